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
    static readonly SoundTiming AtOnce = new();

    static readonly Dictionary<string, SoundTiming> ByMonster = new()
    {
        ["Jotun"] = new(Skill1: 0.3f, Attack1Start: 0.6f),
        ["Cardice"] = new(0.25f, 0.25f),
        ["Dirus"] = new(Attack2: 0.4f, Attack1Start: 0.4f),
        ["Akhlut"] = new(0.4f, Attack2Start: 0.4f),
        ["Luit"] = new(0.2f, Skill1: 0.3f),
        ["Mirka"] = new(0.2f, 0.2f, Skill1: 0.8f),
        ["Eigos"] = new(0.2f, 0.3f, Skill1: 0.4f),
        ["Sangoma"] = new(Skill1: 0.28f),
        ["Titan"] = new(0.8f, 0.9f, 1.2f),
        ["Hell hound"] = new(Skill2: 0.5f),
        ["Desto"] = new(0.8f, 1, Skill1: 0.7f, Skill2: 1),
        ["Reaper"] = new(0.8f, 0.8f),
        ["Vidizadiz"] = new(1.5f, Skill1: 3),
        ["popoco"] = new(1, Skill1: 1.2f),
        ["King Flamberg"] = new(1, Skill1: 2.5f, Skill2: 0.8f, Skill3: 1.5f),
        ["Kutum"] = new(Skill1: 0.8f),
        ["Tren"] = new(1, 1.2f),
    };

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
}
