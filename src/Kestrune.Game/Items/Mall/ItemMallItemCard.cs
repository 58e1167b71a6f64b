using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Mall;

/// <summary>A card of the equipment draw, in the metal of its tier; opening it shows the good.</summary>
public sealed class ItemMallItemCard : Component
{
    const int MostStars = 5;

    public static readonly string[] animationName = ["Tier1", "Tier2", "Tier1 idle", "idle"];
    public static readonly string[] skinName = ["default", "Gold", "Silver", "Bronze"];

    [Bound]
    public Image backgroundImage,
        itemImage;

    [Bound]
    public StarRow starObject;

    [Bound]
    public Label itemNameText;

    [Bound]
    public Rig graphic;

    [Bound]
    public SceneObject face;

    public int tier = 2;
    public bool isOpen;

    static readonly DrawCardLook Look = new(
        "MallTierCard",
        new(72),
        176,
        250,
        96,
        12,
        Style.Strong,
        // Inside the border of the card's picture, which this scale draws 152 by 216: two lines of name under the
        // picture and over the stars.
        140,
        MostStars,
        22,
        2,
        NameHeight: 48
    );

    public static ItemMallItemCard Build(int index)
    {
        var card = Kit.Part<ItemMallItemCard>(s =>
        {
            var parts = DrawCard.Build(Look, s.OnTap);
            (s.graphic, s.face, s.backgroundImage, s.itemImage) = (parts.Rig, parts.Face, parts.Frame, parts.Icon);
            (s.itemNameText, s.starObject) = (parts.Name, parts.Stars);
            return parts.Root;
        });
        card.Owner.Name = $"ItemCard{index + 1}";
        return card;
    }

    /// <summary>The bag a card names: 1 weapon, 2 armour, 5 material, 7 accessory; any other leaves the card as it is.</summary>
    public void SetInformationCard(int inventoryType, string itemName, int grade, int tier)
    {
        string? bundle = inventoryType switch
        {
            1 => Bundle.Weapon,
            2 => GameInformation.CharacterPlayer == 1 ? Bundle.FemaleArmor : Bundle.MaleArmor,
            5 => Bundle.Material,
            7 => Bundle.Item,
            _ => null,
        };
        if (bundle is null)
            return;
        KindOf(inventoryType).MarkStale();
        (itemImage.Sprite, itemImage.Color) = (Art.Sprite(bundle, itemName) ?? Art.Sprite(itemName), Color.White);
        backgroundImage.Sprite = Art.Sprite(Bundle.Purchases, $"TierCard{tier}");
        itemNameText.Translated = false;
        // The server's name as it stands. Kept: in Korean it is read word by word, as the bag names the piece, where
        // the name as it stands would put English words on a Korean card (fault: a plainly wrong result).
        itemNameText.Text = Localization.IsKorean ? ItemNames.Translate(itemName, false) : itemName;
        this.tier = tier;
        starObject.Show(Math.Clamp(grade, 0, MostStars));
        graphic.Skin = graphic.Data?.FindSkin(skinName[Math.Clamp(tier, 0, skinName.Length - 1)]) ?? graphic.Skin;
        graphic.Play(tier == 1 ? animationName[2] : animationName[3], loop: true);
    }

    /// <returns>Whether it opened now.</returns>
    public bool Open(bool playSound)
    {
        if (isOpen)
            return false;
        isOpen = true;
        if (playSound)
            SoundManager.Instance.PlaySFX(AudioNames.CARD_OPEN_SFX);
        StartTask(StartAnimation());
        return true;
    }

    public IEnumerator StartAnimation()
    {
        graphic.Play(animationName[1]);
        yield return Wait.Seconds(graphic.Duration(animationName[1]) / 2);
        face.SetActive(true);
    }

    void OnTap()
    {
        if (Screens.Find<ItemMallConfirmPurchaseScreen>().IfExists() is { } screen)
            screen.itemMallBuyEquipment.OnClickCard(Array.IndexOf(screen.itemMallBuyEquipment.cards, this));
    }

    static InventoryType KindOf(int inventoryType) =>
        inventoryType switch
        {
            1 => InventoryType.WEAPON,
            2 => InventoryType.ARMOR,
            5 => InventoryType.MATERIAL,
            _ => InventoryType.ACCESSORY,
        };
}
