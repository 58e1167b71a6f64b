namespace Kestrune.Game.Account.Selection;

/// <summary>Swaps the two views of a slot's details, if one of them is shown.</summary>
public sealed class Character_StatusButton : Component
{
    [Bound]
    public SceneObject slotOff,
        slotOn;

    public void StatusAction()
    {
        var wasOff = slotOff.ActiveInWorld;
        if (!wasOff && !slotOn.ActiveInWorld)
            return;
        slotOff.SetActive(!wasOff);
        slotOn.SetActive(wasOff);
    }
}
