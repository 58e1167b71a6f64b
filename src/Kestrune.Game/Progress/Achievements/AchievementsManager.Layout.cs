/*
 * Builds the window's widgets and fills the bound fields that the rest of the class animates and
 * switches. A single index ties together a category's entry, its button and its view, so all three
 * must keep the same order. The select window and the views share one panel: opening a category
 * hides the first and shows one view, and that view's own button goes back. Category buttons are
 * made without a click handler, since BarAnim attaches them once the bars have opened.
 */
namespace Kestrune.Game.Progress.Achievements;

/// <summary>The captain, the four categories between two bars, and a view for each.</summary>
partial class AchievementsManager
{
    /// <summary>
    /// The width of a whole bar; each half takes 260 of the 520.
    /// </summary>
    const float BarWidth = 520,
        BarHeight = 14;

    /// <summary>
    /// Needs at least as many entries as Views, since buttons and views look theirs up by index.
    /// Place 0 is also the one whose opening brings out the captain.
    /// </summary>
    static readonly (string Title, string Text, Sprite Icon)[] Categories =
    [
        ("Adventure", "Stages cleared, bosses beaten and levels reached.", Icons.Map),
        ("Arena", "Duels won against other players.", Icons.Arena),
        ("Growth", "Gear upgraded and companions strengthened.", Icons.Hammer),
        ("Social", "Friends made in the town.", Icons.Friends),
    ];

    [Bound]
    SceneObject selectWindow,
        captain;

    [Bound]
    SceneObject[] views;

    [Bound]
    Button[] buttons;

    [Bound]
    Image topBarLeft,
        topBarRight,
        bottomBarLeft,
        bottomBarRight;

    [Bound]
    Rig captainFigure;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        // The callback receives the new screen and assigns its fields as the tree is built. The
        // buttons and views are kept as arrays and spread into the layout in the same expression,
        // so array place and place on screen agree.
        var screen = Kit.Page<AchievementsManager>(
            "Achievements",
            s =>
                [
                    s.captain = Townsfolk.Greeter(
                        "Captain",
                        style: 1,
                        AchievementsScreen.CaptainSpeech,
                        out s.captainFigure
                    ),
                    Kit.Panel([
                            s.selectWindow = Kit.Column(
                                    Bar(out s.topBarLeft, out s.topBarRight),
                                    Kit.Row([.. s.buttons = Kit.Many(Views, CategoryButton)]).Spaced(16),
                                    Bar(out s.bottomBarLeft, out s.bottomBarRight)
                                )
                                .Spaced(24)
                                .Named("SelectWindow")
                                .Owner,
                            .. s.views = Kit.Many(Views, i => View(s, i)),
                        ])
                        .FillWidth()
                        .FillHeight(),
                ]
        );
        // This button leaves the whole window through OnBack, whereas the one inside a view only
        // returns to the categories.
        return screen.Holding(Kit.BackButton(screen.OnBack).Named("BackButton").AtBackCorner());
    }

    // Two brass halves that fill from the middle outwards.
    static SceneObject Bar(out Image left, out Image right)
    {
        left = Ui.Image("Left", Frames.BarFill).Tinted(Palette.Gold).Sized(BarWidth / 2, BarHeight);
        right = Ui.Image("Right", Frames.BarFill).Tinted(Palette.Gold).Sized(BarWidth / 2, BarHeight);
        // No spacing, so that the two halves meet in the middle and read as one bar.
        return Kit.Row(left, right).Spaced(0);
    }

    /// <summary>
    /// The null is the click handler: a press does nothing until LambdaExpression adds a listener
    /// for this index. Names count from 1, so index 0 is Category1.
    /// </summary>
    static Button CategoryButton(int index) =>
        Kit.Button(
                Tone.Slate,
                null,
                Kit.Column(Kit.Icon(Categories[index].Icon, 72), Kit.Label(Categories[index].Title, Style.Heading))
                    .Spaced(8)
            )
            .Sized(176, 176)
            .Named($"Category{index + 1}");

    /// <summary>
    /// Takes the screen because its button calls OnQuitView_OnBack on it. It is built hidden, and
    /// OpenAchievementWindow hides all views before showing the chosen one, so at most one is up.
    /// </summary>
    static SceneObject View(AchievementsManager s, int index) =>
        Kit.Column(
                Kit.Icon(Categories[index].Icon, 96),
                Kit.Label(Categories[index].Title, Style.Title),
                Kit.Paragraph(Categories[index].Text).Aligned(Anchor.Center).Wide(520),
                Kit.Button("Back", s.OnQuitView_OnBack, Tone.Slate).Named($"CloseView{index + 1}").OnBackKey()
            )
            .Spaced(16)
            .Named($"View{index + 1}")
            .Hidden()
            .Owner;
}
