/*
 * Runs the arena's requests against canned replies and checks the form sent and the static figures
 * written. Those figures are shared, so a test sets the ones it compares before a run.
 * ReadOnlyValue.LocalServer picks the protocol: JSON scripts unless a test turns it off, then the
 * older ones, whose replies are split by @ and commas. Both kinds are read piece by piece, so a
 * reply that fails midway leaves what was already written.
 */
using static Kestrune.Game.Modes.Arena.ArenaStaticData;
using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>What the arena's requests send and what their replies write, in both kinds.</summary>
public sealed class ArenaRequestTests : RequestTest
{
    /// <summary>
    /// Level and score follow from the id, so a figure that lands in the wrong field shows: bot 3
    /// has level 13 and score 300.
    /// </summary>
    static string Bot(int id) =>
        $"{{'Player_ID':{id},'Player_Chargen':1,'Player_Name':'Bot{id}','PlayerLevel':{id + 10},'Score':{id * 100}}}";

    [Fact]
    public void Both_single_kinds_ask_for_bots_as_one_and_a_team_reply_seats_opponents_then_allies()
    {
        Choose(eMatchKind.is1vs1c);
        Server.Reply(ArenaRandomAI, "{'arena_random_ai':{'retCode':1,'random_ai':[" + Bot(3) + "]}}");
        Run(ServerFunction.Arena.ArenaRandomAI([]));
        // The companions' kind has the number 1 of its own, yet it asks for bots as type 0. No
        // mates means four noughts.
        Assert.Contains("type=0&idnum2=0&chargen2=0&idnum3=0&chargen3=0", Server.LastForm);
        Assert.Equal((3, "Bot3", 13, 300), (arenaEnemyRandID, arenaEnemyName, arenaEnemyLevel, arenaEnemyScore));

        Choose(eMatchKind.is3vs3);
        var six = string.Join(',', Enumerable.Range(1, 6).Select(Bot));
        Server.Reply(ArenaRandomAI, "{'arena_random_ai':{'retCode':1,'random_ai':[" + six + "]}}");
        // Mates come as pairs of id and chargen: 21 with 0, then 22 with 1.
        Run(ServerFunction.Arena.ArenaRandomAI([21, 0, 22, 1]));
        Assert.Contains("type=2&idnum2=21&chargen2=0&idnum3=22&chargen3=1", Server.LastForm);
        Assert.Equal([1, 2, 3], arenaEnemyTeamRandID);
        Assert.Equal([4, 5, 6], arenaAliasTeamRandID);
        Assert.True(ArenaHandler.HasBots);
    }

    [Fact]
    public void Bots_are_asked_for_again_each_second_for_as_long_as_the_answer_is_incomplete_and_not_after_a_refusal()
    {
        Choose(eMatchKind.is1vs1c);
        const string none = "{'arena_random_ai':{'retCode':1,'random_ai':[]}}";
        // Twenty empty answers and a full one make 21 calls. At one a second they take about 20
        // seconds, within the 25 that mostFrames allows at sixty frames a second.
        Server.Reply(
            ArenaRandomAI,
            [.. Enumerable.Repeat(none, 20), "{'arena_random_ai':{'retCode':1,'random_ai':[" + Bot(3) + "]}}"]
        );
        Run(ArenaHandler.GetAiData(), mostFrames: 60 * 25);
        Assert.Equal(21, Server.CallsTo(ArenaRandomAI).Count());
        Assert.True(ArenaHandler.HasBots);

        // Clears the bot just found, so that HasBots at the end tells only of the refused request.
        arenaEnemyRandID = 0;
        Server.Calls.Clear();
        Server.Reply(ArenaRandomAI, "{'arena_random_ai':{'retCode':-1}}");
        // Three seconds leave room for further requests, so a single call shows that a refusal is
        // not asked again.
        Run(ArenaHandler.GetAiData(), mostFrames: 60 * 3);
        Assert.Single(Server.CallsTo(ArenaRandomAI));
        Assert.False(ArenaHandler.HasBots);
    }

    [Fact]
    public void A_team_reply_of_seven_fails_at_the_seventh_with_the_six_kept()
    {
        Choose(eMatchKind.is3vs3);
        var seven = string.Join(',', Enumerable.Range(1, 7).Select(Bot));
        Server.Reply(ArenaRandomAI, "{'arena_random_ai':{'retCode':1,'random_ai':[" + seven + "]}}");
        // Three seats a side hold six bots. The seventh finds none, and its failure becomes one
        // report without undoing the seats already filled.
        Run(ServerFunction.Arena.ArenaRandomAI([]));
        Assert.Equal([4, 5, 6], arenaAliasTeamRandID);
        Assert.Single(Server.Reports);
    }

    [Fact]
    public void The_own_neighbourhood_sets_the_own_rank_and_every_ranking_raises_the_flag()
    {
        Choose(eMatchKind.is1vs1);
        GameInformation.FinalUsername = "Robin";
        // Robin matches FinalUsername, so its rank of 17 becomes ArenaMyRank; Ash, one rank above,
        // only fills the lists.
        Server.Reply(
            ArenaMyRanking,
            "{'myRank':{'retCode':1,'MyRankingList':[{'Arena_Rank':16,'Player_CharID':4,'Player_CharGen':0,'Player_Name':'Ash','Score':1300},"
                + "{'Arena_Rank':17,'Player_CharID':7,'Player_CharGen':1,'Player_Name':'Robin','Score':1200}]}}"
        );
        Run(ServerFunction.Arena.ArenaMyRanking());
        Assert.Equal((17, true), (ArenaMyRank, ArenaRankUpdate));
        Assert.Equal(["Ash", "Robin"], ArenaRankName!);

        // Lowered so that the next check sees this ranking raise it, even with an empty list. The
        // lists shrink to nothing, but the own rank stays at 17.
        ArenaRankUpdate = false;
        Server.Reply(ArenaRanking, "{'arena_ranking':{'retCode':1,'rankingList':[]}}");
        Run(ServerFunction.Arena.ArenaRanking(1, 5, 0));
        Assert.Contains("type=0&isfriend=0&min=1&max=5", Server.LastForm);
        Assert.Equal((17, true, 0), (ArenaMyRank, ArenaRankUpdate, ArenaRank!.Length));
    }

    [Theory]
    [InlineData("1@4@0@Ash@1300", new[] { 1 }, "Ash")]
    [InlineData("@@@@", new[] { 0 }, "Earlier")]
    public void The_older_ranking_reads_its_lists_and_an_empty_one_holds_a_naught(
        string reply,
        int[] ranks,
        string name
    )
    {
        // Turns to the older protocol, whose reply here has five parts: rank, id, chargen, name
        // and score. When all are empty the rank list still gets one entry of 0, while the names
        // are left as they were.
        ReadOnlyValue.LocalServer = false;
        ArenaRankName = ["Earlier"];
        Server.Reply(LegacyArenaRanking, reply);
        Run(ServerFunction.Arena.ArenaRanking(1, 5, 0));
        Assert.Equal(ranks, ArenaRank!);
        Assert.Equal([name], ArenaRankName);
        Assert.True(ArenaRankUpdate);
    }

    [Fact]
    public void An_older_ranking_that_breaks_off_keeps_what_it_filled_and_a_standing_so_the_figures_before()
    {
        ReadOnlyValue.LocalServer = false;
        (GameInformation.FinalUsername, ArenaMyRank, ArenaMedal, Arena3Defeate) = ("Ash", 0, 0, 9);
        // The id list is one short. The third row writes its rank of 3, fails at its id and never
        // reaches its name, which stays null. The flag goes up all the same.
        Server.Reply(LegacyArenaMyRanking, "1,2,3@4,5@0,1,0@Ash,Bo,Cy@1300,1200,1100");
        Run(ServerFunction.Arena.ArenaMyRanking());
        Assert.Equal([1, 2, 3], ArenaRank!);
        Assert.Equal([4, 5], ArenaRankID!);
        Assert.Equal(("Bo", 1), (ArenaRankName![1], ArenaMyRank));
        Assert.Null(ArenaRankName[2]);
        Assert.True(ArenaRankUpdate);

        // The fourth figure is not a number. The three before it are written, and Arena3Defeate
        // keeps its 9 instead of taking the 10 at the end.
        Server.Reply(LegacyArenaPlayerInfo, "40,1000,3,x,5,6,7,8,9,10");
        Run(ServerFunction.Arena.ArenaPlayerInfo());
        Assert.Equal((40, 1000, 3, 9), (ArenaMedal, ArenaRating1, Arena1Win, Arena3Defeate));
    }

    [Fact]
    public void An_older_opponent_that_does_not_read_is_logged_as_an_error_and_leaves_for_the_lobby()
    {
        ReadOnlyValue.LocalServer = false;
        is3VS3 = false;
        List<(LogKind, string)> lines = [];
        void Note(LogKind kind, string line) => lines.Add((kind, line));
        // The level is missing. The name is written first, and then the read past the end fails.
        Server.Reply(LegacyArenaRandomAI, "5@1@Bo");
        Log.Written += Note;
        try
        {
            Run(ServerFunction.Arena.ArenaRandomAI([]));
        }
        finally
        {
            // Log.Written is static, so the handler must come off even when the run throws, or it
            // would go on collecting lines in later tests.
            Log.Written -= Note;
        }
        // Other lines may be logged during the run, so only the one that quotes the reply is
        // counted.
        var (kind, line) = Assert.Single(lines, line => line.Item2.Contains("5@1@Bo"));
        Assert.Equal(LogKind.Error, kind);
        Assert.StartsWith("Index was outside the bounds of the array.\n5@1@Bo\n\n", line);
        Assert.Equal(("Bo", true), (arenaEnemyName, GameInformation.ToLobby));
    }

    /// <summary>Any failure to read an older reply is logged, not only a malformed or missing figure: a figure too
    /// large for its field still sets the ranking's flag, and a standing or an opponent so read leaves for the lobby.</summary>
    [Theory]
    [InlineData("ranking", "1@4@0@Ash@99999999999")]
    [InlineData("standing", "40,1000,3,99999999999,5,6,7,8,9,10")]
    [InlineData("opponent", "5@99999999999@Bo@30")]
    public void An_older_reply_too_large_to_read_is_logged_as_any_other(string kind, string reply)
    {
        // 99999999999 is above the int limit of 2147483647, so the read overflows. The flags on
        // the next line are lowered first, so that what is checked at the end was raised by this
        // reply.
        ReadOnlyValue.LocalServer = false;
        (is3VS3, ArenaRankUpdate, GameInformation.ToLobby) = (false, false, false);
        Server.Reply(
            kind switch
            {
                "ranking" => LegacyArenaMyRanking,
                "standing" => LegacyArenaPlayerInfo,
                _ => LegacyArenaRandomAI,
            },
            reply
        );

        Run(
            kind switch
            {
                "ranking" => ServerFunction.Arena.ArenaMyRanking(),
                "standing" => ServerFunction.Arena.ArenaPlayerInfo(),
                _ => ServerFunction.Arena.ArenaRandomAI([]),
            }
        );

        Assert.Equal((kind == "ranking", kind != "ranking"), (ArenaRankUpdate, GameInformation.ToLobby));
    }

    /// <summary>The older bots' form carries the first four figures of the team-mates, or four naughts for none; it is
    /// not padded for a list too short to hold them.</summary>
    [Fact]
    public void The_older_bots_form_carries_the_mates_or_naughts_for_none()
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(LegacyArenaRandomAI, "5@1@Bo@30", "5@1@Bo@30");
        Run(ServerFunction.Arena.ArenaRandomAI([]));
        Assert.Contains("idnum2=0&chargen2=0&idnum3=0&chargen3=0&codec=", Server.LastForm);
        // The fifth figure, 99, does not reach the form.
        Run(ServerFunction.Arena.ArenaRandomAI([21, 0, 22, 1, 99]));
        Assert.Contains("idnum2=21&chargen2=0&idnum3=22&chargen3=1&codec=", Server.LastForm);
        // The call itself throws, before any step is run: two figures are neither none nor the
        // four that the form needs.
        Assert.ThrowsAny<ArgumentException>(() => ServerFunction.Arena.ArenaRandomAI([21, 0]));
    }

    [Fact]
    public void The_older_kinds_failures_share_one_count_and_the_hundredth_tells_the_player()
    {
        ReadOnlyValue.LocalServer = false;
        var group = ServerFunction.Arena;
        // Starts two short of the limit. Each reply of 2 counts as a failure, and one run asks
        // again after the first, so the count ends at the limit and the message opens.
        group.iCount = OLDArena.MostFailures - 2;
        Server.Reply(LegacyArenaPlayerInfo, "2", "2");
        Run(group.ArenaPlayerInfo());
        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.Equal(OLDArena.MostFailures, group.iCount);
    }
}
