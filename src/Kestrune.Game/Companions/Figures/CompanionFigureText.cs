namespace Kestrune.Game.Companions.Figures;

/// <summary>
/// How a companion's own figures read, wherever one companion is shown: the detail, the teams and the strengthening
/// write them from here, so that they never disagree.
/// </summary>
public static class CompanionFigureText
{
    /// <summary>What the critical damage of every companion starts from.</summary>
    public const float BaseCritDamage = 125;

    /// <summary>The stats with the accessories' options, which the getters of the record add.</summary>
    public static void Fill(PetItem pet, Label hp, Label defense, Label damage, Label critRate, Label critDamage)
    {
        hp.Text = $"{pet.MaxHP}";
        defense.Text = $"{pet.Defense}";
        damage.Text = Damage(pet.AttackMin, pet.AttackMax);
        critRate.Text = $"{General(pet.CritRate)}%";
        critDamage.Text = $"{General(CritDamage(pet))}%";
    }

    public static float CritDamage(PetItem pet) => pet.CritDamage + BaseCritDamage;

    public static string Damage(int min, int max) => $"{min} - {max}";

    /// <summary>The kind's own skill text from the companion dictionary; empty for a kind that it lacks.</summary>
    public static string SkillDescription(PetItem pet) => FoundSkillDescription(pet) ?? "";

    /// <summary>The kind's own skill text, or none for a kind that the dictionary lacks.</summary>
    public static string? FoundSkillDescription(PetItem pet) =>
        GameDictionary.Instance.companionInfoList.Find(info => info.Companion_Name == pet.petName) is { } info
            ? Localization.Get(info.Skill_Desc)
            : null;

    public static string General(float value) => FloatText.General(value);
}
