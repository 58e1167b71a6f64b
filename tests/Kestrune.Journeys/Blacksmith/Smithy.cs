namespace Kestrune.Journeys.Blacksmith;

/// <summary>The ways of a veteran to the smith's works.</summary>
static class Smithy
{
    /// <summary>Into town, past the gathering grounds' notice of a first visit and the day's special event.</summary>
    public static readonly string[] Arrival = ["enter", "wait 1", "tap OkayButton", "greeted"];

    /// <summary>On from the arrival to the smith, who opens the counter.</summary>
    public static readonly string[] Counter = [.. Arrival, "walk 25", "tap Blacksmith SkeletonData"];
}
