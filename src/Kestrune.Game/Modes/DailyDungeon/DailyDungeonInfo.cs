/*
 * Keeps a lookup table of dungeons, each with its reward ranges, under the day, grade and
 * difficulty together. SetBasicInfo creates an entry, AddReward appends to it, and GetInfo reads
 * it for the screen.
 */
namespace Kestrune.Game.Modes.DailyDungeon;

public readonly record struct RewardInfo(int equipmentId, string equipmentName, int minQuantity, int maxQuantity);

public sealed record DungeonInfo(string dungeonName, string monsterName)
{
    public readonly List<RewardInfo> rewards = [];
}

/// <summary>The daily dungeons by day (1 to 6), grade (1) and difficulty (0 to 2).</summary>
public sealed class DailyDungeonInfo
{
    readonly Dictionary<(int Day, int Grade, int Difficulty), DungeonInfo> dungeons = [];

    /// <summary>
    /// Setting the same key again replaces the entry, and its rewards start empty again.
    /// </summary>
    public void SetBasicInfo(int day, int grade, int difficulty, string dungeonName, string monsterName) =>
        dungeons[(day, grade, difficulty)] = new(dungeonName, monsterName);

    /// <summary>The dungeon must have been set first.</summary>
    public void AddReward(
        int day,
        int grade,
        int difficulty,
        int equipmentId,
        string equipmentName,
        int minQuantity,
        int maxQuantity
    ) => dungeons[(day, grade, difficulty)].rewards.Add(new(equipmentId, equipmentName, minQuantity, maxQuantity));

    /// <summary>
    /// Gives null for a combination that was never set, which DataSetting takes as nothing to show.
    /// </summary>
    public DungeonInfo? GetInfo(int day, int grade, int difficulty) =>
        dungeons.GetValueOrDefault((day, grade, difficulty));
}
