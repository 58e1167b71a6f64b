namespace Kestrune.Game.Monsters.Contracts;

/// <summary>Which kind of battle is being fought, and the row of numbers by which it differs from the others.</summary>
public static class BattleModes
{
    public static BattleMode Current =>
        BattleScene.IsRaid ? BattleMode.BossRaid
        : BattleScene.IsGuildWar ? BattleMode.GuildWar
        : BattleScene.IsArena ? BattleMode.Arena
        : BattleScene.IsChaosGate ? BattleMode.ChaosGate
        : BattleScene.IsDailyDungeon ? BattleMode.DailyDungeon
        : BattleMode.Stage;

    public static BattleModeRow Row => BattleModeRow.Of(Current);
}
