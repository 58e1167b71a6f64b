using System.Text.Json.Nodes;
using Kestrune.Server.Scripts.BossRaid;
using static Kestrune.Server.Tests.Support.RoomPlayer;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>
/// A changed client that publishes arena figures beyond its character's, by which the other fighters' clients reckon
/// the blows that they take from it: the server passes them on held to what it knows of the character.
/// </summary>
public sealed class ArenaFigureTests : ServerTest
{
    const string Room = "ArenaFigureTests";

    public enum Forgery
    {
        Attack,
        AttackAsText,
        Level,
        CriticalDamage,
        SkillBonus,
        SkillMultiplier,
        SkillMethod,
        UnlearnedSkill,
        KeyTwice,
    }

    [Theory]
    [InlineData(Forgery.Attack)]
    [InlineData(Forgery.AttackAsText)]
    [InlineData(Forgery.Level)]
    [InlineData(Forgery.CriticalDamage)]
    [InlineData(Forgery.SkillBonus)]
    [InlineData(Forgery.SkillMultiplier)]
    [InlineData(Forgery.SkillMethod)]
    [InlineData(Forgery.UnlearnedSkill)]
    [InlineData(Forgery.KeyTwice)]
    public async Task Figures_beyond_the_characters_reach_the_other_fighter_cut_to_what_the_server_knows(
        Forgery forgery
    )
    {
        var (eve, bo) = await Pair();
        var (level, strength, weapon) = Read(
            eve.Account,
            hero =>
                (
                    hero.Profile.Level,
                    hero.Profile.Attributes.Strength,
                    hero.Bags.WornGear.First(gear => gear.Kind == ItemKind.Weapon).AttackMax
                )
        );
        var skill = Learned(eve);
        var record = Honest(level, skill);
        var entry = record["EquipSkills"]!.AsArray()[0]!.AsObject();
        var text = forgery switch
        {
            Forgery.Attack => Forged(record, ("AttackMin", 10_000_000), ("AttackMax", 10_000_000)),
            Forgery.AttackAsText => Forged(record, ("AttackMax", "10000000")),
            Forgery.Level => Forged(record, ("Level", 1000)),
            Forgery.CriticalDamage => Forged(record, ("CriticalDamage", 500)),
            Forgery.SkillBonus => Forged(record, ("SkillDamageBonus", 500), ("AddSkillBonusDMG", 500)),
            Forgery.SkillMultiplier => Forged(entry, record, ("SkillMultiplierUsed", 1000)),
            Forgery.SkillMethod => Forged(entry, record, ("SkillAttackMethod", skill.Method == 1 ? 2 : 1)),
            Forgery.UnlearnedSkill => Forged(entry, record, ("Skill_Id", Unlearned(eve).Id)),
            Forgery.KeyTwice => record
                .ToJsonString()
                .Replace("\"AttackMax\":760", "\"AttackMax\":760,\"AttackMax\":9e9"),
            _ => throw new ArgumentOutOfRangeException(nameof(forgery)),
        };

        var seen = await Publish(eve, bo, text);

        Assert.NotEqual(text, seen);
        if (forgery == Forgery.KeyTwice)
        {
            Assert.Equal("", seen);
            return;
        }
        var held = JsonNode.Parse(seen)!.AsObject();
        var most = (strength + weapon) * RaidProof.AttackHeadroom;
        Assert.InRange((double)held["AttackMax"]!, 0, most);
        Assert.InRange((double)held["AttackMin"]!, 0, most);
        Assert.Equal(level, (int)held["Level"]!);
        Assert.InRange((double)held["CriticalDamage"]!, 0, Progression.CriticalDamage * RaidProof.CriticalHeadroom);
        Assert.InRange((double)held["SkillDamageBonus"]!, 0, RaidProof.SkillHeadroom - 1);
        Assert.InRange((double)held["AddSkillBonusDMG"]!, 0, RaidProof.SkillHeadroom - 1);
        var heldEntry = held["EquipSkills"]!.AsArray()[0]!.AsObject();
        if (forgery == Forgery.UnlearnedSkill)
            Assert.Equal(0, (double)heldEntry["SkillMultiplierUsed"]!);
        else
        {
            Assert.Equal(skill.Method, (int)heldEntry["SkillAttackMethod"]!);
            var allowed =
                skill.DamageAt(Read(eve.Account, hero => hero.Skills.LevelOf(skill))) * RaidProof.SkillHeadroom;
            Assert.InRange((float)heldEntry["SkillMultiplierUsed"]!, 0, allowed);
        }
    }

    public enum CompanionForgery
    {
        Attack,
        CriticalDamage,
        OptionValue,
        OptionKind,
        Stranger,
        StrangerAccessory,
        AccessoryTwice,
        CompanionTwice,
    }

    [Theory]
    [InlineData(CompanionForgery.Attack)]
    [InlineData(CompanionForgery.CriticalDamage)]
    [InlineData(CompanionForgery.OptionValue)]
    [InlineData(CompanionForgery.OptionKind)]
    [InlineData(CompanionForgery.Stranger)]
    [InlineData(CompanionForgery.StrangerAccessory)]
    [InlineData(CompanionForgery.AccessoryTwice)]
    [InlineData(CompanionForgery.CompanionTwice)]
    public async Task A_companions_figures_beyond_the_teams_reach_the_other_fighter_as_the_server_holds_them(
        CompanionForgery forgery
    )
    {
        var (eve, bo) = await Pair();
        var record = Honest(Read(eve.Account, hero => hero.Profile.Level), Learned(eve));
        var companion = Companion(eve);
        var amulet = companion["AmuletData"]!.AsObject();
        var option = amulet["MainOption"]!.AsObject();
        var (attack, kind, value) = (
            (int)companion["petAttackMax"]!,
            (int)option["OptionKinds"]!,
            (float)option["Value"]!
        );
        _ = forgery switch
        {
            CompanionForgery.Attack => companion["petAttackMax"] = 10_000_000,
            CompanionForgery.CriticalDamage => companion["petCritDamageUpgradeMultiplier"] = 1000,
            CompanionForgery.OptionValue => option["Value"] = 100_000,
            CompanionForgery.OptionKind => option["OptionKinds"] = kind == 1 ? 6 : 1,
            CompanionForgery.Stranger => companion["itemID"] = 999_999,
            CompanionForgery.StrangerAccessory => amulet["InventoryID"] = 999_999,
            CompanionForgery.AccessoryTwice => companion["Ring1Data"] = amulet.DeepClone(),
            CompanionForgery.CompanionTwice => companion,
            _ => throw new ArgumentOutOfRangeException(nameof(forgery)),
        };
        record["petItem"] =
            forgery == CompanionForgery.CompanionTwice
                ? new JsonArray(companion, companion.DeepClone())
                : new JsonArray(companion);
        var text = record.ToJsonString();

        var seen = await Publish(eve, bo, text);

        Assert.NotEqual(text, seen);
        var team = JsonNode.Parse(seen)!["petItem"]!.AsArray();
        var held = team[0];
        if (forgery == CompanionForgery.Stranger)
        {
            Assert.Null(held);
            return;
        }
        if (forgery == CompanionForgery.CompanionTwice)
        {
            Assert.Equal(companion.ToJsonString(), held!.ToJsonString());
            Assert.Null(team[1]);
            return;
        }
        if (forgery == CompanionForgery.AccessoryTwice)
        {
            Assert.Equal(amulet.ToJsonString(), held!["AmuletData"]!.ToJsonString());
            Assert.Null(held["Ring1Data"]);
            return;
        }
        Assert.InRange((int)held!["petAttackMax"]!, 0, attack);
        Assert.Equal(0, (float)held["petCritDamageUpgradeMultiplier"]!);
        if (forgery == CompanionForgery.StrangerAccessory)
        {
            Assert.Null(held["AmuletData"]);
            return;
        }
        var heldOption = held["AmuletData"]!["MainOption"]!;
        Assert.Equal(kind, (int)heldOption["OptionKinds"]!);
        Assert.InRange((float)heldOption["Value"]!, 0, value);
    }

    [Fact]
    public async Task An_honest_record_reaches_the_other_fighter_as_it_was_sent()
    {
        var (eve, bo) = await Pair();
        var level = Read(eve.Account, hero => hero.Profile.Level);
        var record = Honest(level, Learned(eve));
        record["petItem"] = new JsonArray(Companion(eve), null);
        var text = record.ToJsonString();
        Assert.Equal(text, await Publish(eve, bo, text));
    }

    [Fact]
    public async Task A_return_of_damage_reaches_the_striker_as_the_returners_gear_allows_and_as_often_as_blows_land()
    {
        var (eve, bo) = await Pair();
        var (eveView, boView) = (ViewOf(eve), ViewOf(bo));
        await Field(eve, eveView);
        await Field(bo, boView);
        await Settle(eve, bo);

        // An honest return, a share of a blow, goes on as it was told.
        Assert.Equal(new[] { 15 }, await Returns(eve, bo, eveView, boView, 15));
        // A forged one goes on as the most that Eve's gear returns of Bo's hardest blow: her veteran's gems return a
        // few hundredths, and his blows are some thousands at their hardest.
        var forged = await Returns(eve, bo, eveView, boView, 10_000_000);
        Assert.InRange(Assert.Single(forged), 15, 1_000);
        // Told many times at once, it goes on only as often as blows can land, and again as time passes.
        var spam = await Returns(eve, bo, eveView, boView, 15, times: 60);
        Assert.InRange(spam.Length, 1, 30);
        Clock.Advance(1);
        Assert.NotEmpty(await Returns(eve, bo, eveView, boView, 15));
        // One carried by a view that is not the returner's own avatar is a bot's, which only the room's master runs.
        Assert.Empty(await Returns(bo, eve, boView + 1, eveView, 15));
    }

    static int ViewOf(RoomPlayer player) =>
        player.Socket.Messages.OfType<RoomJoined>().Last().PlayerId * RoomProtocol.ViewsPerPlayer + 1;

    /// <summary>The fighter publishes its figures and its avatar's view, as it does on coming to the field.</summary>
    async Task Field(RoomPlayer player, int view)
    {
        var level = Read(player.Account, hero => hero.Profile.Level);
        await player.Socket.Send(
            new PlayerChanged(
                new(
                    0,
                    player.Name,
                    new()
                    {
                        [ArenaRules.DataProperty] = RoomValues.Pack(Honest(level, Learned(player)).ToJsonString()),
                        [ArenaRules.ViewProperty] = RoomValues.Pack(view),
                    }
                )
            )
        );
    }

    /// <summary>The returner tells its striker of a return, so many times; what the striker hears of them.</summary>
    static async Task<int[]> Returns(
        RoomPlayer returner,
        RoomPlayer striker,
        int from,
        int to,
        int damage,
        int times = 1
    )
    {
        var before = Heard(striker).Length;
        for (var time = 0; time < times; time++)
            await returner.Socket.Send(
                new CallSent(
                    from,
                    ArenaRules.Calls.Return,
                    RoomValues.Pack(damage, to),
                    CallSent.Others,
                    Buffered: false
                )
            );
        await Settle(returner, striker);
        return Heard(striker)[before..];
    }

    static int[] Heard(RoomPlayer striker) =>
        [
            .. striker
                .Socket.Messages.OfType<CallSent>()
                .Where(call => call.Name == ArenaRules.Calls.Return)
                .Select(call => RoomValues.Unpack(call.Arguments) is [int damage, _] ? damage : -1),
        ];

    /// <summary>What the game publishes for a fighter, trimmed to the figures that blows are reckoned from.</summary>
    static JsonObject Honest(int level, SkillRow skill) =>
        new()
        {
            ["Level"] = level,
            ["Def"] = 1256,
            ["AttackMin"] = 640,
            ["AttackMax"] = 760,
            ["HitRate"] = 0,
            ["CriticalRate"] = 0.11340206,
            ["CriticalDamage"] = 2.0466,
            ["SkillDamageBonus"] = 0,
            ["AddSkillBonusDMG"] = 0,
            ["EquipSkills"] = new JsonArray(
                new JsonObject
                {
                    ["Skill_Id"] = skill.Id,
                    ["Skill_Level"] = 3,
                    ["SkillMultiplierUsed"] = 1.2,
                    ["SkillAttackMethod"] = skill.Method,
                },
                new JsonObject
                {
                    ["Skill_Id"] = 0,
                    ["Skill_Level"] = 0,
                    ["SkillMultiplierUsed"] = 0,
                    ["SkillAttackMethod"] = 0,
                }
            ),
        };

    /// <summary>
    /// A companion of the player's team that wears an accessory, as the game publishes it: its figures and its
    /// accessory's options as the server's replies give them, the options' kinds numbered from 1.
    /// </summary>
    JsonObject Companion(RoomPlayer player) =>
        Read(
            player.Account,
            hero =>
            {
                var pet = hero.Bags.Team.First(pet => hero.Bags.AccessoriesOn(pet).Any());
                var worn = hero.Bags.AccessoriesOn(pet).First();
                JsonObject Option(AccessoryBonus bonus) =>
                    new() { ["OptionKinds"] = bonus.Type + 1, ["Value"] = bonus.Percent };
                return new JsonObject
                {
                    ["itemID"] = pet.Id,
                    ["petAttackMin"] = pet.AttackMin,
                    ["petAttackMax"] = pet.AttackMax,
                    ["petCritRate"] = pet.CritRate,
                    ["petCritDamageUpgradeMultiplier"] = 0,
                    ["petSkillDamageMultiplier"] = pet.Row.Damage,
                    ["AmuletData"] = new JsonObject
                    {
                        ["InventoryID"] = worn.Id,
                        ["MainOption"] = Option(worn.MainOption),
                        ["SubOptions"] = new JsonArray([.. worn.SubOptions.Select(bonus => (JsonNode)Option(bonus))]),
                    },
                    ["Ring1Data"] = null,
                    ["Ring2Data"] = null,
                };
            }
        );

    static string Forged(JsonObject record, params (string Name, JsonNode? Value)[] figures) =>
        Forged(record, record, figures);

    static string Forged(JsonObject part, JsonObject record, params (string Name, JsonNode? Value)[] figures)
    {
        foreach (var (name, value) in figures)
            part[name] = value;
        return record.ToJsonString();
    }

    SkillRow Learned(RoomPlayer player) =>
        Read(player.Account, hero => hero.Skills.Learned(SkillClass.Active).First(skill => skill.Id == 1));

    SkillRow Unlearned(RoomPlayer player) =>
        Read(
            player.Account,
            hero => GameTables.Skills.First(skill => skill.Type == SkillClass.Active && hero.Skills.LevelOf(skill) == 0)
        );

    /// <summary>Eve publishes the text in the room that both are in; what Bo hears of it.</summary>
    static async Task<string> Publish(RoomPlayer eve, RoomPlayer bo, string text)
    {
        await eve.Socket.Send(
            new PlayerChanged(new(0, eve.Name, new() { [ArenaRules.DataProperty] = RoomValues.Pack(text) }))
        );
        await Settle(eve, bo);
        var heard = bo.Socket.Messages.OfType<PlayerChanged>().Last(change => change.Player.Nickname == eve.Name);
        return RoomValues.Unpack(heard.Player.Properties[ArenaRules.DataProperty]) is [string seen] ? seen : "?";
    }

    async Task<(RoomPlayer, RoomPlayer)> Pair()
    {
        var (eve, bo) = (await Enter(), await Enter());
        await Join(eve, JoinMode.Create);
        await Join(bo, JoinMode.Join);
        return (eve, bo);
    }

    static async Task Join(RoomPlayer player, JoinMode mode)
    {
        await player.Socket.Send(new JoinRequest(mode, new(Room, 0, 2, IsOpen: true, IsVisible: false, [])));
        await player.Socket.Until(heard => heard.Messages.OfType<RoomJoined>().Any());
    }

    async Task<RoomPlayer> Enter()
    {
        var account = await SignIn(SavedGame.Veteran);
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        var hero = Read(account, hero => hero.Name);
        await socket.Send(new Hello(RoomProtocol.Version), new PlayerChanged(new(0, hero, [])));
        return new(account, socket, hero);
    }
}
