namespace Kestrune.Game.Companions.Tactics;

/// <summary>Where the companion goes beside the player: its formation spot while the player walks, and short strolls.</summary>
public partial class Pet_ControlEvent_State
{
    const float ShortestFollowStep = 0.3f;
    const float LongestFollowStep = 0.4f;
    const float FollowSpeed = 0.3f;
    const float ArrivalShortfall = 0.015f;
    const float ArrivalOvershoot = 0.15f;

    float? randomFlee,
        randomFleeY;

    /// <summary>It has come to the end of a stroll, and rests until its idle animation has played.</summary>
    public int randomStandby,
        randomStandbyY;

    bool HasPlace => Live.petPositionIndex is >= 1 and <= 4;

    /// <summary>While the player walks and fights nothing, one step toward its spot ahead of the player, and true.</summary>
    public bool IsMoveTogether()
    {
        var live = Live;
        // Until its controller is found the player counts as standing.
        if (live.playerControlParent.IfExists() is not { isStanding: false, isBattling: false })
        {
            (live.petMovementSpeed, m_bMoveTogether) = (live.Motion.OwnSpeed, false);
            return false;
        }
        live.petMovementSpeed = GameInformation.PlayerMovementSpeed * FollowSpeed;
        // Told at every step, whether or not it was running already.
        live.pet.PlayPhoton(0, Running, true, live, live.petMovementSpeedTimeScale);
        var aim = PositionToDistance() + DistanceForRunning();
        FaceToDestination(aim);
        live.Motion.MoveTo(aim, Dice.Range(ShortestFollowStep, LongestFollowStep));
        return m_bMoveTogether = true;
    }

    /// <summary>Its spot beside the player; none, at 0, for a companion that has no place.</summary>
    public float PositionToDistance() => HasPlace ? Live.Place.PositionToDistance : 0;

    /// <summary>How far ahead of that spot it runs while the player walks.</summary>
    public float DistanceForRunning() => HasPlace ? Live.Place.DistanceForRunning : 0;

    /// <summary>Turns it to a point; its HP bar, when shown, empties away from where it faces.</summary>
    public void FaceToDestination(float destination)
    {
        var bar = Live.thisPetInfo.foregroundHp;
        if (destination != X && bar.Owner.ActiveInWorld)
            bar.FillFrom = destination > X ? FillFrom.Right : FillFrom.Left;
        Live.Motion.FaceToDestination(destination);
    }

    public void FaceEnemy(SceneObject destination) => FaceToDestination(destination.Position.X);

    /// <summary>Its height never turns it.</summary>
    public void FaceToDestinationY(float destination) { }

    /// <summary>One step of a stroll to a spot on the player's side of it; at the spot it rests a while.</summary>
    public void RandomXAxis()
    {
        var spot = RandomXAxis_Distance();
        FaceToDestination(spot);
        Live.Motion.MoveTo(spot, Live.petMovementSpeed);
        if (!HasArrived(X, spot))
            return;
        (randomFlee, randomStandby) = (null, 1);
        Rest();
    }

    /// <summary>The same on the field's depth, which only the guild war has.</summary>
    public void RandomYAxis()
    {
        if (!BattleScene.IsGuildWar)
            return;
        var spot = RandomYAxis_Distance();
        Live.Motion.MoveTo(X, Live.petMovementSpeed, spot);
        if (!HasArrived(Position.Y, spot))
            return;
        (randomFleeY, randomStandbyY) = (null, 1);
        Rest();
    }

    public float RandomXAxis_Distance()
    {
        var place = Live.Place;
        return randomFlee ??= Dice.Range(place.Master + place.Side, place.FarEnd);
    }

    /// <summary>
    /// A height from 1 to its band's length less its overlap away from the player's: above it for a front companion
    /// below the player and a back one level with or above it, else below. Chosen in every scene.
    /// </summary>
    public float RandomYAxis_Distance()
    {
        if (randomFleeY is { } spot)
            return spot;
        var live = Live;
        var (from, isAbove) = (Mode.MasterRoot.Position.Y, Mode.MasterBody!.Position.Y > Position.Y);
        var side = isAbove == live.IsInFront ? 1 : -1;
        var reach = live.petMovementDistanceY - live.petMinusMovementDistanceY;
        return (randomFleeY = Dice.Range(from + side, from + side * reach)).Value;
    }

    float X => Position.X;

    static bool HasArrived(float at, float spot) => at >= spot - ArrivalShortfall && at <= spot + ArrivalOvershoot;

    void Rest() => Live.StartTask(CompleteAnim(MonsterAnimations.Idle, 1));
}
