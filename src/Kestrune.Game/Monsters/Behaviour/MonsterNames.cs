namespace Kestrune.Game.Monsters.Behaviour;

public static class MonsterAnimations
{
    public const string Idle = "Idle";
    public const string Walking = "Walking";
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string Attack3 = "Attack3";
    public const string Skill = "Skill";
    public const string Skill2 = "Skill2";
    public const string Skill3 = "Skill3";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";

    /// <summary>Thrown, lying, and getting up again.</summary>
    public const string Hit3 = "Hit3";
    public const string Dying = "Dying";
}

/// <summary>The monsters that have rules of their own, some by name and most by the traits of their rows.</summary>
public static class MonsterNames
{
    public const string Hound = "hound";
    public const string AntSummon = "AntSummon";

    /// <summary>Those of the last two areas, which have a skill and sounds named their own way.</summary>
    public static readonly HashSet<string> NewMonsterList =
    [
        .. MonsterKind.All.Where(kind => kind.IsOfLastAreas).Select(kind => kind.Name),
    ];

    /// <summary>The shooters among those. Their bullets last as long as their frames do.</summary>
    public static readonly HashSet<string> NewMonsterBullet =
    [
        .. MonsterKind.All.Where(kind => kind.IsOfLastAreas && kind.Shot != "").Select(kind => kind.Name),
    ];

    /// <summary>The bosses and summons that always take their first attack.</summary>
    public static readonly HashSet<string> BossAttackSolo =
    [
        "Vidizadiz",
        "Kutum",
        "popoco",
        "King Flamberg",
        "Hell hound",
        "hound",
    ];

    /// <summary>
    /// The monsters that always take their first attack, as their bodies are named: the two-word kinds' bodies bear their
    /// names unspaced. The bosses among them are the bosses' own list.
    /// </summary>
    public static readonly HashSet<string> AttackSolo = ["GoldenStinger", "Amantia2", "Naga", .. BossAttackSolo];

    public static readonly HashSet<string> AirAttack = Having(MonsterTrait.AirAttack);

    public static readonly HashSet<string> EndOfFrame = Having(MonsterTrait.EndOfFrame);

    /// <summary>Variants such as "Amantia2" share the sounds and bullets of their base.</summary>
    public static string BaseOf(string name) => MonsterKind.BaseNameOf(name);

    static HashSet<string> Having(MonsterTrait trait) =>
        [.. MonsterKind.All.Concat(MonsterKind.Summoned).Where(kind => kind.Has(trait)).Select(kind => kind.Name)];

    /// <summary>Asked at every hit, so each name is made once.</summary>
    public static string SoundOf(string originalName, string action) => sounds.Of(originalName, action);

    static readonly JoinedNames sounds = new(
        static (name, action) => NewMonsterList.Contains(name) ? $"NewMonster{name}{action}" : name + action
    );
}
