/*
 * Drives the friend screen and its list store against queued server replies, then checks the rows
 * shown, the forms posted and the records kept. A test queues its reply with Server.Reply before
 * the tap or call that asks for it, and lets frames pass with Seconds or Frames before it asserts,
 * because replies arrive later. Open shows the screen on the friends page and Choose moves it to
 * another tab. Players, Listed and Answered write the replies; Shown reads rows from the screen,
 * Store reads the copy behind it, and FormOf and CallsTo read the requests sent. The store and
 * GameInformation are both reached through statics, so the constructor sets the player's identity
 * before each test.
 */
using static Kestrune.Protocol.Scripts.Script.Friends;
using Kinds = Kestrune.Game.Social.Friends.FriendData.EDataKinds;
using Tab = Kestrune.Game.Social.Friends.FriendListScreen_Manager.EFriendListKinds;

namespace Kestrune.Game.Tests.Social.Friends;

public sealed class FriendScreenTests : ServedScreenTest
{
    public FriendScreenTests()
    {
        (GameInformation.UserUniqueID, GameInformation.FinalUsername) = ("id1", "Robin");
    }

    static FriendData Store => FriendData.Instance;

    /// <summary>
    /// Values follow from the position, so a test can foretell them: Players(("Ann", 3), ("Bo", 0))
    /// gives Ann level 20, ID 10 and Chargen 0, and Bo level 21, ID 11 and Chargen 1.
    /// </summary>
    static string Players(params (string Name, int Channel)[] players) =>
        "["
        + string.Join(
            ",",
            players.Select(
                (player, i) =>
                    $"{{'Player_Name':'{player.Name}','Player_Level':{20 + i},'Player_ID':{10 + i},'Player_Chargen':{i % 2},"
                    + $"'Player_Active_Date':'2026-01-02 03:04:05','PlayerStatus':'Online','Channel':{player.Channel}}}"
            )
        )
        + "]";

    /// <summary>
    /// Rows sit two keys deep: under the script's ReplyKey, then under the key the caller names for
    /// that list. The braces are doubled for interpolation, so of the five after players one ends
    /// the hole and four write the two closing braces.
    /// </summary>
    static string Listed(Script script, string key, string players) =>
        $"{{'{script.ReplyKey}':{{'retCode':1,'{key}':{players}}}}}";

    /// <summary>
    /// A reply with a code and no rows. Code 1 is taken as success; the tests use 0 and -84 as
    /// refusals.
    /// </summary>
    static string Answered(Script script, int code = 1) => $"{{'{script.ReplyKey}':{{'retCode':{code}}}}}";

    /// <summary>
    /// Reads the names from the page's row nodes, not from the store, so it tells what the screen
    /// has built. It needs an open screen, since Current is dereferenced.
    /// </summary>
    static string[] Shown(Tab page) =>
        [
            .. FriendListScreen
                .Current!.m_pFriendListScreenManager.GetFriendListScreenNode(page)
                .m_listItem.Select(row => row.Name),
        ];

    /// <summary>
    /// Last throws when the script was never called, so a request that was not sent fails the test
    /// here.
    /// </summary>
    string FormOf(Script script) => $"{Server.Calls.Last(call => CannedServer.IsTo(call, script)).Form}";

    int CallsTo(Script script) => Server.Calls.Count(call => CannedServer.IsTo(call, script));

    FriendListScreen Open(string friends = "[]")
    {
        // The friends' reply must be queued before Show, because the opening screen sends for that
        // list while the second below runs.
        Server.Reply(FriendList, Listed(FriendList, Reply.Players, friends));
        Server.Reply(Script.Friends.SearchPlayer, "{'searchFriend':{'retCode':1,'friendList':{}}}");
        Screens.Show(FriendListScreen.Panel);
        Seconds(1);
        return FriendListScreen.Current!;
    }

    /// <summary>
    /// The tap is what fetches the list, so the reply is queued ahead of it. The friends' tab goes
    /// by a control name of its own, and a page without an arm in the switch falls to Search.
    /// </summary>
    void Choose(Tab page, Script script, string key, string players)
    {
        Server.Reply(script, Listed(script, key, players));
        Tap(
            page == Tab.FRIEND
                ? "FriendsTab"
                : $"{page switch
        {
            Tab.RECOMMEND => "Recommended",
            Tab.REQUEST => "Received",
            Tab.SEND => "Sent",
            Tab.BLOCK => "Blocked",
            _ => "Search",
        }}"
        );
        Seconds(1);
    }

    /// <summary>
    /// The friend's equipment asks for companions under account 10, the ID Players gives its first
    /// entry. After backing out, the same script must ask for 7, the player's own number, or the
    /// town would show the friend's companions.
    /// </summary>
    [Fact]
    public void Backing_out_of_a_friends_equipment_gives_the_player_his_own_companions_again()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        // The town's HUD waits for an avatar that no test brings.
        Frames();
        Screens.Close(LoadingWindowScreen.Panel);
        GameInformation.UserIDRandNumber = 7;
        Open(Players(("Ann", 3)));
        Server.Reply(
            Script.Character.CompanionTeam,
            $"{{'{Script.Character.CompanionTeam.ReplyKey}':{{'retCode':1,'{Script.Character.Worn.TeamRows}':[]}}}}"
        );
        Server.Reply(Script.Guilds.PlayerSearch, Answered(Script.Guilds.PlayerSearch));
        Server.Reply(Script.Character.EquippedItems, Answered(Script.Character.EquippedItems));
        Server.Reply(
            Script.Character.InfoAndStats,
            $"{{'{Script.Character.InfoAndStats.ReplyKey}':{{'retCode':1,'{Script.Character.Info.Rows}':[{{'PlayerLevel':20}}]}}}}"
        );
        Tap(World.Find("Ann")!.FindDeep("Info")!);
        Seconds(2);
        Assert.Equal("10", Account(Script.Character.CompanionTeam));

        Tap(Screens.Find<BackScreen>(BackScreen.Panel)!.BackButton);
        Seconds(1);
        // The friend list must not come back when the equipment closes. The HUD then sends its own
        // companion request, which is the last call that Account reads.
        Assert.DoesNotContain(FriendListScreen.Panel, Panels);
        hud.StartTask(hud.ShowCompanionInventory());
        Seconds(1);
        Assert.Equal("7", Account(Script.Character.CompanionTeam));
    }

    /// <summary>The account whose records the last call of the script asked for.</summary>
    string Account(Script script) =>
        FormOf(script).Split('&').Select(pair => pair.Split('=')).First(pair => pair[0] == Script.Common.Field.Account)[
            1
        ];

    [Fact]
    public void A_list_arrives_whole_a_blocked_one_without_its_last_columns_and_a_refusal_keeps_the_old_copy()
    {
        Server.Reply(FriendList, Listed(FriendList, Reply.Players, Players(("Ann", 3), ("Bo", 0))));
        Store.Download(Kinds.FRIEND);
        Assert.False(Store.IsDownload(Kinds.FRIEND));
        // Asks again while the first download still waits. The single call counted below shows
        // that a pending list is not requested twice.
        Store.Download(Kinds.FRIEND);
        Seconds(1);
        Assert.Equal(1, CallsTo(FriendList));
        Assert.True(Store.IsDownload(Kinds.FRIEND));
        // The columns are name, level, chargen, ID, status, channel and date, so 20 is Ann's
        // level, 0 her chargen and 10 her ID. The array given to FriendMethod_Delete further down
        // is laid out the same way.
        Assert.Equal(
            ["Ann", "20", "0", "10", "Online", "3", "2026-01-02 03:04:05"],
            Store.List(Kinds.FRIEND)[0].arrStr
        );

        Server.Reply(
            BlockedList,
            "{'blockListCanUnblock':{'retCode':1,'blockInfo':[{'Player_Name':'Cy','Player_Level':3,'Blocked_ID':4,'Blocked_CharGen':1}]}}"
        );
        Store.Download(Kinds.BLOCK);
        Seconds(1);
        // The blocked list's reply has four fields, yet the record keeps all seven places. The
        // missing status, channel and date are empty strings, so code that reads them by index
        // still finds something.
        Assert.Equal(["Cy", "3", "1", "4", "", "", ""], Store.List(Kinds.BLOCK)[0].arrStr);

        // The refusal clears the downloaded mark but leaves Ann and Bo in place. IsDownload being
        // false therefore does not mean that the list is empty.
        Server.Reply(FriendList, Answered(FriendList, 0));
        Store.Download(Kinds.FRIEND);
        Seconds(1);
        Assert.False(Store.IsDownload(Kinds.FRIEND));
        Assert.Equal(2, Store.GetFriendDataCount(Kinds.FRIEND));

        // END counts as downloaded at once, with no reply queued and no frame run.
        Store.Download(Kinds.END);
        Assert.True(Store.IsDownload(Kinds.END));

        FriendData.Forget();
        // Store reads FriendData.Instance anew at each use, so this looks at the instance that
        // holds after Forget, not at one kept from before.
        Assert.Equal((0, false), (Store.GetFriendDataCount(Kinds.FRIEND), Store.IsDownload(Kinds.FRIEND)));
    }

    /// <summary>
    /// Channel "0" and an empty channel both read as not connected and keep the label's colour,
    /// while "3" becomes "Ch.3" in green. A level gains its "LV" prefix, and a date passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(FriendDataFunc.EData.CHANNEL, "3", "Ch.3", true)]
    [InlineData(FriendDataFunc.EData.CHANNEL, "0", "(Not connected)", false)]
    [InlineData(FriendDataFunc.EData.CHANNEL, "", "(Not connected)", false)]
    [InlineData(FriendDataFunc.EData.LEVEL, "25", "LV 25", false)]
    [InlineData(FriendDataFunc.EData.DATE, "2026-01-02", "2026-01-02", false)]
    public void A_row_writes_the_level_and_the_channel_as_the_player_reads_them(
        FriendDataFunc.EData column,
        string value,
        string shown,
        bool isGreen
    )
    {
        var label = Kit.Label();
        // Taken before MakeText runs, since the rows that do not turn green are expected to keep
        // whatever colour the label started with.
        var colour = label.Color;
        FriendListScreen_Node.MakeText(label, value, column);
        Assert.Equal(shown, label.Text);
        Assert.Equal(isGreen ? Color.Green : colour, label.Color);
    }

    [Fact]
    public void The_screen_opens_on_the_friends_and_a_tab_shows_its_page_only_once_its_list_has_come()
    {
        var screen = Open(Players(("Ann", 3)));
        Assert.Equal(["Ann"], Shown(Tab.FRIEND));
        // The windows are indexed by the tab's enum value, so their order in the array has to
        // match EFriendListKinds.
        Assert.True(screen.m_arrMainWindow[(int)Tab.FRIEND].Active);

        // A refused list keeps the page that was shown; the next tap fetches it again.
        Server.Reply(RecommendedList, Answered(RecommendedList, 0));
        Tap("Recommended");
        Seconds(1);
        // The refusal's error dialog is closed before the tab is tapped again.
        Screens.Close(DynamicErrorScreen.Panel);
        Assert.True(screen.m_arrMainWindow[(int)Tab.FRIEND].Active);
        Server.Reply(RecommendedList, Listed(RecommendedList, Reply.Recommended, Players(("Bo", 0))));
        Tap("Recommended");
        Seconds(1);
        Assert.False(screen.m_arrMainWindow[(int)Tab.FRIEND].Active);
        Assert.True(screen.m_arrMainWindow[(int)Tab.RECOMMEND].Active);
        Assert.Equal(["Bo"], Shown(Tab.RECOMMEND));

        // A wait ends with the screen; the late reply fills the store alone.
        Server.Reply(SentRequests, Listed(SentRequests, Reply.Players, Players(("Cy", 0))));
        Tap("Sent");
        // No frame runs between the tap and OnBack, so the request is still open when the screen
        // goes. The record found in the store shows that the reply was still taken in, and the
        // empty Escaped that nothing threw for want of a screen.
        screen.OnBack();
        Seconds(1);
        Assert.Equal("Cy", Store.List(Kinds.SEND)[0].Name);
        Assert.Empty(Escaped);
    }

    /// <summary>A tab sounds its tap as its page shows, so one whose list is refused stays silent.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_tab_sounds_only_as_its_page_shows(int code, bool sounds)
    {
        Open();
        GameInformation.SceneName = "WorldMap";
        MemoryPool_Sound.Instance.Create(8);
        Server.Reply(
            RecommendedList,
            code > 0 ? Listed(RecommendedList, Reply.Recommended, Players(("Bo", 0))) : Answered(RecommendedList, code)
        );

        Tap("Recommended");
        Seconds(1);

        // A SoundPlayer without a clip reads as null here and does not match.
        Assert.Equal(
            sounds,
            World.FindAll<SoundPlayer>().Any(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX)
        );
    }

    // The friend button hides the town's chat; leaving the friends gives it back.
    [Fact]
    public void Closing_the_friends_gives_the_town_its_chat_back()
    {
        ChatUI.Create();
        // Sets by hand the flag that the friend button would set, because Open shows the panel
        // without going through that button.
        ChatUI.chatUi!.hideChatUI = true;
        var screen = Open();

        screen.OnBack();
        Frames(2);

        Assert.Equal((false, false), (Screens.IsOpen(FriendListScreen.Panel), ChatUI.chatUi.hideChatUI));
    }

    [Fact]
    public void An_empty_list_is_a_page_without_rows_and_without_a_word_of_it()
    {
        var screen = Open();
        var page = screen.m_arrMainWindow[(int)Tab.FRIEND];

        Assert.True(page.Active);
        Assert.Empty(Shown(Tab.FRIEND));
        // Inactive or blank labels pass, so this catches just a notice the player could read.
        Assert.DoesNotContain(page.GetAllInChildren<Label>(), label => label.Owner.ActiveInWorld && label.Text != "");
    }

    [Fact]
    public void Asking_a_recommended_player_takes_the_row_away_at_once_and_fetches_the_sent_list()
    {
        Open();
        Choose(Tab.RECOMMEND, RecommendedList, Reply.Recommended, Players(("Bo", 0), ("Cy", 0)));
        Server.Reply(AddFriend, Answered(AddFriend));
        Server.Reply(SentRequests, Listed(SentRequests, Reply.Players, Players(("Bo", 0))));
        Tap(World.Find("Bo")!.Find("Request")!);
        Seconds(1);
        // The sent list is fetched as a consequence of the answered request, so a further second
        // is left for that second round trip.
        Seconds(1);
        Assert.Equal(["Cy"], Shown(Tab.RECOMMEND));
        Assert.EndsWith("friendname=Bo", FormOf(AddFriend));
        // Read from the store, since the screen is still on the recommended page and the sent page
        // was never opened.
        Assert.Equal(["Bo"], Store.List(Kinds.SEND).Select(record => record.Name));
    }

    [Fact]
    public void An_accept_fetches_the_friends_and_the_requests_and_a_refused_one_changes_nothing()
    {
        Open();
        Choose(Tab.REQUEST, ReceivedRequests, Reply.Received, Players(("Bo", 0), ("Cy", 0)));
        // Replies are used up in order: the first Accept gets -84, which brings the message and
        // leaves both rows, and the second gets 1.
        Server.Reply(AnswerRequest, Answered(AnswerRequest, -84), Answered(AnswerRequest));
        Tap(World.Find("Bo")!.Find("Accept")!);
        Seconds(1);
        Assert.Equal("He's already friends.", Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
        Assert.Equal(["Bo", "Cy"], Shown(Tab.REQUEST));
        Tap("OkayButton");

        // Both lists have already been fetched once, by opening the screen and by choosing the
        // tab. Counting here lets the last assertion measure just what the successful accept
        // causes.
        var (friends, requests) = (CallsTo(FriendList), CallsTo(ReceivedRequests));
        Tap(World.Find("Bo")!.Find("Accept")!);
        Seconds(1);
        Assert.Equal(["Cy"], Shown(Tab.REQUEST));
        Assert.EndsWith("type=0", FormOf(AnswerRequest));
        Assert.Equal((friends + 1, requests + 1), (CallsTo(FriendList), CallsTo(ReceivedRequests)));
    }

    [Fact]
    public void Deleting_downloads_only_a_friend_no_longer_listed_and_unblocking_lets_the_player_be_seen()
    {
        Open(Players(("Ann", 3)));
        // One answer is for the tap on the row, the other for the delete executed by hand below.
        Server.Reply(DeclineFriend, Answered(DeclineFriend), Answered(DeclineFriend));
        var row = World.Find("Ann")!;
        Tap(row.Find("Delete")!);
        Seconds(1);
        Assert.Empty(Shown(Tab.FRIEND));
        // The one call is from opening the screen: Ann was still in the copy, so she was taken out
        // of it without another download.
        Assert.Equal(1, CallsTo(FriendList));

        // The same row once more: the friend is gone from the copy, so the list is fetched.
        var delete = new FriendMethod_Delete { m_arrData = ["Ann", "", "0", "10", "", "", ""] };
        Server.Reply(FriendList, Listed(FriendList, Reply.Players, "[]"));
        delete.Execute();
        Seconds(1);
        Assert.Equal(2, CallsTo(FriendList));

        // Cy's Blocked_ID is 4, so unblocking must take "4" out of this list and leave "11".
        GameInformation.blockedPlayersList = ["11", "4"];
        Choose(
            Tab.BLOCK,
            BlockedList,
            "blockInfo",
            "[{'Player_Name':'Cy','Player_Level':3,'Blocked_ID':4,'Blocked_CharGen':1}]"
        );
        Server.Reply(UnblockCharacter, Answered(UnblockCharacter));
        Tap(World.Find("Cy")!.Find("Unblock")!);
        Seconds(1);
        Assert.Empty(Shown(Tab.BLOCK));
        Assert.Equal(["11"], GameInformation.blockedPlayersList);
        Assert.EndsWith("getfriend=Cy", FormOf(UnblockCharacter));
    }

    [Fact]
    public void The_search_reads_the_field_at_each_tap_and_hides_its_row_when_nobody_is_found()
    {
        var screen = Open();
        Server.Reply(Script.Friends.SearchPlayer, "{'searchFriend':{'retCode':1,'friendList':{}}}");
        Tap("Search");
        Frames(2);
        var row = screen.searchRow;
        row.m_pInputFiend.Text = "Ann";
        // A found player comes as a single object under friendList, not as an array as in the
        // other lists, and an empty object there means nobody was found.
        Server.Reply(
            Script.Friends.SearchPlayer,
            "{'searchFriend':{'retCode':1,'friendList':{'Player_Name':'Ann','Player_Level':12,'Player_ID':5,"
                + "'Player_Chargen':1,'Player_Active_Date':'d','PlayerStatus':'Online','Channel':2}}}"
        );
        Tap("SearchButton");
        Seconds(1);
        Assert.EndsWith("friendname=Ann", FormOf(Script.Friends.SearchPlayer));
        Assert.True(row.Owner.Active);
        Assert.Equal(("Ann", "LV 12", "Ch.2"), (row.NameText.Text, row.LevelText.Text, row.ChannelText.Text));

        row.m_pInputFiend.Text = "Nobody";
        Server.Reply(Script.Friends.SearchPlayer, "{'searchFriend':{'retCode':1,'friendList':{}}}");
        Tap("SearchButton");
        Seconds(1);
        Assert.EndsWith("friendname=Nobody", FormOf(Script.Friends.SearchPlayer));
        // Ann's result had shown the row, so this proves that an empty result hides it again.
        Assert.False(row.Owner.Active);
    }
}
