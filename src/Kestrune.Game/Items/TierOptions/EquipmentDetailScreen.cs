/*
 * Shows a tier piece's reinforcement bar, gem sockets and option lines, and takes the taps on
 * them. Build creates the parts once, and Init fills them for an item and may be called again for
 * the same one. A socket tap goes through Select to the detailed socket view; an option tap starts
 * an OptionWorkshop. The workshop reads m_selectEquip, stores the cost in m_optionMat, and calls
 * Init again after a work was sent.
 */
namespace Kestrune.Game.Items.TierOptions;

/// <summary>The part of an item's window that only tier pieces have: reinforcement, sockets and options.</summary>
public sealed class EquipmentDetailScreen : Component
{
    const float SocketSide = 50;
    const float OptionsWidth = 392;
    const float SocketsWidth = 352;

    [Bound]
    Label m_sliderValue;

    [Bound]
    Slider m_advanceSlider;

    [Bound]
    SceneObject reinforcement,
        socketHint;

    [Bound]
    FragementSlot[] m_fragementSlots;

    /// <summary>The view of the socket that was tapped.</summary>
    [Bound]
    public GemStoneSlot m_selectSlot;

    [Bound]
    ItemOptionSlot[] m_itemOptions;

    /// <summary>
    /// Starts as a blank item, so the first Init has something to compare with.
    /// </summary>
    public EquipmentItem m_selectEquip { get; private set; } = new();

    /// <summary>The cost looked up last, which a confirmed work pays with.</summary>
    public OptionMaterial m_optionMat { get; set; }

    public static EquipmentDetailScreen Build() =>
        Kit.Part<EquipmentDetailScreen>(s =>
        {
            s.m_fragementSlots = Kit.Many(EquipmentItem.GemSocketCount, s.Socket);
            s.m_itemOptions = Kit.Many(OptionRules.Slots, i => ItemOptionSlot.Build(s.OnClickOptionSlot, i));
            var sockets = Kit.Panel(
                s.reinforcement = Kit.Column(
                        Kit.Heading("Reinforcement"),
                        s.m_advanceSlider = Kit.Bar(Palette.Experience, s.m_sliderValue = Kit.Label(), 28)
                    )
                    .Spaced(8),
                Kit.Heading("Fragments"),
                Kit.Row([.. s.m_fragementSlots]).Spaced(4),
                s.m_selectSlot = GemStoneSlot.Build().Hidden(),
                s.socketHint = Kit.Paragraph("Tap a socket to work on it.", Style.Muted).Aligned(Anchor.Center),
                Kit.Spacer(),
                GemStoneCreateSelectScreen.OpeningButton()
            );
            var options = Kit.Panel([Kit.Heading("Options"), ItemOptionSlot.Titles(), .. s.m_itemOptions]);
            return Kit.Row(
                    sockets.Spaced(12).Aligned(Anchor.Top).Wide(SocketsWidth).FillHeight(),
                    options.Spaced(6).Aligned(Anchor.Top).Wide(OptionsWidth).FillHeight()
                )
                .Spaced(12);
        });

    /// <summary>Lays the panel out from the item's record and the store of options.</summary>
    public void Init(EquipmentItem item)
    {
        // A socket stays chosen through the work on it.
        var keepsSocket = m_selectSlot.Owner.Active && item.itemID == m_selectEquip.itemID;
        // Must come after keepsSocket is worked out, which compares the new item with the one
        // shown until now.
        m_selectEquip = item;
        Select(keepsSocket ? m_selectSlot.GemSlotIndex : null);
        foreach (var (index, slot) in m_fragementSlots.Index())
        {
            slot.SetActive(index < item.maxGemstoneSlot);
            // Hidden sockets are drawn too, so the item's gems must have an entry for every socket
            // built, not just for the first maxGemstoneSlot.
            DrawSocket(slot, item.gems[index]);
        }
        var options = TierOptionDataHandler.Instance.GetOption(GetInvenType(), item.itemID)?.Lines ?? [];
        // A slot whose number the item's options name opens with the next of them in the order they were sent.
        var opened = 0;
        foreach (var (index, slot) in m_itemOptions.Index())
        {
            // Locks the line first, which clears what the previous item left there; a matching
            // option then opens it.
            slot.Init(index + 1);
            if (options.Exists(option => option.Index == index + 1))
                slot.LinkTierOption(options[opened++]);
        }
        InitSlider();
    }

    public void InitSlider()
    {
        ShowSlider(true);
        // A required amount of 0 gives an empty bar instead of a division by zero. With 30 of 120
        // the share is 0.25 and the label reads 25%.
        var share = m_selectEquip.requiredExp > 0 ? (float)m_selectEquip.currentExp / m_selectEquip.requiredExp : 0;
        (m_advanceSlider.Value, m_sliderValue.Text) = (share, $"{StatFormulas.Round(share * 100)}%");
    }

    /// <summary>
    /// Init shows the bar again through InitSlider, so a caller that wants it hidden must hide it
    /// after Init.
    /// </summary>
    public void ShowSlider(bool shown) => reinforcement.SetActive(shown);

    public int GetInvenType() => m_selectEquip is WeaponItem ? TierOption.Weapon : TierOption.Armor;

    // The fragment and option taps make no sound of their own.
    public void OnShowSelectSlot(int socket) => Select(socket);

    public void OnClickOptionSlot(int entry) => new OptionWorkshop(this, m_itemOptions[entry]).Open();

    static void DrawSocket(FragementSlot slot, GemSocket socket)
    {
        // A full socket shows its gem and level, an opened one stays bare, and any other status
        // shows the lock.
        var isFull = socket.gemstoneStatus == "FULL";
        slot.m_lockImg.SetActive(!isFull && socket.gemstoneStatus != "OPENED");
        slot.m_fragementIcon.Sprite = isFull ? GemTexts.Picture(GemRules.FragmentOf(socket.gemstoneName)) : null;
        slot.m_frageLv.Text = isFull ? $"Lv.{socket.gemstoneUpgradeValue}" : "";
    }

    /// <summary>
    /// Null means no socket is chosen: the socket view is hidden, no index equals null so every
    /// frame turns plain, and the hint appears only if the item has sockets.
    /// </summary>
    void Select(int? socket)
    {
        socketHint.SetActive(socket is null && m_selectEquip.maxGemstoneSlot > 0);
        m_selectSlot.SetActive(socket is not null);
        if (socket is { } chosen)
            m_selectSlot.Show(m_selectEquip, chosen);
        foreach (var (index, slot) in m_fragementSlots.Index())
            slot.Require<Image>().Sprite = index == socket ? Frames.CardSelected : Frames.Slot;
    }

    FragementSlot Socket(int index) =>
        Kit.Part<FragementSlot>(slot =>
            {
                slot.m_frageLv = Kit.Label(Style.HudSmall with { Size = 16 }).Pinned(Anchor.Bottom, 0, -6);
                var face = Kit.Slot(slot.m_fragementIcon = Kit.Icon(), SocketSide)
                    .Holding(slot.m_lockImg = Kit.Icon(Icons.Lock, 30), slot.m_frageLv);
                return Ui.Button(face, OnShowSelectSlot, index);
            })
            .Named($"Fragment{index + 1}");
}
