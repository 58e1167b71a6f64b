namespace Kestrune.Game.Social.Trade;

/// <summary>A screen that holds trade slots and answers their taps.</summary>
public interface ITradeList
{
    void Tap(TradeSlot slot);
}

/// <summary>What both halves of the live trade show alike: whose offer, its two pages of slots, its gold, its ready mark.</summary>
public static class TradeWindow
{
    public const int ItemSlotCount = 12;
    public const int CompanionSlotCount = 4;
    public const float Width = 620;
    public const float PartnerHeight = 262;
    const float SlotSide = 68;
    const int Columns = 6;
    const float Margin = 16;
    const float TopBar = 84;

    /// <summary>Where the partner's window stands: under the top bar, on the left.</summary>
    public static Insets PartnerPlace => new(Margin, TopBar, 0, Display.Height - TopBar - PartnerHeight);

    /// <summary>Where the player's own window stands: below the partner's.</summary>
    public static Insets OwnPlace => new(Margin, TopBar + PartnerHeight + 8, 0, Margin);

    public static TradeSlot[] Slots(int count, string prefix) => Kit.Many(count, i => Slot($"{prefix}{i + 1}"));

    /// <summary>A cell as the bag draws one, without the stamps of worn or picked items, which no offer is.</summary>
    static TradeSlot Slot(string name)
    {
        var slot = Kit.Part<TradeSlot>(s =>
        {
            var face = InventorySystemScreen.Face(s, SlotSide).OnTap(s.OnTapped);
            foreach (var stamp in (Label?[])[s.EquippedLabel, s.CancelLabel])
                stamp.IfExists()?.Owner.DestroyNow();
            (s.EquippedLabel, s.CancelLabel) = (null, null);
            return face;
        });
        slot.Owner.Name = name;
        return slot;
    }

    public static GridLayout Page(string name, TradeSlot[] slots) =>
        Kit.Tiles(Columns, [.. slots.Select(slot => slot.Owner)]).Named(name);

    /// <summary>The item and companion pages, one over the other, as large as two rows of slots.</summary>
    public static SceneObject Pages(SceneObject items, SceneObject companions) =>
        Kit.Pages(items, companions.Hidden())
            .Sized(Columns * SlotSide + (Columns - 1) * TileGap, 2 * SlotSide + TileGap);

    // The room that the kit's tiles leave between slots, so that the pages hold their whole grid.
    const float TileGap = Kit.Spacing / 2;

    /// <summary>
    /// The page headers, which switch the pages as the window's own tab buttons would. Each header carries the mark that
    /// its page holds something.
    /// </summary>
    public static ListLayout Headers(
        string prefix,
        Action onItems,
        Action onCompanions,
        out SceneObject itemMarker,
        out SceneObject companionMarker
    )
    {
        itemMarker = Marker($"{prefix}ItemMarker");
        companionMarker = Marker($"{prefix}CompanionMarker");
        return Kit.Row(
                Kit.SmallButton("Items", onItems, Tone.Slate).Named($"{prefix}ItemsHeader").Holding(itemMarker),
                Kit.SmallButton("Companions", onCompanions, Tone.Slate)
                    .Named($"{prefix}CompanionsHeader")
                    .Holding(companionMarker)
            )
            .Spaced(8);
    }

    static SceneObject Marker(string name) =>
        Kit.Icon(Icons.Check, 24).Named(name).Floating(Anchor.TopRight, 6, 6).Owner;

    /// <summary>The column beside the slots, for the gold.</summary>
    public static ListLayout Side(params ReadOnlySpan<SceneObject> children) =>
        Kit.Column(children).Spaced(8).FillWidth();

    /// <summary>The badge that says the offer is ready; its first child is the text.</summary>
    public static Image Badge(out Label status)
    {
        status = Kit.Label("Ready", Style.Good);
        return Kit.Card(status).Named("ReadyBadge").Floating(Anchor.Top, 0, 22).Hidden();
    }

    public static void Mark(SceneObject marker, TradeSlot[] slots) =>
        marker.SetActive(Array.Exists(slots, slot => slot.IsFull));

    /// <summary>The two header buttons of a row that <see cref="Headers"/> made.</summary>
    public static Button[] HeaderButtons(ListLayout headers) =>
        [headers.Owner[0].Require<Button>(), headers.Owner[1].Require<Button>()];

    /// <summary>"Trade List - " and the trader's name, in the player's language.</summary>
    public static string Header(string name) => (Localization.IsKorean ? "거래 품목 - " : "Trade List - ") + name;
}
