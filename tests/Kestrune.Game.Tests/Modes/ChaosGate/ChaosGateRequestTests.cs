/*
 * Checks how ChaosGateData reports a finished run and reads back its rewards, the player's own
 * rank and the whole ranking. Each test sets the run's counters or purse, queues a JSON reply,
 * runs one of the Cor_ routines and reads the fields it filled. ChaosGateData is a shared
 * singleton, and each successful load also raises its own flag in m_arrDataLoading. A refused load
 * leaves both its data and its flag untouched, so the same routine can be run again.
 */
using Loading = Kestrune.Game.Modes.ChaosGate.ChaosGateData.EDataLoading;

namespace Kestrune.Game.Tests.Modes.ChaosGate;

public sealed class ChaosGateRequestTests : RequestTest
{
    static ChaosGateData Gate => ChaosGateData.Instance;

    /// <summary>
    /// LULU is a marker that must be replaced before use, because the bare word is not a JSON
    /// value; each test puts in the form it wants to try.
    /// </summary>
    const string Clear =
        "{'chaos_clear':{'retCode':1,'LuLu':LULU,'ChaosGate_Count':2,'ChaosGate_Dia':30,'reward_info':[{'Reward_No':1,'EquipmentName':'Ember Essence','Quantity':3}]}}";

    /// <summary>
    /// Five counted kills make a wave: 23 - 2 - 1 = 20 gives 4, and 4 gives 0. In the last row 6 -
    /// 4 - 3 = -1, which still reports wave 0 and not a negative one.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 0)]
    [InlineData(5, 0, 0, 1)]
    [InlineData(23, 2, 1, 4)]
    [InlineData(6, 4, 3, 0)]
    public void A_clear_reports_the_waves_reached_by_the_kills_less_the_bonus_monsters(
        int kills,
        int lulu,
        int gold,
        int wave
    )
    {
        (Gate.m_nCurChaosKill, Gate.m_nRewardLulu, Gate.m_nRewardGoldLulu) = (kills, lulu, gold);
        (Gate.m_nChaosGatePoint, Gate.m_nLuluSpawnCount) = (700, 1);
        Server.Reply(Script.ChaosGate.ChaosGateClear, Clear.Replace("LULU", "false"));

        Run(Gate.Cor_LoadChaosGatePoint());

        Assert.Equal(wave, Gate.m_nReachWave);
        Assert.Contains($"point=700&lulu=1&wave={wave}&encodeClient=", Server.LastForm);
    }

    /// <summary>
    /// The JSON value true and the exact text "true" turn the event on; the capitalised text and
    /// the number 1 do not.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("'true'", true)]
    [InlineData("'True'", false)]
    [InlineData("1", false)]
    public void Each_clear_adds_its_rewards_and_the_next_price_and_the_bonus_event_is_on_only_for_true(
        string lulu,
        bool on
    )
    {
        var reply = Clear.Replace("LULU", lulu);
        // The same reply is served twice to separate what adds up from what is replaced: the
        // rewards double, while count and price stay 2 and 30.
        Server.Reply(Script.ChaosGate.ChaosGateClear, reply, reply);
        Run(Gate.Cor_LoadChaosGatePoint());
        Run(Gate.Cor_LoadChaosGatePoint());

        Assert.Equal(on, Gate.m_bLuluSpawn);
        Assert.Equal((2, 30), (GameInformation.ChaosCount, GameInformation.ChaosStartDia));
        Assert.Equal([new(1, "Ember Essence", 3), new(1, "Ember Essence", 3)], Gate.m_listRewards);
        Assert.True(Gate.m_arrDataLoading[(int)Loading.POINT]);
    }

    [Fact]
    public void A_clears_gold_gems_and_stardust_reach_the_purse_at_once()
    {
        (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStardust) = (100, 10, 1);
        var rewards =
            "{'Reward_No':2,'EquipmentName':'Gold','Quantity':500},"
            + "{'Reward_No':8,'EquipmentName':'Dia','Quantity':5},"
            + "{'Reward_No':3,'EquipmentName':'Stardust','Quantity':7}";
        // The second Replace must match the reward's text in Clear to the letter, or the reply
        // would keep its Ember Essence and pay no currency.
        Server.Reply(
            Script.ChaosGate.ChaosGateClear,
            Clear
                .Replace("LULU", "false")
                .Replace("{'Reward_No':1,'EquipmentName':'Ember Essence','Quantity':3}", rewards)
        );

        Run(Gate.Cor_LoadChaosGatePoint());

        // 100 + 500, 10 + 5 and 1 + 7: the amounts are added to what the player had.
        Assert.Equal(
            (600, 15, 8),
            (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStardust)
        );
    }

    /// <summary>
    /// An empty myRank and a missing one are both read as no run yet, giving X and 0 rather than an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("'myRank':{'Player_Name':'Robin','Rank':'3','Point':'950','Player_Level':'80'}", "3", "950")]
    [InlineData("'myRank':{}", "X", "0")]
    [InlineData("'other':1", "X", "0")]
    public void The_players_rank_is_X_before_a_first_run_of_the_week(string member, string rank, string points)
    {
        Server.Reply(Script.ChaosGate.ChaosMyRanking, $"{{'chaos_my_ranking':{{'retCode':1,{member}}}}}");
        Run(Gate.Cor_LoadChaosGateMyRanking());
        Assert.Equal((rank, points), (Gate.m_tPlayerData.strRanking, Gate.m_tPlayerData.strPoint));
        Assert.True(Gate.m_arrDataLoading[(int)Loading.MY_RANK]);
    }

    [Fact]
    public void The_ranking_keeps_the_order_it_comes_in_and_a_refusal_loads_nothing()
    {
        // The refusal is served first, so the null list and the lowered flag are seen before the
        // second reply fills them.
        Server.Reply(
            Script.ChaosGate.ChaosRanking,
            "{'chaos_ranking':{'retCode':-2}}",
            "{'chaos_ranking':{'retCode':1,'ranking':[{'Player_Name':'Ann','Rank':1,'Point':990,'Player_Level':80},{'Player_Name':'Bo','Rank':2,'Point':500,'Player_Level':41}]}}"
        );
        Run(Gate.Cor_LoadChaosGateTotalRanking());
        Assert.Null(Gate.m_arrTotalPlayerData);
        Assert.False(Gate.m_arrDataLoading[(int)Loading.TOTAL_RANK]);
        Screens.Close(DynamicErrorScreen.Panel);

        Run(Gate.Cor_LoadChaosGateTotalRanking());
        // The reply's numeric ranks, points and levels are kept as text. An unloaded list counts
        // as empty here, so it fails the comparison instead of throwing.
        Assert.Equal([new("Ann", "1", "990", "80"), new("Bo", "2", "500", "41")], Gate.m_arrTotalPlayerData ?? []);
        Assert.True(Gate.m_arrDataLoading[(int)Loading.TOTAL_RANK]);
    }
}
