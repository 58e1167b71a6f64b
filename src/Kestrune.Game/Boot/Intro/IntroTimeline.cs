namespace Kestrune.Game.Boot.Intro;

/// <summary>
/// The intro's own timeline: where the hero, the monster and the guardian stand, and when the guardian and the monster
/// change what they do. It ends on the guardian's "Dying", whose end ends the intro.
/// </summary>
public sealed class IntroTimeline : Component
{
    public const string ClipName = "IntroTimeline";

    public enum Cue
    {
        Guardian,
        Effect,
        HideSkill,
        Monster,
        MonsterLoop,
        MonsterGone,
    }

    /// <summary>In time order. A guardian's cue names her animation, an effect's its animation in the effect rig.</summary>
    public static readonly (float Time, Cue Cue, string Name)[] Cues =
    [
        (0, Cue.Guardian, "Idle"),
        (0, Cue.MonsterLoop, "Idle"),
        (9.7f, Cue.MonsterLoop, "Walking"),
        (16.6f, Cue.MonsterLoop, "Idle"),
        (18.5f, Cue.Monster, "Skill"),
        (22.8f, Cue.MonsterLoop, "Walking"),
        (27.4f, Cue.MonsterLoop, "Idle"),
        (32.6f, Cue.Monster, "Attack1"),
        (38.5f, Cue.MonsterLoop, "Walking"),
        (43.2f, Cue.MonsterLoop, "Idle"),
        (48.3f, Cue.Guardian, "Hit-cinematic"),
        (49.0f, Cue.Effect, "Guardian Shot"),
        (49.8f, Cue.Effect, "Monster Hit"),
        (49.8f, Cue.Monster, "Hit1"),
        (51, Cue.Guardian, "Walking"),
        (54, Cue.Guardian, "Idle"),
        (62, Cue.Monster, "Attack2"),
        (93.2f, Cue.Monster, "Attack3"),
        (108, Cue.Guardian, "Skill Cast New"),
        (108, Cue.Monster, "Skill"),
        (110.5f, Cue.Guardian, "Run"),
        (112.4f, Cue.Effect, "Guardian Skill"),
        (118.5f, Cue.Effect, "Monster Special"),
        (118.9f, Cue.Monster, "Attack1"),
        (119.5f, Cue.Guardian, "Receiving"),
        (124, Cue.HideSkill, ""),
        (124, Cue.Guardian, "Idle"),
        (126.2f, Cue.Monster, "Hit2"),
        (150.5f, Cue.Effect, "Monster Vanishing"),
        (150.5f, Cue.Monster, "Exit"),
        (152, Cue.MonsterGone, ""),
        (165, Cue.Guardian, "Walking"),
        (168, Cue.Guardian, "Idle"),
        (196.7f, Cue.Effect, "Guardian Transport"),
        (208.4f, Cue.Guardian, IntroGuardianAnimation.Dying),
    ];

    /// <summary>Where each walks: a path below the timeline's object and its keys of x.</summary>
    static readonly (string Path, (float, float)[] Keys)[] Walks =
    [
        (
            IntroScene.Hero,
            [(0, -9), (5.7f, -3.6f), (24.68f, -3.6f), (28.4f, -4.6f), (32.1f, -4.6f), (33.3f, 1.2f), (34.2f, -3.2f)]
        ),
        (
            IntroScene.Monster,
            [
                (0, 11),
                (9.7f, 11),
                (16.6f, 4.6f),
                (22.8f, 4.6f),
                (27.4f, 3),
                (38.5f, 3),
                (43.2f, 1.8f),
                (49.8f, 1.8f),
                (50.6f, 4),
            ]
        ),
        (IntroScene.Guardian, [(0, -10), (51, -10), (54, -7.4f), (165, -7.4f), (168, -6.4f)]),
    ];

    [Bound]
    public IntroGuardianAnimation guardian;

    [Bound]
    public Rig monster;

    /// <summary>The scene's clip: the walks as keys and the cues as events.</summary>
    public static Clip Build()
    {
        var clip = new Clip(ClipName);
        foreach (var (path, keys) in Walks)
            clip.X(keys, path, Ease.Linear);
        foreach (var (time, cue, name) in Cues)
            clip.Event<IntroTimeline>(time, timeline => timeline.Play(cue, name));
        return clip;
    }

    public void Play(Cue cue, string name)
    {
        switch (cue)
        {
            case Cue.Guardian:
                guardian.IntroSetAnimation(name);
                break;
            case Cue.Effect:
                guardian.GuadianSkillEffect(name);
                break;
            case Cue.HideSkill:
                guardian.HideSkill();
                break;
            case Cue.Monster or Cue.MonsterLoop:
                monster.Play(name, loop: cue == Cue.MonsterLoop);
                if (cue == Cue.Monster)
                    monster.Queue("Idle", loop: true);
                break;
            case Cue.MonsterGone:
                monster.Owner.SetActive(false);
                break;
        }
    }

    protected override void OnCreated() => Unreached.Enter(nameof(IntroTimeline));

    // Started with the other timelines, in the scene's first frame.
    protected override void OnFirstFrame() => Require<ClipPlayer>().Play(ClipName);
}
