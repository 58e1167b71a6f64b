namespace Kestrune.Protocol.Scripts;

/// <summary>One line of dialogue between a left and a right portrait, as the story script sends it: its members are the reply's.</summary>
public sealed class StoryLine
{
    public string L_SpriteName = "",
        R_SpriteName = "";

    /// <summary>0 none, 1 move, 2 character tilt, 3 camera tilt.</summary>
    public int L_AnimKinds,
        R_AnimKinds;

    /// <summary>The animation's seconds.</summary>
    public float L_AnimValue,
        R_AnimValue;

    public float L_SizeX,
        L_SizeY,
        R_SizeX,
        R_SizeY;

    /// <summary>The speaker's name.</summary>
    public string m_FoucsName = "";

    /// <summary>0 when the left portrait speaks, 1 for the right.</summary>
    public int m_Focus;

    public string m_StoryString = "";

    // Only the first line's music is played.
    public string m_BGMSound = "";
    public float m_BGMSoundvolume,
        m_BGMSoundpitch;

    public string m_SFXSound = "";
    public float m_SFXSoundpitch;

    /// <summary>The numbered story bundle that holds the sound effect.</summary>
    public int m_SFX_URLNumber;
}
