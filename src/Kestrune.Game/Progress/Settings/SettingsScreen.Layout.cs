/*
 * Builds the settings window as a tree of Kit elements and wires it to the screen's handlers.
 * Build makes the frame and calls one builder for each page; those assemble their rows from the
 * small helpers below. While the tree is built, assignments and out arguments fill the screen's
 * bound fields, which the screen's other half later reads and writes. Stored values are not read
 * here: the screen's Show sets the sliders' and switches' states afterwards.
 */
namespace Kestrune.Game.Progress.Settings;

partial class SettingsScreen
{
    /// <summary>A row with a slider, so that those of a page line up.</summary>
    public static ListLayout Level(Sprite icon, SceneObject head, Slider slider, out Label figure) =>
        Kit.Row(
                Kit.Icon(icon, 40),
                Kit.Row(head).Aligned(Anchor.Left).Wide(80),
                slider,
                figure = Kit.Amount().Aligned(Anchor.Right).Wide(84)
            )
            .Spaced(8);

    /// <summary>
    /// The order of the tabs is a contract: Turn selects them by index, with Gameplay at 0 and
    /// Account at 1. Wallet is a plain button beside them, so opening it leaves the lit tab as it
    /// was. The three pages must share one parent, because the screen's Show(page) activates the
    /// given page and deactivates its siblings. Gameplay alone starts visible, matching the tab
    /// that the screen takes as chosen when it records the two tab pictures.
    /// </summary>
    [Template(SettingsScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<SettingsScreen>(s =>
            Kit.Window(
                    "Settings",
                    Kit.Row(
                            s.tabs = Kit.Tabs(
                                    ("Gameplay", s.OnGameplayButtonClick),
                                    ("Account", s.OnAccountButtonClick)
                                )
                                .FillWidth(),
                            Kit.Button("Wallet", s.OnWalletButtonClick, Tone.Slate, Icons.Chest).Named("Wallet")
                        )
                        .Spaced(16),
                    Kit.Pages(s.gameplay = Gameplay(s), s.account = Account(s).Hidden(), s.wallet = Wallet(s).Hidden()),
                    Kit.Row(
                        Kit.Button("Character Select", s.OnReturnToCharSelectButtonClick, icon: Icons.Player).Growing(),
                        Kit.Button("Log Out", s.OnLogOutButtonClick, Tone.Slate, Icons.Key).Growing(),
                        Kit.Button("Exit Game", s.OnExitButtonClick, Tone.Red, Icons.Door).Growing()
                    )
                )
                .Sized(960, 600)
                .Closable(s.OnBackButtonClick)
        );

    /// <summary>
    /// Each volume row hands over both slider and figure, since ShowVolume updates them together: a
    /// volume of 0.5 reads "50%". The invitation rows hand over their labels too, because the
    /// screen replaces these captions with localized text, except on the world map, where it
    /// returns earlier and the captions given here remain.
    /// </summary>
    static ListLayout Gameplay(SettingsScreen s) =>
        Kit.Row(
            Kit.Column(
                    Section(
                        "Volume",
                        Level(
                            Icons.Music,
                            Kit.Label("Music"),
                            s.bgmSlider = Kit.Slider(s.OnBGMSliderChange).Named("MusicSlider"),
                            out s.bgmPercentage
                        ),
                        Level(
                            Icons.Sound,
                            Kit.Label("Effects"),
                            s.sfxSlider = Kit.Slider(s.OnSFXSliderChange).Named("EffectsSlider"),
                            out s.sfxPercentage
                        )
                    ),
                    Section(
                        "Automatic potions",
                        s.hpRow = AutoPotionRow.Build(isHp: true, s.OnHPSliderChange, s.OnHPToggleClick),
                        s.mpRow = AutoPotionRow.Build(isHp: false, s.OnMPSliderChange, s.OnMPToggleClick)
                    )
                )
                .Wide(496)
                .FillHeight(),
            Section(
                "Invitations",
                Option(
                    "Deny invite party",
                    Icons.Party,
                    s.OnPartyRefuseToggleClick,
                    out s.Partyinvite,
                    out s.m_partyDenyText
                ),
                Option(
                    "Deny request trade",
                    Icons.Trade,
                    s.OnTradeRefuseToggleClick,
                    out s.Tradeinvite,
                    out s.m_tradeDenyText
                ),
                Option(
                    "Deny invite boss raid",
                    Icons.Boss,
                    s.OnBossRaidRefuseToggleClick,
                    out s.Bossinvite,
                    out s.m_raidDenyText
                )
            )
        );

    /// <summary>
    /// The player number and the sign-in pictures stay unfilled here; OnAccountButtonClick sets
    /// them whenever the tab is opened. The coupon panel has to be assigned during the build, as
    /// OnCreated calls Init on it.
    /// </summary>
    static ListLayout Account(SettingsScreen s)
    {
        var page = Kit.Column(
            Kit.Row(
                    Section(
                        "Account",
                        Kit.Stat("Player number", s.playerId = Kit.Amount(), Icons.Player),
                        Kit.Stat(
                            "Sign-in services",
                            Kit.Row(
                                    Service("GameServices", out s.google),
                                    Service("SocialNetwork", out s.socialNetwork)
                                )
                                .Spaced(8),
                            Icons.Key
                        )
                    ),
                    Section(
                        "Options",
                        AccountOption(
                            s,
                            "Others as silhouettes",
                            Icons.Friends,
                            eToggleEvent.eCharacter_Shadow,
                            out var shadow
                        ),
                        AccountOption(s, "Push messages", Icons.Megaphone, eToggleEvent.ePushMessage, out var push)
                    )
                )
                .FillHeight(),
            Kit.Inset(Kit.Heading("Coupon"), s.m_pCouponLobbyOptionScreen = CouponLobbyOptionScreen.Build())
        );
        // The page is built first because its out arguments supply these two toggles. The screen's
        // Show finds each by its key name to set the saved state, so a key renamed only here would
        // leave its switch without that state.
        s.AccountToggles =
        [
            new() { KeyName = "Shadow", toggle = shadow },
            new() { KeyName = "PushMessage", toggle = push },
        ];
        return page;
    }

    /// <summary>
    /// ShowReward writes the label, first with zeros from OnCreated and then with the server's
    /// reply; a reply of "0" leaves the text as it stands.
    /// </summary>
    static Image Wallet(SettingsScreen s) =>
        Section("Ranking reward", Kit.Spacer(), Kit.Icon(Icons.Chest, 144), s.pesoValue = Kit.Title(), Kit.Spacer());

    static Image Section(string heading, params SceneObject[] rows) =>
        Kit.Inset([Kit.Heading(heading), .. rows]).Aligned(Anchor.Top).FillHeight();

    /// <summary>
    /// For rows whose caption is never rewritten, so the label is dropped.
    /// </summary>
    static ListLayout Option(string caption, Sprite icon, Action<bool>? onChanged, out Toggle toggle) =>
        Option(caption, icon, onChanged, out toggle, out _);

    static ListLayout Option(
        string caption,
        Sprite icon,
        Action<bool>? onChanged,
        out Toggle toggle,
        out Label label
    ) =>
        Kit.Row(
                Kit.Icon(icon, 40),
                label = Kit.Label(caption).Aligned(Anchor.Left).FillWidth(),
                toggle = Kit.Switch(onChanged).Named($"{caption} switch")
            )
            .Spaced(8);

    /// <summary>Its toggle's name ends in the digit of what it does.</summary>
    static ListLayout AccountOption(SettingsScreen s, string caption, Sprite icon, eToggleEvent kind, out Toggle toggle)
    {
        var row = Option(caption, icon, null, out toggle);
        // Replaces the name that Option gave. OnAgreementButtonClick reads only the last
        // character, so an event numbered 3 comes back from "AccountToggle3" as 3, but one
        // numbered 12 would come back as 2. A name ending in a letter is read as eNone, and
        // nothing is saved.
        toggle.Named($"AccountToggle{(int)kind}");
        // Bound here instead of passed to Option, because the handler needs the toggle itself for
        // its name and state, not just the new value.
        toggle.Changed.Bind(s.OnAgreementButtonClick, toggle);
        return row;
    }

    /// <summary>A sign-in button, whose picture the account tab takes from the bundle.</summary>
    static Button Service(string name, out Image picture)
    {
        // Built without a picture, which ShowPicture supplies through the image handed out below.
        // A tap only plays the button sound.
        var button = Kit.IconButton(null, ActiveScreen.PlayButtonSFX, size: 44).Named(name);
        picture = button.Image;
        return button;
    }
}
