namespace Kestrune.Game.Boot.Intro;

/// <summary>
/// The player's own hero in the intro: the model of their gender runs in, crouches by the soldier, stands up to the
/// monster, leaps at it, is knocked out, and at the end is healed and fades.
/// </summary>
public sealed class IntroCharacter : Component
{
    const int Male = 0;
    const int Female = 1;
    const float DustFrom = 34.18851f;
    const float DustUntil = 35.43f;
    const float HiddenAt = 205.405f;
    const float MaleJumpSpeed = 1.15f;
    const float FemaleJumpSpeed = 1.5f;

    /// <summary>What a row does to the hero by gender: an animation, or none to leave the one that plays.</summary>
    sealed record Row(float From, float To, string? Man, string? Woman, string? Other)
    {
        public float? ManSpeed { get; init; }
        public float? WomanSpeed { get; init; }

        public static Row All(float from, float to, string animation) => new(from, to, animation, animation, animation);

        public string? For(int gender) =>
            gender switch
            {
                Male => Man,
                Female => Woman,
                _ => Other,
            };

        public float? SpeedFor(int gender) =>
            gender switch
            {
                Male => ManSpeed,
                Female => WomanSpeed,
                _ => null,
            };
    }

    const int DustRow = 9;
    const int HealedRow = 12;

    /// <summary>The first row whose span holds the time applies; rows overlap on purpose.</summary>
    static readonly Row[] Rows =
    [
        Row.All(0, 5.7f, "[Story] Running"),
        Row.All(5.7f, 6.2f, "[Story] Running Break"),
        new(6.2f, 9, "[Storyl] crouch idle", "[Storyl] crouch", "[Storyl] crouch"),
        new(9, 10.6f, "[Storyl] crouch idle2", null, null),
        Row.All(10.6f, 22, "[Story] Idle1"),
        Row.All(24.68f, 28.4f, "[Story] Walking Backwards"),
        Row.All(28.4f, 31.6f, "[Story] Idle1"),
        Row.All(32.1f, 32.5f, "[Story] Running"),
        Row.All(32.3f, 33.8f, "[Story] Jumping Slash Skill") with
        {
            ManSpeed = MaleJumpSpeed,
            WomanSpeed = FemaleJumpSpeed,
        },
        Row.All(33.26f, 42, "[Story] Knocked out"),
        Row.All(45.7f, 49.8f, "[Story] Breathing3"),
        Row.All(49.8f, 50.5f, "[Story] Knocked out"),
        new(195.75f, 220, "[Story] Being Healed", "[Story] Being Healed2", null),
    ];

    [Bound]
    public SceneObject Dust;

    public SceneObject? IntroCharacterObject;
    public Rig? ski_anim;
    public bool IntroDust;

    protected override void OnCreated() => Unreached.Enter(nameof(IntroCharacter));

    protected override void OnFirstFrame()
    {
        var gender = GameInformation.CharacterPlayer;
        if (Owner.Children.ElementAtOrDefault(gender) is not { } model)
            return;
        IntroCharacterObject = model;
        model.SetActive(true);
        ski_anim = model.Require<Rig>();
        ski_anim.Loop = true;
        ski_anim.FlipX = true;
        StartTask(CharacterTimer(ski_anim, gender));
    }

    IEnumerator CharacterTimer(Rig rig, int gender)
    {
        var t = 0f;
        while (true)
        {
            t += Clock.Delta;
            var at = Array.FindIndex(Rows, row => t >= row.From && t < row.To);
            if (at == DustRow && !ShowDust(t))
                yield break;
            if (at >= 0)
                Apply(rig, Rows[at], gender);
            if (at == HealedRow && gender is Male or Female && t >= HiddenAt)
            {
                Owner.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }

    static void Apply(Rig rig, Row row, int gender)
    {
        if (row == Rows[DustRow])
            rig.TimeScale = 1;
        if (row.SpeedFor(gender) is { } scale)
            rig.TimeScale = scale;
        if (row.For(gender) is { } animation)
            rig.AnimationName = animation;
    }

    /// <summary>The dust of the fall, once. False when there is no frame animation to show it with.</summary>
    bool ShowDust(float t)
    {
        if (t < DustFrom || IntroDust)
            return true;
        Dust.SetActive(true);
        if (Dust.Get<IntroSprite>() is not { } sprite)
            return false;
        sprite.AnimationLoop = true;
        if (t >= DustUntil)
        {
            IntroDust = true;
            sprite.AnimationLoop = false;
            Dust.SetActive(false);
        }
        return true;
    }
}
