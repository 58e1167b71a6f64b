using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Scripts.Accessories;

/// <summary>Making a material by a recipe of the dictionary: what it needs times the count, from the bag's own counts.</summary>
static class ExchangeScripts
{
    const int MostTimes = 9999;

    [Script(nameof(Script.Accessories.ExchangeMaterial))]
    static object Exchange(Character character, int exchangePairId, [Range(1, MostTimes)] int exchangeCount)
    {
        var recipe = GameTables.Recipes.FirstOrDefault(row => row.Id == exchangePairId);
        Refusal.Unless(recipe is not null, eError.ItemExchangeError);
        foreach (var need in recipe!.Needs)
            character.Bags.Consume(
                GameTables.Item(need.Of).Id,
                (int)need.Value * exchangeCount,
                eError.ItemExchangeLack
            );
        character.Receive(GameTables.Item(recipe.Makes), recipe.Count * exchangeCount);
        var (key, bag) = BagReplies.Of(character, ItemKind.Material);
        return new Dictionary<string, object> { [key] = bag };
    }
}
