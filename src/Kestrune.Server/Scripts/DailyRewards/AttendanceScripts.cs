/*
 * Gives one calendar gift per UTC day and counts the days attended, both held in the character's
 * Attendance state.
 */
namespace Kestrune.Server.Scripts.DailyRewards;

public sealed class Attendance
{
    public int Days { get; set; }
    public DateOnly LastDay { get; set; }
}

static class AttendanceScripts
{
    [Script(nameof(Script.Login.Attend))]
    static void Attend(Character character)
    {
        var attendance = character.State<Attendance>();
        var today = DateOnly.FromDateTime(character.Store.Now.UtcDateTime);
        // LastDay starts at the earliest date there is, so a first attendance passes, while a
        // second on the same day is refused.
        Refusal.Unless(today > attendance.LastDay, eError.AttendanceNot);
        // The count before this day picks the gift, and the remainder starts the calendar over:
        // with 28 gifts, a count of 28 gives the first again.
        Give(character, GameTables.Attendance[attendance.Days % GameTables.Attendance.Count]);
        attendance.Days++;
        attendance.LastDay = today;
    }

    [Script(nameof(Script.DailyRewards.TotalAttendance))]
    static object Total(Character character) =>
        new Dictionary<string, object> { [Script.DailyRewards.Reply.Days] = character.State<Attendance>().Days };

    static void Give(Character character, AttendanceRow gift) =>
        Payout.Pay(
            character,
            RewardKindRow.ForCalendar((int)gift.Type),
            gift.Quantity,
            () => GameTables.Item(gift.Item),
            gift.Grade,
            Payout.Room.Regardless
        );
}
