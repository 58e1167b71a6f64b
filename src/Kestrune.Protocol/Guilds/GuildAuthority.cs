namespace Kestrune.Protocol.Guilds;

/// <summary>What a guild's members may do, by position. A higher number is a higher position.</summary>
public static class GuildAuthority
{
    public const int NoGuild = 0;
    public const int Member = 8;
    public const int SubMaster = 9;
    public const int Master = 10;

    /// <summary>The lowest position that may do each thing, by the event's number.</summary>
    public static IReadOnlyList<int> LimitPosition { get; } =
    [Master, Master, Master, Member, SubMaster, Master, Member, SubMaster, SubMaster];

    public static bool Allows(GuildEvent action, int position) => position >= LimitPosition[(int)action];

    /// <summary>
    /// No more sub-masters than a tenth of a guild of more than ten, and no more than three in a full guild. A guild
    /// of ten or fewer that is not full has no cap.
    /// </summary>
    public static bool SubMastersFull(int subMasters, int members, int mostMembers) =>
        (members > 10 && subMasters >= (int)(members * 0.1)) || (members == mostMembers && subMasters > 3);
}

/// <summary>The things that <see cref="GuildAuthority"/> rules on.</summary>
public enum GuildEvent
{
    Guild_Introduction = 0,
    Guild_Delegation = 1,
    Guild_Appointment = 2,
    User_information = 3,

    /// <summary>Answering applicants, dividing the fund and the alliances.</summary>
    PublicSign_up = 4,
    Distribution = 5,
    donate = 6,
    exile = 7,
    FreeSign_upSign_up_Limited = 8,
}
