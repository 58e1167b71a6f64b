using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script.Accessories;
using AccessoryGrade = Kestrune.Game.Items.Records.AccessoryItem.AccessoryGrade;
using ItemStatus = Kestrune.Game.Items.Records.AccessoryItem.ItemStatus;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Gives a unique or legendary accessory three new sub-options for a scroll of its kind and gold. The server rolls
/// them; the screen plays the light and shows them once the reloaded bag holds them.
/// </summary>
public sealed partial class AccessoryGivingOptions : AccessoryParent
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_GIVING_OPTIONS_SCREEN_STRING;
    const string ItemContentsFormat = "● {0}";
    const float LightLead = 0.3f;
    const float LightToReveal = 1.4f;
    const float LightTail = 0.5f;

    /// <summary>The light has passed the point where the new options may show; true while none plays.</summary>
    public static bool slider { get; set; } = true;

    public AccessoryItem? ItemData;
    public int ScrollID;
    public bool ItemOn,
        InitStart,
        Optioning,
        Loading = true;

    [OnReset]
    static void Reset() => slider = true;

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    /// <summary>Where the screen stands, its window over the left half.</summary>
    static readonly Vector3 Place = new(-316, -36, -200);

    // The light's drawing order, higher in a stage, over the stage's own layers.
    const int LightOrder = 3,
        StageLightOrder = 6;

    protected override void OnFirstFrame()
    {
        Owner.LocalPosition = Place;
        SettingLocation.BackButtonlocation(Owner[1].Box);
        OptionHelpBox.SetActive(false);
        (UpgradeText.Text, ScrollText.Text) = ("", "");
        InventoryUpdate();
        AccssoryTypeText.Owner.SetActive(false);
        GivingOptionAnim.AnimationName = "";
        GivingOptionAnim.Owner.SetActive(true);
        (Optioning, Loading) = (false, true);
        foreach (var line in OptionContents)
            (line.RichText, line.Text) = (true, "");
        (InitStart, ItemOn) = (true, false);
    }

    protected override void OnUpdate()
    {
        InventoryUpdate();
        if (ItemData is { ItemName.Length: > 0 } chosen)
            SelectItemUpdate(chosen.InventoryID);
    }

    public IEnumerator DeleySetting(AccessoryItem accessory) =>
        WhenSetUp(() => InitStart, () => ItemDataSetting(accessory));

    public void ItemDataSetting(AccessoryItem slot)
    {
        if (Optioning)
            return;
        if (ItemData is { } chosen)
        {
            if (chosen.InventoryID == slot.InventoryID)
            {
                OnItemClick();
                return;
            }
            if (chosen.ItemName.Length > 0)
                SelectItemUnUpdate(chosen.InventoryID);
        }
        if (slot.Grade is not (AccessoryGrade.Unique or AccessoryGrade.Legendary))
        {
            Dialogs.Message("Option grant is only possible with unique rank or higher.");
            return;
        }
        slot.itemMaxUpgradeLevel = AccessoryRules.MaxLevel((int)slot.Grade);
        (ItemImage.Color, ItemImage.Sprite) = (Color.White, ItemArt.Picture(slot));
        ItemData = slot;
        UpgradeText.Text =
            slot.ItemUpgradeLevel >= slot.itemMaxUpgradeLevel ? Localization.Get("max")
            : slot.ItemUpgradeLevel < 1 ? ""
            : $"+{slot.ItemUpgradeLevel}";
        AccssoryTypeText.Owner.SetActive(slot.AccessoryType >= 3);
        var kind = AccessoryRules.ScrollOf(slot.AccessoryType);
        (ItemBackgroundImage.Color, ItemBackgroundImage.Sprite) = (Color.White, ItemArt.Frame(slot));
        ItemOn = false;
        var name = "";
        if (StackOf(kind) is { } stack)
        {
            name = stack.materialName;
            ScrollCountUpdate(kind);
            (ItemOn, ScrollID) = (true, kind);
        }
        else
        {
            name = kind == 0 ? "" : GameTables.Item(kind).Name;
            PaintScrolls(0);
            ScrollID = 0;
        }
        if (name.Length == 0)
            ScrollImage.Color = Color.Clear;
        else
            (ScrollImage.Color, ScrollImage.Sprite) = (
                ItemOn ? Color.White : ReadOnlyValue.Outcolor,
                Art.Sprite(Bundle.Material, name)
            );
        GoldText.Text = PriceText(slot.UpgradeTryCount);
        DrawOptions(slot);
    }

    static MaterialItem? StackOf(int kind) =>
        kind == 0
            ? null
            : Store
                .MaterialInventorySlot.Select(cell => cell.MaterialItemData)
                .FirstOrDefault(held => held?.material_EquipmentID == kind);

    /// <summary>The price of the next giving, for an accessory given options so many times.</summary>
    public static string PriceText(int givings) =>
        Gold(AccessoryRules.Discounted(AccessoryRules.GivingPrice(givings), AccessoryWorkshop.DiscountLevel));

    static string Gold(int gold) => gold > 0 ? $"{gold:#,###}" : "";

    void DrawOptions(AccessoryItem accessory)
    {
        for (var i = 0; i < OptionContents.Length; i++)
        {
            OptionContents[i].RichText = true;
            OptionContents[i].Text =
                i < accessory.SubOptions.Length
                    ? string.Format(
                        ItemContentsFormat,
                        accessory.SubOptionContents(
                            accessory.SubOptions[i].OptionKinds,
                            accessory.SubOptions[i].Value,
                            false
                        )
                    )
                    : "";
        }
    }

    public void ScrollCountUpdate(int scroll_id)
    {
        if (StackOf(scroll_id) is not { } stack)
            return;
        PaintScrolls(stack.materialCount);
        ScrollID = stack.materialCount < 1 ? 0 : scroll_id;
    }

    void PaintScrolls(int count)
    {
        ScrollText.Text = $"{count} / 1";
        ScrollText.Color = count < 1 ? Color.Red : Color.Green;
    }

    public void ScrollDataSetting(MaterialItem slot)
    {
        (ScrollImage.Color, ScrollImage.Sprite) = (Color.White, ItemArt.Picture(slot));
        ScrollID = slot.material_EquipmentID;
    }

    public void RemoveOption()
    {
        (GoldText.Text, UpgradeText.Text, ScrollText.Text) = ("", "", "");
        foreach (var line in OptionContents)
            line.Text = "";
        AccssoryTypeText.Owner.SetActive(false);
        if (ItemData is { ItemName.Length: > 0 } chosen)
            SelectItemUnUpdate(chosen.InventoryID);
        (ScrollImage.Sprite, ScrollImage.Color, ScrollID, ItemData) = (null, Color.Clear, 0, null);
        (ItemBackgroundImage.Sprite, ItemBackgroundImage.Color) = (null, Color.Clear);
        InventoryType.ACCESSORY.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
            StartTask(grid.InitializeAccessoryTab());
    }

    public void OnItemClick()
    {
        // Kept: the piece stays chosen while options are given. Dropped, the run would go on to write its new options
        // and the next price under no piece (fault: a plainly wrong result).
        if (Optioning)
            return;
        (ItemImage.Color, ItemImage.Sprite) = (Color.Clear, null);
        RemoveOption();
    }

    public void OnHelpBoxClick() => OptionHelpBox.SetActive(true);

    public void OnScrollClick() { }

    public void OnReclamation()
    {
        if (ItemData is not { ItemName.Length: > 0 })
            Dialogs.Message("Register equipment.");
        else if (ScrollID == 0)
            Dialogs.Message("No option conversion scrolling found for the machine.");
        else if (slider && Loading)
            StartTask(OptionLoad());
    }

    /// <summary>The light plays at once; the run itself refuses a missing scroll.</summary>
    public void OnEnrollment()
    {
        if (!slider || !Loading)
            return;
        StartTask(OptionLoading());
        StartTask(OptionLoad());
    }

    IEnumerator OptionLoad()
    {
        if (Optioning)
            yield break;
        Optioning = true;
        if (ScrollID != 0)
            yield return renew_Option();
        else
        {
            Dialogs.Message("No option conversion scrolling found for the machine.");
            Optioning = false;
        }
    }

    IEnumerator renew_Option()
    {
        if (ItemData is not { } chosen)
        {
            Optioning = false;
            yield break;
        }
        var errorText = "";
        var give = Request
            .To(GiveOptions)
            .With((Field.Target, chosen.InventoryID), (Field.Kind, chosen.AccessoryType), (Field.Scroll, ScrollID))
            .OnRefusal(refusal => errorText = WWWUtility.ErrorString(refusal[Request.CodeKey].Int))
            .Blocking();
        yield return give;
        if (errorText != "")
            Dialogs.Message("")?.InitializeRichMessage(errorText);
        // Kept: a refusal whose code has no text ends the run too, where going on as after a success would read the
        // purse as 0 and take a scroll off that the server kept (fault: plainly wrong result).
        if (!give.Succeeded)
        {
            Optioning = false;
            yield break;
        }
        var reply = give.Reply;
        StartTask(OptionLoading());
        if (!Screens.IsOpen(EquipmentScreen.Panel))
            AccessoryWorkshop.DimPicker();
        // Kept: the new options reach every copy of the piece at once, a worn one with what it gives the player. The bag
        // lists the worn pieces too, so a worn piece found there would keep its old options, and the player's totals
        // the old figures, until the next sign-in (fault: plainly wrong result).
        WornAccessories.Rewrite(chosen.InventoryID, record => record.SubOptions = GivenOptions(reply, record));
        InventoryType.ACCESSORY.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
            StartTask(grid.InitializeAccessoryTab());
        else
            StartTask(InventoryType.ACCESSORY.EnsureLoaded());
        while (!slider)
            yield return null;
        DrawOptions(Array.Find(Store.AccessoryItems_Array, entry => entry.InventoryID == chosen.InventoryID) ?? chosen);
        if (StackOf(ScrollID) is { } stack)
            stack.materialCount--;
        InventoryType.MATERIAL.MarkStale();
        ScrollCountUpdate(ScrollID);
        chosen.UpgradeTryCount = reply[Script.Records.Accessory.UpgradeTries].Int;
        GoldText.Text = Gold(
            AccessoryRules.Discounted(GivenPrice(chosen.UpgradeTryCount), AccessoryWorkshop.DiscountLevel)
        );
        // The gold paid shows with the new options, once the light has revealed them.
        GameInformation.PlayerGold = reply[Reply.Gold].Int;
        RefreshPurses();
        Optioning = false;
    }

    /// <summary>The three sub-options the reply gives, each read by the type of the record that takes them.</summary>
    static AccessoryOption[] GivenOptions(JsonView reply, AccessoryItem record) =>
        [
            .. Enumerable
                .Range(1, 3)
                .Select(number => new AccessoryOption(
                    reply[Script.Records.Accessory.SubOptionType(number)].Int,
                    reply[Script.Records.Accessory.SubOptionAmount(number)].Float,
                    record.AccessoryType,
                    MainOption: false
                )),
        ];

    /// <summary>
    /// The price that a giving leaves on the page, from the count of givings it leaves: 50,000 a giving up to nine and
    /// 500,000 from ten, a step below the one that choosing the piece again shows.
    /// </summary>
    public static int GivenPrice(int givings) => AccessoryRules.GivingPrice(givings - 1);

    /// <summary>The purse in the town's or the mine's HUD, in its own scene, and in the top bar.</summary>
    static void RefreshPurses()
    {
        if (GameInformation.SceneName == Scenes.Lobby)
            LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        else if (GameInformation.SceneName == Scenes.Mine)
            Screens.Find<MineHUDPanel>(MineHUDPanel.Panel).IfExists()?.InitializeHUDLabels();
        Screens.Find<BackScreen>(BackScreen.Panel).IfExists()?.InitializePlayerCurrency();
    }

    /// <summary>The way back over the equipment page: its figure shows again, and the screen closes at once.</summary>
    void ConvenienceOptionBack(EquipmentScreen equipment)
    {
        equipment.ShowSpawn();
        Screens.Close(Panel);
    }

    IEnumerator OptionLoading()
    {
        (slider, Loading) = (false, false);
        yield return AccessoryWorkshop.LightUp(
            GivingOptionAnim,
            LightLead,
            BattleScene.IsStage ? StageLightOrder : LightOrder
        );
        yield return Wait.Seconds(LightToReveal);
        slider = true;
        GivingOptionAnim.Owner.SetActive(false);
        GivingOptionAnim.AnimationName = "";
        yield return Wait.Seconds(LightTail);
        Loading = true;
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        OnBack();
    }

    public override void OnBack()
    {
        if (Optioning)
            return;
        if (ItemData is { ItemName.Length: > 0 } chosen)
            SelectItemUnUpdate(chosen.InventoryID);
        InventorySystemScreen.m_bMessagePopupWindow = false;
        if (EquipmentScreen.Current is { } equipment)
        {
            ConvenienceOptionBack(equipment);
            return;
        }
        base.OnBack();
        if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } companion)
        {
            companion.PetSpawner.SetActive(true);
            companion.ChangeAccessory();
        }
        else
        {
            AccessoryWorkshop.BackToMenu();
            if (ItemData is { Status: not ItemStatus.EQUIPPED } held)
                held.Status = ItemStatus.EMPTY;
            InventoryUpdate();
        }
        (ItemBackgroundImage.Sprite, ItemBackgroundImage.Color) = (null, Color.Clear);
        AccssoryTypeText.Owner.SetActive(false);
        InitStart = false;
    }
}
