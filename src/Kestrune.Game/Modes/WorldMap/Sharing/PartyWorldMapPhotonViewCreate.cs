namespace Kestrune.Game.Modes.WorldMap.Sharing;

/// <summary>Gives the player an object in the party's room, for the map's calls to travel by.</summary>
public sealed class PartyWorldMapPhotonViewCreate : Component, IOnJoinedRoom
{
    const float RetrySeconds = 0.1f;
    const float SettleSeconds = 0.3f;

    [Bound]
    public WorldMapStage worldMapStage;

    public void OnJoinedRoom()
    {
        Multiplayer.RemoveOwnBufferedCalls();
        Multiplayer.DespawnOwnObjects();
        StopAllTasks();
        // A player who joins on the way to the stage keeps the room's messages for that scene.
        if (!GameInformation.ToForest)
            StartTask(CreatePhotonView());
    }

    IEnumerator CreatePhotonView()
    {
        while (!Screens.IsOpen(WorldMapHUDScreen.Panel))
            yield return Wait.Seconds(RetrySeconds);
        var obj = Multiplayer.Spawn(WorldMapPhoton.Template, Position);
        var view = GameInformation.MyPhotonView = obj.Require<NetworkView>();
        obj.SetParent(worldMapStage.Owner.Parent, keepWorldPlace: false);
        obj.Pinned(Anchor.Bottom, 0, 8);
        if (obj.GetInChildren<Label>() is { } text)
            FontChanger.ChangeFont(text.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
        yield return Wait.Seconds(SettleSeconds);
        if (!GameInformation.ToForest)
            Multiplayer.IsPaused = false;
        // Besides the one that the object sends when it starts: every map shows the leader.
        if (Party.IsLeader && view.Exists())
            WorldMapPhoton.SendLook(view);
    }
}
