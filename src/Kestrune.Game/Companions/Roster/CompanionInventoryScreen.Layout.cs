/*
 * Builds the page's nine cells, the arrows beside them and the page numbers below, and fills the
 * fields that the screen's logic works on. The cells are made once and reused: a page turn writes
 * other bag entries into the same nine, matched by list order. So the order of the list and the
 * places on the grid have to agree.
 */
namespace Kestrune.Game.Companions.Roster;

/// <summary>The grid takes the right half of the page.</summary>
partial class CompanionInventoryScreen
{
    /// <summary>
    /// Build uses this as the row count too, which holds only while PageSize is its square, 3 * 3 =
    /// 9.
    /// </summary>
    const int Columns = 3;
    const float CellSide = 132;
    const float CellWidth = 164;
    const float CellHeight = 168;

    [Bound]
    List<PetInventorySlot> petInventorySlotList;

    /// <summary>
    /// Show writes the denominator and Turn the numerator, so until the first turn the "1" from
    /// Build stands, matching PageCounter's start.
    /// </summary>
    [Bound]
    Label pageNumeratorLabel,
        pageDenominatorLabel;

    /// <summary>The frame on the chosen companion's cell.</summary>
    [Bound]
    public SceneObject ChoiceAnimationPrefab;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.HalfPage<CompanionInventoryScreen>(
            Anchor.Right,
            null,
            s =>
            {
                s.petInventorySlotList = [.. Kit.Many(PageSize, Cell)];
                // Starts hidden under the grid; MarkChoice moves it under the chosen cell's frame.
                s.ChoiceAnimationPrefab = Kit.Picture(Frames.Selection)
                    .Named("Choice")
                    .Stretched(-4)
                    .Untouchable()
                    .Hidden()
                    .Owner;
                var grid = Kit.Area(
                    Columns * CellWidth,
                    Columns * CellHeight,
                    [.. s.petInventorySlotList.Select(Place), s.ChoiceAnimationPrefab]
                );
                return
                [
                    Kit.Heading("Companions"),
                    Kit.Row(
                            Kit.IconButton(Icons.Left, s.OnLeftArrowButtonClick, Tone.Blue, 52).Named("PreviousPage"),
                            grid,
                            Kit.IconButton(Icons.Right, s.OnRightArrowButtonClick, Tone.Blue, 52).Named("NextPage")
                        )
                        .Spaced(8),
                    Kit.Row(
                            s.pageNumeratorLabel = Kit.Label("1", Style.Number),
                            Kit.Label("/", Style.Muted),
                            s.pageDenominatorLabel = Kit.Amount("1")
                        )
                        .Spaced(8),
                ];
            }
        );

    // The tutorial points at the first cell by its name.
    static PetInventorySlot Cell(int index) =>
        Kit.Part<PetInventorySlot>(s =>
            {
                s.Face = CompanionCell.Build(CellSide, s.OnPointerDown);
                return s.Face.Owner;
            })
            .Named($"PetSlot{index + 1}");

    /// <summary>
    /// Index 5 gives column 2, row 1: x = 2 * 164 = 328, y = -1 * 168 = -168, negative because rows
    /// run downwards.
    /// </summary>
    static SceneObject Place(PetInventorySlot cell, int index) =>
        cell.Pinned(Anchor.TopLeft, index % Columns * CellWidth, -(index / Columns) * CellHeight).Owner;
}
