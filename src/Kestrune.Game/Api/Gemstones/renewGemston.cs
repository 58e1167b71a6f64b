using static Kestrune.Protocol.Scripts.Script.Gemstones;

namespace Kestrune.Game.Api.Gemstones;

/// <summary>
/// The reply describes the socket, so only the materials are loaded again. Each work's success then writes the reply
/// into the piece and refreshes the screens in its own order.
/// </summary>
public sealed class renewGemston : GemStone_Instance
{
    public override IEnumerator Create_Gemstone(int fragmentIDToSend, int sandIDToSend)
    {
        var request = Ask(CreateGem, GemProcess.Create)
            .With((Field.Fragment, fragmentIDToSend), (Field.Sand, sandIDToSend))
            .Signed((int)GemProcess.Create + fragmentIDToSend + sandIDToSend)
            .OnCode(GemRules.CreationMaterialLack, "Not enough material");
        yield return request;
        if (request.Succeeded)
            yield return AfterCreation();
    }

    public override IEnumerator Insert_Gemstone(AddGemStoneSlot addGemStoneSlot, Action<int>? action = null)
    {
        var (target, row) = (SocketedPiece.Shown, addGemStoneSlot);
        var socket = row.GemStoneIndex + 1;
        var request = Ask(InsertGem, GemProcess.Insert)
            .Blocking()
            .With((Field.Bag, target.Kind), (Field.Item, target.Id), (Field.GemSlot, socket))
            .With((Field.FragmentItem, row.GemstoneFragmentID), (Field.Material, row.ItemID))
            .Signed(socket + target.Id + row.GemstoneFragmentID + target.Kind)
            .OnCode((int)eError.UniqueOptionGive_MatierlLcak, Insufficient)
            .OnCode((int)eError.DBQueryError, DatabaseError);
        yield return request;
        if (!request.Succeeded)
            yield break;
        yield return Settle();
        target.GemStoneDataSetting(request.Reply, GemProcess.Insert);
        var window = ItemDetailWindowScreen.Current;
        window.IfExists()?.Show();
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        Screens.Back(AddGemstoneSelectScreen.Panel);
        window.IfExists()?.ResetGemStoneSlots();
        window.IfExists()?.PlayGemStoneAddingAnimation(row.GemStoneIndex);
        window.IfExists()?.SetUpWindow();
        AfterWindow();
    }

    public override IEnumerator Remove_Gemstone(GemStoneSlot gemStoneSlot)
    {
        var (target, socketIndex) = (SocketedPiece.Shown, gemStoneSlot.GemSlotIndex);
        var request = Ask(RemoveGem)
            .With((Field.Gem, gemStoneSlot.GemStoneID), (Field.GemBag, target.Kind))
            .OnCode(eError.GemLack, () => WWWUtility.ErrorString((int)eError.GemLack));
        yield return request;
        if (request.Succeeded)
            yield return AfterRemoval(target, socketIndex);
    }

    public override IEnumerator Unlock_GemstoneSlot()
    {
        var (target, socket) = (SocketedPiece.Shown, SocketToUnlock);
        var gold = target.SocketCost(socket);
        var request = Ask(UnlockGemSlot, GemProcess.Unlock)
            .With((Field.Slot, socket), (Field.Bag, target.Kind), (Field.Item, target.Id))
            .OnCode((int)eError.SocketUnlockMaterialLcak, Insufficient)
            .OnCode(eError.GoldLack, OfferGold);
        yield return request;
        if (!request.Succeeded)
            yield break;
        yield return Settle();
        target.GemStoneDataSetting(request.Reply, GemProcess.Unlock);
        var window = Refreshed();
        GameInformation.PlayerGold -= gold;
        Screens.Find<BackScreen>(BackScreen.Panel).IfExists()?.InitializePlayerCurrency();
        window.IfExists()?.SetUpWindow();
        AfterWindow();
    }

    public override IEnumerator Upgrade_Gemstone()
    {
        var (target, gem) = (SocketedPiece.Shown, GemToUpgrade);
        var request = Ask(UpgradeGem, GemProcess.Upgrade)
            .Blocking()
            .With((Field.Bag, target.Kind), (Field.Item, target.Id), (Field.Material, gem))
            .Signed(target.Id + gem + target.Kind)
            .OnCode((int)eError.WeaponOrArmorSocket_MaterialLcak, Insufficient);
        yield return request;
        if (!request.Succeeded)
            yield break;
        yield return Settle();
        target.GemStoneDataSetting(request.Reply, GemProcess.Upgrade);
        Refreshed().IfExists()?.SetUpWindow();
        AfterWindow();
    }

    /// <summary>The window shown again for the changed piece, the town's figures, and the sockets hidden anew.</summary>
    static ItemDetailWindowScreen? Refreshed()
    {
        var window = ItemDetailWindowScreen.Current;
        window.IfExists()?.Show();
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        window.IfExists()?.ResetGemStoneSlots();
        return window;
    }

    /// <summary>Only the insert and the upgrade open the loading window themselves; the other works' replies close
    /// one that is open.</summary>
    static Request Ask(Script script, GemProcess? process = null)
    {
        var request = Request.To(script);
        return process is { } type ? request.With(Field.Process, (int)type) : request;
    }

    /// <summary>What each work's end refreshes after the window: the worn set, the stat sheet, and the dialog closed.</summary>
    static void AfterWindow()
    {
        EquipmentScreen.Current.IfExists()?.SetEquipmentScreen(false);
        PlayerDetailsScreen.Current.IfExists()?.InitializeValues();
        dynamicYesNo.IfExists()?.OnBack();
    }

    // Kept: the offer of gold takes the question dialog over with the socket's mode cleared. Left in that mode, the
    // offer's yes would send the unlock again rather than open the gold (fault: a plainly wrong result).
    static void OfferGold()
    {
        dynamicYesNo.IfExists()?.ResetBooleans();
        ServerFunction.Error.GoldErrorPopup();
    }
}
