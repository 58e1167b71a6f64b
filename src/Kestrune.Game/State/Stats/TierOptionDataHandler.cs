namespace Kestrune.Game.State.Stats;

/// <summary>Every piece's tier options, and the values that the worn pieces make active.</summary>
public sealed class TierOptionDataHandler
{
    readonly Dictionary<(int Type, int Id), TierOption> options = [];
    readonly Dictionary<TierStat, float> activeOption = [];

    public static TierOptionDataHandler Instance { get; private set; } = new();

    public TierOption? GetOption(int inventoryType, int inventoryId) =>
        options.GetValueOrDefault((inventoryType, inventoryId));

    public float GetActiveOption(TierStat stat) => activeOption.GetValueOrDefault(stat);

    public float GetActiveOption(int optionKind, int optionType) =>
        GetActiveOption(new TierStat(optionKind, optionType));

    public void AddItem(int inventoryType, int inventoryId, int addOptionCount) =>
        options.TryAdd((inventoryType, inventoryId), new(inventoryType, inventoryId, addOptionCount));

    public void AddOption(
        int inventoryType,
        int inventoryId,
        int optionType,
        string optionName,
        float value,
        int level,
        int index,
        int kind
    )
    {
        AddItem(inventoryType, inventoryId, 0);
        options[(inventoryType, inventoryId)].Lines.Add(new(index, kind, optionType, optionName, level, value));
    }

    /// <summary>
    /// Replaces every piece's options by a reply's list of options, and makes the worn ones active. Kept: after an
    /// option work's or a transcendence's reply too, not only after the load; left empty until a piece is next put on,
    /// the next count of the player's figures (a level gained, a buff's end) would leave out every worn piece's options
    /// (fault: plainly wrong result).
    /// </summary>
    public void Refill(JsonView pieces)
    {
        Clear();
        foreach (var piece in pieces)
        {
            var (type, id) = (piece[Script.Records.Options.Bag].Int, piece[Script.Records.Options.Id].Int);
            AddItem(type, id, piece[Script.Records.Options.ExtraSlots].Int);
            foreach (var row in piece[Script.Records.Options.List])
                AddOption(
                    type,
                    id,
                    row[Script.Records.Options.Type].Int,
                    row[Script.Records.Options.Name].Text,
                    row[Script.Records.Options.Amount].Float,
                    row[Script.Records.Options.Level].Int,
                    row[Script.Records.Options.Number].Int,
                    row[Script.Records.Options.Kind].Int
                );
        }
        LoadActiveOption();
    }

    /// <summary>Rebuilds the active values from what is worn. The helm does not count.</summary>
    public void LoadActiveOption()
    {
        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        ClearActiveOption();
        EquipItem(TierOption.Weapon, worn.Weapon.Piece.itemID);
        foreach (var slot in (ReadOnlySpan<EquipmentSlot>)[worn.Shirt, worn.Pants, worn.Gauntlet, worn.Shoes])
            EquipItem(TierOption.Armor, slot.Piece.itemID);
    }

    public void EquipItem(int inventoryType, int inventoryId)
    {
        foreach (var line in GetOption(inventoryType, inventoryId)?.Lines ?? [])
            AddActiveOption(line.Kind, line.Type, line.Value);
    }

    public void UnEquipItem(int inventoryType, int inventoryId)
    {
        foreach (var line in GetOption(inventoryType, inventoryId)?.Lines ?? [])
            RemoveActiveOption(line.Kind, line.Type, line.Value);
    }

    /// <summary>Options do not add up: the last piece that has one wins.</summary>
    public void AddActiveOption(int kind, int type, float value) => activeOption[new(kind, type)] = value;

    /// <summary>Leaves the value taken away, not nothing: what a piece takes off stands against what it gave.</summary>
    public void RemoveActiveOption(int kind, int type, float value) => activeOption[new(kind, type)] = -value;

    public void ClearActiveOption() => activeOption.Clear();

    public void Clear()
    {
        options.Clear();
        ClearActiveOption();
    }

    public override string ToString()
    {
        if (options.Count == 0)
            return "";
        // Pieces are listed kind by kind and values by their option kind, as their maps within maps hold them.
        List<string> paragraphs =
        [
            "All Option",
            .. options
                .Values.GroupBy(piece => piece.inventoryType)
                .SelectMany(kind => kind)
                .Select(piece => $"{piece}"),
        ];
        if (activeOption.Count > 0)
            paragraphs.Add("active Option");
        paragraphs.AddRange(
            activeOption
                .GroupBy(active => active.Key.Kind)
                .SelectMany(kind => kind)
                .Select(active => $"Kind : {active.Key.Kind}, Type : {active.Key.Type}, Value : {active.Value}")
        );
        return string.Join("\n\n", paragraphs);
    }

    [OnReset]
    static void Reset() => Instance = new();
}
