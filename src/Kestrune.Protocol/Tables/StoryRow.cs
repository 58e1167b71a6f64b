namespace Kestrune.Protocol.Tables;

public enum StoryCue
{
    None,

    /// <summary>The speaker jumps.</summary>
    Start,

    /// <summary>The whole picture shakes.</summary>
    Quake,

    /// <summary>A shard of the rune is won.</summary>
    Shard,
}

/// <summary>A line of an area's opening or closing scene. "[name]" in it stands for the player's name.</summary>
public sealed record StoryRow
{
    /// <summary>The speaker, and the portrait, of the player's own character.</summary>
    public const string Hero = "Hero";

    public int Area { get; init; }

    /// <summary>0 before the area's first stage, 1 after its last.</summary>
    public int Timing { get; init; }

    /// <summary>The hero, the guide or a kind of monster.</summary>
    public string Speaker { get; init; } = "";
    public StoryCue Cue { get; init; }
    public string English { get; init; } = "";
    public string Korean { get; init; } = "";

    /// <summary>The stage of the area, counted from 1.</summary>
    public int Number => Timing == 0 ? 1 : StageRules.StagesPerArea;
}
