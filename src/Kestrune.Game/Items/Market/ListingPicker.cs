/*
 * Carries a tap on a bag cell through to the market form's one slot. TakeFromGrid is a coroutine
 * that checks for refusals, takes the item out if it is already listed, and otherwise calls List
 * to put the cell's record into the slot and show its texts. Counted items need two passes: the
 * first opens the quantity screen and stops, and the second, made while that screen is open,
 * brings the count. Kind maps a cell to its bag page, which Refill draws again after a listing or
 * a withdrawal.
 */
using System.Globalization;
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Market;

/// <summary>
/// A tap on a bag cell beside the market listing: the item goes into the listing's one slot, or comes out again if it
/// is the one listed. A counted item first asks how many; the count's trade button taps the cell again with it.
/// </summary>
public static class ListingPicker
{
    public const string StardustRefused = "Stardust cannot be listed.";
    public const string EquippedRefused = "Cannot trade equipped item";
    public const string LastWeaponRefused = "You can't trade your last weapon";

    // A piece of gear shows its name, its one stat and its sockets.
    static (string Name, string Stats, string Sockets) Gear(EquipmentItem piece, string stats) =>
        (Instance.TranslateItemName(piece.itemName, false), stats, $"{piece.maxGemstoneSlot}");

    extension(TradeToScreen listing)
    {
        // Nothing happens until the returned iterator is run. The count matters only for
        // consumables and materials; the other kinds ignore it.
        public IEnumerator TakeFromGrid(InventorySlot cell, int merchandiseCount)
        {
            if (Refusal(cell) is { } refusal)
            {
                Dialogs.Message(refusal);
                yield break;
            }
            var slot = listing.TradeSlot;
            // Place and name must both agree, so a sword of the same name in another place of the
            // bag replaces the listed one instead of withdrawing it. This stands before the count
            // question, so that a listed stack comes out at one tap without asking.
            if (slot.IsFull && IsListed(slot, cell))
            {
                yield return listing.Withdraw(cell);
                yield break;
            }
            // An empty slot is reset even when the tap ends below in a question or a refusal.
            if (!slot.IsFull)
            {
                slot.ResetData();
                listing.ResetItemText();
            }
            // The open quantity screen is the sign that a count has been chosen; merchandiseCount
            // itself is not looked at here, so a tap with that screen closed only opens it.
            if ((cell.ItemData is not null || cell.MaterialItemData is not null) && !IsCounting)
            {
                AskCount(cell);
                yield break;
            }
            // A cell that holds no record has no kind, and the tap ends without a message.
            if (Kind(cell) is not { } kind)
                yield break;
            if (cell.IsEquipped)
            {
                Dialogs.Message(EquippedRefused);
                yield break;
            }
            // Checked only while the slot is empty: two full weapon cells let the tap pass, one
            // does not.
            if (!slot.IsFull && kind == InventoryType.WEAPON && Instance.WeaponInventorySlot.Count(c => c.IsFull) < 2)
            {
                Dialogs.Message(LastWeaponRefused);
                yield break;
            }
            // Remembered before the slot changes, because the choice about the text's placing
            // after List still has to tell a replacement from a first listing.
            var replacing = slot.IsFull;
            if (replacing)
            {
                slot.ResetData();
                if (kind is not (InventoryType.CONSUMABLE or InventoryType.MATERIAL))
                    listing.ResetItemText();
            }
            listing.List(cell, merchandiseCount);
            if (replacing || kind is InventoryType.CONSUMABLE or InventoryType.MATERIAL)
                listing.SetItemTextTransform(slot);
            listing.SelectedPanel();
            yield return Refill(kind);
        }

        /// <summary>Puts the cell's item into the slot, with what the listing shows of it.</summary>
        void List(InventorySlot cell, int count)
        {
            var slot = listing.TradeSlot;
            var bag = Instance;
            (slot.TradeSlotState, slot.SlotIndex) = (TradeSlot.SlotState.FULL, cell.SlotIndex);
            // Consumables and materials leave stats and sockets empty. A weapon with attack 10 to
            // 15 and a maxGemstoneSlot of 2 gives "10 ~ 15" and "2".
            var (name, stats, sockets) = ("", "", "");
            switch (cell)
            {
                case { WeaponItemData: { } weapon }:
                    slot.WeaponItemData = ObjectCloner.Clone(weapon);
                    (name, stats, sockets) = Gear(weapon, $"{weapon.attackMinValue} ~ {weapon.attackMaxValue}");
                    break;
                case { ArmorItemData: { } armor }:
                    slot.ArmorItemData = ObjectCloner.Clone(armor);
                    (name, stats, sockets) = Gear(armor, $"{armor.defValue}");
                    break;
                case { ItemData: { } item }:
                    slot.ItemData = ObjectCloner.Clone(item);
                    // A count of 0 keeps the stack's own number: from a stack of 30, a count of 5
                    // lists 5 and a count of 0 lists 30. The number is written to the clone, so
                    // the bag's record keeps its own.
                    if (count != 0)
                        slot.ItemData.itemCount = count;
                    name = bag.TranslateItemName(item.itemName, false);
                    break;
                case { MaterialItemData: { } material }:
                    slot.MaterialItemData = ObjectCloner.Clone(material);
                    if (count != 0)
                        slot.MaterialItemData.materialCount = count;
                    name = Localization.Get(material.materialName);
                    break;
                case { AccessoryItemData: { } accessory }:
                    // The accessory is assigned as it is, without the clone that the other kinds
                    // get, so do not edit it through the slot.
                    slot.AccessoryItemData = accessory;
                    (name, stats, sockets) = (
                        bag.TranslateItemName(accessory.ItemName, true),
                        $"{FloatText.General(accessory.MainOption.Value)}%",
                        $"{accessory.SubOptions.Length}"
                    );
                    break;
            }
            // These calls are handed the slot, so they come after the switch has put the record
            // in.
            listing.SetItemNameLabel(name);
            listing.SetItemStatsLabel(slot);
            listing.SetItemStats(stats);
            listing.SetSlotCountLabel(slot);
            listing.SetSlotCount(sockets);
            slot.InitializeDefaultTradeSlot();
            slot.InitializeTradeSlot();
        }

        /// <summary>The listed item comes out; the listing's texts clear once its bag page is drawn again.</summary>
        IEnumerator Withdraw(InventorySlot cell)
        {
            var slot = listing.TradeSlot;
            slot.Clear();
            // Accessories go the other way round: their texts clear before the page is drawn
            // again, those of the other kinds after it.
            var isAccessory = cell.AccessoryItemData is not null;
            if (isAccessory)
                listing.ClearTexts();
            if (Kind(cell) is { } kind)
                yield return Refill(kind);
            if (!isAccessory)
                listing.ClearTexts();
        }

        void ClearTexts()
        {
            listing.SetItemNameLabel("");
            listing.ResetItemText();
            listing.DefaultPanel();
        }
    }

    static bool IsCounting => Screens.IsOpen(TradeQuantityScreen.Panel);

    /// <summary>
    /// Looks at materials alone, so a cell of another kind gives null and passes. Keys are refused
    /// while the stamina is at or below KeysKept; one above it is enough to pass here.
    /// </summary>
    static string? Refusal(InventorySlot cell) =>
        cell.MaterialItemData switch
        {
            { materialName: StageDrops.Stardust } => StardustRefused,
            { materialName: TradeRules.Key } when GameInformation.PlayerStamina <= TradeRules.KeysKept =>
                MyPlayerTradeScreen.KeysRefused,
            _ => null,
        };

    /// <summary>The slot holds a record of the cell's kind and name, taken from the cell's place in the bag.</summary>
    static bool IsListed(TradeSlot slot, InventorySlot cell) =>
        slot.SlotIndex == cell.SlotIndex
        && cell switch
        {
            { WeaponItemData: { } weapon } => slot.WeaponItemData?.itemName == weapon.itemName,
            { ArmorItemData: { } armor } => slot.ArmorItemData?.itemName == armor.itemName,
            { ItemData: { } item } => slot.ItemData?.itemName == item.itemName,
            { MaterialItemData: { } material } => slot.MaterialItemData?.materialName == material.materialName,
            { AccessoryItemData: { } accessory } => slot.AccessoryItemData?.ItemName == accessory.ItemName,
            _ => false,
        };

    /// <summary>
    /// Hands over both records, of which the chooser's caller has made sure that at least one is
    /// set. If the screen does not open, the tap has no effect.
    /// </summary>
    static void AskCount(InventorySlot cell)
    {
        if (Screens.Open<TradeQuantityScreen>(TradeQuantityScreen.Panel) is { } chooser)
            chooser.InitializeValues(cell.ItemData, cell.MaterialItemData);
    }

    /// <summary>
    /// The first match decides, in the same order as the switch in List, so the page drawn again
    /// belongs to the record that was listed.
    /// </summary>
    static InventoryType? Kind(InventorySlot cell) =>
        cell switch
        {
            { WeaponItemData: not null } => InventoryType.WEAPON,
            { ArmorItemData: not null } => InventoryType.ARMOR,
            { ItemData: not null } => InventoryType.CONSUMABLE,
            { MaterialItemData: not null } => InventoryType.MATERIAL,
            { AccessoryItemData: not null } => InventoryType.ACCESSORY,
            _ => null,
        };

    /// <summary>
    /// Yields the fill so that a caller waiting on it, such as Withdraw, goes on only afterwards.
    /// Without a bag screen it ends at once.
    /// </summary>
    static IEnumerator Refill(InventoryType kind)
    {
        if (Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel) is { } grid)
            yield return grid.Fill(kind);
    }
}
