namespace Kestrune.Game.Items.Equipment;

/// <summary>Puts on and takes off the item that the detail window shows.</summary>
public static class EquipFlows
{
    extension(ItemDetailWindowScreen window)
    {
        public void OnEquipButtonClick() => NotBuilt.Yet("equipping");

        public void OnUnequipButtonClick() => NotBuilt.Yet("unequipping");
    }
}
