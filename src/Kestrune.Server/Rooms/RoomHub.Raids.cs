using Kestrune.Server.Scripts.BossRaid;

namespace Kestrune.Server.Rooms;

/// <summary>What the hub watches of a raid: its team gathering in town, its start, its room and the blows in it.</summary>
public sealed partial class RoomHub
{
    static RaidFighter FighterOf(RoomPeer peer) => new(peer.AccountId, peer.Nickname);

    void NoteRaidTeam(RoomPeer peer) =>
        gathering.Published(
            FighterOf(peer),
            Number(peer.Properties, RaidRules.TeamStateProperty),
            Number(peer.Properties, RaidRules.MemberStateProperty)
        );

    /// <summary>The calls of a team gathering in town, and the blows on the boss in a raid's room.</summary>
    void WitnessRaid(RoomPeer sender, HostedRoom room, CallSent call)
    {
        if (room.IsRaid)
        {
            if (
                call is { Name: RaidRules.Calls.Blow, Target: CallSent.Others, Arguments: not null }
                && RoomValues.Unpack(call.Arguments) is [int index, int damage, ..]
                && RaidRules.Members(room.Name) is { } names
                && index == Array.IndexOf(names, sender.Nickname)
            )
                Raids.Blow(room.Name, FighterOf(sender), damage);
            return;
        }
        if (!IsGathering(call.Name) || call.Arguments is null || RoomValues.Unpack(call.Arguments) is not { } arguments)
            return;
        var target = call.Target == CallSent.Others ? null : room.Players.FirstOrDefault(p => p.Id == call.Target);
        var sameParty =
            target is not null
            && parties.PartyOf(sender.AccountId) is { Length: > 0 } party
            && parties.PartyOf(target.AccountId) == party;
        gathering.Called(
            FighterOf(sender),
            target is null ? null : (FighterOf(target), Number(target.Properties, RaidRules.LevelProperty)),
            call.Name,
            arguments,
            sameParty
        );
    }

    /// <summary>
    /// The first of a started team to come opens its raid; a raid room that no start stands for, made or found, is no
    /// raid at all, and counts for nothing.
    /// </summary>
    void AdmitToRaid(HostedRoom room, RoomPeer peer, bool opens)
    {
        var fighter = FighterOf(peer);
        if ((opens || !Raids.IsOpen(room.Name)) && gathering.TakeStart(room.Name, fighter) is { } start)
            Raids.Open(room.Name, start);
        else if (opens)
            Raids.Open(room.Name, null);
        Raids.Admit(room.Name, fighter, peer.StrongestBlow);
    }

    static bool IsGathering(string call) =>
        call
            is RaidRules.Calls.PartyTeam
                or RaidRules.Calls.Invite
                or RaidRules.Calls.Joined
                or RaidRules.Calls.Release
                or RaidRules.Calls.Exile
                or RaidRules.Calls.HandOver;

    static int Number(Dictionary<string, byte[]> properties, string key) =>
        properties.TryGetValue(key, out var packed) && RoomValues.Unpack(packed) is [int value] ? value : 0;

    /// <summary>The template of the raid's boss, whose health the room holds to the blows that it counted.</summary>
    static readonly string BossTemplate = RaidWave.All.First(kind => kind.Boss).Template;

    /// <summary>
    /// The boss's health that a fighter tells the others after its blow is at least what the blows that the room
    /// counted leave it, each at most its fighter's strongest, and no lower than the team could have brought it by now
    /// at its fastest: a changed client that tells the boss felled, strikes it harder than it can or floods it with
    /// blows fells it on nobody's field sooner than the end's report would find a clear to pay.
    /// </summary>
    CallSent HoldBossHp(HostedRoom room, CallSent call)
    {
        if (
            !room.IsRaid
            || call.Name != RaidRules.Calls.MonsterHp
            || room.TemplateOf(call.ViewId) != BossTemplate
            || RoomValues.Unpack(call.Arguments) is not [var told, int id]
            || told is not (int or float or double)
        )
            return call;
        var least = Raids.BossHpAtLeast(room.Name);
        return Convert.ToDouble(told) >= least ? call : call with { Arguments = RoomValues.Pack((int)least, id) };
    }
}
