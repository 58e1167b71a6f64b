namespace Kestrune.Game.Items.Market;

/// <summary>
/// Every listing has its slot, but only three pages of ten are active, so that a long list stays light. As the list
/// scrolls the window moves a page at a time, and the content shifts by what was hidden so that nothing jumps.
/// </summary>
partial class TradeScreen
{
    int ListingCount => Shown?.Count ?? 0;

    const float itemSize = RowPitch;

    void InitCurPageItem()
    {
        curPage = 1;
        for (var at = ActivePages * ItemPerPage; at < Math.Min(ListingCount, tradeSlots.Count); at++)
            tradeSlots[at].Owner.SetActive(false);
    }

    void ResetTradeSlotPos()
    {
        scrollRect.Stop();
        Layout.RebuildNow(scrollContent);
        scrollRect.ScrollToTop();
    }

    void OnScrolled(Vector2 _)
    {
        var page = (int)(scrollContent.Offset.Y / itemSize / ItemPerPage) - 1;
        if (page > 0)
            NextPage();
        else if (page < 0 && curPage > 1)
            PreviousPage();
    }

    void NextPage()
    {
        curPage++;
        var p = curPage;
        SetRange(ItemPerPage * p, Math.Min(ItemPerPage * (p + 1), ListingCount) - 1, true);
        var hidden = p == 2 ? 0 : SetRange(Math.Max(ItemPerPage * (p - 3), 0), ItemPerPage * (p - 2) - 1, false);
        Layout.RebuildNow(scrollContent);
        scrollContent.Offset -= new Vector2(0, itemSize * hidden);
    }

    void PreviousPage()
    {
        curPage--;
        var p = curPage;
        if (p == 1)
            return;
        SetRange(ItemPerPage * (p + 1), Math.Min(ItemPerPage * (p + 2), ListingCount) - 1, false);
        var shown = SetRange(Math.Max(ItemPerPage * (p - 2), 0), ItemPerPage * (p - 1) - 1, true);
        Layout.RebuildNow(scrollContent);
        scrollContent.Offset += new Vector2(0, itemSize * shown);
    }

    /// <returns>How many slots changed.</returns>
    int SetRange(int first, int last, bool isActive)
    {
        var changed = 0;
        for (var at = first; at <= last && at < tradeSlots.Count; at++)
        {
            if (tradeSlots[at].Owner.Active == isActive)
                continue;
            tradeSlots[at].Owner.SetActive(isActive);
            changed++;
        }
        return changed;
    }
}
