using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Monsters.Bosses;

/// <summary>What a boss's or a summon's template has beyond a monster's, and the fires that bosses' moves cast.</summary>
static class BossTemplates
{
    const float BlowHeight = 1.2f;
    const float BlowThickness = 0.14f;
    const float FeelerReach = 2.2f;

    public static void Equip(EnemyControlEvent monster, MonsterKind kind, SceneObject bar)
    {
        monster.Owner.Add(new BossBarMirror { bar = bar });
        ShapeBlow(monster, kind);
        TimeBullets(monster, kind);
        if (kind.Has(MonsterTrait.Bursts))
            AddFeelers(monster);
    }

    public static IEnumerable<string> FiresOf(MonsterKind kind) => BossShot.Of(kind.Name).Select(fire => fire.Template);

    /// <summary>Both shapes are one unit long, and each move scales them to the ground that it threatens.</summary>
    static void ShapeBlow(EnemyControlEvent monster, MonsterKind kind)
    {
        var capsule = monster.Damage.Require<CapsuleCollider>();
        (capsule.Radius, capsule.Height) = (BlowThickness, 1);
        monster.Damage.Require<SphereCollider>().Radius = 0.5f;
        monster.Damage.LocalPosition = Vector3.UnitY * BlowHeight;
        // One whose moves cast fires has no blow out until its hook puts one out.
        monster.SetBlow(capsule: !BossShot.Of(kind.Name).Any(), sphere: false);
    }

    static void TimeBullets(EnemyControlEvent monster, MonsterKind kind)
    {
        if (kind.Shot != "")
            monster.frameForAttack1 = [StrikeOf(Attack1)];
        foreach (var fire in BossShot.Of(kind.Name))
        {
            float[] waits = [StrikeOf(fire.Move), .. Enumerable.Repeat(fire.Gap, fire.Salvo - 1)];
            _ = fire.Move switch
            {
                Skill => monster.frameForSkill1 = waits,
                Skill2 => monster.frameForSkill2 = waits,
                Skill3 => monster.frameForSkill3 = waits,
                _ => throw new InvalidDataException($"{fire.Boss} casts fires only with its skills."),
            };
            if (fire.Flies is { } reach)
                monster.rangeDistance1 = reach;
        }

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
    static IEnumerable<Template> Fires() => [.. BossShot.All.Select(fire => Fire(fire, fire.Template)), .. Told()];

    /// <summary>
    /// A boss whose moves cast fires, and that shoots nothing else, reaches the members who do not run it with a shot
    /// by its kind's name alone: the fire of its first move whose fire flies, else of its first move.
    /// </summary>
    static IEnumerable<Template> Told() =>
        from kind in MonsterKind.All
        where kind.Boss && kind.Shot == "" && kind.Name == kind.BaseName
        let fires = BossShot.Of(kind.Name).ToArray()
        where fires.Length > 0
        select Fire(
            fires.FirstOrDefault(fire => fire.Speed > 0) ?? fires[0],
            kind.BaseName + MonsterShots.TemplateSuffix
        );

    static Template Fire(BossShot fire, string name) =>
        new(
            name,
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
                        Radius = fire.Radius,
                        Height = 2 * fire.Radius,
                        Center = -Vector3.UnitY * fire.Drop,
                        InCrowd = true,
                    }
                );
                var bullet = root.Add(new EnemyBullet { bulletSpeed = fire.Speed });
                return root.Add(
                    new SpriteSheetAnimation
                    {
                        bullet = bullet,
                        m_renderer = picture,
                        stockSheet = fire.Sheet,
                        stockLength = fire.Frames,
                        FrameSeconds = fire.FrameSeconds,
                        PassesHeroes = true,
                    }
                );
            }
        );
}
