using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>
/// The battle scenes' menu: fight on, or give the run up. The HUD's button has already stopped the battle. Escape
/// answers its question No, or else closes the menu and leaves the battle stopped, the HUD's button there to open it
/// again.
/// </summary>
public sealed class PauseScreen : ActiveScreen
{
    public const string Panel = ScreenNames.PAUSE_SCREEN_STRING;

    const int Order = 5;

    [Bound]
    SceneObject Notice;

    public override void Show()
    {
        base.Show();
        Manager.UiRoot.SortingOrder = Order;
    }

    /// <summary>This alone leaves the battle paused.</summary>
    public override void OnBack()
    {
        // Kept: the screens go back to the order that the battle's scene gives them, not to 0. At 0 they would lie
        // under the battle's controls, and the fallen hero's dialog, or any other after the menu, would be drawn under
        // the buttons that go on taking its taps (fault: a plainly wrong result).
        Manager.UiRoot.SortingOrder = ScreenPlacement.RootOrder;
        Screens.Close(Panel);
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Modal<PauseScreen>(s =>
            Kit.Window(
                    "Paused",
                    Kit.MainButton("Resume", s.OnResumeClick, Icons.Play).Sized(344, 68).OnKeys(Key.Tab),
                    Kit.Button("Return to Town", s.OnBackToVillageClick, icon: Icons.Home).Sized(344, 68)
                )
                .OnBackKey(s.OnBack)
        );
        var question = Kit.Window(
            "Return to Town",
            Kit.Message("Leave the battle? Its rewards will be lost."),
            Kit.Row(
                Kit.Button("Yes", screen.OnNoticeYesClick, Tone.Red),
                Kit.Button("No", screen.OnNoticeNoClick).OnBackKey()
            )
        );
        return screen.Holding(screen.Notice = Kit.Scrim(question).Tinted(Color.Clear).Named("Notice").Hidden());
    }

    // The raid and the arena give back their controls alone; a stage, and any other battle, its auto-play switches too.
    void OnResumeClick()
    {
        PlayButtonSFX();
        if (!BattleScene.IsRaid)
            ChatUI.chatUi.IfExists()?.hideChatUI = false;
        if (BattleScene.IsRaid || BattleScene.IsArena)
            StagePrompts.Resume();
        else
            StagePrompts.ResumeFromPause();
        OnBack();
    }

    void OnBackToVillageClick()
    {
        if (BattleScene.IsArena)
        {
            ArenaPrompts.ReturnToLobby();
            return;
        }
        PlayButtonSFX();
        CoroutineHandler.RunCoroutine(ServerFunction.Save.SavePotion());
        Notice.SetActive(true);
    }

    void OnNoticeNoClick()
    {
        PlayButtonSFX();
        Notice.SetActive(false);
    }

    /// <summary>
    /// Kept: a stage's party is left at the yes, and its members are told. Emptied at the button, before the
    /// question, a player who answers no fights on in a party he is no longer in; emptied here alone, the others would
    /// keep one who has gone home in their party, count him at the clear and wait for him on the map (fault: a plainly
    /// wrong result).
    /// </summary>
    void OnNoticeYesClick()
    {
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        if (BattleScene.IsStage)
            PartyListener.LeaveParty();
        GeneratorParent.Current.IfExists()?.ResetObject();
        BattleExit.LeaveRoom();
        BattleExit.ToTown();
    }
}
