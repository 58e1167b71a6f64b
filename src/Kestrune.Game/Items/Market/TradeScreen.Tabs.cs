/*
 * Switches between the market's tabs and draws the chosen tab's listings into the row slots. A tab
 * press releases the old button, sets nowTradeViewType, presses the new button, clears the slots
 * and calls Redraw, which reads the record that Shown finds for that tab. AnItemView walks this
 * record and Draw fills one slot per listing, with helpers for prices and name. The own-listings
 * switch takes the same path with isShowMyItems flipped. The list must have been loaded first,
 * since loading creates both the tab records and the slots.
 */
using System.Globalization;

namespace Kestrune.Game.Items.Market;

/// <summary>The tabs, the own-listings switch and the drawing of a tab into the slots.</summary>
partial class TradeScreen
{
    public void OnAllButtonClick()
    {
        // An empty trade_item means that no list has been filed yet, not that the market has no
        // goods: filing adds a record for each tab, even a blank one. Own-listings mode is
        // switched off before the tab changes, so All shows everyone's goods, whereas the other
        // tabs keep the mode as it is.
        Release(nowTradeViewType);
        if (trade_item.Count == 0)
            return;
        if (isShowMyItems)
            OnShowMyItems();
        nowTradeViewType = LoadTradeType.ALL;
        Press(LoadTradeType.ALL);
        ClearTradeInfo();
        PlayButtonSFX();
        Redraw();
    }

    void OnWeaponsButtonClick() => SwitchTo(LoadTradeType.WEAPON);

    void OnShirtButtonClick() => SwitchTo(LoadTradeType.SHIRT);

    void OnGauntletButtonClick() => SwitchTo(LoadTradeType.GAUNTLET);

    void OnPantsButtonClick() => SwitchTo(LoadTradeType.PANTS);

    void OnShoesButtonClick() => SwitchTo(LoadTradeType.SHOES);

    void OnAccessotyButtonClick() => SwitchTo(LoadTradeType.ACCESSORY);

    void OnCompanionButtonClick() => SwitchTo(LoadTradeType.COMPANION);

    void OnItemButtonClick() => SwitchTo(LoadTradeType.ITEM);

    void OnFragmentsButtonClick() => SwitchTo(LoadTradeType.FRAGMENTS);

    void SwitchTo(LoadTradeType tab)
    {
        // The release has to read nowTradeViewType before it is overwritten; otherwise the old
        // tab's button would stay dark and could not be pressed again.
        Release(nowTradeViewType);
        nowTradeViewType = tab;
        OnTabButtonClick();
    }

    void OnTabButtonClick()
    {
        PlayButtonSFX();
        Press(nowTradeViewType);
        ClearTradeInfo();
        Redraw();
    }

    // A tab that the map does not hold stays as the clearing left it: blank.
    void Redraw()
    {
        if (Shown is not { } record)
            return;
        ResetTradeSlotPos();
        AnItemView(record);
        // AnItemView activates each slot it fills, so the paging cut comes after it. With 45
        // listings drawn, slots 30 to 44 are switched off again and the first three pages of ten
        // stay active.
        InitCurPageItem();
    }

    void OnShowMyItems()
    {
        PlayButtonSFX();
        SetShowMyItems(!isShowMyItems);
        ClearTradeInfo();
        Redraw();
    }

    void SetShowMyItems(bool isOn)
    {
        // The label names what the next press will bring, not the current mode: "Total Items"
        // while only the player's own listings are shown.
        isShowMyItems = isOn;
        isShowMyItemsLabel.Text = Localization.Get(isOn ? "Total Items" : "My Items");
        ResetTradeSlotPos();
    }

    void Press(LoadTradeType tab) => Mark(tab, isPressed: true);

    void Release(LoadTradeType tab) => Mark(tab, isPressed: false);

    void Mark(LoadTradeType tab, bool isPressed)
    {
        // The tab's number is used as an index, so the order of LoadTradeType must match the order
        // in which the layout creates the buttons. Releasing also selects its tab in the bar, so
        // Press must come after Release for the new tab to end up selected.
        var button = buttonList[(int)tab];
        button.Interactable = !isPressed;
        button.Caption.IfExists()?.Color = isPressed ? PressedTab : Color.White;
        tabs.Select((int)tab);
    }

    /// <summary>Draws a record's listings into the slots, the player's own alone in own-listings mode.</summary>
    public void AnItemView(TradeItemData record)
    {
        var shown = 0;
        for (var at = 0; at < record.Count && shown < tradeSlots.Count; at++)
        {
            // Only at advances past a skipped listing, so own listings fill the slots from the top
            // without gaps: those at 3 and 7 go into slots 0 and 1, yet keep 3 and 7 as their
            // SlotIndex.
            if (isShowMyItems && record.TradeType[at] != "1")
                continue;
            Draw(tradeSlots[shown], record, at);
            shown++;
        }
        Layout.RebuildNow(scrollContent);
    }

    /// <summary>
    /// The order matters: DrawPrices reads the gold and gem prices set on the slot, and DrawName
    /// reads its ItemRank, so the numbers are filled in first.
    /// </summary>
    void Draw(TradeSlot slot, TradeItemData record, int at)
    {
        slot.Owner.SetActive(true);
        slot.Get<BoxCollider>().IfExists()?.Enabled = true;
        var isOwn = record.TradeType[at] == "1";
        (slot.NavIndex, slot.SlotIndex) = (at, at);
        slot.TradeID = Number(record.TradeID[at]);
        slot.ItemRank = Number(record.TradeItemRank[at]);
        slot.ItemPriceGold = Number(record.TradeItemGoldPrice[at]);
        slot.ItemPriceDiamond = Number(record.TradeItemDiamondPrice[at]);
        slot.TradeType = Number(record.TradeType[at]);
        slot.IdNumberLabel.IfExists()?.Text = record.TradeID[at];
        DrawPrices(slot, Number(record.TradeItemAmount[at]));
        slot.InitializeTimerCountdown(Float(record.TradeItemExpiration[at]));
        slot.BuyButton.IfExists()?.SetActive(!isOwn && slot.ItemExpiration > 0);
        DrawName(slot, record, at);
        MarketPictures.Draw(slot, record.TradeItemName[at], record.TradeInventoryTypeID[at]);
    }

    /// <summary>A stack shows the price of one beside its total; gems are shown only on the purchase.</summary>
    static void DrawPrices(TradeSlot slot, int count)
    {
        var (gold, second) = (slot.ItemPriceGoldLabel, slot.ItemPriceDiamondLabel);
        var isStack = count > 1;
        PlaceGold(slot, besideGems: slot.ItemPriceGold != 0 && slot.ItemPriceDiamond != 0);
        if (isStack && slot.ItemPriceGold != 0 && second.Exists())
        {
            (second.Enabled, second.RichText) = (true, true);
            second.Text = Tagged("tMarket_total", Shorten($"{slot.ItemPriceGold}"));
        }
        if (slot.ItemPriceGold == 0 || !gold.Exists())
            return;
        slot.GoldSprite.IfExists()?.SetActive(true);
        gold.Enabled = true;
        // The stored gold price is for the whole stack, and the division drops any remainder.
        // Three pieces at 100000 show a total of "100 K" and 33333 each, cut to "33 K".
        var price = Shorten($"{(isStack ? slot.ItemPriceGold / count : slot.ItemPriceGold)}");
        gold.RichText = isStack;
        gold.Text = isStack ? Tagged("tMarket_ea", price) : price;
    }

    /// <summary>Where the gold icon and price stand when the listing asks for gems as well.</summary>
    public static readonly Vector3 GoldIconBesideGems = new(65.7f, -15, 0),
        GoldPriceBesideGems = new(139.4f, -15, 0);

    // The line's holders leave their row for these places, and come back to it for a listing in gold alone.
    static void PlaceGold(TradeSlot slot, bool besideGems)
    {
        Place(slot.GoldSprite.IfExists()?.Owner.Parent, besideGems, GoldIconBesideGems);
        Place(slot.ItemPriceGoldLabel.IfExists()?.Owner.Parent, besideGems, GoldPriceBesideGems);
    }

    static void Place(SceneObject? holder, bool moved, Vector3 place)
    {
        if (holder.IfExists() is not { } owner || owner.Get<Box>() is not { } box)
            return;
        // The position is set only while the holder ignores the layout; once it is back in the
        // layout, its row places it.
        box.IgnoresLayout = moved;
        if (moved)
            owner.LocalPosition = place;
    }

    /// <summary>
    /// Only the caption is coloured white, so the label must have RichText on or the tag would show
    /// as text.
    /// </summary>
    static string Tagged(string key, string price) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#FFFFFF>{0}</color> {1}", Localization.Get(key), price);

    /// <summary>Cuts a price to thousands, millions or billions by its digits, never rounding.</summary>
    public static string Shorten(string price) =>
        price.Length switch
        {
            >= 11 => $"{price[..^9]} G",
            >= 8 => $"{price[..^6]} M",
            >= 5 => $"{price[..^3]} K",
            _ => price,
        };

    /// <summary>
    /// A rank other than 0 gives the name an upgrade suffix, such as "+3", with none at level 0.
    /// Without a rank the amount follows instead, as in "(5)", and a single piece shows its name
    /// alone.
    /// </summary>
    static void DrawName(TradeSlot slot, TradeItemData record, int at)
    {
        var (name, type) = (record.TradeItemName[at], record.TradeInventoryTypeID[at]);
        if (slot.ItemRank != 0)
        {
            slot.InitializeRank();
            var translated = TranslateItemName(name, IsCompanionName(name, type));
            var level = Number(record.TradeItemUpgradeLevel[at]);
            slot.itemNameLabel.IfExists()?.Text = level >= 1 ? $"{translated}+{level}" : translated;
            slot.itemNameLabel.IfExists()?.SetActive(true);
            return;
        }
        var count = Number(record.TradeItemAmount[at]);
        slot.ItemAmount = count;
        slot.itemNameLabel.IfExists()?.Text = count > 1 ? $"{Localization.Get(name)}({count})" : Localization.Get(name);
        slot.itemNameLabel.IfExists()?.SetActive(true);
    }

    /// <summary>
    /// Text that is no number or overflows an int becomes 0, which the callers read as no price, no
    /// rank or a single piece.
    /// </summary>
    static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    static float Float(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
