/*
 * Builds the widget tree of the inventory grid and hands its parts to the screen's fields while
 * building. The template method puts together a backdrop, a right-hand window of tabs, page and
 * footer, and a hidden panel for bundle selling. Cells are built apart from the window, so that
 * other screens can ask for one of their own size. Nothing here reads a bag: captions, sprites and
 * page figures are starting values that the tab code overwrites when the grid is shown.
 */
namespace Kestrune.Game.Items.Grid;

/// <summary>The grid takes the right half of the page. The left half is for the screen that it serves.</summary>
partial class InventorySystemScreen
{
    const int Columns = 4;
    const float CellSide = 104;
    const float CellGap = 8;
    /// <summary>
    /// The last column has no gap after it: 4 * (104 + 8) - 8 = 440. The page uses this as its
    /// height too, which holds only while PageSize is Columns squared, 16 here.
    /// </summary>
    const float GridSide = Columns * (CellSide + CellGap) - CellGap;

    /// <summary>A cell that shows any kind of item and answers taps.</summary>
    public static InventorySlot Cell(float side = CellSide) =>
        Kit.Part<InventorySlot>(s => Face(s, side).OnTap(s.OnPointerUp));

    /// <summary>Binds the widgets of any cell.</summary>
    public static Image Face(InventoryCell s, float side)
    {
        // Stars, picture inset and companion icon scale with the side: 20, 13 and 31.2 for a side
        // of 104. The corner labels keep a fixed text size and offsets, so check them when
        // choosing a much smaller side.
        var stars = Kit.Stars(size: side / 5.2f).Pinned(Anchor.Bottom, 0, 4);
        s.itemGradeSpriteList = [.. stars.stars];
        s.BlackOverlaySprite = Ui.Fill("Shade", Palette.Scrim with { A = 0.4f }, 12).Stretched(2).Hidden();
        s.CompanionText = Kit.Icon(Icons.Companion, side * 0.3f).Pinned(Anchor.BottomLeft, 4, 4).Hidden();
        return Ui.Image("Slot", Frames.Slot)
            .Sized(side, side)
            .Holding(
                s.ItemCategorySprite = Kit.Picture(null).Named("Frame").Stretched(),
                s.ItemSprite = Kit.Icon().Stretched(side / 8),
                s.BlackOverlaySprite,
                stars,
                s.requiredLevelLabel = Corner("Level", Anchor.TopLeft, 8, -3),
                s.upgradeLevelLabel = Corner("Upgrade", Anchor.TopRight, -7, -3),
                s.itemCountLabel = Corner("Count", Anchor.BottomRight, -8, 4),
                s.CompanionText,
                s.EquippedLabel = Stamp("Equipped", Color.Green),
                s.CancelLabel = Stamp("", Color.Yellow)
            );
    }

    // The backdrop is child 0, and the back panel moves in as child 1.
    [Template(InventorySystemScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<InventorySystemScreen>(s =>
        {
            // Building the window also sets the tab buttons, cells and labels on the screen, which
            // Show and ShowTab rely on.
            var window = Kit.Half(Anchor.Right, Tabs(s), Page(s), Footer(s)).Spaced(10);
            return
            [
                s.backdrop = Kit.Backdrop("Inventory"),
                window,
                s.InventoryBundleSellScreen = InventoryBundleSellScreen.Build(s.CloseBundleSellScreen).Hidden(),
            ];
        });

    static ListLayout Tabs(InventorySystemScreen s)
    {
        // Left out of the row's layout, so that it underlines the tabs instead of taking a place
        // beside them.
        var line = Ui.Fill("Line", Palette.Gold, 1.5f).Docked(Anchor.Bottom, 3);
        line.Box.IgnoresLayout = true;
        // The first three buttons act by place, not by caption: each click looks up the kind in
        // the set of tabs then showing.
        return Kit.Row(
                s.FirstTabButton = Tab("FirstTab", "Weapons", s.OnFirstTabButtonClick),
                s.SecondTabButton = Tab("SecondTab", "Armor", s.OnSecondTabButtonClick),
                s.ThirdTabButton = Tab("ThirdTab", "Accessory", s.OnThirdTabButtonClick),
                s.ChangeTabButton = Tab("ChangeTab", "etc.", s.OnChangeTabButtonClick, endRoom: 30)
                    .Holding(Kit.Icon(Icons.Next, 24).Pinned(Anchor.Right, -12, -2)),
                line
            )
            .Spaced(4);
    }

    static Button Tab(string name, string caption, Action onClick, float endRoom = 8)
    {
        var text = Kit.Label(caption, Style.Strong).Named("Text").Stretched(new Insets(8, 6, endRoom, 2));
        var tab = Ui.Button(Ui.Image(name, Frames.TabOff).Sized(112, 52).FillWidth().Holding(text), onClick);
        tab.PressedScale = 1;
        return tab;
    }

    static ListLayout Page(InventorySystemScreen s)
    {
        // Array order is the contract with the bag: a cell shows store index FirstIndex + i. On
        // page 2, store index 21 is 21 - 16 = 5, the cell named Slot6.
        s.InventorySlotList = Kit.Many(InventorySystemScreen.PageSize, i => Place(Cell().Named($"Slot{i + 1}"), i));
        // Placed by the same index as the cells, so mark i covers cell i. The layer takes no
        // touches, which leaves taps to the cells beneath.
        s.ItemCheckerGroup = Kit.Layer([.. Kit.Many(InventorySystemScreen.PageSize, i => Place(CheckMark(), i))])
            .Untouchable();
        // Show reveals this only over the smith's screen, and hides it again after MessageSeconds.
        s.MessageLabel = Kit.Paragraph("Choose what the smith is to work on.").Aligned(Anchor.Center).Wide(320);
        s.MessageOverlay = Kit.Toast(s.MessageLabel).Hidden();
        return Kit.Row(
                Kit.IconButton(Icons.Left, s.OnLeftArrowButtonClick, Tone.Blue, 52).Named("PreviousPage"),
                Kit.Area(GridSide, GridSide, [.. s.InventorySlotList, s.ItemCheckerGroup, s.MessageOverlay]),
                Kit.IconButton(Icons.Right, s.OnRightArrowButtonClick, Tone.Blue, 52).Named("NextPage")
            )
            .Spaced(10);
    }

    static SceneObject Footer(InventorySystemScreen s) =>
        Kit.Area(
            GridSide,
            48,
            Kit.Price(Icons.Bag, s.capacityLabel = Kit.Label(Style.Muted)).Named("Capacity").Pinned(Anchor.Left),
            Kit.Row(
                    s.PageNumeratorLabel = Kit.Label("1", Style.Number),
                    Kit.Label("/", Style.Muted),
                    s.pageDenominatorLabel = Kit.Amount("1")
                )
                .Spaced(8),
            Kit.SmallButton("Expand", s.OnShowInventoryShop, Tone.Green).Pinned(Anchor.Right)
        );

    static Image CheckMark() =>
        Kit.Picture(Frames.Selection)
            .Named("Check")
            .Sized(CellSide, CellSide)
            .Holding(Kit.Icon(Icons.Check, 56))
            .Hidden();

    /// <summary>
    /// Fills row by row from the top left, with y falling as rows go down. Index 5 gives column 1,
    /// row 1, so (112, -112); index 15 gives (336, -336), ending exactly at GridSide.
    /// </summary>
    static T Place<T>(T item, int index)
        where T : Component =>
        item.Pinned(Anchor.TopLeft, index % Columns * (CellSide + CellGap), -(index / Columns) * (CellSide + CellGap));

    static Label Corner(string name, Anchor corner, float x, float y) =>
        Kit.Label(Style.HudSmall with { Size = 16 }).Named(name).Pinned(corner, x, y);

    /// <summary>
    /// Comes back hidden. The cancel stamp also starts without text, so it needs a caption as well
    /// as being shown.
    /// </summary>
    static Label Stamp(string text, Color color)
    {
        var stamp = Kit.Label(text, Style.HudSmall with { Color = color }).Sized(0, 0).Stretched(new Insets(4, 20));
        stamp.Wrap = true;
        return stamp.Hidden();
    }
}
