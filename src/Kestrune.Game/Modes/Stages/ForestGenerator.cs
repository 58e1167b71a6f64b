namespace Kestrune.Game.Modes.Stages;

/// <summary>The driver of a stage.</summary>
public class ForestGenerator : GeneratorParent
{
    /// <summary>The room of the party, which may carry "-" and a suffix.</summary>
    public static string partyRoomName { get; set; } = "";

    [OnReset]
    static void Reset() => partyRoomName = "";
}
