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
    public int GenderNumber => int.TryParse(Gender, out var number) ? number : 1;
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
/// companion, four to an opponent) at ",". A reply it cannot read throws <see cref="FormatException"/>.
/// </summary>
public sealed class OpponentReply
{
    const int BasicGroups = 11;
    const int BrawlGroups = 5;
    const int BonusGroups = 11;
    const int CompanionGroups = 15;

    public IReadOnlyList<DuelOpponent> Opponents { get; }
    public IReadOnlyList<DuelCompanion> Companions { get; }

    /// <summary>The server found nobody to offer.</summary>
    public bool IsEmpty => Opponents.Count == 0 || Opponents[0].Name == "";

    OpponentReply(IReadOnlyList<DuelOpponent> opponents, IReadOnlyList<DuelCompanion> companions) =>
        (Opponents, Companions) = (opponents, companions);

    public static OpponentReply Read(string reply, OpponentLayout layout)
    {
        var blocks = reply.Split(Block);
        var basic = Groups(blocks, 0, layout == OpponentLayout.Brawl ? BrawlGroups : BasicGroups);
        var names = basic[0];
        if (names is [""])
            return new([new DuelOpponent("", "", "0", 0, "")], []);
        var opponents = layout == OpponentLayout.Brawl ? Named(basic) : Fighting(basic, Groups(blocks, 1, BonusGroups));
        var companions =
            layout == OpponentLayout.Fighters
                ? []
                : Teams(Groups(blocks, layout == OpponentLayout.Brawl ? 1 : 2, CompanionGroups));
        return new(opponents, companions);
    }

    /// <summary>The companion ids of one opponent's team, fewer when the list ends early.</summary>
    public IReadOnlyList<int> TeamIdsOf(int opponent) =>
        [.. Companions.Skip(opponent * DuelRules.TeamSize).Take(DuelRules.TeamSize).Select(pet => pet.Id)];

    /// <summary>The companions whose ids are given, each once, in the reply's order.</summary>
    public IReadOnlyList<DuelCompanion> TeamOf(IReadOnlyList<int> ids) =>
        [.. Companions.Where(pet => ids.Contains(pet.Id))];

    static string[][] Groups(string[] blocks, int block, int count)
    {
        if (blocks.Length <= block)
            throw new FormatException("The reply has too few blocks.");
        var groups = blocks[block].Split(Group);
        if (groups.Length < count)
            throw new FormatException("The reply has too few groups.");
        return [.. groups.Select(group => group.Split(Value))];
    }

    static List<DuelOpponent> Named(string[][] basic) =>
        [
            .. basic[0]
                .Select(
                    (name, i) =>
                        new DuelOpponent(name, At(basic[1], i), At(basic[2], i), Int(At(basic[3], i)), At(basic[4], i))
                ),
        ];

    /// <summary>The fighting values, by the formulas that work out the player's own.</summary>
    static List<DuelOpponent> Fighting(string[][] basic, string[][] bonus)
    {
        var formulas = GameFormulas.Instance;
        var opponents = new List<DuelOpponent>();
        for (var i = 0; i < basic[5].Length; i++)
        {
            var level = Int(At(basic[3], i));
            var strength = formulas.PlayerStr(Int(At(basic[5], i)), 0);
            opponents.Add(
                new DuelOpponent(At(basic[0], i), At(basic[1], i), At(basic[2], i), level, At(basic[4], i))
                {
                    Strength = strength,
                    AttackMin = formulas.PlayerMinATK(strength, Int(At(bonus[8], i))),
                    AttackMax = formulas.PlayerMaxATK(strength, Int(At(bonus[9], i))),
                    BaseDefense = formulas.PlayerBaseDefense(strength, 0),
                    Defense = formulas.PlayerTotalDefense(Int(At(bonus[10], i))),
                    Hp = formulas.PlayerHP(level, formulas.PlayerVit(Int(At(basic[6], i)), 0), Real(At(bonus[0], i))),
                    Mp = formulas.PlayerMP(level, formulas.PlayerInt(Int(At(basic[7], i)), 0), Real(At(bonus[1], i))),
                    AdditionalDamage = Real(At(bonus[2], i)),
                    CriticalDamage = formulas.PlayerCritDamage(Real(At(basic[10], i)), Real(At(bonus[5], i))),
                }
            );
        }
        return opponents;
    }

    static List<DuelCompanion> Teams(string[][] groups) =>
        [
            .. groups[0]
                .Select(
                    (_, i) =>
                        new DuelCompanion(
                            At(groups[1], i),
                            Int(At(groups[2], i)),
                            Int(At(groups[3], i)),
                            Int(At(groups[4], i)),
                            Int(At(groups[5], i)),
                            Int(At(groups[6], i)),
                            Int(At(groups[7], i)),
                            Real(At(groups[8], i)),
                            Int(At(groups[9], i)),
                            At(groups[10], i),
                            Real(At(groups[13], i)),
                            Real(At(groups[14], i))
                        )
                ),
        ];

    static string At(string[] values, int i) =>
        i < values.Length ? values[i] : throw new FormatException("The reply has too few values.");

    static int Int(string text) =>
        int.TryParse(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a whole number.");

    static float Real(string text) =>
        float.TryParse(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a number.");
}
