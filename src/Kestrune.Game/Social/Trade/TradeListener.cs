using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

public enum TradeState
{
    None,

    /// <summary>The player asked for the trade.</summary>
    TradeMain,
    TradeSub,
}

/// <summary>
/// The live trade on this client: the two stages of readiness, the countdown, and the commit, in which each side posts
/// its own offer and the server settles the two at once.
/// </summary>
public sealed partial class TradeListener : SingletonParent
{
    public const int CountdownSeconds = 10;
    const int MostRestarts = 100;
    const float RestartSeconds = 5;
    const float PartnerPollSeconds = 1;
    const int SortingOrder = 7;

    public static TradeState tradeState { get; set; }

    /// <summary>The partner through a commit, whose word on the outcome is still believed once the partner is let go.</summary>
    public static string committingWith = "";

    /// <summary>The card of an incoming invitation; none in a scene without one.</summary>
    public TradeInviter? tradePopUp;

    int processRestartCount;
    StepTask? countdown;

    public bool IsMyTradeReady { get; set; }
    public bool IsOtherTraderReady { get; set; }
    public bool IsGoodForTradingToDB { get; set; }
    public bool IsOtherGoodForTradingToDb { get; set; }

    /// <summary>The scene's listener, made bare if the scene has none.</summary>
    public static TradeListener Get =>
        World.Find<TradeListener>().IfExists() ?? new SceneObject("TradeListener").Add<TradeListener>();

    /// <summary>The town's listener, with its invitation card, which moves under the HUD when first shown.</summary>
    public static SceneObject Build()
    {
        var card = TradeInviter.Build();
        var canvas = Ui.Canvas("TradeInviteCanvas", SortingOrder, card.Owner);
        canvas.Owner.Add(new TradeListener { tradePopUp = card });
        canvas.Owner.Name = "TradeListener";
        return canvas.Owner;
    }

    /// <summary>
    /// Every flag of both stages down: the trade is back to editing, or over. Kept: a trade that opens lets go of the
    /// flags left from the one before, where a ready side that was left stays ready, and the next trade would put its
    /// last question to a player as soon as the new partner went ready (fault: plainly wrong result).
    /// </summary>
    public void ClearFlags() =>
        IsMyTradeReady = IsOtherTraderReady = IsGoodForTradingToDB = IsOtherGoodForTradingToDb = false;

    public void StopCountdownCoroutine()
    {
        countdown?.Stop();
        countdown = null;
    }

    protected override void OnUpdate()
    {
        if (IsMyTradeReady && IsOtherTraderReady)
        {
            IsMyTradeReady = IsOtherTraderReady = false;
            if (Screens.Open<TradePlayerResponseScreen>(TradePlayerResponseScreen.Panel) is { } question)
            {
                question.InitializeMessage("Are you sure to finalize the trade ?");
                countdown = StartTask(question.StartCountdown(CountdownSeconds));
            }
        }
        if (IsGoodForTradingToDB && IsOtherGoodForTradingToDb)
        {
            IsGoodForTradingToDB = IsOtherGoodForTradingToDb = false;
            StartTask(FinalizeTradeLobby());
        }
    }

    /// <summary>A newer invitation takes the card over at once, from whoever it comes.</summary>
    public IEnumerator SetTradeInvite(
        string TradeInvite,
        int InviterID,
        int InviterGender,
        int ViewID,
        string inviterName
    )
    {
        if (!tradePopUp.Exists())
            yield break;
        tradePopUp.EnableButtons();
        tradePopUp.Require<CanvasGroup>().Alpha = 1;
        (tradePopUp.inviterID, tradePopUp.inviterGender, tradePopUp.inviterViewID, tradePopUp.inviterName) = (
            InviterID,
            InviterGender,
            ViewID,
            inviterName
        );
        StopTask(nameof(DoFade));
        StartTask(DoFade(tradePopUp.Require<CanvasGroup>(), TradeInvite));
        yield return null;
    }

    public void EndInvitationFade() => StopTask(nameof(DoFade));

    IEnumerator DoFade(CanvasGroup cg, string tradeText)
    {
        tradePopUp!.Place(tradeText);
        yield return Wait.Seconds(TradeInviter.SteadySeconds);
        // Each step takes off the frame's time, however long the wait between steps.
        for (; cg.Alpha > 0; cg.Alpha = Math.Max(0, cg.Alpha - Clock.Delta))
            yield return Wait.Seconds(TradeInviter.FadeStepSeconds);
        // Kept: faded out, the card is put away. Left up unseen, its live Yes would take a tap at its place and open a
        // trade that the player never saw offered (fault: a plainly wrong result).
        tradePopUp.Lapse();
    }

    /// <summary>Both have confirmed: each client commits its own offer.</summary>
    IEnumerator FinalizeTradeLobby()
    {
        committingWith = otherTraderName;
        TradeOffers.MarkForReload(Screens.Find<MyPlayerTradeScreen>(), Screens.Find<OtherPlayerTradeReceiverScreen>());
        Screens
            .Find<TradePlayerResponseScreen>(TradePlayerResponseScreen.Panel)
            ?.InitializeMessage($"{Localization.Get("Processing Trade")}...", null);
        StartTask(TradeCheck());
        yield return null;
    }

    // Written in Korean in every language, and the banner shows its text as it is given. Kept: it goes through the
    // language file, Korean as it stands and English its own line, else the English game's banner reads in Korean
    // (fault: a plainly wrong result).
    const string Checking = "아이템 및 대상 확인 중.";

    IEnumerator TradeCheck()
    {
        TopNotificationManager.Announce(Localization.Get(Checking));
        // The re-check has no older form.
        yield return ServerFunction.Kind.CurrentOnly(renew_AcceptTradeInvite);
        TopNotificationManager.Instance.TopNotificationPanel.IfExists()?.HideTopNotification(0);
        processRestartCount = 0;
        // The half goes whatever the re-check said: a trade it closed is refused, and ends as such.
        yield return ProcessTrade();
    }

    /// <summary>Ends every commit task of this trade, so that nothing more is posted for it.</summary>
    public void StopProcessTrade()
    {
        StopTask(nameof(ProcessTrade));
        StopTask(nameof(renew_ProcessTrade));
        StopTask(nameof(TradeCheck));
    }

    bool CheckRestartCount()
    {
        if (processRestartCount < MostRestarts)
        {
            processRestartCount++;
            return true;
        }
        processRestartCount = 0;
        return false;
    }

    IEnumerator ProcessTrade()
    {
        yield return ServerFunction.Kind.Either(renew_ProcessTrade, OLD_ProcessTrade);
    }

    [OnReset]
    static void Reset()
    {
        tradeState = TradeState.None;
        committingWith = "";
        postedHalf = null;
        potionsToReceive = [];
    }
}
