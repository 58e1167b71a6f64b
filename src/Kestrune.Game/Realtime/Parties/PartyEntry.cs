namespace Kestrune.Game.Realtime.Parties;

/// <summary>One player of a party, as the members tell each other. <c>Id</c> is the account number.</summary>
public sealed record PartyEntry(string Name, int ViewId, int Gender, int Level, int MaxHp, int MaxMp, int Id)
{
    public static PartyEntry Own =>
        new(
            GameInformation.FinalUsername,
            GameInformation.MyPhotonView.IfExists()?.Id ?? 0,
            GameInformation.CharacterPlayer,
            GameInformation.PlayerLevel,
            (int)GameInformation.MaxHp,
            (int)GameInformation.MaxMp,
            GameInformation.UserIDRandNumber
        );

    /// <summary>The text of a whole party, its leader first.</summary>
    public static string Write(IEnumerable<PartyEntry> party) =>
        string.Join(
            '@',
            party.Select((e, i) => $"{e.Name},{e.ViewId},{e.Gender},{e.Level},{e.MaxHp},{e.MaxMp},{e.Id},{i}")
        );

    /// <summary>None for a text that is malformed, too long, or names a player twice.</summary>
    public static List<PartyEntry>? Read(string text)
    {
        List<PartyEntry> party = [];
        foreach (var part in text.Split('@'))
        {
            if (ReadOne(part) is not { } entry || party.Exists(other => other.Name == entry.Name))
                return null;
            party.Add(entry);
        }
        return party.Count <= SceneRooms.PartyCap ? party : null;
    }

    /// <summary>The index that the text gives the named player (its last field), or none when it does not name him.</summary>
    public static int? IndexOf(string text, string name)
    {
        foreach (var part in text.Split('@'))
            if (
                part.Split(',') is [var named, .. var fields]
                && named == name
                && PeerNumbers.Read(fields) is { } numbers
            )
                return numbers[^1];
        return null;
    }

    static PartyEntry? ReadOne(string text) =>
        text.Split(',') is [{ Length: > 0 } name, .. var fields]
        && PeerNumbers.Read(fields) is [var view, var gender, var level, var hp, var mp, var id, _]
            ? new(name, view, gender, level, hp, mp, id)
            : null;
}
