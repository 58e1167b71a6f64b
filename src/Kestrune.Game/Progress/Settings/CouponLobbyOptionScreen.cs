namespace Kestrune.Game.Progress.Settings;

/// <summary>The field and the button that redeem a coupon.</summary>
public sealed class CouponLobbyOptionScreen : Component
{
    [Bound]
    TextField m_pInputField;

    public static CouponLobbyOptionScreen Build() =>
        Kit.Part<CouponLobbyOptionScreen>(s =>
            Kit.Row(
                Kit.Icon(Icons.Ticket),
                s.m_pInputField = Kit.Input("Input Coupon Number"),
                Kit.SmallButton("Redeem", s.OnClick, Tone.Green)
            )
        );

    public void Init() => m_pInputField.Changed.Listen(Upper);

    void Upper(string text) => m_pInputField.Text = text.ToUpperInvariant();

    void OnClick() => NotBuilt.Yet("coupons");
}
