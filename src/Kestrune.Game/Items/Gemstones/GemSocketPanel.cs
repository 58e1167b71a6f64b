namespace Kestrune.Game.Items.Gemstones;

/// <summary>
/// The gem sockets of a piece below the first tier: the first column of its detail window. They stand one under
/// another, each at its own place in the window, where the gem-adding effect of that socket plays.
/// </summary>
public sealed class GemSocketPanel : Component
{
    /// <summary>As wide as puts its middle under the window's column of sockets, its left edge where the window's is.</summary>
    public const float Width = 644;

    [Bound]
    public GemStoneSlot[] gemStoneSlots;

    public static GemSocketPanel Build() =>
        Kit.Part<GemSocketPanel>(s =>
        {
            s.gemStoneSlots = Kit.Many(
                EquipmentItem.GemSocketCount,
                i => GemStoneSlot.Build(SocketLook.Strip).Named($"Socket{i + 1}").Floating(Anchor.Center)
            );
            return Kit.Panel([
                    Kit.Heading("Gemstones"),
                    .. s.gemStoneSlots.Select(socket => socket.Owner),
                    Kit.Spacer(),
                    GemStoneCreateSelectScreen.OpeningButton(),
                ])
                .Spaced(8)
                .Wide(Width)
                .FillHeight();
        });

    public void Show(EquipmentItem piece)
    {
        foreach (var (index, socket) in gemStoneSlots.Index())
        {
            socket.SetActive(index < piece.maxGemstoneSlot);
            socket.Show(piece, index);
        }
        Place();
    }

    /// <summary>Hides every socket, as a new set-up begins.</summary>
    public void Reset()
    {
        foreach (var socket in gemStoneSlots)
            socket.SetActive(false);
    }

    // Each socket at its place in the window, whatever room the window's rows leave this panel: reckoned from the
    // window's middle through the places of the panel and of what holds it, as they stand once laid out.
    void Place()
    {
        if (Owner.GetInParents<ActiveScreen>().IfExists() is not { } window)
            return;
        Layout.RebuildNow(window.Owner);
        var origin = Vector2.Zero;
        for (var part = Owner; part != window.Owner && part.Parent is { } holder; part = holder)
            origin += part.LocalPosition.XY;
        foreach (var (index, socket) in gemStoneSlots.Index())
        {
            var place = ItemDetailWindowScreen.gemstonAddingPostionSlot[index] - origin;
            socket.Owner.LocalPosition = new Vector3(place, socket.Owner.LocalPosition.Z);
        }
    }
}
