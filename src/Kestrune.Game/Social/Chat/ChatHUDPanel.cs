namespace Kestrune.Game.Social.Chat;

/// <summary>The macro buttons of a HUD, each of which says a stored phrase.</summary>
public sealed class ChatHUDPanel : SingletonParent
{
    const float MacroCoolTime = 5;

    [Bound]
    public SceneObject MacroButtonGroup,
        MacroSetButton;

    /// <summary>One for each button; they fill up as the buttons rest.</summary>
    [Bound]
    public Image[] MacroCoolTimeSprite;

    [Bound]
    public Label MacroNoticeText;

    /// <summary>Written and read by the scenes: 2 keeps their buttons inert, 3 follows a duplicate login.</summary>
    public int ChattingViewStatus = 1;

    // A time rather than a task, which hiding the HUD would end with the buttons still resting.
    float restedAt;

    public static ChatHUDPanel? Get => World.Find<ChatHUDPanel>();

    public bool CoolTime_On => Clock.Time >= restedAt;

    public static bool FullChat() => GameInformation.FullChattingView == 1;

    public void UpdateMacroText() =>
        MacroNoticeText.Text = Localization.Get(MacroString.status == CharStatus.LOBBY ? "Lobby." : "Battle.");

    public void OutputMacroButtonClick(int inum)
    {
        var phrase = MacroString.Current[inum];
        if (FullChat() || string.IsNullOrEmpty(phrase) || !CoolTime_On || GameInformation.SceneName == "WorldMap")
            return;
        Speech.Say(
            phrase,
            SelectChatFunc.selectedItemIndex == EChattingType.PARTY ? EChattingType.PARTY : EChattingType.NORMAL
        );
        restedAt = Clock.Time + MacroCoolTime;
    }

    public void OnMacroButtonClick()
    {
        if (FullChat())
            return;
        ActiveScreen.PlayButtonSFX();
        Screens.Show(MacroSettingPanel.Panel);
    }

    public void OnChatButtonClick(bool Up)
    {
        if (Up)
            ChatContent.Get.IfExists()?.ToggleFullView();
    }

    protected override void OnFirstFrame()
    {
        UpdateMacroText();
        ChatUI.isShow = true;
        if (GameInformation.SceneName != "ArenaField")
            return;
        MacroButtonGroup.SetActive(false);
        MacroSetButton.SetActive(false);
        MacroNoticeText.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The open window's input takes the buttons' place.
        Owner.GetOrAdd<CanvasGroup>().Alpha = FullChat() ? 0 : 1;
        foreach (var rest in MacroCoolTimeSprite)
            rest.Fill = Maths.Clamp01(1 - (restedAt - Clock.Time) / MacroCoolTime);
    }
}
