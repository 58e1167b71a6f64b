namespace Kestrune.Protocol.Tables;

/// <summary>An attack or a skill of a boss. Its animation and its blow follow from this row.</summary>
public sealed record BossMove
{
    public static IReadOnlyList<BossMove> All { get; } = CsvTable.Read<BossMove>("boss-moves");

    public string Boss { get; init; } = "";

    /// <summary>Of its animation.</summary>
    public string Name { get; init; } = "";

    /// <summary>The file of the body's motion.</summary>
    public string Motion { get; init; } = "";

    /// <summary>Seconds from its start to its sound, which comes with the blow or just before it.</summary>
    public float Sound { get; init; }

    /// <summary>Seconds of wind-up.</summary>
    public float Strike { get; init; }

    /// <summary>Seconds for which the blow is out.</summary>
    public float Lasts { get; init; }

    /// <summary>The ground that it threatens, in units ahead of the boss.</summary>
    public float Near { get; init; }
    public float Far { get; init; }

    /// <summary>Seconds into the move from which its blow throws the hero down; none if it never does.</summary>
    public float? Throws { get; init; }

    /// <summary>The effects that it casts throw down the hero they strike, as the blow of its body may not.</summary>
    public bool ShotsThrow { get; init; }

    /// <summary>Its blow freezes, and hurts only by what the freeze drains.</summary>
    public bool Freezes { get; init; }

    /// <summary>
    /// The collider that carries the blow of an attack on a stage, for a boss whose attacks each have their own; none
    /// for one whose blow its hook or its rig places.
    /// </summary>
    public BlowShape? Blow { get; init; }

    public float Width => Far - Near;
    public float Middle => (Near + Far) / 2;

    public static BossMove? Find(string boss, string animation)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Boss == boss && All[i].Name == animation)
                return All[i];
        return null;
    }

    /// <summary>Whether the boss gives its attacks their own blow colliders, which are put away as each attack ends.</summary>
    public static bool ShapesBlows(string boss)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i] is { Blow: not null } move && move.Boss == boss)
                return true;
        return false;
    }

    /// <summary>A hit from the move of a boss that freezes. The name of a hit's animation may carry a number after the move's.</summary>
    public static bool IsFreezing(string boss, string animation)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i] is { Freezes: true } move && move.Boss == boss && animation.Contains(move.Name))
                return true;
        return false;
    }
}

public enum BlowShape
{
    Capsule,
    Sphere,
}
