using static Kestrune.Protocol.Scripts.Script.Guilds;
using Legacy = Kestrune.Protocol.Scripts.Script.Guilds.Legacy;
using Member = Kestrune.Protocol.Scripts.Script.Records.GuildMember;
using Notice = Kestrune.Protocol.Scripts.Script.Records.GuildNotice;

namespace Kestrune.Game.Api.Guilds;

/// <summary>
/// The older guild requests, in plain text: columns parted by "@", entries by ",". After a network error a load starts
/// again at once, as a new run apart, and the run that lost its post does nothing more and ends there. Its lists are
/// read into the rows of the current kind, so both kinds fill the pages alike.
/// </summary>
/// <remarks>
/// Kept: a request that changes the guild (a position, an expulsion, an applicant's or an alliance's answer, a
/// donation, a division, a founding or a change of its page) is sent again as the same operation, and its run waits
/// for it. Started again as a new one, a post that reached the server before its reply was lost would be carried out
/// twice, a donation taken from the purse twice, or be refused the second time and told as failed (fault: lost or
/// corrupted data, a plainly wrong result).
/// </remarks>
public sealed class OLDGuild : Guild_Instance
{
    const string GuildGone = "The guild does not exist.";
    const char Columns = '@';
    const char Entries = ',';
    const float AlliancePause = 0.3f;

    static readonly Dictionary<string, string> AskMessages = new()
    {
        ["0"] = "You have completed your guild alliance.",
        ["1"] = "Alliance guild is already four places.",
        ["3"] = "It is a guild already applied.",
        ["4"] = "The target is already an alliance guild.",
        ["5"] = "You do not have access to the feature.",
    };

    static readonly Dictionary<string, string> FoundingMessages = new()
    {
        ["1"] = "The name of the guild already exists.",
        ["3"] = "There is a guild already.",
        ["-2"] = "Guild creation failed.",
        ["2"] = "Please re-run the game.",
        ["5"] = "24 hours after leaving the guild did not go.",
    };

    static GuildScreenController? Main => Screens.Find<GuildScreenController>();

    static string OwnGuild => GameInformation.GuildNames;

    static LegacyRequest To(Script script) => LegacyRequest.To(script);

    static string[][] Split(string text) => LegacyGuildText.Split(text);

    static string Cell(string[][] columns, int column, int entry) => LegacyGuildText.Cell(columns, column, entry);

    static JsonView Rows(string text, params string?[] keys) => LegacyGuildText.Rows(text, keys);

    static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    public override IEnumerator Guild_Alliance(int eventType, string GuildName, Action<int> action) =>
        Answered(
            To(Legacy.AnswerAlliance)
                .With((Field.GuildName, OwnGuild), (Field.OtherGuild, GuildName), (Field.AllianceAnswer, eventType)),
            action
        );

    public override IEnumerator ReleaseAlliance(string m_GuildName, Action<int> action) =>
        Answered(To(Legacy.EndAlliance).With((Field.GuildName, OwnGuild), (Field.OtherGuild, m_GuildName)), action);

    /// <summary>An empty reply means the guild is gone; any other is the callback's code, as the server sends it.</summary>
    static IEnumerator Answered(LegacyRequest request, Action<int> action)
    {
        BusyPanel.Open();
        yield return request.OnReply(text =>
        {
            if (text == "")
            {
                BusyPanel.Close();
                Dialogs.Message(GuildGone);
                return;
            }
            action(Number(text));
            BusyPanel.Close();
        });
        BusyPanel.Close();
    }

    /// <summary>A run whose post was lost leaves what it showed as it stands, for the new run to take down.</summary>
    static bool IsLost(LegacyRequest request) => request.Text is null;

    public override IEnumerator OtherGuildAlliance()
    {
        var other = ShownGuild();
        BusyPanel.Open();
        yield return To(Legacy.AskAlliance)
            .With((Field.GuildName, OwnGuild), (Field.OtherGuild, other))
            .OnReply(text =>
            {
                if (text == "")
                {
                    BusyPanel.Close();
                    Dialogs.Message(GuildGone);
                    return;
                }
                if (AskMessages.TryGetValue(text, out var message))
                    Dialogs.Message(message);
                BusyPanel.Close();
            });
    }

    public override IEnumerator AllianceData(
        SceneObject SmallLoadingWindow,
        Action<List<string>, List<int>> SucessAction
    )
    {
        SmallLoadingWindow.SetActive(true);
        yield return Wait.Seconds(AlliancePause);
        var request = To(Legacy.AllianceRequests)
            .With(Field.GuildName, OwnGuild)
            .AgainApart(() => AllianceData(SmallLoadingWindow, SucessAction));
        yield return request.OnReply(text =>
        {
            if (text == "" || text == $"{Columns}")
                return;
            var columns = Split(text);
            var names = columns[0].ToList();
            var ranks = new List<int>();
            foreach (var rank in columns.ElementAtOrDefault(1) ?? [])
                if (int.TryParse(rank, out var number))
                    ranks.Add(number);
            SucessAction(names, ranks);
        });
        if (IsLost(request))
            yield break;
        SmallLoadingWindow.SetActive(false);
        yield return null;
    }

    protected override IEnumerator SendPosition((string, object?)[] form, Action<bool> action) =>
        To(Legacy.ChangePosition).With(form).OnReply(text => action(text == "0"));

    public override IEnumerator ExitPlayer(int PlayerID, int Gender, Action<bool> action) =>
        To(Legacy.ExpelMember)
            .With((Field.GuildName, OwnGuild), (Field.ExpelledAccount, PlayerID), (Field.ExpelledCharacter, Gender))
            .OnWhole("0", () => action(true))
            .OnWhole("-2", () => action(false));

    public override IEnumerator GuildData(string GuildName, Action<string?> action) =>
        To(Legacy.GuildInformation)
            .With(Field.GuildName, GuildName)
            .AgainApart(() => GuildData(GuildName, action))
            .OnReply(text => action(text == "" ? null : text));

    /// <summary>
    /// Nine columns: accounts, characters, names, positions, attendance, dates, join marks, levels, statuses. A member
    /// not playing has his date read whatever it holds, and one that cannot be read ends the list there.
    /// </summary>
    public override IEnumerator GetGuildPlayerData(string GuildName)
    {
        var main = GuildEntry.GuildPage();
        yield return To(Legacy.MemberList)
            .With(Field.GuildName, GuildName)
            .AgainApart(() => GetGuildPlayerData(GuildName))
            .OnReply(text =>
            {
                if (text == "")
                {
                    Dialogs.Message(GuildGone);
                    return;
                }
                var members = Rows(
                    text,
                    Member.Account,
                    Member.Character,
                    Member.Name,
                    Member.Position,
                    Member.Attendance,
                    Member.ActiveDate,
                    Member.Joined,
                    Member.Level,
                    Member.Status
                );
                main.IfExists()?.m_DataScreen.FillMembers(GuildName, members, blankDateIsLongAgo: false);
            })
            .OnReadFailure(failure => Log.Info($"A member of the list could not be read: {failure.Message}"));
    }

    public override IEnumerator SingUpData(GuildNewsScreen guildNews)
    {
        guildNews.SmallLoadingWindow.SetActive(true);
        var request = To(Legacy.Applicants).With(Field.GuildName, OwnGuild).AgainApart(() => SingUpData(guildNews));
        yield return request.OnReply(text =>
        {
            if (text == "")
                return;
            var applicants = Rows(text, Member.Account, Member.Character, Member.Name, Member.ApplicantLevel);
            guildNews.FillApplicants(applicants);
        });
        if (IsLost(request))
            yield break;
        guildNews.SmallLoadingWindow.SetActive(false);
    }

    /// <summary>Ten columns: rank, name, one unread, master, members, introduction, and the emblem's four.</summary>
    public override IEnumerator LoadRankingData(List<GuildRankingSlot> m_GuildRankingSlots, ScrollView ParentTransform)
    {
        BusyPanel.Open();
        yield return To(Legacy.GuildRanking)
            .With((Field.RankFrom, 1), (Field.RankTo, 10))
            .AgainApart(() => LoadRankingData(m_GuildRankingSlots, ParentTransform))
            .OnReply(text =>
            {
                if (text == "")
                {
                    BusyPanel.Close();
                    Dialogs.Message(GuildGone);
                    return;
                }
                var guilds = LegacyGuildText.Ranking(text);
                GuildRankingSlot.Fill(m_GuildRankingSlots, ParentTransform, guilds);
                BusyPanel.Close();
            });
    }

    public override IEnumerator JoinGuild(Action<int> action, string GuildName)
    {
        yield return To(Legacy.JoinGuild)
            .With(Field.GuildName, GuildName)
            .OnReply(text =>
            {
                if (int.TryParse(text, out var code))
                    action(code);
                else
                    Log.Error("ServerFunction :: _JoinGuild Error");
            });
    }

    public override IEnumerator Accept_And_Refuse(int event_Type, int PlayerID, int playerGender, string playerName) =>
        To(Legacy.AnswerApplicant)
            .With(
                (Field.GuildName, OwnGuild),
                (Field.Answer, event_Type),
                (Field.ChangedAccount, PlayerID),
                (Field.ChangedCharacter, playerGender)
            )
            .OnWhole(
                "0",
                () =>
                    Named(
                        playerName,
                        event_Type == Accept ? "has successfully signed up." : "s rejection was successful."
                    )
            )
            .OnWhole("-2", () => Named(playerName, event_Type == Accept ? "already has a guild." : "error"));

    /// <summary>Four columns: subjects, dates, first and second values.</summary>
    public override IEnumerator NewsData(GuildNewsScreen newsScreen)
    {
        newsScreen.SmallLoadingWindow.SetActive(true);
        yield return Wait.Seconds(AlliancePause);
        yield return To(Legacy.GuildNews)
            .With(Field.GuildName, OwnGuild)
            .AgainApart(() => NewsData(newsScreen))
            .OnReply(text =>
            {
                if (text is "" or "2")
                {
                    newsScreen.SmallLoadingWindow.SetActive(false);
                    return;
                }
                var notices = Rows(text, Notice.Subject, Notice.Date, Notice.Value1, Notice.Value2);
                newsScreen.FillNews(notices);
                newsScreen.SmallLoadingWindow.SetActive(false);
            });
    }

    protected override IEnumerator Found(string guildName, (string, object?)[] form) =>
        LegacyRequest
            .Bare(Legacy.FoundGuild)
            .WithCharacter()
            .With(Field.FounderName, GameInformation.FinalUsername)
            .Signed()
            .With(form)
            .OnReply(text =>
            {
                if (text == "0")
                    Founded(guildName);
                else
                    Dialogs.Message(FoundingMessages.GetValueOrDefault(text, text));
            });

    protected override IEnumerator Modify((string, object?)[] form, Action<int> action) =>
        To(Legacy.ModifyGuild)
            .With(form)
            .OnReply(text => action(int.TryParse(text, out var code) ? code : int.MinValue));

    public override IEnumerator GuildLeave(string guildName)
    {
        BusyPanel.Open();
        yield return To(Legacy.LeaveGuild)
            .With(Field.GuildName, guildName)
            .OnWhole("0", () => renewGuild.Leave(Main))
            .OnWhole("1", () => Dialogs.Message("The connection to the server is unstable. please try again."))
            .OnOtherStatus(text =>
            {
                if (text == "")
                    Dialogs.Message("Error");
            });
        BusyPanel.Close();
    }

    public override IEnumerator RandomGuildData(Action<string> action) =>
        To(Legacy.RecruitingGuilds).AgainApart(() => RandomGuildData(action)).OnReply(action);

    public override IEnumerator GuildCompensation(Action<string> action) => To(Legacy.AttendanceReward).OnReply(action);

    /// <summary>
    /// Two figures parted by a comma, an empty one read as 0, written on the guild screen open when the load began;
    /// with none open then, the load ends there and the callback is not called.
    /// </summary>
    public override IEnumerator LoadFundData(Action action)
    {
        var main = Main;
        var found = main.Exists();
        BusyPanel.Open();
        yield return To(Legacy.GuildFund)
            .With(Field.GuildName, OwnGuild)
            .OnReply(text =>
            {
                if (text == "")
                    return;
                // Kept: with no guild screen open when the load began there is no page to write the figures on, and
                // writing them there would throw out of the reply's handler (fault: a crash). A screen that has gone
                // since is still written on, and the callback called.
                if (!found)
                {
                    Log.Info("No guild screen is open for the fund's figures.");
                    return;
                }
                var figures = text.Split(Entries);
                (main!.m_DataScreen.m_MyAllDonatedGold, main.m_DataScreen.m_ActivityFeeGold) = (
                    figures[0] == "" ? 0 : Number(figures[0]),
                    figures.Length < 2 || figures[1] == "" ? 0 : Number(figures[1])
                );
                action();
            });
        BusyPanel.Close();
        yield return null;
    }

    public override IEnumerator DonatePHP(Action<bool> action, int guild_Gold, int target_Gold) =>
        To(Legacy.Donate)
            .With((Field.GuildName, OwnGuild), (Field.Fund, guild_Gold), (Field.Amount, target_Gold))
            .OnReply(text => action(text == "0"));

    public override IEnumerator Divide_Guild_Gold(
        Action<bool> action,
        int guild_Gold,
        int target_Gold,
        int target_PlayerCount
    )
    {
        yield return To(LegacyDivideFund)
            .With(
                (Field.GuildName, OwnGuild),
                (Field.Fund, guild_Gold),
                (Field.Amount, target_Gold),
                (Field.MemberCount, target_PlayerCount)
            )
            .OnReply(text =>
            {
                BusyPanel.Close();
                action(text == "0");
            });
    }

    /// <summary>
    /// After the first "+", the columns from the fifth: place, name, main option and amount, the sub-option count,
    /// three sub-options and their amounts, rank and upgrade level.
    /// </summary>
    public override IEnumerator OrherCompanionData(PetEquipmentSlot slot, int idnum, int chargen)
    {
        BusyPanel.Open();
        var request = To(Legacy.CompanionAccessories)
            .With((Field.PlayerAccount, idnum), (Field.PlayerCharacter, chargen), (Field.CompanionSlot, slot.SlotIndex))
            .AgainApart(() => OrherCompanionData(slot, idnum, chargen));
        yield return request.OnReply(text =>
        {
            try
            {
                var columns = Split(text.Split('+')[1]);
                for (var i = 0; i < columns[4].Length; i++)
                    AccessoryReader.PutOnByPlace(
                        slot.PetItemData,
                        LegacyAccessory(columns, i),
                        blankOptionsStayEmpty: true
                    );
                if (Screens.Open<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } detail)
                    detail.ShowInspected(slot.PetItemData);
            }
            catch (Exception failure)
            {
                Log.Info($"The companion's accessories could not be read: {failure.Message}");
            }
        });
        if (IsLost(request))
            yield break;
        BusyPanel.Close();
        yield return null;
    }

    static JsonView LegacyAccessory(string[][] columns, int i)
    {
        var accessory = new Dictionary<string, object>
        {
            [Script.Records.Accessory.Place] = Cell(columns, 4, i),
            [Script.Records.Accessory.Name] = Cell(columns, 5, i),
            [Script.Records.Accessory.MainOptionType] = Cell(columns, 6, i),
            [Script.Records.Accessory.MainOptionAmount] = Cell(columns, 7, i),
            [Script.Records.Accessory.SubOptionCount] = Cell(columns, 8, i),
            [Script.Records.Accessory.Rank] = Cell(columns, 15, i),
            [Script.Records.Accessory.UpgradeLevel] = Cell(columns, 16, i),
        };
        for (var k = 1; k <= 3; k++)
            if (Cell(columns, 7 + 2 * k, i) is { Length: > 0 } kind)
                (
                    accessory[Script.Records.Accessory.SubOptionType(k)],
                    accessory[Script.Records.Accessory.SubOptionAmount(k)]
                ) = (kind, Cell(columns, 8 + 2 * k, i));
        return JsonView.Of(accessory);
    }

    /// <summary>The inspected player as the current kind reads him, the mine's HUD standing for the town's there.</summary>
    public override IEnumerator LoadInfomation(Action<string> action)
    {
        var hud = OtherPlayer.Hud;
        BusyPanel.Open();
        var request = To(Legacy.PlayerSearch)
            .With(
                (Field.PlayerAccount, hud.IfExists()?.otherPlayerPetName ?? "0"),
                (Field.PlayerCharacter, hud.IfExists()?.otherPlayerPetGender ?? "0")
            )
            .AgainApart(() => LoadInfomation(action));
        yield return request.OnReply(action);
        if (IsLost(request))
            yield break;
        BusyPanel.Close();
        yield return null;
    }

    static void Named(string name, string message) =>
        Screens.Open<DynamicErrorScreen>(DynamicErrorScreen.Panel).IfExists()?.InitializeTradeMessage(name, message);
}
