/*
 * Runs OLDFriend's requests, whose replies are delimited text, and the FriendsSlot row against
 * queued server replies. Each OLDFriend request is a coroutine that hands its result to a
 * callback; Run steps it frame by frame, and the test then looks at what the callback received.
 * When a text cannot be read, the callback stays uncalled and the exception lands in Escaped,
 * where the test counts and removes it. The row posts its friend request in the plain-text form,
 * but its unblock and removal ask through a yes/no dialog first and get JSON replies.
 */
using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Game.Tests.Social.Friends;

/// <summary>The plain-text friend requests, and the older friend row that posts two of them itself.</summary>
public sealed class LegacyFriendTests : ServedScreenTest
{
    /// <summary>
    /// These values come back in the expected forms as getname=Robin, idnum=3 and chargen=1, so
    /// changing one here breaks the literals below.
    /// </summary>
    public LegacyFriendTests()
    {
        (GameInformation.FinalUsername, GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer) = (
            "Robin",
            3,
            1
        );
    }

    /// <summary>
    /// Shared by the tests, which take each result from the callback and not from this object.
    /// </summary>
    static readonly OLDFriend Group = new();

    /// <summary>
    /// Without an open error dialog this is empty, so an expected "" stands for no message shown.
    /// </summary>
    static string Message => Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText ?? "";

    /// <summary>
    /// Stops after 600 frames even if the coroutine has not ended, and does not fail by itself. The
    /// assertions that follow have to notice a request that hangs.
    /// </summary>
    void Run(IEnumerator steps)
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        for (var frame = 0; frame < 600 && task.IsRunning; frame++)
            Frames();
    }

    /// <summary>
    /// Puts several columns into one text, so that a single assertion shows which column landed
    /// where: ["A", "B"] and ["C", "D"] give "A,B C,D".
    /// </summary>
    static string Joined(params string[][] columns) =>
        string.Join(' ', columns.Select(column => string.Join(',', column)));

    /// <summary>
    /// The check value starts with idnum 3 and chargen 1, then takes the given values in order:
    /// Codec("Robin", "5", "0", "Ann") covers 3, 1, Robin, 5, 0, Ann.
    /// </summary>
    static string Codec(params object[] values) => CheckValues.Codec(WireSettings.LoadingPassCode, [3, 1, .. values]);

    /// <summary>
    /// Both requests read the same text, cut at "@" and then at ",". Its last three columns, A,B
    /// then C,D then E,F, are online, channel and date for the friends, but date, online and
    /// channel for the received requests.
    /// </summary>
    [Fact]
    public void The_own_friends_put_the_state_before_the_date_and_the_other_lists_after_it()
    {
        const string Reply = "2@Ann,Bo@5,6@7,8@0,1@A,B@C,D@E,F";
        FriendColumns? friends = null,
            received = null;
        // The null is a lost attempt. The friends' list asks again within the same run, which
        // makes two calls, and the received requests add the third one counted below.
        Server.Reply(Legacy.FriendList, null, Reply).Reply(Legacy.ReceivedRequests, Reply);
        Run(Group.PlayerFriendsList(list => friends = list));
        Run(Group.FriendRequest(list => received = list));

        Assert.Equal("A,B C,D E,F", Joined(friends!["online"], friends["channel"], friends["date"]));
        Assert.Equal("A,B C,D E,F", Joined(received!["date"], received["online"], received["channel"]));
        Assert.Equal(["Ann", "Bo"], friends["name"]);
        Assert.Equal($"idnum=3&chargen=1&getname=Robin&codec={Codec("Robin")}", $"{Server.Calls[^1].Form}");
        Assert.Equal(3, Server.Calls.Count);
    }

    /// <summary>Without a separator the friends' list reads "lone" as its count, which fails in its task.</summary>
    [Theory]
    [InlineData("@Ann@5")]
    [InlineData("lone")]
    public void A_list_without_players_or_a_recommendation_without_a_separator_calls_nothing(string reply)
    {
        var called = false;
        Server.Reply(Legacy.FriendList, reply).Reply(Legacy.RecommendedList, reply);
        Run(Group.PlayerFriendsList(_ => called = true));
        Run(Group.RecommendedFriends(_ => called = true));
        Assert.False(called);
        Assert.Equal(reply == "lone" ? 1 : 0, Escaped.RemoveAll(failure => failure is FormatException));
    }

    /// <summary>The three lists that count their players fail in their task at a count that is no number.</summary>
    [Theory]
    [InlineData("friends")]
    [InlineData("received")]
    [InlineData("sent")]
    public void A_count_that_is_no_number_fails_with_nothing_called(string kind)
    {
        var called = false;
        // Building the steps sends nothing yet. The request goes out when Run drives them, after
        // the reply has been queued.
        var (script, steps) = kind switch
        {
            "friends" => (Legacy.FriendList, Group.PlayerFriendsList(_ => called = true)),
            "received" => (Legacy.ReceivedRequests, Group.FriendRequest(_ => called = true)),
            _ => (Legacy.SentRequests, Group.FriendAddList(_ => called = true)),
        };
        // Everything but the count is well formed, so the failure can come from "two" alone.
        Server.Reply(script, "two@Ann,Bo@5,6@7,8@0,1@A,B@C,D@E,F");
        Run(steps);

        Assert.False(called);
        Assert.Empty(Server.Reports);
        // RemoveAll both counts the exceptions and takes them out of Escaped, so an expected
        // failure is not left there.
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is FormatException));
    }

    [Fact]
    public void Blocked_players_come_in_four_pieces_and_a_search_gives_one_player()
    {
        FriendColumns? blocked = null;
        Dictionary<string, string>? found = null;
        // The blocked list is cut at "+" and has no count in front, unlike the lists cut at "@".
        Server.Reply(Legacy.BlockedList, "Cy,Di+3,4+7,8+1,0");
        // Counted from 0, piece 1 is the name, 2 the level, 5 the date and 7 the channel. The
        // leading 1 is not part of the player.
        Server.Reply(Legacy.SearchPlayer, "1@Ann@12@5@1@d@Online@2");
        Run(Group.FriendBlockList(list => blocked = list));
        Run(Group.SearchPlayer(result => found = result, "Ann"));

        Assert.Equal(["name", "level", "id", "gender"], blocked!.Keys);
        Assert.Equal(["7", "8"], blocked["id"]);
        Assert.Equal(("Ann", "12", "d", "2"), (found!["name"], found["level"], found["date"], found["channel"]));
    }

    /// <summary>A text with fewer pieces than its columns fails in its task, and nothing is called or reported.</summary>
    [Theory]
    [InlineData("friends", "2@Ann,Bo@5,6")]
    [InlineData("search", "1@Ann@12")]
    [InlineData("blocked", "Cy+3")]
    public void A_text_short_of_its_pieces_fails_with_nothing_called(string kind, string reply)
    {
        var called = false;
        var (script, steps) = kind switch
        {
            "friends" => (Legacy.FriendList, Group.PlayerFriendsList(_ => called = true)),
            "search" => (Legacy.SearchPlayer, Group.SearchPlayer(_ => called = true, "Ann")),
            _ => (Legacy.BlockedList, Group.FriendBlockList(_ => called = true)),
        };
        Server.Reply(script, reply);
        Run(steps);

        Assert.False(called);
        Assert.Empty(Server.Reports);
        // The friends' count of 2 parses, so the failure comes later, when a piece that is not
        // there is read by its index. That is why this is not the FormatException of a bad count.
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
    }

    /// <summary>
    /// The whole reply is compared, not its first number: "5+1" brings no message although "5"
    /// does, and "0+1" does not count as sent. An unknown code such as "9" ends without a message,
    /// a callback or a report.
    /// </summary>
    [Theory]
    [InlineData("0", "", true)]
    [InlineData("3", "The number of friend requests has reached the limit. Please delete the existing request.", false)]
    [InlineData("5", "I already made a request.", false)]
    [InlineData("6", "He's already friends.", false)]
    [InlineData("9", "", false)]
    [InlineData("0+1", "", false)]
    [InlineData("5+1", "", false)]
    public void Asking_answers_with_the_friend_messages_and_ignores_the_rest(string reply, string message, bool sent)
    {
        var called = false;
        Server.Reply(Legacy.AddFriend, reply);
        Run(Group.AddFriends(["Ann", "", "0", "5"], () => called = true));
        Assert.Equal((message, sent), (Message, called));
        // The check takes the row's values in another order than the array holds them: index 3,
        // then 2, then 0, which gives 5, 0 and Ann after the player's name.
        Assert.EndsWith($"getfriend=Ann&codec={Codec("Robin", "5", "0", "Ann")}", $"{Server.LastForm}");
        Assert.Empty(Server.Reports);
    }

    /// <summary>After a network error these start again on their own, and the attempt that failed ends at once.</summary>
    [Theory]
    [InlineData("unblock")]
    [InlineData("accept")]
    [InlineData("ask")]
    public void An_unblock_an_answer_and_a_request_that_are_lost_end_and_are_answered_by_their_new_attempt(string kind)
    {
        var called = false;
        var (script, steps) = kind switch
        {
            "unblock" => (Legacy.UnblockCharacter, Group.UnBlock("Ann", () => called = true)),
            "accept" => (Legacy.AnswerRequest, Group.AcceptFriends(["Ann", "", "0", "5"], Accept, () => called = true)),
            _ => (Legacy.AddFriend, Group.AddFriends(["Ann", "", "0", "5"], () => called = true)),
        };
        // The first attempt is lost, and "0" answers the one that follows.
        Server.Reply(script, null, "0");
        var task = CoroutineHandler.RunCoroutine(steps);
        // Steps the task by hand because the moment between the two attempts matters: the first
        // must have finished while the callback is still uncalled.
        for (var frame = 0; frame < 60 && task.IsRunning; frame++)
            Frames();
        Assert.Equal((true, false), (task.IsFinished, called));

        // The new attempt runs as a task of its own, so waiting for the first one is not enough to
        // see its answer.
        Seconds(1);
        Assert.True(called);
        Assert.Equal(2, Server.Calls.Count);
        // Equal forms show that the new attempt repeats the same values and check.
        Assert.Equal($"{Server.Calls[0].Form}", $"{Server.Calls[1].Form}");
    }

    [Fact]
    public void An_unblock_sends_the_name_even_when_empty_and_its_check_leaves_it_out()
    {
        var called = false;
        Server.Reply(Legacy.UnblockCharacter, "0").Reply(Legacy.AnswerRequest, "5");
        Run(Group.UnBlock("", () => called = true));
        Assert.True(called);
        Assert.Equal($"idnum=3&chargen=1&getname=Robin&getfriend=&codec={Codec("Robin")}", $"{Server.LastForm}");

        called = false;
        // Here a reply of "5" calls nothing and shows nothing, whereas AddFriends turns the same
        // code into a message.
        Run(Group.AcceptFriends(["Ann", "", "0", "5"], Cancel, () => called = true));
        Assert.False(called);
        Assert.Equal("", Message);
    }

    /// <summary>
    /// The row is built under the UI root with its labels filled by hand. Its playerID of 5 is what
    /// an unblock looks for in blockedPlayersList.
    /// </summary>
    static FriendsSlot Row(string name = "Ann", string level = "LV 12")
    {
        var row = Workshop
            .Create(() => FriendsSlot.Build().Owner, UIScreenManager.Instance.UiRoot.Owner)
            .Require<FriendsSlot>();
        (row.playerNameText.Text, row.playerLevelText.Text, row.playerID) = (name, level, 5);
        return row;
    }

    [Theory]
    [InlineData("0", false, "")]
    [InlineData("aaf0", true, "You can only send 10 friend invites daily.")]
    [InlineData("what", true, "")]
    public void The_older_row_goes_once_its_request_is_answered_and_says_why_it_stays(
        string reply,
        bool stays,
        string message
    )
    {
        var row = Row();
        // Each case loses its first attempt, so the row also has to send again on its own before
        // the reply under test arrives.
        Server.Reply(Legacy.AddFriend, null, reply);
        row.OnSendFriendRequestClick();
        Seconds(2);
        // Just "0" hides the row. "aaf0" keeps it and gives the daily limit as the reason, while
        // an unknown text keeps it without a word.
        Assert.Equal((stays, message), (row.Owner.Active, Message));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
        // This form puts idnum and chargen last, and its check covers the two names alone. The
        // Codec helper would add 3 and 1 in front, so CheckValues is called directly.
        Assert.Equal(
            $"getname=Robin&getfriend=Ann&codec={CheckValues.Codec(WireSettings.LoadingPassCode, "Robin", "Ann")}&idnum=3&chargen=1",
            $"{Server.LastForm}"
        );
    }

    /// <summary>
    /// The unblock question's translation takes the name; the removal's is joined with the name before the dialog looks
    /// it up, and no language file can hold every name, so it stands as joined.
    /// </summary>
    [Fact]
    public void In_Korean_the_unblock_question_takes_the_name_and_the_removal_is_asked_as_joined()
    {
        SpeakKorean();
        Row().OnUnblockClick();
        var dialog = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.Equal("정말 Ann님의 차단을 해제하시겠습니까?", dialog.MessageLabel.ShownText);
        // The first question is closed before the second is asked, so that the next Find returns
        // the removal's dialog.
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        Row("Bo").OnRemoveClick();
        dialog = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.Equal("Are you sure you want to delete Bo from your friends?", dialog.MessageLabel.ShownText);
    }

    [Fact]
    public void Unblocking_and_removing_from_the_older_row_ask_first_and_take_the_row_away()
    {
        // The row's ID is 5, so the unblock must remove "5" and leave "6".
        GameInformation.blockedPlayersList = ["5", "6"];
        var row = Row();
        row.OnUnblockClick();
        var dialog = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.Equal("Are you sure you want to unblock Ann?", dialog.MessageLabel.ShownText);
        Server.Reply(UnblockCharacter, "{'unblockCharacter':{'retCode':1}}");
        dialog.OnYesButtonClick();
        Seconds(1);
        Assert.False(row.Owner.Active);
        Assert.Equal(["6"], GameInformation.blockedPlayersList);
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));

        var friend = Row("Bo");
        friend.OnRemoveClick();
        dialog = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.Equal("Are you sure you want to delete Bo from your friends?", dialog.MessageLabel.ShownText);
        // The first Yes is refused and the second accepted.
        Server.Reply(DeclineFriend, "{'declineFriend':{'retCode':0}}", "{'declineFriend':{'retCode':1}}");
        dialog.OnYesButtonClick();
        Seconds(1);
        Screens.Close(DynamicErrorScreen.Panel);
        // A refusal leaves both the row and the question open, so the player can press Yes again
        // on the same dialog, as the next line does.
        Assert.True(friend.Owner.Active && Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        dialog.OnYesButtonClick();
        Seconds(1);
        // Holds only if both are gone, the row and the dialog.
        Assert.False(friend.Owner.Active || Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Assert.EndsWith("getfriend=Bo", $"{Server.LastForm}");
    }
}
