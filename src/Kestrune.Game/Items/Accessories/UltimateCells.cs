using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// The ultimate tab's cells: the chance and the main option that an attempt would give, the charm that every attempt
/// spends and the shield that may go with it, each counted from the material bag.
/// </summary>
public static class UltimateCells
{
    const string CharmPicture = "ReinforeCharm";

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    public static void PaintCount(Label label, int count) => PaintCount(label, count, held: count >= 1);

    /// <summary>"n / 1", green for a stack in place and red for none.</summary>
    static void PaintCount(Label label, int count, bool held)
    {
        label.Text = $"{count} / 1";
        label.Color = held ? Color.Green : Color.Red;
    }

    /// <summary>The material bag's stack of a kind, or none. The shield's count asks for it every frame, so it makes no garbage.</summary>
    public static MaterialItem? StackOf(int id)
    {
        var cells = Store.MaterialInventorySlot;
        for (var i = 0; i < cells.Count; i++)
            if (cells[i].MaterialItemData is { } held && held.material_EquipmentID == id)
                return held;
        return null;
    }

    extension(AccessoryUpgrade screen)
    {
        /// <summary>The chance of the next attempt from the main accessory's level, and its main option before and after.</summary>
        public void ShowAttempt(AccessoryItem main)
        {
            var level = main.ItemUpgradeLevel;
            screen.UltimateUpgradeLevelText.Text = level < 1 ? "" : $"+{level}";
            screen.PercentageText.Text = $"{FloatText.General(AccessoryRules.UltimateChance(level))}%";
            screen.OldOptionKindText.Text = screen.NewOptionKindText.Text = main.MainOptionContent();
            screen.OldOptionValueText.Text = $"{FloatText.General(main.MainOption.Value)}%";
            screen.NewOptionValueText.Text =
                $"{FloatText.General(main.MainOption.Value + AccessoryRules.UltimateGain(level))}%";
        }

        /// <summary>Puts a charm or a shield from the materials tab in place.</summary>
        public void SetMaterial(int material_id, string sprite_name)
        {
            if (screen.UpgradePlay)
                return;
            if (material_id == AccessoryRules.Shield)
            {
                screen.ShieldItemid = material_id;
                Lay(screen.UpgradeShieldItem, Art.Sprite(Bundle.Material, sprite_name));
                screen.ShieldInUse(true);
            }
            else if (material_id == AccessoryRules.Charm)
            {
                screen.ScrollItemId = material_id;
                Lay(screen.UpgradeScrollItem, Art.Sprite(Bundle.Material, sprite_name));
            }
        }

        /// <summary>A charm or a shield in its cell, in its own colours.</summary>
        static void Lay(Image cell, Sprite? picture) => (cell.Sprite, cell.Color) = (picture, Color.White);

        /// <summary>
        /// The charm cell on choosing a legendary: the bag's charm stack in place whatever its count, its count in
        /// green, else the charm's picture in grey and "0 / 1" in red.
        /// </summary>
        public void LookUpCharm()
        {
            if (StackOf(AccessoryRules.Charm) is { } charm)
            {
                screen.ScrollItemId = charm.material_EquipmentID;
                Lay(screen.UpgradeScrollItem, ItemArt.Picture(charm));
                PaintCount(screen.ItemScrollCount, charm.materialCount, held: true);
            }
            else
            {
                (screen.UpgradeScrollItem.Sprite, screen.UpgradeScrollItem.Color) = (
                    Art.Sprite(Bundle.Material, CharmPicture),
                    ReadOnlyValue.Outcolor
                );
                PaintCount(screen.ItemScrollCount, 0);
            }
        }

        /// <summary>
        /// The charm's count after an attempt, from the reloaded bag, while one is left; the charm in place stays as
        /// it is.
        /// </summary>
        public void ScollItem() =>
            PaintCount(
                screen.ItemScrollCount,
                StackOf(AccessoryRules.Charm) is { materialCount: > 0 } charm ? charm.materialCount : 0
            );

        /// <summary>The ultimate tab opened: no charm in place, and its cell clear.</summary>
        public void ClearCharm()
        {
            screen.ScrollItemId = 0;
            screen.UpgradeScrollItem.Color = Color.Clear;
        }

        public void OnUpgradeScrollItemClick() { }

        /// <summary>Takes the shield out, or asks before one goes in.</summary>
        public void OnUpgradeShieldItemClick()
        {
            if (screen.UpgradePlay || screen.reinforce)
                return;
            if (screen.ShieldItemid != 0)
                screen.TakeShieldOut();
            else if (
                Dialogs.Ask("If the Upgrade value is less than +5, the shield has no effect. Do you want to use it?") is
                { } question
            )
                question.IsUseShieldToUpgradeAccessory = true;
        }

        public void SetShield()
        {
            if (StackOf(AccessoryRules.Shield) is { materialCount: > 0 } shield)
            {
                screen.ShieldItemid = shield.material_EquipmentID;
                Lay(screen.UpgradeShieldItem, ItemArt.Picture(shield));
                screen.ShieldInUse(true);
                return;
            }
            screen.TakeShieldOut();
            MallPrompts.OpenForShield();
        }

        /// <summary>After an attempt: the shield stays in place while one is left.</summary>
        public void ShieldItem()
        {
            if (StackOf(AccessoryRules.Shield) is { materialCount: > 0 })
                screen.SetShield();
            else
            {
                SoundManager.Instance.PlayButtonTapSFX();
                screen.TakeShieldOut();
            }
        }

        /// <summary>Takes the shield out, its picture with it.</summary>
        public void TakeShieldOut()
        {
            screen.ShieldItemid = 0;
            (screen.UpgradeShieldItem.Sprite, screen.UpgradeShieldItem.Color) = (null, Color.Clear);
            screen.ShieldInUse(false);
        }

        public void ShieldInUse(bool used)
        {
            screen.ShieldUseText.Text = Localization.Get(used ? "USE." : "NOUSE.");
            screen.ShieldUseText.Color = used ? Color.Green : Color.White;
        }

        // The shield's count, whether one is in place or not.
        public void ShowShieldCount()
        {
            var count = StackOf(AccessoryRules.Shield)?.materialCount ?? 0;
            PaintCount(screen.ItemShieldCount, count < 1 ? 0 : count);
        }
    }
}
