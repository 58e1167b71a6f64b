namespace Kestrune.Game.Companions;

/// <summary>What the global dialogs do to the companion screens.</summary>
static class CompanionPrompts
{
    public static bool IsDetailUncovered =>
        Screens.Find<CompanionDetailScreen>().Exists()
        && !Strengthening.Exists()
        && !Screens.Find<CompanionEvolveScreen>().Exists();

    static CompanionStrengthenScreen? Strengthening => Screens.Find<CompanionStrengthenScreen>();

    public static void ShowDetailModel(bool shown) =>
        Screens.Find<CompanionDetailScreen>()?.PetSpawner.SetActive(shown);

    public static bool RestoreEvolveMaterial()
    {
        if (Screens.Find<CompanionEvolveScreen>() is not { MaterialCompanion: { } material } screen)
            return false;
        screen.InitializePetMaterialSlotData(material);
        return true;
    }

    public static void FinishFullStrengthening()
    {
        if (Strengthening is not { maxUpgrade: true } screen)
            return;
        screen.hasError = false;
        screen.EndFunction();
    }

    /// <summary>
    /// A question turned down leaves the strengthening. Kept: not while a run plays. The server has done it, and only
    /// the run's own end writes what it did into the bag: left then, the strengthened companion kept its old level and
    /// the one fed to it stayed in the bag (fault: lost or corrupted data).
    /// </summary>
    public static void CancelStrengthening()
    {
        if (Strengthening is not { IsRunning: false } screen || Screens.IsOpen(ItemMallScreen.Panel))
            return;
        screen.hasError = false;
        screen.OnBackDelay();
    }

    public static void ResumeCollection()
    {
        if (
            Screens.Find<CollectionScreen>() is not { } collection
            || Screens.IsOpen(RequirementNavScreen.Panel)
            || Screens.IsOpen(CraftingScreen.Panel)
        )
            return;
        collection.EnableCompanion();
        collection.EnableBgAnimation();
        collection.EnableSelectionAnim();
    }

    public static void Craft() => Screens.Find<CraftingScreen>()?.Crafting();

    public static void UseEvolutionShield(DynamicYesNoConfirmationScreen dialog)
    {
        Screens.Find<CompanionEvolveScreen>()?.ShieldEvolutionRequirement();
        dialog.OnBack();
    }
}
