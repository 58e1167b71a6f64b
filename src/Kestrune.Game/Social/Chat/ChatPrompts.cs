namespace Kestrune.Game.Social.Chat;

/// <summary>What the global dialogs and the transport do to the chat window.</summary>
static class ChatPrompts
{
    public static void Announce(string error) => ChatContent.Get.IfExists()?.AddChat(new(ChatRules.ErrorSender, error));

    /// <summary>Opens the full view, ready for typing.</summary>
    public static void OpenChat()
    {
        HudSteps.HideChat(false);
        ChatContent.Get.IfExists()?.OpenFullView();
    }

    /// <summary>Lets the chat window show again, if the town HUD's chat toggle is off.</summary>
    public static void AllowChatWindow()
    {
        if (LobbyHUDScreen.Current.IfExists()?.ChatToggleButton.IfExists() is { IsOn: false })
            ChatUI.chatUi.IfExists()?.hideChatUI = false;
    }
}
