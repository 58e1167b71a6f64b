/*
 * Takes an idle flash, places and restarts it, and schedules a clear that switches off the whole
 * pool, not just that flash; with no slot idle it returns null and schedules nothing.
 */
namespace Kestrune.Game.Monsters.Effects;

/// <summary>The arena's short hit flashes.</summary>
public sealed class MemoryPool_HitEffects() : ScenePool<MemoryPool_HitEffects, Rig>(EffectTemplates.HitEffects2)
{
    const string Flash = "Hit Effects 1";
    const float ClearDelay = 2;

    /// <param name="position">From the character.</param>
    public SceneObject? NewItem(SceneObject character, Vector3 position, bool flipX)
    {
        // Take has already switched the slot on.
        if (Take() is not { } flash)
            return null;
        (flash.Position, flash.FlipX) = (character.PointToWorld(position), flipX);
        MonsterEffects.Restart(flash, Flash);
        CallAfter(ClearDelay, RemoveItem);
        return flash.Owner;
    }

    public void RemoveItem() => ClearItem();
}
