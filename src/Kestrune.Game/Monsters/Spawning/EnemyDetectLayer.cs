/*
 * Reacts to contacts with the detection colliders of the background: the collider's parent is the
 * segment, and FollowLayerManager rehangs the monster's root under it. Solo play, rooms and the
 * daily dungeon each take their own path.
 */
namespace Kestrune.Game.Monsters.Spawning;

/// <summary>Moves a monster to the background segment whose band it enters.</summary>
public sealed class EnemyDetectLayer : Component, IContactHandler
{
    const float WrapDistance = 124;
    const float WrapsBeyond = 15.5f;

    public void OnContactEnter(Collider other)
    {
        if (other.Tag != TagNames.DETECT_LAYER_STRING || other.Owner.Parent.IfExists() is not { } segment)
            return;
        if (BattleScene.IsDailyDungeon)
        {
            other.SetActive(false);
            return;
        }
        if (BattleScene.IsFollower || EnemySpawn.enemySpawn.IfExists()?.m_pEnemySpawn.IfExists() is not { } spawner)
            return;

        var root = BattleScene.RootOf(Owner);
        var wrap = other.Name switch
        {
            "LeftSide" => WrapDistance,
            "RightSide" => -WrapDistance,
            _ => 0,
        };
        if (Multiplayer.IsConnected)
        {
            // In a room the name decides the segment, so the 0 is not used.
            FollowLayerManager.Run(root, 0, Require<EnemyControlEvent>().LayerName = segment.Name);
            // X is read after the rehanging: at 20, a touch on RightSide gives -104.
            if (root.LocalPosition.X > WrapsBeyond)
                root.LocalPosition += Vector3.UnitX * wrap;
        }
        else if (wrap == 0)
            FollowLayerManager.Run(root, FollowLayerManager.Segments.IndexOf(segment), "");
    }
}
