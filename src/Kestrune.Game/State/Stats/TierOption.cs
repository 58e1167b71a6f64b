namespace Kestrune.Game.State.Stats;

/// <summary>One tier option of a piece. <see cref="Index"/> is the server's number for it.</summary>
public readonly record struct TierOptionLine(int Index, int Kind, int Type, string Name, int Level, float Value)
{
    public override string ToString() =>
        $"index : {Index}, kind : {Kind}, type : {Type}, name : {Name}, level : {Level}, value : {Value}";
}

/// <summary>The tier options of one piece, in the order they were added.</summary>
public sealed class TierOption(int inventoryType, int inventoryId, int addOptionCount)
{
    // The values of inventoryType. Kept: every piece of armour is kept and looked up under the armour's one key, by
    // which the worn pieces' values are made active; the option and transcendence screens' lookup by the piece's own
    // kind would find no options for trousers, gloves or boots (fault: a plainly wrong result).
    public const int Weapon = 1;
    public const int Armor = 2;

    public readonly int inventoryType = inventoryType;
    public readonly int inventoryId = inventoryId;
    public readonly int addOptionCount = addOptionCount;

    public List<TierOptionLine> Lines { get; } = [];

    public void Clear() => Lines.Clear();

    public override string ToString() =>
        $"InventoryType : {inventoryType}, InventoryId : {inventoryId}, AddOptionCount : {addOptionCount}"
        + string.Concat(Lines.Select(line => $"\n{line}"));
}
