namespace Kestrune.Server.Balance;

/// <summary>A kind's numbers in one stage, set by how many blows it should take and how much its own should hurt.</summary>
public sealed record MonsterStats(MonsterKind Kind, int Level, int Hp, int AttackMin, int AttackMax, int Defense)
{
    // From the first stage to the last. Later heroes bring skills and companions, so more blows take no longer, and
    // they face crowds, so each hit must hurt less.
    static readonly (float First, float Last) BlowsToKill = (5, 9);
    static readonly (float First, float Last) HpSharePerHit = (0.03f, 0.008f);

    /// <summary>Each level above the hero's weapon makes one swing in twenty miss.</summary>
    const int LevelsAboveGear = 1;

    const float DefenseShare = 0.05f;

    /// <summary>A wide roll lets better armour blunt hits by degrees rather than all at once.</summary>
    const float AttackSpread = 0.15f;

    static readonly Build Quick = new(Toughness: 0.85f, Force: 0.9f, Speed: 0.08f, Worth: 1);
    static readonly Build Plain = new(Toughness: 1.1f, Force: 1.1f, Speed: 0.07f, Worth: 1);
    static readonly Build Shooter = new(Toughness: 0.7f, Force: 0.9f, Speed: 0.06f, Worth: 1);
    static readonly Build Heavy = new(Toughness: 1.8f, Force: 1.5f, Speed: 0.05f, Worth: 2);
    static readonly Build Boss = new(Toughness: 10, Force: 2, Speed: 0.05f, Worth: 12);

    /// <summary>A boss that rises once is fought twice over, the second time with its attack and its speed doubled.</summary>
    static readonly Build Queen = Boss with { Toughness = Boss.Toughness * 0.45f, Restraint = 0.75f };

    /// <summary>World units per physics step.</summary>
    public float Speed => BuildOf(Kind).Speed;

    /// <summary>How many small monsters it counts as.</summary>
    public int Worth => BuildOf(Kind).Worth;

    /// <param name="stage">Counted from 0.</param>
    public static MonsterStats Of(MonsterKind kind, int stage)
    {
        var (hero, build) = (ParHero.At(stage), BuildOf(kind));
        var progress = MathF.Sqrt(stage / (Progression.StageCount - 1f));
        var defense = (int)(hero.Attack * DefenseShare);
        var blows = float.Lerp(BlowsToKill.First, BlowsToKill.Last, progress) * build.Toughness;
        var wound = float.Lerp(HpSharePerHit.First, HpSharePerHit.Last, progress) * build.Force * hero.Hp;
        var attack = (hero.Defense + wound) * build.Restraint;
        return new MonsterStats(
            kind,
            hero.GearLevel + LevelsAboveGear,
            Hp: StatFormulas.Round((hero.Attack - defense) * blows),
            AttackMin: StatFormulas.Round(attack * (1 - AttackSpread)),
            AttackMax: StatFormulas.Ceiling(attack * (1 + AttackSpread)),
            defense
        );
    }

    static Build BuildOf(MonsterKind kind) =>
        kind switch
        {
            _ when kind.Has(MonsterTrait.RisesOnce) => Queen,
            { Boss: true } => Boss,
            { Heavy: true } => Heavy,
            { Shot: not "" } => Shooter,
            { Range: MonsterRange.ShortMelee } => Quick,
            _ => Plain,
        };

    /// <param name="Restraint">Scales the whole attack, also the part that only cancels the hero's defence.</param>
    sealed record Build(float Toughness, float Force, float Speed, int Worth, float Restraint = 1);
}
