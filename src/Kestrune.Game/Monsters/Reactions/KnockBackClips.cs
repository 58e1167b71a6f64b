namespace Kestrune.Game.Monsters.Reactions;

/// <summary>
/// The clips that carry a monster's body away from its root, which is always towards its local +x. Distances are world
/// units. A clip that ends in the air leaves the rest of the fall to <see cref="KnockBack"/>.
/// </summary>
public static class KnockBackClips
{
    /// <summary>
    /// Room for all that a monster's player is given, one by one as it is first thrown each way, so that a fight grows
    /// no table of clips.
    /// </summary>
    public const int MostAdded = 16;

    public static readonly Clip PushBack = Slide("Push Back", 0.3f, 0.12f);
    public static readonly Clip NormalAttackOneGround = Slide("Normal Attack One Ground", 0.45f, 0.14f);
    public static readonly Clip NormalAttackOneAir = Juggle("Normal Attack One Air", 0.2f, 0.4f, 0.2f);

    // The raid's later combo steps: each a little farther, and the last throws it up.
    public static readonly Clip NormalAttackTwoGround = Slide("Normal Attack Two Ground", 0.5f, 0.14f);
    public static readonly Clip NormalAttackTwoAir = Juggle("Normal Attack Two Air", 0.25f, 0.4f, 0.2f);
    public static readonly Clip NormalAttackThreeGround = Slide("Normal Attack Three Ground", 0.6f, 0.15f);
    public static readonly Clip NormalAttackThreeAir = Juggle("Normal Attack Three Air", 0.3f, 0.45f, 0.2f);
    public static readonly Clip NormalAttackFourGround = Arc("Normal Attack Four Ground", 1.1f, 1.2f, 0.42f);
    public static readonly Clip NormalAttackFourAir = Juggle("Normal Attack Four Air", 0.9f, 0.6f, 0.24f);

    /// <summary>By the strength of the first, from 1.</summary>
    public static readonly Clip[] SecondBounces =
    [
        Arc("Second Easy Bounce", 0.4f, 0.35f, 0.2f),
        Arc("Second Normal Bounce", 0.7f, 0.6f, 0.26f),
        Arc("Second Medium Bounce", 1, 0.9f, 0.3f),
        Arc("Second Hard Bounce", 1.4f, 1.3f, 0.36f),
    ];

    /// <summary>Along the ground, slowing down.</summary>
    public static Clip Slide(string name, float distance, float seconds) =>
        new Clip(name).X([(0, 0), (seconds, distance / MonsterTemplates.RootScale)], ease: Ease.Out);

    /// <summary>Thrown up, and down again to the height that it left.</summary>
    public static Clip Arc(string name, float distance, float height, float seconds)
    {
        const int Keys = 12;
        var keys = new (float, float)[Keys + 1];
        for (var i = 0; i <= Keys; i++)
        {
            var t = (float)i / Keys;
            keys[i] = (t * seconds, 4 * t * (1 - t) * height / MonsterTemplates.RootScale);
        }
        return Slide(name, distance, seconds).Y(keys, ease: Ease.Linear);
    }

    /// <summary>Lifted, and left hanging for the next hit.</summary>
    public static Clip Juggle(string name, float distance, float height, float seconds) =>
        Slide(name, distance, seconds).Y([(0, 0), (seconds, height / MonsterTemplates.RootScale)], ease: Ease.Out);
}
