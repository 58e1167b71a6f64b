using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Tests.Items;

/// <summary>Requests and views of the bag that no journey reaches.</summary>
public sealed class ItemCornerTests : RequestTest
{
    public ItemCornerTests()
    {
        PackedContent.MountAll();
        _ = UIScreenManager.Instance;
        Frames();
    }

    static string[] Texts => [.. World.FindAll<Label>().Select(label => label.Text)];

    [Theory]
    [InlineData("Materials", 1, 70)]
    [InlineData("Potions", 1, 70)]
    [InlineData("Potions", -16, 100)]
    public void A_merchants_price_is_paid_only_for_goods_that_arrive(string goods, int code, int gold)
    {
        var bag = goods == "Potions" ? InventoryType.CONSUMABLE : InventoryType.MATERIAL;
        GameInformation.PlayerGold = 100;
        Instance.FirstLoadItem = Instance.FirstLoadMaterial = true;
        Server.Reply(
            goods == "Potions" ? Script.Shop.BuyPotions : Script.Shop.BuyMaterials,
            $"{{'buy{goods}':{{'retCode':{code},'Gold':70}}}}"
        );

        Run(goods == "Potions" ? ServerFunction.Shop.BuyPotions(253, 3) : ServerFunction.Shop.BuyMaterials(253, 3));

        Assert.Contains("id=253&count=3", Server.LastForm);
        Assert.Equal((gold, code < 0), (GameInformation.PlayerGold, bag.IsLoaded));
        Assert.Equal(code < 0, Screens.Find<DynamicYesNoConfirmationScreen>() is { IsOpenGold: true });
    }

    /// <summary>
    /// A merchant's sale redraws the town HUD's gold (the mine HUD's for materials when no town HUD is open) and the
    /// currency bar; a bag's expansion the town HUD's, the mall's and the bar's. Another purse stays as drawn.
    /// </summary>
    [Theory]
    [InlineData("Materials", true, "70 70 5 -")]
    [InlineData("Materials", false, "- 70 5 70")]
    [InlineData("Potions", false, "- 70 5 5")]
    [InlineData("Expand", true, "70 70 70 -")]
    public void A_merchants_sale_and_an_expansion_redraw_the_purses_they_name(string bought, bool inTown, string drawn)
    {
        GameInformation.PlayerGold = 5;
        Server.Reply(Script.Shop.ItemMallList, "{'itemMallDateList':{'retCode':1,'dataList':[]}}");
        Screens.Show(inTown ? LobbyHUDScreen.Panel : MineHUDPanel.Panel);
        MallPrompts.OpenGoods();
        Frames(60);
        Screens.Show(BackScreen.Panel);
        Frames();
        var labels = new[]
        {
            LobbyHUDScreen.Current.IfExists()?.goldValueLabel,
            Screens.Find<BackScreen>(BackScreen.Panel)?.goldValueLabel,
            ItemMallScreen.Current.IfExists()?.playerGoldValueLabel,
            MineHUDPanel.Current.IfExists()?.goldValueLabel,
        };
        foreach (var label in labels)
            label.IfExists()?.Text = "5";
        Server
            .Reply(Script.Shop.BuyMaterials, "{'buyMaterials':{'retCode':1,'Gold':70}}")
            .Reply(Script.Shop.BuyPotions, "{'buyPotions':{'retCode':1,'Gold':70}}")
            .Reply(Script.Shop.ExpandInventory, "{'expandInventory':{'retCode':1,'Gold':70,'Dia':3}}");

        Run(
            bought switch
            {
                "Materials" => ServerFunction.Shop.BuyMaterials(253, 3),
                "Potions" => ServerFunction.Shop.BuyPotions(253, 3),
                _ => ServerFunction.Shop.Expand(1),
            }
        );

        Assert.Equal(drawn, string.Join(' ', labels.Select(label => label.IfExists()?.Text ?? "-")));
    }

    /// <summary>
    /// The mall opens over the page whose purse led there, and a purchase redraws that page's purse beneath it too,
    /// which the mall's closing does not.
    /// </summary>
    [Fact]
    public void A_mall_purchase_redraws_the_purse_of_the_page_beneath_the_mall()
    {
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (5, 40);
        Server.Reply(Script.Shop.ItemMallList, "{'itemMallDateList':{'retCode':1,'dataList':[]}}");
        Screens.Show(SkillsScreen.Panel);
        MallPrompts.OpenResources(MallPrompts.GoldFirst);
        Frames(60);
        Server.Reply(Script.Shop.Buy, "{'buyItem':{'retCode':1,'gold':250005,'diamond':15,'stamina':9}}");

        Run(ServerFunction.Shop.Buy(12, 1));

        var page = Screens.Find<SkillsScreen>(SkillsScreen.Panel)!.Owner.GetAllInChildren<Label>();
        Assert.Equal(
            (true, true, false),
            (
                page.Any(label => label.Text == "250005"),
                page.Any(label => label.Text == "15"),
                page.Any(label => label.Text == "40")
            )
        );
    }

    /// <summary>
    /// A purchase whose bag is full is paid all the same, and one short of gold or gems opens its prompt: each then
    /// takes the purse that its reply states and ends as a purchase does, with the sale's sound. Any other refusal
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(eError.Success, 5, null)]
    [InlineData(eError.MaterialInventoryFull, 5, null)]
    [InlineData(eError.GemLack, 5, "Insufficient Diamond.")]
    [InlineData(eError.GoldLack, 5, "Insufficient Gold.")]
    [InlineData(eError.ClientDataError, 40, null)]
    public void A_mall_purchase_takes_the_purse_of_its_reply_even_if_its_bag_is_full_or_its_price_too_high(
        eError code,
        int gems,
        string? prompt
    )
    {
        GameInformation.PlayerGem = 40;
        MemoryPool_Sound.Instance.Create(8);
        Server.Reply(Script.Shop.Buy, $"{{'buyItem':{{'retCode':{(int)code},'gold':1,'diamond':5,'stamina':9}}}}");

        Run(ServerFunction.Shop.Buy(12, 2));

        var prompted = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel);
        Assert.Equal(
            (gems, prompt, gems == 5),
            (
                GameInformation.PlayerGem,
                prompt is null
                    ? prompted.Exists()
                        ? "a prompt"
                        : null
                    : prompted.IfExists()?.MessageLabel.Text.Contains(prompt) == true
                        ? prompt
                        : "another prompt",
                World
                    .FindAll<SoundPlayer>()
                    .Any(player => player.IsPlaying && player.Clip?.Name == AudioNames.BUY_SELL_SFX)
            )
        );
    }

    /// <summary>
    /// The carried stack counts the potions bought in the mall before their bag loads again: the save of a potion
    /// drunk meanwhile would report the older count, and the server would take the bought ones away.
    /// </summary>
    [Theory]
    [InlineData(eError.Success, 25)]
    [InlineData(eError.PotionInventoryFull, 25)]
    [InlineData(eError.GoldLack, 5)]
    public void Potions_bought_in_the_mall_count_into_the_carried_stack(eError code, int carried)
    {
        const int tenLargePotions = 20;
        var slot = CarryFiveLargePotions();
        Server.Reply(Script.Shop.Buy, $"{{'buyItem':{{'retCode':{(int)code},'gold':1,'diamond':5,'stamina':9}}}}");

        Run(ServerFunction.Shop.Buy(tenLargePotions, 2));

        Assert.Equal(carried, slot.ItemData.itemCount);
    }

    /// <summary>
    /// The merchant's potions count into the carried stack at once too, and only once the server has sold them: a
    /// potion drunk before their bag loads again would report the older count, and the server take the bought ones away.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(-16, 5)]
    public void Potions_bought_from_the_merchant_count_into_the_carried_stack(int code, int carried)
    {
        var slot = CarryFiveLargePotions();
        Server.Reply(Script.Shop.BuyPotions, $"{{'buyPotions':{{'retCode':{code},'Gold':70}}}}");

        Run(ServerFunction.Shop.BuyPotions(slot.ItemData.itemID, 3));

        Assert.Equal(carried, slot.ItemData.itemCount);
    }

    static PotionSlot CarryFiveLargePotions()
    {
        var potion = GameTables.Item("Large HP Potion");
        var slot = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        slot.Carry(
            new()
            {
                itemID = potion.Id,
                itemName = potion.Name,
                itemCount = 5,
            }
        );
        return slot;
    }

    [Fact]
    public void A_drawn_companion_is_paid_for_and_its_bag_is_stale()
    {
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Server.Reply(Script.Shop.BuyCompanion, "{'buyCompanion':{'retCode':1,'Dia':15}}");

        Run(ServerFunction.Shop.BuyCompanion(3));

        Assert.Equal((15, false), (GameInformation.PlayerGem, InventoryType.COMPANION.IsLoaded));
    }

    [Theory]
    [InlineData(1, ",'Dia':15", 15, true, false)]
    [InlineData(1, "", 0, true, false)]
    [InlineData(-2, ",'Dia':15", 15, false, false)]
    public void An_equipment_draw_takes_the_gems_of_its_reply_whatever_its_code(
        int code,
        string gems,
        int held,
        bool isShown,
        bool asksForGems
    )
    {
        GameInformation.PlayerGem = 40;
        string[]? shown = null;
        Server.Reply(Script.Shop.BuyEquipmentGacha, $"{{'buyEquipmentGacha':{{'retCode':{code}{gems}}}}}");

        Run(ServerFunction.Shop.BuyEquipment(42, cards => shown = cards));

        Assert.Equal((held, isShown), (GameInformation.PlayerGem, shown is not null));
        Assert.Equal(asksForGems, Screens.Find<DynamicYesNoConfirmationScreen>() is { IsOpenDiamond: true });
    }

    [Theory]
    [InlineData(1, "", 0)]
    [InlineData(-17, ",'Dia':15", 40)]
    public void A_companion_draw_takes_the_gems_of_its_reply_only_when_it_is_made(int code, string gems, int held)
    {
        GameInformation.PlayerGem = 40;
        Server.Reply(Script.Shop.BuyCompanion, $"{{'buyCompanion':{{'retCode':{code}{gems}}}}}");

        Run(ServerFunction.Shop.BuyCompanion(13));

        Assert.Equal(held, GameInformation.PlayerGem);
    }

    /// <summary>
    /// A fragment box's older reply parts everything by "+"; the raid's box parts its code and entries by ",", and each
    /// entry's name and count by "+". Read with the other's separators, a reply is no success.
    /// </summary>
    [Theory]
    [InlineData(false, "0+Ruby Fragment+5+Moon Stone+2", "2")]
    [InlineData(false, "0+Ruby Fragment+5", "X 5")]
    [InlineData(false, "0,Ruby Fragment,5,Moon Stone,2", "Items can't be claimed.")]
    [InlineData(false, "1", "Items can't be claimed.")]
    [InlineData(false, "0+Pearl Fragment,23+S", "X S")]
    [InlineData(true, "0,Ruby Fragment+5,Moon Stone+2", "2")]
    [InlineData(true, "0+Ruby Fragment+5", "Items can't be claimed.")]
    public void A_legacy_box_lists_its_rewards_by_its_own_separators(bool isRaidBox, string reply, string shown)
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(isRaidBox ? Script.BossRaid.RaidFragments : Script.Rewards.LegacyOpenFragments, reply);

        Run(BoxClaims.ClaimMaterial(new MaterialItem { material_EquipmentID = isRaidBox ? BoxRules.RaidBox : 0 }));

        Assert.Contains(shown, Texts);
    }

    /// <summary>The current kind of claim serves the raid's box too.</summary>
    [Fact]
    public void The_raids_box_is_claimed_by_the_current_request()
    {
        Server.Reply(
            Script.Rewards.OpenFragments,
            "{'OpenRandomFragReward':{'retCode':1,'Frag':'Ruby Fragment','FragCount':5}}"
        );

        Run(BoxClaims.ClaimMaterial(new MaterialItem { material_EquipmentID = BoxRules.RaidBox }));

        Assert.Contains("X 5", Texts);
        Assert.Empty(Server.CallsTo(Script.BossRaid.RaidFragments));
    }

    /// <summary>
    /// A refused legacy claim is told and ends there: the bag is not read again. A success whose last count is cut
    /// off throws out of its reading, and ends the claim there too, untold.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0+Pearl Fragment+23+Moon Stone", false)]
    public void A_refused_or_cut_legacy_claim_leaves_the_bag_as_it_was(string reply, bool isTold)
    {
        ReadOnlyValue.LocalServer = false;
        Instance.FirstLoadMaterial = true;
        Server.Reply(Script.Rewards.LegacyOpenFragments, reply);

        Run(BoxClaims.ClaimMaterial(new MaterialItem()));

        Assert.Equal(isTold, Texts.Contains("Items can't be claimed."));
        Assert.True(Instance.FirstLoadMaterial);
        Assert.Equal(isTold ? 0 : 1, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
    }

    [Theory]
    [InlineData("commit:900", 900, null)]
    [InlineData("errc", 0, "Invalid Code")]
    [InlineData("errc+1", 0, null)]
    [InlineData("error db", 0, "Database Query Problem")]
    [InlineData("error db+1", 0, null)]
    public void A_legacy_sale_of_one_cell_counts_only_when_committed(string reply, int gold, string? message)
    {
        (var isSold, GameInformation.PlayerGold) = (false, 0);
        Server.Reply(Script.Inventory.LegacySellEquipment, reply);

        Run(SaleRequests.OnSellEquipment(new(InventoryType.WEAPON, 501, 1, 300, 0), () => isSold = true));

        Assert.Equal((gold, gold > 0), (GameInformation.PlayerGold, isSold));
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>().IfExists()?.MessageLabel.Text);
    }

    [Theory]
    [InlineData("0,7", true)]
    [InlineData("2", false)]
    public void The_question_dialog_dismantles_the_current_piece(string reply, bool isDone)
    {
        Instance.FirstLoadWeapon = Instance.FirstLoadArmor = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(5);
        grid.CurrentSlot = new InventorySlot
        {
            ArmorItemData = new() { itemID = 31, itemName = "Iron Shirt" },
        };
        Server.Reply(Script.Inventory.LegacyDismantleEquipment, reply);
        var dialog = Dialogs.Ask("Dismantle this item?")!;
        dialog.IsDismantle = true;

        dialog.OnYesButtonClick();
        Seconds(0.5f);

        Assert.EndsWith("equipment_inventoryID=31&inventType=2", Server.LastForm);
        Assert.Equal((isDone, isDone), (Texts.Contains("Armor fragment"), Texts.Any(text => text.EndsWith('7'))));
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    // The busy panel comes up first; with no bag open the dismantling ends there and sends nothing.
    [Fact]
    public void The_question_dialog_dismantles_nothing_without_a_bag_under_the_busy_panel_it_raised()
    {
        Server.Reply(Script.Inventory.LegacyDismantleEquipment, "0,7");
        var dialog = Dialogs.Ask("Dismantle this item?")!;
        dialog.IsDismantle = true;

        dialog.OnYesButtonClick();
        Seconds(0.5f);

        Assert.Empty(Server.Calls);
        Assert.True(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    [Fact]
    public void A_legacy_costume_save_starts_again_after_a_network_error_and_ends_on_any_reply()
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Equipment.LegacySaveCostume, null, "");

        Run(InventoryDataSave.InventoryCostumSave(311, InventoryDataSave.Status.EQUIPPED));

        Assert.Equal(
            ["Armor:311+ArmorStatus:EQUIPPED", "Armor:311+ArmorStatus:EQUIPPED"],
            Server.Calls.Select(call => call.Form!["data"])
        );
    }

    /// <summary>
    /// The legacy save of what is worn notes a full bag only for a reply that is exactly one of the three bags' codes,
    /// and clears the note on any other; it posts the kind's number and the record after the check value.
    /// </summary>
    [Theory]
    [InlineData("-38", true)]
    [InlineData("-39", true)]
    [InlineData("-43", true)]
    [InlineData("0", false)]
    [InlineData("-40", false)]
    [InlineData("-039", false)]
    [InlineData(" -39", false)]
    public void A_legacy_equipment_save_notes_a_full_bag_only_by_its_exact_code(string reply, bool isFull)
    {
        ReadOnlyValue.LocalServer = false;
        ItemDetailWindowScreen.g_bInventoryFull = !isFull;
        Server.Reply(Script.Equipment.LegacySaveEquipment, reply);

        Run(
            InventoryDataSave.InventorySave(
                1,
                new(105, InventoryDataSave.Status.UNEQUIPPED, InventoryDataSave.ItemType.Weapon),
                new(220, InventoryDataSave.Status.EQUIPPED, InventoryDataSave.ItemType.Weapon)
            )
        );

        Assert.Equal(isFull, ItemDetailWindowScreen.g_bInventoryFull);
        var form = Server.Calls.Single().Form!;
        Assert.Equal(["idnum", "chargen", "codec", "inventoryType", "data"], form.Select(field => field.Name));
        Assert.Equal(
            ("1", "Item:105,220+ItemStatus:UNEQUIPPED,EQUIPPED+Type:Weapon,Weapon"),
            (form["inventoryType"], form["data"])
        );
    }

    [Theory]
    [InlineData(70, 2, "Lv. 70", "+2")]
    [InlineData(70, 5, "Lv. 70", "Max")]
    [InlineData(80, 2, "Tier 2", "")]
    public void The_smiths_cell_shows_a_level_or_a_tier(int level, int upgrades, string levelText, string upgradeText)
    {
        var cell = Workshop.Create(() => ItemSlot.Build()).Require<ItemSlot>();

        cell.SetItem(
            new WeaponItem
            {
                itemName = "Knight Sword",
                itemLevel = level,
                itemUpgradeLevel = upgrades,
                itemMaxUpgradeLevel = 5,
            }
        );

        Assert.Equal((levelText, upgradeText), (cell.itemLevelText.Text, cell.itemUpgradeText.Text));
        Assert.NotNull(cell.ItemSprite);
    }

    /// <summary>Kept: a piece drawn over another shows its own labels, either side of level 70.</summary>
    [Theory]
    [InlineData(70, 5, 75, 0, "Tier 1", "", "")]
    [InlineData(75, 0, 70, 5, "Lv. 70", "Max", "ELv.60")]
    public void The_smiths_cell_shows_the_labels_of_the_piece_drawn_over_another(
        int before,
        int upgradesBefore,
        int after,
        int upgradesAfter,
        string levelText,
        string upgradeText,
        string requiredText
    )
    {
        var cell = Workshop.Create(() => ItemSlot.Build()).Require<ItemSlot>();
        foreach (var (level, upgrades) in (ReadOnlySpan<(int, int)>)[(before, upgradesBefore), (after, upgradesAfter)])
            cell.SetItem(
                new WeaponItem
                {
                    itemName = "Knight Sword",
                    itemLevel = level,
                    requiredLevel = 60,
                    itemUpgradeLevel = upgrades,
                    itemMaxUpgradeLevel = 5,
                }
            );

        Assert.Equal(
            (levelText, upgradeText, requiredText),
            (cell.itemLevelText.Text, ShownText(cell.itemUpgradeText), ShownText(cell.requiredLevelText))
        );
    }

    static string ShownText(Label label) => label.Owner.ActiveInWorld ? label.Text : "";

    [Fact]
    public void The_roulette_spreads_its_highlights_and_holds_its_button_until_it_has_run_down()
    {
        var wheel = Workshop.Create(() => Ui.Canvas("Board", 0, RulletGame.Build().Owner)).GetInChildren<RulletGame>()!;
        Frames();
        var cells = wheel.RulletSlotList.Children;
        Assert.All(cells, cell => Assert.Equal(new Vector3(180, 180, 0), cell[0].LocalScale));
        var gem = Art.Sprite(Bundle.Currency, "Gem");
        Assert.All(cells, cell => Assert.Equal(gem, cell[1][0].Require<Image>().Sprite));
        Assert.All(cells, cell => Assert.True(cell[1].Require<Canvas>().HasOwnOrder));

        var start = wheel.Owner[0][1][2];
        Pointers.Down(0, start.ScreenRect.Center);
        Pointers.Up(0, start.ScreenRect.Center);
        Seconds(5);
        Assert.False(wheel.buttonGroup[0].Interactable);
        Assert.Single(cells, cell => cell[0].Active);
        Seconds(6);

        Assert.True(wheel.buttonGroup[0].Interactable);
        Assert.DoesNotContain(cells, cell => cell[0].Active);
    }
}
