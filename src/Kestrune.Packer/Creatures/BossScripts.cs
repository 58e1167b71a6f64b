/*
 * Builds the text of a rig script for one boss: an include of the body, then, move by move, the
 * timings and an include of the motion. The same names are set anew for each move, so a move's
 * values must stand directly before its own include.
 */
namespace Kestrune.Packer.Creatures;

/// <summary>Writes the rig source that puts a boss's table of moves into the shared motions.</summary>
sealed class BossScripts(MonsterKind kind)
{
    const float ReadyShare = 0.55f;
    const float SwingSeconds = 0.12f;
    const float GatherSeconds = 0.45f;
    const float RecoverySeconds = 0.6f;

    readonly BossMove[] moves = [.. BossMove.All.Where(move => move.Boss == kind.Name)];

    public string Body(string family) => Script($"bodies/{family}.rig", move => $"moves/{move.Motion}.rig");

    /// <summary>
    /// A move with Strike 2 and Lasts 1 gives ready=1.1, held=1.88, gather=1.55, rest=3 and
    /// end=3.6.
    /// </summary>
    static string Values(BossMove move) =>
        FormattableString.Invariant(
            $"""
            set move={move.Name} {(move.Width > 0 ? '+' : '-')}hurts
            set ready={move.Strike * ReadyShare:0.###} held={move.Strike - SwingSeconds:0.###} strike={move.Strike}
            set gather={move.Strike - GatherSeconds:0.###} lasts={move.Lasts} rest={move.Strike + move.Lasts:0.###}
            set end={move.Strike + move.Lasts + RecoverySeconds:0.###}
            """
        );

    string Script(string opening, Func<BossMove, string> fileOf) =>
        string.Join('\n', [$"include {opening}", .. moves.Select(move => $"{Values(move)}\ninclude {fileOf(move)}")]);
}
