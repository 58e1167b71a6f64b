using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Grid;

/// <summary>The grid's two sets of three tabs, and its pages.</summary>
public static class GridTabs
{
    const int SetSize = 3;

    static readonly InventoryType[] Kinds =
    [
        InventoryType.WEAPON,
        InventoryType.ARMOR,
        InventoryType.ACCESSORY,
        InventoryType.CONSUMABLE,
        InventoryType.MATERIAL,
        InventoryType.COSTUME,
    ];

    static readonly string[] Captions = ["Weapons", "Armor", "Accessory", "Items", "Material", "Costume"];

    extension(InventorySystemScreen grid)
    {
        public void OnFirstTabButtonClick() => grid.PressButton(0);

        public void OnSecondTabButtonClick() => grid.PressButton(1);

        public void OnThirdTabButtonClick() => grid.PressButton(2);

        public void OnWeaponTabButtonClick() => grid.PressTab(InventoryType.WEAPON);

        public void OnArmorTabButtonClick() => grid.PressTab(InventoryType.ARMOR);

        public void OnAccessoryTabButtonClick() => grid.PressTab(InventoryType.ACCESSORY);

        public void OnItemTabButtonClick() => grid.PressTab(InventoryType.CONSUMABLE);

        public void OnMaterialTabButtonClick() => grid.PressTab(InventoryType.MATERIAL);

        public void OnCostumeTabButtonClick() => grid.PressTab(InventoryType.COSTUME);

        public void OnLeftArrowButtonClick() => grid.TurnPage(-1);

        public void OnRightArrowButtonClick() => grid.TurnPage(1);

        public void OnEquipmentPanelEquipmentButtonClick() => grid.ShowSet(false);

        public void OnEquipmentPanelCostumeButtonClick() => grid.ShowSet(true);

        public void OnRestTabButtonClick()
        {
            if (GameInformation.IsInventoryTutorialDone)
                grid.OnChangeTab(!grid.ChangeButtonClick);
        }

        public void OnChangeTabButtonClick()
        {
            var staysOnGear = GridNeighbours.Upgrade.Exists() && !grid.ChangeButtonClick;
            if (GridNeighbours.IsCraftingAccessories || staysOnGear)
                return;
            if (!GridNeighbours.Upgrade.Exists() && GridNeighbours.IsDealing)
                grid.ChangeTabWhileDealing();
            else
                grid.OnChangeTab(!grid.ChangeButtonClick);
        }

        /// <summary>
        /// In the market or a face-to-face trade the other set's third tab offers companions, and back on the gear
        /// the first tab is shown in its own colour again.
        /// </summary>
        void ChangeTabWhileDealing()
        {
            var toOtherSet = !grid.ChangeButtonClick;
            grid.ChangeButtonClick = toOtherSet;
            grid.OnFirstTabButtonClick();
            if (!toOtherSet)
                grid.FirstTabButton.Image.Color = Color.White;
            else if (!GridNeighbours.Trade.Exists())
                grid.FirstTabButton.Interactable = false;
            grid.ChangeInventoryTabSprite();
            grid.ChangeInventoryTabText();
            if (toOtherSet)
                grid.ThirdTabButton.Caption.Text = Localization.Get("Companion");
        }

        /// <summary>Puts the grid on a set of tabs and presses the first of them.</summary>
        public void OnChangeTab(bool change)
        {
            grid.ShowSet(change);
            grid.OnFirstTabButtonClick();
        }

        /// <summary>Draws a kind's tab afresh, if that is the one being shown.</summary>
        public void ReopenTabIfShown(InventoryType kind)
        {
            if (grid.OpenKind == kind)
                grid.StartTask(grid.Fill(kind));
        }

        public void ResetButtons()
        {
            foreach (var button in grid.TabButtons.Append(grid.ChangeTabButton))
                button.Interactable = true;
        }

        public void ChangeInventoryTabSprite()
        {
            var (own, other) = grid.ChangeButtonClick
                ? ("button green 3", "button blue 3")
                : ("button blue 3", "button green 3");
            // The open tab is told by its button alone, which cannot be pressed.
            foreach (var button in grid.TabButtons)
                button.Image.Sprite = Art.Sprite(Bundle.Button, own);
            grid.ChangeTabButton.Image.Sprite = Art.Sprite(Bundle.Button, other);
        }

        // Kept: while trading, the other set's third tab keeps "Companion", which the set button wrote. Our fills put
        // the grid on their set of tabs and write these texts again (the kept rule in ShowTab), so with "Costume"
        // here the first fill after the set button, a tap on "Material" say, would name the companions' tab "Costume"
        // (fault: a plainly wrong result).
        public void ChangeInventoryTabText()
        {
            foreach (var (place, button) in grid.TabButtons.Index())
            {
                var kind = grid.KindAt(place);
                var offersCompanions = kind == InventoryType.COSTUME && GridNeighbours.IsTrading;
                button.Caption.Text = Localization.Get(
                    offersCompanions ? "Companion" : Captions[Array.IndexOf(Kinds, kind)]
                );
            }
            grid.ChangeTabButton.Caption.Text = Localization.Get(grid.ChangeButtonClick ? "Equip." : "etc.");
        }

        /// <summary>Brings the tabs and the page figures in line with a kind.</summary>
        internal void ShowTab(InventoryType kind)
        {
            var index = Array.IndexOf(Kinds, kind);
            grid.OpenKind = kind;
            // Kept: a consumables', materials' or costumes' fill also puts the grid on their set of tabs, as the gear's
            // fills put it on theirs. Else a fill of them while the gear's tabs show, as after a sale or a workshop's
            // change, would draw them under "Weapons", "Armor" and "Accessory", a gear tab marked open (fault: a
            // plainly wrong result).
            grid.ShowSet(index >= SetSize);
            grid.ResetButtons();
            grid.TabButtons[index % SetSize].Interactable = false;
            // Kept: the page stays within the kind's pages, as the grid opens on the weapons after another tab, or
            // a fill keeps the page across kinds. Else it would show a page past the last, empty cells under a
            // number greater than the pages there are (fault: a plainly wrong result).
            grid.PageCounter = Math.Min(grid.PageCounter, LastPageOf(kind));
            grid.PageNumeratorLabel.Text = $"{grid.PageCounter}";
            grid.pageDenominatorLabel.Text = $"{PagesOf(kind)}";
        }

        void ShowSet(bool isOtherSet)
        {
            grid.ChangeButtonClick = isOtherSet;
            grid.ChangeInventoryTabSprite();
            grid.ChangeInventoryTabText();
        }

        InventoryType KindAt(int place) => Kinds[place + (grid.ChangeButtonClick ? SetSize : 0)];

        void PressButton(int place)
        {
            if (GridNeighbours.IsCraftingAccessories)
                return;
            grid.InventoryBundleSellScreen.Tab_dismantle_button.SetActive(!grid.ChangeButtonClick);
            grid.PressTab(grid.KindAt(place));
            if (place > 0)
                GridNeighbours.RaiseSmithScreen();
        }

        void PressTab(InventoryType kind)
        {
            if (kind == InventoryType.COSTUME)
            {
                if (EquipmentScreen.Current is not { } outfit)
                    return;
                outfit.isCostumeView = true;
            }
            if (!BagLesson.AllowsTab(kind) || grid.IsTakenOverByPicker(kind))
                return;
            // The open tab pressed again only counts its pages, the costumes' with its sound.
            var isOpen = grid.OpenKind == kind;
            if (isOpen && kind == InventoryType.CONSUMABLE && kind.IsLoaded)
            {
                grid.pageDenominatorLabel.Text = $"{PagesOf(kind)}";
                return;
            }
            ActiveScreen.PlayButtonSFX();
            if (isOpen && kind == InventoryType.COSTUME)
            {
                grid.pageDenominatorLabel.Text = $"{PagesOf(kind)}";
                return;
            }
            if (!grid.FusionBool)
                grid.PageCounter = InventorySystemScreen.MIN_INVENTORY_PAGE_INT;
            if (EquipmentScreen.Current is { } equipment)
                Follow(equipment, kind);
            var isFusing = GridNeighbours.Fusion.Exists();
            grid.StartTask(
                kind == InventoryType.MATERIAL
                    ? grid.InitializeMaterialsTab(isFusing, !isFusing && GridNeighbours.Advance.Exists())
                    : grid.Fill(kind)
            );
        }

        // An open picker refuses the tabs that it cannot use, or answers them in its own way.
        bool IsTakenOverByPicker(InventoryType kind)
        {
            if (kind is InventoryType.WEAPON or InventoryType.ARMOR)
                return false;
            if (GridNeighbours.Upgrade.Exists())
                return true;
            if (GridNeighbours.Fusion.Exists() && kind != InventoryType.MATERIAL)
            {
                if (kind == InventoryType.CONSUMABLE)
                    grid.OnSecondTabButtonClick();
                return true;
            }
            if (kind != InventoryType.COSTUME || !(GridNeighbours.Listing.Exists() || GridNeighbours.Trade.Exists()))
                return false;
            if (LobbyHUDScreen.Current is { } hud)
                grid.StartTask(
                    hud.LoadCompanionDetailInventoryData(isOnPVPBattle: false, isOnlyCompanionInventory: true)
                );
            return true;
        }

        void TurnPage(int step)
        {
            if (!BagLesson.AllowsPaging)
                return;
            ActiveScreen.PlayButtonSFX();
            var page = grid.PageCounter + step;
            if (
                grid.OpenKind is not { } kind
                || page < InventorySystemScreen.MIN_INVENTORY_PAGE_INT
                || page > LastPageOf(kind)
            )
                return;
            grid.PageCounter = page;
            // Kept: a page is drawn from a bag that is still stale by loading it first, and weapons are drawn for the
            // new page in the costume view too. Marking the bag loaded unasked would leave its readers with what the
            // server has since changed, and a page number turned alone would stand over the page before (fault: a
            // plainly wrong result).
            var showsCostumes = kind == InventoryType.ARMOR && EquipmentScreen.Current is { isCostume: true };
            grid.StartTask(grid.Fill(showsCostumes ? InventoryType.COSTUME : kind, isArrowButton: true));
        }
    }

    /// <summary>The pages that the kind's unlocked cells fill: none for fewer cells than a page holds.</summary>
    static int PagesOf(InventoryType kind) => kind.Capacity / InventorySystemScreen.PageSize;

    // Kept: a kind that fills no page is still drawn and turned on the first page. Set to its 0 pages, as the arrow
    // and a fill's page would be, the grid would draw the cells before the bag's first, and the fill would throw at its
    // first cell and leave the grid blank (fault: a crash).
    static int LastPageOf(InventoryType kind) => Math.Max(InventorySystemScreen.MIN_INVENTORY_PAGE_INT, PagesOf(kind));

    static void Follow(EquipmentScreen equipment, InventoryType kind)
    {
        var leavesCostumes = equipment.isCostume && kind != InventoryType.COSTUME;
        equipment.isCostume = kind == InventoryType.COSTUME;
        if (equipment.isCostume)
        {
            equipment.isCostumeView = true;
            equipment.SetCostumeButtonInteratable();
            equipment.ResetEquipmentSlots();
            return;
        }
        // Kept: the consumables' and materials' tabs light the equipment button too, and coming from the costumes
        // draw the gear worn again, which only the gear tabs' fills do by themselves. Else the equipment screen would
        // go on showing the costumes, its costume button lit, while a tap on a place opens the gear worn there (fault:
        // a plainly wrong result).
        equipment.SetEquipmentButtonInteratable();
        if (leavesCostumes)
            equipment.SetEquipmentScreen(false);
    }
}
