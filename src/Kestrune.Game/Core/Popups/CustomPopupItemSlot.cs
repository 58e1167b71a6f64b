/*
 * Draws one item as an icon with a count and a name, plus a tooltip that is visible only while the
 * pointer is held down on the cell. The popup resets each slot with InitSlot, which leaves it
 * hidden, and SetItemInfo fills it without showing it.
 */
namespace Kestrune.Game.Core.Popups;

/// <summary>An item of the item popup, with its count and name.</summary>
public sealed class CustomPopupItemSlot : Component
{
    [Bound]
    public Image m_itemSprite;

    [Bound]
    public Label m_itemCount,
        m_itemName;

    [Bound]
    public SceneObject m_itemTooltip;

    [Bound]
    Label tooltipText;

    public static CustomPopupItemSlot Build() =>
        Kit.Part<CustomPopupItemSlot>(s =>
        {
            var cell = Kit.Cell();
            (s.m_itemSprite, s.m_itemCount) = (cell.icon, cell.count);
            // Made before the column below, which takes it as a child. It repeats the item's name,
            // which SetItemInfo writes to both labels.
            s.m_itemTooltip = Kit.Toast(s.tooltipText = Kit.Label(Style.Small)).Floating(Anchor.Top, 0, 56).Hidden();
            var pointer = cell.Owner.Add<PointerEvents>();
            pointer.Down.Bind(s.OnPointerDown);
            pointer.Up.Bind(s.OnPointerUp);
            return Kit.Column(
                    cell,
                    s.m_itemName = Kit.Paragraph("", Style.Small).Aligned(Anchor.Top).Sized(128, 48),
                    s.m_itemTooltip
                )
                .Spaced(4);
        });

    /// <summary>Shows all its parts and hides the cell itself until it is asked for.</summary>
    public void InitSlot()
    {
        m_itemSprite.SetActive(true);
        m_itemCount.SetActive(true);
        m_itemName.SetActive(true);
        SetActive(false);
    }

    /// <summary>
    /// The name is a localization key, translated once for caption and tooltip. A count of 3 reads
    /// "x3", while 0 or a negative count leaves the label empty.
    /// </summary>
    public void SetItemInfo(string name, int count, Sprite? sprite)
    {
        m_itemName.Text = tooltipText.Text = Localization.Get(name);
        (m_itemCount.Text, m_itemSprite.Sprite) = (count >= 1 ? $"x{count}" : "", sprite);
    }

    public void ShowToolTip(bool show) => m_itemTooltip.SetActive(show);

    void OnPointerDown() => ShowToolTip(true);

    void OnPointerUp() => ShowToolTip(false);
}
