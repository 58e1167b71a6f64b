namespace Kestrune.Game.Social.Trade;

/// <summary>The last word before a trade is committed: yes, no, or ten seconds of silence, which is no.</summary>
public sealed class TradePlayerResponseScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_PLAYER_RESPONSE_SCREEN_STRING;
    const string Waiting = "Waiting for the other player's response";

    [Bound]
    Label messageLabel;

    [Bound]
    Button yesButton,
        noButton;

    float currCountdownValue;
    bool startCountdown = true;

    public Label MessageLabel => messageLabel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradePlayerResponseScreen>(
            "Trade",
            s =>
                [
                    s.messageLabel = Kit.Message().Named("TradeQuestion"),
                    Kit.Row(
                        s.yesButton = Kit.MainButton("Yes", s.OnYesButtonClick).Named("YesButton"),
                        s.noButton = Kit.Button("No", s.OnNoButtonClick).Named("NoButton").OnBackKey()
                    ),
                ]
        );

    /// <summary>Two texts make two lines; the first alone, one; neither clears it; the second alone changes nothing.</summary>
    public void InitializeMessage(string? message1, string? message2 = null)
    {
        if (message1 is null)
        {
            if (message2 is null)
                messageLabel.Text = "";
            return;
        }
        messageLabel.Text = message2 is null
            ? Localization.Get(message1)
            : $"{Localization.Get(message1)}\n {Localization.Get(message2)}";
    }

    /// <summary>Runs as a task of the trade listener, which can stop it; it also ends when this panel goes.</summary>
    public IEnumerator StartCountdown(float countdownValue)
    {
        (currCountdownValue, startCountdown) = (countdownValue, true);
        while (currCountdownValue > 0 && this.Exists())
        {
            var line = $"{Localization.Get(DynamicYesNoConfirmationScreen.CountdownLine)}{(int)currCountdownValue}";
            messageLabel.Text += line;
            yield return Wait.Seconds(1);
            if (!this.Exists())
                yield break;
            messageLabel.Text = messageLabel.Text.Remove(messageLabel.Text.Length - line.Length);
            currCountdownValue--;
        }
        if (this.Exists() && currCountdownValue == 0)
            OnBack();
    }

    public void FinalizeTrade()
    {
        var listener = TradeListener.Get;
        listener.StopCountdownCoroutine();
        startCountdown = false;
        listener.IsGoodForTradingToDB = true;
        Trader.Tell(nameof(TradeCalls.FinalizeTradeLevel2), true);
        messageLabel.Text = Localization.Get(Waiting);
        noButton.SetActive(false);
        yesButton.SetActive(false);
    }

    /// <summary>No, back or the end of the count: the partner is told, and both sides edit again.</summary>
    public override void OnBack()
    {
        TradeListener.Get.StopCountdownCoroutine();
        startCountdown = false;
        Trader.Tell(nameof(TradeCalls.FinalizeTradeLevel2), false);
        Screens.Find<MyPlayerTradeScreen>(MyPlayerTradeScreen.Panel).IfExists()?.OnCancelFinalizeLevel2();
        Screens
            .Find<OtherPlayerTradeReceiverScreen>(OtherPlayerTradeReceiverScreen.Panel)
            .IfExists()
            ?.ShowTradeReady(false);
        Screens.Close(Panel);
    }

    void OnYesButtonClick()
    {
        PlayButtonSFX();
        FinalizeTrade();
    }

    void OnNoButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
