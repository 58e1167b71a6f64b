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

    /// <summary>
    /// Takes each passive bonus off the totals that carry it, as a reset does; the other totals, and current HP and MP,
    /// are left as they stand.
    /// </summary>
    public static void RemoveAll()
    {
        AttackMax -= (int)SkillAdditionalAttack;
        AttackMin -= (int)SkillAdditionalAttack;
        (SkillAdditionalAttack, SkillAdditionalHPRegen) = (0, 0);
        MaxHp -= SkillAdditionalHP;
        // Kept: HP comes down with its maximum. Away from the town's HUD nothing else refills the bar, and HP would
        // stand above its maximum (fault: a plainly wrong result).
        CurHp = Math.Min(CurHp, MaxHp);
        LobbyHUDScreen.Current.IfExists()?.InitializeHPSlider();
        SkillAdditionalHP = 0;
        Defense -= (int)SkillAdditionalDefense;
        SkillAdditionalDefense = 0;
        // Kept: the strength and the HP regeneration that the totals count from the skills' rates go with the reset.
        // Left at their rates, the next count of the totals (a piece put on) would give them back to skills that are
        // no longer learned (fault: a plainly wrong result).
        foreach (var skill in SkillsDataHandler.Instance.AllSkillsSlotList.Select(slot => slot.SkillItemData))
            if (skill.skillID is SkillIds.PhysicalTraining or SkillIds.HpRecovery)
                skill.passiveEffectRate = 0;
    }
}
