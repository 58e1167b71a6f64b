namespace Kestrune.Game.Items.Equipment;

/// <summary>The gem sockets of a piece: the second column of its detail window.</summary>
public sealed class GemSocketPanel : Component
{
    public static GemSocketPanel Build() =>
        Kit.Part<GemSocketPanel>(_ =>
            Kit.Panel(Kit.Heading("Gemstones")).Aligned(Anchor.Top).Wide(ItemDetailLayout.SideWidth).FillHeight()
        );

    public void Show(EquipmentItem piece) => NotBuilt.Yet("gem sockets", quiet: true);
}
