namespace Kestrune.Server.Scripts.Stages;

/// <summary>The end of a stage. The experience, gold and open stages that the form states are not believed.</summary>
static class StageClearScripts
{
    const int LargestParty = 5;

    [Script("Achievement/Part2/renew_StageClear_Achievements.php", "StageClear")]
    static object Clear(
        ScriptCall call,
        Character character,
        [Range(1, Progression.StageCount)] int stagenum,
        string stageStar,
        [Range(1, LargestParty)] int partyCount,
        [Range(0, int.MaxValue)] int clearTime,
        int CurrentHP,
        [Range(1, int.MaxValue)] int maxHP
    )
    {
        var (stage, others) = (stagenum - 1, partyCount - 1);
        var chestGold = character.State<StageRun>().Finish(stage);
        character.Stages.RecordClear(stage, ClearRating.StarsIn(stageStar));
        BattleScripts.SavePotions(call, character);

        var rating = ClearRating.Of(CurrentHP, maxHP, clearTime <= StageRules.TargetTime(stage));
        character.Wallet.Earn(rating.GoldBonus + StatFormulas.Round(chestGold * PartyBonus.Gold[others]));
        GrantExperience(character, stage, others);
        return ScriptReply.Merge(
            LevelStats(character),
            new
            {
                Player_Level = character.Profile.Level,
                Player_Exp = character.Profile.Experience,
                Player_Skill_Point = character.Skills.Points,
                // The client adds the chest's gold when it shows the chest.
                Result_Gold = character.Wallet.Gold - chestGold,
            }
        );
    }

    [Script("UpdatePlayerData_SP/Player_BasicInfo/renew_Player_Levelup.php", "Levelup_Stats")]
    static object LevelStats(Character character)
    {
        var attributes = character.Profile.Attributes;
        return new
        {
            LevelUp_STR = attributes.Strength,
            LevelUp_INT = attributes.Intelligence,
            LevelUp_VIT = attributes.Vitality,
            LevelUp_DEX = attributes.Dexterity,
            LevelUp_AGI = attributes.Agility,
            LevelUp_CRITDMG = Progression.CriticalDamage,
            LevelUp_SKILLPOINTS = character.Skills.Points,
        };
    }

    static void GrantExperience(Character character, int stage, int others)
    {
        var plain = Progression.StageExperience(stage);
        var earned =
            plain
            + StatFormulas.Round(plain * PartyBonus.Experience[others])
            + StagePlan.Of(stage).Sum(column => column.Count * column.Experience);
        character.GainExperience(StatFormulas.Round(earned * (1 + character.ExperienceBonus)));
        foreach (var companion in character.Bags.Team)
            companion.Gain(earned);
    }
}
