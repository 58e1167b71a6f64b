namespace Kestrune.Game.Modes.WorldMap.Sharing;

/// <summary>Gives the player an object in the party's room, for the map's calls to travel by.</summary>
public sealed class PartyWorldMapPhotonViewCreate : Component, IOnJoinedRoom
{
    const float RetrySeconds = 0.1f;
    const float SettleSeconds = 0.3f;
    const float NoticeFontSize = 30;

    /// <summary>Where the player's object stands from the foot of the stages' holder: right of the chat's button.</summary>
    const float RightOfChat = 48,
        AboveFoot = 8;

    [Bound]
    public WorldMapStage worldMapStage;

    public void OnJoinedRoom()
    {
        Multiplayer.RemoveOwnBufferedCalls();
        Multiplayer.DespawnOwnObjects();
        StopAllTasks();
        // Kept: a player who finds the stage's room from the map, on the way there, makes no object of the map in it.
        // The stage's players would be handed a map's object, and the room's messages, let through once it stood, would
        // come to the map that is being left: what the others spawn in the stage would be built here and lost with
        // it, so that he would meet them there without their heroes (fault: a plainly wrong result).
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
        // Kept: the object stands at the foot of the map, not 250 below the middle of the stages' holder. There its
        // notice would lie over the lowest stages of the map, their names and the stars they were cleared with
        // (fault: a plainly wrong result).
        obj.LocalScale = Vector3.One;
        obj.Pinned(Anchor.Bottom, RightOfChat, AboveFoot);
        var text = obj.GetInChildren<Label>(includeInactive: true);
        if (text.Exists())
            FontChanger.ChangeFont(text.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
        yield return Wait.Seconds(SettleSeconds);
        if (text.Exists())
            text.FontSize = NoticeFontSize;
        // Kept, for the same fault: a start begun meanwhile holds the room's messages for the stage.
        if (!GameInformation.ToForest)
            Multiplayer.IsPaused = false;
        // Besides the one that the object sends when it starts: every map shows the leader.
        if (Party.IsLeader && view.Exists())
            WorldMapPhoton.SendLook(view);
    }
}
