/*
 * Runs two gathered players through the leaderboard: the veteran checks the full list and the
 * friends list, then the novice opens it after touching the veteran. Last, the veteran opens it
 * with the chat line cut. Each step starts from the closed panel the previous one left.
 */
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Social;

public sealed class RankingJourney : PartyJourney
{
    [Fact]
    public void Players_are_ranked_by_level_alone_or_among_friends_and_another_player_is_shown_in_his_place()
    {
        // The pattern matches only a pair; any other count would leave both players null.
        var (veteran, novice) = Gather(["veteran", "novice"]) is [var first, var second] ? (first, second) : default;
        var (veteranName, noviceName) = (NameOf(veteran), NameOf(novice));

        veteran.Do("tap Ranking", "until panel LeaderboardPanel", "wait 1");
        Assert.Equal(
            (veteranName, "80", noviceName, 2),
            (
                Ranked(veteran, 0),
                veteran.Get<string>("LeaderboardScreen.RankingList.0.rankPoints"),
                Ranked(veteran, 1),
                Count(veteran)
            )
        );
        Assert.Equal("1", veteran.Get<string>("LeaderboardScreen.myRankLevel"));

        veteran.Do("tap Friends", "wait 1");
        // The novice drops out of this list, so the count falls from 2 to 1.
        Assert.Equal((veteranName, 1), (Ranked(veteran, 0), Count(veteran)));
        veteran.Do("tap BackButton", "wait 0.5");
        Assert.DoesNotContain("LeaderboardPanel", veteran.Look().Panels);

        Touch(novice, veteran);
        novice.Do("tap Ranking", "until panel LeaderboardPanel", "wait 1");
        Assert.Equal(veteranName, Ranked(novice, 0));
        Assert.Equal("2", novice.Get<string>("LeaderboardScreen.myRankLevel"));
        novice.Try("tap Friends");
        Assert.Equal("TopPlayers", novice.Get<string>("LeaderboardScreen.currentTopButton"));
        novice.Do("tap BackButton", "wait 0.5");
        // Closing must also clear the mark that another player's ranking was asked for.
        Assert.False(novice.Get<bool>("LobbyHUDScreen.otherPlayerRankingClicked"));

        // Opened while the chat's line is down, the ranking asks again until the line is back, and then fills.
        veteran.Do("sever chat", "tap Ranking", "until panel LeaderboardPanel");
        // Read without a wait, since a pause here could let the list refill first.
        Assert.Equal(0, Count(veteran));
        veteran.Do("wait 4");
        Assert.Equal((veteranName, 2), (Ranked(veteran, 0), Count(veteran)));
        Assert.DoesNotContain("LoadingWindowPanel2", veteran.Look().Panels);
    }

    /// <summary>
    /// The index counts from zero, so 0 is the top row.
    /// </summary>
    static string Ranked(Client player, int index) =>
        player.Get<string>($"LeaderboardScreen.RankingList.{index}.rankName");

    static int Count(Client player) => player.Get<int>("LeaderboardScreen.RankingList.Count");
}
