/*
 * Pairs a material's picture with a held and a needed count, repainted whenever either number is
 * set through its property. InitSetting comes first: it starts the held count at 0 and turns the
 * picture white, so UseCount has to be set after it for the fade of a short material to last.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>A material's picture over what is held and what is needed, red and faded while there is too little.</summary>
public sealed class MaterialItemSlot : Component
{
    [Bound]
    public Image image;

    [Bound]
    public Label text;

    public string equipmentName = "";
    public int equipmentId,
        requireCount,
        useCount;

    public string EquipmentName => equipmentName;
    public int EquipmentId => equipmentId;
    public bool activeSelf => Owner.Active;

    public static MaterialItemSlot Build(float side = ItemCell.Side) =>
        Kit.Part<MaterialItemSlot>(s =>
            Kit.Column(Kit.Slot(s.image = Kit.Icon(null, side - 24), side), s.text = Kit.Label(Style.Strong)).Spaced(6)
        );

    /// <summary>
    /// Hides the inherited method, so a call through a reference of the base type would not turn
    /// rich text on.
    /// </summary>
    public new void SetActive(bool value)
    {
        Owner.SetActive(value);
        text.RichText = true;
    }

    public int RequireCount
    {
        get => requireCount;
        set
        {
            requireCount = value;
            Paint();
        }
    }

    public int UseCount
    {
        get => useCount;
        set
        {
            useCount = value;
            Paint();
            // Too small a count fades the picture as well as reddening the text; SetImage is what
            // puts white back.
            if (useCount < requireCount)
                image.Color = ReadOnlyValue.TRANSLUCENT;
        }
    }

    public void InitSetting(int equipmentId, string spriteName, int requireCount)
    {
        (this.equipmentId, useCount) = (equipmentId, 0);
        RequireCount = requireCount;
        equipmentName = spriteName;
        SetImage(spriteName);
    }

    public void SetImage(string spriteName) =>
        (image.Sprite, image.Color) = (Art.Sprite(Bundle.Material, spriteName), Color.White);

    public Sprite? GetSprite() => image.Sprite;

    /// <summary>
    /// 2 held of 5 needed reads 2/5 in red; 5 of 5 is white, as an equal count is enough.
    /// </summary>
    void Paint()
    {
        text.Text = $"{useCount}/{requireCount}";
        text.Color = useCount < requireCount ? Color.Red : Color.White;
    }
}
