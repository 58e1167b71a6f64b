namespace Kestrune.Game.Progress.Stories;

/// <summary>Names a story.</summary>
/// <param name="timing">0 before the stage, 1 after it.</param>
/// <param name="classJob">The character's slot.</param>
public readonly record struct StoryPlaying(int area, int number, int timing, int classJob)
{
    /// <summary>A point of the server's catalogue, for the character in play.</summary>
    public static StoryPlaying Read(JsonView point) =>
        new(
            point[Script.Stories.Reply.Area].Int,
            point[Script.Stories.Reply.Number].Int,
            point[Script.Stories.Reply.Timing].Int,
            GameInformation.CharacterPlayer
        );
}

/// <summary>The stories that the character has not seen since being chosen.</summary>
public static class StoryData
{
    public static List<StoryPlaying>? StoryPlayings;

    /// <param name="dataContainer">None for the catalogue.</param>
    public static bool Contains(int area, int number, int timing, int job, List<StoryPlaying>? dataContainer = null) =>
        (dataContainer ?? StoryPlayings)?.Contains(new(area, number, timing, job)) ?? false;

    /// <summary>Whether the list holds the current story.</summary>
    public static bool Contains(List<StoryPlaying>? dataContainer = null) =>
        Contains(
            StoryGenerator.Area,
            StoryGenerator.Number,
            StoryGenerator.Timing,
            GameInformation.CharacterPlayer,
            dataContainer
        );

    [OnReset]
    static void Reset() => StoryPlayings = null;
}
