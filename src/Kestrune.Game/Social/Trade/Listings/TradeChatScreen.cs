namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>A frame over the town's chat while the player whispers to a lister, with its way back.</summary>
public sealed class TradeChatScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_CHAT_SCREEN_STRING;

    [Bound]
    public Button closeChatButton;

    [Bound]
    Label receiver;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<TradeChatScreen>(s =>
        {
            s.closeChatButton = Kit.CloseButton(s.OnCloseTradeChatButtonClick).Named("CloseTradeChat");
            s.receiver = Kit.Label(Style.Strong with { Color = Palette.Gold }).Named("WhisperTo");
            s.receiver.Translated = false;
            var bar = Kit.Panel(
                    Kit.Row(Kit.Icon(Icons.Chat, 40), Kit.Label("Whisper to"), s.receiver, s.closeChatButton).Spaced(12)
                )
                .Padded(new Insets(16, 8))
                .Pinned(Anchor.Top, 0, -16);
            return [bar.Owner];
        });

    /// <summary>Turns the town's chat to whispers to this player and opens it. From a listing the listings make way
    /// for the frame.</summary>
    public static void Whisper(string name, bool withFrame)
    {
        ActiveScreen.PlayButtonSFX();
        if (withFrame)
            foreach (var panel in (string[])[OtherPlayerTradeScreen.Panel, OtherPlayerTradeEditScreen.Panel])
                Screens.Back(panel);
        // A listing's row turns the chat toggle over; a sign's switches it on, whatever it was.
        if (LobbyHUDScreen.Current is { } hud)
        {
            if (withFrame)
                hud.ForceChatButtonClick();
            else
                hud.ChatToggleButton.IsOn = true;
        }
        SelectChatFunc.selectedItemIndex = EChattingType.WHISPER;
        ChatUI.chatUi.IfExists()?.RecieverName = name;
        if (!withFrame)
            ChatPrompts.OpenChat();
        else if (Screens.Open<TradeChatScreen>(Panel) is { } frame)
        {
            frame.receiver.Text = name;
            frame.StartTask(frame.OpenChat());
        }
    }

    // Once the listings have closed, which puts the chat away with them.
    IEnumerator OpenChat()
    {
        yield return null;
        ChatPrompts.OpenChat();
    }

    public void OnCloseTradeChatButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    /// <summary>
    /// The chat toggle goes back as it was; the player's words still go to the lister, and the chat stays as large as
    /// he left it. The listings that made way stay closed: the town's trading button brings them back.
    /// </summary>
    public override void OnBack()
    {
        if (LobbyHUDScreen.Current is { } hud)
            hud.ForceChatButtonClick();
        Screens.Find<OtherPlayerTradeReceiverScreen>(OtherPlayerTradeReceiverScreen.Panel).IfExists()?.ShowChatButton();
        base.OnBack();
    }
}
