using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>The character load's sections about the character itself.</summary>
static class PlayerSections
{
    static readonly string[] StarWords = ["0star", "1star", "2stars", "3stars"];

    public static void ReadBasicStats(JsonView reply)
    {
        var stats = reply["Character_Basic_Stat"];
        ReadAttributes(stats);
        ReadPossessions(stats);
        ReadStanding(stats);
    }

    public static void ReadStyle(JsonView reply)
    {
        var style = reply["EquippedCharacter_Style"];
        var (hair, face) = (style["Hair_Style"].Int, style["Face_Style"].Int);
        if (CharacterPlayer == 0)
            (MaleHair, MaleFace) = (hair, face);
        else
            (FemaleHair, FemaleFace) = (hair, face);
    }

    /// <summary>The first element names the highest open stage; each later one is a stage's stars.</summary>
    public static void ReadStageStars(JsonView reply)
    {
        var rows = reply["Stage_Clear_Stars"];
        ChangeStageAvail = rows[0]["unlockStage"].Int;
        (StageStarCtr, StageStarAcount) = ([.. Enumerable.Repeat("", GameManager.MAX_STAGENUM)], 0);
        if (ChangeStageAvail <= 0)
            return;
        foreach (var (stage, row) in rows.Skip(1).Take(StageStarCtr.Length).Index())
        {
            StageStarCtr[stage] = row.Has("starGrade") ? row["starGrade"].Text : "";
            StageStarAcount += Math.Max(Array.IndexOf(StarWords, StageStarCtr[stage]), 0);
        }
    }

    public static void ReadAchievementNotices(JsonView reply) =>
        AchievementsToNotify = [.. reply["Achievement_Notification"].Select(row => row["Achievement_Title"].Text)];

    static void ReadAttributes(JsonView stats)
    {
        BaseStrength = stats["Char_STR"].Int;
        BaseIntelligence = stats["Char_INT"].Int;
        BaseVitality = stats["Char_VIT"].Int;
        BaseDexterity = stats["Char_DEX"].Int;
        BaseAgility = stats["Char_AGI"].Int;
        BaseCriticalDamage = stats["Char_CRITDMG"].Int;
        PlayerLevel = stats["Char_LEVEL"].Int;
        Expirience = stats["Char_EXP"].Int;
        PlayerMovementSpeed = stats["Movement_Speed"].Float;
        PlayerMovementSpeedTimescale = stats["Movement_Speed_Scale"].Float;
        PlayerAttackSpeed = stats["Attack_Speed_Scale"].Float;
    }

    static void ReadPossessions(JsonView stats)
    {
        PlayerGold = stats["Char_GOLD"].Int;
        PlayerGem = stats["Char_GEM"].Int;
        SkillsDataHandler.Instance.PlayerAvailableSP = stats["Char_SKILLPOINTS"].Int;
        PlayerStamina = stats["Char_CurSta"].Int;
        PlayerMaxStamina = stats["Char_MaxSta"].Int;
        CurrentStaminaTimer = stats["Char_TimeSta"].Int;
        MaxStaminaTimer = stats["Char_CooldownSta"].Int;
        Weapon_UnlockInventory_Count = stats["Char_Weapon_Inventory"].Int;
        Armor_UnlockInventory_Count = stats["Char_Armor_Inventory"].Int;
        Consumables_UnlockInventory_Count = stats["Char_Items_Inventory"].Int;
        Material_UnlockInventory_Count = stats["Char_Material_Inventory"].Int;
        Companion_UnlockInventory_Count = stats["Char_Pet_Inventory"].Int;
        Accessory_UnlockInventory_Count = stats["Char_Accessory_Inventory"].Int;
        Costum_UnlockInventory_Count = stats["Char_Costume_Inventory"].Int;
    }

    static void ReadStanding(JsonView stats)
    {
        PlayerClassRank = stats["Char_PVPCLASS"].Text;
        PlayerReputationPoints = stats["Char_REPUTATIONPOITNS"].Text;
        IsEventImageShow |= stats["isEventMessage"].Int == 1;
        if (stats["Party_ID"].Text is not ("" or "null") and var party)
            PartyID = party;

        (CurrentReputationPoints, CurrentReputationPointsCurrency) = stats["Total_ReputationEvent_PhpVal_Points"]
            .Text.Split('.') switch
        {
            ["" or "null"] => ("0", "0"),
            [var points, var currency, ..] => (points, currency),
            _ => throw new ReplyException("The reputation points have no second part."),
        };

        var (left, whole) = (stats["Chat_RepPointsCooldown"].Float, stats["Total_ReputationEvent_Points"].Float);
        isChat_RepPoints_Ready = left <= 0 || left == whole;
        (Chat_RepPoints_CurrentCooldown, Chat_RepPoints_ConstCooldown) = (isChat_RepPoints_Ready ? whole : left, whole);
    }
}
