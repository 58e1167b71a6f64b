using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>One message in the chat log, as many rows tall as its text needs.</summary>
public sealed class TextGroup : Component
{
    public const string Template = "TextGroup";

    static readonly string[] PresencePhrases = ["is online.", "is offline."];

    /// <summary>What a guild's notices carry in their sender.</summary>
    static readonly string GuildNoticeMark = ChatRules.GuildSenderPrefix.TrimEnd('_');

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
        var isOwn = FinalUsername != "" && sender.Contains(FinalUsername);
        owesGuildLeave = !isOwn && IsExpulsion(chat);
        // Another guild's notice, or one to a player with no guild, leaves the line as it stood.
        if (!isOwn && !owesGuildLeave && IsGuildNotice(sender))
            return;
        (SystemMessage.Text, SystemMessage.Color) = sender switch
        {
            _ when isOwn => (Said(sender, text), log.MyChatColor),
            ChatRules.ErrorSender => ($"{sender}: {text}", log.ErrorColor),
            ChatRules.SystemSender => ($"{sender}: {TranslatePresence(text)}", log.SystemColor),
            ChatRules.JungleSender or ChatRules.MineSender => (text, Color.White),
            _ when owesGuildLeave => (Said(sender, text), log.ErrorColor),
            _ => (Said(sender, text), Color.White),
        };
        Line = Math.Max(SystemMessage.LineCount, 1);
        Owner.Box.Height = Line * ChatContent.LineSize;
        LeaveGuildIfOwed();
    }

    /// <summary>
    /// What a player's game wrote, on a line whose tags are drawn. Kept: shown as it stands, since a player's text
    /// that drew its tags could pass for an error's or a guild's red line, another player's colour, or fill the log
    /// with letters four times as large (fault: input handled unsafely). The finds' notices, the system's and the
    /// errors' lines draw their tags.
    /// </summary>
    static string Said(string sender, string text) => Label.Literal($"{sender}: {text}");

    static bool IsGuildNotice(string sender) =>
        sender.Contains(GuildNoticeMark)
        && sender
            is not (ChatRules.ErrorSender or ChatRules.SystemSender or ChatRules.JungleSender or ChatRules.MineSender);

    /// <summary>A guild's notice to the player's own guild: what follows its first "_" is that guild's name.</summary>
    public static bool IsExpulsion(ChatMessage chat) =>
        GuildNames != ""
        && chat.Sender.Contains(GuildNoticeMark)
        && chat.Sender.IndexOf('_') is >= 0 and var mark
        && chat.Sender[(mark + 1)..] == GuildNames;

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
