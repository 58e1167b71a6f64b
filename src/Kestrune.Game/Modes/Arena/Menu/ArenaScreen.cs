using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Menu;

/// <summary>
/// The town's menu of duels against characters that fight on their own: AI against AI, the companion brawl and the
/// team battle. Each first asks the server for the player's place within the duel class.
/// </summary>
public sealed class ArenaScreen : ActiveScreen, ICornerPage, ICurrencyDisplay
{
    public const string Panel = ARENA_SCREEN_STRING;

    const string Refused = "0";
    const string NoResult = "no res";

    [Bound]
    public Button aiVsAiButton,
        companionBrawlButton,
        pvpButton;

    [Bound]
    public Label goldValueLabel,
        gemValueLabel,
        arenaPointsValueLabel;

    // Set by the achievements' go buttons, so that the next showing starts that mode.
    public bool isFromAchievementAiVsAi,
        isFromAchievementCompBrawlMode,
        isFromAchievementTeamBattleMode;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<ArenaScreen>(
            "Arena",
            s =>
                [
                    s.aiVsAiButton = Mode("AI vs AI", "ArenaBannerGold", Icons.Sword, s.OnAiVsAiButtonClick)
                        .Named("AiVsAi"),
                    s.companionBrawlButton = Mode(
                            "Companion Brawl",
                            "ArenaBannerBlue",
                            Icons.Companion,
                            s.OnCompanionBrawlButtonClick
                        )
                        .Named("CompanionBrawl"),
                    s.pvpButton = Mode("Team Battle", "ArenaBannerRed", Icons.Party, s.OnPVPButtonClick)
                        .Named("TeamBattle"),
                ]
        );
        return screen.WithCorners(
            Kit.Gold(screen.goldValueLabel = Kit.Amount(), screen.OnGoldPlusButtonClick),
            Kit.Gems(screen.gemValueLabel = Kit.Amount()),
            Kit.Stamina(screen.arenaPointsValueLabel = Kit.Amount(), screen.OnArenaPointsPlusButtonClick)
        );
    }

    /// <summary>A mode's name on its banner: white, since the gold of a heading would vanish on the gold banner.</summary>
    public static readonly Style ModeTitle = Style.Huge with { Size = 40, Color = Palette.Text };

    /// <summary>Each mode hangs as a banner of the arena's hall, in its own colour.</summary>
    static Button Mode(string caption, string banner, Sprite icon, Action onClick)
    {
        var button = Kit.Button(
            Tone.Blue,
            onClick,
            Kit.Column(Kit.Icon(icon, 128), Kit.Label(caption, ModeTitle)).Spaced(24)
        );
        button.Image.Sprite = Art.Sprite(Bundle.Arena, banner) ?? button.Image.Sprite;
        return button.Growing().FillHeight();
    }

    public override void Show()
    {
        base.Show();
        // The three modes stand apart before the first tap is heard, even on the frame that opens the menu.
        Layout.RebuildNow(Owner);
        InitializePlayerCurrencies();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_ARENA_MAIN_MENU, loop: true);
        if (isFromAchievementAiVsAi)
            (isFromAchievementAiVsAi, _) = (false, StartTask(ModeFlow(PVPHUDScreen.Panel)));
        else if (isFromAchievementCompBrawlMode)
            (isFromAchievementCompBrawlMode, _) = (false, StartTask(ModeFlow(PVPPetHUDScreen.Panel)));
        else if (isFromAchievementTeamBattleMode)
            (isFromAchievementTeamBattleMode, _) = (false, StartTask(ModeFlow(PVPGroupHUDScreen.Panel)));
    }

    /// <summary>The currencies; the label named for arena points shows stamina.</summary>
    public void InitializePlayerCurrencies()
    {
        goldValueLabel.Text = $"{GameInformation.PlayerGold}";
        gemValueLabel.Text = $"{GameInformation.PlayerGem}";
        arenaPointsValueLabel.Text = $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}";
    }

    void ICurrencyDisplay.RefreshCurrencies() => InitializePlayerCurrencies();

    public void OnAiVsAiButtonClick() => StartTask(ModeFlow(PVPHUDScreen.Panel));

    public void OnCompanionBrawlButtonClick() => StartTask(ModeFlow(PVPPetHUDScreen.Panel));

    public void OnPVPButtonClick() => StartTask(ModeFlow(PVPGroupHUDScreen.Panel));

    IEnumerator ModeFlow(string hudPanel)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        PlayButtonSFX();
        DYNAMIC_PVP_HUD_SCREEN_STRING = hudPanel;
        yield return ClassGroupRank();
    }

    /// <summary>The player's place within the duel class; then the mode's own screen.</summary>
    public IEnumerator ClassGroupRank()
    {
        string? reply = null;
        yield return LegacyRequest
            .To(Script.Arena.ClassGroupRank)
            .With(
                (Script.Arena.Field.Name, GameInformation.FinalUsername),
                (Script.Arena.Field.Class, GameInformation.PlayerClassRank)
            )
            .GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp)
            .OnReply(text => reply = text);
        Screens.Close(LoadingWindowScreen.Panel2);
        switch (reply)
        {
            case null:
                // Kept: with requests given up, the busy window goes with a word. Left open over the menu, nothing
                // would ever close it, and the menu could not be left (fault: a plainly wrong result, a screen that
                // cannot be left).
                Dialogs.Message("Not available at this time");
                break;
            case Refused:
                Dialogs.Message("Invalid Code");
                break;
            case NoResult:
                Dialogs.Message("No Data");
                break;
            default:
                GameInformation.PlayerRank = reply;
                OpenMode();
                break;
        }
    }

    static void OpenMode()
    {
        if (DYNAMIC_PVP_HUD_SCREEN_STRING == PVPHUDScreen.Panel)
            Screens.Show(AiVsAiScreen.Panel);
        else
            LobbyHUDScreen.Current.IfExists()?.ForArenaScreen();
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public override void OnBack()
    {
        LobbyHUDScreen.Current.IfExists()?.hudContainer.Owner.SetActive(true);
        base.OnBack();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY);
    }

    public void OnGoldPlusButtonClick() => LobbyHUDScreen.Current.IfExists()?.OnGoldPlusButtonClick();

    public void OnArenaPointsPlusButtonClick() => LobbyHUDScreen.Current.IfExists()?.OnStaminaPlusButtonClick();

    public void OnGemPlusButtonClick() { }

    public void OnMailButtonClick() { }

    public void OnSettingsButtonClick() => PageCorners.OpenSettings();
}
