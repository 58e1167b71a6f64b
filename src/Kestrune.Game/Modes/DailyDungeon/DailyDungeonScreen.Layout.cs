/*
 * Lays out the popup in which a daily dungeon is chosen: days and scene on the left, difficulties,
 * rewards, entries and the start button on the right. Each helper builds one piece, stores the
 * controls that change later in the screen's bound fields, and wires the taps to the screen's
 * handlers. The texts and pictures left blank here are filled by Show and DataSetting, so the
 * fields must be set before the screen is shown.
 */
namespace Kestrune.Game.Modes.DailyDungeon;

public sealed partial class DailyDungeonScreen
{
    /// <summary>As many as a dungeon of the table offers.</summary>
    const int RewardPlaces = 1;
    const float SceneWidth = 620;
    const float SceneHeight = 360;

    /// <summary>
    /// Index 0 is day 1, so day 4 reads "Thu". DayButton reads one name for each of the Days
    /// buttons, so the list must not be shorter than that.
    /// </summary>
    static readonly string[] DayNames = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<DailyDungeonScreen>(
            "Daily Dungeon",
            1140,
            680,
            s =>
                [
                    Kit.Row(
                            Kit.Column(DayRow(s), Scene(s)).Spaced(16),
                            Kit.Column(
                                    Kit.Heading("Difficulty"),
                                    Kit.Column(Kit.Many(difficultyString.Length, k => Difficulty(s, k))).Spaced(8),
                                    Kit.Heading("Rewards"),
                                    Rewards(s),
                                    Kit.Spacer(),
                                    Entries(s),
                                    StartButton(s)
                                )
                                .Spaced(10)
                                .FillWidth()
                                .FillHeight()
                        )
                        .Spaced(24)
                        .FillHeight(),
                ]
        );

    static ListLayout DayRow(DailyDungeonScreen s)
    {
        // Both arrays must exist before the buttons are built, since DayButton stores its face and
        // caption in them by index.
        s.dayButtonImages = new Image[Days];
        s.dayButtonTexts = new Label[Days];
        return Kit.Row(Kit.Many(Days, i => DayButton(s, i))).Spaced(8);
    }

    static SceneObject DayButton(DailyDungeonScreen s, int i)
    {
        var face = Ui.Image($"Day{i + 1}").Sized(96, 56);
        face.Backdrop = null;
        s.dayButtonImages[i] = face;
        s.dayButtonTexts[i] = Kit.Label(DayNames[i], Style.Strong).Named("Text").Stretched(new Insets(4, 4, 4, 8));
        // The handler receives the day counted from 1, while the arrays count from 0: the third
        // button has i = 2 and passes 3.
        return Ui.Button(face.Holding(s.dayButtonTexts[i]), s.OnClickDayButton, i + 1).Owner;
    }

    static SceneObject Scene(DailyDungeonScreen s)
    {
        s.innerBackgroundImage = Ui.Image("InnerBackground").Sized(SceneWidth, SceneHeight);
        s.dungeonMainMosterImage = Kit.Icon(size: 260).Named("MainMonster").Pinned(Anchor.Bottom, 0, 16);
        s.dungeonNameText = Kit.Label("", Style.Title).Named("DungeonName");
        var ribbon = Kit.Ribbon(s.dungeonNameText).Pinned(Anchor.Top, 0, -12);
        return s.innerBackgroundImage.Holding(s.dungeonMainMosterImage, ribbon);
    }

    static SceneObject Difficulty(DailyDungeonScreen s, int difficulty)
    {
        var face = Ui.Image($"Difficulty{difficulty}").Sized(360, 52).FillWidth();
        // Build calls this once for each difficulty, so the first call makes the array and the
        // later ones keep it with the faces already stored.
        s.difficultyButtons ??= new Image[difficultyString.Length];
        s.difficultyButtons[difficulty] = face;
        var caption = Kit.Label(difficultyString[difficulty], Style.Strong)
            .Named("Text")
            .Stretched(new Insets(8, 4, 8, 8));
        // Unlike the day, the difficulty is passed counted from 0, as the dungeon table and
        // difficultyButtons index it.
        return Ui.Button(face.Holding(caption), s.OnClickDifficultyButton, difficulty).Owner;
    }

    static ListLayout Rewards(DailyDungeonScreen s)
    {
        (s.rewardImages, s.rewardCountTexts) = ([], []);
        var places = new SceneObject[RewardPlaces];
        for (var i = 0; i < RewardPlaces; i++)
        {
            var icon = Kit.Icon(size: 64).Named($"Reward{i + 1}");
            var count = Kit.Amount("").Named($"RewardCount{i + 1}");
            // Icon and count are added in step, so one index finds both. DataSetting fills no more
            // places than these lists hold, so a second reward would stay unseen while
            // RewardPlaces is 1.
            s.rewardImages.Add(icon);
            s.rewardCountTexts.Add(count);
            places[i] = Kit.Column(Kit.Slot(icon, 84), count).Spaced(4).Named($"RewardPlace{i + 1}");
        }
        return Kit.Row(places).Spaced(16);
    }

    static SceneObject StartButton(DailyDungeonScreen s)
    {
        var button = Kit.MainButton("Start", s.OnClickStartButton).Named("StartButton").FillWidth();
        // Only the caption is kept, because Show rewrites it to tell a free entry from a plain
        // start.
        s.startButtonText = button.Caption;
        return button.Owner;
    }

    static ListLayout Entries(DailyDungeonScreen s)
    {
        s.tichekCountText = Kit.Amount().Named("TicketCount");
        return Kit.Row(
                Kit.Icon(Icons.Ticket, 40),
                s.tichekCountText,
                Kit.IconButton(Icons.Plus, s.OnClickTicketBuyButton, Tone.Gold, 44).Named("TicketBuyButton"),
                Kit.Spacer(),
                Kit.Button("Material Processing", s.OnClickMaterialProcessing).Named("MaterialProcessingButton")
            )
            .Spaced(8)
            .FillWidth();
    }
}
