namespace Kestrune.Game.Items.Blacksmith;

/// <summary>Lifts a piece past its limit.</summary>
public sealed class BlacksmithAdvanceScreen : ActiveScreen
{
    [Bound]
    public UpgradeSlot UpgradeSlotItem;

    [Bound]
    public MaterialSlot MaterialSlotItem;

    [Bound]
    public SmithRequirementSlot ShieldRequirement;

    public IEnumerator TakeFromGrid(InventorySlot cell)
    {
        NotBuilt.Yet("limit break");
        yield break;
    }
}
