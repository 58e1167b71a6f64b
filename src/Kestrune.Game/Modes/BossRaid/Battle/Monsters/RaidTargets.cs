namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// Whom a raid monster goes for, and how it comes within reach. No hero or companion is sought by more than its share
/// of the monsters, though never fewer than two.
/// </summary>
public sealed class RaidTargets(BossControlEvent monster)
{
    const int LeastLimit = 2;

    /// <summary>How far above or below its target a monster may be and still strike.</summary>
    const float Level = 5;

    // Every monster looks for a target as it walks, so what it finds is kept for the next look.
    static readonly List<SceneObject> foundCompanions = [],
        foundHeroes = [];

    public static int Limit(int monsters, int candidates) =>
        candidates > 0 && monsters / candidates > LeastLimit ? monsters / candidates : LeastLimit;

    /// <summary>The nearest companion, then hero, whose count is not full; companions win ties.</summary>
    public SceneObject? FindClosestCharacter()
    {
        var companions = World.FindAllTagged(RaidCompanions.Tag, foundCompanions);
        // A lone player's hero is not among the targets.
        var heroes = foundHeroes;
        if (Multiplayer.IsConnected)
            World.FindAllTagged(TagNames.PLAYER_STRING, heroes);
        else
            heroes.Clear();
        var monsters = BossGenerator.bossGenerator.IfExists() is { } driver ? driver.nMonsterCount : 0;
        monster.nTargetLimit = Limit(monsters, companions.Count + heroes.Count);
        var from = monster.parentTransform.Position;
        SceneObject? best = null;
        var nearest = float.PositiveInfinity;
        foreach (var body in companions)
            if (
                body.Get<BossPetControlEvent>() is { } pet
                && !pet.IsUntargetable
                && pet.nTargetCount != monster.nTargetLimit
            )
                Measure(body);
        foreach (var body in heroes)
            if (body.Get<PlayerControllerBoss>() is { playerHp: > 0 } hero && hero.nTargetCount != monster.nTargetLimit)
                Measure(body);
        // So that no scene outlives its raid in these lists.
        companions.Clear();
        heroes.Clear();
        if (!best.Exists())
            return null;
        best.Get<ITargeted>()?.nTargetCount += 1;
        return BattleScene.RootOf(best);

        void Measure(SceneObject body)
        {
            var distance = Vector3.DistanceSquared(from, BattleScene.RootOf(body).Position);
            if (distance < nearest)
                (nearest, best) = (distance, body);
        }
    }

    /// <summary>Marks the attacks that reach the target, which must stand level with the monster.</summary>
    public bool PetCanAttackTarget()
    {
        if (!monster.target.Exists())
            return false;
        Array.Clear(monster.arCanAttack);
        var (own, aim) = (monster.parentTransform.LocalPosition, monster.target.LocalPosition);
        if (Math.Abs(own.Y - aim.Y) > Level)
            return false;
        var stats = monster.cBossData;
        var dx = own.X - aim.X;
        Reach(1, stats.enemyAtk1Range);
        Reach(2, stats.enemyAtk2Range);
        if (monster.isBoss)
        {
            Reach(3, stats.enemyAtk3Range);
            if (monster.bBossBerserkMode)
                Reach(5, stats.enemySkill1Range);
        }
        return Array.IndexOf(monster.arCanAttack, true) >= 0;

        void Reach(int attack, float range) => monster.arCanAttack[attack] = dx * dx < range * range;
    }

    /// <summary>Takes its stand on its own side of the target, unless that lies past the field's edge.</summary>
    public void ChasePlayer()
    {
        if (!monster.target.Exists())
            return;
        var root = monster.parentTransform;
        var (bx, aim, aimLocal) = (root.Position.X, monster.target.Position, monster.target.LocalPosition);
        var range = monster.cBossData.enemyAtk1Range;
        var d = range - monster.randX;
        var stand =
            bx < aim.X ? (aimLocal.X - range < RaidField.StandLeft ? aim.X + d : aim.X - d)
            : aimLocal.X + range > RaidField.StandRight ? aim.X - d
            : aim.X + d;
        monster.Attacks.FaceToDestination(bx, stand);
        var step = RaidField.MonsterStep * monster.enemyMoveSpeed;
        var goal = new Vector2(stand, aim.Y);
        root.Position = new Vector3(Maths.MoveTowards(root.Position.XY, goal, step), root.Position.Z);
        RaidField.Deepen(root, monster.shadowObject);
    }

    /// <summary>Its target's count goes down once its attack or its life has ended.</summary>
    public void Release()
    {
        if (monster.target.Exists() && monster.target.Children.Count > 0)
            monster.target[0].Get<ITargeted>()?.nTargetCount -= 1;
        monster.target = null;
    }
}

/// <summary>A hero or companion, counting the monsters that have chosen it.</summary>
public interface ITargeted
{
    int nTargetCount { get; set; }
}
