namespace Kestrune.Game.Progress.Settings;

/// <summary>The field and the button that redeem a coupon. The server checks the code and sends its reward by mail.</summary>
public sealed class CouponLobbyOptionScreen : Component
{
    /// <summary>Message 1 stands unused: no reply chooses it.</summary>
    public static readonly string[] couponMessage =
    [
        "Check Mail Box",
        "Over expiration date",
        "Just can one time use same type",
        "Wrong Number.\nPlease check number",
        "Already used it.\nPlease check number",
    ];

    [Bound]
    TextField m_pInputField;

    [Bound]
    Button m_pInputButton;

    public static CouponLobbyOptionScreen Build() =>
        Kit.Part<CouponLobbyOptionScreen>(s =>
            Kit.Row(
                Kit.Icon(Icons.Ticket),
                s.m_pInputField = Kit.Input("Input Coupon Number").Named("CouponField"),
                s.m_pInputButton = Kit.SmallButton("Redeem", s.OnClick, Tone.Green).Named("RedeemButton")
            )
        );

    public void Init() => m_pInputField.Changed.Listen(Upper);

    void Upper(string text) => m_pInputField.Text = text.ToUpperInvariant();

    public void OnClick()
    {
        SoundManager.Instance.PlaySFX(AudioNames.BUTTON_TAP_SFX);
        StartTask(CorLoadCoupon());
    }

    /// <summary>
    /// A second tap while the first is on its way is dropped by the transport. Only the code of a redeemed coupon says
    /// so; any other code that is no refusal of its own is shown with the transport's text.
    /// </summary>
    public IEnumerator CorLoadCoupon()
    {
        yield return Request
            .To(Script.Coupons.InputCoupon)
            .With(Script.Coupons.Field.Code, m_pInputField.Text)
            .Blocking()
            .SucceedsWhen(code => code == Script.Coupons.Redeemed)
            .OnCode(eError.CouponSameType, () => Dialogs.Message(couponMessage[2]))
            .OnCode(eError.CouponUnknown, () => Dialogs.Message(couponMessage[3]))
            .OnCode(eError.CouponUsed, () => Dialogs.Message(couponMessage[4]))
            .OnSuccess(() => Dialogs.Message(couponMessage[0]));
    }
}
