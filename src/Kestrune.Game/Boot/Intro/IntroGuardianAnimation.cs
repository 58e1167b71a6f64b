/*
 * Turns the timeline's cues into animations for three rigs: the guardian, her sword and a shared
 * effect. IntroSetAnimation lets the sword react to the name first, then sets the guardian's loop,
 * speed and animation and starts a task that waits out its length. The tasks carry the
 * consequences: dust, a freeze, a hidden sword or the change of scene. The field time, advanced
 * each update, decides whether "Walking" loops and whether "Run" launches the sword, so this
 * component must be running well before those cues.
 */
namespace Kestrune.Game.Boot.Intro;

/// <summary>
/// The guardian of the intro, driven by the scene's timeline through <see cref="IntroSetAnimation"/>,
/// <see cref="GuadianSkillEffect"/> and <see cref="HideSkill"/>. The end of its "Dying" ends the intro.
/// </summary>
public sealed class IntroGuardianAnimation : Component
{
    public const string Dying = "Dying";
    const string SummonCast = "Skill Cast New";
    const string Summon = "Sword Summon";
    const string SwordRun = "Run";
    const string SwordAttack = "Sword Skill_attack";
    const float SummonSpeed = 0.8f;
    const float SummonSlowFor = 1.2f;
    const float SwordAttackFrom = 110;
    const float SwordY = -8.2f;
    const float WalksLoopingFrom = 21.7f;
    const float VanishingSpeed = 0.38f;
    const float VanishedAfter = 23;
    const float ReceivingAfter = 1;
    const float ReceivingSpeed = 0.5f;
    const float FrozenAfter = 1.1f;
    const float DustAfter = 0.4f;
    static readonly Vector3 AtMonster = new(5.5f, -5.5f, 0);
    static readonly Vector3 AtGuardian = new(-7.39f, -4.9f, 0);

    public Rig? ski_anim;
    public Rig? Skill_anim;

    [Bound]
    public Rig Disapper_anim;

    [Bound]
    public SceneObject Dust;

    /// <summary>
    /// Seconds this component has been updating, summed apart from the timeline's clip. The "Run"
    /// cue at 110.5 passes the 110 threshold by half a second, so moving either number can lose the
    /// sword attack.
    /// </summary>
    public float time;
    public float spineTimescale = 1;

    /// <summary>
    /// Falls back to a lookup so that a cue arriving before OnFirstFrame has filled ski_anim still
    /// finds the rig.
    /// </summary>
    Rig Guardian => ski_anim.Exists() ? ski_anim : Require<Rig>();

    public void IntroSetAnimation(string aniName)
    {
        if (string.IsNullOrEmpty(aniName))
            return;
        if (Skill_anim.Exists())
            Sword(aniName, Skill_anim);
        var guardian = Guardian;
        // "Walking" loops only once time reaches 21.7; both of its cues, at 51 and 165, come later
        // and therefore loop.
        var loops = aniName == "Idle" || (aniName == "Walking" && time >= WalksLoopingFrom);
        guardian.Loop = loops;
        guardian.TimeScale = spineTimescale =
            loops ? 1
            : aniName.Contains("Vanishing") ? VanishingSpeed
            : 1;
        guardian.AnimationName = aniName;
        StartTask(GuardianStateEnd(aniName));
    }

    /// <summary>An effect at the monster or at the guardian, which hides itself when it has played.</summary>
    public void GuadianSkillEffect(string anim)
    {
        // The parent is moved and shown when there is one. The name picks the place: "Guardian
        // Shot" plays at the guardian, "Monster Hit" at the monster, and a name with neither word
        // keeps the last place and speed.
        var holder = Disapper_anim.Owner.Parent.IfExists() ?? Disapper_anim.Owner;
        if (anim.Contains("Monster"))
            (holder.Position, Disapper_anim.TimeScale) = (AtMonster, 1);
        else if (anim.Contains("Guardian"))
            (holder.Position, Disapper_anim.TimeScale) = (AtGuardian, 1);
        holder.SetActive(true);
        Disapper_anim.Loop = true;
        Disapper_anim.AnimationName = anim;
        StartTask(SkillEnd(anim, holder));
    }

    public void HideSkill() => Skill_anim.IfExists()?.Owner.SetActive(false);

    protected override void OnCreated() => Unreached.Enter(nameof(IntroGuardianAnimation));

    protected override void OnFirstFrame() => ski_anim = Require<Rig>();

    protected override void OnUpdate() => time += Clock.Delta;

    void Sword(string aniName, Rig sword)
    {
        if (aniName == SummonCast)
        {
            sword.Owner.SetActive(true);
            (sword.TimeScale, sword.AnimationName) = (SummonSpeed, Summon);
            StartTask(SkillEnd2(sword, Summon, SummonSpeed));
        }
        else if (aniName == SwordRun && time >= SwordAttackFrom)
        {
            // X is kept, so a sword placed at (5, -4.6) drops straight down to -8.2.
            sword.Owner.Position = sword.Owner.Position with { Y = SwordY, Z = 0 };
            sword.AnimationName = SwordAttack;
            StartTask(SkillEnd2(sword, SwordAttack, 1));
        }
    }

    /// <summary>
    /// Not an iterator itself, so spineTimescale is read at the call and a later cue cannot change
    /// this wait's divisor.
    /// </summary>
    IEnumerator GuardianStateEnd(string aniName) => CompleteAnimTimeScale(aniName, spineTimescale);

    /// <summary>Waits out an animation at the speed it was set to, with what happens on the way.</summary>
    IEnumerator CompleteAnimTimeScale(string DoneAnim, float divisor)
    {
        var guardian = Guardian;
        if (guardian.Data?.Animations.GetValueOrDefault(DoneAnim) is not { } animation)
            yield break;
        var e = 0f;
        // Speed stretches the wait: 10 seconds of animation at 0.38 take about 26.3. Time stands
        // still while the rig's TimeScale is 0.
        while (e <= animation.Duration / divisor)
        {
            if (guardian.TimeScale != 0)
            {
                e += Clock.Delta;
                if (DoneAnim.Contains("Vanishing") && e >= VanishedAfter)
                    Owner.SetActive(false);
                if (DoneAnim.Contains("Receiving") && e >= ReceivingAfter)
                    guardian.TimeScale = ReceivingSpeed;
                // Leaving here skips the reset to speed 1 below, so the pose stays frozen until
                // another animation is set.
                if (DoneAnim == "Hit3" && e >= FrozenAfter)
                {
                    Dust.SetActive(false);
                    guardian.TimeScale = 0;
                    yield break;
                }
                if (DoneAnim.Contains("Hit-cinematic") && e >= DustAfter)
                {
                    Dust.SetActive(true);
                    Dust.Get<IntroSprite>()?.AnimationLoop = true;
                    yield break;
                }
            }
            yield return null;
        }
        // Reached only if the rig data holds "Dying"; without it the early exit above means no
        // move to the town.
        if (DoneAnim == Dying)
            IntroEnd.ToTheTown();
        guardian.TimeScale = 1;
    }

    IEnumerator SkillEnd2(Rig sword, string anim, float divisor)
    {
        if (sword.Data?.Animations.GetValueOrDefault(anim) is not { } animation)
            yield break;
        var e = 0f;
        while (e <= animation.Duration / divisor)
        {
            if (sword.TimeScale != 0)
            {
                e += Clock.Delta;
                // After 1.2 seconds at 0.8 the sword goes to full speed, and the divisor follows
                // so the limit becomes the plain duration.
                if (anim.Contains(Summon) && e >= SummonSlowFor)
                    (sword.TimeScale, divisor) = (1, 1);
            }
            yield return null;
        }
        // Only the attack hides the sword; after the summon it must stay visible for the attack
        // that follows.
        if (anim.Contains(SwordAttack))
            sword.Owner.SetActive(false);
    }

    IEnumerator SkillEnd(string anim, SceneObject holder)
    {
        yield return Wait.Seconds(Disapper_anim.Duration(anim));
        holder.SetActive(false);
    }
}
