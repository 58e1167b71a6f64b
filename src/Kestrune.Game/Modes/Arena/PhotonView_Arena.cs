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
    public eTeam Team { get; set; }
    public ePlayerMod PlayMode { get; set; }
    public eState State { get; set; }

    /// <summary>The skill that the fighter is casting now, which a blow's receiver looks up.</summary>
    public int SkillID { get; set; }

    public void Initializing(eTeam team, ePlayerMod playMode, eState state) =>
        (Team, PlayMode, State) = (team, playMode, state);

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
