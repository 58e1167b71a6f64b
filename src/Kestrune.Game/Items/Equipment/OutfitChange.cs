using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Equipment;

/// <summary>
/// One press of an equip or unequip button of a window that shows the grid's current cell (the bag's detail window, the
/// trade's item pop-up), from the save to the redrawing.
/// </summary>
sealed class OutfitChange(ActiveScreen window)
{
    /// <summary>A copy of the tapped cell, which the grid may fill anew while the server is being asked.</summary>
    public InventorySlot Cell { get; } = new();

    /// <summary>The change is made, whatever the server said, or there was nothing to ask it.</summary>
    public bool IsDone { get; set; }

    public static OutfitChange? Of(ActiveScreen window)
    {
        if (ItemDetailWindowScreen.Slot is not { } shown)
            return null;
        var change = new OutfitChange(window);
        change.Cell.Take(shown);
        return change;
    }

    /// <summary>Brings everything that shows the player's things or stats up to date.</summary>
    public static void ShowEverywhere()
    {
        if (EquipmentScreen.Current is { } screen)
            screen.Redraw();
        else
            OwnLook.Refresh();
        PlayerDetailsScreen.Current.IfExists()?.InitializeValues();
        RedrawWornOnHuds();
        World.Find<ProductionManager>().IfExists()?.PotionUpdate();
        OwnLook.Publish();
    }

    /// <summary>
    /// Kept: what the HUDs show of the outfit is drawn again after every change, not only after a costume's. Nothing
    /// else draws it before the HUD is shown anew (closing the bag redraws the labels alone, and the stats' recount
    /// the town's bars alone), so the town's potion buttons would show, and drink, a potion taken off and miss one put
    /// on, and the mine's HP and MP would keep the maxima from before (fault: a plainly wrong result).
    /// </summary>
    static void RedrawWornOnHuds()
    {
        if (LobbyHUDScreen.Current is { } town)
            town.InitializePotionSlots();
        if (MineHUDPanel.Current is { } mine)
        {
            mine.InitializeHPSlider();
            mine.InitializeMPSlider();
        }
    }

    /// <summary>
    /// What is worn here leaves the bonus totals before the save, and the cell's item takes its place once the save
    /// has ended, whatever the server said: its message has told a refusal, and the bag, loaded again, shows the
    /// server's own. The record that leaves stays as it is until then.
    /// </summary>
    public IEnumerator PutOn(EquipmentSlot slot, int id)
    {
        var stats = new GameStatsInfo();
        slot.Leave(stats);
        MarkWorn();
        yield return slot.SaveChange(id);
        slot.Arrive(Cell, stats, marksLeaving: false);
        IsDone = true;
    }

    /// <summary>Loads a bag again from the server and draws its tab, opening it.</summary>
    public static IEnumerator Reload(InventoryType kind)
    {
        kind.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.Fill(kind);
    }

    /// <summary>Takes off what is worn here once the save has ended, unless the server found no room for it.</summary>
    public IEnumerator TakeOff(EquipmentSlot slot)
    {
        ItemDetailWindowScreen.g_bInventoryFull = false;
        yield return slot.SaveChange(null);
        // Kept against taking a necklace's or ring's bonuses off before the save: when the bag has no room, it stays
        // worn, and its bonuses would be missing from the totals (fault: a plainly wrong result). Kept too against
        // emptying a necklace's place on the equipment screen before the save: with the bag full the necklace stays
        // worn and counted, and the screen would show its place empty (fault: a plainly wrong result).
        if (ItemDetailWindowScreen.g_bInventoryFull)
            yield break;
        var place = EquipmentScreen.Current.IfExists()?[slot.EquipTypeGetSet];
        if (slot.IsForAccessory)
        {
            // A necklace or ring leaves the bonus totals, and its place on the equipment screen is emptied with its
            // pictures turned clear; the store keeps it worn, record and all, through the bag's reload, and lets it go
            // after, when the place is drawn empty.
            slot.Accessory.Status = AccessoryItem.ItemStatus.UNEQUIPPED;
            var stats = new GameStatsInfo();
            slot.Leave(stats);
            stats.UpdateStatsInfo();
            place.IfExists()?.EquipSlotStatus = EquipmentSlot.SlotStatus.EMPTY;
            place.IfExists()?.FadePictures();
            IsDone = true;
            yield return Reload(slot.Bag);
            slot.Hold(null);
            place.IfExists()?.Draw(slot);
            yield break;
        }
        // A weapon or armour piece leaves its place and the bonus totals before the bag's reload; its place on the
        // equipment screen is emptied then and drawn empty once the bag has come. The record's own status is left to
        // the reload.
        place.IfExists()?.EquipSlotStatus = EquipmentSlot.SlotStatus.EMPTY;
        // Kept: the worn record leaves its store place before the stats are counted again, not after the reload; the
        // totals are counted from the worn records, so the piece's attack or defence would stay in them after it came
        // off (fault: a plainly wrong result).
        slot.Wear(null, marksLeaving: false);
        IsDone = true;
        yield return Reload(slot.Bag);
        place.IfExists()?.Draw(slot);
    }

    void MarkWorn()
    {
        if (Cell.AccessoryItemData is { } accessory)
            accessory.Status = AccessoryItem.ItemStatus.EQUIPPED;
        else if (Cell.Piece is { } piece)
            piece.itemStatus = ItemStatus.EQUIPPED;
    }

    public void Refuse(string message, string sound = AudioNames.RESTRICT_SFX)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        SoundManager.Instance.PlaySFX(sound);
        CloseWindow();
        Dialogs.Message(message);
    }

    /// <summary>
    /// The last of a change, once the bag's tab has been drawn again: everything else brought up to date, then the
    /// window closed. After a refusal the window stays open, and nothing needs redrawing.
    /// </summary>
    public void Finish()
    {
        if (!IsDone)
            return;
        ShowEverywhere();
        CloseWindow();
    }

    /// <summary>
    /// A necklace's or ring's end: its place on the equipment screen drawn where it is, the bag's accessories loaded
    /// and shown again, the sound, and the window closed. Nothing else is redrawn.
    /// </summary>
    public IEnumerator FinishAccessory(EquipmentSlot slot)
    {
        EquipmentScreen.Current.IfExists()?[slot.EquipTypeGetSet].Draw(slot);
        yield return Reload(InventoryType.ACCESSORY);
        SoundManager.Instance.PlaySFX(AudioNames.EQUIP_WEAPON_SFX);
        CloseWindow();
    }

    void CloseWindow() => window.IfExists()?.OnBack();
}
