using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Stages;

/// <summary>Everything that a clear tells the server, most of it for the achievements.</summary>
static class StageClearForm
{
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
        var driver = GeneratorParent.forestGenerator.IfExists() ?? new ForestGenerator();
        var worn = EquipmentDataHandlerVer2.Instance;
        var (first, second) = (worn.PotionSlotOne.ItemData, worn.PotionSlotTwo.ItemData);
        return
        [
            ("pxp", Expirience),
            ("stagenum", run.curStage),
            ("stageStar", StageStarCtr[run.curStage - 1]),
            ("stageAvail", ChangeStageAvail),
            ("pgold", PlayerGold),
            ("soloPlay", run.soloPlay),
            ("pot1ID", first.itemID),
            ("pot2ID", second.itemID),
            ("pot1count", first.itemCount),
            ("pot2count", second.itemCount),
            ("mpUsed", driver.Mp_UsedCount),
            ("hpUsed", driver.Hp_UsedCount),
            ("isless10", isHpLess10),
            ("isnodmg", driver.isNoTakenDamage),
            ("pet3star", run.Pet3StarCount),
            ("combo", driver.MaxCombo),
            ("critx5", driver.isCritX5Counter),
            ("missx5", driver.isMissX5Counter),
            ("attack", run.doesAttack),
            ("skill", run.doesUsedSkill),
            ("noAPcount", AchievementNotification.achievementNotification.countNotUseAutoPlay),
            ("curHPperc", hpPercent),
            ("ispetnodmg", driver.isPetNoTakenDamage),
            ("stagerank", run.stageRank),
            ("monsKillUnder10hp", driver.countMonsterDiedUnder10HPplayer),
            ("dungeonRunTime", run.runTime),
            ("monsDiedwithSkills", driver.passMonsDiedwithSkills),
            ("twentyCombocount", driver.combo20Counter),
            .. CountedSkills.Select(skill => (KillField(skill), (object?)driver.SkillKills.GetValueOrDefault(skill))),
            ("petSkillMultiKill", driver.passPetSkillKill),
            ("partyCount", ++PartyTotalPlayerAfterFinishStage),
            ("clearTime", run.runTime),
            ("CurrentHP", (int)CurHp),
            ("maxHP", (int)MaxHp),
        ];
    }

    static string KillField(string skill) => skill.ToLowerInvariant().Replace(' ', '_') + "KillCount";
}
