using Gear = Kestrune.Protocol.Scripts.Script.Records.Gear;

namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// Plays an advance or a limit break back on the workshop: the worn piece takes the server's values, the result card
/// shows the piece before and after (or unchanged after a failure), the light plays, then the card's burst or crack.
/// </summary>
public static class AdvanceResult
{
    const float CardEffectDivider = 2;

    extension(BlacksmithAdvanceScreen screen)
    {
        public IEnumerator PlayResult(bool success, JsonView product)
        {
            var main = screen.UpgradeSlotItem;
            if (main.Piece is not { } piece)
                yield break;
            var isWeapon = piece is WeaponItem;
            screen.slotAnimation.Owner.SetActive(false);
            LobbyPrompts.ShowStaminaText(false);
            var card = Screens.Open<UpgradeSucessScreen>(UpgradeSucessScreen.Panel);
            SoundManager.Instance.PlaySFX("UpgradeSuccess");
            screen.slotAnimation.ResetData();
            screen.slotAnimation.InitializeDefaultSlot();
            if (success && screen.InventorySlotItem.Piece is { } preview)
            {
                screen.slotAnimation.Hold(preview, -1);
                if (piece.itemStatus == ItemStatus.EQUIPPED)
                    Wear(piece, product);
            }
            else
            {
                screen.slotAnimation.Hold(piece, -1);
                if (piece.itemStatus == ItemStatus.EQUIPPED)
                    WornPieces.Replace(piece);
            }
            screen.slotAnimation.Owner.SetActive(false);
            // A success rings twice: as the card opens, and as the piece takes its new values.
            if (success)
                SoundManager.Instance.PlaySFX("UpgradeSuccess");
            if (card.Exists())
            {
                card.SetTitle(screen.isAdvance ? "Advance" : "Limit Break");
                card.ShowAdvanceBefore(piece, isWeapon);
                card.upgradeSlot.ShowValue(BlacksmithAdvanceScreen.StatText(piece, isWeapon));
                card.endProductSlot.ShowCaption(isWeapon);
                if (success)
                {
                    card.InitializeAdvanceSlotSuccess(screen.InventorySlotItem);
                    card.endProductSlot.ShowValue(screen.previewStatLabel.Text, arrow: true);
                }
                else
                {
                    card.InitializeAdvanceSlotFailed(main);
                    card.endProductSlot.ShowValue(BlacksmithAdvanceScreen.StatText(piece, isWeapon), arrow: true);
                }
            }
            yield return screen.PlayLight();
            if (card.Exists())
                yield return card.CompleteAnim(
                    BlacksmithAdvanceScreen.LightAnimation,
                    success,
                    false,
                    CardEffectDivider,
                    true,
                    false
                );
        }

        IEnumerator PlayLight()
        {
            var light = screen.advancingAnimationLightEffects;
            light.Owner.SetActive(true);
            light.AnimationName = "";
            screen.AnimationOrderChange();
            light.Loop = false;
            light.AnimationName = BlacksmithAdvanceScreen.LightAnimation;
            yield return null;
            yield return Wait.Seconds(light.Duration(BlacksmithAdvanceScreen.LightAnimation));
            light.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// The worn record takes the reply's values and the equipment view follows. The stats are counted again by the
    /// confirmation, which every way out of the result card goes through.
    /// </summary>
    public static void Wear(EquipmentItem piece, JsonView product)
    {
        if (WornPieces.PlaceOf(piece) is not { } place)
            return;
        EquipmentItem worn = piece is WeaponItem ? place.WeaponItemData : place.Armor;
        if (worn is WeaponItem weapon)
            (weapon.attackMinValue, weapon.attackMaxValue) = (product[Gear.AttackMin].Int, product[Gear.AttackMax].Int);
        else if (worn is ArmorItem armor)
            armor.defValue = product[Gear.Defense].Int;
        worn.itemPrice = product[Gear.Price].Int;
        worn.itemGrade = (ItemGrade)Array.IndexOf(ItemString.starGrade, product[Gear.Grade].Text);
        worn.itemName = product[Gear.Name].Text;
        worn.itemUpgradeLevel = product[Gear.UpgradeLevel].Int;
        worn.itemMaxUpgradeLevel = product[Gear.MaxUpgradeLevel].Int;
        worn.requiredLevel = product[Gear.RequiredLevel].Int;
        if (EquipmentScreen.Current is { } equipment)
            equipment.SetEquipmentScreen(false);
    }
}
