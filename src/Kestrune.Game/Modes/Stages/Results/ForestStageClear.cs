using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>
/// The ways out of a finished stage. Each sets its own targets, and the delayed change that they all end in aims at the
/// world map, where a start is paid for: the way to the village lands there too, and the map's own way leads on to town.
/// </summary>
public sealed class ForestStageClear : Component
{
    const float LeaveSeconds = 0.01f;

    bool isLeaving;

    /// <summary>
    /// Kept: once one way out is taken, another tap takes none; a second would count the stage on twice, aiming the
    /// map a stage past the next one, or send the player two ways at once (fault: a plainly wrong result).
    /// </summary>
    bool IsBusy => isLeaving || Screens.IsOpen(LoadingWindowScreen.Panel2);

    /// <summary>
    /// Aims the world map at the stage after this one. Kept: no further than the furthest stage that the server has
    /// opened, so at the same again after a clear it refused, and after the last stage. Counted on regardless, a
    /// refused clear would open the next stage on the map though the server will not start it (fault: a failure shown
    /// as success), and the last stage would aim the map at one there is not (fault: a plainly wrong result).
    /// </summary>
    /// <param name="opensIt">Also lets the map reach that far.</param>
    public static void Advance(bool opensIt)
    {
        if (LeaveChaosGate())
            return;
        StageAvailable = Math.Min(StageAvailable + 1, Math.Max(StageAvailable, ChangeStageAvail));
        if (opensIt)
            MaxStageAvailable = Math.Max(MaxStageAvailable, StageAvailable);
    }

    public void OnReplayAction()
    {
        if (IsBusy)
            return;
        ToForest = true;
        ReturnToLobby_Base.ResetChat();
        StartTask(LoadingScreenDelay());
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
    }

    public void OnClickReturnVillageAction()
    {
        if (IsBusy)
            return;
        (ToForest, ToWorldMap, ToLobby) = (false, false, true);
        StartTask(LoadingScreenDelay());
    }

    public void OnClickReturnWorldMapAction()
    {
        if (IsBusy)
            return;
        ToWorldMap = true;
        Advance(opensIt: true);
        StartTask(LoadingScreenDelay());
    }

    public void OnClickNextStageAction()
    {
        if (IsBusy)
            return;
        ReturnToLobby_Base.ResetChat();
        Advance(opensIt: false);
        (ToForest, BattleLoading) = (true, true);
        StartTask(LoadingScreenDelay());
    }

    public IEnumerator LoadingScreenDelay()
    {
        (isLeaving, Entry, EntryImpossible, WaitEntry) = (true, false, false, false);
        LeaveChaosGate();
        if (Multiplayer.Room is not null)
            Multiplayer.LeaveRoom();
        yield return Wait.Seconds(LeaveSeconds);
        GameInformation.ChangeToScene(EToScene.WORLDMAP);
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    // Kept: the gate's number is no place on the map, so a way out of the gate aims the map at the furthest stage
    // again; counted on from the gate's number, the map would open every stage, and left at it, the way home or the
    // replay would show an area that there is not, every stage of it shut (fault: a plainly wrong result).
    public static bool LeaveChaosGate()
    {
        if (StageAvailable != ForestGenerator.CHAOSGATE)
            return false;
        StageAvailable = MaxStageAvailable = ChangeStageAvail;
        return true;
    }
}
