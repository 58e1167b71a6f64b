namespace Kestrune.Server.Balance;

/// <summary>
/// The character that a stage is measured against: of the stage's level, in what the stages before it dropped.
/// Damage is attack minus defence, so monsters are only fair while they follow these numbers closely.
/// </summary>
/// <param name="GearLevel">Of the set that it is sure to wear.</param>
public readonly record struct ParHero(int GearLevel, float Attack, float Defense, float Hp)
{
    /// <summary>A set is gathered piece by piece, so it counts in full only some levels after it can be worn.</summary>
    const int LevelsToGatherSet = 5;
    const int ArmorPieces = 4;
    const float FirstGearPower = 1;
    const float LastGearPower = 1.7f;

    /// <param name="stage">Counted from 0.</param>
    public static ParHero At(int stage)
    {
        var level = Progression.StageLevel(stage);
        var attributes = Progression.AttributesAt(level);
        var power = float.Lerp(FirstGearPower, LastGearPower, stage / (Progression.StageCount - 1f));
        var weapon = (int)(Gathered(level, set => set.Attack) * power);
        return new ParHero(
            GameTables.GearSets.Last(set => set.Level <= Math.Max(1, level - LevelsToGatherSet)).Level,
            Attack: StatFormulas.Attack(attributes.Strength, (weapon + UpgradeFormulas.AttackMin(weapon)) / 2),
            Defense: StatFormulas.Defense((int)(Gathered(level, set => set.Defense) * power * ArmorPieces)),
            Hp: StatFormulas.Hp(level, attributes.Vitality, bonus: 0)
        );
    }

    static float Gathered(int level, Func<GearSetRow, int> stat)
    {
        var (from, before) = (1, stat(GameTables.GearSets[0]));
        foreach (var set in GameTables.GearSets.Skip(1))
        {
            var complete = set.Level + LevelsToGatherSet;
            if (level <= complete)
                return float.Lerp(before, stat(set), (float)(level - from) / (complete - from));
            (from, before) = (complete, stat(set));
        }
        return before;
    }
}
