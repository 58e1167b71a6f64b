namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The card of a fusion or an ascension: the piece before, and the product or the piece as it stayed.</summary>
public sealed class UpgradeSuccessFusionScreen : UpgradeSucessScreen
{
    public new const string Panel = ScreenNames.UPGRADE_SUCESS_FUSION_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject BuildFusion() => Build<UpgradeSuccessFusionScreen>("Fusion");

    /// <summary>The "after" side of a fusion that held: the product as previewed.</summary>
    public void InitializeFusionSlotSuccess(InventorySlot endProductSlot)
    {
        if (
            BlacksmithFusionScreen.Current is not { UpgradeSlotItem.Piece: { } main }
            || endProductSlot.Piece is not { } product
        )
            return;
        Show(main, product, product);
    }

    /// <summary>The "after" side of a fusion that did not hold: the piece as it was.</summary>
    public void InitializeFusionSlotFailed(UpgradeSlot endProductSlot)
    {
        if (
            BlacksmithFusionScreen.Current is not { UpgradeSlotItem.Piece: { } main }
            || endProductSlot.Piece is not { } piece
        )
            return;
        Show(main, piece, piece);
    }

    // The piece's own level, then the level it asks of its wearer, as on every other card.
    void Show(EquipmentItem main, EquipmentItem after, EquipmentItem levels)
    {
        var isWeapon = main is WeaponItem;
        Fill(
            after,
            after,
            $"{Localization.Get("Lvl.")} {levels.itemLevel}",
            $"{Localization.Get("ELv.")} {levels.requiredLevel}"
        );
        upgradeSlot.Show(main, isWeapon);
        endProductSlot.ShowCaption(isWeapon);
    }
}
