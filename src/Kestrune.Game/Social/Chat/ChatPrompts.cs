namespace Kestrune.Game.Social.Chat;

/// <summary>What the global dialogs do to the chat window.</summary>
static class ChatPrompts
{
    public static void Announce(string text) => NotBuilt.Yet("chat line", quiet: true);

    /// <summary>Switches the chat button off, if the chat HUD exists.</summary>
    public static void SwitchChatOff() => NotBuilt.Yet("chat button", quiet: true);

    /// <summary>Lets the chat window show again, if the town HUD's chat toggle is off.</summary>
    public static void AllowChatWindow() => NotBuilt.Yet("chat window", quiet: true);
}
