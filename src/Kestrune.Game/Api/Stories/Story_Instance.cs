/*
 * Fetches story scenes from the server for callers that go through ServerFunction.Story. Each
 * method builds a request and returns it as an enumerator for the caller to run; the reply reaches
 * the caller only through the action, as unparsed text.
 */
namespace Kestrune.Game.Api.Stories;

public static class StoryGroup
{
    extension(ServerFunction)
    {
        public static Story_Instance Story => Shared.Of<renewStory>();
    }
}

/// <summary>The story scenes. Both requests need no sign-in and hand on the whole reply text.</summary>
public abstract class Story_Instance
{
    public abstract IEnumerator GetStoryLine(int Area, int Number, int Timing, int ClassJob, Action<string> action);

    public abstract IEnumerator AllStoryCheck(int ClassJob, Action<string> action);
}

public sealed class renewStory : Story_Instance
{
    /// <summary>
    /// Four values pick the lines: area, number, timing and class.
    /// </summary>
    public override IEnumerator GetStoryLine(int Area, int Number, int Timing, int ClassJob, Action<string> action) =>
        Request
            .Bare(Script.Stories.StoryLines)
            .With(
                (Script.Stories.Field.Area, Area),
                (Script.Stories.Field.Number, Number),
                (Script.Stories.Field.Timing, Timing),
                (Script.Stories.Field.Class, ClassJob)
            )
            .OnReplyText(action);

    /// <summary>
    /// Only the class narrows this request, so the reply is not tied to one area or scene.
    /// </summary>
    public override IEnumerator AllStoryCheck(int ClassJob, Action<string> action) =>
        Request.Bare(Script.Stories.StoryPoints).With(Script.Stories.Field.Class, ClassJob).OnReplyText(action);
}
