namespace Kestrune.Game.Progress.Stories;

/// <summary>Types the loaded story into two labels, a character to a tick, keeping its colours.</summary>
public sealed class StoryFrame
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

    /// <summary>Where in what has been typed the segment being typed begins.</summary>
    int segmentStart;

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
        return StringCut();
    }

    /// <summary>Splits every line into its segments; the last line that could not be split says why.</summary>
    string? StringCut()
    {
        storyStrings = [];
        string? failure = null;
        foreach (var line in StoryGenerator.storyLines)
        {
            var segments = new List<StoryString>();
            storyStrings.Add(segments);
            try
            {
                Split(line.m_StoryString, segments);
            }
            catch (ArgumentOutOfRangeException fault)
            {
                Log.Info(fault.Message);
                failure = fault.Message;
            }
        }
        return failure;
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
            Write(segment.Wrap(tempString, segmentStart));
        }
        else if (SubIndex == segments.Count - 1)
            CompleteLine();
        else
        {
            tempString = segment.Wrap(tempString, segmentStart);
            (segmentStart, tempIndex, SubIndex) = (tempString.Length, 0, SubIndex + 1);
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
        (tempString, tempIndex, SubIndex, segmentStart, LineEnd) = ("", 0, 0, 0, false);
        m_StringLabel.IfExists()?.Text = "";
        StoryEnd = ++Index >= storyStrings.Count;
        return true;
    }

    /// <summary>
    /// Coloured segments back to back from the line's start: a tag is all that stands before its first "&gt;", so
    /// words before a colour come with its tag at once, and are not typed. Text after the last colour is not typed.
    /// A tag that is never closed ends the line's segments there.
    /// </summary>
    static void Split(string text, List<StoryString> into)
    {
        if (!text.Contains(OpeningTag, StringComparison.Ordinal))
        {
            into.Add(new StoryString("", text));
            return;
        }
        var rest = text;
        while (rest.Contains(OpeningTag, StringComparison.Ordinal))
        {
            var tag = rest[..(rest.IndexOf('>') + 1)];
            var after = rest[tag.Length..];
            var contents = after.Substring(0, after.IndexOf(ClosingTag, StringComparison.Ordinal));
            while (contents.StartsWith(OpeningTag, StringComparison.Ordinal))
                contents = contents[(contents.IndexOf('>') + 1)..];
            into.Add(new StoryString(tag, contents));
            rest = after[(after.IndexOf(ClosingTag, StringComparison.Ordinal) + ClosingTag.Length)..];
        }
    }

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

    /// <param name="HexColor">The whole opening tag, with the words before it; empty for plain text.</param>
    readonly record struct StoryString(string HexColor, string Contents)
    {
        /// <summary>
        /// What has been typed, the segment's part of it in its colour. Kept: the words that a tag carries stand after
        /// what earlier segments typed, and only then the colour. Put before the whole, as the tag stands, the words
        /// between two colours would jump ahead of the first one's for as long as the second types: "and a b" for
        /// "a and b" (fault: a plainly wrong result).
        /// </summary>
        public string Wrap(string text, int start)
        {
            if (HexColor == "")
                return text;
            if (HexColor.StartsWith(OpeningTag, StringComparison.Ordinal))
                return HexColor + text + ClosingTag;
            return text[..start] + HexColor + text[start..] + ClosingTag;
        }
    }
}
