namespace Kestrune.Game.Companions.Growth;

/// <summary>Asks whether a material that was improved itself may be used up. The material is placed already:
/// yes keeps it, no takes the last placed one out again.</summary>
public sealed class CompanionConfirmStrengthenScreen : ActiveScreen
{
    // The name table has no such screen, so its name is written here.
    public const string Panel = "CompanionConfirmStrengthenPanel";
    public const string StrengthenedCompanion = "Selected companion is strengthened. Do you still wish to proceed?";
    const float ClosingDelay = 0.003f;

    [Bound]
    Label message;

    /// <summary>Where the material is in its bag.</summary>
    public int SlotIndex { get; set; }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<CompanionConfirmStrengthenScreen>(
            "Notice",
            s =>
                [
                    s.message = Kit.Message().Named("ConfirmMessage"),
                    Kit.Row(
                        Kit.MainButton("Yes", s.OnYesButtonClick).Named("YesButton"),
                        Kit.Button("No", s.OnNoButtonClick).Named("NoButton").OnBackKey()
                    ),
                ]
        );

    public static void Ask(int slotIndex, string question)
    {
        if (Screens.Open<CompanionConfirmStrengthenScreen>(Panel) is not { } screen)
            return;
        screen.SlotIndex = slotIndex;
        screen.InitializeMessage(question);
    }

    public void InitializeMessage(string Message) => message.Text = Localization.Get(Message);

    void OnYesButtonClick()
    {
        PlayButtonSFX();
        Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)?.PageChecker();
        base.OnBack();
    }

    void OnNoButtonClick()
    {
        PlayButtonSFX();
        var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
        if (grid.Exists() && Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel) is { } screen)
            TakeOutLast(grid!, screen);
        // The smith's workshops take the material back on their own tasks, since this screen goes at once.
        else if (Screens.Find<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel) is { } advance)
            advance.StartTask(advance.TakeBackTwin());
        else if (Screens.Find<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel) is { } upgrade)
            upgrade.StartTask(upgrade.TakeOutLast(SlotIndex));
        StartTask(OnBackFunction());
    }

    void TakeOutLast(CompanionInventoryScreen grid, CompanionStrengthenScreen screen)
    {
        if (screen.FilledCount() is not (> 0 and var filled))
            return;
        if (grid.PetInventorySlotList.ElementAtOrDefault(SlotIndex % CompanionInventoryScreen.PageSize) is { } cell)
            cell.IsMaterial = false;
        screen.TakeOut(filled - 1);
        grid.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        grid.PageChecker();
    }

    IEnumerator OnBackFunction()
    {
        yield return Wait.Seconds(ClosingDelay);
        base.OnBack();
    }
}
