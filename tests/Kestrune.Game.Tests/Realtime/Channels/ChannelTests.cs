/*
 * Checks which room a scene joins and with what cap, how a full channel leads to another, and how
 * channels are named, counted and sorted for the chooser. Tests with a connection set the static
 * GameInformation fields, call EnterHub, whose manager works from those fields, and wait with
 * Until, because a join takes several exchanges with the server. Tests of the names and the list
 * need no other players: Listing makes up the rooms, and OnChannelAction rebuilds the chooser from
 * them.
 */
namespace Kestrune.Game.Tests.Realtime.Channels;

public sealed class ChannelTests : HubTest
{
    /// <summary>
    /// With no channel given, the town falls back to Channel1 and the war to aChannel1. The boss
    /// takes currentBossRoom, the forest takes partyRoomName without its dash and number (Stage-7
    /// gives Stage), and the world map joins "PartyRoom:", the current channel Channel2 and the
    /// party's id Bo_Party into one name. Town and war hold 100, the party's rooms 5.
    /// </summary>
    [Theory]
    [InlineData("Lobby", "", "Channel1", 100)]
    // The town's room is asked for as every channel is once the lobby is reached, the tutorial's own among them.
    [InlineData("Lobby", "Ann0", "Ann0", 100)]
    [InlineData("Zerud Ezaz2", "", "aChannel1", 100)]
    [InlineData("ForestBoss", "", "Ann+Bo", 5)]
    [InlineData("Forest", "", "Stage", 5)]
    [InlineData("WorldMap", "", "PartyRoom:Channel2Bo_Party", 5)]
    public void A_scene_joins_its_room_and_comes_back_after_a_lost_connection(
        string scene,
        string channel,
        string room,
        int cap
    )
    {
        (GameInformation.PartyID, GameInformation.currentChannel, GameInformation.currentBossRoom) = (
            "Bo_Party",
            "Channel2",
            "Ann+Bo"
        );
        (GameInformation.MonsterNeedToKill, GameInformation.Entry, ForestGenerator.partyRoomName) = (
            1,
            true,
            "Stage-7"
        );
        GameInformation.partyMembersName.Add("Bo");
        // A party's room lets in only whom its leader lists.
        AddPeer("Bo").Client.SetPlayerProperties(new() { ["PartyID"] = "Bo_Party", ["PartyMembers"] = "Ann" });
        // Ann bears the same party id as Bo, and must have it before EnterHub starts asking for
        // the room.
        Multiplayer.SetPlayerProperties(new() { ["PartyID"] = "Bo_Party" });
        EnterHub(scene, channel);
        Until(() => Multiplayer.InRoom);

        Multiplayer.Client.Sever();
        // Waiting for the room to be gone keeps the next wait from being met by the room of before
        // the cut.
        Until(() => !Multiplayer.InRoom);
        Until(() => Multiplayer.InRoom);

        Assert.Equal((room, cap), (Multiplayer.Room!.Name, Multiplayer.Room.MaxPlayers));
        Assert.Empty(Panels);
    }

    /// <summary>
    /// Ann comes from town still connected, to the raid or to the war: the room is asked for by its name, with no cap
    /// (the server holds the war's channels to their size itself).
    /// </summary>
    [Theory]
    [InlineData("ForestBoss", "Ann+Bo")]
    [InlineData("Zerud Ezaz2", "aChannel1")]
    public void A_player_still_connected_asks_for_the_raids_or_the_wars_room_with_no_cap(string scene, string room)
    {
        GameInformation.currentBossRoom = "Ann+Bo";
        EnterHub("Lobby", "");
        Until(() => Multiplayer.InRoom);
        // The town's manager goes before the room is left, so that only the one added below asks
        // for the next room.
        UIScreenManager.Instance.Owner.Require<PhotonNetworkingManager>().DestroyNow();
        Multiplayer.LeaveRoom();
        Until(() => Multiplayer.InLobby);

        (GameInformation.SceneName, GameInformation.channelToConnect) = (scene, room);
        UIScreenManager.Instance.Owner.Add<PhotonNetworkingManager>();
        Until(() => Multiplayer.InRoom);

        // The same two rooms come with caps of 5 and 100 in the theory above, where the scene is
        // entered without a connection.
        Assert.Equal((room, SceneRooms.NoCap), (Multiplayer.Room!.Name, Multiplayer.Room.MaxPlayers));
    }

    [Fact]
    public void A_full_channel_offers_a_transfer_to_another_town_channel()
    {
        // Bo alone fills a room of one, so Ann's own request for Channel1 is turned down. The
        // rooms of Cy and Di only share part of the name and must not count as town channels.
        AddPeer("Bo", "Channel1", maxPlayers: 1);
        AddPeer("Cy", "MineChannel1");
        AddPeer("Di", "PartyRoom:Channel1Di_Party");
        EnterHub();
        Until(() => Screens.Find<DynamicErrorScreen>() is { IsTransferToAvailableChannel: true });

        ChannelMoves.CreateAvailableRoom();

        // CreateAvailableRoom does not join by itself: it notes the channel and the way to the
        // lobby, and drops the connection.
        Assert.Equal(
            ("Channel2", true, false),
            (GameInformation.channelToConnect, GameInformation.ToLobby, Multiplayer.IsConnected)
        );
    }

    /// <summary>
    /// The lowest number with room wins, and a name counts only if it starts with the prefix:
    /// aChannel3 does not make Channel3 taken, nor MineChannel1 stand for Channel1. With Channel1
    /// to Channel4 full the answer is an empty string, not Channel5.
    /// </summary>
    [Theory]
    [InlineData("Channel", "Channel1=100 Channel2=40", "Channel2")]
    [InlineData("Channel", "Channel1=100 Channel2=100 aChannel3=1", "Channel3")]
    [InlineData("Channel", "Channel1=100 MineChannel1=5 JungleChannel1=5", "Channel2")]
    [InlineData("Channel", "Channel1=100 Channel2=100 Channel3=100 Channel4=100", "")]
    [InlineData("MineChannel", "Channel1=5 MineChannel1=100", "MineChannel2")]
    public void A_free_channel_has_the_wanted_prefix(string prefix, string rooms, string free) =>
        Assert.Equal(free, ChannelNames.GetAvailableRoom(prefix, Listing(rooms)));

    [Theory]
    [InlineData("MineChannel3", false, "Channel 3")]
    [InlineData("Channel12", true, "Ch. 12")]
    [InlineData("Ann0", true, "Tuto")]
    [InlineData("Ann", true, "Solo")]
    public void Rooms_have_readable_names(string room, bool isShort, string shown)
    {
        // Two rooms are recognised by the player's own name: followed by 0 it reads "Tuto", alone
        // it reads "Solo".
        GameInformation.FinalUsername = "Ann";
        Assert.Equal(shown, ChannelStaticFunction.TranslationChannelName(room, isShort));
    }

    /// <summary>
    /// Fewest players first, and equal counts by number. In the first row Channel12 stretches the
    /// list to twelve, with the empty 3 to 11 ahead of 12 (5 players), 2 (30) and 1 (50), while
    /// 9999a is no number and adds nothing. In the second all five channels are in use, so an empty
    /// sixth is added and leads.
    /// </summary>
    [Theory]
    [InlineData("Channel1=50 Channel2=30 Channel12=5 Channel9999a=1", "3 4 5 6 7 8 9 10 11 12 2 1")]
    [InlineData("Channel1=25 Channel2=25 Channel3=25 Channel4=25 Channel5=49", "6 1 2 3 4 5")]
    public void The_list_grows_as_needed_and_puts_quiet_channels_first(string rooms, string order)
    {
        var list = OpenChooser();
        list.infos = Listing(rooms);

        list.OnChannelAction();

        Assert.Equal(
            order,
            string.Join(
                ' ',
                list.ParentTransform.Children.Select(slot => slot.Require<CharSelChannelSlot>().channelNumber)
            )
        );
    }

    [Fact]
    public void In_the_mine_the_list_counts_the_mines_channels_and_not_the_towns()
    {
        var list = OpenChooser();
        // The scene is read when the list is rebuilt, not when the chooser opens, so it may change
        // in between.
        GameInformation.SceneName = Scenes.Mine;
        list.infos = Listing("Channel1=50 Channel2=30 MineChannel1=5 JungleChannel2=40");

        list.OnChannelAction();

        // The slots keep their plain "Channel" keys in the mine too: MineChannel1's 5 stand under
        // Channel1, and Channel2 shows 0 despite the town's 30 and the jungle's 40.
        Assert.Equal(
            (5, 0),
            (list.ChannelObjects["Channel1"].PlayerCount, list.ChannelObjects["Channel2"].PlayerCount)
        );
    }

    [Fact]
    public void In_town_a_full_channel_is_refused_and_another_is_asked_about_before_the_move()
    {
        // Fifty players in Channel5 are what the list later refuses as full.
        for (var i = 0; i < 50; i++)
            AddPeer($"Walker{i}", "Channel5");
        EnterHub();
        Until(() => Multiplayer.InRoom);
        GameInformation.UserIDRandNumber = (int)Account;
        var screen = Screens.Open<ChannelSelectScreen>(ChannelSelectScreen.Panel)!;
        // A touch that was not on the chat, as the one that opened the screen.
        Tap(screen.Owner);
        Exchange(20);
        // Each showing offers the first channel with room at once.
        var offer = Screens.Find<DynamicYesNoConfirmationScreen>()!;
        // The channel offered is the one Ann is already in; going back from the offer leaves the
        // list open to be tapped.
        Assert.Equal((true, 1), (offer.IsChannelChange, offer.ChannelNumber));
        offer.OnBack();

        // The list stands above the chat's band, with room for four: the full fifth is scrolled to.
        var list = screen.Owner.GetAllInChildren<ScrollView>().Single();
        list.ScrollToBottom();
        Frames();
        TapSlot(screen, "Channel5");
        Assert.Contains("The channel is full.", Texts);
        Screens.Back(DynamicErrorScreen.Panel);
        list.ScrollToTop();
        Frames();
        TapSlot(screen, "Channel2");
        // The tap has only raised the question: Ann stays in Channel1 until she says yes.
        Assert.Equal("Channel1", Multiplayer.Room!.Name);
        Screens.Find<DynamicYesNoConfirmationScreen>()!.OnYesButtonClick();

        // Between leaving one room and joining the other there is no room, hence the null check.
        Until(() => Multiplayer.Room?.Name == "Channel2");
    }

    [Fact]
    public void The_close_button_taps_and_then_goes_back_which_taps_again()
    {
        EnterHub();
        Until(() => Multiplayer.InRoom);
        var screen = Screens.Open<ChannelSelectScreen>(ChannelSelectScreen.Panel)!;
        // The first list's offer of a channel is made and left before the tap.
        Exchange(20);
        Screens.Back(DynamicYesNoConfirmationScreen.Panel);
        MemoryPool_Sound.Instance.Create(8);

        Tap(screen.Owner.FindDeep("CloseButton")!);

        // One sound comes from the button itself and one from going back.
        Assert.Equal(2, World.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX));
        Assert.False(Screens.IsOpen(ChannelSelectScreen.Panel));
    }

    static void TapSlot(ChannelSelectScreen screen, string channel)
    {
        // Tap finds its target by name, so the slot's object is given the channel's name first.
        screen.ChannelObjects[channel].Owner.Name = channel;
        Tap(channel);
    }

    static ChannelContainer OpenChooser()
    {
        TemplateRegistry.Get(nameof(CharSelChannelSelectScreen)).Instantiate(UIScreenManager.Instance);
        // A frame has to pass before the container can be fetched.
        Frames();
        return ChannelContainer.Get!;
    }

    /// <summary>
    /// Turns "Channel1=50 Channel2=30" into two rooms of 50 and 30 players, each with a cap of 100,
    /// so a count of 100 means full. Each part needs its "=" and a number, or the parse throws.
    /// </summary>
    static List<RoomInfo> Listing(string rooms) =>
        [
            .. rooms
                .Split(' ')
                .Select(room => room.Split('='))
                .Select(room => new RoomInfo(room[0], int.Parse(room[1]), 100)),
        ];
}
