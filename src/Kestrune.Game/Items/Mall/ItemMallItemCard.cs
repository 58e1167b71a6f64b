using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Mall;

/// <summary>A card of the equipment draw, in the metal of its tier; opening it shows the good.</summary>
public sealed class ItemMallItemCard : Component
{
    const float CardScale = 72;
    const float ItemSide = 104;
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

    public static ItemMallItemCard Build(int index)
    {
        var card = Kit.Part<ItemMallItemCard>(s =>
        {
            var rig = Ui.Box("Card").Add(new Rig { Data = Art.Load<RigData>("MallTierCard") });
            rig.Owner.LocalScale = new Vector3(CardScale);
            s.graphic = rig;
            return Kit.Area(
                    176,
                    250,
                    rig.Owner,
                    (
                        s.face = Kit.Column(
                                Kit.Area(
                                    ItemSide + 16,
                                    ItemSide + 16,
                                    (s.backgroundImage = Kit.Icon(null, ItemSide + 16)).Pinned(Anchor.Center),
                                    (s.itemImage = Kit.Icon(null, ItemSide)).Pinned(Anchor.Center)
                                ),
                                s.itemNameText = Kit.Label("", Style.Strong).Wide(150),
                                s.starObject = Kit.Stars(MostStars, 22)
                            )
                            .Spaced(4)
                            .Hidden()
                    ).Pinned(Anchor.Center)
                )
                .OnTap(s.OnTap);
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
        itemNameText.Text = Localization.Get(itemName);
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
