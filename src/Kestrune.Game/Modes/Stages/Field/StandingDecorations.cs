namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>
/// The motes that hover among the far trees and stones of the row that stands where a stage begins, one set of each
/// map's own light for each of its tiles.
/// </summary>
public static class StandingDecorations
{
    /// <summary>The maps whose scenery is painted.</summary>
    const int PaintedMaps = 11;

    // In the tile's units: over the two far landmarks of each tile, about their tops.
    static readonly Vector3[] Places =
    [
        new(-7.6f, 4.4f, 0),
        new(-5.9f, 6.1f, 0),
        new(7.7f, 4.9f, 0),
        new(9.2f, 3.6f, 0),
    ];

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        Enumerable
            .Range(1, PaintedMaps)
            .Select(map => new Template(
                $"Map{map}_{nameof(BackgroundLayers.SecondLayerB)}",
                Bundle.AnimationTemplates,
                () => Motes(map)
            ));

    static SceneObject Motes(int map)
    {
        var mote = Art.Sprite(MapManager.GetMapBundleURL(map), $"{map}_2nd layer B mote");
        return new SceneObject(
            "Motes",
            [
                .. Places.Select(
                    (place, i) =>
                        new SceneObject($"Mote{i + 1}") { LocalPosition = place }
                            .Add(new SpriteRenderer { Sprite = mote, SortingOrder = -8 })
                            .Owner.Add(new Hover { phase = i * 1.7f })
                            .Owner
                ),
            ]
        );
    }

    /// <summary>Rises and sinks a little, slowly, each mote out of step with the others.</summary>
    sealed class Hover : Component
    {
        const float Height = 0.35f,
            Pace = 0.9f;

        public float phase;

        float? rest;

        protected override void OnUpdate()
        {
            rest ??= Owner.LocalPosition.Y;
            var y = rest.Value + Height * MathF.Sin(Clock.Time * Pace + phase);
            Owner.LocalPosition = Owner.LocalPosition with { Y = y };
        }
    }
}
