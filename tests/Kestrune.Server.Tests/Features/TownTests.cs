/*
 * Covers small services of the town: modes that open with stages, blessed potions, the companion
 * team and companion accessories. Each test signs a saved character in, sets up what it needs by
 * Change, posts a script, and checks the reply or the saved character. The team and accessory
 * tests send the client's own packed text, so they also pin down how the server reads that text
 * and what it refuses.
 */
namespace Kestrune.Server.Tests.Features;

public sealed class TownTests : ServerTest
{
    static readonly Script UsePotion = Script.Buffs.DrinkBlessedPotion;
    static readonly Script SaveTeam = Script.Saving.SaveCompanionTeam;
    static readonly Script SaveAccessories = Script.Saving.SaveCompanionAccessories;

    /// <summary>
    /// Two rows on either side of each threshold: the arena opens with 40 stages cleared and not
    /// with 39, the chaos gate with 53 and not with 52.
    /// </summary>
    [Theory]
    [InlineData(LockedMode.Arena, 39, 0)]
    [InlineData(LockedMode.Arena, 40, 1)]
    [InlineData(LockedMode.ChaosGate, 52, 0)]
    [InlineData(LockedMode.ChaosGate, 53, 1)]
    public async Task A_mode_opens_with_its_stage(LockedMode mode, int cleared, int check)
    {
        var player = await SignIn(SavedGame.Novice);
        // One star for each of the first stages is enough for them to count as cleared; the length
        // of the list is what the mode looks at here.
        Change(player, character => character.Stages.Stars = [.. Enumerable.Repeat(1, cleared)]);

        Assert.Equal(
            check,
            (int)(await player.Post(Script.Lobby.CheckUnlock, Form((Script.Lobby.Field.Mode, (int)mode))))["Check"]!
        );
    }

    /// <summary>
    /// The bag holds a single potion, item 350. Another item is refused before it is drunk, and the
    /// same potion after it, when none is left.
    /// </summary>
    [Fact]
    public async Task Only_a_blessed_potion_in_the_bag_grants_its_buff()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, character => character.Receive(GameTables.Item(350)));

        Assert.NotEqual(eError.Success, await player.CodeOf(UsePotion, Form((Script.Buffs.Field.Item, 100))));
        Assert.Equal(
            3600,
            (int)
                (await player.Post(UsePotion, Form((Script.Buffs.Field.Item, 350))))[Script.Buffs.Reply.Buff]![
                    Script.Buffs.Reply.SecondsLeft
                ]!
        );
        Assert.NotEqual(eError.Success, await player.CodeOf(UsePotion, Form((Script.Buffs.Field.Item, 350))));
        // The potion must count under its own kind: the gold potion's time runs for the hour, and
        // the experience potion's stays at 0.
        var state = await player.Post(Script.Buffs.BlessedPotions);
        Assert.Equal(
            (3600, 0),
            ((int)state[Script.Buffs.Reply.GoldPotionTime]!, (int)state[Script.Buffs.Reply.ExperiencePotionTime]!)
        );
    }

    /// <summary>
    /// One good team is saved first, then broken ones are posted against it. None may change it,
    /// not even where part of the text could be read.
    /// </summary>
    [Fact]
    public async Task A_team_is_kept_whole_or_not_at_all()
    {
        var player = await SignIn(SavedGame.Veteran);
        // The first and the last companion have to be two different ones, as the team below names
        // both.
        var (a, b) = Read(
            player,
            character => (character.Bags.Companions.First().Id, character.Bags.Companions.Last().Id)
        );
        (int, int?, int?)[] Team() =>
            Read(
                player,
                character => character.Bags.Team.Select(pet => (pet.Id, pet.TeamSlot, pet.TeamPosition)).ToArray()
            );

        // Three lists joined by plus signs: companions, their slots, their positions. So a stands
        // in slot 0 at position 4, and b in slot 2 at position 1, with slot 1 left open.
        Assert.Equal(
            eError.Success,
            await player.CodeOf(SaveTeam, Form((Script.Saving.Field.Placing, $"{a},{b}+0,2+4,1")))
        );
        // In order: no lists at all, an id that is no number, an unknown companion, slot 4,
        // position 0, one companion twice, one slot twice, and two companions with one slot and
        // position between them.
        foreach (
            var data in (string[])
                [
                    "",
                    "x+0+1",
                    "999999+0+1",
                    $"{a}+4+1",
                    $"{a}+0+0",
                    $"{a},{a}+0,1+1,2",
                    $"{a},{b}+0,0+1,2",
                    $"{a},{b}+0+1",
                ]
        )
            Assert.Equal(
                eError.ClientDataError,
                await player.CodeOf(SaveTeam, Form((Script.Saving.Field.Placing, data)))
            );
        // After eight refusals the team is still the one saved at first.
        Assert.Equal([(a, 0, 4), (b, 2, 1)], Team());
        // A tap on a member leaves its place empty, and the sign-in's load names each member's place, so the gap
        // comes back where the player left it.
        var load = await player.Post(
            Script.Character.BasicInfo,
            Form(
                (Script.Common.Field.Account, player.AccountId),
                (Script.Common.Field.Character, 0),
                (Script.Character.Field.CharacterNumber, 0)
            )
        );
        Assert.Equal(
            [0, 2],
            load[Script.Character.Load.Team]!.AsArray().Select(row => (int)row![Script.Records.Companion.TeamOrder]!)
        );

        // Three empty lists are a valid text and clear the team, unlike the wholly empty text
        // refused above.
        await player.Post(SaveTeam, Form((Script.Saving.Field.Placing, "++")));
        Assert.Empty(Team());
    }

    /// <summary>
    /// Two rings from the same row compete for one place, so the test can tell replacing a ring
    /// from adding one.
    /// </summary>
    [Fact]
    public async Task A_companions_place_holds_one_accessory_of_its_kind()
    {
        var player = await SignIn(SavedGame.Novice);
        var row = GameTables.Accessories.First(accessory => accessory.Type == AccessoryKind.CompanionRing);
        // Filled in by the change below, since the ids exist only once the character has received
        // the rings.
        var (pet, first, second) = (0, 0, 0);
        Change(
            player,
            character =>
                (pet, first, second) = (
                    character.Bags.Companions.First().Id,
                    character.Receive(row).Id,
                    character.Receive(row).Id
                )
        );
        // Posts one companion's places as the client writes them, the second ring place empty, and
        // returns the ids of what the companion then wears.
        async Task<int[]> WornAfter(string place, int id, string status)
        {
            await player.Post(
                SaveAccessories,
                Form(
                    (
                        Script.Saving.Field.Placing,
                        $"Companion:{pet}+{place}:{id}+{place}Status:{status}+Ring2:+Ring2Status:"
                    )
                )
            );
            return Read(
                player,
                character =>
                    character
                        .Bags.AccessoriesOn(character.Bags.Get<OwnedCompanion>(pet))
                        .Select(worn => worn.Id)
                        .ToArray()
            );
        }

        // A ring put in the amulet's place is not worn.
        Assert.Empty(await WornAfter("Amulet", first, "CEQUIPPED"));
        Assert.Equal(first, Assert.Single(await WornAfter("Ring1", first, "CEQUIPPED")));
        // The second ring takes the first one's place; Single would fail if both were worn.
        Assert.Equal(second, Assert.Single(await WornAfter("Ring1", second, "CEQUIPPED")));
        // The same place and ring with the other status take it off again.
        Assert.Empty(await WornAfter("Ring1", second, "UNCEQUIPPED"));
    }
}
