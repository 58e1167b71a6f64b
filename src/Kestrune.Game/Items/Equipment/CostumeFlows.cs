using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>
/// Puts costume pieces on and takes them off. A woman never wears a dress together with costume pants. Each change is
/// made before its save, which is not looked at: a refusal is told by its message, and the costume bag, loaded again,
/// shows the server's own.
/// </summary>
static class CostumeFlows
{
    // A costume's bonuses count as these gem bonuses.
    const int AttackBonus = 1;
    const int MpBonus = 11;
    const int HpBonus = 15;

    static Outfit Costume => EquipmentDataHandlerVer2.Instance.Costume;

    public static IEnumerator SetUpEquipmentCostume(OutfitChange change)
    {
        if (change.Cell.ArmorItemData is { itemStatus: ItemStatus.UNEQUIPPED } piece)
        {
            yield return PutOn(change, piece);
            yield return DrawTab(InventoryType.COSTUME);
        }
        else
            change.IsDone = true;
        change.Finish();
    }

    /// <summary>
    /// Kept: the costume piece that comes off is the one the window shows, as a worn piece opened from the bag is (see
    /// <see cref="UnequipFlows"/>). Chosen by the equipment screen's place, which a tap in the bag clears, the Unequip
    /// button of a worn costume opened from the bag would close the window and leave it worn, with nothing said (fault:
    /// a plainly wrong result).
    /// </summary>
    public static IEnumerator UnequipItemCostume(OutfitChange change)
    {
        if (change.Cell.ArmorItemData is { Place: not EquipType.EMPTY } piece)
        {
            yield return TakeOff(change, Costume[piece.Place], redrawsHud: true);
            yield return DrawTab(InventoryType.COSTUME);
            yield break;
        }
        change.IsDone = true;
        // The server knows no costume weapons.
        if (change.Cell.WeaponItemData is not null)
        {
            Costume.Weapon.Hold(null);
            yield return DrawTab(InventoryType.WEAPON);
        }
    }

    static IEnumerator DrawTab(InventoryType kind)
    {
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.Fill(kind);
    }

    static IEnumerator PutOn(OutfitChange change, ArmorItem piece)
    {
        foreach (var slot in InTheWayOf(piece).Where(slot => slot.IsEquipped))
            yield return TakeOff(change, slot);
        if (piece.Place != EquipType.EMPTY)
        {
            Wear(Costume[piece.Place], change.Cell);
            LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
            SoundManager.Instance.PlaySFX(AudioNames.SKILL_EQUIP_SFX);
        }
        Saved(change);
        yield return InventoryDataSave.InventoryCostumSave(piece.itemID, InventoryDataSave.Status.EQUIPPED);
    }

    /// <summary>Takes a piece off; one taken off for its own sake redraws the HUD of the town or the mine.</summary>
    static IEnumerator TakeOff(OutfitChange change, EquipmentSlot slot, bool redrawsHud = false)
    {
        var id = slot.RecordId;
        Wear(slot, null);
        if (redrawsHud && GameInformation.SceneName == Scenes.Lobby)
            LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
        else if (redrawsHud && GameInformation.SceneName == Scenes.Mine)
            MineHUDPanel.Current.IfExists()?.InitializePlayerInfoHUD();
        Saved(change);
        yield return InventoryDataSave.InventoryCostumSave(id, InventoryDataSave.Status.UNEQUIPPED);
    }

    // Gloves and shoes are simply replaced.
    static EquipmentSlot[] InTheWayOf(ArmorItem piece) =>
        piece.Place switch
        {
            EquipType.SHIRT => CoversLegs(piece) ? [Costume.Shirt, Costume.Pants] : [Costume.Shirt],
            EquipType.PANTS => CoversLegs(Costume.Shirt.Armor) ? [Costume.Pants, Costume.Shirt] : [Costume.Pants],
            _ => [],
        };

    static bool CoversLegs(ArmorItem shirt) =>
        GameInformation.CharacterPlayer == (int)SkinMerge.Type.Female && CostumeRow.IsDress(shirt.itemName);

    static void Saved(OutfitChange change)
    {
        InventoryType.COSTUME.MarkStale();
        change.IsDone = true;
    }

    static void Wear(EquipmentSlot slot, InventorySlot? cell)
    {
        var stats = new GameStatsInfo();
        MoveBonuses(slot, stats.SubtractGemstoneBonus);
        slot.Hold(cell);
        MoveBonuses(slot, stats.AddGemstoneBonus);
        stats.UpdateStatsInfo();
        OwnLook.ChooseCostume();
    }

    static void MoveBonuses(EquipmentSlot slot, Action<int, float> move)
    {
        var (piece, isShirt) = (slot.Armor, slot.EquipTypeGetSet == EquipType.SHIRT);
        if (isShirt)
            move(AttackBonus, piece.DamageBonus);
        if (isShirt && !CostumeRow.IsDress(piece.itemName))
            return;
        move(HpBonus, piece.hPBonus);
        move(MpBonus, piece.mPBonus);
    }
}
