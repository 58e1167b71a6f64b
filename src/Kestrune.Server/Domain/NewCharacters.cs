namespace Kestrune.Server.Domain;

public static class NewCharacters
{
    const int StartingGold = 1000;
    const int StartingGems = 50;

    /// <summary>The map's lesson has the player put it in its slot.</summary>
    const string LessonPotion = "Small MP Potion";

    /// <summary>The first battle's lesson has the player use it from the first skill button.</summary>
    const string LessonSkill = "Bash";

    /// <summary>
    /// The smith's lesson feeds the first sword to the worn one; the bag's lesson has the player put on the second and
    /// the shirt, which are better than the training sword and the plain clothes.
    /// </summary>
    static readonly string[] LessonGear = ["Leather Sword", "Leather Sword", "Leather Shirt"];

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

    /// <summary>
    /// A character that the player made is guided from the first lesson; the saved games are not. Its companion waits
    /// in the bag: the first battle's lesson is the hero's alone, and the team's lesson puts the first one in its place.
    /// </summary>
    public static void BeginTutorial(Character character)
    {
        character.Profile.TutorialStep = 0;
        foreach (var companion in character.Bags.Team.ToArray())
            companion.TeamSlot = null;
        if (character.Bags.StackOf(GameTables.Item(LessonPotion).Id) is { } potion)
            potion.IsInPotionSlot = false;
        var skill = GameTables.Skills.First(skill => skill.Name == LessonSkill);
        character.Skills.Raise(skill, character.Profile.Level);
        character.Skills.Slots[0] = skill.Id;
        foreach (var piece in LessonGear)
            character.Receive(GameTables.Item(piece), 1);
    }
}
