using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Detail;

/// <summary>Drinks or opens the item that the detail window shows.</summary>
public static class ItemUses
{
    extension(ItemDetailWindowScreen window)
    {
        public void OnUseButtonClick()
        {
            ActiveScreen.PlayButtonSFX();
            // Kept: the drink runs on the global host, not on the window, whose close during the request would end it
            // with the server's bottle taken and the bag still counting it (fault: a plainly wrong result).
            if (ItemDetailWindowScreen.Slot is { ItemData: { itemCount: > 0 } potion })
                CoroutineHandler.RunCoroutine(UseItem(potion));
        }

        public void OnClaimButtonClick()
        {
            ActiveScreen.PlayButtonSFX();
            if (ItemDetailWindowScreen.Slot is not { MaterialItemData: { } box })
                return;
            if (box.material_EquipmentID == BoxRules.StoneChoiceBox)
                OfferStones();
            else
                CoroutineHandler.RunCoroutine(
                    BoxRules.FragmentBoxes.Contains(box.material_EquipmentID)
                        ? BoxClaims.ClaimMaterial(box)
                        : BoxClaims.OpenClaimItemBox(box)
                );
        }
    }

    static void OfferStones()
    {
        if (Screens.Open<RewardSelectScreen>(RewardSelectScreen.Panel) is not { } offer)
            return;
        offer.IsEvolutionStone = true;
        offer.Initialize();
    }

    static IEnumerator UseItem(Item potion)
    {
        var potions = BlessedPotionManager.Instance;
        if (potions.Exists())
            yield return potions.UsePotion(potion.itemID, potion.itemName);
        if (potions is not { isError: false })
        {
            Dialogs.NotAvailable();
            yield break;
        }
        potion.itemCount = Math.Max(0, potion.itemCount - 1);
        InventoryType.CONSUMABLE.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.InitializeItemTab();
        Screens.Close(ItemDetailWindowScreen.Panel);
    }
}
