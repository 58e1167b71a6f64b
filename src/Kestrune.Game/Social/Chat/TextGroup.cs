using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>One message in the chat log, as many rows tall as its text needs.</summary>
public sealed class TextGroup : Component
{
    public const string Template = "TextGroup";

    static readonly string[] PresencePhrases = ["is online.", "is offline."];

    [Bound]
    public Label SystemMessage;

    bool owesGuildLeave;

    public ChatMessage? ChatData { get; private set; }

    /// <summary>How many rows it takes.</summary>
    public int Line { get; private set; } = 1;

    /// <summary>Everything is set anew, since a line is reused for later messages.</summary>
    public void SetChatMessage(ChatMessage chat, ChatContent log)
    {
        ChatData = chat;
        var (sender, text) = (chat.Sender, chat.Message);
        owesGuildLeave = IsExpulsion(chat);
        (SystemMessage.Text, SystemMessage.Color) = sender switch
        {
            _ when owesGuildLeave => (text, log.ErrorColor),
            _ when FinalUsername != "" && sender.Contains(FinalUsername) => ($"{sender}: {text}", log.MyChatColor),
            ChatRules.ErrorSender => ($"{Localization.Get(sender)}: {text}", log.ErrorColor),
            ChatRules.SystemSender => ($"{Localization.Get(sender)}: {TranslatePresence(text)}", log.SystemColor),
            ChatRules.JungleSender or ChatRules.MineSender => (text, Color.White),
            _ => ($"{sender}: {text}", Color.White),
        };
        Line = Math.Max(SystemMessage.LineCount, 1);
        Owner.Box.Height = Line * ChatContent.LineSize;
        LeaveGuildIfOwed();
    }

    public static bool IsExpulsion(ChatMessage chat) =>
        GuildNames != "" && chat.Sender == ChatRules.GuildSenderPrefix + GuildNames;

    protected override void OnUpdate() => LeaveGuildIfOwed();

    static string TranslatePresence(string message) =>
        PresencePhrases.Aggregate(
            Localization.Get(message),
            (text, phrase) => text.Replace(phrase, Localization.Get(phrase))
        );

    void LeaveGuildIfOwed()
    {
        if (
            !owesGuildLeave
            || !IsExpulsion(ChatData!)
            || Screens.Find<GuildScreenController>().IfExists() is not { } screen
        )
            return;
        owesGuildLeave = false;
        screen.OnBack();
        (GuildNames, GuildPoition, GameInformation.GuildBuff) = ("", 0, 0);
        SettingsStore.Set($"{CharacterPlayer}AttendanceButton", 0);
        SettingsStore.Set($"{CharacterPlayer}First attendance", 0);
    }
}
