using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Game.Tests.Social.Mail;

using Mail = Kestrune.Game.Social.Mail.Mail;

/// <summary>The older kind of the mailbox's requests, and the windows that no screen opens.</summary>
public sealed class MailWindowTests : ServedScreenTest
{
    public MailWindowTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina) = (100, 10, 5);
        Server.Reply(LoadMail, "{'withMarketItem':{'retCode':1,'mailData':[]}}");
        Screens.Show(MailScreen.Panel);
        Seconds(1);
    }

    static MailScreen Mailbox => MailScreen.Current!;

    [Fact]
    public void The_older_mailbox_reads_its_columns_into_the_tabs_and_an_empty_box_shows_its_notice()
    {
        const string Reply =
            "a@b@c@d@7,8,9@Gift,Coins,Hello@Take it,Spend it,Hi@2,2,1@5+1,1,null@Knight Sword+Gold,Gold,null"
            + "@3,0,0@1+500,900,0@2027-01-30 10:00:00,2027-01-30 10:00:00,2027-01-30 10:00:00@30,0,0@0,1,0";
        Server.Reply(LegacyLoadMail, Reply, "0");
        var refused = $"{{'{Script.Inventory.Bags.ReplyKey}':{{'retCode':0}}}}";
        Server.Reply(Script.Inventory.Bags, refused, refused, refused, refused, refused);
        Server.Reply(Script.Inventory.CompanionBag, $"{{'{Script.Inventory.CompanionBag.ReplyKey}':{{'retCode':0}}}}");
        InventoryDataHandler.Instance.FirstLoadWeapon = true;
        Run(new OLDMail().LoadMail(Mailbox));

        Assert.Equal(
            (3, 1, 1, 1),
            (
                Mailbox.totalMailCount,
                Mailbox.mailItemList.Count,
                Mailbox.mailGoldList.Count,
                Mailbox.mailMessageList.Count
            )
        );
        var gift = Mailbox.mailItemList[0];
        Assert.Equal(
            ("5+1", "Knight Sword+Gold", "2027-01-30"),
            (gift.mailRewardType, gift.mailRewardName, gift.mailEndDates)
        );
        // The weapon bag was loaded, so only the others load again.
        Assert.Equal(
            ["8", "2", "16", "4"],
            Server
                .Calls.Where(call => CannedServer.IsTo(call, Script.Inventory.Bags))
                .Select(call => $"{call.Form![Script.Inventory.Field.Bag]}")
        );

        Run(new OLDMail().LoadMail(Mailbox));
        Assert.True(Mailbox.noMailNotice.Owner.Active);

        // The mailbox's own reload reads the ids from the first column and leaves the notice standing; the group's
        // next load of mails takes it down.
        Server.Reply(LegacyLoadMail, Reply["a@b@c@d@".Length..], Reply);
        Server.Reply(Script.Inventory.Bags, [.. Enumerable.Repeat(refused, 10)]);
        var noCompanions = $"{{'{Script.Inventory.CompanionBag.ReplyKey}':{{'retCode':0}}}}";
        Server.Reply(Script.Inventory.CompanionBag, noCompanions, noCompanions);
        Mailbox.mailsArray = [];
        Run(OLDMail.Load(Mailbox, OLDMail.ScreenFiling));
        Assert.Equal([7, 8, 9], Mailbox.mailsArray!.Select(mail => mail.mailID));
        Assert.Equal("2027-01-30", Mailbox.mailItemList[0].mailEndDates);
        Assert.True(Mailbox.noMailNotice.Owner.Active);
        Run(new OLDMail().LoadMail(Mailbox));
        Assert.False(Mailbox.noMailNotice.Owner.Active);
    }

    [Fact]
    public void The_older_mailbox_files_a_mail_by_its_first_kind_and_reloads_the_bags_that_no_mail_names()
    {
        // Gold with a weapon beside it, a fragment box, and a reward mail whose kind is no number.
        const string Reply =
            "a@b@c@d@7,8,9@Gift,Box,Odd@x,y,z@2,2,2@1+5,11,null@Gold+Knight Sword,Box,null@0+3,0,0@500+1,2,0"
            + "@2027-01-30 10:00:00,2027-01-30 10:00:00,2027-01-30 10:00:00@0+30,0,0@0,0,0";
        Server.Reply(LegacyLoadMail, Reply);
        var refused = $"{{'{Script.Inventory.Bags.ReplyKey}':{{'retCode':0}}}}";
        Server.Reply(Script.Inventory.Bags, refused, refused, refused, refused, refused);
        Server.Reply(Script.Inventory.CompanionBag, $"{{'{Script.Inventory.CompanionBag.ReplyKey}':{{'retCode':0}}}}");
        (InventoryDataHandler.Instance.FirstLoadWeapon, InventoryDataHandler.Instance.FirstLoadItem) = (true, true);
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
        Run(new OLDMail().LoadMail(Mailbox));

        Assert.Equal(3, Mailbox.totalMailCount);
        Assert.Equal(["Gift"], Mailbox.mailGoldList.Select(mail => mail.mailTitle));
        Assert.Equal(["Box"], Mailbox.mailItemList.Select(mail => mail.mailTitle));
        // The weapon and the box's bag of items are named and loaded; the materials, named by none, load again.
        Assert.Equal(
            ["2", "16", "4"],
            Server
                .Calls.Where(call => CannedServer.IsTo(call, Script.Inventory.Bags))
                .Select(call => $"{call.Form![Script.Inventory.Field.Bag]}")
        );
    }

    /// <summary>
    /// Gold with a weapon beside it, and a reward mail whose kind is no number, as the mailbox's own reload reads
    /// them: the ids in the first column.
    /// </summary>
    const string OlderPair =
        "7,9@Gift,Odd@x,z@2,2@1+5,null@Gold+Knight Sword,null@0+3,0@500+1,0"
        + "@2027-01-30 10:00:00,2027-01-30 10:00:00@0+30,0@0,0";

    [Fact]
    public void After_an_older_deletion_the_mailbox_reloads_itself_and_files_what_is_not_gold_among_the_items()
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(LegacyRemoveMail, "1");
        Server.Reply(LegacyLoadMail, OlderPair);
        var refused = $"{{'{Script.Inventory.Bags.ReplyKey}':{{'retCode':0}}}}";
        Server.Reply(Script.Inventory.Bags, refused, refused, refused, refused, refused);
        Server.Reply(Script.Inventory.CompanionBag, $"{{'{Script.Inventory.CompanionBag.ReplyKey}':{{'retCode':0}}}}");
        InventoryDataHandler.Instance.FirstLoadWeapon = true;
        Run(new OLDMail().DeleteMail(7));
        Seconds(1);

        Assert.Equal(["Gift"], Mailbox.mailGoldList.Select(mail => mail.mailTitle));
        Assert.Equal(["Odd"], Mailbox.mailItemList.Select(mail => mail.mailTitle));
        // Only a mail of the items spares a bag: the weapon beside the gold does not.
        Assert.Equal(
            ["8", "1", "2", "16", "4"],
            Server
                .Calls.Where(call => CannedServer.IsTo(call, Script.Inventory.Bags))
                .Select(call => $"{call.Form![Script.Inventory.Field.Bag]}")
        );
    }

    [Fact]
    public void The_mailboxs_own_current_reload_makes_each_reward_a_row_with_its_date_alone()
    {
        Server.Reply(
            LoadMail,
            """
            {'withMarketItem':{'retCode':1,'mailData':[
              {'mail_ID':7,'mail_type':2,'mail_subjectTitle':'Gift','mail_expiration':'2027-01-30 10:00:00.250',
               'mail_reward1_Type':'1','mail_reward2_Type':'5','mail_reward3_Type':'2'},
              {'mail_ID':8,'mail_type':1,'mail_subjectTitle':'Hello'}]}}
            """
        );
        Run(Mailbox.renew_loadMail());

        Assert.Equal(["1", "5", "2"], Mailbox.mailsArray!.Select(mail => mail.mailRewardType));
        Assert.All(
            Mailbox.mailsArray!,
            mail => Assert.Equal(("2027-01-30", null), (mail.mailEndDates, mail.otherReward1))
        );
        Assert.Equal(
            (2, 1, 0),
            (Mailbox.mailGoldList.Count, Mailbox.mailItemList.Count, Mailbox.mailMessageList.Count)
        );
    }

    /// <summary>
    /// An older reply that does not read as its layout fails in its task: a total that is no whole number, or a mail
    /// that a column has no place for. The claim of all reads the empty text of a post that failed as it would any
    /// reply, and is not sent again. Nothing of it is applied, shown or reported.
    /// </summary>
    [Theory]
    [InlineData("claim", "0+9x+0+7")]
    [InlineData("claim", "0")]
    [InlineData("all", "0,9x,20")]
    [InlineData("all", "0,900")]
    [InlineData("all", null)]
    [InlineData(
        "load",
        "a@b@c@d@7,8@Gift,Coins@x,y@2,2@1,1@Gold,Gold@0,0@5,6@2027-01-30 10:00:00,2027-01-30 10:00:00@0,0@0"
    )]
    [InlineData("load", "a@b@c@d@7x@Gift@x@2@1@Gold@0@5@2027-01-30 10:00:00@0@0")]
    public void An_older_reply_that_does_not_read_fails_with_nothing_applied(string request, string? reply)
    {
        var script = request switch
        {
            "claim" => LegacyClaimMail,
            "all" => LegacyClaimAllMail,
            _ => LegacyLoadMail,
        };
        Server.Reply(script, [reply]);
        var task = CoroutineHandler.RunCoroutine(
            request switch
            {
                "claim" => new OLDMail().MailReceive(7, 2, Mailbox.mailRewards[0]),
                "all" => new OLDMail().AllMailReceive(),
                _ => new OLDMail().LoadMail(Mailbox),
            }
        );
        Seconds(1);

        Assert.True(task.IsFinished);
        Assert.Equal(
            (100, 10, 5),
            (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina)
        );
        Assert.Equal((0, false), (Mailbox.totalMailCount, Screens.IsOpen(MailClaimScreen.Panel)));
        Assert.Empty(Server.Reports);
        Assert.Single(Server.Calls, call => CannedServer.IsTo(call, script));
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is FormatException or IndexOutOfRangeException));
    }

    [Fact]
    public void An_older_claim_of_all_that_answers_2_goes_on_to_the_first_row()
    {
        var row = Mailbox.mailRewards[0];
        (row.mailID, row.mailType, row.mailState) = (7, 2, 0);
        Server.Reply(LegacyClaimAllMail, "2,900,20");
        Server.Reply(LegacyOpenMail, "1");
        Server.Reply(LegacyClaimMail, "0+900+20+0");
        ReadOnlyValue.LocalServer = false;
        Run(new OLDMail().AllMailReceive());
        Seconds(1);

        Assert.Equal((900, 20), (GameInformation.PlayerGold, GameInformation.PlayerGem));
        Assert.Equal(
            ["7"],
            Server
                .Calls.Where(call => CannedServer.IsTo(call, LegacyClaimMail))
                .Select(call => $"{call.Form![Field.LegacyMailId]}")
        );
    }

    [Theory]
    [InlineData("0+900+0+7", 900, 10, 7, true)]
    [InlineData("1+900+0+7", 100, 10, 5, false)]
    [InlineData("err", 100, 10, 5, false)]
    public void An_older_claim_takes_only_the_totals_that_are_not_0(
        string reply,
        int gold,
        int gems,
        int stamina,
        bool shown
    )
    {
        Server.Reply(LegacyClaimMail, reply);
        Run(new OLDMail().MailReceive(7, 2, Mailbox.mailRewards[0]));

        Assert.Equal(
            (gold, gems, stamina),
            (GameInformation.PlayerGold, GameInformation.PlayerGem, GameInformation.PlayerStamina)
        );
        Assert.Equal(shown, Screens.IsOpen(MailClaimScreen.Panel));
        Assert.Equal(!shown, Screens.IsOpen(DynamicErrorScreen.Panel));
        // The mailbox's own purse reads the totals at once, while the box stays open.
        Assert.Contains(Mailbox.Owner.GetAllInChildren<Label>(), label => label.Text == $"{gold}");
    }

    static MailReward Row(int type, string content, string types)
    {
        var row = Mailbox.mailRewards[0];
        (row.mailType, row.mailContent, row.mailTitle, row.mailEndDate) = (
            type,
            content,
            "Title",
            Clock.Now.AddHours(27.5).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)
        );
        row.rewardTypesArray = types.Split('+');
        row.rewardValuesArray = ["500", "2", "1"];
        row.rewardNamesArray = ["Gold", "Mia", "x"];
        row.rewardStarArray = ["", "4", ""];
        row.rewardReqLevelArray = ["", "", ""];
        return row;
    }

    [Theory]
    [InlineData(1, "Welcome", "", "Announcement", "Welcome", 0)]
    [InlineData(6, "Notice:a*b*c", "", "Notice", "Notice:\n\na\nb\nc\n", 0)]
    [InlineData(5, "Your rewards", "1+3", "Mail Rewards", "Your rewards", 2)]
    [InlineData(5, "Your rewards", "1+3+2", "Mail Rewards", "Your rewards", 3)]
    public void A_mail_shown_whole_has_rewards_only_when_it_is_no_announcement_or_notice(
        int type,
        string content,
        string types,
        string header,
        string body,
        int slots
    )
    {
        var window = Screens.Open<MailAnnouncementScreen>(MailAnnouncementScreen.Panel)!;
        window.InitializeMessage(Row(type, content, types));
        Frames();

        Assert.Equal((header, body), (window.MailHeaderLabel.Text, window.MailDescription.Text));
        Assert.Equal(slots > 0, window.ClaimRewardsButton.Owner.ActiveInWorld);
        Assert.Equal(slots, window.mailClaimSlots.Count(slot => slot.Owner.ActiveInWorld));
        if (slots > 0)
            Assert.StartsWith("1d 3h 29m", window.MailDurationLabel.Text);
    }

    [Fact]
    public void A_mail_of_four_reward_kinds_fills_the_three_slots_and_fails_at_the_fourth()
    {
        var window = Screens.Open<MailAnnouncementScreen>(MailAnnouncementScreen.Panel)!;
        var row = Row(5, "Your rewards", "1+3+2+10");
        (row.rewardValuesArray, row.rewardNamesArray) = (["500", "2", "40", "5"], ["Gold", "Mia", "Gem", "Key"]);

        Assert.Throws<IndexOutOfRangeException>(() => window.InitializeMessage(row));
        Assert.Equal(4, window.totalRewardCount);
        Assert.Equal(
            ["gold", "Mia", "Diamond"],
            window.mailClaimSlots.Where(slot => slot.Owner.ActiveInWorld).Select(slot => slot.ItemNameLabel.Text)
        );
    }

    [Fact]
    public void Deleting_from_the_whole_mail_fades_a_notice_closes_after_two_seconds_and_sends_nothing()
    {
        var window = Screens.Open<MailAnnouncementScreen>(MailAnnouncementScreen.Panel)!;
        window.InitializeMessage(Row(1, "Welcome", ""));
        var calls = Server.Calls.Count;
        Tap("Delete");
        Seconds(1);
        Assert.InRange(window.DeleteNoticeContainer.Alpha, 0.3f, 0.7f);
        Seconds(1.1f);
        Assert.False(Screens.IsOpen(MailAnnouncementScreen.Panel));
        Assert.Equal(calls, Server.Calls.Count);
    }

    [Fact]
    public void A_rows_single_reward_notice_shows_the_kind_it_was_given_and_a_ticket_is_found_among_a_rows_kinds()
    {
        var row = Row(5, "Rewards", "1+13");
        (row.rewardTypeEnum, row.amount) = (RewardType.COMPANION, 3);
        Mailbox.OnClaimButtonClick(row);
        Frames();

        var notice = Screens.Find<ObtainScreenMail>(ObtainScreenMail.Panel)!;
        Assert.Equal(ObtainScreenMail.RewardType.COMPANION, notice.RewardTypeEnum);
        var companion = Art.Sprite(Bundle.Icon, "CompanionIcon");
        Assert.NotNull(companion);
        Assert.Contains(companion, notice.Owner.GetAllInChildren<Image>().Select(image => image.Sprite));
        Assert.Contains("3", notice.Owner.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.True(MailScreen.CheckForSummonTicketMail(row));
        Assert.False(MailScreen.CheckForSummonTicketMail(new Mail { mailRewardType = "1+13" }));
        // The costume's code counts as a ticket's, beside the tickets' own.
        Assert.Equal(
            [false, true, true, true, true, false],
            ((string[])["11", "12", "13", "14", "15", "16"]).Select(code =>
                MailScreen.CheckForSummonTicketMail(new Mail { mailRewardType = code })
            )
        );
    }

    [Fact]
    public void The_claim_all_window_starts_with_its_three_samples()
    {
        var window = Screens.Open<MailClaimAllScreen1>(MailClaimAllScreen1.Panel)!;
        Frames(2);
        Assert.Equal(
            ["1200", "2", "20"],
            window.rewardContent.Where(entry => entry.Owner.Active).Select(entry => entry.value.Text)
        );
        Assert.Equal(
            [0, 5, 0],
            window.rewardContent.Take(3).Select(entry => entry.stars.stars.Count(star => star.Owner.Active))
        );
        // The potion's picture is the basic HP potion's, stored under the sample's name too.
        Assert.Equal(
            ["Gem", "Agni", "Basic HP Potion"],
            window.rewardContent.Take(3).Select(entry => entry.icon.Sprite?.Name)
        );
    }
}
