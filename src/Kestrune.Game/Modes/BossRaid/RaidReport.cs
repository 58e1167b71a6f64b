using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>Tells the server how a raid ended, under the name of the raid's room, and keeps the gold it pays.</summary>
public static class RaidReport
{
    /// <summary>Told over the result when the report paid nothing that it should have.</summary>
    public const string Uncounted = "The raid's result could not be counted.";

    /// <summary>Whether the server counted the report: any reply but its refusal.</summary>
    public static bool IsCounted(string? reply) => reply is not null && reply != Script.BossRaid.Reply.Refused;

    /// <summary>The report, sent again at once until it gets through; its reply's second value is the gold.</summary>
    /// <param name="battleResult"><see cref="RaidOutcome.Cleared"/> or <see cref="RaidOutcome.Failed"/>.</param>
    public static LegacyRequest BossRaidEndBattle(int battleResult) =>
        LegacyRequest
            .To(Script.BossRaid.RaidEnd)
            .With(
                (Script.BossRaid.Field.UniqueValue, BossMatchedCode),
                (Script.BossRaid.Field.BattleStatus, battleResult)
            )
            .OnReply(Keep);

    // Kept: the purse takes the gold, and the bag of the box is read again. The server paid them, and the way back to
    // town loads neither, so the purse would show less gold than the player has until the next sign-in (fault: a
    // plainly wrong result). Kept too: a refusal pays none, where leaving the gold as it was would show an earlier
    // raid's as won by this one (fault: a failure shown as success).
    static void Keep(string reply)
    {
        BossGetGold = IsCounted(reply) ? RaidOutcome.GoldOf(reply) : 0;
        if (BossGetGold <= 0)
            return;
        PlayerGold += BossGetGold;
        InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
    }
}
