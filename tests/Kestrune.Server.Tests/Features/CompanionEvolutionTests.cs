/*
 * Tests the evolution of two equal companions into one of the next grade, and the crafting of the
 * stones that higher grades need. The tests share the veteran Player of the base class and pick
 * companions by name through Pair and Own, then post what Form builds. Success is judged by the
 * reply and by the stored bags, refusals by the error code and by gold and companions left as they
 * were.
 */
using Kestrune.Protocol.Scripts;

namespace Kestrune.Server.Tests.Features;

public sealed class CompanionEvolutionTests : VeteranTest
{
    static readonly Script Evolve = Script.Companions.Evolve;
    static readonly Script Craft = Script.Companions.CraftStone;

    [Fact]
    public async Task A_full_pair_becomes_one_of_the_next_grade_for_its_price_with_the_twins_accessories_returned()
    {
        // The pair is used as the save has it, with no change to its levels, so the save must hold
        // two that are ready to evolve.
        var (main, twin) = Pair("Varmint");
        var ring = Read(Player, hero => hero.Bags.All<OwnedAccessory>(ItemKind.Accessory).First().Id);
        // The ring goes on the twin, which is the one used up, to see what becomes of its
        // accessories.
        Change(Player, hero => Wear(hero, ring, twin));
        var gold = Read(Player, hero => hero.Wallet.Gold);

        var reply = await Player.Post(Evolve, Form(main, twin, 0));

        var id = (int)reply["ID"]!;
        var evolved = Read(Player, hero => hero.Bags.Get<OwnedCompanion>(id));
        // The new companion starts over at strengthening level 0, one grade above the pair's
        // first.
        Assert.Equal(((string)reply["Name"]!, 2, 0), (evolved.Name, evolved.Grade, evolved.StrengthenLevel));
        Assert.Equal(CompanionSource.Stage, evolved.Row.Source);
        // The price goes by the grade of the pair, 1, and not by the grade reached.
        Assert.Equal(gold - CompanionGrowth.EvolutionPrice(1), Read(Player, hero => hero.Wallet.Gold));
        Assert.False(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == main || item.Id == twin)));
        // The ring is still owned after its wearer is gone, but is worn by nobody.
        Assert.Equal(AccessoryPlace.None, Read(Player, hero => hero.Bags.Get<OwnedAccessory>(ring).Place));
    }

    [Fact]
    public async Task From_four_stars_ten_class_stones_and_a_shield_go_and_the_next_kind_is_the_one_named()
    {
        var (main, twin) = Pair("Pierre");
        var stone = GameTables.Item(CompanionGrowth.StoneOf(CompanionRole.Fighter)).Id;
        // The save has too few fighter stones at first. The refusal must leave the pair whole,
        // since the same two are evolved below.
        Assert.Equal(eError.MatierlCountLack, await Player.CodeOf(Evolve, Form(main, twin, 0)));

        // Set to exactly the number needed, so that none may be left afterwards.
        Change(Player, hero => hero.Bags.StackOf(stone)!.Count = CompanionGrowth.StonesNeeded);
        var shields = Read(Player, hero => hero.Bags.CountOf(GameTables.Item(CompanionGrowth.Shield).Id));
        // The shield field carries the number of shields owned, yet a single one is used up, as
        // the count below shows.
        var reply = await Player.Post(Evolve, Form(main, twin, shields));

        Assert.Equal("Alexia", (string)reply["Name"]!);
        Assert.Equal(0, Read(Player, hero => hero.Bags.CountOf(stone)));
        Assert.Equal(shields - 1, Read(Player, hero => hero.Bags.CountOf(GameTables.Item(CompanionGrowth.Shield).Id)));
    }

    [Fact]
    public async Task A_member_evolved_out_of_the_team_leaves_the_others_closed_up_each_where_it_stood()
    {
        // The game closes the team up behind the evolved one and saves nothing; a gap kept here would come back at
        // the next sign-in with the members after it one place further on than the player saw them.
        var (main, twin) = Pair("Varmint");
        Change(
            Player,
            hero =>
            {
                // The second member gives up its slot to the evolving one, so that a gap opens in
                // the middle of the team and not at its end.
                var second = hero.Bags.Team.ElementAt(1);
                var evolving = hero.Bags.Get<OwnedCompanion>(main);
                (evolving.TeamSlot, second.TeamSlot) = (1, null);
            }
        );
        var others = Read(Player, hero => hero.Bags.Team.Where(pet => pet.Id != main).Select(pet => pet.Id).ToList());

        await Player.Post(Evolve, Form(main, twin, 0));

        // Slots close up to 0, 1, 2 while the positions stay 1, 3, 4. The member from slot 2 moves
        // to slot 1 and would stand at 1 + 1 = 2 by its slot alone, so its TeamPosition has to
        // keep the 3.
        Assert.Equal(
            [(others[0], 0, 1), (others[1], 1, 3), (others[2], 2, 4)],
            Read(
                Player,
                hero =>
                    hero.Bags.Team.Select(pet =>
                            (pet.Id, pet.TeamSlot!.Value, pet.TeamPosition ?? pet.TeamSlot!.Value + 1)
                        )
                        .ToList()
            )
        );
    }

    [Fact]
    public async Task Unready_mismatched_repeated_foreign_and_team_companions_are_refused()
    {
        var (main, twin) = Pair("Varmint");
        var (snapper, _) = Pair("Snapper");
        var (nekobo, member) = (Own("Nekobo"), Read(Player, hero => hero.Bags.Team.First().Id));
        // One Snapper and the Nekobo are raised to level 5, while the second Snapper, used in the
        // last form, keeps the level it had.
        Change(Player, hero => hero.Bags.Get<OwnedCompanion>(snapper).StrengthenLevel = 5);
        Change(Player, hero => hero.Bags.Get<OwnedCompanion>(nekobo).StrengthenLevel = 5);
        // In turn: the same companion twice, two forms with another kind, a member of the team, an
        // Id that the player does not own, and a pair whose second half was not raised.
        Dictionary<string, int>[] forms =
        [
            Form(main, main, 0),
            Form(main, snapper, 0),
            Form(main, nekobo, 0),
            Form(main, member, 0),
            Form(main, 999_999, 0),
            Form(snapper, Pair("Snapper").Second, 0),
        ];
        var gold = Read(Player, hero => hero.Wallet.Gold);

        foreach (var form in forms)
            Assert.NotEqual(eError.Success, await Player.CodeOf(Evolve, form));

        Assert.Equal(gold, Read(Player, hero => hero.Wallet.Gold));
        // The twin is in none of the forms, so it has to be there still.
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin)));
    }

    [Fact]
    public async Task Fragments_craft_a_chosen_or_a_random_stone_and_too_few_craft_nothing()
    {
        var fragment = GameTables.Item(CompanionGrowth.LifeFragment).Id;
        var fighter = GameTables.Item(CompanionGrowth.StoneOf(CompanionRole.Fighter)).Id;
        var data = await Player.Post(Script.Companions.LifeFragments);
        // The save's 200 fragments pay for exactly one chosen stone: after it there are 0
        // fragments, and the fighter stones have gone from 9 to 10.
        Assert.Equal(200, (int)data["CurrentFrag"]!);
        Assert.Equal(9, (int)data["FighterEvoStone_Count"]!);

        var made = await Player.Post(Craft, new Dictionary<string, string> { ["purCode"] = "a" });

        Assert.Equal("a", (string)made["Result"]!);
        Assert.Equal((0, 10), Read(Player, hero => (hero.Bags.CountOf(fragment), hero.Bags.CountOf(fighter))));
        // With no fragments left, the random stone is refused as well.
        Assert.NotEqual(
            eError.Success,
            await Player.CodeOf(Craft, new Dictionary<string, string> { ["purCode"] = "r" })
        );

        // Gives exactly the price of a random stone. Which one comes is left to chance, so the
        // test asks only that its letter is a known one.
        Change(Player, hero => hero.Receive(GameTables.Item(fragment), CompanionGrowth.RandomStoneFragments));
        var random = await Player.Post(Craft, new Dictionary<string, string> { ["purCode"] = "r" });
        Assert.Contains((string)random["Result"]!, CompanionGrowth.Stones.Select(stone => stone.Letter));
        Assert.Equal(
            eError.ClientDataError,
            await Player.CodeOf(Craft, new Dictionary<string, string> { ["purCode"] = "z" })
        );
    }

    /// <summary>
    /// Wearer and place are set together, as an accessory counts as worn by a companion through
    /// both.
    /// </summary>
    static void Wear(Character hero, int ring, int wearer) =>
        (hero.Bags.Get<OwnedAccessory>(ring).CompanionId, hero.Bags.Get<OwnedAccessory>(ring).Place) = (
            wearer,
            AccessoryPlace.FirstRing
        );

    int Own(string name) => Read(Player, hero => hero.Bags.Companions.First(pet => pet.Name == name).Id);

    (int First, int Second) Pair(string name)
    {
        // Takes the first two of that name in the order of the bags, so repeated calls give the
        // same pair while the bags stay unchanged. With fewer than two the index throws and the
        // test fails.
        var ids = Read(
            Player,
            hero => hero.Bags.Companions.Where(pet => pet.Name == name).Select(pet => pet.Id).ToList()
        );
        return (ids[0], ids[1]);
    }

    /// <summary>
    /// The check value covers the sum of the three numbers: main 10, material 20 and shield 1 are
    /// encoded as 31. It is worked out from the values given, so the refusals tested above are not
    /// owed to a wrong check value.
    /// </summary>
    Dictionary<string, int> Form(int main, int material, int shield) =>
        new()
        {
            ["main_inventID"] = main,
            ["recipe_inventID"] = material,
            ["isShield"] = shield,
            ["encodeClient"] = CheckValues.Encode(Player.LoginKey, main + material + shield),
        };
}
