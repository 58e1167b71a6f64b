namespace Kestrune.Game.Realtime.Parties;

/// <summary>The leader of the receiver's party.</summary>
public sealed class FromLeader : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        Party.IsMember && call.Sender.Nickname == GameInformation.partyMasterName;
}

/// <summary>Anyone in the receiver's party, its leader included.</summary>
public sealed class FromPartyMember : ISenderRule
{
    public static bool Allows(IncomingCall call) => Party.Has(call.Sender.Nickname);
}

/// <summary>The player whom the call's first argument names.</summary>
public sealed class FromNamedPlayer : ISenderRule
{
    public static bool Allows(IncomingCall call) => call.Arguments is [string name, ..] && name == call.Sender.Nickname;
}

/// <summary>A player whom the receiver has invited, and whom the call's first argument names.</summary>
public sealed class FromInvitee : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        Invitations.IsOpen(call.Sender.Nickname) && FromNamedPlayer.Allows(call);
}

/// <summary>A member of the receiver's party whom the call's first argument names.</summary>
public sealed class FromNamedMember : ISenderRule
{
    public static bool Allows(IncomingCall call) => FromPartyMember.Allows(call) && FromNamedPlayer.Allows(call);
}

/// <summary>The member who entered the portal and asked the party to the world map.</summary>
public sealed class FromAsker : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        FromPartyMember.Allows(call) && call.Sender.Nickname == GameInformation.EnterPartyWorldName;
}
