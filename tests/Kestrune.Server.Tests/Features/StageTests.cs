/*
 * Checks the life of a stage run on the server: a paid start, one chest, one clear, and what the
 * clear may change on the character. Most tests go through Play, which starts a stage, moves the
 * test clock past the least run time, opens the chest and reports the clear. Report fills the form
 * with false wealth, and tests override single fields to claim other health, times or party sizes.
 * Rewards are then read from the server's character and not from the form. Party tests first note
 * the members' properties in the chat hub, since the server judges a party by those.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Field = Kestrune.Protocol.Scripts.Script.Stages.Field;

namespace Kestrune.Server.Tests.Features;

public sealed class StageTests : ServerTest
{
    /// <summary>
    /// Stage numbers differ between scripts: StartStage counts from 0, while the monsters, chest,
    /// preview and clear scripts count from 1. A start of 2 therefore belongs to a chest and clear
    /// of 3.
    /// </summary>
    static readonly Script Start = Script.Stages.StartStage;
    static readonly Script Monsters = Script.Stages.StageMonsters;
    static readonly Script Chest = Script.Stages.OpenChest;
    static readonly Script Preview = Script.Stages.DropPreview;
    static readonly Script Clear = Script.Stages.ClearStage;
    static readonly Script Revive = Script.Stages.Revive;
    static readonly Script Potions = Script.Saving.SavePotions;

    static readonly int HpPotion = GameTables.Item("Small HP Potion").Id;

    [Fact]
    public async Task A_paid_start_yields_one_chest_and_one_clear_of_that_stage()
    {
        var player = await SignIn(SavedGame.Veteran);
        // Without a paid start there is no run, so neither chest nor clear is given.
        await Refused(player, Chest, Form((Field.Stage, 3)));
        await Refused(player, Clear, Report(3));

        var stamina = Read(player, character => character.Stamina.Amount);
        await player.Post(Start, Form((Field.Stage, 2), (Field.UseStardust, 0)));
        Assert.Equal(stamina - 2, Read(player, character => character.Stamina.Amount));
        // Asking for another stage is refused and does not use up the run, since the chest and
        // clear of stage 3 still succeed below.
        await Refused(player, Chest, Form((Field.Stage, 165)));
        await Refused(player, Clear, Report(165));

        // The least run time is looked up by the number counted from 0, like the start.
        Clock.Advance(StagePlan.LeastRunTime(2).TotalSeconds);
        Assert.Equal(eError.Success, await player.CodeOf(Chest, Form((Field.Stage, 3))));
        await Refused(player, Chest, Form((Field.Stage, 3)));
        Assert.Equal(eError.Success, await player.CodeOf(Clear, Report(3)));
        await Refused(player, Clear, Report(3));
    }

    /// <summary>
    /// The number of the chaos gate is no stage of the map: a plain stage asked for by it has no monsters, so a raid
    /// room's ready that started that stage would only lead back to town.
    /// </summary>
    [Fact]
    public async Task A_plain_stage_at_the_chaos_gates_number_has_no_monsters()
    {
        var player = await SignIn(SavedGame.Veteran);
        // One is added because the monsters script counts stages from 1.
        await Refused(player, Monsters, Form((Field.Stage, ChaosGateRules.Stage + 1)));
    }

    [Fact]
    public async Task A_clear_is_paid_from_the_servers_records_and_opens_only_the_next_stage()
    {
        var player = await SignIn(SavedGame.Novice);
        // A new character has only the first stage open, so the second is refused under both ways
        // of counting: 1 for the start and 2 for the monsters.
        await Refused(player, Start, Form((Field.Stage, 1), (Field.UseStardust, 0)));
        await Refused(player, Monsters, Form((Field.Stage, 2)));

        var most = Read(player, character => character.Stamina.Max);
        var (chest, clear) = await Play(player, 1, "3stars");
        // The first display entry of a chest carries the gold that dropped.
        var chestGold = (int)chest["StringClientDisplay"]![0]!["goldDropCounter"]!;
        Assert.Equal((2, 1250), ((int)clear["Player_Level"]!, (int)clear["Result_Gold"]!));
        // The total is exactly the clear's 1250 plus the chest's gold, so the novice began with
        // none and the 9,999,999 in the report was ignored.
        Assert.Equal(1250 + chestGold, Read(player, character => character.Wallet.Gold));
        Assert.Equal(1, Read(player, character => character.Stages.HighestOpen));
        var veteran = await SignIn(SavedGame.Veteran);
        // The novice has gained a level and the veteran is far ahead, yet both have the same
        // stamina limit as before, so the limit does not grow with level.
        Assert.Equal(
            (most, most),
            (Read(player, character => character.Stamina.Max), Read(veteran, c => c.Stamina.Max))
        );

        // A worse replay must not lower the stars: the list still holds a single 3.
        await Play(player, 1, "1star");
        Assert.Equal([3], Read(player, character => character.Stages.Stars));
    }

    /// <summary>
    /// The first stage costs 2 stamina, as 9 falling to 7 shows. With 1 left, one stardust fills
    /// the gap, so 5 becomes 4 and stamina 0. With 0 left, two would be needed, and having only one
    /// leaves both amounts untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, eError.StaminaLack, 1, 5)]
    [InlineData(1, 1, 5, eError.Success, 0, 4)]
    [InlineData(9, 1, 5, eError.Success, 7, 5)]
    [InlineData(0, 1, 1, eError.StardustLack, 0, 1)]
    public async Task Stardust_makes_up_for_missing_stamina_only_when_asked(
        int stamina,
        int use,
        int stardust,
        eError code,
        int staminaLeft,
        int stardustLeft
    )
    {
        var (player, dust) = (await SignIn(SavedGame.Novice), GameTables.Item("Stardust"));
        Change(
            player,
            character =>
            {
                // Spending the difference leaves exactly the stamina that the row names.
                character.Stamina.Spend(character.Stamina.Amount - stamina);
                character.Receive(dust, stardust);
            }
        );

        Assert.Equal(code, await player.CodeOf(Start, Form((Field.Stage, 0), (Field.UseStardust, use))));
        Assert.Equal(
            (staminaLeft, stardustLeft),
            Read(player, character => (character.Stamina.Amount, character.Bags.CountOf(dust.Id)))
        );
    }

    [Fact]
    public async Task A_full_bag_is_named_and_only_its_drop_is_left_behind()
    {
        var player = await SignIn(SavedGame.Novice);
        // One slot is already taken by the novice's own weapon, so a dropped weapon finds no room.
        Change(player, character => character.Bags.Sizes[ItemKind.Weapon] = 1);

        var (chest, _) = await Play(player, 1, "0star");
        // The code names the full bag, but the chest still counts as opened. Play asserts only the
        // start's code, which lets this reply through.
        Assert.Equal((eError.WeaponInventoryFull, 0), ((eError)(int)chest["retCode"]!, (int)chest["WeaponOpenSlot"]!));
        Assert.DoesNotContain("Leather Sword", Names(chest["StringClientDisplay"]!, "ItemName"));
        // The weapon bag still holds its one item, while the material from the same chest was
        // stored.
        Assert.Equal(
            (1, 1),
            Read(player, character => (character.Bags.Used(ItemKind.Weapon), character.Bags.Used(ItemKind.Material)))
        );
    }

    [Fact]
    public async Task Every_chest_holds_only_what_its_preview_promises()
    {
        var player = await SignIn(SavedGame.Veteran);
        // Steps of seven sample the stages from 1 upwards without running each of them.
        for (var stage = 1; stage <= Progression.StageCount; stage += 7)
        {
            // Ten points of stamina are regained before each run, so the starts do not fail for
            // lack of it.
            Clock.Advance(10 * Stamina.SecondsPerPoint);
            var promised = Names(
                (await player.Post(Preview, Form((Field.Stage, stage))))["previewData"]!,
                "Equipment_Name"
            );
            var (chest, _) = await Play(player, stage, "1star");
            // The promised names are the superset. Both sides are sets, so repeated drops do not
            // matter.
            Assert.Subset(promised, Names(chest["StringClientDisplay"]!, "ItemName"));
        }
    }

    [Fact]
    public async Task A_revival_costs_gems_and_a_potion_report_can_only_lower_a_count()
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, character => character.Wallet.Gems = 15);
        // A revival costs 10 gems: 15 leaves 5, which is too little for the second.
        Assert.Equal(5, (int)(await player.Post(Revive))["Dia"]!);
        Assert.Equal(eError.GemLack, await player.CodeOf(Revive));

        // The count carries over between rounds, so order matters: 7 lowers it, 99 cannot raise it
        // again, and -3 is taken as 0.
        foreach (var (stated, kept) in new[] { (7, 7), (99, 7), (-3, 0) })
        {
            await player.Post(
                Potions,
                Form(
                    (Script.Saving.Field.FirstPotion + Script.Saving.Field.IdSuffix, HpPotion),
                    (Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix, stated),
                    (Script.Saving.Field.SecondPotion + Script.Saving.Field.IdSuffix, 0),
                    (Script.Saving.Field.SecondPotion + Script.Saving.Field.CountSuffix, 0)
                )
            );
            Assert.Equal(kept, Read(player, character => character.Bags.CountOf(HpPotion)));
        }
    }

    /// <summary>A slot that a battle's button fills is told by the report alone; a potion out of its slot moves none.</summary>
    [Theory]
    [InlineData("Medium HP Potion", "Medium HP Potion")]
    [InlineData("Medium MP Potion", "Small HP Potion;Small MP Potion")]
    public async Task A_potion_report_keeps_the_potions_it_names_in_their_slots(string named, string slotted)
    {
        var player = await SignIn(SavedGame.Novice);
        var potion = GameTables.Item(named).Id;
        // Five are received and four reported, so the count must fall to 4 in both cases, whether
        // or not the potion takes the slot.
        Change(player, character => character.Receive(GameTables.Item(named), 5));
        await player.Post(
            Potions,
            Form(
                (Script.Saving.Field.FirstPotion + Script.Saving.Field.IdSuffix, potion),
                (Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix, 4),
                (Script.Saving.Field.SecondPotion + Script.Saving.Field.IdSuffix, 0),
                (Script.Saving.Field.SecondPotion + Script.Saving.Field.CountSuffix, 0)
            )
        );
        // Sorting the names before joining them makes the text independent of bag order. Aggregate
        // throws on an empty sequence, so at least one potion has to be in a slot.
        Assert.Equal(
            (slotted, 4),
            (
                Read(
                    player,
                    character =>
                        character
                            .Bags.All<ItemStack>(ItemKind.Consumable)
                            .Where(stack => stack.IsInPotionSlot)
                            .Select(stack => GameTables.FindItem(stack.ItemId)!.Name)
                            .Order()
                            .Aggregate((first, next) => $"{first};{next}")
                ),
                Read(player, character => character.Bags.CountOf(potion))
            )
        );
    }

    [Fact]
    public async Task Clearing_each_stage_once_keeps_a_character_level_with_the_stages()
    {
        var player = await SignIn(SavedGame.Novice);
        for (var stage = 0; stage < Progression.StageCount; stage++)
        {
            // Checked before each stage is played: the character may be up to six levels above the
            // stage's level but never below it, with each earlier stage cleared only once.
            Assert.InRange(Read(player, character => character.Profile.Level) - Progression.StageLevel(stage), 0, 6);
            Clock.Advance(10 * Stamina.SecondsPerPoint);
            await Play(player, stage + 1, "1star");
        }
    }

    [Fact]
    public async Task A_clear_pays_the_party_the_server_knows_and_rates_the_run_itself()
    {
        var (solo, leader, member) = (
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice)
        );
        var (leaderName, memberName) = (Read(leader, hero => hero.Name), Read(member, hero => hero.Name));
        var parties = Server.Services.GetRequiredService<ChatHub>().Parties;
        // The leader's entry lists the member, and the member's entry names the same leader. Party
        // builds the properties that each client would publish.
        parties.Note(leader.AccountId, leaderName, Party(leaderName, members: memberName));
        parties.Note(member.AccountId, memberName, Party(leaderName, members: ""));

        // A solo player who claims a party of five, a run of no time, and a full health of 1.
        var cheat = Form((Field.PartyCount, 5), (Field.ClearTime, 0), (Field.Hp, 1), (Field.MaxHp, 1));
        var before = Read(solo, hero => hero.Wallet.Gold);
        var (chest, clear) = await Play(solo, 1, "3stars", cheat);
        var (_, partyClear) = await Play(leader, 1, "3stars", cheat);

        // Over time, and so a rank below the best whatever the form's stars say, with no party's share of the chest.
        var chestGold = (int)chest["StringClientDisplay"]![0]!["goldDropCounter"]!;
        var rated = new ClearRating(ClearRank.A);
        // The claimed time of 0 does not earn the best rank. The solo run is paid as rank A, the
        // same as a full-health run of 90 seconds in the theory below.
        Assert.Equal(before + chestGold + rated.GoldBonus, Read(solo, hero => hero.Wallet.Gold));
        Assert.Equal([rated.Stars], Read(solo, hero => hero.Stages.Stars));
        Assert.Equal(ClearRating.Records[rated.Stars], (string)clear[Script.Stages.Reply.Stars]!);
        // A party's run earns no stars, as its members' clients rate it.
        Assert.Equal([0], Read(leader, hero => hero.Stages.Stars));
        Assert.Equal("0star", (string)partyClear[Script.Stages.Reply.Stars]!);
        var soloExperience = Read(solo, hero => hero.Profile.Experience);
        // The leader sent the same form as the solo player, so the extra experience can come only
        // from the party noted on the server.
        Assert.True(Read(leader, hero => hero.Profile.Experience) > soloExperience);

        var honest = await SignIn(SavedGame.Novice);
        await Play(honest, 1, "3stars");
        Assert.Equal([3], Read(honest, hero => hero.Stages.Stars));
        // An honest report with a party of one earns the same experience, so claiming five members
        // gained the cheat nothing.
        Assert.Equal(soloExperience, Read(honest, hero => hero.Profile.Experience));
    }

    /// <summary>
    /// A member follows the leader to a stage that only the leader has reached, and its clear is paid and opens nothing.
    /// A player whom the leader does not list, though it claims the party, and one whose own leader has not come so far,
    /// are refused.
    /// </summary>
    [Fact]
    public async Task A_member_may_start_the_stages_that_the_leader_of_its_party_has_reached()
    {
        var (leader, member, claimant, other) = (
            await SignIn(SavedGame.Veteran),
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice)
        );
        var (leaderName, memberName) = (Read(leader, hero => hero.Name), Read(member, hero => hero.Name));
        var otherName = Read(other, hero => hero.Name);
        var parties = Server.Services.GetRequiredService<ChatHub>().Parties;
        parties.Note(leader.AccountId, leaderName, Party(leaderName, members: memberName));
        parties.Note(member.AccountId, memberName, Party(leaderName, members: ""));
        // The claimant names the leader's party, but the leader's own entry lists only the member.
        parties.Note(claimant.AccountId, Read(claimant, hero => hero.Name), Party(leaderName, members: ""));
        // This player leads a party of its own, and as a novice it has not reached the stage
        // either.
        parties.Note(other.AccountId, otherName, Party(otherName, members: memberName));
        // HighestOpen counts from 0, so one is added to get the number used by the monsters, chest
        // and clear scripts. The start below takes it off again.
        var stage = Read(leader, hero => hero.Stages.HighestOpen) + 1;

        foreach (var refused in new[] { claimant, other })
        {
            await Refused(refused, Start, Form((Field.Stage, stage - 1), (Field.UseStardust, 0)));
            await Refused(refused, Monsters, Form((Field.Stage, stage)));
        }
        // Sent to the start script without taking one off, this is the stage after the leader's
        // furthest, which the member may not enter.
        await Refused(member, Start, Form((Field.Stage, stage), (Field.UseStardust, 0)));
        Assert.Equal(eError.Success, await member.CodeOf(Monsters, Form((Field.Stage, stage))));
        var gold = Read(member, hero => hero.Wallet.Gold);

        var (_, clear) = await Play(member, stage, "3stars");

        Assert.True(Read(member, hero => hero.Wallet.Gold) > gold);
        // The member's own progress stays empty: the run pays gold but records no stars for a
        // stage it has not reached itself.
        Assert.Empty(Read(member, hero => hero.Stages.Stars));
        Assert.Equal("", (string)clear[Script.Stages.Reply.Stars]!);
    }

    /// <summary>
    /// The form gives the health cut to whole numbers, and the client rated it with its fraction: 98.86 of 105 is
    /// three stars and rank S there, sent as 98. The client's record stands up to the best that the whole numbers allow.
    /// </summary>
    [Theory]
    [InlineData(98, 105, 30, "3stars", 3, ClearRank.S)]
    [InlineData(98, 105, 30, "2stars", 2, ClearRank.S)]
    [InlineData(97, 105, 30, "3stars", 2, ClearRank.A)]
    [InlineData(69, 100, 30, "2stars", 2, ClearRank.B)]
    [InlineData(94, 100, 30, "3stars", 3, ClearRank.S)]
    [InlineData(105, 105, 90, "3stars", 2, ClearRank.A)]
    [InlineData(105, 105, 30, "", 0, ClearRank.SS)]
    public async Task A_clear_keeps_the_stars_its_client_rated_on_a_health_with_a_fraction(
        int hp,
        int maxHp,
        int clearTime,
        string record,
        int kept,
        ClearRank paid
    )
    {
        var player = await SignIn(SavedGame.Novice);
        var before = Read(player, hero => hero.Wallet.Gold);

        var (chest, clear) = await Play(
            player,
            1,
            record,
            Form((Field.Hp, hp), (Field.MaxHp, maxHp), (Field.ClearTime, clearTime))
        );

        var chestGold = (int)chest["StringClientDisplay"]![0]!["goldDropCounter"]!;
        Assert.Equal([kept], Read(player, hero => hero.Stages.Stars));
        Assert.Equal(ClearRating.Records[kept], (string)clear[Script.Stages.Reply.Stars]!);
        // Gold is compared with the bonus of the expected rank, separately from the stars, because
        // the two can differ.
        Assert.Equal(before + chestGold + new ClearRating(paid).GoldBonus, Read(player, hero => hero.Wallet.Gold));
    }

    /// <summary>A player whose party went offline under him is alone in the party but still in the stage's room.</summary>
    [Fact]
    public async Task A_run_played_in_a_room_earns_no_stars_whoever_is_left_in_its_party()
    {
        var player = await SignIn(SavedGame.Novice);
        // The socket stays open until the method ends, so the player is still in the room during
        // the run.
        await using var socket = await HostileSocket.Rooms(Server.Url, player.Cookies);
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new JoinRequest(JoinMode.JoinOrCreate, new("StageRoom", 0, 5, true, true, []))
        );
        // Waiting for the join to be confirmed makes sure that the server has the player in the
        // room before the stage starts.
        await socket.Until(socket => socket.Messages.OfType<RoomJoined>().Any());

        var (_, clear) = await Play(player, 1, "3stars");

        // The same flawless report earns three stars outside a room.
        Assert.Equal([0], Read(player, hero => hero.Stages.Stars));
        Assert.Equal("0star", (string)clear[Script.Stages.Reply.Stars]!);
    }

    /// <summary>
    /// The party's id is derived from the leader's name, so entries built with the same leader
    /// belong to the same party.
    /// </summary>
    static Dictionary<string, byte[]> Party(string leader, string members) =>
        new()
        {
            [PartyRules.IdProperty] = RoomValues.Pack(PartyRules.IdOf(leader)),
            [PartyRules.MembersProperty] = RoomValues.Pack(members),
        };

    static HashSet<string> Names(JsonNode entries, string key) =>
        [.. entries.AsArray().Select(entry => (string)entry![key]!)];

    /// <summary>
    /// Passes for any code below Success, so it shows that a request was refused but not why. Tests
    /// that care about the reason compare the exact code.
    /// </summary>
    static async Task Refused(TestPlayer player, Script script, object fields) =>
        Assert.True(await player.CodeOf(script, fields) < eError.Success);

    /// <summary>
    /// Takes the stage counted from 1 and subtracts one for the start and the run time. Only the
    /// start is asserted to succeed, and callers judge the chest and clear replies themselves. The
    /// character needs enough stamina beforehand.
    /// </summary>
    async Task<(JsonNode Chest, JsonNode Clear)> Play(TestPlayer player, int stage, string stars, object? stated = null)
    {
        Assert.Equal(
            eError.Success,
            await player.CodeOf(Start, Form((Field.Stage, stage - 1), (Field.UseStardust, 0)))
        );
        Clock.Advance(StagePlan.LeastRunTime(stage - 1).TotalSeconds);
        // Fields in stated replace those of the standard report, which is how a test changes only
        // health, time or party size.
        var report = ScriptReply.Merge(Report(stage, stars), stated ?? new { });
        // Tuple elements are evaluated from left to right, so the chest is opened before the clear
        // is reported.
        return (await player.Post(Chest, Form((Field.Stage, stage))), await player.Post(Clear, report));
    }

    /// <summary>A flawless run, from a client that lies about its wealth.</summary>
    static object Report(int stagenum, string stageStar = "3stars") =>
        Form(
            (Field.StageNumber, stagenum),
            (Field.Stars, stageStar),
            (Field.Experience, 9_999_999),
            (Field.Gold, 9_999_999),
            (Field.StageAvailable, 164),
            (Field.PartyCount, 1),
            (Field.ClearTime, 30),
            (Field.Hp, 100),
            (Field.MaxHp, 100),
            (Script.Saving.Field.FirstPotion + Script.Saving.Field.IdSuffix, 0),
            (Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix, 0),
            (Script.Saving.Field.SecondPotion + Script.Saving.Field.IdSuffix, 0),
            (Script.Saving.Field.SecondPotion + Script.Saving.Field.CountSuffix, 0)
        );
}
