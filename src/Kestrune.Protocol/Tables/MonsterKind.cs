using System.Text.RegularExpressions;

namespace Kestrune.Protocol.Tables;

/// <summary>How far from its target a monster stops. Only the last two shoot.</summary>
public enum MonsterRange
{
    ShortMelee,
    Melee,
    LongMelee,
    ShortRange,
    LongRange,
    MinRange,
    MaxRange,
}

public enum ShotFlight
{
    Fly,

    /// <summary>It breaks out under the hero.</summary>
    Burst,

    /// <summary>The first attack flies and the second bursts.</summary>
    FlyThenBurst,
}

/// <summary>What sets a monster's blows apart from everyone else's.</summary>
public enum MonsterTrait
{
    /// <summary>Whoever stays in its blow is hurt again every second.</summary>
    Burns,

    /// <summary>Its blows take a hundredth of the victim's hit points, whatever its attack.</summary>
    Drains,

    /// <summary>It shoots from its own height.</summary>
    AirAttack,

    /// <summary>It shoots from high up, and its bullet ends with its frames.</summary>
    EndOfFrame,

    /// <summary>It shoots from its mouth or its hands, where its charge shows.</summary>
    ChargingPos,

    /// <summary>It hatches first and never attacks: it bursts on whoever comes near, or as it falls.</summary>
    Bursts,

    /// <summary>Its skill turns call the kinds that name it their summoner, in place of a skill.</summary>
    Summons,

    /// <summary>It cannot fall before it has used its one-time skill, which makes it whole again.</summary>
    RisesOnce,
}

/// <summary>A kind of monster: its body and its way of fighting. Its numbers come with each stage.</summary>
public sealed partial record MonsterKind : ITranslated
{
    public static IReadOnlyList<MonsterKind> All { get; } = CsvTable.Read<MonsterKind>("monster-kinds");

    /// <summary>Those that only come at a boss's call, and are in no stage's table.</summary>
    public static IReadOnlyList<MonsterKind> Summoned { get; } = CsvTable.Read<MonsterKind>("summoned-kinds");

    /// <summary>Of its body, which the rules that single out a kind go by, and of its rig.</summary>
    public string Name { get; init; } = "";
    public string Korean { get; init; } = "";

    /// <summary>Counted from 1.</summary>
    public int Area { get; init; }
    public MonsterRange Range { get; init; }

    /// <summary>In world units, as is <see cref="Width"/>.</summary>
    public float Height { get; init; }
    public float Width { get; init; }

    /// <summary>Blows push it back but never throw it.</summary>
    public bool Heavy { get; init; }
    public bool Boss { get; init; }

    /// <summary>The boss that calls it, if it is a summon.</summary>
    public string Summoner { get; init; } = "";

    /// <summary>A boss or a summon: its attacks are rows of <see cref="BossMove"/>.</summary>
    public bool HasMoves => Boss || Summoner != "";

    /// <summary>The hook that sets a boss apart, named as its class is. A summon has its summoner's.</summary>
    public string Hook { get; init; } = "";

    public MonsterTrait[] Traits { get; init; } = [];

    /// <summary>How far from its target it stops, where that is not what its range says.</summary>
    public float? Stops { get; init; }

    /// <summary>How near a hero on auto-play comes before striking it, where that is not the usual.</summary>
    public float? HeroReach { get; init; }

    /// <summary>
    /// Of a monster without moves of its own: seconds from the start of an attack or its skill to its sound, and how far
    /// into its clip that sound starts. A move not listed sounds at once, from the start. A boss's are in its moves.
    /// </summary>
    public Amount<string>[] Sounds { get; init; } = [];
    public Amount<string>[] SoundsFrom { get; init; } = [];

    /// <summary>The sprite sheet of its projectile; empty if it has none.</summary>
    public string Shot { get; init; } = "";
    public ShotFlight Flight { get; init; }

    /// <summary>A few words for whoever draws it.</summary>
    public string Look { get; init; } = "";

    /// <summary>The name under which a stage's monster table lists it: by default its name with its words spaced.</summary>
    public string TableName
    {
        get => field is { Length: > 0 } listed ? listed : Spaced(Name);
        init;
    }

    /// <summary>
    /// The template that the waves spawn it by: a stage's table names it, and it is spawned by that name, while its body
    /// bears <see cref="Name"/>. A summon is in no table, and its template bears its own name.
    /// </summary>
    public string Template => Summoner != "" ? Name : TableName;

    /// <summary>Variants such as "Amantia2" share the sounds and bullets of their base.</summary>
    public string BaseName => BaseNameOf(Name);

    /// <summary>Those of the last two areas have a skill, and sounds named their own way.</summary>
    public bool IsOfLastAreas => Area >= 10 && !Boss;

    public IEnumerable<(string English, string Korean)> Texts => [(TableName, Korean)];

    /// <summary>Of a stage or of a boss's summons.</summary>
    public static MonsterKind? Find(string name) => FindIn(All, name) ?? FindIn(Summoned, name);

    /// <summary>The kind that a template of that name makes.</summary>
    public static MonsterKind? OfTemplate(string template) =>
        OfTemplateIn(All, template) ?? OfTemplateIn(Summoned, template);

    static MonsterKind? OfTemplateIn(IReadOnlyList<MonsterKind> kinds, string template)
    {
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i].Template == template)
                return kinds[i];
        return null;
    }

    public bool Has(MonsterTrait trait) => Traits.Contains(trait);

    /// <summary>The name without its digits and dashes. Asked at each shot, so a name that has none is the answer.</summary>
    public static string BaseNameOf(string name)
    {
        foreach (var c in name)
            if (IsNumbering(c))
                return string.Concat(name.Where(c => !IsNumbering(c)));
        return name;
    }

    static bool IsNumbering(char c) => char.IsDigit(c) || c == '-';

    // Asked as monsters fall and shoot, so it makes no garbage.
    static MonsterKind? FindIn(IReadOnlyList<MonsterKind> kinds, string name)
    {
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i].Name == name)
                return kinds[i];
        return null;
    }

    public static string TableNameOf(string name) => Find(name)?.TableName ?? Spaced(name);

    static string Spaced(string name) => WordBreak().Replace(name, "$1 $2").TrimStart();

    [GeneratedRegex("([a-z?])[_ ]?([A-Z])")]
    private static partial Regex WordBreak();
}
