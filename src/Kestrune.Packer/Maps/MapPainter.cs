/*
 * Composes the SVG bodies of the area maps, islets and overview, each returned with its size.
 * AreaMap samples the road, grows a coast around the stops, reserves their room and scatters props
 * over what is left; Islet reuses Coast and Ground at a smaller size. The random numbers are
 * seeded by the area, so a draw added, removed or moved changes everything drawn after it. Ids
 * such as #sheet and #meadows must come from the document that takes the body.
 */
using static System.FormattableString;

namespace Kestrune.Packer.Maps;

/// <summary>Lays out maps as SVG about the origin, y down. The same land always gives the same picture.</summary>
static class MapPainter
{
    const float RoadStep = 0.125f;
    const int Tries = 300;

    static readonly Vector2 Sheet = new(MapRoute.MapWidth, MapRoute.MapHeight);

    public static (Vector2 Size, string Body) AreaMap(Land land)
    {
        var chance = new Random(land.Area);
        var last = StageRules.StagesPerArea - 1;
        // An eighth is exact in binary, so the division comes out whole and the road ends on the
        // last stop: a last place of 9 gives 73 points.
        var road = Enumerable.Range(0, (int)(last / RoadStep) + 1).Select(step => Along(step * RoadStep)).ToList();
        var stops = Enumerable.Range(0, last + 1).Select(stop => Along(stop)).ToList();
        var lair = stops[^1] - new Vector2(0, 22);
        // The lair stands 22 above the last stop, and the coast is also held 20 above that, so
        // that land reaches behind it.
        using var coast = Coast(chance, new Vector2(490, 238), [.. stops, lair - new Vector2(0, 20)]);

        // Circles that props must keep clear of. They are entered before the scattering so that no
        // prop covers the lair, the road or a stop.
        List<(Vector2 At, float Radius)> taken =
        [
            (lair - new Vector2(0, 30), 70),
            .. road.Select(point => (point, 15f)),
            .. stops.Select(stop => (stop + new Vector2(0, 8), 44f)),
        ];
        List<(Vector2 At, string Svg)> props = [(lair, Use(land.Lair, lair, 1))];
        // A prop that finds no room is left out, so Count is an upper limit. Land's order matters,
        // as earlier props take room from later ones.
        foreach (var scatter in land.Props)
            for (var i = 0; i < scatter.Count; i++)
                if (FindRoom(chance, coast, taken, scatter.Radius) is { } at)
                    props.Add((at, Use(scatter.Prop, at, 0.85f + 0.3f * chance.NextSingle())));

        var path = "M" + string.Join('L', road.Select(Point));
        // Only doubled braces interpolate here; {road} and its tones go out as written, for a
        // palette to fill in. Props are sorted by their foot, so that those lower on the sheet
        // overlap those behind.
        return (
            Sheet,
            $$"""
            <use href="#sheet"/><g clip-path="url(#waters)">{{Ground(coast, cliff: 18)}}</g>
            <path d="{{path}}" fill="none" stroke="{road.shade}" stroke-width="29"/>
            <path d="{{path}}" fill="none" stroke="{road}" stroke-width="23"/>
            <path d="{{path}}" fill="none" stroke="{road.light}" stroke-width="9" opacity=".5"/>
            <use href="#margin"/>{{string.Concat(props.OrderBy(prop => prop.At.Y).Select(prop => prop.Svg))}}
            """
        );

        // Flips the route's y, which SVG counts downwards.
        Vector2 Along(float place) => MapRoute.At(land.Area, place) * new Vector2(1, -1);
    }

    /// <summary>The lair between a few of the area's commonest props.</summary>
    public static (Vector2 Size, string Body) Islet(Land land)
    {
        using var coast = Coast(new Random(land.Area), new Vector2(112, 40), []);
        // Needs at least one prop with a radius above 12.
        var common = land.Props.Where(prop => prop.Radius > 12).MaxBy(prop => prop.Count)!.Prop;
        return (
            new Vector2(228, 160),
            $"""
            <g transform="translate(0 18) scale(.74)">{Ground(coast, cliff: 14)}
            {Use(common, new(-76, -8), 0.9f)}{Use(common, new(74, -10), 1)}{Use(land.Lair, new(0, 12), 1)}
            {Use(common, new(-88, 14), 0.75f)}{Use(common, new(86, 16), 0.7f)}</g>
            """
        );
    }

    public static (Vector2 Size, string Body) Overview() =>
        (Sheet, """<use href="#sheet"/><use href="#voyage"/><use href="#margin"/>""");

    /// <summary>A rounded oblong with bays and capes, grown where it has to hold the given places.</summary>
    static SKPath Coast(Random chance, Vector2 radii, IEnumerable<Vector2> held)
    {
        const int Points = 160;
        const float Squareness = 0.68f;

        // Whole counts make each wave meet its start after a full turn, so the outline closes
        // without a step. Higher counts swell less: 3 gives about 0.035 of the radius, 21 about
        // 0.013.
        var waves = ((int[])[3, 5, 8, 13, 21])
            .Select(count => (count, phase: chance.NextSingle() * MathF.Tau))
            .ToList();
        var outline = Enumerable
            .Range(0, Points)
            .Select(index =>
            {
                var angle = index * MathF.Tau / Points;
                var swell =
                    1 + waves.Sum(wave => MathF.Sin(wave.count * angle + wave.phase) * 0.06f / MathF.Sqrt(wave.count));
                return new Vector2(Squared(MathF.Cos(angle)), Squared(MathF.Sin(angle))) * radii * swell;
            });
        var coast = SKPath.ParseSvgPathData($"M{string.Join('L', outline.Select(Point))}Z");
        foreach (var place in held)
        {
            // An ellipse 148 wide and 116 high, centred 6 below the place.
            using var cape = SKPath.ParseSvgPathData($"M{Point(place)}m-74 6a74 58 0 0 0 148 0a74 58 0 0 0-148 0Z");
            // Disposes of the old path once the union is made; the caller owns the one returned.
            using var before = coast;
            coast = before.Op(cape, SKPathOp.Union);
        }
        return coast;

        // A power below one pushes the ellipse out towards its corners: 0.707 becomes about 0.79.
        // The sign is set aside because a negative base would give NaN.
        static float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Squareness), value);
    }

    /// <summary>
    /// Paints from the bottom up, each layer shifted less: a cliff of 18 puts them 18, 12, 6 and 0
    /// down. The doubled braces hold the parameter, while {cliff} in single ones is a colour of the
    /// palette.
    /// </summary>
    static string Ground(SKPath coast, int cliff)
    {
        var d = coast.ToSvgPathData();
        return $$"""
            <clipPath id="land"><path d="{{d}}"/></clipPath>
            <g transform="translate(0 {{cliff}})" fill="none" stroke="{sea.light}">
              <path d="{{d}}" stroke-width="50" opacity=".22"/><path d="{{d}}" stroke-width="28" opacity=".4"/>
              <path d="{{d}}" stroke-width="12" stroke="{foam}"/>
              <path d="{{d}}" fill="{cliff.shade}" stroke="{cliff.line}" stroke-width="3"/>
            </g>
            <path d="{{d}}" transform="translate(0 {{cliff * 2 / 3}})" fill="{cliff}"/>
            <path d="{{d}}" transform="translate(0 {{cliff / 3}})" fill="{cliff.light}" opacity=".45"/>
            <path d="{{d}}" fill="{ground}" stroke="{ground.line}" stroke-width="4"/>
            <g clip-path="url(#land)"><use href="#meadows"/>
              <path d="{{d}}" fill="none" stroke="{ground.shade}" stroke-width="18" opacity=".3" transform="translate(-2 -3)"/>
              <path d="{{d}}" fill="none" stroke="{ground.light}" stroke-width="6"/>
            </g>
            """;
    }

    /// <summary>Where a prop can stand with its foot on land and its body clear of the rest. It takes that room.</summary>
    static Vector2? FindRoom(Random chance, SKPath coast, List<(Vector2 At, float Radius)> taken, float radius)
    {
        for (var tries = 0; tries < Tries; tries++)
        {
            // A random place on the sheet, centred on the origin. The body's circle sits 0.6 of
            // the radius above the foot.
            var foot = (new Vector2(chance.NextSingle(), chance.NextSingle()) - new Vector2(0.5f)) * Sheet;
            var body = foot - new Vector2(0, radius * 0.6f);
            // Both ends of the base and a point above the foot must be on land. A prop of radius
            // 20 must also keep its body more than 64 from a stop's circle of 44.
            if (
                coast.Contains(foot.X - radius, foot.Y + 8)
                && coast.Contains(foot.X + radius, foot.Y + 8)
                && coast.Contains(foot.X, foot.Y - radius / 2)
                && taken.TrueForAll(other => Vector2.Distance(other.At, body) > other.Radius + radius)
            )
            {
                // Less than it asked for, so that its like may crowd into groves and ranges.
                taken.Add((body, radius * 0.45f));
                return foot;
            }
        }
        // After 300 misses the prop is given up, which bounds the work on a crowded map.
        return null;
    }

    static string Use(string prop, Vector2 at, float scale) =>
        Invariant($"""<use href="#{prop}" transform="translate({Point(at)}) scale({scale:0.00})"/>""");

    /// <summary>
    /// Invariant formatting keeps a decimal comma out of the path data, whatever the machine's
    /// culture.
    /// </summary>
    static string Point(Vector2 point) => Invariant($"{point.X:0.0} {point.Y:0.0}");
}
