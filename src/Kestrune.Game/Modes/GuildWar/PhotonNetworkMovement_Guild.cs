namespace Kestrune.Game.Modes.GuildWar;

/// <summary>A player's avatar in the guild war, and what its owner's stream last said of that player.</summary>
public sealed class PhotonNetworkMovement_Guild : NetworkComponent
{
    public TestStaticData.eTeam LocalTeam;
    public float m_HP,
        m_MP,
        m_MaxHP,
        m_MaxMP,
        m_Dodge;
    public int m_AttackMin,
        m_AttackMax,
        m_Level,
        m_Def;
    public string playerName = "";

    /// <summary>The one test of an enemy in the war: a side that has been heard, and is not the local one.</summary>
    public bool CheckTeam() => LocalTeam != TestStaticData.eTeam.none && LocalTeam != TestStaticData.m_eTeam;
}
