/*
 * Redeems a coupon in the settings' account tab and follows its reward to the mailbox. The first
 * redemption loses its reply, then three codes are refused, each with its own message, and only
 * then is the mail counted, so the count also covers the repeated attempt.
 */
namespace Kestrune.Journeys.Progress;

public sealed class CouponJourney : Journey
{
    [Fact]
    public void A_coupon_typed_in_small_letters_pays_once_by_mail_though_its_reply_is_lost()
    {
        var game = Start("veteran");
        game.Do("enter", "tap OkayButton", "greeted", "tap SettingsButton", "wait 1", "tap Account", "wait 0.5");
        game.Do("tap CouponField", "type welcome", "wait 0.2");
        Assert.Contains("WELCOME", Texts(game));

        game.Do(
            "spoil lost renew_Input_CouponNumber",
            "tap RedeemButton",
            "until text Check Mail Box",
            "spoil none renew_Input_CouponNumber",
            "tap OkayButton"
        );
        // The field keeps the redeemed code.
        Assert.Contains("WELCOME", Texts(game));
        (string Code, string Message)[] refusals =
        [
            ("welcome", "Already used it.\nPlease check number"),
            ("kestrune", "Just can one time use same type"),
            ("nosuchcode", "Wrong Number.\nPlease check number"),
        ];
        foreach (var (code, message) in refusals)
        {
            // The field still holds the code before, so it is emptied first. Ten backspaces cover
            // the longest one to erase, the eight letters of "kestrune"; a longer code followed by
            // another would need more.
            game.Do([
                "tap CouponField",
                .. Enumerable.Repeat("key Backspace", 10),
                $"type {code}",
                "tap RedeemButton",
                "wait 1",
            ]);
            Assert.Contains(message, Texts(game));
            game.Do("tap OkayButton");
        }

        game.Do("tap CloseButton", "wait 0.5", "tap Mail", "until panel MailPanel", "wait 1", "tap Gold", "wait 0.5");
        // The newest mail is the fifth of the tab's rows, below the three in view.
        game.Do("drag Mail3 0 200", "wait 1");
        // Counted on the raw texts, because the set from Texts would hide a second mail.
        Assert.Single(game.Look().Texts, text => text == "Coupon Reward");
        game.Do("audit");
    }

    static HashSet<string> Texts(Client game) => [.. game.Look().Texts];
}
