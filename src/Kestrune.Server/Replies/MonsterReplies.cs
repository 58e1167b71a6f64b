namespace Kestrune.Server.Replies;

public static class MonsterReplies
{
    const int PointsPerWorth = 10;
    const int CriticalRate = 5;
    const int CriticalDamage = 150;
    const float Delay = 0.5f;

    /// <summary>A battle's monster table. Clients need all 32 members, and take their gold and gems from it.</summary>
    public static object Table(IReadOnlyList<MonsterColumn> columns, Wallet wallet)
    {
        var stats = columns.Select(column => column.Stats).ToList();
        var waves = Enumerable.Range(0, columns[0].Places.Length).ToList();
        return new
        {
            Monster_Name = stats.Select(monster => monster.Kind.TableName),
            Monster_Level = stats.Select(monster => monster.Level),
            Monster_AttackMIN = stats.Select(monster => monster.AttackMin),
            Monster_AttackMAX = stats.Select(monster => monster.AttackMax),
            Monster_HP = stats.Select(monster => monster.Hp),
            Monster_DEF = stats.Select(monster => monster.Defense),
            Monster_CritRate = Each(CriticalRate),
            Monster_CritDamage = Each(CriticalDamage),
            Monster_MovementSpeed = stats.Select(monster => monster.Speed),
            Delay1 = Each(Delay),
            Delay2 = Each(Delay),
            Wave_Info = string.Join('+', waves.Select(wave => string.Join(',', Counts(wave)))),
            Etc = waves.Select(wave => Counts(wave).Sum()),
            MS_TimeScale = Each(1),
            ASPD_TimeScale = Each(1),
            Postion = columns.Select(column => string.Join('/', column.Places.Select(wave => string.Join(',', wave)))),
            Event_Points = stats.Select(monster => monster.Worth * PointsPerWorth),
            Bonus_Exp = columns.Select(column => column.Experience),
            wallet.Gold,
            Dia = wallet.Gems,
            Last_Wave = columns.Select(column => Array.FindLastIndex(column.Places, wave => wave.Length > 0) + 1),
            Attack1 = Each(1),
            Attack2 = Each(1),
            Attack3 = Each(1),
            Attack4 = Each(1),
            Monster_Skill = Each(1),
            Attack_Frequency1 = Each(1),
            Attack_Frequency2 = Each(1),
            Attack_Frequency3 = Each(0),
            Attack_Frequency4 = Each(0),
            Skill_Frequency = Each(0),
            ToTal_Monster = columns.Sum(column => column.Count),
        };

        IEnumerable<float> Each(float value) => Enumerable.Repeat(value, columns.Count);

        IEnumerable<int> Counts(int wave) => columns.Select(column => column.Places[wave].Length);
    }
}
