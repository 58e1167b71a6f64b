namespace Kestrune.Game.Api.Stages;

/// <summary>The three kinds of battle ask for their monsters each in its own way, and get the same table.</summary>
public static class MonsterRequests
{
    const string Folder = "MonsterSpawn/SpawnMonsterPerStage/";

    public static Request StageMonster(int stage, Action<string[]> action) =>
        Table("renew_midSpawn_Monster.php", "monsterlist", action).With("stage", stage + 1);

    public static Request ChaosMonster(int stage, Action<string[]> action) =>
        Table("renew_midSpawn_ChaosGate_Monster.php", "chaosgate_monster", action).With("stage", stage + 1);

    public static Request DailyDungeonMonster(int day, int grade, int difficulty, Action<string[]> action) =>
        Table("renew_DayDungen_Spawn_Monster.php", "DayDungen_Monster", action)
            .With(("dayID", day), ("grade", grade), ("battle_Type", difficulty));

    static Request Table(string script, string replyKey, Action<string[]> action) =>
        Request
            .To(Folder + script, replyKey)
            .OnSuccess(reply => action(Array.ConvertAll(MonsterTable.Keys, key => GetString(key, reply[key]))));

    static string GetString(string key, JsonView value)
    {
        var text = value.Text.Replace("[", "").Replace("]", "");
        return key switch
        {
            "Postion" => string.Join('+', value.Select(part => part.Text)),
            "Event_Points" or "Bonus_Exp" => text.Replace(',', '+'),
            _ => text,
        };
    }
}
