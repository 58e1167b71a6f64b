namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>The rules of a run in the daily dungeon.</summary>
public sealed class DailyDungeonGenerator(ForestGenerator driver) : ForestGenerator_Base(driver)
{
    public override void Init()
    {
        base.Init();
        NotBuilt.Yet("daily dungeon", quiet: true);
    }
}
