using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Api.Gemstones;

public static class GemstoneGroup
{
    extension(ServerFunction)
    {
        public static GemStone_Instance gemStone =>
            ServerFunction.GroupOf<GemStone_Instance, renewGemston, OLDGemston>();
    }
}

/// <summary>
/// Work on the sockets of the piece in the detail window, as confirmed in the question dialog. Costs have been checked
/// by then. A refusal changes nothing and leaves the dialog in its mode.
/// </summary>
public abstract class GemStone_Instance
{
    protected const string Insufficient = "insufficient requirements";
    protected const string DatabaseError = "erro db";

    protected static DynamicYesNoConfirmationScreen? dynamicYesNo =>
        Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel);

    /// <summary>The gem that the dialog is asking about: a row's of the list, or a socket's.</summary>
    protected static int GemToUpgrade =>
        dynamicYesNo switch
        {
            { IsFromAddSelect: true, addGemStoneSlot: { } row } => row.GemStoneID,
            { gemStoneSlot: { } socket } => socket.GemStoneID,
            _ => 0,
        };

    protected static int SocketToUnlock => dynamicYesNo is { gemStoneSlot: { } socket } ? socket.GemSlotIndex + 1 : 0;

    public abstract IEnumerator Create_Gemstone(int fragmentIDToSend, int sandIDToSend);

    /// <param name="action">Only the legacy kind calls it, with 0 after a success.</param>
    public abstract IEnumerator Insert_Gemstone(AddGemStoneSlot addGemStoneSlot, Action<int>? action = null);

    public abstract IEnumerator Remove_Gemstone(GemStoneSlot gemStoneSlot);

    public abstract IEnumerator Unlock_GemstoneSlot();

    public abstract IEnumerator Upgrade_Gemstone();

    /// <summary>The dialog's yes does nothing from here on, and the materials are the server's again.</summary>
    protected static IEnumerator Settle()
    {
        dynamicYesNo.IfExists()?.ResetBooleans();
        InventoryType.MATERIAL.MarkStale();
        return InventoryType.MATERIAL.EnsureLoaded();
    }

    protected static IEnumerator AfterCreation()
    {
        Dialogs.Message("Gemstone created successfully");
        yield return Settle();
        ShowEverywhere();
    }

    protected static IEnumerator AfterRemoval(SocketedPiece target, int socketIndex)
    {
        // Kept: the purse loses the price that the server took. The reply carries no balance, and nothing loads the
        // gems again before the next sign-in, so the purse would show gems the player no longer has (fault: a plainly
        // wrong result).
        GameInformation.PlayerGem -= GemRules.RemovalPrice(socketIndex);
        // Kept: the socket is emptied in every record of the piece, the worn one and the totals too. Only the bag is
        // loaded again, so a worn piece would go on adding the gem that the server took out until the next sign-in
        // (fault: a plainly wrong result).
        target.Empty(socketIndex);
        BusyPanel.Close();
        Dialogs.Message("Gemstone removed successfully");
        yield return Settle();
        yield return target.Reload();
        ItemDetailWindowScreen.Current.IfExists()?.ResetGemStoneSlots();
        // The currency bar, the worn set and the stat sheet are shown again for the two kept changes above.
        ShowEverywhere();
    }

    protected static void ShowEverywhere()
    {
        ItemDetailWindowScreen.Current.IfExists()?.SetUpWindow();
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        Screens.Find<BackScreen>(BackScreen.Panel).IfExists()?.InitializePlayerCurrency();
        ShowWorn();
    }

    /// <summary>The worn set and the stat sheet shown again, and the dialog closed.</summary>
    protected static void Finish()
    {
        ShowWorn();
        dynamicYesNo.IfExists()?.OnBack();
    }

    static void ShowWorn()
    {
        EquipmentScreen.Current.IfExists()?.SetEquipmentScreen(false);
        PlayerDetailsScreen.Current.IfExists()?.InitializeValues();
    }
}

public enum GemProcess
{
    Unlock = 1,
    Create,
    Insert,
    Upgrade,
}
