/*
 * Draws one quick slot from the potion record handed to it, showing either the potion with its
 * count or a faint picture of the expected kind.
 */
namespace Kestrune.Game.Modes.WorldMap.Provisions;

/// <summary>One of the two potions taken into battle. Empty, it hints at the kind that belongs in it.</summary>
public sealed class WorldMapPotionSlot : Component
{
    const float HintAlpha = 0.25f;

    [Bound]
    public ItemCell cell;

    [Bound]
    Image hint;

    /// <summary>
    /// The plus sits inside the hint, so hiding the hint hides both.
    /// </summary>
    public static WorldMapPotionSlot Build(Sprite kind, Action onTap) =>
        Kit.Part<WorldMapPotionSlot>(s =>
            s.cell = Kit.Cell(onTap)
                .Holding(
                    s.hint = Kit.Icon(kind, 64)
                        .Tinted(Color.White with { A = HintAlpha })
                        .Holding(Kit.Icon(Icons.Plus, 36))
                )
        );

    public void Draw(PotionSlot carried)
    {
        var isEmpty = carried.PotionSlotStatus != PotionSlot.SlotStatus.EQUIPPED;
        // Cleared before the early return, so that a potion taken out leaves no picture or count
        // behind.
        cell.Clear();
        hint.SetActive(isEmpty);
        if (isEmpty)
            return;
        (cell.frame.Sprite, cell.icon.Sprite) = (ItemArt.PlainFrame, ItemArt.Picture(carried.ItemData));
        cell.count.Text = $"x{carried.ItemData.itemCount}";
    }
}
