namespace Kestrune.Server.Scripts.Arena;

/// <summary>
/// The stored characters that fill a match's empty seats: those whom the caller may still beat for pay today first,
/// then players near the caller's level, never the caller or its seat-mates. A world with too few has characters of
/// the house, made once and kept.
/// </summary>
static class ArenaBots
{
    [Migration("arena_house", 1)]
    const string Schema = """
        CREATE TABLE arena_house (character INTEGER PRIMARY KEY REFERENCES characters (id) ON DELETE CASCADE)
        """;

    const string HouseSecretPrefix = "arena-house-";
    const int HouseLevelSpread = 3;
    const int ArenaTeamSize = 4;
    const int LevelsPerGrade = 20;
    const int HighestHouseGrade = 3;

    static readonly string[] HouseNames =
    [
        "Briarguard",
        "Copperfang",
        "Dawnhollow",
        "Emberwick",
        "Frostmere",
        "Galewarden",
        "Hollowpike",
        "Ironbloom",
        "Juniperth",
        "Kestrelle",
        "Lanternjaw",
        "Mossbright",
    ];

    /// <summary>The nearest in level, players before the house, as many as asked.</summary>
    public static List<Character> Choose(Character caller, IReadOnlySet<long> excludedAccounts, int count)
    {
        var level = caller.Profile.Level;
        var record = caller.State<ArenaRecord>();
        var today = ArenaScripts.Today(caller.Store);
        var chosen = Candidates(caller.Store, excludedAccounts, House(caller.Store), level)
            .OrderBy(other => !record.StillPays(other.Id, today))
            .Take(count)
            .ToList();
        while (chosen.Count < count)
            chosen.Add(MakeHouseCharacter(caller.Store, level));
        return chosen;
    }

    static IEnumerable<Character> Candidates(
        Store store,
        IReadOnlySet<long> excluded,
        HashSet<long> house,
        int level
    ) =>
        store
            .Characters.All()
            .Where(other => !excluded.Contains(other.AccountId))
            .OrderBy(other => house.Contains(other.Id))
            .ThenBy(other => Math.Abs(other.Profile.Level - level))
            .ThenBy(other => other.Id);

    static HashSet<long> House(Store store) => [.. store.Query<long>("SELECT character FROM arena_house")];

    /// <summary>A fighter near the level, armed, trained and with a team of its own and an arena team of four.</summary>
    public static Character MakeHouseCharacter(Store store, int level)
    {
        var number = store.Find<long>("SELECT COUNT(*) FROM arena_house");
        var name = HouseNames[number % HouseNames.Length] + (number < HouseNames.Length ? "" : $"{number}");
        var account = store.Accounts.Open(HouseSecretPrefix + Convert.ToHexString(RandomBytes(store)));
        var slot = (int)(number % 2);
        var fighter = NewCharacters.Create(store, account.Id, slot, name);
        var target = Math.Clamp(
            level + store.Random.Next(-HouseLevelSpread, HouseLevelSpread + 1),
            1,
            Progression.MaxLevel
        );
        fighter.GainExperience(Enumerable.Range(1, target - 1).Sum(Progression.RequiredExperience));
        Dress(fighter);
        var skills = GameTables
            .Skills.Where(skill =>
                skill is { Type: SkillClass.Active, Method: > 0 }
                && fighter.Skills.IsUnlocked(skill, fighter.Profile.Level)
            )
            .Take(SkillBook.SlotCount);
        foreach (var (slotIndex, skill) in skills.Index())
            (fighter.Skills.Levels[skill.Id], fighter.Skills.Slots[slotIndex]) = (1, skill.Id);
        foreach (var row in GameTables.Companions.Where(row => row.Grade == 1).Take(ArenaTeamSize - 1))
            fighter.Receive(row);
        // The team grows with its fighter, as a player's does: half its level, and the grade of its gear.
        foreach (var (place, companion) in fighter.Bags.Companions.Take(ArenaTeamSize).Index())
            (companion.ArenaSlot, companion.Level, companion.Grade) = (
                place,
                Math.Max(1, fighter.Profile.Level / 2),
                HouseGrade(fighter.Profile.Level)
            );
        store.Execute("INSERT INTO arena_house (character) VALUES (@id)", new { id = fighter.Id });
        return fighter;
    }

    /// <summary>Takes off the starting kit and wears the best set of each piece that the level allows, its grade
    /// rising with the level, so that a house character fights as a player of its level would.</summary>
    static void Dress(Character fighter)
    {
        var level = fighter.Profile.Level;
        var grade = HouseGrade(level);
        foreach (var worn in fighter.Bags.WornGear.ToList())
            worn.IsWorn = false;
        var pieces = GameTables
            .Gear.Where(piece => piece is not CostumeRow && piece.Set.Length > 0 && piece.Level <= level)
            .GroupBy(piece => piece.Piece)
            .Select(kind => kind.OrderBy(piece => piece.Level).ThenBy(piece => piece.Attack).Last());
        foreach (var piece in pieces)
            ((OwnedGear)fighter.ReceiveRegardless(piece, grade: grade)).IsWorn = true;
    }

    static int HouseGrade(int level) => Math.Clamp(level / LevelsPerGrade, 1, HighestHouseGrade);

    static byte[] RandomBytes(Store store)
    {
        var bytes = new byte[16];
        store.Random.NextBytes(bytes);
        return bytes;
    }
}
