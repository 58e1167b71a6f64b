using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>The guild war's player panel: name, level, HP and MP with their numbers, gold and gems, and pause.</summary>
public sealed class GuildHUDScreen : BattleHUDScreen
{
    public const string Panel = ScreenNames.GUILD_HUD_SCREEN_STRING;

    const float CurrencyGap = 28;

    /// <summary>The war's panel stands a fifth smaller than it is laid out, from its first showing.</summary>
    const float HudScale = 0.8f;

    [Bound]
    public Label goldValue,
        gemValue;

    public static GuildHUDScreen? Current => Screens.Find<GuildHUDScreen>(Panel);

    // After the screen stack has placed it at full size.
    protected override void OnFirstFrame() => Owner.LocalScale = new Vector3(HudScale);

    public override void Show()
    {
        InitializePlayerData();
        base.Show();
    }

    public void InitializePlayerData()
    {
        (playerName.Text, playerLevel.Text) = (FinalUsername, PlayerLevel.ToString());
        PlayerUpdate();
        (goldValue.Text, gemValue.Text) = ($"{PlayerGold}", $"{PlayerGem}");
    }

    /// <summary>Unlike the stages' bars, the numbers are not held to the maximum.</summary>
    public void PlayerUpdate()
    {
        (hpNumerator.Text, hpDenominator.Text) = (Whole(CurHp), Whole(MaxHp));
        hpSlider.Fill = CurHp / MaxHp;
        (mpNumerator.Text, mpDenominator.Text) = (Whole(CurMp), Whole(MaxMp));
        mpSlider.Fill = CurMp / MaxMp;
    }

    public void OnPauseButtonClick()
    {
        if (GuildGenerator.guildGenerator is not { } driver)
            return;
        if (IsUpgradeEquipmentTutorialDone)
        {
            Screens.Show(PauseScreen.Panel);
            ChatUI.chatUi.IfExists()?.hideChatUI = true;
        }
        else
            OfferToSkipTutorial();
        driver.IsPause = true;
        driver.ShowControls(false);
        driver.EnableAutoPlayButtons(false);
        Clock.TimeScale = 0;
    }

    /// <summary>The war's panel has no chat of its own.</summary>
    public void OnChatButtnClick() { }

    static string Whole(float points) => Counts.Of(Maths.RoundToInt(points));

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<GuildHUDScreen>(s =>
                [
                    s.PlayerCard(),
                    .. Kit.Corners(
                        // The gem's icon stands out past its pill's left edge, into the gap.
                        Kit.CurrencyBar(
                                Kit.Gold(s.goldValue = Kit.Amount()),
                                Kit.Gems(s.gemValue = Kit.Amount()),
                                onHud: true
                            )
                            .Spaced(CurrencyGap)
                            .Named("PlayerCurrencyContainer"),
                        Kit.IconButton(Icons.Pause, s.OnPauseButtonClick, size: 64).Named("PauseButton").OnKeys(Key.Tab)
                    ),
                    TestBackbutton.Build().Pinned(Anchor.TopRight, -14, -84),
                ]
            )
            .AsRoot();
}
