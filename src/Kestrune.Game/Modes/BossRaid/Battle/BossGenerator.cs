using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>
/// The driver of the raid's battle: the members and their tally, the loading overlay, the map, the hero's HP, MP and
/// potions, and the pools and flags that the raid's monsters, companions and effects read. Its waves and its ending are
/// <see cref="RaidWaves"/> and <see cref="RaidEnding"/>.
/// </summary>
public sealed class BossGenerator : GeneratorParent, IRaidScene, IRaidDisplay, ITeamField, ICountedIn, IOnMasterChanged
{
    public const string Music = "Bgm_spirit";

    /// <summary>The layers of the map, farthest first, that receive its pictures.</summary>
    [Bound]
    public SpriteRenderer[] bossMapLayers;

    /// <summary>The other members: the i-th child shows the i-th, its first child holding the name.</summary>
    [Bound]
    public SceneObject teamInfo;

    /// <summary>The boss's HP: in its first child, a bar at 0, the HP at 2 and the full HP at 4.</summary>
    [Bound]
    public SceneObject bossInfo;

    public List<SceneObject> EntranceAnimPool { get; private set; } = [];
    public List<SceneObject> BounceAnimPool { get; private set; } = [];
    public List<SceneObject> SkillEffectAnimPool { get; private set; } = [];
    public List<SceneObject> HitEffect2AnimPool { get; private set; } = [];
    public List<SceneObject> damageTextAnimPool { get; private set; } = [];
    public List<SceneObject> monsterAnimPool { get; private set; } = [];
    public List<SceneObject> monsterBulletPool { get; private set; } = [];
    public List<SceneObject> petBulletPool { get; private set; } = [];
    public List<SceneObject> PetAnimPool { get; private set; } = [];
    public List<SceneObject> petHitEffectPool { get; private set; } = [];
    public List<SceneObject> PetCutscenePool { get; private set; } = [];

    /// <summary>Every monster placed here, in the order it came.</summary>
    public readonly List<SceneObject> MonsterPool = [];

    /// <summary>What each member of the room's name has dealt the boss, in the order of the name.</summary>
    public readonly List<int> damageDealt = [];

    public int TotalMonsterBossHP;
    public int nMonsterCount;
    public bool isGameEnd;
    public bool isSummon;
    public bool bIsBossSpawn;

    /// <summary>The monster being placed.</summary>
    public SceneObject? obj;

    float dualLoginTimer;
    SceneObject? objLoadingScreen;
    bool isCutScene;

    public BossGenerator()
    {
        (Waves, Ending) = (new(this), new(this));
        // The raid drinks only the plain potions unasked, and a button whose last has gone reads "0".
        (Potions.DrinksSuperlativeUnasked, Potions.EmptyCount) = (false, "0");
    }

    /// <summary>The live driver, which the raid's monsters, companions and screens reach.</summary>
    public static BossGenerator? bossGenerator => live;

    static BossGenerator? live;

    public RaidWaves Waves { get; }
    public RaidEnding Ending { get; }

    /// <summary>The boss is being announced or fades in; everyone holds still.</summary>
    public bool IsCutScene
    {
        get => isCutScene;
        set
        {
            isCutScene = value;
            Log.Info($"IsCutScene : {value}");
        }
    }

    public bool BIsBossSpawn => bIsBossSpawn;

    /// <summary>Numbers over heads are drawn at the fighters' scale.</summary>
    public float EffectScale => RaidField.EffectScale;

    public int wavePositionCount
    {
        get => m_wavePositionCount;
        set => m_wavePositionCount = value;
    }

    public SceneObject Hero =>
        PlayerControllerBoss.playerControllerBoss.IfExists()?.Owner
        ?? throw new InvalidOperationException("The raid has no hero.");

    /// <summary>The members other than the own player, as the room's name lists them.</summary>
    public static List<string> OthersIn(string room)
    {
        List<string> others = [];
        foreach (var part in room.Split('+'))
            if (part != "" && part != FinalUsername)
                others.Add(part);
        return others;
    }

    public override void HpSliderChange()
    {
        if (ForestHUDScreen.Current is { } hud)
            hud.DrawHp();
    }

    public override void MpSliderChange()
    {
        if (ForestHUDScreen.Current is { } hud)
            hud.DrawMp();
    }

    public override void Revive() => Ending.Revive();

    public void EntranceComplete() => Waves.EntranceComplete();

    public void CountDownEnded() => EntranceComplete();

    public void BeginCutScene() => IsCutScene = true;

    public void UpdatewavePositionCount() => Waves.UpdatewavePositionCount();

    public void PetSummon(PetItem petItem, int index) => RaidCompanions.Summon(this, petItem, index);

    public void ShowEndScreen() => Ending.ShowEndScreen();

    public void ShowFailedScreen() => Ending.ShowFailedScreen();

    /// <summary>The clear screen calls it as it opens; the fallen have already gone.</summary>
    public void Cleaning_All_Monster() { }

    public void ShowSummonedBoss() => Waves.ShowSummonedBoss();

    public void ShowBossHp(float hp) => RaidBossPanel.Show(bossInfo, hp, TotalMonsterBossHP);

    public void ShowMemberHp(string name, float share) => RaidTeamRows.ShowHp(teamInfo, name, share);

    public void OnMasterChanged(RoomPlayer master) => Waves.OnMasterChanged(master);

    /// <summary>Holds the hero while a boss's shot has seized it.</summary>
    public IEnumerator PlayerLockFromSkill(float timer)
    {
        yield return Wait.Seconds(timer);
        PlayerControllerBoss.playerControllerBoss.IfExists()?.isLockFromSkill = false;
    }

    public override IEnumerator CompleteHitAnimation(
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect,
        bool isPassed
    ) => RaidHitEffects.AfterHit(this, hitter, enemy, animName, hitEffect, isPassed);

    IEnumerator IRaidScene.CompleteHitAnimation(
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect
    ) => CompleteHitAnimation(hitter, enemy, animName, hitEffect, isPassed: false);

    public void InstantiateHitEffects2(SceneObject target, Vector3 position, bool flipX, bool isForEnemy) =>
        RaidHitEffects.Show(this, target, position, flipX, isForEnemy);

    protected override void OnCreated()
    {
        live = this;
        BattleScene.Pools = this;
        objLoadingScreen = World.Find(timerLoadingScreen.ObjectName);
        if (objLoadingScreen.Exists())
            StartTask(RaidLoading.LoadingScreen(this, objLoadingScreen));
        var others = OthersIn(currentRoom);
        for (var i = 0; i < others.Count && i < teamInfo.Children.Count; i++)
            RaidTeamRows.Name(teamInfo[i], others[i]);
        damageDealt.Clear();
        foreach (var _ in currentRoom.Split('+'))
            damageDealt.Add(0);
        Waves.Prepare();
    }

    protected override void OnFirstFrame()
    {
        (EntranceAnimPool, BounceAnimPool, SkillEffectAnimPool, HitEffect2AnimPool) = ([], [], [], []);
        (damageTextAnimPool, monsterAnimPool, monsterBulletPool, petBulletPool) = ([], [], [], []);
        (PetAnimPool, petHitEffectPool, PetCutscenePool) = ([], [], []);
        panelController[0].SetActive(true);
        panelController.SetActive(true);
        StartTask(RaidLoading.LoadMap(bossMapLayers));
        Screens.Close(LoadingWindowScreen.Panel3);
        RaidLoading.ShowSkillIcons(Controls);
        isDelayReviveDone = true;
    }

    protected override void OnUpdate()
    {
        BattleWatch.DualLogin(this, ref dualLoginTimer);
        BattleWatch.BackKey(this);
        if (Multiplayer.IsConnected && !Multiplayer.InRoom)
            return;
        if (CurHp > 0 && MonsterNeedToKill > 0)
            Vitals.RegenerateEachWhileShort();
        Potions.UpdatePotionSlot();
        Potions.UpdateAutoPotion();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        StartTask(SavePlayerStat.UpdatePlayerStatusOffline());
        GameInformation.UpdateCharacter_Playtime(fromLobby: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget(ref live);
    }

    [OnReset]
    static void Reset() => live = null;
}
