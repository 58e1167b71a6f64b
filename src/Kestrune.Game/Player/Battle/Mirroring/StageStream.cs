using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Mirroring;

/// <summary>The state of the battle and the mini-map's markers, which the master's avatar carries to the others.</summary>
static class StageStream
{
    public static void Sync(RoomStream stream)
    {
        stream.Sync(ref MonsterNeedToKill);
        if (World.Find<GeneratorParent>() is not { } driver)
            return;
        if (!BattleScene.IsStage)
        {
            stream.Sync(ref driver.entranceComplete);
            return;
        }
        if (EnemySpawn.enemySpawn.IfExists() is not { } spawner)
            return;

        stream.Sync(ref driver.totalMonsterSpawn);
        stream.Sync(ref PartyTotalPlayerAfterFinishStage);
        stream.Sync(ref driver.entranceComplete);
        stream.Sync(ref spawner.nMonsterWaveCount);
        stream.Sync(ref driver.m_wavePositionCount);
        if (stream.IsWriting)
            WriteMarkers(stream, MiniMap.Get.MiniMonster);
        else
            ReadMarkers(stream, MiniMap.Get.MiniMonster);
    }

    /// <summary>A marker that is gone, or free for the next monster, keeps its place in the list, as a position of zero.</summary>
    static void WriteMarkers(RoomStream stream, List<SceneObject> markers)
    {
        stream.Write(markers.Count);
        foreach (var marker in markers)
        {
            var shown = marker.Exists() && marker.Active;
            stream.Write(shown ? marker.Position : Vector3.Zero);
            stream.Write(shown ? marker.LocalAngles : Vector3.Zero);
        }
    }

    static void ReadMarkers(RoomStream stream, List<SceneObject> markers)
    {
        var count = stream.Read<int>();
        if (count > 0 && count < markers.Count)
            Log.Warn("packetError");
        else
            for (var i = 0; i < count; i++)
                RecvData(stream, markers, i);
    }

    static void RecvData(RoomStream stream, List<SceneObject> markers, int index)
    {
        var (position, angles) = (stream.Read<Vector3>(), stream.Read<Vector3>());
        if (index == markers.Count)
        {
            var place = new SceneObject("Monster");
            MiniMap.Get.AddMonset(place);
            place.Destroy();
        }
        if (markers[index].IfExists() is not { } marker)
            return;
        marker.SetActive(position != Vector3.Zero);
        (marker.Position, marker.LocalAngles) = (marker.Position with { X = position.X }, angles);
    }
}
