using System.Globalization;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>Asks whether the chosen character's data exists, and which guild it belongs to.</summary>
public sealed class CharacterStatus
{
    public const int Unknown = -1;
    public const int RowsMissing = 0;
    public const int Ready = 1;

    public int Value { get; private set; } = Unknown;

    /// <summary>Why the older plain-text reply could not be read, part way or at all, as the load's log tells it.</summary>
    public (string Doit, string Message)? Unreadable { get; set; }

    public IEnumerator Ask(bool reportsIntro = true)
    {
        (Value, Unreadable) = (Unknown, null);
        return ServerFunction.LoginSteps.CharacterStatus(this, reportsIntro);
    }

    /// <summary>Has the missing rows made, and then asks again.</summary>
    public IEnumerator AddNew_DATA_To_TABLES()
    {
        Log.Info(nameof(AddNew_DATA_To_TABLES));
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        var isAdded = false;
        yield return ServerFunction.LoginSteps.AddCharacter(() => isAdded = true);
        if (isAdded)
            yield return Ask();
    }

    static void SetGuild(string name = "", int position = 0, int buff = 0) =>
        (GuildMemeberApply, GuildNames, GuildPoition, GameInformation.GuildBuff) = (false, name, position, buff);

    internal void Read(JsonView reply)
    {
        Value = reply[Script.Login.Reply.CharacterState].Int;
        // Kept against changing nothing without a guild: the other character's guild and its bonuses would carry over
        // to this one (fault: corrupted data).
        SetGuild();
        // A text member that is missing or null reads as "null".
        if (reply[Script.Login.Reply.Guild].Text == "null")
            return;
        SetGuild(
            reply[Script.Login.Reply.Guild].Text,
            reply[Script.Login.Reply.GuildRank].Int,
            reply[Script.Login.Reply.GuildBuff].Int
        );
        Gender = reply[Script.Login.Reply.CharacterNumber].Int;
    }

    /// <summary>
    /// "account,status,in guild,name,rank,level". A reply that breaks off is read as far as it goes and then fails, as
    /// the older client read it.
    /// </summary>
    internal void ReadLegacy(string reply)
    {
        if (reply is "0" or "2")
        {
            NetworkChecker.Instance.ErrorOnServer();
            return;
        }
        var pieces = reply.Split(',');
        Value = int.Parse(pieces[1], CultureInfo.InvariantCulture);
        GuildMemeberApply = false;
        if (pieces[2] is "" or "0")
        {
            SetGuild();
            SettingsStore.Set($"{CharacterPlayer}AttendanceButton", 0);
            SettingsStore.Set($"{CharacterPlayer}First attendance", 0);
        }
        else if (pieces[2] == "1")
        {
            GuildNames = pieces[3];
            GuildPoition = int.Parse(pieces[4], CultureInfo.InvariantCulture);
            GameInformation.GuildBuff = int.Parse(pieces[5], CultureInfo.InvariantCulture);
        }
    }
}
