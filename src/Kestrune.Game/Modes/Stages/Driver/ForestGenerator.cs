using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>
/// The driver of a map stage, the chaos gate and the daily dungeon. It holds what those share, and leaves their
/// differences to a <see cref="ForestGenerator_Base"/>.
/// </summary>
public sealed class ForestGenerator : GeneratorParent, IOnMasterChanged, IOnJoinedRoom
{
    public const int CHAOSGATE = 3000;
    public const int MONSTER_STAGEGAP = 1000;
    public const int SKILL_MAXCOUNT = 8;
    public const int SKILL_MAXUSECOUNT = 4;
    public const int SKILL_BACKCOUNT = 4;
    public const int FirstLayout = 3;

    const float SlowMotionBudget = 1.5f;
    const float SlowMotionPerFrame = 0.02f;
    const float ReviveGraceSeconds = 1;
    const float BonusPointsSeconds = 0.15f;

    [Bound]
    public SceneObject Controllerjoystick;

    /// <summary>The roots of the monsters that bosses have summoned.</summary>
    public readonly List<SceneObject> Summon = [];
    public readonly List<CompanionBehaviour> ForestPetList = [];
    public readonly List<float> tempPlayerPositionZ = [];

    /// <summary>The back key is heeded.</summary>
    public bool enableEscape;

    /// <summary>The slow motion of a last kill or a defeat is running.</summary>
    public bool isLastMonster;

    float timeForLastMonsterSlowMo;
    ForestGenerator_Base? m_pCore;

    public ForestGenerator() => (Loading, Waves) = (new(this), new(this));

    /// <summary>The run was entered from a story scene.</summary>
    public static bool isStory { get; set; }
    public static bool isStartLoading { get; set; }

    /// <summary>
    /// The sorting order that the next party member's avatar takes: 3, 2, 1, then 0 for all later ones, counted afresh
    /// in each run.
    /// </summary>
    public static int Layout { get; set; } = FirstLayout;

    /// <summary>The room of the party, which may carry "-" and a suffix.</summary>
    public static string partyRoomName { get; set; } = "";

    public StageLoading Loading { get; }
    public StageWaves Waves { get; }
    public ForestStageClear m_pForestStageClear => Owner.GetOrAdd<ForestStageClear>();

    public static void ResetAsset() => forestGenerator = null;

    public override void HpSliderChange()
    {
        if (ForestHUDScreen.Current is { } hud)
            TellFill(nameof(StageCalls.HpFillAmount), hud.DrawHp());
    }

    public override void MpSliderChange()
    {
        if (ForestHUDScreen.Current is { } hud)
            TellFill(nameof(StageCalls.MpFillAmount), hud.DrawMp());
    }

    public override void ShowControls(bool shown)
    {
        base.ShowControls(shown);
        Controllerjoystick.SetActive(shown);
    }

    public override void ResetObject() =>
        (MonsterWaveCountEnd, MonsterNameSpawn, MonsterOfficialSpawnCount) = ([], [], new int[0, 0]);

    /// <summary>
    /// The hero rises at once, the price already taken from the purse; the server is asked for it meanwhile, and its
    /// answer sets the gems. A refusal is told in its dialog and leaves the hero risen.
    /// </summary>
    public override void Revive()
    {
        ForestHUDScreen.Restore();
        StartTask(ReviveChar());
        PlayerControlEvent.playerControlEvent.IfExists()?.StandUp();
        StartTask(PlayerReviveDelay());
        Vitals.Refill();
        ForestHUDScreen.Current.IfExists()?.DrawPurse();
        Screens.Close(GameOverScreen.Panel);
    }

    public void HideUI() => ShowControls(false);

    /// <param name="button">1 for the HP potion, 2 for the MP potion.</param>
    public void DrinkPotion(int button) => Potions.Drink(button);

    public void InitPetSkillSlot() => StartTask(CompanionMuster.InitPetSkillSlot(this));

    public void EntranceComplete()
    {
        entranceComplete = true;
        EnemySpawn.enemySpawn.IfExists()?.nMonsterWaveCount = 0;
        Forest_AutoPlay.Mirror(this);
        Waves.Spawn();
    }

    public void MonsterSpawnWave(bool isDoneSpawn) => Waves.Spawn();

    public void OnMasterChanged(RoomPlayer master)
    {
        if (master.IsLocal)
            Waves.TakeOver();
    }

    /// <summary>After a lost connection. The hero is spawned anew, and so must the companions be.</summary>
    public void OnJoinedRoom()
    {
        if (!entranceComplete || isIncreaseExp)
            return;
        ForestPetList.Clear();
        petForestEquipped.Clear();
        StartTask(Regroup());
        Waves.Rejoin();
    }

    public void UpdatewavePositionCount() => m_wavePositionCount++;

    /// <summary>A death in a map stage, to be run on the monster.</summary>
    public IEnumerator MonsterDying(float timeAnim, SceneObject monster, bool isNotEnteredCoroutine, int nViewID) =>
        Waves.StageDeath(timeAnim, BattleScene.RootOf(monster));

    /// <summary>A death at the chaos gate or in the daily dungeon, to be run on the monster.</summary>
    public IEnumerator MonsterDying(float timeAnim, SceneObject monster) => Waves.EventDeath(timeAnim, monster);

    /// <summary>A fallen monster's bonus points, of which a stage shows nothing: it only takes its time.</summary>
    public IEnumerator DisplayBonusPoints(SceneObject monster, bool isNotEnteredCoroutine)
    {
        yield return Wait.Seconds(BonusPointsSeconds);
    }

    public void AddEventPoint(int _nPoint) => m_pCore?.AddEventPoint(_nPoint);

    public void AddChaosGatePoint(int _nPoint) => AddEventPoint(_nPoint);

    public void GameOver() => m_pCore?.GameOver();

    public void SlowMotionWhenDying() => m_pCore?.SlowMotionWhenDying();

    public void StartSlowMotion()
    {
        (timeForLastMonsterSlowMo, Clock.TimeScale) = (SlowMotionBudget, BattleModes.Row.DeathSlowMotion);
        // A second death while one slows the game starts a second count on the same budget: the two spend it together.
        StartTask(Cor_LastMonster());
    }

    /// <summary>
    /// Stops the driver's tasks. Kept: a slow motion among them is ended, its time scale set back to 1 as its own end
    /// would. In the daily dungeon the last kill brings the clear at once, whose stop cuts that slow motion short, and
    /// the daily result, whose show leaves the time scale as it finds it, would play at an eighth of its speed (fault:
    /// a plainly wrong result).
    /// </summary>
    public void StopRun()
    {
        StopAllTasks();
        if (isLastMonster)
            EndSlowMotion();
    }

    public void Clear() => StageEnding.Clear(this);

    /// <summary>The castle has fallen.</summary>
    public void ClearGame() => StageEnding.ClearGame(this);

    public void OnReplayAction() => m_pForestStageClear.OnReplayAction();

    public void OnClickReturnVillageAction() => m_pForestStageClear.OnClickReturnVillageAction();

    public void OnClickReturnWorldMapAction() => m_pForestStageClear.OnClickReturnWorldMapAction();

    public void OnClickNextStageAction() => m_pForestStageClear.OnClickNextStageAction();

    /// <summary>Escape stops the battle and asks whether to quit; a second one takes the question back.</summary>
    public void InputExitForest()
    {
        if (!Keyboard.BackPressed)
            return;
        if (Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel))
        {
            Screens.Close(DynamicYesNoConfirmationScreen.Panel);
            StagePrompts.ResumeFromPause();
            return;
        }
        (Clock.TimeScale, IsPause) = (0, true);
        HideUI();
        QuitQuestion.Ask();
    }

    protected override void OnCreated()
    {
        m_pCore = ForestGeneratorFactory.Create(this, forestType);
        ChattingManager.Get.IfExists()?.ChatViewLayer.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        m_pCore?.Init();
    }

    protected override void OnUpdate() => m_pCore?.Run();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CUtil.ReleaseList_GameObject(Summon);
        CUtil.ReleaseList_GameObject(AllEnemyPool);
        ForestPetList.Clear();
        (m_pCore, isStartLoading) = (null, false);
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        if (partyMembersName.Count > 0)
            PartyListener.LeaveParty();
        StartTask(SavePlayerStat.UpdatePlayerStatusOffline());
        GameInformation.UpdateCharacter_Playtime(fromLobby: false);
    }

    [OnReset]
    static void Reset() => (isStory, isStartLoading, Layout, partyRoomName) = (false, false, FirstLayout, "");

    static void TellFill([CallName(typeof(StageCalls))] string call, float fill)
    {
        if (Multiplayer.IsConnected && MyPhotonView.IfExists() is { IsMine: true } view)
            view.Call(call, To.OthersBuffered, fill);
    }

    IEnumerator ReviveChar()
    {
        yield return ServerFunction.Forest.Revive().Blocking();
    }

    IEnumerator Regroup()
    {
        var lost = PlayerController.playerController;
        yield return Wait.Until(() => !lost.Exists());
        yield return CompanionMuster.InitPetSkillSlot(this);
    }

    IEnumerator PlayerReviveDelay()
    {
        yield return Wait.Seconds(ReviveGraceSeconds);
        isDelayReviveDone = true;
    }

    IEnumerator Cor_LastMonster()
    {
        isLastMonster = true;
        for (; timeForLastMonsterSlowMo > 0; timeForLastMonsterSlowMo -= SlowMotionPerFrame)
            yield return null;
        EndSlowMotion();
    }

    // Kept: the slow motion's end leaves a pause that began meanwhile at 0, where it would set the time scale back to 1.
    // A lone player's pause menu stops time until its resume is pressed; lifted by the last kill's slow motion, time
    // would run on at full speed under "Paused" (fault: a plainly wrong result).
    void EndSlowMotion() => (Clock.TimeScale, isLastMonster) = (Clock.TimeScale == 0 ? 0 : 1, false);
}
