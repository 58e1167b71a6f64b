using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Companions.Accessories;

/// <summary>The item window's equip button while the detail screen shows its accessory places: the accessory goes
/// on the companion, or comes off, and all three places are saved in one text.</summary>
public static class CompanionDressing
{
    extension(ItemDetailWindowScreen window)
    {
        public IEnumerator DressCompanion(InventorySlot cell, AccessoryItem accessory)
        {
            var kind = (CompanionAccessoryItemDetailScreen.EAccessoryType)accessory.AccessoryType;
            if (
                kind
                is not (
                    CompanionAccessoryItemDetailScreen.EAccessoryType.COMPANION_NECKLACE
                    or CompanionAccessoryItemDetailScreen.EAccessoryType.COMPANION_RING
                )
            )
            {
                Dialogs.Message("Colleagues can only wear accessories for colleagues.");
                window.OnBack();
                yield break;
            }
            Screens.Show(LoadingWindowScreen.Panel2);
            var change = AccessoryChange.Of(accessory);
            if (kind == CompanionAccessoryItemDetailScreen.EAccessoryType.COMPANION_NECKLACE)
                cell.AmuletSet();
            else
                cell.RingSet();
            var saved = false;
            yield return window.SaveCompanionAccessory(succeeded => saved = succeeded);
            // Kept: a refused save puts back what the tap changed. Left in place, the companion would go on wearing,
            // and fighting with, an accessory that the server keeps in the bag, where it can be sold or put on another
            // (fault: corrupted data).
            if (!saved)
                change?.Undo();
            if (InventorySystemScreen.Current is { } bag)
                yield return bag.InitializeAccessoryTab();
            Screens.Close(LoadingWindowScreen.Panel2);
            window.OnBack();
            if (kind == CompanionAccessoryItemDetailScreen.EAccessoryType.COMPANION_RING)
                window.m_bAccessoryEquipping = false;
        }

        /// <summary>Sends the detail screen's places, lowering their change marks.</summary>
        public IEnumerator SaveCompanionAccessory(Action<bool> outcome)
        {
            if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is not { } detail)
            {
                outcome(false);
                yield break;
            }
            var save = ServerFunction.Save.SaveCompanionAccessory(CompanionAccessoryText.OfChanges(detail));
            yield return save;
            outcome(save is Request { Succeeded: true });
            yield return null;
        }
    }
}
