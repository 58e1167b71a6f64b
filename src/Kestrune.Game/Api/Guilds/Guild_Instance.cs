using System.Globalization;

namespace Kestrune.Game.Api.Guilds;

public static class GuildGroup
{
    extension(ServerFunction)
    {
        public static Guild_Instance Guild => ServerFunction.GroupOf<Guild_Instance, renewGuild, OLDGuild>();
    }
}

/// <summary>
/// The requests of the guild pages, and the look at another player's accessories. Callbacks run only for a request
/// that the server answered.
/// </summary>
public abstract class Guild_Instance
{
    /// <summary>The founder leads the new guild's page, under the name and the founding message.</summary>
    protected static void Founded(string guildName)
    {
        UIScreenManager.Instance.AllBack();
        (GameInformation.GuildNames, GameInformation.GuildPoition) = (guildName, GuildAuthority.Member);
        GuildEntry.ShowGuild();
        Dialogs
            .Message("")
            ?.InitializeRichMessage(
                $"<color=yellow>{guildName}</color>\n{Localization.Get("We have created a new guild of Qerra.")}"
            );
    }

    /// <summary>
    /// The guild that the open guild screen's information page shows, which an alliance is asked of; with no guild
    /// screen open, asking fails here, before anything is sent.
    /// </summary>
    protected static string ShownGuild()
    {
        var main = Screens.Find<GuildScreenController>();
        if (!main.Exists())
            throw new InvalidOperationException("No guild screen is open to ask an alliance of its guild.");
        return main!.m_DataScreen.m_GuildName;
    }

    /// <summary>
    /// A guild's name, emblem and joining rules, as founding and changing a guild send them in either kind; only the
    /// founding of the current kind names its introduction apart.
    /// </summary>
    protected static (string, object?)[] GuildForm(
        string name,
        string emblem,
        int width,
        int height,
        int format,
        int joinWay,
        string introduction,
        string introductionField = Script.Guilds.Field.Introduction
    ) =>
        [
            (Script.Guilds.Field.GuildName, name),
            (Script.Guilds.Field.Emblem, emblem),
            (Script.Guilds.Field.Width, width),
            (Script.Guilds.Field.Height, height),
            (Script.Guilds.Field.Format, format),
            (Script.Guilds.Field.JoinWay, joinWay),
            (introductionField, introduction),
        ];

    public abstract IEnumerator Guild_Alliance(int eventType, string GuildName, Action<int> action);
    public abstract IEnumerator OtherGuildAlliance();
    public abstract IEnumerator ReleaseAlliance(string m_GuildName, Action<int> action);
    public abstract IEnumerator AllianceData(
        SceneObject SmallLoadingWindow,
        Action<List<string>, List<int>> SucessAction
    );

    /// <summary>A member's new position, as either kind sends it: the member is named by account and character.</summary>
    public IEnumerator SetDelegationAndAppointment(int NextPosition, int PlayerID, int gender, Action<bool> action) =>
        SendPosition(
            [
                (Script.Guilds.Field.GuildName, GameInformation.GuildNames),
                (Script.Guilds.Field.Position, NextPosition),
                (Script.Guilds.Field.ChangedAccount, PlayerID),
                (Script.Guilds.Field.ChangedCharacter, gender),
            ],
            action
        );

    /// <summary>Sends a member's new position and tells <paramref name="action"/> whether the server took it.</summary>
    protected abstract IEnumerator SendPosition((string, object?)[] form, Action<bool> action);

    public abstract IEnumerator ExitPlayer(int PlayerID, int Gender, Action<bool> action);
    public abstract IEnumerator GuildData(string GuildName, Action<string?> action);
    public abstract IEnumerator GetGuildPlayerData(string GuildName);
    public abstract IEnumerator SingUpData(GuildNewsScreen guildNews);
    public abstract IEnumerator LoadRankingData(List<GuildRankingSlot> m_GuildRankingSlots, ScrollView ParentTransform);
    public abstract IEnumerator JoinGuild(Action<int> action, string GuildName);
    public abstract IEnumerator Accept_And_Refuse(int event_Type, int PlayerID, int playerGender, string playerName);
    public abstract IEnumerator NewsData(GuildNewsScreen newsScreen);

    /// <summary>Founding: the busy panel stands while the kind's own request runs.</summary>
    public IEnumerator CreateGuildPHP(
        string guildName,
        int joinway,
        string introduce,
        string binaryString,
        int width,
        int height,
        int format
    )
    {
        BusyPanel.Open();
        yield return Found(
            guildName,
            GuildForm(guildName, binaryString, width, height, format, joinway, introduce, FoundingIntroductionField)
        );
        BusyPanel.Close();
    }

    /// <summary>The field the founding form names its introduction by; changing a guild always sends the plain one.</summary>
    protected virtual string FoundingIntroductionField => Script.Guilds.Field.Introduction;

    /// <summary>Sends the founding form and, on the server's yes, leads to the new guild.</summary>
    protected abstract IEnumerator Found(string guildName, (string, object?)[] form);

    /// <summary>Changing a guild's page: the busy panel stands while the kind's own request runs.</summary>
    public IEnumerator OnModifyData(
        string guild_name,
        string binaryData,
        int width,
        int height,
        int format,
        int join_way,
        string guild_Introduce,
        GuildDataScreen.eDataModifyEvent modifyEven,
        Action<int> action
    )
    {
        BusyPanel.Open();
        yield return Modify(
            GuildForm(guild_name, binaryData, width, height, format, join_way, guild_Introduce),
            action
        );
        BusyPanel.Close();
    }

    /// <summary>Sends the changed page and hands the server's code to <paramref name="action"/>.</summary>
    protected abstract IEnumerator Modify((string, object?)[] form, Action<int> action);

    public abstract IEnumerator GuildLeave(string guildName);
    public abstract IEnumerator RandomGuildData(Action<string> action);
    public abstract IEnumerator GuildCompensation(Action<string> action);
    public abstract IEnumerator LoadFundData(Action action);
    public abstract IEnumerator DonatePHP(Action<bool> action, int guild_Gold, int target_Gold);

    public abstract IEnumerator Divide_Guild_Gold(
        Action<bool> action,
        int guild_Gold,
        int target_Gold,
        int target_PlayerCount
    );

    /// <summary>Puts the accessories that an inspected player's companion wears on the record of
    /// <paramref name="slot"/>, and draws them on the open companion detail.</summary>
    public abstract IEnumerator OrherCompanionData(PetEquipmentSlot slot, int idnum, int chargen);

    /// <summary>Looks up the player inspected in town, and hands the whole reply to <paramref name="action"/>.</summary>
    public abstract IEnumerator LoadInfomation(Action<string> action);

    /// <summary>
    /// How long ago a moment of the guilds' date form was, as "Last login : 3 days ago". Its seconds are read whole, so
    /// a fraction of a second fails the reading.
    /// </summary>
    public static string DateCalculation(string Date) => Ago(ParseDate(Date, cutsFraction: false), Clock.Now);

    /// <summary>The moment that a guild date names, as the device's local time.</summary>
    /// <param name="cutsFraction">Drops a fraction of seconds, as the news does.</param>
    public static DateTime ParseDate(string date, bool cutsFraction = true)
    {
        var pieces = date.Split(' ');
        var day = pieces[0].Split('-');
        var time = pieces[1].Split(':');
        return new DateTime(
            Number(day[0]),
            Number(day[1]),
            Number(day[2]),
            Number(time[0]),
            Number(time[1]),
            Number(cutsFraction ? time[2].Split('.')[0] : time[2])
        );

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    public static string Ago(DateTime then, DateTime now)
    {
        var span = now - then;
        var (count, key) = ((int)span.TotalDays, "{0} days ago");
        if (count < 1)
            (count, key) = (int)span.TotalHours is var hours and >= 1
                ? (hours, "{0} hours ago")
                : ((int)span.TotalMinutes, "{0} minutes ago");
        else if (count >= 31)
            (count, key) = (count / 30, "{0} months ago");
        else if (count >= 8)
            (count, key) = (count / 7, "{0} weeks ago");
        return string.Format(
            CultureInfo.InvariantCulture,
            $"{Localization.Get("LastLogin")} : {Localization.Get(key)}",
            count
        );
    }
}
