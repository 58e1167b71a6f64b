namespace Kestrune.Game.Companions.Shots;

/// <summary>On a companion's hit collider or bullet: whose it is.</summary>
public sealed class PetDamage : Component
{
    public SceneObject? ParentCompanion;
}
