/*
 * Answers when a monster's move should sound and where in the clip to begin. A table by monster
 * name is built once from each kind's own sounds and the boss moves; For looks a monster up, and
 * the public Of picks the pair for one animation.
 */
namespace Kestrune.Game.Monsters.Stats;

/// <summary>When the sound of each of a monster's moves is played, and how far into its clip it starts; in seconds.</summary>
public sealed record SoundTiming(
    float Attack1 = 0,
    float Attack2 = 0,
    float Attack3 = 0,
    float Skill1 = 0,
    float Skill2 = 0,
    float Skill3 = 0,
    float Attack1Start = 0,
    float Attack2Start = 0
)
{
    /// <summary>
    /// Must stay above ByMonster: static fields are set in textual order, and building that table
    /// compares with this one.
    /// </summary>
    static readonly SoundTiming AtOnce = new();

    /// <summary>
    /// Records compare by value, so kinds whose times are all 0 are left out and For gives them
    /// AtOnce.
    /// </summary>
    static readonly Dictionary<string, SoundTiming> ByMonster = MonsterKind
        .All.Concat(MonsterKind.Summoned)
        .Select(kind => (kind.Name, Timing: Of(kind)))
        .Where(entry => entry.Timing != AtOnce)
        .ToDictionary(entry => entry.Name, entry => entry.Timing);

    public static SoundTiming For(string monster) => ByMonster.GetValueOrDefault(monster, AtOnce);

    public (float Delay, float Start) Of(string animation) =>
        animation switch
        {
            MonsterAnimations.Attack1 => (Attack1, Attack1Start),
            MonsterAnimations.Attack2 => (Attack2, Attack2Start),
            MonsterAnimations.Attack3 => (Attack3, 0),
            MonsterAnimations.Skill2 => (Skill2, 0),
            MonsterAnimations.Skill3 => (Skill3, 0),
            _ => (Skill1, 0),
        };

    /// <summary>A boss's come with its moves, those of any other monster with its kind.</summary>
    static SoundTiming Of(MonsterKind kind)
    {
        // A move listed twice, say by both BossMove and the kind, makes ToDictionary throw and the
        // type fail to load.
        var delays = BossMove
            .All.Where(move => move.Boss == kind.Name)
            .Select(move => new Amount<string>(move.Name, move.Sound))
            .Concat(kind.Sounds)
            .ToDictionary(sound => sound.Of, sound => sound.Value);
        var starts = kind.SoundsFrom.ToDictionary(sound => sound.Of, sound => sound.Value);
        // A move without an entry gets 0, so it sounds at once.
        float Delay(string move) => delays.GetValueOrDefault(move);
        return new(
            Delay(MonsterAnimations.Attack1),
            Delay(MonsterAnimations.Attack2),
            Delay(MonsterAnimations.Attack3),
            Delay(MonsterAnimations.Skill),
            Delay(MonsterAnimations.Skill2),
            Delay(MonsterAnimations.Skill3),
            starts.GetValueOrDefault(MonsterAnimations.Attack1),
            starts.GetValueOrDefault(MonsterAnimations.Attack2)
        );
    }
}
