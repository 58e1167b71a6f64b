namespace Kestrune.Packer.Creatures;

/// <summary>Writes the rig sources that put a boss's table of moves into the shared motions, warnings and effects.</summary>
sealed class BossScripts(MonsterKind kind)
{
    const float Unit = RigData.PixelsPerUnit;

    /// <summary>How wide the round shapes of effects are drawn.</summary>
    const float ShapeWidth = 200;

    const float ReadyShare = 0.55f;
    const float SwingSeconds = 0.12f;
    const float GatherSeconds = 0.45f;
    const float RecoverySeconds = 0.6f;

    readonly BossMove[] moves = [.. BossMove.All.Where(move => move.Boss == kind.Name)];

    public string Body(string family) => Script($"bodies/{family}.rig", move => $"moves/{move.Motion}.rig");

    public string Warnings => Script("../effects/bosses/ground.rig", _ => "../effects/bosses/warning.rig");

    public string Effects => Script("../effects/bosses/presence.rig", move => $"../effects/bosses/{move.Effect}.rig");

    static string Values(BossMove move) =>
        FormattableString.Invariant(
            $"""
            set move={move.Name} effect={move.Effect} {(move.Width > 0 ? '+' : '-')}hurts
            set ready={move.Strike * ReadyShare:0.###} held={move.Strike - SwingSeconds:0.###} strike={move.Strike}
            set gather={move.Strike - GatherSeconds:0.###} lasts={move.Lasts} rest={move.Strike + move.Lasts:0.###}
            set end={move.Strike + move.Lasts + RecoverySeconds:0.###}
            set near={move.Near * Unit} far={move.Far * Unit} middle={move.Middle * Unit} span={move.Width
                * Unit
                / ShapeWidth:0.###}
            """
        );

    string Script(string opening, Func<BossMove, string> fileOf) =>
        string.Join(
            '\n',
            [
                FormattableString.Invariant(
                    $"set crown={-kind.Height * Unit} chest={-kind.Height * Unit / 2} bulk={kind.Height * Unit / ShapeWidth:0.###}"
                ),
                $"include {opening}",
                .. moves.Select(move => $"{Values(move)}\ninclude {fileOf(move)}"),
            ]
        );
}
