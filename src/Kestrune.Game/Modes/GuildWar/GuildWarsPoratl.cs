using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>A way through at one edge of a channel: the local player's own avatar, walking into it, goes to the next channel.</summary>
public sealed class GuildWarsPoratl : Component, IContactHandler
{
    /// <summary>At the left edge of the field.</summary>
    public bool m_bLeft;

    public void OnContactEnter(Collider other)
    {
        if (
            other.Tag != TagNames.PLAYER_STRING
            || other.Owner.Parent.IfExists()?.Get<PhotonNetworkMovement_Guild>() is not { } avatar
        )
            return;
        if (Multiplayer.IsConnected && !avatar.IsMine)
            return;
        if (TestStaticData.Beyond(channelToConnect, m_bLeft) is null)
            return;
        StopAllTasks();
        WarTravel.Cross(m_bLeft);
    }
}

/// <summary>Shows the portals of a channel that lead somewhere, each swirling.</summary>
public sealed class PortalManager : Component
{
    public const string Animation = "template";

    [Bound]
    public Rig m_LeftPortal,
        m_RightPortal;

    /// <summary>Plays a portal's swirl afresh, a frame after clearing it.</summary>
    public IEnumerator SkeletonAnimPlay(Rig obj, string Anim_Name)
    {
        obj.Clear();
        yield return null;
        obj.Play(Anim_Name, loop: true);
    }

    protected override void OnCreated()
    {
        m_LeftPortal.Clear();
        m_RightPortal.Clear();
    }

    protected override void OnFirstFrame()
    {
        Open(m_LeftPortal, TestStaticData.Beyond(channelToConnect, isLeft: true) is not null || IsElsewhere);
        Open(m_RightPortal, TestStaticData.Beyond(channelToConnect, isLeft: false) is not null || IsElsewhere);
    }

    /// <summary>A channel that is none of the war's shows both.</summary>
    static bool IsElsewhere => !RoomKinds.IsWarChannel(channelToConnect);

    void Open(Rig portal, bool isShown)
    {
        portal.Owner.SetActive(isShown);
        if (isShown)
            StartTask(SkeletonAnimPlay(portal, Animation));
    }
}
