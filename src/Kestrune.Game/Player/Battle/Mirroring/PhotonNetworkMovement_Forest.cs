using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Mirroring;

/// <summary>Streams the own avatar of a stage, and makes the copies of the other members' follow theirs.</summary>
public sealed class PhotonNetworkMovement_Forest : NetworkComponent, IStreamed
{
    public const int LooksRight = 1;
    public const int LooksLeft = 2;

    const int OwnOrderInParty = 4;
    const float DepthPerMember = 1.5f;
    const float BeatSeconds = 0.2f;
    const float StallSeconds = 1.5f;
    const float FarAway = 100;
    const float RaidFollowRate = 10;

    static readonly Vector2 FollowRate = new(10.5f, 19);

    public string playerName = "";

    /// <summary>Which way the owner's marker points.</summary>
    public int LookAt = LooksRight;

    Vector3 realPosition;
    string tempLayerName = "";
    bool isChangePosition,
        isDisconnect,
        firestLoad;

    // The owner's heartbeat as received and as last checked, and this client's time as it runs and at the last beat or check.
    float connectionCounter,
        tempConnectionCounter = -1,
        connectionTimer,
        tempConnectionTimer;

    static bool IsShared => Multiplayer.IsConnected && IsUpgradeEquipmentTutorialDone;
    static bool HasCompany => BattleScene.IsStage && partyMembersName.Count > 0;

    SceneObject Body => Owner[0];
    Rig character => Body.Require<Rig>();
    PhotonControl Fighter => Body.Require<PhotonControl>();

    public void TurnIcon() =>
        Body[0].LocalAngles = LookAt == LooksRight ? PhotonControl.IconFacingRight : PhotonControl.IconFacingLeft;

    public void OnStream(RoomStream stream)
    {
        if (!IsShared)
            return;
        if (stream.IsWriting)
            Write(stream);
        else
            Read(stream);
        if (stream.IsWriting ? Multiplayer.IsMaster : stream.HasMore && View.Controller == Multiplayer.Room?.Master)
            StageStream.Sync(stream);
    }

    protected override void OnFirstFrame()
    {
        if (BattleScene.IsRemote(Owner))
            BecomeCopy();
        else if (Multiplayer.IsConnected && PartyID != "")
            character.SortingOrder = OwnOrderInParty;
    }

    protected override void OnUpdate()
    {
        if (!Multiplayer.IsConnected)
            return;
        // Kept: in a party the own hero is raised to stand in front of the members' copies whenever he is not, not only
        // at the start. His own set-up, which runs after this start, puts him back at 0, and so does the end of each of
        // his skills; he would be drawn behind the copies that stand at 3 down, and a room joined after the first frame
        // would never raise him at all (fault: a plainly wrong result).
        if (
            IsMine
            && PartyID != ""
            && character.SortingOrder != OwnOrderInParty
            && PlayerControlEvent.playerBehaviourEvent != PlayerBehaviourEvent.Clear
        )
            character.SortingOrder = OwnOrderInParty;
        connectionTimer += Clock.Delta;
        if (connectionTimer > tempConnectionTimer + (IsMine ? BeatSeconds : StallSeconds))
        {
            tempConnectionTimer = connectionTimer;
            if (!IsMine)
                CheckHeartbeat();
        }
        if (IsMine && MonsterNeedToKill < 1)
            SetActive(false);
    }

    // Kept: a copy stays where it came until its owner's first stream. Led towards a place not yet heard, the field's
    // origin, it would dart there, or leap there from a hundred away, and back (fault: a plainly wrong result).
    protected override void OnPhysicsStep()
    {
        if (!IsShared || IsMine || !firestLoad)
            return;
        if (BattleScene.IsStage)
            FollowInStage();
        else
            Owner.LocalPosition = Maths.Lerp(Owner.LocalPosition, realPosition, Clock.Delta * RaidFollowRate);
        if (isDisconnect || Math.Abs(Owner.LocalPosition.X - realPosition.X) > FarAway)
            (Owner.LocalPosition, isDisconnect) = (realPosition, false);
    }

    void Write(RoomStream stream)
    {
        stream.Write(Owner.LocalPosition);
        stream.Write(character.FlipX);
        stream.Write(CurHp);
        if (BattleScene.IsStage)
            stream.Write(Fighter.LayerName);
        stream.Write(FinalUsername);
        stream.Write(tempConnectionTimer);
        stream.Write(HasCompany ? LookAt : 0);
    }

    void Read(RoomStream stream)
    {
        realPosition = stream.Read<Vector3>() with { Z = 0 };
        character.FlipX = stream.Read<bool>();
        Fighter.playerHp = stream.Read<float>();
        if (BattleScene.IsStage)
        {
            if (!firestLoad && Fighter.playerHp <= 0)
                character.Play(AnimationNames.BATTLE_DYING_STRING);
            tempLayerName = stream.Read<string>();
        }
        firestLoad = true;
        playerName = stream.Read<string>();
        connectionCounter = stream.Read<float>();
        if (stream.Read<int>() is var facing && HasCompany)
            LookAt = facing;
    }

    /// <summary>A copy takes no hits here and stands behind the own hero.</summary>
    void BecomeCopy()
    {
        foreach (var part in Body.Components)
            if (part is CapsuleCollider or PlayerControlEvent)
                part.Enabled = false;
        if (BattleScene.IsStage)
        {
            if (Get<CharacterMover>() is { } mover && Multiplayer.Room is { } room)
                mover.Center = mover.Center with { Z = (room.PlayerCount - 1) * DepthPerMember };
            // Until its owner tells where he stands, the copy hangs in the field's first stretch, at depth 0.
            FollowLayerManager.Run(Owner, 0, Fighter.LayerName = tempLayerName);
            Owner.LocalPosition = Owner.LocalPosition with { Z = 0 };
        }
        if (PartyID == "")
            return;
        character.SortingOrder = ForestGenerator.Layout;
        ForestGenerator.Layout = Math.Max(0, ForestGenerator.Layout - 1);
    }

    /// <summary>Monsters look for the tag, so they leave a stalled member alone.</summary>
    void CheckHeartbeat()
    {
        var isAlive = connectionCounter > tempConnectionCounter;
        isDisconnect |= isAlive && Body.Tag != TagNames.PLAYER_STRING;
        Body.Tag = isAlive ? TagNames.PLAYER_STRING : SceneObject.Untagged;
        tempConnectionCounter = Math.Max(tempConnectionCounter, connectionCounter);
    }

    void FollowInStage()
    {
        TurnIcon();
        if (Fighter.LayerName != tempLayerName)
        {
            FollowLayerManager.Run(Owner, 0, Fighter.LayerName = tempLayerName);
            isChangePosition = true;
        }
        if (isChangePosition && Camera.Main is { } camera && Math.Abs(camera.Position.X - Position.X) > FarAway)
            (Owner.LocalPosition, isChangePosition) = (realPosition, false);

        var (at, step) = (Owner.LocalPosition, FollowRate * Clock.Delta);
        Owner.LocalPosition = new Vector3(
            Maths.Lerp(at.X, realPosition.X, step.X),
            Maths.Lerp(at.Y, realPosition.Y, step.Y),
            0
        );
    }
}
