namespace Kestrune.Game.Items.Grid;

/// <summary>The screens that the grid may stand beside. Each is none unless it is open.</summary>
public static class GridNeighbours
{
    public static BlacksmithUpgradeEquipmentScreen? Upgrade => Screens.Find<BlacksmithUpgradeEquipmentScreen>();
    public static BlacksmithAdvanceScreen? Advance => Screens.Find<BlacksmithAdvanceScreen>();

    /// <summary>Fusion or ascension.</summary>
    public static BlacksmithFusionScreen? Fusion => Screens.Find<BlacksmithFusionScreen>();
    public static AccessoryFabrication? Fabrication => Screens.Find<AccessoryFabrication>();
    public static TradeToScreen? Listing => Screens.Find<TradeToScreen>();
    public static MyPlayerTradeScreen? Trade => Screens.Find<MyPlayerTradeScreen>();

    /// <summary>The market's list or a face-to-face trade is open.</summary>
    public static bool IsDealing => Screens.IsOpen(TradeScreen.Panel) || Trade.Exists();

    public static bool IsTrading =>
        Screens.IsOpen(TradeScreen.Panel) || Trade.Exists() || Screens.IsOpen(OtherPlayerTradeReceiverScreen.Panel);
    public static bool IsProcessingMaterials => Screens.IsOpen(MaterialProcessing.Panel);
    public static bool IsCompanionShown => Screens.IsOpen(CompanionDetailScreen.Panel);

    public static bool IsCraftingAccessories =>
        AccessoryPrompts.IsWorkshopOpen
        || Fabrication.Exists()
        || IsProcessingMaterials
        || Screens.IsOpen(AccessoryUpgradeSuccess.Panel);

    /// <summary>A screen beneath the grid has brought the page's backdrop and title.</summary>
    public static bool HasOwnPage => Screens.IsOpen(BlacksmithScreen.Panel) || IsTrading || IsCompanionShown;

    public static void RaiseSmithScreen() =>
        (Advance.IfExists()?.Owner ?? Fusion.IfExists()?.Owner).IfExists()?.MoveToFront();

    /// <summary>Shows the hero's model again, unless the smith's screens have taken its place.</summary>
    public static void RestoreModel()
    {
        if (EquipmentScreen.Current is { } equipment && !UIScreenManager.Instance.activeScreens.Exists(IsSmithScreen))
            equipment.ShowPlayer();
    }

    static bool IsSmithScreen(ActiveScreen screen) => screen.GetType().Name.Contains("Blacksmith");
}
