using Kestrune.Game.Tests.Realtime;
using static Kestrune.Protocol.Chat.RankingEvents;

namespace Kestrune.Game.Tests.Lobby.Ranking;

/// <summary>The ranking's ask over a chat line that is down, then up again.</summary>
public sealed class RankingAskTests : OnlineTest
{
    static readonly Dictionary<string, string> Ask = new()
    {
        [Field.Name] = "Ann",
        [Field.ScrollType] = "bot",
        [Field.AfterRank] = "0",
    };

    static void CutTheLine(ChatSocket socket)
    {
        socket.Close();
        while (socket.IsConnected)
            Frames();
    }

    /// <summary>
    /// An ask that must go out now tells whether it did: one that found the line down is not kept for the line's
    /// return, so nothing answers it, and one on the open line is answered.
    /// </summary>
    [Fact]
    public void An_ask_that_finds_the_line_down_says_so_and_is_not_sent_when_the_line_is_back()
    {
        var socket = ChatSocket.Shared;
        var answers = 0;
        socket.On(RankingEvents.Ranking, _ => answers++);
        Until(() => socket.IsConnected);
        CutTheLine(socket);

        Assert.False(socket.TryEmit(Level, Ask));
        Until(() => socket.IsConnected);
        Exchange(3);
        Assert.Equal(0, answers);

        Assert.True(socket.TryEmit(Level, Ask));
        Until(() => answers == 1);
    }

    /// <summary>
    /// The ranking opened while the line is down lets the page be used under its busy panel, asks again until an ask
    /// goes out, and its answer takes the panel away.
    /// </summary>
    [Fact]
    public void The_ranking_opened_while_the_line_is_down_asks_again_until_the_line_is_back_and_is_answered()
    {
        // Its bundles, now under the server's address.
        PackedContent.MountAll();
        StaticGameData.GameStaticData();
        GameInformation.FinalUsername = "Ann";
        ChatUI.Create();
        var socket = ChatUI.chatUi!.socket;
        Until(() => socket.IsConnected);
        CutTheLine(socket);

        Screens.Show(LeaderboardScreen.Panel);
        Frames();
        Assert.False(Screens.Find(LoadingWindowScreen.Panel2)!.Owner.Get<Canvas>()!.TakesTaps);

        Until(() => !Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.True(Screens.IsOpen(LeaderboardScreen.Panel));
    }
}
