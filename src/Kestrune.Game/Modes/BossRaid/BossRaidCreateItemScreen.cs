namespace Kestrune.Game.Modes.BossRaid;

/// <summary>Raid equipment to craft, which the raid has never offered: nothing opens it, and its buttons do nothing.</summary>
public sealed class BossRaidCreateItemScreen : ActiveScreen
{
    public List<CreateItemSlot> createItemSlots = [];

    public void OnIteminfomationButtonClick() { }

    public void ItemCreateButtonClick() { }
}

/// <summary>One piece of raid equipment and what it would cost.</summary>
public sealed class CreateItemSlot : Component
{
    public string ItemName = "";
    public int gold;
    public int skinCount;
    public int honeCount;
    public Image? itemIconImage;
}
