namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// Whom a raid monster goes for, and how it comes within reach. No hero or companion is sought by more than its share
/// of the monsters, though never fewer than two.
/// </summary>
public sealed class RaidTargets(BossControlEvent monster)
{
    const int LeastLimit = 2;

    /// <summary>Offline the heroes are the monster's own Player alone, which counts in the share but is never chosen.</summary>
    const int LoneHero = 1;

    /// <summary>How far above or below its target a monster may be and still strike.</summary>
    const float Level = 5;

    /// <summary>How far past an attack's range a candidate of <see cref="CharacterThatCanTarget"/> still counts.</summary>
    const float BeyondReach = 30;

    // Every monster looks for a target as it walks, so what it finds is kept for the next look.
    static readonly List<SceneObject> foundCompanions = [],
        foundHeroes = [];

    public static int Limit(int monsters, int candidates) =>
        candidates > 0 && monsters / candidates > LeastLimit ? monsters / candidates : LeastLimit;

    /// <summary>The nearest companion, then hero, whose count is not full; companions win ties.</summary>
    public SceneObject? FindClosestCharacter()
    {
        var companions = World.FindAllTagged(RaidCompanions.Tag, foundCompanions);
        var heroes = foundHeroes;
        if (Multiplayer.IsConnected)
            World.FindAllTagged(TagNames.PLAYER_STRING, heroes);
        else
            heroes.Clear();
        var heroCount = Multiplayer.IsConnected ? heroes.Count : LoneHero;
        var monsters = BossGenerator.bossGenerator.IfExists() is { } driver ? driver.nMonsterCount : 0;
        monster.nTargetLimit = Limit(monsters, companions.Count + heroCount);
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

    /// <summary>
    /// A target already within reach of any of its four attacks, the last of those found: companions only, or heroes
    /// still standing when no companion is. It marks the attacks that reach, the third and the skill only for the boss.
    /// Nothing in the raid asks it; the walk's own search is <see cref="FindClosestCharacter"/>.
    /// </summary>
    public SceneObject? CharacterThatCanTarget()
    {
        (monster.willAtk1, monster.willAtk2, monster.willAtk3, monster.willSkill1) = (false, false, false, false);
        SceneObject? found = null;
        foreach (var body in World.FindAllTagged(RaidCompanions.Tag, foundCompanions))
            if (body.Get<BossPetControlEvent>() is { IsUntargetable: false } && InReach(body))
                found = body;
        if (!found.Exists())
            foreach (var body in World.FindAllTagged(TagNames.PLAYER_STRING, foundHeroes))
                if (body.Get<PlayerControllerBoss>() is { playerHp: > 0 } && InReach(body))
                    found = body;
        foundCompanions.Clear();
        foundHeroes.Clear();
        if (!found.Exists())
            return null;
        return monster.target = BattleScene.RootOf(found);
    }

    /// <summary>Level with it within <see cref="Level"/>, in height and depth, and near enough for some attack.</summary>
    bool InReach(SceneObject body)
    {
        var (own, aim) = (monster.parentTransform.LocalPosition, BattleScene.RootOf(body).LocalPosition);
        if (Math.Abs(own.Y - aim.Y) > Level || Math.Abs(own.Z - aim.Z) > Level)
            return false;
        var stats = monster.cBossData;
        var (first, second) = (Reaches(stats.enemyAtk1Range), Reaches(stats.enemyAtk2Range));
        var (third, skill) = (Reaches(stats.enemyAtk3Range), Reaches(stats.enemySkill1Range));
        if (!(first || second || third || skill))
            return false;
        monster.willAtk1 |= first;
        monster.willAtk2 |= second;
        if (monster.isBoss)
        {
            monster.willAtk3 |= third;
            monster.willSkill1 |= skill;
        }
        return true;

        // Measured from the monster's side of the candidate, a little beyond the attack's own reach.
        bool Reaches(float range) =>
            aim.X > own.X ? own.X > aim.X - range - BeyondReach : own.X < aim.X + range + BeyondReach;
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
