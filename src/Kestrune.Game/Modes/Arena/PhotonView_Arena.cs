namespace Kestrune.Game.Modes.Arena;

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

/// <summary>Says of a fighter in the arena whose side it is on, what it is, and whether it lives.</summary>
public sealed class PhotonView_Arena : Component
{
    public eTeam Team { get; set; }
    public ePlayerMod PlayMode { get; set; }
    public eState State { get; set; }

    public void Initializing(eTeam team, ePlayerMod playMode, eState state) =>
        (Team, PlayMode, State) = (team, playMode, state);
}
