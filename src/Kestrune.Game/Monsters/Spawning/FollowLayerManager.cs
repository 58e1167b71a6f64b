namespace Kestrune.Game.Monsters.Spawning;

/// <summary>Hangs a fighter under the background segment that it stands in, on the layer that its name begins with.</summary>
public static class FollowLayerManager
{
    public const float CHAOSGATE_MONSTERSPAWN_POS = 92;
    public const float CHAOSGATE_MONSTERSPAWN_RANDOM = 5;
    public const float DAILYDUNGEON_MONSTERSPAWN_POS = 25;

    const float BehindHero = 0.12f;

    /// <summary>A segment's children, in order.</summary>
    public enum EFollowLayer
    {
        GD,
        MD,
        AR,
    }

    public static List<SceneObject> Segments => ScrollingScript.Instance.layer.FirstLayer;

    /// <summary>
    /// Makes room under every segment's layers for so many fighters, so that a crowd that walks from one segment to
    /// the next grows no lists of children.
    /// </summary>
    public static void MakeRoom(int fighters)
    {
        if (!ScrollingScript.isInstance)
            return;
        foreach (var segment in Segments)
            for (var layer = 0; layer <= (int)EFollowLayer.AR && layer < segment.Children.Count; layer++)
                segment[layer].MakeRoomForChildren(fighters);
    }

    /// <param name="pos">The segment's index. In a room its name decides, if one is given.</param>
    /// <param name="IsSpawn">Also puts the object where the mode's monsters appear.</param>
    public static void Run(SceneObject obj, int pos, string layerName, bool IsSpawn = false, int posToPlayer = 0)
    {
        var layer = obj.Name switch
        {
            ['M', 'd', ..] => EFollowLayer.MD,
            ['A', 'r', ..] => EFollowLayer.AR,
            _ => EFollowLayer.GD,
        };
        Hang(obj, pos, layerName, layer);
        if (!IsSpawn)
            return;
        var ground = obj.Parent.IfExists()?.Position.Y ?? BattleScene.GroundY;
        obj.Position = new Vector3(SelectMonsterPos(posToPlayer), ground, BattleScene.HeroRoot.Position.Z + BehindHero);
    }

    public static void SetPlayerLayer(SceneObject obj, int pos, string layerName) =>
        Hang(obj, pos, layerName, EFollowLayer.GD);

    static void Hang(SceneObject obj, int pos, string layerName, EFollowLayer layer)
    {
        if (Multiplayer.IsConnected && layerName != "")
            pos = IndexOf(layerName);
        if (pos >= 0 && pos < Segments.Count && (int)layer < Segments[pos].Children.Count)
            obj.SetParent(Segments[pos][(int)layer]);
    }

    // A loop rather than a search by a predicate, which would make a closure each time a fighter changes segment.
    static int IndexOf(string segmentName)
    {
        var segments = Segments;
        for (var i = 0; i < segments.Count; i++)
            if (segments[i].Name == segmentName)
                return i;
        return -1;
    }

    static float SelectMonsterPos(int posToPlayer) =>
        GameInformation.forestType switch
        {
            GameInformation.ForestType.FOREST => BattleScene.HeroRoot.Position.X + posToPlayer,
            GameInformation.ForestType.CHAOSGATE => CHAOSGATE_MONSTERSPAWN_POS
                + EnemySpawn_Base.GetMonsterSpwanRandomPos(CHAOSGATE_MONSTERSPAWN_RANDOM),
            GameInformation.ForestType.DAILYDUNGEON => DAILYDUNGEON_MONSTERSPAWN_POS,
            _ => 0,
        };
}
