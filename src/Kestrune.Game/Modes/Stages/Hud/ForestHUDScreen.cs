using System.Globalization;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>The hero's bars and purse during a battle, and the pause button.</summary>
public class ForestHUDScreen : BattleHUDScreen
{
    public const string Panel = ScreenNames.FOREST_HUD_SCREEN_STRING;

    const string Purse = "PlayerCurrencyContainer";
    const string ExperienceBar = "EXP|Slider";

    [Bound]
    public Label goldValue,
        gemValue,
        staminaValue,
        expPercentage;

    [Bound]
    public Image expBar;

    [Bound]
    public PartyView partyPopUp;

    /// <summary>The ready phrases, which a lone hero has nobody to call out to.</summary>
    [Bound]
    SceneObject macroBar;

    public static ForestHUDScreen? Current => Screens.Find<ForestHUDScreen>(Panel);

    /// <summary>Brings it back after a defeat has hidden it.</summary>
    public static void Restore()
    {
        Current.IfExists()?.SetActive(true);
        Current.IfExists()?.DrawPurse();
    }

    public override void Show()
    {
        base.Show();
        InitializePlayerData();
        if (!IsForestTutorialDones && Screens.Exists(HandTutorialScreen.Panel))
            Screens.Show(HandTutorialScreen.Panel);
        if (PartyID != "")
        {
            partyPopUp.SetActive(true);
            partyPopUp.DataUpdate();
        }
        macroBar.SetActive(Multiplayer.IsConnected);
        Owner[Purse].SetActive(!BattleScene.IsArena);
        Owner[ExperienceBar].SetActive(!BattleScene.IsArena);
    }

    /// <summary>
    /// Also refills the hero's HP. The figures read as they stand, the MP with group marks, until the bars are next
    /// redrawn in whole points.
    /// </summary>
    public void InitializePlayerData()
    {
        playerName.Outline = new Outline(Color.Black, 2);
        CurHp = MaxHp;
        (playerName.Text, playerLevel.Text) = (FinalUsername, PlayerLevel.ToString());
        (hpNumerator.Text, hpDenominator.Text) = (FloatText.General(CurHp), FloatText.General(MaxHp));
        hpSlider.Fill = CurHp / MaxHp;
        (mpNumerator.Text, mpDenominator.Text) = (
            CurMp.ToString("N0", CultureInfo.InvariantCulture),
            FloatText.General(MaxMp)
        );
        mpSlider.Fill = CurMp / MaxMp;
        DrawPurse();
        InitializeEXPSlider();
    }

    public virtual void InitializeEXPSlider()
    {
        expBar.Fill = Expirience / RequiredExp.ElementAtOrDefault(GameManager.Instance.GetPlayerLevel());
        expPercentage.Text = ExperienceText.Of(expBar.Fill);
    }

    /// <returns>The bar's fill.</returns>
    public float DrawHp() => Draw(hpSlider, hpNumerator, CurHp, MaxHp);

    /// <returns>The bar's fill.</returns>
    public float DrawMp() => Draw(mpSlider, mpNumerator, CurMp, MaxMp);

    public void DrawPurse() =>
        (goldValue.Text, gemValue.Text, staminaValue.Text) = (
            PlayerGold.ToString("n0"),
            $"{PlayerGem}",
            $"{PlayerStamina}/{PlayerMaxStamina}"
        );

    public void OnPauseClick()
    {
        if (ForestGenerator.isStartLoading || GeneratorParent.Current is not { } driver)
            return;
        PlayButtonSFX();
        if (IsUpgradeEquipmentTutorialDone)
            OpenMenu(driver);
        else
            PauseOnTutorialQuestion(driver);
        driver.ShowControls(false);
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<ForestHUDScreen>(s =>
                [
                    s.PlayerCard(BuffUI.Build()),
                    s.partyPopUp = PartyView.Build(12, -176),
                    Kit.CurrencyBar(
                            Kit.Gold(s.goldValue = Kit.Amount()),
                            Kit.Gems(s.gemValue = Kit.Amount()),
                            Kit.Stamina(s.staminaValue = Kit.Amount().Named("StaminaValueLabel")),
                            onHud: true
                        )
                        .Named(Purse)
                        .AtPurseCorner(),
                    s.expBar = Kit.Gauge(Palette.Experience, 20)
                        .Holding(s.expPercentage = Kit.Label(Style.HudSmall).Sized(0, 0).Stretched(new Insets(0, -3)))
                        .Named(ExperienceBar)
                        .Wide(464)
                        .Pinned(Anchor.TopRight, -88, -60),
                    Kit.IconButton(Icons.Pause, s.OnPauseClick, size: 64)
                        .Named("PauseButton")
                        .Pinned(Anchor.TopRight, -14, -8)
                        .OnKeys(Key.Tab),
                    s.macroBar = ChatHUDPanel.MacroBar(),
                ]
            )
            .AsRoot();

    /// <summary>
    /// The points rounded to whole ones; the maximum as it stands once those would pass it, and 0 for none left.
    /// </summary>
    public static string Figure(float current, float most)
    {
        var whole = Maths.RoundToInt(current);
        return most < whole ? FloatText.General(most)
            : current > 0 ? Counts.Of(whole)
            : "0";
    }

    static float Draw(Image bar, Label figure, float current, float most)
    {
        figure.Text = Figure(current, most);
        return bar.Fill = current / most;
    }

    // A party's battle, and the arena's, goes on behind the menu: the arena's at full pace.
    static void OpenMenu(GeneratorParent driver)
    {
        var isSolo = PartyID == "" && partyMembersName.Count == 0;
        Screens.Show(PauseScreen.Panel);
        if (!BattleScene.IsRaid)
            ChatUI.chatUi.IfExists()?.hideChatUI = true;
        if (BattleScene.IsArena)
        {
            if (driver is ArenaGenerator arena)
                arena.HideUI();
            Clock.TimeScale = 1;
            return;
        }
        driver.IsPause |= isSolo;
        // Only a stage's switches stop answering: the raid's stay as they are, as the menu's resume leaves them.
        if (!BattleScene.IsRaid)
            driver.EnableAutoPlayButtons(false);
        if (isSolo || !Multiplayer.IsConnected)
            Clock.TimeScale = 0;
    }

    static void PauseOnTutorialQuestion(GeneratorParent driver)
    {
        OfferToSkipTutorial();
        driver.EnableAutoPlayButtons(false);
        (driver.IsPause, Clock.TimeScale) = (true, 0);
    }
}
