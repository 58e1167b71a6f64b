/*
 * Opens the busy panel before a request, runs the request against a canned reply and looks two
 * frames later whether the panel is still open. The switch pairs each script with its own steps,
 * so that the reply is queued for the script those steps call.
 */
using static Kestrune.Game.Modes.Arena.ArenaStaticData;
using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>The busy panel over the arena's requests: the player waits for each but the bots' request.</summary>
public sealed class ArenaRequestPanelTests : ServedScreenTest
{
    [Theory]
    [InlineData("bots", true)]
    [InlineData("clear", false)]
    [InlineData("record", false)]
    [InlineData("own ranking", false)]
    [InlineData("ranking", false)]
    public void A_busy_panel_open_before_a_reply_stays_only_over_the_bots_request(string request, bool stays)
    {
        Choose(eMatchKind.is1vs1);
        var arena = ServerFunction.Arena;
        var (script, steps) = request switch
        {
            "bots" => (ArenaRandomAI, arena.ArenaRandomAI([])),
            "clear" => (ArenaClear, arena.ArenaClear(1)),
            "record" => (ArenaPlayerInfo, arena.ArenaPlayerInfo()),
            "own ranking" => (ArenaMyRanking, arena.ArenaMyRanking()),
            _ => (ArenaRanking, arena.ArenaRanking(1, 50, 0)),
        };
        // Doubled braces are literal ones, so the reply reads {'key':{'retCode':1}} with the
        // script's own key: accepted, with no further data.
        Server.Reply(script, $"{{'{script.ReplyKey}':{{'retCode':1}}}}");
        BusyPanel.Open();

        Run(steps);
        Frames(2);

        Assert.Equal(stays, Screens.IsOpen(LoadingWindowScreen.Panel2));
    }
}
