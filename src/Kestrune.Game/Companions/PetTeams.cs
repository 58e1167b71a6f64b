namespace Kestrune.Game.Companions;

/// <summary>A team of four places, whose records are shared with the companion bag.</summary>
public abstract class PetTeam
{
    public const int Size = 4;

    public IReadOnlyList<PetEquipmentSlot> PetEquipSlotList { get; } =
    [.. Enumerable.Range(0, Size).Select(place => new PetEquipmentSlot { MySlotIndex = place })];
}

/// <summary>The team that follows the player in town and fights in stages.</summary>
public sealed class PetPVEEquipmentDataHandler : PetTeam
{
    public static PetPVEEquipmentDataHandler Instance { get; private set; } = new();

    [OnReset]
    static void Reset() => Instance = new();
}

/// <summary>The team that fights other players.</summary>
public sealed class PetPVPEquipmentDataHandler : PetTeam
{
    public static PetPVPEquipmentDataHandler Instance { get; private set; } = new();

    [OnReset]
    static void Reset() => Instance = new();
}
