namespace Kestrune.Server.Scripts.Equipment;

/// <summary>Work on one option slot of a tier piece. Each reply lists the options of all pieces.</summary>
static class OptionScripts
{
    [Script(nameof(Script.Equipment.UnlockOption))]
    static object Unlock(Character character, int invenType, int main_inventoryID, int optionslot)
    {
        var gear = TierPiece(character, invenType, main_inventoryID);
        Require(gear.OptionAt(optionslot) is null, OptionRefusal.AlreadyOpen);
        Refusal.Unless(optionslot is > OptionRules.LevelSlots and <= OptionRules.Slots);
        Pay(character, OptionWork.Unlock, level: 1, OptionRefusal.UnlockMaterialLack);
        gear.ExtraOptionSlots++;
        gear.RollOption(optionslot, level: 1, character.Store.Random);
        return AllOptions(character);
    }

    [Script(nameof(Script.Equipment.ChangeOption))]
    static object Change(Character character, int invenType, int main_inventoryID, int optionslot)
    {
        var gear = TierPiece(character, invenType, main_inventoryID);
        Require(gear.Options.Count > 0, OptionRefusal.NoSlotOpen);
        var option = OpenOption(gear, optionslot);
        Pay(character, OptionWork.Change, option.Level, OptionRefusal.ChangeMaterialLack);
        gear.RollOption(optionslot, option.Level, character.Store.Random);
        return AllOptions(character);
    }

    [Script(nameof(Script.Equipment.RerollOption))]
    static object Reroll(Character character, int invenType, int main_inventoryID, int optionslot)
    {
        var gear = TierPiece(character, invenType, main_inventoryID);
        var option = OpenOption(gear, optionslot);
        Pay(character, OptionWork.Reroll, option.Level, OptionRefusal.RerollMaterialLack);
        gear.RerollOption(option, character.Store.Random);
        return AllOptions(character);
    }

    [Script(nameof(Script.Equipment.LevelUpOption))]
    static object LevelUp(Character character, int invenType, int main_inventoryID, int optionslot)
    {
        var gear = TierPiece(character, invenType, main_inventoryID);
        var option = OpenOption(gear, optionslot);
        Pay(character, OptionWork.LevelUp, option.Level, OptionRefusal.LevelUpMaterialLack);
        gear.RaiseOption(option);
        return AllOptions(character);
    }

    static OwnedGear TierPiece(Character character, int inventoryType, int id)
    {
        var gear = character.Bags.Get<OwnedGear>(id);
        Require(WireWords.InventoryType(gear.Kind) == inventoryType, OptionRefusal.WrongInventoryType);
        Require(gear.Level >= OptionRules.FirstTierLevel, OptionRefusal.BelowTierLevel);
        return gear;
    }

    static GearOption OpenOption(OwnedGear gear, int slot) =>
        gear.OptionAt(slot) ?? throw new Refusal((eError)OptionRefusal.SlotNotOpen);

    // The table of costs ends at an option's highest level.
    static void Pay(Character character, OptionWork work, int level, OptionRefusal lack)
    {
        var cost =
            GameTables.OptionCosts.LastOrDefault(row =>
                row.Process == work && row.FirstLevel <= level && level <= row.LastLevel
            ) ?? throw new Refusal();
        character.Bags.Consume(GameTables.Item(cost.Material).Id, cost.CountAt(level), (eError)lack);
    }

    static void Require(bool condition, OptionRefusal code) => Refusal.Unless(condition, (eError)code);

    static object AllOptions(Character character) =>
        new Dictionary<string, object> { [Script.Records.Options.Section] = WornReplies.Options(character.Bags) };
}
