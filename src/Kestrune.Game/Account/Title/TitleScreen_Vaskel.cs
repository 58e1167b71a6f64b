/*
 * Builds the title's canvas with its tap area, login buttons and agreement hidden, and switches
 * those parts on as sign-in advances. Create wires the parts and returns a hidden root, which
 * Activate shows. OnCreated then loads the stored options into GameInformation, and OnFirstFrame
 * ends in NextTitle, which shows the picture and legal notice. TapToFadeIn holds this component
 * and destroys its owner once the character selection opens.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Title;

/// <summary>The overlay that ends the boot and covers the character selection until the player has signed in.</summary>
public sealed class TitleScreen_Vaskel : Component
{
    const string OptionPrefix = "GameInformation.";
    const float DefaultPotionThreshold = 0.5f;

    [Bound]
    public SceneObject titleScreen1_Extension,
        tapToFadeIn,
        agreement,
        statusBar,
        legalNotice;

    [Bound]
    public LoginButtons loginButtons;

    /// <summary>The title's inactive root, for the boot scene to list among its own.</summary>
    /// <param name="picture">Widgets that fill the screen.</param>
    public static TitleScreen_Vaskel Create(SceneObject picture) =>
        Kit.Part<TitleScreen_Vaskel>(s =>
            {
                // The tap area and the canvas share this one player; ProceedToCharSelect moves it
                // to the selection before destroying the title, so the music outlives it.
                var music = new SceneObject("TitleMusic").Add<SoundPlayer>();
                var root = Ui.Canvas(
                    "Title",
                    order: 0,
                    s.titleScreen1_Extension = picture,
                    s.legalNotice = Kit.Label("Kestrune. All rights reserved.", Style.HudSmall)
                        .Pinned(Anchor.Bottom, 0, 6),
                    s.statusBar = Kit.Layer(TapPrompt.Build()).Untouchable().Named("StatusBar").Hidden(),
                    s.tapToFadeIn = TapToFadeIn.Build(s, music).Hidden(),
                    s.loginButtons = LoginButtons.Build().Hidden(),
                    s.agreement = Agreement.Build().Hidden(),
                    music
                );
                root.Owner.Add<TitleScreen_DontDestroy>();
                return root;
            })
            .Named("TitleScreenGenerator")
            .Hidden();

    public void Activate() => SetActive(true);

    public void ChecNewLogIn()
    {
        // With the agreement already done, IsNewLogin is left untouched too.
        if (IsAgreementDone)
            return;
        agreement.SetActive(true);
        LobbyNotificationData.Instance.IsNewLogin = true;
    }

    public void NextTitle()
    {
        titleScreen1_Extension.SetActive(true);
        legalNotice.SetActive(true);
    }

    public void OfferLoginButtons()
    {
        // Hides only the TapPrompt, the layer's first child; the status bar itself stays as it
        // was.
        statusBar[0].SetActive(false);
        loginButtons.SetActive(true);
        loginButtons.Allow(true);
    }

    /// <summary>After a failed sign-in, brings back whatever began it.</summary>
    public void OfferRetry()
    {
        // Active buttons mean that sign-in began from them; otherwise it began from the tap area,
        // which hides itself when tapped.
        if (loginButtons.Owner.Active)
            loginButtons.Allow(true);
        else
            tapToFadeIn.SetActive(true);
    }

    protected override void OnCreated()
    {
        isFromTitleScreen = true;
        SoundManager.Instance.UpdateVolume();
        // A stored 1 switches an option on; any other value leaves it as it was.
        AutoHPPotionIsOn |= Option(nameof(AutoHPPotionIsOn), 1) == 1;
        // The fallback of 1 means that an option never stored is switched on as well.
        AutoMPPotionIsOn |= Option(nameof(AutoMPPotionIsOn), 1) == 1;
        Partyinvite |= Option(nameof(Partyinvite), 1) == 1;
        Tradeinvite |= Option(nameof(Tradeinvite), 1) == 1;
        Bossinvite |= Option(nameof(Bossinvite), 1) == 1;
        // Unlike the switches, the thresholds are overwritten, with 0.5 when nothing is stored.
        AutoHPPotionValue = Option(nameof(AutoHPPotionValue), DefaultPotionThreshold);
        AutoMPPotionValue = Option(nameof(AutoMPPotionValue), DefaultPotionThreshold);
    }

    protected override void OnFirstFrame()
    {
        Skip.SkipAgre();
        Skip.GetPlayTime();
        NextTitle();
    }

    /// <summary>
    /// Keys come from the field names, as in "GameInformation.Partyinvite", so renaming a field
    /// loses its stored value.
    /// </summary>
    static float Option(string name, float fallback) => SettingsStore.GetFloat(OptionPrefix + name, fallback);
}

public sealed class TitleScreen_DontDestroy : Component
{
    protected override void OnCreated() => Owner.SurviveSceneLoads();
}
