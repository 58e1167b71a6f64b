namespace Kestrune.Protocol.Rules;

/// <summary>A character's values from level and attributes. All arithmetic is in 32-bit floats, so both sides agree.</summary>
public static class StatFormulas
{
    const int BaseHp = 95;
    const int BaseMp = 19;

    /// <summary>To the nearest whole number, a half to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    public static int Hp(int level, int vitality, float bonus)
    {
        float plain = level * vitality + BaseHp;
        return Round(plain * bonus + plain);
    }

    public static int Mp(int level, int intelligence, float bonus)
    {
        var plain = level * intelligence / 1.35f + BaseMp;
        return Round((plain + plain * bonus) * 1.4f);
    }

    public static float Regeneration(int attribute) => attribute / 30.33f + 0.3f;

    public static float DodgeChance(float agility) => agility / 4.5f / 100;

    public static float CriticalChance(float dexterity, float bonus) => dexterity / 3.88f / 100 + bonus;

    public static int Attack(int strength, int weaponAttack) => strength + weaponAttack;

    public static int Defense(int armorPoints) => Round(armorPoints / 5f) + 1;
}
