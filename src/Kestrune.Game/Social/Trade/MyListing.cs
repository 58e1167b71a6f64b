using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>The sign over the player's own avatar, which a trade hides on this client.</summary>
public static class MyListing
{
    public static void Show(bool shown) =>
        MyPhotonView.IfExists()?.Get<PhotonNetworkMovement>().IfExists()?.tradeWindow.SetActive(shown);
}
