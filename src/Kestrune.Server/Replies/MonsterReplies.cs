/*
 * Turns a battle's monster columns and the player's wallet into one keyed reply. Members that vary
 * by monster are lists with one value per column, in the columns' order, so the same position in
 * each speaks of the same monster. The wave strings and sums run by wave instead, while gold, gems
 * and the total are single values. Each repeats a constant once per column, and Counts gives one
 * wave's head count per column.
 */
using Named = Kestrune.Protocol.Scripts.Script.Stages.MonsterTable;

namespace Kestrune.Server.Replies;

public static class MonsterReplies
{
    /// <summary>
    /// A monster's points are its worth times this, so a worth of 3 is sent as 30.
    /// </summary>
    public const int PointsPerWorth = 10;
    const int CriticalRate = 5;
    const int CriticalDamage = 150;
    const float Delay = 0.5f;

    /// <summary>A battle's monster table. Clients need all 32 members, and take their gold and gems from it.</summary>
    /// <param name="place">Stands for every place, where the client chooses them itself; it holds no comma.</param>
    public static object Table(IReadOnlyList<MonsterColumn> columns, Wallet wallet, string? place = null)
    {
        var stats = columns.Select(column => column.Stats).ToList();
        // The first column sets the number of waves, so the list of columns must not be empty, and
        // no column may have fewer waves than the first.
        var waves = Enumerable.Range(0, columns[0].Places.Length).ToList();
        return new Dictionary<string, object>
        {
            [Named.Name] = stats.Select(monster => monster.Kind.TableName),
            [Named.Level] = stats.Select(monster => monster.Level),
            [Named.AttackMin] = stats.Select(monster => monster.AttackMin),
            [Named.AttackMax] = stats.Select(monster => monster.AttackMax),
            [Named.Hp] = stats.Select(monster => monster.Hp),
            [Named.Defense] = stats.Select(monster => monster.Defense),
            [Named.CritRate] = Each(CriticalRate),
            [Named.CritDamage] = Each(CriticalDamage),
            [Named.Speed] = stats.Select(monster => monster.Speed),
            [Named.StartDelay] = Each(Delay),
            [Named.MoveDelay] = Each(Delay),
            [Named.Waves] = string.Join('+', waves.Select(wave => string.Join(',', Counts(wave)))),
            [Named.WaveCounts] = waves.Select(wave => Counts(wave).Sum()),
            [Named.SpeedScale] = Each(1),
            [Named.AttackSpeedScale] = Each(1),
            [Named.Places] = columns.Select(column =>
                string.Join('/', column.Places.Select(wave => place ?? string.Join(',', wave)))
            ),
            [Named.Points] = stats.Select(monster => monster.Worth * PointsPerWorth),
            [Named.Experience] = columns.Select(column => column.Experience),
            [Named.Gold] = wallet.Gold,
            [Named.Gems] = wallet.Gems,
            [Named.LastWave] = columns.Select(column =>
                Array.FindLastIndex(column.Places, wave => wave.Length > 0) + 1
            ),
            [Named.FirstAttack] = Each(1),
            [Named.SecondAttack] = Each(1),
            [Named.ThirdAttack] = Each(1),
            [Named.FourthAttack] = Each(1),
            [Named.Skill] = Each(1),
            [Named.FirstAttackOdds] = Each(1),
            [Named.SecondAttackOdds] = Each(1),
            [Named.ThirdAttackOdds] = Each(0),
            [Named.FourthAttackOdds] = Each(0),
            [Named.SkillOdds] = Each(0),
            [Named.Total] = columns.Sum(column => column.Count),
        };

        IEnumerable<float> Each(float value) => Enumerable.Repeat(value, columns.Count);

        // Takes a wave's index from 0. If one column has 2 and 0 places in two waves and the next
        // has 1 and 1, Waves reads "2,1+0,1", WaveCounts holds 3 and 1, and LastWave holds 1 and
        // 2; a column with no places at all gets 0 there.
        IEnumerable<int> Counts(int wave) => columns.Select(column => column.Places[wave].Length);
    }
}
