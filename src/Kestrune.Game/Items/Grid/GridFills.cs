using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Grid;

/// <summary>Draws a page of a bag into the grid, loading the bag first if it is stale. The fill started last wins.</summary>
public static class GridFills
{
    /// <summary>The material that stands for the player's stamina.</summary>
    public const string StaminaKey = TradeRules.Key;

    const float AccessoryPause = 0.1f;

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    extension(InventorySystemScreen grid)
    {
        public IEnumerator InitializeWeaponTab() => grid.Fill(InventoryType.WEAPON);

        public IEnumerator InitializeArmorTab(bool isArrowButton = false) =>
            grid.Fill(InventoryType.ARMOR, isArrowButton);

        public IEnumerator InitializeArmorCostume(bool isArrowButton = false) =>
            grid.Fill(InventoryType.COSTUME, isArrowButton);

        public IEnumerator InitializeItemTab() => grid.Fill(InventoryType.CONSUMABLE);

        public IEnumerator InitializeAccessoryTab() => grid.Fill(InventoryType.ACCESSORY);

        public IEnumerator InitializeMaterialsTab(bool isFromFusion = false, bool isFromAdvance = false)
        {
            (grid.IsFusionActive, grid.IsAdvanceActive) = (isFromFusion, isFromAdvance);
            return grid.Fill(InventoryType.MATERIAL);
        }

        public IEnumerator RefillOpenTab()
        {
            if (grid.OpenKind is { } kind)
                yield return grid.Fill(kind);
        }

        /// <param name="isArrowButton">Only the page has changed, so the equipment screen is left alone.</param>
        public IEnumerator Fill(InventoryType kind, bool isArrowButton = false)
        {
            if (kind == InventoryType.MATERIAL && !GameInformation.TutorialDone())
                yield break;
            var number = ++grid.FillNumber;
            // The screen beside the grid opens later in the same frame.
            if (kind is InventoryType.WEAPON or InventoryType.ARMOR or InventoryType.COSTUME)
                yield return null;
            if (grid.IsOvertaken(number))
                yield break;
            // The accessories set their page's range and load before they clear the grid and take their tab.
            var isAccessory = kind == InventoryType.ACCESSORY;
            if (isAccessory)
                (AccessoryParent.SlotMin, AccessoryParent.SlotMax) = (
                    grid.FirstIndex,
                    grid.FirstIndex + InventorySystemScreen.PageSize
                );
            else
                grid.Begin(kind);
            if (!kind.IsLoaded)
                yield return kind.EnsureLoaded();
            if (grid.IsOvertaken(number))
                yield break;
            if (isAccessory)
                grid.Begin(kind);
            // A bag that did not come is asked for again by a fill of its own: the materials' is left to run, the
            // others are waited for. The accessories show whatever the bag holds.
            if (!kind.IsLoaded && kind == InventoryType.MATERIAL)
            {
                grid.StartTask(grid.InitializeMaterialsTab());
                yield break;
            }
            if (!kind.IsLoaded && kind != InventoryType.ACCESSORY)
            {
                yield return grid.Fill(kind);
                yield break;
            }
            grid.DrawPage(kind);
            GridMarks.Apply(grid, kind);
            RefreshNeighbours(kind, isArrowButton);
            // Kept: the accessories too are marked for the bulk sale once drawn, not right after their cells are
            // cleared; marked while empty, a picked accessory would lose its tick and dimming at every accessory fill
            // though the sale still takes it (fault: a plainly wrong result).
            if (grid.InventoryBundleSellScreen.Owner.Active)
                grid.InventoryBundleSellScreen.ChangeSlotColorForInitTab(grid.InventorySlotList);
            if (kind == InventoryType.ACCESSORY)
                yield return Wait.Seconds(AccessoryPause);
        }

        /// <summary>Loads the materials and the consumables where they are stale.</summary>
        public IEnumerator LoadInventoryData()
        {
            yield return InventoryType.MATERIAL.EnsureLoaded();
            yield return InventoryType.CONSUMABLE.EnsureLoaded();
        }

        public IEnumerator LoadWeaponInventoryData()
        {
            yield return Store.LoadWeaponInventoryData();
            if (
                (GridNeighbours.Advance.Exists() || GridNeighbours.Upgrade.Exists())
                && EquipmentScreen.Current is { } equipment
            )
            {
                equipment.SetEquipmentScreen(true);
                Screens.Find<PlayerDetailsScreen>().IfExists()?.InitializeValues();
            }
        }

        /// <summary>Counts one more of a material that has just been gathered.</summary>
        public void UpdateSlot(string name)
        {
            if (!grid.IsMaterialsTabOpen)
                return;
            if (
                Array.Find(grid.InventorySlotList, cell => cell.RecordName == name) is
                { MaterialItemData: { } stack } cell
            )
                cell.InitializeItemCountLabel(++stack.materialCount);
            else
                grid.StartTask(grid.SetSlot());
        }

        /// <summary>Loads the materials again and shows them.</summary>
        public IEnumerator SetSlot()
        {
            InventoryType.MATERIAL.MarkStale();
            return grid.InitializeMaterialsTab();
        }

        public void AddItemItem(int index, Item itemItemData)
        {
            var entry = Store.ItemInventorySlot[index];
            (entry.InventorySlotState, entry.ItemData) = (InventorySlot.SlotState.OCCUPIED, itemItemData);
        }

        bool IsOvertaken(int fillNumber) => !grid.Exists() || grid.FillNumber != fillNumber;

        void Begin(InventoryType kind)
        {
            grid.CurrentSlot = null;
            grid.ResetInventoryData();
            grid.ShowTab(kind);
        }

        void DrawPage(InventoryType kind)
        {
            grid.capacityLabel.Text = $"{kind.UsedCells}/{kind.Capacity}";
            foreach (var (place, cell) in grid.InventorySlotList.Index())
            {
                var index = grid.FirstIndex + place;
                if (kind == InventoryType.ACCESSORY && index < Store.AccessoryItemsSlot.Count)
                    DrawAccessory(cell, Store.AccessoryItemsSlot[index]);
                else if (index < kind.Cells.Count)
                    Draw(cell, kind.Cells[index], kind);
            }
        }
    }

    static void Draw(InventorySlot cell, InventorySlot entry, InventoryType kind)
    {
        cell.Take(entry);
        var isReserved = kind == InventoryType.MATERIAL && entry.InventorySlotState == InventorySlot.SlotState.OCCUPIED;
        if (!cell.IsFull && !isReserved)
            return;
        if (cell.MaterialItemData is { materialName: StaminaKey } stamina)
            stamina.materialCount = GameInformation.PlayerStamina;
        // In the grid, costumes and consumables stand on the plain frame whatever their grade.
        if (kind == InventoryType.COSTUME)
            cell.DrawPicture(ItemArt.PlainFrame, ItemArt.Picture(cell.ArmorItemData!));
        else if (kind == InventoryType.CONSUMABLE && cell.ItemData is { } item)
        {
            cell.DrawPicture(ItemArt.PlainFrame, ItemArt.Picture(item));
            cell.InitializeItemCountLabel(item.itemCount);
        }
        else
            cell.InitializeInventorySlot();
        if (cell.IsEquipped)
            cell.MarkEquipped();
    }

    static void DrawAccessory(InventorySlot cell, AccessoryItem accessory)
    {
        (cell.AccessoryItemData, cell.SlotIndex) = (accessory, accessory.SlotIndex);
        cell.InventorySlotState = accessory.slotState;
        if (!cell.IsFull)
            return;
        cell.InitializeInventorySlot();
        cell.CompanionText.IfExists()?.SetActive(accessory.IsForCompanion);
        if (
            accessory.Status
            is AccessoryItem.ItemStatus.EQUIPPED
                or AccessoryItem.ItemStatus.CEQUIPPED
                or AccessoryItem.ItemStatus.SELECT
        )
            cell.MarkEquipped();
    }

    static void RefreshNeighbours(InventoryType kind, bool isArrowButton)
    {
        var equipment = EquipmentScreen.Current.IfExists();
        switch (kind)
        {
            case InventoryType.WEAPON:
                equipment.IfExists()?.SetEquipmentScreen(true);
                break;
            case InventoryType.ARMOR or InventoryType.COSTUME:
                Screens.Close(ScreenNames.BLACKSMITH_UPGRADE_INVENTORY_ITEM_DETAIL_SCREEN_STRING);
                if (isArrowButton || !equipment.Exists())
                    break;
                if (equipment.isCostume)
                    equipment.SetEquipmentCostumeScreen();
                else
                    equipment.SetEquipmentScreen(false);
                break;
            case InventoryType.CONSUMABLE or InventoryType.MATERIAL:
                Screens.Close(ItemDetailWindowScreen.Panel);
                if (kind == InventoryType.CONSUMABLE && GameInformation.SceneName == Scenes.Mine)
                    World.Find<ProductionManager>().IfExists()?.PotionUpdate();
                break;
        }
    }
}
