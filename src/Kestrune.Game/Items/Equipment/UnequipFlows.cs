using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>Takes off the item that the detail window shows, under the same rules as <see cref="EquipFlows"/>.</summary>
public static class UnequipFlows
{
    const int WornWeaponMessageOrder = 6;

    extension(ItemDetailWindowScreen window)
    {
        public void OnUnequipButtonClick() => TakeOffShown(window);
    }

    /// <summary>
    /// Takes off the item that the window shows: a piece by the place chosen on the equipment screen, a potion or an
    /// accessory by the grid's current cell. The window closes once it is off.
    /// </summary>
    public static void TakeOffShown(ActiveScreen window)
    {
        // Kept: the take-off runs on the global task host, as a change does (EquipFlows). On the window, one closed
        // while the save is out would leave the piece worn and counted though the server has taken it off (fault: a
        // plainly wrong result).
        if (!ItemDetailWindowScreen.g_bButtonClick && (OutfitChange.Of(window) ?? ByChosenPlace(window)) is { } change)
            CoroutineHandler.RunCoroutine(StartUnEquipEquipment(change));
    }

    // A fill that began since the place was tapped has cleared the grid's cell; the place still says what comes off.
    static OutfitChange? ByChosenPlace(ActiveScreen window) =>
        ChosenPiece() is not null && InventorySystemScreen.Current.Exists() ? new OutfitChange(window) : null;

    static IEnumerator StartUnEquipEquipment(OutfitChange change)
    {
        ActiveScreen.PlayButtonSFX();
        ItemDetailWindowScreen.g_bButtonClick = true;
        var isCostume = EquipmentScreen.Current is { isCostume: true };
        if (isCostume && change.Cell.ItemData is { } potion)
            yield return PotionChanges.PutAway(change, potion, inCostumeView: true);
        else if (isCostume)
            yield return CostumeFlows.UnequipItemCostume(change);
        else
            yield return UnequipItem(change);
        ItemDetailWindowScreen.g_bButtonClick = false;
        // The open tab is drawn again first (an accessory tab has been already), then the rest, and the window closes.
        if (
            change.IsDone
            && !isCostume
            && InventorySystemScreen.Current
                is { OpenKind: InventoryType.WEAPON or InventoryType.ARMOR or InventoryType.CONSUMABLE } grid
        )
            yield return grid.Fill(grid.OpenKind!.Value);
        change.Finish();
    }

    /// <summary>
    /// The weapon or an armour piece when the equipment screen's chosen place holds one, in that order; else a potion,
    /// then an accessory, in the grid's current cell, which a necklace's or ring's place gives up; with none of these,
    /// nothing is asked of the server.
    /// </summary>
    static IEnumerator UnequipItem(OutfitChange change)
    {
        var cell = change.Cell;
        if ((ChosenPiece() ?? WornInCell(cell)) is { } slot)
        {
            if (
                slot.EquipTypeGetSet == EquipType.WEAPON
                && GameInformation.SceneName is not (Scenes.Lobby or Scenes.Mine)
            )
                // Told in a dialog drawn at order 6.
                Dialogs
                    .Message("cant_unequip_weapon_text")
                    .IfExists()
                    ?.Owner.GetOrAdd<Canvas>().SortingOrder = WornWeaponMessageOrder;
            else
                yield return change.TakeOff(slot);
        }
        else if (cell.ItemData is { } potion)
            yield return PotionChanges.PutAway(change, potion);
        else if (cell.AccessoryItemData is { } accessory && cell.GemStoneItemData is null)
        {
            // The accessory is marked unworn before anything else, whether or not a place wears it.
            accessory.Status = AccessoryItem.ItemStatus.UNEQUIPPED;
            if (WornAs(accessory) is not { } place)
            {
                change.IsDone = true;
                yield break;
            }
            yield return change.TakeOff(place);
            // Kept: one that stays on because the bag is full is marked worn again. Left unworn, its window would
            // offer to put on what is worn, and a ring put on so would go on the free finger too, worn and counted
            // twice (fault: a plainly wrong result).
            if (ItemDetailWindowScreen.g_bInventoryFull)
                accessory.Status = AccessoryItem.ItemStatus.EQUIPPED;
        }
        else
            change.IsDone = true;
    }

    static EquipmentSlot? ChosenPiece()
    {
        if (EquipmentScreen.Current is not { CurrentSlot: { } chosen })
            return null;
        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        EquipmentItem[] records =
        [
            chosen.WeaponItemData,
            chosen.PantsItemData,
            chosen.ShirtItemData,
            chosen.GauntletItemData,
            chosen.ShoesItemData,
        ];
        var first = Array.FindIndex(records, record => !string.IsNullOrEmpty(record.itemName));
        return first < 0 ? null : worn[RegularPlaces[first]];
    }

    static readonly EquipType[] RegularPlaces =
    [
        EquipType.WEAPON,
        EquipType.PANTS,
        EquipType.SHIRT,
        EquipType.GAUNTLET,
        EquipType.SHOES,
    ];

    /// <summary>
    /// Kept: a worn piece opened from the bag, where the tap has cleared the equipment screen's chosen place, is taken
    /// off by the cell. Chosen by the place alone, the window's Unequip button for it would close the window and leave
    /// the piece worn, with nothing said (fault: a plainly wrong result).
    /// </summary>
    static EquipmentSlot? WornInCell(InventorySlot cell)
    {
        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        return cell.Piece is { Place: not EquipType.EMPTY } piece && worn[piece.Place].RecordId == piece.itemID
            ? worn[piece.Place]
            : null;
    }

    /// <summary>A necklace comes off its place whatever it is; a ring off the finger that wears it, if either does.</summary>
    static EquipmentSlot? WornAs(AccessoryItem accessory)
    {
        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        return (AccessoryKind)accessory.AccessoryType switch
        {
            AccessoryKind.Necklace => worn.Necklace,
            AccessoryKind.Ring => Array.Find(
                [worn.Ring1, worn.Ring2],
                slot => slot.Accessory.InventoryID == accessory.InventoryID
            ),
            _ => null,
        };
    }
}
