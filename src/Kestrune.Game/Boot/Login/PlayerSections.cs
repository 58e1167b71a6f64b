/*
 * Copies the character's stats, possessions, standing, looks, stage stars and achievement notices
 * from the load's reply into the game's state. ReadBasicStats comes first and is the one section
 * whose failure makes CharacterInitData give the load up; the others are guarded one by one, and
 * the load goes on without them. Later steps rely on it: the bags are sized from its counts, and
 * worn gear is checked against its level. The overloads that take a sheet or a stat record serve
 * characters other than the player too.
 */
using static Kestrune.Game.State.GameInformation;
using Looks = Kestrune.Protocol.Scripts.Script.Records.Looks;
using Stats = Kestrune.Protocol.Scripts.Script.Records.Stats;

namespace Kestrune.Game.Boot.Login;

/// <summary>The character load's sections about the character itself.</summary>
static class PlayerSections
{
    /// <summary>
    /// A word's index is its number of stars, so the order matters; the match is exact.
    /// </summary>
    static readonly string[] StarWords = ["0star", "1star", "2stars", "3stars"];

    /// <summary>
    /// The three parts write as they read, so a failure in the last leaves the first two already
    /// written.
    /// </summary>
    public static void ReadBasicStats(JsonView reply)
    {
        var stats = reply[Script.Character.Load.Stats];
        ReadAttributes(stats);
        ReadPossessions(stats);
        ReadStanding(stats);
    }

    public static void ReadStyle(JsonView reply) => ReadStyle(reply, CharacterSheet.Player);

    public static void ReadStyle(JsonView reply, CharacterSheet sheet)
    {
        var style = reply[Script.Character.Load.Looks];
        sheet.SetStyle(style[Looks.Hair].Int, style[Looks.Face].Int);
    }

    /// <summary>The character's level and base attributes, into any stat record.</summary>
    public static void ReadAttributes(JsonView stats, Stat record)
    {
        // Whole and Value return references into the record, which is why a call can be assigned
        // to.
        record.Whole(StatWhole.BaseStrength) = stats[Stats.Strength].Int;
        record.Whole(StatWhole.BaseIntelligence) = stats[Stats.Intelligence].Int;
        record.Whole(StatWhole.BaseVitality) = stats[Stats.Vitality].Int;
        record.Whole(StatWhole.BaseDexterity) = stats[Stats.Dexterity].Int;
        record.Value(StatValue.BaseAgility) = stats[Stats.Agility].Int;
        record.Value(StatValue.BaseCriticalDamage) = stats[Stats.CriticalDamage].Int;
        record.Whole(StatWhole.PlayerLevel) = stats[Stats.Level].Int;
        record.Value(StatValue.PlayerMovementSpeed) = stats[Stats.MovementSpeed].Float;
        record.Value(StatValue.PlayerMovementSpeedTimescale) = stats[Stats.MovementSpeedScale].Float;
        record.Value(StatValue.PlayerAttackSpeed) = stats[Stats.AttackSpeedScale].Float;
    }

    /// <summary>The first element names the highest open stage; each later one is a stage's stars.</summary>
    public static void ReadStageStars(JsonView reply)
    {
        var rows = reply[Script.Character.Load.StageStars];
        ChangeStageAvail = rows[0][Script.Character.Load.HighestOpenStage].Int;
        (StageStarCtr, StageStarAcount) = ([.. Enumerable.Repeat("", GameManager.MAX_STAGENUM)], 0);
        // With no stage open, the blank stars and the zero total set just above stand as the
        // result.
        if (ChangeStageAvail <= 0)
            return;
        // Skipping the first element makes index 0 the first stage. Rows of "2stars" and "3stars"
        // after it fill places 0 and 1 and bring the total to 5.
        foreach (var (stage, row) in rows.Skip(1).Index())
        {
            // The stages read so far keep their stars.
            if (stage >= StageStarCtr.Length)
                throw new ReplyException($"There is no stage {stage + 1}.");
            StageStarCtr[stage] = row.Has(Script.Character.Load.Stars) ? row[Script.Character.Load.Stars].Text : "";
            // An empty or unknown word is found at -1, which Math.Max turns into no stars.
            StageStarAcount += Math.Max(Array.IndexOf(StarWords, StageStarCtr[stage]), 0);
        }
    }

    /// <summary>
    /// The new list is complete before it is assigned, so a row that fails leaves the former list
    /// standing.
    /// </summary>
    public static void ReadAchievementNotices(JsonView reply) =>
        AchievementsToNotify = [
            .. reply[Script.Character.Load.Achievements]
                .Select(row => row[Script.Character.Load.AchievementTitle].Text),
        ];

    static void ReadAttributes(JsonView stats)
    {
        // The fresh GameStatsInfo stands for the player's own record, as in CharacterSheet.Player.
        // Experience is set apart from the shared overload, so filling another record leaves the
        // player's alone.
        ReadAttributes(stats, new GameStatsInfo());
        Expirience = stats[Stats.Experience].Int;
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
        // CharacterInitData sizes the bags from these counts once this section has succeeded, so
        // they cannot move to a later section.
        Weapon_UnlockInventory_Count = stats[Stats.WeaponBag].Int;
        Armor_UnlockInventory_Count = stats[Stats.ArmorBag].Int;
        Consumables_UnlockInventory_Count = stats[Stats.ItemBag].Int;
        Material_UnlockInventory_Count = stats[Stats.MaterialBag].Int;
        Companion_UnlockInventory_Count = stats[Stats.CompanionBag].Int;
        Accessory_UnlockInventory_Count = stats[Stats.AccessoryBag].Int;
        Costum_UnlockInventory_Count = stats[Stats.CostumeBag].Int;
    }

    /// <summary>
    /// Reputation points are one text in two parts: "120.5" gives "120" and "5", further parts are
    /// ignored, and "" or "null" gives "0" twice. A text without a dot throws, which ends the whole
    /// load.
    /// </summary>
    static void ReadStanding(JsonView stats)
    {
        PlayerClassRank = stats[Stats.ClassRank].Text;
        PlayerReputationPoints = stats[Stats.Reputation].Text;
        // Only ever turns the flag on; a reply without a message leaves it as it was.
        IsEventImageShow |= stats[Stats.HasEventMessage].Int == 1;
        // An empty or missing party keeps the PartyID already held.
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
        // Ready when nothing is left or the full wait is left. With 60 whole, 0 or 60 left gives
        // ready and a countdown of 60; 30 left gives not ready and 30.
        isChat_RepPoints_Ready = left <= 0 || left == whole;
        (Chat_RepPoints_CurrentCooldown, Chat_RepPoints_ConstCooldown) = (isChat_RepPoints_Ready ? whole : left, whole);
    }
}
