namespace Kestrune.Game.Tests.Lobby.Avatars;

public sealed class HubAvatarTests : OnlineTest
{
    [Fact]
    public void A_blocking_player_can_take_away_no_avatar_but_their_own()
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var (bo, cy) = (AddPeer("Bo", "Channel1"), AddPeer("Cy", "Channel1"));
        var (bos, cys) = (bo.Spawn("PlayerMaleLobby"), cy.Spawn("PlayerFemaleLobby"));
        Exchange(2);

        bo.Call(bos, "RemoveMyPlayer", cys, 7);
        bo.Call(cys, "RemoveMyPlayer", cys, 7);
        Exchange(2);
        Assert.Equal(["Bo", "Cy"], Present());

        bo.Call(bos, "RemoveMyPlayer", bos, 7);
        Exchange(2);
        Assert.Equal(["Cy"], Present());
        Assert.Contains("7", GameInformation.blockedPlayersList);

        static IEnumerable<string> Present() =>
            World.FindAll<PhotonNetworkMovement>().Select(avatar => avatar.playerName).Order();
    }

    [Fact]
    public void Another_players_walk_through_the_world_maps_portal_leaves_this_players_trip_alone()
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var bo = AddPeer("Bo", "Channel1");
        bo.Spawn("PlayerMaleLobby");
        Exchange(2);
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        var portal = new SceneObject("Portal").Add<Portal_Normal>();

        var body = World.FindAll<PhotonNetworkMovement>().Single(other => other.playerName == "Bo").anim.Owner;
        portal.OnContactEnter(body.Require<CapsuleCollider>());

        Assert.Equal((true, false), (GameInformation.ToLobby, GameInformation.ToWorldMap));
    }

    /// <summary>
    /// A touch of the map's portal that leaves the player in town leaves the way to the guild war, taken next, as it
    /// was. Anything but a hero, and the player's own hero unarmed, is told that no weapon is worn.
    /// </summary>
    [Theory]
    [InlineData("Bo", false, false)]
    [InlineData("Thing", false, true)]
    [InlineData("Thing", true, false)]
    [InlineData("Ann", false, true)]
    public void A_touch_of_the_map_portal_that_leaves_the_player_in_town_keeps_the_way_to_the_war(
        string toucher,
        bool isArmed,
        bool isTold
    )
    {
        var portal = new SceneObject("Portal").Add<Portal_Normal>();
        portal.OnContactEnter(Toucher(toucher, isArmed));
        Frames(1);

        Assert.Equal(isTold, Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.False(SceneLoader.IsPending(Scenes.LoadingScreen));
        WarTravel.Enter(0);
        Assert.IsType<LoadingFirst_GuildWar>(LoadingFirstHandler.Add(new SceneObject("Loading")));
    }

    /// <summary>The tutorial's portal takes the player to the map at any touch but another player's.</summary>
    [Theory]
    [InlineData("Bo", false)]
    [InlineData("Thing", true)]
    [InlineData("Ann", true)]
    public void The_tutorials_portal_goes_at_any_touch_but_another_players(string toucher, bool goes)
    {
        var portal = new SceneObject("Portal").Add<Portal_Tutorial>();
        portal.OnContactEnter(Toucher(toucher, isArmed: false));

        Assert.Equal(goes, SceneLoader.IsPending(Scenes.LoadingScreen));
        Assert.Equal(
            goes,
            timerLoadingScreen_Tutorial.g_arrToScene[(int)timerLoadingScreen_Tutorial.EToScene.WORLDMAP]
        );
    }

    /// <summary>In town beside Bo: Bo's avatar, the player's own ("Ann") or something that is no hero.</summary>
    Collider Toucher(string toucher, bool isArmed)
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        AddPeer("Bo", "Channel1").Spawn("PlayerMaleLobby");
        var mine = Multiplayer.Spawn("PlayerMaleLobby", default).Require<PhotonNetworkMovement>();
        Exchange(2);
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = isArmed
            ? EquipmentSlot.SlotStatus.EQUIPPED
            : EquipmentSlot.SlotStatus.EMPTY;
        return toucher switch
        {
            "Bo" => World
                .FindAll<PhotonNetworkMovement>()
                .Single(other => other != mine && !other.Require<NetworkView>().IsMine)
                .anim.Owner.Require<CapsuleCollider>(),
            "Ann" => mine.anim.Owner.Require<CapsuleCollider>(),
            _ => new SceneObject(toucher).Add<BoxCollider>(),
        };
    }

    /// <summary>
    /// Another player's avatar stands where an avatar's place starts, at x 1 and a step above its height, until its
    /// first stream sets it down where its owner stands; later ones only move its goal, which it walks to at most 0.1 a
    /// physics step, held at its height and at depth 0. Each arrival lowers the depth counter by a step.
    /// </summary>
    [Fact]
    public void A_remote_avatar_heads_for_the_start_until_its_first_stream_and_then_walks_on_its_height()
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var (bo, cy) = (AddPeer("Bo", "Channel1"), AddPeer("Cy", "Channel1"));
        var id = bo.Spawn("PlayerMaleLobby");
        cy.Spawn("PlayerFemaleLobby");
        Exchange(2);
        var avatar = NetworkView.Find(id)!.Require<PhotonNetworkMovement>();
        Frames(10);
        Assert.Equal((1f, -2.6f, 0f), (avatar.Position.X, avatar.Position.Y, avatar.Position.Z), Near);
        Assert.Equal(-0.9f, GameInformation.f_zAxis, 1e-5f);

        bo.Stream(id, Standing(new Vector3(10, 5, 3)));
        Exchange(1);
        Assert.Equal(new Vector3(10, -2.7f, 0), avatar.Position);

        bo.Stream(id, Standing(new Vector3(30, 5, 3)));
        Exchange(1);
        var start = avatar.Position.X;
        for (var frame = 0; frame < 10; frame++)
        {
            var from = avatar.Position.X;
            Frames(1);
            Assert.InRange(avatar.Position.X - from, 0, 0.1f + 1e-4f);
            Assert.Equal((-2.7f, 0f), (avatar.Position.Y, avatar.Position.Z));
        }
        Assert.InRange(avatar.Position.X - start, 0.5f, 1f);
    }

    /// <summary>
    /// Another player's copy is dressed in the costume he published as it starts; one who published none keeps the
    /// skin that his copy was made with until his stream names a costume, an empty one his equipment's.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", true)]
    [InlineData("Party", true)]
    public void Another_players_copy_wears_a_costume_from_the_start_only_if_he_published_one(
        string? costume,
        bool composedAtStart
    )
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var bo = AddPeer("Bo", "Channel1");
        if (costume is not null)
            bo.Client.SetPlayerProperties(new() { ["CostumPart1"] = costume, ["CostumPart2"] = costume });
        Exchange(2);
        var id = bo.Spawn("PlayerMaleLobby");
        Exchange(2);
        var rig = NetworkView.Find(id)!.Require<PhotonNetworkMovement>().anim;
        // A composed skin is made anew of the costumes' halves; the copy is made wearing one of its data's own.
        const string Composed = "Skin";
        Assert.Equal(composedAtStart, rig.Skin?.Name == Composed);

        bo.Stream(id, Standing(new Vector3(10, 5, 3)));
        Exchange(1);
        Assert.Equal(Composed, rig.Skin?.Name);
    }

    /// <summary>
    /// A costume that another player's stream names is put on as it stands, an empty one as his equipment's: "0" names
    /// no skin of the data, so nothing is composed of it. His animation takes the skeleton's own loop setting.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("Party", true, false)]
    [InlineData("0", false, false)]
    public void Another_players_stream_dresses_his_copy_in_the_costume_named_and_plays_as_his_skeleton_loops(
        string costume,
        bool composed,
        bool loops
    )
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var bo = AddPeer("Bo", "Channel1");
        Exchange(2);
        var id = bo.Spawn("PlayerMaleLobby");
        Exchange(2);
        var rig = NetworkView.Find(id)!.Require<PhotonNetworkMovement>().anim;
        rig.Loop = loops;

        var values = Standing(new Vector3(10, 5, 3));
        (values[2], values[8], values[9]) = (AnimationNames.NORMAL_WALKING_STRING, costume, costume);
        bo.Stream(id, values);
        Exchange(1);

        Assert.Equal((composed, loops), (rig.Skin?.Name == "Skin", rig.Current.Loop));
    }

    /// <summary>
    /// A chat bubble over another player's avatar stands at the avatar's depth, 5.1 aside and 5.7 up before its first
    /// line; a line makes it 200 by 100 whatever it says, its middle 2.9 to the right of the avatar's feet and 5.4
    /// above them, and it goes 3 seconds after the last line.
    /// </summary>
    [Fact]
    public void A_town_chat_bubble_stands_200_by_100_with_its_middle_at_its_place_over_the_speaker()
    {
        var (bo, id, avatar) = BoInTown();
        var bubble = avatar.chatWindow;
        Assert.Equal(new Vector3(5.1f, 5.7f, 0), bubble.Owner.LocalPosition);

        foreach (var line in (string[])["Hi", "Anyone for a party? Two more and we go to the forest."])
        {
            bo.Call(id, "SendChatBubbleMessage", line);
            Exchange(1);
            Frames();
            Assert.Equal(line, bubble.Text);
            Assert.Equal(new Vector2(200, 100), bubble.FaceSize);
            Assert.Equal(new Vector3(2.9f, 5.4f, 0), bubble.Owner.LocalPosition);
            Assert.Equal(Vector2.Zero, new Vector2(bubble.Owner[0].LocalPosition.X, bubble.Owner[0].LocalPosition.Y));
        }
        Seconds(2.9f);
        Assert.True(bubble.Owner.ActiveInWorld);
        Seconds(0.2f);
        Assert.False(bubble.Owner.ActiveInWorld);
    }

    /// <summary>
    /// A bubble draws the tags its words hold, as every label of the game does; what is no tag stands as it came.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Hi</color> all", "Hi all")]
    [InlineData("<b>Party</b> at the fountain", "Party at the fountain")]
    [InlineData("<size=30>psst</size>", "psst")]
    [InlineData("1 < 2 <i>", "1 < 2 <i>")]
    public void A_town_chat_bubble_draws_the_tags_in_its_words(string line, string shown)
    {
        var (bo, id, avatar) = BoInTown();

        bo.Call(id, "SendChatBubbleMessage", line);
        Exchange(1);
        Frames();

        var words = avatar.chatWindow.Words;
        Assert.Equal((true, line, shown), (words.RichText, words.Text, words.ShownText));
    }

    /// <summary>
    /// The name stands 5.7 over another player's feet. His listing puts his sign's middle 4.2 over them, 0.2 before
    /// him and 0.6 behind him, lowers the middle of his body to (0.01, 0.5), and moves his name by (-0.2, 0.3) each
    /// time one comes; when it shows again after a trade, or goes, the sign goes back to where it started, at his
    /// depth, the name to 5 over his feet and the body's middle to (0.01, 2.21).
    /// </summary>
    [Fact]
    public void Another_players_listing_stands_under_his_name_which_it_moves_until_the_listing_shows_again()
    {
        var (bo, id, avatar) = BoInTown();
        var (name, sign, body) = (
            avatar.playerNameTextMeshWhite.Owner,
            avatar.tradeWindow,
            avatar.Require<CharacterMover>()
        );
        Assert.Equal((0f, 5.7f), (name.LocalPosition.X, name.LocalPosition.Y));

        bo.Call(id, "SendTradeActivity", "Selling a sword");
        Exchange(1);
        Assert.True(sign.ActiveInWorld);
        Assert.Equal(new Vector3(-0.2f, 4.2f, 0.6f), sign.LocalPosition);
        Assert.Equal(new Vector3(0.01f, 0.5f, 0), body.Center);
        Assert.Equal((-0.2f, 6f), Rounded(name.LocalPosition));
        bo.Call(id, "SendTradeActivity", "Selling two swords");
        Exchange(1);
        Assert.Equal((-0.4f, 6.3f), Rounded(name.LocalPosition));

        bo.Call(id, "OpenCloseListing", 1, id);
        Exchange(1);
        Assert.True(sign.ActiveInWorld);
        Assert.Equal(new Vector3(0, 5.7f, 0), sign.LocalPosition);
        Assert.Equal(new Vector3(0.01f, 2.21f, 0), body.Center);
        Assert.Equal((0f, 5f), (name.LocalPosition.X, name.LocalPosition.Y));
        bo.Call(id, "OpenCloseListing", 0, id);
        Exchange(1);
        Assert.False(sign.ActiveInWorld);
    }

    /// <summary>The call to show a sign shows it, whatever it holds, and the call to take it down hides it.</summary>
    [Fact]
    public void Showing_a_sign_shows_it_whether_or_not_a_listing_came_first()
    {
        var (bo, id, avatar) = BoInTown();

        bo.Call(id, "OpenCloseListing", 1, id);
        Exchange(1);
        Assert.Equal((true, ""), (avatar.tradeWindow.ActiveInWorld, TradeSign.Of(avatar)!.Text));
        bo.Call(id, "OpenCloseListing", 0, id);
        Exchange(1);
        Assert.False(avatar.tradeWindow.ActiveInWorld);
    }

    /// <summary>
    /// Another player's sign opens its choices over itself, widening to 155 by 65, and its face takes no further tap
    /// until they close, when it is 120 by 65 again.
    /// </summary>
    [Fact]
    public void Another_players_sign_widens_to_hold_its_choices_and_narrows_when_they_close()
    {
        var (bo, id, avatar) = BoInTown();
        bo.Call(id, "SendTradeActivity", "Selling a sword");
        Exchange(1);
        var sign = TradeSign.Of(avatar)!;
        (Vector2, bool, bool) Shown() => (sign.face.Box.Size, sign.OptionsOpen, sign.face.Enabled);
        Assert.Equal((new Vector2(120, 65), false, true), Shown());

        sign.OnOpenTradeOptions();
        Frames();
        Assert.Equal((new Vector2(155, 65), true, false), Shown());

        sign.OnCloseTradeOptions();
        Frames();
        Assert.Equal((new Vector2(120, 65), false, true), Shown());
    }

    /// <summary>
    /// The player's own listing stands at his avatar's depth, before the others' signs; the middle of his body goes
    /// down to 0.5 while it shows and back to 2.21 once it goes, and the avatar stands on its feet all the while.
    /// </summary>
    [Fact]
    public void The_own_listing_stands_at_the_avatars_depth_and_the_avatar_on_its_feet_throughout()
    {
        var own = OwnTownAvatar().Require<PhotonNetworkMovement>();
        var (calls, body) = (own.Require<TradeCalls>(), own.Require<CharacterMover>());
        Assert.Equal(HubAvatars.BodyMiddle, body.Center);

        calls.SendTradeActivity("Selling a sword");
        Frames(30);
        Assert.Equal(new Vector3(-0.2f, 4.2f, 0), own.tradeWindow.LocalPosition);
        Assert.Equal(new Vector3(0.01f, 0.5f, 0), body.Center);
        Assert.Equal(HubAvatars.Ground, own.Position.Y, 1e-4f);

        calls.OpenCloseListing(0, own.View.Id);
        Frames(30);
        Assert.Equal(new Vector3(0.01f, 2.21f, 0), body.Center);
        Assert.Equal(HubAvatars.Ground, own.Position.Y, 1e-4f);
    }

    /// <summary>In the town the own avatar's walk and stand cut in with no blending; only the idles blend in.</summary>
    [Fact]
    public void The_own_avatars_walk_in_town_cuts_in_unblended_and_its_idles_blend_in()
    {
        var rig = OwnTownAvatar().GetInChildren<PlayerControllerLobby>()!.player;
        // The stick leans as a finger would lean it.
        UGUIjoystick.Get.InputVector = Vector2.UnitX;
        Frames(2);
        Assert.Equal((AnimationNames.NORMAL_WALKING_STRING, false), (rig.AnimationName, rig.IsBlending));
        UGUIjoystick.Get.InputVector = Vector2.Zero;
        Frames(2);
        Assert.Equal((true, true), (rig.AnimationName!.StartsWith("[Normal] Idle"), rig.IsBlending));
    }

    /// <summary>In each step the town's camera goes towards where the avatar stood before that step's move.</summary>
    [Fact]
    public void The_town_camera_follows_where_the_avatar_stood_before_each_step()
    {
        var avatar = OwnTownAvatar();
        var camera = Camera.Main!.Owner;
        avatar.LocalPosition = avatar.LocalPosition with { X = 5 };
        camera.LocalPosition = camera.LocalPosition with { X = 5.05f };
        UGUIjoystick.Get.InputVector = Vector2.UnitX;
        for (var frame = 0; frame < 10 && avatar.LocalPosition.X == 5; frame++)
            Frames(1);
        UGUIjoystick.Get.InputVector = Vector2.Zero;
        Assert.True(avatar.LocalPosition.X > 5);
        Assert.Equal(5, camera.LocalPosition.X, 1e-4f);
    }

    /// <summary>The player's own avatar, come into the town's first channel, on the town's floor.</summary>
    SceneObject OwnTownAvatar()
    {
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        Join("Channel1");
        var own = Multiplayer.Spawn("PlayerMaleLobby", new Vector3(0, HubAvatars.Ground, 0));
        Frames(10);
        return own;
    }

    /// <summary>In the town and in the mine another player's copy bears his nickname, 5.7 over his feet.</summary>
    [Theory]
    [InlineData(Scenes.Lobby, "Channel1")]
    [InlineData(Scenes.Mine, "MineChannel1")]
    public void Another_players_copy_in_a_hub_bears_his_nickname_over_his_head(string hub, string channel)
    {
        GameInformation.SceneName = hub;
        Join(channel);
        var bo = AddPeer("Bo", channel);
        var id = bo.Spawn($"PlayerMale{hub}");
        Exchange(2);
        Frames(2);

        var name = NetworkView.Find(id)!.Require<PhotonNetworkMovement>().playerNameTextMeshWhite;
        Assert.Equal(("Bo", true, 5.7f), (name.Text, name.Owner.ActiveInWorld, name.Owner.LocalPosition.Y));
    }

    /// <summary>Another miner's walk, heard again in each of his streams, plays on rather than starting over.</summary>
    [Fact]
    public void In_the_mine_another_miners_walk_heard_again_plays_on()
    {
        var (bo, id) = MinerBo();
        var rig = NetworkView.Find(id)!.Require<PhotonNetworkMovement>().anim;
        var values = Standing(new Vector3(10, 5, 3));
        values[2] = AnimationNames.NORMAL_WALKING_STRING;

        bo.Stream(id, values);
        Exchange(1);
        Seconds(0.5f);
        bo.Stream(id, values);
        Exchange(1);

        Assert.Equal(AnimationNames.NORMAL_WALKING_STRING, rig.AnimationName);
        Assert.True(rig.Current.Time > 0.4f, $"{rig.Current.Time}");
    }

    /// <summary>In the mine another miner's gauge stands 6.29 over his feet, 25 behind the camera's depth.</summary>
    [Fact]
    public void In_the_mine_another_miners_gauge_stands_over_him_behind_the_cameras_depth()
    {
        Camera.CreateMain(6, new Vector3(0, 0, -20));
        var (_, id) = MinerBo();

        var gauge = NetworkView.Find(id)!.Require<HubMiner>().gauge.Owner;
        Assert.Equal(new Vector3(0, 6.29f, 5), gauge.LocalPosition);
    }

    /// <summary>
    /// A miner's level-up and key package show over his own avatar: one who names another miner's avatar, or sends
    /// through it, shows nothing over either.
    /// </summary>
    [Fact]
    public void A_miner_tells_of_his_own_level_up_and_find_and_of_nobody_elses()
    {
        GameInformation.SceneName = Scenes.Mine;
        Join("MineChannel1");
        var (bo, cy) = (AddPeer("Bo", "MineChannel1"), AddPeer("Cy", "MineChannel1"));
        var (bos, cys) = (bo.Spawn("PlayerMaleMine"), cy.Spawn("PlayerFemaleMine"));
        Exchange(2);
        Frames(2);
        var (boMiner, cyMiner) = (Miner(bos), Miner(cys));
        MineEffectsPool.Instance.Create(MineEffectsPool.Size, MineEffectsPool.PoolName);
        Assert.True(boMiner.LevelUpEffect.Exists() && cyMiner.LevelUpEffect.Exists());

        foreach (var (through, named) in ((int, int)[])[(bos, cys), (cys, cys), (cys, bos)])
        {
            bo.Call(through, "MineLevelUpAnimation", named);
            bo.Call(through, "GainKeyPackage", named);
        }
        Exchange(1);
        Assert.False(boMiner.LevelUpEffect!.Owner.Active || cyMiner.LevelUpEffect!.Owner.Active);
        Assert.False(MineEffectsPool.Instance.m_GetGameObject.Exists());

        bo.Call(bos, "MineLevelUpAnimation", bos);
        bo.Call(bos, "GainKeyPackage", bos);
        Exchange(1);
        Assert.Equal((true, false), (boMiner.LevelUpEffect!.Owner.Active, cyMiner.LevelUpEffect!.Owner.Active));
        Assert.Equal(boMiner.Position.X, MineEffectsPool.Instance.m_GetGameObject!.Position.X, 1e-4f);

        // A second after, the level-up goes, its animation with it.
        Seconds(1.1f);
        Assert.Equal((false, null), (boMiner.LevelUpEffect!.Owner.Active, boMiner.LevelUpEffect.AnimationName));

        static HubMiner Miner(int id) => NetworkView.Find(id)!.Require<HubMiner>();
    }

    /// <summary>
    /// Another miner's blow is told by this player's own kind of place: a sickle's farming cuts grass over a tuft that
    /// sways once and a pick's mining bursts rock, in the cave and the jungle alike, each first stopping the other's
    /// effect; any other animation stops both, also a burst whose blow is over.
    /// </summary>
    [Theory]
    [InlineData(false, "[Cave] mining", true, false)]
    [InlineData(true, "[Jungle] farming", false, true)]
    [InlineData(true, "[Jungle] mining", true, false)]
    [InlineData(false, "[Cave] farming", false, true)]
    [InlineData(false, "[Jungle] farming", false, false)]
    public void Another_miners_blow_bursts_rock_or_cuts_grass_by_its_kind_in_either_place(
        bool jungle,
        string blow,
        bool bursts,
        bool cuts
    )
    {
        var (bo, id, set, prefix) = BoInTheMine(jungle);

        var values = Standing(new Vector3(10, 5, 3));
        (values[0], values[2], values[18]) = (GameInformation.ChannelNumber, blow, "Bo");
        bo.Stream(id, values);
        Exchange(1);
        Seconds(0.8f);
        Assert.Equal(
            (bursts ? "[Farming] rock effect" : null, cuts ? "[Grass] cut" : null),
            (set.Mine_Skeleton.AnimationName, set.Jungle_Cut_Skeleton.AnimationName)
        );
        // The tuft that a sickle cuts sways once.
        var tuft = set.Jungle_Idle_Skeleton;
        Assert.Equal(
            (cuts, cuts ? "[Grass] Idle" : null, false),
            (tuft.Owner.Active, tuft.AnimationName, tuft.Loop || tuft.Current?.Loop == true)
        );

        Seconds(1.2f);
        values[2] = prefix + AnimationNames.PRODUCTION_WALKING;
        bo.Stream(id, values);
        Exchange(1);
        Assert.Equal(
            (null, null, false),
            (
                set.Mine_Skeleton.AnimationName,
                set.Jungle_Cut_Skeleton.AnimationName,
                set.Jungle_Idle_Skeleton.Owner.Active
            )
        );
    }

    /// <summary>
    /// Another miner's blow strikes 2.5 before where his figure is heading, not where it still walks: a pick's rock at
    /// the height he is heard at, a sickle's grass on the ground.
    /// </summary>
    [Theory]
    [InlineData(false, false, 27.5f, -2.7f)]
    [InlineData(true, true, 32.5f, -2.701486f)]
    public void Another_miners_blow_strikes_before_where_he_is_heading(bool jungle, bool flipped, float x, float y)
    {
        var (bo, id, set, prefix) = BoInTheMine(jungle);
        var heard = Standing(new Vector3(10, 5, 3));
        heard[18] = "Bo";
        bo.Stream(id, heard);
        Exchange(1);

        var blow = prefix + (jungle ? AnimationNames.PRODUCTION_FARMING : AnimationNames.PRODUCTION_MINING);
        (heard[1], heard[2], heard[3]) = (new Vector3(30, 5, 3), blow, flipped);
        bo.Stream(id, heard);
        Exchange(1);
        Seconds(0.8f);

        var effect = (jungle ? set.Jungle_Cut_Skeleton : set.Mine_Skeleton).Owner.Position;
        Assert.InRange(NetworkView.Find(id)!.Position.X, 10, 29);
        Assert.Equal(new Vector3(x, y, 0), effect);
    }

    (Peer Bo, int Id, EffectAnimation Set, string Prefix) BoInTheMine(bool jungle)
    {
        var prefix = MineLook.Of(jungle).AnimationPrefix;
        (GameInformation.SceneName, ProductionManager.Jungle, AnimationNames.PRODUCTION_TYPE) = (
            Scenes.Mine,
            jungle,
            prefix
        );
        Join("MineChannel1");
        SceneLoader.Load(Scenes.Mine);
        Frames(2);
        ProductionBase.g_bStopProceeding = false;
        var bo = AddPeer("Bo", "MineChannel1");
        var id = bo.Spawn("PlayerMaleMine");
        Exchange(2);
        Frames(2);
        return (bo, id, ProductionEffectAnimation.Get.m_OtherPlayerEffectAnimation[Gathering.IndexOf("Bo")], prefix);
    }

    /// <summary>The tuft of grass that the player's own sickle cut stays where it stands when he stops gathering.</summary>
    [Fact]
    public void The_tuft_of_grass_the_player_cut_stays_when_he_stops_gathering()
    {
        (GameInformation.SceneName, ProductionManager.Jungle) = (Scenes.Mine, true);
        Join("JungleChannel1");
        SceneLoader.Load(Scenes.Mine);
        Frames(2);
        var own = Multiplayer.Spawn("PlayerMaleMine", new Vector3(8, HubAvatars.Ground, 0)).Require<HubMiner>();
        Frames(2);
        var (index, effects) = (Gathering.IndexOf(Multiplayer.Nickname), ProductionEffectAnimation.Get);
        ProductionEffectAnimation.ShowGrass(index, new Vector3(10.5f, 0, 0));

        own.gauge.StopProceeding();
        Frames(2);

        var tuft = effects.m_OtherPlayerEffectAnimation[index].Jungle_Idle_Skeleton;
        Assert.Equal((true, "[Grass] Idle", 10.5f), (tuft.Owner.Active, tuft.AnimationName, tuft.Owner.Position.X));
    }

    /// <summary>
    /// While connected a townsperson speaks to whatever of the player's own avatar meets him, and to no one else's;
    /// with no connection, to whatever comes. The merchant speaks while the player stays, not as he comes.
    /// </summary>
    /// <summary>
    /// A touch on another player's avatar shows the busy panel until the server's answer comes, and the answer takes it
    /// away even when that avatar left the town meanwhile.
    /// </summary>
    [Fact]
    public void A_touched_avatar_that_leaves_before_the_answer_leaves_no_busy_panel_behind()
    {
        GameInformation.SceneName = "Lobby";
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        Join("Channel1");
        var bo = AddPeer("Bo", "Channel1");
        var id = bo.Spawn("PlayerMaleLobby");
        Exchange(2);
        var body = NetworkView.Find(id)!.Require<PhotonNetworkMovement>().anim.Owner;

        body.Require<LobbyPlayerClick>().OnPointerDown(new Pointer(0, Vector2.Zero));
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
        NetworkView.Find(id)!.Owner.Destroy();
        Until(() => !Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    [Fact]
    public void A_townsperson_speaks_to_the_players_own_avatar_or_to_anyone_with_no_connection()
    {
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        var (guard, merchant) = (World.FindAll<Guard_Collides>().Single(), World.FindAll<MerchantCollides>().Single());
        var stranger = new SceneObject("Hen").Add(new SphereCollider());

        guard.OnContactEnter(stranger);
        merchant.OnContactEnter(stranger);
        Assert.Equal((true, false), (guard.bubbleGameObject.Owner.Active, merchant.bubbleGameObject.Owner.Active));
        merchant.OnContactStay(stranger);
        Assert.Equal("Aren't you lacking in hp and mp?", merchant.bubbleGameObject.Text);
        // The merchant calls out as the player comes and falls silent as he walks on.
        Assert.True(merchant.merchantVoice is { Enabled: true, IsPlaying: true });
        guard.OnContactExit(stranger);
        merchant.OnContactExit(stranger);
        Assert.False(merchant.merchantVoice.Enabled || merchant.merchantVoice.IsPlaying);

        // Both stand between the captain and the guide, where no one speaks.
        Join("Channel1");
        var own = Multiplayer.Spawn("PlayerMaleLobby", new Vector3(8, HubAvatars.Ground, 0));
        var bo = AddPeer("Bo", "Channel1");
        var id = bo.Spawn("PlayerMaleLobby");
        Exchange(2);
        var bos = NetworkView.Find(id)!.Require<PhotonNetworkMovement>();
        guard.OnContactEnter(bos.anim.Owner.Require<CapsuleCollider>());
        guard.OnContactEnter(stranger);
        Assert.False(guard.bubbleGameObject.Owner.Active);
        guard.OnContactEnter(own.Require<CharacterMover>());
        Assert.Equal("I need your help.", guard.bubbleGameObject.Text);
        Assert.True(guard.bubbleGameObject.Owner.Active);
    }

    /// <summary>
    /// A townsperson's words are drawn over the names of those who stand by, the player's own and that of one who
    /// came after a hundred others: a name drawn over them hid the merchant's second line.
    /// </summary>
    [Fact]
    public void A_townspersons_words_are_drawn_over_the_names_of_those_who_stand_by()
    {
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        Join("Channel1");
        var own = Multiplayer.Spawn("PlayerMaleLobby", new Vector3(20.4f, HubAvatars.Ground, 0));
        GameInformation.f_zAxis = -0.7f - 100 * 0.1f;
        var id = AddPeer("Bo", "Channel1").Spawn("PlayerMaleLobby");
        Exchange(2);
        var bo = NetworkView.Find(id)!.Require<PhotonNetworkMovement>();
        var merchant = World.FindAll<MerchantCollides>().Single();
        merchant.OnContactStay(own.Require<CharacterMover>());
        Frames(2);

        var words = merchant.bubbleGameObject.Owner.Require<Canvas>();
        Assert.True(words.Owner.Active);
        Assert.All(
            [own.Require<PhotonNetworkMovement>().playerNameTextMeshWhite, bo.playerNameTextMeshWhite],
            name =>
            {
                // Of one order, the nearer is drawn over the farther.
                Assert.Equal(words.SortingOrder, name.SortingOrder);
                Assert.True(words.Owner.Position.Z < name.Owner.Position.Z, $"{name.Owner.Position.Z}");
            }
        );
    }

    /// <summary>Bo, another player, in this player's town channel, and his avatar there.</summary>
    (Peer Bo, int Id, PhotonNetworkMovement Avatar) BoInTown()
    {
        GameInformation.SceneName = "Lobby";
        Join("Channel1");
        var bo = AddPeer("Bo", "Channel1");
        var id = bo.Spawn("PlayerMaleLobby");
        Exchange(2);
        return (bo, id, NetworkView.Find(id)!.Require<PhotonNetworkMovement>());
    }

    static (float, float) Rounded(Vector3 place) => (MathF.Round(place.X, 3), MathF.Round(place.Y, 3));

    static readonly IEqualityComparer<(float, float, float)> Near = EqualityComparer<(float, float, float)>.Create(
        (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f
            && MathF.Abs(a.Item2 - b.Item2) < 1e-4f
            && MathF.Abs(a.Item3 - b.Item3) < 1e-4f
    );

    /// <summary>The twenty-three values of a town avatar's stream, in their order, standing at a place.</summary>
    /// <summary>Bo, a miner beside the player in the mine's first channel, and his avatar's id.</summary>
    (Peer Bo, int Id) MinerBo()
    {
        GameInformation.SceneName = Scenes.Mine;
        Join("MineChannel1");
        var bo = AddPeer("Bo", "MineChannel1");
        var id = bo.Spawn("PlayerMaleMine");
        Exchange(2);
        Frames(2);
        return (bo, id);
    }

    static object?[] Standing(Vector3 place) =>
        [
            GameInformation.ChannelNumber,
            place,
            "",
            false,
            "Shirt1",
            "Short1",
            "Gloves1",
            "Boots1",
            "",
            "",
            "Sword1",
            1,
            1,
            false,
            0f,
            "null",
            true,
            false,
            "null",
            false,
            false,
            Vector3.Zero,
            "Bo+5,0,Lobby",
        ];
}
