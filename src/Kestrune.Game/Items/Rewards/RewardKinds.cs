namespace Kestrune.Game.Items.Rewards;

/// <summary>What every feature that hands out rewards makes of a reward's kind, read from the reward-kind table.</summary>
public static class RewardKinds
{
    extension(RewardKindRow kind)
    {
        /// <summary>The picture of a reward of this kind named so; none for a kind without one.</summary>
        public Sprite? Picture(string name)
        {
            if (kind.Bundle == "")
                return null;
            var asset = kind.Asset == "" ? name : kind.Asset;
            var bundle = kind.Bundle == RewardKindRow.CharactersArmor ? ArmorBundle : kind.Bundle;
            if (kind.Else == "")
                return Art.Sprite(bundle, asset);
            return AssetLibrary.Find(bundle)?.Load<Picture>(asset)?.Frames[0] ?? Art.Sprite(kind.Else, asset);
        }

        /// <summary>Has what a claim of this kind changed loaded again where it is next shown.</summary>
        public void MarkStale()
        {
            foreach (var store in kind.Marks)
                MarkStale(store);
        }

        /// <summary>
        /// Marks what a claimed reward changed, and counts claimed potions into the carried stack at once, as bought
        /// ones are: a save before their bag loads again would report the older count and lose them.
        /// </summary>
        public void Claim(string name, string amount)
        {
            kind.MarkStale();
            if (kind.Marks.Contains(RewardStore.Consumable) && int.TryParse(amount, out var count))
                EquipmentDataHandlerVer2.Instance.CountIn(potion => potion.itemName == name, count);
        }
    }

    public static void MarkStale(RewardStore store)
    {
        var bags = InventoryDataHandler.Instance;
        switch (store)
        {
            case RewardStore.Hud:
                LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
                break;
            case RewardStore.Companion:
                PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
                break;
            case RewardStore.Consumable:
                bags.FirstLoadItem = false;
                break;
            case RewardStore.Weapon:
                bags.FirstLoadWeapon = false;
                break;
            case RewardStore.Armor:
                bags.FirstLoadArmor = false;
                break;
            case RewardStore.Material:
                bags.FirstLoadMaterial = false;
                break;
            case RewardStore.Accessory:
                bags.FirstLoadAccessory = false;
                break;
            case RewardStore.Costume:
                bags.FirstLoadArmorCostume = false;
                break;
        }
    }

    static string ArmorBundle => GameInformation.CharacterPlayer != 0 ? Bundle.FemaleArmor : Bundle.MaleArmor;
}
