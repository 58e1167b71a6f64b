namespace Kestrune.Game.Monsters.Bullets;

/// <summary>Puts a stage monster's projectile into the world.</summary>
public static class MonsterShots
{
    public const string TemplateSuffix = BossShot.TemplateSuffix;

    /// <summary>The height that most shots start from.</summary>
    public const float UsualY = 0;

    const float Overshoot = 1.2f;
    const float GashaBurstSeconds = 0.83f;
    const float HighY = 4.6f;
    const float LargeShot = 2.5f;

    /// <summary>These launch from their own mouths or hands.</summary>
    public static bool UsesChargingPos(string name) => MonsterKind.Find(name)?.Has(MonsterTrait.ChargingPos) == true;

    /// <summary>Where the monster is run: its own shot, from where its kind launches it.</summary>
    public static void Fire(EnemyControlEvent monster, string attack) => Fire(monster, attack, asTold: false);

    /// <summary>
    /// Where another member runs the monster and has told us of its shot: from its mouth or from the ground, never
    /// from where its charge shows, at its template's size; a boss's is the stage boss's own template.
    /// </summary>
    public static void FireAsTold(EnemyControlEvent monster, string attack) => Fire(monster, attack, asTold: true);

    static void Fire(EnemyControlEvent monster, string attack, bool asTold)
    {
        var bundle = asTold && monster.ForestMonsterType == eMonsterType.Boss ? Bundle.StageBoss : null;
        var start = StartOf(monster, fromCharge: !asTold);
        if (Load(monster, attack, MonsterNames.BaseOf(monster.Name), start, bundle).IfExists() is not { } sheet)
            return;
        Shape(sheet, monster.Name, attack, byMove: !asTold);
        Show(sheet, monster);
        sheet.StartAnim(sheet.bullet.bulletSpeed);
    }

    /// <summary>
    /// A shot at its start, aimed the way that the monster faces; none if there is no such template, or none in the
    /// bundle named.
    /// </summary>
    public static SpriteSheetAnimation? Load(
        EnemyControlEvent monster,
        string attack,
        string kind,
        Vector3 start,
        string? bundle = null
    )
    {
        var key = KeyOf(monster.Name, attack);
        if ((SpriteAnimationPool.Find(key).IfExists() ?? Make(monster, kind, key, bundle)) is not { } sheet)
            return null;
        var bullet = sheet.bullet;
        (sheet.Position, sheet.SpriteName) = (start, key);
        (bullet.enemy, bullet.attackName, bullet.isFromPet, bullet.hasSkill1) = (monster.Owner, attack, false, true);
        if (MonsterKind.Find(monster.Name) is { Flight: ShotFlight.FlyThenBurst })
            bullet.baseOnDurationValue = attack == MonsterAnimations.Attack1 ? 0 : GashaBurstSeconds;
        bullet.CheckDirectAttack();
        bullet.distance = Overshoot * monster.rangeDistance1 * (monster.FacesRight ? 1 : -1);
        (bullet.origPosition, bullet.canMove) = (monster.Position.X, true);
        return sheet;
    }

    /// <summary>Once its size is settled.</summary>
    public static void Show(SpriteSheetAnimation sheet, EnemyControlEvent monster)
    {
        sheet.Init();
        sheet.SetFlipX(monster.FacesRight);
    }

    /// <summary>
    /// Behind a loading screen: idle shots of each attack that a kind of monster shoots, for so many of it on the field,
    /// so that a fight makes none.
    /// </summary>
    public static void Stock(string monster, int count)
    {
        if (
            MonsterKind.Find(monster) is not { Shot: not "" }
            || TemplateRegistry.Find(MonsterNames.BaseOf(monster) + TemplateSuffix) is not { } template
        )
            return;
        foreach (var attack in ShotAttacks)
        {
            // Only those of the last areas cast a skill.
            if (attack == MonsterAnimations.Skill && !MonsterNames.NewMonsterList.Contains(monster))
                continue;
            var key = KeyOf(monster, attack);
            for (var idle = SpriteAnimationPool.IdleCount(key); idle < count; idle++)
            {
                var sheet = template.Instantiate().Require<SpriteSheetAnimation>();
                SpriteAnimationPool.Add(key, sheet);
                sheet.SetActive(false);
            }
        }
    }

    // A third attack is a blow, even of a shooter.
    static readonly string[] ShotAttacks =
    [
        MonsterAnimations.Attack1,
        MonsterAnimations.Attack2,
        MonsterAnimations.Skill,
    ];

    // The sheet's name for each monster and attack, made once rather than at every shot.
    static readonly JoinedNames keys = new(static (monster, attack) => $"{monster}_{attack}");

    static string KeyOf(string monster, string attack) => keys.Of(monster, attack);

    static SpriteSheetAnimation? Make(EnemyControlEvent monster, string kind, string key, string? bundle)
    {
        if (
            TemplateRegistry.Find(kind + TemplateSuffix) is not { } template
            || bundle is not null && template.Bundle != bundle
        )
            return null;
        var sheet = template.Instantiate(monster.Position).Require<SpriteSheetAnimation>();
        SpriteAnimationPool.Add(key, sheet);
        return sheet;
    }

    static Vector3 StartOf(EnemyControlEvent monster, bool fromCharge)
    {
        var (name, at) = (monster.Name, monster.Position);
        return MonsterNames.AirAttack.Contains(name) ? at
            : MonsterNames.EndOfFrame.Contains(name) ? at with { Y = HighY }
            : MonsterShot.Of(name)?.From is [var across, var up] ? new Vector3(at.X + across, up, at.Z)
            : fromCharge && UsesChargingPos(name) ? monster.ChargingPos.Position with { Z = at.Z }
            : at with { Y = UsualY };
    }

    /// <summary>The shots that are larger than their templates, and where it is run, those of its moves.</summary>
    static void Shape(SpriteSheetAnimation sheet, string name, string attack, bool byMove)
    {
        var collider = sheet.Require<CapsuleCollider>();
        if (MonsterNames.EndOfFrame.Contains(name))
            (sheet.CustomEndOfFrame, sheet.LocalScale, collider.Center) = (
                true,
                new(LargeShot, LargeShot, 1),
                new(0, -2, 0)
            );
        else if (MonsterShot.Of(name) is { Scale: { } scale })
            (sheet.LocalScale, collider.Center) = (new(scale), default);
        else if (byMove && MonsterShot.Of(name) is { } own)
        {
            if (own.Lies)
                collider.Axis = Axis.Horizontal;
            if (MonsterShot.For(own.MoveScale, attack) is { } larger)
                sheet.LocalScale = new(larger);
            collider.Radius = MonsterShot.For(own.MoveRadius, attack) ?? collider.Radius;
            collider.Height = MonsterShot.For(own.MoveHeight, attack) ?? collider.Height;
        }
    }
}
