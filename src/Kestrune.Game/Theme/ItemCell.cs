/*
 * Builds and fills one square cell for an item or companion. Build creates the parts and stores
 * them in the fields, Show writes a picture with its grade and numbers into them, and Clear
 * returns the cell to an empty slot.
 */
namespace Kestrune.Game.Theme;

/// <summary>An item or companion in its grade's frame, with stars, a count and an upgrade level. It starts empty.</summary>
public sealed class ItemCell : Component
{
    public const float Side = 96;

    [Bound]
    public Image frame,
        icon,
        selection;

    [Bound]
    public StarRow stars;

    [Bound]
    public Label count,
        upgrade;

    public bool IsSelected
    {
        get => selection.Owner.Active;
        // The overlay's own active state is the selection; no separate flag can drift from it.
        set => selection.SetActive(value);
    }

    /// <summary>The frame of grade 0 to 7.</summary>
    public static Sprite? FrameOf(int grade) =>
        Art.Sprite(Bundle.InnerBackground, ItemString.itemBackground[Math.Clamp(grade, 0, StarRow.Most)]);

    /// <summary>A count of 1, and an upgrade level of 0, are not written.</summary>
    public ItemCell Show(Sprite? picture, int grade = 0, int amount = 1, int upgradeLevel = 0)
    {
        (frame.Sprite, icon.Sprite) = (FrameOf(grade), picture);
        stars.Show(grade);
        // A count of 0 is written as "0", and larger ones are grouped by the current culture, 1500
        // as "1,500" in English.
        count.Text = amount == 1 ? "" : amount.ToString("n0");
        upgrade.Text = upgradeLevel > 0 ? $"+{upgradeLevel}" : "";
        return this;
    }

    /// <summary>
    /// Also drops the selection, which Show leaves as it was.
    /// </summary>
    public void Clear()
    {
        (frame.Sprite, icon.Sprite, count.Text, upgrade.Text, IsSelected) = (Frames.Slot, null, "", "", false);
        stars.Show(0);
    }

    internal static ItemCell Build(Action? onTap, float size) =>
        Kit.Part<ItemCell>(s =>
        {
            // The star size follows the cell: a side of 96 gives about 17.8.
            s.frame = Kit.Slot(s.icon = Kit.Icon(), size)
                .Holding(
                    s.stars = Kit.Stars(size: size / 5.4f).Pinned(Anchor.Bottom, 0, 3),
                    s.count = Kit.Label(Style.HudSmall).Named("Count").Pinned(Anchor.TopRight, -8, -4),
                    s.upgrade = Kit.Label(Style.HudSmall with { Color = Palette.Gold })
                        .Named("Upgrade")
                        .Pinned(Anchor.TopLeft, 8, -4),
                    s.selection = Kit.Picture(Frames.Selection).Stretched(-3).Hidden()
                );
            return onTap is null ? s.frame : s.frame.OnTap(onTap);
        });
}
