using System.Text.RegularExpressions;

namespace Kestrune.Game.Progress.Stories;

/// <summary>Types the loaded story into two labels, a character to a tick, keeping its colours.</summary>
public sealed partial class StoryFrame
{
    const string NotReady = "StoryGenerator :: StoryStart 를 사용 하고 난 뒤 호출하세요.";
    const string NoLabel = "StringText is NULL!!";

    /// <summary>What a tick answers once the story is over; a notice, not an error.</summary>
    public const string StoryEnded = "스토리가 끝났습니다.";

    /// <summary>What a tick answers while a whole line waits for a tap; a notice, not an error.</summary>
    public const string NextLineFollows = "다음 라인이 이어집니다.";

    const string OpeningTag = "<color=#";
    const string ClosingTag = "</color>";

    List<List<StoryString>> storyStrings = [];
    Label? m_NameLabel,
        m_StringLabel;

    /// <summary>What has been typed of the line, with the tags of its finished segments.</summary>
    string tempString = "";
    int SubIndex,
        tempIndex;

    /// <summary>The current line, from 0.</summary>
    public int Index { get; private set; }

    /// <summary>The line is shown whole, and waits for a tap.</summary>
    public bool LineEnd { get; private set; }
    public bool StoryEnd { get; private set; }

    public StoryLine nowLine => StoryGenerator.storyLines[Index];

    /// <summary>What is wrong, or none when the story can be typed.</summary>
    public string? Init(Label NameText, Label? StringText)
    {
        if (StoryGenerator.CheckInit)
            return NotReady;
        if (!StringText.Exists())
            return NoLabel;
        (m_NameLabel, m_StringLabel) = (NameText, StringText);
        storyStrings = StoryGenerator.storyLines.ConvertAll(line => StringCut(line.m_StoryString));
        return storyStrings.Exists(segments => segments.Count == 0) ? "A line's colour tag is never closed." : null;
    }

    /// <summary>What stops a tick: an error, or one of the two notices; none when a tick may type.</summary>
    public string? StoryCheck()
    {
        if (StoryGenerator.CheckInit)
            return NotReady;
        if (Index >= storyStrings.Count || StoryEnd)
        {
            StoryEnd = true;
            return StoryEnded;
        }
        if (SubIndex >= storyStrings[Index].Count || LineEnd)
        {
            LineEnd = true;
            return NextLineFollows;
        }
        return null;
    }

    /// <summary>Finishing a segment takes a tick of its own, and a tick on a whole line answers that the next follows.</summary>
    public string? Tick()
    {
        if (StoryCheck() is { } notice)
            return notice;
        var segments = storyStrings[Index];
        var segment = segments[SubIndex];
        if (tempIndex < segment.Contents.Length)
        {
            tempString += segment.Contents[tempIndex++];
            Write(segment.Wrap(tempString));
        }
        else if (SubIndex == segments.Count - 1)
            CompleteLine();
        else
        {
            (tempString, tempIndex, SubIndex) = (segment.Wrap(tempString), 0, SubIndex + 1);
            m_NameLabel.IfExists()?.Text = nowLine.m_FoucsName;
        }
        return null;
    }

    /// <summary>Sets the story over; the story's own player never does.</summary>
    public void Skip() => StoryEnd = true;

    /// <summary>True if it moved to the next line, false if it completed this one.</summary>
    public bool Next()
    {
        if (!LineEnd)
        {
            CompleteLine();
            return false;
        }
        (tempString, tempIndex, SubIndex, LineEnd) = ("", 0, 0, false);
        m_StringLabel.IfExists()?.Text = "";
        StoryEnd = ++Index >= storyStrings.Count;
        return true;
    }

    // Text after the last colour is not typed. Text before or between colours is, in the label's own colour.
    static List<StoryString> StringCut(string text) =>
        text.Contains(OpeningTag)
            ?
            [
                .. Segment()
                    .Matches(text)
                    .Select(match => new StoryString(match.Groups["tag"].Value, match.Groups["text"].Value)),
            ]
            : [new StoryString("", text)];

    [GeneratedRegex(
        @"(?<tag><color=#[^>]*>)(?:<color=#[^>]*>)*(?<text>.*?)</color>|(?<text>[^<]+)(?=<color=#.*</color>)",
        RegexOptions.Singleline
    )]
    private static partial Regex Segment();

    // The name waits for the line's first character, so a line completed before it keeps the last speaker's.
    void CompleteLine()
    {
        m_StringLabel.IfExists()?.Text = nowLine.m_StoryString;
        LineEnd = true;
    }

    void Write(string text)
    {
        m_NameLabel.IfExists()?.Text = nowLine.m_FoucsName;
        m_StringLabel.IfExists()?.Text = text;
    }

    /// <param name="HexColor">The whole opening tag; empty for plain text.</param>
    readonly record struct StoryString(string HexColor, string Contents)
    {
        public string Wrap(string text) => HexColor == "" ? text : HexColor + text + ClosingTag;
    }
}
