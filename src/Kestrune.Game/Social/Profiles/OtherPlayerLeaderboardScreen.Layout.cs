/*
 * Builds the ranking page's objects and fills the fields that the screen's other methods write to.
 * Build makes the page, with the labels, titles and list view assigned as their controls are
 * created, then adds the back button and the currency bar. ReputationList is a template of its
 * own, which InstantiateLeaderBoard instantiates under the content of listScrollView. At first the
 * Reputation tab is undimmed and its titles are the visible ones, to match the ranking that
 * EmitLeaderBoard asks for.
 */
namespace Kestrune.Game.Social.Profiles;

/// <summary>A page: eight ranking tabs across the top, the column titles and the list beneath, currencies in the bar.</summary>
partial class OtherPlayerLeaderboardScreen
{
    /// <summary>
    /// InitializeCurrencies writes these from GameInformation, so Build must have assigned them
    /// before the screen is shown.
    /// </summary>
    [Bound]
    internal Label goldValueLabel,
        gemValueLabel,
        staminaValueLabel;

    /// <summary>The dimmed look of each ranking tab.</summary>
    [Bound]
    public SceneObject reputationBtnDim,
        levelBtnDim,
        secretDungeonBtnDim,
        dungeonRaidsBtnDim,
        guildBtnDim,
        topPlayersBtnDim,
        myClassBtnDim,
        friendsBtnDim;

    /// <summary>
    /// The three rows stand in one column above the list, so showing one calls for hiding the other
    /// two, or their headings would stack.
    /// </summary>
    [Bound]
    public SceneObject reputationColumnTitles,
        columnTitles,
        dungeonColumnTitles;

    [Bound]
    public ScrollView listScrollView;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<OtherPlayerLeaderboardScreen>(
            "Ranking",
            s =>
                [
                    Kit.Column(
                            Kit.Row(
                                    Tab("Reputation", out s.reputationBtnDim, dimmed: false),
                                    Tab("Level", out s.levelBtnDim),
                                    Tab("Secret Dungeon", out s.secretDungeonBtnDim),
                                    Tab("Dungeon Raids", out s.dungeonRaidsBtnDim),
                                    Tab("Guild", out s.guildBtnDim),
                                    Tab("Top Players", out s.topPlayersBtnDim),
                                    Tab("My Class", out s.myClassBtnDim),
                                    Tab("Friends", out s.friendsBtnDim)
                                )
                                .Spaced(6),
                            s.reputationColumnTitles = Titles("Rank", "Name", "Reputation"),
                            s.columnTitles = Titles("Rank", "Name", "Level").Hidden(),
                            s.dungeonColumnTitles = Titles("Rank", "Name", "Time").Hidden(),
                            s.listScrollView = Kit.List()
                        )
                        .Spaced(10)
                        .FillWidth(),
                ]
        );
        var s = screen;
        return screen.Holding(
            Kit.Corners(
                Kit.BackButton(s.OnBackButtonClick),
                Kit.CurrencyBar(
                    Kit.Gold(s.goldValueLabel = Kit.Amount(), s.OnGoldPlusButtonClick),
                    Kit.Gems(s.gemValueLabel = Kit.Amount(), s.OnGemPlusButtonClick),
                    Kit.Stamina(s.staminaValueLabel = Kit.Amount(), s.OnStaminaPlusButtonClick)
                )
            )
        );
    }

    /// <summary>The reputation list's template, which holds its rows.</summary>
    [Template(ReputationListTemplate, Bundle.Ui)]
    static SceneObject ReputationList() => Kit.Column().Spaced(6).FillWidth().Named(ReputationListTemplate);

    /// <summary>
    /// Reputation passes false for dimmed; the other tabs keep the default and start shaded. The
    /// shade goes out to a field so that it can be switched without rebuilding the tab.
    /// </summary>
    static Button Tab(string caption, out SceneObject dim, bool dimmed = true)
    {
        var button = Kit.SmallButton(caption, null).Growing();
        var shade = Ui.Fill("Dim", Palette.Scrim with { A = 0.5f }).Stretched();
        // Without this the button's layout would give the shade a place beside the caption instead
        // of letting it stretch over the whole button.
        shade.Box.IgnoresLayout = true;
        dim = shade.Owner;
        dim.SetActive(dimmed);
        return button.Holding(dim);
    }

    static SceneObject Titles(params string[] captions) =>
        Kit.Row([.. captions.Select(caption => Kit.Label(caption, Style.Muted).Growing())]).FillWidth();
}
