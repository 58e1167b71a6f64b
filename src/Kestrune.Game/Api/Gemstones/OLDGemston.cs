using System.Globalization;
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script.Gemstones;

namespace Kestrune.Game.Api.Gemstones;

/// <summary>
/// The reply is one digit, so the piece and what is worn are loaded again. Each post is sent once: after a network
/// error the whole operation starts again, its form built anew, and the attempt that lost its reply waits for it and
/// does nothing more.
/// </summary>
public sealed class OLDGemston : GemStone_Instance
{
    const string Success = "0";
    const string MaterialLack = "2";

    public override IEnumerator Create_Gemstone(int fragmentIDToSend, int sandIDToSend) =>
        Then(
            Ask(LegacyCreateGem, GemProcess.Create, logsRefusals: true)
                .With((Field.Fragment, fragmentIDToSend), (Field.Sand, sandIDToSend))
                .OnWhole(Success, () => Log.Info("success creating")),
            () => Create_Gemstone(fragmentIDToSend, sandIDToSend),
            Created()
        );

    /// <summary>A creation tells its success and loads the materials again; nothing else is touched.</summary>
    static IEnumerator Created()
    {
        Dialogs.Message("Gemstone created successfully");
        InventoryType.MATERIAL.MarkStale();
        yield return InventoryType.MATERIAL.EnsureLoaded();
    }

    public override IEnumerator Insert_Gemstone(AddGemStoneSlot addGemStoneSlot, Action<int>? action = null)
    {
        var (target, row) = (SocketedPiece.Shown, addGemStoneSlot);
        // The insert reads its reply as a number, where the others compare the text.
        var request = LegacyRequest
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
        return Then(request, () => Insert_Gemstone(addGemStoneSlot, action));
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
            () => Remove_Gemstone(gemStoneSlot),
            AfterRemoval(target, gemStoneSlot.GemSlotIndex)
        );
    }

    public override IEnumerator Unlock_GemstoneSlot()
    {
        var (target, socket) = (SocketedPiece.Shown, SocketToUnlock);
        var request = Ask(LegacyUnlockGemSlot, GemProcess.Unlock)
            .With((Field.Slot, socket), (Field.Bag, target.Kind), (Field.Item, target.Id));
        return Then(request, Unlock_GemstoneSlot, ReloadAll(SelectedAgainById(), () => target.PayForSocket(socket)));
    }

    public override IEnumerator Upgrade_Gemstone()
    {
        var target = SocketedPiece.Shown;
        var request = Ask(LegacyUpgradeGem, GemProcess.Upgrade)
            .With((Field.Bag, target.Kind), (Field.Item, target.Id), (Field.Material, GemToUpgrade));
        return Then(request, Upgrade_Gemstone, ReloadAll(SelectedAgainByPlace()));
    }

    // A removal has no process type, and takes no materials.
    /// <param name="logsRefusals">Whether each refusal's message is also written to the log.</param>
    static LegacyRequest Ask(Script script, GemProcess? process = null, bool logsRefusals = false)
    {
        var request = LegacyRequest.To(script).Blocking();
        void Refuse(string reply, string message) =>
            request.OnWhole(
                reply,
                () =>
                {
                    if (logsRefusals)
                        Log.Info(message);
                    ServerFunction.Error.normalError(message);
                }
            );
        Refuse("1", DatabaseError);
        Refuse("3", DatabaseError);
        Refuse("4", "error code");
        if (process is { } type)
        {
            request.With(Field.Process, (int)type);
            Refuse(MaterialLack, Insufficient);
        }
        return request;
    }

    static IEnumerator Then(LegacyRequest request, Func<IEnumerator> again, IEnumerator? onSuccess = null)
    {
        var isLost = false;
        yield return request.Once().OnNetworkError(() => isLost = true);
        if (isLost)
            yield return ServerFunction.StartCoroutine(again());
        else if (request.Text == Success && onSuccess is not null)
            yield return onSuccess;
    }

    /// <summary>
    /// The materials and the piece's bag are loaded again first. Then the window is set up, an unlock's gold is paid
    /// and the figures of the town and the currency bar are shown, before what is worn is loaded again and counted.
    /// </summary>
    static IEnumerator ReloadAll(IEnumerator selectedAgain, Action? pay = null)
    {
        yield return Settle();
        yield return selectedAgain;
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

    /// <summary>
    /// The unlock draws the piece's bag again and selects the piece anew by its id, in the place of the cell that showed
    /// it and with its pictures. A piece that the bag no longer holds gives way to what is worn in the place it would be
    /// worn.
    /// </summary>
    static IEnumerator SelectedAgainById()
    {
        if (InventorySystemScreen.Current is not { CurrentSlot: { Piece: { } piece } shown } grid)
            yield break;
        // What the new cell takes of the one that showed the piece is taken before the bag is drawn again over it.
        var (index, pictures) = (shown.SlotIndex, (shown.ItemCategorySprite, shown.ItemSprite));
        var bag = RebuiltBag(shown);
        yield return grid.Fill(bag);
        var cell = new InventorySlot();
        if (bag.Cells.Select(held => held.Piece).FirstOrDefault(held => held?.itemID == piece.itemID) is { } found)
        {
            (cell.SlotIndex, cell.WeaponItemData, cell.ArmorItemData) = (
                index,
                found as WeaponItem,
                found as ArmorItem
            );
            (cell.ItemCategorySprite, cell.ItemSprite) = pictures;
        }
        else if (piece.Place is not EquipmentSlot.EquipType.EMPTY and var place)
            (cell.WeaponItemData, cell.ArmorItemData) = (
                place == EquipmentSlot.EquipType.WEAPON ? Worn[place].WeaponItemData : null,
                place == EquipmentSlot.EquipType.WEAPON ? null : Worn[place].Armor
            );
        else
            yield break;
        grid.CurrentSlot = cell;
    }

    /// <summary>
    /// The upgrade draws the piece's bag again and selects what the equipment screen has chosen, as worn and with that
    /// place's pictures; with nothing chosen there, the grid's cell of the same number as the one that showed the piece.
    /// </summary>
    static IEnumerator SelectedAgainByPlace()
    {
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        var shown = grid.CurrentSlot;
        var number = SocketedPiece.NumberInGrid(shown);
        if (shown is { Piece: not null })
            yield return grid.Fill(RebuiltBag(shown));
        if (EquipmentScreen.Current is not { } screen)
            yield break;
        // Kept: a cell in no grid, such as one made for a worn piece after a removal, is selected again. Its number, 0,
        // names no cell of the grid, and the upgrade would end there with an error, what is worn never loaded again,
        // the totals never counted and the dialog left open (fault: a crash).
        if (screen.CurrentSlot is not { } chosen)
            grid.CurrentSlot = number > 0 ? grid.InventorySlotList[number - 1] : shown;
        else if (!chosen.IsForAccessory)
        {
            var piece = chosen.Piece;
            piece.itemStatus = ItemStatus.EQUIPPED;
            grid.CurrentSlot = new InventorySlot
            {
                WeaponItemData = piece as WeaponItem,
                ArmorItemData = piece as ArmorItem,
                ItemSprite = chosen.ItemIconSprite,
                ItemCategorySprite = chosen.ItemCategorySprite,
            };
        }
    }

    static InventoryType RebuiltBag(InventorySlot shown)
    {
        var bag = shown.WeaponItemData is not null ? InventoryType.WEAPON : InventoryType.ARMOR;
        bag.MarkStale();
        return bag;
    }

    static Outfit Worn => EquipmentDataHandlerVer2.Instance.Worn;

    static IEnumerator EquipInitData() =>
        ServerFunction.Character_Basic_Info(
            CharacterLoad.ReadOutfitAgain,
            GameInformation.UserIDRandNumber,
            GameInformation.CharacterPlayer
        );
}
