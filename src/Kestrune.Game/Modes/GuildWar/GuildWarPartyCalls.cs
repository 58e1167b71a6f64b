namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The party calls that reach a player's avatar in the war. The invitation: nothing there takes a player into a party,
/// so its text is only read, and one that cannot be read is told. The roster's own calls, the leader's copy of the
/// party and a member's release, are not taken there.
/// </summary>
public sealed class GuildWarPartyCalls : PartyPlaceCalls
{
    /// <summary>The invitation as one text: a view, the name and level in quotes, then the gender and the id.</summary>
    [RemoteCall<FromOwner>]
    public void PartyInvite(string strData)
    {
        var fields = strData.Split(',');
        try
        {
            _ = (Unquoted(fields[1]), Unquoted(fields[2]));
            _ = (Number(fields[3]), Number(fields[4]), Number(fields[0]));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or IndexOutOfRangeException)
        {
            Dialogs.Message(failure.Message);
        }
    }

    static string Unquoted(string field) => field.Replace("\"", "", StringComparison.Ordinal);

    static int Number(string field) => int.Parse(Unquoted(field), System.Globalization.CultureInfo.InvariantCulture);
}
