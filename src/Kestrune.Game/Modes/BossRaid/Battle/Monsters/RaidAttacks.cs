using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>What a raid monster strikes with: a weighted draw of the attacks in reach, their shots, and the boss's skill.</summary>
public sealed class RaidAttacks(BossControlEvent monster)
{
    public const string BulletSuffix = "BulletForest";

    const int SkillNumber = 5;

    /// <summary>Seconds for which the boss's skill lies on the heroes it has cast at.</summary>
    const float BossSkillSeconds = 3.1f;

    const string GashaName = "Gasha";
    const float GashaBurstSeconds = 0.83f;

    const float BulletSpeed = 12;
    const float ReachBeyond = 30;

    static bool Announces => Multiplayer.IsMaster;

    /// <summary>
    /// The attack that a roll from 0 to 1 gives: the first whose running sum of the weights of attacks 1 to 4 reaches the
    /// roll, else the skill.
    /// </summary>
    public static int Pick(float[] weights, float roll)
    {
        var sum = 0f;
        for (var attack = 1; attack < SkillNumber; attack++)
            if (roll <= (sum += weights[attack]))
                return attack;
        return SkillNumber;
    }

    /// <summary>Rolls again until the attack drawn is in reach.</summary>
    public static int Draw(float[] weights, bool[] inReach, Func<float> roll)
    {
        var first = 0;
        var drawable = false;
        for (var attack = 1; attack <= SkillNumber; attack++)
            if (inReach[attack])
            {
                first = first == 0 ? attack : first;
                drawable |= CanComeUp(weights, attack);
            }
        // Kept: when no attack in reach can come up, rolling again never ends and the raid hangs on that step
        // (fault: a crash); the first in reach is taken instead.
        if (!drawable)
            return first;
        int drawn;
        do drawn = Pick(weights, roll());
        while (!inReach[drawn]);
        return drawn;
    }

    /// <summary>Whether that attack has a share of the rolls (a roll of exactly 0 aside).</summary>
    static bool CanComeUp(float[] weights, int attack)
    {
        var below = 0f;
        for (var earlier = 1; earlier < attack; earlier++)
            below += weights[earlier];
        return below < 1 && (attack == SkillNumber || weights[attack] > 0);
    }

    public void RandomAttackCal() =>
        monster.nAttackNumber = Draw(monster.cBossData.arRandomAttackFreq, monster.arCanAttack, () => Dice.ValueToOne);

    public void EnemyAttackAnim(SceneObject destination, int atkNumber)
    {
        FacePlayer(destination);
        monster.nAttackNumber = atkNumber;
        if (atkNumber == SkillNumber)
        {
            BossSkillAnim(World.FindAllTagged(TagNames.PLAYER_STRING));
            return;
        }
        var animation = RaidMonsters.Joined("Attack", Counts.Of(atkNumber));
        AttackAndCompleteAnim(animation);
        if (monster.arTotalNumberAttack.ElementAtOrDefault(atkNumber - 1) > 0)
            monster.StartTask(SetAttack(animation, monster.totalNumberAttack1, monster.frameForAttack1, destination));
        if (atkNumber != 3)
            BattleScene.PlaySound(RaidMonsters.Joined(monster.OriginalName, animation));
    }

    public void AttackAndCompleteAnim(string strAttackName)
    {
        monster.EnemyAnim(false, strAttackName, 1);
        Announce(false, strAttackName, 1);
        monster.StartTask(CompleteAnim(strAttackName, 1));
    }

    /// <summary>The boss casts at each hero at once.</summary>
    public void BossSkillAnim(IReadOnlyList<SceneObject> destination)
    {
        var speed = monster.enemyAttackSpeedTimescale;
        monster.EnemyAnim(false, Skill, speed);
        Announce(false, Skill, speed);
        monster.StartTask(CompleteAnim(Skill, speed));
        if (monster.totalNumberSkill <= 0)
            return;
        foreach (var hero in destination)
        {
            monster.StartTask(
                SetAttack(Skill, monster.totalNumberSkill, monster.frameForSkill, BattleScene.RootOf(hero))
            );
            BattleScene.PlaySound(monster.OriginalName + Skill);
        }
    }

    public IEnumerator SetAttack(string attackAnim, float totNumAttack, List<float> frameAtk, SceneObject destination)
    {
        for (var shot = 0; shot < totNumAttack && shot < frameAtk.Count; shot++)
        {
            yield return Wait.Seconds(frameAtk[shot]);
            InstantiateBullet(attackAnim, destination);
            if (Multiplayer.IsConnected && destination.Exists())
                monster.Tell(
                    nameof(PhotonNetworkEnemyController.InstantiateBullet),
                    To.Others,
                    attackAnim,
                    BattleScene.ViewIdOf(destination)
                );
        }
    }

    public void InstantiateBullet(string attackAnim, SceneObject? destination)
    {
        if (BossGenerator.bossGenerator.IfExists() is not { } driver)
            return;
        var name = RaidMonsters.ShotOf(monster.Name);
        if (TemplateRegistry.Find(name) is null)
            return;
        var shot = driver.monsterBulletPool.TakeOrMake(name);
        shot.SetParent(monster.Owner, keepWorldPlace: false);
        (shot.LocalScale, shot.LocalPosition) = (Vector3.One, new Vector3(0, 0, -0.1f));
        shot.Get<Rig>()?.Play(attackAnim);
        var bullet = shot.Require<EnemyBullet>();
        (bullet.enemy, bullet.attackName, bullet.isFromPet, bullet.hasSkill1) = (
            monster.Owner,
            attackAnim,
            false,
            true
        );
        shot.SetParent(null, keepWorldPlace: true);
        bullet.baseOnDurationValue = ShotSeconds(monster.Name, attackAnim);
        bullet.bulletSpeed = BulletSpeed;
        bullet.characterEnemy = destination;
        bullet.CheckDirectAttack();
        var stats = monster.cBossData;
        var range = attackAnim switch
        {
            Attack1 => stats.enemyAtk1Range,
            Attack2 => stats.enemyAtk2Range,
            Skill => stats.enemySkill1Range,
            _ => (float?)null,
        };
        if (shot.Get<Rig>() is { } rig)
            rig.FlipX = monster.enemy.FlipX;
        if (range is { } reach)
            bullet.distance = (reach + ReachBeyond) * (monster.enemy.FlipX ? 1 : -1);
        (bullet.origPosition, bullet.canMove) = (monster.Position.X, true);
    }

    /// <summary>
    /// How long a shot of that monster's move lies where it lands before it ends, whatever it meets; 0 for one that ends
    /// on what it meets. Gasha's second attack bursts for a while, and the boss's skill lies on the heroes it has cast at.
    /// </summary>
    public static float ShotSeconds(string monster, string attackAnim) =>
        (monster, attackAnim) switch
        {
            (GashaName, Attack2) => GashaBurstSeconds,
            (BossControlEvent.BossName, Skill) => BossSkillSeconds,
            _ => 0,
        };

    /// <summary>Waits out an animation, then frees the monster for its next choice.</summary>
    public IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        yield return Wait.Seconds(monster.enemy.Duration(DoneAnim) / divisor);
        if (
            DoneAnim.StartsWith("Att", StringComparison.Ordinal) || DoneAnim.StartsWith("Ski", StringComparison.Ordinal)
        )
        {
            monster.enemy.TimeScale = 1;
            if (monster.nAttackNumber == 3)
                monster.fBossAttack3Time = 0;
            (monster.fBossSkill1Time, monster.nAttackNumber) = (0, 0);
            monster.ReleaseTarget();
            monster.enemyBehaviourEvent = BossControlEvent.EnemyBehaviourEvent.WalkToPlayer;
        }
        else if (
            DoneAnim.StartsWith("Idl", StringComparison.Ordinal) || DoneAnim.StartsWith("Hit", StringComparison.Ordinal)
        )
        {
            monster.enemy.TimeScale = 1;
            if (DoneAnim is Hit1 or Hit2)
                yield return Wait.Seconds(monster.enemy.Duration(DoneAnim) / divisor + 0.35f);
            monster.enemyBehaviourEvent = BossControlEvent.EnemyBehaviourEvent.WalkToPlayer;
        }
    }

    public void EnemyWalkAnim()
    {
        monster.EnemyAnim(true, Walking, monster.enemyMoveSpeedTimescale);
        Announce(true, Walking, monster.enemyMoveSpeedTimescale);
    }

    public void EnemyIdleAnim(bool afterAttack)
    {
        if (monster.enemy.AnimationName == Idle && !afterAttack)
            return;
        monster.EnemyAnim(true, Idle, 1);
        Announce(true, Idle, 1);
        if (afterAttack)
            monster.StartTask(CompleteAnim(Idle, 1));
    }

    /// <summary>Faces from one x to another; a mirrored root turns the other way.</summary>
    public void FaceToDestination(float monsterPos, float destinationPos)
    {
        var toRight = monsterPos < destinationPos;
        monster.enemy.FlipX = monster.parentTransform.LocalScale.X > 0 ? toRight : !toRight;
    }

    public void FacePlayer(SceneObject destination) => FaceToDestination(monster.Position.X, destination.Position.X);

    void Announce(bool loop, string animation, float timeScale)
    {
        if (Announces)
            monster.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), To.Others, loop, animation, timeScale);
    }
}
