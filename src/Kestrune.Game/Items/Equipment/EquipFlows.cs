using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>
/// Puts on the item that the detail window shows, once the save has ended, whatever the server said. The flow runs on
/// the global task host, so the window may close meanwhile.
/// </summary>
public static class EquipFlows
{
    static EquipmentDataHandlerVer2 Store => EquipmentDataHandlerVer2.Instance;

    static bool IsDressingCompanion =>
        InventorySystemScreen.Current is { IsAccessoryTabOpen: true }
        && (Screens.Find<CompanionDetailScreen>().IfExists()?.AcessorySlotObject.IfExists()?.Active ?? false);

    extension(ItemDetailWindowScreen window)
    {
        public void OnEquipButtonClick()
        {
            // Kept: the change runs on the global task host, its save too, not on the window. The save opens no
            // loading window, so the player can close the item window while it is out; on the window the change would
            // stop there, the old piece's bonuses already off the totals though it stays worn and the new one never
            // put on, while the server counts it worn (fault: a plainly wrong result).
            if (BagLesson.AllowsEquipping && !window.m_bAccessoryEquipping && OutfitChange.Of(window) is { } change)
                CoroutineHandler.RunCoroutine(window.StartEquipEquipment(change));
        }

        IEnumerator StartEquipEquipment(OutfitChange change)
        {
            ActiveScreen.PlayButtonSFX();
            window.m_bAccessoryEquipping = true;
            var accessory = change.Cell.AccessoryItemData;
            if (accessory is not null && IsDressingCompanion)
                yield return window.DressCompanion(change.Cell, accessory);
            else if (accessory is { IsForCompanion: true })
                Dialogs.Message("Fancy jewelry can not be worn.");
            else if (EquipmentScreen.Current is { } screen)
                yield return accessory is not null ? SetUpEquipmentAccessory(change, accessory)
                : screen.isCostume ? CostumeFlows.SetUpEquipmentCostume(change)
                : SetUpEquipment(change);
            // The guard stays up for the rest of the window's life, as the window closes on every path that changes
            // what is worn; only a companion's ring takes it down (its own flow does).
        }
    }

    /// <summary>Puts on the grid's current weapon or armour piece, which the window shows, while the outfit is open.</summary>
    public static void PutOnShownPiece(ActiveScreen window)
    {
        if (
            BagLesson.AllowsEquipping
            && EquipmentScreen.Current is { isCostume: false }
            && OutfitChange.Of(window) is { Cell.Piece: not null } change
        )
            CoroutineHandler.RunCoroutine(SetUpEquipment(change));
    }

    static IEnumerator SetUpEquipment(OutfitChange change)
    {
        if (change.Cell.Piece is { itemStatus: ItemStatus.UNEQUIPPED } piece)
        {
            if (piece.requiredLevel > GameInformation.PlayerLevel)
            {
                change.Refuse("You do not meet the level requirements.");
                yield break;
            }
            // A weapon's bag is drawn again before its sound, an armour piece's after it.
            if (piece is WeaponItem)
            {
                yield return change.PutOn(Store.Worn[piece.Place], piece.itemID);
                yield return OutfitChange.Reload(InventoryType.WEAPON);
                SoundManager.Instance.PlaySFX(AudioNames.EQUIP_WEAPON_SFX);
            }
            else
            {
                // An armour piece of no known kind is not sent, and its bag is drawn again all the same.
                if (piece.Place != EquipType.EMPTY)
                {
                    yield return change.PutOn(Store.Worn[piece.Place], piece.itemID);
                    SoundManager.Instance.PlaySFX(AudioNames.SKILL_EQUIP_SFX);
                }
                change.IsDone = true;
                yield return OutfitChange.Reload(InventoryType.ARMOR);
            }
        }
        else if (
            change.Cell.ItemData is { itemStatus: Item.ItemStatus.UNEQUIPPED } potion
            && PotionChanges.SlotFor(potion) is { } slot
        )
        {
            if (slot.PotionSlotStatus == PotionSlot.SlotStatus.EQUIPPED)
            {
                change.Refuse(
                    potion.effectType == Item.EffectType.HPREGEN
                        ? "Potion slots are full."
                        : "There is already MP Potion equipped"
                );
                yield break;
            }
            yield return PotionChanges.Carry(change, slot, potion);
            PotionChanges.RedrawTab();
        }
        else
        {
            // Any other consumable puts nothing on; its tab is drawn again all the same.
            if (change.Cell.ItemData is { itemStatus: Item.ItemStatus.UNEQUIPPED })
                PotionChanges.RedrawTab();
            change.IsDone = true;
        }
        change.Finish();
        if (change.IsDone)
            BagLesson.PointPastEquipping();
    }

    static IEnumerator SetUpEquipmentAccessory(OutfitChange change, AccessoryItem accessory)
    {
        if (accessory.RequiredLevel > GameInformation.PlayerLevel)
            yield break;
        if (PlaceFor(accessory) is not { } slot)
        {
            change.Refuse(
                "The equipment is for companion use and character cannot be mounted.",
                AudioNames.EQUIP_WEAPON_SFX
            );
            yield break;
        }
        yield return change.PutOn(slot, accessory.InventoryID);
        if (slot.EquipTypeGetSet != EquipType.NECKLACE)
            ItemDetailWindowScreen.ring1slot = slot.EquipTypeGetSet == EquipType.RING1;
        yield return change.FinishAccessory(slot);
    }

    // A ring takes a free finger; when both are taken, replacements alternate.
    static EquipmentSlot? PlaceFor(AccessoryItem accessory) =>
        (AccessoryKind)accessory.AccessoryType switch
        {
            AccessoryKind.Necklace => Store.NecklaceSlot,
            _ when !Store.Ring1Slot.IsEquipped => Store.Ring1Slot,
            _ when !Store.Ring2Slot.IsEquipped => Store.Ring2Slot,
            AccessoryKind.Ring => ItemDetailWindowScreen.ring1slot ? Store.Ring2Slot : Store.Ring1Slot,
            _ => null,
        };
}
