using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle.Hero;

/// <summary>
/// Streams the own avatar of the raid, and makes the copies of the other members' follow theirs. The master's also
/// carries how many deaths the raid still needs and whether its entrance is over. A copy bears no name over its head:
/// the team's panel names the members.
/// </summary>
public sealed class PhotonNetworkMovement_BossRaid : NetworkComponent, IStreamed
{
    const float FollowRate = 7;
    const float FarAway = 100;

    Vector3 realPosition;
    bool hasHeard;

    /// <summary>The last fourth value of the stream that a master sent.</summary>
    public int value { get; private set; }

    static bool IsShared => Multiplayer.IsConnected && IsUpgradeEquipmentTutorialDone;

    SceneObject Body => Owner[0];
    Rig character => Body.Require<Rig>();
    PlayerControllerBoss Fighter => Body.Require<PlayerControllerBoss>();

    public void OnStream(RoomStream stream)
    {
        if (!IsShared)
            return;
        if (stream.IsWriting)
        {
            stream.Write(Owner.LocalPosition);
            stream.Write(character.FlipX);
            stream.Write(CurHp);
            if (!Multiplayer.IsMaster)
                return;
            stream.Write(MonsterNeedToKill);
            stream.Write(BossGenerator.bossGenerator.IfExists()?.entranceComplete ?? false);
            return;
        }
        realPosition = stream.Read<Vector3>();
        character.FlipX = stream.Read<bool>();
        Fighter.playerHp = stream.Read<float>();
        hasHeard = true;
        ComeBackRisen();
        if (!stream.HasMore || View.Controller != Multiplayer.Room?.Master)
            return;
        MonsterNeedToKill = value = stream.Read<int>();
        var entered = stream.Read<bool>();
        BossGenerator.bossGenerator.IfExists()?.HearEntrance(entered);
    }

    /// <summary>
    /// Kept: a member who rose is back on the others' field where it stands. Its dying put this copy away, and nothing
    /// that its owner sends brings it back, so it would fight on unseen and, counted as fallen, lose the raid for the
    /// others as soon as they fell (fault: a plainly wrong result).
    /// </summary>
    void ComeBackRisen()
    {
        if (Owner.Active || Fighter.playerHp <= 0)
            return;
        Owner.LocalPosition = realPosition;
        Owner.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        if (!BattleScene.IsRemote(Owner))
            return;
        foreach (var part in Body.Components)
            if (part is CapsuleCollider)
                part.Enabled = false;
    }

    // Kept: a copy stays where it came until its owner's first stream, as a stage's does (fault: a plainly wrong
    // result, see PhotonNetworkMovement_Forest).
    protected override void OnPhysicsStep()
    {
        if (!IsShared || IsMine || !hasHeard)
            return;
        Owner.LocalPosition = Maths.Lerp(Owner.LocalPosition, realPosition, Clock.Delta * FollowRate);
        if (Math.Abs(Owner.LocalPosition.X - realPosition.X) > FarAway)
            Owner.LocalPosition = realPosition;
    }
}
