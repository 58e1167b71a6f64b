namespace Kestrune.Game.Items.Gemstones;

/// <summary>The gem sockets of a piece below the first tier: the second column of its detail window.</summary>
public sealed class GemSocketPanel : Component
{
    const int MostRows = 3;

    [Bound]
    public GemStoneSlot[] gemStoneSlots;

    [Bound]
    GridLayout tiles;

    public static GemSocketPanel Build() =>
        Kit.Part<GemSocketPanel>(s =>
        {
            s.gemStoneSlots = Kit.Many(EquipmentItem.GemSocketCount, i => GemStoneSlot.Build().Named($"Socket{i + 1}"));
            return Kit.Panel(
                    Kit.Heading("Gemstones"),
                    s.tiles = Kit.Tiles(1, [.. s.gemStoneSlots]),
                    Kit.Spacer(),
                    GemStoneCreateSelectScreen.OpeningButton()
                )
                .Spaced(8)
                .FillHeight();
        });

    public void Show(EquipmentItem piece)
    {
        tiles.Columns = piece.maxGemstoneSlot > MostRows ? 2 : 1;
        foreach (var (index, socket) in gemStoneSlots.Index())
        {
            socket.SetActive(index < piece.maxGemstoneSlot);
            socket.Show(piece, index);
        }
    }
}
