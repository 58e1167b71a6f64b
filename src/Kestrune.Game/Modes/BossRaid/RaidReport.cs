using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>Tells the server how a raid ended, under the name of the raid's room, and keeps the gold it pays.</summary>
public static class RaidReport
{
    /// <summary>
    /// The report, tried again a second apart until it gets through. A refusal, or a reply that is not two numbers,
    /// counts as no gold, and the result is shown all the same.
    /// </summary>
    /// <param name="battleResult"><see cref="RaidOutcome.Cleared"/> or <see cref="RaidOutcome.Failed"/>.</param>
    public static LegacyRequest BossRaidEndBattle(int battleResult) =>
        LegacyRequest
            .To(Script.BossRaid.RaidEnd)
            .With(
                (Script.BossRaid.Field.UniqueValue, BossMatchedCode),
                (Script.BossRaid.Field.BattleStatus, battleResult)
            )
            .PausedBetweenTries()
            .OnReply(Keep);

    // The server paid the gold and put the box in the bag; the town is not loaded again, so the client follows.
    static void Keep(string reply)
    {
        BossGetGold = RaidOutcome.GoldOf(reply);
        if (BossGetGold <= 0)
            return;
        PlayerGold += BossGetGold;
        InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
    }
}
