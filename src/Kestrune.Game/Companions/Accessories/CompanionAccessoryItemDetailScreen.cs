using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Companions.Accessories;

/// <summary>One accessory that a companion wears, with its options, and the button that takes it off. The removal
/// is saved, then made on the client whatever the reply.</summary>
public sealed partial class CompanionAccessoryItemDetailScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_ACCESSORY_ITEM_DETAIL_SCREEN_STRING;

    /// <summary>An accessory's <see cref="AccessoryItem.AccessoryType"/>: companions wear the last two.</summary>
    public enum EAccessoryType
    {
        RING = 1,
        NECKLACE,
        COMPANION_RING,
        COMPANION_NECKLACE,
        END,
    }

    [Bound]
    Label ItemName,
        ItemUpgradeLabel,
        ItemMainOptionText,
        privateCaption;

    [Bound]
    SceneObject[] ItemOptions;

    [Bound]
    Label[] ItemOptionsText;

    [Bound]
    Image ItemCategoryImage,
        ItemIconimage;

    /// <summary>The workshop's three works on the accessory shown.</summary>
    [Bound]
    SubItemDetailScreen actions;

    Action[] Setting_Action = [];
    AccessoryItem accessoryItem = new();

    public AccessoryItem SelectAccessoryItem => accessoryItem;
    public AccessoryTypeKinds AccessoryKinds { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Setting_Action = [Set_Item_Name, Set_Item_Sprite, Set_Item_Option, Set_Item_Level];
        privateCaption.Text = Localization.Get("Companion Private");
    }

    public override void Show()
    {
        base.Show();
        ItemCategoryImage.Color = Color.Clear;
    }

    public void SetData(AccessoryItem items, AccessoryTypeKinds kinds)
    {
        (accessoryItem, AccessoryKinds) = (items, kinds);
        foreach (var step in Setting_Action)
            step();
        // The menu found no accessory when it was shown, since this one is given afterwards.
        if (items.ItemName != "")
            actions.InitEvent(SubItemDetailScreen.EventType.Accessory);
    }

    public override void OnBack()
    {
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            .IfExists()
            ?.ChoiceAnimationPrefab.SetActive(true);
        // By name: a refusal's message may stand above the popup.
        Screens.Close(Panel);
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        OnBack();
    }

    void OnUnEquipButtonClick()
    {
        PlayButtonSFX();
        StartTask(SetupAccessory(AccessoryKinds));
    }

    /// <summary>A grade's name, which is also its frame's sprite; empty outside the four grades.</summary>
    public static string GradeName(AccessoryItem accessory) =>
        accessory.Grade is >= AccessoryItem.AccessoryGrade.Normal and <= AccessoryItem.AccessoryGrade.Legendary
            ? accessory.Grade.ToString()
            : "";

    void Set_Item_Name()
    {
        var grade = GradeName(accessoryItem);
        ItemName.Text = $"{Localization.Get(accessoryItem.ItemName)}  [{(grade == "" ? "" : Localization.Get(grade))}]";
    }

    void Set_Item_Sprite()
    {
        var frame = GradeName(accessoryItem) is { Length: > 0 } grade ? Art.Sprite(Bundle.Icon, grade) : null;
        (ItemCategoryImage.Sprite, ItemCategoryImage.Color) = frame is null
            ? (ItemCategoryImage.Sprite, Color.Clear)
            : (frame, Color.White);
        (ItemIconimage.Sprite, ItemIconimage.Color) = (Art.Sprite(Bundle.Item, accessoryItem.ItemName), Color.White);
    }

    void Set_Item_Option()
    {
        var item = accessoryItem;
        ItemMainOptionText.Text = item.MainOptionContents(item.MainOption.OptionKinds, item.MainOption.Value);
        for (var row = 0; row < ItemOptions.Length; row++)
        {
            var shown = row < item.SubOptions.Length;
            if (shown)
                ItemOptionsText[row].Text = item.SubOptionContents(
                    item.SubOptions[row].OptionKinds,
                    item.SubOptions[row].Value,
                    false
                );
            ItemOptions[row].SetActive(shown);
        }
    }

    // Kept: "Max" is written in the player's language. As it stands, the Korean game would mark an accessory at its
    // most in English, where the companions' own cards read it in Korean (fault: a plainly wrong result).
    void Set_Item_Level() =>
        ItemUpgradeLabel.Text =
            accessoryItem.ItemUpgradeLevel >= accessoryItem.itemMaxUpgradeLevel ? Localization.Get("Max")
            : accessoryItem.ItemUpgradeLevel < 1 ? ""
            : $"+{accessoryItem.ItemUpgradeLevel}";

    /// <summary>Saves the removal, then takes the accessory off the records, the place and the bag's mark.</summary>
    IEnumerator SetupAccessory(AccessoryTypeKinds kinds)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        var detail = Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel);
        var companionId = detail is { } shown ? shown.PetDetailSlot.PetItemData.itemID : 0;
        var save = ServerFunction.Save.SaveCompanionAccessory(
            CompanionAccessoryText.OfRemoval(companionId, kinds, accessoryItem)
        );
        yield return save;
        // Whatever the reply: a refusal is told by its message, and the bag, marked stale, is read again.
        if (detail is { })
        {
            switch ((EAccessoryType)accessoryItem.AccessoryType)
            {
                case EAccessoryType.COMPANION_NECKLACE:
                    UnEquipNecklace(detail);
                    break;
                case EAccessoryType.COMPANION_RING:
                    UnEquipRing(detail);
                    break;
            }
            InventoryDataHandler.Instance.FirstLoadAccessory = false;
            if (InventorySystemScreen.Current is { } bag)
                yield return bag.InitializeAccessoryTab();
        }
        GameManager.Instance.OffLoadingWindowScreen2();
        if (detail is { })
            detail.SetupAccessory(kinds);
        OnBack();
    }

    void UnEquipNecklace(CompanionDetailScreen detail) =>
        CompanionAccessoryMode.TakeOff(detail, AccessoryTypeKinds.Amulet, accessoryItem).ChangeAmulet = true;

    void UnEquipRing(CompanionDetailScreen detail)
    {
        if (AccessoryKinds is AccessoryTypeKinds.Ring1 or AccessoryTypeKinds.Ring2)
            CompanionAccessoryMode.TakeOff(detail, AccessoryKinds, accessoryItem);
    }
}
