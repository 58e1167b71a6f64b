/*
 * Drives several game clients through the town's trade listings and checks what each one shows
 * after another acts. Each test gathers two players, sends interface commands with Do, and polls
 * the other client with UntilTogether, because a change made on one client takes time to reach the
 * next. The first test follows one listing from posting to deletion, with a third player who
 * arrives later. The second goes through the listing and the trade in Korean and stops at a
 * refused final question. The steps build on each other, since a panel left open or closed by one
 * decides what the next can tap.
 */
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Trade;

/// <summary>A player's listing over his avatar, seen and answered by the others in his town channel.</summary>
public sealed class ListingJourney : PartyJourney
{
    /// <summary>
    /// Compared with whole screen texts, both to find the sign and to prove it gone, so the typed
    /// text and the expected one must stay identical.
    /// </summary>
    const string Listing = "Selling a sword";

    [Fact]
    public void A_listing_shows_to_everyone_leads_to_a_whisper_and_a_trade_hides_while_trading_and_goes_when_deleted()
    {
        var players = Gather(["veteran", "veteran"]);
        var (ann, bo) = (players[0], players[1]);

        // Posting with nothing typed must bring up the error, which OkayButton then dismisses
        // before the real text is entered.
        ann.Do("tap Trade", "until panel OtherPlayerTradePanel", "tap PostListing");
        Assert.Contains("Please enter an item name and description.", ann.Look().Texts);
        ann.Do("tap OkayButton", "tap ListingInput", $"type {Listing}", "tap PostListing");
        UntilTogether(bo, view => view.Texts.Contains(Listing), seconds: 3);
        // This reads the pose on Ann's own client; PoseOf later checks the same pose as the other
        // clients draw it.
        Assert.Equal("[Normal] crouch", ann.Get<string>("PlayerControllerLobby.Local.player.AnimationName"));
        bo.Do($"shot {Shot(bo, "sign")}");

        // Cy starts only after the listing is up, so seeing it proves that latecomers get it too.
        var cy = Meet([Start("veteran")])[0];
        UntilTogether(cy, view => view.Texts.Contains(Listing), seconds: 3);
        Assert.All([bo, cy], other => Assert.Equal("[Normal] crouch", PoseOf(other, ann)));

        // The sign itself offers a trade with its owner.
        cy.Do("tap ListingSign", "tap SignTrade");
        UntilTogether(ann, view => view.Texts.Contains($"{NameOf(cy)} has invited you to trade."), seconds: 3);
        ann.Do("tap TradeNo");
        UntilTogether(cy, view => view.Texts.Contains($"{NameOf(ann)} has refused to trade."), seconds: 3);

        bo.Do("tap Trade", "until panel OtherPlayerTradePanel", $"shot {Shot(bo, "listings")}");
        Assert.Contains(NameOf(ann), bo.Look().Texts);
        bo.Do("tap ListingChat1", "until panel TradeChatPanel", "type Is it a +9?", "key Enter");
        // A substring match, so whatever the chat puts around the message does not matter.
        UntilTogether(ann, view => view.Texts.Any(text => text.Contains("Is it a +9?")), seconds: 3);
        bo.Do($"shot {Shot(bo, "whisper")}", "tap CloseTradeChat", "wait 0.5", $"shot {Shot(bo, "whispered")}");
        Assert.DoesNotContain("TradeChatPanel", bo.Look().Panels);
        // The chat that the whisper opened full stays so, until the chat button folds it.
        Assert.True(bo.Get<bool>("ChatContent.IsFull"));
        // The listings that made way for the whisper stay closed until the trading button brings them back.
        Assert.DoesNotContain("OtherPlayerTradePanel", bo.Look().Panels);
        // The chat is folded first, then the listings are reopened, because the ListingTrade1 tap
        // below needs that panel.
        bo.Do("tap ChatButton", "wait 0.5", "tap Trade", "until panel OtherPlayerTradePanel");

        bo.Do("tap ListingTrade1");
        Assert.Contains("Successfully sent a trade request.", bo.Look().Texts);
        UntilTogether(ann, view => view.Texts.Contains($"{NameOf(bo)} has invited you to trade."), seconds: 3);
        ann.Do("tap TradeYes");
        // Cy takes no part in this trade, so his view shows that the sign is hidden from
        // bystanders.
        UntilTogether(cy, view => !view.Texts.Contains(Listing), seconds: 3);
        UntilTogether(bo, view => view.Panels.Contains("MyPlayerTradePanel"), seconds: 3);
        WaitTogether(TradeJourney.HintSeconds);
        ann.Do("tap ExitButton");
        // The sign returns after the cancelled trade without Ann posting again.
        UntilTogether(cy, view => view.Texts.Contains(Listing), seconds: 3);
        UntilTogether(bo, view => view.Texts.Contains($"{NameOf(ann)} has cancelled the trade."), seconds: 3);

        // With a listing of her own, Ann's trade button leads to the edit panel instead of the one
        // Bo gets.
        ann.Do("tap Trade", "until panel OtherPlayerTradeEditPanel", "tap DeleteListing", "tap Yes");
        UntilTogether(cy, view => !view.Texts.Contains(Listing), seconds: 3);
        Assert.Contains("OtherPlayerTradePanel", ann.Look().Panels);
        Assert.Equal("", ann.Get<string>("GameInformation.tradeListing"));
    }

    [Fact]
    public void The_listings_and_the_trade_read_in_Korean_to_the_last_question()
    {
        var players = Gather(["veteran", "veteran"], "--lang ko");
        var (ann, bo) = (players[0], players[1]);

        ann.Do(
            "tap Trade",
            "until panel OtherPlayerTradePanel",
            "tap ListingInput",
            "type 검 팝니다",
            "tap PostListing"
        );
        UntilTogether(bo, view => view.Texts.Contains("검 팝니다"), seconds: 3);
        bo.Do("tap Trade", "until panel OtherPlayerTradePanel", $"shot {Shot(bo, "listings-ko")}");
        Assert.Contains("거래 게시판", bo.Look().Texts);
        bo.Do("tap ListingTrade1", $"shot {Shot(bo, "request-ko")}", "tap OkayButton");
        UntilTogether(ann, view => view.Texts.Contains($"{NameOf(bo)} 님이 거래를 요청했습니다."), seconds: 3);
        ann.Do($"shot {Shot(ann, "invitation-ko")}", "tap TradeYes");
        UntilTogether(bo, view => view.Panels.Contains("MyPlayerTradePanel"), seconds: 3);
        // Checked before the wait below, because the hint disappears by itself after HintSeconds.
        Assert.Contains("거래할 아이템을 선택하세요.", ann.Look().Texts);
        ann.Do($"shot {Shot(ann, "hint-ko")}");
        WaitTogether(TradeJourney.HintSeconds);
        ann.Do($"shot {Shot(ann, "window-ko")}", "tap Slot3", "until panel TradeItemInfoPanel");
        ann.Do($"shot {Shot(ann, "sword-ko")}", "tap OfferButton");
        // The view is ignored here; each poll reads the offered count from Bo's client until the
        // sword arrives.
        UntilTogether(bo, _ => bo.Get<int>("OtherPlayerTradeReceiverScreen.OfferedCount") == 1, seconds: 3);
        bo.Do($"shot {Shot(bo, "partner-ko")}");

        // Both must register and go ready before the final question appears.
        foreach (var player in players)
            player.Do("tap DoneButton", "tap TradeButton");
        // Only the start is matched, as the question may continue after it.
        UntilTogether(ann, view => view.Texts.Any(text => text.StartsWith("거래를 확정하시겠습니까?")), seconds: 3);
        ann.Do($"shot {Shot(ann, "question-ko")}", "tap NoButton");
        UntilTogether(
            bo,
            view => view.Texts.Contains($"{NameOf(ann)} 님이 아직 거래할 준비가 되지 않았습니다."),
            seconds: 3
        );
        bo.Do($"shot {Shot(bo, "not-ready-ko")}");
    }

    /// <summary>The animation that this player's client shows on the other's avatar.</summary>
    static string PoseOf(Client player, Client other) =>
        (string)player.Do("avatars")["avatars"]![NameOf(other)]!["pose"]!;

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");
}
