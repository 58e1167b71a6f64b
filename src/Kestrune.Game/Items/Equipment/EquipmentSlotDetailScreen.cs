/*
 * Shows the name, icon, grade, levels, main stat and bonuses of one worn piece in a modal window,
 * and lets the player take that piece off. Build creates the widgets and stores them in the
 * fields, which Draw later fills from the equipment screen's CurrentSlot, so that slot has to be
 * chosen before Show runs. Show hides the hero's model behind the window, and OnBack is the shared
 * way out that asks for the model again and closes the panel. Unequipping runs as a coroutine that
 * changes the worn data first, then refreshes the grid and the equipment screen, and closes last.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>The piece in the equipment screen's current slot. Nothing opens it, since it takes pieces off without telling the server.</summary>
public sealed class EquipmentSlotDetailScreen : ActiveScreen
{
    public const string Panel = ScreenNames.EQUIPMENT_SLOT_DETAIL_SCREEN_STRING;

    [Bound]
    Label equipmentName,
        equipmentUpgradeLevelLabel,
        equipmentRequiredLevelLabel,
        weaponBaseDamageValueLabel,
        armorDefValueLabel;

    [Bound]
    Label[] bonusNames,
        bonusStats;

    [Bound]
    Image equipmentIconSprite,
        equipmentCategoryIconSprite;

    [Bound]
    StarRow gradeList;

    /// <summary>
    /// Both start hidden; Draw reveals the attack panel for a weapon and the defence panel for any
    /// other piece.
    /// </summary>
    [Bound]
    SceneObject weaponDetailsPanel,
        armorDetailsPanel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<EquipmentSlotDetailScreen>(s =>
        {
            // Names and stats are paired row by row, and Draw indexes them by a bonus's position,
            // so a piece may not carry more than BonusCount bonuses.
            s.bonusNames = Kit.Many(EquipmentItem.BonusCount, _ => Kit.Label(Style.Muted).Aligned(Anchor.Left));
            s.bonusStats = Kit.Many(EquipmentItem.BonusCount, _ => Kit.Label(Style.Good));
            return Kit.Window(
                    s.equipmentName = Kit.Title(),
                    Kit.Row(
                        s.equipmentCategoryIconSprite = Kit.Slot(s.equipmentIconSprite = Kit.Icon(), 128),
                        Kit.Column(
                                s.gradeList = Kit.Stars(),
                                s.equipmentRequiredLevelLabel = Kit.Label(Style.Heading),
                                s.equipmentUpgradeLevelLabel = Kit.Label(Style.Strong)
                            )
                            .Spaced(4)
                            .Aligned(Anchor.Left)
                    ),
                    Kit.Inset([
                        s.weaponDetailsPanel = Kit.Stat(
                                "Attack",
                                s.weaponBaseDamageValueLabel = Kit.Amount(),
                                Icons.Sword
                            )
                            .Hidden(),
                        s.armorDetailsPanel = Kit.Stat("Defense", s.armorDefValueLabel = Kit.Amount(), Icons.Shield)
                            .Hidden(),
                        .. s.bonusNames.Zip(s.bonusStats, (name, stat) => Kit.Row(name, stat).Owner),
                    ]),
                    Kit.Row(
                        Kit.MainButton("Unequip", s.OnUnequipButtonClick),
                        Kit.Button("Reset Bonus", s.OnResetBonusButtonClick),
                        Kit.Button("Sell", tone: Tone.Red)
                    )
                )
                .Closable(s.OnCloseButtonClick);
        });

    public override void Show()
    {
        base.Show();
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        InitializeScreen();
    }

    public override void OnBack()
    {
        // ShowPlayer keeps the model hidden while a workshop panel is open, so closing this window
        // doesn't put the hero over one.
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        Screens.Close(Panel);
    }

    /// <summary>
    /// Closes at once when there is no equipment screen to read from. With no current slot, or one
    /// outside the range, nothing is drawn; the range test depends on the declared order of
    /// EquipType.
    /// </summary>
    public void InitializeScreen()
    {
        if (EquipmentScreen.Current is not { } screen)
            OnBack();
        else if (screen.CurrentSlot is { EquipTypeGetSet: >= EquipType.WEAPON and <= EquipType.HELM } slot)
            Draw(slot);
    }

    public void OnCloseButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public void OnResetBonusButtonClick() => PlayButtonSFX();

    public void OnUnequipButtonClick()
    {
        if (EquipmentScreen.Current is not { } screen)
            OnBack();
        else if (InventoryType.ARMOR.IsLoaded)
            StartTask(UnequipEquipment(screen));
        else
        {
            // The tap takes nothing off here: it starts the load and leaves the window open, so
            // the player can press again once the list is there.
            StartTask(InventoryType.ARMOR.EnsureLoaded());
            Dialogs.Message("Error Load data");
        }
    }

    /// <summary>
    /// The icon and frame are copied from the slot's own images, so the slot must already have been
    /// drawn.
    /// </summary>
    void Draw(EquipmentSlot slot)
    {
        var piece = slot.Piece;
        equipmentName.Text = InventoryDataHandler.Instance.TranslateItemName(
            piece.itemName,
            isUniliteral: piece is WeaponItem
        );
        (equipmentIconSprite.Sprite, equipmentCategoryIconSprite.Sprite) = (
            slot.ItemIconSprite.Sprite,
            slot.ItemCategorySprite.Sprite
        );
        gradeList.Show((int)piece.itemGrade);
        equipmentRequiredLevelLabel.Text = $"{Localization.Get("Lvl.")} {piece.requiredLevel}";
        if (piece.itemUpgradeLevel > 0)
            equipmentUpgradeLevelLabel.Text =
                $"{(slot.EquipTypeGetSet == EquipType.SHOES ? "" : "+")}{piece.itemUpgradeLevel}";
        (piece is WeaponItem ? weaponDetailsPanel : armorDetailsPanel).SetActive(true);
        if (piece is WeaponItem weapon)
            weaponBaseDamageValueLabel.Text = $"{weapon.attackMinValue}-{weapon.attackMaxValue}";
        else
            armorDefValueLabel.Text = $"{slot.Armor.defValue}";
        foreach (var (line, bonus) in piece.bonuses.Index())
        {
            // The bonus name is turned into a localization key: "attack_speed" is looked up as
            // "ATTACK SPEED".
            bonusNames[line].Text = Localization.Get(bonus.name.ToUpperInvariant().Replace('_', ' '));
            // Stats are stored as fractions, so 0.125 reads as 12.50%.
            bonusStats[line].Text = $"{bonus.stat * 100:F2}%";
        }
    }

    IEnumerator UnequipEquipment(EquipmentScreen screen)
    {
        PlayButtonSFX();
        // This range ends at SHOES, short of the HELM that the drawing accepts; for any other
        // slot, or none, nothing is taken off but the screens are still redrawn and the window
        // closes.
        if (screen.CurrentSlot is { EquipTypeGetSet: >= EquipType.WEAPON and <= EquipType.SHOES } shown)
        {
            var slot = EquipmentDataHandlerVer2.Instance.Worn[shown.EquipTypeGetSet];
            // The bag's entry is matched by the worn slot's RecordId, so it is looked up before
            // the slot is emptied. Without a match, the worn slot is still cleared.
            if (slot.Bag.Cells.FirstOrDefault(cell => cell.RecordId == slot.RecordId) is { Piece: { } listed })
                listed.itemStatus = ItemStatus.UNEQUIPPED;
            // Kept: the piece takes its gems' bonuses off with it, as its own bonuses go. Left in the totals, a piece
            // taken off would go on adding its gems to the player's stats (fault: a plainly wrong result).
            slot.Wear(null);
        }
        // The gear's tabs and the consumables' are drawn again; any other tab stays as it is.
        if (
            InventorySystemScreen.Current is
            { OpenKind: InventoryType.WEAPON or InventoryType.ARMOR or InventoryType.CONSUMABLE } grid
        )
            yield return grid.Fill(grid.OpenKind!.Value);
        // The screen may have gone while the grid was filling, hence the check. Redraw reads the
        // worn data again, so it must follow Wear(null) for the place to appear empty.
        screen.IfExists()?.Redraw();
        OnBack();
    }
}
