using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Game.Tests.Social.Mail;

using Mail = Kestrune.Game.Social.Mail.Mail;

public sealed class MailboxTests : ServedScreenTest
{
    public MailboxTests()
    {
        StaticGameData.GameStaticData();
        GameInformation.UserUniqueID = "id1";
        (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina) = (100, 10, 5);
    }

    static MailScreen Mailbox => MailScreen.Current!;

    static string Expiry(double hours) =>
        Clock.Now.AddHours(hours).ToString(DateFormat + ".fff", CultureInfo.InvariantCulture);

    static string Entry(
        int id,
        int type,
        string title,
        double hours = 48,
        params (string Code, string Item, int Count)[] rewards
    )
    {
        var members = new List<string>
        {
            $"'{Reply.Id}':{id}",
            $"'{Reply.Title}':'{title}'",
            $"'{Reply.Text}':'Text of {title}'",
            $"'{Reply.Type}':{type}",
            $"'{Reply.IsRead}':0",
            $"'{Reply.Expiration}':'{Expiry(hours)}'",
        };
        foreach (var (index, (code, item, count)) in rewards.Index())
            members.AddRange(
                $"'{Reply.RewardType(index + 1)}':'{code}'",
                $"'{Reply.RewardItem(index + 1)}':'{item}'",
                $"'{Reply.RewardCount(index + 1)}':'{count}'",
                $"'{Reply.RewardGrade(index + 1)}':'3'",
                $"'{Reply.RewardLevel(index + 1)}':'30'"
            );
        return "{" + string.Join(",", members) + "}";
    }

    void Open(params string[] entries)
    {
        Server.Reply(LoadMail, $"{{'withMarketItem':{{'retCode':1,'mailData':[{string.Join(",", entries)}]}}}}");
        Screens.Show(MailScreen.Panel);
        Seconds(1);
    }

    static string[] Shown => [.. Mailbox.mailRewards.Where(row => row.Owner.Active).Select(row => row.mailTitle)];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Leaving_shows_the_town_menu_and_the_chat_unless_the_chat_toggle_holds_it_open(
        bool chatToggleOn,
        bool chatStaysHidden
    )
    {
        (GameInformation.SceneName, _) = (Scenes.Lobby, ChatUI.Create());
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        (hud.showHUDToggle.IsOn, hud.ChatToggleButton.IsOn, ChatUI.chatUi!.hideChatUI) = (false, chatToggleOn, true);
        hud.hudContainer.SetActive(false);
        Open();

        Mailbox.OnBackButtonClick();

        Assert.Equal((true, chatStaysHidden), (hud.hudContainer.Owner.Active, ChatUI.chatUi.hideChatUI));
    }

    [Theory]
    [InlineData(Scenes.Lobby, true)]
    [InlineData(Scenes.Mine, false)]
    public void A_plus_button_opens_the_mall_through_the_town_menu_with_the_merchant_stepped_out_and_else_does_nothing(
        string scene,
        bool inTown
    )
    {
        (GameInformation.SceneName, GameInformation.IsLobbyFirstTutorialDone) = (scene, true);
        if (inTown)
            Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel);
        Frames(2);
        Open();

        Mailbox.OnGoldPlusButtonClick();
        var merchant = Mailbox.merchantAnimation.Owner.Active;
        Seconds(1);

        Assert.Equal((inTown, !inTown), (Screens.IsOpen(ItemMallScreen.Panel), merchant));
    }

    [Fact]
    public void Mail_is_filed_by_its_first_reward_ten_to_a_page_and_each_tab_opens_on_page_one_under_the_old_label()
    {
        Open([
            .. Enumerable.Range(1, 11).Select(id => Entry(id, 2, $"Sword {id}", rewards: ("5", "Knight Sword", 1))),
            Entry(20, 2, "Season", 30.1, ("1", "Gold", 500), ("2", "Gem", 5), ("10", "Stamina", 3)),
            Entry(21, 1, "Welcome", 5.1),
            Entry(22, 2, "Nothing first"),
        ]);

        Assert.Equal(
            (11, 1, 1),
            (Mailbox.mailItemList.Count, Mailbox.mailGoldList.Count, Mailbox.mailMessageList.Count)
        );
        Assert.Equal(10, Shown.Length);
        Tap("NextPage");
        Assert.Equal(["Sword 11"], Shown);
        Tap("NextPage");
        Assert.Equal(["Sword 11"], Shown);

        Tap("Gold");
        Assert.Equal(["Season"], Shown);
        // A tab switch leaves the page label as it stood.
        Assert.Equal("2", Mailbox.navigationLabel.Text);
        var season = Mailbox.mailGoldList[0];
        Assert.Equal(["1", "2", "10"], season.Rewards().Select(reward => reward.mailRewardType));
        Assert.Equal("left before expiration 1Days6Hours", Mailbox.mailRewards[0].mailExpirationValueLabel.Text);

        Tap("Message");
        Assert.Equal(
            ("Delete", "left before expiration5Hours"),
            (Mailbox.mailRewards[0].OpenLabel.Text, Mailbox.mailRewards[0].mailExpirationValueLabel.Text)
        );
        Assert.Equal("", Mailbox.mailRewards[0].mailRewardItemLabel.Text);
    }

    // A load and a chosen tab alike end on the page that holds the tab's last mail: ten mails are one page.
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(11, 1, 1)]
    [InlineData(20, 1, 10)]
    [InlineData(25, 2, 5)]
    [InlineData(0, 0, 0)]
    public void A_load_and_a_chosen_tab_end_on_the_page_that_holds_the_last_mail(
        int mails,
        int lastPage,
        int rowsOnLastPage
    )
    {
        Open([
            .. Enumerable.Range(1, mails).Select(id => Entry(id, 2, $"Sword {id}", rewards: ("5", "Knight Sword", 1))),
        ]);
        Assert.Equal(lastPage, Mailbox.maxChunk);
        for (var page = 0; page <= lastPage; page++)
            Tap("NextPage");
        Assert.Equal((lastPage, rowsOnLastPage), (Mailbox.currentChunk, Shown.Length));
        Tap("Item");
        Assert.Equal(lastPage, Mailbox.maxChunk);
    }

    /// <summary>
    /// A mail's second and third rewards hang under its own record and stand nowhere else; a reward mail without a
    /// first reward gives no record, and its other rewards go with it.
    /// </summary>
    [Fact]
    public void A_mails_further_rewards_hang_under_its_own_record_and_go_with_a_mail_that_has_no_first()
    {
        Open(
            Entry(1, 2, "Season", rewards: [("1", "Gold", 500), ("2", "Gem", 5), ("10", "Stamina", 3)]),
            Entry(2, 2, "Odd", rewards: [])
        );
        var loneSecond =
            "{'mail_ID':3,'mail_subjectTitle':'Lone','mail_type':2,'mail_isRead':0,'mail_expiration':'2030-01-01 00:00:00',"
            + "'mail_reward2_Type':'5','mail_reward2_Item':'Knight Sword','mail_reward2_Count':'1',"
            + "'mail_reward3_Type':'7','mail_reward3_Item':'Iron Ore','mail_reward3_Count':'2'}";
        Server.Reply(
            LoadMail,
            $"{{'withMarketItem':{{'retCode':1,'mailData':[{Entry(4, 2, "Coins", rewards: ("1", "Gold", 9))},{loneSecond}]}}}}"
        );

        var season = Mailbox.mailGoldList.Single();
        Assert.Equal(("2", "10"), (season.otherReward1?.mailRewardType, season.otherReward2?.mailRewardType));
        Assert.Equal((1, 1), (season.otherReward1?.mailID, season.otherReward2?.mailID));
        Assert.Equal(["Season"], Mailbox.mailsArray!.Select(mail => mail.mailTitle));
        Assert.Empty(Mailbox.mailItemList);

        Run(ServerFunction.Mail.LoadMail(Mailbox));

        var coins = Mailbox.mailGoldList.Single();
        Assert.Equal(("Coins", null, null), (coins.mailTitle, coins.otherReward1, coins.otherReward2));
        Assert.Equal(["Coins"], Mailbox.mailsArray!.Select(mail => mail.mailTitle));
        Assert.Empty(Mailbox.mailItemList);
    }

    [Fact]
    public void A_reward_type_that_is_no_whole_number_ends_the_load_with_the_mails_before_it_filed()
    {
        Open(
            Entry(1, 1, "Hello"),
            Entry(2, 2, "Coins", rewards: ("1", "Gold", 9)),
            Entry(3, 2, "Odd", rewards: [("1.5", "Gold", 2), ("5", "Knight Sword", 1), ("10", "Stamina", 3)]),
            Entry(4, 2, "Sword", rewards: ("5", "Knight Sword", 1))
        );

        Assert.Equal(["Hello"], Mailbox.mailMessageList.Select(mail => mail.mailTitle));
        Assert.Equal(["Coins"], Mailbox.mailGoldList.Select(mail => mail.mailTitle));
        Assert.Empty(Mailbox.mailItemList);
        Assert.Equal(["Hello", "Coins", "Odd"], Mailbox.mailsArray!.Select(mail => mail.mailTitle));
        Assert.Null(Mailbox.mailsArray![2].otherReward1);
    }

    [Fact]
    public void The_gold_tab_words_only_the_rows_that_showed_before_it_and_the_others_words_all()
    {
        Open([
            Entry(1, 2, "Sword", rewards: ("5", "Knight Sword", 1)),
            Entry(2, 2, "Coins", rewards: ("1", "Gold", 9)),
            Entry(3, 2, "Gems", rewards: ("2", "Gem", 5)),
            Entry(4, 1, "Welcome", 5.1),
            Entry(5, 1, "Notice", 5.1),
        ]);

        Tap("Gold");
        Assert.Equal(["Receive", "Claim"], Buttons(2));
        Tap("Message");
        Assert.Equal(["Delete", "Delete"], Buttons(2));
        Tap("Item");
        Assert.Equal(["Receive"], Buttons(1));
    }

    [Theory]
    [InlineData("Gold", true)]
    [InlineData("NextPage", false)]
    [InlineData("PrevPage", false)]
    [InlineData("Delete1", false)]
    public void A_tab_sounds_its_tap_and_a_page_turn_or_a_delete_goes_in_silence(string button, bool sounds)
    {
        MemoryPool_Sound.Instance.Create(8);
        Open([.. Enumerable.Range(1, 12).Select(id => Entry(id, 2, $"Sword {id}", rewards: ("5", "Knight Sword", 1)))]);
        Tap(button);
        Assert.Equal(
            sounds,
            World.FindAll<SoundPlayer>().Any(player => player.IsPlaying && player.Clip?.Name == "ButtonTap")
        );
    }

    [Theory]
    [InlineData("Open1", MailClaimScreen.Panel)]
    [InlineData("ClaimAllButton", MailClaimScreen.ScrollPanel)]
    public void A_claims_window_comes_up_with_no_coin_sound_of_its_own(string button, string window)
    {
        MemoryPool_Sound.Instance.Create(8);
        Open(Entry(7, 2, "Gift", rewards: ("1", "Gold", 800)));
        Server
            .Reply(OpenMail, "{'openMail':{'retCode':1}}")
            .Reply(ClaimMail, "{'mailReward':{'retCode':1,'Result':1,'Gold':900,'Gem':10,'Stamina':5}}")
            .Reply(ClaimAllMail, "{'getAllReward':{'retCode':1,'Gold':900,'Gem':10,'Stamina':5}}");
        Tap("Gold");
        Tap(button);
        Frames(5);

        Assert.True(Screens.IsOpen(window));
        Assert.DoesNotContain(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == AudioNames.GOLD_PICK_UP_SFX
        );
    }

    static string[] Buttons(int rows) => [.. Mailbox.mailRewards.Take(rows).Select(row => row.OpenLabel.Text)];

    // A code with its own message is told and the result and totals are read after it; a result below 0 is told
    // and pays nothing; one without a message of its own, like any other code, ends the reading; a missing result or
    // total reads 0.
    [Theory]
    [InlineData(
        "'retCode':1,'Result':-128,'Gold':900,'Gem':20,'Stamina':7",
        900,
        "This is the mail I've already received.",
        false
    )]
    [InlineData(
        "'retCode':-128,'Result':-128,'Gold':900,'Gem':20,'Stamina':7",
        900,
        "This is the mail I've already received.",
        false
    )]
    [InlineData(
        "'retCode':1,'Result':-41,'Gold':900,'Gem':20,'Stamina':7",
        900,
        "The Item bag has reached its maximum size.",
        false
    )]
    [InlineData("'retCode':-38,'Result':0,'Gold':900", 900, "The Weapons bag has reached its maximum size.", true)]
    [InlineData("'retCode':1,'Result':-16,'Gold':900", 100, "Insufficient Gold.", false)]
    [InlineData("'retCode':-41", 100, "Inventory slots are full!", false)]
    [InlineData("'retCode':1,'Gold':900", 900, null, true)]
    public void A_claim_is_told_by_its_result_and_takes_the_totals_unless_a_refusal_ends_the_reading(
        string reply,
        int gold,
        string? message,
        bool opens
    )
    {
        Open(Entry(7, 2, "Gift", rewards: ("1", "Gold", 800)));
        Server.Reply(OpenMail, "{'openMail':{'retCode':1}}").Reply(ClaimMail, $"{{'mailReward':{{{reply}}}}}");
        Tap("Gold");
        Tap("Open1");
        Seconds(1);

        Assert.Equal((opens, gold), (Panels.Contains(MailClaimScreen.Panel), GameInformation.PlayerGold));
        // The mailbox's own purse is drawn again with the totals.
        Assert.Contains($"{gold}", Mailbox.Owner.GetAllInChildren<Label>().Select(label => label.Text));
        if (message is not null)
            Assert.Contains(
                message,
                Screens.Find(DynamicErrorScreen.Panel)!.Owner.GetAllInChildren<Label>().Select(label => label.Text)
            );
        else
            Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    [Fact]
    public void A_paid_claim_shows_every_reward_of_its_mail_and_confirming_loads_the_box_again()
    {
        Open(Entry(20, 2, "Season", rewards: [("1", "Gold", 500), ("2", "Gem", 5), ("10", "Stamina", 3)]));
        Server
            .Reply(OpenMail, "{'openMail':{'retCode':1}}")
            .Reply(ClaimMail, "{'mailReward':{'retCode':1,'Result':1,'Gold':600,'Gem':15,'Stamina':8}}")
            .Reply(LoadMail, "{'withMarketItem':{'retCode':1,'mailData':[]}}");
        // The item tab, open first, holds none and shows no row; the notice of an empty box is the older load's
        // alone, which a read reply takes down, mail or none. The gold tab shows its mail.
        Assert.Empty(Shown);
        Assert.False(Mailbox.noMailNotice.Owner.Active);
        Tap("Gold");
        Assert.Equal(["Season"], Shown);
        Assert.False(Mailbox.noMailNotice.Owner.Active);
        Tap("Open1");
        Seconds(1);

        var claim = Screens.Find<MailClaimScreen>(MailClaimScreen.Panel)!;
        Assert.Equal(["500", "5", "3"], claim.mailClaimSlots.Select(slot => slot.itemCountLabel.Text));
        Assert.Equal(
            (600, 15, 8),
            (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina)
        );
        Tap("OK");
        Seconds(1);
        Assert.Equal([MailScreen.Panel], Panels);
        Assert.Empty(Shown);
        Assert.False(Mailbox.noMailNotice.Owner.Active);
        Assert.Equal(
            [OpenMail.Name, ClaimMail.Name, LoadMail.Name],
            Server.Calls.Skip(1).Select(call => Path.GetFileNameWithoutExtension(call.Url))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Claim_alls_list_has_no_cross_and_its_ok_or_escape_takes_the_claimed_mail_out_of_the_box(bool escape)
    {
        Open(Entry(4, 2, "Coins", rewards: ("1", "Gold", 9)));
        Server
            .Reply(ClaimAllMail, "{'getAllReward':{'retCode':1,'Gold':109,'Gem':10,'Stamina':5}}")
            .Reply(LoadMail, "{'withMarketItem':{'retCode':1,'mailData':[]}}");
        Tap("ClaimAllButton");
        Seconds(1);
        var list = Screens.Find<MailClaimScreen>(MailClaimScreen.ScrollPanel)!.Owner;
        Assert.DoesNotContain(list.GetAllInChildren<Button>(), button => button.Owner.Name == "CloseButton");
        if (escape)
        {
            Keyboard.Down(Key.Escape);
            Frames(2);
            Keyboard.Up(Key.Escape);
        }
        else
            Tap("OK");
        Seconds(1);
        Assert.False(Screens.IsOpen(MailClaimScreen.ScrollPanel));

        Tap("Gold");
        Seconds(1);
        Assert.Empty(Shown);
        Assert.Single(Server.Calls, call => CannedServer.IsTo(call, ClaimAllMail));
    }

    [Fact]
    public void Claim_all_shows_in_view_every_reward_it_took_with_amounts_that_add_up_to_the_servers()
    {
        Open(
            Entry(1, 2, "Attendance", rewards: ("1", "Gold", 5000)),
            Entry(2, 2, "Event", rewards: ("2", "Gem", 50)),
            Entry(3, 2, "Season", 48, ("1", "Gold", 20000), ("2", "Gem", 100), ("10", "Stamina", 10)),
            Entry(4, 2, "Sale", rewards: ("1", "Gold", 800)),
            Entry(5, 2, "Rest", rewards: ("10", "Stamina", 20)),
            Entry(6, 2, "Supplies", rewards: ("4", "Small HP Potion", 5))
        );
        Server.Reply(ClaimAllMail, "{'getAllReward':{'retCode':1,'Gold':25900,'Gem':160,'Stamina':35}}");
        Tap("ClaimAllButton");
        Seconds(1);

        var view = Screens.Find<MailClaimScreen>(MailClaimScreen.ScrollPanel)!.ScrollListTab.Owner.ScreenRect;
        var slots = World.FindAll<MailClaimSlot>().Where(slot => slot.Owner.ActiveInWorld).ToList();
        Assert.Equal(8, slots.Count);
        Assert.All(
            slots,
            slot => Assert.True(view.Contains(slot.itemSprite.Owner.ScreenRect.Center), slot.ItemNameLabel.Text)
        );
        var stamina = slots
            .Where(slot => slot.ItemNameLabel.Text == "Key")
            .Select(slot => int.Parse(slot.itemCountLabel.Text));
        Assert.Equal(35 - 5, stamina.Sum());
        // Each amount stands as the mail gives it, without group marks.
        Assert.Contains("20000", slots.Select(slot => slot.itemCountLabel.Text));
    }

    [Fact]
    public void With_no_mailbox_a_claimed_rows_own_rewards_fill_a_slot_each()
    {
        var row = MailReward.Build(0);
        row.Fill(
            new Mail
            {
                mailTitle = "Season",
                mailRewardType = "1+5",
                mailRewardName = "Gold+Leather Sword",
                mailRewardValue = "500+1",
                mailRewardStar = "0+3",
                mailRewardReqLevel = "0+30",
            },
            Clock.Now
        );
        InventoryDataHandler.Instance.FirstLoadWeapon = true;

        var claim = Screens.Open<MailClaimScreen>(MailClaimScreen.Panel)!;
        claim.InitializeData(row);
        Frames();

        Assert.Equal([true, true, false], claim.mailClaimSlots.Select(slot => slot.Owner.Active));
        Assert.Equal(
            [("gold", "500", ""), ("Leather Sword", "", "Lvl.30")],
            claim
                .mailClaimSlots[..2]
                .Select(slot => (slot.ItemNameLabel.Text, slot.itemCountLabel.Text, slot.requiredLevelLabel.Text))
        );
        Assert.False(InventoryDataHandler.Instance.FirstLoadWeapon);
    }

    /// <summary>A claimed armour piece has the armour bag loaded again, a costume the costumes'.</summary>
    [Theory]
    [InlineData("6", false, true)]
    [InlineData("12", true, false)]
    public void A_claim_marks_the_bag_of_its_own_kind(string kind, bool armor, bool costumes)
    {
        var row = MailReward.Build(0);
        row.Fill(
            new Mail
            {
                mailRewardType = kind,
                mailRewardName = "Knight Shirt",
                mailRewardValue = "1",
            },
            Clock.Now
        );
        var bags = InventoryDataHandler.Instance;
        (bags.FirstLoadArmor, bags.FirstLoadArmorCostume) = (true, true);

        Screens.Open<MailClaimScreen>(MailClaimScreen.Panel)!.InitializeData(row);

        Assert.Equal((armor, costumes), (bags.FirstLoadArmor, bags.FirstLoadArmorCostume));
    }

    [Fact]
    public void A_third_reward_alone_stands_in_the_third_slot_with_the_second_hidden()
    {
        Open(Entry(20, 2, "Season", rewards: ("1", "Gold", 500)));
        Tap("Gold");
        var record = Mailbox.mailGoldList.Single();
        record.otherReward2 = new Mail
        {
            mailRewardType = "2",
            mailRewardName = "Gem",
            mailRewardValue = "5",
        };

        var claim = Screens.Open<MailClaimScreen>(MailClaimScreen.Panel)!;
        claim.InitializeData(Mailbox.mailRewards[0]);
        Frames();

        Assert.Equal([true, false, true], claim.mailClaimSlots.Select(slot => slot.Owner.Active));
        Assert.Equal("5", claim.mailClaimSlots[2].itemCountLabel.Text);
    }

    [Theory]
    [InlineData("Open1")]
    [InlineData("ClaimAllButton")]
    public void Claimed_potions_count_into_the_carried_stack_at_once_so_that_a_save_before_the_bag_loads_keeps_them(
        string claim
    )
    {
        var (hp, mp) = (
            EquipmentDataHandlerVer2.Instance.PotionSlotOne,
            EquipmentDataHandlerVer2.Instance.PotionSlotTwo
        );
        hp.Carry(
            new()
            {
                itemID = 100,
                itemName = "Small HP Potion",
                itemCount = 210,
            }
        );
        mp.Carry(
            new()
            {
                itemID = 110,
                itemName = "Small MP Potion",
                itemCount = 7,
            }
        );
        Open(Entry(6, 2, "Supplies", rewards: ("4", "Small HP Potion", 5)));
        Server
            .Reply(OpenMail, "{'openMail':{'retCode':1}}")
            .Reply(ClaimMail, "{'mailReward':{'retCode':1,'Result':1,'Gold':100,'Gem':10,'Stamina':5}}")
            .Reply(ClaimAllMail, "{'getAllReward':{'retCode':1,'Gold':100,'Gem':10,'Stamina':5}}");
        Tap(claim);
        Seconds(1);

        Assert.Equal((215, 7), (hp.ItemData.itemCount, mp.ItemData.itemCount));
    }

    /// <summary>A bag loaded with no cells reads as full.</summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_fragment_box_looks_for_room_among_the_consumables(bool consumables, bool materials, bool refused)
    {
        Open(Entry(3, 2, "Box", rewards: ("11", "Gold Fragment Box", 1)));
        (InventoryDataHandler.Instance.FirstLoadItem, InventoryDataHandler.Instance.FirstLoadMaterial) = (
            consumables,
            materials
        );
        Tap("Open1");
        Assert.Equal(refused, Screens.IsOpen(DynamicErrorScreen.Panel));
    }

    [Fact]
    public void A_full_bag_is_told_before_anything_is_sent_and_claim_all_then_marks_every_store()
    {
        Open(Entry(3, 2, "Pet", rewards: ("3", "Mia", 1)), Entry(4, 2, "Coins", rewards: ("1", "Gold", 9)));
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;
        Tap("Open1");
        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
        Tap("OkayButton");
        Tap("ClaimAllButton");
        Assert.True(Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.Single(Server.Calls);

        Tap("OkayButton");
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
        Server.Reply(ClaimAllMail, "{'getAllReward':{'retCode':1,'Gold':109,'Gem':10,'Stamina':5}}");
        Tap("ClaimAllButton");
        Seconds(1);
        var list = Screens.Find<MailClaimScreen>(MailClaimScreen.ScrollPanel)!;
        Assert.Equal(2, list.ScrollListTab.Content.Owner.Children.Count);
        Assert.Equal(109, GameInformation.PlayerGold);
        Assert.False(PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);
        Assert.Empty(Shown);
    }

    [Theory]
    [InlineData(
        "Item Purchase",
        "You have purchased (Knight Sword) for 1200 Gold successfully.",
        "You have purchased (Knight Sword) for 1200 Gold successfully. Item purchased can be claimed from this mail."
    )]
    [InlineData(
        "Item listed has been purchased",
        "The item you listed for trade has been purchased. (Boots) has been purchased for 800 Gems. Your item was purchased in 2 Hours. Purchase amount can be claimed from this mail.",
        "The item you listed for trade has been purchased. (Boots) has been purchased for 800 Gems. Your item was purchased in 2 ..."
    )]
    public void Market_notices_are_worded_anew_from_what_they_say(string title, string text, string shown)
    {
        var record = new Mail
        {
            mailTitle = title,
            mailDescription = text,
            mailRewardType = "5",
            mailRewardName = "Knight Sword",
        };
        Assert.Equal(shown, MarketNotice.Reword(record));
    }

    /// <summary>A notice cut short of its sentences, or an amount without its currency, throws out of its wording.</summary>
    [Theory]
    [InlineData("Item Purchase", "You have purchased (Knight Sword) for 1200 successfully.")]
    [InlineData("Item listed has been purchased", "The item you listed for trade has been purchased.")]
    public void A_market_notice_cut_short_throws_out_of_its_wording(string title, string text) =>
        Assert.Throws<IndexOutOfRangeException>(() =>
            MarketNotice.Reword(new Mail { mailTitle = title, mailDescription = text })
        );

    [Theory]
    [InlineData(2, "1", "Gold", "Gold")]
    [InlineData(2, "16", "Lucky Charm", "Lucky Charm")]
    [InlineData(1, "null", "null", "")]
    [InlineData(1, "1", "Gold", "Gold")]
    public void A_rows_reward_label_names_gold_gems_and_gear_by_their_kind_and_else_the_reward(
        int type,
        string kind,
        string name,
        string label
    )
    {
        var row = MailReward.Build(0);
        row.Fill(
            new Mail
            {
                mailType = type,
                mailRewardType = kind,
                mailRewardName = name,
            },
            Clock.Now
        );

        Assert.Equal(label, row.mailRewardItemLabel.Text);
        // Every row carries the sender's face, whatever it holds.
        Assert.NotNull(row.characterSprite.Sprite);
        Assert.Equal(Art.Sprite(Bundle.Extras, "1"), row.characterSprite.Sprite);
    }

    /// <summary>
    /// A reward of a kind without a picture of its own, a summon ticket's, shows the picture of the row filled before
    /// it that had one, and the gift before any.
    /// </summary>
    [Fact]
    public void A_ticket_shows_the_picture_of_the_reward_row_filled_before_it_and_first_the_gift()
    {
        Open(
            Entry(1, 2, "First ticket", rewards: ("13", "Ticket", 1)),
            Entry(2, 2, "Supplies", rewards: ("4", "Small HP Potion", 5)),
            Entry(3, 1, "Hello"),
            Entry(4, 2, "Ticket", rewards: ("14", "Ticket", 1))
        );

        Assert.Equal(["First ticket", "Supplies", "Ticket"], Shown);
        Assert.Equal(Icons.Gift, Mailbox.mailRewards[0].ItemSprite.Sprite);
        Assert.NotNull(Mailbox.mailRewards[1].ItemSprite.Sprite);
        Assert.NotEqual(Icons.Gift, Mailbox.mailRewards[1].ItemSprite.Sprite);
        Assert.Equal(Mailbox.mailRewards[1].ItemSprite.Sprite, Mailbox.mailRewards[2].ItemSprite.Sprite);
    }

    /// <summary>A listing sent home is no notice worded anew: its title and text are the language file's.</summary>
    [Fact]
    public void A_listing_sent_home_reads_its_title_and_text_from_the_language_file()
    {
        SpeakKorean();
        var row = MailReward.Build(0);
        var record = new Mail
        {
            mailTitle = "Item listing expired",
            mailDescription = "Your listing found no buyer in time. The item can be claimed from this mail.",
            mailRewardType = "4",
            mailRewardName = "Small HP Potion",
        };
        row.Fill(record, Clock.Now);

        Assert.Null(MarketNotice.Reword(record));
        Assert.Equal(
            ("거래소 등록 만료", "등록한 아이템이 기간 안에 팔리지 않았습니다. 이 우편에서 받을 수 있습니다."),
            (row.mailTitleValueLabel.Text, row.mailDescriptionValueLabel.Text)
        );
    }

    /// <summary>The server words the time in English; the Korean game words it in Korean, and an odd one as it came.</summary>
    [Theory]
    [InlineData("2 Hours", "등록 후 2시간 만에")]
    [InlineData("35 Minutes", "등록 후 35분 만에")]
    [InlineData("a while", "등록 후 a while 만에")]
    public void A_sale_notice_in_Korean_says_in_Korean_how_long_the_listing_stood(string stood, string shown)
    {
        SpeakKorean();
        var record = new Mail
        {
            mailTitle = MarketNotice.SaleTitle,
            mailDescription =
                $"The item you listed for trade has been purchased. (Boots) has been purchased for 800 Gold. Your item was purchased in {stood}. Purchase amount can be claimed from this mail.",
        };
        Assert.Contains(shown, MarketNotice.Reword(record));
    }

    /// <summary>
    /// An older record joins its rewards with "+", and each writes the one slot in turn, the last deciding. There the
    /// stamina, the costume and the kinds past them count by their name, a fragment box "X " and its name, and only
    /// gold and gems take a name of the slot's own.
    /// </summary>
    [Theory]
    [InlineData("10", "Stamina", "5", "5", "Key")]
    [InlineData("1+10", "Gold+Stamina", "100+5", "Stamina", "Stamina")]
    [InlineData("10+1", "Stamina+Gold", "5+100", "100", "gold")]
    [InlineData("4+11", "Small HP Potion+Gold Fragment Box", "3+2", "X Gold Fragment Box", "Gold Fragment Box")]
    [InlineData("2+14", "Gem+Ticket", "50+1", "Ticket", "Ticket")]
    public void A_joined_record_counts_and_names_as_its_last_reward_writes(
        string types,
        string names,
        string values,
        string count,
        string name
    )
    {
        var record = new Mail
        {
            mailRewardType = types,
            mailRewardName = names,
            mailRewardValue = values,
            mailRewardStar = "0",
        };
        Screens.Open<MailClaimScreen>(MailClaimScreen.ScrollPanel)!.RewardsScrollPanelInitialize([record]);
        Frames();

        var slot = World.FindAll<MailClaimSlot>().Single(slot => slot.Owner.ActiveInWorld);
        Assert.Equal((count, name), (slot.itemCountLabel.Text, slot.ItemNameLabel.Text));
    }

    /// <summary>A weapon alone is named word by word; in a record of several rewards its name is looked up whole.</summary>
    [Theory]
    [InlineData("5", "Iron Sword of Dawn", "무쇠 검 of Dawn")]
    [InlineData("1+5", "Gold+Iron Sword of Dawn", "Iron Sword of Dawn")]
    public void A_weapons_name_reads_word_by_word_only_in_a_record_of_it_alone(string types, string names, string name)
    {
        SpeakKorean();
        var record = new Mail
        {
            mailRewardType = types,
            mailRewardName = names,
            mailRewardValue = "100",
            mailRewardStar = "1",
        };
        Screens.Open<MailClaimScreen>(MailClaimScreen.ScrollPanel)!.RewardsScrollPanelInitialize([record]);
        Frames();

        var slot = World.FindAll<MailClaimSlot>().Single(slot => slot.Owner.ActiveInWorld);
        Assert.Equal(name, slot.ItemNameLabel.Text);
    }

    /// <summary>The server writes titles in English: the Korean game's claim window reads them in Korean.</summary>
    [Theory]
    [InlineData(false, "Attendance Reward")]
    [InlineData(true, "출석 보상")]
    public void A_claimed_mails_title_reads_in_the_games_language(bool korean, string title)
    {
        if (korean)
            SpeakKorean();
        var record = new Mail
        {
            mailTitle = "Attendance Reward",
            mailRewardType = "1",
            mailRewardName = "Gold",
            mailRewardValue = "5000",
        };
        Screens.Open<MailClaimScreen>(MailClaimScreen.ScrollPanel)!.RewardsScrollPanelInitialize([record]);
        Frames();

        var slot = World.FindAll<MailClaimSlot>().Single(slot => slot.Owner.ActiveInWorld);
        Assert.Equal(title, slot.MailExplainLabel.Text);
    }

    [Fact]
    public void The_text_helpers_cut_and_find_as_the_notices_need()
    {
        Assert.Equal(new string('a', 120), MailScreen.Truncate(new string('a', 120) + "*", 120));
        Assert.Equal(new string('a', 120) + "...", MailScreen.Truncate(new string('a', 121), 120));
        Assert.Equal("12 Gold", MailScreen.GetMiddleString("bought for 12 Gold successfully", "for ", " successfully"));
        Assert.Equal("12 Gold", MailScreen.GetMiddleString("bought for 12 Gold", "for ", " successfully"));
        Assert.Null(MailScreen.GetMiddleString("bought", "for ", " successfully"));
        Assert.Equal(
            [10, 10, 5],
            MailScreen.splitList([.. Enumerable.Range(0, 25).Select(_ => new Mail())], 10).Select(page => page.Count)
        );
    }
}
