namespace Kestrune.Game.Social.Trade;

/// <summary>What both halves of the live trade are: whose offer it is, its two pages of slots and its ready mark.</summary>
public abstract class TradeListScreen : ActiveScreen, ITradeList
{
    [Bound]
    protected Label headerLabel,
        tradeStatus;

    [Bound]
    protected Button companionsTab,
        itemsTab;

    [Bound]
    protected ListLayout headers;

    [Bound]
    protected TradeSlot[] tradeSlots,
        petTradeSlots;

    [Bound]
    protected SceneObject tradeStatusBack,
        itemsPanel,
        companionPanel,
        itemMarker,
        companionMarker;

    public TradeSlot[] TradeSlots => tradeSlots;
    public TradeSlot[] PetTradeSlots => petTradeSlots;
    public Label TradeStatus => tradeStatus;

    /// <summary>The goods on both pages.</summary>
    public int OfferedCount => tradeSlots.Count(slot => slot.IsFull) + petTradeSlots.Count(slot => slot.IsFull);

    public void ShowTradeReady(bool flag) => tradeStatusBack.SetActive(flag);

    public void CheckForItemMarker() => TradeWindow.Mark(itemMarker, tradeSlots);

    public void CheckForCompanionMarker() => TradeWindow.Mark(companionMarker, petTradeSlots);

    public virtual void OnItemsTabButtonClick() => Turn(toItems: true);

    public virtual void OnCompanionsTabButtonClick() => Turn(toItems: false);

    /// <summary>Shows one page; its tab and its header rest while it shows.</summary>
    protected void Turn(bool toItems)
    {
        foreach (
            var pair in (Button[][])
                [
                    [itemsTab, companionsTab],
                    TradeWindow.HeaderButtons(headers),
                ]
        )
            (pair[0].Interactable, pair[1].Interactable) = (!toItems, toItems);
        itemsPanel.SetActive(toItems);
        companionPanel.SetActive(!toItems);
    }

    public void Tap(TradeSlot slot)
    {
        if (Array.IndexOf(petTradeSlots, slot) >= 0)
            TapCompanion(slot);
        else
            TapItem(slot);
    }

    protected abstract void TapItem(TradeSlot slot);

    protected abstract void TapCompanion(TradeSlot slot);

    /// <summary>
    /// The slots, the page headers and the hidden tabs, bound for a screen whose names begin so; its item slots are
    /// named by <paramref name="itemSlots"/> and their place counted from 1.
    /// </summary>
    protected static ListLayout TopRow(
        TradeListScreen s,
        string prefix,
        string itemSlots,
        params ReadOnlySpan<SceneObject> hidden
    )
    {
        s.tradeSlots = TradeWindow.Slots(TradeWindow.ItemSlotCount, itemSlots);
        s.petTradeSlots = TradeWindow.Slots(TradeWindow.CompanionSlotCount, $"{prefix}CompanionSlot");
        s.headers = TradeWindow.Headers(
            prefix,
            s.OnItemsTabButtonClick,
            s.OnCompanionsTabButtonClick,
            out s.itemMarker,
            out s.companionMarker
        );
        s.itemsTab = Kit.Button("Items", s.OnItemsTabButtonClick);
        s.companionsTab = Kit.Button("Companions", s.OnCompanionsTabButtonClick);
        s.headerLabel = Kit.Label("", Style.Strong).Named($"{prefix}Header").Aligned(Anchor.Left).FillWidth();
        return Kit.Row([s.headerLabel, s.headers, s.itemsTab.Owner.Hidden(), s.companionsTab.Owner.Hidden(), .. hidden])
            .Spaced(8);
    }

    /// <summary>The two pages, with a column beside them.</summary>
    protected static ListLayout Body(TradeListScreen s, string prefix, params ReadOnlySpan<SceneObject> side) =>
        Kit.Row(
                TradeWindow.Pages(
                    s.itemsPanel = TradeWindow.Page($"{prefix}Items", s.tradeSlots).Owner,
                    s.companionPanel = TradeWindow.Page($"{prefix}Companions", s.petTradeSlots).Owner
                ),
                TradeWindow.Side(side)
            )
            .Spaced(8);

    protected static SceneObject Badge(TradeListScreen s) =>
        s.tradeStatusBack = TradeWindow.Badge(out s.tradeStatus).Owner;
}
