namespace Kestrune.Game.Items.Equipment;

/// <summary>A gem socket in the item detail window.</summary>
public sealed class GemStoneSlot : Component
{
    public static GemStoneSlot Build() => Kit.Part<GemStoneSlot>(_ => Kit.Column());

    /// <param name="index">The socket, from 0.</param>
    public void Show(EquipmentItem piece, int index) => NotBuilt.Yet("gem sockets");
}
