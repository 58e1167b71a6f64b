/*
 * Builds a slot whose frame shows from the start while the item cell over it waits hidden. Fill
 * writes one drop's icon, count, name and colours, and reveals the cell last, so it never appears
 * half filled.
 */
namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>An empty place under the chest, until a drop pops into it.</summary>
public sealed class DroppableItemSlot : Component
{
    const float Width = 128;
    const float Height = 148;

    [Bound]
    public SceneObject sparkle;

    [Bound]
    SceneObject iconSlot;

    [Bound]
    ItemCell cell;

    [Bound]
    Label title;

    public static DroppableItemSlot Build() =>
        Kit.Part<DroppableItemSlot>(s =>
            Kit.Area(
                Width,
                Height,
                Kit.Icon(Frames.Slot, ItemCell.Side).Pinned(Anchor.Top),
                s.iconSlot = Kit.Area(ItemCell.Side, ItemCell.Side, s.sparkle = Kit.Rays(184), s.cell = Kit.Cell())
                    .Pinned(Anchor.Top)
                    .Popping(startScale: 2)
                    .Hidden(),
                s.title = Kit.Paragraph("", Style.HudSmall).Aligned(Anchor.Top).Sized(Width, 50).Pinned(Anchor.Bottom)
            )
        );

    public void Fill(DropItem drop)
    {
        cell.Show(drop.Icon, drop.Stars);
        // Set after cell.Show, so the plain frame replaces whichever one Show left for an ungraded
        // drop.
        if (!drop.IsGraded)
            cell.frame.Sprite = ItemArt.PlainFrame;
        // A kind that the game does not know leaves the count as the cell has it.
        if (Enum.IsDefined(drop.assetType))
            cell.count.Text = drop.IsGraded
                ? $"{Localization.Get("Lv.")} {drop.requiredLevel}"
                : $"{drop.requiredLevel}";
        (title.Text, title.Color) = (
            Localization.Get(drop.dropName),
            drop.IsGraded ? Palette.Grade(drop.Stars) : Palette.Text
        );
        // Needs the title coloured first: a graded drop's rays copy that colour, while an ungraded
        // one gets half-transparent gold.
        sparkle.Require<Image>().Color = drop.IsGraded ? title.Color : Palette.Gold with { A = 0.5f };
        // Shows the rays and the cell together, as both are its children.
        iconSlot.SetActive(true);
    }
}
