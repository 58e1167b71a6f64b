using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The result of a cleared stage, told figure by figure. It ends by asking for the chest.</summary>
public sealed partial class StageClearScreen : ActiveScreen
{
    public const string Panel = ScreenNames.STAGE_CLEAR_SCREEN_STRING;

    const float FiguresDelay = 1.55f;
    const float RankDelay = 0.2f;
    const float GoldDelay = 0.1f;
    const float BarDelay = 0.5f;
    const float HandOffDelay = 0.31f;
    const float ClosingMusicDelay = 17;
    const float RaidStay = 5;
    const float CountSpeed = 24.5f;
    const int SecondsPerCountSpeed = 30;
    const float SlideSharePerFrame = 0.2f;

    [Bound]
    public SceneObject window,
        bossDetail,
        exits;

    [Bound]
    public ExperienceCard playerInformationContainer;

    [Bound]
    public MonsterTally monsterDetail;

    [Bound]
    public RatingDisplay rating;

    [Bound]
    public Label StageName;

    [Bound]
    public ClearFigures figures;

    int stageCount;
    Action? restoreRecord;

    static ForestGenerator? Driver => GeneratorParent.forestGenerator;

    public override void Show()
    {
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        // Kept: a battle lesson's hand still waiting for its strike or skill goes with the battle; the result points
        // anew. Left up, it would point over the result at a control that the clear has hidden, and ask for a strike
        // that no longer can be made (fault: a plainly wrong result).
        HandTutorialScreen.Current.IfExists()?.OnBack();
        base.Show();
        Clock.TimeScale = 1;
        ClearField();
        playerInformationContainer.PresentFigures();
        // The stage's name and the player's card come with the figures, in the places that they keep meanwhile.
        Reveal(StageName, false);
        Reveal(playerInformationContainer, false);

        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlaySFX(AudioNames.STAGE_CLEAR_SFX);
        StartTask(PlayClosingMusic());
        restoreRecord = StageRecord.Bookmark();
        StageRecord.CheckExp();
        stageCount = StageAvailable;
        StartTask(Tell());
        // Kept: the result stays on the screens' canvas, at the battle's order, and gets no canvas of its own at 0.
        // There it would lie under the battle's controls, and the auto-play switch, which the clear leaves on the
        // field until the chest is asked for, would draw over the result and take its taps (fault: a plainly wrong
        // result).
    }

    public override void OnBack() { }

    /// <param name="pastLevel">The level before the server counted the clear.</param>
    public IEnumerator CheckLeveUP(int pastLevel) => playerInformationContainer.Fill(PlayerLevel - pastLevel);

    /// <summary>
    /// Kept: the server has not counted the clear, so it earns no stars and opens no stage. Left as the client noted
    /// them, the map would offer a stage that the server refuses to start (fault: a failure shown as success).
    /// </summary>
    public void Retract()
    {
        restoreRecord?.Invoke();
        rating.ShowStars(0);
    }

    public void MakeRoomForChest() => StartTask(SlideAside());

    public void OnReplayButtonClick() => Tapped().IfExists()?.OnReplayAction();

    public void OnClickReturnVillageButton() => Tapped().IfExists()?.OnClickReturnVillageAction();

    public void OnClickNextStageButton() => Tapped().IfExists()?.OnClickNextStageAction();

    public void OnClickReturnWorldMapButton()
    {
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        Tapped().IfExists()?.OnClickReturnWorldMapAction();
    }

    static ForestGenerator? Tapped()
    {
        PlayButtonSFX();
        return Driver;
    }

    static void Reveal(Component part, bool shown) => part.Owner.GetOrAdd<CanvasGroup>().Alpha = shown ? 1 : 0;

    /// <summary>Leaves only the scenery behind the result.</summary>
    static void ClearField()
    {
        foreach (var view in World.FindAll<NetworkView>())
            view.Owner.GetInChildren<Rig>()?.Hidden = true;
        Screens.Close(GameOverScreen.Panel);
        // Kept: the battle's HUD goes from behind the result. Left there, its purse and experience bar would show
        // beside the chest the gold and experience from before the clear, which the server's answer does not redraw
        // (fault: a plainly wrong result).
        ForestHUDScreen.Current.IfExists()?.Owner.GetOrAdd<CanvasGroup>().Alpha = 0;
    }

    static IEnumerator PlayClosingMusic()
    {
        yield return Wait.RealSeconds(ClosingMusicDelay);
        SoundManager.Instance.PlayBGM(AudioNames.CLEAR_REWARD_END_SFX);
    }

    static IEnumerator LeaveRaid()
    {
        yield return Wait.Seconds(RaidStay);
        (ToLobby, Clock.TimeScale) = (true, 1);
        if (Multiplayer.IsConnected)
        {
            connectToJoinedLobby = false;
            Multiplayer.LeaveRoom();
        }
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    IEnumerator Tell()
    {
        yield return Wait.Seconds(FiguresDelay);
        StageName.Text = BattleScene.IsStage ? Driver.IfExists()?.StageName ?? "" : map;
        playerInformationContainer.ShowPortrait();
        Reveal(StageName, true);
        Reveal(playerInformationContainer, true);
        figures.enemiesDefeatedLabel.SetActive(true);
        StartTask(CountUp(ClearTime[stageCount]));
        ShowFigures();
        var result = StageRecord.Rate(stageCount);

        // A party's run earns no stars.
        var stars = Multiplayer.InRoom ? 0 : StageRecord.Stars(stageCount);
        StageRecord.AddStars(stageCount, stars);
        rating.ShowStars(stars);
        yield return Wait.Seconds(RankDelay);
        rating.ShowRank(result.Rank);
        yield return Wait.Seconds(GoldDelay);
        figures.ShowGold(result.GoldBonus);
        yield return Wait.Seconds(BarDelay);
        playerInformationContainer.ShowBar();
        yield return Wait.Seconds(HandOffDelay);
        SoundManager.Instance.PlaySFX(AudioNames.EXP_BAR_SFX);
        yield return BattleScene.IsRaid ? LeaveRaid() : OpenChest(result.Rank);
    }

    IEnumerator OpenChest(ClearRank rank)
    {
        if (Driver.IfExists() is not { } driver)
            yield break;
        driver.autoPlayButtonOn.SetActive(false);
        driver.autoPlayButtonOff.SetActive(false);
        yield return DropSystem.Instance.DropItemServer(StageRecord.Report(stageCount, rank, driver));
        // Leaving any sooner would forfeit the rewards, and the drop screen has ways out of its own.
        exits.SetActive(!Screens.IsOpen(DropSystemScreen.Panel));
    }

    /// <summary>Each frame's step is counted before it is shown, so the first figure is already past 0.</summary>
    IEnumerator CountUp(int seconds)
    {
        var countSpeed = Maths.RoundToInt(Math.Max(1, seconds / SecondsPerCountSpeed) * CountSpeed);
        for (var time = Clock.Delta * countSpeed; time < seconds; time += Clock.Delta * countSpeed)
        {
            figures.ShowTime(MathF.Ceiling(time));
            yield return null;
        }
        // Kept: the count ends on the clear time itself. Left at its last step below it, a count of more than a
        // second a frame (from 90 s on) ends a second short of the time it was counting to (fault: wrong result).
        figures.ShowTime(seconds);
    }

    void ShowFigures()
    {
        if (BattleScene.IsStage)
        {
            monsterDetail.ShowFirst();
            MaxCombo[stageCount] = Math.Max(MaxCombo[stageCount], Driver.IfExists()?.MaxCombo ?? 0);
        }
        else
            ShowDamageShares();

        MonsterTotalEXPBonus = BattleScene.IsStage ? MonsterTally.Experience : 0;
        figures.ShowGains(stageCount, BattleScene.IsStage ? $"{MaxCombo[stageCount]}" : "");
    }

    /// <summary>
    /// Each member's share of the raid boss, in the order of the room name's players. Kept: only as many shares as the
    /// room name has players and the table has rows; a tally longer than the room name would read past its end
    /// (fault: a crash).
    /// </summary>
    void ShowDamageShares()
    {
        var players = currentRoom.Split('+');
        IReadOnlyList<int> damages = BossGenerator.bossGenerator.IfExists()?.damageDealt ?? [];
        var whole = (double)(BossGenerator.bossGenerator.IfExists()?.TotalMonsterBossHP ?? 0);
        for (
            var index = 0;
            index < Math.Min(damages.Count, Math.Min(players.Length, bossDetail.Children.Count));
            index++
        )
        {
            var row = bossDetail[index];
            row[0].Require<Label>().Text = players[index].Split(':').ElementAtOrDefault(1) ?? "";
            row[1].Require<Label>().Text = $"{Maths.RoundToInt((float)(damages[index] / whole * 100))}%";
            row.SetActive(true);
        }
        bossDetail.SetActive(true);
        figures.enemiesDefeatedLabel.Require<Label>().Text = Localization.Get("Damage dealt:");
    }

    IEnumerator SlideAside()
    {
        var place = window.Box;
        while (place.Offset.X > AsideX)
        {
            var x = float.Lerp(place.Offset.X, AsideX - 1, SlideSharePerFrame);
            place.Offset = place.Offset with { X = Math.Max(x, AsideX) };
            yield return null;
        }
    }
}
