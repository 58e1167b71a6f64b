namespace Kestrune.Game.Social.Chat;

/// <summary>The macro buttons of a HUD, each of which says a stored phrase.</summary>
public sealed class ChatHUDPanel : SingletonParent
{
    const float MacroCoolTime = 5;
    const float MacroSize = 48;
    const string NumbersArt = "Numbers";
    const float NumberScale = 0.3f;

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

    /// <summary>Whether a macro may be sent: false while the buttons rest after one.</summary>
    public bool CoolTime_On = true;

    /// <summary>How long the buttons have rested, and the fill of their rest images.</summary>
    float fTime,
        FillAmount;

    const int OwnChatButton = 2;

    /// <summary>
    /// The macro buttons, which place themselves beside the chat window's button, then the settings button, the HUD's own
    /// chat button, hidden at once since the window has one, and the group's name. A HUD lists this among its children.
    /// </summary>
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
            var chat = Kit.IconButton(Icons.Chat, size: MacroSize).Named(ChatButtonName);
            chat.Require<Button>().Clicked.Bind(s.OnChatButtonClick, true);
            var bar = Kit.Row(s.MacroButtonGroup, s.MacroSetButton, chat, s.MacroNoticeText)
                .Spaced(ChattingManager.Margin)
                .Pinned(Anchor.Bottom);
            bar.Box.Pivot = Vector2.Zero;
            return bar.At(
                    -ChattingManager.Width / 2 + ChattingManager.ButtonSize + ChattingManager.Margin,
                    ChattingManager.Margin
                )
                .Owner.Add<MacroString>();
        });

    /// <summary>A see-through face, whose first child shows the slot's number and fills in again as it rests.</summary>
    static Button MacroButton(ChatHUDPanel panel, int slot)
    {
        var rest = panel.MacroCoolTimeSprite[slot] = Ui.Image($"Rest{slot + 1}");
        (rest.FillFrom, rest.TakesTaps) = (FillFrom.Clockwise, false);
        var face = Ui.Image($"Macro{slot + 1}", Frames.RoundBlue).Sized(MacroSize, MacroSize);
        face.Color = ButtonTint;
        return Ui.Button(face.Holding(rest), panel.OutputMacroButtonClick, slot);
    }

    public static ChatHUDPanel? Get => World.Find<ChatHUDPanel>();

    const string ChatButtonName = "ChatButton";

    /// <summary>Hides the panel's own chat button: its third child, else its first button of that name.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        var children = Owner.Children;
        if (children.Count > OwnChatButton)
            children[OwnChatButton].SetActive(false);
        else if (
            Owner.GetAllInChildren<Button>().FirstOrDefault(button => button.Owner.Name == ChatButtonName) is { } own
        )
            own.Owner.SetActive(false);
    }

    public static bool FullChat() => GameInformation.FullChattingView == 1;

    public void UpdateMacroText() => TextAnimationStart();

    /// <summary>Names the group of phrases in use.</summary>
    public void TextAnimationStart() =>
        MacroNoticeText.Text = Localization.Get(MacroString.status == CharStatus.LOBBY ? "Lobby." : "Battle.");

    public void OutputMacroButtonClick(int inum)
    {
        var phrase = MacroString.Current[inum];
        if (FullChat() || string.IsNullOrEmpty(phrase) || !CoolTime_On || GameInformation.SceneName == Scenes.WorldMap)
            return;
        Speech.SayPhrase(phrase);
        StartTask(CoolTimeCoroutine());
    }

    /// <summary>The buttons rest, their images filling up from empty, until the rest time is over.</summary>
    IEnumerator CoolTimeCoroutine()
    {
        FillRests(fTime / MacroCoolTime);
        (CoolTime_On, fTime) = (false, 0);
        while (fTime <= MacroCoolTime)
        {
            fTime += Clock.Delta;
            FillAmount = fTime / MacroCoolTime;
            FillRests(FillAmount);
            yield return null;
        }
        (fTime, CoolTime_On) = (MacroCoolTime, true);
    }

    void FillRests(float fill)
    {
        foreach (var rest in MacroCoolTimeSprite)
            rest.Fill = fill;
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
        if (GameInformation.SceneName == Scenes.WorldMap)
            return;
        ShowNumbers();
        fTime = MacroCoolTime;
        UpdateMacroText();
        FillRests(1);
        ChatUI.isShow = true;
        if (!BattleScene.IsArena)
            return;
        MacroButtonGroup.SetActive(false);
        MacroSetButton.SetActive(false);
    }

    /// <summary>Each button's rest image shows its number, a third of its drawn size.</summary>
    void ShowNumbers()
    {
        var numbers = Art.Load<Picture>(Bundle.Icon, NumbersArt)?.Frames ?? [];
        for (var slot = 0; slot < MacroCoolTimeSprite.Length && slot < numbers.Count; slot++)
        {
            var rest = MacroCoolTimeSprite[slot];
            rest.Sprite = numbers[slot];
            rest.SizeToSprite();
            rest.Owner.LocalScale = new Vector3(NumberScale);
        }
    }
}
