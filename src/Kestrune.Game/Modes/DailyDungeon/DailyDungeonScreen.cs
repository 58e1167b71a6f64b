/*
 * Lets the player pick a day and a difficulty, shows that dungeon's name, monster, background and
 * rewards, and loads the run. The choice lives in the shared DailyDungeonData, which the run's
 * clear request reads later, so each tap writes there before the view is drawn again. Show resets
 * the view from that data; after it, DataSetting redraws the dungeon and DayButtonSetting the row
 * of days. A day named by the server locks the row, while day 0 leaves it open.
 */
namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>Chooses the day and difficulty of a daily dungeon, shows what it offers, and starts it.</summary>
public sealed partial class DailyDungeonScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DAILY_DUNGEON_START_SCREEN_STRING;

    public const int Days = 6;
    const string NoTickets = "Don't have enough tickets";
    const string ExpertSuffix = "-2";
    /// <summary>
    /// Compared with the difficulty counted from 0, so 2 is the last entry of difficultyString.
    /// </summary>
    const int ExpertDifficulty = 2;

    /// <summary>Index: not chosen, chosen.</summary>
    static readonly string[] DifficultySprites = ["dailyDungeon_dif_uns", "dailyDungeon_dif_sel"];

    /// <summary>Index: chosen, not open today, open to choose.</summary>
    static readonly string[] DaySprites = ["button_selected", "button_unselected", "button_selectable"];

    public static readonly string[] difficultyString = ["beginner level", "intermediate level", "expert level"];

    [Bound]
    Image[] difficultyButtons;

    [Bound]
    Image[] dayButtonImages;

    [Bound]
    Label[] dayButtonTexts;

    [Bound]
    Label dungeonNameText;

    [Bound]
    Image dungeonMainMosterImage;

    [Bound]
    Image innerBackgroundImage;

    [Bound]
    List<Image> rewardImages;

    [Bound]
    List<Label> rewardCountTexts;

    [Bound]
    Label startButtonText;

    [Bound]
    Label tichekCountText;

    readonly Sprite?[] diffButtonSprite = new Sprite?[DifficultySprites.Length];
    readonly Sprite?[] dayButtonSprite = new Sprite?[DaySprites.Length];
    readonly Color inactiveColor = new(0, 0, 0);

    /// <summary>
    /// Taken again in Show, because ReleaseData drops the shared instance and the next reader gets
    /// a new one.
    /// </summary>
    DailyDungeonData data = DailyDungeonData.Instance;
    int selectDay;

    /// <summary>
    /// The server's day wins over the player's: with data.day 3 this is 3 whatever was tapped, and
    /// with data.day 0 it is the tapped day. Show sets selectDay to 1 in that case, so the value
    /// can serve as a day counted from 1.
    /// </summary>
    public int SelectDay => data.day != 0 ? data.day : selectDay;

    protected override void OnCreated()
    {
        base.OnCreated();
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_DAILYDUNGEON_LOBBY, loop: true);
    }

    public override void Show()
    {
        base.Show();
        isModal = true;
        for (var i = 0; i < DifficultySprites.Length; i++)
            diffButtonSprite[i] = Art.Sprite(Bundle.Button, DifficultySprites[i]);
        for (var i = 0; i < DaySprites.Length; i++)
            dayButtonSprite[i] = Art.Sprite(Bundle.Button, DaySprites[i]);
        data = DailyDungeonData.Instance;
        // With an open choice, each showing starts again at day 1. The shared selectDay is set
        // too, since the clear request sends that one.
        if (data.day == 0)
            selectDay = data.selectDay = 1;
        DataSetting();
        DayButtonSetting();
        startButtonText.Text =
            data.freeAdmission < 1
                ? Localization.Get("Start")
                : Localization.Format("{0} free entry", data.freeAdmission);
        tichekCountText.Text = $"{data.admissionTicket}";
        // The faces are all reset before one is marked, because the difficulty stays in the shared
        // data and may differ from the face marked at the last showing.
        foreach (var button in difficultyButtons)
            button.Sprite = diffButtonSprite[0];
        difficultyButtons[data.difficulty].Sprite = diffButtonSprite[1];
    }

    public override void OnBack()
    {
        base.OnBack();
        PlayButtonSFX();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY, loop: true);
    }

    /// <summary>
    /// Redraws the dungeon for the current day, grade and difficulty. If the table has no such
    /// entry it returns at once, and the previous dungeon's name, pictures and rewards stay on
    /// view.
    /// </summary>
    public void DataSetting()
    {
        if (GameDictionary.Instance.GetDailyDungeonInfo(SelectDay, data.grade, data.difficulty) is not { } info)
            return;
        // Kept: the table's name passes through the language file. The table comes in English, and shown as it stands
        // it named the day's dungeon to a Korean player in English (fault: a plainly wrong result).
        dungeonNameText.Text = Localization.Get(info.dungeonName);
        // The dungeon's monster is drawn once, as every monster's picture is, and not again for the dungeon.
        dungeonMainMosterImage.Sprite = Art.Sprite(Bundle.DailyDungeon, info.monsterName);
        innerBackgroundImage.Sprite = Art.Sprite(Bundle.DailyDungeon, InnerBackgroundImageName());
        // Places past the dungeon's rewards stay as they are.
        for (var i = 0; i < Math.Min(rewardImages.Count, info.rewards.Count); i++)
        {
            var reward = info.rewards[i];
            rewardImages[i].Sprite = Art.Sprite(Bundle.Material, reward.equipmentName);
            rewardCountTexts[i].Text = $"{reward.minQuantity} ~ {reward.maxQuantity}";
        }
    }

    public void DayButtonSetting()
    {
        var isNamed = data.day != 0;
        for (var i = 0; i < Days; i++)
        {
            dayButtonImages[i].Sprite = dayButtonSprite[isNamed ? 1 : 2];
            dayButtonTexts[i].Color = isNamed ? inactiveColor : Color.White;
        }
        // Comes after the loop, which has just painted this button like the others. Day 4 is
        // button 3, so SelectDay must lie between 1 and Days.
        dayButtonImages[SelectDay - 1].Sprite = dayButtonSprite[0];
        dayButtonTexts[SelectDay - 1].Color = Color.White;
    }

    /// <summary>
    /// Day 3 gives "Daily 3", and at the first grade with difficulty 2 it gives "Daily 3-2".
    /// </summary>
    public string InnerBackgroundImageName() =>
        $"Daily {SelectDay}"
        + (data.grade == DailyDungeonData.FirstGrade && data.difficulty == ExpertDifficulty ? ExpertSuffix : "");

    public void OnClickDayButton(int day)
    {
        if (data.day != 0 || day == data.day || day == SelectDay)
            return;
        PlayButtonSFX();
        // The screen's own day drives the view and the shared one goes with the clear request, so
        // both must change together.
        selectDay = data.selectDay = day;
        DataSetting();
        DayButtonSetting();
    }

    public void OnClickDifficultyButton(int difficulty)
    {
        if (difficulty == data.difficulty)
            return;
        PlayButtonSFX();
        // The old face is found through data.difficulty, so it must be unmarked before that value
        // is overwritten.
        difficultyButtons[data.difficulty].Sprite = diffButtonSprite[0];
        data.difficulty = difficulty;
        difficultyButtons[difficulty].Sprite = diffButtonSprite[1];
        DataSetting();
    }

    /// <summary>The table holds the first grade only, and the layout offers no other.</summary>
    public void OnClickGradeButton(int grade)
    {
        PlayButtonSFX();
        data.grade = grade;
        DataSetting();
    }

    public void OnClickStartButton()
    {
        PlayButtonSFX();
        // One free entry or one ticket is enough. Neither count is lowered here; they change when
        // InitData sets them.
        if (data.freeAdmission > 0 || data.admissionTicket > 0)
            StartButton();
        else
            Dialogs.Message(NoTickets);
    }

    public void OnClickTicketBuyButton()
    {
        PlayButtonSFX();
        MallPrompts.OpenForTicket();
    }

    public void OnClickMaterialProcessing()
    {
        PlayButtonSFX();
        Screens.Show(MaterialProcessingScreen.Panel);
    }

    public void StartButton()
    {
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        // The destination and forest type are set before StartDailyDungeon loads the loading
        // screen.
        GameInformation.ChangeToScene(GameInformation.EToScene.FOREST);
        GameInformation.forestType = GameInformation.ForestType.DAILYDUNGEON;
        GameInformation.englishMapName = "Daily Dungeon : " + dungeonNameText.Text;
        // The room is left while the connection still stands, and only then is the connection
        // closed.
        if (Multiplayer.InRoom)
            Multiplayer.LeaveRoom();
        if (Multiplayer.IsConnected)
            Multiplayer.Disconnect();
        StartDailyDungeon();
    }

    public static void StartDailyDungeon() => SceneLoader.Load(Scenes.LoadingScreen);
}
