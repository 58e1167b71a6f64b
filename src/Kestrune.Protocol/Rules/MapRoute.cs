using System.Numerics;

namespace Kestrune.Protocol.Rules;

/// <summary>Where an area's stages lie on its map, in pixels from the middle with y up. The painted road follows it.</summary>
public static class MapRoute
{
    public const int MapWidth = 1120;
    public const int MapHeight = 620;

    // csharpier-ignore
    static readonly (int X, int Y)[][] Shapes =
    [
        [(-410, -150), (-240, -180), (-60, -150), (120, -180), (300, -165), (405, -65), (230, -10), (50, -25),
            (-130, 0), (-310, -20), (-385, 100), (-210, 150), (-30, 125), (150, 145), (335, 110)],
        [(-400, 135), (-435, -5), (-385, -145), (-230, -175), (-205, -40), (-225, 100), (-80, 150), (-15, 20),
            (-30, -120), (110, -180), (275, -170), (415, -105), (300, -25), (165, 65), (340, 110)],
        [(-400, -150), (-435, -10), (-360, 120), (-200, 155), (-30, 160), (150, 160), (320, 130), (425, 15),
            (380, -125), (220, -180), (40, -180), (-140, -170), (-240, -50), (-80, -10), (110, -50)],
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
