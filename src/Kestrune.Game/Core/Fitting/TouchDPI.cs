/*
 * Maps each child's index to its Drawable and finds the lowest and highest index now visible. The
 * first frame fills the map. Each drag measures that range against the old map before it may
 * refill it, so new rows count from the next drag.
 */
namespace Kestrune.Game.Core.Fitting;

/// <summary>Takes stock of a long list's rows again when a drag nears either end of what it knows.</summary>
public sealed class TouchDPI : Component
{
    const int RefreshAbove = 40;
    const int RefreshUpTo = 20;

    public readonly Dictionary<int, Drawable?> objects = [];

    public int minIndex,
        maxIndex;

    public void ResetList()
    {
        objects.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
            objects[i] = Owner[i].Get<Drawable>();
    }

    public void InitMinMax()
    {
        (minIndex, maxIndex) = (int.MaxValue, int.MinValue);
        // With no visible row the range stays inverted, and neither drag then refreshes.
        foreach (var (index, row) in objects)
            if (row.Exists() && row.IsVisible)
                (minIndex, maxIndex) = (Math.Min(minIndex, index), Math.Max(maxIndex, index));
    }

    public void UpDrag()
    {
        InitMinMax();
        if (maxIndex > RefreshAbove)
            ResetList();
    }

    public void DownDrag()
    {
        InitMinMax();
        if (minIndex <= RefreshUpTo)
            ResetList();
    }

    protected override void OnFirstFrame() => ResetList();
}
