/*
 * Lists an AddGemStoneSlot for each row of the gem tables whose type suits the piece. A socket's
 * add button opens the screen and then calls InitializeGemStoneValues, which clears the earlier
 * rows before filling the list.
 */
using static Kestrune.Game.Items.Records.GemStoneItem.GemStoneType;

namespace Kestrune.Game.Items.Gemstones;

/// <summary>Lists the gemstones that fit an open socket.</summary>
public sealed class AddGemstoneSelectScreen : ActiveScreen
{
    public const string Panel = ScreenNames.ADD_GEM_STONE_SCREEN_STRING;

    [Bound]
    ScrollView list;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<AddGemstoneSelectScreen>("Add Gemstone", 800, 640, s => [s.list = Kit.List()]);

    /// <param name="slotIndex">The socket, from 0.</param>
    public void InitializeGemStoneValues(EquipmentItem piece, int slotIndex)
    {
        var tables = InventoryDataHandler.Instance;
        list.Clear();
        // The row number ties the parallel gem tables together, so it must count the whole table,
        // not just the gems that fit.
        foreach (var (row, type) in tables.AvailableGemStoneTypes.Index())
            if (Fits(piece, (GemStoneItem.GemStoneType)int.Parse(type)))
                list.Add(AddGemStoneSlot.Build).Named(tables.AvailableGemStones[row]).Show(piece, slotIndex, row);
    }

    public override void OnBack()
    {
        if (!PlayerDetailsScreen.Current.Exists())
            EquipmentScreen.Current.IfExists()?.ShowPlayer();
        Screens.Close(DynamicYesNoConfirmationScreen.Panel, Panel);
    }

    /// <summary>
    /// A piece that is not a WeaponItem counts as armour, so AVAIL_ARMOR_ONLY passes for it and
    /// fails for a weapon.
    /// </summary>
    static bool Fits(EquipmentItem piece, GemStoneItem.GemStoneType type) =>
        type == AVAIL_WEAPON_ARMOR_COMPANION_ONLY
        || (
            piece is WeaponItem
                ? type is AVAIL_WEAPON_COMPANION_ONLY or AVAIL_WEAPON_ONLY
                : type is AVAIL_ARMOR_COMPANION_ONLY or AVAIL_ARMOR_ONLY
        );
}
