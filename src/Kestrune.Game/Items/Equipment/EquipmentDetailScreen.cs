namespace Kestrune.Game.Items.Equipment;

/// <summary>The options of a tier item: the third column of its detail window.</summary>
public sealed class EquipmentDetailScreen : Component
{
    public static EquipmentDetailScreen Build() =>
        Kit.Part<EquipmentDetailScreen>(_ =>
            Kit.Panel(Kit.Heading("Options")).Aligned(Anchor.Top).Wide(ItemDetailLayout.SideWidth).FillHeight()
        );

    public void Init(EquipmentItem item, ItemDetailWindowScreen window) => NotBuilt.Yet("tier options", quiet: true);
}
