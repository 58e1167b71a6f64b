namespace Kestrune.Game.Modes.Arena;

// Team, state and play mode travel in streams as these numbers.
public enum eTeam
{
    none,
    Red,
    Blue,
}

public enum eState
{
    None,
    Alive,
    Die,
    Discon,
}

public enum ePlayerMod
{
    None,
    Player,
    AI,
    Pet,
}

/// <summary>The kind of match; the "_Ai" kinds are the same after bots took the empty seats.</summary>
public enum eMatchKind
{
    none,
    is1vs1,
    is1vs1_Ai,
    is1vs1c,
    is1vs1c_Ai,
    is3vs3,
    is3vs3_Ai,
    is3vs3_Solo,
    is3vs3c,
}

/// <summary>Says of a fighter in the arena whose side it is on, what it is, and whether it lives.</summary>
public sealed class PhotonView_Arena : Component
{
    public eTeam m_eTeam;
    public ePlayerMod m_ePlayerMod;
    public eState m_eState;

    /// <summary>The skill that the fighter is casting now, which a blow's receiver looks up.</summary>
    public int skillId;

    public eTeam Team
    {
        get => m_eTeam;
        set => m_eTeam = value;
    }

    public ePlayerMod PlayMode
    {
        get => m_ePlayerMod;
        set => m_ePlayerMod = value;
    }

    public eState State
    {
        get => m_eState;
        set => m_eState = value;
    }

    public int SkillID
    {
        get => skillId;
        set => skillId = value;
    }

    public void Initializing(eTeam team, ePlayerMod playMode, eState state) =>
        (m_eTeam, m_ePlayerMod, m_eState) = (team, playMode, state);

    /// <summary>The tag on the object, else the first below it, else the first above it.</summary>
    public static PhotonView_Arena? Get(SceneObject? item)
    {
        if (!item.Exists())
            return null;
        return item.Get<PhotonView_Arena>()
            ?? item.GetInChildren<PhotonView_Arena>()
            ?? item.Parent.IfExists()?.GetInParents<PhotonView_Arena>();
    }

    public static PhotonView_Arena? Get(Component? part) => part.Exists() ? Get(part.Owner) : null;
}
