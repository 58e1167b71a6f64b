namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>A coupon typed in the settings, whose reward comes by mail.</summary>
    public static class Coupons
    {
        public static readonly Script InputCoupon = new("Mail/renew_Input_CouponNumber.php", "coupon");

        public static class Field
        {
            public const string Code = "couponNO";
        }

        /// <summary>What the one reply code says on success; refusals are <c>eError.Coupon…</c>.</summary>
        public const int Redeemed = 1;
    }
}
