namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>A potion's round button. Pressed while its slot is empty, it fills the slot from the bag.</summary>
public sealed class PotionButton : Component
{
    public const float Size = 68;

    [Bound]
    public Image image,
        cooldown;

    [Bound]
    public Label count;

    public static PotionButton Build(Action onPress) =>
        Kit.Part<PotionButton>(s =>
            ControllerScreen
                .RoundButton(Size, onPress)
                .Holding(
                    s.image = Kit.Icon(size: Size * 0.7f).Hidden(),
                    s.cooldown = ControllerScreen.CoolDownShade(Size),
                    s.count = Kit.Label(Style.HudSmall).Sized(Size, 24).Pinned(Anchor.Bottom, 0, -6)
                )
        );

    public void Draw(PotionSlot slot)
    {
        if (slot.ItemData.itemName == "")
            return;
        (image.Sprite, image.Color, count.Text) = (
            ItemArt.Picture(slot.ItemData),
            Color.White,
            $"{slot.ItemData.itemCount}"
        );
        image.SetActive(true);
    }

    /// <summary>Takes the first potion of this kind in the bag, if there is one, and tells the server.</summary>
    /// <param name="reloadsBag">Marks the bag to be loaded again.</param>
    public void Fill(PotionSlot slot, Item.EffectType kind, bool reloadsBag = true)
    {
        var bag = InventoryDataHandler.Instance;
        var cell = bag.ItemInventorySlot.FirstOrDefault(cell =>
            cell.ItemData is { itemCount: > 0 } item && item.effectType == kind
        );
        if (cell is not { ItemData: { } potion })
            return;
        (slot.SlotIndex, slot.PotionSlotStatus, slot.ItemData) = (
            cell.SlotIndex,
            PotionSlot.SlotStatus.EQUIPPED,
            potion
        );
        potion.itemStatus = Item.ItemStatus.EQUIPPED;
        if (reloadsBag)
            bag.FirstLoadItem = false;
        BattleScene.PlaySound("SkillEquip");
        Draw(slot);
        // The count report names the slots' potions, and the server keeps them there by it. Kept in the guild war too,
        // whose own filling tells the server nothing: untold, the potion that the player put in the slot there would be
        // gone from it at his next sign-in (fault: lost data).
        CoroutineHandler.RunCoroutine(ServerFunction.Save.SavePotion());
    }
}
