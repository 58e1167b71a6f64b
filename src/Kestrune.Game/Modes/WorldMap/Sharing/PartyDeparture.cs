using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap.Sharing;

/// <summary>
/// One player's part in a party's start. Kept: the room is held from the first moment, the leader's from the end of his
/// count, not only once the payment is asked for. What the quickest member spawns in the stage would otherwise be built
/// in the map that the others are still leaving, and lost with it, so that they would meet him in the stage without
/// his hero (fault: a plainly wrong result).
/// </summary>
static class PartyDeparture
{
    /// <summary>A member who came late may still be waiting for the start window.</summary>
    public static IEnumerator FromMap(WorldMapStage map)
    {
        Multiplayer.IsPaused = true;
        while (map.IsOpeningStage)
            yield return null;
        yield return Run(() => WorldMapStartScreen.Get.IfExists()?.WorldMapStartFunction());
    }

    /// <summary>
    /// To be hosted by something that ends with the scene. Kept: a player who cannot pay goes back to town alone, out
    /// of the party. Left where the refusal leaves him, on the map with the room held still, he would stay a member
    /// of a party that has gone into its stage, whose calls no longer reach him and whose start he can no longer
    /// join (fault: a plainly wrong result).
    /// </summary>
    public static IEnumerator Run(Action start)
    {
        (Multiplayer.IsPaused, ToForest) = (true, false);
        start();
        while (ToForest || IsBeingAsked)
            yield return null;
        // The others have changed scene, and lost their copies of this player's object with it.
        MyPhotonView = Multiplayer.Spawn(WorldMapPhoton.Template, default).Require<NetworkView>();
        PartyListener.LeaveParty();
        OnReplayButtonClick = false;
        BattleExit.LeaveRoom();
        GameInformation.ChangeToScene(EToScene.LOBBY);
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    static bool IsBeingAsked =>
        Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel) || Screens.IsOpen(DynamicErrorScreen.Panel);
}
