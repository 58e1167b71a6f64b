namespace Kestrune.Game.Api.Records;

/// <summary>
/// One reply's spelling of a record: the keys that differ from those its reader asks for.
/// <c>new RecordKeys { ["Sell_Price"] = "Price" }</c>
/// </summary>
public sealed class RecordKeys(RecordKeys? basis = null)
{
    readonly Dictionary<string, string> spellings = [];

    public string this[string key]
    {
        get => spellings.GetValueOrDefault(key) ?? basis?[key] ?? key;
        init => spellings[key] = value;
    }

    public RecordRow Over(JsonView row) => new(row, this);
}

/// <summary>A row of a reply, asked by the reader's keys.</summary>
public readonly struct RecordRow(JsonView row, RecordKeys keys)
{
    public JsonView this[string key] => row[keys[key]];
}
