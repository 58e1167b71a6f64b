namespace Kestrune.Game.Modes.DailyDungeon;

public enum DungeonType
{
    NONE,
    CHAOSGATE,
    DAILYDUNGEON,
}

/// <summary>The special dungeons that the select screen offers, in the order of its buttons.</summary>
public sealed class DungeonSelectData
{
    public sealed class DungeonData(
        string dungeonName,
        string dungeonImage,
        DungeonType dungeonType,
        Func<bool>? CheckOpenFunction = null
    )
    {
        /// <summary>A text key.</summary>
        public readonly string dungeonName = dungeonName;

        /// <summary>In the icon bundle.</summary>
        public readonly string dungeonImage = dungeonImage;

        public readonly DungeonType dungeonType = dungeonType;

        public bool CheckOpen => CheckOpenFunction?.Invoke() ?? true;
    }

    readonly List<DungeonData> dungeonDatas;

    public DungeonSelectData() =>
        dungeonDatas = [
            new("Chaos Gate", "ChaosGate", DungeonType.CHAOSGATE),
            new("Daily Dungeon", "Daily Dungeon", DungeonType.DAILYDUNGEON, CheckOpenDailyDungeon),
        ];

    public IReadOnlyList<DungeonData> DungeonDatas => dungeonDatas;

    /// <summary>Every player may enter.</summary>
    public static bool CheckOpenDailyDungeon() => true;
}
