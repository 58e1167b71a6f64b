using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Monsters.Bosses;

/// <summary>What a boss's or a summon's template has beyond a monster's, and King Flamberg's three fires.</summary>
static class BossTemplates
{
    const int GroundOrder = -1;
    const float BlowHeight = 1.2f;
    const float BlowThickness = 0.14f;
    const float FeelerReach = 2.2f;
    const float MeteorGap = 0.3f;
    const float FireballRange = 14;

    public static void Equip(EnemyControlEvent monster, MonsterKind kind, SceneObject front, SceneObject bar)
    {
        var staging = new BossStaging
        {
            monster = monster,
            warnings = Show("Warnings", GroundOrder),
            effects = Show("Effects", BattleScene.EffectOrder),
            bar = bar,
        };
        monster.Owner.Add(staging);
        ShapeBlow(monster, kind);
        TimeBullets(monster, kind);
        if (kind.Has(MonsterTrait.Bursts))
            AddFeelers(monster);

        Rig Show(string part, int order)
        {
            var rig = EffectTemplates.Effect($"{kind.Name} {part}");
            (rig.SortingOrder, rig.FlipX) = (order, true);
            front.With(rig);
            return rig;
        }
    }

    public static IEnumerable<string> FiresOf(MonsterKind kind) =>
        kind.Name == MonsterNames.KingFlamberg ? Fires().Select(fire => fire.Name) : [];

    /// <summary>Both shapes are one unit long, and each move scales them to the ground that it threatens.</summary>
    static void ShapeBlow(EnemyControlEvent monster, MonsterKind kind)
    {
        var capsule = monster.Damage.Require<CapsuleCollider>();
        (capsule.Radius, capsule.Height) = (BlowThickness, 1);
        monster.Damage.Require<SphereCollider>().Radius = 0.5f;
        monster.Damage.LocalPosition = Vector3.UnitY * BlowHeight;
        monster.SetBlow(capsule: kind.Name != MonsterNames.KingFlamberg, sphere: false);
    }

    static void TimeBullets(EnemyControlEvent monster, MonsterKind kind)
    {
        if (kind.Shot != "")
            monster.frameForAttack1 = [StrikeOf(Attack1)];
        if (kind.Name != MonsterNames.KingFlamberg)
            return;
        monster.frameForSkill1 = [StrikeOf(Skill), MeteorGap, MeteorGap];
        (monster.frameForSkill2, monster.frameForSkill3) = ([StrikeOf(Skill2)], [StrikeOf(Skill3)]);
        monster.rangeDistance1 = FireballRange;

        float StrikeOf(string move) => BossMove.Find(kind.Name, move)?.Strike ?? 0;
    }

    static void AddFeelers(EnemyControlEvent ant)
    {
        var feelers = new SceneObject("Feelers") { LocalPosition = Vector3.UnitY };
        feelers.Add(new SphereCollider { Radius = FeelerReach, InCrowd = true });
        feelers.Add(new EnemyControlEvent_Summon { monster = ant });
        ant.Owner.With(feelers);
    }

    [TemplateFamily]
    static IEnumerable<Template> Fires() =>
        [
            Fire(Skill, "BurstFire", radius: 1, drop: 1.92f, speed: 0, frames: 36),
            Fire(Skill2, "ShotInferno", radius: 0.55f, drop: 1.05f, speed: 0.26f, frames: 24),
            Fire(Skill3, "BurstFire", radius: 1.6f, drop: 0.82f, speed: 0, frames: 48),
        ];

    /// <param name="drop">From where the hook puts it down to where it burns, before the hook's scale.</param>
    static Template Fire(string skill, string sheet, float radius, float drop, float speed, int frames) =>
        new(
            MonsterNames.KingFlamberg + skill + MonsterShots.TemplateSuffix,
            Bundle.StageBoss,
            () =>
            {
                var picture = new SceneObject("Frames").Add(
                    new SpriteRenderer { SortingOrder = BattleScene.EffectOrder }
                );
                var root = new SceneObject("Bullet", picture);
                root.Add(
                    new CapsuleCollider
                    {
                        Radius = radius,
                        Height = 2 * radius,
                        Center = -Vector3.UnitY * drop,
                        InCrowd = true,
                    }
                );
                var bullet = root.Add(new EnemyBullet { bulletSpeed = speed });
                return root.Add(
                    new SpriteSheetAnimation
                    {
                        bullet = bullet,
                        m_renderer = picture,
                        stockSheet = sheet,
                        stockLength = frames,
                    }
                );
            }
        );
}
