using static Kestrune.Game.State.GameInformation;
using Field = Kestrune.Protocol.Scripts.Script.Trade.Field;

namespace Kestrune.Game.Api.Trade;

/// <summary>The requests of a live trade. The server settles what each side lists and owns, not what was shown.</summary>
public static class TradeRequests
{
    // A code without a text of its own is told in these Korean words in every language. Kept: they go through the
    // language file, Korean as they stand and English its own line, else the English game tells a refused trade in
    // Korean (fault: a plainly wrong result).
    const string Fallback = "에러가 발생했습니다. {0}";

    /// <summary>Opens the pair's trade, or finds the one that is open: the popup's check, the acceptance, the re-check.</summary>
    public static Request Accept(int account, int character) =>
        Request.To(Script.Trade.AcceptTrade).With((Field.OtherAccount, account), (Field.OtherCharacter, character));

    /// <summary>This side's half of the exchange with the partner of the trade under way, as it stands now.</summary>
    public static TradeHalf HalfNow(TradeOffers.Lists offer, string offeredGold) =>
        new(offer, offeredGold == "" ? "0" : offeredGold, otherTraderID, otherTraderGender, TradeID, PlayerGold);

    /// <summary>Posts a half. Each post is an operation of its own, so a restart is a new one.</summary>
    public static Request Process(TradeHalf half) =>
        Request
            .To(Script.Trade.ProcessTrade)
            .With((Field.OtherAccount, half.Partner), (Field.OtherCharacter, half.PartnerSlot))
            .With(Fields(half));

    /// <summary>
    /// The server's own description of a good of the player's that is about to be offered. The busy panel stands over
    /// the window until it comes, so that a second tap cannot put the same good in another slot meanwhile.
    /// </summary>
    public static Request View(int itemId, int inventoryType) =>
        Request.To(Script.Trade.ViewTradeItem).With((Field.ItemId, itemId), (Field.ItemType, inventoryType)).Blocking();

    /// <summary>The older form of the view: plain text, signed with the pass code.</summary>
    public static LegacyRequest LegacyView(int itemId, int inventoryType) =>
        LegacyRequest
            .To(Script.Trade.LegacyViewTradeItem)
            .With((Field.ItemId, itemId), (Field.ItemType, inventoryType))
            .Blocking();

    /// <summary>The older form of this side's half, sent once: its check value covers both traders.</summary>
    public static LegacyRequest LegacyProcess(TradeOffers.Lists offer, string offeredGold) =>
        LegacyRequest
            .Bare(Script.Trade.LegacyProcessTrade)
            .With((Field.OwnAccount, UserIDRandNumber), (Field.OwnCharacter, CharacterPlayer))
            .With((Field.OtherAccount, otherTraderID), (Field.OtherCharacter, otherTraderGender))
            .SignedOver(
                WireSettings.LoadingPassCode,
                UserIDRandNumber,
                CharacterPlayer,
                otherTraderID,
                otherTraderGender
            )
            .With(Fields(HalfNow(offer, offeredGold)))
            .Once();

    /// <summary>What both forms of a half say of it, after who the two traders are.</summary>
    static (string, object?)[] Fields(TradeHalf half) =>
        [
            (Field.Gold, half.Gold),
            (Field.OfferedGold, half.OfferedGold),
            (Field.Kinds, half.Offer.Kinds),
            (Field.Ids, half.Offer.Ids),
            (Field.Counts, half.Offer.Counts),
            (Field.TradeId, half.TradeId),
        ];

    /// <summary>Shows a refusal's message, and gives its text; a code without one gets a text all the same.</summary>
    public static string ErrorText(int code) =>
        WWWUtility.ErrorString(code) is { Length: > 0 } text ? text : Localization.Format(Fallback, code);
}

/// <summary>One side's half of a trade: what it offers, to whom, under which trade, and the gold that it held.</summary>
public sealed record TradeHalf(
    TradeOffers.Lists Offer,
    string OfferedGold,
    int Partner,
    int PartnerSlot,
    string TradeId,
    int Gold
);
