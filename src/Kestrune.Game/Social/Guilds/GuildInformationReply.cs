namespace Kestrune.Game.Social.Guilds;

/// <summary>A guild information reply, which every page that shows a guild's record reads itself.</summary>
public static class GuildInformationReply
{
    /// <summary>
    /// The guild's record and its allies' names, read as the kind of the guild requests in use sends them: JSON from
    /// the current kind, plain text from the older.
    /// </summary>
    public static (JsonView Record, JsonView Allies) Of(string text) =>
        ServerFunction.Kind.Of<Func<string, (JsonView, JsonView)>>(Current, LegacyGuildText.Record)(text);

    static (JsonView, JsonView) Current(string text)
    {
        var info = JsonView.Parse(text)[Script.Guilds.GuildInformation.ReplyKey!];
        return (info[Script.Guilds.Reply.Guild], info[Script.Guilds.Reply.AllianceNames]);
    }
}
