using Kestrune.Game.Lobby.Followers;

namespace Kestrune.Game.Companions.Shots;

/// <summary>A companion's bullet that is only for show, in town and in the album: it flies to its end, or breaks out
/// there at once, plays its end detached from the companion, and goes. It hurts nobody.</summary>
public sealed class Pet_CollectionBullet : Component, IShowBullet
{
    const float UsualDistance = 3;
    const float Arrival = 0.3f;

    public bool canMove;
    public float distance;
    public float origPosition;
    public string attackName = "";

    /// <summary>Units in a physics step.</summary>
    public float bulletSpeed;
    public bool isDestroying;

    public bool isAttack1DirectToPlayer,
        isAttack2DirectToPlayer,
        isSkillDirectToPlayer;

    /// <summary>It shows on the companion itself.</summary>
    public bool Sticks { get; init; }

    float End => origPosition + distance;

    /// <summary>Its speed is a stage's, so a figure drawn larger, as in the album, has its shots fly as much faster.</summary>
    float stride;

    public void Launch(string animation, bool facesRight, float? distance)
    {
        var rig = Require<Rig>();
        rig.FlipX = facesRight;
        rig.Play(animation);
        attackName = animation;
        this.distance = Sticks ? 0 : distance ?? (facesRight ? UsualDistance : -UsualDistance);
        (origPosition, canMove, stride) = (Position.X, true, bulletSpeed * Math.Abs(Owner.Scale.X));
        CheckDirectAttack();
    }

    bool IsDirect =>
        (attackName.Contains("Attack1") && isAttack1DirectToPlayer)
        || (attackName.Contains("Attack2") && isAttack2DirectToPlayer)
        || (attackName.Contains("Skill") && isSkillDirectToPlayer);

    public void CheckDirectAttack()
    {
        if (!IsDirect)
            return;
        // It breaks out at its end at once, and ends with its animation; one that flies ends where it lands.
        Position = Position with
        {
            X = End,
        };
        StartTask(CompleteAnimation(attackName));
    }

    protected override void OnPhysicsStep()
    {
        if (IsDirect || !canMove)
            return;
        Position = Position with { X = Maths.MoveTowards(Position.X, End, stride) };
        if (distance > 0 ? Position.X >= End - Arrival : Position.X <= End + Arrival)
            DestroyObject(attackName, isPassed: false);
    }

    public void DestroyObject(string animName, bool isPassed)
    {
        if (isDestroying)
            return;
        (isDestroying, canMove) = (true, false);
        StartTask(DelayDestroyObject(animName));
    }

    IEnumerator CompleteAnimation(string AnimName)
    {
        yield return Wait.Seconds(Require<Rig>().Duration(AnimName));
        if (isDestroying)
            yield break;
        isDestroying = true;
        StartTask(DelayDestroyObject(AnimName));
    }

    IEnumerator DelayDestroyObject(string animName)
    {
        Owner.SetParent(null, keepWorldPlace: true);
        var rig = Require<Rig>();
        rig.Play(animName + "End");
        yield return Wait.Seconds(rig.Duration(animName + "End"));
        Owner.Destroy();
    }
}
