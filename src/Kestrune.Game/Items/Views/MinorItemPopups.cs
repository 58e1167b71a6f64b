/*
 * Builds three small screens: a prompt with a single OK button, a scrim stretched over the screen,
 * and an upgrade dialog. The upgrade dialog also holds the chosen piece and its material slots as
 * plain data, so setting, adding or clearing them redraws none of its cells or pictures.
 */
namespace Kestrune.Game.Items.Views;

/// <summary>Asks about an item that is neither gear nor a potion.</summary>
public sealed class MiscItemConfirmScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MISC_ITEM_CONFIRM_SCREEN_STRING;

    [Template(MiscItemConfirmScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<MiscItemConfirmScreen>(
            "Confirm",
            s => [Kit.Message("Use this item?"), Kit.MainButton("OK", s.OnBack).OnBackKey()]
        );
}

/// <summary>Stops every tap.</summary>
public sealed class UseableBlockerScreen : ActiveScreen
{
    public const string Panel = ScreenNames.USEABLE_BLOCKER_SCREEN_STRING;

    [Template(UseableBlockerScreen.Panel, Bundle.Ui)]
    static SceneObject Build() => Kit.Overlay<UseableBlockerScreen>(_ => [Ui.Fill("Scrim", Palette.Scrim).Stretched()]);
}

/// <summary>Gathers a piece and the materials for its upgrade.</summary>
public sealed class UpgradeEquipmentScreen : ActiveScreen
{
    public const string Panel = ScreenNames.UPGRADE_EQUIPMENT_SCREEN_STRING;

    /// <summary>
    /// Both the number of cells drawn and the cap on added materials, so the two stay equal.
    /// </summary>
    const int MostMaterials = 5;

    [Bound]
    public Image GradeIconSprite,
        ItemIconSprite;

    public InventorySlot? CurrentSlot { get; set; }
    public List<InventorySlot> materialList { get; } = [];

    [Template(UpgradeEquipmentScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<UpgradeEquipmentScreen>(
            "Upgrade",
            s =>
                [
                    s.GradeIconSprite = Kit.Slot(s.ItemIconSprite = Kit.Icon(), 128),
                    Kit.Tiles(MostMaterials, [.. Kit.Many(MostMaterials, _ => Kit.Cell())]),
                    Kit.Button("Cancel", s.OnBackButtonClick).OnBackKey(),
                ]
        );

    public void OnBackButtonClick() => OnBack();

    /// <summary>
    /// A sixth slot is dropped without notice, so a caller that must know compares
    /// materialList.Count before and after. The same slot given twice is added twice.
    /// </summary>
    public void AddInventorySlotToUpradeList(InventorySlot inventorySlotForUpgrade)
    {
        if (materialList.Count < MostMaterials)
            materialList.Add(inventorySlotForUpgrade);
    }

    /// <summary>
    /// Empties the list in place, so anyone holding a reference to materialList sees it emptied
    /// too.
    /// </summary>
    public void DeactivateUpgradeSlot()
    {
        CurrentSlot = null;
        materialList.Clear();
    }
}
