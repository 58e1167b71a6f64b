namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>The daily dungeon that the player has chosen, and the day and entries that the server reported.</summary>
public sealed class DailyDungeonData
{
    public const int FirstGrade = 1;

    /// <summary>1 to 6 as the server names it; 0 lets the player choose any day.</summary>
    public int day;

    public int grade = FirstGrade;
    public int difficulty;
    public int selectDay;
    public int freeAdmission;
    public int admissionTicket;

    public static DailyDungeonData Instance => Shared.Of<Holder>().data ??= new();

    public void InitData(int day, int freeAdmission, int admissionTicket) =>
        (this.day, selectDay, this.freeAdmission, this.admissionTicket) = (day, day, freeAdmission, admissionTicket);

    public static DailyDungeonScreen? ShowDailyDungeonScreen() =>
        Screens.Open<DailyDungeonScreen>(DailyDungeonScreen.Panel);

    public static void ReleaseData() => Shared.Of<Holder>().data = null;

    sealed class Holder
    {
        public DailyDungeonData? data;
    }
}
