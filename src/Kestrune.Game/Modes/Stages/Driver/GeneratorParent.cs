namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>The base of the battle scenes' drivers: what the hero, companions, monsters and screens share during one run.</summary>
public abstract class GeneratorParent : SingletonParent
{
    const int ComboMilestone = 50;
    const int DodgeRun = 5;

    /// <summary>The battle controls. Its first child holds the buttons.</summary>
    [Bound]
    public SceneObject panelController;

    [Bound]
    public SceneObject petCutSceneCanvas,
        criticalHitCanvas,
        miniMap,
        autoPlayButtonOn,
        autoPlayButtonOff;

    public Label? StageNameLabel;
    public Rig? redScreen;
    public Button? ChatBtn;

    /// <summary>The companions' objects: in a stage, and on the two sides of an arena.</summary>
    public readonly List<SceneObject> petForestEquipped = [],
        petArenaEquipped = [],
        AIpetArenaEquipped = [];

    /// <summary>The roots of the living monsters.</summary>
    public readonly List<SceneObject> AllEnemyPool = [];

    /// <summary>The places and distances that monsters have reserved for their attacks.</summary>
    public readonly List<float> EnemyAttackDistanceList = [];

    // How far the run has come.
    public bool isLoadingOn,
        entranceComplete;

    /// <summary>
    /// Takes up the master's report of the entrance. Kept: a master whose own field has not opened yet does not shut a
    /// member's open one. Were he to go before it opened, his last report would leave her field shut for good, deaf to
    /// auto-play and every tap (fault: a plainly wrong result).
    /// </summary>
    public void HearEntrance(bool reported) => entranceComplete = reported || entranceComplete;

    public float clearTime;
    public int MapNumber,
        m_wavePositionCount,
        totalMonsterSpawn;

    /// <summary>The field has been frozen for the result.</summary>
    public bool isIncreaseExp;

    /// <summary>False from a defeat until a moment after the revival; a lone hero's monsters wait for it.</summary>
    public bool isDelayReviveDone = true;

    /// <summary>Gold picked up, which is lost if the run is abandoned.</summary>
    public int tempGold;
    public int Pot1_ID,
        Pot2_ID;
    public bool isNewSkill;
    public int AttackCombo;
    public float AttackComboTimer;

    /// <summary>A companion has just used its skill, and the others wait.</summary>
    public bool petUseSkill;
    public float petUseSkillTimer;

    // What the result and the achievements are told.
    public int isNoTakenDamage = 1,
        isPetNoTakenDamage = 1;
    public int Hp_UsedCount,
        Mp_UsedCount,
        combo20Counter;
    public int CritX5Count,
        isCritX5Counter,
        MissX5Count,
        isMissX5Counter;
    public int countMonsterDiedUnder10HPplayer,
        monsDiedUsedSkill,
        passMonsDiedwithSkills,
        passPetSkillKill;
    public bool doesAttack,
        doesUseSkill,
        isDoSkillorNot,
        isPetDoingSkill,
        didUseAuto;
    public string currentSkill = "";

    /// <summary>Kills by the name of the skill that dealt them.</summary>
    public readonly Dictionary<string, int> SkillKills = [];

    /// <summary>Kills by the skill of each place in the companion team.</summary>
    public readonly int[] PetSkillKills = new int[PetTeam.Size];

    protected GeneratorParent() => (Vitals, Potions) = (new(this), new(this));

    /// <summary>The running stage's driver; none in the other battle scenes.</summary>
    public static ForestGenerator? forestGenerator { get; set; }

    /// <summary>The driver of whichever battle scene is running.</summary>
    public static GeneratorParent? Current => World.Find<GeneratorParent>();

    public BattleVitals Vitals { get; }
    public BattlePotions Potions { get; }
    public bool IsPause { get; set; }
    public bool IsFirstAttackForest { get; set; } = true;
    public int MaxCombo { get; set; }
    public string StageName { get; set; } = "";
    public SceneObject AutoPlayButtonOn => autoPlayButtonOn;
    public SceneObject AutoPlayButtonOff => autoPlayButtonOff;
    public ControllerScreen Controls => panelController.Require<ControllerScreen>();

    /// <summary>Potions are drunk only while there is someone to fight; a stage counts its monsters.</summary>
    public virtual bool HasFoes => GameInformation.MonsterNeedToKill > 0;

    /// <summary>Whether a mustered companion takes its band and spot by its place in the team, rather than its record's.</summary>
    public virtual bool SpacesCompanions => true;

    public abstract void MpSliderChange();

    public abstract void HpSliderChange();

    /// <summary>Raises the hero, once the price has been taken.</summary>
    public abstract void Revive();

    /// <summary>Forgets what belongs to this run, on the way out of it.</summary>
    public virtual void ResetObject() { }

    /// <summary>Shows or hides what the hero is steered with.</summary>
    public virtual void ShowControls(bool shown) => panelController[0].SetActive(shown);

    public void EnableAutoPlayButtons(bool enabled) =>
        autoPlayButtonOn.Require<Button>().Enabled = autoPlayButtonOff.Require<Button>().Enabled = enabled;

    /// <summary>Time runs again and the controls return, over a cleared run's result as well.</summary>
    public void Resume()
    {
        (Clock.TimeScale, IsPause) = (1, false);
        GiveBackControls();
    }

    /// <summary>What a resume shows again of what the pause took away.</summary>
    protected virtual void GiveBackControls() => ShowControls(true);

    /// <summary>Counts a blow that the hero dodged; each fifth in a row makes one run of five.</summary>
    public void CountDodge()
    {
        MissX5Count = (MissX5Count + 1) % DodgeRun;
        if (MissX5Count == 0)
            isMissX5Counter++;
    }

    public void ForfeitGold()
    {
        GameInformation.PlayerGold -= tempGold;
        tempGold = 0;
    }

    /// <summary>Clears a companion's cut-scene away when it has played.</summary>
    /// <param name="isPassed">False from another object: the work then moves to the driver, and outlives that object.</param>
    public virtual IEnumerator DestroyObj(Rig anim, string animName, float cutsceneDelay, bool isPassed) =>
        Hosted(BattleShows.EndCutScene(anim, animName, cutsceneDelay), isPassed);

    /// <summary>Has the other clients repeat a hit effect as it ends.</summary>
    public virtual IEnumerator CompleteHitAnimation(
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect,
        bool isPassed
    ) => Hosted(BattleShows.EchoHit(hitter, enemy, animName, hitEffect), isPassed);

    public virtual void ShowType(string petItemType, SceneObject go) => BattleShows.PinBadge(petItemType, go);

    public void CriticalAnimation() => BattleShows.MaybeShowCritical(criticalHitCanvas);

    /// <summary>Shows the combo, which a hit has just raised.</summary>
    public void TotalAttackCombo()
    {
        ComboScreen.Flash(AttackCombo);
        if (AttackCombo % ComboMilestone == 0)
            combo20Counter++;
        MaxCombo = Math.Max(MaxCombo, AttackCombo);
    }

    public void UpdateAttackCombo()
    {
        if (AttackComboTimer <= 0 || (AttackComboTimer -= Clock.Delta) > 0)
            return;
        (AttackComboTimer, AttackCombo) = (0, 0);
        Screens.Close(ComboScreen.Panel);
    }

    protected override void OnDestroy()
    {
        CUtil.ReleaseList_GameObject(petForestEquipped);
        CUtil.ReleaseList_GameObject(petArenaEquipped);
        CUtil.ReleaseList_GameObject(AIpetArenaEquipped);
        forestGenerator = null;
        if (BattleScene.Pools == this)
            BattleScene.Pools = null;
    }

    /// <summary>A field forgets itself as the one running, unless a newer one has taken its place already.</summary>
    protected void Forget<T>(ref T? slot)
        where T : GeneratorParent
    {
        if (slot == this)
            slot = null;
    }

    [OnReset]
    static void Reset() => forestGenerator = null;

    protected IEnumerator Hosted(IEnumerator steps, bool isOnDriver)
    {
        if (isOnDriver)
            yield return steps;
        else
            StartTask(steps);
    }
}

public static class TestGeneratorParent
{
    /// <summary>The driver of the running stage, guild war or arena. The raid's is never given.</summary>
    public static GeneratorParent? GetClass() =>
        BattleScene.IsStage || BattleScene.IsGuildWar || BattleScene.IsArena ? GeneratorParent.Current : null;
}
