/*
 * Reports a character's life fragments and class stones, and turns fragments into a stone. Both
 * scripts take the stones from CompanionGrowth.Stones: the report walks them through Classes,
 * which pairs each with its class name, while crafting finds one by its letter or draws one at
 * random. Counts are read from the bags and changes are made there, so nothing is kept here.
 */
using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Server.Scripts.Companions;

/// <summary>Life fragments, which failed strengthenings leave, and the evolution stones they are crafted into.</summary>
static class StoneCraftScripts
{
    // The classes in the order that the counts are named.
    static readonly (string Class, string Stone)[] Classes =
    [
        ("Fighter", CompanionGrowth.Stones[0].Stone),
        ("Mage", CompanionGrowth.Stones[4].Stone),
        ("Tank", CompanionGrowth.Stones[2].Stone),
        ("Support", CompanionGrowth.Stones[5].Stone),
        ("Assassin", CompanionGrowth.Stones[1].Stone),
        ("Archer", CompanionGrowth.Stones[3].Stone),
    ];

    [Script(nameof(Script.Companions.LifeFragments))]
    static object Fragments(Character character)
    {
        // The fragments held are sent as both the total and the current count, from a single
        // reading of the bags.
        var bags = character.Bags;
        var held = bags.CountOf(GameTables.Item(CompanionGrowth.LifeFragment).Id);
        var reply = new Dictionary<string, object>
        {
            [FragmentReply.PurificationLevel] = 0,
            [FragmentReply.Total] = held,
            [FragmentReply.Current] = held,
            [FragmentReply.Required] = CompanionGrowth.ClassStoneFragments,
        };
        foreach (var (name, stone) in Classes)
        {
            reply[name + FragmentReply.MasteryEnding] = 0;
            reply[name + FragmentReply.CountEnding] = bags.CountOf(GameTables.Item(stone).Id);
        }
        reply[FragmentReply.Stones] = Classes.Select(entry => new Dictionary<string, object>
        {
            [FragmentReply.StoneName] = entry.Stone,
            [FragmentReply.StoneRequired] = CompanionGrowth.ClassStoneFragments,
        });
        return reply;
    }

    /// <param name="purCode">A class stone's letter, or the random stone's code.</param>
    [Script(nameof(Script.Companions.CraftStone))]
    static object Craft(Character character, string purCode)
    {
        var isRandom = purCode == CompanionGrowth.RandomStoneCode;
        // The index is -1 when no letter matches, which the next check lets through for the random
        // code alone. That check stands before the fragments are consumed, so an unknown code
        // costs nothing.
        var index = Array.FindIndex(CompanionGrowth.Stones, stone => stone.Letter == purCode);
        Refusal.Unless(isRandom || index >= 0);
        character.Bags.Consume(
            GameTables.Item(CompanionGrowth.LifeFragment).Id,
            CompanionGrowth.StoneFragments(purCode)
        );
        // Next leaves out its upper bound, so the draw runs from 0 to Length - 1 and always names
        // a stone.
        if (isRandom)
            index = character.Store.Random.Next(CompanionGrowth.Stones.Length);
        var (letter, stone) = CompanionGrowth.Stones[index];
        character.Receive(GameTables.Item(stone));
        return new Dictionary<string, object> { [CraftReply.Result] = letter };
    }
}
