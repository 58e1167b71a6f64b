namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>A combatant's skills, entry k of each list for one: the player's from its eight slots, or the opponent's.</summary>
public sealed class DuelSkills
{
    const int OptionKind = 1;
    const int CooldownOption = 8;
    const int ManaOption = 6;

    public List<string> Names { get; } = [];
    public List<float> Cooldowns { get; } = [];
    public List<float> Remaining { get; } = [];
    public List<int> ManaCosts { get; } = [];
    public List<float> DamageRates { get; } = [];
    public List<float> LastHitRates { get; } = [];
    public List<int> AttackMethods { get; } = [];

    public static DuelSkills Own()
    {
        var skills = new DuelSkills();
        var cooldown = 1 + TierOptionDataHandler.Instance.GetActiveOption(OptionKind, CooldownOption);
        var mana = 1 + TierOptionDataHandler.Instance.GetActiveOption(OptionKind, ManaOption);
        foreach (var slot in SkillsDataHandler.Instance.EquippedSkillsSlotList)
        {
            var skill = slot.SkillItemData;
            skills.Names.Add(skill.skillName);
            skills.Cooldowns.Add(skill.currentSkillCooldown * cooldown);
            skills.Remaining.Add(0);
            skills.ManaCosts.Add((int)(mana * skill.currentSkillMPCost));
            skills.DamageRates.Add(skill.currentSkillDamageMultiplier);
            skills.LastHitRates.Add(skill.currentSkillLastHitDamageMultiplier);
            skills.AttackMethods.Add(skill.skillAttackMethod);
        }
        return skills;
    }

    /// <summary>The store's lists; the store keeps no attack method, so such a skill deals naught.</summary>
    public static DuelSkills Opponents()
    {
        var store = PVPDataHandler.Instance;
        var skills = new DuelSkills();
        skills.Names.AddRange(store.PlayerSkillName);
        skills.Cooldowns.AddRange(store.PlayerSkillOriginalManaCooldown);
        skills.Remaining.AddRange(store.PlayerSkillOriginalManaCooldown.Select(_ => 0f));
        skills.ManaCosts.AddRange(store.PlayerSkillManaCost);
        skills.DamageRates.AddRange(store.PlayerSkillDamageMultiplier);
        skills.LastHitRates.AddRange(store.PlayerSkillLastDamageMultiplier);
        return skills;
    }

    /// <summary>A cool-down below naught becomes naught, the ready value, a frame after it crosses.</summary>
    public void CoolDown(float seconds)
    {
        for (var i = 0; i < Remaining.Count; i++)
            if (Remaining[i] > 0)
                Remaining[i] -= seconds;
            else if (Remaining[i] < 0)
                Remaining[i] = 0;
    }

    /// <summary>
    /// The skills ready and paid for, with a name. Kept for the one-against-one fighter too, whose own rule asks no
    /// name: an empty place is always ready and costs nothing, and would be cast as a skill of no name, a voice over
    /// a blank (fault: a plainly wrong result).
    /// </summary>
    public List<int> Usable(int mana)
    {
        var usable = new List<int>();
        for (var i = 0; i < Names.Count; i++)
            if (Names[i] != "" && Remaining[i] == 0 && i < ManaCosts.Count && ManaCosts[i] <= mana)
                usable.Add(i);
        return usable;
    }

    /// <summary>Spends a skill: its mana, and its full cool-down.</summary>
    public int Spend(int index, int mana)
    {
        Remaining[index] = Cooldowns[index];
        return mana - ManaCosts[index];
    }
}
