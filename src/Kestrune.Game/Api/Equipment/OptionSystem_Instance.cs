namespace Kestrune.Game.Api.Equipment;

public static class OptionGroup
{
    extension(ServerFunction)
    {
        public static OptionSystem_Instance OptionSystems => Shared.Of<OptionSystem>();
    }
}

/// <summary>
/// Work on one option slot of a weapon (kind 1) or a piece of armour (kind 2). A success replaces the options of all
/// pieces and recomputes the stats before the action runs.
/// </summary>
public abstract class OptionSystem_Instance
{
    public abstract Request UnlockOption(int _invenType, int _inventoryID, int _slotIndex, Action _action);

    public abstract Request OptionTypeChange(int _invenType, int _inventoryID, int _slotIndex, Action _action);

    public abstract Request RerollOptionValue(int _invenType, int _inventoryID, int _slotIndex, Action _action);

    public abstract Request OptionLevelUP(int _invenType, int _inventoryID, int _slotIndex, Action _action);
}
