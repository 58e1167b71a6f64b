using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;
using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Monsters.Bosses;

/// <summary>A boss's choice between its attacks and skills, their timing, and their bullets.</summary>
public sealed class BossAttacks(EnemyControlEvent_StageBoss boss)
{
    static readonly string[] AttackNames = [Attack1, Attack2, Attack3];
    static readonly string[] SkillNames = [Skill, Skill2, Skill3];

    /// <summary>
    /// Seconds until each skill that it has is ready, counted down by a task of its own: whatever stops its tasks (a
    /// freeze, its death) leaves a skill that was resting unready for the rest of its life.
    /// </summary>
    readonly float[] cooldowns = new float[SkillNames.Count(skill => BossMove.Find(boss.Name, skill) is not null)];

    // Followers are not told a bullet's place in its salvo, so every client counts for itself.
    int shotsFired;

    EnemyControlEvent Monster => boss.Monster;
    EnemyControlEvent_StageBoss_Base Hook => boss.Hook;

    /// <summary>A skill drawn on the last walking step: only a boss chooses one, and only while one of its skills is ready.</summary>
    bool skillDrawn;

    public void Draw() =>
        skillDrawn = Dice.Range(0, 2) == 1 && Monster.ForestMonsterType == eMonsterType.Boss && cooldowns.Contains(0);

    public void Begin(SceneObject target)
    {
        var skill = skillDrawn;
        Monster.enemyBehaviourEvent = skill ? EnemyBehaviourEvent.Skill : EnemyBehaviourEvent.Attack;
        boss.StartTask(skill ? EnemySkillAnim(target) : EnemyAttackAnim(target));
    }

    /// <summary>Sets the blow for a move. A victim's own client resolves a hit, so every client does this.</summary>
    public void Arm(string animation)
    {
        if (BossMove.Find(boss.Name, animation) is not { } move)
            return;
        shotsFired = 0;
        var blow = Monster.Damage;
        blow.LocalPosition = blow.LocalPosition with { X = move.Middle };
        blow.LocalScale = new Vector3(Math.Max(move.Width, 1));
        switch (animation)
        {
            case Attack1:
                Hook.EnemyAttackAnimRand0();
                break;
            case Attack2:
                Hook.EnemyAttackAnimRand1();
                break;
            case Attack3:
                Hook.EnemyAttackAnimRand2();
                break;
            default:
                Hook.EnemySkillAnim();
                break;
        }
    }

    public void InstantiateBullet(string attackAnim)
    {
        // A move that casts a fire of its own has a template of its own.
        var kind = BossShot.Find(boss.Name, attackAnim) is { } fire
            ? fire.Boss + fire.Move
            : MonsterNames.BaseOf(boss.Name);
        var start = Hook.InstantiateBulletPosition(attackAnim, shotsFired++);
        if (MonsterShots.Load(Monster, attackAnim, kind, start).IfExists() is not { } sheet)
            return;
        sheet.LocalScale = Hook.SpriteScale(attackAnim);
        MonsterShots.Show(sheet, Monster);
        Hook.InstantiateBullet_SpriteSheet(sheet);
    }

    IEnumerator EnemyAttackAnim(SceneObject target)
    {
        yield return WindUp(target);
        var drawn = Hook.EnemyAttackAnimRand();
        var attack = MonsterNames.BossAttackSolo.Contains(boss.Name) ? Attack1 : AttackNames[drawn];
        if (Monster.IsRanged && attack != Attack3)
            boss.StartTask(boss.Attacks.SetAttack(attack, WaitsOf(attack)));

        // Its sound is set going before the blow starts; a summon's comes at once.
        var speed = Monster.enemyAttackSpeedTimescale;
        var isBoss = Monster.ForestMonsterType == eMonsterType.Boss;
        var sound = (isBoss ? "StageBoss" : "") + Monster.OriginalName + attack;
        BattleScene.PlaySound(sound, isBoss ? Monster.m_pEnemyInfo.SoundTiming.Of(attack).Delay : 0);
        Monster.ShareAnim(false, attack, speed);
        boss.StartTask(boss.CompleteAnim(attack, attack == Attack3 ? 1 : speed));
    }

    /// <summary>It stands idle for half a second, whatever it played before, and then turns its body to the target.</summary>
    IEnumerator WindUp(SceneObject target)
    {
        Monster.ShareAnim(true, Idle, 1);
        yield return Wait.Seconds(MonsterAttacks.WindUp);
        if (target.Exists())
            FacePlayer(target);
    }

    void FacePlayer(SceneObject target) =>
        Monster.enemy.FlipX = Monster.parentTransform.LocalScale.X > 0 == Monster.Position.X < target.Position.X;

    /// <summary>It draws among all its skills, and loses the turn if that one is cooling down.</summary>
    IEnumerator EnemySkillAnim(SceneObject target)
    {
        var drawn = cooldowns.Length > 1 ? Dice.Range(0, cooldowns.Length) : 0;
        yield return WindUp(target);
        if (cooldowns[drawn] > 0)
        {
            WalkOn();
            yield break;
        }

        if (MonsterKind.Find(boss.Name)?.Has(MonsterTrait.Summons) == true)
        {
            Hook.Summon();
            boss.StartTask(SkillCooldownStart(drawn));
            WalkOn();
            yield break;
        }
        var skill = SkillNames[drawn];
        Hook.SetSkill(skill, WaitsOf(skill));
        Monster.ShareAnim(false, skill, 1);
        BattleScene.PlaySound(
            $"StageBoss{Monster.OriginalName}{Skill}{drawn + 1}",
            Monster.m_pEnemyInfo.SoundTiming.Of(skill).Delay
        );
        boss.StartTask(SkillCooldownStart(drawn));
        boss.StartTask(boss.CompleteAnim(skill, 1));
    }

    /// <summary>At the end of each frame the frame's time runs off the skill's rest, until it is ready.</summary>
    IEnumerator SkillCooldownStart(int skill)
    {
        cooldowns[skill] = MonsterAttacks.SkillCooldown;
        while (cooldowns[skill] > 0)
        {
            yield return Wait.EndOfFrame;
            cooldowns[skill] -= Clock.Delta;
        }
        cooldowns[skill] = 0;
    }

    void WalkOn() => Monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;

    float[] WaitsOf(string move) =>
        move switch
        {
            Attack1 => Monster.frameForAttack1,
            Attack2 => Monster.frameForAttack2,
            Skill => Monster.frameForSkill1,
            Skill2 => Monster.frameForSkill2,
            _ => Monster.frameForSkill3,
        };
}
