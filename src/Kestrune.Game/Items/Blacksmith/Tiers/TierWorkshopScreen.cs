namespace Kestrune.Game.Items.Blacksmith.Tiers;

/// <summary>
/// What the reforging and transcendence workshops share: the picker's taps while open, the choice of a weapon or an
/// armour piece, the hint bubble, the way back through the counter, and the bags reloaded after a run.
/// </summary>
public abstract class TierWorkshopScreen : ActiveScreen
{
    /// <summary>The first tier level: only such pieces are reforged and transcended.</summary>
    public const int TierLevel = OptionRules.FirstTierLevel;

    const float HintSeconds = 3;

    bool isHooked;

    /// <summary>A request runs: taps, a second start and the way back wait for it.</summary>
    protected bool isRunning;

    protected abstract SceneObject HintBubble { get; }
    protected abstract Label HintLabel { get; }

    /// <summary>Takes, drops (the same piece again) or refuses the piece with a message.</summary>
    protected abstract void Choose(EquipmentItem piece);

    /// <summary>The picker's cell: its weapon or armour piece; other kinds are ignored.</summary>
    public void SetUpgradeItem(InventorySlot cell)
    {
        if (cell.WeaponItemData is { } weapon)
            Choose(weapon);
        else if (cell.ArmorItemData is { } armor)
            Choose(armor);
    }

    public void SetUpgradeItem(EquipmentItem piece) => Choose(piece);

    public void SetUpgradeItem(WeaponItem weapon) => Choose(weapon);

    public void SetUpgradeItem(ArmorItem armor) => Choose(armor);

    /// <summary>The picker's taps come here until the screen goes.</summary>
    protected void HookPicker()
    {
        if (isHooked || InventorySystemScreen.Current is not { } grid)
            return;
        grid.SetInventorySlotClickEvent(SetUpgradeItem);
        isHooked = true;
    }

    void UnhookPicker()
    {
        if (!isHooked)
            return;
        isHooked = false;
        InventorySystemScreen.Current.IfExists()?.ClearInventorySlotClickEvent();
    }

    protected void ShowHintText(string key)
    {
        StopTask(nameof(HideHint));
        HintLabel.Text = Localization.Get(key);
        HintBubble.SetActive(true);
        StartTask(HideHint());
    }

    IEnumerator HideHint()
    {
        yield return Wait.Seconds(HintSeconds);
        HintBubble.SetActive(false);
    }

    /// <summary>The bags from the server after a run, then the picker's open tab drawn again.</summary>
    protected static IEnumerator ReloadBags(bool waitForTab)
    {
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadMaterial = false;
        yield return bags.LoadInventoryData();
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        if (waitForTab)
            yield return grid.RefillOpenTab();
        else
            grid.StartTask(grid.RefillOpenTab());
    }

    /// <summary>
    /// Writes what the server says of a worn piece into the worn places, and the stats anew. Kept: the run changes the
    /// bag's record, and only the bag is loaded again after it; the worn copy would keep its old attack or defence, and
    /// the hero fight with it, until the next start (fault: plainly wrong result).
    /// </summary>
    protected static void Rewear(EquipmentItem piece)
    {
        if (piece.itemStatus != ItemStatus.EQUIPPED)
            return;
        WornPieces.Replace(piece);
        new GameStatsInfo().UpdateStatsInfo();
    }

    public override void OnBack()
    {
        // Kept: the way back waits for a run. The bags are read again only at its end, so a back meanwhile would leave
        // the bag showing the essences or the stone that the server took (fault: a plainly wrong result).
        if (isRunning)
            return;
        UnhookPicker();
        PlayButtonSFX();
        try
        {
            if (Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel) is { } hub)
            {
                hub.m_pBlacksmithScreenManager.OnClickBackButton();
                return;
            }
            base.OnBack();
            EquipmentScreen.Current.IfExists()?.ShowPlayer();
        }
        catch (Exception failure)
        {
            Log.Error($"Leaving {ScreenName}: {failure}");
            base.OnBack();
        }
    }

    // However the screen goes, by its own back or closed from the counter, the picker gets its taps back.
    protected override void OnDisabled() => UnhookPicker();

    protected override void OnDestroy()
    {
        UnhookPicker();
        base.OnDestroy();
    }
}
