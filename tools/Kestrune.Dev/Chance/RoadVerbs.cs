namespace Kestrune.Dev.Chance;

/// <summary>The monkey's roads, walked one at a time, so that a road that stops short of its feature is seen at once.</summary>
static class RoadVerbs
{
    /// <summary><c>road FEATURE</c>: from the idle town, takes the road to a feature as the monkey does, and fails
    /// where it stopped, or unless it showed every mark of the feature.</summary>
    [Verb("road")]
    static void Road(Driver driver, string name)
    {
        var feature =
            Array.Find(Features.All, feature => feature.Name == name)
            ?? throw new DriveException($"No feature is called \"{name}\".");
        var reach = new Reach();
        reach.Look(Sight.Controls);
        reach.Walk(driver, feature);
        if (reach.Stops.FirstOrDefault() is { } stop)
            throw new DriveException($"The road stopped: {stop}");
        if (reach.Unseen(feature) is [_, ..] unseen)
            throw new DriveException($"The road to the {name} ended before {string.Join(", ", unseen)} showed.");
    }
}
