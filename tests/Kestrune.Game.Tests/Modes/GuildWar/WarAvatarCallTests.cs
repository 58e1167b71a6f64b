using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.GuildWar;

/// <summary>Bo's and Eve's avatars in the war as Ann, of the blue side, sees them.</summary>
public sealed class WarAvatarCallTests : OnlineTest
{
    const string Room = TestStaticData.CenterChannel;
    const string Template = "PlayerMaleGuild";

    // The war's channels are for guild members.
    protected override string? Guild => "Qerra";

    Peer bo = null!,
        eve = null!;

    void Enter()
    {
        (bo, eve) = (AddPeer("Bo", Room), AddPeer("Eve", Room));
        Join(Room);
        PackedContent.MountAll();
        Exchange(2);
        (SceneName, TestStaticData.m_eTeam) = (TestStaticData.GuildWar_SceneName, TestStaticData.eTeam.blue);
        new SceneObject("EnemuData").Add<EnemuData>();
    }

    PhotonNetworkMovement_Guild Avatar(Peer owner, out int id)
    {
        id = owner.Spawn(Template);
        Exchange(2);
        return NetworkView.Find(id)!.Require<PhotonNetworkMovement_Guild>();
    }

    /// <summary>The fifteen values of an avatar's stream, in their order.</summary>
    static object?[] Standing(
        TestStaticData.eTeam team,
        string name,
        float hp,
        bool facesRight = true,
        int gender = 0,
        float x = 10
    ) => [(int)team, new Vector3(x, -17, 0), facesRight, hp, 50f, 900f, 100f, 40, 60, 30, 5f, 12, name, 7, gender];

    /// <summary>
    /// Another player's copy bears his nickname over its head, and one name only, at the size that the war sets, 18.
    /// </summary>
    [Fact]
    public void A_copy_bears_its_owners_nickname_over_its_head_at_the_wars_size()
    {
        Enter();
        var copy = Avatar(bo, out _);
        Frames();

        var names = copy.Owner.GetAllInChildren<WorldText>(includeInactive: true);
        Assert.Equal([copy.playerNameTextMeshWhite], names);
        var name = copy.playerNameTextMeshWhite;
        Assert.Equal(("Bo", 18f), (name.Text, name.FontSize));
    }

    /// <summary>
    /// Before his first message, Bo's chat bubble waits hidden 20.1 aside of and 20.7 over his copy, in the field's
    /// pixels; his first short message places it by the length table, 2.1 aside of and 5 over him in the avatar's units.
    /// </summary>
    [Fact]
    public void A_copys_chat_bubble_waits_over_it_in_the_fields_pixels_until_a_message_places_it()
    {
        Enter();
        var copy = Avatar(bo, out var id);
        Frames();
        var bubble = copy.chatWindow.Owner;
        Assert.False(bubble.ActiveInWorld);
        Near(copy.Position + new Vector3(20.1f, 20.7f, 0), bubble.Position with { Z = copy.Position.Z });

        bo.Call(id, nameof(PhotonNetworkMovement_Guild.SendChatBubbleMessage), "Hello");
        Exchange(2);
        Assert.True(bubble.ActiveInWorld);
        Near(
            copy.Position + new Vector3(2.1f, 5, 0) * WarField.EffectScale,
            bubble.Position with
            {
                Z = copy.Position.Z,
            }
        );
    }

    [Theory]
    [InlineData(TestStaticData.eTeam.Green, true)]
    [InlineData(TestStaticData.eTeam.blue, false)]
    public void A_copy_is_a_foe_only_once_its_stream_names_the_other_side_and_a_teammate_joins_the_roster(
        TestStaticData.eTeam team,
        bool isFoe
    )
    {
        Enter();
        var copy = Avatar(bo, out var id);
        Frames();
        Assert.Equal((false, true), (copy.CheckTeam(), copy.playerNameTextMeshWhite.Color == Palette.Health));

        bo.Stream(id, Standing(team, "Bo", 800));
        Exchange(2);
        Assert.Equal(
            (isFoe, isFoe, isFoe, 800f, 12),
            (
                copy.CheckTeam(),
                EnemuData.g_enemuData!.m_EnemyTransform.Contains(copy.Owner),
                copy.playerNameTextMeshWhite.Color == Palette.Health,
                copy.m_HP,
                copy.m_Def
            )
        );
        Assert.Equal(isFoe ? [] : ["Bo"], TestStaticData.g_Team_1.Select(mate => mate.NickName));

        // A teammate is listed once: afterwards only its HP and MP follow.
        bo.Stream(id, Standing(team, "Bo", 700));
        Exchange(2);
        Assert.Equal(isFoe ? 0 : 1, TestStaticData.g_Team_1.Count);
        Assert.All(TestStaticData.g_Team_1, mate => Assert.Equal((700f, 900f), (mate.Hp, mate.MaxHp)));
    }

    /// <summary>
    /// A copy follows from its first physics step, towards (1, 1) while nothing has been heard, at most 100 a second;
    /// its first stream sets it down where the owner stands, and later ones only move its goal.
    /// </summary>
    [Fact]
    public void A_copy_walks_from_the_first_step_and_its_first_stream_sets_it_down_exactly()
    {
        Enter();
        var copy = Avatar(bo, out var id);
        var start = copy.Position;
        Frames(30);
        var moved = Vector2.Distance(start.XY, copy.Position.XY);
        Assert.InRange(moved, 0.01f, 100 * 0.5f + 0.01f);
        Assert.True(
            Vector2.Distance(copy.Position.XY, Vector2.One) < Vector2.Distance(start.XY, Vector2.One),
            $"The copy went from {start} to {copy.Position}."
        );

        bo.Stream(id, Standing(TestStaticData.eTeam.Green, "Bo", 800));
        Exchange(1);
        Assert.Equal(new Vector3(10, -17, 0), copy.Position);
    }

    [Fact]
    public void An_avatars_calls_are_taken_from_its_owner_alone_and_only_for_its_own_view()
    {
        Enter();
        var copy = Avatar(bo, out var id);
        var other = Avatar(eve, out var evesId);
        const string Combo = "[Attack] Basic Combo 1";

        eve.Call(id, nameof(AvatarCalls.PlayerAnim), false, Combo, 1f, "", 0, id);
        bo.Call(id, nameof(AvatarCalls.PlayerAnim), false, Combo, 1f, "", 0, evesId);
        Exchange(2);
        Assert.NotEqual(Combo, copy.anim.AnimationName);
        Assert.NotEqual(Combo, other.anim.AnimationName);

        bo.Call(id, nameof(AvatarCalls.PlayerAnim), false, Combo, 1f, "", 0, id);
        Exchange(2);
        Assert.Equal(Combo, copy.anim.AnimationName);
    }

    static bool IsDropped(Exception escaped) => escaped is DroppedCallException;

    static string Message => Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText ?? "";

    /// <summary>
    /// Bo is Ann's trade partner and Eve is not; each sends on its own avatar, Eve inviting in Bo's name, but for the
    /// listing calls, which Eve sends on Bo's. A call runs the town's trade logic, and only for the sender its rule allows;
    /// an ending tells the gold alone or nothing, and an opening no trade's id nor the inviter's role, so the town's shapes
    /// of these are not taken.
    /// </summary>
    [Theory]
    [InlineData("invite", "Bo", true)]
    [InlineData("invite", "Eve", false)]
    [InlineData("invite while trading", "Bo", true)]
    [InlineData("ready", "Bo", true)]
    [InlineData("ready", "Eve", false)]
    [InlineData("gold", "Bo", true)]
    [InlineData("gold", "Eve", false)]
    [InlineData("cancel", "Bo", true)]
    [InlineData("cancel", "Eve", false)]
    [InlineData("success", "Bo", true)]
    [InlineData("success", "Eve", false)]
    [InlineData("town's success", "Bo", false)]
    [InlineData("fail", "Bo", true)]
    [InlineData("fail", "Eve", false)]
    [InlineData("town's fail", "Bo", false)]
    [InlineData("accept", "Bo", true)]
    [InlineData("accept", "Eve", false)]
    [InlineData("town's accept", "Bo", false)]
    [InlineData("accept refusing trades", "Bo", true)]
    [InlineData("listing", "Bo", true)]
    [InlineData("listing", "Eve", false)]
    [InlineData("withdrawal", "Bo", true)]
    [InlineData("withdrawal", "Eve", false)]
    public void A_trade_call_on_a_war_avatar_acts_as_in_town_for_the_sender_its_rule_allows(
        string step,
        string sender,
        bool heard
    )
    {
        Enter();
        Avatar(bo, out var bosId);
        Avatar(eve, out var evesId);
        var from = sender == "Bo" ? bo : eve;
        var own = sender == "Bo" ? bosId : evesId;
        Trader.Take(bosId, 7, 0, "Bo");
        PlayerGold = 100;
        var card = TradeInviter.Build();
        TradeListener.Get.tradePopUp = card;
        if (step == "gold")
            Screens.Show(OtherPlayerTradeReceiverScreen.Panel);
        if (step == "withdrawal")
            TradeListings.Keep("Bo", "Sword for sale");
        // The word that the trade settled is checked with the server against this side's half. An acceptance leaves
        // the role that an earlier trade left.
        if (step.Contains("accept", StringComparison.Ordinal))
        {
            Trader.Invite("Bo");
            TradeListener.tradeState = TradeState.TradeSub;
        }
        // The player's refusals do not hold in the war.
        if (step == "invite while trading")
            Screens.Show(MyPlayerTradeScreen.Panel);
        PlayerSaveData.playerSaveData.TradeNoApply = step == "accept refusing trades";
        if (step.EndsWith("success", StringComparison.Ordinal))
        {
            TradeListener.postedHalf = new(new("", "", ""), "0", 7, 0, "57", PlayerGold);
            new CannedServer().Reply(
                Script.Trade.ProcessTrade,
                "{'processTradeItems':{'retCode':1,'Main_Gold':500,'Stamina':40}}"
            );
        }

        switch (step)
        {
            case "invite" or "invite while trading":
                from.Call(own, nameof(GuildWarTradeCalls.InitiateTradeWithPlayer), 0, 2, own, "Bo");
                break;
            case "ready":
                from.Call(own, nameof(GuildWarTradeCalls.FinalizeTradeLevel1), true);
                break;
            case "gold":
                from.Call(own, nameof(GuildWarTradeCalls.SendChangeGoldAmount), "120");
                break;
            case "cancel":
                from.Call(own, nameof(GuildWarTradeCalls.CancelTrade));
                break;
            case "success":
                from.Call(own, nameof(GuildWarTradeCalls.PlayerTradeSuccess), 500);
                break;
            case "town's success":
                from.Call(own, nameof(GuildWarTradeCalls.PlayerTradeSuccess), 500, 40);
                break;
            case "fail":
                from.Call(own, nameof(GuildWarTradeCalls.PlayerTradeFail));
                break;
            case "town's fail":
                from.Call(own, nameof(GuildWarTradeCalls.PlayerTradeFail), "E_0009");
                break;
            case "accept" or "accept refusing trades":
                from.Call(own, nameof(GuildWarTradeCalls.AcceptTradeInvite), own, 7, 0, sender);
                break;
            case "town's accept":
                from.Call(own, nameof(GuildWarTradeCalls.AcceptTradeInvite), own, 7, 0, sender, "57");
                break;
            case "listing":
                from.Call(bosId, nameof(GuildWarTradeCalls.SendTradeActivity), "Sword for sale");
                break;
            case "withdrawal":
                from.Call(bosId, nameof(GuildWarTradeCalls.OpenCloseListing), 0, bosId);
                break;
        }
        Exchange(4);
        Assert.Equal(step.StartsWith("town's", StringComparison.Ordinal) ? 1 : 0, Escaped.RemoveAll(IsDropped));

        var changed = step switch
        {
            "invite" or "invite while trading" => card.Owner.Active && card.inviterName == "Bo",
            "ready" => TradeListener.Get.IsOtherTraderReady,
            "gold" => Screens.Find<OtherPlayerTradeReceiverScreen>()!.GoldInputField.Text == "120",
            "cancel" => Message == "Bo has cancelled the trade.",
            "success" or "town's success" => (PlayerGold, PlayerStamina, Message, otherTraderName)
                == (500, 40, "Trade Successful.", ""),
            "fail" or "town's fail" => Message is "Error Loading trade " or "E_0009",
            "accept" or "town's accept" or "accept refusing trades" => Screens.IsOpen(
                OtherPlayerTradeReceiverScreen.Panel
            )
                && TradeListener.tradeState == TradeState.TradeSub,
            "listing" => otherPlayerListingName.Contains("Bo"),
            _ => !otherPlayerListingName.Contains("Bo"),
        };
        Assert.Equal(heard, changed);
    }

    /// <summary>A trade that Bo's failure ends in the war is told in the game's language, Korean included.</summary>
    [Theory]
    [InlineData(false, "Error Loading trade ")]
    [InlineData(true, "거래를 불러오지 못했습니다.")]
    public void A_trade_failed_in_the_war_is_told_in_the_games_language(bool isKorean, string told)
    {
        if (isKorean)
            SpeakKorean();
        Enter();
        Avatar(bo, out var bosId);
        Trader.Take(bosId, 7, 0, "Bo");

        bo.Call(bosId, nameof(GuildWarTradeCalls.PlayerTradeFail));
        Exchange(4);

        Assert.Equal(told, Message);
    }

    /// <summary>
    /// Bo's listing stands over his copy, in the field's pixels, 4.2 over his feet and 0.2 aside by his gender and
    /// facing, a woman's 3.7 over hers, 0.6 behind him, and moves his name; a gender the game does not have places
    /// nothing. Shown again, the sign goes back to 20.7 over him where he now stands and his name to 5 over his figure;
    /// the middle of his body is 0.5 high while the listing shows and 2.21 after.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_listing_stands_over_a_war_copy_in_the_fields_pixels_by_gender_and_facing(int gender, bool facesRight)
    {
        Enter();
        var copy = Avatar(bo, out var id);
        bo.Stream(id, Standing(TestStaticData.eTeam.Green, "Bo", 800, facesRight, gender));
        Exchange(2);
        var (sign, name, body) = (
            copy.tradeWindow,
            copy.playerNameTextMeshWhite.Owner,
            copy.player.Require<CapsuleCollider>()
        );
        var nameBefore = name.Position;
        Assert.False(sign.ActiveInWorld);

        bo.Call(id, nameof(GuildWarTradeCalls.SendTradeActivity), "Sword for sale");
        Exchange(2);
        // The places by gender and facing are the town's.
        var (place, shift) = TradeSign.PlaceOver(gender, facesRight) is { } over
            ? (over with { Z = 0.6f }, new Vector3(TradeSign.NameShift(gender, facesRight), 0))
            : (new Vector3(0, 20.7f, 0), Vector3.Zero);
        Near(copy.Position + place, sign.Position);
        Near(nameBefore + shift, name.Position);
        Assert.Equal(
            (true, "Sword for sale", false, new Vector3(0.01f, 0.5f, 0)),
            (sign.ActiveInWorld, TradeSign.Of(copy)!.Text, copy.chatWindow.Owner.ActiveInWorld, body.Center)
        );
        Assert.Equal(["Bo"], otherPlayerListingName);

        // Bo walks on before his listing shows again: it shows over him where he stands.
        bo.Stream(id, Standing(TestStaticData.eTeam.Green, "Bo", 800, facesRight, gender, x: 400));
        copy.Position = copy.Position with { X = 400 };
        bo.Call(id, nameof(GuildWarTradeCalls.OpenCloseListing), 1, id);
        Exchange(2);
        Assert.True(copy.Position.X > 200, $"Bo stands at {copy.Position}.");
        Near(copy.Position + new Vector3(0, 20.7f, 0), sign.Position);
        Near(copy.player.Position + new Vector3(0, 5, 0), name.Position with { Z = copy.player.Position.Z });
        Assert.Equal((true, new Vector3(0.01f, 2.21f, 0)), (sign.ActiveInWorld, body.Center));

        // Another function puts the sign back and the body's middle down, and neither hides it nor forgets it.
        body.Center = Vector3.Zero;
        bo.Call(id, nameof(GuildWarTradeCalls.OpenCloseListing), 2, id);
        Exchange(2);
        Assert.Equal(
            (true, new Vector3(0.01f, 2.21f, 0), 1),
            (sign.ActiveInWorld, body.Center, otherPlayerListingName.Count)
        );

        bo.Call(id, nameof(GuildWarTradeCalls.OpenCloseListing), 0, id);
        Exchange(2);
        Assert.Equal((false, 0), (sign.ActiveInWorld, otherPlayerListingName.Count));
    }

    /// <summary>Ann taps Bo's listing over his copy: its choices open, and its trade asks Bo, on Ann's avatar, to trade.</summary>
    [Fact]
    public void A_tap_on_a_war_copys_listing_offers_to_trade_with_its_owner()
    {
        Enter();
        MyPhotonView = Multiplayer.Spawn(Template, Vector3.Zero).Require<NetworkView>();
        var copy = Avatar(bo, out var id);
        bo.Stream(id, Standing(TestStaticData.eTeam.Green, "Bo", 800));
        bo.Call(id, nameof(GuildWarTradeCalls.SendTradeActivity), "Sword for sale");
        Exchange(2);
        var sign = TradeSign.Of(copy)!;

        sign.OnOpenTradeOptions();
        Assert.Equal((true, new Vector2(155, 65)), (sign.OptionsOpen, sign.face.Box.Size));
        sign.OnInitiateTradeClick();
        Exchange(2);
        Assert.False(sign.OptionsOpen);
        Assert.Contains(nameof(GuildWarTradeCalls.InitiateTradeWithPlayer), bo.Calls);
    }

    /// <summary>
    /// The older check of a good that Bo, Ann's partner, hands over, on his copy in the war: its form is the account,
    /// the character, their check value and the partner's four figures, in that order, and nothing is posted.
    /// </summary>
    [Fact]
    public void A_war_copys_older_check_of_a_good_received_makes_its_form_in_order_and_posts_nothing()
    {
        Enter();
        var copy = Avatar(bo, out _);
        (UserIDRandNumber, CharacterPlayer, otherTraderID, otherTraderGender) = (4021, 1, 7, 0);
        var server = new CannedServer();
        var calls = copy.Owner.Require<GuildWarTradeCalls>();

        CoroutineHandler.RunCoroutine(calls.Check_Recieved_Item(12, 34));
        Frames(3);
        Assert.Empty(server.Calls);

        server.Reply(Script.Trade.LegacyCheckItem, "1");
        CoroutineHandler.RunCoroutine(calls.Prepared!);
        Frames(3);
        var codec = CheckValues.Codec(WireSettings.LoadingPassCode, 4021, 1);
        Assert.Equal(
            (
                Script.Trade.LegacyCheckItem.Path,
                $"idnum=4021&chargen=1&codec={codec}&other_idnum=7&other_gen=0&other_inventoryID=12&other_itemID=34"
            ),
            (CannedServer.ScriptOf(server.Calls.Single()), server.LastForm)
        );
    }

    /// <summary>
    /// Ann tells Bo, her partner, of their trade through her own avatar. In the war an acceptance, a settled trade and a
    /// failure go in the forms that his avatar there takes, the town's first values alone; the rest go as in town.
    /// </summary>
    [Theory]
    [InlineData(nameof(GuildWarTradeCalls.AcceptTradeInvite), true, 4)]
    [InlineData(nameof(GuildWarTradeCalls.AcceptTradeInvite), false, 5)]
    [InlineData(nameof(GuildWarTradeCalls.PlayerTradeSuccess), true, 1)]
    [InlineData(nameof(GuildWarTradeCalls.PlayerTradeSuccess), false, 2)]
    [InlineData(nameof(GuildWarTradeCalls.PlayerTradeFail), true, 0)]
    [InlineData(nameof(GuildWarTradeCalls.PlayerTradeFail), false, 1)]
    [InlineData(nameof(GuildWarTradeCalls.FinalizeTradeLevel1), true, 1)]
    public void A_trade_call_to_the_partner_goes_in_the_form_that_his_avatar_in_the_scene_takes(
        string call,
        bool inWar,
        int values
    )
    {
        Enter();
        if (!inWar)
            SceneName = Scenes.Lobby;
        MyPhotonView = Multiplayer.Spawn(Template, Vector3.Zero).Require<NetworkView>();
        Trader.Take(7, 7, 0, "Bo");
        object?[] town = call switch
        {
            nameof(GuildWarTradeCalls.AcceptTradeInvite) => [MyPhotonView.Id, 3, 0, "Ann", "57"],
            nameof(GuildWarTradeCalls.PlayerTradeSuccess) => [500, 40],
            nameof(GuildWarTradeCalls.PlayerTradeFail) => ["E_0011"],
            _ => [true],
        };

        Trader.Tell(call, town);
        Exchange(2);

        var told = bo.Relayed.OfType<CallSent>().Single(sent => sent.Name == call);
        Assert.Equal(town[..values], RoomValues.Unpack(told.Arguments)!);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// Bo, Ann's leader, sends on his copy in the war: an invitation is one text that is only read, the town's four
    /// values are not taken, and one that cannot be read is told; firing Ann takes her out of his party, and so does his
    /// word that she is out of it, while his copy of the party and a member's release are not taken.
    /// </summary>
    [Theory]
    [InlineData("invite", "12,\"Bo\",\"30\",0,7", "", "Bo")]
    [InlineData("invite", "12,\"Bo\",\"30\",x,7", "The input string 'x' was not in a correct format.", "Bo")]
    [InlineData("invite", "12,\"Bo\"", "Index was outside the bounds of the array.", "Bo")]
    [InlineData("town's invite", "", "", "Bo")]
    [InlineData("fired", "", "You was fired from Party", "")]
    [InlineData("out", "", "", "")]
    [InlineData("roster", "", "", "Bo")]
    [InlineData("release", "", "", "Bo")]
    public void A_party_call_on_a_war_avatar_takes_the_wars_values(string step, string text, string told, string party)
    {
        Enter();
        MyPhotonView = Multiplayer.Spawn(Template, Vector3.Zero).Require<NetworkView>();
        Avatar(bo, out var id);
        Party.Adopt([new("Bo", id, 0, 30, 0, 0, 7), PartyEntry.Own]);
        Exchange(2);

        switch (step)
        {
            case "invite":
                bo.Call(id, nameof(GuildWarPartyCalls.PartyInvite), text);
                break;
            case "town's invite":
                bo.Call(id, nameof(GuildWarPartyCalls.PartyInvite), "Bo", id, 0, 30);
                break;
            case "out":
                bo.Call(id, nameof(PartyCalls.OutParty));
                break;
            case "roster":
                bo.Call(id, nameof(PartyCalls.PartyData), PartyEntry.Write([new("Bo", id, 0, 30, 0, 0, 7)]));
                break;
            case "release":
                bo.Call(id, nameof(PartyCalls.ReleaseParty), "Bo");
                break;
            default:
                bo.Call(id, nameof(PartyCalls.PaytyFired));
                break;
        }
        Exchange(2);

        var dropped = step is "town's invite" or "roster" or "release";
        Assert.Equal(dropped ? 1 : 0, Escaped.RemoveAll(IsDropped));
        Assert.Equal((told, party), (Message, string.Join(" ", partyMembersName)));
    }

    [Fact]
    public void A_trade_or_party_call_that_reaches_a_war_avatar_is_taken_and_a_block_keeps_the_avatar()
    {
        Enter();
        var copy = Avatar(bo, out var id);
        bo.Call(id, nameof(GuildWarTradeCalls.SendTradeActivity), "Sword for sale");
        bo.Call(id, nameof(PartyCalls.PartyMessage), "Hello");
        bo.Call(id, nameof(PhotonNetworkMovement_Guild.RemoveMyPlayer), id, 7);
        Exchange(2);
        Assert.True(copy.Exists());
        Assert.Contains("7", blockedPlayersList);
    }

    /// <summary>
    /// Eve's skill or her companion, of the green side, strikes Ann's own avatar and, as Ann's client sees it, Bo's, her
    /// teammate's: only the struck player's own client judges the blow and tells the others its number.
    /// </summary>
    [Theory]
    [InlineData(TagNames.SKILL_STRING, true, true)]
    [InlineData(TagNames.SKILL_STRING, false, false)]
    [InlineData(HitIntake.CompanionTag, true, true)]
    [InlineData(HitIntake.CompanionTag, false, false)]
    public void A_skills_or_companions_blow_is_judged_and_told_by_the_struck_players_own_client_alone(
        string kind,
        bool onOwn,
        bool told
    ) => Assert.Equal(told, Told(kind, onOwn, TestStaticData.eTeam.Green));

    /// <summary>
    /// A skill's or a companion's blow lands though its side has not been heard yet, or the struck player has none, and
    /// a teammate's does not; nor does a skill's reach a player whose last HP has gone, while a companion's still does.
    /// </summary>
    [Theory]
    [InlineData(TagNames.SKILL_STRING, TestStaticData.eTeam.none, TestStaticData.eTeam.blue, 1000, true)]
    [InlineData(TagNames.SKILL_STRING, TestStaticData.eTeam.Green, TestStaticData.eTeam.none, 1000, true)]
    [InlineData(TagNames.SKILL_STRING, TestStaticData.eTeam.blue, TestStaticData.eTeam.blue, 1000, false)]
    [InlineData(HitIntake.CompanionTag, TestStaticData.eTeam.none, TestStaticData.eTeam.blue, 1000, true)]
    [InlineData(HitIntake.CompanionTag, TestStaticData.eTeam.Green, TestStaticData.eTeam.none, 1000, true)]
    [InlineData(HitIntake.CompanionTag, TestStaticData.eTeam.blue, TestStaticData.eTeam.blue, 1000, false)]
    [InlineData(HitIntake.CompanionTag, TestStaticData.eTeam.Green, TestStaticData.eTeam.blue, 0, true)]
    [InlineData(TagNames.SKILL_STRING, TestStaticData.eTeam.Green, TestStaticData.eTeam.blue, 0, false)]
    public void A_skills_or_companions_blow_lands_from_any_side_but_the_players_own(
        string kind,
        TestStaticData.eTeam foes,
        TestStaticData.eTeam own,
        float hp,
        bool told
    ) => Assert.Equal(told, Told(kind, onOwn: true, foes, own, hp));

    /// <summary>
    /// A companion's bullet, whose area is marked only by the shot above it, lands from the other side and not from a
    /// side not yet heard, though the companion's own blow does.
    /// </summary>
    [Theory]
    [InlineData(TestStaticData.eTeam.Green, true)]
    [InlineData(TestStaticData.eTeam.none, false)]
    public void A_companions_bullet_lands_from_the_other_side_and_not_from_one_not_yet_heard(
        TestStaticData.eTeam foes,
        bool told
    ) => Assert.Equal(told, Told(HitIntake.CompanionTag, onOwn: true, foes, byBullet: true));

    /// <summary>
    /// A blow of no damage is a dodge: Ann's client tells everyone the dodge with the damage as it came, and nothing of
    /// her HP changes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_blow_of_no_damage_tells_everyone_a_dodge_with_the_damage_as_it_came(int damage)
    {
        Enter();
        CurHp = 1000;
        var ann = Multiplayer.Spawn(Template, -Far).Require<PhotonNetworkMovement_Guild>();
        Exchange(2);

        ann.PlayerTakeDamage(damage, isHitFront: true);
        Exchange(2);

        var told = bo
            .Relayed.OfType<CallSent>()
            .Where(call => call.ViewId == ann.View.Id)
            .Where(call => call.Name is not (nameof(AvatarCalls.PlayerSetEquipment) or nameof(AvatarCalls.PlayerAnim)))
            .Select(call => (call.Name, Values: RoomValues.Unpack(call.Arguments)!));
        var (name, values) = Assert.Single(told);
        Assert.Equal(nameof(AvatarCalls.PlayerInstantiateDamageText), name);
        Assert.Equal<object?>([ann.View.Id, AvatarCalls.DodgeDamage, damage], values);
        Assert.Equal(1000, CurHp);
    }

    /// <summary>Whether Ann's client tells Bo a number for Eve's blow on Ann's avatar or on Bo's copy.</summary>
    bool Told(
        string kind,
        bool onOwn,
        TestStaticData.eTeam foes,
        TestStaticData.eTeam own = TestStaticData.eTeam.blue,
        float hp = 1000,
        bool byBullet = false
    )
    {
        Enter();
        (CurHp, TestStaticData.m_eTeam) = (1000, own);
        var ann = Multiplayer.Spawn(Template, -Far).Require<PhotonNetworkMovement_Guild>();
        var (boCopy, eveCopy) = (Avatar(bo, out var bosId), Avatar(eve, out var evesId));
        bo.Stream(bosId, Standing(TestStaticData.eTeam.Green, "Bo", 800));
        eve.Stream(evesId, Standing(foes, "Eve", 800));
        var pierresId = eve.Spawn("Pierre" + CompanionTemplates.Suffix, serial: 2);
        Exchange(2);
        var blow = new SceneObject("Blow") { Tag = kind, Position = Far }.Add<BoxCollider>();
        if (kind == TagNames.SKILL_STRING)
            blow.Owner.Add(new MultiPlayerInfo { player = eveCopy.player });
        else
        {
            var side = NetworkView.Find(pierresId)!.Require<PhotonNetworkPetController>();
            side.LocalTeam = foes;
            var marked = blow.Owner;
            if (byBullet)
            {
                var shot = new SceneObject("Shot") { Position = Far };
                marked = shot;
                blow.Owner.Add(new EnemyBulletDamage { bullet = shot.Add<EnemyBullet>() });
                shot.With(blow.Owner);
            }
            marked.Add(new PetDamage { ParentCompanion = side.Owner[0] });
        }
        Frames();

        CurHp = hp;
        (onOwn ? ann : boCopy).player.Require<GuildWarsPlayerEvent>().OnContactEnter(blow);
        Exchange(2);
        return bo.Calls.Contains(nameof(AvatarCalls.PlayerInstantiateDamageText));
    }

    /// <summary>
    /// Eve, of the green side, casts her Bash beside Ann: Ann's client is told only to play its animation on Eve's copy,
    /// and makes no effect of it; the copy strikes Ann with areas of its own at the skill's strike and not before, and
    /// Ann's client, which judges blows on Ann, tells everyone the outcome.
    /// </summary>
    [Fact]
    public void A_foes_skill_is_shown_by_her_copys_animation_alone_and_strikes_from_the_copy_at_its_strike()
    {
        Enter();
        CurHp = 1000;
        var beside = new Vector3(10, -17, 0);
        Multiplayer.Spawn(Template, beside);
        var eveCopy = Avatar(eve, out var evesId);
        eve.Stream(evesId, Standing(TestStaticData.eTeam.Green, "Eve", 800));
        Exchange(2);
        Assert.Equal(beside, eveCopy.Position);

        eve.Call(evesId, nameof(AvatarCalls.PlayerAnim), true, "[Skill] Bash", 1f, "MaleBash", 0, evesId);
        Exchange(1);
        Seconds(0.3f);
        Exchange(2);
        Assert.Equal("[Skill] Bash", eveCopy.anim.AnimationName);
        Assert.DoesNotContain(nameof(AvatarCalls.PlayerInstantiateDamageText), bo.Calls);
        Assert.Empty(World.FindAll<SkillEffectsTimer>());

        Seconds(0.3f);
        Exchange(2);
        Assert.Contains(nameof(AvatarCalls.PlayerInstantiateDamageText), bo.Calls);
        Assert.Empty(World.FindAll<SkillEffectsTimer>());
    }

    /// <summary>
    /// Eve casts Sword Impact facing right with Ann four of her lengths behind her, out of its reach; if she turns
    /// during the dash, her copy's areas turn with her and the later strikes fall on Ann, as Eve's own client shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sword_impact_that_turns_in_its_dash_strikes_from_the_copy_the_way_she_now_faces(bool turns)
    {
        Enter();
        CurHp = 1000;
        Multiplayer.Spawn(Template, new Vector3(-70, -17, 0));
        var eveCopy = Avatar(eve, out var evesId);
        eve.Stream(evesId, Standing(TestStaticData.eTeam.Green, "Eve", 800));
        Exchange(2);

        eve.Call(
            evesId,
            nameof(AvatarCalls.PlayerAnim),
            true,
            "[Skill] Sword Impact",
            1f,
            "MaleSwordImpact",
            0,
            evesId
        );
        Exchange(1);
        Seconds(0.4f);
        Exchange(2);
        Assert.DoesNotContain(nameof(AvatarCalls.PlayerInstantiateDamageText), bo.Calls);

        eve.Stream(evesId, Standing(TestStaticData.eTeam.Green, "Eve", 800, facesRight: !turns));
        Exchange(2);
        Assert.Equal(!turns, eveCopy.anim.FlipX);
        Seconds(0.5f);
        Exchange(2);
        Assert.Equal(turns, bo.Calls.Contains(nameof(AvatarCalls.PlayerInstantiateDamageText)));
    }

    /// <summary>A swing of a player who is not the room's master tells the others' clients nothing.</summary>
    [Fact]
    public void A_swing_of_a_player_not_the_rooms_master_tells_no_one()
    {
        Enter();
        var own = Multiplayer.Spawn(Template, Vector3.Zero);
        Frames();
        Assert.False(Multiplayer.IsMaster);

        HeroCombos.MarkEnemies(own.GetInChildren<PlayerControlWars>()!);
        Exchange(2);

        Assert.DoesNotContain(nameof(StageCalls.FindAllEnemySeenInCameraWhenAttack), bo.Calls);
    }

    [Fact]
    public void A_companions_buff_area_lends_its_buffs_once_an_entry_to_the_own_avatar_alone()
    {
        Enter();
        var own = Multiplayer.Spawn(Template, Vector3.Zero).Require<PhotonNetworkMovement_Guild>();
        var copy = Avatar(bo, out _);
        var giver = new Giver { isPetWillBuffPlayer = true, isSkillAOEOnAndOff = true };
        var companion = new SceneObject("Companion").Add(giver).Owner;
        var area = new SceneObject("SkillArea") { Tag = HitIntake.CompanionTag, Position = Far }.Add<BoxCollider>();
        area.Owner.Add(new PetDamage { ParentCompanion = companion });
        Frames();
        var (mine, theirs) = (Buffs(own), Buffs(copy));

        theirs.OnContactEnter(area);
        Assert.Equal((0, true), (giver.Lent, giver.isPetWillBuffPlayer));
        mine.OnContactEnter(area);
        mine.OnContactEnter(area);
        Assert.Equal(1, giver.Lent);
        mine.OnContactExit(area);
        mine.OnContactEnter(area);
        Assert.Equal(2, giver.Lent);

        // An area that does not last is spent by its first entry.
        giver.isSkillAOEOnAndOff = false;
        mine.OnContactExit(area);
        mine.OnContactEnter(area);
        Assert.Equal(2, giver.Lent);
    }

    [Fact]
    public void The_channels_shared_object_is_the_masters_and_its_counts_reach_the_log_at_each_reading()
    {
        Enter();
        PhotonStaticData.Ensure();
        Frames();
        Assert.Empty(World.FindAll<PhotonStaticData>());

        var id = bo.Spawn(PhotonStaticData.Template, forRoom: true);
        Exchange(2);
        List<string> lines = [];
        void Note(LogKind _, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            bo.Stream(id, (int)TestStaticData.eTeam.Green, 2, 3);
            bo.Stream(id, (int)TestStaticData.eTeam.Green, 2, 3);
            Exchange(2);
            bo.Stream(id, (int)TestStaticData.eTeam.Green, 2, 4);
            Exchange(2);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Single(World.FindAll<PhotonStaticData>());
        Assert.Equal(["3 , 2", "3 , 2", "4 , 2"], lines.Where(line => line.Contains(" , ", StringComparison.Ordinal)));
    }

    /// <summary>Where no body touches the area, so that the test alone decides its contacts.</summary>
    static readonly Vector3 Far = new(5000, 5000, 0);

    static PlayerControlEventGuild Buffs(PhotonNetworkMovement_Guild avatar) =>
        avatar.player.Require<PlayerControlEventGuild>();

    sealed class Giver : Component, IHeroCompanion
    {
        public int Lent;
        public bool isPetWillBuffPlayer { get; set; }
        public bool isSkillAOEOnAndOff { get; set; }
        public string LayerName { get; set; } = "";

        public void BuffPlayer() => Lent++;

        public void OnPlayerDied() { }
    }
}
