/*
 * Tests guilds from founding to alliances by letting several signed-in players, usually ann as
 * master with bo and cy, post requests to one server and then reading back what each of them is
 * shown. Small helpers build the forms, and most tests use the guild name Qerra, which some of the
 * helpers have built in. The order of steps matters, since a test builds up membership, positions,
 * funds and the shared Clock as it goes. Refusals are checked by their code, and often by the
 * state that they must leave unchanged.
 */
using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Guilds;
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Server.Tests.Features;

public sealed class GuildTests : ServerTest
{
    const string Qerra = "Qerra";

    [Fact]
    public async Task A_founder_masters_the_guild_which_the_character_load_and_the_older_check_name()
    {
        var ann = await SignIn(SavedGame.Novice);
        Assert.Equal(eError.Success, await Found(ann, Qerra, joinWay: FreeJoin));

        var status = await ann.Post(Script.Login.CharacterStatus, new { intro = 0 });
        Assert.Equal(
            (Qerra, GuildAuthority.Master, 0),
            (
                (string)status[Script.Login.Reply.Guild]!,
                (int)status[Script.Login.Reply.GuildRank]!,
                (int)status[Script.Login.Reply.GuildBuff]!
            )
        );
        // The older request carries a check value made from the account id and the character
        // number 0, so both must agree with the idnum and chargen sent beside it.
        var codec = CheckValues.Codec(WireSettings.LoadingPassCode, ann.AccountId, 0);
        var legacy = new
        {
            idnum = ann.AccountId,
            chargen = 0,
            codec,
        };
        // The older check answers in one line of text, with the guild's name as its fourth value.
        Assert.Equal("0,1,1,Qerra,10,0", await ann.PostForText(Script.Login.LegacyCharacterStatus, legacy));

        // The guild counts one attendance today although the founder has claimed no attendance
        // reward.
        var info = (await ann.Post(GuildInformation, Named(Qerra)))[Reply.Guild]!;
        Assert.Equal(
            (NameOf(ann), 1, 1, 1, "0", 256),
            (
                (string)info[Row.Master]!,
                (int)info[Row.Members]!,
                (int)info[Row.Rank]!,
                (int)info[Row.AttendedToday]!,
                (string)info[Row.Emblem]!,
                (int)info[Row.EmblemWidth]!
            )
        );
    }

    /// <summary>
    /// A row has a single fault, so the code shows which rule refused it. Eight Hangul syllables
    /// are refused for their length, while MySystem, also eight characters, is refused for its
    /// word.
    /// </summary>
    [Theory]
    [InlineData("Qerra", "5", 1, eError.ClientDataError)] // only the five built-in emblems
    [InlineData("Qerra", "0", 2, eError.ClientDataError)] // a join way of neither kind
    [InlineData("Q", "0", 1, eError.GuildNameLength)] // the rule of character names, each break told by its own code
    [InlineData("가나다라마바사아", "0", 1, eError.GuildNameLength)]
    [InlineData("Qerra12345", "0", 1, eError.GuildNameLength)]
    [InlineData("Qer ra", "0", 1, eError.GuildNameLetters)]
    [InlineData("MySystem", "0", 1, eError.GuildNameWord)]
    public async Task A_founding_with_a_bad_name_emblem_or_join_way_is_refused(
        string name,
        string emblem,
        int joinWay,
        eError refusal
    )
    {
        var ann = await SignIn(SavedGame.Novice);
        Assert.Equal(refusal, await Found(ann, name, emblem, joinWay));
    }

    [Fact]
    public async Task A_change_of_the_join_way_which_sends_the_emblem_0_keeps_the_guilds_own_emblem()
    {
        var ann = await SignIn(SavedGame.Novice);
        await Found(ann, Qerra, emblem: "3", joinWay: LimitedJoin);

        // Modifying sends the emblem as "0". The join way in the same form does change, which
        // shows that the request was carried out and not refused as a whole.
        await ann.Post(ModifyGuild, Modifying(Qerra, FreeJoin, "Hello"));

        var info = (await ann.Post(GuildInformation, Named(Qerra)))[Reply.Guild]!;
        Assert.Equal(("3", FreeJoin), ((string)info[Row.Emblem]!, (int)info[Row.JoinWay]!));
    }

    [Fact]
    public async Task Joining_a_free_guild_is_at_once_and_a_limited_one_takes_an_application_which_the_master_answers()
    {
        var (ann, bo, cy) = await Three();
        await Found(ann, Qerra, joinWay: LimitedJoin);
        Assert.Equal(eError.GuildNameTaken, await Found(bo, Qerra));

        // Applied and Joined are plain numbers that tell which kind of success a join had, so they
        // are cast to compare them with the returned code.
        Assert.Equal((eError)Applied, await bo.CodeOf(JoinGuild, Named(Qerra)));
        Assert.Equal(eError.GuildAlreadyApplied, await bo.CodeOf(JoinGuild, Named(Qerra)));
        var applicants = (await ann.Post(Applicants, Named(Qerra)))[Reply.Applicants]!.AsArray();
        Assert.Equal([NameOf(bo)], applicants.Select(Name(Script.Records.GuildMember.Name)));
        Assert.Equal(eError.ClientDataError, await cy.CodeOf(Applicants, Named(Qerra)));

        Assert.Equal(eError.Success, await ann.CodeOf(AnswerApplicant, Answering(bo, Accept)));
        // The first answer used up the application, so the same answer finds none the second time.
        Assert.Equal(eError.ClientDataError, await ann.CodeOf(AnswerApplicant, Answering(bo, Accept)));
        var members = (await ann.Post(MemberList, Named(Qerra)))[Reply.Members]!.AsArray();
        Assert.Equal(
            [(NameOf(ann), GuildAuthority.Master), (NameOf(bo), GuildAuthority.Member)],
            members.Select(m =>
                ((string)m![Script.Records.GuildMember.Name]!, (int)m[Script.Records.GuildMember.Position]!)
            )
        );
        Assert.Equal(eError.GuildAlreadyJoined, await bo.CodeOf(JoinGuild, Named(Qerra)));

        await ann.Post(ModifyGuild, Modifying(Qerra, FreeJoin, ""));
        Assert.Equal((eError)Joined, await cy.CodeOf(JoinGuild, Named(Qerra)));
        // Only the two joins and the change of the guild lie behind this list, and its two lines
        // are expected in this order.
        var news = (await ann.Post(GuildNews, Named(Qerra)))[Reply.News]!.AsArray();
        Assert.Equal(["2", "3"], news.Select(line => $"{line![Script.Records.GuildNotice.Subject]}"));
    }

    [Fact]
    public async Task A_members_level_up_goes_into_the_news_and_the_guilds_buffs_raise_a_battles_yield()
    {
        var ann = await SignIn(SavedGame.Novice);
        await Found(ann, Qerra);
        var before = Read(ann, hero => hero.ExperienceBonus);
        // Gives exactly the experience that the current level requires, enough for the level-up
        // that the news must report.
        Change(ann, hero => hero.GainExperience(Progression.RequiredExperience(hero.Profile.Level)));

        var news = (await ann.Post(GuildNews, Named(Qerra)))[Reply.News]!.AsArray();
        // Single also proves that neither the founding nor anything else has put a line into the
        // news.
        var line = news.Single()!;
        Assert.Equal(
            ("0", NameOf(ann), $"{Read(ann, hero => hero.Profile.Level)}"),
            (
                $"{line[Script.Records.GuildNotice.Subject]}",
                (string)line[Script.Records.GuildNotice.Value1]!,
                (string)line[Script.Records.GuildNotice.Value2]!
            )
        );

        await Donate(ann, fund: 0, amount: 0);
        // A novice's purse may not hold the sum, so it is earned first. The donation lifts the
        // guild to level 2 with one buff.
        Change(ann, hero => hero.Wallet.Earn(gold: 100_000));
        Assert.Equal(eError.Success, await Donate(ann, fund: 0, amount: 100_000));
        var info = (await ann.Post(GuildInformation, Named(Qerra)))[Reply.Guild]!;
        Assert.Equal((2, 1), ((int)info[Row.Level]!, (int)info[Row.Buffs]!));
        // The bonus was read when the guild had no donation yet, so the difference is the buff's
        // alone; it is compared to three decimals because the values are fractions.
        Assert.Equal(before + GuildLevel.BonusOf("Experience", 1), Read(ann, hero => hero.ExperienceBonus), 3);
    }

    [Fact]
    public async Task A_leaving_master_hands_over_to_the_senior_sub_master_and_may_join_no_guild_for_a_day()
    {
        var (ann, bo, cy) = await QerraWithBo();
        await cy.Post(JoinGuild, Named(Qerra));
        Assert.Equal(eError.Success, await ann.CodeOf(ChangePosition, Positioning(cy, GuildAuthority.SubMaster)));
        // A sub-master cannot appoint another one; that takes the master.
        Assert.Equal(eError.GuildNoRight, await cy.CodeOf(ChangePosition, Positioning(bo, GuildAuthority.SubMaster)));

        // The mastership passes to cy, the sub-master, although bo joined earlier. From here on cy
        // is the master, may raise bo, and cannot be expelled by bo.
        Assert.Equal(eError.Success, await ann.CodeOf(LeaveGuild, Named(Qerra)));
        var status = await cy.Post(Script.Login.CharacterStatus, new { intro = 0 });
        Assert.Equal(GuildAuthority.Master, (int)status[Script.Login.Reply.GuildRank]!);
        Assert.Equal(eError.GuildLeftRecently, await ann.CodeOf(JoinGuild, Named(Qerra)));
        Assert.Equal(eError.GuildLeftRecently, await Found(ann, "Other"));
        // The wait bars both joining and founding, and a full 24 hours on the test clock ends it.
        // Rejoining also makes ann a member again, whom bo can then expel.
        Clock.Advance(TimeSpan.FromHours(24).TotalSeconds);
        Assert.Equal((eError)Joined, await ann.CodeOf(JoinGuild, Named(Qerra)));

        // A sub-master may expel members, but not another of its own position.
        Assert.Equal(eError.Success, await cy.CodeOf(ChangePosition, Positioning(bo, GuildAuthority.SubMaster)));
        Assert.Equal(eError.ClientDataError, await bo.CodeOf(ExpelMember, Expelling(cy)));
        Assert.Equal(eError.Success, await bo.CodeOf(ExpelMember, Expelling(ann)));
        Assert.Null(
            (await cy.Post(MemberList, Named(Qerra)))[Reply.Members]!
                .AsArray()
                .FirstOrDefault(m => (string)m![Script.Records.GuildMember.Name]! == NameOf(ann))
        );
    }

    [Fact]
    public async Task A_donation_moves_whole_gold_from_purse_to_fund_and_a_sub_master_divides_what_the_fund_holds()
    {
        var (ann, bo, cy) = await QerraWithBo(SavedGame.Veteran);
        await cy.Post(JoinGuild, Named(Qerra));
        // Read before the refused donations, so that the comparison with purse - 1000 also shows
        // that none of them took gold.
        var purse = Read(ann, hero => hero.Wallet.Gold);

        Assert.Equal(eError.ClientDataError, await Donate(ann, fund: 0, amount: -500));
        Assert.Equal(eError.ClientDataError, await Donate(ann, fund: 0, amount: 0));
        Assert.Equal(eError.GoldLack, await Donate(ann, fund: 0, amount: purse + 1));
        // The fund of 12000 stated by the sender has no effect: the guild holds 1000 afterwards,
        // the amount given.
        Assert.Equal(eError.Success, await Donate(ann, fund: 12000, amount: 1000));
        Assert.Equal(purse - 1000, Read(ann, hero => hero.Wallet.Gold));
        var fund = await ann.Post(GuildFund, Named(Qerra));
        Assert.Equal(1000, (int)fund[Reply.Donated]!);

        var boPurse = Read(bo, hero => hero.Wallet.Gold);
        Assert.Equal("4", await Divide(bo, left: 0, share: 333, count: 3));
        // A sub-master may divide, as the guild's page lets him.
        Assert.Equal(eError.Success, await ann.CodeOf(ChangePosition, Positioning(cy, GuildAuthority.SubMaster)));
        // Three shares of 500 make 1500, more than the 1000 in the fund. Two shares would fit, but
        // the guild has three members, so a wrong member count is refused as well.
        Assert.Equal("-1", await Divide(ann, left: 0, share: 500, count: 3));
        Assert.Equal("-1", await Divide(ann, left: 0, share: 500, count: 2));
        Assert.Equal("3", await Divide(ann, left: 1000, share: 0, count: 3));
        // Three shares of 336 make 1008, which is 8 more than the fund holds, and a negative
        // remainder does not make up for it.
        Assert.Equal("3", await Divide(ann, left: -10, share: 336, count: 3));
        // Three shares of 333 pay out 999 of the 1000. The fund is 0 afterwards, as the request
        // stated, so the odd coin is not kept.
        Assert.Equal("0", await Divide(cy, left: 0, share: 333, count: 3));
        Assert.Equal(boPurse + 333, Read(bo, hero => hero.Wallet.Gold));
        var info = (await ann.Post(GuildInformation, Named(Qerra)))[Reply.Guild]!;
        Assert.Equal(0, (int)info[Row.Gold]!);
        Assert.Equal("3", await Divide(ann, left: 0, share: 0, count: 3));
        // The same division posted again as an attempt of its own, as after a lost reply, finds nothing to share.
        Assert.Equal("3", await Divide(ann, left: 0, share: 333, count: 3));
        Assert.Equal(boPurse + 333, Read(bo, hero => hero.Wallet.Gold));
    }

    /// <summary>
    /// A plain member, and the master of another guild who names this one, each spoil every request that takes from
    /// the guild's members: none divides the fund, changes a position, expels or answers an alliance.
    /// </summary>
    [Fact]
    public async Task Only_the_guilds_own_entitled_members_divide_its_fund_move_its_members_or_answer_its_alliances()
    {
        var (ann, bo, cy) = await QerraWithBo(SavedGame.Veteran);
        // Founding Vessa makes cy a master, but of another guild, so the loop tries both a member
        // without rank and a rank held elsewhere.
        await Found(cy, "Vessa");
        Assert.Equal(eError.Success, await Donate(ann, fund: 0, amount: 1000));
        var vessasAsk = new { guild_Name = "Vessa", other_guild_Name = Qerra };
        Assert.Equal(eError.Success, await cy.CodeOf(AskAlliance, vessasAsk));
        var purses = (Read(bo, hero => hero.Wallet.Gold), Read(cy, hero => hero.Wallet.Gold));
        var answer = new
        {
            guild_Name = Qerra,
            other_guild_Name = "Vessa",
            guild_Alliance_Status = Accept,
        };

        foreach (var cheat in new[] { bo, cy })
        {
            // Two shares of 500 match the fund of 1000 and the two members, so only the sender's
            // lack of a right can be the reason for the refusal. The exact code is left open here.
            Assert.NotEqual("0", await Divide(cheat, left: 0, share: 500, count: 2));
            Assert.NotEqual(
                eError.Success,
                await cheat.CodeOf(ChangePosition, Positioning(cheat, GuildAuthority.Master))
            );
            Assert.NotEqual(
                eError.Success,
                await cheat.CodeOf(ChangePosition, Positioning(ann, GuildAuthority.Member))
            );
            Assert.NotEqual(eError.Success, await cheat.CodeOf(ExpelMember, Expelling(ann)));
            Assert.NotEqual(eError.Success, await cheat.CodeOf(AnswerAlliance, answer));
        }

        // Reads back all that the requests aimed at: the fund, the members, the purses, ann's
        // position and the alliance request, which must still be waiting.
        var info = (await ann.Post(GuildInformation, Named(Qerra)))[Reply.Guild]!;
        Assert.Equal((1000, 2), ((int)info[Row.Gold]!, (int)info[Row.Members]!));
        Assert.Equal(purses, (Read(bo, hero => hero.Wallet.Gold), Read(cy, hero => hero.Wallet.Gold)));
        var status = await ann.Post(Script.Login.CharacterStatus, new { intro = 0 });
        Assert.Equal(GuildAuthority.Master, (int)status[Script.Login.Reply.GuildRank]!);
        var asked = (await ann.Post(AllianceRequests, Named(Qerra)))[Reply.AllianceRequests]!.AsArray();
        Assert.Equal(["Vessa"], asked.Select(Name(Reply.AllianceName)));
    }

    [Fact]
    public async Task Attendance_pays_by_the_day_before_once_a_day()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        await Found(ann, Qerra, joinWay: FreeJoin);
        await bo.Post(JoinGuild, Named(Qerra));

        var first = await ann.Post(AttendanceReward);
        // The reward depends on the attendance of the day before, and a guild founded today has
        // none, so the first claim pays nothing. It still counts as the day's claim.
        Assert.Equal((0, 0, 0), Gains(first));
        Assert.Equal(eError.GuildAttendanceClaimed, await ann.CodeOf(AttendanceReward));

        Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        var gold = Read(ann, hero => hero.Wallet.Gold);
        var paid = await ann.Post(AttendanceReward);
        // The attendance of ann and bo on the first day reaches the first tier.
        var tier = GuildAttendanceTier.All[0];
        Assert.Equal((tier.Score, tier.Stamina, tier.Gold), Gains(paid));
        Assert.Equal(gold + tier.Gold, Read(ann, hero => hero.Wallet.Gold));
        Assert.Equal(eError.GuildAttendanceClaimed, await ann.CodeOf(AttendanceReward));

        static (int, int, int) Gains(JsonNode reply) =>
            ((int)reply[Reply.Score]!, (int)reply[Reply.Stamina]!, (int)reply[Reply.Gold]!);
    }

    [Fact]
    public async Task An_alliance_asked_is_answered_by_the_other_guild_listed_on_both_and_ended()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        await Found(ann, Qerra);
        await Found(bo, "Vessa");
        var ask = new { guild_Name = Qerra, other_guild_Name = "Vessa" };
        Assert.Equal(eError.Success, await ann.CodeOf(AskAlliance, ask));
        // A request still waiting for its answer already blocks a second one between the same
        // guilds.
        Assert.Equal(eError.GuildAllianceTaken, await ann.CodeOf(AskAlliance, ask));
        var asked = (await bo.Post(AllianceRequests, Named("Vessa")))[Reply.AllianceRequests]!.AsArray();
        Assert.Equal([Qerra], asked.Select(Name(Reply.AllianceName)));

        // The guild that answers is named first and the one that asked second, the reverse of the
        // request itself.
        var answer = new
        {
            guild_Name = "Vessa",
            other_guild_Name = Qerra,
            guild_Alliance_Status = Accept,
        };
        Assert.Equal(eError.Success, await bo.CodeOf(AnswerAlliance, answer));
        Assert.Equal(eError.GuildAllianceGone, await bo.CodeOf(AnswerAlliance, answer));
        var allies = (await ann.Post(GuildInformation, Named(Qerra)))[Reply.AllianceNames]!.AsArray();
        Assert.Equal(["Vessa"], allies.Select(name => (string)name!));

        // Either side's word is enough here: ann ends it alone, and the alliance is gone from
        // Vessa's list too.
        Assert.Equal(eError.Success, await ann.CodeOf(EndAlliance, ask));
        Assert.Equal(eError.ClientDataError, await ann.CodeOf(EndAlliance, ask));
        Assert.Empty((await bo.Post(GuildInformation, Named("Vessa")))[Reply.AllianceNames]!.AsArray());
    }

    [Fact]
    public async Task Another_players_worn_accessories_and_those_of_his_first_companion_are_given_with_their_places()
    {
        var (ann, bo) = (await SignIn(SavedGame.Veteran), await SignIn(SavedGame.Novice));
        var worn = (
            await bo.Post(PlayerSearch, Form((Field.PlayerAccount, ann.AccountId), (Field.PlayerCharacter, 0)))
        )[Reply.Accessories]!.AsArray();
        Assert.Equal(Read(ann, hero => hero.Bags.AccessoriesOn(null).Count()), worn.Count);
        Assert.All(worn, row => Assert.InRange((int)row![Script.Records.Accessory.Place]!, 1, 3));

        var team = Form(
            (Field.CompanionAccount, ann.AccountId),
            (Field.CompanionCharacter, 0),
            (Field.CompanionSlot, 0)
        );
        var companion = (await bo.Post(CompanionAccessories, team))[Reply.Accessories]!.AsArray();
        // Without this, the check of each row below would pass on an empty list.
        Assert.NotEmpty(companion);
        Assert.Equal(Read(ann, hero => hero.Bags.AccessoriesOn(hero.Bags.Team.First()).Count()), companion.Count);
        // Each is of the kind that its place gives it on the looker's side: the amulet a companion's necklace, a ring
        // a companion's ring.
        Assert.All(
            companion,
            row =>
                Assert.Equal(
                    (int)row![Script.Records.Accessory.Place]! == 1
                        ? AccessoryKind.CompanionNecklace
                        : AccessoryKind.CompanionRing,
                    (AccessoryKind)(int)row[Script.Records.Accessory.Type]!
                )
        );
        // Slot 3 means a fourth companion. The expected code follows from the size of the save's
        // team, so the test holds for a team of any size.
        var empty = Form(
            (Field.CompanionAccount, ann.AccountId),
            (Field.CompanionCharacter, 0),
            (Field.CompanionSlot, 3)
        );
        Assert.Equal(
            Read(ann, hero => hero.Bags.Team.Count()) > 3 ? eError.Success : eError.ClientDataError,
            await bo.CodeOf(CompanionAccessories, empty)
        );
    }

    /// <summary>
    /// The defaults give an acceptable founding, so a caller names only what its test is about.
    /// </summary>
    Task<eError> Found(TestPlayer player, string name, string emblem = "0", int joinWay = FreeJoin) =>
        player.CodeOf(
            FoundGuild,
            Form(
                (Field.GuildName, name),
                (Field.Emblem, emblem),
                (Field.Width, 256),
                (Field.Height, 256),
                (Field.Format, 5),
                (Field.JoinWay, joinWay),
                (Field.FoundingIntroduction, "Welcome")
            )
        );

    /// <summary>
    /// The method hides the imported script of the same name, which is why the script is written
    /// out in full. The check value covers fund plus amount, 13000 for a fund of 12000 and an
    /// amount of 1000, but not the guild's name.
    /// </summary>
    Task<eError> Donate(TestPlayer player, int fund, int amount) =>
        player.CodeOf(
            Script.Guilds.Donate,
            Form(
                (Field.GuildName, Qerra),
                (Field.Fund, fund),
                (Field.Amount, amount),
                (Script.Common.Field.Encoded, CheckValues.Encode(player.LoginKey, fund + amount))
            )
        );

    /// <summary>
    /// Here the Fund field carries what is to be left and Amount the share of one member. The older
    /// request answers with a bare code as text, hence the string: "0" is success.
    /// </summary>
    Task<string> Divide(TestPlayer player, int left, int share, int count) =>
        player.PostForText(
            LegacyDivideFund,
            LegacyForm(
                player,
                (Field.GuildName, Qerra),
                (Field.Fund, left),
                (Field.Amount, share),
                (Field.MemberCount, count)
            )
        );

    static Dictionary<string, object> Named(string guild) => Form((Field.GuildName, guild));

    /// <summary>
    /// Always sends the emblem "0", which the server takes as no change of emblem.
    /// </summary>
    static Dictionary<string, object> Modifying(string guild, int joinWay, string introduction) =>
        Form(
            (Field.GuildName, guild),
            (Field.Emblem, "0"),
            (Field.Width, 256),
            (Field.Height, 256),
            (Field.Format, 5),
            (Field.JoinWay, joinWay),
            (Field.Introduction, introduction)
        );

    static Dictionary<string, object> Answering(TestPlayer applicant, int answer) =>
        Form(
            (Field.GuildName, Qerra),
            (Field.Answer, answer),
            (Field.ChangedAccount, applicant.AccountId),
            (Field.ChangedCharacter, 0)
        );

    static Dictionary<string, object> Positioning(TestPlayer member, int position) =>
        Form(
            (Field.GuildName, Qerra),
            (Field.Position, position),
            (Field.ChangedAccount, member.AccountId),
            (Field.ChangedCharacter, 0)
        );

    static Dictionary<string, object> Expelling(TestPlayer member) =>
        Form((Field.GuildName, Qerra), (Field.ExpelledAccount, member.AccountId), (Field.ExpelledCharacter, 0));

    /// <summary>
    /// Returns a selector for Select that reads one text field from a row; a row without that field
    /// makes it throw.
    /// </summary>
    static Func<JsonNode?, string> Name(string key) => node => (string)node![key]!;

    string NameOf(TestPlayer player) => Read(player, hero => hero.Name);

    /// <summary>Three players, the first of the save given, the others novices.</summary>
    async Task<(TestPlayer, TestPlayer, TestPlayer)> Three(SavedGame first = SavedGame.Novice) =>
        (await SignIn(first), await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));

    /// <summary>Three players, the first of whom founds Qerra, free to join, and the second joins it.</summary>
    async Task<(TestPlayer, TestPlayer, TestPlayer)> QerraWithBo(SavedGame first = SavedGame.Novice)
    {
        var (ann, bo, cy) = await Three(first);
        await Found(ann, Qerra, joinWay: FreeJoin);
        await bo.Post(JoinGuild, Named(Qerra));
        return (ann, bo, cy);
    }
}
