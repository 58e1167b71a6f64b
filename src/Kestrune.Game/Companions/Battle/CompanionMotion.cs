namespace Kestrune.Game.Companions.Battle;

/// <summary>Why a companion walks, which decides at which depth it goes on a field that has one.</summary>
public enum Walk
{
    /// <summary>Beside its master, through its band, to a foe or to cast.</summary>
    Along,

    /// <summary>Back to its master.</summary>
    Home,

    /// <summary>To where it strolls.</summary>
    Stroll,
}

/// <summary>How a companion keeps its place around its master when it has nothing to fight.</summary>
public sealed class CompanionMotion(CompanionBehaviour companion)
{
    public const float Tolerance = 0.15f;

    const string Running = "Running";
    const float followSpeed = 0.3f;
    const float SlowestTrot = 0.1f;
    const float FastestTrot = 0.3f;
    const float TurnPatience = 1;
    const float StopPatience = 0.3f;
    const float LostBeyond = 19.5f;
    const float LostSpeed = 1;
    const float StrollShortfall = 0.015f;
    const float PacingTurn = 0.05f;
    const float PacingEnd = 1;

    /// <summary>The master walks and is not fighting.</summary>
    public bool isPlayerMoveAndNoBt;

    public bool isBackToPosition;

    /// <summary>It walks its band from end to end.</summary>
    public bool isFindingRangeToAttack;

    float tmpPetMovementSpeed,
        randomSpeed,
        speedTimer;

    // The master as last seen, and the seconds left until it counts as having stopped there.
    bool isPlayerFlip,
        isBackToPositionDone;
    float playerOrigPosition,
        timeForBackToPosition;

    bool isRandomStandby;

    /// <summary>Where it strolls to; none while it stands.</summary>
    Vector2? randomFlee;

    bool isFindingRangeToAttackMoveRight,
        isFindingRangeToAttackDone;

    /// <summary>Its speed when it is not keeping up with its master.</summary>
    public float OwnSpeed => tmpPetMovementSpeed;

    float X => companion.Position.X;

    /// <summary>Its post's distance from its master for the way that the master faced when it last went back.</summary>
    public float tempPetDistanceToPlayer;

    public void Begin() =>
        (tmpPetMovementSpeed, randomSpeed, tempPetDistanceToPlayer) = (
            companion.petMovementSpeed,
            Trot(),
            companion.petDistanceToPlayer
        );

    public void KeepPace()
    {
        var mode = companion.Mode;
        var isWalking = mode.PaceSetter is { isStanding: false, isBattling: false };
        isPlayerMoveAndNoBt = mode.FollowsWalkingMaster && isWalking;
        companion.petMovementSpeed =
            mode.KeepsPaceWithPlayer && isWalking
                ? GameInformation.PlayerMovementSpeed * followSpeed
                : tmpPetMovementSpeed;
        if ((speedTimer += Clock.Delta) >= 1)
            (speedTimer, randomSpeed) = (0, Trot());
    }

    /// <summary>Calls it back to its post, once, a moment after the master has stopped or turned.</summary>
    public void WatchMaster()
    {
        var place = companion.Place;
        if (place.FacesRight != isPlayerFlip)
            (isPlayerFlip, timeForBackToPosition, isBackToPositionDone) = (place.FacesRight, TurnPatience, false);
        else if (place.Master != playerOrigPosition)
            (playerOrigPosition, timeForBackToPosition, isBackToPositionDone) = (place.Master, StopPatience, false);
        else if (!isBackToPositionDone && (timeForBackToPosition -= Clock.Delta) <= 0)
            isBackToPosition = isBackToPositionDone = true;
    }

    public void FaceToDestination(float destination)
    {
        if (destination == X)
            return;
        companion.pet.FlipX = destination > X;
        // Its bar fills from the side that it faces.
        if (
            companion.Mode.TurnsItsBar
            && companion.thisPetInfo.foregroundHp.IfExists() is { } bar
            && bar.Owner.ActiveInWorld
        )
            bar.FillFrom = companion.pet.FlipX ? FillFrom.Right : FillFrom.Left;
    }

    /// <summary>Turns it to face something it means to strike or to serve.</summary>
    public void FaceEnemy(SceneObject destination)
    {
        var x = destination.Position.X;
        if (companion.Mode.FacesLeftWhenLevel)
            companion.pet.FlipX = X < x;
        else
            FaceToDestination(x);
    }

    /// <param name="depth">Where its move asks a depth of its own, rather than the one it walks at.</param>
    public void MoveTo(float x, float step, float? y = null, Walk walk = Walk.Along, float? depth = null) =>
        MoveTo(new Vector3(x, y ?? companion.Position.Y, depth ?? companion.Mode.DepthOf(companion, walk)), step);

    void MoveTo(Vector3 point, float step) => companion.Position = Maths.MoveTowards(companion.Position, point, step);

    public void RunTo(float x, float? step = null, float? y = null, Walk walk = Walk.Along, float? depth = null)
    {
        Run();
        FaceToDestination(x);
        MoveTo(x, step ?? companion.petMovementSpeed, y, walk, depth);
    }

    /// <summary>Runs toward a point without turning to it: the caller has faced where it means to strike from.</summary>
    public void RunAlong(float x, float y)
    {
        Run();
        MoveTo(x, companion.petMovementSpeed, y);
    }

    /// <inheritdoc cref="RunAlong(float, float)"/>
    public void RunAlong(Vector3 point)
    {
        Run();
        MoveTo(point, companion.petMovementSpeed);
    }

    public void ForgetStandby() => (isRandomStandby, randomFlee) = (false, null);

    public void Follow()
    {
        var place = companion.Place;
        var (spot, slack) = (place.PositionToDistance, place.DistanceForRunning);
        ForgetStandby();
        Run();
        FaceToDestination(spot + slack);
        if (Math.Abs(X - spot) <= Math.Abs(slack))
            MoveTo(spot + slack, randomSpeed);
        else
            MoveTo(Dice.Range(spot - slack, spot + slack), randomSpeed = FastestTrot);
    }

    public void KeepPost()
    {
        if (
            companion.Mode.ReturnsToPost
            && ((isBackToPosition |= !companion.pet.IsVisibleFrom(Camera.Main)) || companion.Mode.IsRecalled)
        )
            GoBack();
        else
            StandBy();
    }

    public void Pace()
    {
        var place = companion.Place;
        if (!isFindingRangeToAttackDone)
        {
            if ((X - place.NearEnd) * place.Side <= PacingEnd)
                isFindingRangeToAttackMoveRight = place.Side > 0;
            if ((place.FarEnd - X) * place.Side <= PacingEnd)
                isFindingRangeToAttackMoveRight = place.Side < 0;
        }
        var heading = isFindingRangeToAttackMoveRight ? 1 : -1;
        var end = heading == place.Side ? place.FarEnd : place.NearEnd;
        RunTo(end);
        isFindingRangeToAttackDone = (end - X) * heading > PacingTurn;
    }

    /// <summary>
    /// Runs straight toward where its master stands, at the master's height and depth rather than to its post beside
    /// it, and rests there a while before it chooses again if it gets there.
    /// </summary>
    public void WalkBack()
    {
        var master = companion.Mode.MasterBody!.Position;
        ForgetStandby();
        Run();
        FaceToDestination(master.X);
        MoveTo(master, companion.petMovementSpeed);
        if (X >= master.X - StrollShortfall && X <= master.X + Tolerance)
            Rest();
    }

    void Run()
    {
        companion.Loop(Running);
        companion.pet.StateTimeScale = companion.petMovementSpeedTimeScale;
    }

    /// <summary>
    /// It runs to its post beside its master, facing it; where the mode leads it to another point, to the master
    /// itself in the arena, it still faces its post on the way. In the step in which its master has turned it still
    /// faces the post of the way that the master faced before.
    /// </summary>
    void GoBack()
    {
        var place = companion.Place;
        ForgetStandby();
        FaceToDestination(place.Master + tempPetDistanceToPlayer);
        tempPetDistanceToPlayer = companion.petDistanceToPlayer * (place.FacesRight ? 1 : -1);
        var post = place.Master + tempPetDistanceToPlayer;
        var point = companion.Mode.ReturnPoint(companion);
        var goal = point?.X ?? post;
        Run();
        var isLost = Math.Abs(X - place.Master) > LostBeyond;
        MoveTo(goal, isLost ? LostSpeed : companion.petMovementSpeed, point?.Y, Walk.Home);
        isBackToPosition = Math.Abs(X - goal) > Tolerance;
    }

    void StandBy()
    {
        if (!isRandomStandby)
        {
            isRandomStandby = true;
            if (Dice.Range(0, 2) == 0)
                Rest();
            else
                randomFlee = companion.Mode.StrollGoal(companion, RandomXAxis_Distance());
        }
        if (randomFlee is not { } goal)
        {
            companion.Loop(MonsterAnimations.Idle);
            return;
        }
        RunTo(goal.X, y: goal.Y, walk: Walk.Stroll);
        var y = companion.Position.Y;
        if (
            X >= goal.X - StrollShortfall
            && X <= goal.X + Tolerance
            && (companion.Mode.StrollsByXAlone || (y >= goal.Y - StrollShortfall && y <= goal.Y + Tolerance))
        )
            Rest();
    }

    float RandomXAxis_Distance()
    {
        var place = companion.Place;
        return Dice.Range(place.Master + place.Side * companion.Mode.StrollStartX, place.FarEnd);
    }

    float Trot() => Dice.Range(SlowestTrot, FastestTrot);

    void Rest()
    {
        randomFlee = null;
        companion.Moves.Await(MonsterAnimations.Idle);
    }
}
