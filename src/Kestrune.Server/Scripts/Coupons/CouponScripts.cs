namespace Kestrune.Server.Scripts.Coupons;

/// <summary>A coupon of the server's settings: its code, its type, and the rewards its mail brings.</summary>
public sealed record CouponSetting(string Code, int Type, params LetterRewardSetting[] Rewards);

/// <summary>One reward of a coupon's mail: gold, gems, stamina, or an item of the catalogue by name.</summary>
public sealed record LetterRewardSetting(string Kind, int Amount, string Item = "");

/// <summary>The coupons that a character has redeemed, by code and by type.</summary>
public sealed class CouponUses
{
    public List<string> Codes { get; set; } = [];
    public List<int> Types { get; set; } = [];
}

/// <summary>
/// Redeems a coupon: the reward is posted by mail and the code marked used in the same transaction, so a second tap
/// or a resend pays nothing more. A code is compared in capitals and written to no log.
/// </summary>
static class CouponScripts
{
    public const string MailTitle = "Coupon Reward";

    [Script(nameof(Script.Coupons.InputCoupon))]
    static object Redeem(Character character, ServerOptions options, string couponNO)
    {
        var code = couponNO.Trim().ToUpperInvariant();
        var coupon =
            options.Coupons.FirstOrDefault(coupon =>
                string.Equals(coupon.Code, code, StringComparison.OrdinalIgnoreCase)
            ) ?? throw new Refusal(eError.CouponUnknown);
        var uses = character.State<CouponUses>();
        Refusal.Unless(!uses.Codes.Contains(code), eError.CouponUsed);
        Refusal.Unless(!uses.Types.Contains(coupon.Type), eError.CouponSameType);
        character.Mailbox.Post(
            character.Store.Now,
            MailTitle,
            "Thank you for playing. Here is the reward of your coupon.",
            [.. coupon.Rewards.Select(Reward)]
        );
        uses.Codes.Add(code);
        uses.Types.Add(coupon.Type);
        return new { };
    }

    public static LetterReward Reward(LetterRewardSetting reward) =>
        reward.Kind switch
        {
            "Gold" => LetterReward.Gold(reward.Amount),
            "Gems" => LetterReward.Gems(reward.Amount),
            "Stamina" => LetterReward.Stamina(reward.Amount),
            _ => LetterReward.Of(GameTables.Item(reward.Item), reward.Amount),
        };
}
