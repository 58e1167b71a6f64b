namespace Kestrune.Game.Monsters.Effects;

/// <summary>Puts a hit effect or a puff of dust back into its pool when it has played.</summary>
public sealed class HitEffectsTimer : Component
{
    const float ChargeRide = 0.06f;

    /// <summary>Which pool it belongs in. With none of them it is only hidden.</summary>
    public bool fromBounce,
        fromSkill,
        fromHitEffect2;

    /// <summary>Set when a second-style effect has gone back to its pool, cleared as a hit effect ends.</summary>
    public bool ispassed;

    // Every hit shows one, so the steps of its end are kept with it, and made with it, when its pool is stocked.
    [NotCopied]
    readonly WaitThen ending;

    public HitEffectsTimer() => ending = new WaitThen(CompleteSkillHitAnimation);

    public void BounceSmokeAnim(string animName) => EndAfter(animName);

    /// <summary>Its callers end these effects themselves.</summary>
    public void HitEffect2Anim(string animName) => ispassed = false;

    public void EndAfter(string animName) => Launch(ending.After(Require<Rig>().Duration(animName)));

    /// <summary>A charge's effect stays where the blow fell, while the monster is carried off.</summary>
    protected override void OnFirstFrame()
    {
        if (BattleScene.HasDriver && BattleScene.Controls.SkillNameUsed == "Charge")
            Launch(SetParentToNull());
    }

    IEnumerator SetParentToNull()
    {
        yield return Wait.Seconds(ChargeRide);
        Owner.SetParent(null);
    }

    void CompleteSkillHitAnimation()
    {
        var pools = BattleScene.Pools;
        var pool =
            fromHitEffect2 ? pools?.HitEffect2AnimPool
            : fromSkill ? pools?.SkillEffectAnimPool
            : fromBounce ? pools?.BounceAnimPool
            : null;
        if (pool is null)
        {
            SetActive(false);
            return;
        }
        // Only a skill's effect leaves what it was showing on; the others stay where they are in the scene.
        if (fromSkill && !fromHitEffect2)
            Owner.Park();
        else
            Owner.Stow();
        ispassed |= fromHitEffect2;
        pool.Keep(Owner);
    }
}
