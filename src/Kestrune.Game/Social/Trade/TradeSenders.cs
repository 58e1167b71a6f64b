using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>An inviter who gives their own name and their own avatar.</summary>
public sealed class FromTradeInviter : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        call.Arguments is [_, _, int viewId, string name]
        && name == call.Sender.Nickname
        && NetworkView.Find(viewId).IfExists()?.Controller == call.Sender;
}

/// <summary>A player whom this client invited to trade and has not heard from since.</summary>
public sealed class FromTradeInvitee : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        Trader.IsInvited(call.Sender.Nickname)
        && call.Arguments is [int viewId, _, _, string name, ..]
        && name == call.Sender.Nickname
        && NetworkView.Find(viewId).IfExists()?.Controller == call.Sender;
}

/// <summary>
/// The partner of the trade under way. During a commit the partner's name is kept apart, since the invitee lets go of
/// the partner before the inviter's word on the outcome arrives.
/// </summary>
public sealed class FromTradePartner : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        call.Sender.Nickname is { Length: > 0 } name
        && (name == otherTraderName || name == TradeListener.committingWith);
}

/// <summary>The player whose avatar the call names: a listing is shown or hidden by its owner alone.</summary>
public sealed class FromListingOwner : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        call.Arguments is [_, int viewId] && NetworkView.Find(viewId).IfExists()?.Controller == call.Sender;
}
