using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Gemstones;

namespace Kestrune.Game.Api.Gemstones;

/// <summary>The reply is one digit, so the piece and what is worn are loaded again.</summary>
public sealed class OLDGemston : GemStone_Instance
{
    const string Success = "0";
    const string MaterialLack = "2";

    public override IEnumerator Create_Gemstone(int fragmentIDToSend, int sandIDToSend) =>
        Then(
            Ask(LegacyCreateGem, GemProcess.Create)
                .With((Field.Fragment, fragmentIDToSend), (Field.Sand, sandIDToSend))
                .OnStatus(Success, () => Log.Info("success creating")),
            AfterCreation()
        );

    public override IEnumerator Insert_Gemstone(AddGemStoneSlot addGemStoneSlot, Action<int>? action = null)
    {
        var (target, row) = (SocketedPiece.Shown, addGemStoneSlot);
        // The insert reads its reply as a number, where the others compare the text.
        return LegacyRequest
            .To(LegacyInsertGem)
            .Blocking()
            .With(Field.Process, (int)GemProcess.Insert)
            .With((Field.Bag, target.Kind), (Field.Item, target.Id), (Field.Material, row.ItemID))
            .With((Field.GemSlot, row.GemStoneIndex + 1), (Field.FragmentItem, row.GemstoneFragmentID))
            .OnReply(reply =>
            {
                if (!int.TryParse(reply, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
                    return;
                if (code == 0)
                    action?.Invoke(0);
                else if (StatusMessage(code) is { } message)
                    ServerFunction.Error.normalError(message);
            });
    }

    static string? StatusMessage(int code) =>
        code switch
        {
            1 or 3 => DatabaseError,
            2 => Insufficient,
            4 => "error code",
            _ => null,
        };

    public override IEnumerator Remove_Gemstone(GemStoneSlot gemStoneSlot)
    {
        var target = SocketedPiece.Shown;
        return Then(
            Ask(LegacyRemoveGem).With((Field.Gem, gemStoneSlot.GemStoneID), (Field.GemBag, target.Kind)),
            AfterRemoval(target, gemStoneSlot.GemSlotIndex)
        );
    }

    public override IEnumerator Unlock_GemstoneSlot()
    {
        var (target, socket) = (SocketedPiece.Shown, SocketToUnlock);
        var request = Ask(LegacyUnlockGemSlot, GemProcess.Unlock)
            .With((Field.Slot, socket), (Field.Bag, target.Kind), (Field.Item, target.Id));
        return Then(request, ReloadAll(target, () => target.PayForSocket(socket)));
    }

    public override IEnumerator Upgrade_Gemstone()
    {
        var target = SocketedPiece.Shown;
        var request = Ask(LegacyUpgradeGem, GemProcess.Upgrade)
            .With((Field.Bag, target.Kind), (Field.Item, target.Id), (Field.Material, GemToUpgrade));
        return Then(request, ReloadAll(target));
    }

    // A removal has no process type, and takes no materials.
    static LegacyRequest Ask(Script script, GemProcess? process = null)
    {
        var request = LegacyRequest
            .To(script)
            .Blocking()
            .OnStatus("1", DatabaseError)
            .OnStatus("3", DatabaseError)
            .OnStatus("4", "error code");
        return process is { } type
            ? request.With(Field.Process, (int)type).OnStatus(MaterialLack, Insufficient)
            : request;
    }

    static IEnumerator Then(LegacyRequest request, IEnumerator onSuccess)
    {
        yield return request;
        if (request.Text == Success)
            yield return onSuccess;
    }

    /// <summary>
    /// The materials and the piece's bag are loaded again first. Then the window is set up, an unlock's gold is paid
    /// and the figures of the town and the currency bar are shown, before what is worn is loaded again and counted.
    /// </summary>
    static IEnumerator ReloadAll(SocketedPiece target, Action? pay = null)
    {
        yield return Settle();
        yield return target.Reload();
        var window = ItemDetailWindowScreen.Current;
        window.IfExists()?.ResetGemStoneSlots();
        window.IfExists()?.SetUpWindow();
        pay?.Invoke();
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        if (pay is not null)
            Screens.Find<BackScreen>(BackScreen.Panel).IfExists()?.InitializePlayerCurrency();
        yield return EquipInitData();
        new GameStatsInfo().UpdateStatsInfo();
        window.IfExists()?.Show();
        Finish();
    }

    static IEnumerator EquipInitData() =>
        ServerFunction.Character_Basic_Info(
            CharacterLoad.ReadOutfitAgain,
            GameInformation.UserIDRandNumber,
            GameInformation.CharacterPlayer
        );
}
