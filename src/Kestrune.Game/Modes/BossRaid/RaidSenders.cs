namespace Kestrune.Game.Modes.BossRaid;

/// <summary>A player who says that it masters a raid team.</summary>
static class RaidClaims
{
    public static bool IsMaster(RoomPlayer player) =>
        player.Properties.Int(RaidTeam.StateProperty) == (int)GameInformation.TeamState.TeamMaster;
}

/// <summary>
/// The master of the receiver's raid team: one who publishes that it masters a team and is in the receiver's, or has
/// just left it and is handing it over.
/// </summary>
public sealed class FromRaidMaster : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        RaidClaims.IsMaster(call.Sender)
        && (RaidTeam.Has(call.Sender.Nickname) || call.Sender.Nickname == RaidTeam.LastMaster);
}

/// <summary>The player whom the call's first argument names, or the receiver's raid master passing it on.</summary>
public sealed class FromNamedPlayerOrRaidMaster : ISenderRule
{
    public static bool Allows(IncomingCall call) => FromNamedPlayer.Allows(call) || FromRaidMaster.Allows(call);
}

/// <summary>A master of some raid team who names itself as the inviter.</summary>
public sealed class FromRaidInviter : ISenderRule
{
    public static bool Allows(IncomingCall call) => RaidClaims.IsMaster(call.Sender) && FromNamedPlayer.Allows(call);
}

/// <summary>The member whose account the call's first argument gives.</summary>
public sealed class FromReleasedMember : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        call.Arguments is [int account, ..]
        && GameInformation.teamMembers?.Exists(member => member.r_id == account && member.name == call.Sender.Nickname)
            == true;
}

/// <summary>The master whom the receiver last asked to join.</summary>
public sealed class FromAppliedMaster : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        RaidTeam.AppliedTo != "" && call.Sender.Nickname == RaidTeam.AppliedTo;
}

/// <summary>A player of the group that the receiver's ready room shows.</summary>
public sealed class FromReadyGroup : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        Screens.Find<BossBattleReadyScreen>(BossBattleReadyScreen.Panel) is { } ready
        && ready.HasMember(call.Sender.Nickname);
}

/// <summary>The raid member whose entry of the damage tally the call adds to, through its own avatar.</summary>
public sealed class FromTallyOwner : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        FromOwner.Allows(call)
        && call.Arguments is [int index, ..]
        && RaidTally.IndexOf(GameInformation.currentRoom, call.Sender.Nickname) == index;
}
