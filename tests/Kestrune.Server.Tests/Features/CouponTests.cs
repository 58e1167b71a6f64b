/*
 * Redeems coupon codes as a novice and checks the reply codes against the letters that reach the
 * mailbox.
 */
using static Kestrune.Protocol.Scripts.Script.Coupons;

namespace Kestrune.Server.Tests.Features;

public sealed class CouponTests : ServerTest
{
    [Fact]
    public async Task A_coupon_posts_its_mail_once_and_refuses_a_used_code_another_of_its_type_and_an_unknown_one()
    {
        var player = await SignIn(SavedGame.Novice);
        var letters = Read(player, hero => hero.Mailbox.Letters.Count);

        // Both posts carry one operation id, so the second must repeat the first reply instead of
        // finding the code used. The lower case and trailing space are accepted too.
        var first = await player.Post(InputCoupon, Code("welcome "), operation: "coupon-1");
        var resent = await player.Post(InputCoupon, Code("welcome "), operation: "coupon-1");
        Assert.Equal(first.ToJsonString(), resent.ToJsonString());
        Assert.Equal(Redeemed, first[Script.Common.CodeKey]!.GetValue<int>());

        Assert.Equal(eError.CouponUsed, await player.CodeOf(InputCoupon, Code("WELCOME")));
        Assert.Equal(eError.CouponSameType, await player.CodeOf(InputCoupon, Code("Kestrune")));
        Assert.Equal(eError.CouponUnknown, await player.CodeOf(InputCoupon, Code("NOSUCHCODE")));
        Assert.Equal(eError.Success, await player.CodeOf(InputCoupon, Code("springtide")));

        // Two codes succeeded, so two letters of two rewards each are new; a resend that paid
        // again would add a third.
        var posted = Read(player, hero => hero.Mailbox.Letters.Skip(letters).Select(l => l.Rewards.Count).ToList());
        Assert.Equal([2, 2], posted);
    }

    static object Code(string code) => Form((Field.Code, code));
}
