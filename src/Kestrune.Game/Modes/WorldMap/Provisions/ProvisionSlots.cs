namespace Kestrune.Game.Modes.WorldMap.Provisions;

/// <summary>A window from which a battle is started, and beside which the side window opens.</summary>
public interface IStartWindow
{
    ProvisionSlots Provisions { get; }

    /// <summary>Saves the team. The server's yes closes the side window.</summary>
    void UpdateCompanionStatus();

    /// <summary>1 when stardust makes up for missing stamina, else 0.</summary>
    int stamina { get; set; }

    /// <summary>Saves the team and pays for the start.</summary>
    void StartChecking();

    /// <summary>Starts unless the connection has been given up or stamina had to be offered.</summary>
    static void Depart(IStartWindow window)
    {
        if (DatabaseChecker.Instance.HasGivenUp || StageDeparture.OfferMoreStamina())
            return;
        window.stamina = 0;
        window.StartChecking();
    }

    static IStartWindow? Open =>
        Screens.Find(WorldMapStartScreen.Panel) as IStartWindow
        ?? Screens.Find(ChaosGateStartScreen.Panel) as IStartWindow;
}

/// <summary>The companions and potions that the player takes along. A tap on one opens the side window.</summary>
public sealed class ProvisionSlots : Component
{
    [Bound]
    public WorldMapPetEquipmentSlot[] companions;

    [Bound]
    public WorldMapPotionSlot[] potions;

    [Bound]
    public SceneObject CompanionContainer,
        PotionContainer;

    public static ProvisionSlots Build(SceneObject besidePotions) =>
        Kit.Part<ProvisionSlots>(s =>
        {
            s.companions = Kit.Many(PetTeam.Size, index => WorldMapPetEquipmentSlot.Build(index, s.OnShowCompanion));
            s.potions =
            [
                WorldMapPotionSlot.Build(Icons.PotionHealth, s.OnShowPotion).Named("HpPotionSlot"),
                WorldMapPotionSlot.Build(Icons.PotionMana, s.OnShowPotion).Named("MpPotionSlot"),
            ];
            return Kit.Column(
                    Kit.Heading("Allies"),
                    s.CompanionContainer = Kit.Row([.. s.companions]),
                    Kit.Heading("Potions"),
                    Kit.Row(s.PotionContainer = Kit.Row([.. s.potions]), besidePotions)
                )
                .Spaced(12);
        });

    public void Redraw()
    {
        foreach (var slot in companions)
            slot.Draw();
        potions[0].Draw(EquipmentDataHandlerVer2.Instance.PotionSlotOne);
        potions[1].Draw(EquipmentDataHandlerVer2.Instance.PotionSlotTwo);
    }

    public void OnShowCompanion() => OpenSideWindow()?.ShowCompanions();

    public void OnShowPotion()
    {
        OpenSideWindow()?.ShowPotions();
        if (GameInformation.IsUpgradeEquipmentTutorialDone)
            return;
        Screens.Close(HandTutorialScreen.Panel);
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)?.WorldMapPosionTutorial();
    }

    static WorldMapInventoryScreen? OpenSideWindow()
    {
        ActiveScreen.PlayButtonSFX();
        return Screens.Open<WorldMapInventoryScreen>(WorldMapInventoryScreen.Panel);
    }
}
