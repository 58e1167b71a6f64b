/*
 * Opens, changes, rerolls and levels up the options of a piece of gear. Each script first resolves
 * the piece through TierPiece, which checks its kind and level; the three that work on an existing
 * option then share Rework, while Unlock has its own path because its slot must still be empty.
 * Pay takes the material before the gear is touched, so a refusal there leaves the options as they
 * were.
 */
namespace Kestrune.Server.Scripts.Equipment;

/// <summary>Work on one option slot of a tier piece. Each reply lists the options of all pieces.</summary>
static class OptionScripts
{
    [Script(nameof(Script.Equipment.UnlockOption))]
    static object Unlock(Character character, int invenType, int main_inventoryID, int optionslot)
    {
        var gear = TierPiece(character, invenType, main_inventoryID);
        // An open slot is told apart by its own code, so this stands before the range check, which
        // refuses with the general one. Only the slots above LevelSlots, up to and including
        // Slots, can be unlocked here.
        Require(gear.OptionAt(optionslot) is null, OptionRefusal.AlreadyOpen);
        Refusal.Unless(optionslot is > OptionRules.LevelSlots and <= OptionRules.Slots);
        Pay(character, OptionWork.Unlock, level: 1);
        gear.ExtraOptionSlots++;
        gear.RollOption(optionslot, level: 1, character.Store.Random);
        return AllOptions(character);
    }

    [Script(nameof(Script.Equipment.ChangeOption))]
    static object Change(Character character, int invenType, int main_inventoryID, int optionslot)
    {
        var gear = TierPiece(character, invenType, main_inventoryID);
        // Only this script has a separate code for a piece with no options at all; with some
        // options but not in this slot, Rework answers SlotNotOpen.
        Require(gear.Options.Count > 0, OptionRefusal.NoSlotOpen);
        return Rework(character, gear, optionslot, OptionWork.Change);
    }

    [Script(nameof(Script.Equipment.RerollOption))]
    static object Reroll(Character character, int invenType, int main_inventoryID, int optionslot) =>
        Rework(character, TierPiece(character, invenType, main_inventoryID), optionslot, OptionWork.Reroll);

    [Script(nameof(Script.Equipment.LevelUpOption))]
    static object LevelUp(Character character, int invenType, int main_inventoryID, int optionslot) =>
        Rework(character, TierPiece(character, invenType, main_inventoryID), optionslot, OptionWork.LevelUp);

    /// <summary>Changing, rerolling and levelling up alike: the slot must hold an option, whose level sets the price.</summary>
    static object Rework(Character character, OwnedGear gear, int slot, OptionWork work)
    {
        var option = OpenOption(gear, slot);
        // The price goes by the level before the work: raising an option from level 2 is paid at
        // the cost for level 2.
        Pay(character, work, option.Level);
        var random = character.Store.Random;
        switch (work)
        {
            // The new option is rolled into the same slot at the old one's level, so a change does
            // not lose the levels gained.
            case OptionWork.Change:
                gear.RollOption(slot, option.Level, random);
                break;
            case OptionWork.Reroll:
                gear.RerollOption(option, random);
                break;
            case OptionWork.LevelUp:
                gear.RaiseOption(option);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(work),
                    work,
                    "An unlock opens a slot rather than working one."
                );
        }
        return AllOptions(character);
    }

    static OwnedGear TierPiece(Character character, int inventoryType, int id)
    {
        var gear = character.Bags.Get<OwnedGear>(id);
        // The type sent by the client must agree with the kind of the gear found under the id; the
        // id alone decides which piece is worked on.
        Require(WireWords.InventoryType(gear.Kind) == inventoryType, OptionRefusal.WrongInventoryType);
        Require(gear.Level >= OptionRules.FirstTierLevel, OptionRefusal.BelowTierLevel);
        return gear;
    }

    static GearOption OpenOption(OwnedGear gear, int slot) =>
        gear.OptionAt(slot) ?? throw new Refusal((eError)OptionRefusal.SlotNotOpen);

    // The table of costs ends at an option's highest level.
    static void Pay(Character character, OptionWork work, int level)
    {
        var lack = work switch
        {
            OptionWork.Unlock => OptionRefusal.UnlockMaterialLack,
            OptionWork.Change => OptionRefusal.ChangeMaterialLack,
            OptionWork.Reroll => OptionRefusal.RerollMaterialLack,
            OptionWork.LevelUp => OptionRefusal.LevelUpMaterialLack,
            _ => throw new ArgumentOutOfRangeException(nameof(work), work, null),
        };
        // Both ends of a row's range count, and where ranges overlap the later row wins. A level
        // that no row covers is refused before any material is consumed.
        var cost =
            GameTables.OptionCosts.LastOrDefault(row =>
                row.Process == work && row.FirstLevel <= level && level <= row.LastLevel
            ) ?? throw new Refusal();
        character.Bags.Consume(GameTables.Item(cost.Material).Id, cost.CountAt(level), (eError)lack);
    }

    /// <summary>
    /// The option codes are their own enum, cast to eError so that they travel by the same refusal
    /// as all others.
    /// </summary>
    static void Require(bool condition, OptionRefusal code) => Refusal.Unless(condition, (eError)code);

    static object AllOptions(Character character) =>
        new Dictionary<string, object> { [Script.Records.Options.Section] = WornReplies.Options(character.Bags) };
}
