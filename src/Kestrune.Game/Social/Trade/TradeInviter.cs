using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>The card on which an invited player answers a trade: yes asks the server to open it, no tells the inviter.</summary>
public sealed class TradeInviter : Component
{
    public const float SteadySeconds = 3.5f;
    public const float FadeStepSeconds = 0.03f;

    /// <summary>Its place under the town's HUD.</summary>
    static readonly Vector2 UnderHud = new(320, 52);

    [Bound]
    public Button yesButton,
        noButton;

    [Bound]
    Label message;

    public int inviterID,
        inviterGender,
        inviterViewID;
    public string inviterName = "";

    public static TradeInviter Build() =>
        Kit.Part<TradeInviter>(s =>
        {
            s.message = Kit.Paragraph(style: Style.Strong);
            s.message.RichText = false;
            s.yesButton = Kit.Button("Yes", s.OnAcceptTradeInviteClick, Tone.Green).Named("TradeYes");
            s.noButton = Kit.Button("No", s.OnDeclineTradeInviteClick, Tone.Slate).Named("TradeNo").OnBackKey();
            var card = Kit.Panel(Kit.Row(Kit.Icon(Icons.Trade, 64), s.message), Kit.Row(s.yesButton, s.noButton));
            // The card's alpha alone says whether it shows, so it does not pop in: a pop would bring an answered card
            // back whenever the town's HUD is shown again after the trade.
            return card.Wide(440).Named("TradeInvitation").Hidden().Owner.Add<CanvasGroup>();
        });

    /// <summary>Shows the invitation; on its first use the card moves from the listener to under the HUD.</summary>
    public void Place(string text)
    {
        if (Owner.Parent.IfExists()?.Get<TradeListener>() is not null && LobbyHUDScreen.Current is { } hud)
        {
            Owner.SetParent(hud.Owner, keepWorldPlace: false);
            Owner.LocalScale = Vector3.One;
            Owner.Box.Pinned(Anchor.Center, UnderHud.X, UnderHud.Y);
        }
        message.Text = text;
        SetActive(true);
        Owner.MoveToFront();
    }

    public void EnableButtons() => yesButton.Interactable = noButton.Interactable = true;

    /// <summary>The invitation faded unanswered; the inviter hears nothing, as when it is refused by silence.</summary>
    public void Lapse() => SetActive(false);

    public void OnAcceptTradeInviteClick()
    {
        Answered();
        TradeListener.tradeState = TradeState.TradeSub;
        StartTask(AcceptTradeInvite());
    }

    public void OnDeclineTradeInviteClick()
    {
        Answered();
        Party.Tell(inviterName, nameof(PartyCalls.PartyMessage), Localization.Format(Refused, FinalUsername));
        // Kept: put away, not merely faded, as on the accept: unseen, it would take every tap at its place (fault: a
        // plainly wrong result).
        Lapse();
    }

    public const string Refused = "{0} has refused to trade.";

    void Answered()
    {
        yesButton.Interactable = noButton.Interactable = false;
        Require<CanvasGroup>().Alpha = 0;
        TradeListener.Get.EndInvitationFade();
    }

    // Kept: the card goes once the answer is in, as it does on the decline. Merely faded, it would stay over the town
    // unseen and take every tap at its place, on the HUD and in the street beneath (fault: a plainly wrong result).
    IEnumerator AcceptTradeInvite()
    {
        yield return ServerFunction.Kind.CurrentOnly(renew_AcceptTradeInvite);
        Lapse();
    }

    IEnumerator renew_AcceptTradeInvite()
    {
        if (!Multiplayer.IsConnected)
        {
            yield return null;
            yield break;
        }
        var error = "";
        yield return TradeRequests
            .Accept(inviterID, inviterGender)
            .OnSuccess(reply =>
            {
                if (!MyPhotonView.Exists())
                    return;
                Trader.TellRoom(nameof(TradeCalls.OpenCloseListing), 0, playerViewID);
                Trader.Take(inviterViewID, inviterID, inviterGender, inviterName);
                (traderType, TradeID) = (1, reply[Script.Trade.Reply.TradeId].Text);
                // Kept: a trade opens with neither side ready, or a side left ready by the last trade would have this
                // one ask its last question too soon (fault: a plainly wrong result).
                TradeListener.Get.ClearFlags();
                Screens.Show(
                    OtherPlayerTradeReceiverScreen.Panel,
                    InventorySystemScreen.Panel,
                    MyPlayerTradeScreen.Panel
                );
                Trader.Tell(
                    nameof(TradeCalls.AcceptTradeInvite),
                    playerViewID,
                    UserIDRandNumber,
                    CharacterPlayer,
                    FinalUsername,
                    TradeID
                );
            })
            .OnRefusal(reply => error = TradeRequests.ErrorText(reply[Request.CodeKey].Int));
        if (error == "")
        {
            yield return null;
            yield break;
        }
        CoroutineHandler.RunCoroutine(ServerFunction.Cancel_Trade(inviterID, inviterGender));
        Party.Tell(inviterName, nameof(TradeCalls.CancelTradeID), UserIDRandNumber, CharacterPlayer);
        Dialogs.Message(error);
    }
}
