namespace Kestrune.Game.State.Equipment;

/// <summary>A place for a potion carried into battle. On a HUD it is also the button that drinks it.</summary>
public class PotionSlot : Component, IPressHandler
{
    public enum SlotStatus
    {
        EMPTY,
        EQUIPPED,
        SIZE,
    }

    public const float MAX_TIMER = 3;

    [Bound]
    public Image PotionIconSprite,
        PotionCooldownSprite;

    [Bound]
    public Label PotionAmountLabel;

    float cdTimer;

    /// <summary>Where the potion is in the consumables bag.</summary>
    public int SlotIndex { get; set; }
    public SlotStatus PotionSlotStatus { get; set; }
    public Item ItemData { get; set; } = new();

    bool isOnCooldown => cdTimer > 0;

    public static PotionSlot Build(float size = 54) =>
        Kit.Part<PotionSlot>(s =>
        {
            s.PotionCooldownSprite = Ui.Fill("Cooldown", Palette.Scrim, 8).Stretched(3);
            (s.PotionCooldownSprite.FillFrom, s.PotionCooldownSprite.Fill) = (FillFrom.Clockwise, 0);
            s.PotionAmountLabel = Kit.Label(Style.HudSmall).Named("Amount").Pinned(Anchor.BottomRight, -2, -2);
            return Kit.Slot(s.PotionIconSprite = Kit.Icon(), size).Holding(s.PotionCooldownSprite, s.PotionAmountLabel);
        });

    /// <summary>Shows what one of the store's slots holds.</summary>
    public void Draw(PotionSlot carried)
    {
        (PotionSlotStatus, SlotIndex, ItemData) = (carried.PotionSlotStatus, carried.SlotIndex, carried.ItemData);
        var isEquipped = PotionSlotStatus == SlotStatus.EQUIPPED;
        PotionIconSprite.Sprite = isEquipped ? ItemArt.Picture(ItemData) : null;
        PotionAmountLabel.Text = isEquipped ? $"x{ItemData.itemCount}" : "";
    }

    public void OnPointerDown(Pointer pointer) => Use();

    public void Use()
    {
        if (PotionSlotStatus != SlotStatus.EQUIPPED)
            return;
        if (!isOnCooldown && ItemData.itemCount > 0 && TakeEffect())
        {
            ItemData.itemCount--;
            (cdTimer, PotionCooldownSprite.Fill) = (MAX_TIMER, 1);
            // Kept: the bag's cell at the slot's place takes the drunk record only when it holds this potion. The
            // sign-in leaves the place at 0, so another consumable there would turn into a second stack of this
            // potion (fault: a plainly wrong result).
            if (
                InventoryDataHandler.Instance.ItemInventorySlot.ElementAtOrDefault(SlotIndex) is { } cell
                && cell.ItemData?.itemID == ItemData.itemID
            )
                cell.ItemData = ItemData;
            // Kept: drunk away from a battle, whose end would report what is left, the count is told at once. Nothing
            // else tells the server of a drink in town, so the next sign-in would give the potion back (fault: corrupted
            // data).
            CoroutineHandler.RunCoroutine(ServerFunction.Save.SavePotion());
        }
        LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
    }

    protected override void OnUpdate()
    {
        if (!isOnCooldown)
            return;
        cdTimer = Math.Max(cdTimer - Clock.Delta, 0);
        PotionCooldownSprite.Fill = cdTimer / MAX_TIMER;
    }

    bool TakeEffect() =>
        ItemData.effectType switch
        {
            Item.EffectType.HPREGEN => Restore(ref GameInformation.CurHp, GameInformation.MaxHp),
            Item.EffectType.MPREGEN => Restore(ref GameInformation.CurMp, GameInformation.MaxMp),
            _ => false,
        };

    /// <summary>Adds a share of what is left, so one drunk at nothing restores nothing. False when already full.</summary>
    bool Restore(ref float current, float most)
    {
        if (current >= most)
            return false;
        current = Math.Clamp(MathF.Ceiling(current + current * ItemData.effectRate), 0, most);
        return true;
    }
}
