namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>Whose figures a blow carries, found from the collider that dealt it.</summary>
public static class ArenaStrikers
{
    /// <summary>The character object that a sword or a skill's area belongs to.</summary>
    public static SceneObject? BodyOf(Collider blow) =>
        blow.Owner.Get<MultiPlayerInfo>()?.player.IfExists() ?? blow.Owner.GetInParents<PhotonControl>()?.Owner;

    /// <summary>
    /// The figures of the fighter whose body this is, as its owner published them. Until they arrive its blows are
    /// reckoned from nothing, and so deal the least there is.
    /// A bot's figures are its own record's, which every client holding it has; the local fighter's are at hand.
    /// </summary>
    public static ArenaStriker Of(SceneObject body) =>
        body.Get<AIControlEvent_Arena>() is { } bot ? From(bot.aiArenaData)
        : body == PlayerControlEvent_Arena.playerControlEventArena.IfExists()?.Owner ? From(ArenaPlayerData.LocalData)
        : OwnerOf(body) is { } owner && ArenaPlayerData.Of(owner) is { } record ? From(record)
        : new(0, 0, 0, 0, 0, 0, 0, 0, []);

    /// <summary>The room's own record of the player, which holds the properties that the player published.</summary>
    static RoomPlayer? OwnerOf(SceneObject body) =>
        body.GetInParents<NetworkView>()?.Controller is { } controller
            ? Multiplayer.Room?.FindPlayer(controller.Id) ?? controller
            : null;

    public static ArenaStriker From(ArenaPlayerData record)
    {
        var skills = new ArenaSkill[record.EquipSkills.Length];
        for (var i = 0; i < skills.Length; i++)
        {
            var skill = record.EquipSkills[i];
            skills[i] = new(skill.Skill_Id, skill.SkillMultiplierUsed, skill.SkillAttackMethod);
        }
        return new(
            record.Level,
            record.AttackMin,
            record.AttackMax,
            record.HitRate,
            record.CriticalRate,
            record.CriticalDamage,
            record.SkillDamageBonus,
            record.AddSkillBonusDMG,
            skills
        );
    }

    /// <summary>The skill that the striker casts now, as its avatar's stream tells; else that of the area itself.</summary>
    public static int SkillIdOf(Collider blow, SceneObject body) =>
        BattleScene.RootOf(body).Get<PhotonNetworkMovement_Arena>() is { enemySkillId: not 0 } avatar
            ? avatar.enemySkillId
            : SkillIdOf(blow);

    /// <summary>The id of the skill whose area this is; 0 for a sword.</summary>
    public static int SkillIdOf(Collider blow)
    {
        for (var part = blow.Owner.Parent; part.Exists(); part = part.Parent)
            if (part.Get<SkillEffectsTimer>() is not null)
            {
                var name = part.Name;
                if (name.IndexOf(CasterMark) is var cut and >= 0)
                    name = name[..cut];
                name =
                    name.EndsWith(SkillSuffix, StringComparison.Ordinal) ? name[..^SkillSuffix.Length]
                    : name == CannonShot ? SkillPlan.SwordCannon
                    : name;
                return SkillsDataHandler.Instance.FindCombatSkill(name)?.skillID ?? 0;
            }
        return 0;
    }

    const string SkillSuffix = " Skill";

    /// <summary>The arena names a fighter's effects after the skill, this and the caster, whose name may hold it too.</summary>
    const char CasterMark = '_';

    /// <summary>The shot that "Sword Cannon" fires flies off on its own, under a name of its own.</summary>
    const string CannonShot = "SwordCannon";
}
