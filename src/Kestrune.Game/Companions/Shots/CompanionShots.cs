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

    /// <summary>A companion's object is named "Gd", its name and "(Clone)": what lies between names its bullets.</summary>
    const int NameLead = 2;
    const int NameTail = 7;

    static readonly Vector3 m_bulletHeight = new(0, 0, -0.1f);

    // Cut at each shot from the object's name, so kept for the name they were cut from.
    string namedFrom = "";
    (string First, string Second) names = ("", "");

    CompanionRepertoire Repertoire => companion.Repertoire;
    int Way => companion.pet.FlipX ? 1 : -1;

    /// <summary>
    /// The names of the bullets of a companion whose object bears <paramref name="objectName"/>: its lead and tail cut
    /// off, with no digit or "-", and for the first bullet no whitespace either.
    /// </summary>
    public static (string First, string Second) BulletNames(string objectName)
    {
        if (objectName.Length < NameLead + NameTail)
            return ("", "");
        var second = string.Concat(objectName[NameLead..^NameTail].Where(c => !char.IsDigit(c) && c != '-'));
        return (string.Concat(second.Where(c => !char.IsWhiteSpace(c))), second);
    }

    (string First, string Second) Names()
    {
        if (!ReferenceEquals(namedFrom, companion.Owner.Name))
            (names, namedFrom) = (BulletNames(companion.Owner.Name), companion.Owner.Name);
        return names;
    }

    /// <param name="counter">The hit's number in its move, from 1.</param>
    /// <param name="baseOnDistance">The x at which a skill of fixed reach lands.</param>
    public void InstantiateBullet(string attackAnim, SceneObject destination, int counter, float baseOnDistance)
    {
        companion.Mode.BeforeShot(companion);
        var (firstName, secondName) = Names();
        var isSkill = attackAnim.Contains(Skill);
        var (reach, isNumbered) =
            isSkill ? (companion.petSkillDistance, Repertoire.skillDifferent)
            : attackAnim.Contains(MonsterAnimations.Attack1)
                ? (companion.petAttack1Distance, Repertoire.attack1Different)
            : (companion.petAttack2Distance, Repertoire.attack2Different);
        isNumbered &= counter != 1;

        if (
            (Repertoire.disRegardSkill1 ? !isSkill : Repertoire.hasSkill1)
            && Load(
                firstName,
                isNumbered ? attackAnim + counter : attackAnim,
                destination,
                reach + companion.Mode.BulletOvershoot,
                companion.Mode.FirstBulletScale
            )
                is { } first
        )
        {
            first.hasSkill1 = isSkill;
            if (Repertoire.isSkillBaseOnDistance)
                first.baseOnDistanceValue = baseOnDistance + Way * (counter - 1);
            if (firstName == CompanionNames.Hilera)
                first.bulletSpeed = isSkill ? HileraMistSpeed : HileraShotSpeed;
            Launch(first);
            companion.Mode.TagFirstBullet(first.Owner, companion);
            if (isSkill)
                Accompany(first, destination);
        }
        if (
            isSkill
            && Repertoire.hasSkill2
            && Load(secondName, attackAnim + (isNumbered ? counter : 2), destination, reach) is { } second
        )
        {
            second.hasSkill2 = true;
            if (Repertoire.isSkillBaseOnDistance)
                second.baseOnDistanceValue = baseOnDistance;
            Launch(second);
        }
    }

    /// <returns>None when no bullet goes by that name.</returns>
    EnemyBullet? Load(string name, string animation, SceneObject destination, float reach, float? scale = null)
    {
        var template = name + Suffix;
        if (TemplateRegistry.Find(template) is null)
            return null;
        var pool = companion.Mode.BulletPool;
        var body = pool?.TakeOrMake(template) ?? TemplateRegistry.Get(template).Instantiate();
        body.Name = template;
        body.Require<CompanionBullet>().Pool = pool;
        var bullet = body.Require<EnemyBullet>();
        // Kept: a bullet leaves from its companion but is none of its children. Under the companion, a shot in flight
        // would be carried along by every step that its shooter takes, and a skill stuck on its receiver dragged off it
        // (fault: a plainly wrong result).
        bullet.Owner.SetParent(null);
        bullet.Position = companion.Position + m_bulletHeight;
        bullet.Owner.LocalScale = scale is { } size ? new Vector3(size) : companion.Owner.Scale;
        var rig = bullet.Require<Rig>();
        rig.SortingOrder = companion.Mode.BulletOrder;
        // It leaves from its companion's object, and is drawn from as far below as its companion's figure is.
        rig.Offset = companion.pet.Offset * (companion.Owner.Scale.Y / bullet.Owner.Scale.Y);
        bullet.Owner.Tag = companion.Owner.Tag;
        bullet.Require<PetDamage>().ParentCompanion = bullet.enemy = companion;
        (bullet.PetDamageName, bullet.isFromPet, bullet.hasSkill1, bullet.hasSkill2) = (name, true, false, false);
        bullet.PetSkillStyle = Repertoire.skillStyle;
        (bullet.attackName, bullet.characterEnemy) = (animation, destination);
        (bullet.origPosition, bullet.distance) = (companion.Position.X, Way * reach);
        bullet.isBulletSkillFollowPosition = Repertoire.isBulletSkillFollowPosition;
        bullet.isSkillBaseOnDistance = Repertoire.isSkillBaseOnDistance;
        return bullet;
    }

    void Launch(EnemyBullet bullet)
    {
        var name = bullet.PetDamageName;
        var lasts = bullet.IsSkill && name is CompanionNames.Hillary or CompanionNames.Alexia;
        bullet.baseOnDurationValue =
            !lasts ? 0
            : name == CompanionNames.Hillary ? HillarySeconds
            : companion.Record.PetAdditionalAbsorbDamageToPlayerDuration;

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
        if (companion.OriginalName == CompanionNames.FireSerpent)
            companion.Position = new Vector3(
                destination.Position.X,
                companion.Position.Y,
                companion.Mode.BurrowDepth ?? companion.Position.Z
            );
        else if (bullet.PetDamageName == CompanionNames.Hilera)
            bullet.CompleteAnimation();
        else if (companion.Owner.Name.Contains(CompanionNames.Malus))
            companion.StartTask(BulletLife(bullet));
    }

    IEnumerator BulletLife(EnemyBullet bullet)
    {
        yield return Wait.Seconds(companion.pet.Duration(Skill));
        bullet.IfExists()?.DestroyObject(Skill);
    }
}
