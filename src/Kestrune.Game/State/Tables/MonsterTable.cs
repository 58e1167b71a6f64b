/*
 * Turns the text entries of a battle's reply, in the order of Keys, into typed columns and hands
 * them to the static state of GameInformation. Read is the only way in: it runs the private
 * constructor and gives null for entries that cannot be used, so a caller holds a parsed table or
 * none. StoreMonsters has to run next, since it sets the total that both wave methods copy into
 * MonsterNeedToKill. StoreStageWaves or StoreChaosGateWaves then fills the spawn counts, by the
 * kind of battle.
 */
using System.Globalization;
using static Kestrune.Game.State.GameInformation;
using Table = Kestrune.Protocol.Scripts.Script.Stages.MonsterTable;

namespace Kestrune.Game.State.Tables;

/// <summary>A battle's monster table, read and checked whole before any of it reaches <see cref="GameInformation"/>.</summary>
public sealed class MonsterTable
{
    /// <summary>
    /// The sum at which a chaos gate row is read no further. It can be passed, because a column's
    /// count is taken whole: 4 and then 3 close the group at 7.
    /// </summary>
    public const int WAVE_MAX_MONSTER = 5;

    /// <summary>The members of the reply, in the order of the table's entries.</summary>
    public static readonly string[] Keys = Table.Members;

    readonly string[] entries;
    readonly string[] names;
    /// <summary>
    /// Counts by wave, then by monster, each row as long as names.
    /// </summary>
    readonly int[][] waves;
    readonly string[,] positions;
    readonly int[] waveEnds,
        lastWaves,
        points,
        experience;
    readonly int gold,
        gems;
    /// <summary>
    /// Parsed in the constructor, so that a bad decimal is found before GameInformation is touched.
    /// </summary>
    readonly Dictionary<string, List<float>> decimals = [];

    MonsterTable(string[] entries)
    {
        this.entries = entries;
        // The names come first, because their number is the width that PerMonster and Grid hold
        // every later column to.
        names = Entry(Table.Name).Split(',');
        // With two monsters, "2,0+1,3" gives wave 0 the counts 2 and 0, and wave 1 the counts 1
        // and 3.
        waves = [.. Entry(Table.Waves).Split('+').Select(row => PerMonster<int>(row, ','))];
        (waveEnds, lastWaves) = (Numbers<int>(Entry(Table.WaveCounts), ','), Numbers<int>(Entry(Table.LastWave), ','));
        (points, experience) = (
            PerMonster<int>(Entry(Table.Points), '+'),
            PerMonster<int>(Entry(Table.Experience), '+')
        );
        (gold, gems) = (Number<int>(Entry(Table.Gold)), Number<int>(Entry(Table.Gems)));
        foreach (var (key, _) in DecimalColumns)
            decimals[key] = [.. PerMonster<float>(Entry(key), ',')];

        // The text runs by monster and then by wave, the grid the other way round: in "a/b+c/d",
        // "b" is the first monster's place in wave 1 and lands at [1, 0]. A missing place becomes
        // empty text and does not fail the table.
        var parts = Array.ConvertAll(Entry(Table.Places).Split('+'), part => part.Split('/'));
        positions = Grid((wave, column) => parts.ElementAtOrDefault(column)?.ElementAtOrDefault(wave) ?? "");
    }

    /// <summary>
    /// These stay text until StoreMonsters, which has CUtil convert them straight into the lists.
    /// </summary>
    static (string Key, List<int> Values)[] WholeColumns =>
        [
            (Table.Level, Monster_Level),
            (Table.AttackMin, Monster_AttackMin),
            (Table.AttackMax, Monster_AttackMax),
            (Table.Hp, Monster_HP),
            (Table.Defense, Monster_DEF),
            (Table.CritRate, Monster_CritRate),
            (Table.CritDamage, Monster_CritDamage),
        ];

    /// <summary>
    /// Built anew at each use, so the pairs hold the lists that GameInformation has at that moment.
    /// The constructor needs only the keys.
    /// </summary>
    static (string Key, List<float> Values)[] DecimalColumns =>
        [
            (Table.Speed, Monster_MovementSpeed),
            (Table.SpeedScale, Monster_MovementSpeedTimescale),
            (Table.AttackSpeedScale, Monster_AttackSpeedTimescale),
            (Table.StartDelay, Monster_StartDelay),
            (Table.MoveDelay, Monster_MoveDelay),
            (Table.FirstAttack, Monster_Attack1Coe),
            (Table.SecondAttack, Monster_Attack2Coe),
            (Table.ThirdAttack, Monster_Attack3Coe),
            (Table.FourthAttack, Monster_Attack4Coe),
            (Table.Skill, Monster_Skill1Coe),
            (Table.FirstAttackOdds, Monster_Attack1Freq),
            (Table.SecondAttackOdds, Monster_Attack2Freq),
            (Table.ThirdAttackOdds, Monster_Attack3Freq),
            (Table.FourthAttackOdds, Monster_Attack4Freq),
            (Table.SkillOdds, Monster_Skill1Freq),
        ];

    /// <summary>None if there is no table, or a bad one.</summary>
    public static MonsterTable? Read(string[] entries)
    {
        // Number and PerMonster report bad text as a FormatException, and only that becomes null
        // here; any other exception passes to the caller. An array of the wrong length gives null
        // without a log line.
        try
        {
            return entries.Length == Keys.Length ? new MonsterTable(entries) : null;
        }
        catch (FormatException fault)
        {
            Log.Info($"Bad monster table: {fault.Message}");
            return null;
        }
    }

    public void StoreMonsters()
    {
        // The columns below are appended to shared lists, so the lists have to be prepared before
        // the first of them.
        GameInformation.PrepareMonsterInfoLists();
        MonsterName.AddRange(names);
        MonsterNameSpawn = names;
        foreach (var (key, values) in DecimalColumns)
            values.AddRange(decimals[key]);
        foreach (var (key, values) in WholeColumns)
            CUtil.Instance.SetListInt_IntArrayFromStringArr(new int[names.Length], Entry(key).Split(','), values);

        (MonsterEventPoints, MonsterExperienceBonus) = (points, experience);
        (MonsterWaveCountEnd, MonsterOfficialLastWave) = (waveEnds, lastWaves);
        (PlayerGold, PlayerGem) = (gold, gems);
        MonsterOfficialSpawnPosition = positions;
        // Summed over every wave and column: "2,0+1,3" makes 6.
        MonsterTotal = waves.Sum(wave => wave.Sum());
    }

    /// <summary>For a map stage and the daily dungeon, where only a wave with the first kind in it is counted.</summary>
    public void StoreStageWaves()
    {
        // Indexing is in range because PerMonster has cut each row to the number of names, which
        // is at least one even for empty text.
        MonsterOfficialSpawnCount = Grid((wave, column) => waves[wave][column]);
        (TotalWave, MonsterNeedToKill) = (waves.Count(wave => wave[0] > 0), MonsterTotal);
    }

    /// <summary>A row is read until it has given five monsters, which closes a group. A smaller row opens the next one's.</summary>
    public List<List<(int Column, int Count)>> StoreChaosGateWaves()
    {
        List<List<(int, int)>> groups = [];
        // Carried from row to row until a group closes. With three monsters, "1,1,0" leaves two
        // entries open, and "5,0,0" after it closes one group of (0, 1), (1, 1) and (0, 5).
        List<(int, int)> open = [];
        MonsterOfficialSpawnCount = new int[waves.Length, names.Length];
        foreach (var (row, wave) in waves.Index())
        {
            var sum = 0;
            for (var column = 0; column < names.Length && sum < WAVE_MAX_MONSTER; column++)
            {
                // The count is stored before it is tested. Columns past the point where the row
                // reaches five are not visited and stay 0 in the grid.
                if ((MonsterOfficialSpawnCount[row, column] = wave[column]) <= 0)
                    continue;
                open.Add((column, wave[column]));
                sum += wave[column];
            }
            if (sum < WAVE_MAX_MONSTER)
                continue;
            groups.Add(open);
            // A new list, not a cleared one, since groups now holds the old one.
            open = [];
        }
        (TotalWave, MonsterNeedToKill) = (waves.Count(wave => wave.Any(count => count > 0)), MonsterTotal);
        return groups;
    }

    /// <summary>
    /// The invariant culture keeps "0.5" the same number whatever the device's language. Empty text
    /// and a value outside the type's range for int throw as well.
    /// </summary>
    static T Number<T>(string text)
        where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is no number.");

    static T[] Numbers<T>(string list, char separator)
        where T : IParsable<T> => Array.ConvertAll(list.Split(separator), Number<T>);

    /// <summary>
    /// Read has matched the two lengths, so a key's place in Keys is also a valid place in entries.
    /// </summary>
    string Entry(string key) => entries[Array.IndexOf(Keys, key)];

    /// <summary>
    /// Values beyond the last name are dropped; too few throw, which makes Read give null.
    /// </summary>
    T[] PerMonster<T>(string list, char separator)
        where T : IParsable<T> =>
        Numbers<T>(list, separator) is var values && values.Length >= names.Length
            ? values[..names.Length]
            : throw new FormatException($"\"{list}\" is too short for {names.Length} monsters.");

    /// <summary>
    /// Needs waves and names to be set, as they give its height and width.
    /// </summary>
    T[,] Grid<T>(Func<int, int, T> cell)
    {
        var grid = new T[waves.Length, names.Length];
        for (var wave = 0; wave < waves.Length; wave++)
        for (var column = 0; column < names.Length; column++)
            grid[wave, column] = cell(wave, column);
        return grid;
    }
}
