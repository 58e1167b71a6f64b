namespace Kestrune.Game.Companions.Battle;

/// <summary>On a companion's hit collider or bullet: whose it is.</summary>
public sealed class PetDamage : Component
{
    public SceneObject? ParentCompanion;
}
