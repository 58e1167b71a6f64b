/*
 * Two tests play both sides of a friendship: one client acts, from a list row or from the popup
 * that Touch opens on the other player, and the other client is then checked for the effect. Open
 * brings a page of the friend screen to the front, and Rows reads that page's names from the
 * client's data rather than from the screen. A screen left open would cover the town, so the tests
 * press Escape before they touch a player again. UntilTogether waits, for a few seconds at most,
 * for answers that come from the server.
 */
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Social;

/// <summary>Two players in one town make friends, part, turn each other down and block, each on a client of their own.</summary>
public sealed class FriendJourney : PartyJourney
{
    const string Invited = "Friend Invite Successful";
    const string Repeated = "I already made a request.";
    const string AlreadyFriends = "He's already friends.";

    /// <summary>
    /// Both the names and the order count: Rows uses the number as an index into the client's array
    /// of pages, and Caption uses the name as the tab to tap.
    /// </summary>
    enum Page
    {
        Friends,
        Recommended,
        Received,
        Sent,
        Blocked,
    }

    [Fact]
    public void A_request_from_a_row_is_accepted_on_the_other_client_and_asking_again_is_refused()
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"]));
        var (annName, boName) = (NameOf(ann), NameOf(bo));

        Open(ann, Page.Recommended);
        // A target such as name/Request means the button in the row of that name, so the test does
        // not depend on where the row stands.
        ann.Do($"shot {Shot(ann, "recommended")}", $"tap {boName}/Request", "wait 1");
        Assert.DoesNotContain(boName, Rows(ann, Page.Recommended));
        Open(ann, Page.Sent);
        Assert.Equal([boName], Rows(ann, Page.Sent));
        ann.Do("key Escape");

        // The popup was opened before the answer: the repeat, then the friendship, are refused with their own words.
        Touch(ann, bo);
        ann.Do("tap Add Friend");
        UntilTogether(ann, view => view.Texts.Contains(Repeated), seconds: 3);
        ann.Do("tap OkayButton");

        Open(bo, Page.Received);
        bo.Do($"shot {Shot(bo, "received")}", $"tap {annName}/Accept", "wait 1");
        Assert.Empty(Rows(bo, Page.Received));
        Open(bo, Page.Friends);
        Assert.Equal([annName], Rows(bo, Page.Friends));
        var look = bo.Look();
        Assert.Contains("LV 80", look.Texts);
        Assert.Contains("Ch.1", look.Texts);
        bo.Do($"shot {Shot(bo, "friends")}");

        // A friend's equipment opens over the list, and the top bar's back press leaves both for the town.
        bo.Do($"tap {annName}/Info", "until panel EquipmentPanel", "wait 2", $"shot {Shot(bo, "inspected")}");
        Assert.Equal(annName, bo.Get<string>("EquipmentScreen.strSelectedPlayerName"));
        bo.Do("tap BackButton", "wait 1");
        Assert.Equal(["LobbyHUDPanel"], bo.Look().Panels);
        Assert.False(bo.Get<bool>("ChatUI.chatUi.hideChatUI"));

        ann.Do("tap Add Friend");
        UntilTogether(ann, view => view.Texts.Contains(AlreadyFriends), seconds: 3);
        ann.Do("tap OkayButton", "key Escape");

        Open(ann, Page.Friends);
        Assert.Equal([boName], Rows(ann, Page.Friends));
        ann.Do($"tap {boName}/Delete", "wait 0.2");
        Assert.Empty(Rows(ann, Page.Friends));
        // Ann did the deleting, so this looks at the other side, where Bo's row must be gone as
        // well.
        Open(bo, Page.Friends);
        Assert.Empty(Rows(bo, Page.Friends));
    }

    [Fact]
    public void Cancel_reject_the_search_and_a_block_from_the_popup_take_effect_on_both_clients()
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"]));
        var (annName, boName) = (NameOf(ann), NameOf(bo));

        AskFromPopup(ann, bo);
        Open(ann, Page.Sent);
        ann.Do($"tap {boName}/Cancel", "wait 0.2");
        Assert.Empty(Rows(ann, Page.Sent));
        ann.Do("key Escape");
        Open(bo, Page.Received);
        Assert.Empty(Rows(bo, Page.Received));
        bo.Do("key Escape");

        // The same request must succeed again after a cancel, and later after a rejection, because
        // AskFromPopup waits for the success text and not for the one about a repeat.
        AskFromPopup(ann, bo);
        Open(bo, Page.Received);
        bo.Do($"tap {annName}/Reject", "wait 0.2");
        Assert.Empty(Rows(bo, Page.Received));

        bo.Do("tap Search", "wait 0.5", "tap SearchField", $"type {annName}", "tap SearchButton", "wait 1");
        Assert.Equal(annName, bo.Get<string>("FriendListScreen.searchRow.Owner.Name"));
        Assert.True(bo.Get<bool>("FriendListScreen.searchRow.Owner.Active"));
        bo.Do($"shot {Shot(bo, "search")}");
        // One Backspace leaves the name a letter short, which finds nobody, so the result row must
        // switch off and not keep the earlier player.
        bo.Do("tap SearchField", "key Backspace", "tap SearchButton", "wait 1");
        Assert.False(bo.Get<bool>("FriendListScreen.searchRow.Owner.Active"));
        bo.Do("key Escape");

        // Friends first, so that the block is seen to end the friendship too.
        AskFromPopup(ann, bo);
        Open(bo, Page.Received);
        bo.Do($"tap {annName}/Accept", "wait 1", "key Escape");

        Touch(ann, bo);
        ann.Do("tap Block", "until panel DynamicYesNoConfirmationPanel", $"shot {Shot(ann, "block")}", "tap Yes");
        UntilTogether(ann, view => !view.Panels.Contains("LobbyPlayerPanel"), seconds: 3);
        // The popup closes on Ann's side first; the extra second gives both towns time to take the
        // other's figure away before they are counted.
        WaitTogether(1);
        Assert.Equal(0, Avatars(ann, boName));
        Assert.Equal(0, Avatars(bo, annName));

        Open(ann, Page.Friends);
        Assert.Empty(Rows(ann, Page.Friends));
        Open(ann, Page.Blocked);
        Assert.Equal([boName], Rows(ann, Page.Blocked));
        ann.Do($"shot {Shot(ann, "blocked")}", $"tap {boName}/Unblock", "wait 0.2");
        Assert.Empty(Rows(ann, Page.Blocked));
        // The rows could empty on the screen alone, so the list of blocked players that the client
        // keeps is checked too.
        Assert.Equal(0, ann.Get<int>("GameInformation.blockedPlayersList.Count"));
        // Unblocking does not bring the friendship back.
        Open(bo, Page.Friends);
        Assert.Empty(Rows(bo, Page.Friends));
    }

    static (Client, Client) Pair(Client[] players) => (players[0], players[1]);

    /// <summary>
    /// Leaves the asker in the town with the notice and the popup closed, ready for the next Touch
    /// or Open.
    /// </summary>
    void AskFromPopup(Client asker, Client other)
    {
        Touch(asker, other);
        asker.Do("tap Add Friend");
        UntilTogether(asker, view => view.Texts.Contains(Invited), seconds: 3);
        asker.Do("tap OkayButton", "key Escape");
    }

    /// <summary>Opens the friend screen on a page, once that page's list has come.</summary>
    static void Open(Client player, Page page)
    {
        // With the screen already open, the town's button is skipped and just the tab is changed,
        // so a test can go from page to page without Escape.
        if (!player.Look().Panels.Contains("FriendListPanel"))
            player.Do("tap Friends", "until panel FriendListPanel", "wait 0.5");
        player.Do($"tap {Caption(page)}", "wait 1");
    }

    /// <summary>
    /// The first tab has a control name of its own, as "Friends" is what Open taps in the town.
    /// </summary>
    static string Caption(Page page) => page == Page.Friends ? "FriendsTab" : $"{page}";

    /// <summary>
    /// Gives the names in list order. The count is read first, and a count of 0 gives an empty
    /// array.
    /// </summary>
    static string[] Rows(Client player, Page page)
    {
        var rows = $"FriendListScreen_Manager.m_arrFriendListScreen.{(int)page}.m_listItem";
        var count = player.Get<int>($"{rows}.Count");
        return [.. Enumerable.Range(0, count).Select(row => player.Get<string>($"{rows}.{row}.Name"))];
    }

    /// <summary>
    /// Counts texts that equal the name exactly, wherever they stand, so lists or popups that show
    /// the name must be closed before it is used for the town.
    /// </summary>
    static int Avatars(Client player, string name) => player.Look().Texts.Count(text => text == name);

    /// <summary>
    /// Each picture goes to the player's own folder, so two clients may use the same name.
    /// </summary>
    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");
}
