using Kestrune.Server.Scripts.ChaosGate;

namespace Kestrune.Server.Scripts.Lobby;

/// <summary>What the town's menu asks before it opens something.</summary>
static class MenuScripts
{
    /// <summary>For the chaos gate, also the day's starts so far and the next start's price.</summary>
    [Script(nameof(Script.Lobby.CheckUnlock))]
    static object CheckUnlock(Character character, int type)
    {
        Refusal.Unless(Enum.IsDefined((LockedMode)type));
        var (count, price) = (LockedMode)type == LockedMode.ChaosGate ? ChaosGateScripts.Offer(character) : (0, 0);
        return new Dictionary<string, object>
        {
            [Script.Lobby.Reply.IsOpen] = ModeLocks.IsOpen((LockedMode)type, character.Stages.Stars.Count) ? 1 : 0,
            [Script.Lobby.Reply.ChaosCount] = count,
            [Script.Lobby.Reply.ChaosGems] = price,
        };
    }

    /// <summary>"0" says that the character has no ranking reward: this server pays none.</summary>
    [Script(nameof(Script.Settings.RankingReward), Proof = Proof.Cookie, RefusalText = "0")]
    static string RankingReward(ScriptCall call)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        return "0";
    }
}
