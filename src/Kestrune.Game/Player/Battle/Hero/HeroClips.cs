namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>The clips that carry the hero's body away from the avatar's root.</summary>
public static class HeroClips
{
    const float FirstStepOfJump = 2.68f;

    /// <summary>The root leaps in a single step; the body catches up, so that the eye can follow.</summary>
    public static readonly Clip TakeOff = new Clip("PlayerTakeOff")
        .X([(0, 0)])
        .Y([(0, -FirstStepOfJump), (0.24f, 0)], ease: Ease.Out);

    public static readonly Clip HitAir = new Clip("PlayerHitAir")
        .X([(0, 0), (0.05f, 0.25f), (0.12f, -0.2f), (0.22f, 0)])
        .Y([(0, 0), (0.08f, 0.3f), (0.22f, 0)]);

    public static readonly Clip DyingGround = new Clip("PlayerDyingGround")
        .X([(0, 0), (0.7f, 1.8f)], ease: Ease.Out)
        .Y([(0, 0)]);

    /// <summary>A fall that begins off the ground is thrown up a little before it slides away as the ground's does.</summary>
    public static readonly Clip DyingAir = new Clip("PlayerDyingAir")
        .X([(0, 0), (0.7f, 1.8f)], ease: Ease.Out)
        .Y([(0, 0), (0.2f, 0.4f), (0.7f, 0)]);
}
