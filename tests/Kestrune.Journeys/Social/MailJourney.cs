/*
 * Two tests open the mailbox of a veteran and check it by its texts and by the player's balances.
 * The first claims one mail while its reply is made to go missing, then claims the rest together,
 * and compares gold, gems and stamina with values read beforehand. It ends by deleting a message.
 * The second runs in Korean and checks one sale notice. Both wait for the mail alarm in the town
 * before they tap Mail.
 */
namespace Kestrune.Journeys.Social;

public sealed class MailJourney : Journey
{
    [Fact]
    public void A_veteran_claims_each_mail_once_though_a_reply_is_lost_and_then_claims_the_rest_at_once()
    {
        var game = Start("veteran");
        game.Do(
            "enter",
            "tap OkayButton",
            "greeted",
            "until control Mail Alarm",
            "tap Mail",
            "until panel MailPanel",
            "wait 1"
        );
        // The fourth row's Claim, scrolled out of the list's sight, is no text over Claim All.
        var flaws = game.Do("flaws")["flaws"]!.AsObject();
        // The answer is keyed by panel name, so a missing key means that no flaw was found on the
        // mailbox; the full answer is printed if the check fails.
        Assert.False(flaws.ContainsKey("MailPanel"), flaws.ToJsonString());
        // Taken before the first claim, as later amounts are given as gains on these.
        var (gold, gems, stamina) = (Stat(game, "PlayerGold"), Stat(game, "PlayerGem"), Stat(game, "PlayerStamina"));
        Assert.Superset(
            new HashSet<string>
            {
                "Rest Day",
                "Stamina",
                "Mia",
                "Knight Sword",
                "left before expiration 29Days23Hours",
            },
            Texts(game)
        );

        game.Do("tap Gold", "wait 0.5");
        Assert.Contains("Attendance Reward", Texts(game));
        // The loss is set for this one request before the tap and lifted once the claim panel has
        // come, so later claims run undisturbed. The gold must rise by 5000 once, however the
        // client got its answer.
        game.Do(
            "spoil lost renew_Claim_Mail_Reward",
            "tap Open1",
            "until panel MailClaimPanel",
            "spoil none renew_Claim_Mail_Reward"
        );
        Assert.Equal(gold + 5000, Stat(game, "PlayerGold"));
        game.Do("tap OK", "wait 1");
        Assert.DoesNotContain("Attendance Reward", Texts(game));

        // Claim All adds 20000 and 800 to the 5000 already claimed, 25800 above the start; paying
        // the attendance mail again would make it 30800.
        game.Do("tap ClaimAllButton", "until panel MailClaimScrollPanel", "wait 0.5");
        // The season's gold and the sale's, but the attendance gold no second time.
        Assert.Equal((gold + 5000 + 20000 + 800, gems + 150), (Stat(game, "PlayerGold"), Stat(game, "PlayerGem")));
        Assert.Equal(stamina + 30, Stat(game, "PlayerStamina"));
        game.Do("tap OK", "wait 1", "tap Item", "wait 0.5");
        Assert.DoesNotContain("Open1", game.Look().Controls);
        // Nothing is left to open under Item, yet the tab does not report itself empty.
        Assert.DoesNotContain("There is no mail.", Texts(game));

        // Answering No first shows that the question alone deletes nothing.
        game.Do("tap Message", "wait 0.5", "tap Delete1", "until text Are you sure to delete this mail?", "tap No");
        Assert.Contains("Welcome to Kestrune", Texts(game));
        game.Do("tap Delete1", "tap Yes", "wait 1");
        Assert.DoesNotContain("Welcome to Kestrune", Texts(game));
        game.Do("audit", "tap BackButton", "wait 0.5");
        Assert.DoesNotContain("MailPanel", game.Look().Panels);
    }

    /// <summary>The server's sale notice says in English how long the listing stood; the Korean mailbox, in Korean.</summary>
    [Fact]
    public void A_Korean_veteran_s_sale_notice_says_in_Korean_how_long_the_listing_stood()
    {
        var game = Start("veteran", "--lang ko");
        game.Do("enter", "tap OkayButton", "greeted", "until control Mail Alarm", "tap Mail", "until panel MailPanel");
        // In this language the tab is found by its Korean caption.
        game.Do("wait 1", "tap 골드", "wait 0.5");
        // Single fails on no match as well as on two, and hands back the one notice for the next
        // check.
        var notice = Assert.Single(Texts(game), text => text.StartsWith("거래소에 등록한 아이템이 판매되었습니다."));
        Assert.Contains("등록 후 2시간 만에 판매되었습니다.", notice);
    }

    static HashSet<string> Texts(Client game) => [.. game.Look().Texts];

    static int Stat(Client game, string name) => game.Get<int>($"GameInformation.{name}");
}
