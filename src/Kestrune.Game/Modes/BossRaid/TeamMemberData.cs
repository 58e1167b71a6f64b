namespace Kestrune.Game.Modes.BossRaid;

/// <summary>One member of a raid team: <c>r_id</c> is the account id, <c>p_id</c> the player's id in the room.</summary>
public record struct TeamMemberData(string name, int r_id, int p_id, int gender, int level)
{
    public readonly string Name => name;
    public readonly int R_id => r_id;
    public readonly int P_id => p_id;
    public readonly int Gender => gender;
    public readonly int Level => level;

    /// <summary>"name,account,view,gender,level".</summary>
    public readonly string GetSerializbleString() => $"{name},{r_id},{p_id},{gender},{level}";

    /// <summary>Fills the record from a member text; another client wrote it, so a malformed one changes nothing.</summary>
    public bool SetSerializbleString(string text)
    {
        if (Read(text) is not { } member)
            return false;
        this = member;
        return true;
    }

    public static TeamMemberData? Read(string text) =>
        text.Split(',') is [{ Length: > 0 } name, .. var fields]
        && PeerNumbers.Read(fields) is [var account, var view, var gender, var level]
            ? new(name, account, view, gender, level)
            : null;
}
