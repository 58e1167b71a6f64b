/*
 * Copies the playing character's state into the chosen character slot, through per-slot arrays and
 * the slot's own summary. TakeFigures writes the combat figures and level, while TakeLook derives
 * gear names, costume and critical rate from what is worn. Neither calls the other, and both write
 * to CharacterSlot.Chosen, so the right slot must be chosen before either runs.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Settings;

/// <summary>Tells the character selection what play has made of the character.</summary>
static class SelectionSnapshot
{
    public static void TakeFigures()
    {
        var slot = CharacterSlot.Chosen;
        // Attack is one roll between the two bounds, so repeated calls can store different figures
        // for unchanged gear.
        CharSelAtk[slot.Index] = Dice.Range(AttackMin, AttackMax);
        CharSelDef[slot.Index] = Defense;
        (CharSelHp[slot.Index], CharSelMp[slot.Index]) = ((int)MaxHp, (int)MaxMp);
        slot.Level = PlayerLevel;
        isDoneIntro = false;
    }

    /// <summary>What follows from the worn gear; an empty slot gives the character's basic piece by name.</summary>
    public static void TakeLook()
    {
        var (slot, worn) = (CharacterSlot.Chosen, EquipmentDataHandlerVer2.Instance.Worn);
        var (look, weapon) = (slot.Summary, worn.Weapon.WeaponItemData);
        var prefix = slot.Index == CharacterSlot.MaleIndex ? "male" : "female";
        string Or(string name, string basic) => name == "" ? $"{prefix}{basic}" : name;
        (look.Shirt, look.Pants) = (
            Or(worn.Shirt.Armor.itemName, "BasicShirt"),
            Or(worn.Pants.Armor.itemName, "BasicShort")
        );
        (look.Gloves, look.Boots) = (
            Or(worn.Gauntlet.Armor.itemName, "BasicGloves"),
            Or(worn.Shoes.Armor.itemName, "BasicBoots")
        );
        // The sword's fallback takes no gender prefix, unlike an unworn shirt, which becomes
        // "maleBasicShirt" or "femaleBasicShirt".
        look.Sword = weapon.itemName == "" ? HeroLook.BasicSword : weapon.itemName;
        slot.WearCostume(SkinMerge.CostumPart1, SkinMerge.CostumPart2);
        CharSelCrit[slot.Index] = GameFormulas.Instance.PlayerCritRate(Dexterity, weapon.critRate);
    }
}
