/*
 * Streams a companion's local place, turn, pose and parent's name from its owner to its copies.
 * One method both writes and reads, so the order of its values must match on the two sides. Pose
 * and parent apply on arrival; place and turn become goals that a copy's frame update eases
 * towards.
 */
namespace Kestrune.Game.Companions.Battle;

/// <summary>The plain way to share a companion that does not fight: its copies take its place, pose and parent.</summary>
public sealed class PhotonNetworkCompanionForestMovement : NetworkComponent, IStreamed
{
    const string NoParent = "no parent";
    const float JumpBeyond = 10;
    const float Eagerness = 5;

    Vector3 realPosition = Vector3.One,
        realRotation;

    static bool IsShared => Multiplayer.IsConnected && GameInformation.IsUpgradeEquipmentTutorialDone;

    public void OnStream(RoomStream stream)
    {
        if (!IsShared)
            return;
        var anim = Require<Rig>();
        realPosition = stream.Sync(Owner.LocalPosition);
        realRotation = Maths.AnglesOf(stream.Sync(Maths.Turn(Owner.LocalAngles)));
        anim.AnimationName = stream.Sync(anim.AnimationName ?? "");
        anim.FlipX = stream.Sync(anim.FlipX);
        var currentParent = stream.Sync(Owner.Parent.IfExists()?.Name ?? NoParent);
        if (stream.IsWriting || currentParent == NoParent)
            return;
        // The parent is found by name alone, and one that is the companion itself or hangs beneath
        // it would close a loop in the tree.
        if (World.Find(currentParent) is { } parent && parent != Owner && !parent.IsUnder(Owner))
            Owner.SetParent(parent);
    }

    protected override void OnUpdate()
    {
        if (!IsShared || IsMine)
            return;
        // Measured from the parent's origin, not the goal: beyond 10 the copy lands on its goal at
        // once, otherwise a 0.02 second frame covers a tenth of the gap.
        var share = Math.Abs(Owner.LocalPosition.X) > JumpBeyond ? 1 : Clock.Delta * Eagerness;
        Owner.LocalPosition = Maths.Lerp(Owner.LocalPosition, realPosition, share);
        Owner.LocalAngles = Maths.Lerp(Owner.LocalAngles, realRotation, share);
    }

    [RemoteCall<FromOwner>]
    void CompanionCreateMonsterBullet(string outputName1, string attackAnim, int counter1, int enemyViewID) =>
        Log.Info(
            $"{nameof(CompanionCreateMonsterBullet)} {outputName1} {attackAnim} {counter1} {enemyViewID} {View.Id}"
        );
}
