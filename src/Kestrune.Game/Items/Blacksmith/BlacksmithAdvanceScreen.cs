namespace Kestrune.Game.Items.Blacksmith;

/// <summary>Lifts a piece past its limit.</summary>
public sealed class BlacksmithAdvanceScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ADVANCE_SCREEN_STRING;

    /// <summary>Which of its two works the item window opened it for; the piece's grade settles it again.</summary>
    public bool isAdvance,
        isLimitBreak;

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

    /// <summary>Takes a worn piece from the item window, as the bag's tap would take one of its own.</summary>
    public void TakeWorn(EquipmentItem piece) => NotBuilt.Yet("limit break");

    /// <summary>Takes a fully upgraded piece handed over by the item window, and draws the bag's tab again.</summary>
    public IEnumerator TakeFromWindow(EquipmentItem piece, int slotIndex)
    {
        NotBuilt.Yet("limit break");
        yield break;
    }
}
