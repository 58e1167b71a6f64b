namespace Kestrune.Game.Companions.Battle;

/// <summary>The effect of a companion's skill on what it hits.</summary>
public sealed class Pet_HitEffects : Component
{
    public void StartDestroy() => NotBuilt.Yet("companions' hit effects", quiet: true);
}
