/*
 * Builds the field and value pairs that renewForest.StageClear posts when a stage ends. Fields
 * gathers them from the ClearReport it is given, the player's state in GameInformation, the battle
 * counters on the running ForestGenerator and the two potion slots. Values are read at the moment
 * of the call, so it has to run before the reply overwrites level, experience and gold. Each call
 * also raises PartyTotalPlayerAfterFinishStage, so one clear should build its form once.
 */
using static Kestrune.Game.State.GameInformation;
using static Kestrune.Protocol.Scripts.Script.Stages;

namespace Kestrune.Game.Api.Stages;

/// <summary>Everything that a clear tells the server, most of it for the achievements.</summary>
static class StageClearForm
{
    /// <summary>
    /// Each name is both the key looked up in SkillKills and the source of the field's name through
    /// KillField, so a changed spelling here changes both.
    /// </summary>
    static readonly string[] CountedSkills =
    [
        "Bash",
        "Sword Impact",
        "Raging Force",
        "Charge",
        "Unlimited Blades",
        "Sword Cannon",
        "Tornado Slash",
        "Blade Rain",
        "Fatal Slash",
        "Madness",
    ];

    /// <summary>Also counts the player in among those of the party who finished.</summary>
    public static (string, object?)[] Fields(ClearReport run, int isHpLess10, int hpPercent)
    {
        // With no generator running, a new one stands in, and its starting counters are sent
        // instead of the call failing on null.
        var driver = GeneratorParent.forestGenerator.IfExists() ?? new ForestGenerator();
        var worn = EquipmentDataHandlerVer2.Instance;
        var (first, second) = (worn.PotionSlotOne.ItemData, worn.PotionSlotTwo.ItemData);
        // Stars are read at curStage - 1 because curStage counts from 1: stage 3 reads entry 2. A
        // skill missing from SkillKills is still sent, with the default value.
        return
        [
            (Field.Experience, Expirience),
            (Field.StageNumber, run.curStage),
            (Field.Stars, StageStarCtr[run.curStage - 1]),
            (Field.StageAvailable, ChangeStageAvail),
            (Field.Gold, PlayerGold),
            (Field.Solo, run.soloPlay),
            (Script.Saving.Field.FirstPotion + Script.Saving.Field.IdSuffix, first.itemID),
            (Script.Saving.Field.SecondPotion + Script.Saving.Field.IdSuffix, second.itemID),
            (Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix, first.itemCount),
            (Script.Saving.Field.SecondPotion + Script.Saving.Field.CountSuffix, second.itemCount),
            (Field.MpUsed, driver.Mp_UsedCount),
            (Field.HpUsed, driver.Hp_UsedCount),
            (Field.HpUnderTenth, isHpLess10),
            (Field.NoDamage, driver.isNoTakenDamage),
            (Field.CompanionThreeStars, run.Pet3StarCount),
            (Field.Combo, driver.MaxCombo),
            (Field.FiveCriticals, driver.isCritX5Counter),
            (Field.FiveMisses, driver.isMissX5Counter),
            (Field.Attacked, run.doesAttack),
            (Field.UsedSkill, run.doesUsedSkill),
            (Field.NoAutoPlay, AchievementNotification.achievementNotification.countNotUseAutoPlay),
            (Field.HpPercent, hpPercent),
            (Field.CompanionNoDamage, driver.isPetNoTakenDamage),
            (Field.StageRank, run.stageRank),
            (Field.KillsUnderTenthHp, driver.countMonsterDiedUnder10HPplayer),
            (Field.RunTime, run.runTime),
            (Field.KillsWithSkills, driver.passMonsDiedwithSkills),
            (Field.TwentyCombos, driver.combo20Counter),
            .. CountedSkills.Select(skill => (KillField(skill), (object?)driver.SkillKills.GetValueOrDefault(skill))),
            (Field.CompanionSkillMultiKill, driver.passPetSkillKill),
            (Field.PartyCount, ++PartyTotalPlayerAfterFinishStage),
            (Field.ClearTime, run.runTime),
            (Field.Hp, (int)CurHp),
            (Field.MaxHp, (int)MaxHp),
        ];
    }

    /// <summary>
    /// "Sword Impact" gives "sword_impact" and then the suffix. The invariant lower case keeps the
    /// field the same whatever the device's language.
    /// </summary>
    static string KillField(string skill) => skill.ToLowerInvariant().Replace(' ', '_') + Field.SkillKillsSuffix;
}
