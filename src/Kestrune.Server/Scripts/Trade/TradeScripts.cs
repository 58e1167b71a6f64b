using System.Text.Json;
using System.Text.RegularExpressions;
using static Kestrune.Protocol.Scripts.Script.Trade;

namespace Kestrune.Server.Scripts.Trade;

/// <summary>
/// A trade between two players in one town room, or in one channel of one guild war. Each client posts its own half; the second half settles both at once
/// against what the two own then, and a settled trade is never settled again, however its halves are repeated.
/// </summary>
static class TradeScripts
{
    /// <summary>The popup's check, the invited player's acceptance and the commit's re-check: all of a pair get one id.</summary>
    [Script(nameof(AcceptTrade))]
    static object Accept(ScriptCall call, RoomHub rooms, int sub_idnum, int sub_chargen)
    {
        var (caller, partner) = (call.Character, call.CharacterOf(sub_idnum, sub_chargen));
        var links = Together(rooms, caller, partner);
        Refusal.Unless(links is not null, eError.TardeError);
        var trade = TradeBook.OpenBetween(call.Store, caller.Id, partner.Id);
        if (trade is not null && !StillTogether(trade, caller, partner, links.Value))
        {
            TradeBook.Close(call.Store, trade);
            trade = null;
        }
        if (trade is null)
        {
            trade = TradeBook.Open(call.Store, caller.Id, links.Value.Own, partner.Id, links.Value.Other);
            var opened = trade.Id;
            call.Store.AfterCommit(() => rooms.Trades.Open(opened, caller.AccountId, partner.AccountId));
        }
        return new Dictionary<string, object> { [Reply.TradeId] = trade.Id };
    }

    [Script(nameof(ProcessTrade))]
    static object Process(
        ScriptCall call,
        RoomHub rooms,
        int sub_idnum,
        int sub_chargen,
        int trade_gold,
        string itemtype,
        string iteminventory,
        string itemcount,
        long trade_id
    )
    {
        var (caller, partner) = (call.Character, call.CharacterOf(sub_idnum, sub_chargen));
        var trade = TradeBook.Find(call.Store, trade_id);
        Refusal.Unless(trade is not null && trade.Joins(caller.Id, partner.Id), eError.TradeClosed);
        if (trade.State == TradeRecord.Settled)
            return JsonSerializer.Deserialize<Dictionary<string, int>>(trade.ReplyOf(caller.Id)!)!;
        if (trade.State == TradeRecord.Closed)
            return Code(eError.TradeClosed);
        if (Together(rooms, caller, partner) is not { } links || !StillTogether(trade, caller, partner, links))
        {
            TradeBook.Close(call.Store, trade);
            return Code(eError.TradeClosed);
        }

        var offer = TradeOffer.Read(itemtype, iteminventory, itemcount, trade_gold);
        if (trade.HalfBy is not { } first || first == caller.Id)
        {
            if (trade.HalfBy is null)
            {
                if (!IsShown(offer, rooms.Trades.Of(caller.AccountId, partner.AccountId), caller))
                    return Refused(call, rooms, trade, partner);
                TradeBook.KeepHalf(call.Store, trade, caller.Id, offer);
                var seen = rooms.Trades.Of(partner.AccountId, caller.AccountId);
                call.Store.AfterCommit(() => rooms.Trades.Agree(trade.Id, seen));
            }
            return Code(eError.TradeHalfKept);
        }
        // The second half as the partner's window shows it, and as it showed it when the partner committed; the first
        // as the caller's window shows it now.
        var kept = TradeBook.HalfOf(trade);
        if (
            !IsShown(offer, rooms.Trades.Of(caller.AccountId, partner.AccountId), caller)
            || rooms.Trades.AgreedOn(trade.Id) is not { } agreed
            || !IsShown(offer, agreed, caller)
            || !IsShown(kept, rooms.Trades.Of(partner.AccountId, caller.AccountId), partner)
        )
            return Refused(call, rooms, trade, partner);
        var outcome = TradeSettlement.Settle(caller, offer, partner, kept);
        if (outcome != eError.Success)
        {
            TradeBook.Close(call.Store, trade);
            return Code(outcome);
        }
        call.Store.AfterCommit(() => rooms.Trades.End(trade.Id, caller.AccountId, partner.AccountId));
        var (own, others) = (Told(caller, partner), Told(partner, caller));
        var isMain = trade.Main == caller.Id;
        TradeBook.Settle(
            call.Store,
            trade,
            JsonSerializer.Serialize(isMain ? own : others),
            JsonSerializer.Serialize(isMain ? others : own)
        );
        return own;
    }

    /// <summary>Closes the pair's open trade, if any. The client reads nothing of the reply.</summary>
    [Script(nameof(CancelTrade))]
    static void Cancel(ScriptCall call, int sub_idnum, int sub_chargen)
    {
        var (caller, partner) = (call.Character, call.CharacterOf(sub_idnum, sub_chargen));
        if (TradeBook.OpenBetween(call.Store, caller.Id, partner.Id) is { } trade)
            TradeBook.Close(call.Store, trade);
    }

    /// <summary>
    /// The connections by which both play in one town room, or one channel of the same guild war, each under its own
    /// name; none if they do not. Each war has channels of its own under the same three names.
    /// </summary>
    static (string Own, string Other)? Together(RoomHub rooms, Character caller, Character partner)
    {
        if (caller.AccountId == partner.AccountId)
            return null;
        var (own, other) = (rooms.Find(caller.AccountId), rooms.Find(partner.AccountId));
        return
            own is not null
            && other is not null
            && (own.Room, own.War) == (other.Room, other.War)
            && (TownRoom.IsMatch(own.Room) || RoomKinds.IsWarChannel(own.Room))
            && own.Nickname == caller.Name
            && other.Nickname == partner.Name
            ? (own.Connection, other.Connection)
            : null;
    }

    /// <summary>A trade ends when either side's room connection closes, since that side's window has gone with it.</summary>
    static bool StillTogether(
        TradeRecord trade,
        Character caller,
        Character partner,
        (string Own, string Other) links
    ) => trade.Main == caller.Id ? (trade.MainLink, trade.SubLink) == links : (trade.SubLink, trade.MainLink) == links;

    static Dictionary<string, int> Told(Character side, Character other) =>
        new()
        {
            [Script.Common.CodeKey] = (int)eError.Success,
            [Reply.Result] = 1,
            [Reply.OwnGold] = side.Wallet.Gold,
            [Reply.OwnStamina] = side.Stamina.Amount,
            [Reply.OtherGold] = other.Wallet.Gold,
            [Reply.OtherStamina] = other.Stamina.Amount,
        };

    /// <summary>
    /// Whether the half is what its poster's window showed the partner, each good described there as its poster
    /// holds it: each client makes up the records that the other's window shows, so a changed one could show one offer
    /// and post another, or dress its goods as better ones, and take the partner's goods for what the partner never
    /// agreed to. A good that its poster no longer holds is left to the settlement, which refuses it.
    /// </summary>
    static bool IsShown(TradeOffer offer, ShownOffer shown, Character poster) =>
        offer.Gold == shown.Gold
        && offer.Goods.Count == shown.Goods.Count
        && offer.Goods.TrueForAll(good =>
            shown.Goods.GetValueOrDefault((good.Kind, good.Id)) == good.Count
            && shown.Looks.TryGetValue((good.Kind, good.Id), out var look)
            && (TradeOffer.Tradable(poster, good.Kind, good.Id) is not { } item || TradeLooks.Match(item, look))
        );

    static Dictionary<string, object> Refused(ScriptCall call, RoomHub rooms, TradeRecord trade, Character partner)
    {
        var caller = call.Character.AccountId;
        call.Store.AfterCommit(() => rooms.Trades.End(trade.Id, caller, partner.AccountId));
        TradeBook.Close(call.Store, trade);
        return Code(eError.TardeError);
    }

    static Dictionary<string, object> Code(eError code) => new() { [Script.Common.CodeKey] = (int)code };

    static readonly Regex TownRoom = new(@"\AChannel[0-9]{1,4}\z");
}
