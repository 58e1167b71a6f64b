namespace Kestrune.Game.Companions.Shots;

/// <summary>Makes a companion's bullets, on every client. From there on they fly by themselves.</summary>
public sealed class CompanionShots(CompanionBehaviour companion)
{
    public const string Suffix = "BulletForest";

    const string Skill = MonsterAnimations.Skill;

    /// <summary>How much further than its reach a first bullet flies, as a rule.</summary>
    public const float Overshoot = 3;
    const float HileraShotSpeed = 0.5f;
    const float HileraMistSpeed = 0.2f;
    const float HillarySeconds = 12;

    /// <summary>The depth at which a skill that burrows to its target leaves it on a stage.</summary>
    public const float BurrowDepth = 6.9f;

    static readonly Vector3 m_bulletHeight = new(0, 0, -0.1f);

    CompanionRepertoire Repertoire => companion.Repertoire;
    string Name => companion.OriginalName;
    int Way => companion.pet.FlipX ? 1 : -1;

    /// <param name="counter">The hit's number in its move, from 1.</param>
    /// <param name="baseOnDistance">The x at which a skill of fixed reach lands.</param>
    public void InstantiateBullet(string attackAnim, SceneObject destination, int counter, float baseOnDistance)
    {
        companion.Mode.BeforeShot(companion);
        var isSkill = attackAnim.Contains(Skill);
        var (reach, isNumbered) =
            isSkill ? (companion.petSkillDistance, Repertoire.skillDifferent)
            : attackAnim.Contains(MonsterAnimations.Attack1)
                ? (companion.petAttack1Distance, Repertoire.attack1Different)
            : (companion.petAttack2Distance, Repertoire.attack2Different);
        isNumbered &= counter != 1;

        if (Repertoire.disRegardSkill1 ? !isSkill : Repertoire.hasSkill1)
        {
            var first = Load(
                isNumbered ? attackAnim + counter : attackAnim,
                destination,
                reach + companion.Mode.BulletOvershoot,
                companion.Mode.FirstBulletScale
            );
            first.hasSkill1 = isSkill;
            if (Repertoire.isSkillBaseOnDistance)
                first.baseOnDistanceValue = baseOnDistance + Way * (counter - 1);
            Launch(first);
            companion.Mode.TagFirstBullet(first.Owner, companion);
            if (isSkill)
                Accompany(first, destination);
        }
        if (isSkill && Repertoire.hasSkill2)
        {
            var second = Load(attackAnim + (isNumbered ? counter : 2), destination, reach);
            second.hasSkill2 = true;
            if (Repertoire.isSkillBaseOnDistance)
                second.baseOnDistanceValue = baseOnDistance;
            Launch(second);
        }
    }

    EnemyBullet Load(string animation, SceneObject destination, float reach, float? scale = null)
    {
        var pool = companion.Mode.BulletPool;
        var body = pool?.TakeOrMake(Name + Suffix) ?? TemplateRegistry.Get(Name + Suffix).Instantiate();
        body.Name = Name + Suffix;
        body.Require<CompanionBullet>().Pool = pool;
        var bullet = body.Require<EnemyBullet>();
        bullet.Owner.SetParent(null);
        bullet.Position = companion.Position + m_bulletHeight;
        bullet.Owner.LocalScale = scale is { } size ? new Vector3(size) : companion.Owner.Scale;
        bullet.Require<Rig>().SortingOrder = companion.Mode.BulletOrder;
        bullet.Owner.Tag = companion.Owner.Tag;
        bullet.Require<PetDamage>().ParentCompanion = bullet.enemy = companion;
        (bullet.PetDamageName, bullet.isFromPet, bullet.hasSkill1, bullet.hasSkill2) = (Name, true, false, false);
        bullet.PetSkillStyle = Repertoire.skillStyle;
        (bullet.attackName, bullet.characterEnemy) = (animation, destination);
        (bullet.origPosition, bullet.distance) = (companion.Position.X, Way * reach);
        bullet.isBulletSkillFollowPosition = Repertoire.isBulletSkillFollowPosition;
        bullet.isSkillBaseOnDistance = Repertoire.isSkillBaseOnDistance;
        return bullet;
    }

    void Launch(EnemyBullet bullet)
    {
        var lasts = bullet.IsSkill && Name is CompanionNames.Hillary or CompanionNames.Alexia;
        bullet.baseOnDurationValue =
            !lasts ? 0
            : Name == CompanionNames.Hillary ? HillarySeconds
            : companion.Record.PetAdditionalAbsorbDamageToPlayerDuration;
        if (Name == CompanionNames.Hilera)
            bullet.bulletSpeed = bullet.IsSkill ? HileraMistSpeed : HileraShotSpeed;

        var rig = bullet.Require<Rig>();
        rig.FlipX = companion.pet.FlipX;
        rig.Play(bullet.attackName, loop: lasts, mix: 0);
        bullet.Require<CompanionBullet>().Arm();
        bullet.CheckDirectAttack();
        bullet.canMove = true;
    }

    /// <summary>What some skills do along with their first bullet.</summary>
    void Accompany(EnemyBullet bullet, SceneObject destination)
    {
        if (Name == CompanionNames.Hilera)
            bullet.CompleteAnimation();
        else if (Name == CompanionNames.FireSerpent)
            companion.Position = new Vector3(
                destination.Position.X,
                companion.Position.Y,
                companion.Mode.BurrowDepth ?? companion.Position.Z
            );
        else if (Name == CompanionNames.Malus)
            companion.StartTask(BulletLife(bullet));
    }

    IEnumerator BulletLife(EnemyBullet bullet)
    {
        yield return Wait.Seconds(companion.pet.Duration(Skill));
        if (companion.pet.AnimationName == Skill)
            bullet.IfExists()?.DestroyObject(Skill);
    }
}
