/*
 * Checks the server's accessory requests: refining ore, evolving, giving options, exchanging by
 * recipe and fabricating. Each test signs in with the veteran save, posts forms as a client would,
 * and compares the stored character with amounts read beforehand. Change edits that character
 * directly to set up a case, Read looks at it, and CodeOf gives just the result code of a refused
 * or accepted request. Later expectations build on what earlier requests spent, so the steps
 * within a test cannot be reordered.
 */
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Tests.Features;

public sealed class AccessoryTests : ServerTest
{
    [Fact]
    public async Task Ores_refine_a_hundred_to_one_by_the_bags_count_not_the_forms()
    {
        var player = await SignIn(SavedGame.Veteran);
        var (iron, refined) = (GameTables.Item("Iron Ore").Id, GameTables.Item("Unique Iron Ore").Id);
        // Reads the bag anew at each call, so the same expression serves before and after a
        // request.
        int Count(int id) => Read(player, hero => hero.Bags.CountOf(id));
        var before = Count(refined);

        // Two refined ores cost 2 x 100 iron, which leaves 50 of the save's 250. The form's claim
        // of 99999 has no effect on the result.
        var reply = await player.Post(
            MakeMaterial,
            Form((Field.Count, 2), (Field.Material, iron), (Field.MaterialCount, 99999))
        );
        Assert.Equal(1, (int)reply["retCode"]!);
        Assert.Equal((50, before + 2), (Count(iron), Count(refined)));

        // Fifty ores are too few for one more, whatever the form claims; other materials do not refine.
        Assert.Equal(
            eError.MatierlCountLack,
            await player.CodeOf(
                MakeMaterial,
                Form((Field.Count, 1), (Field.Material, iron), (Field.MaterialCount, 500))
            )
        );
        // These two requests are refused as bad data, a different code from the one for too little
        // ore.
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(MakeMaterial, Form((Field.Count, 1), (Field.Material, GameTables.Item("Shield").Id)))
        );
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(MakeMaterial, Form((Field.Count, 11), (Field.Material, GameTables.Item("Mithril").Id)))
        );
        // Three refusals later both counts stand where the one success left them.
        Assert.Equal((50, before + 2), (Count(iron), Count(refined)));
    }

    [Fact]
    public async Task An_evolution_lifts_a_full_accessory_a_grade_with_new_options_twice_a_month()
    {
        var player = await SignIn(SavedGame.Veteran);
        // A grade 1 accessory is full at level 5. Setting the level directly spares the test the
        // upgrades and their cost.
        Change(
            player,
            hero => hero.Bags.Items.OfType<OwnedAccessory>().First(item => item.Grade == 1).UpgradeLevel = 5
        );
        // First throws when nothing matches, so the save must hold a piece for each test passed
        // in.
        OwnedAccessory Find(Character hero, Func<OwnedAccessory, bool> test) =>
            hero.Bags.Items.OfType<OwnedAccessory>().First(test);
        // Ids are taken now because evolving changes the grade and level these searches go by. The
        // level tells the full ring from the plain piece of the same grade.
        var (ring, legendary, plain) = Read(
            player,
            hero =>
                (
                    Find(hero, item => item.Grade == 1 && item.UpgradeLevel == 5).Id,
                    Find(hero, item => item.Grade == 4).Id,
                    Find(hero, item => item.Grade == 1 && item.UpgradeLevel == 0).Id
                )
        );
        var gold = Read(player, hero => hero.Wallet.Gold);

        var reply = await player.Post(EvolveAccessory, Form((Field.Target, ring), (Field.Kind, 4)));
        // Rank in the reply counts from 0 and the stored Grade from 1, so the new grade 2 is
        // reported as 1.
        Assert.Equal((1, 1, gold - 50_000), ((int)reply["retCode"]!, (int)reply["Rank"]!, (int)reply["Gold"]!));
        var evolved = Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring));
        // Evolving raises the grade, sets the level back to 0 and leaves two options.
        Assert.Equal((2, 0, 2), (evolved.Grade, evolved.UpgradeLevel, evolved.SubOptions.Count));
        // The lower bound depends on the option's type and comes from the rules; the upper bound
        // is 25 for either option.
        Assert.All(
            evolved.SubOptions,
            option => Assert.InRange(option.Percent, AccessoryRules.SubOptionRange(false, option.Type, 2).Low, 25)
        );
        Assert.Equal(2, evolved.SubOptions.Select(option => option.Type).Distinct().Count());

        // The ring is at level 0 again and so not full, the grade 4 piece cannot rise further, and
        // the last id is not in the bag. None of these refusals uses up the month's allowance, or
        // the next evolution would already fail.
        foreach (
            var (target, code) in ((int, eError)[])
                [
                    (ring, eError.Accessory_MaxEnhancementError),
                    (legendary, eError.AccessoryRankError),
                    (999_999, eError.ClientDataError),
                ]
        )
            Assert.Equal(code, await player.CodeOf(EvolveAccessory, Form((Field.Target, target), (Field.Kind, 1))));

        // A second evolution this month is allowed, a third is not, and the next month allows two again.
        Change(player, hero => hero.Bags.Get<OwnedAccessory>(plain).UpgradeLevel = 5);
        Assert.Equal(
            eError.Success,
            await player.CodeOf(EvolveAccessory, Form((Field.Target, plain), (Field.Kind, 2)))
        );
        // Level 10 is full for grade 2. With that condition met, the monthly limit is what refuses
        // the request, and the same ring passes once the month has changed.
        Change(player, hero => hero.Bags.Get<OwnedAccessory>(ring).UpgradeLevel = 10);
        Assert.Equal(
            eError.End_of_UpgradeCount,
            await player.CodeOf(EvolveAccessory, Form((Field.Target, ring), (Field.Kind, 1)))
        );
        // No month is longer than 31 days, so this reaches a later month from any starting day.
        Clock.Advance(TimeSpan.FromDays(31).TotalSeconds);
        Assert.Equal(eError.Success, await player.CodeOf(EvolveAccessory, Form((Field.Target, ring), (Field.Kind, 1))));
        // Two evolutions from grade 1 cost 50,000 each and the one from grade 2 costs 1,000,000,
        // which makes 1,100,000 in all. The refusals cost nothing.
        Assert.Equal(gold - 50_000 * 2 - 1_000_000, Read(player, hero => hero.Wallet.Gold));
    }

    [Fact]
    public async Task Options_are_given_to_a_unique_for_a_scroll_of_its_kind_at_a_price_that_grows()
    {
        var player = await SignIn(SavedGame.Veteran);
        // The scroll must suit the kind of accessory, so the piece is picked by its name's ending
        // as well as its grade. The grade 2 piece serves for the refusal by rank.
        var (ring, rare) = Read(
            player,
            hero =>
                (
                    hero.Bags.Items.OfType<OwnedAccessory>()
                        .First(item => item.Grade == 3 && item.Name.EndsWith("Ring"))
                        .Id,
                    hero.Bags.Items.OfType<OwnedAccessory>().First(item => item.Grade == 2).Id
                )
        );
        var (gold, scrolls) = Read(player, hero => (hero.Wallet.Gold, hero.Bags.CountOf(AccessoryRules.RingScroll)));
        // Builds the request from the two values that vary between the cases; Kind stays 1
        // throughout.
        object Give(int target, int scroll) => Form((Field.Target, target), (Field.Kind, 1), (Field.Scroll, scroll));

        var reply = await player.Post(GiveOptions, Give(ring, AccessoryRules.RingScroll));
        Assert.Equal((1, 1, gold - 44_000), ((int)reply["retCode"]!, (int)reply["Option_Count"]!, (int)reply["Gold"]!));
        // The reply holds what the client reads and nothing else.
        Assert.Equivalent(
            new[]
            {
                "retCode",
                "Option_Count",
                "Gold",
                "Option1_Type",
                "Option1_Amount",
                "Option2_Type",
                "Option2_Amount",
                "Option3_Type",
                "Option3_Amount",
            },
            reply.AsObject().Select(member => member.Key).ToArray(),
            strict: true
        );
        var given = Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring));
        // Three different types show that no option is given twice. The third one in the reply
        // matches the third stored, so both use the same order.
        Assert.Equal(3, given.SubOptions.Select(option => option.Type).Distinct().Count());
        Assert.Equal((int)reply["Option3_Type"]!, given.SubOptions[2].Type);

        await player.Post(GiveOptions, Give(ring, AccessoryRules.RingScroll));
        // The second giving costs twice the first, 88,000 after 44,000, so the ring has taken
        // 132,000 and two scrolls by now.
        Assert.Equal(gold - 44_000 - 88_000, Read(player, hero => hero.Wallet.Gold));
        Assert.Equal(scrolls - 2, Read(player, hero => hero.Bags.CountOf(AccessoryRules.RingScroll)));

        // A necklace scroll does not fit a ring, and a grade 2 piece is below the grade that takes
        // options. Each case breaks one condition.
        foreach (
            var (target, scroll, code) in ((int, int, eError)[])
                [
                    (ring, AccessoryRules.NecklaceScroll, eError.AccessoryMatierlError),
                    (rare, AccessoryRules.RingScroll, eError.AccessoryRankError),
                ]
        )
            Assert.Equal(code, await player.CodeOf(GiveOptions, Give(target, scroll)));
        // The two givings left scrolls - 2, so this uses up the rest and the next request fails
        // for want of a scroll.
        Change(player, hero => hero.Bags.Consume(AccessoryRules.RingScroll, scrolls - 2));
        Assert.Equal(eError.MatierlCountLack, await player.CodeOf(GiveOptions, Give(ring, AccessoryRules.RingScroll)));
        // Only the two successful givings count as tries, so refusals do not raise the price of
        // the next one.
        Assert.Equal(2, Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring).UpgradeTries));
    }

    [Fact]
    public async Task A_recipe_takes_what_it_needs_times_the_count_and_sends_the_material_bag_back()
    {
        var player = await SignIn(SavedGame.Veteran);
        var recipe = GameTables.Recipes.First(row => row.Makes == "Greater Sand");
        var (sand, greater) = (GameTables.Item("Unrefined Sand").Id, GameTables.Item("Greater Sand").Id);
        // Nine sand is enough for two rounds at four each and leaves one over, which is too little
        // for a third. The save must already hold a stack of sand, since its count is set in
        // place.
        Change(player, hero => hero.Bags.StackOf(sand)!.Count = 9);
        var before = Read(player, hero => hero.Bags.CountOf(greater));

        var reply = await player.Post(ExchangeMaterial, Form((Field.Recipe, recipe.Id), (Field.Times, 2)));
        Assert.Equal(1, (int)reply["retCode"]!);
        Assert.NotEmpty(reply["Material_Inventory"]!["MaterialInventoryData"]!.AsArray());
        Assert.Equal((1, before + 2), Read(player, hero => (hero.Bags.CountOf(sand), hero.Bags.CountOf(greater))));

        // One sand is left where four are needed. The unknown recipe below gets a code of its own,
        // so the two failures can be told apart.
        Assert.Equal(
            eError.ItemExchangeLack,
            await player.CodeOf(ExchangeMaterial, Form((Field.Recipe, recipe.Id), (Field.Times, 1)))
        );
        Assert.Equal(
            eError.ItemExchangeError,
            await player.CodeOf(ExchangeMaterial, Form((Field.Recipe, 999), (Field.Times, 1)))
        );
        // Neither refusal took the last sand or added to what was made.
        Assert.Equal((1, before + 2), Read(player, hero => (hero.Bags.CountOf(sand), hero.Bags.CountOf(greater))));
    }

    [Fact]
    public async Task A_fabrication_spends_the_ranks_materials_times_the_count_and_names_what_it_made()
    {
        var player = await SignIn(SavedGame.Veteran);
        var iron = GameTables.Item("Iron Ore").Id;
        var (gold, ore, pieces) = Read(
            player,
            hero => (hero.Wallet.Gold, hero.Bags.CountOf(iron), hero.Bags.Items.OfType<OwnedAccessory>().Count())
        );

        // Three pieces cost 3 x 10 iron ore and 3 x 2,640 gold, which is 30 ore and 7,920 gold.
        var reply = await player.Post(MakeAccessories, Form((Field.Count, 3), (Field.Rank, 0)));
        Assert.Equal((1, 3, gold - 7_920), ((int)reply["retCode"]!, (int)reply["ItemCount"]!, (int)reply["Gold"]!));
        Assert.Equal(3, reply["ItemName"]!.AsArray().Count);
        // Rank 0 was asked for, yet a piece may come out at any rank from 0 to 3, so only the
        // range is checked.
        Assert.All(reply["ItemRank"]!.AsArray(), rank => Assert.InRange((int)rank!, 0, 3));
        // The reply gives the amount of ore left after the making, not the amount spent.
        Assert.Equal(ore - 30, (int)reply["Material1_Count"]!);
        Assert.Equal(
            (ore - 30, pieces + 3),
            Read(player, hero => (hero.Bags.CountOf(iron), hero.Bags.Items.OfType<OwnedAccessory>().Count()))
        );

        // A full bag refuses the whole making, and so does a lack of any of the rank's materials. A refusal carries
        // the purse, which the game writes whatever the code.
        Change(player, hero => hero.Bags.Sizes[ItemKind.Accessory] = hero.Bags.Used(ItemKind.Accessory) + 1);
        var full = await player.Post(MakeAccessories, Form((Field.Count, 2), (Field.Rank, 0)));
        Assert.Equal(((int)eError.AccessoryInventoryLack, gold - 7_920), ((int)full["retCode"]!, (int)full["Gold"]!));
        // Meteorite is needed for rank 1, and taking 200 leaves too few. One piece would still fit
        // the single free place, so the refusal comes from the material and not from the bag.
        Change(player, hero => hero.Bags.Consume(GameTables.Item("Meteorite").Id, 200));
        Assert.Equal(
            eError.MatierlCountLack,
            await player.CodeOf(MakeAccessories, Form((Field.Count, 1), (Field.Rank, 1)))
        );
        // The iron still stands at its count after the first making, so neither refusal took a
        // part of its materials.
        Assert.Equal(ore - 30, Read(player, hero => hero.Bags.CountOf(iron)));
    }
}
