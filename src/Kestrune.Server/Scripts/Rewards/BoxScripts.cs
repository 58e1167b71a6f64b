/*
 * Opens boxes from the bags and pays out their contents. Each script goes through Open, which uses
 * up one box and returns its row; the row's id or name then decides what is given. Random amounts
 * and picks draw on the store's Random, and the replies name what was received or carry the bags
 * that changed.
 */
using R = Kestrune.Protocol.Scripts.Script.Rewards.Reply;

namespace Kestrune.Server.Scripts.Rewards;

static class BoxScripts
{
    const int FragmentsPerRank = 5;
    const int PotionsPerKind = 10;
    const int LeastGearGrade = 2;
    const int BestGearGrade = 4;

    [Script(nameof(Script.Rewards.OpenFragments))]
    static object OpenFragments(Character character, int matinventid)
    {
        var random = character.Store.Random;
        // The box's place in FragmentBoxes, counted from 1, is its rank, so reordering that array
        // changes the payouts. IndexOf gives -1 for another box, which makes rank 0 and is
        // refused.
        var rank = Array.IndexOf(BoxRules.FragmentBoxes, Open(character, matinventid).Id) + 1;
        Refusal.Unless(rank > 0);
        var (fragment, sun, moon) = (
            Pick(character, GameTables.Gems).Fragment,
            GameTables.Item("Sun Stone"),
            GameTables.Item("Moon Stone")
        );
        // Next excludes its upper bound, hence each + 1. Rank 2 gives 10 to 20 fragments, 0 or 1
        // sun stone and 0 to 2 moon stones; at rank 1 the halving rounds down to 0, so no sun
        // stone comes.
        return new Dictionary<string, object>
        {
            [R.Fragment] = fragment.Name,
            [R.Fragment + R.CountSuffix] = Give(
                character,
                fragment,
                random.Next(rank * FragmentsPerRank, 2 * rank * FragmentsPerRank + 1)
            ),
            [R.SunStone] = sun.Name,
            [R.SunStone + R.CountSuffix] = Give(character, sun, random.Next(rank / 2 + 1)),
            [R.MoonStone] = moon.Name,
            [R.MoonStone + R.CountSuffix] = Give(character, moon, random.Next(rank + 1)),
        };
    }

    /// <summary>
    /// The client sends both stone and count, but the stone must be on the list and the count must
    /// equal ChosenStones.
    /// </summary>
    [Script(nameof(Script.Rewards.OpenChoice))]
    static object OpenChoice(Character character, int matinventid, int selstoneid, int selstoncount)
    {
        Refusal.Unless(Open(character, matinventid).Id == BoxRules.StoneChoiceBox);
        Refusal.Unless(BoxRules.StoneChoices.Contains(selstoneid) && selstoncount == BoxRules.ChosenStones);
        var stone = GameTables.Item(selstoneid);
        return new Dictionary<string, object>
        {
            [R.Fragment] = stone.Name,
            [R.Fragment + R.CountSuffix] = Give(character, stone, selstoncount),
        };
    }

    [Script(nameof(Script.Rewards.OpenItemBox))]
    static object OpenItems(Character character, int materialId)
    {
        var box = Open(character, materialId);
        var kind = box.Name switch
        {
            "Weapon Box" => GiveGear(character, ItemKind.Weapon),
            "Armor Box" => GiveGear(character, ItemKind.Armor),
            "Potion Box" => GivePotions(character),
            // The raid's box opens as the other boxes do, from the bag's claim button; its finds are the materials.
            _ when box.Id == BoxRules.RaidBox => GiveRaidFinds(character),
            _ => throw new Refusal(),
        };
        // The kind that the giver returned picks the bag to resend, numbered one above its
        // ItemKind value. Materials are sent whatever the kind.
        var (key, bag) = BagReplies.Of(character, kind);
        return new Dictionary<string, object>
        {
            [R.Bags] = new[] { (int)kind + 1 },
            [R.Items] = new Dictionary<string, object> { [key] = bag },
            [R.Materials] = BagReplies.Of(character, ItemKind.Material).Bag,
        };
    }

    /// <summary>
    /// The id names a stack in the bags, while Consume goes by the item's own id.
    /// </summary>
    static ItemRow Open(Character character, int inventoryId)
    {
        var box = character.Bags.Get<ItemStack>(inventoryId);
        character.Bags.Consume(box.ItemId, 1);
        return box.Row;
    }

    /// <summary>
    /// A count of 0 skips Receive but is still returned, so the reply can state it.
    /// </summary>
    static int Give(Character character, ItemRow item, int count)
    {
        if (count > 0)
            character.Receive(item, count);
        return count;
    }

    /// <summary>
    /// Takes the last set in table order that the hero's level allows, so GearSets must run from
    /// low to high for this to be the highest. Last throws if no set fits. The grade is 2 to 4,
    /// both included.
    /// </summary>
    static ItemKind GiveGear(Character character, ItemKind kind)
    {
        var set = GameTables.GearSets.Last(set => set.Level <= character.Profile.Level).Set;
        var piece = Pick(character, [.. GameTables.Gear.Where(piece => piece.Set == set && piece.Kind == kind)]);
        character.Receive(piece, grade: character.Store.Random.Next(LeastGearGrade, BestGearGrade + 1));
        return kind;
    }

    static ItemKind GiveRaidFinds(Character character)
    {
        BossRaid.RaidScripts.GiveBoxFinds(character, character.Store.Random);
        return ItemKind.Material;
    }

    static ItemKind GivePotions(Character character)
    {
        Give(character, GameTables.Item("Large HP Potion"), PotionsPerKind);
        Give(character, GameTables.Item("Large MP Potion"), PotionsPerKind);
        return ItemKind.Consumable;
    }

    /// <summary>
    /// Each choice is equally likely. The list must not be empty, since index 0 would then be out
    /// of range.
    /// </summary>
    static T Pick<T>(Character character, IReadOnlyList<T> choices) =>
        choices[character.Store.Random.Next(choices.Count)];
}
