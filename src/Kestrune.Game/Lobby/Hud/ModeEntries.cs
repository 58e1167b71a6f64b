using static Kestrune.Game.Lobby.Hud.HudSteps;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>The ways from the town's menu into the game's modes.</summary>
public static class ModeEntries
{
    public const string ComingSoon = "Coming Soon!";

    static bool IsUnarmed =>
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus == EquipmentSlot.SlotStatus.EMPTY;

    public static void WorldMap()
    {
        GameInformation.ChangeToScene(GameInformation.EToScene.WORLDMAP);
        PlayLastingTap();
        if (IsUnarmed)
        {
            Dialogs.Message("You can't go to the world map with no weapon equipped!");
            return;
        }
        // A guided player's portal has a way of its own: a free one, on no object, takes the trip instead.
        if (World.Find(GuideLayers.Portal)?.Get<Portal_Normal>() is not { } portal)
        {
            Log.Info("portal is null");
            portal = new Portal_Normal();
        }
        Portal_Normal.playerView = GameInformation.MyPhotonView;
        if (GameInformation.MyPhotonView.Exists())
            portal.PartyCheckAndGoToWorld(Multiplayer.Nickname);
    }

    public static void Production()
    {
        GameInformation.ChangeToScene(GameInformation.EToScene.PRODUCTION);
        ActiveScreen.PlayButtonSFX();
        OpenPortalWindow.OpenProductionPortal(PlayerControllerLobby.Local.IfExists()?.Owner);
    }

    public static void Arena(LobbyHUDScreen hud)
    {
        PlayLastingTap();
        if (GameClient.AllModes)
            hud.StartTask(CheckStamina(LockedMode.Arena, EnterArena));
        else
            Dialogs.Message(ComingSoon);
    }

    public static void ChaosGate(LobbyHUDScreen hud)
    {
        if (!GameClient.AllModes)
            Dialogs.Message(ComingSoon);
        if (!GameInformation.TutorialDone())
            return;
        ActiveScreen.PlayButtonSFX();
        OpenChaosGate(hud);
    }

    /// <summary>The unlock check, then the start screen with the week's ranking, on a task of the given host.</summary>
    public static void OpenChaosGate(Component host) =>
        host.StartTask(CheckStamina(LockedMode.ChaosGate, () => EnterChaosGate(host)));

    public static void ShowBossRaid() =>
        UIScreenManager.Instance.Show(
            BossRaidInfoScreen.Panel,
            BundleAddresses.Of(Bundle.BossRaid),
            GameInformation.bossBundleVersion
        );

    /// <summary>Asks whether a mode is unlocked, and names the stage that unlocks it if not.</summary>
    public static IEnumerator CheckStamina(LockedMode mode, Action enter) =>
        ServerFunction.Kind.CurrentOnly(() => CheckUnlock(mode, enter));

    static IEnumerator CheckUnlock(LockedMode mode, Action enter)
    {
        GameInformation.OnReplayButtonClick = false;
        var check = Request.To(Script.Lobby.CheckUnlock).With(Script.Lobby.Field.Mode, (int)mode);
        yield return check;
        if (!check.Succeeded)
            yield break;

        if (mode == LockedMode.ChaosGate)
            (GameInformation.ChaosCount, GameInformation.ChaosStartDia) = (
                check.Reply[Script.Lobby.Reply.ChaosCount].Int,
                check.Reply[Script.Lobby.Reply.ChaosGems].Int
            );
        if (check.Reply[Script.Lobby.Reply.IsOpen].Int > 0)
            enter();
        else
            Dialogs.Message(
                Localization.Format("cant_enter_not_enough_entry_condition_text", ModeLocks.StageName(mode))
            );
    }

    static void PlayLastingTap() => SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);

    static void EnterArena()
    {
        if (IsUnarmed)
        {
            Dialogs.Message("You can't go to the arena with no weapon equipped!");
            return;
        }
        GameInformation.ToLobby = false;
        GameInformation.SceneName = Scenes.ArenaLobby;
        ChattingManager.Get.IfExists()?.SetActive(false);
        if (GameInformation.PartyID != "")
            PartyListener.LeaveParty();
        Multiplayer.LeaveRoom();
    }

    /// <summary>
    /// The start screen needs the week's ranking. With every mode open the entry loads it; else the entry waits on a
    /// flag that only a battle's own result sets, and so stays closed.
    /// </summary>
    static void EnterChaosGate(Component host)
    {
        if (GameClient.AllModes || ChaosGateData.Instance.IsDownloadRank)
            host.StartTask(ChaosGateLoad());
    }

    static IEnumerator ChaosGateLoad()
    {
        var gate = ChaosGateData.Instance;
        if (GameClient.AllModes)
        {
            yield return gate.Cor_LoadChaosGateMyRanking();
            yield return gate.Cor_LoadChaosGateTotalRanking();
            if (!gate.HasRankings)
                yield break;
        }
        GameInformation.StageAvailable = GameManager.CHAOSGATE;
        BusyPanel.Open();
        if (!InventoryDataHandler.Instance.FirstLoadItem)
            yield return ServerFunction.Inventory.LoadItemInventoryData();
        if (!InventoryDataHandler.Instance.FirstLoadAccessory)
            yield return ServerFunction.Inventory.LoadAccessoryData();
        if (!PetInventoryDataHandler.Instance.IsFirstLoadPetInventory)
            yield return PetInventoryDataHandler.Instance.LoadCompanionInventoryData();
        BusyPanel.Close();
        Screens.Show(ChaosGateStartScreen.Panel);
    }
}
