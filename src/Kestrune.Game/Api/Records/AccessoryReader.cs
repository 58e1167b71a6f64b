using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Records;

/// <summary>Makes an accessory record from a row of any reply.</summary>
public static class AccessoryReader
{
    // The guild search's rows for an inspected player name no type: they are his own accessories, so their sub-options
    // read as a character's (a main option goes by its id alone), and the record's own type stays unset.
    const int CharacterType = 2;

    /// <summary>The spelling for what a character or a companion wears.</summary>
    public static RecordKeys Worn => Accessory.WornSpelling;

    public static RecordKeys Bag => Accessory.BagSpelling;

    /// <param name="type">The accessory's type when it is known from elsewhere; else the row's own.</param>
    /// <param name="levelIsCap">
    /// The row's level is the upgrade cap and its grade stands as given, as the character load reads what is worn;
    /// else the level is the one required and the cap follows from the grade.
    /// </param>
    public static AccessoryItem Read(JsonView source, RecordKeys keys, int? type = null, bool levelIsCap = false)
    {
        var row = keys.Over(source);
        var optionType = type ?? (row[Accessory.Type] is { Exists: true } given ? given.Int : CharacterType);
        var subOptionNumbers = Enumerable.Range(1, Math.Max(0, row[Accessory.SubOptionCount].Int));
        var accessory = new AccessoryItem
        {
            InventoryID = row[Accessory.Id].Int,
            ItemId = row[Accessory.ItemId].Int,
            ItemName = row[Accessory.Name].Text,
            Sell_Price = row[Accessory.Price].Int,
            AccessoryType = type ?? row[Accessory.Type].Int,
            RequiredLevel = levelIsCap ? 0 : row[Accessory.RequiredLevel].Int,
            ItemUpgradeLevel = row[Accessory.UpgradeLevel].Int,
            ItemUpgradeExp = row[Accessory.Experience].Int,
            UpgradeTryCount = row[Accessory.UpgradeTries].Int,
            Deal = row[Accessory.Tradable].Int != 0,
            MainOption = new(
                row[Accessory.MainOptionType].Int,
                row[Accessory.MainOptionAmount].Float,
                optionType,
                MainOption: true
            ),
            SubOptions = [.. subOptionNumbers.Select(number => ReadSubOption(row, number, optionType))],
        };
        var grade = (AccessoryItem.AccessoryGrade)(row[Accessory.Rank].Int + 1);
        if (levelIsCap)
            (accessory.itemMaxUpgradeLevel, accessory.Grade) = (row[Accessory.RequiredLevel].Int, grade);
        else
            accessory.SetGrade(grade);
        return accessory;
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

    /// <param name="levelIsCap">The row is read as the character load reads its rows (see <see cref="Read"/>).</param>
    public static void PutOn(PetItem pet, JsonView row, bool levelIsCap = false) => Wear(pet, row, null, levelIsCap);

    /// <summary>
    /// Puts an inspected companion's accessory on its record, typed by where it sits whatever else the row says: the
    /// amulet a companion's necklace, a ring a companion's ring. A row of no known place is left off.
    /// </summary>
    public static void PutOnByPlace(PetItem pet, JsonView row) =>
        Wear(
            pet,
            row,
            PlaceOf(row) switch
            {
                EquipmentSlot.EquipType.NECKLACE => (int)AccessoryKind.CompanionNecklace,
                EquipmentSlot.EquipType.RING1 or EquipmentSlot.EquipType.RING2 => (int)AccessoryKind.CompanionRing,
                _ => 0,
            },
            levelIsCap: false
        );

    static void Wear(PetItem pet, JsonView row, int? type, bool levelIsCap)
    {
        switch (PlaceOf(row))
        {
            case EquipmentSlot.EquipType.NECKLACE:
                pet.AmuletData = Read(row, Worn, type, levelIsCap);
                break;
            case EquipmentSlot.EquipType.RING1:
                pet.Ring1Data = Read(row, Worn, type, levelIsCap);
                break;
            case EquipmentSlot.EquipType.RING2:
                pet.Ring2Data = Read(row, Worn, type, levelIsCap);
                break;
        }
    }

    static AccessoryOption ReadSubOption(RecordRow row, int number, int accessoryType) =>
        (row[Accessory.SubOptionType(number)], row[Accessory.SubOptionAmount(number)])
            is ({ Exists: true } kind, { Exists: true } amount)
            ? new AccessoryOption(kind.Int, amount.Float, accessoryType, MainOption: false)
            : default;
}
