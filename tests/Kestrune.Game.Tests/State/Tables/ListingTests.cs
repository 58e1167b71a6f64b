/*
 * Checks how server replies become the friends, blocked and merchant lists held by InitializeData.
 * Friends arrive as text in parts split by dashes, the other lists as JSON. Most cases give a
 * reply that is short, too long or malformed, and pin down which entries and counts remain when
 * the reading stops. The merchant tests also rely on slots keeping their contents from one load to
 * the next.
 */
namespace Kestrune.Game.Tests.State.Tables;

/// <summary>
/// The friends' text holds the count, the names and then one comma-separated list per value,
/// matched by position. The last three lists are days, hours and minutes. In the first case Bob has
/// 0, 3 and 5, while Ann has only zeros and so is active now and moves to the front. At most two
/// units are shown, so 2 days, 3 hours and 4 minutes lose the minutes, and digits such as 02 stay
/// as sent.
/// </summary>
public sealed class ListingTests : RequestTest
{
    [Theory]
    [InlineData("2-Bob,Ann-20,10-1,0-0,0-3,0-5,0", 1, "Ann ACTIVE NOW", "Bob ACTIVE 3 HRS 5 MINS AGO")]
    [InlineData("2-Ann,Bob-1,1-0,0-2,1-3,0-4,1", 0, "Ann ACTIVE 2 DAYS 3 HRS AGO", "Bob ACTIVE 1 DAY 1 MIN AGO")]
    [InlineData("1-Ann-1-0-0-02-05", 0, "Ann ACTIVE 02 HRS 05 MINS AGO")]
    [InlineData("2-Ann,Bob", 0)]
    [InlineData("0", 0)]
    public void Friends_are_listed_after_a_network_error_with_the_active_ones_first_and_the_gone_forgotten(
        string reply,
        int online,
        params string[] lines
    )
    {
        GameInformation.friendPlayersList = ["Gone"];
        // The null stands for a network error, so the text is what the second request gets.
        Server.Reply(Script.Friends.OwnFriends, null, reply);
        var start = Clock.Time;
        Run(InitializeData.Instance.InitializeFriendsData());

        var friends = InitializeData.Instance.Friends;
        Assert.Equal(
            lines,
            friends.playerFriendsList.Select(friend => $"{friend.playerFriendsName} {friend.playerState}")
        );
        Assert.Equal(online, friends.totalOnline);
        // A reply that breaks off before its lists leaves them as they were.
        Assert.Equal(reply == "2-Ann,Bob", GameInformation.friendPlayersList.Contains("Gone"));
        // Asked again at once, and a broken list is left as it was read, with nothing said.
        Assert.InRange(Clock.Time - start, 0, 0.2f);
        Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    /// <summary>Each friend is counted and named before the rest of the entry is read.</summary>
    [Theory]
    [InlineData("2-Ann,Bob-1,x-0,0-0,0-1,0-0,0", typeof(FormatException), "Ann ACTIVE 1 HRS AGO", "Bob ")]
    [InlineData("2-Bob,Ann-1,1-0,0-1,0-0,0-0", typeof(IndexOutOfRangeException), "Bob ACTIVE 1 DAY AGO", "Ann ")]
    [InlineData("2-Ann-1,1-0,0-0,0-0,0-0,0", typeof(IndexOutOfRangeException), "Ann ACTIVE NOW", " ")]
    public void A_friend_whose_value_is_missing_or_no_number_throws_out_of_the_reading_with_what_it_had(
        string reply,
        Type thrown,
        params string[] lines
    )
    {
        Server.Reply(Script.Friends.OwnFriends, reply);
        CoroutineHandler.RunCoroutine(InitializeData.Instance.InitializeFriendsData());
        Frames(5);

        // Removes the expected failure from those collected and proves that there was exactly one
        // of this very type.
        Assert.Equal(1, Escaped.RemoveAll(failure => failure.GetType() == thrown));
        var friends = InitializeData.Instance.Friends;
        Assert.Equal(
            lines,
            friends.playerFriendsList.Select(friend => $"{friend.playerFriendsName} {friend.playerState}")
        );
        // The total is the number the reply states, even where it names fewer friends. A friend
        // without a name is listed but stays out of the list of names checked next.
        Assert.Equal(2, friends.totalFriends);
        Assert.Equal(
            friends.playerFriendsList.Select(friend => friend.playerFriendsName).Where(name => name != ""),
            GameInformation.friendPlayersList
        );
    }

    [Fact]
    public void The_blocked_list_comes_from_the_current_request_and_keeps_the_other_counts()
    {
        Server.Reply(
            Script.Friends.BlockedList,
            "{'blockListCanUnblock':{'retCode':1,'blockInfo':[{'Player_Name':'Cy','Player_Level':3,'Blocked_ID':4,'Blocked_CharGen':1}]}}"
        );
        // The state of the button chooses which list is requested, so it must be set before the
        // run.
        InitializeData.Instance.FriendsMainButtonState = PlayerFriendsMainButtonState.Blocked;
        Run(InitializeData.Instance.InitializeFriendsData());

        var friends = InitializeData.Instance.Friends;
        Assert.Equal([new playerFriendsInfo("Cy", 3, 1, playerID: 4)], friends.playerFriendsList);
        // Blocked players fill the same list as friends but do not raise the number of friends.
        Assert.Equal(0, friends.totalFriends);
    }

    [Fact]
    public void Each_good_of_the_merchant_takes_the_slot_of_its_place_and_another_users_keeps_the_last_loads()
    {
        // This first load leaves 501 and 502 in slots 0 and 1, so the later assertions can tell a
        // slot that was skipped from one that was written.
        var stock = InitializeData.Instance.Merchant;
        stock.StockMaterials(CannedServer.Json("[{'Equipment_ID':501},{'Equipment_ID':502}]"));
        Assert.Equal((2, 502), (stock.MerchantItemCount, stock.merchantList[1].itemID));

        // Entry 1 belongs to another user: it uses up its place but writes nothing and is not
        // counted. The count starts afresh, with 19 goods stored in slots 0 to 19 and entry 20
        // counted just before it fails.
        var entries = Enumerable
            .Range(0, 30)
            .Select(id => $"{{'Primary_key':{id},'Item_User':'{(id == 1 ? "Pet" : "Player")}'}}");
        Assert.Throws<ReplyException>(() =>
            stock.StockConsumables(CannedServer.Json($"[{string.Join(',', entries)}]"))
        );

        // Twenty slots, the second left as the tokens wrote it; the first good past the last slot is counted, and
        // fails the reading there.
        Assert.Equal([0, 502, .. Enumerable.Range(2, 18)], stock.merchantList.Select(item => item.itemID));
        Assert.Equal(20, stock.MerchantItemCount);

        var tokens = Enumerable.Range(600, 25).Select(id => $"{{'Equipment_ID':{id}}}");
        Assert.Throws<ReplyException>(() => stock.StockMaterials(CannedServer.Json($"[{string.Join(',', tokens)}]")));
        // Materials are counted as a whole before they are stored, so the count is 25 although
        // only the first twenty, 600 to 619, found a slot.
        Assert.Equal((25, 619), (stock.MerchantItemCount, stock.merchantList[19].itemID));
    }

    /// <summary>A consumable's kind and effect are taken only from the words that name them; any other keeps the slot's.</summary>
    [Theory]
    [InlineData("MISC", "MPREGEN", Item.ItemType.MISC, Item.EffectType.MPREGEN)]
    [InlineData("USEABLE", "SPECIAL", Item.ItemType.USEABLE, Item.EffectType.SPECIAL)]
    [InlineData("EMPTY", "REVIVEREGEN", Item.ItemType.CONSUMEABLE, Item.EffectType.HPREGEN)]
    [InlineData("2", "1", Item.ItemType.CONSUMEABLE, Item.EffectType.HPREGEN)]
    [InlineData("misc", "", Item.ItemType.CONSUMEABLE, Item.EffectType.HPREGEN)]
    public void A_consumables_kind_and_effect_change_only_by_their_own_words(
        string kind,
        string effect,
        Item.ItemType type,
        Item.EffectType shown
    )
    {
        var stock = InitializeData.Instance.Merchant;
        string Good(string itemType, string effectType) =>
            $"[{{'Primary_key':7,'Item_User':'Player','Item_Type':'{itemType}','Effect_Type':'{effectType}'}}]";
        // Puts a known kind and effect into slot 0 first, so that a word not recognised shows as
        // no change. The cases include a number and a lower-case word, which a lenient enum parse
        // would accept.
        stock.StockConsumables(CannedServer.Json(Good("CONSUMEABLE", "HPREGEN")));

        stock.StockConsumables(CannedServer.Json(Good(kind, effect)));

        Assert.Equal((type, shown), (stock.merchantList[0].itemType, stock.merchantList[0].effectType));
    }

    /// <summary>A consumables' list longer than the merchant's slots fails its reply, and the merchant is not told it loaded.</summary>
    [Fact]
    public void A_consumables_list_longer_than_the_slots_leaves_the_merchant_unloaded()
    {
        // The flag is static, so it is cleared here; afterwards only this load could have set it.
        renew_Shop.m_bIsComplete_MerchantData = false;
        // Twenty-one goods are one more than the slots hold.
        var goods = Enumerable.Range(0, 21).Select(id => $"{{'Primary_key':{id},'Item_User':'Player'}}");
        Server.Reply(
            Script.Shop.MerchantConsumables,
            $"{{'potions':{{'retCode':1,'potions':[{string.Join(',', goods)}]}}}}"
        );

        Run(ServerFunction.Shop.InitializeMerchantData());

        Assert.False(renew_Shop.m_bIsComplete_MerchantData);
        // The failed reading does not pass silently: it leaves exactly one report.
        Assert.Single(Server.Reports);
    }
}
