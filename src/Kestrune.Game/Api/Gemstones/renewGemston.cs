using static Kestrune.Protocol.Scripts.Script.Gemstones;

namespace Kestrune.Game.Api.Gemstones;

/// <summary>The reply describes the socket, so only the materials are loaded again.</summary>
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
            .With((Field.Bag, target.Kind), (Field.Item, target.Id), (Field.GemSlot, socket))
            .With((Field.FragmentItem, row.GemstoneFragmentID), (Field.Material, row.ItemID))
            .Signed(socket + target.Id + row.GemstoneFragmentID + target.Kind)
            .OnCode((int)eError.UniqueOptionGive_MatierlLcak, Insufficient)
            .OnCode((int)eError.DBQueryError, DatabaseError)
            .OnSuccess(reply => target.GemStoneDataSetting(reply, GemProcess.Insert));
        yield return request;
        if (!request.Succeeded)
            yield break;
        yield return Settle();
        Screens.Back(AddGemstoneSelectScreen.Panel);
        Finish();
        ItemDetailWindowScreen.Current.IfExists()?.PlayGemStoneAddingAnimation(row.GemStoneIndex);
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
        var request = Ask(UnlockGemSlot, GemProcess.Unlock)
            .With((Field.Slot, socket), (Field.Bag, target.Kind), (Field.Item, target.Id))
            .OnCode((int)eError.SocketUnlockMaterialLcak, Insufficient)
            .OnCode(eError.GoldLack, OfferGold)
            .OnSuccess(reply => target.GemStoneDataSetting(reply, GemProcess.Unlock))
            .OnSuccess(() => target.PayForSocket(socket));
        return ThenFinish(request);
    }

    public override IEnumerator Upgrade_Gemstone()
    {
        var (target, gem) = (SocketedPiece.Shown, GemToUpgrade);
        var request = Ask(UpgradeGem, GemProcess.Upgrade)
            .With((Field.Bag, target.Kind), (Field.Item, target.Id), (Field.Material, gem))
            .Signed(target.Id + gem + target.Kind)
            .OnCode((int)eError.WeaponOrArmorSocket_MaterialLcak, Insufficient)
            .OnSuccess(reply => target.GemStoneDataSetting(reply, GemProcess.Upgrade));
        return ThenFinish(request);
    }

    static Request Ask(Script script, GemProcess? process = null)
    {
        var request = Request.To(script).Blocking();
        return process is { } type ? request.With(Field.Process, (int)type) : request;
    }

    static IEnumerator ThenFinish(Request request)
    {
        yield return request;
        if (!request.Succeeded)
            yield break;
        yield return Settle();
        SoundManager.Instance.PlaySFX(AudioNames.UPGRADE_GEM_STONE_SFX);
        Finish();
    }

    // The offer takes the question dialog over, whose yes must not try the socket again.
    static void OfferGold()
    {
        dynamicYesNo.IfExists()?.ResetBooleans();
        ServerFunction.Error.GoldErrorPopup();
    }
}
