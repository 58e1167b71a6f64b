using static Kestrune.Game.Monsters.Reactions.KnockBackClips;

namespace Kestrune.Game.Monsters.Reactions;

/// <param name="Clip">None only lets it drop from where it is.</param>
/// <param name="Speed">Of the fall after the clip, in a physics step; none keeps the last.</param>
/// <param name="Strength">Chooses the second bounce, 0 for none; none keeps the last.</param>
public readonly record struct Throw(Clip? Clip, float? Speed, int? Strength = null);

/// <summary>What a hit does to a monster on the ground and to one in the air.</summary>
/// <param name="Guards">While a clip of one of these names plays, the hit throws nothing.</param>
public sealed record Bounce(Throw Ground, Throw Air, params string[] Guards)
{
    /// <summary>It also holds the monster for as long as the skill lasts.</summary>
    public bool Holds { get; init; }

    /// <summary>The fall's speed and the hold are set only by a hit that throws, not while the guard plays.</summary>
    public bool GuardsAll { get; init; }

    /// <summary>The same throws, leaving the fall as the hits before it set it.</summary>
    public Bounce KeepingTheFall() =>
        this with
        {
            Ground = Ground with { Speed = null },
            Air = Air with { Speed = null },
        };
}

/// <summary>The knock-backs of the hero's skills and of the companions.</summary>
public static class Bounces
{
    /// <summary>On the stages, a charge sets the fall and holds the monster even while an earlier charge throws it.</summary>
    public static readonly Bounce Charge = new(
        new(Slide("Charge", 5, 0.4f), 1.2f, 0),
        new(Slide("Charge Air", 4, 0.35f), 1.2f, 2),
        "Charge"
    )
    {
        Holds = true,
    };

    /// <summary>A charge that sets the fall and holds the monster only as it throws it.</summary>
    public static readonly Bounce ChargeAsThrown = Charge with { GuardsAll = true };

    public static readonly Bounce OrdinaryCompanion = new(
        new(NormalAttackOneGround, null),
        new(NormalAttackOneAir, null),
        NormalAttackOneGround.Name,
        NormalAttackOneAir.Name
    );

    static readonly Bounce RagingForceLast = Finisher("Raging Force Last", 1.7f, 3.5f, 3, airStrength: 4);

    static readonly Dictionary<string, (Bounce Hit, Bounce Last)> Skills = new()
    {
        ["Bash"] = Always(Finisher("Bash", 1, 2.4f, 1.2f, airStrength: 1)),
        ["Sword Impact"] = (
            Flurry("Sword Impact", 0.5f, 0.5f, 0.3f, 0.7f),
            new(new(Arc("Sword Impact Last", 2.6f, 1.6f, 0.5f), 0.5f, 0), new(null, 0.5f, 1), "Sword Impact Last")
        ),
        ["Charge"] = Always(Charge),
        ["Sword Cannon"] = Always(Alike(new(Slide("Sword Cannon", 5, 0.4f), 1), "Sword Cannon")),
        ["Raging Force"] = Always(Alike(RagingForceLast.Ground, RagingForceLast.Guards)),
        ["Blade Rain"] = (
            Flurry("Energy Burst", 0.8f, 0.5f, 0.1f, 0.25f) with
            {
                Holds = true,
            },
            Finisher("Energy Burst Last", 0.8f, 2.5f, 2, airStrength: 1) with
            {
                Holds = true,
            }
        ),
        ["Tornado Slash"] = (
            Flurry("Shockwave", 2.1f, 2.1f, 0.15f, 0.8f),
            Finisher("Shockwave Last", 2.1f, 3.2f, 2.4f, airStrength: 2)
        ),
        ["Unlimited Blades"] = (
            Alike(new(Juggle("Unlimited Blades", 0.1f, 0.35f, 0.25f), 6)),
            new(
                new(Arc("Unlimited Blades Last", 3, 2.4f, 0.6f), 6, 0),
                new(Arc("Unlimited Blades Air", 3, 0.8f, 0.4f), 6, 2),
                "Unlimited Blades Last",
                "Unlimited Blades Air"
            )
        ),
        ["Fatal Slash"] = Always(Finisher("Fatal Slash", 1.5f, 4, 2.8f, airStrength: 4)),
        ["Madness"] = (Flurry("Madness", 1, 0.5f, 0.2f, 0.6f), Finisher("Madness Last", 1, 4, 2.2f, airStrength: 2)),
    };

    /// <summary>Every hit of this skill lifts the monster, as other members see it and as a boss's summons take it.</summary>
    static readonly (Bounce Hit, Bounce Last) LiftingRagingForce = (
        Flurry("Raging Force", 1.7f, 1.7f, 0.3f, 0.8f),
        RagingForceLast
    );

    /// <summary>
    /// The raid's own: its charge and the last hits of "Blade Rain" and "Madness" set the fall only as they throw, that
    /// of "Blade Rain" holding nothing, and the other last hits keep the fall that the flurry before them set.
    /// </summary>
    static readonly Dictionary<string, (Bounce Hit, Bounce Last)> RaidSkills = new(Skills)
    {
        ["Sword Impact"] = KeepingTheLastFall(Skills["Sword Impact"]),
        ["Charge"] = Always(ChargeAsThrown),
        ["Raging Force"] = KeepingTheLastFall(LiftingRagingForce),
        ["Blade Rain"] = (Skills["Blade Rain"].Hit, Skills["Blade Rain"].Last with { GuardsAll = true, Holds = false }),
        ["Tornado Slash"] = KeepingTheLastFall(Skills["Tornado Slash"]),
        ["Unlimited Blades"] = KeepingTheLastFall(Skills["Unlimited Blades"]),
        ["Madness"] = ThrowingAlone(Skills["Madness"]),
    };

    /// <summary>The first whose name the collider's contains applies.</summary>
    static readonly (string Name, Bounce? Bounce)[] Companions =
    [
        ("Agni", null),
        ("Alexia", Finisher("Alexia", 1, 1.2f, 1.2f, airStrength: 1)),
        ("Amunet", Finisher("Amunet", 1, 1.4f, 2, airStrength: 2)),
        ("Blair", Finisher("Blair", 1, 1.8f, 1.6f, airStrength: 2)),
        ("Deianeira", Finisher("Deianeira", 1, 1.2f, 2.2f, airStrength: 2)),
        ("Lucy", null),
        ("Mia", null),
        ("Scarlett", Finisher("Scarlett", 1, 2, 1.4f, airStrength: 2)),
    ];

    /// <param name="liftsEachHit">The hit was another member's, or fell on a boss's summon.</param>
    /// <param name="inRaid">By the raid's own table, where every hit lifts.</param>
    public static Bounce? OfSkill(string skill, bool isLastHit, bool liftsEachHit, bool inRaid = false)
    {
        if (!(inRaid ? RaidSkills : Skills).TryGetValue(skill, out var bounces))
            return null;
        if (liftsEachHit && !inRaid && skill == "Raging Force")
            bounces = LiftingRagingForce;
        return isLastHit ? bounces.Last : bounces.Hit;
    }

    public static Bounce? OfCompanion(string colliderName)
    {
        foreach (var (name, bounce) in Companions)
            if (colliderName.Contains(name))
                return bounce;
        return OrdinaryCompanion;
    }

    static (Bounce, Bounce) Always(Bounce bounce) => (bounce, bounce);

    static (Bounce Hit, Bounce Last) KeepingTheLastFall((Bounce Hit, Bounce Last) skill) =>
        (skill.Hit, skill.Last.KeepingTheFall());

    static (Bounce Hit, Bounce Last) ThrowingAlone((Bounce Hit, Bounce Last) skill) =>
        (skill.Hit, skill.Last with { GuardsAll = true });

    static Bounce Alike(Throw both, params string[] guards) => new(both, both, guards);

    /// <summary>One of many quick hits, each of which keeps the monster up.</summary>
    static Bounce Flurry(string name, float groundSpeed, float airSpeed, float distance, float height) =>
        new(
            new(Juggle(name, distance, height, 0.22f), groundSpeed),
            new(Juggle($"{name} Air", distance, height / 3, 0.22f), airSpeed)
        );

    /// <summary>One throw, which further hits do not cut short.</summary>
    static Bounce Finisher(string name, float speed, float distance, float height, int airStrength) =>
        new(
            new(Arc(name, distance, height, FlightTime(height)), speed, 0),
            new(Arc($"{name} Air", distance, height / 2, FlightTime(height / 2)), speed, airStrength),
            name,
            $"{name} Air"
        );

    static float FlightTime(float height) => 0.4f * MathF.Sqrt(height);
}
