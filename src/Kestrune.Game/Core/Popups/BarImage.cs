namespace Kestrune.Game.Core.Popups;

/// <summary>A bar of two halves that fill towards each other.</summary>
[CopiedWithOwner]
public sealed class BarImage(Image left, Image right)
{
    public Image LeftBar => left;
    public Image RightBar => right;

    public void SetFillAmount(float amount)
    {
        (left.FillFrom, right.FillFrom) = (FillFrom.Left, FillFrom.Right);
        left.Fill = right.Fill = amount;
    }
}
