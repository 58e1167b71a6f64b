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
        driver.HearEntrance(stream.Sync(driver.entranceComplete));
        stream.Sync(ref spawner.nMonsterWaveCount);
        stream.Sync(ref driver.m_wavePositionCount);
        if (stream.IsWriting)
            WriteMarkers(stream, MiniMap.Get.MiniMonster);
        else
            ReadMarkers(stream, MiniMap.Get.MiniMonster);
    }

    /// <summary>A marker that is gone keeps its place in the list, as a zero place and no turn.</summary>
    static void WriteMarkers(RoomStream stream, List<SceneObject> markers)
    {
        stream.Write(markers.Count);
        foreach (var marker in markers)
        {
            var (place, turn) = Report(marker);
            stream.Write(place);
            stream.Write(turn);
        }
    }

    static void ReadMarkers(RoomStream stream, List<SceneObject> markers)
    {
        var (count, known) = (stream.Read<int>(), markers.Count);
        if (!IsReadable(count, known))
            return;
        for (var i = 0; i < known; i++)
            RecvData(stream, markers, i, add: false);
        for (var i = markers.Count; i < count; i++)
            RecvData(stream, markers, i, add: true);
    }

    /// <summary>Whether a report of <paramref name="count"/> markers is read over the <paramref name="known"/> ones;
    /// fewer than are known is an error, and the markers stay as they are.</summary>
    internal static bool IsReadable(int count, int known)
    {
        if (count == 0)
            return false;
        if (count < known)
        {
            Log.Error(PacketError);
            return false;
        }
        return true;
    }

    internal const string PacketError = "packetError";

    static void RecvData(RoomStream stream, List<SceneObject> markers, int index, bool add)
    {
        try
        {
            Take(markers, index, add, stream.Read<Vector3>(), stream.Read<Quaternion>());
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error(PacketError);
        }
    }

    /// <summary>What the master reports of one marker: its place at the reported depth and its turn.</summary>
    public static (Vector3 Place, Quaternion Turn) Report(SceneObject marker) =>
        marker.Exists()
            ? (marker.Position with { Z = MiniMap.ReportedDepth }, Maths.Turn(marker.LocalAngles))
            : (Vector3.Zero, Quaternion.Identity);

    /// <summary>Takes up the master's report of the marker at <paramref name="index"/>, adding one if asked to.</summary>
    public static void Take(List<SceneObject> markers, int index, bool add, Vector3 place, Quaternion turn)
    {
        var isGone = place == Vector3.Zero && turn == Quaternion.Identity;
        if (add)
        {
            var reported = new SceneObject("Monster") { Position = place, LocalAngles = Maths.AnglesOf(turn) };
            MiniMap.Get.AddMonset(reported);
            reported.Destroy();
            if (isGone)
                markers[index].SetActive(false);
            return;
        }
        if (index >= markers.Count)
            return;
        if (isGone)
        {
            markers[index].IfExists()?.SetActive(false);
            return;
        }
        if (!markers[index].Exists())
        {
            markers.RemoveAt(index);
            if (index >= markers.Count)
                return;
        }
        var marker = markers[index];
        marker.Position = place;
        marker.LocalPosition = marker.LocalPosition with { Y = MiniMap.MarkerLine, Z = MiniMap.ReportedDepth };
        marker.LocalAngles = Maths.AnglesOf(turn);
    }
}
