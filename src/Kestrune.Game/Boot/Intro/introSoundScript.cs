/*
 * Plays the intro's sounds from pairs of arrays, one holding start times and the other clip names
 * at the same index. OnCreated sets up the sound pool, and OnFirstFrame then starts one task per
 * track, so the tracks run at once while the clips within a track are started in turn. Times are
 * seconds from the start of the track, and Track turns them into waits between neighbours. Each
 * times array must therefore be in ascending order and have a name for every entry.
 */
namespace Kestrune.Game.Boot.Intro;

/// <summary>
/// The intro's five sound tracks, side by side from its first frame: music, the burning, the monster, the voices of
/// the hero's gender, and effects. Each clip plays once, at its time on its track.
/// </summary>
#pragma warning disable CS8981 // The component keeps the name it always had.
public sealed class introSoundScript : Component
#pragma warning restore CS8981
{
    const int Sources = 10;
    const string LateLine = "IntroFemaleSwordman4";
    const float LateLineDelay = 1;

    public readonly float[] BackBGMTime = [0, 161.8f];
    public readonly string[] BackBGMName = ["IntroFirstBGM", "IntroSecondBGM"];
    public readonly float[] BackBurningTime = [0];
    public readonly string[] BurningName = ["IntroBurning"];

    public readonly float[] MonsterSoundTime =
    [
        9.7f,
        11.4f,
        12.9f,
        14.8f,
        16.1f,
        18.5f,
        22.8f,
        24,
        25.3f,
        26.9f,
        33.4f,
        38.5f,
        39.9f,
        41.2f,
        42.7f,
        118.9f,
        123.6f,
        125.1f,
    ];

    /// <summary>
    /// The groups follow MonsterSoundTime: five steps from 9.7, the growl at 18.5, four steps from
    /// 22.8, the hit at 33.4, four steps from 38.5, the scream at 118.9 and two last steps, 18 in
    /// all. Adding a time means adding a name at the same place.
    /// </summary>
    public readonly string[] MonsterSoundName =
    [
        .. Steps(5),
        "IntroMonsterGrawl",
        .. Steps(4),
        "IntroMonsterHit",
        .. Steps(4),
        "IntroGuardianScreaming",
        .. Steps(2),
    ];

    public readonly float[] subTime =
    [
        1.5f,
        5.9f,
        7.2f,
        9.2f,
        23.7f,
        29,
        32.5f,
        32.7f,
        38.5f,
        49.5f,
        54,
        62,
        83.2f,
        93.2f,
        126.1842f,
        164.6362f,
    ];

    public readonly string[] MaleSoundName = Voices("Male");
    public readonly string[] FeMaleSoundName = Voices("Female");

    public readonly float[] EffectTime =
    [
        4.2f,
        33.49911f,
        34.07f,
        49.02309f,
        49.84014f,
        108,
        112.4f,
        112.8f,
        114.4f,
        115.7f,
        118.5786f,
        150.5f,
        196.7732f,
        208.8002f,
    ];

    public readonly string[] EffectSoundName =
    [
        "IntroSoliderSound2",
        "IntroHeroAttack",
        "IntroUserBounce",
        "IntroGuardianShotEffect",
        "IntroMonsterHitEffect",
        "IntroMonsterEnergyGain",
        "IntroGuardianSkillStart",
        "IntroGuardianSkillComplete",
        "IntroGuardianSwordAttack",
        "IntroGuardianSword",
        "IntroMonsterSpecialAttack",
        "IntroMonsterDisapper",
        "IntroGuardianTransport",
        "IntroGuardianDying",
    ];

    /// <summary>Every track as its times and clips, in the order they start.</summary>
    public (float[] Times, string[] Names)[] Tracks =>
        [
            (MonsterSoundTime, MonsterSoundName),
            (BackBGMTime, BackBGMName),
            (BackBurningTime, BurningName),
            (subTime, GameInformation.CharacterPlayer == 0 ? MaleSoundName : FeMaleSoundName),
            (EffectTime, EffectSoundName),
        ];

    protected override void OnCreated()
    {
        Unreached.Enter(nameof(introSoundScript));
        // Done before the first frame because the music and the burning start at time 0.
        MemoryPool_Sound.Instance.Create(Sources, nameof(MemoryPool_Sound));
    }

    protected override void OnFirstFrame()
    {
        // Tracks reads the player's gender here, so a later change does not alter the voices: 0
        // gives the male set, anything else the female.
        foreach (var (times, names) in Tracks)
            StartTask(Track(times, names));
    }

    IEnumerator Track(float[] times, string[] names)
    {
        // Yielding the inner task holds the loop until its clip has been requested, not until it
        // has finished playing. For the monster the first wait is 9.7 and the second 11.4 - 9.7 =
        // 1.7.
        for (var i = 0; i < times.Length; i++)
            yield return StartTask(SubSound(i == 0 ? times[0] : times[i] - times[i - 1], names[i]));
    }

    static IEnumerator SubSound(float time, string name)
    {
        yield return YieldInstructionCache.WaitForSeconds(time);
        // This voice is requested at 32.7 with a delay of 1. The delay is handed to the pool and
        // not waited for here, so the next clip, at 38.5, is still timed from 32.7.
        if (name == LateLine)
            MemoryPool_Sound.Instance.NewItem(name, loop: false, delay: LateLineDelay, startTime: 0, pitch: 1);
        else
            MemoryPool_Sound.Instance.NewItem(name);
    }

    static string[] Steps(int count) => [.. Enumerable.Repeat("IntroMonsterFootstep", count)];

    /// <summary>
    /// Both genders get 16 entries in the order of subTime, differing only in the four Swordman
    /// clips, so one array of times serves either set.
    /// </summary>
    static string[] Voices(string gender) =>
        [
            "IntroHeroFootStep",
            $"Intro{gender}Swordman1",
            "IntroSolider",
            $"Intro{gender}Swordman2",
            "IntroMonster1",
            $"Intro{gender}Swordman3",
            "IntroMonster2",
            $"Intro{gender}Swordman4",
            "IntroMonster3",
            "IntroMonster4",
            "IntroGuardian1",
            "IntroMonster5",
            "IntroGuardian2",
            "IntroMonster6",
            "IntroMonster7",
            "IntroGuardian3",
        ];
}
