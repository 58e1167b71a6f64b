namespace Kestrune.Game.Realtime.Parties;

/// <summary>How one player of a party is faring.</summary>
public readonly record struct PartyMember(
    string m_partyID,
    string m_name,
    int m_level,
    float m_curHP,
    float m_curMP,
    float m_maxHP,
    float m_maxMP
);
