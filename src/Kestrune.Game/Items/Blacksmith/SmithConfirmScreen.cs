using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// The one button under a result card that acknowledges the smith's work and applies it: the stat totals, the worn
/// piece and the avatar after a fusion, the workshop's places and requirement views, the bag's open tab, and then it
/// closes the card and itself. The advance and the fusion confirmations are twins: both carry both routines and pick
/// one by the workshop that is open; where they differ, <see cref="Twin"/> says how.
/// <para>
/// A fusion or ascension run opens the fusion twin once its card has played: <c>Screens.Open&lt;BlacksmithFusionConfirmScreen&gt;(
/// BlacksmithFusionConfirmScreen.Panel)</c>, then sets <see cref="IsFusionSuccess"/> to whether the piece was fused.
/// The tap does the rest, reading the fusion screen's main place, its result view (<c>InventorySlotItem</c>, the
/// product as previewed), the three token and shield flags and views, and calling its <c>ResetEndProduct</c>,
/// <c>ShowMessage</c>, <c>SetMaterial</c> and <c>ResetUpgradeSlots</c>.
/// </para>
/// </summary>
public abstract partial class SmithConfirmScreen : ActiveScreen
{
    /// <summary>Where the twins differ.</summary>
    /// <param name="SwapsOnlyFromBag">The advance swaps a worn piece's options only when it came from the bag.</param>
    /// <param name="CountsDownTokens">After a failed fusion, the fusion twin spends a token or the shield and keeps the rest.</param>
    /// <param name="KeepsFusingWhatMayFuse">The fusion twin refills the main place for the next fusion, or empties the
    /// screen after an ascension; the advance twin only starts the hint.</param>
    /// <param name="Card">The result card that closing takes with it.</param>
    /// <param name="CardShownBy">The cards whose showing has closing take <paramref name="Card"/>.</param>
    protected sealed record Twins(
        string Panel,
        bool SwapsOnlyFromBag,
        bool CountsDownTokens,
        bool KeepsFusingWhatMayFuse,
        string Card,
        string[] CardShownBy
    );

    const int AscensionFrom = 70;

    protected static readonly Twins AdvanceTwin = new(
        BlacksmithAdvanceConfirmScreen.Panel,
        SwapsOnlyFromBag: true,
        CountsDownTokens: false,
        KeepsFusingWhatMayFuse: false,
        UpgradeSucessScreen.Panel,
        [UpgradeSucessScreen.Panel]
    );

    protected static readonly Twins FusionTwin = new(
        BlacksmithFusionConfirmScreen.Panel,
        SwapsOnlyFromBag: false,
        CountsDownTokens: true,
        KeepsFusingWhatMayFuse: true,
        UpgradeSuccessFusionScreen.Panel,
        [UpgradeSuccessFusionScreen.Panel, UpgradeSucessScreen.Panel]
    );

    [Bound]
    public SceneObject confirmButton;

    bool isConfirming;

    protected abstract Twins Twin { get; }

    /// <summary>Whether the fusion or ascension held; set by the run that opened it, never on the advance twin.</summary>
    public bool IsFusionSuccess { get; set; }

    public void OnConfirmButtonClick()
    {
        PlayButtonSFX();
        if (isConfirming)
            return;
        if (GridNeighbours.Advance is { } advance)
            Run(ConfirmAdvance(advance));
        else if (GridNeighbours.Fusion is { } fusion)
            Run(ConfirmFusion(fusion));
    }

    // Kept: one tap, one routine. The screen stays up while the bag is drawn again, and a second tap meanwhile would
    // count a failed fusion down a second time: the token view would read one token fewer than the bag holds, or drop
    // a shield or a token selection still held (fault: a plainly wrong result).
    void Run(IEnumerator routine)
    {
        isConfirming = true;
        StartTask(routine);
    }

    public IEnumerator ConfirmAdvance(BlacksmithAdvanceScreen advance)
    {
        var store = InventoryDataHandler.Instance;
        advance.MaterialSlotItem.InitializeDefaultSlot(false);
        var stats = new GameStatsInfo();
        var main = advance.UpgradeSlotItem;
        if (main.Piece is { } piece)
        {
            var isWeapon = piece is WeaponItem;
            if (isWeapon)
                store.FirstLoadWeapon = false;
            else
                store.FirstLoadArmor = false;
            yield return RefillTab(isWeapon ? InventoryType.WEAPON : InventoryType.ARMOR);
            if (
                piece.itemStatus == ItemStatus.EQUIPPED
                && !(Twin.SwapsOnlyFromBag && main.SlotIndex == -1)
                && advance.InventorySlotItem.Piece is { } product
            )
                SwapOptions(stats, piece, product);
        }
        stats.UpdateStatsInfo(false);
        advance.EmptyMain();
        advance.ResetAdvancedItem();
        foreach (var shown in (SceneObject[])[advance.advancingAnimation.Owner, advance.slotAnimation.Owner])
            shown.SetActive(false);
        advance.advanceStatInfo.SetActive(false);
        advance.dimObject.SetActive(false);
        advance.ShowMessage();
        yield return RefillOpenTab(isFromAdvance: true);
        OnBack();
    }

    public IEnumerator ConfirmFusion(BlacksmithFusionScreen fusion)
    {
        var main = fusion.UpgradeSlotItem;
        var success = IsFusionSuccess;
        if (success && fusion.InventorySlotItem.Piece is { } product && main.Piece is { } before)
            Refit(fusion, main, before, product);
        if (!success && Twin.CountsDownTokens)
            CountDownTokens(fusion);
        else
            ResetTokens(fusion);
        yield return RefillOpenTab(isFromAdvance: false);
        if (!Twin.KeepsFusingWhatMayFuse)
            fusion.ShowMessage();
        else if (success && main.Piece is { itemLevel: >= AscensionFrom })
            fusion.ResetUpgradeSlots();
        else
        {
            fusion.ShowMessage();
            fusion.SetMaterial();
        }
        OnBack();
    }

    public override void OnBack()
    {
        if (Twin.CardShownBy.Any(Screens.IsOpen))
        {
            LobbyPrompts.ShowStaminaText(true);
            Screens.Close(Twin.Card);
        }
        Screens.Close(Twin.Panel);
    }

    // The main place takes the product; a worn product is worn at once, with its options in place of the old ones.
    static void Refit(BlacksmithFusionScreen fusion, UpgradeSlot main, EquipmentItem before, EquipmentItem product)
    {
        var store = InventoryDataHandler.Instance;
        main.InitializeDefaultSlot();
        if (product is WeaponItem)
            store.FirstLoadWeapon = false;
        else
            store.FirstLoadArmor = false;
        main.Hold(product, main.SlotIndex);
        if (main.Piece is not { itemStatus: ItemStatus.EQUIPPED } copy)
            return;
        WornPieces.Replace(copy);
        WornPieces.Dress(copy);
        var stats = new GameStatsInfo();
        SwapOptions(stats, before, copy);
        stats.UpdateStatsInfo(false);
    }

    static void SwapOptions(GameStatsInfo stats, EquipmentItem before, EquipmentItem after)
    {
        foreach (var bonus in before.bonuses)
            stats.ReductionBonuses(bonus.name, bonus.stat);
        foreach (var bonus in after.bonuses)
            stats.AdditionalBonuses(bonus.name, bonus.stat);
    }

    // A failed fusion spends the shield if one was in, else a token; what is left stays chosen for the next try.
    static void CountDownTokens(BlacksmithFusionScreen fusion)
    {
        var tokens = fusion.LevelUpTokenRequirement.Owner.Get<RequirementItemLoader>();
        var held = HeldOn(tokens);
        if (fusion.hasShield)
        {
            var shieldView = fusion.ShieldRequirement.Owner.Get<RequirementItemLoader>();
            var shields = HeldOn(shieldView) - 1;
            if (shields <= 0)
            {
                fusion.hasShield = false;
                fusion.ShieldRequirement.ResetShield();
                shieldView.IfExists()?.ResetShieldLoader();
            }
            else if (shieldView.Exists())
                shieldView.RequirementCapLabel.Text = string.Format("{0}/1", shields);
        }
        else
            held--;
        if (held > 0)
        {
            if (tokens.Exists())
                tokens.RequirementCapLabel.Text = string.Format("{0}/1", held);
            return;
        }
        ResetTokens(fusion);
    }

    static void ResetTokens(BlacksmithFusionScreen fusion)
    {
        (fusion.hasRankUpToken, fusion.hasLevelUpToken, fusion.hasShield) = (false, false, false);
        fusion.LevelUpTokenRequirement.ResetLevelUpToken();
        fusion.RankUpTokenRequirement.ResetRankUpToken();
        fusion.ShieldRequirement.ResetShield();
        fusion.LevelUpTokenRequirement.Owner.Get<RequirementItemLoader>().IfExists()?.ResetLevelUpTokenLoader();
        fusion.RankUpTokenRequirement.Owner.Get<RequirementItemLoader>().IfExists()?.ResetRankUpTokenLoader();
        fusion.ShieldRequirement.Owner.Get<RequirementItemLoader>().IfExists()?.ResetShieldLoader();
        fusion.ResetEndProduct();
    }

    // The number before the slash of a view's count.
    static int HeldOn(RequirementItemLoader? view) =>
        view.Exists() && int.TryParse(view.RequirementCapLabel.Text.Split('/')[0], out var held) ? held : 0;

    static IEnumerator RefillTab(InventoryType kind)
    {
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        yield return kind == InventoryType.WEAPON ? grid.InitializeWeaponTab() : grid.InitializeArmorTab();
    }

    // Materials first, loaded again after a fusion for the tokens and shields that were spent; else the tab of the piece.
    static IEnumerator RefillOpenTab(bool isFromAdvance)
    {
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        if (grid.OpenKind == InventoryType.MATERIAL)
        {
            if (!isFromAdvance)
                InventoryType.MATERIAL.MarkStale();
            yield return grid.InitializeMaterialsTab(!isFromAdvance, isFromAdvance);
        }
        else if (grid.OpenKind == InventoryType.ARMOR)
            yield return grid.InitializeArmorTab();
        else if (grid.OpenKind == InventoryType.WEAPON)
            yield return grid.InitializeWeaponTab();
    }
}

/// <summary>Acknowledges an advance or a limit break.</summary>
public sealed class BlacksmithAdvanceConfirmScreen : SmithConfirmScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ADVANCE_CONFIRM_SCREEN_STRING;

    protected override Twins Twin => AdvanceTwin;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Template() => Build<BlacksmithAdvanceConfirmScreen>().Owner;
}

/// <summary>Acknowledges a fusion or an ascension.</summary>
public sealed class BlacksmithFusionConfirmScreen : SmithConfirmScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_FUSION_CONFIRM_SCREEN_STRING;

    protected override Twins Twin => FusionTwin;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Template() => Build<BlacksmithFusionConfirmScreen>().Owner;
}
