/*
 * Holds the rows that DictionaryReader builds from a reply's tables. Most are records set once and
 * compared by value, which the collection lookup relies on. DictionaryCompanionInfo is a mutable
 * class instead, because later tables find an entry in the list and write into that same object;
 * as a struct, those writes would only reach a copy.
 */
namespace Kestrune.Game.State.Tables;

public sealed record DictionaryEquipmentInfo(
    int Equipment_ID,
    string Equipment_Name,
    int Inventory_Type_ID,
    int Sell_Price,
    int Character_ID,
    int Equipment_Type_ID,
    int Required_Level
);

/// <summary>A companion, by id, in a grade that the collection lists.</summary>
public sealed record DictionaryCollectioninfo(int Equipment_ID, int StarGrade_ID);

public sealed record DictionaryCompanionSkillInfo(int Skill_ID, string Skill_Name, string Skill_Desc);

/// <summary>
/// The first pair is the evolved companion and its grade, the second the companion and grade that
/// it evolves from.
/// </summary>
public sealed record DictionaryCompanionEvolveInfo(
    int Pet_Evolve_ID,
    int Pet_Evolve_Grade,
    int Pet_Evolve_ReqPetID,
    int Pet_Evolve_ReqPet_Grade
);

public sealed record DictionaryStageDropComp(int Equipment_ID, int Stage_Number, int StarGrade_ID);

public sealed record DictionaryAttendanceComp(int Reward_Type, int Equipment_ID, int StarGrade_ID, int Quantity);

public readonly record struct EquipmentReforge(int euqipmentType, int day, float multiplier);

/// <summary>A material that a step at the blacksmith takes. <c>backgroundColor</c> is the grade of its frame.</summary>
public readonly record struct EquipmentSmeltingMaterial(
    int equipmentID,
    string equipmentName,
    int count,
    int backgroundColor,
    int itemSlotPosition,
    int upgradeTime
)
{
    public override string ToString() =>
        $"equipmentID : {equipmentID}, equipmentName : {equipmentName}, count : {count}, "
        + $"backgroundColor : {backgroundColor}, itemSlotPosition : {itemSlotPosition}, upgradeTime : {upgradeTime}";
}

/// <summary>A companion in its strongest listed grade, put together from several tables.</summary>
public sealed class DictionaryCompanionInfo
{
    public int Companion_ID;
    public int Companion_Grade_ID;
    public int Attack_Min_Min;
    public int Attack_Min_Max;
    public int HP_Min;
    /// <summary>
    /// Decides between several stats rows of one companion: the row with the highest value is kept.
    /// </summary>
    public int HP_Max;
    public int DEF_Min;
    public int DEF_Max;
    public float CRIT_Rate_Min;
    public float CRIT_Rate_Max;
    public int MaxStrengthen_UpgradeLevel;
    public string Companion_Name = "";
    /// <summary>
    /// Stays 0 until the details table sets it, and links the companion to the skill whose name and
    /// description are copied below.
    /// </summary>
    public int Skill_ID;
    public string Skill_Name = "";
    public string Skill_Desc = "";
    public int Navigation_ID;
    /// <summary>
    /// Comes from the stats row first and is overwritten if the companion kinds table has a row for
    /// this id.
    /// </summary>
    public int Companion_Type_ID;
    public int Companion_KindID;
}
