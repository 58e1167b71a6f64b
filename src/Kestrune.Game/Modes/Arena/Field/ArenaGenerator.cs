using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// The arena's field: it waits for the match's room, sets the two sides, counts the fighters in, and ends the match
/// when one side has nobody standing. It keeps the local fighter's bars and lets HP and MP come back over time.
/// </summary>
public sealed partial class ArenaGenerator : GeneratorParent, ICountedIn, ITeamField, IBattlePools, IArenaField
{
    public const string BattleMusic = "Arena 1 - mmo";
    public const string ResultPanel = ArenaStaticData.Arena_Clear_Screen;

    const float RoomPoll = 0.5f;

    /// <summary>
    /// Real seconds from the full bar to giving up on the room and the opponent. Waiting without end would leave the
    /// player on a full loading bar for good, with no control and no way out but to kill the game: as stuck as after
    /// a crash (fault: a plainly wrong result, a screen that cannot be left).
    /// </summary>
    const float RoomPatience = 30;

    public const string NoMatch = "The match could not begin, so you are back in the arena.";
    const float FirstPause = 0.1f;
    const float FullBarPause = 0.6f;
    const float EndPause = 0.3f;

    /// <summary>From the count-down's start to the controls and the music.</summary>
    const float CountInSeconds = 3.2f;

    /// <summary>The count-down's, over the fighters, their marks and the field's effects and numbers.</summary>
    const int CounterOrder = 5;
    const float CheckPeriod = 1;
    const int ComputerOpponent = 1;
    const int PoolSize = 10;

    /// <summary>Where the bar stands as the field's pieces are made ready: each step draws from its own range.</summary>
    static readonly (int From, int To)[] BeforeSkills = [(25, 28), (28, 31)],
        AfterSkills = [(53, 55), (55, 57), (57, 59)];

    /// <summary>The bar of the hit of the skill in each slot, two points a slot from 31.</summary>
    const int SkillBarFrom = 31;
    const int SkillBarStep = 2;
    const int FullBar = 100;

    static ArenaGenerator? instance;

    /// <summary>The stick, which shows and hides with the buttons.</summary>
    [Bound]
    public SceneObject Controllerjoystick;

    /// <summary>The marker's template, which each member of the local side wears.</summary>
    public string friendlyDisplay = AllyMarker.Template;

    /// <summary>The local fighter's wounds, once its avatar is there.</summary>
    public readonly List<PlayerControlEvent_Arena> playerList = [];

    /// <summary>The fighters, and which side of them is the local player's.</summary>
    public readonly List<PhotonView_Arena> allPlayer = [],
        myTeam = [],
        enemyTeam = [];

    /// <summary>The roots of the players' avatars, which companions look for.</summary>
    public readonly List<SceneObject> AIAllEnemyPool = [];

    /// <summary>The effects of skills and hits, which are reused once they have played.</summary>
    public List<SceneObject> SkillEffectAnimPool { get; } = [];
    public List<SceneObject> HitEffect2AnimPool { get; } = [];
    public List<SceneObject> BounceAnimPool { get; } = [];
    public List<SceneObject> damageTextAnimPool { get; } = [];
    public List<SceneObject> monsterBulletPool { get; } = [];

    public SceneObject? objLoadingScreen;
    public int tempCurHp,
        tempCurMp;
    public bool playerReadyDone,
        isEnemyDied,
        isCanShowCritical;

    /// <summary>The local fighter has fallen; its avatar streams it.</summary>
    public bool isDied { get; set; }

    // Told by calls that no flow sends, since the end check alone decides.
    public bool meIsDisconnect { get; set; }
    public bool GoToField { get; set; }

    bool isOver;

    /// <summary>The field's driver; one is made if the scene has none.</summary>
    public static ArenaGenerator arenaGenerator =>
        instance.IfExists()
        ?? World.Find<ArenaGenerator>()
        ?? new SceneObject(nameof(ArenaGenerator)).Add<ArenaGenerator>();

    /// <summary>The field's driver, while there is one.</summary>
    public static ArenaGenerator? Instance => instance.IfExists() ?? World.Find<ArenaGenerator>();

    public ControllerScreenArena ArenaControls => panelController.Require<ControllerScreenArena>();

    /// <summary>Whether the match is over for the local side, and which way.</summary>
    public bool IsOver => isOver;

    public void JoinPlayer(Component intake)
    {
        if (intake is PlayerControlEvent_Arena wounds && !playerList.Contains(wounds))
            playerList.Add(wounds);
    }

    /// <summary>Another player's fighter: the local side's bullets stop at it, and companions go for it.</summary>
    public void JoinEnemy(SceneObject avatar)
    {
        avatar.GetOrAdd<PlayerCollider_Arena>();
        if (!AllEnemyPool.Contains(avatar))
            AllEnemyPool.Add(avatar);
    }

    public bool CheckWin() => NoneStanding(enemyTeam);

    public bool CheckDefeate() => NoneStanding(myTeam);

    /// <summary>
    /// Kept: fighters are counted afresh at each end check, so one who came late counts and one who left is gone.
    /// Listed once, a side whose other fighters' objects arrived after its first would lose the match at that one's
    /// fall while they still stand (fault: a plainly wrong result).
    /// </summary>
    public void SetTeamList()
    {
        allPlayer.Clear();
        myTeam.Clear();
        enemyTeam.Clear();
        foreach (var tag in World.FindAll<PhotonView_Arena>())
            if (tag.PlayMode is ePlayerMod.Player or ePlayerMod.AI)
            {
                allPlayer.Add(tag);
                (tag.Team == (eTeam)ArenaStaticData.m_eTeam ? myTeam : enemyTeam).Add(tag);
            }
    }

    public override void HpSliderChange()
    {
        if (ForestHUDScreen.Current is not { } hud)
            return;
        tempCurHp = Maths.RoundToInt(CurHp);
        var fill = hud.DrawHp();
        if (Multiplayer.IsConnected && PlayerController_Arena.playerControllerArena.IfExists() is { } fighter)
            fighter.Call(nameof(PhotonNetworkMovement_Arena.HpFillAmount), To.OthersBuffered, fighter.View.Id, fill);
    }

    public override void MpSliderChange()
    {
        if (ForestHUDScreen.Current is not { } hud)
            return;
        tempCurMp = Maths.RoundToInt(CurMp);
        hud.DrawMp();
    }

    public override void Revive()
    {
        PlayerController_Arena.playerControllerArena.IfExists()?.Revive();
        HpSliderChange();
        MpSliderChange();
        Screens.Close(GameOverScreen.Panel);
        ShowControls(true);
    }

    public override void ShowControls(bool shown)
    {
        base.ShowControls(shown);
        Controllerjoystick.SetActive(shown);
    }

    /// <summary>The whole control panel goes, with the stick; its buttons stay as they were beneath it.</summary>
    public void HideUI()
    {
        panelController.SetActive(false);
        Controllerjoystick.SetActive(false);
    }

    public void ShowUI()
    {
        panelController.SetActive(true);
        ShowControls(true);
    }

    protected override void GiveBackControls() => ShowUI();

    /// <summary>What a stage's waves left behind is cleared, as the way out through the pause menu asks.</summary>
    public override void ResetObject() =>
        (MonsterWaveCountEnd, MonsterNameSpawn, MonsterOfficialSpawnCount) = ([], [], new int[0, 0]);

    /// <summary>The arena has no red flash: a blow shows on the fighter.</summary>
    public void RedScreenAnim() { }

    public void PlayBGMSound() =>
        SoundManager.Instance.PlayBGM(Art.Load<SoundClip>(Bundle.Music, BattleMusic), loop: true, delay: 0);

    /// <summary>The count-down shows the stick as it ends; the field lets the fighters in on its own clock.</summary>
    public void CountDownEnded() => Controllerjoystick.SetActive(true);

    void LetIn()
    {
        ShowUI();
        entranceComplete = true;
        PlayBGMSound();
    }

    /// <summary>Ends the match once, and hands the field to the result.</summary>
    public void GameOver()
    {
        if (isOver)
            return;
        isOver = true;
        HideUI();
        if (CheckDefeate() && ArenaHandler.isUser == ComputerOpponent)
            ArenaHandler.judg = 0;
        SoundManager.Instance.StopBGM();
        Screens.Show(ResultPanel);
    }

    protected override void OnCreated()
    {
        instance = this;
        GameInformation.UpdateCharacter_Playtime(fromLobby: false);
        MemoryPool_Sound.Instance.Create(PoolSize);
        objLoadingScreen = World.Find(timerLoadingScreen.ObjectName);
        (InBattleArea, isLoadingOn) = (true, true);
        BattleScene.Pools = this;
        new GameStatsInfo().UpdateStatsInfo();
        if (!objLoadingScreen.Exists())
            return;
        CurHp = MaxHp = ArenaHp();
        StartTask(Loading());
    }

    // The other client's echo of a companion's hit shows on this pool.
    protected override void OnFirstFrame()
    {
        SavePlayerStat.isOnline = true;
        MemoryPool_HitEffects.Instance.Create(PoolSize, nameof(MemoryPool_HitEffects));
    }

    protected override void OnUpdate()
    {
        if (!Multiplayer.IsConnected)
            return;
        Vitals.UpdatePetUseSkill();
        if (CurHp > 0)
            Vitals.RegenerateEachWhileShort();
        ShowEquippedIcons();
    }

    /// <summary>A skill button still on its placeholder shows the skill of its own place once that is equipped.</summary>
    void ShowEquippedIcons()
    {
        if (!panelController.Exists() || panelController.Get<ControllerScreenArena>() is not { } controls)
            return;
        var buttons = controls.SkillButtons;
        for (var button = 0; button < buttons.Length; button++)
            if (buttons[button].ShowsPlaceholder && SkillBar.At(button) is { skillStatus: SkillStatus.EQUIPPED } skill)
                buttons[button].Offer(skill.skillName);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget(ref instance);
    }

    [OnReset]
    static void Reset() => instance = null;

    /// <summary>The arena's fighters last ten times as long, and their armour counts in full.</summary>
    static float ArenaHp() => (MaxHp + Defense) * 10;

    static bool NoneStanding(List<PhotonView_Arena> side)
    {
        foreach (var fighter in side)
            if (fighter.Exists() && fighter.State == eState.Alive)
                return false;
        return true;
    }

    /// <summary>
    /// The field's art, its skills' effects and hits are decoded while the bar still shows, and the battle's tables and
    /// a fighter's record are read once.
    /// </summary>
    IEnumerator Loading()
    {
        HideUI();
        yield return Wait.Seconds(FirstPause);
        StageLoading.ReadBattleTables();
        ArenaPlayerData.ReadOnce();
        StageArt.Gather(Owner.Add<Preload>(), objLoadingScreen);
        foreach (var (from, to) in LoadingBar())
        {
            ShowLoading(Dice.Range(from, to));
            // A frame to load the piece, and one to make it once.
            yield return null;
            yield return null;
        }
        // Kept: the full bar reads in the game's language, as every step before it does. Under the title's own
        // English word, the Korean game's bar would end in English (fault: a plainly wrong result).
        ShowLoading(FullBar);
        yield return Wait.Seconds(FullBarPause);
        yield return RoomWait();

        objLoadingScreen.IfExists()?.Destroy();
        isLoadingOn = false;
        PlayerController_Arena.playerControllerArena.IfExists()?.Rig.StateTimeScale = 1;
        Screens.Show(ForestHUDScreen.Panel, StartAnimationScreen.Panel);
        Screens.Find<StartAnimationScreen>(StartAnimationScreen.Panel).IfExists()?.start.SortingOrder = CounterOrder;
        HpSliderChange();
        MpSliderChange();
        yield return Wait.Seconds(CountInSeconds);
        if (!entranceComplete)
            LetIn();
    }

    static IEnumerable<(int From, int To)> LoadingBar()
    {
        var slots = SkillsDataHandler.Instance.EquippedSkillsSlotList;
        var skills = Enumerable
            .Range(0, slots.Count)
            .Where(i => slots[i].SkillItemData is { skillStatus: SkillStatus.EQUIPPED })
            .Select(i => (SkillBarFrom + SkillBarStep * i, SkillBarFrom + SkillBarStep * (i + 1)));
        return BeforeSkills.Concat(skills).Concat(AfterSkills);
    }

    void GiveUp()
    {
        objLoadingScreen.IfExists()?.Destroy();
        ArenaHandler.ToArena();
        CoroutineHandler.RunCoroutine(TellInLobby());
    }

    static IEnumerator TellInLobby()
    {
        while (SceneLoader.ActiveName != ArenaStaticData.Arena_Lobby_Scense)
            yield return null;
        yield return null;
        Dialogs.Message(Localization.Get(NoMatch));
    }

    void ShowLoading(int percent) =>
        objLoadingScreen.IfExists()?.Get<timerLoadingScreen>()?.ShowProgress(percent / 100f);

    /// <summary>
    /// Kept: a room or an opponent that never comes sends the player back to the arena's lobby, with a word why, once
    /// <see cref="RoomPatience"/> has passed, which names the fault this keeps away.
    /// </summary>
    IEnumerator RoomWait()
    {
        var giveUp = Clock.RealTime + RoomPatience;
        while (!Multiplayer.InRoom && Clock.RealTime < giveUp)
            yield return Wait.Seconds(RoomPoll);
        if (Multiplayer.InRoom && ArenaStaticData.m_eMatchKind == eMatchKind.is3vs3_Solo)
            yield return SetAIAlly();
        if (Multiplayer.InRoom)
            yield return SetAI();
        for (SetTeamList(); (myTeam.Count == 0 || enemyTeam.Count == 0) && Clock.RealTime < giveUp; SetTeamList())
            yield return null;
        if (myTeam.Count == 0 || enemyTeam.Count == 0)
        {
            GiveUp();
            yield break;
        }
        foreach (var member in myTeam)
            AllyMarker.Pin(friendlyDisplay, member.Owner);
        StartTask(CheckArenaClear());
    }

    IEnumerator CheckArenaClear()
    {
        while (true)
        {
            SetTeamList();
            if (CheckWin() || CheckDefeate())
            {
                yield return Wait.Seconds(EndPause);
                GameOver();
                yield break;
            }
            yield return Wait.Seconds(CheckPeriod);
        }
    }
}
