namespace Kestrune.Game.Core.Messages;

/// <summary>
/// The game's one message dialog. OK also puts right the screens that a refusal left half-way; Enter and Escape press it.
/// </summary>
public sealed class DynamicErrorScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DYNAMIC_ERROR_SCREEN_STRING;

    const int SortingOrder = 10;

    // Kept: the message scrolls past this height, where the dialog grew with it; a long text, such as the report of a
    // team battle's list that could not be read, pushed the title and half the OK button off the screen (fault: a
    // plainly wrong result).
    const float MostMessageHeight = 400;

    /// <summary>OK ends the game.</summary>
    public bool Game_Out;

    /// <summary>The chosen channel was full: OK in the lobby looks for a free one.</summary>
    public bool IsTransferToAvailableChannel;

    public Action? onOkayButtonClick;

    [Bound]
    Label messageLabel;

    [Bound]
    ScrollView messageView;

    public Label MessageLabel => messageLabel;

    // Built in, because the boot shows messages before any bundle is there.
    [Template("Prefab/UI/" + Panel)]
    static SceneObject Build() =>
        Kit.Dialog<DynamicErrorScreen>(
            "Notice",
            s =>
                [
                    s.messageView = Kit.Reading(s.messageLabel = Kit.Message(), MostMessageHeight),
                    Kit.MainButton("OK", s.OnOkayButtonClick).Named("OkayButton").OnKeys(Key.Enter).OnBackKey(),
                ]
        );

    /// <summary>None if the dialog was open already; <see cref="Dialogs.Message"/> serves both cases.</summary>
    public static DynamicErrorScreen? ShowDynamicErrorScreen() => Manager.Show(Panel) as DynamicErrorScreen;

    public void InitializeMessage(string? message) =>
        Read(string.IsNullOrEmpty(message) ? "" : Localization.Get(message));

    public void InitializeRichMessage(string? message)
    {
        messageLabel.RichText = true;
        InitializeMessage(message);
    }

    public void InitializeTradeMessage(string playerName, string? message) =>
        Read(string.IsNullOrEmpty(message) ? "" : $"{playerName} {Localization.Get(message)}");

    // A later message is read from its start, wherever the earlier one was scrolled to.
    void Read(string text)
    {
        messageLabel.Text = text;
        Layout.RebuildNow(Owner);
        messageView.ScrollToTop();
    }

    public void InitializeTradeRichMessage(string playerName, string? message)
    {
        messageLabel.RichText = true;
        InitializeTradeMessage(playerName, message);
    }

    public override void Show()
    {
        Owner.GetOrAdd<Canvas>().SortingOrder = SortingOrder;
        Require<CanvasGroup>().Interactable = true;
        base.Show();
        LobbyPrompts.ShowStaminaText(false);
    }

    public override void OnBack()
    {
        LobbyPrompts.ShowStaminaText(true);
        Screens.Close(Panel);
        // With nothing left open over a hub or a field, the chat's button is let go.
        if (SceneLoader.ActiveName is Scenes.Mine or Scenes.Lobby or Scenes.Forest && Screens.Count <= 1)
            ChatHUDPanel.Get.IfExists()?.OnChatButtonClick(false);
    }

    public void OnOkayButtonClick()
    {
        if (Game_Out)
            MemoryManager.Instance.Out();
        PlayButtonSFX();
        if (GameInformation.isDuplicateAccount)
        {
            App.Quit();
            return;
        }
        if (MessageRepairs.Run(this))
            onOkayButtonClick?.Invoke();
        OnBack();
    }

    internal void LeaveTopScreen() => base.OnBack();
}
