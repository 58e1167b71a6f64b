namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// A tap on a bag cell beside the upgrade workshop: the first piece becomes the one to upgrade, the next ones of its
/// kind its materials; a second tap on a piece takes it out again.
/// </summary>
public static class UpgradePicker
{
    const int LastUpgradableLevel = 70;
    public const string StrengthenedMaterial = "Selected material is strengthened. Do you still wish to proceed?";
    public const string MaterialWithGems = "Selected material has fragments. Do you still wish to proceed?";

    extension(BlacksmithUpgradeEquipmentScreen screen)
    {
        public IEnumerator TakeFromGrid(InventorySlot cell)
        {
            if (screen.IsRunning)
                yield break;
            var main = screen.UpgradeSlotItem;
            if (main.IsFull && main.Piece is { } piece)
                yield return screen.TakeMaterial(cell, piece);
            else
                screen.TakeMain(cell);
        }

        IEnumerator TakeMaterial(InventorySlot cell, EquipmentItem main)
        {
            var isWeapon = main is WeaponItem;
            if ((isWeapon ? (EquipmentItem?)cell.WeaponItemData : cell.ArmorItemData) is not { } tapped)
            {
                Dialogs.Message(isWeapon ? "You must select a weapon." : "You must select an armor.");
                yield break;
            }
            var materials = screen.MaterialSlotList;
            if (tapped.itemID == main.itemID)
            {
                yield return screen.DropMain(cell, isWeapon);
                yield break;
            }
            var held = Array.FindIndex(
                materials,
                material => material.IsFilled && material.Piece?.itemID == tapped.itemID
            );
            if (held >= 0)
            {
                yield return screen.DropMaterial(cell, held, isWeapon);
                yield break;
            }
            var free = Array.FindIndex(materials, material => !material.IsFilled);
            if (free < 0)
            {
                cell.IsMaterial = true;
                Dialogs.Message("Material slot is full.");
                yield break;
            }
            if (tapped.itemStatus == ItemStatus.EQUIPPED)
            {
                Screens.Back(LoadingWindowScreen.Panel2);
                Dialogs.Message("Cannot use equipped item as material");
                yield break;
            }
            if (!isWeapon && main.itemUpgradeLevel >= main.itemMaxUpgradeLevel)
            {
                Dialogs.Message("Armor is fully upgraded.");
                Screens.Back(LoadingWindowScreen.Panel2);
                yield break;
            }
            materials[free].Hold(tapped, cell.SlotIndex);
            screen.ShowMessage();
            yield return screen.RefillTab(isWeapon, isArrowButton: true);
            screen.InitializeUpgradingData(free);
            cell.IsMaterial = true;
            // Asked once it is in place, so that a refusal never follows the question: no takes it out again.
            if (tapped.itemUpgradeLevel >= 1)
                CompanionConfirmStrengthenScreen.Ask(cell.SlotIndex, StrengthenedMaterial);
            else if (HasGems(tapped))
                CompanionConfirmStrengthenScreen.Ask(cell.SlotIndex, MaterialWithGems);
        }

        /// <summary>The question's no: the last material placed goes back to the bag.</summary>
        public IEnumerator TakeOutLast(int slotIndex)
        {
            var last = Array.FindLastIndex(screen.MaterialSlotList, material => material.IsFilled);
            if (last < 0)
                yield break;
            var isWeapon = screen.MaterialSlotList[last].WeaponItemData is not null;
            screen.MaterialSlotList[last].InitializeDefaultSlot(false);
            screen.ShowMessage();
            if (InventorySystemScreen.Current is { } grid)
                grid.InventorySlotList[slotIndex % grid.InventorySlotList.Length].IsMaterial = false;
            yield return screen.RefillTab(isWeapon, isArrowButton: true);
            screen.InitializeUpgradingData(-1);
        }

        void TakeMain(InventorySlot cell)
        {
            var main = screen.UpgradeSlotItem;
            main.ResetData();
            if (cell.Piece is not { } piece)
                return;
            if (piece.itemLevel > LastUpgradableLevel)
            {
                Dialogs.Message("This Equipment can no more Strengthens.");
                return;
            }
            if (piece.itemUpgradeLevel >= piece.itemMaxUpgradeLevel)
            {
                SoundManager.Instance.PlaySFX("Restrict");
                Dialogs.Message("Max Upgrade Level reached.");
                return;
            }
            ActiveScreen.PlayButtonSFX();
            main.Hold(piece, cell.SlotIndex);
            screen.SetGold(piece.itemLevel, piece.itemUpgradeLevel, (int)piece.itemGrade);
            screen.InitializeUpgradeSlot();
            cell.IsMainMaterial = true;
            screen.StartTask(screen.RefillTab(piece is WeaponItem));
            screen.CalcUpgradePercent();
        }

        IEnumerator DropMain(InventorySlot cell, bool isWeapon)
        {
            var main = screen.UpgradeSlotItem;
            main.ResetData();
            main.InitializeDefaultSlot();
            screen.InitializeDefaultWindow();
            screen.ShowMessage();
            yield return screen.RefillTab(isWeapon);
            screen.ResetGold();
            (cell.IsMaterial, cell.IsMainMaterial) = (false, false);
        }

        IEnumerator DropMaterial(InventorySlot cell, int place, bool isWeapon)
        {
            screen.MaterialSlotList[place].InitializeDefaultSlot(false);
            screen.ShowMessage();
            (cell.IsMaterial, cell.IsMainMaterial) = (false, false);
            yield return screen.RefillTab(isWeapon, isArrowButton: true);
            screen.InitializeUpgradingData(screen.CloseUp());
        }
    }

    static bool HasGems(EquipmentItem piece) => Array.Exists(piece.gems, gem => gem.gemstoneID != 0);
}
