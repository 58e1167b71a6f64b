using static Kestrune.Game.State.GameInformation;
using Looks = Kestrune.Protocol.Scripts.Script.Records.Looks;
using Stats = Kestrune.Protocol.Scripts.Script.Records.Stats;

namespace Kestrune.Game.Boot.Login;

/// <summary>The character load's sections about the character itself.</summary>
static class PlayerSections
{
    static readonly string[] StarWords = ["0star", "1star", "2stars", "3stars"];

    public static void ReadBasicStats(JsonView reply)
    {
        var stats = reply[Script.Character.Load.Stats];
        ReadAttributes(stats);
        ReadPossessions(stats);
        ReadStanding(stats);
    }

    public static void ReadStyle(JsonView reply)
    {
        var style = reply[Script.Character.Load.Looks];
        var (hair, face) = (style[Looks.Hair].Int, style[Looks.Face].Int);
        if (CharacterPlayer == 0)
            (MaleHair, MaleFace) = (hair, face);
        else
            (FemaleHair, FemaleFace) = (hair, face);
    }

    /// <summary>The first element names the highest open stage; each later one is a stage's stars.</summary>
    public static void ReadStageStars(JsonView reply)
    {
        var rows = reply[Script.Character.Load.StageStars];
        ChangeStageAvail = rows[0][Script.Character.Load.HighestOpenStage].Int;
        (StageStarCtr, StageStarAcount) = ([.. Enumerable.Repeat("", GameManager.MAX_STAGENUM)], 0);
        if (ChangeStageAvail <= 0)
            return;
        foreach (var (stage, row) in rows.Skip(1).Take(StageStarCtr.Length).Index())
        {
            StageStarCtr[stage] = row.Has(Script.Character.Load.Stars) ? row[Script.Character.Load.Stars].Text : "";
            StageStarAcount += Math.Max(Array.IndexOf(StarWords, StageStarCtr[stage]), 0);
        }
    }

    public static void ReadAchievementNotices(JsonView reply) =>
        AchievementsToNotify = [
            .. reply[Script.Character.Load.Achievements]
                .Select(row => row[Script.Character.Load.AchievementTitle].Text),
        ];

    static void ReadAttributes(JsonView stats)
    {
        BaseStrength = stats[Stats.Strength].Int;
        BaseIntelligence = stats[Stats.Intelligence].Int;
        BaseVitality = stats[Stats.Vitality].Int;
        BaseDexterity = stats[Stats.Dexterity].Int;
        BaseAgility = stats[Stats.Agility].Int;
        BaseCriticalDamage = stats[Stats.CriticalDamage].Int;
        PlayerLevel = stats[Stats.Level].Int;
        Expirience = stats[Stats.Experience].Int;
        PlayerMovementSpeed = stats[Stats.MovementSpeed].Float;
        PlayerMovementSpeedTimescale = stats[Stats.MovementSpeedScale].Float;
        PlayerAttackSpeed = stats[Stats.AttackSpeedScale].Float;
    }

    static void ReadPossessions(JsonView stats)
    {
        PlayerGold = stats[Stats.Gold].Int;
        PlayerGem = stats[Stats.Gems].Int;
        SkillsDataHandler.Instance.PlayerAvailableSP = stats[Stats.SkillPoints].Int;
        PlayerStamina = stats[Stats.Stamina].Int;
        PlayerMaxStamina = stats[Stats.MaxStamina].Int;
        CurrentStaminaTimer = stats[Stats.StaminaWaited].Int;
        MaxStaminaTimer = stats[Stats.StaminaCooldown].Int;
        Weapon_UnlockInventory_Count = stats[Stats.WeaponBag].Int;
        Armor_UnlockInventory_Count = stats[Stats.ArmorBag].Int;
        Consumables_UnlockInventory_Count = stats[Stats.ItemBag].Int;
        Material_UnlockInventory_Count = stats[Stats.MaterialBag].Int;
        Companion_UnlockInventory_Count = stats[Stats.CompanionBag].Int;
        Accessory_UnlockInventory_Count = stats[Stats.AccessoryBag].Int;
        Costum_UnlockInventory_Count = stats[Stats.CostumeBag].Int;
    }

    static void ReadStanding(JsonView stats)
    {
        PlayerClassRank = stats[Stats.ClassRank].Text;
        PlayerReputationPoints = stats[Stats.Reputation].Text;
        IsEventImageShow |= stats[Stats.HasEventMessage].Int == 1;
        if (stats[Stats.Party].Text is not ("" or "null") and var party)
            PartyID = party;

        (CurrentReputationPoints, CurrentReputationPointsCurrency) = stats[Stats.ReputationPoints]
            .Text.Split('.') switch
        {
            ["" or "null"] => ("0", "0"),
            [var points, var currency, ..] => (points, currency),
            _ => throw new ReplyException("The reputation points have no second part."),
        };

        var (left, whole) = (stats[Stats.ReputationCooldown].Float, stats[Stats.ReputationSeconds].Float);
        isChat_RepPoints_Ready = left <= 0 || left == whole;
        (Chat_RepPoints_CurrentCooldown, Chat_RepPoints_ConstCooldown) = (isChat_RepPoints_Ready ? whole : left, whole);
    }
}
