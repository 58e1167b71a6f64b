/*
 * Checks gathering in the mine and the jungle from the way in, through each find, to the potion
 * that restores MP. Scripts are posted over the account while a socket keeps the same account in a
 * room, since a find depends on the channel the player stands in. The check must be posted before
 * a find, and the shared Clock has to be advanced between finds. Expected maximum MP comes from
 * MostMp, and Undress followed by Dress brings the hero's gear to a known state. Tests reach into
 * the hero's MineVisit where they need a certain MP.
 */
using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Server.Tests.Features;

/// <summary>The mine and the jungle: the server decides who may gather, each find, its MP and the skill's rise.</summary>
public sealed class MiningTests : ServerTest
{
    /// <summary>
    /// Serves both as the level in MostMp and as the level the form claims by default, so it must
    /// match the saved veteran's level or the expected MP comes out wrong.
    /// </summary>
    const int Veteran = 80;

    [Fact]
    public async Task The_way_in_rests_on_the_servers_record_of_the_level_not_the_forms()
    {
        var novice = await SignIn(SavedGame.Novice);
        Assert.Equal(eError.MinLevelError_10, await novice.CodeOf(CheckLevel, Check(jungle: 0, level: 99)));

        var veteran = await SignIn(SavedGame.Veteran);
        // The saved veteran's gear could raise the maximum, so it comes off before the check to
        // make a share of 0 the right expectation.
        Change(veteran, Undress);
        var reply = await veteran.Post(CheckLevel, Check(jungle: 0, level: 1));
        // The second form claims level 1 and still passes, the counterpart of the novice's refused
        // 99. MP and its maximum are equal because the visit starts full.
        var most = MostMp(share: 0);
        Assert.Equal(
            (most, most, MiningRules.MpPerFind),
            ((int)reply[Reply.MaxMp]!, (int)reply[Reply.Mp]!, (int)reply[Reply.MpConsumption]!)
        );
    }

    /// <summary>What each thing worn adds to the maximum MP, in the share of it that the game's own count takes.</summary>
    public static TheoryData<string, float> Dressings =>
        new()
        {
            { "an MP gem in the shirt", 0.03f },
            { "MP gems in the shirt and the trousers", 0.03f + 0.03f },
            { "an HP gem", 0 },
            { "MP options on the shirt and the shoes", 0.07f },
            { "a weapon option of the same number, and an HP option", 0 },
            { "trousers that raise MP", 0.05f },
            { "a shirt that raises attack", 0 },
            { "a necklace of 7.9 % MP", 0.07f },
            { "a necklace of HP, with a sub-option numbered as MP", 0 },
            { "a companion's amulet of MP", 0 },
            { "all at once", 0.07f + 0.03f + 0.05f + 0.04f },
        };

    [Theory]
    [MemberData(nameof(Dressings))]
    public async Task The_maximum_mp_of_the_way_in_a_find_and_a_potion_counts_what_is_worn(string worn, float share)
    {
        // A room is entered first because the find below is refused outside a mine channel,
        // whatever the gear.
        var miner = await Enter("MineChannel1");
        Change(
            miner.Account,
            hero =>
            {
                Undress(hero);
                Dress(hero, worn);
            }
        );
        var most = MostMp(share);
        // The order of the three posts matters: the check opens the visit, the find needs that
        // visit, and the find's cost takes MP below the maximum, without which the potion would be
        // refused.
        Assert.Equal(most, (int)(await miner.Account.Post(CheckLevel, Check(jungle: 0)))[Reply.MaxMp]!);
        Assert.Equal(most, (int)(await miner.Account.Post(MiningResource))[Reply.MaxMp]!);
        Assert.Equal(most, (int)(await miner.Account.Post(UseMpPotion, Form((Field.Slot, 2))))[Reply.MaxMp]!);
    }

    [Fact]
    public async Task Gear_taken_off_in_the_mine_lowers_the_next_replys_maximum_and_the_mp_above_it()
    {
        var miner = await Enter("MineChannel1");
        Change(
            miner.Account,
            hero =>
            {
                Undress(hero);
                Dress(hero, "trousers that raise MP");
            }
        );
        // The visit starts full at the maximum with the trousers on, which puts its MP above the
        // maximum that holds once they are off.
        Assert.Equal(MostMp(0.05f), (int)(await miner.Account.Post(CheckLevel, Check(jungle: 0)))[Reply.Mp]!);

        Change(miner.Account, Undress);
        var reply = await miner.Account.Post(MiningResource);
        // MP is first cut to the new maximum and then charged for the find. Without the cut the
        // reply would show MostMp(0.05) less the cost, which is more than the bare maximum allows.
        Assert.Equal(
            (MostMp(share: 0), MostMp(share: 0) - MiningRules.MpPerFind),
            ((int)reply[Reply.MaxMp]!, (int)reply[Reply.Mp]!)
        );
    }

    /// <summary>
    /// Uses the server's own formula with the intelligence a level 80 character has, so only the
    /// share varies between cases: 0 for bare gear, 0.05 for the trousers.
    /// </summary>
    static int MostMp(float share) => StatFormulas.Mp(Veteran, Progression.AttributesAt(Veteran).Intelligence, share);

    /// <summary>Takes off what raises MP, and every tier option, gem, costume and accessory with it.</summary>
    static void Undress(Character hero)
    {
        // The gear itself stays on and only its gems and options go, because Dress looks up the
        // worn pieces afterwards.
        foreach (var gear in hero.Bags.WornGear)
            (gear.Gems, gear.Options) = ([], []);
        foreach (var costume in hero.Bags.WornCostumes)
            costume.IsWorn = false;
        foreach (var accessory in hero.Bags.Items.OfType<OwnedAccessory>())
            accessory.TakeOff();
    }

    /// <summary>
    /// Expects a hero already undressed, since it adds to or replaces single pieces and leaves the
    /// rest alone. The label picks the case and must match a key in Dressings exactly.
    /// </summary>
    static void Dress(Character hero, string worn)
    {
        // Keyed by piece, so two worn gears of the same piece would throw here, and a case naming
        // a piece the veteran doesn't wear fails on the lookup.
        var piece = hero.Bags.WornGear.ToDictionary(gear => gear.Row.Piece);
        switch (worn)
        {
            case "an MP gem in the shirt":
                Socket(piece[GearPiece.Shirt], "Sapphire Gemstone");
                break;
            case "MP gems in the shirt and the trousers":
                Socket(piece[GearPiece.Shirt], "Sapphire Gemstone");
                Socket(piece[GearPiece.Pants], "Sapphire Gemstone");
                break;
            case "an HP gem":
                Socket(piece[GearPiece.Shirt], "Emerald Gemstone");
                break;
            case "MP options on the shirt and the shoes":
                // The expected share is 0.07: the highest MP option counts, not the sum of 0.07
                // and 0.05. The 0.06 has type 3 and adds nothing.
                piece[GearPiece.Shoes].Options = [Option(2, 4, 0.07f)];
                piece[GearPiece.Shirt].Options = [Option(2, 4, 0.05f), Option(2, 3, 0.06f)];
                break;
            case "a weapon option of the same number, and an HP option":
                // Both numbers must fit for an option to count as MP. Here (1, 4) has the right
                // type with the wrong kind and (2, 3) the reverse, so the share stays 0.
                piece[GearPiece.Shirt].Options = [Option(1, 4, 0.05f), Option(2, 3, 0.06f)];
                break;
            case "trousers that raise MP":
                Wear(hero, "Campus Pants");
                break;
            case "a shirt that raises attack":
                Wear(hero, "Campus Shirt");
                break;
            case "a necklace of 7.9 % MP":
                // A necklace's amount is a percentage whose fraction is dropped: 7.9 becomes 7, a
                // share of 0.07.
                Necklace(hero, new(3, 7.9f));
                break;
            case "a necklace of HP, with a sub-option numbered as MP":
                // The sub-option carries the same number 3 that makes a main option count as MP,
                // yet the share is 0: only the main option is read for it.
                Necklace(hero, new(2, 6), new AccessoryBonus(3, 9));
                break;
            case "a companion's amulet of MP":
                // Its main option would count on the hero's own necklace. Setting CompanionId
                // hands the amulet to a team member, so the hero gains nothing from it.
                var amulet = hero.Bags.Items.OfType<OwnedAccessory>().First(held => held.IsForCompanion);
                (amulet.MainOption, amulet.Place) = (new(3, 9), AccessoryPlace.Neck);
                amulet.CompanionId = hero.Bags.Team.First().Id;
                break;
            case "all at once":
                // Each source adds its own share: 0.07 from the necklace, 0.03 from the gem, 0.05
                // from the trousers and 0.04 from the option, 0.19 together. The option sits on
                // the weapon and still counts, because its kind is 2.
                Necklace(hero, new(3, 7));
                Socket(piece[GearPiece.Gauntlet], "Sapphire Gemstone");
                Wear(hero, "Campus Pants");
                piece[GearPiece.Weapon].Options = [Option(2, 4, 0.04f)];
                break;
            default:
                // A label in Dressings without a case here fails loudly; otherwise a case
                // expecting 0 would pass without dressing anything.
                throw new ArgumentException(worn);
        }
    }

    /// <summary>
    /// Takes the gem's value from the game's table, so the 0.03 expected for each Sapphire Gemstone
    /// rests on that table.
    /// </summary>
    static void Socket(OwnedGear gear, string name)
    {
        var gem = GameTables.Gems.First(gem => gem.Name == name);
        // Ids are built from the gear's: gear 7 gets 70 for its first gem and 71 for its second.
        // They stay distinct between gears while each holds fewer than ten.
        gear.Gems.Add(new SocketedGem(gear.Id * 10 + gear.Gems.Count, gem.Id, gear.Gems.Count + 1, gem.Value, 0));
    }

    static GearOption Option(int kind, int type, float amount) => new(1, kind, type, "", 1, amount);

    /// <summary>
    /// Marks a costume the hero already owns, and First throws if the saved game has none by that
    /// name. Other worn costumes are left on, which is why Undress comes before it.
    /// </summary>
    static void Wear(Character hero, string costume) =>
        hero.Bags.All<OwnedGear>(ItemKind.Costume).First(held => held.Name == costume).IsWorn = true;

    /// <summary>
    /// Rewrites the first necklace in the hero's bag instead of adding one, so its earlier main
    /// option and sub-options are lost.
    /// </summary>
    static void Necklace(Character hero, AccessoryBonus main, params AccessoryBonus[] subOptions)
    {
        var necklace = hero.Bags.Items.OfType<OwnedAccessory>().First(held => held.Row.Type == AccessoryKind.Necklace);
        (necklace.MainOption, necklace.SubOptions, necklace.Place) = (main, [.. subOptions], AccessoryPlace.Neck);
    }

    [Fact]
    public async Task A_find_needs_the_check_the_looks_channel_the_pause_and_the_mp()
    {
        var miner = await Enter("MineChannel1");
        // No check has been posted yet, so standing in the right channel isn't enough.
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(MiningResource));

        await miner.Account.Post(CheckLevel, Check(jungle: 0));
        // Gathering belongs to the jungle and is refused in a mine channel. The refusal starts no
        // pause, as the mining post right after it succeeds.
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(GatheringResource));
        Assert.Equal(eError.Success, await miner.Account.CodeOf(MiningResource));
        // One second short of the pause is refused, and that refusal doesn't restart it: a single
        // further second is enough.
        Clock.Advance(MiningRules.SecondsPerFind - 1);
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(MiningResource));
        Clock.Advance(1);
        Assert.Equal(eError.Success, await miner.Account.CodeOf(MiningResource));

        // One MP short of the cost. The full pause is let pass as well, so that MP is the only
        // thing left to refuse the find.
        Change(miner.Account, hero => hero.State<MineVisit>().Mp = MiningRules.MpPerFind - 1);
        Clock.Advance(MiningRules.SecondsPerFind);
        Assert.Equal(eError.ClientDataError, await miner.Account.CodeOf(MiningResource));

        // A town channel is no mine, whatever the check said.
        var stroller = await Enter("Channel1");
        await stroller.Account.Post(CheckLevel, Check(jungle: 0));
        Assert.Equal(eError.ClientDataError, await stroller.Account.CodeOf(MiningResource));
    }

    [Theory]
    [InlineData(false, "MineChannel2", new[] { 0, 357, 358, 359, 360, MiningRules.Key, MiningRules.KeyPackage })]
    [InlineData(true, "JungleChannel2", new[] { 0, 361, 362, MiningRules.Key, MiningRules.KeyPackage })]
    public async Task Finds_cost_mp_come_from_the_looks_table_and_reach_the_bag(bool jungle, string room, int[] kinds)
    {
        var miner = await Enter(room);
        // The starting MP is taken from the check's reply and must cover all 30 finds, since
        // nothing restores it during the loop.
        var start = (int)(await miner.Account.Post(CheckLevel, Check(jungle ? 1 : 0)))[Reply.Mp]!;
        var (found, count) = (new List<int>(), Read(miner.Account, hero => hero.Skills.Proficiency));
        for (var i = 0; i < 30; i++)
        {
            var reply = await miner.Account.Post(jungle ? GatheringResource : MiningResource);
            found.Add((int)reply[Reply.Data]!);
            // An empty find, reported as 0, costs the same as any other. After the third reply, i
            // is 2 and the MP is the start less three times the cost.
            Assert.Equal(start - MiningRules.MpPerFind * (i + 1), (int)reply[Reply.Mp]!);
            Clock.Advance(MiningRules.SecondsPerFind);
        }

        Assert.All(found, find => Assert.Contains(find, kinds));
        // Proficiency counts only finds that gave something: 30 tries with 4 empty ones raise it
        // by 26.
        Assert.Equal(count + found.Count(find => find != 0), Read(miner.Account, hero => hero.Skills.Proficiency));
        // Only finds numbered above the key package are looked up in the bag. The comparison is
        // "at least" because the veteran may have held some of the material before.
        foreach (var material in found.Where(find => find > MiningRules.KeyPackage).Distinct())
            Assert.True(
                Read(miner.Account, hero => hero.Bags.CountOf(material)) >= found.Count(find => find == material)
            );
    }

    [Fact]
    public async Task The_gathering_skill_rises_on_the_find_that_makes_its_count_and_the_skills_screen_reads_it()
    {
        var miner = await Enter("MineChannel1");
        // Level 1 with a count one short of the rise, so the next find that isn't empty must lift
        // the skill to level 2.
        Change(
            miner.Account,
            hero =>
                (hero.Skills.Levels[SkillRow.MasteryId], hero.Skills.Proficiency) = (1, MiningRules.CountToRise(1) - 1)
        );
        await miner.Account.Post(CheckLevel, Check(jungle: 0));
        var count = 0;
        // Finds are random and an empty one leaves the count as it was, so the loop repeats until
        // the reply shows the threshold reached, with the pause let pass each time.
        while (count < MiningRules.CountToRise(1))
        {
            count = (int)(await miner.Account.Post(MiningResource))[Reply.MineCount]!;
            Clock.Advance(MiningRules.SecondsPerFind);
        }

        Assert.Equal(2, Read(miner.Account, hero => hero.Skills.LevelOf(GameTables.Skill(SkillRow.MasteryId))));
        var values = await miner.Account.Post(
            Script.Skills.SkillValues,
            Form((Script.Skills.Field.Id, SkillRow.MasteryId), (Script.Skills.Field.Level, 2))
        );
        var row = values[Script.Skills.Reply.Levels]![0]!;
        // The count runs on through the rise instead of starting again at 0, so the skills screen
        // shows the same number as the last find, beside the threshold for the next level.
        Assert.Equal(
            (MiningRules.CountToRise(2), count),
            ((int)row[Script.Skills.Reply.ProductionEffect]!, (int)row[Script.Skills.Reply.Proficiency]!)
        );
    }

    [Fact]
    public async Task An_mp_potion_is_taken_once_gives_by_its_kind_and_is_refused_at_full_mp_or_without_one()
    {
        var miner = await Enter("MineChannel1");
        var most = (int)(await miner.Account.Post(CheckLevel, Check(jungle: 0)))[Reply.MaxMp]!;
        var potion = GameTables.Item("Superlative Potion(MP)").Id;
        var held = Read(miner.Account, hero => hero.Bags.CountOf(potion));
        // The visit has just started at full MP, so the potion is refused though one is held. The
        // count was read before this, and the later held - 1 shows that the refusal used none up.
        Assert.Equal(eError.MpPotionRefused, await miner.Account.CodeOf(UseMpPotion, Form((Field.Slot, 2))));

        Change(miner.Account, hero => hero.State<MineVisit>().Mp = 10);
        var reply = await miner.Account.Post(UseMpPotion, Form((Field.Slot, 2)));
        // The potion's yield depends on the maximum MP as well as on its name, so the maximum from
        // the check is passed in, and the result is added to the 10 set above.
        Assert.Equal(
            (10 + MiningRules.PotionMp("Superlative Potion(MP)", most), held - 1),
            ((int)reply[Reply.Mp]!, (int)reply[Reply.PotionCount]!)
        );
        Assert.Equal(held - 1, Read(miner.Account, hero => hero.Bags.CountOf(potion)));

        Change(
            miner.Account,
            hero =>
            {
                // Emptying the potion slots is what leaves the player without one: the script
                // draws from the slot and not from the bag at large.
                foreach (var stack in hero.Bags.All<ItemStack>(ItemKind.Consumable))
                    stack.IsInPotionSlot = false;
            }
        );
        Assert.Equal(eError.MpPotionRefused, await miner.Account.CodeOf(UseMpPotion, Form((Field.Slot, 2))));
    }

    sealed record Miner(TestPlayer Account, HostileSocket Socket);

    /// <summary>
    /// The level is only the form's claim. Tests override it to show that the server goes by its
    /// own record.
    /// </summary>
    static Dictionary<string, object> Check(int jungle, int level = Veteran) =>
        Form((Field.IsJungle, jungle), (Field.PlayerLevel, level));

    /// <summary>A veteran standing in a room, as the room service sees it.</summary>
    async Task<Miner> Enter(string room)
    {
        var account = await SignIn(SavedGame.Veteran);
        // The socket signs in with the account's cookies, which is how the room it joins counts
        // for the scripts posted over the account.
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new JoinRequest(JoinMode.JoinOrCreate, new(room, 0, 20, true, true, []))
        );
        // Waits until the server confirms the join; a find posted earlier could arrive before the
        // player stands in the room and be refused.
        await socket.Until(socket => socket.Messages.OfType<RoomJoined>().Any());
        return new(account, socket);
    }
}
