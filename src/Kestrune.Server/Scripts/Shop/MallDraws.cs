/*
 * Draws random goods for the mall: Deal picks an odds line by weight for each card, then an item
 * from that line's pool with equal chances. It changes no character; MallScripts takes the payment
 * and hands over the goods.
 */
namespace Kestrune.Server.Scripts.Shop;

/// <summary>Deals a draw's goods by the weights of its odds.</summary>
static class MallDraws
{
    public readonly record struct Drawn(ItemRow Row, int Grade, int Tier);

    /// <summary>
    /// This is an iterator, so even its check runs only on enumeration, and a second enumeration
    /// would draw other cards. Callers list it once.
    /// </summary>
    public static IEnumerable<Drawn> Deal(Random random, MallOfferRow offer)
    {
        var odds = MallDrawRow.Of(offer.Id).ToList();
        Refusal.Unless(odds.Count > 0 && offer.Draws > 0);
        for (var card = 0; card < offer.Draws; card++)
        {
            var line = Pick(random, odds);
            // A line without a pool of its own draws from the companions of its grade.
            ItemRow[] pool = line.Pool is []
                ? [.. GameTables.Companions.Where(kind => kind.Grade == line.Grade)]
                : [.. line.Pool.Select(GameTables.Item)];
            yield return new Drawn(pool[random.Next(pool.Length)], line.Grade, line.Tier);
        }
    }

    /// <summary>The bag a card names: 1 weapon, 2 armour, 5 material, 7 accessory.</summary>
    public static int CardKind(ItemRow row) =>
        row.Kind switch
        {
            ItemKind.Weapon => 1,
            ItemKind.Armor => 2,
            ItemKind.Material => 5,
            ItemKind.Accessory => 7,
            _ => throw new InvalidDataException($"A card cannot show {row.Name}."),
        };

    static MallDrawRow Pick(Random random, List<MallDrawRow> odds)
    {
        // With weights 70 and 30 the roll is 0 to 99: 75 becomes 5, then -25, and so takes the
        // second line.
        var roll = random.Next(odds.Sum(line => line.Weight));
        foreach (var line in odds)
            if ((roll -= line.Weight) < 0)
                return line;
        return odds[^1];
    }
}
