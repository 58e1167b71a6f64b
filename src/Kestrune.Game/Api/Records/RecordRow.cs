namespace Kestrune.Game.Api.Records;

public static class RecordReading
{
    public static RecordRow Over(this RecordKeys keys, JsonView row) => new(row, keys);
}

/// <summary>A row of a reply, asked by the reader's keys.</summary>
public readonly struct RecordRow(JsonView row, RecordKeys keys)
{
    public JsonView this[string key] => row[keys[key]];
}
