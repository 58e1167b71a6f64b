/*
 * Declares a projectile template for each shooting kind and builds its object on demand. The root
 * carries the capsule, the EnemyBullet and the SpriteSheetAnimation, while a child named Frames
 * holds the renderer that the sheet draws on. Values from MonsterShot.Of take precedence where a
 * kind has them, and the constants here fill the gaps.
 */
namespace Kestrune.Game.Monsters.Bullets;

/// <summary>A projectile for each kind of monster that shoots.</summary>
static class BulletTemplates
{
    const float Speed = 0.26f;
    const float ChestY = BattleScene.GroundY + 1.6f;
    const int LoopFrames = 24;
    const int OnceFrames = 42;

    /// <summary>
    /// Names that differ from their base name get no template; MonsterShots looks templates up by
    /// base name, so such variants share one.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<Template> All() =>
        MonsterKind
            .All.Where(kind => kind.Shot != "" && kind.Name == MonsterNames.BaseOf(kind.Name))
            .Select(kind => new Template(
                kind.Name + MonsterShots.TemplateSuffix,
                kind.Boss ? Bundle.StageBoss : Bundle.SpriteSheetTemplates,
                () => Build(kind)
            ));

    static SceneObject Build(MonsterKind kind)
    {
        var (bursts, own) = (kind.Flight == ShotFlight.Burst, MonsterShot.Of(kind.Name));
        // Decides both whether the sheet loops and its default length: 42 frames when played once,
        // 24 when looping.
        var playsOnce =
            bursts
            || kind.Boss
            || MonsterNames.NewMonsterBullet.Contains(kind.Name)
            || MonsterNames.EndOfFrame.Contains(kind.Name);
        var frames = new SceneObject("Frames").Add(new SpriteRenderer { SortingOrder = BattleScene.EffectOrder });
        var root = new SceneObject("Bullet", frames);
        // Lift offsets the drop that DirectPlacement applies. A burst launched at height 0 and put
        // 0.5 lower has its capsule centred at ChestY + 0.5 above the root, so it ends up at
        // ChestY.
        root.Add(
            new CapsuleCollider
            {
                Radius = bursts ? 0.8f : 0.35f,
                Height = bursts ? 2.4f : 0.7f,
                Center = Vector3.UnitY * Lift(kind, own),
                InCrowd = true,
            }
        );
        // Flight picks which attacks skip flying: Burst marks both attacks and the skill as
        // direct, FlyThenBurst just the second attack, Fly none. A speed of the kind's own also
        // sets keepsSpeed, so that EnemyBullet does not scale it by the battle mode.
        var bullet = root.Add(
            new EnemyBullet
            {
                bulletSpeed = own?.Speed ?? Speed,
                keepsSpeed = own?.Speed is not null,
                heroDrop = own?.Drop ?? 0,
                isAttack1DirectToPlayer = bursts,
                isAttack2DirectToPlayer = kind.Flight != ShotFlight.Fly,
                isSkillDirectToPlayer = bursts,
            }
        );
        return root.Add(
            new SpriteSheetAnimation
            {
                bullet = bullet,
                m_renderer = frames,
                stockSheet = kind.Shot,
                stockLength = own?.Frames ?? (playsOnce ? OnceFrames : LoopFrames),
                AnimationLoop = !playsOnce,
                Explodes = own?.Explodes == true,
                FlightFrom = own?.Explosion.ElementAtOrDefault(0) ?? 0,
                ExplosionFrom = own?.Explosion.ElementAtOrDefault(1) ?? 0,
                Tail = own?.Explosion.ElementAtOrDefault(2) ?? 0,
                ExplosionSound = own?.Explodes == true ? $"StageBoss{kind.Name}Explosion" : "",
                HidesAtEnd = own?.Hides == true,
            }
        );
    }

    /// <summary>From the height at which the shot is launched to that of the hero's chest.</summary>
    static float Lift(MonsterKind kind, MonsterShot? own) =>
        kind.Boss || MonsterShots.UsesChargingPos(kind.Name) ? 0
        : MonsterNames.AirAttack.Contains(kind.Name) ? ChestY - BattleScene.GroundY
        : own?.Drop is { } drop ? ChestY + drop
        : kind.Flight == ShotFlight.Burst ? ChestY + DirectPlacement.NewMonsterDrop
        : ChestY - MonsterShots.UsualY;
}
