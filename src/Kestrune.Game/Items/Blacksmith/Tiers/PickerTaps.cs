namespace Kestrune.Game.Items.Blacksmith.Tiers;

/// <summary>
/// Takes the picker's cell taps for a workshop while it is open and gives them back once, however it closes: by its
/// own back, or closed from the counter.
/// </summary>
public sealed class PickerTaps
{
    bool isHooked;

    public void Hook(Action<InventorySlot> onTap)
    {
        if (isHooked || InventorySystemScreen.Current is not { } grid)
            return;
        grid.SetInventorySlotClickEvent(onTap);
        isHooked = true;
    }

    public void Unhook()
    {
        if (!isHooked)
            return;
        isHooked = false;
        InventorySystemScreen.Current.IfExists()?.ClearInventorySlotClickEvent();
    }
}
