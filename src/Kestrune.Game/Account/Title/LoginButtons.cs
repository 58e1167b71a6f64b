namespace Kestrune.Game.Account.Title;

/// <summary>The choice of account, offered until one kind has been used on this device.</summary>
public sealed class LoginButtons : Component
{
    const float ButtonWidth = 288;

    [Bound]
    Button googleLoginBtn,
        kakaoLoginBtn;

    public static LoginButtons Build() =>
        Kit.Part<LoginButtons>(s =>
            Kit.Row(
                    s.googleLoginBtn = Choice("GameServicesLogin", "Game Services", Icons.Crown, Tone.Blue, OnServices),
                    s.kakaoLoginBtn = Choice("GuestLogin", "Play as Guest", Icons.Player, Tone.Gold, OnGuest),
                    Choice("SocialLogin", "Social Account", Icons.Friends, Tone.Slate, OnSocial)
                )
                .Spaced(24)
                .Pinned(Anchor.Bottom, 0, 52)
        );

    public void Allow(bool allowed) => googleLoginBtn.Interactable = kakaoLoginBtn.Interactable = allowed;

    static Button Choice(string name, string caption, Sprite icon, Tone tone, Action onClick)
    {
        var button = Kit.Button(caption, null, tone, icon).Sized(ButtonWidth, 68).Named(name);
        button.Clicked.Bind(onClick);
        return button;
    }

    static void OnServices() => AccountLogin.Instance.Google_Login();

    static void OnGuest() => AccountLogin.Instance.GuestLogin();

    static void OnSocial() => AccountLogin.Instance.FB_Login();
}
