namespace Kestrune.Game.Monsters.Contracts;

/// <summary>A hero or a companion that the Snow Lady can freeze and feed on.</summary>
public interface IDrained
{
    /// <summary>What her skill dealt as it froze them, which she heals by.</summary>
    int GetDrainDamage();

    void ResetDrainDamage();
}
