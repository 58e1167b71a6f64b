using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>Plays the hero's animations, here and on the other members' copies.</summary>
/// <param name="isWholeRig">The copies are told the rig that holds every animation, as the arena's fighters have.</param>
/// <param name="ownMix">Seconds of blending where a call gives none; the rig's own when this is none.</param>
public sealed class HeroAnimator(PhotonControl hero, bool isWholeRig = false, float? ownMix = null)
{
    Rig Rig => hero.Require<Rig>();

    public bool Plays(string animation) => Rig.AnimationName == animation;

    /// <param name="mix">Seconds of blending; the animator's own when none is given.</param>
    /// <param name="sharedSpeed">The speed of the copies, where it is not the hero's own.</param>
    /// <param name="sharedLoop">Whether the copies repeat it, where that is not as the hero does.</param>
    public void Play(
        string animation,
        bool loop = false,
        float speed = 1,
        float? mix = null,
        float? sharedSpeed = null,
        bool? sharedLoop = null
    )
    {
        Show(animation, loop, speed, mix);
        Share(To.Others, animation, sharedLoop ?? loop, sharedSpeed ?? speed);
    }

    /// <summary>As <see cref="Play"/>, and also for those who join later.</summary>
    public void PlayAndKeep(string animation, bool loop = false)
    {
        Show(animation, loop, speed: 1, mix: 0);
        Share(To.OthersBuffered, animation, loop, speed: 1);
    }

    public void Ensure(
        string animation,
        bool loop = false,
        float speed = 1,
        float? mix = null,
        float? sharedSpeed = null
    )
    {
        if (!Plays(animation))
            Play(animation, loop, speed, mix, sharedSpeed);
    }

    public void Idle() => Ensure(BATTLE_IDLE_STRING, loop: true);

    public void Run()
    {
        Ensure(BATTLE_RUNNING_STRING, loop: true, PlayerMovementSpeedTimescale);
        Rig.StateTimeScale = PlayerMovementSpeedTimescale;
    }

    const int Characters = 2;
    const int AttackCries = 12;

    // Named at once for both characters: a swing's cry is drawn at random, and would otherwise be named anew in a
    // fight's first seconds at every number not yet drawn.
    static readonly string[,] attackVoices = AttackVoices();

    static readonly Dictionary<(int Character, string Cry), string> voices = [];

    /// <summary>Each gender has its own recording of a cry, named once for each.</summary>
    public static string Voice(string cry)
    {
        if (!voices.TryGetValue((CharacterPlayer, cry), out var voice))
            voices[(CharacterPlayer, cry)] = voice = $"{CharacterPlayer}_{cry}";
        return voice;
    }

    /// <summary>The cry of a swing, from 1 to 12.</summary>
    public static string AttackVoice(int number) =>
        CharacterPlayer is >= 0 and < Characters && number is >= 1 and <= AttackCries
            ? attackVoices[CharacterPlayer, number - 1]
            : Voice($"Attack_{number}");

    static string[,] AttackVoices()
    {
        var names = new string[Characters, AttackCries];
        for (var character = 0; character < Characters; character++)
        for (var number = 1; number <= AttackCries; number++)
            names[character, number - 1] = $"{character}_Attack_{number}";
        return names;
    }

    /// <summary>A swing's cry named with no break before its number, as the guild war's are: "0_Attack1".</summary>
    public static string CloseAttackVoice(int number) =>
        number is >= 1 and <= AttackCries ? Voice(closeAttackCries[number - 1]) : Voice($"Attack{number}");

    static readonly string[] closeAttackCries =
    [
        .. Enumerable.Range(1, AttackCries).Select(number => $"Attack{number}"),
    ];

    public static void Cry(string cry) => BattleScene.PlaySound(Voice(cry));

    static SkeletonNames.AnimType SetOf(string animation) =>
        animation.StartsWith("[Attack]", StringComparison.Ordinal) ? SkeletonNames.AnimType.Attack
        : animation.StartsWith("[Skill]", StringComparison.Ordinal) ? SkeletonNames.AnimType.Skill
        : SkeletonNames.AnimType.Battle;

    /// <summary>Tells the copies alone of an animation, whatever the hero here plays.</summary>
    public void Tell(To to, string animation, bool loop, float speed = 1) => Share(to, animation, loop, speed);

    void Show(string animation, bool loop, float speed, float? mix)
    {
        Rig.Play(animation, loop, mix ?? ownMix);
        Rig.StateTimeScale = speed;
    }

    void Share(To to, string animation, bool loop, float speed)
    {
        if (!Multiplayer.IsConnected)
            return;
        var set =
            hero.RigNameFor(animation)
            ?? SkeletonNames.GetSkeletonString(isWholeRig ? SkeletonNames.AnimType.All : SetOf(animation));
        hero.Call(nameof(AvatarCalls.PlayerAnim), to, loop, animation, speed, set, CharacterPlayer, hero.View.Id);
    }
}
