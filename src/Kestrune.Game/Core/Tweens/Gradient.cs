namespace Kestrune.Game.Core.Tweens;

/// <summary>The two colours of a fade from top to bottom. They read and write at eight bits a channel.</summary>
public sealed class Gradient : Component
{
    public Color TopColor
    {
        get;
        set => field = ToEightBits(value);
    } = Color.White;

    public Color BottomColor
    {
        get;
        set => field = ToEightBits(value);
    } = Color.Black;

    static Color ToEightBits(Color color)
    {
        var bytes = color.ToSkia();
        return Color.FromBytes(bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha);
    }
}
