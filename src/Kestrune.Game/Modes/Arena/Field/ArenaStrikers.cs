using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>Whose figures a blow carries, found from the collider that dealt it.</summary>
public static class ArenaStrikers
{
    /// <summary>The character object that a sword or a skill's area belongs to.</summary>
    public static SceneObject? BodyOf(Collider blow) =>
        blow.Owner.Get<MultiPlayerInfo>()?.player.IfExists() ?? blow.Owner.GetInParents<PhotonControl>()?.Owner;

    /// <summary>The figures of the fighter whose body this is, as its owner published them.</summary>
    public static ArenaStriker Of(SceneObject body) => Local();

    /// <summary>The signed-in player's own figures, as the field has made them.</summary>
    public static ArenaStriker Local()
    {
        var skills = new ArenaSkill[SkillsDataHandler.EquippedSkillCount];
        for (var position = 0; position < skills.Length; position++)
        {
            var skill = SkillBar.At(position);
            skills[position] = new(skill.skillID, skill.currentSkillDamageMultiplier, skill.skillAttackMethod);
        }
        return new(
            PlayerLevel,
            AttackMin,
            AttackMax,
            HitRate + EquipmentDataHandlerVer2.Instance.Worn.HitRate,
            GameFormulas.Instance.PlayerCritRate(Dexterity, CriticalRateBonus),
            CriticalDamage,
            SkillDamageBonus,
            PetAdditionalSkillBonusDamageToPlayer,
            skills
        );
    }

    /// <summary>The id of the skill whose area this is; 0 for a sword.</summary>
    public static int SkillIdOf(Collider blow)
    {
        for (var part = blow.Owner.Parent; part.Exists(); part = part.Parent)
            if (part.Get<SkillEffectsTimer>() is not null)
            {
                var name = part.Name.EndsWith(SkillSuffix, StringComparison.Ordinal)
                    ? part.Name[..^SkillSuffix.Length]
                    : part.Name;
                return SkillsDataHandler.Instance.FindCombatSkill(name)?.skillID ?? 0;
            }
        return 0;
    }

    const string SkillSuffix = " Skill";
}
