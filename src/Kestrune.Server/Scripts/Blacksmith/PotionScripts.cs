namespace Kestrune.Server.Scripts.Blacksmith;

/// <summary>Brewing potions from herbs. The odds are the two brewing skills', as the screen shows them.</summary>
static class PotionScripts
{
    const int Superlative = 14,
        Blessed = 16;

    [Script(nameof(Script.Blacksmith.PotionCounts))]
    static object Counts(Character character)
    {
        var reply = new Dictionary<string, object>();
        foreach (var (key, name) in Script.Blacksmith.Reply.Counts.Zip(Script.Brewing.Counted))
            reply[key] = character.Bags.CountOf(GameTables.Item(name).Id);
        return reply;
    }

    [Script(nameof(Script.Blacksmith.MakePotion))]
    static object Make(Character character)
    {
        for (var i = 0; i < Script.Brewing.Counted.Length; i++)
            if (Script.Brewing.Needed[i] > 0)
                character.Bags.Consume(GameTables.Item(Script.Brewing.Counted[i]).Id, Script.Brewing.Needed[i]);
        var skills = character.Skills;
        var odds = SmithChances.Potion(
            skills.Levels.GetValueOrDefault(SmithChances.PotionSkill),
            skills.Levels.GetValueOrDefault(SmithChances.FunctionalPotionSkill)
        );
        var random = character.Store.Random;
        var roll = random.Next(100);
        // The herbs are spent whatever comes of them, so a failure is a reply, not a refusal that would undo that.
        if (roll >= odds.Functional + odds.Strengthen)
            return new Dictionary<string, object> { [Script.Common.CodeKey] = (int)eError.PotionCreateFail };
        var potion = (roll < odds.Functional ? Blessed : Superlative) + random.Next(2);
        character.Receive(GameTables.Item(Script.Brewing.Potions[potion]));
        return new Dictionary<string, object> { [Script.Blacksmith.Reply.Potion] = potion };
    }
}
