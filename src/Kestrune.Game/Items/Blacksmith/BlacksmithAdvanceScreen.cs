namespace Kestrune.Game.Items.Blacksmith;

/// <summary>Lifts a piece past its limit.</summary>
public sealed class BlacksmithAdvanceScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ADVANCE_SCREEN_STRING;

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

    public void OnBackButtonClick() => NotBuilt.Yet("limit break");
}
