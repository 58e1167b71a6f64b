namespace Kestrune.Game.Companions.Shots;

/// <summary>On a companion's bullet: readies its hit areas for each shot, and returns it to its pool once it is hidden.</summary>
public sealed class CompanionBullet : Component
{
    public required EnemyBulletDamage[] Areas { get; init; }

    /// <summary>The scene's pool that it was taken from, and goes back to.</summary>
    public List<SceneObject>? Pool { get; set; }

    public void Arm()
    {
        foreach (var area in Areas)
            area.Arm();
    }

    /// <summary>Malus's bullet is asked for its place after it has been hidden, so that is left as it is.</summary>
    protected override void OnDisabled()
    {
        Require<Rig>().Clear();
        Pool?.Keep(Owner);
    }

    protected override void OnDestroy() => Pool?.Remove(Owner);
}
