namespace Kestrune.Server.Rooms;

/// <summary>
/// The raid teams as the server saw them gather in town: a master's team, the party it took along, whom its master
/// invited and who then said yes, who left or was sent away, and the master's start. A raid counts only for a team
/// started here, and only its members may open its room. Everything runs under the room hub's lock.
/// </summary>
sealed class RaidGathering(TimeProvider time)
{
    /// <summary>Long enough for the count-down and the loading of the slowest member.</summary>
    static readonly TimeSpan StartLasts = TimeSpan.FromMinutes(2);

    readonly List<Team> teams = [];
    readonly List<RaidStart> starts = [];
    readonly Dictionary<RaidFighter, int> states = [];

    /// <summary>
    /// The team's role and state, as the player has just published them, with whatever else it published: a master's
    /// start is the moment its state turns to started.
    /// </summary>
    public void Published(RaidFighter player, int role, int state)
    {
        var isStart = state == RaidRules.Started && states.GetValueOrDefault(player) != RaidRules.Started;
        states[player] = state;
        var team = TeamOf(player);
        if (role == RaidRules.MasterRole && team is null && state != RaidRules.Started)
            teams.Add(team = new Team(player));
        else if (role == RaidRules.NoTeam && team is not null)
            Leave(team, player);
        if (isStart && team?.Master == player)
            Start(team);
    }

    /// <summary>
    /// A call that one player of a town's room sent another, with the level that the other publishes, or the room.
    /// </summary>
    public void Called(
        RaidFighter sender,
        (RaidFighter Player, int Level)? called,
        string call,
        object?[] arguments,
        bool sameParty
    )
    {
        var target = called?.Player;
        var team = TeamOf(sender);
        var masters = team?.Master == sender;
        switch (call, arguments)
        {
            case (RaidRules.Calls.PartyTeam, _) when masters && target is { } member && sameParty:
                Join(team!, member);
                break;
            // A master's game invites none whose published level is below the team's least, and an applicant below it
            // it answers that the level is too low: an invitation asks no more of its guest than the guest's own level,
            // so that a master who names a higher one cannot have the guest fight a raid that then pays it nothing.
            case (RaidRules.Calls.Invite, [_, _, string head, ..]) when masters && target is { } guest:
                team!.Invited[guest] = Math.Min(
                    head.Split(',') is [_, _, _, var least] && int.TryParse(least, out var level)
                        ? Math.Clamp(level, 0, RaidRules.MostLeastLevel)
                        : 0,
                    called!.Value.Level
                );
                break;
            case (RaidRules.Calls.Joined, [string name, ..])
                when name == sender.Name && target is { } master && TeamOf(master) is { } joined:
                if (joined.Master == master && joined.Invited.Remove(sender, out var asked) && Join(joined, sender))
                    joined.Asked[sender] = asked;
                break;
            case (RaidRules.Calls.Release, _) when team is not null && !masters:
                Leave(team, sender);
                break;
            case (RaidRules.Calls.Exile, [string name, ..]) when masters:
                if (team!.Members.Find(member => member.Name == name && member != sender) is { } exiled)
                    Leave(team, exiled);
                break;
            case (RaidRules.Calls.HandOver, _) when masters && target is { } heir && team!.Members.Contains(heir):
                team.Master = heir;
                break;
        }
    }

    /// <summary>A player who left the town's room is no longer about to gather with anyone.</summary>
    public void Gone(RaidFighter player)
    {
        states.Remove(player);
        if (TeamOf(player) is { } team)
            Leave(team, player);
    }

    /// <summary>
    /// The start that a raid room of this name stands for, if its team was started lately and the player is one of it;
    /// taken, so that one start opens one raid.
    /// </summary>
    public RaidStart? TakeStart(string room, RaidFighter player)
    {
        DropLapsedStarts();
        if (RaidRules.Members(room) is not { } names)
            return null;
        var start = starts.Find(start =>
            start.Members.Contains(player)
            && start.Members.Count == names.Length
            && start.Members.All(member => Array.IndexOf(names, member.Name) >= 0)
        );
        if (start is not null)
            starts.Remove(start);
        return start;
    }

    /// <summary>Whether a team lately started in town is named by a room of this name, its start not yet taken.</summary>
    public bool IsAwaited(string room)
    {
        DropLapsedStarts();
        return RaidRules.Members(room) is { } names
            && starts.Exists(start =>
                start.Members.Count == names.Length
                && start.Members.All(member => Array.IndexOf(names, member.Name) >= 0)
            );
    }

    void Start(Team team)
    {
        DropLapsedStarts();
        teams.Remove(team);
        starts.RemoveAll(start => start.Members.Overlaps(team.Members));
        starts.Add(new([.. team.Members], new(team.Asked), time.GetUtcNow()));
    }

    void DropLapsedStarts()
    {
        var now = time.GetUtcNow();
        starts.RemoveAll(start => now - start.At > StartLasts);
    }

    /// <returns>Whether the member joined.</returns>
    bool Join(Team team, RaidFighter member)
    {
        if (TeamOf(member) is not null || team.Members.Count >= RaidRules.MostMembers)
            return false;
        team.Members.Add(member);
        return true;
    }

    // A team whose master goes without handing over falls apart, as its members' rooms do.
    void Leave(Team team, RaidFighter member)
    {
        team.Members.Remove(member);
        team.Asked.Remove(member);
        if (team.Master == member || team.Members.Count == 0)
            teams.Remove(team);
    }

    Team? TeamOf(RaidFighter player) => teams.Find(team => team.Members.Contains(player));

    sealed class Team(RaidFighter master)
    {
        public RaidFighter Master { get; set; } = master;
        public List<RaidFighter> Members { get; } = [master];

        /// <summary>Those whom the master invited, each with the least level that its invitation asked.</summary>
        public Dictionary<RaidFighter, int> Invited { get; } = [];

        /// <summary>
        /// The least level that each invited member said yes to, kept to the levels there are. A member is held to
        /// his own invitation's alone: one sent to another, asking more, asks nothing of him. The master and the
        /// party that he took along were asked none here (the master's own game holds his party to the least that
        /// he types before it makes the team), so a master cannot have them fight a raid that then pays them nothing.
        /// </summary>
        public Dictionary<RaidFighter, int> Asked { get; } = [];
    }
}

/// <summary>A character in the raid: its account, and its name, which is its nickname in the rooms.</summary>
public readonly record struct RaidFighter(long Account, string Name);

/// <summary>A team that its master started in town, with the least level that each invited member said yes to.</summary>
public sealed record RaidStart(HashSet<RaidFighter> Members, Dictionary<RaidFighter, int> Asked, DateTimeOffset At)
{
    /// <summary>The least level that the raid holds this member to: none, for one who came with no invitation.</summary>
    public int LeastLevelOf(RaidFighter member) => Asked.GetValueOrDefault(member);
}
