/*
 * Decides, when a shot begins, whether it is set down on someone instead of flying.
 * EnemyBullet.CheckDirectAttack calls Apply, which takes the first case that fits: a hero drop, a
 * mist, a direct attack, a companion's skill, then a monster's skill. A shot that fits none keeps
 * its place. Most branches that place a shot also call CompleteAnimation, which times its end,
 * since it has no flight to finish.
 */
namespace Kestrune.Game.Monsters.Bullets;

/// <summary>Puts an attack that does not fly on its target, just in front of it or behind.</summary>
static class DirectPlacement
{
    const float InFront = -0.01f;
    const float Behind = 0.01f;
    public const float NewMonsterDrop = 0.5f;
    const float RaidLockSeconds = 3.65f;

    /// <summary>
    /// In a raid the hero comes from the raid itself, elsewhere from the battle scene.
    /// </summary>
    static SceneObject Hero => BattleScene.Raid?.Hero ?? BattleScene.Hero.Owner;

    public static void Apply(EnemyBullet bullet)
    {
        if (bullet.heroDrop > 0)
        {
            Put(bullet, Hero, InFront, bullet.Position.Y - bullet.heroDrop);
            bullet.CompleteAnimation();
        }
        else if (bullet.IsMist)
            return;
        else if (bullet.IsDirectAttack)
            PutAttack(bullet);
        else if (bullet.IsSkill && bullet.isFromPet)
            PutCompanionSkill(bullet);
        else if (bullet.IsSkill && bullet.isSkillDirectToPlayer && DepthOfSkill(bullet) is { } depth)
            PutMonsterSkill(bullet, depth);
    }

    static SceneObject TargetOf(EnemyBullet bullet) => bullet.characterEnemy.IfExists() ?? Hero;

    /// <summary>
    /// The first skill wins if both flags are set. With neither, a monster's skill is not placed at
    /// all, and a companion's keeps its position but still gets its ending.
    /// </summary>
    static float? DepthOfSkill(EnemyBullet bullet) =>
        bullet.hasSkill1 ? InFront
        : bullet.hasSkill2 ? Behind
        : null;

    /// <param name="y">None for the target's own height.</param>
    static void Put(EnemyBullet bullet, SceneObject on, float depth, float? y = null) =>
        bullet.Position = new Vector3(on.Position.X, y ?? on.Position.Y, on.Position.Z + depth);

    /// <summary>
    /// The height differs by case: the target's own in a raid, 0.5 below the launch for the
    /// NewMonsterBullet shooters, and the launch height for the rest.
    /// </summary>
    static void PutAttack(EnemyBullet bullet)
    {
        if (BattleScene.IsRaid)
            Put(bullet, TargetOf(bullet), InFront);
        else if (MonsterNames.NewMonsterBullet.Contains(bullet.ShooterName))
            Put(bullet, Hero, IsAimedSecondAttack(bullet) ? 0 : InFront, bullet.Position.Y - NewMonsterDrop);
        else
            Put(bullet, TargetOf(bullet), InFront, bullet.Position.Y);
        bullet.CompleteAnimation();
    }

    /// <summary>Such a kind's second attack, aimed at someone, lands at the hero's own depth.</summary>
    static bool IsAimedSecondAttack(EnemyBullet bullet) =>
        bullet.isAttack2DirectToPlayer
        && bullet.attackName.Contains(MonsterAnimations.Attack2)
        && bullet.characterEnemy.Exists();

    static void PutCompanionSkill(EnemyBullet bullet)
    {
        if (bullet.isSkillDirectToPlayer)
        {
            var (target, sticks) = (TargetOf(bullet), bullet.isBulletSkillFollowPosition);
            // Parented before it is placed, so that the position set below is the one that holds
            // under the new parent.
            bullet.Owner.SetParent(sticks ? target : null);
            if (DepthOfSkill(bullet) is { } depth)
            {
                Put(bullet, target, depth, sticks ? null : bullet.Position.Y);
                // Must follow Put, which writes the target's x over this one.
                if (!sticks && bullet.isSkillBaseOnDistance)
                    bullet.Position = bullet.Position with { X = bullet.baseOnDistanceValue };
            }
            bullet.CompleteAnimation();
        }
        // Recorded even for a skill that flies; EnemyBullet takes the depth back from here when
        // the hero jumps free of a sticking skill.
        bullet.tempPosition = bullet.Position;
    }

    static void PutMonsterSkill(EnemyBullet bullet, float depth)
    {
        // Outside a raid the skill is just placed at its launch height, and no ending is started
        // here.
        if (BattleScene.Raid is not { } raid)
        {
            Put(bullet, TargetOf(bullet), depth, bullet.Position.Y);
            return;
        }
        var isAimed = bullet.characterEnemy.Exists();
        // The first skill locks the hero if it is a boss's, aimed at a target that is not remote,
        // while connected. The second locks when it has no target.
        var locksHero = bullet.hasSkill1
            ? isAimed
                && Multiplayer.IsConnected
                && !BattleScene.IsRemote(TargetOf(bullet))
                && bullet.enemy.IfExists()?.Get<IRaidMonster>() is { isBoss: true }
            : !isAimed;
        // An unaimed second skill lands on the root of the hero's object, an unaimed first on the
        // hero itself.
        Put(bullet, isAimed || bullet.hasSkill1 ? TargetOf(bullet) : BattleScene.RootOf(Hero), depth);
        if (locksHero)
            bullet.StartTask(raid.PlayerLockFromSkill(RaidLockSeconds));
        bullet.Owner.SetParent(null);
        bullet.CompleteAnimation();
    }
}
