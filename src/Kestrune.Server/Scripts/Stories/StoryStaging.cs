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

    string left = Nobody,
        right = Nobody;

    enum Motion
    {
        None,
        Move,
        CharacterTilt,
        CameraTilt,
    }

    public object Next(StoryRow line)
    {
        var monster = MonsterKind.All.FirstOrDefault(kind => kind.Name == line.Speaker);
        var speaksRight = monster is not null || (line.Speaker == Guide && right is Nobody or Guide);
        ref var place = ref speaksRight ? ref right : ref left;
        var motion = line.Cue switch
        {
            StoryCue.Quake => Motion.CameraTilt,
            _ when place != line.Speaker => Motion.Move,
            StoryCue.Start => Motion.CharacterTilt,
            _ => Motion.None,
        };
        place = line.Speaker;

        var seconds = motion == Motion.Move ? MoveSeconds : TiltSeconds;
        var text = (isKorean ? line.Korean : line.English).Replace("[name]", PlayerName);
        return new
        {
            L_SpriteName = left,
            R_SpriteName = right,
            L_AnimKinds = (int)(speaksRight ? Motion.None : motion),
            R_AnimKinds = (int)(speaksRight ? motion : Motion.None),
            L_AnimValue = seconds,
            R_AnimValue = seconds,
            L_SizeX = SizeOf(left),
            L_SizeY = SizeOf(left),
            R_SizeX = SizeOf(right),
            R_SizeY = SizeOf(right),
            m_Focus = speaksRight ? 1 : 0,
            m_FoucsName = NameOf(line.Speaker, monster),
            m_StoryString = line.Cue == StoryCue.Shard ? $"<color=#1F5FA8>{text}</color>" : text,
            m_BGMSound = line.Timing == 0 ? "BGMStoryOpening" : "BGMStoryClosing",
            m_BGMSoundvolume = 0.8f,
            m_BGMSoundpitch = 1,
            m_SFXSound = line.Cue == StoryCue.None ? "" : $"Story{line.Cue}",
            m_SFXSoundpitch = 1,
            m_SFX_URLNumber = 1,
        };
    }

    /// <summary>Half of the side of a speaker's portrait.</summary>
    static int SizeOf(string speaker) => speaker is Guide ? 190 : 230;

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
