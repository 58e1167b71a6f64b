using System.Numerics;

namespace Kestrune.Protocol.Rules;

/// <summary>Where an area's stages lie on its map, in pixels from the middle with y up. The painted road follows it.</summary>
public static class MapRoute
{
    public const int MapWidth = 1120;
    public const int MapHeight = 620;

    // A stage straight above another stands clear of the hero on the lower one, whichever way the area is mirrored.
    // csharpier-ignore
    static readonly (int X, int Y)[][] Shapes =
    [
        [(-410, -150), (-240, -185), (-60, -165), (120, -190), (300, -185), (405, -65), (230, -20), (70, -25),
            (-130, 0), (-310, -20), (-410, 100), (-230, 150), (-30, 125), (150, 145), (335, 110)],
        [(-425, 140), (-325, 10), (-425, -130), (-230, -185), (-125, -40), (-225, 100), (-85, 150), (15, 20),
            (-25, -145), (115, -180), (275, -195), (415, -105), (295, -30), (165, 65), (340, 135)],
        [(-400, -160), (-435, 5), (-335, 120), (-200, 160), (-30, 160), (150, 160), (320, 130), (425, 25),
            (380, -140), (220, -180), (15, -180), (-140, -170), (-240, -50), (-80, -5), (115, -50)],
    ];

    /// <param name="area">Counted from 1.</param>
    /// <param name="position">From 0 to 14.</param>
    public static Vector2 Stop(int area, int position)
    {
        var (round, shape) = Math.DivRem(Math.Max(area - 1, 0), Shapes.Length);
        var (x, y) = Shapes[shape][Math.Clamp(position, 0, StageRules.StagesPerArea - 1)];
        return new Vector2(round % 2 == 0 ? x : -x, y);
    }

    /// <summary>A point of the smooth road through the stops: 2.5 is half way from the third to the fourth.</summary>
    public static Vector2 At(int area, float place)
    {
        var from = (int)place;
        var (before, start, end, after) = (
            Stop(area, from - 1),
            Stop(area, from),
            Stop(area, from + 1),
            Stop(area, from + 2)
        );
        var t = place - from;
        var bend = 2 * before - 5 * start + 4 * end - after;
        var twist = 3 * (start - end) + after - before;
        return start + (end - before + (bend + twist * t) * t) * t / 2;
    }
}
