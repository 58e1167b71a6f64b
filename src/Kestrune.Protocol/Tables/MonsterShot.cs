namespace Kestrune.Protocol.Tables;

/// <summary>
/// How a kind's shot differs from the usual one, where it does. Variants such as "Amantia2" shoot as their base does.
/// </summary>
public sealed record MonsterShot
{
    public static IReadOnlyList<MonsterShot> All { get; } = CsvTable.Read<MonsterShot>("monster-shots");

    public string Monster { get; init; } = "";

    /// <summary>The frames that its sheet is spread over.</summary>
    public int? Frames { get; init; }

    /// <summary>World units a physics step, kept in every mode.</summary>
    public float? Speed { get; init; }

    /// <summary>Of its sheet, where it is drawn larger than its template.</summary>
    public float? Scale { get; init; }

    /// <summary>Where a stage monster launches it, across from its root and up from the ground.</summary>
    public float[] From { get; init; } = [];

    /// <summary>Seconds after its attack's end at which a stage monster throws it, in place of the attack's waits.</summary>
    public float? Delay { get; init; }

    /// <summary>It is put down on the hero this far below where it was launched, whatever it was aimed at.</summary>
    public float? Drop { get; init; }

    /// <summary>
    /// The frames at which its flight and its explosion start, and how many at the sheet's end belong to neither. One
    /// that has them explodes on the hero, or where its flight ends.
    /// </summary>
    public int[] Explosion { get; init; } = [];

    /// <summary>It goes once its frames have run out.</summary>
    public bool Hides { get; init; }

    /// <summary>Its collider lies along its flight.</summary>
    public bool Lies { get; init; }

    /// <summary>Of its sheet, and its collider's size, for the moves that shoot it larger than its template.</summary>
    public Amount<string>[] MoveScale { get; init; } = [];
    public Amount<string>[] MoveRadius { get; init; } = [];
    public Amount<string>[] MoveHeight { get; init; } = [];

    public bool Explodes => Explosion.Length == 3;

    /// <summary>The figure of a move in one of the per-move columns; none if the move keeps its template's.</summary>
    public static float? For(Amount<string>[] column, string move)
    {
        foreach (var entry in column)
            if (entry.Of == move)
                return entry.Value;
        return null;
    }

    /// <summary>The row of a kind or of its base; none for a usual shot. Asked as attacks end, so it makes no garbage.</summary>
    public static MonsterShot? Of(string kind)
    {
        for (var i = 0; i < All.Count; i++)
            if (IsBaseOf(All[i].Monster, kind))
                return All[i];
        return null;
    }

    /// <summary>Whether <see cref="MonsterKind.BaseNameOf"/> of the kind is the base.</summary>
    static bool IsBaseOf(string name, string kind)
    {
        var at = 0;
        foreach (var c in kind)
        {
            if (char.IsDigit(c) || c == '-')
                continue;
            if (at == name.Length || name[at++] != c)
                return false;
        }
        return at == name.Length;
    }
}
