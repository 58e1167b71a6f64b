using System.Globalization;
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// The information tab: the guild shown, as its record came, its figures and emblem, its members, and the actions
/// that the player's relation to it allows.
/// </summary>
public sealed partial class GuildDataScreen : Component
{
    public enum eJoinCondition
    {
        Free = 0,
        Limit = 1,
    }

    public enum eGuildStatus
    {
        NoGuild = 0,
        MyGuild = 1,
        OtherGuild = 2,
    }

    public enum eDataModifyEvent
    {
        Introduce = 0,
        Join = 1,
        image = 2,
    }

    const string BasicFormat = "{0} {1}";
    const string JoinWayFormat = "{0}\n{1}";
    const string JoinWord = "join";

    // The guild record, as the guild information request gives it.
    public string m_GuildName = "";
    public string m_binaryData = "";
    public int m_Width,
        m_Height,
        m_Format;
    public string m_MasterName = "";
    public int m_Gold,
        m_PeopleCount,
        m_GuildPoint,
        m_GuildEXP,
        m_Wins,
        m_Lose,
        m_Draw;
    public string m_GuildIntroduce = "";
    public int m_BuffID,
        m_Level;
    public eJoinCondition m_JoinCondition;
    public int m_Yesterday_attendanceCount,
        m_attendanceCount;
    public bool Wars_Status,
        Siege_Status;
    public int m_GuildRanking;
    public eGuildStatus m_GuildStatus;
    public List<string> m_GuildAllianceNames = [];

    /// <summary>The player's donations and the gold that divisions gave him, from the fund's load.</summary>
    public int m_MyAllDonatedGold,
        m_ActivityFeeGold;

    public readonly List<MemberSlot> memberSlots = [];

    static GuildScreenController? Main => Screens.Find<GuildScreenController>();

    bool IsOwn => m_GuildStatus == eGuildStatus.MyGuild;

    /// <summary>
    /// Takes a guild's record from the whole reply of the guild information request: JSON from the current kind of the
    /// guild requests, plain text from the older kind.
    /// </summary>
    public void ApplyRecord(string? text)
    {
        // The older kind hands on no text for an empty reply: there is no record to show.
        if (text is null)
        {
            BusyPanel.Close();
            return;
        }
        var (record, allies) = GuildInformationReply.Of(text);
        ApplyRecord(record, allies);
    }

    /// <summary>Fills the record, turns the page to it and draws it, and then takes the alliances' names.</summary>
    void ApplyRecord(JsonView record, JsonView allies)
    {
        m_GuildName = record[Row.Name].Text;
        (m_binaryData, m_Width, m_Height, m_Format) = (
            record[Row.Emblem].Text,
            record[Row.EmblemWidth].Int,
            record[Row.EmblemHeight].Int,
            record[Row.EmblemFormat].Int
        );
        m_MasterName = record[Row.Master].Text;
        (m_Gold, m_PeopleCount, m_GuildPoint, m_GuildEXP) = (
            record[Row.Gold].Int,
            record[Row.Members].Int,
            record[Row.Score].Int,
            record[Row.Experience].Int
        );
        (m_Wins, m_Lose, m_Draw) = (record[Row.Wins].Int, record[Row.Losses].Int, record[Row.Draws].Int);
        m_GuildIntroduce = record[Row.Introduction].Text;
        (m_BuffID, m_Level) = (record[Row.Buffs].Int, record[Row.Level].Int);
        m_JoinCondition = record[Row.JoinWay].Int switch
        {
            Script.Guilds.FreeJoin => eJoinCondition.Free,
            Script.Guilds.LimitedJoin => eJoinCondition.Limit,
            _ => m_JoinCondition,
        };
        (m_Yesterday_attendanceCount, m_attendanceCount) = (
            record[Row.AttendedYesterday].Int,
            record[Row.AttendedToday].Int
        );
        (Wars_Status, Siege_Status) = (record[Row.WarStatus].Int != 1, record[Row.SiegeStatus].Int != 1);
        m_GuildRanking = record[Row.Rank].Int;

        m_GuildStatus =
            GameInformation.GuildNames == "" ? eGuildStatus.NoGuild
            : m_GuildName == GameInformation.GuildNames ? eGuildStatus.MyGuild
            : eGuildStatus.OtherGuild;
        if (m_GuildStatus != eGuildStatus.MyGuild)
            detailContent.OnEventButtonClick(0);
        // Kept: the first tab is lit as the record turns the page to it. An ally or a requesting guild is opened
        // from the contents or the news tab, which lights nothing, and would stay lit over the information (fault: a
        // plainly wrong result).
        Main.IfExists()?.ShowInformation();
        SetText();
        BusyPanel.Close();
        // A load replaces the names, so that each alliance shows once.
        if (m_GuildStatus == eGuildStatus.MyGuild)
        {
            m_GuildAllianceNames.Clear();
            foreach (var name in allies)
                if (name.Text != "")
                    m_GuildAllianceNames.Add(name.Text);
        }
    }

    /// <summary>
    /// Rebuilds the member rows, each made and filled in the reply's order, and then sorts them by position, highest
    /// first; the introduction above them stays as the guild's record drew it. A member whose date cannot be read ends the filling there: the rows before it stand in the reply's
    /// order, his own row is left blank, and the small loading mark stays up.
    /// </summary>
    /// <param name="blankDateIsLongAgo">A member never seen shows "long ago"; else his empty date is read as any.</param>
    public void FillMembers(string guildName, JsonView rows, bool blankDateIsLongAgo = true)
    {
        var main = Main;
        main.IfExists()?.m_SmallLoadingWindow.SetActive(true);
        ContentParent.Clear();
        memberSlots.Clear();
        foreach (var row in rows)
        {
            var slot = ContentParent.Add(MemberSlot.Build);
            memberSlots.Add(slot);
            var record = MemberSlot.Record.Of(row);
            slot.Take(record);
            if (record.Name == GameInformation.FinalUsername && guildName == GameInformation.GuildNames)
                GameInformation.GuildPoition = record.Position;
            slot.ShowLastLogin(MemberSlot.Record.LastLoginOf(row, blankDateIsLongAgo));
        }
        var sorted = memberSlots.OrderByDescending(slot => slot.m_Position).ToList();
        memberSlots.Clear();
        memberSlots.AddRange(sorted);
        for (var i = 0; i < memberSlots.Count; i++)
            memberSlots[i].Owner.SiblingIndex = i;
        main.IfExists()?.m_SmallLoadingWindow.SetActive(false);
    }

    public void SetText()
    {
        detailContent.Show(m_GuildIntroduce, m_GuildStatus, GameInformation.GuildPoition);
        m_GuildNameLabel.Text = m_GuildName;
        m_GuildMasterLabel.Text = m_MasterName;
        m_GuildLevelLabel.Text = $"{m_Level}";
        // Kept: the buffs are lit from each record drawn, not once when their row first shows. The row shows as the page
        // opens, before its record has come, so lit then it would stay dark for a guild that has unlocked them (fault: a
        // plainly wrong result: a guild's buffs shown as not unlocked).
        buffs.Show(m_BuffID);
        m_GuildGoldLabel.Text = string.Format(BasicFormat, Gold(m_Gold), Localization.Get("Gold"));
        m_PeopleCountLabel.Text = m_PeopleCountLabel_2.Text =
            $"{m_PeopleCount}/{GameInformation.g_GuildMemberMaxCount} {Localization.Get("people")}";
        m_GuildPointLabel.Text = string.Format(BasicFormat, m_GuildPoint, Localization.Get("point"));
        m_GuildEntirelyLabel.Text =
            $"{m_Wins} {Localization.Get("wins")} {m_Draw} {Localization.Get("draw")} {m_Lose} {Localization.Get("lose")}";
        m_GuildJoinConditionLabel.Text = string.Format(
            JoinWayFormat,
            Localization.Get(JoinWord),
            Localization.Get(m_JoinCondition.ToString())
        );
        SetButtonLabel();
        m_Yesterday_attendanceLabel.Text = string.Format(
            BasicFormat,
            m_Yesterday_attendanceCount,
            Localization.Get("people")
        );
        m_attendanceLabel.Text = string.Format(BasicFormat, m_attendanceCount, Localization.Get("people"));
        m_GuildRankingLabel.Text =
            m_GuildRanking < 1
                ? Localization.Get("Not measurable.")
                : string.Format(Localization.Get("{0} Rank"), m_GuildRanking);
        m_LeaveButton.SetActive(m_GuildName == GameInformation.GuildNames);
        // Kept: no attendance on another guild's page. The claim is the player's own guild's, and its reply adds the
        // points to the record shown, so that guild would show points it never earned (fault: a plainly wrong result).
        GuildAttendanceButtonImage.Owner.SetActive(m_GuildStatus != eGuildStatus.OtherGuild);
        war.SetActive(IsOwn);
        ImageSetting();
    }

    /// <summary>Sign up to a guild, donate to one's own, or ask another for an alliance; then the attendance button.</summary>
    public void SetButtonLabel()
    {
        GuildIntroductionLabel.Text = Localization.Get(
            m_GuildStatus switch
            {
                eGuildStatus.OtherGuild => "Alliance application",
                eGuildStatus.MyGuild => "donate",
                _ => "Sign up",
            }
        );
        var day = Clock.Now.Day;
        var claimed = SettingsStore.GetInt(GuildEntry.AttendanceKey);
        if (claimed < day)
            SetAttendanceButton(lit: true);
        else if (claimed > day)
            SetAttendanceButton(lit: false);
        var first = SettingsStore.GetInt(GuildEntry.FirstAttendanceKey);
        if (first != 0 && first != day)
        {
            Dialogs.Message("Attended.");
            SettingsStore.Set(GuildEntry.FirstAttendanceKey, day);
        }
    }

    public void SetAttendanceButton(bool lit) => GuildAttendanceButtonImage.Color = lit ? Color.White : Palette.Muted;

    public void ImageSetting() =>
        new GuildEmblem(m_binaryData, m_Width, m_Height, m_Format).Draw(m_GuildImage, emblemBackground);

    public IEnumerator OnModifyData(
        string name,
        string emblem,
        int width,
        int height,
        int format,
        int joinWay,
        string introduction,
        eDataModifyEvent change
    )
    {
        yield return ServerFunction.Guild.OnModifyData(
            name,
            emblem,
            width,
            height,
            format,
            joinWay,
            introduction,
            change,
            result =>
            {
                if (result != ModifiedCode)
                {
                    Dialogs.Message("Please try again later.");
                    return;
                }
                if (change == eDataModifyEvent.Join && joinWay is Script.Guilds.LimitedJoin or Script.Guilds.FreeJoin)
                    m_JoinCondition = joinWay == Script.Guilds.FreeJoin ? eJoinCondition.Free : eJoinCondition.Limit;
                else if (change == eDataModifyEvent.Introduce)
                    m_GuildIntroduce = introduction;
                SetText();
            }
        );
    }

    /// <summary>The code of a change the server made: the older kind of the requests says so with 0.</summary>
    static int ModifiedCode => ServerFunction.Kind.Of((int)eError.Success, LegacyModified);

    const int LegacyModified = 0;

    /// <summary>The emblem text that a change of the page sends; the server keeps the guild's own emblem.</summary>
    const string UnchangedEmblem = "0";

    /// <summary>Changes the player's own guild, keeping its name and emblem.</summary>
    IEnumerator ModifyOwn(int joinWay, string introduction, eDataModifyEvent change) =>
        OnModifyData(
            GameInformation.GuildNames,
            UnchangedEmblem,
            m_Width,
            m_Height,
            m_Format,
            joinWay,
            introduction,
            change
        );

    /// <summary>Sends the introduction typed below, for the player's own guild only, with its own emblem.</summary>
    public void OnIntroduce()
    {
        if (!MayChange(GuildEvent.Guild_Introduction, sounds: false))
            return;
        StartTask(ModifyOwn(JoinWayNow, detailContent.m_inputField.Text, eDataModifyEvent.Introduce));
    }

    /// <summary>
    /// Only the player's own guild, and only by a rank that may: the join way's tap sounds when it may. Kept for the
    /// join way too: on another guild's page it would set the player's own guild to the opposite of the shown one's
    /// way, and then show the shown guild switched, which it is not (fault: a plainly wrong result).
    /// </summary>
    bool MayChange(GuildEvent change, bool sounds = true)
    {
        if (!IsOwn || !GuildAuthority.IsItPossible(change, GameInformation.GuildPoition))
            return false;
        if (sounds)
            PlayButtonSFX();
        return true;
    }

    /// <summary>Switches the join way of the player's own guild, keeping its introduction and emblem.</summary>
    public void OnJoinButtonClick()
    {
        if (!MayChange(GuildEvent.FreeSign_upSign_up_Limited))
            return;
        var opposite = m_JoinCondition == eJoinCondition.Limit ? Script.Guilds.FreeJoin : Script.Guilds.LimitedJoin;
        StartTask(ModifyOwn(opposite, m_GuildIntroduce, eDataModifyEvent.Join));
    }

    public void OnGuildFundButtonClick()
    {
        detailContent.HidePointer();
        if (IsOwn && GameInformation.GuildPoition == GuildAuthority.Master)
            GuildEntry.ShowPage(DistributionScreen.Panel);
        else
            Dialogs.Message("You do not have access to the feature.");
    }

    public void OnAttendanceHelpButtonClick()
    {
        detailContent.HidePointer();
        GuildEntry.ShowPage(GuildGuide.AttendancePanel);
    }

    public void OnDelegationButtonClick() => ChooseMode(GuildEvent.Guild_Delegation, MemberSlot.ButtonState.Delegation);

    public void OnAppointmentButtonClick() =>
        ChooseMode(GuildEvent.Guild_Appointment, MemberSlot.ButtonState.Appointment);

    public void OnExileButtonClick() => ChooseMode(GuildEvent.exile, MemberSlot.ButtonState.Exile);

    /// <summary>Puts every member row into one mode, if the player's position may use it.</summary>
    public void ChooseMode(GuildEvent right, MemberSlot.ButtonState state)
    {
        // The master's two modes sound at the tap; expulsion only once the position allows it.
        var soundsFirst = right != GuildEvent.exile;
        if (soundsFirst)
            PlayButtonSFX();
        if (!GuildAuthority.IsItPossible(right, GameInformation.GuildPoition))
            return;
        if (!soundsFirst)
            PlayButtonSFX();
        detailContent.PointAt(state);
        foreach (var slot in memberSlots)
            slot.SetButtonState(state);
    }

    int JoinWayNow => m_JoinCondition == eJoinCondition.Free ? Script.Guilds.FreeJoin : Script.Guilds.LimitedJoin;

    /// <summary>Gold with thousands' separators; nothing is written as 0.</summary>
    public static string Gold(long amount) =>
        amount == 0 ? "0" : amount.ToString("###,###", CultureInfo.InvariantCulture);
}
