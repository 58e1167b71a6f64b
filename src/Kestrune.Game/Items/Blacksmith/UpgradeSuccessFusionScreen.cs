namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The card of a fusion or an ascension: the piece before, and the product or the piece as it stayed.</summary>
public sealed class UpgradeSuccessFusionScreen : UpgradeSucessScreen
{
    public new const string Panel = ScreenNames.UPGRADE_SUCESS_FUSION_SCREEN_STRING;

    /// <summary>Set by a layout whose effects keep their own order; ours leaves it off.</summary>
    public bool m_bSortingOrder;

    [Template(Panel, Bundle.Ui)]
    static SceneObject BuildFusion() => Build<UpgradeSuccessFusionScreen>("Fusion");

    // Its effects are raised every frame instead, wherever it stands.
    protected override bool RaisesSuccessInStage => false;

    protected override void OnUpdate()
    {
        if (m_bSortingOrder)
            return;
        finishUpgradeAnim.SortingOrder = failUpgradeAnim.SortingOrder = EffectOrder;
        successGlow.SortingOrder = successAnim.SortingOrder = EffectOrder;
    }

    /// <summary>The "after" side of a fusion that held: the product as previewed.</summary>
    public void InitializeFusionSlotSuccess(InventorySlot endProductSlot) => ShowAfter(endProductSlot, failed: false);

    /// <summary>The "after" side of a fusion that did not hold: the piece as it was.</summary>
    public void InitializeFusionSlotFailed(UpgradeSlot endProductSlot) => ShowAfter(endProductSlot, failed: true);

    void ShowAfter(InventorySlot outcome, bool failed)
    {
        if (BlacksmithFusionScreen.Current is not { UpgradeSlotItem.Piece: { } main } || outcome.Piece is not { } after)
            return;
        var isWeapon = main is WeaponItem;
        // Kept: the wear line is the outcome's own, where the main piece's would have a product made from the next
        // piece up ask the lower level of the piece it came from (fault: a plainly wrong result).
        Fill(
            failed && !isWeapon ? main : after,
            after,
            Line("Lvl.", after.itemLevel),
            Line("ELv.", after.requiredLevel)
        );
        upgradeSlot.Show(main, isWeapon, Line("Lvl.", main.itemLevel), Line("ELv.", main.requiredLevel));
        endProductSlot.ShowCaption(isWeapon);
    }
}
