using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.Items.Records.AccessoryItem;
using static Kestrune.Protocol.Scripts.Script.Accessories;
using ItemStatus = Kestrune.Game.Items.Records.AccessoryItem.ItemStatus;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Raises a fully upgraded accessory by a grade. The server decides the new accessory, its options and the price; the
/// screen asks, plays the light and writes the reply into every copy the client holds.
/// </summary>
public sealed partial class AccessoryEvolution : AccessoryParent
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_EVOLUTION_SCREEN_STRING;
    const string Effect = "effect animation";
    const float EffectLead = 0.5f;
    const float EffectHold = 1;
    const int EffectOrder = 3;

    // The evolved accessory's options come in whole points, each read by the type the reply gives.
    static readonly AccessoryRows EvolvedRows = new(Reply.Evolved, WholeAmounts: true);

    /// <summary>By grade: the next grade's caption colour, and the colour tag of a grade's name in the notice.</summary>
    static readonly Color[] NextColours =
    [
        Color.White,
        Color.White,
        new(1, 235 / 255f, 4 / 255f),
        new(1, 0, 0),
        new(1, 0, 0),
    ];
    static readonly string[] Tags =
    [
        "",
        "<color=#00FFFFFF>",
        "<color=#F1FF00FF>",
        "<color=#F100FFFF>",
        "<color=#FF0000FF>",
    ];

    /// <summary>The evolution's light is playing: back and a second light wait.</summary>
    public static bool AnimLoading { get; set; }

    public AccessoryItem? item_data;
    public bool InitStart;
    bool evolut_ing;

    public bool Evolut_ing => evolut_ing;

    [OnReset]
    static void Reset() => AnimLoading = false;

    /// <summary>Where the screen stands, its window over the left half.</summary>
    static readonly Vector3 Place = new(-317, -36, -200);

    protected override void OnFirstFrame()
    {
        ExplanationText.RichText = ExplanationText_2.RichText = true;
        // Kept: the Korean line names the cap in Korean alone; as written it added the English "(max)" to "강화
        // 최대치" (fault: a plainly wrong result).
        ExplanationText.Text = Localization
            .Get("Upgrade Ornaments that have reached their maximum (max) can be evolution.")
            .Replace("강화 최대치", "<color=#FF0000FF>강화 최대치</color>")
            .Replace("도달한 장신구는 ", "도달한 장신구는\n");
        ExplanationText_2.Text = Localization
            .Get("(However, you can get a unit grade promotion two a month.)")
            .Replace("월 2회", "<color=#FF0000FF>월 2회</color>");
        Owner.LocalPosition = Place;
        SettingLocation.BackButtonlocation(Owner[1].Box);
        ClearView();
        NoticeScreen.SetActive(false);
        AccessoryTypeText.Owner.SetActive(false);
        InventoryUpdate();
        EvolutionAnim.AnimationName = "";
        EvolutionAnim.Owner.SetActive(false);
        (AnimLoading, evolut_ing, InitStart) = (false, false, true);
    }

    protected override void OnUpdate()
    {
        if (item_data is { ItemName.Length: > 0 } chosen)
        {
            SelectItemUpdate(chosen.InventoryID);
            GoldText.Text = Price((int)chosen.Grade);
        }
        else
            GoldText.Text = "";
        priceRow.SetActive(GoldText.Text.Length > 0);
    }

    static string Price(int grade) => AccessoryRules.EvolutionPrice(grade) is > 0 and var gold ? $"{gold:#,###}" : "";

    static int Next(int grade) =>
        grade switch
        {
            >= 1 and <= 3 => grade + 1,
            4 => 4,
            _ => 0,
        };

    public void ItemSet(AccessoryItem item)
    {
        if (item.itemMaxUpgradeLevel == 0)
            item.SetMaxLevel();
        if (item.ItemUpgradeLevel < item.itemMaxUpgradeLevel)
        {
            Dialogs.Message("Upgrade is not Max.");
            return;
        }
        if (item_data is { } chosen)
        {
            BackEvent();
            item_data = null;
            if (chosen.InventoryID == item.InventoryID)
                return;
        }
        (ItemImage.Color, ItemImage.Sprite) = (Color.White, ItemArt.Picture(item));
        (ItemBackrgoundImage.Color, ItemBackrgoundImage.Sprite) = (Color.White, ItemArt.Frame(item));
        ItemUpgradeCountText.Text = Localization.Get("max");
        item_data = item;
        AccessoryTypeText.Owner.SetActive(item.AccessoryType > 2);
        var grade = (int)item.Grade;
        if (grade is >= 1 and <= 4)
        {
            RankText.Text = Localization.Get(((AccessoryGrade)Next(grade)).ToString());
            RankText.Color = NextColours[grade];
        }
        SelectItemUpdate(item.InventoryID);
    }

    public IEnumerator DeleySetting(AccessoryItem accessory) => WhenSetUp(() => InitStart, () => ItemSet(accessory));

    void BackEvent()
    {
        AccessoryTypeText.Owner.SetActive(false);
        if (item_data is { ItemName.Length: > 0 } chosen)
            SelectItemUnUpdate(chosen.InventoryID);
        ClearView();
        if (item_data is { Status: not ItemStatus.EQUIPPED } held)
            held.Status = ItemStatus.EMPTY;
    }

    void ClearView()
    {
        (ItemImage.Sprite, ItemImage.Color) = (null, Color.Clear);
        (ItemBackrgoundImage.Sprite, ItemBackrgoundImage.Color) = (null, Color.Clear);
        // The next grade's name is written only when an accessory is chosen: an emptied view keeps the last one.
        ItemUpgradeCountText.Text = "";
    }

    public void OnItemSlotClick()
    {
        if (item_data is null || evolut_ing)
            return;
        BackEvent();
        item_data = null;
    }

    public void OnEvolutionButtonClick()
    {
        PlayButtonSFX();
        if (item_data is not { } chosen)
            Dialogs.Message("Register equipment.");
        else if (chosen.Grade == AccessoryGrade.Legendary)
            Dialogs.Message("Legendary ornaments can not be upgraded.");
        else if (Dialogs.Ask("") is { } question)
        {
            question.IsEvolution = true;
            question.MessageLabel.Text = Localization
                .Get("Do you want to evolve the 0 item?")
                .Replace("0", Localization.Get(chosen.ItemName));
        }
    }

    public IEnumerator Evolut() => renew_Evolution();

    IEnumerator renew_Evolution()
    {
        if (evolut_ing || item_data is not { } chosen)
            yield break;
        evolut_ing = true;
        var errorText = "";
        var evolve = Request
            .To(EvolveAccessory)
            .With((Field.Target, chosen.InventoryID), (Field.Kind, chosen.AccessoryType))
            .OnRefusal(refusal => errorText = WWWUtility.ErrorString(refusal[Request.CodeKey].Int))
            .Blocking();
        yield return evolve;
        if (errorText != "")
            Dialogs.Message("")?.InitializeRichMessage(errorText);
        // Kept: a refusal whose code has no text ends the evolution too, where going on as after a success would play
        // it and write the missing figures, the purse at 0 among them (fault: plainly wrong result).
        if (!evolve.Succeeded)
        {
            evolut_ing = false;
            yield break;
        }
        yield return EvolutingAnmation(chosen);
        Apply(chosen, evolve.Reply);
        evolut_ing = false;
    }

    public IEnumerator EvolutingAnmation(AccessoryItem chosen)
    {
        if (AnimLoading)
            yield break;
        SuccessBackgroundImage.Sprite = ItemArt.Frame(chosen);
        AnimLoading = true;
        EvolutionAnim.AnimationName = "";
        yield return null;
        EvolutionAnim.Owner.SetActive(true);
        SuccessBackgroundImage.Owner.SetActive(true);
        EvolutionAnim.Play(Effect);
        EvolutionAnim.SortingOrder = EffectOrder;
        yield return Wait.Seconds(EffectLead);
        SoundManager.Instance.PlaySFX("EvolutionSound");
        yield return Wait.Seconds(EffectHold);
        // Kept: the light and the grade's frame go once the light has run. Nothing after it hides them again, so the
        // old grade's empty frame would stay on the page over the grade caption, beside the emptied place and beside
        // every accessory chosen after it (fault: plainly wrong result).
        EvolutionAnim.Owner.SetActive(false);
        SuccessBackgroundImage.Owner.SetActive(false);
        AnimLoading = false;
    }

    void Apply(AccessoryItem chosen, JsonView reply)
    {
        GameInformation.PlayerGold = reply[Reply.Gold].Int;
        var evolved = AccessoryReader.Read(reply, EvolvedRows);
        // The notice names the grade the table says comes next, whatever rank the reply gives the record.
        var (from, to) = ((int)chosen.Grade, Next((int)chosen.Grade));
        NoticeItemImage.Sprite = ItemArt.Picture(evolved);
        if (to is >= 1 and <= 4)
            NoticeItemBackgroun.Sprite = ItemArt.Icon(((AccessoryGrade)to).ToString());
        WornAccessories.Rewrite(chosen.InventoryID, record => Evolve(record, evolved));
        NoticeContents.RichText = true;
        NoticeContents.Text = Localization.Format("Item {0} has been promoted to grade {1}.", Grade(from), Grade(to));
        SelectItemUnUpdate(chosen.InventoryID);
        if (chosen.Status == ItemStatus.SELECT)
            chosen.Status = ItemStatus.EMPTY;
        item_data = null;
        ClearView();
        AccessoryTypeText.Owner.SetActive(false);
        CurrencyDisplays.Refresh();
        if (!Screens.IsOpen(EquipmentScreen.Panel))
            AccessoryWorkshop.DimPicker();
        InventoryType.ACCESSORY.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
            StartTask(grid.InitializeAccessoryTab());
        SoundManager.Instance.PlaySFX("SuccessTing");
        NoticeScreen.SetActive(true);
    }

    static string Grade(int grade) =>
        $"{Tags[Math.Clamp(grade, 0, Tags.Length - 1)]}[{Localization.Get(((AccessoryGrade)Math.Clamp(grade, 0, 4)).ToString())}]</color>";

    /// <summary>The new grade, name, options and level 0, in place of the old.</summary>
    static void Evolve(AccessoryItem record, AccessoryItem evolved)
    {
        (record.AccessoryType, record.ItemName, record.ItemId) = (
            evolved.AccessoryType,
            evolved.ItemName,
            evolved.ItemId
        );
        (record.UpgradeTryCount, record.MainOption, record.SubOptions) = (
            evolved.UpgradeTryCount,
            evolved.MainOption,
            evolved.SubOptions
        );
        (record.ItemUpgradeLevel, record.ItemUpgradeExp, record.Itemsprite) = (0, 0, null);
        record.SetGrade(evolved.Grade);
    }

    public void OnCloseNotice()
    {
        PlayButtonSFX();
        NoticeScreen.SetActive(false);
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        OnBack();
    }

    public override void OnBack()
    {
        PlayButtonSFX();
        if (AnimLoading)
            return;
        BackEvent();
        item_data = null;
        if (EquipmentScreen.Current is { } equipment)
        {
            equipment.ShowSpawn();
            Screens.Close(Panel);
            return;
        }
        if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } companion)
        {
            companion.PetSpawner.SetActive(true);
            companion.ChangeAccessory();
        }
        InitStart = false;
        base.OnBack();
        if (Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel) is { } hub)
        {
            hub.mainMenu.SetActive(false);
            hub.accessoryMenu.SetActive(true);
        }
    }
}
