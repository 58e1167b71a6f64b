namespace Kestrune.Protocol.Chat;

/// <summary>Event names on the chat socket. A channel's lines come under the name of its room.</summary>
public static class ChatEvents
{
    public const string SignIn = "USER_CONNECT";
    public const string SignedIn = "PUSH_ONLINE";
    public const string SendGeneral = "SENDMSG";
    public const string SendParty = "PARTY_SENDMSG";
    public const string SendGuild = "GUILD_SENDMSG";
    public const string SendWhisper = "FRIEND_SENDMSG";
    public const string Line = "SPREDMSG";
    public const string PartyLine = "PARTY_CHAT";
    public const string GuildLine = "GET_GUILDMSG";
    public const string SendLocation = "SEND_MYLOC_TOPARTY";
    public const string Location = "PARTYMEMBER_LOC";
    public const string Offline = "ISMY_PARTYMEMBER_DC";

    /// <summary>Friend notices, with "name" the sender's and "friend" the other's; they need no answer.</summary>
    public const string AddFriend = "ADD_FRIEND";
    public const string RemoveFriend = "DEL_FRIEND";

    /// <summary>A duel's new standing, told after every result the server took; it needs no answer.</summary>
    public const string RankUp = "RANKUP";

    /// <summary>
    /// A party kept over the chat, as a server of the older kind keeps it: an invitation and its answers, a member's
    /// figures, arrivals, departures and whereabouts. This server tells only of a member's own leaving
    /// (<see cref="LeaveParty"/>, heard by the others as <see cref="LeftMember"/>): parties otherwise speak through the
    /// rooms.
    /// </summary>
    public const string PartyInvite = "INVITE";
    public const string InviteeBusy = "IS_PLAYING";
    public const string InviteePlaying = "PLAYING_DUNGEON";
    public const string AcceptParty = "ACCEPT_PARTY";
    public const string NewPartyMember = "NEW_PARTY_MEMBER";
    public const string OwnStatsToParty = "PASS_TOMYPARTY_STATS";
    public const string PartyStats = "PARTY";
    public const string LeaveParty = "LEAVE_PARTY";
    public const string LeftMember = "LEFT_MEMBER";
    public const string MemberMoved = "ADVENTURE_MEMBER_STATE";

    /// <summary>Acknowledged behind everything the server had to say before it.</summary>
    public const string Echo = "ECHO";
}
