namespace Kestrune.Game.Tests.Realtime;

/// <summary>
/// What a socket hears in answer to a frame's own input waits for the next frame, however soon it comes, as a web
/// request's reply does: else the frame it lands in is a matter of the threads' race.
/// </summary>
public sealed class SocketFrameTests : OnlineTest
{
    [Fact]
    public void A_chat_answer_to_a_frames_input_is_delivered_in_the_next_frame()
    {
        Join("Answers");
        Until(() => ChatSocket.Shared.IsConnected);
        var answers = 0;

        InFramesInput(() =>
        {
            ChatSocket.Shared.Emit(ChatEvents.Echo, new Dictionary<string, string>(), _ => answers++);
            Assert.True(ChatSocket.Shared.RoundTrip().Wait(Patience));
        });
        var inItsFrame = answers;
        Frames();

        Assert.Equal((0, 1), (inItsFrame, answers));
    }

    [Fact]
    public void A_room_answer_to_a_frames_input_is_delivered_in_the_next_frame()
    {
        Multiplayer.Nickname = "Ann";
        Multiplayer.Connect();
        Until(() => Multiplayer.InLobby);

        InFramesInput(() =>
        {
            Multiplayer.JoinOrCreateRoom("Answers", new());
            Assert.True(Multiplayer.Client.RoundTrip().Wait(Patience));
        });
        var inItsFrame = Multiplayer.InRoom;
        Frames();

        Assert.Equal((false, true), (inItsFrame, Multiplayer.InRoom));
    }

    /// <summary>One frame, whose input sends and waits until the server has answered.</summary>
    static void InFramesInput(Action sendAndWait)
    {
        GameLoop.InputPhase += sendAndWait;
        try
        {
            Frames();
        }
        finally
        {
            GameLoop.InputPhase -= sendAndWait;
        }
    }
}
