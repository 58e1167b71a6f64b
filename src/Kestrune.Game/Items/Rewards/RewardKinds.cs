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
        /// Marks what a claimed reward changed, and, kept, counts claimed potions into the carried stack at once, as
        /// bought ones are: a save of the carried potions before their bag loads again would report the older count
        /// and lose them (fault: lost data).
        /// </summary>
        public void Claim(string name, string amount)
        {
            kind.MarkStale();
            kind.CountIn(name, amount);
        }

        /// <summary>Counts claimed potions into the carried stack at once.</summary>
        public void CountIn(string name, string amount)
        {
            if (kind.Marks.Contains(RewardStore.Consumable) && int.TryParse(amount, out var count))
                EquipmentDataHandlerVer2.Instance.CountIn(potion => potion.itemName == name, count);
        }
    }

    public static void MarkStale(RewardStore store)
    {
        if (store == RewardStore.Hud)
            LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        else if (BagOf(store) is { } bag)
            bag.MarkStale();
    }

    static InventoryDataHandler.InventoryType? BagOf(RewardStore store) =>
        store switch
        {
            RewardStore.Companion => InventoryDataHandler.InventoryType.COMPANION,
            RewardStore.Consumable => InventoryDataHandler.InventoryType.CONSUMABLE,
            RewardStore.Weapon => InventoryDataHandler.InventoryType.WEAPON,
            RewardStore.Armor => InventoryDataHandler.InventoryType.ARMOR,
            RewardStore.Material => InventoryDataHandler.InventoryType.MATERIAL,
            RewardStore.Accessory => InventoryDataHandler.InventoryType.ACCESSORY,
            RewardStore.Costume => InventoryDataHandler.InventoryType.COSTUME,
            _ => null,
        };

    static string ArmorBundle => GameInformation.CharacterPlayer != 0 ? Bundle.FemaleArmor : Bundle.MaleArmor;
}
