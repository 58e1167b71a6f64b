namespace Kestrune.Game.State.Legacy;

/// <summary>The experience of each stage, from before the boot configuration carried it.</summary>
public sealed class StageExpData
{
    public static StageExpData Instance { get; private set; } = new();

    public List<int> StageExpList { get; set; } = [];

    [OnReset]
    static void Reset() => Instance = new();
}
