using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The ways on from the drop screen. A party's master chooses for everyone; a member can only leave for town.</summary>
public static class DropExits
{
    const float LeaveSeconds = 0.1f;

    public static bool IsMaster => ePartyMaster == E_PARTYMASTER.E_MASTER;
    public static bool IsMember => ePartyMaster == E_PARTYMASTER.E_NORMAL;

    static ForestGenerator? Driver => GeneratorParent.forestGenerator;

    static bool CanTravel =>
        IsForestTutorialDones
        && !IsMember
        && EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus == EquipmentSlot.SlotStatus.EQUIPPED;

    extension(DropSystemScreen screen)
    {
        public void ChooseReplay()
        {
            if (!IsForestTutorialDones)
                return;
            ActiveScreen.PlayButtonSFX();
            if (IsMember)
                return;
            GameInformation.ChangeToScene(EToScene.FOREST);
            if (TellParty(nameof(ResultCalls.StageReStartRPC)))
                return;
            ForestGenerator.isStory = false;
            screen.StageRestart();
        }

        public void ChooseNextStage()
        {
            if (!AimAtWorldMap() || TellParty(nameof(ResultCalls.NextToStageRPC)))
                return;
            ForestGenerator.isStory = false;
            screen.NextToStage();
        }

        public void ChooseLobby()
        {
            ActiveScreen.PlayButtonSFX();
            if (!TellParty(nameof(ResultCalls.ReturnToLobbyRPC)))
                screen.ReturnToLobby();
        }

        /// <summary>Starts the same stage again, as the world map's window would.</summary>
        public void StageRestart()
        {
            GameInformation.OnReplayButtonClick = true;
            screen.Owner.GetOrAdd<WorldMapStartScreen>().WorldMapStartFunction();
        }

        public void NextToStage()
        {
            if (!screen.BeginLeaving())
                return;
            CloseChat();
            ForestStageClear.Advance(opensIt: true);
            (TempStageNumber, fromCollection) = (Math.Max(TempStageNumber, StageAvailable), true);
            if (Driver.IfExists()?.m_pForestStageClear is { } exit)
                exit.StartTask(exit.LoadingScreenDelay());
        }

        public void ReturnToLobby()
        {
            if (!screen.BeginLeaving())
                return;
            partyTransData = true;
            GameInformation.ChangeToScene(EToScene.LOBBY);
            new ReturnToLobbyHandler().Init(screen).Run();
            Driver.IfExists()?.ResetObject();
            screen.treasure.SetActive(false);
            screen.StartTask(LeaveForLobby());
        }
    }

    public static void ChooseWorldMap()
    {
        // Kept: the room keeps the stage's name. A party's room takes in every member its leader lists by its name, so
        // renamed to the map's, it would take in the first back at the map while a slower one is still at the chest:
        // his stage avatar and the battle's calls would come again over the map, and the map's calls reach him at the
        // chest (fault: a plainly wrong result).
        if (AimAtWorldMap() && !TellParty(nameof(ResultCalls.ReturnToWorldMapRPC), SceneRooms.PartyRoom))
            ReturnToWorldMap();
    }

    public static void ReturnToWorldMap()
    {
        CloseChat();
        Driver.IfExists()?.ResetObject();
        Driver.IfExists()?.OnClickReturnWorldMapAction();
    }

    /// <summary>True if the call went out. It then comes back to this client as it does to the others.</summary>
    static bool TellParty([CallName(typeof(ResultCalls))] string call, params object[] arguments)
    {
        if (!IsMaster || !Multiplayer.InRoom || !MyPhotonView.Exists())
            return false;
        MyPhotonView.Call(call, To.AllBuffered, arguments);
        return true;
    }

    static bool AimAtWorldMap()
    {
        if (!CanTravel)
            return false;
        ActiveScreen.PlayButtonSFX();
        GameInformation.ChangeToScene(EToScene.WORLDMAP);
        return true;
    }

    static void CloseChat() => ChatUI.chatUi.IfExists()?.OpenChatBox = false;

    static IEnumerator LeaveForLobby()
    {
        if (Multiplayer.InRoom)
            Multiplayer.LeaveRoom();
        yield return Wait.Seconds(LeaveSeconds);
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
