namespace Kestrune.Game.Api.Stages;

/// <summary>The three kinds of battle ask for their monsters each in its own way, and get the same table.</summary>
public static class MonsterRequests
{
    public static Request StageMonster(int stage, Action<string[]> action) =>
        Table(Script.Stages.StageMonsters, action, StageText).With(Script.Stages.Field.Stage, stage + 1);

    public static Request ChaosMonster(int stage, Action<string[]> action) =>
        Table(Script.Stages.ChaosGateMonsters, action, GateText).With(Script.Stages.Field.Stage, stage + 1);

    /// <summary>
    /// The server spends a ticket of the consumables' bag on an entry past the day's free ones. Kept: the bag's copy
    /// is read again at its next opening; read only once a sign-in, it would go on showing a ticket that the server
    /// has spent (fault: a plainly wrong result).
    /// </summary>
    public static Request DailyDungeonMonster(int day, int grade, int difficulty, Action<string[]> action) =>
        Table(Script.Stages.DailyDungeonMonsters, action, GateText)
            .With(
                (Script.Stages.Field.Day, day),
                (Script.Stages.Field.Grade, grade),
                (Script.Stages.Field.Difficulty, difficulty)
            )
            .OnSuccess(() => InventoryDataHandler.InventoryType.CONSUMABLE.MarkStale());

    static Request Table(Script script, Action<string[]> action, Func<string, JsonView, string> convert) =>
        Request
            .To(script)
            .OnSuccess(reply => action(Array.ConvertAll(MonsterTable.Keys, key => convert(key, reply[key]))));

    /// <summary>A stage's places are its entries joined by "+", each kept as it stands.</summary>
    public static string StageText(string key, JsonView value) =>
        key == "Postion" ? string.Join('+', value.Select(part => part.Text)) : GateText(key, value);

    /// <summary>The gate's and the daily dungeons' places lose their brackets and have "+" for every ",", as the
    /// points and bonus experience do everywhere.</summary>
    public static string GateText(string key, JsonView value)
    {
        var text = value.Text.Replace("[", "").Replace("]", "");
        return key is "Postion" or "Event_Points" or "Bonus_Exp" ? text.Replace(',', '+') : text;
    }
}
