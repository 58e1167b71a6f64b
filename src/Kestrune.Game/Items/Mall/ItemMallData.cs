namespace Kestrune.Game.Items.Mall;

/// <summary>An offer of the catalogue as its slot shows it; <see cref="SlotId"/> is what a purchase sends back.</summary>
public sealed class ItemMallData
{
    public ItemMallData itemMallData;
    public int itemType = -1;

    public ItemMallData() => itemMallData = this;

    public string SlotTitle1 { get; set; } = "";

    /// <summary>A key of the language file.</summary>
    public string SlotTitle2 { get; set; } = "";
    public string SlotIconName { get; set; } = "";
    public string SlotIconBackgroundName { get; set; } = "";

    /// <summary>"Gold", "Diamond", "Friend Points", "None" or "Store".</summary>
    public string SlotCurrencyIcon { get; set; } = "";
    public string SlotCurrencyLabel { get; set; } = "";
    public bool IsBestValue { get; set; }
    public string SlotDescription { get; set; } = "";
    public int SlotId { get; set; }
}
