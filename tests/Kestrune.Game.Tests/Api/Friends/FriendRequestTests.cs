/*
 * Exercises the friend requests: lists turned into columns, refusals turned into messages, the
 * search for one player, and unblocking. Tests queue a JSON reply on Server, run the request with
 * a callback and check what the callback received, the form, the error screen and the reports. The
 * constructor sets the player's own name and character, which reach the forms as getname=Robin and
 * chargen=1.
 */
using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Game.Tests.Api.Friends;

public sealed class FriendRequestTests : ServedScreenTest
{
    public FriendRequestTests()
    {
        GameInformation.UserUniqueID = "id1";
        GameInformation.FinalUsername = "Robin";
        GameInformation.CharacterPlayer = 1;
    }

    static Friend_Instance Friend => ServerFunction.Friend;

    /// <summary>
    /// Expects an open error screen; without one the lookup gives null and the test fails here.
    /// </summary>
    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    [Fact]
    public void A_list_arrives_as_columns_in_the_servers_order_and_an_empty_one_as_nothing()
    {
        Server.Reply(
            FriendList,
            "{'friendList':{'retCode':1,'friendList':[{'Player_Name':'Ann','Player_Level':12,'Player_ID':5,"
                + "'Player_Chargen':1,'Player_Active_Date':'2026-01-02 03:04:05','PlayerStatus':'Online','Channel':3},"
                + "{'Player_Name':'Bo','Player_Level':7,'Player_ID':9,'Player_Chargen':0,'Player_Active_Date':'',"
                + "'PlayerStatus':'Offline','Channel':0}]}}"
        );
        FriendColumns? friends = null;
        Run(Friend.PlayerFriendsList(list => friends = list));
        // A column keeps the order of the reply, and numbers arrive as text: levels 12 and 7
        // become "12" and "7".
        Assert.Equal(["Ann", "Bo"], friends!["name"]);
        Assert.Equal(["12", "7"], friends["level"]);
        Assert.Equal(["3", "0"], friends["channel"]);
        Assert.Equal(7, friends.Count);
        Assert.Contains("getname=Robin", Server.LastForm);

        Server.Reply(
            BlockedList,
            "{'blockListCanUnblock':{'retCode':1,'blockInfo':[{'Player_Name':'Cy','Player_Level':3,'Blocked_ID':4,'Blocked_CharGen':1}]}}"
        );
        Run(Friend.FriendBlockList(list => friends = list));
        // The blocked list has four columns in place of seven, and its id column is taken from
        // Blocked_ID.
        Assert.Equal(["name", "level", "id", "gender"], friends!.Keys);
        Assert.Equal(["4"], friends["id"]);

        foreach (var empty in new[] { "[]", "{}", "0" })
        {
            Server.Reply(SentRequests, $"{{'addFriendList':{{'retCode':1,'friendList':{empty}}}}}");
            // The flag is needed because friends is already null from the second round on, so null
            // alone would not prove that the callback ran.
            var called = false;
            Run(Friend.FriendAddList(list => (friends, called) = (list, true)));
            Assert.True(called);
            Assert.Null(friends);
        }
    }

    [Theory]
    [InlineData(-83, "I already made a request.", true)]
    [InlineData(-84, "He's already friends.", false)]
    [InlineData(-86, "Target's friends are full.", false)]
    public void A_friend_refusal_shows_its_own_message_and_calls_nothing(int code, string message, bool onlyAsking)
    {
        // The id is taken from the last element, hence friend_idnum=5 in the form.
        var record = new[] { "Ann", "", "1", "5" };
        var called = false;
        Server.Reply(AddFriend, $"{{'addFriend':{{'retCode':{code}}}}}");
        Run(Friend.AddFriends(record, () => called = true));
        Assert.Equal(message, Message);
        Assert.Contains("friend_idnum=5", Server.LastForm);
        Assert.Empty(Server.Reports);

        Screens.Close(DynamicErrorScreen.Panel);
        Server.Reply(AnswerRequest, $"{{'acceptFriend':{{'retCode':{code}}}}}");
        Run(Friend.AcceptFriends(record, Cancel, () => called = true));
        // Code -83 is a known refusal when asking but not when accepting, so accepting reports it
        // as an error. Codes -84 and -86 are known to both requests and leave no report.
        Assert.Equal(onlyAsking, Server.Reports.Count > 0);
        Assert.Contains("type=1", Server.LastForm);
        Assert.False(called);
    }

    [Fact]
    public void A_search_gives_the_one_player_or_an_empty_table_and_an_unblock_without_a_name_names_nobody()
    {
        Dictionary<string, string>? found = null;
        // Two replies are queued and used in order: friendList is a single object here, not an
        // array, and the empty object becomes an empty table, where the list requests give null.
        Server.Reply(
            Script.Friends.SearchPlayer,
            "{'searchFriend':{'retCode':1,'friendList':{'Player_Name':'Ann','Player_Level':12,'Player_ID':5,"
                + "'Player_Chargen':1,'Player_Active_Date':'d','PlayerStatus':'Online','Channel':2}}}",
            "{'searchFriend':{'retCode':1,'friendList':{}}}"
        );
        Run(Friend.SearchPlayer(result => found = result, "Ann"));
        Assert.Equal(("Ann", "12", "2"), (found!["name"], found["level"], found["channel"]));
        Assert.Contains("friendname=Ann", Server.LastForm);
        Run(Friend.SearchPlayer(result => found = result, "Nobody"));
        Assert.Empty(found!);

        Server.Reply(UnblockCharacter, "{'unblockCharacter':{'retCode':1}}");
        var unblocked = false;
        Run(Friend.UnBlock("", () => unblocked = true));
        Assert.True(unblocked);
        // An empty name leaves the friend field out of the form altogether, and the request still
        // succeeds and runs its callback.
        Assert.DoesNotContain(Field.Friend, Server.LastForm);
        Assert.Contains("chargen=1", Server.LastForm);
    }
}
