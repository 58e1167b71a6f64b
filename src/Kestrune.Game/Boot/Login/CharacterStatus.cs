using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>Asks whether the chosen character's data exists, and which guild it belongs to.</summary>
public sealed class CharacterStatus
{
    public const int Unknown = -1;
    public const int RowsMissing = 0;
    public const int Ready = 1;

    public int Value { get; private set; } = Unknown;

    public IEnumerator Ask(bool reportsIntro = true)
    {
        Value = Unknown;
        return ServerFunction.LoginSteps.CharacterStatus(this, reportsIntro);
    }

    /// <summary>Has the missing rows made, and then asks again.</summary>
    public IEnumerator AddNew_DATA_To_TABLES()
    {
        Log.Info(nameof(AddNew_DATA_To_TABLES));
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
        SetGuild();
        if (!reply.Has(Script.Login.Reply.Guild))
            return;
        SetGuild(
            reply[Script.Login.Reply.Guild].Text,
            reply[Script.Login.Reply.GuildRank].Int,
            reply[Script.Login.Reply.GuildBuff].Int
        );
        Gender = reply[Script.Login.Reply.CharacterNumber].Int;
    }

    internal void ReadLegacy(string reply)
    {
        if (reply is "0" or "2")
            NetworkChecker.Instance.ErrorOnServer();
        if (
            reply.Split(',') is not [_, var statusText, var inGuild, .. var guild]
            || !int.TryParse(statusText, out var status)
        )
            return;
        if (inGuild != "1")
        {
            SetGuild();
            SettingsStore.Set($"{CharacterPlayer}AttendanceButton", 0);
            SettingsStore.Set($"{CharacterPlayer}First attendance", 0);
        }
        else if (
            guild is [var name, var rank, var buff, ..]
            && int.TryParse(rank, out var position)
            && int.TryParse(buff, out var level)
        )
            SetGuild(name, position, level);
        else
            return;
        Value = status;
    }
}
