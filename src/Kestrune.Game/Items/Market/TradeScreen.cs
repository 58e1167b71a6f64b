using System.Globalization;
using ListedKind = Kestrune.Protocol.Scripts.Script.Market.ListedKind;

namespace Kestrune.Game.Items.Market;

/// <summary>
/// The market's list of goods. The whole list is asked for once, filed into ten tabs, and shown as one slot a
/// listing, of which only three pages of ten are active at a time. It opens once the list has arrived.
/// </summary>
public sealed partial class TradeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_SCREEN;
    const int TheMarket = 1;
    const int ItemPerPage = 10;
    const int ActivePages = 3;
    static readonly Color PressedTab = new(0.39215687f, 0.39215687f, 0.39215687f, 1);
    static readonly string[] GearWords = ["Shirt", "Pants", "Gauntlet", "Shoes", "Skirt"];

    /// <summary>True for half a second after a reload began, when no purchase is taken.</summary>
    public static bool ResetTimer { get; private set; }

    const float waitSceonds = 0.5f;

    readonly Dictionary<int, TradeItemData> trade_item = [];
    TradeItemData trade = new();
    List<TradeSlot> tradeSlots = [];
    bool isShowMyItems;
    int curPage = 1;
    int selectedLoadTradeType;

    public LoadTradeType nowTradeViewType { get; private set; }

    public IReadOnlyList<TradeSlot> TradeSlots => tradeSlots;

    /// <summary>The seconds left of each listing of the tab shown.</summary>
    public IReadOnlyList<string> TradeItemExpn => Shown?.TradeItemExpiration ?? [];

    TradeItemData? Shown => trade_item.GetValueOrDefault((int)nowTradeViewType);

    [OnReset]
    static void ResetShared() => ResetTimer = false;

    protected override void OnCreated()
    {
        base.OnCreated();
        filterDropDown.SetActive(false);
        TranslateDropDown();
    }

    /// <summary>The market shows itself once its list has arrived; until then it is there but unseen. Unlike other
    /// screens, it joins the screens only then, at the end of <see cref="Opening"/>, so that it never counts as open
    /// while it is veiled.</summary>
    public override void Show()
    {
        curPage = 1;
        scrollRect.Scrolled.Bind(OnScrolled);
        var veil = Owner.GetOrAdd<CanvasGroup>();
        (veil.Alpha, veil.Interactable) = (0, false);
        StartTask(Opening(veil));
    }

    IEnumerator Opening(CanvasGroup veil)
    {
        nowTradeViewType = LoadTradeType.ALL;
        initializeCurrencies();
        yield return LoadTrade((int)LoadTradeType.ALL, TheMarket);
        SoundManager.Instance.StopNPCSFX();
        scrollEventReceiver = scrollRect.Owner.GetOrAdd<BasicScrollEventReceiver>();
        SetShowMyItems(false);
        OnAllButtonClick();
        (veil.Alpha, veil.Interactable) = (1, true);
        base.Show();
    }

    public override void OnBack()
    {
        if (LobbyHUDScreen.Current is { } hud)
        {
            hud.hudContainer.SetActive(true);
            if (!hud.ChatToggleButton.IsOn)
                ChatUI.chatUi.IfExists()?.hideChatUI = false;
        }
        Screens.Close(Panel);
    }

    void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public void initializeCurrencies()
    {
        goldValueLabel.Text = GameInformation.PlayerGold.ToString("n0", CultureInfo.InvariantCulture);
        gemValueLabel.Text = $"{GameInformation.PlayerGem}";
        staminaValueLabel.Text = $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}";
    }

    /// <summary>Asks for the whole market and files each listing under its tab.</summary>
    public IEnumerator LoadTrade(int inventory_type, int market_id)
    {
        trade_item.Clear();
        tradeSlots = [];
        if (!trade.IsInit)
            trade.Init();
        yield return ServerFunction.Market.Item_List(
            inventory_type,
            market_id,
            columns => File(columns, inventory_type)
        );
        selectedLoadTradeType = inventory_type;
    }

    void File(Dictionary<string, string[]> columns, int requested)
    {
        tradeSlots = [];
        trade.Clear();
        trade.Append(columns);
        for (var tab = 1; tab <= (int)LoadTradeType.FRAGMENTS; tab++)
            trade_item[tab] = TradeItemData.Empty();
        trade_item[(int)LoadTradeType.ALL] = trade;
        for (var at = 0; at < trade.Count; at++)
        {
            var tab = TabOf(trade.TradeItemName[at], trade.TradeInventoryTypeID[at]);
            if (!trade_item.TryGetValue(tab, out var record))
                trade_item[tab] = record = TradeItemData.Empty();
            record.AppendFrom(trade, at);
        }
        foreach (var child in scrollContent.Owner.Children)
            if (child.Get<TradeSlot>() is { } slot)
                tradeSlots.Add(slot);
        var wanted = trade_item.GetValueOrDefault(requested)?.Count ?? 0;
        while (tradeSlots.Count < wanted)
            tradeSlots.Add(scrollRect.Add(NewRow));
    }

    /// <summary>The tab of a listing: companions, accessories and materials have their own; a key is always a fragment.</summary>
    public static int TabOf(string name, string type)
    {
        if (name == TradeRules.Key)
            return (int)LoadTradeType.FRAGMENTS;
        var kind = int.TryParse(type, CultureInfo.InvariantCulture, out var number) ? number : -1;
        return kind switch
        {
            ListedKind.Companion => (int)LoadTradeType.COMPANION,
            ListedKind.Accessory => (int)LoadTradeType.ACCESSORY,
            ListedKind.Material => (int)LoadTradeType.FRAGMENTS,
            _ => kind,
        };
    }

    /// <summary>Reloads the list after a purchase or a sale that came too late, and draws the tab shown again.</summary>
    public void OnResetTradeItem()
    {
        ResetTimer = true;
        StartTask(EndResetTimer());
        StartTask(Reload());
    }

    static IEnumerator EndResetTimer()
    {
        yield return Wait.Seconds(waitSceonds);
        ResetTimer = false;
    }

    IEnumerator Reload()
    {
        ClearTradeInfo();
        yield return LoadTrade((int)LoadTradeType.ALL, TheMarket);
        OnTabButtonClick();
    }

    public void ClearTradeInfo()
    {
        foreach (var slot in tradeSlots)
        {
            slot.InitializeDefaultTradeSlot();
            slot.ResetData();
            slot.HideContainer();
        }
    }

    void OnRegisterButtonClick()
    {
        PlayButtonSFX();
        page.SetActive(false);
        Array.ForEach(bar, item => item.SetActive(false));
        Screens.Show(InventorySystemScreen.Panel, TradeToScreen.Panel);
    }

    /// <summary>The list shows again once the form has gone, as it was: only a purchase reloads it.</summary>
    public void OnListingClosed()
    {
        page.SetActive(true);
        Array.ForEach(bar, item => item.SetActive(true));
    }

    public void OnBuyButtonClick(TradeSlot slot)
    {
        PlayButtonSFX();
        StartTask(View(slot, isBuyView: true));
    }

    public void OnItemNameLabelClick(TradeSlot slot) => StartTask(View(slot, isBuyView: false));

    static IEnumerator View(TradeSlot slot, bool isBuyView)
    {
        yield return ServerFunction.Market.Item_View(slot, isBuyView);
    }

    /// <summary>The stat labels that market, trade and mail share.</summary>
    public static string GetStatAttribute(int stat) =>
        stat switch
        {
            1 => Localization.Get("ATK"),
            2 => Localization.Get("HIT RATE"),
            3 => Localization.Get("CRIT RATE"),
            4 => Localization.Get("CRIT DMG"),
            5 => Localization.Get("SKILL BONUS DMG"),
            6 => Localization.Get("STUN CHANCE"),
            7 => Localization.Get("FREEZE CHANCE"),
            8 => Localization.Get("POISON CHANCE"),
            9 => Localization.Get("ARMOR POINTS"),
            10 => Localization.Get("DODGE RATE"),
            11 => Localization.Get("MP"),
            12 => Localization.Get("MP REGEN"),
            13 => Localization.Get("BONUS GOLD DROP"),
            14 => Localization.Get("BONUS EXP"),
            15 => Localization.Get("HP"),
            16 => Localization.Get("HP REGEN"),
            17 => Localization.Get("RETURN DMG"),
            18 => Localization.Get("X"),
            _ => "",
        };

    public static string TranslateItemName(string? name, bool isUniliteral) => ItemNames.Translate(name, isUniliteral);

    public void TranslateDropDown() =>
        filterDropDown.SetOptions([.. filterDropDown.Options.Select(option => Localization.Get(option))]);

    static bool IsCompanionName(string name, string type) =>
        type == $"{ListedKind.Companion}" && !GearWords.Any(word => name.Contains(word, StringComparison.Ordinal));

    // The filter, the plus buttons and the price buttons do nothing in this market.
    void OnGoldPlusButtonClick() { }

    void OnStaminaPlusButtonClick() { }

    public void OnUpdateGoldPriceClick(TradeSlot slot) { }

    public void OnUpdateDiamondPriceClick(TradeSlot slot) { }

    public void SetTradeInfo(int filter) { }

    /// <summary>Empties the list and puts it back at its top: the content at its first offsets and the first five
    /// rows first, each at its place from the top, 137.2 apart.</summary>
    public void ResetTabPosition()
    {
        ClearTradeInfo();
        scrollContent.MaxOffset = TopRowsUpperRight;
        scrollContent.MinOffset = TopRowsLowerLeft;
        scrollRect.Stop();
        foreach (var (order, slot) in tradeSlots.Take(TopRowHeights.Length).Index())
            slot.Owner.SiblingIndex = order;
        var rows = scrollContent.Owner.Children;
        // (fault: a crash: a list of fewer than five rows has no row to place at the missing positions, so only
        // those there are placed.)
        for (var at = 0; at < Math.Min(TopRowHeights.Length, rows.Count); at++)
        {
            var row = rows[at].LocalPosition;
            rows[at].LocalPosition = new Vector3(rows[0].LocalPosition.X, TopRowHeights[at], row.Z);
        }
    }

    static readonly Vector2 TopRowsUpperRight = new(0, -0.5f);
    static readonly Vector2 TopRowsLowerLeft = new(0, 424.3072f);

    /// <summary>The local heights of the first five rows, by position among the list's children.</summary>
    static readonly float[] TopRowHeights = [-74, -211.2f, -348.4f, -485.6f, 66.5f];
}
