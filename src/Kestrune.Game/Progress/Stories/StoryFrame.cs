using System.Text.RegularExpressions;

namespace Kestrune.Game.Progress.Stories;

/// <summary>Types the loaded story into two labels, a character to a tick, keeping its colours.</summary>
public sealed partial class StoryFrame
{
    const string NotReady = "StoryGenerator :: StoryStart 를 사용 하고 난 뒤 호출하세요.";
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
    public string? Init(Label NameText, Label StringText)
    {
        if (StoryGenerator.CheckInit)
            return NotReady;
        (m_NameLabel, m_StringLabel) = (NameText, StringText);
        storyStrings = StoryGenerator.storyLines.ConvertAll(line => StringCut(line.m_StoryString));
        return storyStrings.Exists(segments => segments.Count == 0) ? "A line's colour tag is never closed." : null;
    }

    /// <summary>Finishing a segment takes a tick of its own.</summary>
    public void Tick()
    {
        if (StoryEnd || LineEnd)
            return;
        var segments = storyStrings[Index];
        var segment = segments[SubIndex];
        if (tempIndex < segment.Contents.Length)
            Write(segment.Wrap(tempString += segment.Contents[tempIndex++]));
        else if (SubIndex == segments.Count - 1)
            CompleteLine();
        else
            (tempString, tempIndex, SubIndex) = (segment.Wrap(tempString), 0, SubIndex + 1);
    }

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

    void CompleteLine()
    {
        Write(nowLine.m_StoryString);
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
