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

    /// <summary>How wide a line's text may run before a row is cut from it, letter by letter.</summary>
    public const float WrapWidth = 610;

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
        // Kept: the game's own senders, its errors and its system, are named in the player's language. Named as they
        // came, the Korean game would head its own lines with English words (fault: a plainly wrong result).
        var (said, colour, drawsTags) = sender switch
        {
            _ when isOwn => ($"{sender}: {text}", log.MyChatColor, false),
            ChatRules.ErrorSender => ($"{Localization.Get(sender)}: {text}", log.ErrorColor, true),
            ChatRules.SystemSender => ($"{Localization.Get(sender)}: {TranslatePresence(text)}", log.SystemColor, true),
            ChatRules.JungleSender or ChatRules.MineSender => (text, Color.White, true),
            _ when owesGuildLeave => ($"{sender}: {text}", log.ErrorColor, false),
            _ => ($"{sender}: {text}", Color.White, false),
        };
        SystemMessage.Color = colour;
        SystemMessage.Outline = isOwn ? log.MyChatOutline : log.LineOutline;
        // A find's notice is its message alone, never cut into rows.
        var isFind = sender is ChatRules.JungleSender or ChatRules.MineSender;
        (var shown, Line) = isFind ? (said, 1) : Wrapped(said, drawsTags);
        if (shown != said)
            ChatData = chat with { Message = shown };
        SystemMessage.Text = drawsTags ? shown : Said(shown);
        Owner.Box.Height = Line * ChatContent.LineSize;
        LeaveGuildIfOwed();
    }

    /// <summary>
    /// What a player's game wrote, on a line whose tags are drawn. Kept: shown as it stands, since a player's text
    /// that drew its tags could pass for an error's or a guild's red line, another player's colour, or fill the log
    /// with letters four times as large (fault: input handled unsafely). The finds' notices, the system's and the
    /// errors' lines draw their tags.
    /// </summary>
    static string Said(string text) => Label.Literal(text);

    /// <summary>
    /// The text with a line feed after each letter that takes it to another <see cref="WrapWidth"/>, and its rows; a
    /// text no wider than that stays whole. Kept: the widths are those of the text laid on one row, so that every row
    /// is cut at the same width. Measured with the line feeds already put in, the text is as wide as its widest row,
    /// so the second row would run on to twice the width before it was cut, past the log's edge where nobody can
    /// read it (fault: a plainly wrong result).
    /// </summary>
    (string Text, int Rows) Wrapped(string text, bool drawsTags)
    {
        if (WidthOf(text, drawsTags) <= WrapWidth)
            return (text, 1);
        var (cut, rows, from) = (new System.Text.StringBuilder(text.Length + 8), 1, 0);
        while (from < text.Length)
        {
            var end = FirstReaching(text, from, rows * WrapWidth, drawsTags);
            cut.Append(text, from, end - from);
            from = end;
            if (end < text.Length || WidthOf(text, drawsTags) >= rows * WrapWidth)
            {
                cut.Append('\n');
                rows++;
            }
        }
        return (cut.ToString(), rows);
    }

    /// <summary>The length of the shortest text, past a start, that is at least the width wide; else the whole.</summary>
    int FirstReaching(string text, int from, float width, bool drawsTags)
    {
        var end = from + 1;
        while (end < text.Length && WidthOf(text[..end], drawsTags) < width)
            end++;
        return end;
    }

    float WidthOf(string text, bool drawsTags)
    {
        SystemMessage.Text = drawsTags ? text : Label.Literal(text);
        return SystemMessage.PreferredWidth;
    }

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
