namespace Kestrune.Game.Items.Equipment;

/// <summary>One press of the detail window's equip or unequip button, from the save to the redrawing.</summary>
sealed class OutfitChange(ItemDetailWindowScreen window)
{
    /// <summary>A copy of the tapped cell, which the grid may fill anew while the server is being asked.</summary>
    public InventorySlot Cell { get; } = new();

    /// <summary>The server has agreed, or there was nothing to ask it.</summary>
    public bool IsDone { get; set; }

    public static OutfitChange? Of(ItemDetailWindowScreen window)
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
        LobbyHUDScreen.Current.IfExists()?.InitializePlayerInfoHUD();
        MineHUDPanel.Current.IfExists()?.InitializePlayerInfoHUD();
        World.Find<ProductionManager>().IfExists()?.PotionUpdate();
        OwnLook.Publish();
    }

    public IEnumerator PutOn(EquipmentSlot slot, int id, string sound) =>
        slot.SaveChange(
            id,
            () =>
            {
                slot.Wear(Cell);
                SoundManager.Instance.PlaySFX(sound);
                IsDone = true;
            }
        );

    public IEnumerator TakeOff(EquipmentSlot slot) =>
        slot.SaveChange(
            null,
            () =>
            {
                slot.Wear(null);
                IsDone = true;
            }
        );

    public void Refuse(string message, string sound = AudioNames.RESTRICT_SFX)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        SoundManager.Instance.PlaySFX(sound);
        CloseWindow();
        Dialogs.Message(message);
    }

    /// <summary>After a refusal the window stays open, and nothing needs redrawing.</summary>
    public IEnumerator Finish()
    {
        if (!IsDone)
            yield break;
        ShowEverywhere();
        CloseWindow();
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.RefillOpenTab();
    }

    void CloseWindow() => window.IfExists()?.OnBack();
}
