namespace Kestrune.Game.Account.Title;

/// <summary>The choice of account, offered until one kind has been used on this device.</summary>
public sealed class LoginButtons : Component
{
    const float ButtonWidth = 288;

    // A sign-in begun shuts the first two; the guest's button is the third, which keeps its state, so that a refused
    // game-services sign-in leaves the guest's way open.
    [Bound]
    Button googleLoginBtn,
        kakaoLoginBtn,
        facebookLoginBtn;

    public static LoginButtons Build() =>
        Kit.Part<LoginButtons>(s =>
            Kit.Row(
                    s.googleLoginBtn = Choice("GameServicesLogin", "Game Services", Icons.Crown, Tone.Blue, OnServices),
                    s.facebookLoginBtn = Choice("GuestLogin", "Play as Guest", Icons.Player, Tone.Gold, OnGuest),
                    s.kakaoLoginBtn = Choice("SocialLogin", "Social Account", Icons.Friends, Tone.Slate, OnSocial)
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
