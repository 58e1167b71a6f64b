using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap.Departure;

/// <summary>The steps from a start to its stage: the stamina rule, the party's room, the payment and the story.</summary>
static class StageDeparture
{
    const string StardustOffer =
        "You do not have enough stamina. Do you wish to use {0} Stamina + {1} Stardustto continue?";

    /// <summary>"Mountain Path (2 - 3)": the area's shown name, then its number and the stage's.</summary>
    public static string StageTitle => Titled(mapName);

    static string Titled(string area) =>
        $"{area} ({StageRules.Area(StageAvailable)} - {StageAvailable % StageRules.StagesPerArea + 1})";

    /// <summary>False if the stamina suffices, so that nothing had to be offered.</summary>
    public static bool OfferMoreStamina()
    {
        var missing = PlayerRequiredStamina - PlayerStamina;
        if (!IsUpgradeEquipmentTutorialDone || missing <= 0)
            return false;
        if (PlayerStardust < missing)
            Dialogs.Ask("Insufficient Stamina.", "Do you wish to purchase more?").IfExists()?.IsOpenStamina = true;
        else if (Dialogs.Ask(Localization.Format(StardustOffer, PlayerStamina, missing)) is { } offer)
            offer.IsUseStardustWorldMapStart = offer.IsLeakStamina = true;
        return true;
    }

    /// <summary>False if the party's room has to be joined first. The connection then carries the departure on.</summary>
    public static bool CheckIfHasPartty()
    {
        if (!MapParty.HasMembers || !isCompanionEvolveTutorialDone)
        {
            if (Multiplayer.IsConnected)
                Multiplayer.Disconnect();
            return true;
        }
        currentRoom = $"{SceneRooms.PartyRoom}-{Titled(Localization.Get(mapName))}";
        if (!Multiplayer.IsConnected)
        {
            Screens.Show(LoadingWindowScreen.Panel3);
            PhotonNetworkingManager.Current.IfExists()?.Connect();
            return false;
        }
        if (Multiplayer.IsMaster)
            Multiplayer.Room?.Rename(currentRoom);
        Multiplayer.IsPaused = true;
        return true;
    }

    public static IEnumerator renew_CheckStamina(bool withStardust)
    {
        OnReplayButtonClick = false;
        var payment = ServerFunction.Forest.UseStamina(StageAvailable, withStardust);
        yield return payment;
        // Kept: a dropped payment has a twin in flight, which decides. Departing at once, the start would load the
        // stage before the server had answered, also when it then refuses (fault: a failure shown as success).
        if (payment.Outcome == RequestOutcome.Dropped)
            yield break;
        // Kept: any refusal stops the start. Going on after one the server did not take, the stage would be played
        // without the run the server needs to count its clear, and its rewards would be refused (fault: a failure
        // shown as success). The window's back, which waits out a start, works again.
        if (!payment.Succeeded)
        {
            ToForest = false;
            // A party's room is in the stage by now, and stays held until this player has left it.
            Multiplayer.IsPaused &= Party.HasMembers;
            yield break;
        }

        SoundManager.Instance.PlaySFX(AudioNames.START_BUTTON_SFX);
        GameInformation.ChangeToScene(EToScene.FOREST);
        var isStoryDue =
            StoryData.Contains() && !StoryData.Contains(PlayerSaveData.playerSaveData.isStoryPlaying ?? []);
        if (isStoryDue)
            yield return StoryGenerator.StoryStart();
        var opensWithStory = isStoryDue && StoryGenerator.IsStory;
        if (!opensWithStory)
            timerLoadingScreen_Tutorial.SetTutorialValue(GameInformation.EToScene.FOREST);
        SceneLoader.Load(opensWithStory ? Scenes.Story : Scenes.LoadingScreen);
        Pay(withStardust);
    }

    static void Pay(bool withStardust)
    {
        var stardust = withStardust ? Math.Max(PlayerRequiredStamina - PlayerStamina, 0) : 0;
        PlayerStardust -= stardust;
        PlayerStamina -= PlayerRequiredStamina - stardust;
        if (withStardust)
            InventoryDataHandler.Instance.FirstLoadMaterial = false;
    }
}
