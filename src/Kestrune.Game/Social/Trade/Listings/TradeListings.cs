using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>
/// The listings of the other players in the room, by nickname, as their signs arrive and close. A player has one:
/// a newer one takes the place of the earlier, and names are compared without regard to case.
/// </summary>
public static class TradeListings
{
    public const string NoListing = "Please enter an item name and description.";

    public static void Keep(string name, string listing)
    {
        Drop(name);
        otherPlayerListingName.Add(name);
        otherPlayerListing.Add(listing);
    }

    public static void Drop(string name)
    {
        var index = otherPlayerListingName.FindIndex(kept =>
            string.Equals(kept, name, StringComparison.OrdinalIgnoreCase)
        );
        if (index < 0)
            return;
        otherPlayerListingName.RemoveAt(index);
        otherPlayerListing.RemoveAt(index);
    }

    /// <summary>Posts the player's listing: stored at once, told to the room and acted out only in a connected town.</summary>
    public static bool Post(string text)
    {
        if (text == "")
        {
            Dialogs.Message(NoListing);
            return false;
        }
        (isTradingActive, tradeListing) = (true, text);
        TradeEndings.ShowCompanions(false);
        if (!Multiplayer.IsConnected || SceneName != Scenes.Lobby)
            return true;
        if (MyPhotonView.IfExists() is { } own)
        {
            own.Call(nameof(TradeCalls.SendTradeActivity), To.AllBuffered, text);
            own.Owner.Get<PhotonNetworkMovement>()
                .IfExists()
                ?.anim.Play(AnimationNames.NORMAL_CROUCH_STRING, loop: true);
        }
        return true;
    }

    /// <summary>Takes the player's listing down on every client.</summary>
    public static void Withdraw()
    {
        (isTradingActive, tradeListing) = (false, "");
        Trader.TellRoom(nameof(TradeCalls.OpenCloseListing), 0, playerViewID);
        TradeEndings.ShowCompanions(true);
    }
}
