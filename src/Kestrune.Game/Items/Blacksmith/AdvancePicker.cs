namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// A tap on a bag cell beside the advance workshop: the first fully upgraded piece becomes the one to raise, its
/// twin the one used up, and, for a piece of four stars or more, a shield from the materials covers the work. A
/// second tap on a chosen piece takes it out again.
/// </summary>
public static class AdvancePicker
{
    /// <summary>Pieces above this level are tier pieces, which transcend rather than break their limit.</summary>
    const int LastLimitBreakLevel = 70;
    const int TopGrade = 6;
    const int FirstShieldedGrade = 4;

    extension(BlacksmithAdvanceScreen screen)
    {
        public IEnumerator TakeFromGrid(InventorySlot cell)
        {
            // Kept: a tap while the work runs is let be. Taken, a tap on the main piece would empty the places while
            // the server's result is on its way, and the result would come to a workshop that no longer holds the
            // piece it is for (fault: a plainly wrong result).
            if (screen.IsRunning)
                yield break;
            if (cell.Piece is { itemStatus: ItemStatus.EQUIPPED })
            {
                Dialogs.Message("You cannot use equipped item as a material.");
                yield break;
            }
            var main = screen.UpgradeSlotItem;
            if (!main.IsFull)
                screen.TakeMain(cell.Piece, cell.SlotIndex);
            else if (main.Piece is { } piece)
                yield return screen.TakeTwin(cell, piece);
        }

        /// <summary>A worn piece from the item window; its place in the bag is -1.</summary>
        public void TakeWorn(EquipmentItem piece)
        {
            piece.itemStatus = ItemStatus.EQUIPPED;
            if (piece is ArmorItem armor && WornPieces.KindOf(armor.itemID) is { } kind)
                armor.itemType = kind;
            screen.TakeMain(piece, -1);
        }

        /// <summary>A fully upgraded piece handed over by the item window, with the bag drawn again.</summary>
        public IEnumerator TakeFromWindow(EquipmentItem piece, int slotIndex)
        {
            var main = screen.UpgradeSlotItem;
            main.ResetData();
            main.Hold(piece, slotIndex);
            screen.ShowMain();
            screen.ShowMessage();
            yield return screen.RefillTab(piece is WeaponItem);
            screen.InitializeBlacksmithProcess(main.Piece!);
        }

        public IEnumerator RefillTab(bool isWeapon)
        {
            if (InventorySystemScreen.Current is not { } grid)
                yield break;
            yield return isWeapon ? grid.InitializeWeaponTab() : grid.InitializeArmorTab();
        }

        void TakeMain(EquipmentItem? piece, int slotIndex)
        {
            var main = screen.UpgradeSlotItem;
            main.ResetData();
            if (piece is not { } candidate)
                return;
            var isWeapon = candidate is WeaponItem;
            if (candidate.itemLevel > LastLimitBreakLevel)
            {
                Dialogs.Message("This equipment cannot Limit break.");
                return;
            }
            if (candidate.itemUpgradeLevel != candidate.itemMaxUpgradeLevel)
            {
                SoundManager.Instance.PlaySFX("Restrict");
                Dialogs.Message("Weapon should be fully upgraded to Limit Break");
                return;
            }
            if ((int)candidate.itemGrade == TopGrade)
            {
                Dialogs.Message(isWeapon ? "Weapon is fully upgraded." : "Armor is fully upgraded.");
                Screens.Back(LoadingWindowScreen.Panel2);
                return;
            }
            // Armour is heard both before and after it is taken.
            if (!isWeapon)
                ActiveScreen.PlayButtonSFX();
            main.Hold(candidate, slotIndex);
            screen.ShowMain();
            screen.ShowMessage();
            screen.StartTask(screen.RefillTab(isWeapon));
            screen.InitializeBlacksmithProcess(main.Piece!);
            ActiveScreen.PlayButtonSFX();
        }

        IEnumerator TakeTwin(InventorySlot cell, EquipmentItem main)
        {
            var isWeapon = main is WeaponItem;
            var material = screen.MaterialSlotItem;
            if ((isWeapon ? (EquipmentItem?)cell.WeaponItemData : cell.ArmorItemData) is not { } tapped)
            {
                if (
                    (int)main.itemGrade is >= FirstShieldedGrade and <= TopGrade
                    && material.IsFilled
                    && cell.MaterialItemData is not null
                )
                    cell.StartTask(screen.SetShield());
                else
                    Dialogs.Message(isWeapon ? "You must select a weapon." : "You must select an armor.");
                yield break;
            }
            if (tapped.itemName == main.itemName && screen.UpgradeSlotItem.SlotIndex == cell.SlotIndex)
            {
                cell.StartTask(screen.UpgradeItemDeselect());
                yield break;
            }
            if (!material.IsFilled)
            {
                if (Matches(main, tapped, sameKind: true))
                {
                    screen.Place(tapped, cell.SlotIndex);
                    yield return screen.RefillTab(isWeapon);
                }
                else if (!isWeapon && IsLesserTwin(main, tapped)) { }
                else
                    RichMessage("You have to select the same fully upgraded equipment.");
                yield break;
            }
            if (material.SlotIndex == cell.SlotIndex && material.Piece?.itemName == tapped.itemName)
                screen.DeselectMaterialItem();
            else if (Matches(main, tapped, sameKind: false))
                screen.SetMaterialItem(tapped, cell.SlotIndex);
            else if (isWeapon)
                yield break;
            yield return screen.RefillTab(isWeapon);
        }

        // A twin with gems is asked about as it goes into the empty place; the gems would go with it. A twin that
        // replaces another is not asked about.
        void Place(EquipmentItem twin, int slotIndex)
        {
            if (HasGems(twin))
                CompanionConfirmStrengthenScreen.Ask(slotIndex, UpgradePicker.MaterialWithGems);
            screen.SetMaterialItem(twin, slotIndex);
        }

        /// <summary>The question's no: the twin goes back to the bag.</summary>
        public IEnumerator TakeBackTwin()
        {
            var isWeapon = screen.MaterialSlotItem.WeaponItemData is not null;
            screen.DeselectMaterialItem();
            yield return screen.RefillTab(isWeapon);
        }
    }

    /// <summary>The same piece, fully upgraded to the main piece's level and of its grade.</summary>
    public static bool Matches(EquipmentItem main, EquipmentItem twin, bool sameKind) =>
        twin.itemName == main.itemName
        && twin.itemUpgradeLevel == twin.itemMaxUpgradeLevel
        && twin.itemUpgradeLevel == main.itemUpgradeLevel
        && twin.itemGrade == main.itemGrade
        && (
            !sameKind || main is not ArmorItem armor || twin is not ArmorItem other || armor.itemType == other.itemType
        );

    // Armour of the main piece's name and state that asks for its wearer's level or more is let be without a word.
    static bool IsLesserTwin(EquipmentItem main, EquipmentItem twin) =>
        Matches(main, twin, sameKind: false) && twin.requiredLevel >= main.requiredLevel;

    static bool HasGems(EquipmentItem piece) => Array.Exists(piece.gems, gem => gem.gemstoneID != 0);

    static void RichMessage(string text)
    {
        if (DynamicErrorScreen.ShowDynamicErrorScreen() is { } dialog)
            dialog.InitializeRichMessage(text);
        else
            Dialogs.Message(text);
    }
}
