/*
 * Turns the rows of one scene into the client's line records, deciding who stands where, what
 * moves and what name is shown. The two portrait fields carry over from one call of Next to the
 * following one, so an instance serves a single scene and must be fed its lines in order. The
 * language chosen at construction affects the text and names but not the staging.
 */
namespace Kestrune.Server.Scripts.Stories;

/// <summary>Places the speakers of one scene: the hero left, a monster right, and the guide wherever there is no monster.</summary>
sealed class StoryStaging(bool isKorean)
{
    const string Guide = "Kiri";
    const string Nobody = "No Image";
    const string PlayerName = "[플레이어 이름]";
    const float MoveSeconds = 0.3f;

    // Clients count a tilt's time only on every third frame or so.
    const float TiltSeconds = 0.12f;

    /// <summary>
    /// Who stands on either side after the latest line. Both start empty, so a scene's first
    /// speaker counts as a newcomer.
    /// </summary>
    string left = Nobody,
        right = Nobody;

    /// <summary>
    /// Sent to the client as numbers, None 0 to CameraTilt 3, so the order must not change.
    /// </summary>
    enum Motion
    {
        None,
        Move,
        CharacterTilt,
        CameraTilt,
    }

    /// <summary>
    /// Works on the chosen side through a reference, so setting the place updates the field itself.
    /// With both sides empty, Kiri enters on the right; once a monster has taken that side, Kiri's
    /// next line goes left. A quake is tested first and so wins even over a newcomer's slide.
    /// </summary>
    public object Next(StoryRow line)
    {
        var monster = MonsterKind.All.FirstOrDefault(kind => kind.Name == line.Speaker);
        var speaksRight = monster is not null || (line.Speaker == Guide && right is Nobody or Guide);
        ref var place = ref speaksRight ? ref right : ref left;
        var motion = line.Cue switch
        {
            StoryCue.Quake => Motion.CameraTilt,
            // After a stage the client holds the portraits still, and a slide would leave one where it starts.
            _ when place != line.Speaker => line.Timing == 0 ? Motion.Move : Motion.None,
            StoryCue.Start => Motion.CharacterTilt,
            _ => Motion.None,
        };
        // Must follow the choice of motion, which compares the speaker with the previous occupant,
        // and precede the reply, which reads the new portraits and their sizes.
        place = line.Speaker;

        var seconds = motion == Motion.Move ? MoveSeconds : TiltSeconds;
        var text = (isKorean ? line.Korean : line.English).Replace("[name]", PlayerName);
        return new Dictionary<string, object>
        {
            [nameof(StoryLine.L_SpriteName)] = left,
            [nameof(StoryLine.R_SpriteName)] = right,
            [nameof(StoryLine.L_AnimKinds)] = (int)(speaksRight ? Motion.None : motion),
            [nameof(StoryLine.R_AnimKinds)] = (int)(speaksRight ? motion : Motion.None),
            [nameof(StoryLine.L_AnimValue)] = seconds,
            [nameof(StoryLine.R_AnimValue)] = seconds,
            [nameof(StoryLine.L_SizeX)] = SizeOf(left),
            [nameof(StoryLine.L_SizeY)] = SizeOf(left),
            [nameof(StoryLine.R_SizeX)] = SizeOf(right),
            [nameof(StoryLine.R_SizeY)] = SizeOf(right),
            [nameof(StoryLine.m_Focus)] = speaksRight ? 1 : 0,
            [nameof(StoryLine.m_FoucsName)] = NameOf(line.Speaker, monster),
            [nameof(StoryLine.m_StoryString)] = line.Cue == StoryCue.Shard ? $"<color=#1F5FA8>{text}</color>" : text,
            [nameof(StoryLine.m_BGMSound)] = line.Timing == 0 ? "BGMStoryOpening" : "BGMStoryClosing",
            [nameof(StoryLine.m_BGMSoundvolume)] = 0.8f,
            [nameof(StoryLine.m_BGMSoundpitch)] = 1,
            [nameof(StoryLine.m_SFXSound)] = line.Cue == StoryCue.None ? "" : $"Story{line.Cue}",
            [nameof(StoryLine.m_SFXSoundpitch)] = 1,
            [nameof(StoryLine.m_SFX_URLNumber)] = 1,
        };
    }

    /// <summary>Half of the side of a speaker's portrait.</summary>
    static int SizeOf(string speaker) => speaker is Guide ? 190 : 230;

    /// <summary>
    /// The hero comes first, as the player's placeholder is the same in both languages. A Korean
    /// client gets the monster's Korean name, or the speaker's key if there is none. Otherwise the
    /// first letter is raised, "slime" becoming "Slime", which needs a speaker that is not empty.
    /// </summary>
    string NameOf(string speaker, MonsterKind? monster) =>
        speaker switch
        {
            StoryRow.Hero => PlayerName,
            Guide when isKorean => "키리",
            _ when isKorean => monster?.Korean ?? speaker,
            "SnowLady" => "Snow Lady",
            _ => char.ToUpperInvariant(speaker[0]) + speaker[1..],
        };
}
