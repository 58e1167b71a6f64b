using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby;

/// <summary>The town scene's driver.</summary>
public class LobbyGenerator : SingletonParent, IOnLeftRoom
{
    const int SoundPlayers = 15;
    const int StarredGrade = 5;
    const float OverlaySeconds = 0.5f;
    const float DualLoginSeconds = 3;

    static readonly Vector3 OutOfSight = new(500, 500, 0);

    /// <summary>Its first child carries the stamina text.</summary>
    [Bound]
    public SceneObject staminaCanvas;

    [Bound]
    public SceneObject tradeListener;

    /// <summary>The tap marker, made in the first frame and never moved in town.</summary>
    public TapIndicator? tapIndicator;

    /// <summary>The companions in town, in the order of their summoning.</summary>
    public readonly List<SceneObject> petLobbyEquipped = [];

    /// <summary>This visit is the first since signing in.</summary>
    public bool isFromCharSelToLobby;
    public bool isPlayerSkillDemoOpen;

    public string[] BundleVersion = [];

    float dualLoginTimer;

    public static LobbyGenerator? Instance => World.Find<LobbyGenerator>();
    public static bool isInstance => Instance.Exists();

    /// <summary>The real time at which the town was first entered after signing in.</summary>
    public static float StartTimeLobby { get; set; }

    /// <param name="index">Its place among those summoned. Only the first is seen by other players.</param>
    public void PetSummon(string petName, float movementSpeed, float movementSpeedTimescale, int petItemId, int index)
    {
        var template = petName + TownCompanions.Suffix;
        var pet =
            index == 0 && Multiplayer.IsConnected
                ? Multiplayer.Spawn(template, OutOfSight)
                : TemplateRegistry.Get(template).Instantiate(OutOfSight);
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        if (team.FirstOrDefault(slot => slot.PetItemData.petName == petName) is { } slot)
            if ((int)slot.PetItemData.petGrade >= StarredGrade)
                pet.Tag = "Pet";

        var follower = pet.Require<Pet_LobbyControlEvent>();
        pet.Name = follower.InitialName + pet.Name;
        (follower.PetItemID, follower.movementSpeed, follower.movementSpeedTimescale) = (
            petItemId,
            movementSpeed,
            movementSpeedTimescale
        );
        // Kept: a follower goes no further down the list than its end. A team with a gap in it, called into a town
        // without its followers, gives the member behind the gap a place past the end (fault: a crash).
        petLobbyEquipped.Insert(Math.Min(index, petLobbyEquipped.Count), pet);
        if (PlayerControllerLobby.Local is { } player)
            follower.AppearBeside(player);
    }

    /// <summary>Summons the team in place of whoever is in town, so that a rejoin does not double it.</summary>
    public void SummonTeam()
    {
        foreach (var pet in petLobbyEquipped)
            if (pet.Exists())
                Multiplayer.Despawn(pet);
        petLobbyEquipped.Clear();
        foreach (var slot in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
            if (slot is { PetEquipmentSlotStatus: PetEquipmentSlot.SlotStatus.EQUIPPED, PetItemData: var pet })
                PetSummon(
                    pet.petName,
                    pet.PetMovementSpeedLobby,
                    pet.PetMovementSpeedTimescaleLobby,
                    pet.itemID,
                    petLobbyEquipped.Count
                );
    }

    public IEnumerator LeaveParty()
    {
        PartyListener.LeaveParty();
        yield break;
    }

    /// <summary>Tells the server that the event message has been read.</summary>
    public void CallCloseMessage() =>
        StartTask(LegacyRequest.To(Script.Lobby.CloseMessage).OnReply(text => IsEventImageShow &= text != "0"));

    public void OnLeftRoom()
    {
        if (!Multiplayer.IsConnected || !Device.IsOnline || isCharSelect || isExitSelect || isLogout)
            return;
        if (SceneName == ArenaStaticData.Arena_Lobby_Scense)
        {
            Multiplayer.IsPaused = true;
            ChatUI.chatUi.IfExists()?.DisconnectFromChannel();
            SceneLoader.Load(ArenaStaticData.Arena_Lobby_Scense);
        }
        else if (SceneRooms.IsInHub || BattleScene.IsDailyDungeon)
        {
            Multiplayer.IsPaused = true;
            SceneLoader.Load(Scenes.LoadingScreen);
        }
    }

    protected override void OnCreated()
    {
        ImageBundleManager.Instance.Reset();
        MemoryPool_Sound.Instance.Create(SoundPlayers);
        SceneTexts.Letter(withMeshes: true);
        if (World.Find(timerLoadingScreen.ObjectName) is { } overlay)
            StartTask(FinishLoading(overlay));
        if (timerLoadingScreen.FromCharSelToLobby)
            StartTimeLobby = Clock.RealTime;
        else
            GameInformation.UpdateCharacter_Playtime(fromLobby: true);
        if (SceneName == Scenes.Lobby)
            Character_Location = "Lobby";
        LobbyManager.Instance.IfExists()?.IsOtherWindowOpen = false;
        (InBattleArea, dualLoginTimer) = (false, Clock.Time);
        SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY);
    }

    protected override void OnFirstFrame()
    {
        _ = TestConsoleField.Instance;
        Array.Clear(MaxCombo);
        (mapAsset, bossMapAsset) = ([], []);
        tapIndicator = TapIndicator.Make();
        TemplateRegistry.Find("StaminaTimerDisplay")?.Instantiate(staminaCanvas);
        NoteFirstVisit();
        ShowPartyView();
        new GameStatsInfo().UpdateStatsInfo(false);
        StartTask(ArenaHandler.GetArenaInfo());
        PlayerLocation.Instance.Init();
    }

    protected override void OnUpdate()
    {
        if (isDualLogin)
            RefuseSecondLogin();
        else if (Clock.Time - dualLoginTimer > DualLoginSeconds)
        {
            dualLoginTimer = Clock.Time;
            StartTask(AccountLogin.Instance.CheckDualLogin());
        }
        if (Keyboard.BackPressed && SceneLoader.ActiveName != Scenes.LoadingScreen)
            ToggleQuitQuestion();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        Out();
    }

    /// <summary>Lets the party go and reports the player offline.</summary>
    public void Out()
    {
        PartyListener.SayFarewell();
        StartTask(
            ServerFunction.Kind.Either(
                () => Request.Unread(Script.Reports.ReportOffline).With(Script.Common.Field.Character, CharacterPlayer),
                () => LegacyRequest.To(Script.Reports.LegacyReportOffline).Once()
            )
        );
        GameInformation.UpdateCharacter_Playtime(fromLobby: true);
    }

    static void RefuseSecondLogin()
    {
        LobbyPrompts.ShowHud(false);
        ChatUI.chatUi.IfExists()?.hideChatUI = true;
        isDuplicateAccount = true;
        Dialogs.Message("Duplicate login detected. \n Please restart again.");
    }

    static void ToggleQuitQuestion()
    {
        var isAsking = Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel);
        if (!isAsking || UIScreenManager.Instance.ScreenStacks.Count <= 2)
            ChatUI.chatUi.IfExists()?.hideChatUI = !isAsking;
        if (isAsking)
        {
            Screens.Close(DynamicYesNoConfirmationScreen.Panel);
            // Kept: the stamina countdown comes back with the question gone. The question hides it as it opens and
            // shows it again only by its own way back, which closing it here skips, so the countdown would stay away
            // for the rest of the visit (fault: a plainly wrong result).
            LobbyPrompts.ShowStaminaText(true);
        }
        else
            QuitQuestion.Ask();
    }

    IEnumerator FinishLoading(SceneObject overlay)
    {
        overlay.Get<timerLoadingScreen>().IfExists()?.ShowLoaded();
        yield return Wait.Seconds(OverlaySeconds);
        NoteFirstVisit();
        tradeListing = "";
        overlay.Destroy();
        ShowPartyView();
    }

    /// <summary>A party outlives the town it was made in: the HUD, once up, shows it again.</summary>
    static void ShowPartyView()
    {
        if (Party.HasMembers)
            PartyDisplays.RedrawTownHud();
    }

    void NoteFirstVisit()
    {
        if (!timerLoadingScreen.FromCharSelToLobby)
            return;
        (isFromCharSelToLobby, timerLoadingScreen.FromCharSelToLobby) = (true, false);
        if (PartyID != "")
            StartTask(LeaveParty());
    }

    [OnReset]
    static void Reset() => StartTimeLobby = 0;
}
