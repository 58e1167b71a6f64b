namespace Kestrune.Game.Monsters.Bullets;

/// <summary>What a rigged bullet does to what it touches. A sprite-sheet bullet has its own handler.</summary>
public sealed class EnemyBulletDamage : Component, IContactHandler
{
    [Bound]
    public EnemyBullet bullet;

    /// <summary>Those that this shot has hit already.</summary>
    readonly List<SceneObject> target = [];

    public bool isPetBullet => bullet.isFromPet;

    /// <summary>For each shot.</summary>
    public void Arm()
    {
        // Kept: each shot starts with no one hit. Kept through the pool, the list would let a companion's bullet taken up
        // again pass through every monster it once struck, harming none of them (fault: a plainly wrong result).
        target.Clear();
        if (isPetBullet)
            Owner.Tag = HitIntake.CompanionTag;
    }

    public void OnContactEnter(Collider other)
    {
        if (other.Name == EnemyDamage.OffCollider)
            target.Clear();
        else if (target.Contains(other.Owner))
            return;
        else if (isPetBullet)
            MeetMonster(other);
        else if (MonsterStrike.IsHero(other) || MonsterStrike.IsCompanion(other))
            MeetVictim(other);
    }

    public void OnContactExit(Collider other)
    {
        if (!isPetBullet)
            target.Remove(other.Owner);
    }

    protected override void OnFirstFrame() => Arm();

    void MeetVictim(Collider other)
    {
        // In a stage a companion stops a bullet on every client, though only its owner's is hurt.
        if (BattleScene.IsRemote(other.Owner) && (BattleScene.IsRaid || MonsterStrike.IsHero(other)))
            return;
        if (BattleScene.IsRaid)
            target.Add(other.Owner);
        bullet.DestroyObject(bullet.Animation);
        MonsterStrike.By(bullet.enemy)?.Hit(other);
    }

    void MeetMonster(Collider other)
    {
        if (!RaidStrike.IsMonster(other) || !bullet.enemy.Exists())
            return;
        var inRaid = other.Get<IRaidMonster>() is not null;
        if (inRaid ? !RaidStrike.CanHurt(other, bullet.enemy) : other.Get<EnemyControlEvent>() is null)
            return;
        target.Add(other.Owner);
        if (bullet.Animation != MonsterAnimations.Skill)
            bullet.DestroyObject(bullet.Animation);
        if (inRaid)
            RaidStrike.Hit(this, bullet.enemy, other);
        else
            other.Require<EnemyControlEvent>().isPetWillDamage = true;
    }
}
