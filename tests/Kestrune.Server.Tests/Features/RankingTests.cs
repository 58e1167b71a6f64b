/*
 * Checks the level ranking that players query over the chat socket: its pages, its views around a
 * player and among friends, and its upkeep as characters change. The tests set levels directly on
 * signed-in characters, open a chat with SignedIn and question it with Ask. Answers arrive as
 * plain socket texts, so Ask counts those already received and waits for one more, which means a
 * chat can take only one question at a time. Data turns an answer into alternating names and
 * levels for the assertions.
 */
using System.Text.Json.Nodes;
using static Kestrune.Protocol.Chat.RankingEvents;

namespace Kestrune.Server.Tests.Features;

public sealed class RankingTests : ServerTest
{
    [Fact]
    public async Task Levels_come_ten_a_page_highest_first_with_the_askers_own_place_and_then_an_end()
    {
        var players = new List<TestPlayer>();
        // Player i gets level 10 + i, so names[11] leads with 21, and the asker names[3] has level
        // 13 with eight players above it, hence rank 9.
        for (var level = 10; level < 22; level++)
        {
            var player = await SignIn(SavedGame.Novice);
            Change(player, hero => hero.Profile.Level = level);
            players.Add(player);
        }
        var names = players.Select(player => Read(player, hero => hero.Name)).ToList();
        var chat = await SignedIn(players[3], names[3]);

        // The name sent is not the asker's, yet the rank that comes back is, so it must follow
        // from the chat's sign-in.
        var first = await Ask(chat, Level, "someone else", "0");
        Assert.Equal(0, (int)first[Reply.StartPos]!);
        Assert.Equal([names[11], "21", names[10], "20"], Data(first).Take(4));
        Assert.Equal(20, Data(first).Count);
        Assert.Equal("9", $"{first[Reply.MyRank]}");
        Assert.Equal([names[3]], Texts(first[Reply.Online]));

        var second = await Ask(chat, Level, names[3], "10");
        Assert.Equal(10, (int)second[Reply.StartPos]!);
        Assert.Equal([names[1], "11", names[0], "10"], Data(second));
        // With twelve characters ranked, nothing follows place 12, and the answer carries the end
        // marker.
        Assert.NotNull((await Ask(chat, Level, names[3], "12"))[Reply.Bottom]);

        // names[0] is last of twelve, so a full window of ten has to start at position 2, counted
        // from zero.
        var around = await Ask(chat, AroundPlayer, names[0], "0");
        Assert.Equal((2, 20), ((int)around[Reply.StartPos]!, Data(around).Count));
        var friends = await Ask(chat, AmongFriends, names[0], "0");
        Assert.Equal([names[3], "13"], Data(friends));
        Assert.Equal("1", $"{friends[Reply.MyRank]}");
    }

    /// <summary>
    /// The ranking is kept in order as characters change rather than read from all of them at each request, and
    /// stays true to each level gained, character made or deleted, and restart.
    /// </summary>
    [Fact]
    public async Task The_ranking_follows_each_level_gained_character_made_and_deleted()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        Change(ann, hero => hero.Profile.Level = 20);
        Change(bo, hero => hero.Profile.Level = 30);
        var (annName, boName) = (Read(ann, hero => hero.Name), Read(bo, hero => hero.Name));
        var chat = await SignedIn(ann, annName);
        Assert.Equal([boName, "30", annName, "20"], Data(await Ask(chat, Level, annName, "0")));

        // The level changes while the chat stays open, so the next answer shows whether the
        // ranking moved Ann from second place to first.
        Change(ann, hero => hero.Profile.Level = 31);
        var levelled = await Ask(chat, Level, annName, "0");
        Assert.Equal([annName, "31", boName, "30"], Data(levelled));
        Assert.Equal("1", $"{levelled[Reply.MyRank]}");

        var slot = (Script.Common.Field.Character, (object)1);
        await ann.Post(Script.Selection.CreateCharacter, Form(slot, (Script.Selection.Field.UserName, "Robin")));
        Assert.Equal([annName, "31", boName, "30", "Robin", "1"], Data(await Ask(chat, Level, annName, "0")));
        await ann.Post(Script.Deletion.DeleteCharacter, Form(slot));
        // The old chat belongs to the server before the restart, so a new one is signed in before
        // asking again.
        await Restart(Options);
        chat = await SignedIn(ann, annName);
        Assert.Equal([annName, "31", boName, "30"], Data(await Ask(chat, Level, annName, "0")));
    }

    async Task<HostileSocket> SignedIn(TestPlayer player, string name)
    {
        var chat = await HostileSocket.Chat(Server.Url, player.Cookies);
        await chat.Emit(ChatEvents.SignIn, new { name });
        await chat.Until(socket => socket.Texts.Any(text => text.Contains(ChatEvents.SignedIn)));
        return chat;
    }

    static async Task<JsonNode> Ask(HostileSocket chat, string ask, string name, string afterRank)
    {
        // Counted before sending, because earlier answers stay in the socket's texts and would
        // otherwise end the wait at once.
        var before = Answers(chat).Count;
        await chat.Emit(
            ask,
            new Dictionary<string, string>
            {
                [Field.Name] = name,
                [Field.ScrollType] = "bot",
                [Field.AfterRank] = afterRank,
            }
        );
        await chat.Until(socket => Answers(socket).Count > before);
        return Answers(chat)[^1];
    }

    /// <summary>
    /// A Socket.IO event is the prefix 42 followed by a JSON array of event name and payload, so
    /// two characters are cut and element 1 is taken.
    /// </summary>
    static List<JsonNode> Answers(HostileSocket chat) =>
        [
            .. chat
                .Texts.Where(text => text.StartsWith($"42[\"{Ranking}\""))
                .Select(text => JsonNode.Parse(text[2..])![1]!),
        ];

    static List<string> Data(JsonNode answer) => Texts(answer[Reply.Data]);

    static List<string> Texts(JsonNode? array) => [.. array!.AsArray().Select(item => $"{item}")];
}
