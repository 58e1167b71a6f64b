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
            // Kept: a tap while the attempts play is let be. Taken, a tap on the main piece would empty its place
            // under the playing attempts, which then fail on the piece they play on (fault: a crash).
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
            if (IsSame(screen.UpgradeSlotItem, main, tapped, cell))
            {
                yield return screen.DropMain(cell, isWeapon);
                yield break;
            }
            // The first free place; a piece held before it is taken out, and the places behind close up.
            var free = -1;
            for (var i = 0; i < materials.Length && free < 0; i++)
            {
                if (!materials[i].IsFilled)
                    free = i;
                else if (HeldAt(materials, tapped, cell) is var held and >= 0)
                {
                    yield return screen.DropMaterial(cell, held, isWeapon);
                    yield break;
                }
            }
            if (free < 0)
            {
                cell.IsMaterial = true;
                Dialogs.Message("Material slot is full.");
                yield break;
            }
            if (tapped.itemStatus == ItemStatus.EQUIPPED)
            {
                Dialogs.Message("Cannot use equipped item as material");
                Screens.Back(LoadingWindowScreen.Panel2);
                yield break;
            }
            if (HeldAt(materials, tapped, cell) is var behind and >= 0)
            {
                yield return screen.DropBehindFree(cell, behind, free, isWeapon);
                yield break;
            }
            if (!isWeapon && main.itemUpgradeLevel >= main.itemMaxUpgradeLevel)
            {
                Dialogs.Message("Armor is fully upgraded.");
                Screens.Back(LoadingWindowScreen.Panel2);
                yield break;
            }
            // Kept: both questions are asked once no refusal can follow, just before the piece is placed. Asked first,
            // a full or worn refusal would come with a question whose no takes out the material placed before it,
            // which the player never chose to give back (fault: a plainly wrong result). Each sets the text, so a
            // strengthened piece with gems is asked about its gems.
            if (tapped.itemUpgradeLevel >= 1 && !cell.IsMaterial && !cell.IsMainMaterial)
                CompanionConfirmStrengthenScreen.Ask(cell.SlotIndex, StrengthenedMaterial);
            if (HasGems(tapped))
                CompanionConfirmStrengthenScreen.Ask(cell.SlotIndex, MaterialWithGems);
            materials[free].Hold(tapped, cell.SlotIndex);
            screen.ShowMessage();
            yield return screen.RefillTab(isWeapon);
            screen.InitializeUpgradingData(free);
            cell.IsMaterial = true;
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
            yield return screen.RefillTab(isWeapon);
            screen.InitializeUpgradingData(screen.CloseUp());
        }

        /// <summary>A piece held behind the first free place is taken out where it is, with no closing up.</summary>
        IEnumerator DropBehindFree(InventorySlot cell, int place, int free, bool isWeapon)
        {
            screen.MaterialSlotList[place].InitializeDefaultSlot(false);
            screen.ShowMessage();
            if (!isWeapon)
                (cell.IsMaterial, cell.IsMainMaterial) = (false, false);
            yield return screen.RefillTab(isWeapon);
            screen.InitializeUpgradingData(isWeapon ? -1 : free);
            (cell.IsMaterial, cell.IsMainMaterial) = (false, false);
        }
    }

    /// <summary>The same piece: of the same name, and taken from the tapped cell's place in the bag.</summary>
    static bool IsSame(SmithPieceSlot place, EquipmentItem held, EquipmentItem tapped, InventorySlot cell) =>
        held.itemName == tapped.itemName && place.SlotIndex == cell.SlotIndex;

    static int HeldAt(MaterialSlot[] materials, EquipmentItem tapped, InventorySlot cell) =>
        Array.FindIndex(
            materials,
            material => material.IsFilled && material.Piece is { } held && IsSame(material, held, tapped, cell)
        );

    static bool HasGems(EquipmentItem piece) => Array.Exists(piece.gems, gem => gem.gemstoneID != 0);
}
