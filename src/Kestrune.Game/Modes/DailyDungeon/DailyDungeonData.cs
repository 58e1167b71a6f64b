namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>The daily dungeon that the player has chosen.</summary>
public sealed class DailyDungeonData
{
    public int selectDay,
        grade,
        difficulty;

    public static DailyDungeonData Instance => Shared.Of<DailyDungeonData>();
}
