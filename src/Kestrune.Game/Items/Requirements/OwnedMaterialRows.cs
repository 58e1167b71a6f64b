namespace Kestrune.Game.Items.Requirements;

/// <summary>A material that the smith can use, and how many of it the player holds.</summary>
public abstract class OwnedMaterialRow : Component
{
    [Bound]
    public Image ItemIcon;

    [Bound]
    public Label ItemText;

    [Bound]
    public Button ItemSelectButton;

    public string MaterialName { get; private set; } = "";

    /// <summary>None when the player holds none.</summary>
    public MaterialItem? materialItem { get; private set; }
    public int slotindex { get; private set; }

    protected int Count => InventoryDataHandler.Instance.MaterialCount(MaterialName);

    public void Show(string name)
    {
        var cell = InventoryDataHandler.Instance.MaterialInventorySlot.FirstOrDefault(cell => cell.RecordName == name);
        (MaterialName, materialItem, slotindex) = (
            name,
            cell is { } held ? held.MaterialItemData : null,
            cell is { } found ? found.SlotIndex : -1
        );
        InitText();
    }

    public virtual void InitText()
    {
        ItemIcon.Sprite = RequirementNavScreen.IconOf(MaterialName);
        ItemText.Text =
            $"{Localization.Get(MaterialName)}  x <color={(materialItem is null ? "#FF0000FF" : "#00E100FF")}>{Count}</color>";
    }

    protected Image Card(Action onSelect, params SceneObject[] more)
    {
        ItemText = Kit.Label(Style.Strong).Aligned(Anchor.Left);
        ItemText.RichText = true;
        return Kit.Card([
            ItemIcon = Kit.Icon(size: 52),
            ItemText,
            ItemSelectButton = Kit.SmallButton("Select", onSelect, Tone.Green),
            .. more,
        ]);
    }
}

/// <summary>The shield, or a fusion token.</summary>
public sealed class InventoryRequirement : OwnedMaterialRow
{
    public static InventoryRequirement Build() => Kit.Part<InventoryRequirement>(s => s.Card(s.OnSelectButtonClick));

    void OnSelectButtonClick()
    {
        if (materialItem is null)
            Dialogs.Message("Item does not exist.");
        else
            NotBuilt.Yet("handing a token to the smith");
    }
}

/// <summary>A fusion stone: one that is held can be chosen, any other crafted.</summary>
public sealed class FusionRequirement : OwnedMaterialRow
{
    [Bound]
    public Button ItemCraftButton;

    public int MaterialEquipmentId { get; set; }

    public static FusionRequirement Build() =>
        Kit.Part<FusionRequirement>(s =>
            s.Card(
                s.OnSelectButtonClick,
                s.ItemCraftButton = Kit.SmallButton("Craft", s.OnCraftItemButtonClick).Hidden()
            )
        );

    public override void InitText()
    {
        base.InitText();
        var isHeld = Count >= 1;
        if (!isHeld)
            ItemText.Text = Localization.Get(MaterialName);
        ItemSelectButton.SetActive(isHeld);
        ItemCraftButton.SetActive(!isHeld);
    }

    void OnSelectButtonClick() => NotBuilt.Yet("handing a stone to the smith");

    void OnCraftItemButtonClick() => NotBuilt.Yet("material processing");
}
