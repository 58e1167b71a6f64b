using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// A companion's side of the guild war. It starts at its player's edge of the channel; another player's copy does
/// not act, steps after the place that its own stream tells, on top of the steps that the shared stream takes it, and
/// becomes a foe only once that stream has said that it fights for the other side; and freeze, stun and poison show
/// on it while they hold.
/// </summary>
public sealed class PhotonNetworkPetController_Guild : NetworkComponent, IStreamed
{
    /// <summary>The layer that it gives the copy's behaviour at each step: none.</summary>
    const string tempLayerName = "";

    public readonly WarAilments Ailments = new();

    /// <summary>The owner's place as last heard; the layer's origin before the first stream.</summary>
    Vector3 realPosition;

    /// <summary>The copy's behaviour had a layer, which it took away: out of sight, the copy starts again from naught.</summary>
    bool isChangePosition;

    bool isEnlisted;

    // The ailments' checks are set up at its making only once the upgrade lesson is done and the room is joined.
    bool hasChecks;

    PhotonNetworkPetController Shared => Require<PhotonNetworkPetController>();

    static bool IsShared => Multiplayer.IsConnected && IsUpgradeEquipmentTutorialDone;

    bool IsCopy => Multiplayer.IsConnected && !IsMine;

    /// <summary>Puts it at the start of the channel that the local player came in by, depth and all.</summary>
    public void InitializePosition()
    {
        if (TestStaticData.StartOf(channelToConnect, prevToChannel) is { } start)
            Position = start.Place;
    }

    protected override void OnCreated()
    {
        if (!BattleScene.IsGuildWar)
        {
            Enabled = false;
            return;
        }
        var body = Get<CompanionBehaviour>()?.Rig;
        Ailments.Freeze.Overlay = body.IfExists()?.Owner.Find(WarAilments.FreezeEffect)?.Get<Rig>();
        hasChecks = IsShared;
        if (IsShared && IsCopy)
            Get<CompanionBehaviour>()?.Enabled = false;
    }

    public void OnStream(RoomStream stream)
    {
        // Its stage's copy, which shares its template and is switched off, says nothing.
        if (IsShared && BattleScene.IsGuildWar)
            realPosition = stream.Sync(Owner.LocalPosition);
    }

    protected override void OnFirstFrame() => InitializePosition();

    protected override void OnPhysicsStep()
    {
        if (hasChecks && Get<CompanionBehaviour>() is { } companion)
            Ailments.Step(
                Clock.PhysicsDelta,
                companion.Rig,
                isDying: companion.petBehaviourEvent == CompanionBehaviour.PetBehaviourEvent.Dying
            );
        if (IsCopy && Get<CompanionBehaviour>() is { } fighter)
            Follow(realPosition, fighter);
        // Kept: a teammate's companion is never listed as a foe, so it is enlisted only once its stream has named the
        // other side. Listed at its making, whatever its side, it would be the nearest foe of the player's own
        // companions, which would go for their own side's companions in place of the other side's (fault: a plainly
        // wrong result).
        if (!isEnlisted && IsShared && IsCopy && Shared.CheckTeam())
        {
            isEnlisted = true;
            EnemuData.Enlist(Owner);
        }
    }

    /// <summary>Its step after its own stream's place, with no glide after it.</summary>
    void Follow(Vector3 goal, CompanionBehaviour fighter)
    {
        if (tempLayerName != fighter.LayerName)
            (fighter.LayerName, isChangePosition) = (tempLayerName, true);
        if (Camera.Main is { } camera)
            PhotonNetworkPetController.StepAfter(Owner, goal, fighter, camera, ref isChangePosition);
    }
}
