namespace Kestrune.Game.Social.Trade;

/// <summary>
/// One cell of every trade list and of the market's: it holds one good of one of six kinds, with a listing's market
/// data, and draws whichever it holds. Each template binds only the widgets it has.
/// </summary>
public sealed class TradeSlot : InventoryCell
{
    const int HoursPerDay = 24;

    static readonly string[] CompanionFrames = ["NORMAL", "ENHANCED", "MAGICAL", "RARE", "EPIC", "LEGENDARY"];

    public int NavIndex { get; set; }

    /// <summary>In a trade list, the offered item's place in its bag; -1 once it has moved to another slot.</summary>
    public int SlotIndex { get; set; } = -1;
    public SlotState TradeSlotState { get; set; }
    public int TradeID { get; set; }

    /// <summary>1 marks the player's own listing.</summary>
    public int TradeType { get; set; }
    public int ItemID { get; set; }
    public int InventoryType { get; set; }
    public int EquipmentType { get; set; }
    public int ItemRank { get; set; }
    public int ItemAmount { get; set; }
    public int ItemPriceGold { get; set; }
    public int ItemPriceDiamond { get; set; }
    public float ItemExpiration { get; set; }
    public string ItemDescription { get; set; } = "";

    public WeaponItem? WeaponItemData { get; set; }
    public AccessoryItem? AccessoryItemData { get; set; }
    public ArmorItem? ArmorItemData { get; set; }
    public Item? ItemData { get; set; }
    public MaterialItem? MaterialItemData { get; set; }
    public PetItem? PetItemData { get; set; }

    // The market rows have these; the trade lists leave them out.
    public Label? IdNumberLabel { get; set; }
    public Label? ItemPriceGoldLabel { get; set; }
    public Label? ItemPriceDiamondLabel { get; set; }
    public Label? ItemExpirationLabel { get; set; }
    public Image? GoldSprite { get; set; }
    public Image? DiamondSprite { get; set; }
    public Button? BuyButton { get; set; }

    /// <summary>
    /// The red "Companion" of a companion's accessory, made the first time one is drawn while the bag or the market's
    /// purchase question is open, and else not at all. The cell's own companion mark stays hidden.
    /// </summary>
    public Label? companiontext;

    /// <summary>Where the word stands: beside a slot drawn with the bag open, or on the purchase question's slot.</summary>
    public static readonly Vector3 CompanionPlaceByBag = new(-39, 48, 0);
    public static readonly Vector3 CompanionPlaceOnPurchase = new(0, -8, 0);

    /// <summary>The market whose list holds this row.</summary>
    public TradeScreen? tradeScreen { get; set; }

    bool isTimerActive;
    float expiredTime;
    float tempRealtimeSinceStartup;

    public bool IsFull => TradeSlotState == SlotState.FULL;

    /// <summary>Its weapon, armour, consumable or material, by the inventory's kinds.</summary>
    public bool Holds(InventoryDataHandler.InventoryType kind) =>
        kind switch
        {
            InventoryDataHandler.InventoryType.WEAPON => WeaponItemData is not null,
            InventoryDataHandler.InventoryType.ARMOR => ArmorItemData is not null,
            InventoryDataHandler.InventoryType.CONSUMABLE => ItemData is not null,
            InventoryDataHandler.InventoryType.MATERIAL => MaterialItemData is not null,
            _ => false,
        };

    /// <summary>Its item's id and name, to match a partner's change against.</summary>
    public (int Id, string Name)? Record =>
        WeaponItemData is { } weapon ? (weapon.itemID, weapon.itemName)
        : ArmorItemData is { } armor ? (armor.itemID, armor.itemName)
        : ItemData is { } item ? (item.itemID, item.itemName)
        : MaterialItemData is { } material ? (material.itemID, material.materialName)
        : PetItemData is { } pet ? (pet.itemID, pet.petName)
        : null;

    /// <summary>Empties the data. The labels and the slot index stay until the slot is drawn again.</summary>
    public void ResetData()
    {
        (TradeSlotState, ItemID) = (SlotState.EMPTY, 0);
        (WeaponItemData, AccessoryItemData, ArmorItemData) = (null, null, null);
        (ItemData, MaterialItemData, PetItemData) = (null, null, null);
    }

    /// <summary>Empties it and clears what it shows.</summary>
    public void Clear(int index = -1)
    {
        ResetData();
        SlotIndex = index;
        InitializeDefaultTradeSlot();
    }

    /// <summary>Holds what another slot held, under that slot's index.</summary>
    public void Take(TradeSlot other)
    {
        (SlotIndex, TradeSlotState) = (other.SlotIndex, other.TradeSlotState);
        (WeaponItemData, AccessoryItemData, ArmorItemData) = (
            other.WeaponItemData,
            other.AccessoryItemData,
            other.ArmorItemData
        );
        (ItemData, MaterialItemData, PetItemData) = (other.ItemData, other.MaterialItemData, other.PetItemData);
    }

    /// <summary>Clears what it shows; its name is emptied, not hidden, as a bag's cell hides its own.</summary>
    public void InitializeDefaultTradeSlot()
    {
        var named = itemNameLabel.Exists() && itemNameLabel.Owner.Active;
        InitializeDefaultSlot();
        itemNameLabel.IfExists()?.SetActive(named);
        IdNumberLabel.IfExists()?.Text = "";
        itemNameLabel.IfExists()?.Text = "";
        ItemExpirationLabel.IfExists()?.Text = "";
        itemCountLabel.Text = "";
        foreach (var price in (Label?[])[ItemPriceGoldLabel, ItemPriceDiamondLabel])
            if (price.Exists())
                (price.Text, price.Enabled) = ("", false);
        GoldSprite.IfExists()?.SetActive(false);
        DiamondSprite.IfExists()?.SetActive(false);
        companiontext.IfExists()?.SetActive(false);
    }

    void ShowCompanionText()
    {
        if (companiontext.Exists())
        {
            companiontext.SetActive(true);
            return;
        }
        SceneObject holder;
        Vector3 place;
        if (Screens.IsOpen(InventorySystemScreen.Panel))
            (holder, place) = (Owner, CompanionPlaceByBag);
        else if (Screens.Find<TradeConfirmPurchaseScreen>(TradeConfirmPurchaseScreen.Panel) is { } purchase)
            (holder, place) = (purchase.tradeSlotPurchase.Owner, CompanionPlaceOnPurchase);
        else
            return;
        var label = Kit.Label("Companion", Style.HudSmall with { Color = Color.Red }).Named("Companiontext");
        label.Box.IgnoresLayout = true;
        label.Owner.SetParent(holder, keepWorldPlace: false);
        (label.Owner.LocalPosition, label.Owner.LocalScale) = (place, Vector3.One);
        label.Outline = new Outline(Color.Black, 1);
        companiontext = label;
    }

    /// <summary>Draws the first good it holds, in the order weapon, accessory, armour, consumable, material, companion.</summary>
    public void InitializeTradeSlot()
    {
        switch (this)
        {
            case { WeaponItemData: { } weapon }:
                ItemID = weapon.itemID;
                SetEquipmentItem(weapon);
                break;
            case { AccessoryItemData: { } accessory }:
                ItemID = accessory.InventoryID;
                DrawPicture(ItemArt.Frame(accessory), ItemArt.Picture(accessory));
                requiredLevelLabel.SetActive(false);
                DrawUpgrade(accessory.ItemUpgradeLevel, accessory.itemMaxUpgradeLevel);
                if (accessory.IsForCompanion)
                    ShowCompanionText();
                break;
            case { ArmorItemData: { } armor }:
                ItemID = armor.itemID;
                SetEquipmentItem(armor);
                break;
            case { ItemData: { } item }:
                ItemID = item.itemID;
                DrawPicture(ItemArt.PlainFrame, ItemArt.Picture(item));
                DrawCount(item.itemCount);
                NameBought(item.itemCount);
                break;
            case { MaterialItemData: { } material }:
                ItemID = material.itemID;
                DrawPicture(ItemArt.PlainFrame, ItemArt.Picture(material));
                DrawCount(material.materialCount);
                NameBought(material.materialCount);
                break;
            case { PetItemData: { } pet }:
                ItemID = pet.itemID;
                DrawCompanion(pet);
                break;
        }
    }

    /// <summary>A stack's count, the bare number whatever it is, where the bag writes "x" before it.</summary>
    void DrawCount(int count)
    {
        (itemCountLabel.Text, itemCountLabel.Color) = ($"{count}", Color.White);
        itemCountLabel.SetActive(true);
    }

    /// <summary>Below 1 no upgrade is shown; at the maximum it reads "Max" in red.</summary>
    void DrawUpgrade(int level, int maximum)
    {
        if (level >= 1)
            WriteUpgrade(level, level == maximum);
        else
        {
            ResetUpgradeLevelLabel();
            upgradeLevelLabel.SetActive(false);
        }
    }

    /// <summary>The market's word on a purchase names how many pieces it was, after its name up to any "(".</summary>
    static void NameBought(int count)
    {
        if (Screens.Find<TradePurchaseSuccessScreen>(TradePurchaseSuccessScreen.Panel) is not { } bought)
            return;
        var name = bought.itemNameLabel.Text;
        var cut = name.IndexOf('(');
        bought.itemNameLabel.Text = $"{(cut < 0 ? name : name[..cut])} ({count})";
    }

    void DrawCompanion(PetItem pet)
    {
        var grade = (int)pet.petGrade is >= 1 and <= 6 ? (int)pet.petGrade : 1;
        DrawPicture(
            Art.Sprite(Bundle.InnerBackground, CompanionFrames[grade - 1]),
            Art.Sprite(Bundle.PetIcon, pet.petName)
        );
        itemNameLabel.IfExists()?.Text = Localization.Get(pet.petName);
        InitializeGrade(grade);
        DrawUpgrade(pet.petStrengthenLevel, pet.petMaxStrengthenLevel);
    }

    /// <summary>A tap goes to whichever trade screen holds the slot, which sounds it or not.</summary>
    public void OnTapped()
    {
        if (Owner.GetInParents<ITradeList>() is { } list)
            list.Tap(this);
    }

    public void OnBuyTapped() => tradeScreen.IfExists()?.OnBuyButtonClick(this);

    public void OnNameTapped()
    {
        ActiveScreen.PlayButtonSFX();
        tradeScreen.IfExists()?.OnItemNameLabelClick(this);
    }

    /// <summary>Shows the first stars, as many as the listing's rank; a rank of 0 shows none.</summary>
    public void InitializeRank()
    {
        foreach (var star in itemGradeSpriteList.Take(ItemRank))
            star.SetActive(true);
    }

    public void HideContainer()
    {
        SetActive(false);
        Get<BoxCollider>().IfExists()?.Enabled = false;
    }

    public void UpdatePriceGold(int price)
    {
        ItemPriceGold = price;
        ItemPriceGoldLabel.IfExists()?.Text = $"{price}";
    }

    public void UpdatePriceDiamond(int price)
    {
        ItemPriceDiamond = price;
        ItemPriceDiamondLabel.IfExists()?.Text = $"{price}";
    }

    /// <summary>Counts a listing down to its expiry, in whole hours, written at most once a second.</summary>
    public void InitializeTimerCountdown(float secs)
    {
        isTimerActive = true;
        ItemExpiration = secs;
        if (secs <= 0)
        {
            Expire();
            return;
        }
        expiredTime = Clock.RealTime + secs;
        BuyButton.IfExists()?.SetActive(TradeType != 1);
    }

    /// <summary>A row starts with no gold price written.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        ItemPriceGoldLabel.IfExists()?.Text = "";
    }

    /// <summary>A countdown started from here writes its first line once the clock passes its next whole second.</summary>
    protected override void OnFirstFrame()
    {
        FontChanger.ChangeFont(Owner.GetAllInChildren<Label>(), FontChanger.NOTO_SAN_CJKKR_Black);
        tempRealtimeSinceStartup = Clock.RealTime;
    }

    protected override void OnUpdate()
    {
        if (!isTimerActive || MathF.Floor(Clock.RealTime) <= tempRealtimeSinceStartup)
            return;
        tempRealtimeSinceStartup = MathF.Floor(Clock.RealTime);
        var left = expiredTime - Clock.RealTime;
        if (left <= 0)
        {
            Expire();
            return;
        }
        var hours = (int)(left / 3600);
        ItemExpirationLabel
            .IfExists()
            ?.Text =
                hours >= HoursPerDay
                    ? Localization.Format("{0}day {1}time", hours / HoursPerDay, hours % HoursPerDay)
                    : Localization.Format("{0}time", hours % HoursPerDay);
    }

    void Expire()
    {
        ItemExpirationLabel.IfExists()?.Text = Localization.Get("Expired");
        BuyButton.IfExists()?.SetActive(false);
        isTimerActive = false;
    }
}
