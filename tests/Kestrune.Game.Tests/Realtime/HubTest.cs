/*
 * Sets the scene, the channel and the player's name in static state, and only then adds the
 * connection manager, which picks its room from them, and the chat.
 */
namespace Kestrune.Game.Tests.Realtime;

/// <summary>The connection and the chat of a town, without the town.</summary>
public abstract class HubTest : OnlineTest
{
    protected static void EnterHub(string scene = "Lobby", string channel = "Channel1")
    {
        (GameInformation.SceneName, GameInformation.channelToConnect, GameInformation.FinalUsername) = (
            scene,
            channel,
            "Ann"
        );
        UIScreenManager.Instance.Owner.Add<PhotonNetworkingManager>();
        ChatUI.Create();
    }

    protected static string[] Texts => [.. World.FindAll<Label>().Select(label => label.ShownText)];
}
