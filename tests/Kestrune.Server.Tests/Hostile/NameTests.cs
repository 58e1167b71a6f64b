/*
 * Holds the server to its rules on names kept for the game and on chat text that hides or controls
 * what others see. One test tries such names through character creation and guild founding,
 * another puts look-alike spellings straight to the name rules, and the third sends lines from one
 * chat socket and reads what a second one hears. That chat test must let Echoed finish before it
 * looks at the listener, or a line still on its way would pass for one held back.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>Changed clients that take a name the game keeps, or send control characters to other players' screens.</summary>
public sealed class NameTests : ServerTest
{
    const string Channel = "Channel1";

    /// <summary>
    /// Character creation answers all these names with one code, so only the guild's answer tells a
    /// kept word from forbidden letters.
    /// </summary>
    [Theory]
    [InlineData("notice", eError.GuildNameWord)]
    [InlineData("NOTICE", eError.GuildNameWord)]
    [InlineData("eRRor", eError.GuildNameWord)]
    [InlineData("mysystem", eError.GuildNameWord)]
    [InlineData("N0tice", eError.GuildNameWord)]
    [InlineData("Sys7em", eError.GuildNameWord)]
    [InlineData("5y5tem", eError.GuildNameWord)]
    [InlineData("Err0r", eError.GuildNameWord)]
    [InlineData("Notlce", eError.GuildNameWord)]
    [InlineData("Systern", eError.GuildNameWord)]
    [InlineData("Ann\u202Eice", eError.GuildNameLetters)]
    [InlineData("Ann\u200Bie", eError.GuildNameLetters)]
    [InlineData("\uFEFFAnnie", eError.GuildNameLetters)]
    public async Task A_kept_name_in_another_case_or_look_makes_no_character_nor_guild(string username, eError guild)
    {
        var player = await SignIn();
        var form = Form((Script.Common.Field.Character, 0), (Script.Selection.Field.UserName, username));
        Assert.Equal(eError.ClientDataError, await player.CodeOf(Script.Selection.CreateCharacter, form));
        var veteran = await SignIn(SavedGame.Veteran);
        Assert.Equal(guild, await veteran.CodeOf(Script.Guilds.FoundGuild, Founding(username)));
    }

    [Fact]
    public void Names_are_compared_in_the_one_form_of_their_letters()
    {
        // Full-width letters count as their plain forms, so this reads as "Notice".
        Assert.True(CharacterNames.IsReserved("Ｎｏｔｉｃｅ"));
        Assert.True(ChatRules.IsReservedSender("ｓｙｓｔｅｍ"));
        // A kept sender name is caught with more text after it, here "_Owls".
        Assert.True(ChatRules.IsReservedSender("systemguild_Owls"));
        Assert.False(CharacterNames.IsReserved("Notion"));
        Assert.True(ChatRules.IsReservedSender("M1neSy5tem"));
        Assert.True(ChatRules.IsReservedSender("5ystemGuild_Owls"));
        // Near misses stay free: "Errol" differs from "Error" in its last letter, and the digit in
        // "Noel7" spells no kept word.
        Assert.False(ChatRules.IsReservedSender("Errol"));
        Assert.False(CharacterNames.IsReserved("Noel7"));
    }

    [Fact]
    public async Task Chat_lines_reach_others_without_control_characters_and_a_kept_name_speaks_no_line()
    {
        var (speaker, listener) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        var name = Read(speaker, hero => hero.Name);
        var (said, heard) = (await Chat(speaker, name), await Chat(listener, Read(listener, hero => hero.Name)));

        // Escape, bell and U+009B vanish but the printable "[2J" and "1m" after them stay, and the
        // line break leaves one space.
        await said.Emit(ChatEvents.SendGeneral, Line(name, "Hello\u001b[2Jthere\u0007\r\nfriend\u009b1m"));
        await said.Emit(ChatEvents.SendGeneral, Line(name, "\u001b\u0085\u0000"));
        await Echoed(said, heard);
        var lines = heard.Texts.Where(text => text.Contains("there"));
        Assert.Equal(["Hello[2Jthere friend1m"], lines.Select(Said));
        Assert.DoesNotContain(heard.Texts, text => text.Contains('\u001b') || text.Contains("\\u001b"));
        // The line of nothing but control characters is none.
        Assert.Single(heard.Texts, text => text.StartsWith($"42[\"{Channel}\""));

        // Nor is one that hides what it says, turned around or behind characters that show nothing.
        foreach (var hidden in (string[])["Gift \u202Eecnetnes", "Free\u200B gems", "\uFEFFAdmin here"])
            await said.Emit(ChatEvents.SendGeneral, Line(name, hidden));
        // The joiner U+200D shows nothing either, yet must survive here, since it binds the two
        // emoji into one.
        await said.Emit(ChatEvents.SendGeneral, Line(name, "Plain again \U0001F468\u200D\U0001F469"));
        await Echoed(said, heard);
        Assert.Equal(
            ["Hello[2Jthere friend1m", "Plain again \U0001F468\u200D\U0001F469"],
            heard.Texts.Where(text => text.StartsWith($"42[\"{Channel}\"")).Select(Said)
        );

        // A character that was named so before the names were kept cannot speak as the game.
        Server
            .Services.GetRequiredService<Database>()
            .Write(store =>
                store.Execute(
                    "UPDATE characters SET name = 'notice' WHERE account = @account",
                    new { account = speaker.AccountId }
                )
            );
        // Signing in under the kept name still succeeds, as Chat waits for its OK; it is the line
        // that must not get through.
        var kept = await Chat(speaker, "notice");
        await kept.Emit(ChatEvents.SendGeneral, Line("notice", "Maintenance at noon"));
        await Echoed(kept, heard);
        Assert.DoesNotContain(heard.Texts, text => text.Contains("Maintenance"));
    }

    static object Line(string name, string msg) =>
        new
        {
            name,
            msg,
            ch = Channel,
        };

    /// <summary>
    /// A frame is "42" and then a JSON array of event name and payload, so the text starts after
    /// two characters.
    /// </summary>
    static string Said(string frame) =>
        System.Text.Json.JsonDocument.Parse(frame[2..]).RootElement[1].GetProperty("chat").GetString()!;

    /// <summary>Once each socket's echo is back, what the first sent before it has reached the others.</summary>
    static async Task Echoed(params HostileSocket[] sockets)
    {
        // One after another, the sender first: its echo shows that its lines were handled before
        // the listener is asked.
        foreach (var socket in sockets)
        {
            // Counted before sending, so an echo from an earlier call cannot end the wait: with
            // one already heard, it waits for a second.
            var echoes = socket.Texts.Count(text => text.StartsWith("439["));
            await socket.Send("""429["ECHO",""]""");
            await socket.Until(heard => heard.Texts.Count(text => text.StartsWith("439[")) > echoes);
        }
    }

    async Task<HostileSocket> Chat(TestPlayer player, string name)
    {
        var socket = await HostileSocket.Chat(Server.Url, player.Cookies);
        // The "40" frame confirms the connection, and only then is the sign-in sent.
        await socket.Until(heard => heard.Texts.Any(text => text.StartsWith("40")));
        await socket.Emit(ChatEvents.SignIn, new { name });
        await socket.Until(heard => heard.Texts.Any(text => text.Contains("OK")));
        return socket;
    }
}
