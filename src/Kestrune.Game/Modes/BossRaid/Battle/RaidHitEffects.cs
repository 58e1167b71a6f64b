/*
 * Times and places the follow-up spark of a hit. AfterHit runs as a task: it waits out most of the
 * first effect's animation, works out place and facing, draws the spark through Show and, when
 * connected, calls the others with the same values. Show takes the effect from the driver's pool.
 */
namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>The second spark, which shows on a raid monster as the first ends, here and on the other clients.</summary>
public static class RaidHitEffects
{
    const float Lead = 0.42f;
    static readonly Vector3 Drop = new(0, 0.8f, 0.1f);

    /// <param name="isPassed">False from the hitter: the wait moves to the driver, and outlives the hitter.</param>
    public static IEnumerator AfterHit(
        BossGenerator driver,
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect,
        bool isPassed
    )
    {
        if (!isPassed)
        {
            driver.StartTask(AfterHit(driver, hitter, enemy, animName, hitEffect, isPassed: true));
            yield break;
        }
        if (!hitEffect.Exists() || hitEffect.Get<Rig>() is not { } rig)
            yield break;
        // An animation of 1 second waits 0.58; one shorter than Lead waits 0 rather than a
        // negative time.
        yield return Wait.Seconds(Math.Max(0, rig.Duration(animName) - Lead));
        // Checked after the wait, during which either may have gone; the flip below needs both
        // positions.
        if (!enemy.Exists() || !hitter.Exists() || enemy.Get<BossControlEvent>() is null)
            yield break;
        var (position, flip) = (hitEffect.LocalPosition - Drop, enemy.Position.X > hitter.Position.X);
        Show(driver, enemy, position, flip, isForEnemy: true);
        if (Multiplayer.IsConnected && enemy.GetInParents<NetworkView>() is { } view)
            view.Call(
                nameof(PhotonNetworkEnemyController.InstantiateHitEffects2),
                To.Others,
                position,
                flip,
                true,
                view.Id
            );
    }

    public static void Show(BossGenerator driver, SceneObject character, Vector3 position, bool flipX, bool isForEnemy)
    {
        if (!isForEnemy || TemplateRegistry.Find(EffectTemplates.HitEffects2) is null)
            return;
        var effect = driver.HitEffect2AnimPool.TakeOrMake(EffectTemplates.HitEffects2);
        effect.SetParent(character, keepWorldPlace: false);
        effect.LocalPosition = position;
        // Parented first so that the position is read in the character's space, then freed, so the
        // spark stays put if the character moves on. The scale comes after, so the character's own
        // does not multiply it.
        effect.SetParent(null, keepWorldPlace: true);
        effect.LocalScale = new Vector3(RaidField.EffectScale);
        var rig = effect.Require<Rig>();
        rig.FlipX = flipX;
        MonsterEffects.Restart(rig, MonsterEffects.FirstSpark);
        effect.Require<HitEffectsTimer>().EndAfter(MonsterEffects.FirstSpark);
        character.Get<BossControlEvent>()?.hitEffect2Obj2 = effect;
    }
}
