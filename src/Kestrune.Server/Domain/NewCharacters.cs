namespace Kestrune.Server.Domain;

public static class NewCharacters
{
    const int StartingGold = 1000;
    const int StartingGems = 50;

    /// <summary>A level-1 character with the starting kit on.</summary>
    public static Character Create(Store store, long account, int slot, string name)
    {
        var character = store.Characters.Create(account, slot, name);
        character.Wallet.Earn(StartingGold, StartingGems);
        character.Skills.Points = Progression.SkillPointsPerLevel;
        foreach (var gift in GameTables.StartingKit)
        {
            switch (character.Receive(GameTables.Item(gift.Item), gift.Count))
            {
                case OwnedGear gear:
                    gear.IsWorn = true;
                    break;
                case ItemStack potions:
                    potions.IsInPotionSlot = true;
                    break;
                case OwnedCompanion companion:
                    companion.TeamSlot = character.Bags.Team.Count();
                    break;
            }
        }
        return character;
    }
}
