namespace Kestrune.Protocol.Rules;

/// <summary>The class stones that a companion needs to evolve into a five-star kind, named as the materials are.</summary>
public static class EvolutionStones
{
    /// <summary>Stones that one evolution into a kind of this grade takes.</summary>
    public static int CountFor(int grade) => grade >= 5 ? 10 : 0;

    public static string NameOf(CompanionRole role) =>
        role switch
        {
            CompanionRole.Assassin => "Assassin Evolution Stone",
            CompanionRole.Tanker => "Tank Evolution Stone",
            CompanionRole.Archer => "Archer Evolution Stone",
            CompanionRole.SupportBuff or CompanionRole.SupportDeBuff => "Support Evolution Stone",
            CompanionRole.Fighter => "Fighter Evolution Stone",
            CompanionRole.Mage => "Mage Evolution Stone",
            _ => "",
        };
}
