namespace Kestrune.Game.Items.Mall;

/// <summary>The figures of the screens beneath, which would show through the mall, and what it gives back on closing.</summary>
partial class ItemMallScreen
{
    /// <summary>In a stage the screens stand at 1 while the mall is open.</summary>
    const int OrderInBattle = 1;

    void HideFiguresBeneath()
    {
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        if (Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel) is { } strengthen)
        {
            strengthen.PetSpawner.SetActive(false);
            strengthen.Owner.SetActive(false);
        }
        if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } detail)
            detail.PetSpawner.SetActive(false);
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } team)
            team.ForceHideSelectedPet(false);
        if (Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel) is { } evolve)
            evolve.CloseCompanionAnimation();
        if (SceneLoader.ActiveName == Scenes.Forest && Owner.Parent.IfExists()?.Get<Canvas>() is { } screens)
            screens.SortingOrder = OrderInBattle;
    }

    void ShowFiguresBeneath()
    {
        if (
            Screens.IsOpen(EquipmentScreen.Panel)
            && !Screens.IsOpen(BlacksmithAdvanceScreen.Panel)
            && !Screens.IsOpen(BlacksmithUpgradeEquipmentScreen.Panel)
        )
            EquipmentScreen.Current.IfExists()?.ShowPlayer();
        Screens.Find<MailScreen>(MailScreen.Panel).IfExists()?.ShowMerchant();
        Screens.Find<AchievementsScreen>(AchievementsScreen.Panel).IfExists()?.ShowCaptain();
        ShowCompanionBeneath();
    }

    // Only the topmost companion screen gets its figure back; the strengthening screen, hidden whole, goes back too.
    static void ShowCompanionBeneath()
    {
        if (Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel) is { } strengthen)
        {
            strengthen.Owner.SetActive(true);
            strengthen.OnBackButtonClick();
            Screens
                .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
                .IfExists()
                ?.InitializePetInventory(false, false);
        }
        else if (Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel) is { } evolve)
            evolve.OpenCompanionAnimation();
        else if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } detail)
            detail.PetSpawner.SetActive(true);
        else if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } team)
            team.ForceShowSelectedPet();
    }

    /// <summary>In the screens' own order again, once the mall has gone.</summary>
    void RestoreBattleOrder()
    {
        if (SceneLoader.ActiveName == Scenes.Forest && Owner.Parent.IfExists()?.Get<Canvas>() is { } screens)
            screens.SortingOrder = ScreenPlacement.RootOrder;
    }

    /// <summary>The mall may have dressed the hero for the town; in the mine the tool goes back in hand.</summary>
    static void TakeUpMiningTool()
    {
        if (SceneLoader.ActiveName == Scenes.Mine)
            MiningTools.Equip();
    }
}
