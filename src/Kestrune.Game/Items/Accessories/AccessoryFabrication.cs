using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Makes accessories from a rank's four materials, up to ten at once. The server decides what comes out; the cards show
/// it, and the counts, gold and bags follow the reply.
/// </summary>
public sealed partial class AccessoryFabrication : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_FABRICATION_SCREEN_STRING;
    const int Rows = 4;

    public static int ProductionCount { get; set; } = 1;

    /// <summary>Each rank's four materials: name, catalogue id and count a piece. Read once from the data bundle.</summary>
    public static Item[] material_data { get; private set; } = [];

    public int AccessorySelectnumber,
        ProductionDifficultyNumber;

    [OnReset]
    static void Reset() => (ProductionCount, material_data) = (1, []);

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    /// <summary>The refusals of a fabrication, each with its message; any other code is a result.</summary>
    static readonly Dictionary<int, string> Refusals = new()
    {
        [(int)eError.GoldLack] = "Insufficient gold.",
        [(int)eError.AccessoryInventoryLack] = "NO_SPACE_ACCESSORY_INVENTORY",
        [(int)eError.MatierlCountLack] = "Insufficient material.",
        [(int)eError.AccessoryMatierlError] = "Insufficient material.",
    };

    /// <summary>The first record of a material of this name in the bag, which the fabrication counts; none if none.</summary>
    static MaterialItem? FirstRecord(string name) =>
        Store
            .MaterialInventorySlot.FirstOrDefault(cell => cell.MaterialItemData?.materialName == name)
            ?.MaterialItemData;

    /// <summary>The screen's own bulk-sell overlay, over its half of the page, which only sells.</summary>
    public InventoryBundleSellScreen InventoryBundleSellScreen => inventoryBundleSellScreen;

    protected override void OnFirstFrame()
    {
        ProductionCount = 1;
        MultiProductionPopup.SetActive(false);
        CreateSuccessPopUp.Owner.SetActive(false);
        ExplanationText_2.Text = Localization.Get("( Rank : Legendary > Unique > Rare > Normal )");
        inventoryBundleSellScreen.SetActive(false);
        if (material_data.Length == 0)
            material_data = LoadTable();
        OnProductiondifficulty(0);
        ProductionMultiCountText.Text = "1";
        MultiMakingButtonText.Text = TimesCaption;
        ProductionMultiCountText.Owner.Parent!.Require<Image>().Sprite = Art.Sprite(Bundle.InnerBackground, CountWell);
    }

    const string CountWell = "inner bg3";

    static string TimesCaption => $"{ProductionCount} {Localization.Get("Times")}";

    static Item[] LoadTable() =>
        [
            .. StaticGameData
                .Json("AccessoryFabricationData")
                .Members.SelectMany(group => group.Value.Members)
                .Select(entry => new Item
                {
                    itemName = entry.Key,
                    itemID = entry.Value["ID"].Int,
                    itemCount = entry.Value["Count"].Int,
                }),
        ];

    protected override void OnUpdate() =>
        GoldText.Text = AccessoryRules.FabricationPrice(
            ProductionDifficultyNumber,
            ProductionCount,
            AccessoryWorkshop.DiscountLevel
        )
            is > 0
                and var gold
            ? $"{gold:#,###}"
            : "";

    public void OnProductiondifficulty(int kinds)
    {
        PlayButtonSFX();
        kinds = RankOrFirst(kinds, "Productiondifficulty");
        ProductionDifficultyNumber = kinds;
        for (var i = 0; i < viewGrop.Length; i++)
            viewGrop[i].Color = i == kinds ? ReadOnlyValue.Incolor : ReadOnlyValue.Outcolor;
        StartTask(OnMaterialCountSetting(kinds));
    }

    /// <summary>
    /// Paints each of the rank's materials as held over needed, red and faded when short, under the busy panel; a
    /// row of a material held waits a frame before the next.
    /// </summary>
    public IEnumerator OnMaterialCountSetting(int kinds)
    {
        var loading = Screens.Open<LoadingWindowScreen>(LoadingWindowScreen.Panel3);
        if (!InventoryType.MATERIAL.IsLoaded)
            yield return InventoryType.MATERIAL.EnsureLoaded();
        for (var i = 0; i < Rows && Rows * kinds + i < material_data.Length; i++)
        {
            var entry = material_data[Rows * kinds + i];
            var needed = entry.itemCount * ProductionCount;
            (MaterialImage[i].Sprite, MaterialImage[i].Color) = (
                Art.Sprite(Bundle.Material, entry.itemName),
                Color.White
            );
            MaterialName[i].Text = Localization.Get(entry.itemName);
            if (FirstRecord(entry.itemName) is not { } first)
            {
                MaterialImage[i].Color = ReadOnlyValue.TRANSLUCENT;
                (MaterialCount[i].Text, MaterialCount[i].Color) = ($"0/{needed}", Color.Red);
                continue;
            }
            if (needed == 0)
                (MaterialCount[i].Text, MaterialCount[i].Color) = ($"{first.materialCount}/0", Color.Green);
            else
            {
                var owned = Store.MaterialCount(entry.itemName);
                var isShort = owned < needed;
                if (isShort)
                    MaterialImage[i].Color = ReadOnlyValue.TRANSLUCENT;
                (MaterialCount[i].Text, MaterialCount[i].Color) = (
                    $"{owned}/{needed}",
                    isShort ? Color.Red : Color.Green
                );
            }
            yield return null;
        }
        loading.IfExists()?.OnBack();
    }

    public void OnAccessoryKindsClick(int kinds)
    {
        PlayButtonSFX();
        AccessorySelectnumber = RankOrFirst(kinds, "OnAccessoryKindsClick");
    }

    // A button's number past the last rank is a fault of its layout: it is logged and the first rank stands in.
    static int RankOrFirst(int kinds, string button)
    {
        if (kinds < AccessoryRules.FabricationRanks)
            return kinds;
        Log.Info($"{button} Factor value Error");
        return 0;
    }

    public void MultiMakingButtonClick()
    {
        PlayButtonSFX();
        Screens.Back(ItemDetailWindowScreen.Panel);
        ProductionMultiCountText.Text = $"{ProductionCount}";
        MultiProductionPopup.SetActive(true);
    }

    public void OnArrowButtonClick(bool Count_UP)
    {
        ProductionCount = Count_UP
            ? Math.Min(AccessoryRules.MostAtOnce, ProductionCount + 1)
            : Math.Max(1, ProductionCount - 1);
        ProductionMultiCountText.Text = $"{ProductionCount}";
    }

    void OnUpClick() => OnArrowButtonClick(true);

    void OnDownClick() => OnArrowButtonClick(false);

    public void OnYesButtonClick()
    {
        PlayButtonSFX();
        MultiProductionPopup.SetActive(false);
        MultiMakingButtonText.Text = TimesCaption;
        StartTask(OnMaterialCountSetting(ProductionDifficultyNumber));
    }

    public void SoloMakingButtonClick()
    {
        PlayButtonSFX();
        var text = Localization.Get("Do you want to create 0 times?");
        var question = text.Contains("0회")
            ? text.Replace("0회", $"<color=#00FF00FF>{ProductionCount}회</color>")
            : text.Replace("0", $"{ProductionCount}");
        Dialogs.Ask(question).IfExists()?.IsAccessoryProduction = true;
    }

    public void OnCreateButtonClick() => CoroutineHandler.RunCoroutine(CreateAccessory());

    IEnumerator CreateAccessory()
    {
        if (!InventoryType.MATERIAL.IsLoaded)
        {
            Screens.Show(LoadingWindowScreen.Panel2);
            yield return InventoryType.MATERIAL.EnsureLoaded();
            Screens.Close(LoadingWindowScreen.Panel2);
        }
        var rank = ProductionDifficultyNumber;
        for (var i = 0; i < Rows; i++)
        {
            var name = material_data[Rows * rank + i].itemName;
            if (rank > 0 && name != Localization.Get("Meteorite") && FirstRecord(name) is null)
            {
                Dialogs.Message("Insufficient material.");
                yield break;
            }
        }
        Screens.Back(ItemDetailWindowScreen.Panel);
        if (this.Exists())
            StartTask(renew_MakingAccessory(rank));
    }

    IEnumerator renew_MakingAccessory(int rank)
    {
        var make = Request.To(MakeAccessories).With((Field.Count, ProductionCount), (Field.Rank, rank));
        if (rank == 0)
            make.With(Field.MaterialId(Rows), material_data[Rows - 1].itemID)
                .With(Field.MaterialHeld(Rows), ProductionCount * AccessoryRules.FirstRankTenfold);
        for (var k = 1; k <= Rows; k++)
        {
            var entry = material_data[Rows * rank + k - 1];
            make.With(Field.MaterialId(k), entry.itemID)
                .With(Field.MaterialHeld(k), FirstRecord(entry.itemName)?.materialCount ?? 0);
        }
        // The reply's gold is the player's whatever the code, a missing figure as 0. Kept against taking every other
        // code for a result and its missing members for 0, the server's word that its records failed it among them: a
        // refusal would show no cards and empty the stacks (fault: a failure reported as success), so only a success
        // is a result, and the four refusals tell their messages.
        make.Blocking();
        foreach (var (code, message) in Refusals)
            make.OnCode(
                code,
                reply =>
                {
                    GameInformation.PlayerGold = reply[Reply.Gold].Int;
                    ServerFunction.Error.normalError(message);
                }
            );
        yield return make;
        if (!make.Succeeded)
            yield break;
        Apply(make.Reply, rank);
        // The rows are painted from the counts just written, before the bags are marked for loading again.
        StartTask(OnMaterialCountSetting(rank));
        InventoryType.ACCESSORY.MarkStale();
        InventoryType.MATERIAL.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
        {
            yield return grid.InitializeMaterialsTab(false, false);
            yield return grid.InitializeAccessoryTab();
        }
        CurrencyDisplays.Refresh();
    }

    void Apply(JsonView reply, int rank)
    {
        GameInformation.PlayerGold = reply[Reply.Gold].Int;
        var names = reply[Reply.ItemNames];
        var ranks = reply[Reply.ItemRanks];
        // A reply that names more than there are cards shows as many as there are.
        AccessorySuccess.ItemCount = Math.Clamp(reply[Reply.ItemCount].Int, 0, AccessorySuccess.Cards);
        for (var i = 0; i < AccessorySuccess.ItemCount; i++)
            AccessorySuccess.accessoryDatas[i] = new(ranks[i].Int, names[i].Text);
        for (var k = 0; k < Rows; k++)
        {
            var entry = material_data[Rows * rank + k];
            var left = reply[Reply.MaterialLeft(k + 1)].Int;
            FirstRecord(entry.itemName)?.materialCount = left;
            var needed = entry.itemCount * ProductionCount;
            MaterialCount[k].Text = $"{left}/{needed}";
            MaterialCount[k].Color = left < needed ? Color.Red : Color.Green;
        }
        CreateSuccessPopUp.Owner.SetActive(true);
    }

    public void OnCancelButtonClick() => MultiProductionPopup.SetActive(false);

    /// <summary>Selling from the item window: the screen's own overlay takes the place of its view, always to sell.</summary>
    public void AccessorySellScreen()
    {
        inventoryBundleSellScreen.SetActive(true);
        Owner[0].SetActive(false);
        inventoryBundleSellScreen.Init(true);
    }

    /// <summary>The overlay's close: its marks and results go, the view comes back, and what the bag hid for it.</summary>
    public void CloseBundleSellScreen()
    {
        inventoryBundleSellScreen.UnSelectSlots();
        inventoryBundleSellScreen.CloseResult();
        inventoryBundleSellScreen.SetActive(false);
        Owner[0].SetActive(true);
        EquipmentScreen.Current.IfExists()?.SetActive(true);
        Screens.Find(BackScreen.Panel).IfExists()?.SetActive(true);
    }

    public override void OnBack()
    {
        InventorySystemScreen.m_bMessagePopupWindow = false;
        base.OnBack();
        AccessoryWorkshop.BackToMenu();
    }
}
