/*
 * Runs the character, tutorial, trade and companion requests of ServerFunction against canned
 * replies and checks what they leave in the game's shared state. A test queues its replies on
 * Server, runs the request's coroutine, and then reads the form that was sent and the data
 * handlers or GameInformation. Since that state is static, many tests first set a value that a
 * refused reply must leave and an accepted one must change. The request that is expected to throw
 * goes through CoroutineHandler.RunCoroutine instead of Run, and the last test calls
 * CompanionReader without a request.
 */
namespace Kestrune.Game.Tests.Api.Character;

public class CharacterRequestTests : RequestTest
{
    /// <summary>
    /// One reply with a weapon, shoes, a gem for each and two accessories, shared by the tests of
    /// the equipped items. Some of it is odd on purpose of the checks: the shoes' grade '3STAR' is
    /// no grade name, and their gem names socket 7.
    /// </summary>
    const string Equipped = """
        {'Equipped_Items':{'retCode':1,
         'EquippedItems':[{'EquipmentType':'WEAPON','Equipment_Name':'Iron Sword','Attack_Max':9,'Star_Grade':'THREESTAR'},
                          {'EquipmentType':'SHOES','Defense':4,'Star_Grade':'3STAR'}],
         'Equipped_Gemstones':[{'EquipmentType':'WEAPON','Bonus_Name':3,'Bonus_Stat_Value':5,'OnEquipment_Slot':2,'Gemstone_InventoryID':70},
                               {'EquipmentType':'SHOES','Bonus_Name':2,'Bonus_Stat_Value':6,'OnEquipment_Slot':7}],
         'EquippedItems_Accessory':[{'InventoryAccessoryNum':2,'AccessoryName':'Band','Rank':2,'SubOption_Count':1,'Option1_Type':5,'Option1_Amount':2},
                                    {'InventoryAccessoryNum':4}]}}
        """;

    static IReadOnlyList<PetEquipmentSlot> Team => PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;

    /// <summary>
    /// Code 1 takes over the server's 30 and its timer of 42; code 0 carries the same figures, but
    /// the 12 and the 0 set beforehand stay.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 42)]
    [InlineData(0, 12, 0)]
    public void Stamina_follows_only_an_accepted_save(int code, int stamina, float timer)
    {
        (GameInformation.PlayerStamina, GameInformation.CurrentStaminaTimer) = (12, 0);
        Server.Reply(
            Script.Character.RegainStamina,
            $"{{'characterUpdateStamina':{{'retCode':{code},'stamina':30,'stamina_time':42}}}}"
        );

        Run(ServerFunction.StartSavePlayerStamina(1));

        Assert.Equal("uuid=id1&amount=12&type=1", Server.LastForm);
        Assert.Equal((stamina, timer), (GameInformation.PlayerStamina, GameInformation.CurrentStaminaTimer));
    }

    [Fact]
    public void Skipping_the_tutorials_leaves_only_the_last_cards_once_the_server_has_stored_it()
    {
        // The replies are used in order: the first call is refused with code 0, the second
        // accepted with code 1.
        Server.Reply(
            Script.Tutorial.ClearAllTutorial,
            "{'clearAllTutorial':{'retCode':0}}",
            "{'clearAllTutorial':{'retCode':1}}"
        );
        List<string> codes = [];

        Run(ServerFunction.ClearAllTutorial(codes.Add));
        // After the refusal the tutorials still run, and the callback has not been called: the
        // list of codes below holds the "1" alone.
        Assert.True(GameManager.Instance.IsTutorial());
        Run(ServerFunction.ClearAllTutorial(codes.Add));

        Assert.Equal(["1"], codes);
        // Every lesson but the account's, which the last cards close.
        Assert.True(GameInformation.IsSkillTutorialDone && GameInformation.isCompanionEvolveTutorialDone);
        Assert.False(GameInformation.IsAccountTutorialDone);
        Assert.Equal(1, GameInformation.IsTutorialSkip);
    }

    /// <summary>
    /// An empty reply and one cut off in the middle of its JSON both fail to parse.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{'clearAllTutorial':{'retCode':1")]
    public void A_skip_of_the_tutorials_whose_reply_cannot_be_read_sets_nothing_and_reports_nothing(string reply)
    {
        Server.Reply(Script.Tutorial.ClearAllTutorial, reply);
        List<string> codes = [];

        // The JsonException escapes the task, so the test starts the coroutine, gives it 30 frames
        // and looks for the exception in Escaped.
        CoroutineHandler.RunCoroutine(ServerFunction.ClearAllTutorial(codes.Add));
        Frames(30);

        Assert.Empty(codes);
        Assert.True(GameManager.Instance.IsTutorial());
        Assert.Equal(0, GameInformation.IsTutorialSkip);
        Assert.Empty(Server.Reports);
        // The request must not be logged as a success before its reply has been parsed.
        Assert.DoesNotContain(GameInformation.phpLogString, line => line.EndsWith(" :: Success"));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is System.Text.Json.JsonException));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_kinds_of_reward_claim_and_trade_cancel_end(bool isCurrent)
    {
        // LocalServer chooses the script: true sends the claim and the cancelling to the current
        // ones, false to the legacy ones. The replies are queued for the chosen pair.
        ReadOnlyValue.LocalServer = isCurrent;
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Server
            .Reply(isCurrent ? Script.Tutorial.TutorialReward : Script.Tutorial.LegacyTutorialReward, "0")
            .Reply(isCurrent ? Script.Trade.CancelTrade : Script.Trade.LegacyCancelTrade, "whatever");
        // Proves that the claim calls back in both kinds; the cancelling has no callback and only
        // has to end, whatever text it receives.
        var isTold = false;

        Run(ServerFunction.ClaimTutorialReward(3, () => isTold = true));
        Run(ServerFunction.Cancel_Trade(8, 0));

        Assert.True(isTold);
        // The legacy claim takes "0" as paid and clears the flag, so that the companions are
        // loaded again. The current one does not take a bare "0" so, and the flag stays true.
        Assert.Equal(isCurrent, PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);
        // The cancelling ran last, so the last form is its own.
        Assert.Contains("sub_idnum=8&sub_chargen=0", Server.LastForm);
    }

    /// <summary>
    /// "0+1" begins like the paid answer but is not the whole of it, so the flag stays true, just
    /// as for "3".
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("0+1", true)]
    [InlineData("3", true)]
    public void An_older_lessons_claim_is_paid_only_at_the_whole_answer(string reply, bool isStillToLoad)
    {
        ReadOnlyValue.LocalServer = false;
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Server.Reply(Script.Tutorial.LegacyTutorialReward, reply);

        Run(ServerFunction.ClaimTutorialReward(3, null));

        Assert.Equal(isStillToLoad, PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);
    }

    /// <summary>
    /// The second row is accepted without a gold figure: the gold stays at 200, but the bags are
    /// still marked for loading. The third is refused, so its 1500 is ignored and both flags stay
    /// true.
    /// </summary>
    [Theory]
    [InlineData("{'tutorialEndReward':{'retCode':1,'PlayerGold':1500}}", 1500, false)]
    [InlineData("{'tutorialEndReward':{'retCode':1}}", 200, false)]
    [InlineData("{'tutorialEndReward':{'retCode':-2,'PlayerGold':1500}}", 200, true)]
    public void A_lesson_s_claim_shows_the_gold_and_goods_that_its_cards_paid(string reply, int gold, bool areLoaded)
    {
        GameInformation.PlayerGold = 200;
        // True means that the bag counts as loaded; a paid claim sets both to false because its
        // goods are not in the lists yet.
        InventoryDataHandler.Instance.FirstLoadItem = PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Server.Reply(Script.Tutorial.TutorialReward, reply);

        Run(ServerFunction.ClaimTutorialReward(6));

        Assert.Equal(gold, GameInformation.PlayerGold);
        Assert.Equal(
            (areLoaded, areLoaded),
            (InventoryDataHandler.Instance.FirstLoadItem, PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
        );
    }

    /// <summary>
    /// With a callback for giving up, the third refusal is the last: two refusals still lead to
    /// "Ann", three to "failed". Without one the request goes on, here through six refusals to the
    /// seventh reply.
    /// </summary>
    [Theory]
    [InlineData(2, true, "Ann")]
    [InlineData(3, true, "failed")]
    [InlineData(6, false, "Ann")]
    public void The_basic_info_load_asks_again_until_it_is_answered_unless_its_caller_can_give_up(
        int refusals,
        bool canGiveUp,
        string result
    )
    {
        // The good reply is queued behind the refusals, so in the row that gives up it is there
        // but never asked for.
        Server.Reply(
            Script.Character.BasicInfo,
            [
                .. Enumerable.Repeat("{'Character_Basic_Info':{'retCode':-1}}", refusals),
                "{'Character_Basic_Info':{'retCode':1,'name':'Ann'}}",
            ]
        );
        List<string> results = [];

        Run(
            ServerFunction.Character_Basic_Info(
                info => results.Add(info["name"].Text),
                8,
                0,
                canGiveUp ? () => results.Add("failed") : null
            )
        );

        Assert.Equal([result], results);
        // An answered load takes one call more than its refusals, such as 6 + 1 = 7; one given up
        // takes just the 3 refused calls.
        Assert.Equal(result == "Ann" ? refusals + 1 : refusals, Server.Calls.Count);
        Assert.Equal("idnum=8&chargen=0&uuid=id1", Server.LastForm);
    }

    /// <summary>
    /// The same reply is loaded once as the player's own and once as another's, and the other store
    /// must stay empty.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Equipped_items_go_only_into_the_slots_of_their_wearer(bool isMine)
    {
        Server.Reply(Script.Character.EquippedItems, Equipped);

        Run(ServerFunction.EquipmentItemRest(isMyCharacter: isMine));

        var store = EquipmentDataHandlerVer2.Instance;
        var (dressed, untouched) = isMine ? (store.Worn, store.Other) : (store.Other, store.Worn);
        var (weapon, shoes) = (dressed.Weapon.WeaponItemData, dressed.Shoes.Armor);
        // The critical rate of 5 comes from the weapon's gem: bonus 3 with a value of 5.
        Assert.Equal(
            ("Iron Sword", 9, ItemGrade.THREESTAR, 5f),
            (weapon.itemName, weapon.attackMaxValue, weapon.itemGrade, weapon.critRate)
        );
        // The reply counts sockets from 1, so OnEquipment_Slot 2 fills gems[1].
        Assert.Equal(("FULL", 70), (weapon.gems[1].gemstoneStatus, weapon.gems[1].gemstoneID));
        // The unknown grade is stored as -1. The shoes' gem still adds its 6 to the hit rate,
        // though its socket 7 holds nothing to fill.
        Assert.Equal((4, -1, 6f), (shoes.defValue, (int)shoes.itemGrade, shoes.hitRate));
        Assert.Equal(EquipmentSlot.SlotStatus.EMPTY, untouched.Weapon.EquipSlotStatus);
        // The Band's option can be read as a stun of 2 on an inspected player's ring; in one's own
        // store the same reading gives 0.
        Assert.Equal(isMine ? 0 : 2, dressed.Ring1.Accessory.OptionValue(AccessoryItem.ItemOptions.Stun));
    }

    // The load writes a worn gem's bonus, id and fullness; a name and an upgrade that the reply also carries leave
    // the socket's own as they stood.
    [Fact]
    public void A_worn_gem_s_name_and_upgrade_stay_as_the_socket_had_them()
    {
        // The name and upgrade are set before the load, so that the reply's 'Jade' and 9 would
        // show if they were taken over.
        var socket = EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData.gems[1];
        (socket.gemstoneName, socket.gemstoneUpgradeValue) = ("Ruby Fragment", 3);
        Server.Reply(
            Script.Character.EquippedItems,
            Equipped.Replace(
                "'Gemstone_InventoryID':70",
                "'Gemstone_InventoryID':70,'EquipmentName':'Jade','Upgrade':9"
            )
        );

        Run(ServerFunction.EquipmentItemRest(isMyCharacter: true));

        // The socket is fetched again through the store, so that the check sees what stands there
        // now even if the load replaced the piece or its sockets.
        socket = EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData.gems[1];
        Assert.Equal(
            ("FULL", 70, 3, 5f, "Ruby Fragment", 3),
            (
                socket.gemstoneStatus,
                socket.gemstoneID,
                socket.gemstoneAttrbID,
                socket.gemstoneAttrbStat,
                socket.gemstoneName,
                socket.gemstoneUpgradeValue
            )
        );
    }

    // A gem on a piece that the reply dresses none of ends the reading when it would write into the piece: by the
    // hit rate's bonus or by a socket. Otherwise only its bonus counts, and the accessories after it are read.
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(5, 3, false)]
    [InlineData(5, 7, true)]
    public void A_gem_of_no_dressed_piece_ends_the_reading_when_it_would_write_into_one(
        int bonus,
        int socket,
        bool readsOn
    )
    {
        // The helm's gem goes in front of the others, so the weapon's gem and the rings after it
        // tell whether the reading went on. Bonus 2 is the hit rate and socket 3 is a real one, so
        // either stops it; bonus 5 with socket 7 touches neither.
        var helmGem =
            $"{{'EquipmentType':'HELM','Bonus_Name':{bonus},'Bonus_Stat_Value':4,'OnEquipment_Slot':{socket}}},";
        Server.Reply(
            Script.Character.EquippedItems,
            Equipped.Replace("'Equipped_Gemstones':[", "'Equipped_Gemstones':[" + helmGem)
        );

        Run(ServerFunction.EquipmentItemRest(isMyCharacter: false));

        var inspected = EquipmentDataHandlerVer2.Instance.Other;
        // The weapon's 5 and the ring's 2 both come later in the reply, so they appear together or
        // not at all.
        Assert.Equal(readsOn ? 5f : 0, inspected.Weapon.WeaponItemData.critRate);
        Assert.Equal(readsOn ? 2 : 0, inspected.Ring1.Accessory.OptionValue(AccessoryItem.ItemOptions.Stun));
        // A reading that breaks off ends in one report to the server, not in an exception that
        // leaves the task.
        Assert.Equal(readsOn ? 0 : 1, Server.Reports.Count);
    }

    [Fact]
    public void A_caller_that_reads_the_equipped_items_itself_gets_nothing_stored()
    {
        Server.Reply(Script.Character.EquippedItems, Equipped);
        var text = "";

        // Handing over a callback for the reply turns the storing off: the caller gets the raw
        // text, and the weapon slot keeps its empty name.
        Run(ServerFunction.EquipmentItemRest(reply => text = reply));

        Assert.Contains("Iron Sword", text);
        Assert.Equal("", EquipmentDataHandlerVer2.Instance.WeaponSlot.Piece.itemName);
    }

    /// <summary>
    /// Code 0 is accepted here, and -2 is refused. Places count from 0, so 2 is the third of the
    /// four slots, while 4 lies just past the last and the team does not count as loaded.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(-2, 2, false)]
    [InlineData(1, 4, false)]
    public void The_team_counts_as_loaded_only_when_it_is(int code, int place, bool isLoaded)
    {
        // A companion left from before shows that the slots are emptied in every case, after a
        // refusal too: "Old" must be gone from the first slot.
        Team[0].PetItemData.petName = "Old";
        var row = $"{{'PvM_Equipped_Order':{place},'Equipment_Name':'Fox'}}";
        Server.Reply(
            Script.Character.CompanionTeam,
            $"{{'allyEquipped':{{'retCode':{code},'craftingEvoStone_Data':[{row}]}}}}"
        );

        Run(ServerFunction.ServerLoadCompanionEquipmentData());

        Assert.Equal("uuid=id1&idnum=7&chnum=1", Server.LastForm);
        Assert.Equal(isLoaded, PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory);
        // "Fox" lands at index 2 without any shift, and in the two failing rows all four names are
        // empty.
        Assert.Equal(["", "", isLoaded ? "Fox" : "", ""], Team.Select(slot => slot.PetItemData.petName));
        // An emptied place holds a blank record, also after a refusal: every number 0, out of both teams, at the
        // first position.
        Assert.All(
            Team.Where(slot => slot.PetItemData.petName == ""),
            slot =>
                Assert.Equal(
                    (0, 0, 1, PetItem.PetEquipStatusPVE.UNEQUIPPED, PetItem.PetEquipStatusPVP.UNEQUIPPED, -1),
                    (
                        slot.PetItemData.petStrengthenLevel,
                        slot.PetItemData.petMaxStrengthenLevel,
                        slot.PetItemData.petPositionIndex,
                        slot.PetItemData.petEquipStatusPVE,
                        slot.PetItemData.petEquipStatusPVP,
                        slot.SlotIndex
                    )
                )
        );
    }

    /// <summary>
    /// The three replies name the same fields differently, such as 'Equipment_Name', 'Companion'
    /// and 'Companion_Name', and a RecordKeys tells the reader which names to look for.
    /// </summary>
    [Fact]
    public void Every_spelling_of_a_companion_gives_the_same_record()
    {
        (RecordKeys Keys, string Row)[] spellings =
        [
            (
                CompanionKeys.Team,
                "{'Equipment_Name':'Fox','HP':850,'Star_Grade':'TWOSTAR','Plus_ASPD':1.5,'is_SelfBuff':2,'is_MonsterBuff':1}"
            ),
            (
                CompanionKeys.Inventory,
                "{'Companion':'Fox','HP':850,'Grade':'TWOSTAR','Plus_Aspd':1.5,'is_SelfBuff':2,'is_MonsterBuff':1}"
            ),
            (
                CompanionKeys.CharacterLoad,
                "{'Companion_Name':'Fox','Companion_HP':850,'Star_Grade':'TWOSTAR','Plus_Aspd':1.5,'is_MonsterBuff':1}"
            ),
        ];
        foreach (var (keys, row) in spellings)
        {
            // A new record for each spelling keeps a value read under one from hiding a field
            // missed under the next.
            var pet = new PetItem();
            CompanionReader.Read(pet, CannedServer.Json(row), keys);
            // The one HP figure fills both the current and the highest HP. A buff flag is true at
            // 1: is_SelfBuff is 2 in two rows and absent in the third, and gives false each time.
            Assert.Equal(
                ("Fox", 850, 850, ItemGrade.TWOSTAR, 1.5f, false, true),
                (
                    pet.petName,
                    pet.petCurHP,
                    pet.petMaxHP,
                    pet.petGrade,
                    pet.PetAdditionalAttackSpeedToPlayer,
                    pet.skillBuffIncludeItself,
                    pet.skillDebuff
                )
            );
        }
    }
}
