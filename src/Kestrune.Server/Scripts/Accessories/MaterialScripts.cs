namespace Kestrune.Server.Scripts.Accessories;

/// <summary>Refining ores: a hundred of an ore for each unique one, counted from the bag and not from the form.</summary>
static class MaterialScripts
{
    [Script(nameof(Script.Accessories.MakeMaterial))]
    static object Refine(Character character, [Range(1, AccessoryRules.MostAtOnce)] int count, int materialid)
    {
        var ore = GameTables.FindItem(materialid);
        var refined = AccessoryRules.Refining.FirstOrDefault(pair => pair.Ore == ore?.Name).Refined;
        Refusal.Unless(ore is not null && refined is not null);
        character.Bags.Consume(ore!.Id, count * AccessoryRules.OresPerRefined);
        character.Receive(GameTables.Item(refined!), count);
        return new Dictionary<string, object>();
    }
}
