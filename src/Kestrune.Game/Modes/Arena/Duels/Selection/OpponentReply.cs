using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Duels.Reply;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>How a kind of duel lists its opponents: which blocks its reply holds.</summary>
public enum OpponentLayout
{
    /// <summary>The basic and bonus blocks of the one-against-one duel.</summary>
    Fighters,

    /// <summary>The team battle's: basic, bonus, and the teams.</summary>
    Teams,

    /// <summary>The brawl's: names, ids, genders, levels and reputations, and the teams.</summary>
    Brawl,
}

/// <summary>An opponent as the duel needs it, its fighting values worked out from the reply's base numbers.</summary>
public sealed record DuelOpponent(string Name, string Id, string Gender, int Level, string Reputation)
{
    /// <summary>The gender read as a number; a text that is none throws, as the runtime reads it.</summary>
    public int GenderNumber => int.Parse(Gender, CultureInfo.InvariantCulture);
    public int Strength { get; init; }
    public int AttackMin { get; init; }
    public int AttackMax { get; init; }
    public float BaseDefense { get; init; }
    public int Defense { get; init; }
    public int Hp { get; init; }
    public int Mp { get; init; }
    public float AdditionalDamage { get; init; }
    public float CriticalDamage { get; init; }
}

public sealed record DuelCompanion(
    string Name,
    int Id,
    int Grade,
    int AttackMin,
    int AttackMax,
    int Hp,
    int Defense,
    float CritRate,
    int Level,
    string Type,
    float SkillTime,
    float SkillDamageMultiplier
);

/// <summary>
/// The one reader of the three opponent lists: blocks at "*", groups at "+" and one value for each opponent (or each
/// companion, four to an opponent) at ",". <see cref="Read"/> cuts the reply, failing on a missing block or group; an
/// opponent or companion is read when it is asked for, so a screen fills what it can and a value that cannot be read
/// fails there, with the runtime's own exception and message.
/// </summary>
public sealed class OpponentReply
{
    readonly string[][] basic;
    readonly string[][] bonus;
    readonly string[][] companions;
    readonly OpponentLayout layout;

    OpponentReply(OpponentLayout layout, string[][] basic, string[][] bonus, string[][] companions) =>
        (this.layout, this.basic, this.bonus, this.companions) = (layout, basic, bonus, companions);

    /// <summary>The server found nobody to offer.</summary>
    public bool IsEmpty => basic[0][0] == "";

    /// <summary>How many opponents the reply works out: as many as base strengths, or names in the brawl's.</summary>
    public int Count => layout == OpponentLayout.Brawl ? basic[0].Length : basic[5].Length;

    /// <summary>How many companions the reply holds, by their characters' ids.</summary>
    public int CompanionCount => companions[0].Length;

    /// <summary>Cuts the reply into the groups its kind reads; an index past a missing block or group throws.</summary>
    public static OpponentReply Read(string reply, OpponentLayout layout)
    {
        var blocks = reply.Split(Block);
        string[][] Cut(int block, params int[] read)
        {
            var groups = blocks[block].Split(Group);
            var values = new string[groups.Length][];
            foreach (var group in read)
                values[group] = groups[group].Split(Value);
            return values;
        }
        int[] basicGroups = layout == OpponentLayout.Brawl ? [0, 2, 3, 4] : [0, 1, 2, 3, 4, 5, 6, 7, 10];
        int[] companionGroups = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 13, 14];
        var basic = Cut(0, basicGroups);
        return layout switch
        {
            OpponentLayout.Fighters => new(layout, basic, Cut(1, 0, 1, 2, 5, 8, 9, 10), []),
            OpponentLayout.Teams => new(layout, basic, Cut(1, 0, 1, 2, 5, 8, 9, 10), Cut(2, companionGroups)),
            _ => new(layout, basic, [], Cut(1, companionGroups)),
        };
    }

    /// <summary>Opponent <paramref name="i"/>'s name, id, gender, level and reputation, all the brawl's reply holds.</summary>
    public DuelOpponent NamedAt(int i) =>
        new DuelOpponent(
            basic[0][i],
            layout == OpponentLayout.Brawl ? "" : basic[1][i],
            basic[2][i],
            Int(basic[3][i]),
            basic[4][i]
        );

    /// <summary>Opponent <paramref name="i"/> with its fighting values, by the formulas that work out the player's own.</summary>
    public DuelOpponent OpponentAt(int i) => layout == OpponentLayout.Brawl ? NamedAt(i) : Fighting(NamedAt(i), i);

    DuelOpponent Fighting(DuelOpponent named, int i)
    {
        var formulas = GameFormulas.Instance;
        var strength = formulas.PlayerStr(Int(basic[5][i]), 0);
        return named with
        {
            Strength = strength,
            AttackMin = formulas.PlayerMinATK(strength, Int(bonus[8][i])),
            AttackMax = formulas.PlayerMaxATK(strength, Int(bonus[9][i])),
            BaseDefense = formulas.PlayerBaseDefense(strength, 0),
            Defense = formulas.PlayerTotalDefense(Int(bonus[10][i])),
            Hp = formulas.PlayerHP(named.Level, formulas.PlayerVit(Int(basic[6][i]), 0), Real(bonus[0][i])),
            Mp = formulas.PlayerMP(named.Level, formulas.PlayerInt(Int(basic[7][i]), 0), Real(bonus[1][i])),
            AdditionalDamage = Real(bonus[2][i]),
            CriticalDamage = formulas.PlayerCritDamage(Real(basic[10][i]), Real(bonus[5][i])),
        };
    }

    /// <summary>Companion <paramref name="i"/> of the one list that holds every opponent's, four to each.</summary>
    public DuelCompanion CompanionAt(int i) =>
        new(
            companions[1][i],
            Int(companions[2][i]),
            Int(companions[3][i]),
            Int(companions[4][i]),
            Int(companions[5][i]),
            Int(companions[6][i]),
            Int(companions[7][i]),
            Real(companions[8][i]),
            Int(companions[9][i]),
            companions[10][i],
            Real(companions[13][i]),
            Real(companions[14][i])
        );

    /// <summary>The companion ids of one opponent's team, fewer when the list ends early.</summary>
    public IReadOnlyList<int> TeamIdsOf(int opponent) =>
        [.. companions[2].Skip(opponent * DuelRules.TeamSize).Take(DuelRules.TeamSize).Select(Int)];

    /// <summary>The companions whose ids are given, each once, in the reply's order.</summary>
    public IReadOnlyList<DuelCompanion> TeamOf(IReadOnlyList<int> ids)
    {
        var team = new List<DuelCompanion>();
        for (var i = 0; i < CompanionCount; i++)
            if (ids.Contains(Int(companions[2][i])))
                team.Add(CompanionAt(i));
        return team;
    }

    static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static float Real(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
