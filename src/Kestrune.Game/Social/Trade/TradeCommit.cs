using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>The commit: a re-check that the trade is still open, then this side's half of the exchange.</summary>
public sealed partial class TradeListener
{
    public const string Unstable = "The connection to the server is unstable. please try again.";
    public const string CouldNotComplete = "E_0011";
    const string NoLongerOpen = "E_0010";
    const string InventoryFull = "Insufficient inventory space.";
    const string Refused = "{0} has refused to trade.";

    /// <summary>What the server said of this side's half.</summary>
    public readonly record struct Outcome(int Code, int MyGold, int OtherGold, int Stamina, int OtherStamina);

    /// <summary>This side's half as last posted, against which the partner's word that the trade settled is checked.</summary>
    public static TradeHalf? postedHalf;

    /// <summary>The partner's potions when this side's half was posted, which come to this side when it settles.</summary>
    public static (string Name, int Count)[] potionsToReceive = [];

    /// <summary>
    /// Asks again that the trade is open between the two. A refusal closes the trade's record and says so, and the half
    /// is posted all the same: whichever of the two the server takes first, it settles the trade or refuses it whole.
    /// </summary>
    IEnumerator renew_AcceptTradeInvite()
    {
        if (!Multiplayer.IsConnected)
            yield break;
        var error = "";
        yield return TradeRequests
            .Accept(otherTraderID, otherTraderGender)
            .OnSuccess(reply =>
            {
                if (MyPhotonView.Exists())
                {
                    (traderType, TradeID) = (1, reply[Script.Trade.Reply.TradeId].Text);
                    return;
                }
                UIScreenManager.Instance.AllBack();
                Trader.Tell(nameof(TradeCalls.CancelTradeID), UserIDRandNumber, CharacterPlayer);
                Dialogs.Message(Unstable);
            })
            .OnRefusal(reply => error = TradeRequests.ErrorText(reply[Request.CodeKey].Int));
        if (error == "")
            yield break;
        CoroutineHandler.RunCoroutine(ServerFunction.Cancel_Trade(otherTraderID, otherTraderGender));
        Trader.Tell(nameof(TradeCalls.CancelTradeID), UserIDRandNumber, CharacterPlayer);
        Dialogs.Message(error);
    }

    IEnumerator renew_ProcessTrade()
    {
        var own = Screens.Find<MyPlayerTradeScreen>();
        var half = postedHalf = TradeRequests.HalfNow(TradeOffers.Of(own), own.IfExists()?.GoldInputField ?? "");
        var partner = Screens.Find<OtherPlayerTradeReceiverScreen>();
        var kinds = TradeOffers.KindsTraded(own, partner);
        potionsToReceive = TradeOffers.PotionsOf(partner);
        var outcome = new Outcome();
        yield return TradeRequests
            .Process(half)
            .OnSuccess(reply =>
                outcome = new(
                    reply[Request.CodeKey].Int,
                    reply[Script.Trade.Reply.OwnGold].Int,
                    reply[Script.Trade.Reply.OtherGold].Int,
                    reply[Script.Trade.Reply.OwnStamina].Int,
                    reply[Script.Trade.Reply.OtherStamina].Int
                )
            )
            .OnRefusal(reply =>
            {
                var code = reply[Request.CodeKey].Int;
                if (code is < (int)eError.TradeClosed or > (int)eError.TradeOwnBagFull)
                    WWWUtility.ErrorString(code);
                outcome = outcome with { Code = code };
            });

        if (tradeState == TradeState.TradeSub)
            StartTask(OtherTraderConnectCheck());
        if (outcome.Code > 0)
            TradeOffers.MarkSettled(kinds);
        yield return Conclude(outcome);
    }

    IEnumerator Conclude(Outcome outcome)
    {
        switch (outcome.Code)
        {
            case > 0:
                TradeEndings.Succeed(outcome);
                break;
            case (int)eError.TradeClosed:
                // The trade is gone on the server. The partner stays known. Kept: the role goes too, since an invitee
                // that kept it would keep watching the partner, and when the partner next left, maybe minutes later,
                // would close whatever the player had open and tell of a failed trade (fault: plainly wrong result).
                UIScreenManager.Instance.AllBack();
                Trader.Tell(nameof(TradeCalls.PlayerTradeFail), NoLongerOpen);
                Dialogs.Message(NoLongerOpen);
                tradeState = TradeState.None;
                break;
            case (int)eError.TradeHalfKept when tradeState == TradeState.TradeMain && CheckRestartCount():
                Log.Info("리스타트 대기 시작하겠습니다!!!");
                yield return Wait.RealSeconds(RestartSeconds);
                Log.Info("리스타트 시작하겠습니다!!!");
                yield return ProcessTrade();
                break;
            case (int)eError.TradeHalfKept when tradeState == TradeState.TradeMain && Multiplayer.IsConnected:
                tradeState = TradeState.None;
                UIScreenManager.Instance.AllBack();
                TradeEndings.Fail(CouldNotComplete, tellPartner: CouldNotComplete);
                StopProcessTrade();
                break;
            case (int)eError.TradeHalfKept:
                // The inviter's word on the outcome follows.
                tradeState = TradeState.None;
                Trader.Forget();
                StartTask(AwaitInvitersWord(committingWith));
                break;
            case (int)eError.TradeOwnBagFull:
                EndFull(Localization.Get(InventoryFull), Localization.Format(Refused, FinalUsername));
                break;
            case (int)eError.TradeOtherBagFull:
                EndFull(Localization.Format(Refused, otherTraderName), Localization.Get(InventoryFull));
                break;
            case (int)eError.TradeBothBagsFull:
                EndFull(Localization.Get(InventoryFull), Localization.Get(InventoryFull));
                break;
            default:
                tradeState = TradeState.None;
                UIScreenManager.Instance.AllBack();
                TradeEndings.Fail(
                    $"{CouldNotComplete} d{outcome.Code}",
                    tellPartner: $"{CouldNotComplete} x{outcome.Code}"
                );
                break;
        }
    }

    // Written in Korean in every language, and so told to the partner: the message box reads it through the language
    // file, whose English line tells it in an English game.
    const string LegacyGaveUp = "연결이 된지 않아 거래에 실패하였습니다.";
    const string LegacyUnknown = "E_0012";
    const float LegacyRestartSeconds = 0.1f;

    /// <summary>The older half: one plain-text post whose first field is the outcome, then the two new golds.</summary>
    IEnumerator OLD_ProcessTrade()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        var own = Screens.Find<MyPlayerTradeScreen>();
        var request = TradeRequests.LegacyProcess(TradeOffers.Of(own), own.IfExists()?.GoldInputField ?? "");
        potionsToReceive = TradeOffers.PotionsOf(Screens.Find<OtherPlayerTradeReceiverScreen>());
        yield return request;
        var fields = (request.Text ?? "").Split(',');
        int Number(int at) => int.TryParse(fields.ElementAtOrDefault(at), out var number) ? number : 0;
        switch (fields[0])
        {
            case "0":
                // The older reply says nothing of stamina, so the partner keeps its own.
                yield return Conclude(new(1, Number(1), Number(2), PlayerStamina, TradeEndings.StaminaUntold));
                break;
            case "1" when tradeState == TradeState.TradeMain && CheckRestartCount():
                yield return Wait.RealSeconds(LegacyRestartSeconds);
                yield return ProcessTrade();
                break;
            case "1" when tradeState == TradeState.TradeMain:
                UIScreenManager.Instance.AllBack();
                TradeEndings.Fail(LegacyGaveUp, tellPartner: LegacyGaveUp);
                StopProcessTrade();
                break;
            case "1":
                yield return Conclude(new((int)eError.TradeHalfKept, 0, 0, 0, 0));
                break;
            case "2":
                yield return Conclude(new((int)eError.TradeClosed, 0, 0, 0, 0));
                break;
            case "3" or "4" or "5":
                eError[] full = [eError.TradeOwnBagFull, eError.TradeOtherBagFull, eError.TradeBothBagsFull];
                yield return Conclude(new((int)full[Number(0) - 3], 0, 0, 0, 0));
                break;
            case "6":
                var refused = Localization.Format(Refused, FinalUsername);
                EndFull(refused, refused);
                break;
            case "":
                tradeState = TradeState.None;
                UIScreenManager.Instance.AllBack();
                Trader.Tell(nameof(TradeCalls.PlayerTradeFail), "");
                break;
            default:
                EndFull(LegacyUnknown, LegacyUnknown);
                break;
        }
        Screens.Close(LoadingWindowScreen.Panel2);
    }

    static void EndFull(string here, string there)
    {
        UIScreenManager.Instance.AllBack();
        tradeState = TradeState.None;
        TradeEndings.Fail(here, tellPartner: there);
    }

    /// <summary>
    /// The invitee's half is kept, and the inviter's half settles or ends the trade. Kept: an inviter who leaves before
    /// his word on it comes may have posted his half or not, and this side's half, posted again, asks the server which;
    /// else the invitee would wait behind the processing panel for good, or be told of a failure by a trade that had
    /// settled (fault: a plainly wrong result).
    /// </summary>
    IEnumerator AwaitInvitersWord(string inviter)
    {
        while (postedHalf is not null && committingWith == inviter)
        {
            if (!Multiplayer.IsConnected || Party.FindOther(inviter) is null)
            {
                TradeEndings.PartnerLeft();
                yield break;
            }
            yield return Wait.RealSeconds(PartnerPollSeconds);
        }
    }

    /// <summary>The invitee watches through the commit that the partner is still there.</summary>
    IEnumerator OtherTraderConnectCheck()
    {
        yield return Wait.RealSeconds(PartnerPollSeconds);
        while (tradeState == TradeState.TradeSub)
        {
            if (!Multiplayer.IsConnected || !NetworkView.Find(otherTraderViewID).Exists())
            {
                tradeState = TradeState.None;
                UIScreenManager.Instance.AllBack();
                if (Multiplayer.IsConnected)
                {
                    TradeEndings.Fail(CouldNotComplete, tellPartner: CouldNotComplete);
                    StopProcessTrade();
                }
                tradeState = TradeState.None;
                Trader.Forget();
            }
            yield return Wait.RealSeconds(PartnerPollSeconds);
        }
    }
}
