using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;

namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>Walks a monster to a place of its own before its target, or away from a crowd.</summary>
public sealed class MonsterWalk(EnemyControlEvent monster)
{
    const int PlacesPerSide = 3;
    const float PlaceSpacing = 0.2f;
    const float FleeArrival = 0.15f;

    // Four bands of two lengths each, from 5 or 6 down to 2 or 3.
    const int FleeBands = 4;
    const int LongestBandFrom = 5;

    /// <summary>What it has reserved: a melee monster's x, a shooter's distance; 0 for nothing.</summary>
    public float distanceToPlayer;
    public bool isRandomDistanceDone;

    /// <summary>The widest gap to the target seen while a shooter backs away.</summary>
    public float tempPosition;

    /// <summary>The x that it flees to, and how far off that was.</summary>
    public float tempPos,
        rangeToFlee;

    static List<float> Places => BattleScene.Driver.EnemyAttackDistanceList;

    MonsterKind? kind;

    /// <summary>Where its kind keeps a distance of its own, whatever its range.</summary>
    float? Stops => (kind ??= MonsterKind.Find(monster.Name))?.Stops;

    SceneObject Root => monster.parentTransform;
    float X => Root.Position.X;

    public static float StopDistance(MonsterRange range) =>
        range switch
        {
            MonsterRange.ShortMelee => 2,
            MonsterRange.Melee => 2.5f,
            MonsterRange.LongMelee => 4,
            MonsterRange.ShortRange => 5,
            MonsterRange.LongRange or MonsterRange.MinRange => 7,
            _ => 12,
        };

    /// <summary>One step. True when it stands where it can act.</summary>
    public bool MoveEnemy(SceneObject destination)
    {
        var targetX = destination.Position.X;
        var side = X < targetX ? -1 : 1;
        var distance = Stops ?? StopDistance(monster.range);
        if (!monster.IsRanged)
            return StepToPlace(targetX + side * distance, side);
        monster.rangeDistance1 = distance;
        if (isRandomDistanceDone)
            return distanceToPlayer != 0 && StepToRange(targetX, side);
        DrawDistance(distance, slack: monster.range == MonsterRange.MaxRange ? 4 : 0);
        return false;
    }

    public void Flee()
    {
        monster.enemy.FlipX = tempPos >= X;
        if (Math.Abs(X - tempPos) <= FleeArrival)
        {
            monster.enemyBehaviourEvent = EnemyBehaviourEvent.Idle;
            monster.EnemyIdleAnim();
            // Kept: the idle's end, which sends it on, is waited for also where it stood idle already. In a room whose
            // players have all fallen it stands idle while it flees, and once one rises it would stand at its flee
            // point for good, waited for by nothing (fault: a plainly wrong result).
            monster.Strategy.Launch(monster.Strategy.CompleteAnim(MonsterAnimations.Idle, 1));
        }
        StepTo(tempPos);
    }

    /// <param name="direction">1 for right, -1 for left, 0 for either.</param>
    public void EnemyFleeAnim(int direction = 0)
    {
        // It walks afresh, and the others are told so, even where it walked already.
        monster.ShareAnim(true, MonsterAnimations.Walking, monster.enemyMoveSpeedTimescale);
        var from = LongestBandFrom - Dice.Range(0, FleeBands);
        var length = Dice.Range(from, from + 2);
        if (direction == 0)
            direction = Dice.Range(0, 2) == 0 ? -1 : 1;
        rangeToFlee = direction * length;
        tempPos = X + rangeToFlee;
        monster.enemyBehaviourEvent = EnemyBehaviourEvent.Flee;
    }

    public void ReleasePlace()
    {
        if (BattleScene.HasDriver && Places.Remove(distanceToPlayer))
            (distanceToPlayer, isRandomDistanceDone) = (0, false);
    }

    public void FaceToDestination(float destinationPos) =>
        monster.enemy.FlipX = Root.LocalScale.X > 0 == X < destinationPos;

    static float Hundredths(float x) => MathF.Round(x * 100);

    void DrawDistance(float distance, float slack)
    {
        var drawn = MathF.Round(Dice.Range(distance - slack, distance + 1) * 10) / 10;
        // Kept: a distance that another shooter holds is not noted as its own. Noted, a hit before the next draw would
        // give back the other's distance, and two shooters could then stand at one (fault: a plainly wrong result).
        if (Places.Contains(drawn))
        {
            monster.EnemyIdleAnim();
            return;
        }
        Places.Add(distanceToPlayer = drawn);
        isRandomDistanceDone = true;
    }

    bool StepToRange(float targetX, int side)
    {
        var point = targetX + side * distanceToPlayer;
        FaceToDestination(point);
        StepTo(point);
        if (side * (X - point) >= 0)
            return Hundredths(X) == Hundredths(point);

        // It is backing away, and gives that up once the target keeps pace.
        var gap = Math.Abs(targetX - X);
        if (tempPosition >= gap)
            return true;
        tempPosition = gap;
        return false;
    }

    bool StepToPlace(float nearest, int side)
    {
        // Kept: an attack that a hold or the hero's fall broke off has not given its place back, and it is given back
        // here; else each such attack leaves a place taken for good, until every monster only flees (fault: a plainly
        // wrong result).
        if (distanceToPlayer != 0)
            ReleasePlace();
        for (var i = 0; i < PlacesPerSide; i++)
        {
            var place = nearest + side * i * PlaceSpacing;
            if (Places.Contains(place))
                continue;
            StepTo(place);
            if (side * (Hundredths(X) - Hundredths(place)) > 0)
            {
                FaceToDestination(place);
                return false;
            }
            Places.Add(distanceToPlayer = place);
            return true;
        }
        // One that is walking already keeps the flee point it has.
        if (monster.enemy.AnimationName != MonsterAnimations.Walking)
            EnemyFleeAnim(-side);
        monster.enemyBehaviourEvent = EnemyBehaviourEvent.Flee;
        return false;
    }

    void StepTo(float x) => Root.Position = Root.Position with { X = Maths.MoveTowards(X, x, monster.enemyMoveSpeed) };
}
