/*
 * Builds the four requests that work on an equipment option slot, which differ only in their
 * script and in the refusals they explain. Each public method hands its Work to Ask, which fills
 * in the same three fields and attaches the failure messages and success handlers. On success Read
 * stores the returned options and recounts the stats, and the caller's action follows.
 */
using static Kestrune.Protocol.Rules.OptionRefusal;

namespace Kestrune.Game.Api.Equipment;

public sealed class OptionSystem : OptionSystem_Instance
{
    /// <summary>
    /// Ask looks codes up here by index, so a refusal listed in a Work without an entry throws
    /// while the request is being built, before any reply.
    /// </summary>
    static readonly Dictionary<OptionRefusal, string> Messages = new()
    {
        [SlotNotOpen] = "Not open option slot",
        [LevelUpMaterialLack] = "Not enough material item",
        [RerollMaterialLack] = "Not enough material item",
        [UnlockMaterialLack] = "Not enough material item.",
        [AlreadyOpen] = "Already Open Slot",
        [ChangeMaterialLack] = "Not enough material item.",
        [NoSlotOpen] = "Not open any slot",
        [BelowTierLevel] = "Not upper Lv.75 equipment",
        [WrongInventoryType] = "Not correct inventoryType",
    };

    /// <summary>
    /// BelowTierLevel is left out of these lists because Ask appends it to each one; listing it
    /// here too would register its message twice.
    /// </summary>
    static readonly Work Unlock = new(Script.Equipment.UnlockOption, [UnlockMaterialLack, AlreadyOpen]);
    static readonly Work Change = new(
        Script.Equipment.ChangeOption,
        [SlotNotOpen, ChangeMaterialLack, NoSlotOpen, WrongInventoryType]
    );
    static readonly Work Reroll = new(
        Script.Equipment.RerollOption,
        [SlotNotOpen, RerollMaterialLack, AlreadyOpen, WrongInventoryType]
    );
    static readonly Work LevelUp = new(
        Script.Equipment.LevelUpOption,
        [SlotNotOpen, LevelUpMaterialLack, AlreadyOpen, WrongInventoryType]
    );

    public override Request UnlockOption(int _invenType, int _inventoryID, int _slotIndex, Action _action) =>
        Ask(Unlock, _invenType, _inventoryID, _slotIndex, _action);

    public override Request OptionTypeChange(int _invenType, int _inventoryID, int _slotIndex, Action _action) =>
        Ask(Change, _invenType, _inventoryID, _slotIndex, _action);

    public override Request RerollOptionValue(int _invenType, int _inventoryID, int _slotIndex, Action _action) =>
        Ask(Reroll, _invenType, _inventoryID, _slotIndex, _action);

    public override Request OptionLevelUP(int _invenType, int _inventoryID, int _slotIndex, Action _action) =>
        Ask(LevelUp, _invenType, _inventoryID, _slotIndex, _action);

    static Request Ask(Work work, int inventoryType, int id, int slot, Action onDone)
    {
        var request = Request
            .To(work.Script)
            .With(
                (Script.Equipment.Field.OptionBag, inventoryType),
                (Script.Equipment.Field.OptionItem, id),
                (Script.Equipment.Field.OptionSlot, slot)
            )
            .OnCode((int)eError.LoginFailure, "Login Fail")
            .OnCode((int)eError.DBQueryError, "erro db")
            .OnSuccess(Read)
            .OnSuccess(onDone);
        // The result of OnCode is dropped, so this relies on it changing the request in place. For
        // Unlock the loop adds three messages: UnlockMaterialLack, AlreadyOpen and BelowTierLevel.
        foreach (var code in work.Refusals.Append(BelowTierLevel))
            request.OnCode((int)code, Messages[code]);
        return request;
    }

    static void Read(JsonView reply)
    {
        Log.Info(reply.Text);
        // A reply without the options section leaves the stored options and the stats untouched;
        // onDone is a separate handler, so this return does not itself cancel it.
        if (reply[Script.Records.Options.Section] is not { Exists: true } pieces)
            return;
        TierOptionDataHandler.Instance.Refill(pieces);
        // Kept: the player's figures are counted again at once. The work changes a worn piece's option in place, and
        // nothing after it counts them: until a level, a buff, the stat sheet's opening or the town's next load did,
        // the hero would fight with the attack, defence and life of the option as it was (fault: plainly wrong result).
        new GameStatsInfo().UpdateStatsInfo();
    }

    sealed record Work(Script Script, OptionRefusal[] Refusals);
}
