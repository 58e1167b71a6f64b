using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>
/// The ways out of a finished stage. All but the one to town end on the world map, where a start is paid for. Kept:
/// the town's way ends in town; sent to the world map as the others are, a tap on "Village" would leave the player on
/// the map (fault: a plainly wrong result).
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
    /// Aims the world map at the stage after this one. Kept: at the same again if that one is not open; counted on
    /// regardless, the last stage aims past the stages there are, and a clear the server refused opens the next
    /// stage on the map though the server will not start it (fault: a crash, and a failure shown as success).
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
        ReturnToLobby_Base.ResetChat();
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
        StartTask(LoadingScreenDelay());
    }

    public void OnClickReturnVillageAction()
    {
        if (!IsBusy)
            StartTask(LoadingScreenDelay(EToScene.LOBBY));
    }

    public void OnClickReturnWorldMapAction()
    {
        if (IsBusy)
            return;
        Advance(opensIt: true);
        StartTask(LoadingScreenDelay());
    }

    public void OnClickNextStageAction()
    {
        if (IsBusy)
            return;
        ReturnToLobby_Base.ResetChat();
        Advance(opensIt: false);
        BattleLoading = true;
        StartTask(LoadingScreenDelay());
    }

    public IEnumerator LoadingScreenDelay(EToScene target = EToScene.WORLDMAP)
    {
        (isLeaving, Entry, EntryImpossible, WaitEntry) = (true, false, false, false);
        LeaveChaosGate();
        if (Multiplayer.Room is not null)
            Multiplayer.LeaveRoom();
        yield return Wait.Seconds(LeaveSeconds);
        GameInformation.ChangeToScene(target);
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    // The gate's number is no place on the map: counting on from it would open every stage.
    public static bool LeaveChaosGate()
    {
        if (StageAvailable != ForestGenerator.CHAOSGATE)
            return false;
        StageAvailable = MaxStageAvailable = ChangeStageAvail;
        return true;
    }
}
