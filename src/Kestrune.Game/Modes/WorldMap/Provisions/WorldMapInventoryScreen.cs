namespace Kestrune.Game.Modes.WorldMap.Provisions;

/// <summary>The list beside a start window, ten rows to a page. Pulling it past an end turns the page.</summary>
public sealed class WorldMapInventoryScreen : ActiveScreen
{
    public const string Panel = ScreenNames.WORLD_MAP_INVENTORY_SCREEN_STRING;

    const int PageSize = 10;
    const float PullToTurn = 36;
    const float TurnSeconds = 0.2f;
    const float LeftSide = -359;
    const float RightSide = 309;

    [Bound]
    public SceneObject background,
        BackButton;

    /// <summary>The template's line under the rows; nothing of the window writes or shows it.</summary>
    [Bound]
    public Label headerText,
        noMessage;

    [Bound]
    public ScrollView list;

    [Bound]
    public WorldMapInventorySlot[] rows;

    List<SideEntry> entries = [];
    SideList windowType;

    /// <summary>The page shown, from 0.</summary>
    public int counterDown { get; private set; }

    /// <summary>
    /// The row button that the guide's hand lifts when it asks for the MP potion: the second row's, where a new
    /// character's MP potion is listed under the HP potion that it sets out with.
    /// </summary>
    public SceneObject SlotButton => rows[TutorialRow].button;

    const int TutorialRow = 1;

    int maximumPageCount => Math.Max(entries.Count - 1, 0) / PageSize;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<WorldMapInventoryScreen>(s =>
        {
            s.list = Kit.List([.. s.rows = Kit.Many(PageSize, _ => WorldMapInventorySlot.Build())]);
            s.list.Holding(s.noMessage = Kit.Label(Style.Muted).Hidden());
            s.BackButton = Kit.MainButton("Close", s.OnBackButtonClick).OnBackKey();
            s.background = Kit.Window(s.headerText = Kit.Title(), s.list, s.BackButton).Sized(540, 688);
            s.background.Add(new Entrance());
            return [Ui.Fill("Veil", Palette.Scrim with { A = 0.2f }).Stretched(), s.background];
        });

    public override void OnBack() => Screens.Close(Panel);

    public void MoveAside(bool rightSide) => background.At(rightSide ? RightSide : LeftSide, background.Box.Offset.Y);

    /// <summary>Loads the companions first if they are still to be loaded, whichever list is to come.</summary>
    public override void Show()
    {
        if (!PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
            StartTask(ReloadCompanions());
        base.Show();
    }

    public void ShowCompanions() => ShowList(SideList.Companions, "Allies", SideEntry.Companions());

    public void ShowPotions() => ShowList(SideList.Potions, "Potions", SideEntry.Potions());

    public void ShowList(SideList kind, string title, IEnumerable<SideEntry> all)
    {
        (windowType, entries, headerText.Text) = (kind, [.. all], Localization.Get(title));
        MoveAside(rightSide: false);
        ShowPage(0, showTop: true);
    }

    /// <summary>The window stays open until the server has accepted what was chosen in it.</summary>
    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        HandTutorialScreen.Current.IfExists()?.WorldMapStageStartTutorial();
        if (windowType == SideList.Companions)
            IStartWindow.Open?.UpdateCompanionStatus();
        else if (windowType == SideList.Potions)
            StartTask(ServerFunction.Provisions.UpdatePotionStatus(OnBack));
        else
            OnBack();
    }

    protected override void OnUpdate()
    {
        if (!list.Enabled)
            return;
        var (scrolled, range) = (list.Content.Offset.Y, Math.Max(list.Content.Height - list.Box.Height, 0));
        if (scrolled < -PullToTurn && counterDown > 0)
            StartTask(TurnTo(counterDown - 1));
        else if (scrolled > range + PullToTurn && counterDown < maximumPageCount)
            StartTask(TurnTo(counterDown + 1));
    }

    /// <summary>
    /// Kept: a list opened while the companions were still to be loaded is drawn again once they are. Left as it
    /// was drawn, it would offer what the bag held before, companions given away or sold among them, and leave out
    /// those just come (fault: a plainly wrong result).
    /// </summary>
    IEnumerator ReloadCompanions()
    {
        yield return PetInventoryDataHandler.Instance.LoadCompanionInventoryData();
        if (windowType == SideList.Companions)
            ShowCompanions();
    }

    IEnumerator TurnTo(int page)
    {
        list.Enabled = false;
        ShowPage(page, showTop: page > counterDown);
        yield return Wait.Seconds(TurnSeconds);
        list.Enabled = true;
    }

    void ShowPage(int page, bool showTop)
    {
        counterDown = page;
        foreach (var (index, row) in rows.Index())
            row.Show(entries.ElementAtOrDefault(page * PageSize + index));
        list.Progress = new Vector2(0, showTop ? 1 : 0);
    }
}
