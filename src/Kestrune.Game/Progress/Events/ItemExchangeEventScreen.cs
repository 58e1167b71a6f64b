using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Progress.Events;

/// <summary>One exchange pair on the screen: its pictures, the held and required counts, and its button.</summary>
public sealed record UIContainer(
    int pairId,
    Image[] inputItem,
    Image[] outputItem,
    Button exchangeButton,
    Label[] inputItemCountText,
    Label[] outputItemCountText
);

/// <summary>
/// The exchange event: tickets on the first page and costumes on the second, each pair with what the player holds
/// against what it takes. The server checks the inputs; the risky pairs ask first.
/// </summary>
public sealed partial class ItemExchangeEventScreen : ActiveScreen
{
    public const string Panel = nameof(ItemExchangeEventScreen);

    const int ItemInventory = 4,
        MaterialInventory = 5;

    static readonly int[] RiskyPairs = [1, 4];

    const string Warning =
        "실패시 교환을 시도한 아이템은 \n <color=#ff0000>모두 파괴</color>됩니다.\n교환 하시겠습니까?";

    [Bound]
    Button ticketButton,
        costumeButton;

    [Bound]
    SceneObject ticketExchange,
        costumeExchange;

    public int activeNumber;
    public List<UIContainer> uIContainers = [];

    static ItemExchangeEventDataHandler? Handler => EventManager.Instance.GetEventData<ItemExchangeEventDataHandler>();

    [Bound]
    Rig herald;

    public const string HeraldSpeech = "Bring me what you can spare, and see what the festival gives for it!";

    void OnTicketTab() => ChangeCategory(0);

    void OnCostumeTab() => ChangeCategory(1);

    public override void Show()
    {
        InitData();
        base.Show();
        Screens.Show(BackScreen.Panel);
        StartTask(CountWhatIsHeld());
    }

    // Kept: the bags are loaded before they are counted again. Counted as they stand, a bag that a claim, a purchase
    // or a mail has marked to load afresh still holds what it held before, so a pair would count short of what the
    // player holds, in red for a pair that can be made (fault: a plainly wrong result).
    IEnumerator CountWhatIsHeld()
    {
        yield return InventoryType.CONSUMABLE.EnsureLoaded();
        yield return InventoryType.MATERIAL.EnsureLoaded();
        SetItemCountText();
    }

    public void InitData()
    {
        foreach (var container in uIContainers)
        {
            Fill(container.inputItem, Pair(container.pairId, ItemExchangeType.INPUT));
            Fill(container.outputItem, Pair(container.pairId, ItemExchangeType.OUTPUT));
            container.exchangeButton.Clicked.ClearListeners();
            var pair = container.pairId;
            container.exchangeButton.Clicked.Listen(() => ShowEventNoticeScreen(pair));
        }
        SetItemCountText();
    }

    static List<ItemExchangeData> Pair(int pair, ItemExchangeType type) =>
        Handler?.GetItemExchangeDatas(pair, type) ?? [];

    static void Fill(Image[] pictures, List<ItemExchangeData> items)
    {
        for (var index = 0; index < pictures.Length && index < items.Count; index++)
            pictures[index].Sprite = EventServerFunction.Picture(items[index]);
    }

    /// <summary>Held against required for the page shown, in red when short; the outputs' counts are hidden.</summary>
    public void SetItemCountText()
    {
        var shown = activeNumber switch
        {
            0 => new[] { 0, 1 },
            1 => [2, 3],
            _ => [],
        };
        foreach (var index in shown)
        {
            var container = uIContainers[index];
            var inputs = Pair(container.pairId, ItemExchangeType.INPUT);
            for (var j = 0; j < container.inputItemCountText.Length && j < inputs.Count; j++)
            {
                var (held, needed) = (Held(inputs[j]), inputs[j].count);
                var text = $"{held} / {needed}";
                container.inputItemCountText[j].Text = held < needed ? $"<color=#FF0000>{text}</color>" : text;
            }
            foreach (var label in container.outputItemCountText)
                label.SetActive(false);
        }
    }

    static int Held(ItemExchangeData item)
    {
        var bags = InventoryDataHandler.Instance;
        var total = 0;
        if (item.inventoryType == ItemInventory)
            foreach (var slot in bags.ItemInventorySlot)
                if (slot.ItemData is { } held && held.itemName == item.itemName)
                    total += held.itemCount;
        if (item.inventoryType == MaterialInventory)
            foreach (var slot in bags.MaterialInventorySlot)
                if (slot.MaterialItemData is { } held && held.material_EquipmentID == item.itemID)
                    total += held.materialCount;
        return total;
    }

    public void ChangeCategory(int number)
    {
        activeNumber = number;
        if (number is 0 or 1)
        {
            ticketButton.Owner[0].SetActive(number != 0);
            costumeButton.Owner[0].SetActive(number != 1);
            ticketExchange.SetActive(number == 0);
            costumeExchange.SetActive(number == 1);
        }
        SetItemCountText();
    }

    public void ShowEventNoticeScreen(int pair)
    {
        if (!RiskyPairs.Contains(pair))
        {
            CoroutineHandler.RunCoroutine(EventExecute(pair));
            return;
        }
        if (UIScreenManager.Instance.ShowEventScreen<EventNotice>() is not { } notice)
            return;
        notice.SetActiveCancleButton(true);
        notice.SetText(Warning);
        notice.AddOnClickOkayButtonEvent(() => CoroutineHandler.RunCoroutine(EventExecute(pair)));
    }

    /// <summary>Whatever the server answers, the bags it may have changed are loaded again and the counts follow.</summary>
    public IEnumerator EventExecute(int pair)
    {
        List<InventoryType> stale = [InventoryType.MATERIAL];
        if (pair == 1)
            stale.Add(InventoryType.CONSUMABLE);
        if (pair is 2 or 3)
            stale.Add(InventoryType.COSTUME);
        foreach (var bag in stale)
            bag.MarkStale();
        yield return EventServerFunction.Execute(Script.Events.ExchangeId, Script.Events.ExchangeType, pair);
        foreach (var bag in stale)
            yield return bag.EnsureLoaded();
        if (this.Exists())
            SetItemCountText();
    }
}
