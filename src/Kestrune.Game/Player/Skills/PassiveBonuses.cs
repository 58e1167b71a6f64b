using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Skills;

/// <summary>Keeps exactly one bonus of each passive skill in the player's totals.</summary>
static class PassiveBonuses
{
    public static bool ChangesStats(int skillId) =>
        skillId
            is SkillIds.PhysicalTraining
                or SkillIds.HpRecovery
                or SkillIds.VitalityBoost
                or SkillIds.ImpenetrableDefense;

    public static void Replace(SkillsItem skill, float bonus)
    {
        if (!ChangesStats(skill.skillID))
            return;
        skill.passiveEffectRate = skill.firstSkillEffectRate = bonus;
        switch (skill.skillID)
        {
            case SkillIds.PhysicalTraining:
                SkillAdditionalAttack = bonus;
                new GameStatsInfo().UpdateStatsInfo();
                break;
            case SkillIds.HpRecovery:
                SkillAdditionalHPRegen = bonus;
                new GameStatsInfo().UpdateStatsInfo();
                break;
            case SkillIds.VitalityBoost:
                MaxHp += bonus - SkillAdditionalHP;
                (SkillAdditionalHP, CurHp) = (bonus, Math.Min(CurHp, MaxHp));
                LobbyHUDScreen.Current.IfExists()?.InitializeHPSlider();
                break;
            case SkillIds.ImpenetrableDefense:
                Defense += (int)bonus - (int)SkillAdditionalDefense;
                SkillAdditionalDefense = bonus;
                break;
        }
    }

    public static void RemoveAll()
    {
        foreach (var slot in SkillsDataHandler.Instance.AllSkillsSlotList)
            Replace(slot.SkillItemData, 0);
    }
}
