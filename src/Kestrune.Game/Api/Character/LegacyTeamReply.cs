using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.Json.Nodes;

namespace Kestrune.Game.Api.Character;

/// <summary>The legacy reply of a team load: fields between at signs, each a list with one entry per companion.</summary>
public static class LegacyTeamReply
{
    const string Unread = "-";

    /// <summary>What the current reply calls each field, in the order of the fields.</summary>
    static readonly string[] Keys = """
        Equipment_Name Star_Grade Sell_Price Inventory_Companion_ItemID Attack_Min Attack_Max HP Defense Crit_Rate
        Companion_Level Current_Exp - Companion_Loyalty Strengthen_Level Current_Strengthen_Exp
        Required_Strengthen_Exp Strengthen_Exp_Rate Max_Strengthen_Level Companion_Type Companion_MovementSpeed
        Skill_Name Cooldown Effect_Rate Companion_KindID Attack1_Distance Attack2_Distance Skill_Distance
        Dungeon_StartingPoint Range Distance_FromCharacter Extended_Value MovementSpeed_Timescale ASPD_Timescale
        Heal_HP_Skill_val HP_Regen_Skill_val HP_RequiredPercent HP_Regen_RequiredPercent Heal_MP_Skill_val
        MP_Regen_Skill_val MP_RequiredPercent MP_Regen_RequiredPercent Plus_AttackDamage Plus_ASPD Plus_CritDamage
        Plus_CritRate Plus_HitRate Plus_Def Plus_Dodge Plus_ArmorPoints Plus_Reflect Plus_PoisonDamage Plust_Stun
        Plus_Freeze Monster_MinusDef Monster_MinusCritRate Monster_MinusCritDamage Monster_MinusMS Monster_MinusASPD
        Pet_Heal Pet_Plus_Def Pet_Plus_CritRate Pet_Plus_CritDamage Pet_Plus_MS Pet_Plus_ASPD HP_Regen_Skill_duration
        MP_Regen_Skill_duration Plus_AttackDamage_duration Plus_ASPD_duration Plus_CritDamage_duration
        Plus_CritRate_duration - Plus_HitRate_duration Plus_Def_duration Plus_Dodge_duration Plus_ArmorPoints_duration
        Plus_Reflect_duration Plus_PoisonDamage_duration Plust_Stun_duration Plus_Freeze_duration
        Monster_MinusDef_duration Monster_MinusCritRate_duration Monster_MinusCritDamage_duration
        Monster_MinusMS_duration Monster_MinusASPD_duration Pet_Plus_Def_duration Pet_Plus_CritRate_duration
        Pet_Plus_CritDamage_duration Pet_Plus_MS_duration Pet_Plus_ASPD_duration is_SelfBuff is_CompanionBuff
        is_CharacterBuff is_MonsterBuff is_SkillBuff_Follow is_AOE_Rebuff Pet_Plus_AttackDamage Pet_Plus_Reflect
        Monster_MinusAttackDamage Pet_Plus_AttackDamage_duration Pet_Plus_Reflect_duration
        Monster_MinusAttackDamage_duration Pet_Absorb_Player_TakenDamage Pet_Absorb_Player_TakenDamage_duration
        Plus_SkillDamage Lobby_MovementSpeed Lobby_TimeScale_MovementSpeed PvM_Equipped_Order
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The field that names each companion's place in the team.</summary>
    const int PlaceField = 106;

    /// <summary>The fields that hold texts; the speed may be empty too, and leaves the record's own then.</summary>
    static readonly int[] Texts = [0, 1, 18, 20];

    const int SpeedField = 19;

    const int StartingPointField = 27;

    /// <summary>The fields that hold whole numbers; the rest hold decimals.</summary>
    static readonly int[] Integers = [2, 3, 4, 5, 6, 7, 9, 12, 13, 17, 23, 27];

    /// <summary>The fields in the order in which a companion's record is written from them.</summary>
    static readonly int[] Order =
    [
        0,
        20,
        21,
        22,
        1,
        2,
        3,
        4,
        5,
        6,
        7,
        8,
        9,
        10,
        12,
        13,
        14,
        15,
        16,
        17,
        18,
        19,
        23,
        24,
        25,
        26,
        27,
        28,
        30,
        31,
        32,
        29,
        .. Enumerable.Range(33, 37),
        .. Enumerable.Range(71, 35),
    ];

    /// <summary>
    /// Puts each companion, one entry of every field, into the place of the team that it names. Its record is written
    /// field by field: a field that is missing, or not a number where a number belongs, throws there, with the fields
    /// before it written and the companions before it in the team; that companion's place is not marked taken.
    /// </summary>
    public static void Fill(string data)
    {
        var fields = data.Split('@').Select(field => field.Split(',')).ToArray();
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        for (var i = 0; i < fields[0].Length; i++)
        {
            var place = int.Parse(fields[PlaceField][i], NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (place < 0 || place >= team.Count)
                throw new ReplyException($"The team has no place {place}.");
            var slot = team[place];
            slot.SlotIndex = i;
            var (row, failure) = Row(fields, i, slot.PetItemData);
            CompanionReader.Read(slot.PetItemData, JsonView.Parse(row.ToJsonString()), CompanionKeys.Team);
            failure?.Throw();
            slot.PetItemData.pveRequiredEXP = GameInformation.RequiredExp.ElementAtOrDefault(slot.PetItemData.petLevel);
            slot.PetItemData.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
        }
    }

    /// <summary>
    /// Companion <paramref name="i"/>'s entries as a row of the current reply, up to the first that cannot be taken;
    /// those after it are given as the blank record holds them, so that reading the row leaves them as they are.
    /// </summary>
    static (JsonObject Row, ExceptionDispatchInfo? Failure) Row(string[][] fields, int i, PetItem record)
    {
        var row = new JsonObject();
        ExceptionDispatchInfo? failure = null;
        foreach (var field in Order)
        {
            if (failure is null)
            {
                try
                {
                    row[Keys[field]] = Taken(field, fields[field][i]);
                    continue;
                }
                catch (Exception cut) when (cut is IndexOutOfRangeException or FormatException)
                {
                    failure = ExceptionDispatchInfo.Capture(cut);
                }
            }
            row[Keys[field]] = Blank(field, record);
        }
        return (row, failure);
    }

    static string Blank(int field, PetItem record) =>
        field == StartingPointField ? $"{record.petPositionIndex}"
        : Texts.Contains(field) || field == SpeedField ? ""
        : "0";

    static string Taken(int field, string entry)
    {
        if (Texts.Contains(field) || (field == SpeedField && entry == ""))
            return entry;
        if (Integers.Contains(field))
            _ = int.Parse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture);
        else
            _ = float.Parse(entry, NumberStyles.Float, CultureInfo.InvariantCulture);
        return entry;
    }
}
