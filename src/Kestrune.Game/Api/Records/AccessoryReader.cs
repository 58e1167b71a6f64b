using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Records;

/// <summary>
/// How a reply spells and reads its accessory rows. A row's options take its own type, 0 when it names none.
/// </summary>
/// <param name="BlankOptionsStayEmpty">A sub-option whose kind or amount the row lacks stays an empty option; else the
/// missing kind or amount reads as 0.</param>
/// <param name="WholeAmounts">The option amounts count in whole points: 12.9 counts as 12.</param>
/// <param name="LevelIsCap">The row's level is the upgrade cap and its grade stands as given; else the level is the one
/// required and the cap follows from the grade.</param>
public sealed record AccessoryRows(
    RecordKeys Keys,
    bool BlankOptionsStayEmpty = false,
    bool WholeAmounts = false,
    bool LevelIsCap = false
);

/// <summary>Makes an accessory record from a row of any reply.</summary>
public static class AccessoryReader
{
    // The types that an inspected player's own accessory's options are read by.
    const int SearchedMainType = 1,
        SearchedSubType = 2;

    /// <summary>The bag's rows.</summary>
    public static AccessoryRows Bag { get; } = new(Accessory.BagSpelling, BlankOptionsStayEmpty: true);

    /// <summary>What the companions wear, as their bag lists it.</summary>
    public static AccessoryRows Worn { get; } = new(Accessory.WornSpelling);

    /// <summary>What the character and the team wear, as the character load gives it.</summary>
    public static AccessoryRows Loaded { get; } = new(Accessory.WornSpelling, WholeAmounts: true, LevelIsCap: true);

    public static AccessoryItem Read(JsonView source, AccessoryRows rows)
    {
        var row = rows.Keys.Over(source);
        var type = row[Accessory.Type].Int;
        var accessory = new AccessoryItem
        {
            InventoryID = row[Accessory.Id].Int,
            ItemId = row[Accessory.ItemId].Int,
            ItemName = row[Accessory.Name].Text,
            Sell_Price = row[Accessory.Price].Int,
            AccessoryType = type,
            RequiredLevel = rows.LevelIsCap ? 0 : row[Accessory.RequiredLevel].Int,
            ItemUpgradeLevel = row[Accessory.UpgradeLevel].Int,
            ItemUpgradeExp = row[Accessory.Experience].Int,
            UpgradeTryCount = row[Accessory.UpgradeTries].Int,
            Deal = row[Accessory.Tradable].Int != 0,
            MainOption = MainOptionOf(row, type),
            SubOptions = SubOptionsOf(row, type, rows.BlankOptionsStayEmpty),
        };
        if (rows.WholeAmounts)
            CountWhole(accessory);
        var grade = (AccessoryItem.AccessoryGrade)(row[Accessory.Rank].Int + 1);
        if (rows.LevelIsCap)
            (accessory.itemMaxUpgradeLevel, accessory.Grade) = (row[Accessory.RequiredLevel].Int, grade);
        else
            accessory.SetGrade(grade);
        return accessory;
    }

    static void CountWhole(AccessoryItem accessory)
    {
        accessory.MainOption.Value = MathF.Truncate(accessory.MainOption.Value);
        for (var i = 0; i < accessory.SubOptions.Length; i++)
            accessory.SubOptions[i].Value = MathF.Truncate(accessory.SubOptions[i].Value);
    }

    /// <summary>Where a worn accessory sits, on a character or a companion; EMPTY for no known place.</summary>
    public static EquipmentSlot.EquipType PlaceOf(JsonView row) =>
        row[Accessory.Place].Int switch
        {
            1 => EquipmentSlot.EquipType.NECKLACE,
            2 => EquipmentSlot.EquipType.RING1,
            3 => EquipmentSlot.EquipType.RING2,
            _ => EquipmentSlot.EquipType.EMPTY,
        };

    public static void PutOn(PetItem pet, JsonView row, AccessoryRows rows) => Wear(pet, PlaceOf(row), Read(row, rows));

    /// <summary>
    /// Puts an inspected companion's accessory on its record, worn and typed by where it sits whatever else the row
    /// says: the amulet a companion's necklace and a ring a companion's ring, numbered as every accessory is. A row of
    /// no known place is left off. Only what the inspection shows is read: the name, the options, the grade with the
    /// cap it gives, and the upgrade level.
    /// </summary>
    /// <param name="blankOptionsStayEmpty">
    /// A sub-option whose kind or amount the row lacks stays an empty option, as the older reply leaves an option it
    /// writes no kind for; else a missing kind or amount reads as 0, the option taking the accessory's type.
    /// </param>
    public static void PutOnByPlace(PetItem pet, JsonView row, bool blankOptionsStayEmpty = false)
    {
        var type = PlaceOf(row) switch
        {
            EquipmentSlot.EquipType.NECKLACE => (int)AccessoryKind.CompanionNecklace,
            EquipmentSlot.EquipType.RING1 or EquipmentSlot.EquipType.RING2 => (int)AccessoryKind.CompanionRing,
            _ => 0,
        };
        Wear(pet, PlaceOf(row), ReadInspected(Accessory.WornSpelling.Over(row), type, blankOptionsStayEmpty));
    }

    /// <summary>
    /// An inspected player's own accessory, as his equipped items and the guild search give it, worn, with only what
    /// the equipment view shows: the name, the options read as a character's (a kind or amount that the row lacks
    /// reading 0), the grade as given, the upgrade level and its id.
    /// </summary>
    public static AccessoryItem ReadSearched(JsonView source)
    {
        var row = Accessory.WornSpelling.Over(source);
        return new AccessoryItem
        {
            Status = AccessoryItem.ItemStatus.EQUIPPED,
            ItemName = row[Accessory.Name].Text,
            MainOption = MainOptionOf(row, SearchedMainType),
            SubOptions = SubOptionsOf(row, SearchedSubType, blankOptionsStayEmpty: false),
            Grade = (AccessoryItem.AccessoryGrade)(row[Accessory.Rank].Int + 1),
            ItemUpgradeLevel = row[Accessory.UpgradeLevel].Int,
            // Kept: its id is read too. The card that holding a worn piece shows stays up only for a record with an id;
            // without one, an accessory's card would show for a frame and vanish (fault: a plainly wrong result).
            InventoryID = row[Accessory.Id].Int,
        };
    }

    static AccessoryItem ReadInspected(RecordRow row, int type, bool blankOptionsStayEmpty)
    {
        var accessory = new AccessoryItem
        {
            Status = AccessoryItem.ItemStatus.EQUIPPED,
            ItemName = row[Accessory.Name].Text,
            AccessoryType = type,
            MainOption = MainOptionOf(row, type),
            SubOptions = SubOptionsOf(row, type, blankOptionsStayEmpty),
        };
        accessory.SetGrade((AccessoryItem.AccessoryGrade)(row[Accessory.Rank].Int + 1));
        accessory.ItemUpgradeLevel = row[Accessory.UpgradeLevel].Int;
        return accessory;
    }

    static void Wear(PetItem pet, EquipmentSlot.EquipType place, AccessoryItem accessory)
    {
        switch (place)
        {
            case EquipmentSlot.EquipType.NECKLACE:
                pet.AmuletData = accessory;
                break;
            case EquipmentSlot.EquipType.RING1:
                pet.Ring1Data = accessory;
                break;
            case EquipmentSlot.EquipType.RING2:
                pet.Ring2Data = accessory;
                break;
        }
    }

    static AccessoryOption MainOptionOf(RecordRow row, int type) =>
        new(row[Accessory.MainOptionType].Int, row[Accessory.MainOptionAmount].Float, type, MainOption: true);

    static AccessoryOption[] SubOptionsOf(RecordRow row, int type, bool blankOptionsStayEmpty = true) =>
        [
            .. Enumerable
                .Range(1, Math.Max(0, row[Accessory.SubOptionCount].Int))
                .Select(number => ReadSubOption(row, number, type, blankOptionsStayEmpty)),
        ];

    static AccessoryOption ReadSubOption(RecordRow row, int number, int accessoryType, bool blankOptionsStayEmpty) =>
        (row[Accessory.SubOptionType(number)], row[Accessory.SubOptionAmount(number)]) switch
        {
            ({ Exists: true } kind, { Exists: true } amount) => new(kind.Int, amount.Float, accessoryType, false),
            _ when blankOptionsStayEmpty => default,
            var (kind, amount) => new(kind.Int, amount.Float, accessoryType, MainOption: false),
        };
}
