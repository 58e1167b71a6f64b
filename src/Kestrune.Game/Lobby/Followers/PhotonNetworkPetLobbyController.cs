/*
 * Keeps a companion's copies in step with its owner's client. Place and facing travel in the
 * stream, while speed, animations, bullets and sounds arrive as remote calls sent by
 * Pet_LobbyControlEvent and LobbyPetClick. A copy jumps to the first place it reads, and from then
 * on OnPhysicsStep walks it towards the latest one.
 */
namespace Kestrune.Game.Lobby.Followers;

/// <summary>Carries a town companion's place, facing and tricks to its copies on other clients.</summary>
public sealed class PhotonNetworkPetLobbyController : NetworkComponent, IStreamed
{
    const float Arrived = 0.1f;
    const float Near = 0.4f;

    [Bound]
    public Rig pet;

    Vector3 realPosition;
    /// <summary>
    /// Stays 0, which keeps the copy from walking, until PetMovementspeed arrives.
    /// </summary>
    float movementspeed;
    bool isRealPositionPassed;

    public void OnStream(RoomStream stream)
    {
        realPosition = stream.Sync(Owner.LocalPosition);
        pet.FlipX = stream.Sync(pet.FlipX);
        // Only a reading client sets the flag, so a client that only writes never gets past the
        // check in OnPhysicsStep.
        if (stream.IsWriting || isRealPositionPassed)
            return;
        (Owner.LocalPosition, isRealPositionPassed) = (realPosition, true);
    }

    public void DestroyPet() => Owner.Destroy();

    protected override void OnUpdate()
    {
        if (HubMiner.InMine)
            SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        var here = Owner.LocalPosition;
        var gap = Math.Abs(realPosition.X - here.X);
        if (!isRealPositionPassed || gap < Arrived || !View.IsControllerPresent)
            return;
        // Near its owner's place it creeps a tenth at a time at half its pace, further off a whole unit at its pace.
        var (stride, pace) = gap < Near ? (Arrived, movementspeed / 2) : (1f, movementspeed);
        // Only X is held to the stride; Y and Z aim straight at the owner's. With a gap of 0.3 the
        // aim is 0.1 ahead, with a gap of 2 it is 1 ahead.
        var aim = here.X + (here.X > realPosition.X ? -stride : stride);
        Owner.LocalPosition = Maths.MoveTowards(here, realPosition with { X = aim }, pace);
    }

    [RemoteCall<FromOwner>]
    internal void PetMovementspeed(float speed) => movementspeed = speed;

    [RemoteCall<FromOwner>]
    internal void PetLobbyAnim(bool loop, string animation, int viewId)
    {
        if (viewId == View.Id)
            pet.Play(animation, loop);
    }

    [RemoteCall<FromOwner>]
    internal void PetShowBullet(string animation, float count, float[] delays, int viewId)
    {
        // The delays are waited out here on the copy, by the same coroutine that the owner runs.
        if (viewId == View.Id)
            StartTask(Require<LobbyPetClick>().SetAttack(animation, count, delays));
    }

    [RemoteCall<FromOwner>]
    internal void PetPlaySFX(string sound)
    {
        if (pet.IsVisible)
            CompanionSounds.Play(sound, delay: 0);
    }
}
