/*
 * Gives the male and female copies of the player's state one shape, so callers work with a slot
 * instead of choosing between paired fields. A slot owns just its index and Summary; name, level,
 * hair and face stay in GameInformation, and costumes in SkinMerge. Callers fill the Summary, then
 * PublishLook, ChooseCostume or PublishStats copies the results into the shared state. A reset
 * replaces both instances, so fetch a slot through Of or Chosen rather than keeping one.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Roster;

/// <summary>One of the account's two places for a character, so that nothing else has to tell the genders apart.</summary>
public sealed class CharacterSlot(int index)
{
    public const int MaleIndex = 0;
    public const int FemaleIndex = 1;

    /// <summary>
    /// Stride of one slot in CostumCharacterSelect. Two entries per slot are used here: 0 and 1 for
    /// the male, 4 and 5 for the female.
    /// </summary>
    const int CostumeEntries = 4;

    public static CharacterSlot[] Both { get; private set; } = [new(MaleIndex), new(FemaleIndex)];

    public static CharacterSlot Chosen => Of(CharacterPlayer);

    public int Index => index;
    public CharacterSummary Summary { get; set; } = new();
    public bool IsEmpty => Name == "";

    /// <summary>
    /// Returned by reference, so assigning to slot.Name writes MaleName or FemaleName itself; the
    /// three below work alike.
    /// </summary>
    public ref string Name => ref IsMale ? ref MaleName : ref FemaleName;
    public ref int Level => ref IsMale ? ref MalePlayerLevel : ref FemalePlayerLevel;
    public ref int Hair => ref IsMale ? ref MaleHair : ref FemaleHair;
    public ref int Face => ref IsMale ? ref MaleFace : ref FemaleFace;

    public HeroLook Look =>
        HeroLook.Named(
            index,
            Summary.Shirt,
            Summary.Pants,
            Summary.Gloves,
            Summary.Boots,
            Summary.Sword,
            HeroLook.HairName(index, Hair),
            HeroLook.FaceName(index, Face)
        ) with
        {
            UpperCostume = Costume(0),
            LowerCostume = Costume(1),
        };

    bool IsMale => index == MaleIndex;

    /// <summary>
    /// Any number but 0 leads to the female slot, so an unexpected gender does not throw.
    /// </summary>
    public static CharacterSlot Of(int gender) => Both[gender == MaleIndex ? MaleIndex : FemaleIndex];

    /// <summary>Makes this look the player's own, which every other scene reads.</summary>
    public void PublishLook()
    {
        var look = Look;
        (ShirtAtlas, ShortAtlas, GlovestAtlas, BootsAtlas) = (look.Shirt, look.Pants, look.Gloves, look.Boots);
        (SwordAtlas, HairAtlas, FaceAtlas) = (look.Sword, look.Hair, look.Face);
        ChooseCostume();
    }

    /// <summary>Makes this slot's costume the stored choice.</summary>
    public void ChooseCostume() => (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (Costume(0), Costume(1));

    /// <summary>Works out the five figures that the selection shows.</summary>
    /// <param name="rollsAttack">Shows a blow from the weapon's range rather than its best.</param>
    public void PublishStats(bool rollsAttack)
    {
        // The CharSel arrays need an entry for this index already; LoadInitialPlayerCharactersData
        // makes them with two.
        var (formulas, s) = (GameFormulas.Instance, Summary);
        // Attribute gems count as whole numbers: STR gems of 1.6 and 1.7 add 2, not 3. The HP, MP
        // and critical rate bonuses below keep their fractions.
        var strength = s.Strength + s.WholeBonus("STR");
        var bestAttack = formulas.PlayerMaxATK(strength, s.WeaponAttackMax);
        CharSelAtk[index] = rollsAttack
            ? Dice.Range(formulas.PlayerMinATK(strength, s.WeaponAttackMin), bestAttack)
            : bestAttack;
        CharSelDef[index] = formulas.PlayerTotalDefense(s.ArmorDefense);
        CharSelHp[index] = formulas.PlayerHP(Level, s.Vitality + s.WholeBonus("VIT"), s.Bonus("HP"));
        CharSelMp[index] = formulas.PlayerMP(Level, s.Intelligence + s.WholeBonus("INT"), s.Bonus("MP"));
        CharSelCrit[index] = formulas.PlayerCritRate(s.Dexterity + s.WholeBonus("DEX"), s.Bonus("CRIT_RATE"));
    }

    /// <summary>Leaves nobody in it, in basic clothes and with a newcomer's figures.</summary>
    public void Empty(CharacterSummary newcomer, int level)
    {
        (Name, Level, Hair, Face, Summary) = ("", level, 0, 0, newcomer);
        WearCostume(SkinMerge.NoCostume, SkinMerge.NoCostume);
        // Comes last because the formulas read the Level and Summary assigned above.
        PublishStats(rollsAttack: true);
    }

    public void WearCostume(string upper, string lower)
    {
        // Entries beyond the table's end are dropped: with a length of 5, the female's upper part
        // at 4 is stored and her lower part at 5 is not.
        for (var part = 0; part < 2 && CostumeIndex(part) < SkinMerge.CostumCharacterSelect.Length; part++)
            SkinMerge.CostumCharacterSelect[CostumeIndex(part)] = part == 0 ? upper : lower;
    }

    int CostumeIndex(int part) => index * CostumeEntries + part;

    string Costume(int part) =>
        SkinMerge.SkinOf(SkinMerge.CostumCharacterSelect.ElementAtOrDefault(CostumeIndex(part)));

    [OnReset]
    static void Reset() => Both = [new(MaleIndex), new(FemaleIndex)];
}
