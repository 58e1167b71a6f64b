/*
 * Plays the other side of a trade: peers send trade calls over the network, and the tests check
 * which of them change the local player's state. Meet must come first in each test, as it enters
 * the room and fills the table of peers that ViewOf, Send and Partner look names up in. Every call
 * goes out through the sender's own view, so a test can set the real sender against the name or
 * avatar that the arguments claim. Results are read from the static state of TradeListener and
 * GameInformation.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Trade;

/// <summary>Ann in a town channel with Bo, her partner once a trade is open, and Cy, who is not.</summary>
public sealed class TradeCallTests : HubTest
{
    const string Carrier = "TradeCarrier";

    readonly Dictionary<string, Peer> others = [];

    /// <summary>
    /// The room must be joined before anything can be spawned in it. The local carrier comes first,
    /// then one for each peer, and the closing exchange lets both sides learn of them.
    /// </summary>
    void Meet()
    {
        PackedContent.MountAll();
        EnterHub();
        Until(() => Multiplayer.InRoom);
        MyPhotonView = Multiplayer.Spawn(Carrier, default).Require<NetworkView>();
        foreach (var name in (string[])["Bo", "Cy"])
            (others[name] = AddPeer(name, "Channel1")).Spawn(Carrier);
        Exchange();
    }

    /// <summary>
    /// A peer's view numbers start at its id times the views allowed per player; the carrier is its
    /// first spawn and so has number 1 in that block.
    /// </summary>
    int ViewOf(string name) => others[name].Id * RoomProtocol.ViewsPerPlayer + 1;

    /// <summary>
    /// Returns only after the exchange, so that a test can check the effect straight away.
    /// </summary>
    void Send(string sender, string call, params object?[] arguments)
    {
        others[sender].Call(ViewOf(sender), call, arguments);
        Exchange(2);
    }

    void Partner(string name) => Trader.Take(ViewOf(name), 7, 0, name);

    [Theory]
    [InlineData("Bo", true)]
    [InlineData("Cy", false)]
    public void The_partners_word_alone_moves_the_trade_on(string sender, bool heard)
    {
        Meet();
        Partner("Bo");
        PlayerGold = 100;

        Send(sender, nameof(TradeCalls.FinalizeTradeLevel1), true);
        Send(sender, nameof(TradeCalls.FinalizeTradeLevel2), true);
        var listener = TradeListener.Get;
        // Noted before the success call goes out, so that the check sees what the two readiness
        // calls did by themselves.
        var ready = (listener.IsOtherTraderReady, listener.IsOtherGoodForTradingToDb);
        Send(sender, nameof(TradeCalls.PlayerTradeSuccess), 500, 40);

        // The gold is replaced by the amount sent, not raised by it: 100 becomes 500, not 600.
        // From Cy it stays 100.
        Assert.Equal((heard, heard, heard ? 500 : 100), (ready.Item1, ready.Item2, PlayerGold));
    }

    [Fact]
    public void The_inviters_word_on_the_outcome_counts_after_the_invitee_has_let_go_of_the_partner()
    {
        Meet();
        Partner("Bo");
        // The name is kept apart from the partner, which Forget clears, so the outcome can still
        // be matched to Bo. It is emptied once the outcome has arrived, as the last value below
        // shows.
        TradeListener.committingWith = "Bo";
        Trader.Forget();

        Send("Bo", nameof(TradeCalls.PlayerTradeSuccess), 321, 12);

        Assert.Equal((321, 12, ""), (PlayerGold, PlayerStamina, TradeListener.committingWith));
    }

    [Theory]
    [InlineData("Bo", false, "Bo", TradeState.None)]
    [InlineData("Bo", true, "Bo", TradeState.TradeMain)]
    [InlineData("Bo", true, "Cy", TradeState.None)]
    [InlineData("Cy", true, "Cy", TradeState.None)]
    public void Only_an_invited_player_opens_a_trade_and_only_once(
        string sender,
        bool invited,
        string named,
        TradeState state
    )
    {
        Meet();
        if (invited)
            Trader.Invite("Bo");

        // Opening takes an invited sender who also gives his own name: Bo naming Cy is refused
        // although Bo is invited, and so is Cy under his true name.
        Send(sender, nameof(TradeCalls.AcceptTradeInvite), ViewOf(sender), 2, 0, named, "57");

        Assert.Equal(state, TradeListener.tradeState);
        Assert.Equal(state == TradeState.None ? "" : "Bo", otherTraderName);
        Assert.Equal(state == TradeState.None ? "" : "57", TradeID);
        // Put back by hand so that a second opening would show. The invitation is used up by the
        // first, so the same sender with trade 58 gets nowhere.
        TradeListener.tradeState = TradeState.None;
        Send(sender, nameof(TradeCalls.AcceptTradeInvite), ViewOf(sender), 2, 0, named, "58");
        Assert.Equal(TradeState.None, TradeListener.tradeState);
    }

    [Theory]
    [InlineData("Bo", "Bo", "Bo", true)]
    [InlineData("Bo", "Cy", "Bo", false)]
    [InlineData("Bo", "Bo", "Cy", false)]
    public void An_invitation_counts_only_in_the_inviters_own_name_and_avatar(
        string sender,
        string avatar,
        string named,
        bool shown
    )
    {
        Meet();
        var card = TradeInviter.Build();
        // The listener needs its card before the call arrives, since the card's visibility and
        // inviter name are what the test reads.
        TradeListener.Get.tradePopUp = card;

        Send(sender, nameof(TradeCalls.InitiateTradeWithPlayer), 0, 2, ViewOf(avatar), named);

        Assert.Equal((shown, shown ? named : ""), (card.Owner.Active, card.inviterName));
    }

    /// <summary>
    /// Registered under the name that Meet spawns for everyone. The view is required there, and the
    /// peers' calls arrive on the components beside it.
    /// </summary>
    [Template(Carrier), Networked]
    static SceneObject Build()
    {
        var root = new SceneObject();
        root.Add<NetworkView>();
        root.Add<PartyCalls>();
        return root.Add<TradeCalls>();
    }
}
