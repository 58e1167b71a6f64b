namespace Kestrune.Protocol.Scripts;

/// <summary>
/// One reply's spelling of a record: the names that differ from those of the record's own form.
/// <c>new RecordKeys { ["Sell_Price"] = "Price" }</c>. Clients read through it; the server writes through it.
/// </summary>
public sealed class RecordKeys(RecordKeys? basis = null)
{
    readonly Dictionary<string, string> spellings = [];

    public string this[string key]
    {
        get => spellings.GetValueOrDefault(key) ?? basis?[key] ?? key;
        init => spellings[key] = value;
    }

    /// <summary>The members of a record in its own form, renamed to this spelling, in their order; a later one wins.</summary>
    public Dictionary<string, object> Spell(IEnumerable<KeyValuePair<string, object>> record)
    {
        var spelt = new Dictionary<string, object>();
        foreach (var (key, value) in record)
            spelt[this[key]] = value;
        return spelt;
    }
}
