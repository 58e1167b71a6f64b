using Kestrune.Server.Scripts.Arena;
using static Kestrune.Protocol.Scripts.Script.Duels.Reply;

namespace Kestrune.Server.Scripts.Duels;

/// <summary>
/// The four stored characters a duel offers: never the caller, nearest to its reputation, and for the kinds with
/// companions only those with a whole arena team. The reply lists them in blocks of groups of values.
/// </summary>
static class DuelOpponents
{
    [Migration("duel_offers", 1)]
    const string Schema = """
        CREATE TABLE duel_offers (
            character INTEGER NOT NULL REFERENCES characters (id) ON DELETE CASCADE,
            mode TEXT NOT NULL,
            PRIMARY KEY (character, mode))
        """;

    /// <summary>From when, in milliseconds of the Unix clock, the offer's one result counts.</summary>
    [Migration("duel_offers", 2)]
    const string Pace = "ALTER TABLE duel_offers ADD COLUMN counts_from INTEGER NOT NULL DEFAULT 0";

    /// <summary>Unread groups are sent all the same, so that every group stands at its place.</summary>
    const string Unread = "0";

    static readonly char[] Separators = [Block, Group, Value];

    public static List<Character> Choose(Character caller, bool needsTeam)
    {
        var chosen = caller
            .Store.Characters.All()
            .Where(other => other.AccountId != caller.AccountId && other.Name.IndexOfAny(Separators) < 0)
            .Where(other => !needsTeam || Team(other).Count == DuelRules.TeamSize)
            .OrderBy(other => Math.Abs(other.Profile.Reputation - caller.Profile.Reputation))
            .ThenBy(other => Math.Abs(other.Profile.Level - caller.Profile.Level))
            .ThenBy(other => other.Id)
            .Take(DuelRules.Opponents)
            .ToList();
        while (chosen.Count < DuelRules.Opponents)
            chosen.Add(ArenaBots.MakeHouseCharacter(caller.Store, caller.Profile.Level));
        return chosen;
    }

    /// <summary>How long, in milliseconds, the fight against the offer's weakest opponent takes at the least.</summary>
    [Migration("duel_offers", 3)]
    const string Fight = "ALTER TABLE duel_offers ADD COLUMN least_fight INTEGER NOT NULL DEFAULT 0";

    /// <summary>
    /// Remembers that the caller was offered opponents of a kind, whose one result it may then report once the fight
    /// against the weakest of them could have been fought.
    /// </summary>
    public static void Offer(Character caller, string mode, IReadOnlyList<Character> opponents)
    {
        var leastFight = (long)DuelProof.LeastFight(caller, opponents, mode).TotalMilliseconds;
        caller.Store.Execute(
            """
            INSERT OR REPLACE INTO duel_offers (character, mode, counts_from, least_fight)
            VALUES (@character, @mode, @countsFrom, @leastFight)
            """,
            new
            {
                character = caller.Id,
                mode,
                countsFrom = caller.Store.Now.ToUnixTimeMilliseconds() + leastFight,
                leastFight,
            }
        );
    }

    /// <summary>
    /// Takes the result of the offer of a kind that the caller was given, a win only once its fight could have been
    /// fought; a win told sooner is refused, and the offer stands as it was; a loss may come at any time. A result
    /// taken leaves the offer standing for the rematch, which is fought against the same opponent with no new offer,
    /// and whose result counts once that fight could have been fought again.
    /// </summary>
    public static bool TakeOffer(Character caller, string mode, bool isWin)
    {
        var now = caller.Store.Now.ToUnixTimeMilliseconds();
        return caller.Store.Execute(
                """
                UPDATE duel_offers SET counts_from = @now + least_fight
                WHERE character = @character AND mode = @mode AND counts_from <= @bound
                """,
                new
                {
                    character = caller.Id,
                    mode,
                    now,
                    bound = isWin ? now : long.MaxValue,
                }
            ) > 0;
    }

    /// <summary>The arena team in its order.</summary>
    public static List<OwnedCompanion> Team(Character character) =>
        [.. character.Bags.Companions.Where(pet => pet.ArenaSlot is not null).OrderBy(pet => pet.ArenaSlot)];

    /// <summary>Name, id, gender, level, reputation, the base numbers (strength, vitality, intelligence, dexterity,
    /// agility) and critical damage.</summary>
    public static string Basic(IReadOnlyList<Character> opponents) =>
        Groups(
            opponents,
            other => other.Name,
            other => $"{other.AccountId}",
            other => $"{other.Slot}",
            other => $"{other.Profile.Level}",
            other => $"{other.Profile.Reputation}",
            other => $"{other.Profile.Attributes.Strength}",
            other => $"{other.Profile.Attributes.Vitality}",
            other => $"{other.Profile.Attributes.Intelligence}",
            other => $"{other.Profile.Attributes.Dexterity}",
            other => $"{other.Profile.Attributes.Agility}",
            other => Number(Progression.CriticalDamage)
        );

    /// <summary>The bonuses: HP, MP, added damage, two unread, critical damage, two unread, then the weapon's attack
    /// and the armour's defence. The HP's is the share by which the formula alone gives the maximum that the town
    /// counts, the vitality skill's points and all, so that an opponent fights with the HP and MP that he has; no worn
    /// thing of ours adds damage as such, so that bonus is naught.</summary>
    public static string Bonus(IReadOnlyList<Character> opponents) =>
        Groups(
            opponents,
            other => Number(other.WholeHpBonus),
            other => Number(other.MpBonus),
            _ => "0",
            _ => Unread,
            _ => Unread,
            other => Number(WornRates.CriticalDamage.Of(other.Bags)),
            _ => Unread,
            _ => Unread,
            other => $"{Weapon(other)?.AttackMin ?? 0}",
            other => $"{Weapon(other)?.AttackMax ?? 0}",
            other => $"{other.Bags.WornGear.Where(gear => gear.Kind == ItemKind.Armor).Sum(gear => gear.Defense)}"
        );

    /// <summary>Every opponent's team, four each in opponent order.</summary>
    public static string Companions(IReadOnlyList<Character> opponents)
    {
        var rows = opponents.SelectMany(other => Team(other).Select(pet => (other, pet))).ToList();
        return string.Join(
            Group,
            new Func<(Character Owner, OwnedCompanion Pet), string>[]
            {
                row => $"{row.Owner.Id}",
                row => row.Pet.Row.Name,
                row => $"{row.Pet.Id}",
                row => $"{row.Pet.Grade}",
                row => $"{row.Pet.AttackMin}",
                row => $"{row.Pet.AttackMax}",
                row => $"{row.Pet.Hp}",
                row => $"{row.Pet.Defense}",
                row => Number(row.Pet.CritRate),
                row => $"{row.Pet.Level}",
                row => $"{row.Pet.Row.Role}",
                _ => Unread,
                _ => Unread,
                row => Number(row.Pet.Row.Cooldown),
                row => Number(row.Pet.Row.Damage),
            }.Select(value => string.Join(Value, rows.Select(value)))
        );
    }

    static OwnedGear? Weapon(Character character) =>
        character.Bags.WornGear.FirstOrDefault(gear => gear.Kind == ItemKind.Weapon);

    static string Groups(IReadOnlyList<Character> opponents, params Func<Character, string>[] groups) =>
        string.Join(Group, groups.Select(value => string.Join(Value, opponents.Select(value))));

    static string Number(float value) => $"{value}";
}
