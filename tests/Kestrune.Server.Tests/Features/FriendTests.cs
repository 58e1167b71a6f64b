/*
 * Drives the friend scripts with two or three novices and checks each step from both sides, since
 * a request, friendship or block touches two saved heroes. The small form builders name the caller
 * by getname and the other player by id, name or both, as each script expects; Names posts a list
 * script and returns the names in its reply. Most steps rest on the state left by the one before,
 * so their order matters. The older lists answer in plain text and need a check value, which Older
 * computes.
 */
using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Server.Tests.Features;

public sealed class FriendTests : ServerTest
{
    [Fact]
    public async Task A_request_shows_on_both_sides_and_accepting_makes_each_the_others_friend()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        var (annName, boName) = (NameOf(ann), NameOf(bo));

        Assert.Equal(eError.Success, await ann.CodeOf(AddFriend, Ask(ann, bo)));
        Assert.Equal([boName], await Names(ann, SentRequests, Reply.Players));
        Assert.Equal([annName], await Names(bo, ReceivedRequests, Reply.Received));
        // A pending request blocks a second one in either direction, not just a repeat by its
        // sender.
        Assert.Equal(eError.AlreadyRequested, await ann.CodeOf(AddFriend, Ask(ann, bo)));
        Assert.Equal(eError.AlreadyRequested, await bo.CodeOf(AddFriend, Ask(bo, ann)));

        Assert.Equal(eError.Success, await bo.CodeOf(AnswerRequest, Answer(bo, ann, Accept)));
        Assert.Equal([boName], await Names(ann, FriendList, Reply.Players));
        Assert.Equal([annName], await Names(bo, FriendList, Reply.Players));
        // Accepting must also clear the request from both sides, or it would linger beside the
        // friendship.
        Assert.Empty(await Names(ann, SentRequests, Reply.Players));
        Assert.Empty(await Names(bo, ReceivedRequests, Reply.Received));
        Assert.Equal(eError.AlreadyFriend, await ann.CodeOf(AddFriend, Ask(ann, bo)));

        var friend = (await ann.Post(FriendList, Own(ann)))[Reply.Players]![0]!;
        // Signing in alone does not count as being online here: the friend is shown offline and on
        // channel 0.
        Assert.Equal(
            (bo.AccountId, 0, Offline, 0),
            (
                (long)friend[Reply.Id]!,
                (int)friend[Reply.Character]!,
                (string)friend[Reply.Status]!,
                (int)friend[Reply.Channel]!
            )
        );
        // The lobby's own script must agree with the friend list about the relation.
        var touch = await ann.Post(Script.Lobby.TouchCharacter, new { other_idnum = bo.AccountId, other_chnum = 0 });
        Assert.Equal(1, (int)touch[nameof(Relation.isFriend)]!);
    }

    [Fact]
    public async Task Cancel_reject_and_decline_end_what_was_between_the_two_on_both_sides()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));

        await ann.Post(AddFriend, Ask(ann, bo));
        // Only the sender may cancel. The refusal leaves the request in place, so Ann can still
        // cancel it next.
        Assert.Equal(eError.ClientDataError, await bo.CodeOf(AnswerRequest, Answer(bo, ann, Cancel)));
        Assert.Equal(eError.Success, await ann.CodeOf(AnswerRequest, Answer(ann, bo, Cancel)));
        Assert.Empty(await Names(bo, ReceivedRequests, Reply.Received));

        // Each round starts with a new request, which works only if the round before left nothing
        // pending between the two.
        await ann.Post(AddFriend, Ask(ann, bo));
        Assert.Equal(eError.Success, await bo.CodeOf(AnswerRequest, Answer(bo, ann, Reject)));
        Assert.Empty(await Names(ann, SentRequests, Reply.Players));

        await ann.Post(AddFriend, Ask(ann, bo));
        // Declining works on a pending request as well as on a friendship, which the last round
        // ends with the same script.
        Assert.Equal(eError.Success, await bo.CodeOf(DeclineFriend, Decline(bo, ann)));
        Assert.Empty(await Names(ann, SentRequests, Reply.Players));

        await ann.Post(AddFriend, Ask(ann, bo));
        await bo.Post(AnswerRequest, Answer(bo, ann, Accept));
        Assert.Equal(eError.Success, await ann.CodeOf(DeclineFriend, Decline(ann, bo)));
        Assert.Empty(await Names(bo, FriendList, Reply.Players));
        // Declining when nothing is left between the two still succeeds.
        Assert.Equal(eError.Success, await ann.CodeOf(DeclineFriend, Decline(ann, bo)));
    }

    [Fact]
    public async Task The_form_names_the_callers_character_and_the_other_by_his_own_name()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        // Each case breaks one thing: a caller's name that is not his, a friend's name that does
        // not match the id, a request to oneself, a list asked for under another's name, and an
        // unknown answer type.
        var cases = new (TestPlayer Caller, Script Script, object Form)[]
        {
            (ann, AddFriend, Ask(ann, bo, getname: NameOf(bo))),
            (ann, AddFriend, Ask(ann, bo, friendname: NameOf(ann))),
            (ann, AddFriend, Ask(ann, ann)),
            (ann, FriendList, new { getname = NameOf(bo) }),
            (ann, AnswerRequest, Answer(ann, bo, type: 3)),
        };
        foreach (var (caller, script, form) in cases)
            Assert.Equal(eError.ClientDataError, await caller.CodeOf(script, form));
        Assert.Empty(await Names(bo, ReceivedRequests, Reply.Received));
    }

    [Fact]
    public async Task A_block_ends_the_friendship_and_requests_and_refuses_new_ones_until_lifted()
    {
        var (ann, bo, cy) = (
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice)
        );
        // Bo becomes a friend and Cy is left with a pending request, so the two blocks below cover
        // both states.
        await ann.Post(AddFriend, Ask(ann, bo));
        await bo.Post(AnswerRequest, Answer(bo, ann, Accept));
        await ann.Post(AddFriend, Ask(ann, cy));

        Assert.Equal(eError.Success, await ann.CodeOf(BlockCharacter, Block(bo)));
        Assert.Equal(eError.Success, await ann.CodeOf(BlockCharacter, Block(cy)));
        Assert.Empty(await Names(bo, FriendList, Reply.Players));
        Assert.Empty(await Names(cy, ReceivedRequests, Reply.Received));
        var blocked = (await ann.Post(BlockedList))[Reply.Blocked]!.AsArray();
        // Compares the keys in order, so moving or adding a member in the reply fails as well.
        Assert.Equal(
            [Reply.Name, Reply.Level, Reply.BlockedId, Reply.BlockedCharacter],
            blocked[0]!.AsObject().Select(member => member.Key)
        );
        Assert.Equal([bo.AccountId, cy.AccountId], blocked.Select(player => (long)player![Reply.BlockedId]!));
        // A block by one refuses requests from both, the blocker included.
        Assert.Equal(eError.ClientDataError, await bo.CodeOf(AddFriend, Ask(bo, ann)));
        Assert.Equal(eError.ClientDataError, await ann.CodeOf(AddFriend, Ask(ann, bo)));
        // Ann is missing from Bo's recommendations because she blocked him; Cy stays, as nothing
        // stands between Cy and Bo.
        Assert.DoesNotContain(NameOf(ann), await Names(bo, RecommendedList, Reply.Recommended));
        Assert.Equal([NameOf(cy)], await Names(bo, RecommendedList, Reply.Recommended));

        // This form leaves out whom to unblock, so it is refused and the block stays.
        Assert.Equal(eError.ClientDataError, await ann.CodeOf(UnblockCharacter, Own(ann)));
        Assert.Equal(eError.Success, await ann.CodeOf(UnblockCharacter, Unblock(ann, bo)));
        Assert.Equal([NameOf(cy)], (await ann.Post(BlockedList))[Reply.Blocked]!.AsArray().Select(Name));
        // Lifting the block opens requests again but does not bring the friendship back, so Bo can
        // ask anew.
        Assert.Equal(eError.Success, await bo.CodeOf(AddFriend, Ask(bo, ann)));
    }

    [Fact]
    public async Task Full_lists_refuse_a_request_with_the_code_of_whose_list_is_full()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        // Ann asks Bo in each case, so the code depends on whose list is full: the caller's own or
        // the target's.
        var cases = new (TestPlayer Full, Action<FriendBook> Fill, eError Code)[]
        {
            (ann, book => book.Friends = Strangers(Friendships.MostFriends), eError.FriendCountOver),
            (bo, book => book.Friends = Strangers(Friendships.MostFriends), eError.TargetFriendCountOver),
            (ann, book => book.Sent = Strangers(Friendships.MostRequests), eError.RequestExceeded),
            (bo, book => book.Received = Strangers(Friendships.MostRequests), eError.TargetRequestExceeded),
        };
        foreach (var (full, fill, code) in cases)
        {
            Change(full, hero => fill(hero.State<FriendBook>()));
            Assert.Equal(code, await ann.CodeOf(AddFriend, Ask(ann, bo)));
            // The lists are emptied before the next case, as one left full would be reported in
            // its place.
            Change(full, hero => hero.State<FriendBook>().Friends = hero.State<FriendBook>().Sent = []);
            Change(full, hero => hero.State<FriendBook>().Received = []);
        }
        // Friends that no longer exist are not listed.
        Assert.Equal(eError.Success, await ann.CodeOf(AddFriend, Ask(ann, bo)));
        Assert.Equal([NameOf(bo)], await Names(ann, SentRequests, Reply.Players));
    }

    [Fact]
    public async Task A_search_finds_the_exact_name_alone()
    {
        var (ann, bo) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        // A search answers with one object, not an array, and with an empty object when nobody is
        // found.
        var found = (await ann.Post(SearchPlayer, Search(ann, NameOf(bo))))[Reply.Players]!.AsObject();
        Assert.Equal(
            [Reply.Name, Reply.Level, Reply.Id, Reply.Character, Reply.ActiveDate, Reply.Status, Reply.Channel],
            found.Select(member => member.Key)
        );
        Assert.Equal(NameOf(bo), (string)found[Reply.Name]!);
        // Another letter case, the caller's own name, an empty name and an unknown one each find
        // nobody, without an error.
        foreach (var name in new[] { NameOf(bo).ToUpperInvariant(), NameOf(ann), "", "nobody" })
            Assert.Empty((await ann.Post(SearchPlayer, Search(ann, name)))[Reply.Players]!.AsObject());
    }

    [Fact]
    public async Task The_older_lists_name_each_player_with_his_level_and_how_long_ago_he_was_seen()
    {
        var (ann, bo, cy) = (
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice),
            await SignIn(SavedGame.Novice)
        );
        // An empty list is the text 0, unlike the empty text that a refused form gets below.
        Assert.Equal("0", await Legacy(ann, OwnFriends));
        // Marks both as seen now, so the time since then starts at zero in the list below.
        foreach (var player in new[] { bo, cy })
            Change(player, hero => hero.Presence.See("Channel1", Clock.GetUtcNow()));
        await bo.Post(AddFriend, Ask(bo, ann));
        await cy.Post(AddFriend, Ask(cy, ann));
        // Fields are parted by dashes and players within a field by commas: the count, the names
        // and the levels come first, and the days, hours and minutes since each was seen come
        // last.
        Assert.Equal($"2-{NameOf(bo)},{NameOf(cy)}-1,1-0,0-0,0-0,0-0,0", await Legacy(ann, FriendRequests));

        await ann.Post(AnswerRequest, Answer(ann, bo, Accept));
        // 26 hours and 3 minutes are 1 day, 2 hours and 3 minutes, the 1-2-3 that ends the
        // expected text.
        Clock.Advance((TimeSpan.FromHours(26) + TimeSpan.FromMinutes(3)).TotalSeconds);
        Assert.Equal($"1-{NameOf(bo)}-1-0-1-2-3", await Legacy(ann, OwnFriends));
        Assert.DoesNotContain(NameOf(bo), await Legacy(ann, RecommendedFriends));

        // A wrong check value, another's name with a check value that fits it, and another
        // player's whole form are each refused with an empty text.
        foreach (var form in new object[] { Older(ann, codec: "0"), Older(ann, getname: NameOf(bo)), Older(bo) })
            Assert.Equal("", await ann.PostForText(OwnFriends, form));
    }

    Task<string> Legacy(TestPlayer player, Script list) => player.PostForText(list, Older(player));

    /// <summary>
    /// The check value is computed from the name actually sent, so a false getname still carries a
    /// matching one and the test reaches the check of the name itself.
    /// </summary>
    object Older(TestPlayer player, string? getname = null, string? codec = null)
    {
        var name = getname ?? NameOf(player);
        return new
        {
            idnum = player.AccountId,
            getname = name,
            codec = codec ?? CheckValues.Codec(WireSettings.LoadingPassCode, name, player.AccountId),
        };
    }

    string NameOf(TestPlayer player) => Read(player, hero => hero.Name);

    /// <summary>
    /// Ids that belong to no player in these tests: a count of 3 gives 100001, 100002 and 100003.
    /// They fill a list up to its limit without signing anyone in.
    /// </summary>
    static List<long> Strangers(int count) => [.. Enumerable.Range(1, count).Select(id => 100_000L + id)];

    static string Name(JsonNode? player) => (string)player![Reply.Name]!;

    /// <summary>
    /// Sends just the caller's name, so it suits the list scripts that need nothing more. A missing
    /// key throws and fails the test.
    /// </summary>
    async Task<List<string>> Names(TestPlayer player, Script list, string key) =>
        [.. (await player.Post(list, Own(player)))[key]!.AsArray().Select(Name)];

    object Own(TestPlayer player) => new { getname = NameOf(player) };

    /// <summary>
    /// The other player is named twice, by id and by name, and the server compares the two. The
    /// optional names let a test falsify one while the rest stays right.
    /// </summary>
    object Ask(TestPlayer caller, TestPlayer other, string? getname = null, string? friendname = null) =>
        new
        {
            getname = getname ?? NameOf(caller),
            friend_idnum = other.AccountId,
            friend_chargen = 0,
            friendname = friendname ?? NameOf(other),
        };

    /// <summary>
    /// The same form serves sender and receiver; the type says whether the caller accepts, rejects
    /// or cancels.
    /// </summary>
    object Answer(TestPlayer caller, TestPlayer other, int type) =>
        new
        {
            getname = NameOf(caller),
            friend_idnum = other.AccountId,
            friend_chargen = 0,
            getfriend = NameOf(other),
            type,
        };

    /// <summary>
    /// Names the other player without his id, unlike Ask and Answer.
    /// </summary>
    object Decline(TestPlayer caller, TestPlayer other) => new { getname = NameOf(caller), getfriend = NameOf(other) };

    object Unblock(TestPlayer caller, TestPlayer other) => new { getname = NameOf(caller), getfriend = NameOf(other) };

    object Search(TestPlayer caller, string friendname) => new { getname = NameOf(caller), friendname };

    /// <summary>
    /// Goes by id alone and leaves the caller out, so it needs no hero to be read and can be
    /// static.
    /// </summary>
    static object Block(TestPlayer other) => new { iblockid = other.AccountId, iblockgen = 0 };
}
