using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>The partner of the trade under way, and the one way of telling them anything.</summary>
public static class Trader
{
    /// <summary>Well beyond the life of the invitation card, so that a slow answer is not lost.</summary>
    const float InvitationSeconds = 60;

    static readonly List<(string Name, float Until)> invited = [];

    public static bool HasPartner => otherTraderName != "";

    /// <summary>The partner's place in the room, if they are still there.</summary>
    public static RoomPlayer? Partner => HasPartner ? Party.FindOther(otherTraderName) : null;

    /// <summary>
    /// Calls the partner through the player's own avatar. Nothing is sent while the line is down. Kept: in the guild war
    /// a call that the war's avatar takes in a shorter form than the town's goes in that form, its first values alone,
    /// since a call whose values do not fit its receiver is dropped. In the town's form an acceptance would open the
    /// trade on the invited side alone, and the word that the trade settled or failed would never reach the partner,
    /// who would wait behind the processing panel until one of the two left the channel (fault: a plainly wrong result).
    /// </summary>
    public static void Tell([CallName(typeof(IPlayerCalls))] string call, params ReadOnlySpan<object?> arguments)
    {
        if (!Multiplayer.IsConnected || !HasPartner)
            return;
        if (BattleScene.IsGuildWar && WarForms.TryGetValue(call, out var values) && values < arguments.Length)
            arguments = arguments[..values];
        Party.Tell(otherTraderName, call, arguments);
    }

    /// <summary>How many values the guild war's avatar takes of the calls that it takes in a shorter form.</summary>
    static readonly Dictionary<string, int> WarForms = new()
    {
        [nameof(TradeCalls.AcceptTradeInvite)] = 4,
        [nameof(TradeCalls.PlayerTradeSuccess)] = 1,
        [nameof(TradeCalls.PlayerTradeFail)] = 0,
    };

    /// <summary>Calls every player in the room, those who come later too, about the player's own listing.</summary>
    public static void TellRoom([CallName(typeof(TradeCalls))] string call, params ReadOnlySpan<object?> arguments)
    {
        if (Multiplayer.IsConnected)
            MyPhotonView.IfExists()?.Call(call, To.AllBuffered, arguments);
    }

    public static void Take(int viewId, int id, int gender, string name) =>
        (otherTraderViewID, otherTraderID, otherTraderGender, otherTraderName) = (viewId, id, gender, name);

    public static void Forget()
    {
        otherTraderName = "";
        otherTraderID = otherTraderViewID = otherTraderGender = -1;
    }

    /// <summary>Asks another player in the room to trade. Only an answer to an invitation opens a trade.</summary>
    public static void Invite(string name)
    {
        invited.RemoveAll(sent => sent.Name == name || sent.Until <= Clock.RealTime);
        invited.Add((name, Clock.RealTime + InvitationSeconds));
        Party.Tell(
            name,
            nameof(TradeCalls.InitiateTradeWithPlayer),
            CharacterPlayer,
            UserIDRandNumber,
            playerViewID,
            FinalUsername
        );
    }

    /// <summary>Whether the player invited this one and has had no answer yet.</summary>
    public static bool IsInvited(string name) =>
        invited.Exists(sent => sent.Name == name && sent.Until > Clock.RealTime);

    /// <summary>The first answer is the only one.</summary>
    public static void Settle(string name) => invited.RemoveAll(sent => sent.Name == name);

    [OnReset]
    static void Reset() => invited.Clear();
}
