using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Tests.Modes.Arena.Matching;

/// <summary>The master's bots, once its patience has run out.</summary>
public sealed class ArenaMatchingBotTests : OnlineTest
{
    const int MostSeconds = 30;

    /// <summary>
    /// Kept: the server draws a player's character for the empty seat, and that player deletes it before the bot is
    /// loaded from it. The server refuses the character each time it is asked for; the match is given up once the
    /// refusals are read, and the player is back in the lobby of the kind, out of the closed room.
    /// </summary>
    [Fact]
    public void A_bot_whose_character_the_server_keeps_refusing_gives_the_match_up_and_leads_back_to_the_lobby()
    {
        PackedContent.MountAll();
        Multiplayer.Nickname = "Ann";
        Multiplayer.Connect();
        Until(() => Multiplayer.InLobby);
        Choose(eMatchKind.is1vs1);
        const string Drawn =
            "{\"arena_random_ai\":{\"retCode\":1,\"random_ai\":[{\"Player_ID\":987654,\"Player_Chargen\":1,"
            + "\"Player_Name\":\"Gone\",\"PlayerLevel\":30,\"Score\":1000}]}}";
        Web.StandIn = call =>
        {
            if (CannedServer.IsTo(call, Script.Arena.ArenaRandomAI))
                call.Answer(HttpAnswer.Of(Drawn));
            else
                Web.Carry(call);
        };

        Screens.Open<ArenaMatchingScreen>(ArenaMatchingScreen.Panel);
        Until(() => Multiplayer.InRoom);
        var (closed, refusals) = (false, 0);
        for (var frame = 0; frame < MostSeconds * Clock.FrameRate && Screens.IsOpen(ArenaMatchingScreen.Panel); frame++)
        {
            closed |= Multiplayer.Room is { IsOpen: false };
            if (Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel).IfExists() is { } message)
            {
                refusals++;
                message.OnOkayButtonClick();
            }
            Exchange();
        }
        Exchange(10);

        Assert.True(closed, "The room was never closed for the bots.");
        Assert.True(refusals > 0, "The refusal of the character was never told.");
        Assert.False(Screens.IsOpen(ArenaMatchingScreen.Panel));
        Assert.True(Screens.IsOpen(ArenaLobbyScreen.Panel));
        Assert.Equal((false, false, false), (Multiplayer.InRoom, ArenaHandler.MatchingDone, ToArenaField));
        Assert.NotEqual(Scenes.LoadingScreen, SceneLoader.ActiveName);
    }
}
