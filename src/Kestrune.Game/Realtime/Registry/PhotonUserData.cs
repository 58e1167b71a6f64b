/*
 * Ties a player's object to its network id and hangs a hidden silhouette on it, which ShowBody
 * swaps with the rig.
 */
namespace Kestrune.Game.Realtime.Registry;

/// <summary>Another player's object, with the silhouette that can stand in for its body.</summary>
public sealed class PhotonUserData
{
    static readonly Vector3 SilhouettePosition = new(0, 2.94f, 0.6f);

    readonly SceneObject silhouette = new("silhouette") { LocalPosition = SilhouettePosition };

    public PhotonUserData(RoomPlayer player, int viewId, SceneObject item, bool isPlayer)
    {
        (m_PhotonPlayer, m_ViewID, m_GameObject, IsPlayer) = (player, viewId, item, isPlayer);
        Skeleton = item.Get<Rig>();
        silhouette.SetActive(false);
        item.With(silhouette);
        // Other objects get the silhouette's node but no picture.
        if (isPlayer)
            silhouette.Add(new SpriteRenderer { Sprite = Art.Sprite("silhouette") });
    }

    public RoomPlayer m_PhotonPlayer { get; }
    public int m_ViewID { get; }
    public SceneObject m_GameObject { get; }
    public Rig? Skeleton { get; }
    public bool IsPlayer { get; }

    public void ShowBody(bool shown)
    {
        // The object may be destroyed while its entry is still in the pool.
        if (!m_GameObject.Exists())
            return;
        Skeleton.IfExists()?.Enabled = shown;
        // ShowBody(false) turns the rig off for both kinds, but only a player gets a silhouette
        // instead.
        silhouette.SetActive(IsPlayer && !shown);
    }
}
