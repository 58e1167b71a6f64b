namespace Kestrune.Protocol.Tables;

/// <summary>An area of the world map, in map order.</summary>
public sealed record StageAreaRow : ITranslated
{
    /// <summary>What its chests hold besides gold and gear.</summary>
    public string[] Materials { get; init; } = [];
    public string Description { get; init; } = "";
    public string KoreanDescription { get; init; } = "";

    public IEnumerable<(string English, string Korean)> Texts => [(Description, KoreanDescription)];
}
