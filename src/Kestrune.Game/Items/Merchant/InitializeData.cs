namespace Kestrune.Game.Items.Merchant;

/// <summary>Loads what the merchant sells.</summary>
public static class InitializeData
{
    /// <summary>The last load succeeded.</summary>
    public static bool IsMerchantDataComplete { get; private set; }

    /// <summary>The list that the next load of friends fetches.</summary>
    public static PlayerFriendsMainButtonState FriendsMainButtonState { get; set; }

    /// <summary>Selects the consumables and asks the server for them.</summary>
    public static IEnumerator LoadConsumablesTab()
    {
        IsMerchantDataComplete = false;
        NotBuilt.Yet("the merchant's goods");
        yield break;
    }
}
