using System.Text.Json;

namespace Kestrune.Game.Progress.Stories;

/// <summary>Fetches the catalogue of stories, and the lines of the one that is about to be shown.</summary>
public static class StoryGenerator
{
    const string NamePlaceholder = "[플레이어 이름]";

    public static readonly List<StoryLine> storyLines = [];

    public static int Area,
        Number,
        Timing,
        Class;

    public static string UserName = "";

    public static bool IsError { get; private set; }

    /// <summary>The story of the last fetch that answered has lines; a fetch under way leaves it as it was.</summary>
    public static bool IsStory { get; private set; }

    /// <summary>True while there is nothing to show.</summary>
    public static bool CheckInit => Area == 0 || Number == 0 || storyLines.Count == 0;

    /// <summary>Reloads the catalogue for the character in play, and forgets which stories were seen.</summary>
    public static IEnumerator StoryChechk()
    {
        PlayerSaveData.playerSaveData.isStoryPlaying?.Clear();
        StoryData.StoryPlayings = null;
        yield return CoroutineHandler.RunCoroutine(
            ServerFunction.Story.AllStoryCheck(
                GameInformation.CharacterPlayer,
                text => StoryData.StoryPlayings = [.. PointsOf(text).Select(StoryPlaying.Read).Distinct()]
            )
        );
    }

    /// <summary>
    /// Fetches the current story's lines. Afterwards <see cref="IsStory"/> tells whether there are any; a fetch that
    /// could not be read leaves it as it was and is made again behind the caller.
    /// </summary>
    public static IEnumerator StoryStart()
    {
        IsError = Area == 0 || Number == 0;
        if (IsError)
        {
            Log.Info("No Area or No Number");
            yield break;
        }
        storyLines.Clear();
        CoroutineHandler.Instance.StopTask(nameof(StoryGet));
        yield return CoroutineHandler.RunCoroutine(StoryGet());
    }

    internal static JsonView PointsOf(string reply) =>
        JsonView.Parse(reply)[Script.Stories.StoryPoints.ReplyKey!][Script.Stories.Reply.Points];

    /// <summary>One fetch; one that cannot be read starts the next at once, which nobody waits for.</summary>
    static IEnumerator StoryGet()
    {
        yield return CoroutineHandler.RunCoroutine(
            ServerFunction.Story.GetStoryLine(Area, Number, Timing, GameInformation.CharacterPlayer, ReadLines)
        );
        if (!IsError)
            yield break;
        IsError = false;
        CoroutineHandler.RunCoroutine(StoryGet());
    }

    static void ReadLines(string reply)
    {
        try
        {
            storyLines.AddRange(
                JsonView.Parse(reply)[Script.Stories.Reply.Lines].As<StoryLine[]>()
                    ?? throw new JsonException("No lines.")
            );
        }
        catch (JsonException failure)
        {
            Log.Info(failure.Message);
            IsError = true;
            return;
        }
        foreach (var line in storyLines)
        {
            line.m_StoryString = line.m_StoryString.Replace(NamePlaceholder, UserName);
            line.m_FoucsName = line.m_FoucsName.Replace(NamePlaceholder, UserName);
        }
        (IsStory, IsError) = (storyLines.Count > 0, false);
        Log.Info("접속 성공 끝.");
    }

    [OnReset]
    static void Reset()
    {
        storyLines.Clear();
        Area = Number = Timing = Class = 0;
        (UserName, IsError, IsStory) = ("", false, false);
    }
}
