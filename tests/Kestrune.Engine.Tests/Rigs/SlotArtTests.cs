/*
 * Draws one scene twice, with Rig.KeepsSlotArt off and then on, and requires the two frames to
 * match byte for byte. The comparison is repeated after each event that could leave the kept art
 * out of date: a second drawing, the loss of the texture's pixels and a change of sprite.
 */
namespace Kestrune.Engine.Tests.Rigs;

public sealed class SlotArtTests : EngineTest
{
    const string Source = """
        bone body root 0,0
        slot body body disc
        """;

    [Fact]
    public void A_slot_keeps_its_parts_art_only_while_it_shows_the_same_sprite_from_the_same_pixels()
    {
        Camera.CreateMain(size: 1).Background = new Color(0.2f, 0.5f, 0.3f);
        var texture = new Texture(60, 60, () => Picture(SKColors.Gold, round: true));
        var atlas = new Atlas("Art", [new("disc", texture)]);
        // Turned, so that the disc's clear corners are cut off.
        var rig = new SceneObject("Figure") { LocalAngles = new(0, 0, 30) }.Add(
            new Rig { Data = RigData.Parse("Figure", Source, atlas) }
        );

        AssertDrawnAsLookedUp("first");
        // This round draws with whatever the first one left kept.
        AssertDrawnAsLookedUp("again");
        // The shader and outline kept were made of the pixels dropped.
        texture.DropPixels();
        AssertDrawnAsLookedUp("after its texture's pixels were dropped");
        var square = new Texture(40, 40, () => Picture(SKColors.Crimson, round: false));
        // The new sprite differs in both colour and shape, so art kept from the gold disc would
        // show in the bytes.
        rig.Repoint(rig.Data!.DefaultSkin.Find(0, "disc")!, new Sprite("square", square));
        AssertDrawnAsLookedUp("after the slot was given another sprite");
    }

    /// <summary>
    /// No frame is run between the two drawings, so the switch is all that differs. It is left on,
    /// and what was kept is there for the next round.
    /// </summary>
    static void AssertDrawnAsLookedUp(string when)
    {
        Rig.KeepsSlotArt = false;
        using var lookedUp = Drawn();
        Rig.KeepsSlotArt = true;
        using var kept = Drawn();
        Assert.True(kept.Bytes.AsSpan().SequenceEqual(lookedUp.Bytes), $"Drawn {when}, the two differ.");
    }

    /// <summary>
    /// The snapshot outlives the surface it was taken from, which is disposed on return.
    /// </summary>
    static SKImage Picture(SKColor colour, bool round)
    {
        using var surface = SKSurface.Create(new SKImageInfo(60, 60, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        if (round)
            surface.Canvas.DrawCircle(30, 30, 29, paint);
        else
            surface.Canvas.DrawRect(SKRect.Create(4, 4, 52, 52), paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it; the canvas is closed before the pixels are
    /// handed out.
    /// </summary>
    static SKBitmap Drawn()
    {
        var frame = new SKBitmap(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(frame))
            Display.Draw(canvas, frame.Width, frame.Height);
        return frame;
    }
}
