namespace Kestrune.Game.Tests.Items.Gemstones;

public sealed class GemstoneTests : ServedScreenTest
{
    // The bag that a change of a worn piece's gems loads again, to draw its tab.
    const string WeaponsLoaded = "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1,'WeaponInventoryData':[]}}";

    const int HpGem = 15;
    const string Upgraded =
        "{'UpgradeGemstone':{'retCode':1,'EquipmentSlot':1,'GemName':'Emerald Gemstone','GemItemId':77,'GemBonusType':15,'GemBonusValue':0.25,'Upgrade':4}}";

    readonly WeaponItem sword = new()
    {
        itemID = 1001,
        itemName = "Knight Sword",
        itemGrade = (ItemGrade)3,
        itemStatus = ItemStatus.UNEQUIPPED,
        maxGemstoneSlot = 4,
        currentGemstoneSlot = 2,
    };

    public GemstoneTests()
    {
        (GameInformation.SceneName, GameInformation.PlayerGold, GameInformation.PlayerGem) = ("Lobby", 500, 100);
        (GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer) = (7, 1);
        GameInformation.IsInventoryTutorialDone = true;
        GameInformation.Weapon_UnlockInventory_Count = GameInformation.Material_UnlockInventory_Count = 16;
        (Bags.AvailableGemStones, Bags.AvailableGemStonesID) = (
            ["Emerald Gemstone", "Onyx Gemstone", "Ruby Gemstone"],
            ["415", "409", "401"]
        );
        (Bags.AvailableGemStoneTypes, Bags.AvailableGemstoneDesc) = (["3", "4", "5"], ["", "", ""]);
        Bags.AvailableGemStoneStatValue = Bags.AvailableGemStoneUpgradeIncrement = ["0.125", "0.01", "0.02"];
        (Bags.CreateAndInsertGemstoneRequiredLevel, Bags.CreateAndInsertGemstoneFragRequired) = (
            ["1", "10"],
            ["100", "200"]
        );
        (Bags.UnlockGemstoneStarGrade, Bags.UnlockGemstoneEquipmentSlot, Bags.UnlockGemstoneGoldRequired) = (
            ["3"],
            [3],
            ["300"]
        );
        Bags.UnlockGemstoneMoonstoneRequired = Bags.UnlockGemstoneSunstoneRequired = ["0"];
        sword.gems[0] = new GemSocket
        {
            gemstoneStatus = "FULL",
            gemstoneName = "Emerald Gemstone",
            gemstoneID = 77,
            gemstoneAttrbID = HpGem,
            gemstoneAttrbStat = 0.125f,
            gemstoneUpgradeValue = 3,
        };
        sword.gems[1].gemstoneStatus = "OPENED";
        Bags.InitializeMaterialTab();
        Bags.AddItem([
            new MaterialItem { materialName = "Emerald Fragment", materialCount = 112 },
            new MaterialItem
            {
                materialName = "Ruby Fragment",
                materialCount = 100,
                material_EquipmentID = 451,
            },
        ]);
        Bags.FirstLoadWeapon = Bags.FirstLoadArmor = Bags.FirstLoadMaterial = true;
        Server.Reply(Script.Inventory.Bags, [.. Enumerable.Repeat("{'Inventory':{'retCode':1}}", 3)]);
    }

    static InventoryDataHandler Bags => InventoryDataHandler.Instance;
    static EquipmentSlot Hand => EquipmentDataHandlerVer2.Instance.WeaponSlot;
    static string[] Texts => [.. World.FindAll<Label>().Select(label => label.Text)];

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0f)]
    public void An_upgrade_moves_the_totals_only_for_a_worn_piece_and_outlives_its_dialog(bool isWorn, float bonus)
    {
        // The worn set's record is not the one that the window shows.
        if (isWorn)
            Hand.Wear(new InventorySlot { WeaponItemData = Twin() });
        Open();

        Taps("Socket1/Upgrade", "Yes");
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        Server.Calls[0].Answer(HttpAnswer.Of(Upgraded.Replace('\'', '"')));
        Seconds(0.5f);

        Assert.Equal((bonus, bonus), (GameInformation.HpBonus, Hand.Piece.FirstGemStat(HpGem)));
        Assert.Contains("37.50%", Texts);
    }

    [Fact]
    public void An_upgrade_of_a_weapon_takes_the_count_of_its_open_sockets_from_the_reply()
    {
        Open();

        Taps("Socket1/Upgrade", "Yes");
        Server
            .Calls[0]
            .Answer(HttpAnswer.Of(Upgraded.Replace("'retCode':1", "'retCode':1,'OpenGemSlot':3").Replace('\'', '"')));
        Seconds(0.5f);

        Assert.Equal((3, 4), (sword.currentGemstoneSlot, sword.gems[0].gemstoneUpgradeValue));
    }

    [Theory]
    [InlineData(4, "Not enough material")]
    [InlineData(50, "Fragment max upgrade level reached.")]
    public void Some_upgrades_are_refused_without_asking(int upgrades, string message)
    {
        sword.gems[0].gemstoneUpgradeValue = upgrades;
        Bags.MaterialInventorySlot[0].MaterialItemData!.materialCount = upgrades == 4 ? 115 : 300;
        Open();
        var model = EquipmentScreen.Current!.SpawnPlayer;
        Assert.True(model.Active);

        Taps("Socket1/Upgrade");

        Assert.Contains(message, Texts);
        Assert.Empty(Server.Calls);
        // The model is put away before the message, and comes back with its OK.
        Assert.False(model.Active);
        Taps("OkayButton");
        Assert.True(model.Active);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    public void An_add_row_promises_the_tables_bonus_whatever_gem_of_its_kind_the_bag_holds(float made)
    {
        // A gem made with a better sand, or one taken out of a socket, lies in the bag; a new one is set all the same.
        if (made > 0)
            Bags.AddItem([
                new MaterialItem
                {
                    materialName = "Ruby Gemstone",
                    materialCount = 1,
                    bonus_rate = made,
                },
            ]);
        Open();

        Taps("Socket2/Add Gemstone");

        Assert.Contains(" + 2.00%", Texts);
        Assert.DoesNotContain(" + 5.00%", Texts);
    }

    [Fact]
    public void The_list_offers_what_fits_each_at_its_own_need()
    {
        Server.Reply(Script.Gemstones.InsertGem, "{'InsertGemstone':{'retCode':-49}}");
        Open();

        Taps("Socket2/Add Gemstone");
        Assert.Equal(["112 / 112", "100 / 100"], Texts.Where(text => text.Contains(" / 1") && text.Length == 9));
        Assert.DoesNotContain("Onyx Fragment", Texts);
        Taps("Ruby Gemstone/Add", "Yes");

        Assert.Contains("processtype=3&inventorytype=1&itemid=1001&gemslot=2&frageqid=451&matid=401", Server.LastForm);
        Assert.Contains("insufficient requirements", Texts);
        Assert.Equal("OPENED", sword.gems[1].gemstoneStatus);
        Taps("OkayButton");
        Assert.Equal(ItemDetailWindowScreen.Panel, Panels[0]);
    }

    /// <summary>A row's Add makes no sound of its own; the question that follows is the answer to it.</summary>
    [Fact]
    public void A_rows_add_asks_without_a_sound_of_its_own()
    {
        MemoryPool_Sound.Instance.Create(8);
        Open();
        Taps("Socket2/Add Gemstone");
        Seconds(2);

        TapOn("Ruby Gemstone/Add");
        Frames(2);

        Assert.Contains("Are you sure to add this fragment?", Texts);
        Assert.DoesNotContain(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX
        );
    }

    /// <summary>A stock and its need read pure red when short and white when enough.</summary>
    [Theory]
    [InlineData(111, 112, "111 / 112", "red", false)]
    [InlineData(112, 112, "112 / 112", "white", true)]
    [InlineData(0, 0, "0 / 0", "white", true)]
    public void A_stock_short_of_its_need_reads_red_and_enough_white(
        int held,
        int needed,
        string shown,
        string hue,
        bool enough
    )
    {
        var label = Kit.Label();

        Assert.Equal(enough, label.ShowStock(held, needed));
        Assert.Equal((shown, hue), (label.Text, Hue(label.Color)));
    }

    /// <summary>A locked socket's gold cost reads pure yellow while the purse holds it, pure red when short.</summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void A_sockets_gold_cost_is_yellow_while_the_purse_holds_it_and_red_short_of_it(int gold, bool enough)
    {
        GameInformation.PlayerGold = gold;
        Open();

        var cost = Assert.Single(World.Find("Socket3")!.GetAllInChildren<Label>(), label => label.Text == "300");
        Assert.Equal(enough ? Color.Yellow : Color.Red, cost.Color);
    }

    [Theory]
    [InlineData(InventorySlot.SlotState.FULL, "[162 / ", "150 / 100")]
    [InlineData(InventorySlot.SlotState.OCCUPIED, "[112 / ", "100 / 100")]
    public void Only_full_cells_are_stock_for_the_sockets(InventorySlot.SlotState state, string upgrade, string add)
    {
        // A stack held back for a trade or a sale keeps its cell but is no longer the player's to spend.
        Bags.AddItem([
            new MaterialItem { materialName = "Emerald Fragment", materialCount = 50 },
            new MaterialItem { materialName = "Ruby Fragment", materialCount = 50 },
        ]);
        foreach (var cell in Bags.MaterialInventorySlot.Skip(2).Take(2))
            cell.InventorySlotState = state;
        Open();

        Assert.Contains(Texts, text => text.StartsWith(upgrade, StringComparison.Ordinal));
        Taps("Socket2/Add Gemstone");
        Assert.Contains(add, Texts);
    }

    /// <summary>The row's hidden select button adds the gemstone as the add button does, without a look at the fragments.</summary>
    [Fact]
    public void The_hidden_select_adds_the_gemstone_whatever_fragments_are_held()
    {
        Server.Reply(Script.Gemstones.InsertGem, "{'InsertGemstone':{'retCode':-49}}");
        InventoryDataHandler
            .InventoryType.MATERIAL.Cells.First(cell => cell.RecordName == "Ruby Fragment")
            .MaterialItemData!.materialCount = 10;
        Open();
        Taps("Socket2/Add Gemstone");
        var ruby = World.Find("Ruby Gemstone")!;
        Assert.False(ruby.FindDeep("Select")!.Active);

        ruby.Require<AddGemStoneSlot>().OnSelectGemstoneButtonClick();
        Frames(2);
        Assert.Contains("Are you sure to add this gemstone?", Texts);
        Taps("Yes");

        Assert.Contains("gemslot=2&frageqid=451&matid=401", Server.LastForm);
    }

    /// <summary>
    /// A socket's add, unlock, removal and upgrade and the gem info button act only while the bag's current cell holds
    /// a weapon or an armour piece, as a worn piece's cell does though no grid holds it, and so do the list's add and
    /// upgrade rows. With a material as the current cell they do nothing.
    /// </summary>
    [Theory]
    [InlineData("Socket2/Add Gemstone", AddGemstoneSelectScreen.Panel)]
    [InlineData("Socket3/Unlock", DynamicYesNoConfirmationScreen.Panel)]
    [InlineData("Socket1/RemoveGemstone", DynamicYesNoConfirmationScreen.Panel)]
    [InlineData("Create Gemstone", GemStoneCreateSelectScreen.Panel)]
    [InlineData("Socket1/Upgrade", DynamicYesNoConfirmationScreen.Panel)]
    [InlineData("Ruby Gemstone/Add", DynamicYesNoConfirmationScreen.Panel)]
    [InlineData("Emerald Gemstone/Upgrade", DynamicYesNoConfirmationScreen.Panel)]
    public void A_sockets_buttons_act_while_the_bags_current_cell_holds_a_piece(string control, string opens)
    {
        Open();
        var grid = InventorySystemScreen.Current!;
        if (control.Contains(" Gemstone/", StringComparison.Ordinal))
            Taps("Socket2/Add Gemstone");
        grid.CurrentSlot = new InventorySlot { MaterialItemData = Bags.MaterialInventorySlot[0].MaterialItemData };

        Taps(control);
        Assert.DoesNotContain(opens, Panels);

        Screens.Close(opens);
        Frames(2);
        grid.CurrentSlot = new InventorySlot { WeaponItemData = sword };
        Taps(control);
        Assert.Contains(opens, Panels);
    }

    /// <summary>The insert and the upgrade open the loading window as they ask; the unlock and the removal do not.</summary>
    [Theory]
    [InlineData("Socket2/Add Gemstone, Ruby Gemstone/Add, Yes", "renew_Insert_Gemstone", true)]
    [InlineData("Socket1/Upgrade, Yes", "renew_Upgrade_Gemstone", true)]
    [InlineData("Socket3/Unlock, Yes", "renew_Unlock_Equipment_GemstoneSlot", false)]
    [InlineData("Socket1/RemoveGemstone, Yes", "renew_Remove_Gemstone", false)]
    public void Only_the_insert_and_the_upgrade_open_the_loading_window_themselves(
        string taps,
        string script,
        bool opens
    )
    {
        Open();

        Taps(taps.Split(", "));

        Assert.Single(Server.Calls, call => call.Url.Contains(script, StringComparison.Ordinal));
        Assert.Equal(opens, Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    [Fact]
    public void A_later_socket_is_asked_of_the_server_whose_refusal_is_told()
    {
        Server.Reply(Script.Gemstones.UnlockGemSlot, "{'UnlockGemstoneSlot':{'retCode':-47}}");
        Open();

        Taps("Socket4/Unlock", "Yes");

        var unlock = Server.CallsTo(Script.Gemstones.UnlockGemSlot).Single();
        Assert.EndsWith("processtype=1&slot=4&inventorytype=1&itemid=1001", $"{unlock.Form}");
        Assert.Equal("insufficient requirements", Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text);
        Assert.Equal((2, 500), (sword.currentGemstoneSlot, GameInformation.PlayerGold));
    }

    [Fact]
    public void The_offer_of_gold_after_an_unlock_does_not_ask_again()
    {
        Server.Reply(Script.Gemstones.UnlockGemSlot, "{'UnlockGemstoneSlot':{'retCode':-16}}");
        Open();

        Taps("Socket3/Unlock", "Yes", "Yes");

        // The second yes opens the mall's gold, whose catalogue is the only call after the unlock.
        var unlocks = Server.CallsTo(Script.Gemstones.UnlockGemSlot).ToList();
        Assert.EndsWith("processtype=1&slot=3&inventorytype=1&itemid=1001", $"{unlocks.Single().Form}");
        Assert.Equal((2, 500), (Server.Calls.Count, GameInformation.PlayerGold));
        Assert.True(Screens.IsOpen(ItemMallScreen.Panel));
    }

    [Theory]
    [InlineData(74, false)]
    [InlineData(75, true)]
    public void From_the_first_tier_the_sockets_are_in_the_option_panel(int level, bool isTier)
    {
        sword.itemLevel = level;
        Open();

        var window = ItemDetailWindowScreen.Current!;
        Assert.Equal((!isTier, isTier), (window.sockets.Owner.Active, window.m_equipmentDetail.Owner.Active));
    }

    /// <summary>
    /// The removal asks with its price joined in, no blank before "gems", and the dialog looks the whole question up:
    /// the Korean file words the question of each socket's price.
    /// </summary>
    [Theory]
    [InlineData(false, "Removing Gemstones cost 20gems Would you like to proceed?")]
    [InlineData(true, "보석을 빼려면 다이아 20개가 필요합니다. 계속할까요?")]
    public void A_removal_asks_with_its_price_joined_in_before_the_lookup(bool isKorean, string asked)
    {
        if (isKorean)
            SpeakKorean();
        Open();
        Taps("Socket1/RemoveGemstone");
        Assert.Equal(asked, Screens.Find<DynamicYesNoConfirmationScreen>()!.MessageLabel.ShownText);
        Assert.Equal(
            "Removing Gemstones cost 50gems Would you like to proceed?",
            GemTexts.RemovalQuestion(socketIndex: 3)
        );
        if (isKorean)
            Assert.All(
                Enumerable.Range(0, sword.gems.Length),
                socket => Assert.True(Localization.Has(GemTexts.RemovalQuestion(socket)), $"socket {socket}")
            );
    }

    [Fact]
    public void A_removal_takes_its_price_off_the_purse_once_the_server_has()
    {
        Open();
        Server.Reply(Script.Gemstones.RemoveGem, "{'RemoveGemstone':{'retCode':1}}");
        Taps("Socket1/RemoveGemstone", "Yes");
        Seconds(1);

        Assert.Equal(
            (100 - GemRules.RemovalPrice(0), "Gemstone removed successfully"),
            (GameInformation.PlayerGem, Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text)
        );
    }

    /// <summary>
    /// Kept: a removal and an unlock wait for their answers on the game's host, not on their question, which no busy
    /// panel covers meanwhile. Run on the question, a No tapped before the answer came stopped them there: the gem
    /// that the server had taken out stayed in the piece, its price still in the purse, and the socket that it had
    /// opened stayed shut, its gold unpaid.
    /// </summary>
    [Theory]
    [InlineData("Socket1/RemoveGemstone", nameof(Script.Gemstones.RemoveGem), "{'RemoveGemstone':{'retCode':1}}", 1)]
    [InlineData(
        "Socket3/Unlock",
        nameof(Script.Gemstones.UnlockGemSlot),
        "{'UnlockGemstoneSlot':{'retCode':1,'OpenGemSlot':3}}",
        3
    )]
    public void Kept_a_socket_answered_after_its_question_was_closed_is_changed_and_paid_for(
        string button,
        string script,
        string reply,
        int socket
    )
    {
        Open();
        var isRemoval = script == nameof(Script.Gemstones.RemoveGem);
        var (gems, gold) = isRemoval
            ? (100 - GemRules.RemovalPrice(0), 500)
            : (100, 500 - new SocketedPiece(sword).SocketCost(socket));
        Taps(button, "Yes", "No");
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));

        Server.CallsTo(Script.Of(script)).Single().Answer(HttpAnswer.Of(reply.Replace('\'', '"')));
        Seconds(1);

        Assert.Equal(
            (gems, gold, "OPENED", isRemoval ? 2 : 3),
            (
                GameInformation.PlayerGem,
                GameInformation.PlayerGold,
                sword.gems[socket - 1].gemstoneStatus,
                sword.currentGemstoneSlot
            )
        );
    }

    /// <summary>A removal selects again the grid's cell of the number of the one that showed the piece, once the bag
    /// has been drawn anew, in either kind.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removal_selects_the_cell_of_the_same_number_again(bool isCurrentKind)
    {
        Open();
        var grid = InventorySystemScreen.Current!;
        (grid.CurrentSlot = grid.InventorySlotList[2]).WeaponItemData = sword;
        ReadOnlyValue.LocalServer = isCurrentKind;
        var weapons = WeaponsLoaded.Replace("[]", $"[{Weapon(1001)},{Weapon(1002)},{Weapon(1003)}]");
        Server
            .Reply(Script.Gemstones.RemoveGem, "{'RemoveGemstone':{'retCode':1}}")
            .Reply(Script.Gemstones.LegacyRemoveGem, "0")
            .Reply(Script.Inventory.Bags, weapons, weapons, weapons);

        Taps("Socket1/RemoveGemstone", "Yes");
        Seconds(1);

        Assert.Equal((grid.InventorySlotList[2], 1003), (grid.CurrentSlot, grid.CurrentSlot!.RecordId));
    }

    /// <summary>Kept: a gem taken out of a worn piece stops counting at once, though only the bag is loaded again. Kept
    /// too: the window's cell, in no grid, has the piece found again by its id, where its number would end the removal
    /// with an error.</summary>
    [Fact]
    public void Kept_a_gem_taken_out_of_a_worn_piece_stops_counting_at_once()
    {
        Hand.Wear(new InventorySlot { WeaponItemData = Twin() });
        Assert.Equal(0.125f, GameInformation.HpBonus);
        Server.Reply(Script.Gemstones.RemoveGem, "{'RemoveGemstone':{'retCode':1}}");
        Server.Reply(Script.Inventory.Bags, WeaponsLoaded);
        Open();
        Taps("Socket1/RemoveGemstone", "Yes");
        Seconds(1);

        Assert.Equal((0f, 0f), (GameInformation.HpBonus, Hand.Piece.FirstGemStat(HpGem)));
    }

    [Theory]
    [InlineData("Socket3/Unlock", nameof(Script.Gemstones.LegacyUnlockGemSlot), "2", "insufficient requirements")]
    [InlineData("Socket1/Upgrade", nameof(Script.Gemstones.LegacyUpgradeGem), "4", "error code")]
    [InlineData("Socket1/RemoveGemstone", nameof(Script.Gemstones.LegacyRemoveGem), "3", "erro db")]
    [InlineData("Socket1/RemoveGemstone", nameof(Script.Gemstones.LegacyRemoveGem), "2", null)]
    [InlineData("Socket3/Unlock", nameof(Script.Gemstones.LegacyUnlockGemSlot), "2+1", null)]
    [InlineData("Socket1/Upgrade", nameof(Script.Gemstones.LegacyUpgradeGem), "4+1", null)]
    [InlineData("Socket1/RemoveGemstone", nameof(Script.Gemstones.LegacyRemoveGem), "3+1", null)]
    public void A_legacy_refusal_is_a_digit(string button, string script, string reply, string? message)
    {
        Open();
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Of(script), reply);

        Taps(button, "Yes");

        Assert.Equal(message, Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text);
        Assert.Equal(
            (500, 100, "FULL"),
            (GameInformation.PlayerGold, GameInformation.PlayerGem, sword.gems[0].gemstoneStatus)
        );
    }

    [Fact]
    public void A_legacy_unlock_takes_the_piece_and_the_bonuses_from_a_fresh_load()
    {
        Hand.Wear(new InventorySlot { WeaponItemData = Twin() });
        Open();
        ReadOnlyValue.LocalServer = false;
        Server
            .Reply(Script.Gemstones.LegacyUnlockGemSlot, null, "0")
            .Reply(Script.Inventory.Bags, WeaponsLoaded)
            .Reply(
                Script.Character.LegacyBasicInfo,
                "{'Equipped_Items':[{'EquipmentType':'WEAPON','InventoryID':1001,'Equipment_Name':'Knight Sword','Star_Grade':'THREESTAR','Max_GemstoneSlot':3,'Current_OpenGemstoneSlot':3}],"
                    + "'Equipped_Gemstons':[{'Equipment_Type_Bonus':1,'OnEquipment_Slot':1,'Bonus_Name':15,'Bonus_Stat_Value':0.125}],"
                    + "'Equipped_Costume_Items':[{'EquipmentType':'SHIRT','InventoryID':9,'Equipment_Name':'Campus Shirt'}],"
                    + "'Equipped_Costume_BonusStat_Items':[{'InventoryID':9,'BonusValueType':3,'BonusValue':0.25}]}"
            );

        Taps("Socket3/Unlock", "Yes");
        Seconds(1);

        // The reload counts the gem's bonus again after its reset; it reads no costumes, so the costume's goes.
        Assert.Equal((200, 0.125f), (GameInformation.PlayerGold, GameInformation.HpBonus));
        Assert.Equal(2, Texts.Count(text => text == "Empty slot"));
        Assert.DoesNotContain(DynamicYesNoConfirmationScreen.Panel, Panels);
    }

    /// <summary>The legacy unlock pays its gold once the materials and the bag have come, not on its reply.</summary>
    [Fact]
    public void A_legacy_unlock_pays_its_gold_after_the_materials_are_loaded_again()
    {
        Open();
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Gemstones.LegacyUnlockGemSlot, "0");
        Taps("Socket3/Unlock", "Yes");
        Seconds(0.5f);
        var waiting = Server.Calls[^1];
        Assert.True(CannedServer.IsTo(waiting, Script.Inventory.Bags) && !waiting.IsDone);
        Assert.Equal(500, GameInformation.PlayerGold);

        Server.Reply(Script.Inventory.Bags, WeaponsLoaded).Reply(Script.Character.LegacyBasicInfo, "{}");
        waiting.Answer(HttpAnswer.Of("{\"Inventory\":{\"retCode\":1}}"));
        Seconds(1);

        Assert.Equal(200, GameInformation.PlayerGold);
    }

    /// <summary>The legacy unlock selects the piece again from its reloaded bag by its id, in the place of the cell
    /// that showed it and with its pictures, as they were before the bag was drawn again; a piece that the bag no longer
    /// holds gives way to the weapon worn.</summary>
    [Theory]
    [InlineData(true, 1001, 5)]
    [InlineData(false, 2002, 0)]
    public void A_legacy_unlock_selects_the_piece_again_by_its_id_or_else_the_weapon_worn(
        bool isInTheBag,
        int shown,
        int place
    )
    {
        Hand.Wear(
            new InventorySlot
            {
                WeaponItemData = new WeaponItem { itemID = 2002, itemName = "Axe" },
            }
        );
        Open();
        var grid = InventorySystemScreen.Current!;
        var before = grid.CurrentSlot = grid.InventorySlotList[1];
        (before.WeaponItemData, before.SlotIndex) = (sword, 5);
        ReadOnlyValue.LocalServer = false;
        var weapons = isInTheBag
            ? "{'WeaponID':1001,'Weapon':'Knight Sword','Status':'UNEQUIPPED','Grade':'THREESTAR'}"
            : "";
        Server
            .Reply(Script.Gemstones.LegacyUnlockGemSlot, "0")
            .Reply(Script.Inventory.Bags, WeaponsLoaded.Replace("[]", $"[{weapons}]"))
            .Reply(Script.Character.LegacyBasicInfo, "{}");

        Taps("Socket3/Unlock", "Yes");
        Seconds(1);

        var selected = ItemDetailWindowScreen.Slot!;
        Assert.Equal((shown, place), (selected.RecordId, selected.SlotIndex));
        Assert.NotSame(sword, selected.WeaponItemData);
        // The piece found again keeps the pictures of the cell that showed it; the worn one takes none of them.
        Assert.Equal(
            (isInTheBag, isInTheBag),
            (selected.ItemCategorySprite == before.ItemCategorySprite, selected.ItemSprite == before.ItemSprite)
        );
    }

    /// <summary>The legacy upgrade selects the piece that the equipment screen has chosen, as worn; with none chosen
    /// there, the grid's cell of the number of the one that showed it. Kept: a cell in no grid is selected again.</summary>
    [Theory]
    [InlineData("chosen")]
    [InlineData("grid")]
    [InlineData("no grid")]
    public void A_legacy_upgrade_selects_the_chosen_worn_piece_or_else_the_cell_of_the_same_number(string shown)
    {
        Hand.Wear(new InventorySlot { WeaponItemData = Twin() });
        Open();
        var (grid, screen) = (InventorySystemScreen.Current!, EquipmentScreen.Current!);
        var before = grid.CurrentSlot;
        if (shown == "chosen")
            screen.CurrentSlot = screen.WeaponSlot;
        else if (shown == "grid")
            (grid.CurrentSlot = grid.InventorySlotList[1]).WeaponItemData = sword;
        ReadOnlyValue.LocalServer = false;
        var weapons = WeaponsLoaded.Replace("[]", $"[{Weapon(1002)},{Weapon(1001)}]");
        Server
            .Reply(Script.Gemstones.LegacyUpgradeGem, "0")
            .Reply(Script.Inventory.Bags, weapons, weapons, weapons)
            .Reply(Script.Character.LegacyBasicInfo, "{}");

        CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Upgrade_Gemstone());
        Seconds(1);

        var selected = grid.CurrentSlot!;
        Assert.Equal(1001, selected.RecordId);
        if (shown == "chosen")
        {
            Assert.Equal(ItemStatus.EQUIPPED, selected.Piece!.itemStatus);
            Assert.Same(screen.WeaponSlot.ItemIconSprite, selected.ItemSprite);
            Assert.Same(screen.WeaponSlot.ItemCategorySprite, selected.ItemCategorySprite);
        }
        else
            Assert.Same(shown == "grid" ? grid.InventorySlotList[1] : before, selected);
    }

    /// <summary>The piece that the legacy upgrade selects again from the equipment screen is a bare record of it, and
    /// the window's take-off still takes the worn piece off.</summary>
    [Fact]
    public void A_worn_piece_selected_again_by_the_legacy_upgrade_can_be_taken_off()
    {
        Hand.Wear(new InventorySlot { WeaponItemData = Twin() });
        Open();
        var screen = EquipmentScreen.Current!;
        screen.CurrentSlot = screen.WeaponSlot;
        ReadOnlyValue.LocalServer = false;
        Server
            .Reply(Script.Gemstones.LegacyUpgradeGem, "0")
            .Reply(Script.Inventory.Bags, WeaponsLoaded, WeaponsLoaded, WeaponsLoaded)
            .Reply(Script.Character.LegacyBasicInfo, "{}")
            .Reply(Script.Equipment.LegacySaveEquipment, "0");
        CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Upgrade_Gemstone());
        Seconds(1);

        Tap("OkayButton");
        Tap("Unequip");
        Seconds(1);

        Assert.Contains("Item:1001", FormOf(nameof(Script.Equipment.LegacySaveEquipment)));
        Assert.False(Hand.IsEquipped);
    }

    [Fact]
    public void The_older_needs_grow_with_grade_and_level() =>
        Assert.Equal(
            [222, 0, 117],
            [Bags.GetFragmentValue(10, 3), Bags.GetFragmentValue(5, 3), Bags.GetFragmentValueV2(2, 3)]
        );

    /// <summary>Kept too: the window shows its piece from a cell in no grid, which the upgrade selects again; taken by
    /// its number, 0, the upgrade would end with an error before the totals are counted.</summary>
    [Theory]
    [InlineData(
        "Socket1/Upgrade Yes",
        nameof(Script.Gemstones.LegacyUpgradeGem),
        "4&inventorytype=1&itemid=1001&matid=77",
        100,
        0.25f
    )]
    [InlineData(
        "Socket1/RemoveGemstone Yes",
        nameof(Script.Gemstones.LegacyRemoveGem),
        "gem_inventoryID=77&inventType=1",
        80,
        0f
    )]
    public void A_legacy_change_of_a_worn_gem_moves_the_totals(
        string taps,
        string script,
        string form,
        int gems,
        float bonus
    )
    {
        Hand.Wear(new InventorySlot { WeaponItemData = Twin() });
        Open();
        ReadOnlyValue.LocalServer = false;
        Server
            .Reply(Script.Of(script), "0")
            .Reply(Script.Inventory.Bags, WeaponsLoaded)
            .Reply(
                Script.Character.LegacyBasicInfo,
                "{'Equipped_Items':[{'EquipmentType':'WEAPON','InventoryID':1001,'Equipment_Name':'Knight Sword','Star_Grade':'THREESTAR','Max_GemstoneSlot':3,'Current_OpenGemstoneSlot':2}],"
                    + "'Equipped_Gemstons':[{'Equipment_Type_Bonus':1,'OnEquipment_Slot':1,'Bonus_Name':15,'Bonus_Stat_Value':0.25}]}"
            );

        Taps(taps.Split(' '));
        Seconds(1);

        Assert.EndsWith(form, FormOf(script));
        Assert.Equal((gems, bonus), (GameInformation.PlayerGem, GameInformation.HpBonus));
    }

    /// <summary>A lost reply starts the whole operation again, as a new operation with its form built anew, and the
    /// answer to it is read once, a success followed once.</summary>
    [Theory]
    [InlineData("Socket3/Unlock", nameof(Script.Gemstones.LegacyUnlockGemSlot), "2", "insufficient requirements")]
    [InlineData("Socket1/Upgrade", nameof(Script.Gemstones.LegacyUpgradeGem), "4", "error code")]
    [InlineData("Socket1/RemoveGemstone", nameof(Script.Gemstones.LegacyRemoveGem), "3", "erro db")]
    [InlineData("create", nameof(Script.Gemstones.LegacyCreateGem), "1", "erro db")]
    [InlineData("create", nameof(Script.Gemstones.LegacyCreateGem), "0", "Gemstone created successfully")]
    [InlineData("insert", nameof(Script.Gemstones.LegacyInsertGem), "2", "insufficient requirements")]
    public void A_legacy_gem_operation_starts_again_after_a_lost_reply(
        string start,
        string script,
        string reply,
        string message
    )
    {
        Open();
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Of(script), null, reply);

        if (start == "create")
            CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Create_Gemstone(451, 300));
        else if (start == "insert")
        {
            Taps("Socket2/Add Gemstone");
            var row = World.Find("Ruby Gemstone")!.Require<AddGemStoneSlot>();
            CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Insert_Gemstone(row));
        }
        else
            Taps(start, "Yes");
        Seconds(1);

        var posts = Server.CallsTo(Script.Of(script)).ToArray();
        Assert.Equal(2, posts.Length);
        Assert.Equal($"{posts[0].Form}", $"{posts[1].Form}");
        Assert.NotEqual(posts[0].Headers[WireNames.OperationHeader], posts[1].Headers[WireNames.OperationHeader]);
        Assert.Equal(1, Texts.Count(text => text == message));
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }

    /// <summary>The legacy insert reads its reply as a number: "00" is a success, " 2" a lack, "abc" and "7" nothing.</summary>
    [Theory]
    [InlineData("00", true, "")]
    [InlineData(" 2", false, "insufficient requirements")]
    [InlineData("7", false, "")]
    [InlineData("abc", false, "")]
    public void A_legacy_insertion_reads_its_reply_as_a_number(string reply, bool isCalledBack, string told)
    {
        Open();
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Gemstones.LegacyInsertGem, reply);
        Taps("Socket2/Add Gemstone");
        var row = World.Find("Ruby Gemstone")!.Require<AddGemStoneSlot>();
        List<int> answers = [];

        CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Insert_Gemstone(row, answers.Add));
        Seconds(0.5f);

        Assert.Equal(isCalledBack ? [0] : [], answers);
        Assert.Equal(told, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text ?? "");
    }

    [Fact]
    public void A_legacy_insertion_only_calls_back_and_a_creation_reloads_the_materials()
    {
        Open();
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Gemstones.LegacyInsertGem, "0").Reply(Script.Gemstones.LegacyCreateGem, "0");
        Taps("Socket2/Add Gemstone");
        var row = World.Find("Ruby Gemstone")!.Require<AddGemStoneSlot>();
        List<int> answers = [];

        CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Insert_Gemstone(row, answers.Add));
        Seconds(0.5f);
        Assert.EndsWith("3&inventorytype=1&itemid=1001&matid=401&gemslot=2&frageqid=451", Server.LastForm);
        Assert.Equal([0], answers);

        Screens.Show(BackScreen.Panel);
        Frames(2);
        var gold = World.Find<BackScreen>()!.goldValueLabel;
        Assert.Equal("500", gold.Text);
        GameInformation.PlayerGold = 9;
        CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Create_Gemstone(451, 300));
        Seconds(0.5f);
        Assert.EndsWith("processtype=2&fragID=451&sandID=300", FormOf(nameof(Script.Gemstones.LegacyCreateGem)));
        Assert.Contains("Gemstone created successfully", Texts);
        Assert.True(CannedServer.IsTo(Server.Calls[^1], Script.Inventory.Bags));
        // Nothing else is drawn again: the currency bar shows what it showed.
        Assert.Equal("500", gold.Text);
    }

    /// <summary>The legacy creation writes what it tells the player to the log too, and its success.</summary>
    [Theory]
    [InlineData("0", "success creating", "Gemstone created successfully")]
    [InlineData("1", "erro db", "erro db")]
    [InlineData("2", "insufficient requirements", "insufficient requirements")]
    [InlineData("3", "erro db", "erro db")]
    [InlineData("4", "error code", "error code")]
    [InlineData("5", null, null)]
    public void A_legacy_creation_writes_its_answer_to_the_log(string reply, string? logged, string? told)
    {
        string[] answers = ["success creating", "erro db", "insufficient requirements", "error code"];
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Gemstones.LegacyCreateGem, reply);
        List<string> lines = [];
        void Note(LogKind kind, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Create_Gemstone(451, 300));
            Seconds(0.5f);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(logged is null ? [] : [logged], lines.Where(answers.Contains));
        Assert.Equal(told, Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text);
    }

    /// <summary>Three kinds of fragment, the three sands, ten unrefined and twelve greater sands held.</summary>
    void SetUpCreation()
    {
        (Bags.AvailableGemStoneFragments, Bags.AvailableGemStoneFragmentsID) = (
            ["Emerald Fragment", "Onyx Fragment", "Ruby Fragment"],
            ["450", "452", "451"]
        );
        (Bags.AvailableEnhancementMaterials, Bags.AvailableEnhancementMaterialsID) = (
            ["Unrefined Sand", "Greater Sand", "Illustrious Sand"],
            ["300", "301", "302"]
        );
        Bags.AvailableEnhancementMaterialDesc = ["", "", ""];
        Bags.AddItem([
            new MaterialItem { materialName = "Unrefined Sand", materialCount = 10 },
            new MaterialItem { materialName = "Greater Sand", materialCount = 12 },
        ]);
        Server.Reply(Script.Gemstones.CreateGem, "{'CreateGemstone':{'retCode':1}}");
        Open();
    }

    /// <summary>
    /// A picture that names no sand is shown with the amount, and leaves the kind as it was: with none chosen before,
    /// the creation still asks for a sand; after the greater sand, it sends the greater sand's id.
    /// </summary>
    [Fact]
    public void A_picture_of_no_sand_is_shown_and_keeps_the_kind_chosen_before()
    {
        SetUpCreation();
        Taps("Create Gemstone", "Ruby Fragment/Craft");
        var creation = Screens.Find<GemStoneCreationScreen>(GemStoneCreationScreen.Panel)!;

        creation.InitializeSelectedSand(GemRules.MoonStone, GemRules.CreationSand);
        Taps("Create");
        Assert.Contains("Please select a sand to use in Gemstone creation", Texts);
        Assert.Empty(Server.CallsTo(Script.Gemstones.CreateGem));
        Taps("OkayButton");

        Taps("Create Gemstone", "Ruby Fragment/Craft", "Select Sand", "Greater Sand");
        creation = Screens.Find<GemStoneCreationScreen>(GemStoneCreationScreen.Panel)!;
        creation.InitializeSelectedSand(GemRules.MoonStone, 7);
        var sand = creation.Owner.GetAllInChildren<Image>().Select(image => image.Sprite?.Name);
        Assert.Contains(GemRules.MoonStone, sand);
        Assert.Contains(
            "7/10",
            World.Find(GemStoneCreationScreen.Panel)!.GetAllInChildren<Label>().Select(l => l.Text)
        );
        Taps("Create");
        Assert.Contains("fragID=451&sandID=301&", FormOf(nameof(Script.Gemstones.CreateGem)));
    }

    /// <summary>The list of fragments, the creation and the sand choice make no sound of their own, tap by tap.</summary>
    [Fact]
    public void The_creations_buttons_make_no_sound()
    {
        SetUpCreation();
        MemoryPool_Sound.Instance.Create(4);
        var heard = new List<string>();
        void Silently(params string[] controls)
        {
            foreach (var control in controls)
            {
                TapOn(control);
                Frames(1);
                heard.AddRange(
                    World
                        .FindAll<SoundPlayer>()
                        .Where(player => player.IsPlaying)
                        .Select(player => $"{control}: {player.Clip!.Name}")
                );
                Seconds(0.5f);
            }
        }

        Silently("Create Gemstone", "Ruby Fragment/Craft", "Select Sand", $"{SandSelectionScreen.Panel}/Cancel");
        Silently("Select Sand", "Greater Sand", "Create");
        // The message's own button is the dialog's.
        Taps("OkayButton");
        Silently("Create Gemstone", "Ruby Fragment/Craft", $"{GemStoneCreationScreen.Panel}/Cancel");
        Silently($"{GemStoneCreateSelectScreen.Panel}/CloseButton");

        Assert.Empty(heard);
        Assert.DoesNotContain(GemStoneCreateSelectScreen.Panel, Panels);
    }

    /// <summary>
    /// A tap on a socket's gem opens the ways to get things as they stand, not filled for its fragment: only the
    /// gemstone list's upgrade row does that, when too few fragments are held.
    /// </summary>
    [Fact]
    public void A_sockets_gem_opens_the_ways_unfilled_and_the_lists_upgrade_row_fills_them_for_its_fragment()
    {
        Bags.MaterialInventorySlot[0].MaterialItemData!.materialCount = 50;
        Open();
        string Subject() => Screens.Find<RequirementNavScreen>()!.requirementNameLabel.Text;

        Taps("Socket1/GemStone");
        Assert.NotEqual("Emerald Fragment", Subject());

        Screens.Close(RequirementNavScreen.Panel);
        Frames(2);
        Taps("Socket2/Add Gemstone", "Emerald Gemstone/Upgrade");
        Assert.Equal("Emerald Fragment", Subject());
    }

    /// <summary>
    /// A back on the creation leaves the list of fragments too, and the hero's model that the list put away shows
    /// again over the equipment screen.
    /// </summary>
    [Fact]
    public void A_back_on_the_creation_leaves_both_screens_and_brings_the_model_back()
    {
        SetUpCreation();
        var model = EquipmentScreen.Current!.SpawnPlayer;
        Taps("Create Gemstone", "Ruby Fragment/Craft");
        Assert.False(model.Active);

        Screens.Find<GemStoneCreationScreen>(GemStoneCreationScreen.Panel)!.OnBack();
        Frames(2);

        Assert.DoesNotContain(GemStoneCreationScreen.Panel, Panels);
        Assert.DoesNotContain(GemStoneCreateSelectScreen.Panel, Panels);
        Assert.True(model.Active);
    }

    /// <summary>The creation names its gemstone after the fragment as the list writes it, whatever the gem table says.</summary>
    [Fact]
    public void The_creation_names_its_gemstone_after_the_fragments_name()
    {
        Bags.AddItem([new MaterialItem { materialName = "Star Ruby Fragment", materialCount = 100 }]);
        SetUpCreation();
        Bags.AvailableGemStoneFragments = ["Emerald Fragment", "Onyx Fragment", "Star Ruby Fragment"];

        Taps("Create Gemstone", "Star Ruby Fragment/Craft");

        var creation = World.Find(GemStoneCreationScreen.Panel)!;
        Assert.Contains("Star Ruby Gemstone", creation.GetAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>A kind's row names its fragment word by word in the game's language, as the bag names it.</summary>
    [Theory]
    [InlineData(false, "Ruby Fragment")]
    [InlineData(true, "루비 조각")]
    public void A_kinds_row_names_its_fragment_in_the_games_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        SetUpCreation();

        Taps("Create Gemstone");
        Assert.Equal(shown, World.Find("Ruby Fragment")!.GetAllInChildren<Label>().First().Text);
    }

    [Fact]
    public void A_creation_shows_the_counts_and_the_gem_with_no_figure_and_sends_the_last_sand_chosen()
    {
        SetUpCreation();

        Taps("Create Gemstone");
        // A kind's row is its fragment's name, the count held and its button.
        Assert.Equal(
            ["Ruby Fragment", "100 / 100", "Craft"],
            World.Find("Ruby Fragment")!.GetAllInChildren<Label>().Select(label => label.Text)
        );
        Taps("Ruby Fragment/Craft", "Select Sand", "Unrefined Sand", "Select Sand", "Greater Sand");
        var shown = World
            .Find(GemStoneCreationScreen.Panel)!
            .GetAllInChildren<Label>()
            .Select(label => label.Text)
            .Where(text => text.Any(char.IsDigit));
        // The sand's effect on the gem is the server's: the screen promises no bonus.
        Assert.Equal(["100/100", "10/10"], shown);
        Taps("Create");
        Assert.Contains("fragID=451&sandID=301&", FormOf(nameof(Script.Gemstones.CreateGem)));
    }

    [Theory]
    [InlineData(UnlockConfirmationScreen.Panel, 0, "Gemstone slot unlocked successfully")]
    [InlineData(GemStoneRemovalConfirmationScreen.Panel, 20, "Gemstone removed successfully")]
    [InlineData(GemStoneRemovalConfirmationScreen.Panel, 19, "Not enough gems to remove gemstone")]
    public void An_older_question_sends_nothing_and_closes_with_its_message(string panel, int gems, string message)
    {
        Open();
        GameInformation.PlayerGem = gems;
        Screens.Show(panel);
        Seconds(0.5f);

        Taps("Yes");
        Assert.Contains(message, Texts);
        Taps("OkayButton");
        Assert.Equal((ItemDetailWindowScreen.Panel, 0), (Panels[0], Server.Calls.Count));
    }

    /// <summary>
    /// An older question's yes draws the item window again, but for an unlock's and a removal short of gems; its no
    /// shows the hero's model again, and so does its back, but for an add's and an unlock's.
    /// </summary>
    [Theory]
    [InlineData(AddGemStoneConfirmationScreen.Panel, 20, true, false)]
    [InlineData(GemStoneRemovalConfirmationScreen.Panel, 20, true, true)]
    [InlineData(GemStoneRemovalConfirmationScreen.Panel, 19, false, true)]
    [InlineData(UnlockConfirmationScreen.Panel, 20, false, false)]
    [InlineData(UpgradeGemstoneConfirmationScreen.Panel, 20, true, true)]
    public void An_older_questions_yes_no_and_back_each_do_their_own(
        string panel,
        int gems,
        bool drawsWindow,
        bool backShowsModel
    )
    {
        Open();
        GameInformation.PlayerGem = gems;
        var (window, model) = (ItemDetailWindowScreen.Current!, EquipmentScreen.Current!.SpawnPlayer);
        Screens.Show(panel);
        Seconds(0.5f);
        window.itemNameLabel.Text = "";
        Taps("Yes");
        Assert.Equal(drawsWindow, window.itemNameLabel.Text != "");
        Taps("OkayButton");

        foreach (var (leaves, shows) in (ReadOnlySpan<(string, bool)>)[("No", true), ("Back", backShowsModel)])
        {
            Screens.Show(panel);
            Seconds(0.5f);
            EquipmentScreen.Current!.HidePlayer();
            if (leaves == "No")
                Taps("No");
            else
                Screens.Find<GemConfirmationScreen>(panel)!.OnBack();
            Frames(2);
            Assert.Equal((false, shows), (Screens.IsOpen(panel), model.Active));
        }
    }

    /// <summary>Each is a name, or "parent/name".</summary>
    static void Taps(params string[] controls)
    {
        foreach (var control in controls)
        {
            TapOn(control);
            Seconds(0.5f);
        }
    }

    static void TapOn(string control) =>
        Tap(control.Split('/') is [var parent, var name] ? World.Find(parent)!.FindDeep(name)! : World.Find(control)!);

    string FormOf(string entry) => $"{Server.CallsTo(Script.Of(entry)).Single().Form}";

    /// <summary>
    /// The sockets stand in one column, each at its own place from the window's middle (the first 264 left of it and
    /// 128.6 above, the sixth 146.2 below), inside their panel and clear of one another, and the gem-adding effect plays
    /// at the socket's place. Without sockets and with tier options, the actions keep one place.
    /// </summary>
    [Fact]
    public void The_sockets_stand_at_the_windows_places_for_them_where_their_adding_effect_plays()
    {
        sword.maxGemstoneSlot = 6;
        Open();
        var window = ItemDetailWindowScreen.Current!;
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        var panel = window.sockets.Owner.ScreenRect;
        var frame = window.itemNameLabel.Owner.Parent!.ScreenRect;
        Assert.True(frame.Left >= 0 && frame.Right <= Display.Width, $"The window spans {frame}.");
        Vector2[] places =
        [
            new(-264, 128.6f),
            new(-264, 70.6f),
            new(-264, 18.3f),
            new(-264, -35.9f),
            new(-264, -88.2f),
            new(-264, -146.2f),
        ];
        Assert.Equal(places, ItemDetailWindowScreen.gemstonAddingPostionSlot);
        foreach (var (index, socket) in window.sockets.gemStoneSlots.Index())
        {
            var rect = socket.Owner.ScreenRect;
            AssertAt(middle + places[index], rect.Center);
            Assert.True(panel.Contains(rect.Min) && panel.Contains(rect.Max), $"Socket {index + 1} leaves its panel.");
            if (index > 0)
                Assert.True(rect.Top < window.sockets.gemStoneSlots[index - 1].Owner.ScreenRect.Bottom, $"{index}");
        }

        window.PlayGemStoneAddingAnimation(5);
        Frames(2);
        Assert.True(window.gemStoneAddingEffect.Owner.Active);
        AssertAt(middle + places[5], window.gemStoneAddingEffect.Owner.ScreenRect.Center);
        Seconds(1.6f);
        Assert.False(window.gemStoneAddingEffect.Owner.Active);

        Vector2 SellPlace()
        {
            Screens.Close(ItemDetailWindowScreen.Panel);
            Frames(5);
            Open();
            return ItemDetailWindowScreen.Current!.sellanddismantleButton.Owner.ScreenRect.Center;
        }
        sword.maxGemstoneSlot = 0;
        var plain = SellPlace();
        sword.itemLevel = ItemDetailSetUp.FirstTierLevel;
        Assert.Equal(plain, SellPlace());
    }

    /// <summary>
    /// Kept: a tier piece's sockets stand hidden, and where they would stand the window shows the piece's own column (the
    /// second socket's place is on its attack), so its effect plays on the option panel's chosen socket instead.
    /// </summary>
    [Fact]
    public void Kept_a_tier_pieces_effect_plays_on_its_chosen_socket_not_over_its_figures()
    {
        sword.itemLevel = ItemDetailSetUp.FirstTierLevel;
        Open();
        var window = ItemDetailWindowScreen.Current!;
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        var (column, panel) = (window.weaponLabelPanel.Parent!.ScreenRect, window.m_equipmentDetail.Owner.ScreenRect);
        Assert.All(
            ItemDetailWindowScreen.gemstonAddingPostionSlot,
            place => Assert.True(column.Contains(middle + place) && !panel.Contains(middle + place), $"{place}")
        );
        var second = middle + ItemDetailWindowScreen.gemstoneAddingPositionSlotTwo;
        Assert.True(window.weaponLabelPanel.ScreenRect.Contains(second));

        Taps("Fragment1");
        window.PlayGemStoneAddingAnimation(0);
        Frames(2);
        var chosen = window.m_equipmentDetail.m_selectSlot.Owner;
        Assert.False(window.gemStoneAddingEffect.Owner.Active);
        Assert.Contains(chosen.GetAllInChildren<Rig>(), rig => rig.Owner.Active);
    }

    static void AssertAt(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"At {actual}, not {expected}.");

    /// <summary>
    /// After an insertion the window is shown again, the sockets are hidden, the effect starts on the filled socket, and
    /// only then is the window set up again; the list is closed. No step of it shows the gold again.
    /// </summary>
    [Fact]
    public void An_insertion_plays_its_effect_between_hiding_the_sockets_and_setting_the_window_up()
    {
        Server.Reply(
            Script.Gemstones.InsertGem,
            "{'InsertGemstone':{'retCode':1,'EquipmentSlot':2,'GemName':'Ruby Gemstone','GemItemId':78,'GemBonusType':1,'GemBonusValue':0.02,'Upgrade':0}}"
        );
        Screens.Show(BackScreen.Panel);
        Open();
        Taps("Socket2/Add Gemstone", "Ruby Gemstone/Add");
        var window = ItemDetailWindowScreen.Current!;
        var steps = new List<string>();
        Witness.Watch(steps, "socket", window.sockets.gemStoneSlots[1].Owner);
        Witness.Watch(steps, "effect", window.gemStoneAddingEffect.Owner);
        var gold = GameInformation.PlayerGold += 7;
        steps.Clear();
        Taps("Yes");
        Seconds(0.5f);

        // Shown again (hidden and filled), hidden, the effect, filled again.
        Assert.Equal(["socket off", "socket on", "socket off", "effect on", "socket on"], steps);
        Assert.False(Screens.IsOpen(AddGemstoneSelectScreen.Panel));
        Assert.Equal("FULL", sword.gems[1].gemstoneStatus);
        Assert.DoesNotContain($"{gold:N0}", Texts);
    }

    /// <summary>An unlock takes its gold off and shows the purse again; an upgrade leaves the purse as it stands.</summary>
    [Theory]
    [InlineData("Socket3/Unlock", 207, 507)]
    [InlineData("Socket1/Upgrade", 500, 507)]
    public void Only_an_unlock_shows_the_purse_again(string control, int shown, int unshown)
    {
        Server.Reply(Script.Gemstones.UnlockGemSlot, "{'UnlockGemstoneSlot':{'retCode':1,'OpenGemSlot':3}}");
        Server.Reply(Script.Gemstones.UpgradeGem, Upgraded);
        Screens.Show(BackScreen.Panel);
        Open();
        Taps(control);
        GameInformation.PlayerGold += 7;
        Taps("Yes");
        Seconds(0.5f);

        Assert.Contains($"{shown:N0}", Texts);
        Assert.DoesNotContain($"{unshown:N0}", Texts);
    }

    /// <summary>A weapon's row of the bag's reply.</summary>
    static string Weapon(int id) =>
        $"{{'WeaponID':{id},'Weapon':'Knight Sword','Status':'UNEQUIPPED','Grade':'THREESTAR'}}";

    WeaponItem Twin() =>
        new()
        {
            itemID = sword.itemID,
            itemName = sword.itemName,
            gems = [new() { gemstoneAttrbID = HpGem, gemstoneAttrbStat = 0.125f }, new(), new(), new(), new(), new()],
        };

    void Open()
    {
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
        InventorySystemScreen.Current!.CurrentSlot = new InventorySlot { WeaponItemData = sword };
        Screens.Show(ItemDetailWindowScreen.Panel);
        Seconds(0.5f);
    }
}

/// <summary>Writes down each time the object it watches is shown or hidden.</summary>
sealed class Witness : Component
{
    List<string> steps = [];
    string name = "";

    public static void Watch(List<string> steps, string name, SceneObject watched) =>
        watched.Add(new Witness { steps = steps, name = name });

    protected override void OnEnabled() => steps.Add(name + " on");

    protected override void OnDisabled() => steps.Add(name + " off");
}
