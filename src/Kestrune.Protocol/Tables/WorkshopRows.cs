namespace Kestrune.Protocol.Tables;

public enum SmeltingProcess
{
    LimitBreak,
    Fusion,
    Reforge,
    Transcendence,
}

/// <summary>A material that the blacksmith asks for over a range of steps (grades or levels, by process).</summary>
public sealed record SmeltingRow
{
    /// <summary>1 for weapons, 2 for armour, 0 for both.</summary>
    public int Gear { get; init; }
    public SmeltingProcess Process { get; init; }
    public int FirstStep { get; init; }
    public int LastStep { get; init; }
    public int Position { get; init; }
    public string Material { get; init; } = "";

    /// <summary>How many the first step needs; for reforging, the experience that one gives.</summary>
    public int Count { get; init; }
    public float CountStep { get; init; }

    /// <summary>The grade whose frame the material is shown in.</summary>
    public int Frame { get; init; }

    public int CountAt(int step) => Count + (int)(CountStep * (step - FirstStep));
}

/// <summary>The weekday material that gives a piece extra reforging experience.</summary>
public sealed record ReforgeRow
{
    public GearPiece Piece { get; init; }
    public int Day { get; init; }
    public float Multiplier { get; init; }
}

public enum OptionWork
{
    Change,
    Unlock,
    Reroll,
    LevelUp,
}

public sealed record OptionCostRow
{
    public OptionWork Process { get; init; }
    public int FirstLevel { get; init; }
    public int LastLevel { get; init; }
    public string Material { get; init; } = "";
    public int Count { get; init; }
    public int CountStep { get; init; }

    public int CountAt(int level) => Count + CountStep * (level - FirstLevel);
}

public sealed record RecipeRow
{
    public int Category { get; init; }
    public int Id { get; init; }
    public string Makes { get; init; } = "";
    public int Count { get; init; }
    public int Grade { get; init; }
    public Amount<string>[] Needs { get; init; } = [];
}

/// <summary>One of the four materials that each accessory of a fabrication rank takes, in the order the screen shows them.</summary>
public sealed record FabricationRow
{
    public int Rank { get; init; }
    public string Material { get; init; } = "";
    public int Count { get; init; }
}
