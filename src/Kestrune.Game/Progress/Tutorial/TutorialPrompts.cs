namespace Kestrune.Game.Progress.Tutorial;

/// <summary>What the question dialog and the back panel do for the tutorial.</summary>
static class TutorialPrompts
{
    const string Inventory = InventorySystemScreen.Panel;

    /// <summary>The screen that takes up the first lesson not yet finished; none when all are.</summary>
    public static string? NextGuide =>
        !GameInformation.IsUpgradeEquipmentTutorialDone ? HandTutorialScreen.Panel
        : !GameInformation.IsInventoryTutorialDone ? TutorialScreen.Panel
        : !GameInformation.isCompanionEvolveTutorialDone ? TutorialRewardScreen.Panel
        : !GameInformation.IsSkillTutorialDone ? TutorialScreen.Panel
        : null;

    /// <summary>The player chose to end the tutorial, in town or in its first battle.</summary>
    public static void SkipAll(DynamicYesNoConfirmationScreen dialog)
    {
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        CoroutineHandler.RunCoroutine(ServerFunction.ClearAllTutorial(code => ClearTutorial(dialog, code)));
    }

    /// <summary>Only a code of exactly 1 moves the player on; any answer takes the hand and the question away.</summary>
    static void ClearTutorial(DynamicYesNoConfirmationScreen dialog, string code)
    {
        dialog.Get<Canvas>()?.HasOwnOrder = false;
        HandTutorialScreen.Current.IfExists()?.Quit();
        BusyPanel.Close();
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        if (code != "1")
            return;
        if (LobbyHUDScreen.Current.Exists())
        {
            GuideLayers.Reset();
            // The pages that the lessons opened close with the question's own way back.
            dialog.OnBack();
            ChannelMoves.ChangeChannel(GameInformation.ChannelNumber = 1);
        }
        else if (GeneratorParent.forestGenerator.IfExists() is { } driver && Screens.IsOpen(ForestHUDScreen.Panel))
        {
            LeaveBattle(driver);
            GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
            SceneLoader.Load(Scenes.LoadingScreen);
        }
    }

    /// <summary>The battle runs again for the way out, its controls left hidden, and the run's gold is given up.</summary>
    static void LeaveBattle(GeneratorParent driver)
    {
        driver.IsPause = false;
        driver.ResetObject();
        Clock.TimeScale = 1;
        GameInformation.ToLobby = true;
        driver.ForfeitGold();
    }

    /// <summary>
    /// As the player's quit, on this client alone: nothing is stored and the channel stays. In town the question's own
    /// way back closes the pages that the lessons opened.
    /// </summary>
    public static IEnumerator ClearWithoutServer(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.Get<Canvas>()?.HasOwnOrder = false;
        yield return null;
        HandTutorialScreen.Current.IfExists()?.Quit();
        BusyPanel.Close();
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        if (LobbyHUDScreen.Current.Exists())
        {
            GuideLayers.Reset();
            dialog.OnBack();
        }
        else if (GeneratorParent.forestGenerator.IfExists() is { } driver && Screens.IsOpen(ForestHUDScreen.Panel))
        {
            LeaveBattle(driver);
            SceneLoader.Load(Scenes.LoadingScreen);
        }
    }

    /// <summary>The player chose not to skip.</summary>
    public static void CarryOn(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.Get<Canvas>()?.HasOwnOrder = false;
        dialog.Close();
        if (!LobbyHUDScreen.Current.Exists() && Screens.IsOpen(ForestHUDScreen.Panel))
            StagePrompts.ResumeFromPause();
    }

    public static void CloseGuidedScreens()
    {
        if (Screens.IsOpen(Inventory) && Screens.IsOpen(EquipmentScreen.Panel))
            Screens.Close(Inventory, EquipmentScreen.Panel, BackScreen.Panel, ItemDetailWindowScreen.Panel);
        if (Screens.IsOpen(BlacksmithScreen.Panel) && Screens.IsOpen(Inventory))
            Screens.Close(BlacksmithScreen.Panel, Inventory, BlacksmithUpgradeEquipmentScreen.Panel, BackScreen.Panel);
        if (Screens.IsOpen(CompanionInventoryScreen.Panel))
            Screens.Close(
                CompanionInventoryScreen.Panel,
                CompanionPVEEquipScreen.Panel,
                CompanionDetailScreen.Panel,
                BackScreen.Panel
            );
        if (Screens.IsOpen(SkillsScreen.Panel))
            Screens.Close(SkillsScreen.Panel, BackScreen.Panel);
        LobbyPrompts.ShowHud(true);
    }

    /// <param name="pointAtPortal">The hand also lifts the hero and the portal out of the shade, and an arrow shows the way.</param>
    public static void ResumeGuidance(bool pointAtPortal)
    {
        if (NextGuide is not { } guide)
            return;
        Screens.Show(guide);
        if (!pointAtPortal || Screens.Find<HandTutorialScreen>(guide) is not { } hand)
            return;
        hand.ChangePlayerLobbyOrderLayer();
        hand.ChangePortalLobbyOrderLayer();
        TemplateRegistry
            .Find("Prefab/UI/ArrowTutorialPanel")
            ?.Instantiate(LobbyGenerator.Instance.IfExists()?.Owner.Parent);
    }
}
