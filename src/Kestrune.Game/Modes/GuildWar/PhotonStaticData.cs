using static Kestrune.Game.Modes.GuildWar.TestStaticData;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// A channel's one shared object: whoever runs the room streams its side and two developers' counts, and the other
/// players write the counts to the log at each reading. Nothing in play reads them.
/// </summary>
public sealed class PhotonStaticData : NetworkComponent, IStreamed
{
    public const string Template = nameof(PhotonStaticData);

    /// <summary>The master of a channel that has none makes it, for the room.</summary>
    public static void Ensure()
    {
        if (Multiplayer.IsMaster && World.FindAll<PhotonStaticData>().Count == 0)
            Multiplayer.SpawnForRoom(Template, Vector3.Zero);
    }

    public void OnStream(RoomStream stream)
    {
        if (stream.IsWriting)
        {
            stream.Sync((int)m_eTeam);
            stream.Sync(CompanionCount);
            stream.Sync(DumyCount);
            return;
        }
        stream.Sync(0);
        var (companions, dummies) = (stream.Sync(0), stream.Sync(0));
        Log.Info($"{dummies} , {companions}");
    }

    [Template(Template, Bundle.AnimationTemplates), Networked]
    static SceneObject Build()
    {
        var root = new SceneObject(Template);
        root.Add<NetworkView>();
        return root.Add<PhotonStaticData>().Owner;
    }
}
