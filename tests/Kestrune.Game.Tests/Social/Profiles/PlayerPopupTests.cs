/*
 * Drives the lobby popup for another player: which buttons it offers, where it stands, and what
 * its invite, friend, block and trade actions send and show. Tests call Meet to bring a second
 * client into the room, open the popup with a Relation, then press its handlers. Script replies
 * come from a CannedServer set up before the action, while this["Bo"] shows what reached the other
 * player's client. Exchange, Frames and Until let messages and coroutines run on before the
 * checks.
 */
namespace Kestrune.Game.Tests.Social.Profiles;

public sealed class PlayerPopupTests : PartyTest
{
    /// <summary>
    /// His 7 returns in the expected requests, as in friend_idnum=7 and iblockid=7. Tests that need
    /// his avatar take a copy with its view id in place of the 0.
    /// </summary>
    static readonly OtherPlayer Bo = new(0, 7, 0, "Bo", 9);

    /// <summary>
    /// Status and relation both switch buttons off: in the second row PartyNoApply takes the party
    /// button, friend 1 and guild 1 take theirs, and Trade and Block remain. A status that is not
    /// JSON forbids nothing.
    /// </summary>
    [Theory]
    [InlineData("not JSON", 0, 0, "Invite to Party|Add Friend|Trade|Invite to Guild|Block")]
    [InlineData("""{"PartyNoApply":true}""", 1, 1, "Trade|Block")]
    [InlineData("""{"TradeNoApply":true}""", 0, 2, "Invite to Party|Add Friend")]
    public void The_popup_offers_what_the_other_player_allows(string status, int friend, int guild, string offered)
    {
        Meet("Bo");
        Publish("Status", status);

        var popup = Open(new Relation(friend, 0, guild));
        Frames(2);

        Button[] buttons =
        [
            popup.partyButton,
            popup.friendButton,
            popup.tradeButton,
            popup.guildButton,
            popup.blockButton,
        ];
        Assert.Equal(offered, string.Join('|', buttons.Where(b => b.Interactable).Select(b => b.Caption.ShownText)));
    }

    // The guild's standing picks the button's picture; one of no known kind leaves the picture it was made with.
    [Theory]
    [InlineData(0, LobbyPlayerScreen.GUILD_ICON_STRING)]
    [InlineData(Relation.Together, LobbyPlayerScreen.NO_GUILD_ICON_STRING)]
    [InlineData(Relation.AskerHasNone, LobbyPlayerScreen.NO_GUILD_ICON_STRING)]
    [InlineData(7, null)]
    public void The_guild_buttons_picture_follows_the_guild_standing(int guild, string? picture)
    {
        Meet("Bo");
        // The sprite is read before any relation is set, because the row with guild 7 expects this
        // same picture afterwards.
        var made = Screens
            .Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel)!
            .guildButton.Owner[0]
            .Require<Image>()
            .Sprite;

        var popup = Open(new Relation(0, 0, guild));

        var shown = popup.guildButton.Owner[0].Require<Image>().Sprite;
        Assert.Equal(picture ?? made?.Name, shown?.Name);
    }

    [Theory]
    [InlineData("Cy Ann", "", "You have not power")]
    [InlineData("Ann A B C D", "", "The party is full.")]
    [InlineData("", "joins a party", "Player is already in a party")]
    [InlineData("", "leaves", "The connection to the server is unstable. please try again.")]
    public void An_invitation_that_cannot_be_sent_says_why(string party, string meanwhile, string message)
    {
        Meet("Bo", party);
        var popup = Open(default);
        // Both changes come after the popup has opened, so the click must look at Bo's present
        // state, not at what the popup was given.
        if (meanwhile == "joins a party")
            Publish("PartyID", "Cy_Party");
        else if (meanwhile == "leaves")
        {
            this["Bo"].Client.Sever();
            // The loss of a severed client is noticed only later; clicking before Bo has left the
            // party's view of the room could still find him.
            Until(() => Party.FindOther("Bo") is null);
        }

        popup.OnInviteToPartyClick();

        Assert.Contains(Localization.Get(message), Texts);
        Assert.False(Screens.IsOpen(LobbyPlayerScreen.Panel) || Invitations.IsOpen("Bo"));
    }

    /// <summary>At its first frame the window takes the named avatar's place, moved 70 to the right and 10 down.</summary>
    [Fact]
    public void The_window_stands_at_the_named_avatars_place_moved_by_70_and_minus_10()
    {
        Meet("Bo");
        // The view number is built from the room client's Id, not from the 7 of the Bo record.
        var view = this["Bo"].Id * RoomProtocol.ViewsPerPlayer + 1;
        var avatar = NetworkView.Find(view)!.Owner;
        avatar.LocalPosition = new Vector3(9.5f, -2.25f, 0);
        var popup = Screens.Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel)!;
        popup.InitializePlayerValues(Bo with { ViewId = view }, default);
        // Setting the values moves nothing yet; the window is placed only when a frame runs.
        Assert.Equal(Vector3.Zero, popup.background.LocalPosition);

        Frames();

        Assert.Same(avatar, popup.selectedPlayer);
        // 9.5 + 70 = 79.5 and -2.25 - 10 = -12.25, values a float holds exactly, so plain equality
        // is enough.
        Assert.Equal(new Vector3(79.5f, -12.25f, 0), popup.background.LocalPosition);
    }

    [Fact]
    public void The_popup_of_a_player_who_has_gone_closes_at_once()
    {
        // Only Cy is in the room, while Open always asks for Bo, so the popup finds nobody.
        Meet("Cy");
        Open(default);
        Assert.Contains(Localization.Get("The connection to the server is unstable. please try again."), Texts);
        Assert.False(Screens.IsOpen(LobbyPlayerScreen.Panel));
    }

    /// <summary>
    /// Both replies tell the same: isFriend 1 and AtParty 2 are the 1 and 2 of the older list. The
    /// JSON has no guild value, which must read like the list's closing 0 and still offer the guild
    /// invitation.
    /// </summary>
    [Theory]
    [InlineData(true, "{'touchCharacter':{'retCode':1,'isFriend':1,'AtParty':2}}")]
    [InlineData(false, "1,2,0")]
    public void A_touch_opens_the_popup_with_what_the_server_knows_of_the_two(bool isCurrent, string reply)
    {
        Meet("Bo");
        ReadOnlyValue.LocalServer = isCurrent;
        new CannedServer().Reply(isCurrent ? Script.Lobby.TouchCharacter : Script.Lobby.LegacyTouchCharacter, reply);
        CoroutineHandler.RunCoroutine(LobbyPlayerClick.GetPlayerState(Bo));
        Until(() => Screens.IsOpen(LobbyPlayerScreen.Panel));
        Assert.Superset(
            new HashSet<string> { "Already a Friend", "Cannot block", "Invite to Guild" },
            Texts.ToHashSet()
        );
    }

    [Theory]
    [InlineData(1, "Friend Invite Successful")]
    [InlineData(-83, "I already made a request.")]
    public void Add_Friend_asks_the_server_and_tells_how_it_went(int code, string message)
    {
        Meet("Bo");
        ReadOnlyValue.LocalServer = true;
        var server = new CannedServer().Reply(Script.Friends.AddFriend, $"{{'addFriend':{{'retCode':{code}}}}}");
        Open(default).OnAddFriendButtonClick();
        Until(() => Texts.Contains(Localization.Get(message)));
        Assert.Contains("friend_idnum=7&friend_chargen=0&friendname=Bo", server.LastForm);
        // The busy panel must be gone after a refusal as well as after a success.
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>
    /// Code 1 carries the block through. Code 0 still sends the request, but nobody is told, the
    /// avatar and the list stay as they were, and the question remains open.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_confirmed_block_tells_the_blocked_players_own_client_and_takes_his_avatar_away(int code)
    {
        Meet("Bo");
        ReadOnlyValue.LocalServer = true;
        (GameInformation.UserIDRandNumber, GameInformation.playerViewID) = (3, GameInformation.MyPhotonView!.Id);
        var server = new CannedServer().Reply(
            Script.Friends.BlockCharacter,
            $"{{'blockCharacter':{{'retCode':{code}}}}}"
        );
        var avatar = this["Bo"].Id * RoomProtocol.ViewsPerPlayer + 1;
        var popup = Screens.Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel)!;
        popup.InitializePlayerValues(Bo with { ViewId = avatar }, default);

        // This click only raises the question; the request goes out after Yes.
        popup.OnBlockButtonClick();
        var question = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel)!;
        Assert.Equal(
            "BoAre you sure to BLOCK\nunblocking can be done on the friend screen.",
            question.MessageLabel.Text
        );
        question.OnYesButtonClick();
        Exchange(5);

        Assert.Contains("iblockid=7&iblockgen=0", server.LastForm);
        var told = this["Bo"].Relayed.OfType<CallSent>().Where(call => call.Name == "RemoveMyPlayer").ToList();
        // The arguments of all the relayed calls are laid end to end, so exactly one pair also
        // proves that the call was sent once.
        Assert.Equal(
            code > 0 ? [GameInformation.playerViewID, 7] : [],
            told.SelectMany(call => RoomValues.Unpack(call.Arguments)!)
        );
        Assert.Equal(code > 0, GameInformation.blockedPlayersList.Contains("7"));
        Assert.Equal(code > 0, !NetworkView.Find(avatar).Exists());
        Assert.Equal(code <= 0, Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
    }

    [Fact]
    public void A_block_with_the_popup_closed_sends_nothing()
    {
        var server = new CannedServer();
        ReadOnlyValue.LocalServer = true;
        // No popup was opened to say who is meant. The coroutine must end by itself, since an
        // empty call list alone could also mean that it was still waiting.
        var task = CoroutineHandler.RunCoroutine(ServerFunction.Friend.FriendBlockPlayer("Bo"));
        Frames(2);
        Assert.True(task.IsFinished);
        Assert.Empty(server.Calls);
    }

    /// <summary>
    /// A reply of 0, alone or leading a list, lets the trade go on: Bo's client gets the call and
    /// the local state becomes TradeMain. With "ce" the request is still sent, but Bo hears nothing
    /// and the state stays None.
    /// </summary>
    [Theory]
    [InlineData(nameof(Script.Trade.LegacyAcceptTrade), "0", true)]
    [InlineData(nameof(Script.Trade.LegacyAcceptTrade), "ce", false)]
    [InlineData(nameof(Script.Trade.LegacyProcessTrade), "0,10,20", true)]
    public void An_older_trade_request_asks_the_partner_only_if_the_server_allows(
        string script,
        string reply,
        bool asks
    )
    {
        Meet("Bo");
        var server = new CannedServer().Reply(Script.Of(script), reply);
        var partner = Bo with { ViewId = this["Bo"].Id * RoomProtocol.ViewsPerPlayer + 1 };
        CoroutineHandler.RunCoroutine(
            script == nameof(Script.Trade.LegacyAcceptTrade) ? partner.OLD_TradeChechk() : partner.OLD_Accept_Trade()
        );
        Exchange(5);
        Assert.Contains("sub_idnum=7&sub_chargen=0&codec=", server.LastForm);
        Assert.Equal(asks, this["Bo"].Calls.Contains("InitiateTradeWithPlayer"));
        Assert.Equal(asks ? TradeState.TradeMain : TradeState.None, TradeListener.tradeState);
    }

    /// <summary>
    /// No frame runs in here, so whatever the popup leaves to its first frame is still to come when
    /// this returns.
    /// </summary>
    static LobbyPlayerScreen Open(Relation relation)
    {
        var popup = Screens.Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel)!;
        popup.InitializePlayerValues(Bo, relation);
        return popup;
    }

    /// <summary>
    /// Sets the property from Bo's own client and exchanges once, so that it has reached this side
    /// before the test goes on.
    /// </summary>
    void Publish(string key, string value)
    {
        this["Bo"].Client.SetPlayerProperties(new() { [key] = value });
        Exchange();
    }
}
