using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Loading;

/// <summary>The only loader that leaves its target flag set: the town is where a player goes unless told otherwise.</summary>
public sealed class LoadingFirst_Lobby : LoadingFirst
{
    protected override string GameSceneName => Scenes.Lobby;

    protected override void Prepare()
    {
        ChattingManager.Get.IfExists()?.InitPosChatButton("");
        MacroString.status = CharStatus.LOBBY;
        Entry = EntryImpossible = WaitEntry = false;
        (CurMap, SceneName, forestType) = (timerLoadingScreen.Stage[0], GameSceneName, ForestType.NONE);
        ResetCaches();
    }

    /// <summary>A login's once-only load runs here, hosted on this loader, and the town waits for it.</summary>
    protected override IEnumerator CorLoadData()
    {
        if (g_eAccountLoading == EBitAccountLoading.LOAD)
        {
            g_eAccountLoading = EBitAccountLoading.COMPLETE;
            yield return StartTask(Driver.AccountCharacterStatus());
        }
        yield return LoadCompanionsIfStale();
    }
}

public sealed class LoadingFirst_WorldMap : LoadingFirst
{
    protected override string GameSceneName => Scenes.WorldMap;

    protected override void Prepare()
    {
        ChattingManager.Get.IfExists()?.InitPosChatButton(GameSceneName);
        CheckParty();
        (CurMap, SceneName, ToWorldMap) = ("", GameSceneName, false);
        ResetCaches();
        IsLobbyFirstTutorialDone = true;
    }

    protected override IEnumerator CorLoadData()
    {
        var bags = InventoryDataHandler.Instance;
        if (!bags.FirstLoadItem)
            yield return bags.LoadItemInventoryData();
        if (!bags.FirstLoadAccessory)
            yield return bags.LoadAccessoryData();
        yield return LoadCompanionsIfStale();
    }

    static void CheckParty()
    {
        if (Party.HasMembers)
            currentRoom = currentChannel + partyMasterName;
        else if (partyMyNumberCheck.Count > 0 && ePartyMaster != E_PARTYMASTER.E_NONE)
            (ePartyMaster, partyMasterName, partyMyNumberCheck, partyMasterID) = (E_PARTYMASTER.E_NONE, "", [], 0);
    }
}

public sealed class LoadingFirst_Production : LoadingFirst
{
    protected override string GameSceneName => Scenes.Mine;

    protected override void Prepare()
    {
        Announce(CharStatus.LOBBY);
        if (SwordAtlas?.Name is { } held && !held.Contains("scythe") && !held.Contains("pickaxe"))
            timerLoadingScreen.swordName = held;
        SwordAtlas = AssetBundleLoader.Instance.GetAssetBundleAtlasAsset(
            AssetBundleLoader.swordAtlasAssetBundleURL,
            GameInformation.swordAtlasAssetBundleVersion,
            ProductionManager.Jungle ? "swordsman_Atlas_scythe" : "swordsman_Atlas_pickaxe"
        );
        (ToProduction, CurMap) = (false, timerLoadingScreen.Stage[0]);
        ResetCaches();
    }

    protected override IEnumerator CorLoadData() => ServerFunction.Inventory.LoadItemInventoryData();
}

public sealed class LoadingFirst_ArenaLobby : LoadingFirst
{
    protected override string GameSceneName => ArenaStaticData.Arena_Lobby_Scense;

    protected override void Prepare()
    {
        Announce(CharStatus.LOBBY);
        ArenaStaticData.ToArenaLobby = false;
    }
}

/// <summary>Leads to the opening story, for a character whose data exists. No target flag chooses it.</summary>
public sealed class LoadingFirst_Intro : LoadingFirst
{
    bool isReady;

    protected override string GameSceneName => Scenes.Intro;

    protected override void Prepare() { }

    protected override IEnumerator CorLoadData()
    {
        var status = new CharacterStatus();
        yield return ServerFunction.LoginSteps.StatusBeforeIntro(status);
        isReady = status.Value == CharacterStatus.Ready;
        if (!isReady)
            yield break;
        Driver.ShowProgress(0.75f);
        Driver.ShowProgress(0.875f);
        Owner.SurviveSceneLoads();
        SceneName = GameSceneName;
        GameInformation.ChangeToScene(EToScene.INTRO);
    }

    // Kept against asking the status beside the wait for the runner and then loading whatever scene the status named:
    // a status other than ready, or one that comes after the runner is across, names none, and loading a scene of no
    // name fails (fault: a crash). The runner's wait follows the status, and only a character with its data loads.
    protected override void LoadTarget()
    {
        if (isReady)
            base.LoadTarget();
    }
}
