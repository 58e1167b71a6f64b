namespace Kestrune.Game.Social.Chat;

/// <summary>The macro buttons of a HUD, each of which says a stored phrase.</summary>
public sealed class ChatHUDPanel : SingletonParent
{
    const float MacroCoolTime = 5;
    const float MacroSize = 48;

    /// <summary>The macro buttons stand a little see-through over the scene, white at 179 of 255.</summary>
    public static readonly Color ButtonTint = new(1, 1, 1, 0.7019608f);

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

    public const int AfterDuplicateLogin = 3;

    // A time rather than a task, which hiding the HUD would end with the buttons still resting.
    float restedAt;

    /// <summary>The macro buttons, which place themselves beside the chat button. A HUD lists this among its children.</summary>
    [Template(nameof(ChatHUDPanel))]
    public static ChatHUDPanel MacroBar() =>
        Kit.Part<ChatHUDPanel>(s =>
        {
            s.MacroCoolTimeSprite = new Image[MacroString.ChatingCount];
            s.MacroButtonGroup = Kit.Row([.. Kit.Many(MacroString.ChatingCount, slot => MacroButton(s, slot))])
                .Spaced(ChattingManager.Margin)
                .Named("MacroButtonGroup");
            s.MacroSetButton = Kit.IconButton(Icons.Edit, s.OnMacroButtonClick, size: MacroSize)
                .Named("MacroSetButton");
            s.MacroNoticeText = Kit.Label(Style.HudSmall).Named("MacroNoticeText");
            var bar = Kit.Row(s.MacroButtonGroup, s.MacroSetButton, s.MacroNoticeText)
                .Spaced(ChattingManager.Margin)
                .Pinned(Anchor.Bottom);
            bar.Box.Pivot = Vector2.Zero;
            return bar.At(
                    -ChattingManager.Width / 2 + ChattingManager.ButtonSize + ChattingManager.Margin,
                    ChattingManager.Margin
                )
                .Owner.Add<MacroString>();
        });

    static Button MacroButton(ChatHUDPanel panel, int slot)
    {
        var face = panel.MacroCoolTimeSprite[slot] = Ui.Image($"Macro{slot + 1}", Frames.RoundBlue)
            .Sized(MacroSize, MacroSize);
        (face.Backdrop, face.FillFrom, face.Color) = (Tone.Slate.RoundFace, FillFrom.Clockwise, ButtonTint);
        return Ui.Button(
            face.Holding(Kit.Label($"{slot + 1}", Style.Hud).At(0, 2)),
            panel.OutputMacroButtonClick,
            slot
        );
    }

    public static ChatHUDPanel? Get => World.Find<ChatHUDPanel>();

    public bool CoolTime_On => Clock.Time >= restedAt;

    public static bool FullChat() => GameInformation.FullChattingView == 1;

    public void UpdateMacroText() =>
        MacroNoticeText.Text = Localization.Get(MacroString.status == CharStatus.LOBBY ? "Lobby." : "Battle.");

    public void OutputMacroButtonClick(int inum)
    {
        var phrase = MacroString.Current[inum];
        if (FullChat() || string.IsNullOrEmpty(phrase) || !CoolTime_On || GameInformation.SceneName == Scenes.WorldMap)
            return;
        Speech.SayPhrase(phrase);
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
        if (!BattleScene.IsArena)
            return;
        MacroButtonGroup.SetActive(false);
        MacroSetButton.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The open window's input takes the buttons' place.
        Owner.GetOrAdd<CanvasGroup>().Alpha = FullChat() ? 0 : 1;
        foreach (var rest in MacroCoolTimeSprite)
            rest.Fill = Maths.Clamp01(1 - (restedAt - Clock.Time) / MacroCoolTime);
    }
}
