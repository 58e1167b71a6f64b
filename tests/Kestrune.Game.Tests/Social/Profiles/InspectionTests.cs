/*
 * Plays the inspection of another player against a canned server: a HUD names him, the equipment
 * screen asks for his accessories, gear and stats, and the tests read the slots, cards and details
 * sheet that result. The constructor opens the town's HUD with Rin as the player asked for, and
 * most tests then call Inspect, which sets the three replies and shows the screen. His totals are
 * static fields, brought in by the static using below, so they outlive a screen and are asserted
 * directly. Replies have to be in place before the screen is shown, and frames have to run before
 * a result can be read.
 */
using static Kestrune.Game.State.Stats.OtherPlayerGameStatsInfo;
using Accessory = Kestrune.Protocol.Scripts.Script.Records.Accessory;
using Gear = Kestrune.Protocol.Scripts.Script.Records.Gear;
using Gem = Kestrune.Protocol.Scripts.Script.Records.Gem;
using Worn = Kestrune.Protocol.Scripts.Script.Character.Worn;

namespace Kestrune.Game.Tests.Social.Profiles;

/// <summary>Another player's equipment, his totals and the sheet of them.</summary>
public sealed class InspectionTests : ServedScreenTest
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so this set-up runs before
    /// all of them and a test may change the HUD freely.
    /// </summary>
    public InspectionTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.IsInventoryTutorialDone, GameInformation.UserUniqueID) = (true, "id1");
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        AsksForRin(hud);
        // The town's HUD waits for an avatar that no test brings.
        Frames();
        Screens.Close(LoadingWindowScreen.Panel);
    }

    /// <summary>
    /// Looked up anew at each use, so after the sheet has been closed and opened again it gives the
    /// present one.
    /// </summary>
    static OtherPlayerDetailsScreen? Sheet => OtherPlayerDetailsScreen.Current;

    /// <summary>
    /// The pet fields carry the request's numbers: otherPlayerPetName "41" is sent as the account
    /// and otherPlayerPetGender "1" as the character. A MineHUDPanel can be passed as well, which
    /// the mine tests rely on.
    /// </summary>
    static void AsksForRin(LobbyHUDScreen hud) =>
        (hud.otherPlayerInfoClicked, hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = (
            true,
            "41",
            "1",
            "Rin"
        );

    /// <summary>
    /// Counts the tap sounds still playing at this moment, not those played so far, so a caller has
    /// to let an earlier tap run out before it counts again.
    /// </summary>
    static int Taps =>
        World
            .FindAll<SoundPlayer>()
            .Count(player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

    /// <summary>
    /// Has to be a constant because it is the default of Inspect's gear parameter. Level 7 of 9
    /// keeps it below its maximum, so its card reads "+7" and not "MAX".
    /// </summary>
    const string Sword =
        $"{{'{Gear.Piece}':'WEAPON','{Gear.Id}':5,'{Gear.Name}':'Iron Sword','{Gear.Grade}':'ONESTAR','{Gear.AttackMin}':40,'{Gear.AttackMax}':50,'{Gear.UpgradeLevel}':7,'{Gear.MaxUpgradeLevel}':9}}";

    /// <param name="accessories">What the accessory search finds worn, as the equipped items give it in <paramref name="more"/>.</param>
    void Inspect(string gems, int vitality, string gear = Sword, string more = "", string accessories = "")
    {
        // A retCode of 1 marks an accepted reply; the guild search test shows that 0 changes
        // nothing. The accessories go in as bare rows, so an empty string makes an empty list.
        Server.Reply(
            Script.Guilds.PlayerSearch,
            $"{{'{Script.Guilds.PlayerSearch.ReplyKey}':{{'retCode':1,'{Script.Guilds.Reply.Accessories}':[{accessories}]}}}}"
        );
        // The text in more is pasted straight after the gems' closing bracket, so it has to be
        // empty or begin with a comma.
        Server.Reply(
            Script.Character.EquippedItems,
            $"{{'{Script.Character.EquippedItems.ReplyKey}':{{'retCode':1,'{Worn.Gear}':[{gear}],'{Worn.Gems}':[{gems}]{more}}}}}"
        );
        // Strength 10 matters to the attack asserted on the sheet, and vitality to the hit points;
        // changing a number here moves the expected totals of several tests.
        var row = $"{{'STR':10,'INT':20,'VIT':{vitality},'DEX':0,'AGI':1,'CRIT_DMG':1.5,'PlayerLevel':10}}";
        Server.Reply(
            Script.Character.InfoAndStats,
            $"{{'{Script.Character.InfoAndStats.ReplyKey}':{{'retCode':1,'{Script.Character.Info.Rows}':[{row}]}}}}"
        );
        // Showing the screen is what sends the requests, so this comes after the three replies are
        // set.
        Screens.Show(EquipmentScreen.Panel);
        // Gives the requests time to be answered; callers read slots and totals as soon as Inspect
        // returns.
        Seconds(1);
    }

    /// <summary>
    /// The value is a share, so 0.05 shows as 5.00%. The tests use bonus 3 for the critical rate,
    /// 15 for hit points, and 18, whose line on the card has no label.
    /// </summary>
    static string Socketed(int socket, int bonus, float value) =>
        $"{{'{Gem.Piece}':'WEAPON','{Gem.Bonus}':{bonus},'{Gem.Value}':{value},'{Gem.Socket}':{socket}}}";

    /// <summary>The lines of the hold card that show while the slot is held, and whether it hides on release.</summary>
    static (string[] Lines, bool HidesAgain) Hold(string slot)
    {
        // Worked out once, so that the release falls on the very point that was pressed.
        var point = World.Find(slot)!.ScreenRect.Center;
        Pointers.Down(0, point);
        Frames(3);
        var card = EquipmentScreen.Current!.Owner.FindDeep("OtherEquipmentDetail")!;
        // Read while the pointer is still down, since the card is gone after the release. Labels
        // that are switched off are left out, so unused lines of the card do not count.
        string[] lines = card.Active
            ? [.. card.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInWorld).Select(label => label.Text)]
            : [];
        Pointers.Up(0, point);
        Frames(3);
        // HidesAgain is also true of a card that was not shown at all, so it means something only
        // beside a non-empty Lines.
        return (lines, !card.Active);
    }

    [Fact]
    public void Holding_a_piece_shows_its_name_figure_and_gems_or_an_accessorys_options_until_release()
    {
        GameInformation.SceneName = "Lobby";
        var necklace =
            $"{{'{Accessory.Place}':1,'{Accessory.Id}':9,'{Accessory.Name}':'Amber Necklace','{Accessory.Rank}':3,'{Accessory.UpgradeLevel}':2,"
            + $"'{Accessory.SubOptionCount}':2,'{Accessory.SubOptionType(1)}':1,'{Accessory.SubOptionAmount(1)}':5,'{Accessory.SubOptionType(2)}':2,'{Accessory.SubOptionAmount(2)}':3}}";
        // Gives neither an upgrade level nor a maximum; its name line then ends in "MAX".
        var shirt =
            $"{{'{Gear.Piece}':'SHIRT','{Gear.Id}':6,'{Gear.Name}':'Iron Shirt','{Gear.Grade}':'ONESTAR','{Gear.Defense}':30}}";
        // The same necklace goes to both replies: in the equipped items through more, and in the
        // guild search through accessories.
        Inspect(
            $"{Socketed(1, 3, 0.05f)},{Socketed(3, 18, 0.1f)}",
            vitality: 5,
            $"{Sword},{shirt}",
            $",'{Worn.Accessories}':[{necklace}]",
            necklace
        );

        var (sword, hidden) = Hold("WEAPONSlot");
        Assert.True(hidden);
        // Sockets 1 and 3 are filled, and the two gem lines follow each other with no line for the
        // empty socket 2.
        Assert.Equal(["Iron Sword +7", "ATK 40-50", "CRIT RATE+5.00%", "+10.00%"], sword);
        // The guild search's necklace carries its id, so its card stays while it is held; the sword's lines are gone.
        var (amber, _) = Hold("NECKLACESlot");
        Assert.Equal(4, amber.Length);
        Assert.StartsWith("Amber Necklace +2", amber[0]);
        Assert.Equal(["Iron Shirt MAX", "ARMOR POINTS 30"], Hold("SHIRTSlot").Lines);
        // No trousers are in the reply, so holding their slot brings up no card and Hold gives an
        // empty array.
        Assert.Empty(Hold("PANTSSlot").Lines);
    }

    [Fact]
    public void The_details_button_opens_and_closes_the_sheet_and_a_second_player_brings_only_his_bonuses()
    {
        Inspect(Socketed(1, 15, 0.1f), vitality: 5);
        // The name line names the player inspected, as the town gave it.
        Assert.Equal("Rin", EquipmentScreen.Current!.PlayerNameLevelLabel.Text);
        // Without the gem the maximum is 145, as the second inspection below shows. A tenth more
        // makes 159.5, which is rounded to 160.
        Assert.Equal((0.1f, 160), (otherPlayerHpBonus, otherPlayerMaxHp));

        // Opening taps; the button that then closes the sheet makes no sound.
        MemoryPool_Sound.Instance.Create(8);
        // Ends on true so that the sheet is open for the figures read after the loop.
        foreach (var open in new[] { true, false, true })
        {
            // Lets the tap of the round before fade out; otherwise it would still be counted when
            // the closing press is expected to be silent.
            Seconds(1);
            Tap("Details");
            Assert.Equal((open, open ? 1 : 0), (Sheet.Exists(), Taps));
        }
        // The gem's share of 145 is 14.5 and shows as 14, the half going to even, though the total
        // went up to 160. The attack in brackets is the sword's 40 to 50, and the total stands 10
        // above it at both ends.
        Assert.Equal(
            ("160", "(14)", "50 - 60", "(40 - 50)"),
            (
                Sheet!.sheet.hpValue.Text,
                Sheet.sheet.hpAddedValue.Text,
                Sheet.sheet.atkValue.Text,
                Sheet.sheet.atkAddedValue.Text
            )
        );
        Assert.Equal("1.5x", Sheet.sheet.CritDmgValue.Text);

        // Both screens are closed so that the next Inspect opens the equipment screen afresh and
        // asks again.
        Screens.Close(OtherPlayerDetailsScreen.Panel);
        Screens.Close(EquipmentScreen.Panel);
        Inspect("", vitality: 5);
        // The stats row is the same as before and only the gem is missing, so a bonus left over in
        // the static totals would show here as 160 instead of 145.
        Assert.Equal((0, 145), (otherPlayerHpBonus, otherPlayerMaxHp));
    }

    /// <summary>
    /// The busy panel stands while his stats are asked for, so the details button cannot open his sheet before they
    /// have come; their reply takes it away.
    /// </summary>
    [Fact]
    public void The_busy_panel_stands_while_his_stats_are_asked_for()
    {
        // Inspect is not used here because it would also set a stats reply; without one the stats
        // request stays open until the test answers it.
        Server.Reply(
            Script.Guilds.PlayerSearch,
            $"{{'{Script.Guilds.PlayerSearch.ReplyKey}':{{'retCode':1,'{Script.Guilds.Reply.Accessories}':[]}}}}"
        );
        Server.Reply(
            Script.Character.EquippedItems,
            $"{{'{Script.Character.EquippedItems.ReplyKey}':{{'retCode':1,'{Worn.Gear}':[{Sword}],'{Worn.Gems}':[]}}}}"
        );
        Screens.Show(EquipmentScreen.Panel);
        // Stops after ten frames at the latest, so a request that is not sent fails at Single
        // below instead of looping for ever.
        for (var frame = 0; frame < 10 && !Server.CallsTo(Script.Character.InfoAndStats).Any(); frame++)
            Frames();
        var stats = Server.CallsTo(Script.Character.InfoAndStats).Single();
        // Two more frames with the request unanswered show that the panel stays up and does not
        // merely flash.
        Frames(2);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));

        var row = "{'STR':10,'INT':20,'VIT':5,'DEX':0,'AGI':1,'CRIT_DMG':1.5,'PlayerLevel':10}";
        // This answer is handed over as finished text, so its single quotes are turned into the
        // double quotes JSON needs.
        stats.Answer(
            HttpAnswer.Of(
                $"{{'{Script.Character.InfoAndStats.ReplyKey}':{{'retCode':1,'{Script.Character.Info.Rows}':[{row}]}}}}".Replace(
                    '\'',
                    '"'
                )
            )
        );
        Frames(3);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>A stats reply works out his totals anew and leaves a sheet already open as it was drawn.</summary>
    [Fact]
    public void A_stats_reply_works_out_his_totals_and_leaves_an_open_sheet_as_it_was_drawn()
    {
        Inspect("", vitality: 5);
        Screens.Show(OtherPlayerDetailsScreen.Panel);
        Frames();
        // Both are kept before the second reply: the total has to differ from its old value
        // afterwards, the label has to equal it.
        var (hp, drawn) = (otherPlayerMaxHp, Sheet!.sheet.hpValue.Text);
        // Vitality 9 in place of 5 is the one difference from Inspect's row, so a changed maximum
        // can come from nothing else.
        var row = "{'STR':10,'INT':20,'VIT':9,'DEX':0,'AGI':1,'CRIT_DMG':1.5,'PlayerLevel':10}";
        Server.Reply(
            Script.Character.InfoAndStats,
            $"{{'{Script.Character.InfoAndStats.ReplyKey}':{{'retCode':1,'{Script.Character.Info.Rows}':[{row}]}}}}"
        );

        // Runs the stats request by itself, with the numbers of the player already inspected, so
        // neither the screen nor the sheet is opened again.
        CoroutineHandler.RunCoroutine(OtherPlayerView.InfoAndStats(41, 1));
        Frames(3);

        Assert.NotEqual(hp, otherPlayerMaxHp);
        Assert.Equal(drawn, Sheet.sheet.hpValue.Text);
    }

    [Fact]
    public void The_sheet_stands_on_its_own_canvas_and_its_close_gives_the_details_button_back_its_opening()
    {
        Inspect("", vitality: 5);
        Tap("Details");
        // A missing canvas gives null here, which fails the comparison just as a wrong order does.
        Assert.Equal(OtherPlayerDetailsScreen.SheetOrder, Sheet!.Owner.Children[0].Get<Canvas>()?.SortingOrder);

        Tap("CloseButton");
        Assert.False(Sheet.Exists());
        // Left closing a sheet that is gone, the first press would open nothing.
        Tap("Details");
        Assert.True(Sheet.Exists());
        // Escape presses the sheet's own close.
        Keyboard.Down(Key.Escape);
        // The key is held for two frames and then released, so the press is seen and a second
        // reaction to the release would show as well.
        Frames(2);
        Keyboard.Up(Key.Escape);
        Frames(2);
        Assert.False(Sheet.Exists());
        // One press of Escape takes away the sheet alone and leaves the equipment screen under it
        // open.
        Assert.True(Screens.IsOpen(EquipmentScreen.Panel));
    }

    /// <summary>
    /// Trailing zeros are dropped, so 0.1 gives "10%" where the hold card would write "10.00%". 2.5
    /// becomes 2 and 3.5 becomes 4; rounding halves up would give 3 for the first, so the pair
    /// tells the two rules apart.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2.5f, "12.5%", "+12.5%", "(2)")]
    [InlineData(0.1f, 3.5f, "10%", "+10%", "(4)")]
    public void The_sheet_writes_shares_with_two_decimals_and_rounds_halves_to_even(
        float share,
        float skillHp,
        string percent,
        string gain,
        string added
    )
    {
        (otherPlayerPoisonBonus, otherPlayerExpBonus, otherPlayerSkillAdditionalHP) = (share, share, skillHp);
        // The totals are set by hand before this, because the sheet takes its figures when it is
        // drawn and does not follow later changes.
        Screens.Show(OtherPlayerDetailsScreen.Panel);
        Frames();
        Assert.Equal(
            (percent, gain, added),
            (Sheet!.sheet.poisonValue.Text, Sheet.sheet.bonusExpValue.Text, Sheet.sheet.hpAddedValue.Text)
        );
    }

    /// <summary>Another player's equipped accessories are read as his view shows them: worn, their options as a
    /// character's whatever type the row names, their grade as given with no cap, and no experience.</summary>
    [Fact]
    public void Another_players_equipped_accessories_are_read_as_his_view_shows_them()
    {
        // Type 3 and experience 40 are there to be ignored: both are expected as 0 on the ring.
        // Place 2 is the first ring and rank 2 the grade Unique.
        var row =
            $"{{'{Accessory.Place}':2,'{Accessory.Id}':9,'{Accessory.Name}':'Opal Ring','{Accessory.Type}':3,'{Accessory.Rank}':2,"
            + $"'{Accessory.UpgradeLevel}':3,'{Accessory.Experience}':40,'{Accessory.SubOptionCount}':1,"
            + $"'{Accessory.SubOptionType(1)}':5,'{Accessory.SubOptionAmount(1)}':2}}";
        var reply = CannedServer.Json(
            $"{{'{Worn.Gear}':[],'{Worn.Gems}':[],'{Worn.Looks}':{{}},'{Worn.Accessories}':[{row}]}}"
        );

        // Called directly, with no request or screen; isMyCharacter false is what sends the items
        // to Other.
        EquippedItemsRequest.Dress(reply, isMyCharacter: false, character: 1);

        var ring = EquipmentDataHandlerVer2.Instance.Other.Ring1.Accessory;
        Assert.Equal(
            (AccessoryItem.ItemStatus.EQUIPPED, AccessoryItem.AccessoryGrade.Unique, 0, 3, 0, 0),
            (
                ring.Status,
                ring.Grade,
                ring.itemMaxUpgradeLevel,
                ring.ItemUpgradeLevel,
                ring.AccessoryType,
                ring.ItemUpgradeExp
            )
        );
        Assert.Equal(AccessoryItem.ItemOptions.Stun, ring.SubOptions[0].OptionKinds);
    }

    [Fact]
    public void The_guild_search_puts_each_accessory_in_its_place_until_one_cannot_be_read()
    {
        var other = EquipmentDataHandlerVer2.Instance.Other;
        // Marked as worn beforehand, so finding it empty at the end proves that the search clears
        // the places and does not merely fail to fill this one.
        other.Ring2.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        string Row(int place, string name, int rank, string options = $"'{Accessory.SubOptionCount}':0") =>
            $"{{'{Accessory.Place}':{place},'{Accessory.Name}':'{name}','{Accessory.Rank}':{rank},{options}}}";
        // The search names no accessory's type: its sub-options are numbered as a character's (5 is the stun, where a
        // companion's 5 would be defence).
        var ruby = Row(
            2,
            "Ruby",
            1,
            $"'{Accessory.MainOptionType}':1,'{Accessory.MainOptionAmount}':12.5,'{Accessory.SubOptionCount}':1,"
                + $"'{Accessory.SubOptionType(1)}':5,'{Accessory.SubOptionAmount(1)}':3"
        );
        // Jade follows Amber in place 1 and replaces it. Onyx names place 4 and does not keep Ruby
        // after it from being read. The bare string 'torn' is no accessory row and ends the
        // reading, so Opal does not reach place 3.
        var rows = $"{Row(1, "Amber", 3)},{Row(1, "Jade", 0)},{Row(4, "Onyx", 0)},{ruby},'torn',{Row(3, "Opal", 0)}";
        // Opened by hand so that the test can see the panel taken away even though the reading
        // broke off.
        Screens.Show(LoadingWindowScreen.Panel2);

        OtherPlayerView.LoadInfomation(
            $"{{'{Script.Guilds.PlayerSearch.ReplyKey}':{{'retCode':1,'{Script.Guilds.Reply.Accessories}':[{rows}]}}}}".Replace(
                '\'',
                '"'
            )
        );

        // Rank 0 is the grade Normal, and the count of 0 gives an empty array of sub-options.
        Assert.Equal(
            ("Jade", AccessoryItem.AccessoryGrade.Normal, 0),
            (
                other.Necklace.Accessory.ItemName,
                other.Necklace.Accessory.Grade,
                other.Necklace.Accessory.SubOptions.Length
            )
        );
        // Ruby stands before the torn row, so what was read up to there is kept.
        Assert.Equal(("Ruby", true), (other.Ring1.Accessory.ItemName, other.Ring1.IsEquipped));
        var ring = other.Ring1.Accessory;
        Assert.Equal(
            (AccessoryItem.ItemOptions.DEF, 12.5f, AccessoryItem.ItemOptions.Stun, 3f, 0),
            (
                ring.MainOption.OptionKinds,
                ring.MainOption.Value,
                ring.SubOptions[0].OptionKinds,
                ring.SubOptions[0].Value,
                ring.AccessoryType
            )
        );
        // Only what the view shows is read: the grade stands as given, with no cap worked out from it.
        Assert.Equal(0, ring.itemMaxUpgradeLevel);
        // Opal would have gone here had the reading passed the torn row.
        Assert.False(other.Ring2.IsEquipped);
        Frames();
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));

        // A refused search leaves the places as they are.
        OtherPlayerView.LoadInfomation($"{{\"{Script.Guilds.PlayerSearch.ReplyKey}\":{{\"retCode\":0}}}}");
        Assert.True(other.Ring1.IsEquipped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_given_up_connection_posts_none_of_the_inspections_requests_and_leaves_the_overlay(bool hasGivenUp)
    {
        // Set before Inspect, since the requests go out as soon as the screen opens.
        DatabaseChecker.Instance.IsStopConnectingToServer = hasGivenUp;
        Inspect("", vitality: 5);

        // With false, both requests are sent and the overlay is gone; with true, neither is sent
        // and it remains. The first case proves that the same steps do send requests when the
        // connection stands.
        Assert.Equal(
            (!hasGivenUp, !hasGivenUp, hasGivenUp),
            (
                Server.CallsTo(Script.Character.EquippedItems).Any(),
                Server.CallsTo(Script.Character.InfoAndStats).Any(),
                Screens.IsOpen(LoadingWindowScreen.Panel2)
            )
        );
    }

    /// <summary>The gear is asked for whoever the HUD names at that moment: its properties are read again there.</summary>
    [Fact]
    public void The_gear_is_asked_for_the_player_the_hud_names_as_it_is_asked()
    {
        Inspect("", vitality: 5);
        var hud = LobbyHUDScreen.Current!;
        (hud.otherPlayerPetName, hud.otherPlayerPetGender) = ("57", "0");
        var screen = EquipmentScreen.Current!;

        // Asks for the gear a second time on the open screen, after the HUD's names were changed
        // to 57 and 0.
        CoroutineHandler.RunCoroutine(screen.SelectedPlayerEquipped_Items());
        Seconds(1);

        // The calls are compared in the order they were made: the first came from opening the
        // screen, the second from the coroutine run by hand.
        Assert.Equal(
            [("41", "1"), ("57", "0")],
            Server
                .CallsTo(Script.Character.EquippedItems)
                .Select(call => (call.Form![Script.Common.Field.Account], call.Form[Script.Common.Field.Character]))
        );
        // The screen still holds the player it opened for, whose numbers the stats are asked with.
        Assert.Equal((41, 1), (screen.nSelectedPlayerID, screen.nSpawnerGender));
    }

    [Fact]
    public void The_inspected_players_model_is_dressed_in_his_gear_with_no_costume_skin_composed_for_it()
    {
        // Stands for a costume left in the shared static fields, which must not find its way onto
        // the inspected player's model.
        SkinMerge.CostumPart1 = SkinMerge.CostumPart2 = "Party";
        Inspect("", vitality: 5);

        var model = EquipmentScreen.Current!.Model;
        // The character "1" that the HUD gave for Rin picks the female model.
        Assert.Equal("Female", model.Owner.Name);
        // Either no skin is set or it is one of the skeleton data's own; a skin put together at
        // run time would not be in that list.
        Assert.True(model.Skin is null || model.Data!.Skins.Contains(model.Skin));
    }

    /// <summary>
    /// The inspected necklace has id 9. An own necklace with id 9 lends it the grade Unique; with
    /// id 8 they are different items, and rank -1 stays None.
    /// </summary>
    [Theory]
    [InlineData(9, AccessoryItem.AccessoryGrade.Unique)]
    [InlineData(8, AccessoryItem.AccessoryGrade.None)]
    public void A_necklace_of_no_grade_that_is_the_players_own_takes_the_grade_of_the_one_he_wears(
        int ownId,
        AccessoryItem.AccessoryGrade shown
    )
    {
        var own = EquipmentDataHandlerVer2.Instance.Worn.Necklace;
        (own.Accessory, own.EquipSlotStatus) = (
            new AccessoryItem { InventoryID = ownId, Grade = AccessoryItem.AccessoryGrade.Unique },
            EquipmentSlot.SlotStatus.EQUIPPED
        );
        var necklace =
            $"{{'{Accessory.Place}':1,'{Accessory.Id}':9,'{Accessory.Name}':'Amber Necklace','{Accessory.Rank}':-1,'{Accessory.SubOptionCount}':0}}";
        // The necklace comes through the guild search alone; the equipped items reply has no
        // accessories.
        Inspect("", vitality: 5, accessories: necklace);

        Assert.Equal(shown, EquipmentScreen.Current!.m_NecklaceSlot.Accessory.Grade);
    }

    [Fact]
    public void A_woman_inspected_by_a_man_shows_her_armour_as_a_woman_wears_it()
    {
        // 0 makes the player himself a man while Rin is a woman, so taking the armour art by the
        // wrong one of them would show.
        GameInformation.CharacterPlayer = 0;
        var shirt =
            $"{{'{Gear.Piece}':'SHIRT','{Gear.Id}':6,'{Gear.Name}':'Iron Shirt','{Gear.Grade}':'ONESTAR','{Gear.Defense}':30}}";
        Inspect("", vitality: 5, $"{Sword},{shirt}");

        var icon = EquipmentScreen.Current!.ShirtSlot.ItemSprite.Sprite;
        // Checked first, because Assert.Same would also pass if the icon and the art were both
        // null.
        Assert.NotNull(icon);
        Assert.Same(Art.Sprite(Bundle.FemaleArmor, "Iron Shirt"), icon);
        // Guards against the two bundles giving the same sprite, in which case the check above
        // would prove nothing.
        Assert.NotSame(Art.Sprite(Bundle.MaleArmor, "Iron Shirt"), icon);
    }

    [Fact]
    public void In_the_mine_the_details_of_a_miner_inspected_there_are_his_own()
    {
        // The constructor opened the town's HUD for every test; it has to go so that the mine's
        // HUD is the one that names the player.
        Screens.Close(LobbyHUDScreen.Panel);
        GameInformation.SceneName = Scenes.Mine;
        var hud = Screens.Open<MineHUDPanel>(MineHUDPanel.Panel)!;
        AsksForRin(hud);
        Frames();
        Inspect("", vitality: 5);

        Tap("Details");

        Assert.True(Sheet.Exists());
        // The player's own details screen is the other one a details button could have opened.
        Assert.False(Screens.IsOpen(PlayerDetailsScreen.Panel));
    }

    /// <summary>The mine opens its own HUD and not the town's: the search asks for the miner that HUD names.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_mine_the_accessory_search_asks_for_the_miner_its_hud_names(bool legacy)
    {
        Screens.Close(LobbyHUDScreen.Panel);
        GameInformation.SceneName = Scenes.Mine;
        AsksForRin(Screens.Open<MineHUDPanel>(MineHUDPanel.Panel)!);
        Frames();
        // The old and the new guild code call different scripts, so the reply and the check have
        // to follow the one chosen.
        var script = legacy ? Script.Guilds.Legacy.PlayerSearch : Script.Guilds.PlayerSearch;
        Server.Reply(script, "");

        CoroutineHandler.RunCoroutine(
            legacy ? new OLDGuild().LoadInfomation(_ => { }) : ServerFunction.Guild.LoadInfomation(_ => { })
        );
        Seconds(1);

        // Assert.Single also fails if the search is sent twice.
        var form = Assert.Single(Server.CallsTo(script)).Form!;
        Assert.Equal(("41", "1"), (form[Script.Guilds.Field.PlayerAccount], form[Script.Guilds.Field.PlayerCharacter]));
    }

    [Fact]
    public void Leaving_the_inspection_with_its_sheet_open_takes_the_sheet_away_too()
    {
        Inspect("", vitality: 5);
        // Inspect does not bring up the back button's screen, so it is shown here for the press
        // below.
        Screens.Show(BackScreen.Panel);
        Tap("Details");
        Assert.True(Sheet.Exists());
        Screens.Find<BackScreen>(BackScreen.Panel)!.OnBackButtonClick();
        Frames(3);
        // Passes when both are gone; either one left open fails it.
        Assert.False(Sheet.Exists() || Screens.IsOpen(EquipmentScreen.Panel));
    }
}
