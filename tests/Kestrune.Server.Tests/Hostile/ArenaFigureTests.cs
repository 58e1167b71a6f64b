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

    /// <summary>How far the game's single-precision sums of a rate may stray from the server's.</summary>
    const float RateRounding = 1e-4f;

    public enum Forgery
    {
        Attack,
        AttackAsText,
        Level,
        CriticalDamage,
        CriticalRate,
        HitRate,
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
    [InlineData(Forgery.CriticalRate)]
    [InlineData(Forgery.HitRate)]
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
        var sent = JsonNode.Parse(record.ToJsonString())!;
        var (honestCritical, honestHit) = ((float)sent["CriticalRate"]!, (float)sent["HitRate"]!);
        var entry = record["EquipSkills"]!.AsArray()[0]!.AsObject();
        var text = forgery switch
        {
            Forgery.Attack => Forged(record, ("AttackMin", 10_000_000), ("AttackMax", 10_000_000)),
            Forgery.AttackAsText => Forged(record, ("AttackMax", "10000000")),
            Forgery.Level => Forged(record, ("Level", 1000)),
            Forgery.CriticalDamage => Forged(record, ("CriticalDamage", 500)),
            // Every blow a critical one, and none dodged.
            Forgery.CriticalRate => Forged(record, ("CriticalRate", 1)),
            Forgery.HitRate => Forged(record, ("HitRate", 100)),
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
        // The veteran wears nothing that raises either rate, so its dexterity alone gives its critical rate.
        Assert.InRange((float)held["CriticalRate"]!, 0, honestCritical + RateRounding);
        Assert.InRange((float)held["HitRate"]!, 0, honestHit + RateRounding);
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
        HitRateOption,
        ExtraHitRateOption,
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
    [InlineData(CompanionForgery.HitRateOption)]
    [InlineData(CompanionForgery.ExtraHitRateOption)]
    [InlineData(CompanionForgery.Stranger)]
    [InlineData(CompanionForgery.StrangerAccessory)]
    [InlineData(CompanionForgery.AccessoryTwice)]
    [InlineData(CompanionForgery.CompanionTwice)]
    public async Task A_companions_figures_beyond_the_teams_reach_the_other_fighter_as_the_server_holds_them(
        CompanionForgery forgery
    )
    {
        var (eve, bo) = await Pair();
        // The amulet rolled a hit rate, which decides how often the companion's blows land on the other fighter.
        RollAmulet(eve, new AccessoryBonus(1, HonestHitRate));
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
            CompanionForgery.HitRateOption => amulet["SubOptions"]![0]!["Value"] = 100_000,
            CompanionForgery.ExtraHitRateOption => amulet["SubOptions"] = new JsonArray(
                amulet["SubOptions"]![0]!.DeepClone(),
                new JsonObject { ["OptionKinds"] = HitRateKind, ["Value"] = 100_000 }
            ),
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
        var hitRate = held["AmuletData"]!["SubOptions"]!
            .AsArray()
            .Where(sub => (int)sub!["OptionKinds"]! == HitRateKind)
            .Sum(sub => (float)sub!["Value"]!);
        Assert.InRange(hitRate, 0, HonestHitRate);
    }

    /// <summary>Gives the accessory of the first of the team who wears one these sub-options.</summary>
    void RollAmulet(RoomPlayer player, params AccessoryBonus[] rolled) =>
        Change(
            player.Account,
            hero =>
                hero
                    .Bags.AccessoriesOn(hero.Bags.Team.First(pet => hero.Bags.AccessoriesOn(pet).Any()))
                    .First()
                    .SubOptions = [.. rolled]
        );

    const int HitRateKind = 8;
    const float HonestHitRate = 9;

    [Fact]
    public async Task An_honest_record_reaches_the_other_fighter_as_it_was_sent()
    {
        var (eve, bo) = await Pair();
        // The companion's amulet rolled a hit rate and a critical rate beside its main option.
        RollAmulet(eve, new AccessoryBonus(1, 9), new AccessoryBonus(2, 5));
        var level = Read(eve.Account, hero => hero.Profile.Level);
        var record = Honest(level, Learned(eve));
        record["petItem"] = new JsonArray(Companion(eve), null);
        var text = record.ToJsonString();
        Assert.Equal(text, await Publish(eve, bo, text));
    }

    /// <summary>
    /// A character whose weapon holds a critical and a hit gem and has both tier options, and whose necklace rolled
    /// both rates: the game adds them all to its rates, and an honest record of them goes on as it was sent. A record
    /// with a hundredth more of either goes on with no more than those.
    /// </summary>
    [Fact]
    public async Task Rates_that_worn_things_raise_reach_the_other_fighter_as_high_as_they_give_and_no_higher()
    {
        var (eve, bo) = await Pair();
        Change(
            eve.Account,
            hero =>
            {
                var weapon = hero.Bags.WornGear.First(gear => gear.Kind == ItemKind.Weapon);
                foreach (var name in (string[])["Garnet Gemstone", "Citrine Gemstone"])
                {
                    var gem = GameTables.Gems.First(gem => gem.Name == name);
                    weapon.Gems.Add(
                        new(weapon.Id * 10 + weapon.Gems.Count, gem.Id, weapon.Gems.Count + 1, gem.Value, 0)
                    );
                }
                weapon.Options = [.. weapon.Options, new(3, 1, 2, "", 1, 0.03f), new(4, 1, 4, "", 1, 0.04f)];
                WearNecklace(hero, new AccessoryBonus(1, 10), new AccessoryBonus(2, 7));
            }
        );
        var dexterity = Read(eve.Account, hero => hero.Profile.Attributes.Dexterity);
        // As the game counts them: the necklace's and the tier option's rates, and the weapon's gem apart.
        var critical = dexterity / 3.88f / 100 + (0.07f + 0.03f + 0.01f);
        var hit = 0.1f + 0.04f + 0.02f;
        var record = Honest(Read(eve.Account, hero => hero.Profile.Level), Learned(eve));
        (record["CriticalRate"], record["HitRate"]) = (critical, hit);
        var text = record.ToJsonString();

        Assert.Equal(text, await Publish(eve, bo, text));

        (record["CriticalRate"], record["HitRate"]) = (critical + 0.01f, hit + 0.01f);
        var held = JsonNode.Parse(await Publish(eve, bo, record.ToJsonString()))!;
        Assert.InRange((float)held["CriticalRate"]!, critical, critical + RateRounding);
        Assert.InRange((float)held["HitRate"]!, hit, hit + RateRounding);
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

    /// <summary>
    /// A returner whose necklace rolled a reflection: what it returns of a blow counts toward the most that goes on, so
    /// an honest return of a tenth and more of one of the striker's hardest blows reaches him as it was told.
    /// </summary>
    [Fact]
    public async Task A_return_by_a_necklaces_reflection_reaches_the_striker_as_it_was_told()
    {
        var (eve, bo) = await Pair();
        Change(eve.Account, hero => WearNecklace(hero, new AccessoryBonus(11, 10)));
        var (eveView, boView) = (ViewOf(eve), ViewOf(bo));
        await Field(eve, eveView);
        await Field(bo, boView);
        await Settle(eve, bo);

        Assert.Equal(new[] { 400 }, await Returns(eve, bo, eveView, boView, 400));
    }

    /// <summary>The character wears its necklace, with these sub-options, in the server's numbering.</summary>
    static void WearNecklace(Character hero, params AccessoryBonus[] subOptions)
    {
        var necklace = hero.Bags.Items.OfType<OwnedAccessory>().First(held => held.Row.Type == AccessoryKind.Necklace);
        (necklace.SubOptions, necklace.Place) = ([.. subOptions], AccessoryPlace.Neck);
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
    /// The game's kinds of a companion accessory's sub-options, by the server's numbers from 1: hit rate, critical
    /// rate, critical damage, skill damage, defence, dodge and reflection.
    /// </summary>
    static readonly int[] CompanionSubKinds = [8, 5, 6, 7, 2, 14, 15];

    /// <summary>
    /// A companion of the player's team that wears an accessory, as the game publishes it: its figures and its
    /// accessory's options as the server's replies give them, the main option's kind numbered from 1 and the
    /// sub-options' kinds by the game's table.
    /// </summary>
    JsonObject Companion(RoomPlayer player) =>
        Read(
            player.Account,
            hero =>
            {
                var pet = hero.Bags.Team.First(pet => hero.Bags.AccessoriesOn(pet).Any());
                var worn = hero.Bags.AccessoriesOn(pet).First();
                JsonObject Option(int kind, AccessoryBonus bonus) =>
                    new() { ["OptionKinds"] = kind, ["Value"] = bonus.Percent };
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
                        ["MainOption"] = Option(worn.MainOption.Type + 1, worn.MainOption),
                        ["SubOptions"] = new JsonArray([
                            .. worn.SubOptions.Select(bonus =>
                                (JsonNode)Option(CompanionSubKinds[bonus.Type - 1], bonus)
                            ),
                        ]),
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
