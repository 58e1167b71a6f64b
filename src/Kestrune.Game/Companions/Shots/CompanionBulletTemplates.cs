namespace Kestrune.Game.Companions.Shots;

/// <summary>Each kind's bullet for battle, its bullet for show, and the effect of its skill on a monster.</summary>
static class CompanionBulletTemplates
{
    const float Speed = 0.4f;
    const float ChestY = 1.4f;
    public const int Order = 1;

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        GameTables.Companions.SelectMany(kind =>
            BattleNames(kind)
                .Select(name => new Template(
                    name + CompanionShots.Suffix,
                    Bundle.AnimationTemplates,
                    () => ForBattle(kind)
                ))
                .Concat([
                    new(kind.BaseName + "Bullet", Bundle.AnimationTemplates, () => ForShow(kind)),
                    new(kind.BaseName + "HitEffect", Bundle.AnimationTemplates, () => Hit(kind)),
                ])
        );

    /// <summary>
    /// The names that a companion of this kind gives its bullets in battle: a name of two words is written whole for a
    /// skill's second bullet and a raid's, and run together for any other.
    /// </summary>
    public static IEnumerable<string> BattleNames(CompanionRow kind)
    {
        var (first, second) = CompanionShots.BulletNames(Pet_Info.FieldName(kind.Name));
        return first == second ? [first] : [first, second];
    }

    static Rig Effect(CompanionRow kind) =>
        new SceneObject().Add(new Rig { Data = Art.Load<RigData>(kind.BaseName + "Bullet"), SortingOrder = Order });

    static SceneObject ForShow(CompanionRow kind) =>
        Effect(kind)
            .Owner.Add(
                new Pet_CollectionBullet
                {
                    bulletSpeed = Speed / 2,
                    isSkillDirectToPlayer = !kind.SkillFlies,
                    Sticks = kind.SkillSticks,
                }
            );

    static SceneObject ForBattle(CompanionRow kind)
    {
        var root = Effect(kind).Owner;
        var bullet = root.Add(new EnemyBullet { bulletSpeed = Speed, isSkillDirectToPlayer = !kind.SkillFlies });
        root.Add<PetDamage>();
        // With a body of its own it can touch the companion that it sticks to.
        root.Add<Body>();
        return root.Add(
            new CompanionBullet
            {
                Areas =
                [
                    Area("Attack", "blow", width: 0.8f),
                    Area(kind.BaseName + MonsterAnimations.Skill, "skill", SkillWidth(kind)),
                ],
            }
        );

        EnemyBulletDamage Area(string name, string when, float width)
        {
            var area = new SceneObject(name) { Tag = HitIntake.CompanionTag };
            var box = area.Add(
                new BoxCollider
                {
                    Size = new Vector3(width, 2 * ChestY, 2),
                    Center = Vector3.UnitY * ChestY,
                    Enabled = false,
                }
            );
            area.Add(new RigSwitch { Target = box, Switch = when });
            root.With(area);
            return area.Add(new EnemyBulletDamage { bullet = bullet });
        }
    }

    static float SkillWidth(CompanionRow kind) =>
        kind.Style switch
        {
            _ when kind.SkillFlies => 1.6f,
            SkillStyle.Claw or SkillStyle.Thrust or SkillStyle.Pillar or SkillStyle.Curse => 3,
            SkillStyle.Rain or SkillStyle.Meteor or SkillStyle.Whirl => 7,
            _ => 4.5f,
        };

    static SceneObject Hit(CompanionRow kind)
    {
        var rig = EffectTemplates.Effect(kind.BaseName + "HitEffect");
        rig.Loop = kind.Style == SkillStyle.Curse;
        return rig.Owner.Add(new Pet_HitEffects { Animation = rig.Loop ? "poison" : MonsterEffects.FirstSpark });
    }
}
