namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>Slides in at a daily dungeon's clear, spins its time up like a slot machine and shows the rewards won.</summary>
public sealed partial class DailyDungeonClearScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DAILY_DUNGEON_CLEAR_SCREEN_STRING;

    const float FirstPhase = 1.2f;
    const float LaterPhase = 0.2f;
    const float LeaveDelay = 0.1f;
    const int SecondsPerHour = 3600;
    const int SecondsPerMinute = 60;
    const int MostSpun = 100;
    const int FewHours = 9;

    [Bound]
    Label clearTimeText;

    [Bound]
    Image[] itemImages;

    [Bound]
    Label[] itemCountTexts;

    [Bound]
    Label[] itemNameTexts;

    [Bound]
    SceneObject tr;

    float sense = 1;
    int clearTime;
    bool tempIsAutoPlay;
    readonly Wait waitSeconds = Wait.Seconds(0.01f);

    public override void Show()
    {
        base.Show();
        sense = 1;
        clearTimeText.Text = clearTime < SecondsPerHour ? Short(0, 0) : Long(0, 0, 0);
        StartTask(Slide());
        CameraStep();
    }

    public void SetClearTime(float clearTime) => this.clearTime = (int)clearTime;

    /// <summary>
    /// Kept: only the places of the rewards received are filled, and those beyond them are hidden. A refused clear
    /// still opens this screen, with no rewards, and a clear may win fewer than there are places: filling every place
    /// would read past the end of the rewards and stop the screen there (fault: a crash).
    /// </summary>
    public void SetRewards(List<int> equipId, List<string> euqipName, List<int> counts)
    {
        for (var i = 0; i < itemImages.Length; i++)
        {
            var isWon = i < euqipName.Count && i < counts.Count;
            itemImages[i].Owner.Parent.IfExists()?.Parent.IfExists()?.SetActive(isWon);
            if (!isWon)
                continue;
            itemImages[i].Sprite = Art.Sprite(Bundle.Material, euqipName[i]);
            itemCountTexts[i].Text = $"{counts[i]}";
            itemNameTexts[i].Text = Localization.Get(euqipName[i]);
        }
    }

    /// <summary>
    /// Kept: the back key leaves the result up. Closed the base way, it would leave the hero on the cleared field with
    /// no pause button and no control that leads anywhere, since only this screen's button goes to town, and the next
    /// back press only offers to end the game (fault: a plainly wrong result, a dead end).
    /// </summary>
    public override void OnBack() { }

    public void OnClickLobbyButton()
    {
        PlayButtonSFX();
        BattleScene.Driver.ResetObject();
        StartTask(Leave());
    }

    IEnumerator Slide()
    {
        SoundManager.Instance.StopBGM();
        MemoryPool_Sound.Instance.NewItem(AudioNames.DAILY_DUNGEON_CLEAR_SFX, loop: true);
        var end = tr.LocalPosition;
        var start = new Vector3(2 * tr.Require<Box>().Width, 0, 0);
        tr.LocalPosition = start;
        var length = 1 / sense;
        StartTask(TimeCounter(length));
        for (var t = 0f; t < length; t += Clock.Delta)
        {
            tr.LocalPosition = Vector3.Lerp(start, end, t * sense);
            yield return null;
        }
        tr.LocalPosition = end;
    }

    void CameraStep()
    {
        tempIsAutoPlay = GameInformation.isAutoPlay;
        GameInformation.isAutoPlay = false;
        if (
            PlayerController.playerController.IfExists()?.GetCameraController()
            is PlayerController_Camera_DailyDungeon camera
        )
            camera.isClear = true;
    }

    IEnumerator TimeCounter(float delay)
    {
        yield return Wait.Seconds(delay);
        var (hours, minutes, seconds) = (
            clearTime / SecondsPerHour,
            clearTime % SecondsPerHour / SecondsPerMinute,
            clearTime % SecondsPerMinute
        );
        var phase = FirstPhase;
        int shownMinutes = 0,
            shownSeconds = 0;
        if (hours >= 1)
        {
            for (var began = Clock.Time; Clock.Time - began <= phase; )
            {
                var spunHours = hours < FewHours ? Dice.Range(0, 10) : Dice.Range(10, MostSpun);
                (shownMinutes, shownSeconds) = (Dice.Range(0, MostSpun), Dice.Range(0, MostSpun));
                clearTimeText.Text = Long(spunHours, shownMinutes, shownSeconds);
                yield return waitSeconds;
            }
            clearTimeText.Text = Long(hours, shownMinutes, shownSeconds);
            phase = LaterPhase;
        }
        if (hours >= 1 || minutes >= 1)
        {
            for (var began = Clock.Time; Clock.Time - began <= phase; )
            {
                (shownMinutes, shownSeconds) = (Dice.Range(0, MostSpun), Dice.Range(0, MostSpun));
                clearTimeText.Text = Shown(hours, shownMinutes, shownSeconds);
                yield return waitSeconds;
            }
            clearTimeText.Text = Shown(hours, minutes, shownSeconds);
            phase = LaterPhase;
        }
        for (var began = Clock.Time; Clock.Time - began <= phase; )
        {
            clearTimeText.Text = Shown(hours, minutes, Dice.Range(0, MostSpun));
            yield return waitSeconds;
        }
        clearTimeText.Text = Shown(hours, minutes, seconds);
    }

    IEnumerator Leave()
    {
        yield return Wait.Seconds(LeaveDelay);
        SoundManager.Instance.StopSFX(AudioNames.DAILY_DUNGEON_CLEAR_SFX);
        // Kept: the leave sets the time scale to 1. A skill's slow motion whose last hit ended the run holds on in its
        // hero's task, which ends with the scene, so a leave chosen just before it sets in would keep the town at a
        // third of its speed for good (fault: a plainly wrong result).
        Clock.TimeScale = 1;
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        SceneLoader.Load(Scenes.LoadingScreen);
        GameInformation.isAutoPlay = tempIsAutoPlay;
        InventoryDataHandler.Instance.FirstLoadMaterial = false;
    }

    static string Shown(int hours, int minutes, int seconds) =>
        hours >= 1 ? Long(hours, minutes, seconds) : Short(minutes, seconds);

    static string Short(int minutes, int seconds) => $"{minutes, 2:00} : {seconds, 2:00}";

    static string Long(int hours, int minutes, int seconds) => $"{hours} : {minutes, 2:00} : {seconds, 2:00}";
}
