/*
 * Makes a batch of accessories of one rank. Make asks Shortfall about materials, gold and bag room
 * before it takes anything, and a refusal is returned as an ordinary reply with its own code.
 * Otherwise it uses up the materials and gold, rolls each piece by itself and reports what was
 * made and what is left.
 */
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Scripts.Accessories;

/// <summary>Making accessories of a rank: its four materials times the count, gold, and the grades the server rolls.</summary>
static class FabricationScripts
{
    [Script(nameof(Script.Accessories.MakeAccessories))]
    static object Make(
        Character character,
        [Range(1, AccessoryRules.MostAtOnce)] int count,
        [Range(0, AccessoryRules.FabricationRanks - 1)] int rank
    )
    {
        // The order of these rows also numbers the leftover counts at the end of the reply.
        var materials = GameTables.Fabrication.Where(row => row.Rank == rank).ToList();
        var discount = character.Skills.Levels.GetValueOrDefault(SmithPrices.DiscountSkill);
        var price = AccessoryRules.FabricationPrice(rank, count, discount);
        // The game writes the reply's gold whatever the code, so a refusal carries the purse too.
        if (Shortfall(character, materials, count, price) is { } refusal)
            return new Dictionary<string, object>
            {
                [Script.Common.CodeKey] = (int)refusal,
                [Reply.Gold] = character.Wallet.Gold,
            };
        foreach (var material in materials)
            character.Bags.Consume(GameTables.Item(material.Material).Id, material.Count * count);
        character.Wallet.Spend(gold: price);
        var random = character.Store.Random;
        // The table must list its accessories by rank, four to each: rank 2 skips 8 rows and takes
        // those at indexes 8 to 11.
        var kinds = GameTables.Accessories.Skip(rank * Kinds).Take(Kinds).ToList();
        var made = new List<OwnedAccessory>();
        for (var i = 0; i < count; i++)
        {
            // The roll runs from 0 to 99.
            var grade = AccessoryRules.FabricatedGrade(random.Next(100));
            var accessory = (OwnedAccessory)character.Receive(kinds[random.Next(kinds.Count)], grade: grade);
            accessory.RollSubOptions(random);
            made.Add(accessory);
        }
        // Names and ranks are parallel lists in the order of making, and ranks are sent one below
        // the grade, so grade 1 goes out as 0.
        var reply = new Dictionary<string, object>
        {
            [Reply.ItemCount] = made.Count,
            [Reply.ItemNames] = made.Select(accessory => accessory.Name).ToList(),
            [Reply.ItemRanks] = made.Select(accessory => accessory.Grade - 1).ToList(),
            [Reply.Gold] = character.Wallet.Gold,
        };
        // Counted after the materials were used; Index starts at 0 and the reply's keys at 1.
        foreach (var (index, material) in materials.Index())
            reply[Reply.MaterialLeft(index + 1)] = character.Bags.CountOf(GameTables.Item(material.Material).Id);
        return reply;
    }

    // Each rank makes the four kinds of one metal: a ring, a necklace and the companions' two.
    const int Kinds = 4;

    /// <summary>
    /// The first lack found decides the code: materials, then gold, then room. Null lets the making
    /// go on. A row asking 3 for a count of 5 needs 15, and gold equal to the price is enough.
    /// </summary>
    static eError? Shortfall(Character character, List<FabricationRow> materials, int count, int price) =>
        !materials.TrueForAll(material =>
            character.Bags.CountOf(GameTables.Item(material.Material).Id) >= material.Count * count
        )
            ? eError.MatierlCountLack
        : character.Wallet.Gold < price ? eError.GoldLack
        : character.Bags.Free(ItemKind.Accessory) < count ? eError.AccessoryInventoryLack
        : null;
}
