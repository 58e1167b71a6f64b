namespace Kestrune.Game.Realtime.Parties.Inviting;

/// <summary>A hub avatar's calls that invite, accept and refuse.</summary>
public sealed class InvitationCalls : NetworkComponent, IPlayerCalls
{
    public const string PartyIsFull = "The party is full.";

    [RemoteCall<FromNamedPlayer>]
    public void PartyInvite(string name, int viewId, int gender, int level)
    {
        if (PlayerSaveData.playerSaveData.PartyNoApply)
            return;
        // The inviter is known by his view alone here: accepted, the view stands for the leader's id as well until
        // his list comes with his account.
        PartyListener.Get.SetPartyInvite(
            $"{name}({level}){Localization.Get("has invited you to a party")}",
            new PartyEntry(name, viewId, gender, level, MaxHp: 0, MaxMp: 0, Id: viewId)
        );
    }

    public const string Lapsed = "The invitation has lapsed.";

    /// <summary>
    /// Kept: a yes that no open invitation of the player's asked for, one that came after the invitation lapsed
    /// among them, is refused out loud rather than taken. Taken, any player could put himself in another's party
    /// uninvited (fault: input handled unsafely); refused in silence, the one who accepted would believe himself in the
    /// party until told otherwise.
    /// </summary>
    [RemoteCall<FromNamedPlayer>]
    public void PartyPushMember(string name, int viewId, int gender, int level, int maxHp, int maxMp, int id)
    {
        if (!Invitations.IsOpen(name) && Party.Has(name))
        {
            Party.DataSet();
            return;
        }
        if (!Invitations.IsOpen(name))
        {
            Party.Tell(name, nameof(PartyCalls.OutParty));
            Party.Tell(name, nameof(PartyCalls.PartyMessage), Localization.Get(Lapsed));
            return;
        }
        Invitations.Settle(name);

        // Since the invitation the party may have filled up, or the player may have stopped leading.
        if (Party.IsMember || (Party.IsFull && !Party.Has(name)))
        {
            Party.Tell(name, nameof(PartyCalls.OutParty));
            if (Party.IsFull)
                Party.Tell(name, nameof(PartyCalls.PartyMessage), Localization.Get(PartyIsFull));
            return;
        }
        if (!Party.IsLeader)
            Party.TakeLead();
        Party.Add(new PartyEntry(name, viewId, gender, level, maxHp, maxMp, id), Sender.Id);
        Party.DataSet();
    }

    [RemoteCall<FromInvitee>]
    public void PartyNo(string name, bool byButton)
    {
        Invitations.Settle(name);
        var text = byButton ? "{0} has declined the invitation." : "{0} has no response.";
        TopNotificationManager.Announce(Localization.Format(text, name));
    }
}
