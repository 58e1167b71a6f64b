namespace Kestrune.Game.Core.Popups;

/// <summary>An item of the item popup, with its count and name.</summary>
public sealed class CustomPopupItemSlot : Component
{
    [Bound]
    public Image m_itemSprite;

    [Bound]
    public Label m_itemCount,
        m_itemName;

    public static CustomPopupItemSlot Build() =>
        Kit.Part<CustomPopupItemSlot>(s =>
        {
            var cell = Kit.Cell();
            (s.m_itemSprite, s.m_itemCount) = (cell.icon, cell.count);
            return Kit.Column(cell, s.m_itemName = Kit.Paragraph("", Style.Small).Aligned(Anchor.Top).Sized(128, 48))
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
}
