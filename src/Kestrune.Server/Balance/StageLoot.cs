/*
 * Works out what a stage's chest holds from the stage's number and the game tables. Possible lists
 * what can drop, while Roll draws one chest from the same pools and RollGold varies the fixed
 * Gold. Roll is lazy: its draws happen as the result is enumerated, so going through it a second
 * time draws afresh.
 */
namespace Kestrune.Server.Balance;

public sealed record Loot(ItemRow Item, int Count = 1, int Grade = 0);

/// <summary>What a stage's chest can hold. The stage is counted from 0.</summary>
public sealed class StageLoot(int stage)
{
    const int StagesPerGrade = 55;
    /// <summary>
    /// Includes the two-grade chance, as one draw decides both: exactly one grade up comes in 0.3 -
    /// 0.06, or 24% of rolls.
    /// </summary>
    const double OneGradeUpChance = 0.3;
    const double TwoGradesUpChance = 0.06;
    const double SecondPieceChance = 0.2;
    const double CompanionChance = 0.25;
    const double FragmentChance = 0.6;
    const double RarityChance = 0.12;
    const double GoldSpread = 0.15;

    readonly int level = Progression.StageLevel(stage);

    /// <summary>
    /// Whole-number division drops the half: level 11 gives 100 + 275 + 60 = 435, or 870 on a boss
    /// stage.
    /// </summary>
    public int Gold => (100 + 25 * level + level * level / 2) * (IsBossStage ? 2 : 1);

    /// <summary>For the world map, the most wanted first.</summary>
    public IEnumerable<Loot> Possible =>
        [
            .. Companions.Select(kind => new Loot(kind, Grade: kind.Grade)),
            .. Gear.Select(piece => new Loot(piece, Grade: LeastGrade)),
            .. Materials.Concat(Fragments).Concat(Rarities).Select(item => new Loot(item)),
        ];

    bool IsBossStage => StageRules.EndsArea(stage);
    /// <summary>
    /// Stage 60 gives 1 + 60 / 55 = 2, or 3 if it ends an area.
    /// </summary>
    int LeastGrade => 1 + stage / StagesPerGrade + (IsBossStage ? 1 : 0);
    int Area => StageRules.Area(stage);

    GearRow[] Gear
    {
        get
        {
            // Finds the best wearable set only while the table runs by rising level, and throws if
            // no set is low enough.
            var set = GameTables.GearSets.Last(set => set.Level <= level).Set;
            return [.. GameTables.Gear.Where(piece => piece.Set == set)];
        }
    }

    /// <summary>
    /// The table counts stages from 1, hence the added one.
    /// </summary>
    CompanionRow[] Companions => [.. GameTables.Companions.Where(kind => kind.Stages.Contains(stage + 1))];
    ItemRow[] Materials => StageDrops.Materials(stage);
    ItemRow[] Fragments => StageDrops.Fragments(stage);
    ItemRow[] Rarities => StageDrops.Rarities(stage);

    /// <summary>
    /// Scales the gold by 0.85 to 1.15 and drops the fraction.
    /// </summary>
    public int RollGold(Random random) => (int)(Gold * (1 + GoldSpread * (2 * random.NextDouble() - 1)));

    /// <summary>
    /// In the order of their reveal, the best last. First clears go round the set piece by piece and always bring the
    /// stage's companion, so luck can speed a player up but never hold one back.
    /// </summary>
    public IEnumerable<Loot> Roll(Random random, bool isFirstClear)
    {
        // The upper bound is exclusive: area 3 gives 1 to 3 pieces.
        yield return new Loot(Pick(Materials), random.Next(1, 3 + Area / 3));
        if (Fragments.Length > 0 && Happens(FragmentChance))
            yield return new Loot(Pick(Fragments), random.Next(3, 6 + Area));
        if (IsBossStage || Happens(RarityChance))
            yield return new Loot(Pick(Rarities), IsBossStage ? 1 : StageRules.StaminaCost(stage));

        if (IsBossStage || Happens(SecondPieceChance))
            yield return Graded(Pick(Gear));
        yield return Graded(isFirstClear ? Gear[stage % Gear.Length] : Pick(Gear));
        // The length check must come first, since Pick fails on an empty array. The var pattern
        // always matches and only names the pick.
        if (Companions.Length > 0 && (isFirstClear || Happens(CompanionChance)) && Pick(Companions) is var companion)
            yield return new Loot(companion, Grade: companion.Grade);

        bool Happens(double chance) => random.NextDouble() < chance;

        T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

        Loot Graded(GearRow piece) =>
            new(
                piece,
                Grade: LeastGrade
                    + random.NextDouble() switch
                    {
                        < TwoGradesUpChance => 2,
                        < OneGradeUpChance => 1,
                        _ => 0,
                    }
            );
    }
}
