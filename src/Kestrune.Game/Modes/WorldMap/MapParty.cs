using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap;

/// <summary>On the map a party's leader acts for everyone, by remote calls that come back to the leader too.</summary>
public static class MapParty
{
    public static bool HasMembers => partyMembersName.Count > 0;
    public static bool IsLeader => ePartyMaster == E_PARTYMASTER.E_MASTER;
    public static bool IsMember => ePartyMaster == E_PARTYMASTER.E_NORMAL;

    /// <summary>True for a player alone, who acts at once. A leader sends the call instead, and a member does nothing.</summary>
    public static bool ActsAlone(
        [CallName(typeof(WorldMapPhoton), typeof(PartyCalls))] string call,
        params ReadOnlySpan<object?> arguments
    )
    {
        if (IsLeader)
            Send(call, To.AllBuffered, arguments);
        return !IsLeader && !IsMember;
    }

    public static void Send(
        [CallName(typeof(WorldMapPhoton), typeof(PartyCalls))] string call,
        To targets,
        params ReadOnlySpan<object?> arguments
    )
    {
        if (MyPhotonView.Exists())
            MyPhotonView.Call(call, targets, arguments);
        else
            Log.Info($"{call} was not sent: the party's room has not been joined.");
    }

    public static void ReportLocation(int stage) =>
        ChatUI
            .chatUi.IfExists()
            ?.socket.Emit(
                ChatEvents.SendLocation,
                new Dictionary<string, string>
                {
                    ["partyid"] = PartyID,
                    ["name"] = FinalUsername,
                    ["gender"] = $"{CharacterPlayer}",
                    ["loc"] = "0",
                    ["stagenum"] = $"{stage}",
                }
            );
}
