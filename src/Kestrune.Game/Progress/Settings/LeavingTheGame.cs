using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Settings;

/// <summary>The three ways to end play. Each tidies what must not outlive it, and tells the server before it goes.</summary>
public static class LeavingTheGame
{
    /// <summary>Holds the busy panel over all the reports, until the scene that it belongs to is left.</summary>
    static readonly object Departure = new();

    /// <summary>The way to the selection ends so long after the selection is asked for, whatever the game's pace.</summary>
    const float SelectionSettles = 0.5f;

    public static IEnumerator ToCharacterSelect()
    {
        LeaveTheParty();
        ToWorldMap = ToForest = false;
        ChannelNumber = 0;
        PutCharacterAway();
        setUp_CharacterSelect = true;
        // Each potion drunk has told its count already, so the leaving goes on without this answer.
        CoroutineHandler.RunCoroutine(ServerFunction.Save.SavePotion());
        isCharSelect = true;
        if (Multiplayer.IsConnected)
        {
            ChatUI.chatUi.IfExists()?.DisconnectFromChannel();
            hasConnectedToAChannel = false;
        }
        SelectionSnapshot.TakeFigures();
        SelectionSnapshot.TakeLook();
        return UpdatePlayerStatusOffline();
    }

    public static IEnumerator Exit()
    {
        isExitSelect = true;
        if (IsMining && ProductionManager.Instance.IfExists() is { } mine)
            mine.StartTask(mine.SavePotion());
        StopWork();
        Multiplayer.Disconnect();
        Skip.SaveAccountStat();
        return UpdatePlayerStatusOffline();
    }

    public static IEnumerator LogOut()
    {
        BuffManager.Instance.Clear(updateBuffTime: true);
        LeaveTheParty();
        SoundManager.Instance.StopBGM();
        GameServices.SignOut();
        alreadyLogin = false;
        Skip.SaveAccountStat();
        isLogout = true;
        // Kept: the town's walking bounds come back, as on the other ways out. The mine widens them and only its own
        // way back narrows them again, so the next town, after signing in again, would let the hero walk and the
        // camera follow far past its end (fault: a plainly wrong result).
        PlayerControllerLobby.RestoreBounds();
        ChattingManager.Get.IfExists()?.ViewRaycasterActive(false);
        Multiplayer.Disconnect();
        SettingsStore.Set(AccountLogin.LoginTypeKey, 0);
        return UpdatePlayerStatusOffline();
    }

    /// <summary>Reports the character offline, and goes on only if the server has heard.</summary>
    public static IEnumerator ReportOffline(Func<IEnumerator> then)
    {
        var isHeard = false;
        yield return ServerFunction.Reports.ReportOfflineHeard(heard => isHeard = heard);
        if (!isHeard)
        {
            NetworkChecker.Instance.ErrorOnServer();
            yield break;
        }
        yield return then();
    }

    static void LeaveTheParty()
    {
        if (PartyID != "")
            PartyListener.LeaveParty();
    }

    static bool IsMining => SceneName == Scenes.Mine && SceneLoader.ActiveName == Scenes.Mine;

    static void StopWork()
    {
        if (IsMining)
            MiningTools.PutAway();
        ProductionBase.g_bStopProceeding = true;
        PlayerControllerLobby.RestoreBounds();
    }

    static void PutCharacterAway()
    {
        StopWork();
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
        bags.FirstLoadItem = bags.FirstLoadMaterial = bags.FirstLoadAccessory = false;
        SkillsDataHandler.Instance.IsFirstLoadSkillsInventory = false;
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = PetInventoryDataHandler
            .Instance
            .IsFirstEquipLoadPetInventory = false;
        BuffManager.Instance.Clear(updateBuffTime: true);

        AttackMin -= (int)SkillAdditionalAttack;
        AttackMax -= (int)SkillAdditionalAttack;
        MaxHp -= SkillAdditionalHP;
        Defense -= (int)SkillAdditionalDefense;
        SkillAdditionalAttack = SkillAdditionalHPRegen = SkillAdditionalHP = SkillAdditionalDefense = 0;
        ChattingManager.Get.IfExists()?.ViewRaycasterActive(false);
    }

    static IEnumerator UpdatePlayerStatusOffline()
    {
        LeaveTheParty();
        BusyPanel.Hold(Departure);
        yield return ReportOffline(then: Depart);
    }

    static IEnumerator Depart()
    {
        CoroutineHandler.RunCoroutine(BuffServerFunction.UpdateBuffTime());
        GameInformation.UpdateCharacter_Playtime(fromLobby: true);
        yield return Character_Generator.Update_Plyer_Playtime(CharacterPlayer, Player_PlayTime);
        // Kept: the town's clock starts again once its time is reported. The town reckons its time once more as the
        // game closes after the exit, and keeps it to report at the next start, so the server would count the same
        // time twice (fault: corrupted data).
        LobbyGenerator.StartTimeLobby = Clock.RealTime;
        if (isExitSelect)
        {
            App.Quit();
            yield break;
        }

        var toSelection = isCharSelect;
        if (toSelection)
        {
            isCharSelect = false;
            ImageBundleManager.Instance.Reset();
            ChattingManager.Get.IfExists()?.ViewRaycasterActive(false);
        }
        Multiplayer.Disconnect();
        // Kept: the chat hub goes with the character. Kept, it stays signed in to the chat under the name it first
        // gave, so the next character, of this account or of the next to sign in, could send no line and receive no
        // whisper under its own, and would be shown the last one's lines (fault: a plainly wrong result).
        ChatUI.chatUi.IfExists()?.Owner.Destroy();
        if (!toSelection)
        {
            SceneLoader.Load(Scenes.TitleScreenVersion2);
            yield break;
        }
        Multiplayer.LoadScene(Scenes.CharacterSelect);
        yield return Wait.RealSeconds(SelectionSettles);
    }
}
