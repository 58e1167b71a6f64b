/*
 * Sends the player's guild requests to the server and turns each reply into a callback, a screen
 * change or a dialog. The request methods name a script, add fields and handlers, and hand back an
 * enumerator, so the outcome is known only when a handler runs. Joining, modifying, changing a
 * position and expelling report to the caller, while answering an applicant and leaving show their
 * own dialogs. Several requests take the guild's name from GameInformation, which Leave resets
 * once the server has agreed.
 */
using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Game.Api.Guilds;

/// <summary>The guild requests of the current kind. Most hand their outcome to the caller rather than show it.</summary>
public sealed partial class renewGuild : Guild_Instance
{
    /// <summary>What <see cref="JoinGuild"/> passes on: joined, already in a guild, applied, applied before, too soon.</summary>
    public const int JoinedNow = 0;
    /// <summary>
    /// JoinGuild passes a code that it does not map on as it came, so a caller can also get a
    /// number outside these constants.
    /// </summary>
    public const int InGuildAlready = 2;
    public const int AppliedNow = 3;
    public const int AppliedBefore = 4;
    public const int LeftToday = 5;

    static GuildScreenController? Main => Screens.Find<GuildScreenController>();

    /// <summary>
    /// Read anew at each use, so a request carries the guild name held when it is built.
    /// </summary>
    static string OwnGuild => GameInformation.GuildNames;

    /// <summary>A load started while another guild's is still waiting for its reply is dropped: the first reply holds.</summary>
    public override IEnumerator GuildData(string GuildName, Action<string?> action) =>
        Request.To(GuildInformation).With(Field.GuildName, GuildName).OnReplyText(action).OnRefusal(_ => { });

    public override IEnumerator GetGuildPlayerData(string GuildName)
    {
        // The page is taken before the request goes out. If it is gone when the reply comes, the
        // members are dropped.
        var main = GuildEntry.GuildPage();
        yield return Request
            .To(MemberList)
            .With(Field.GuildName, GuildName)
            .OnSuccess(reply => main.IfExists()?.m_DataScreen.FillMembers(GuildName, reply[Reply.Members]));
    }

    public override IEnumerator NewsData(GuildNewsScreen newsScreen)
    {
        newsScreen.SmallLoadingWindow.SetActive(true);
        yield return Request
            .To(GuildNews)
            .With(Field.GuildName, OwnGuild)
            .InBackground()
            .OnSuccess(reply =>
            {
                newsScreen.FillNews(reply[Reply.News]);
                newsScreen.SmallLoadingWindow.SetActive(false);
            });
    }

    public override IEnumerator JoinGuild(Action<int> action, string GuildName)
    {
        // Kept in a variable because the handlers read its Code when they run. A success with
        // Applied reaches the action as 3, and the error GuildLeftRecently as 5.
        var join = Request.To(Script.Guilds.JoinGuild).With(Field.GuildName, GuildName);
        yield return join.OnSuccess(() =>
                action(
                    join.Code switch
                    {
                        Joined => JoinedNow,
                        Applied => AppliedNow,
                        var other => other,
                    }
                )
            )
            .OnCode(eError.GuildAlreadyJoined, () => action(InGuildAlready))
            .OnCode(eError.GuildAlreadyApplied, () => action(AppliedBefore))
            .OnCode(eError.GuildLeftRecently, () => action(LeftToday))
            .OnRefusal(_ => action(join.Code));
    }

    /// <summary>
    /// The event_Type is both the answer sent and the choice of dialog text: any number other than
    /// Accept counts as a rejection.
    /// </summary>
    public override IEnumerator Accept_And_Refuse(int event_Type, int PlayerID, int playerGender, string playerName) =>
        Request
            .To(AnswerApplicant)
            .With(
                (Field.GuildName, OwnGuild),
                (Field.Answer, event_Type),
                (Field.ChangedAccount, PlayerID),
                (Field.ChangedCharacter, playerGender)
            )
            .OnSuccess(() =>
                Named(playerName, event_Type == Accept ? "has successfully signed up." : "s rejection was successful.")
            )
            .OnRefusal(_ => Named(playerName, event_Type == Accept ? "already has a guild." : "error"));

    protected override string FoundingIntroductionField => Field.FoundingIntroduction;

    protected override IEnumerator Found(string guildName, (string, object?)[] form)
    {
        var found = Request.To(FoundGuild).With(form);
        return found.OnSuccess(() =>
        {
            // Only the exact Success code goes on to Founded; any other code that reaches this
            // handler ends here with a dialog.
            if (found.Code != (int)eError.Success)
            {
                Dialogs.Message(guildName);
                return;
            }
            Founded(guildName);
        });
    }

    protected override IEnumerator Modify((string, object?)[] form, Action<int> action)
    {
        // Success and refusal both pass the request's code, so the caller has to tell them apart
        // by the number.
        var modify = Request.To(ModifyGuild).With(form);
        return modify.OnSuccess(() => action(modify.Code)).OnRefusal(_ => action(modify.Code));
    }

    public override IEnumerator GuildLeave(string guildName)
    {
        // Looked up before the request, so the success handler acts on the screen that was there
        // when leaving began. Leave checks that it still exists.
        var main = Main;
        BusyPanel.Open();
        yield return Request
            .To(LeaveGuild)
            .With(Field.GuildName, guildName)
            .OnRefusal(_ => Dialogs.Message("The connection to the server is unstable. please try again."))
            .OnSuccess(() => Leave(main));
        // Reached after the yielded request has ended, whether it succeeded or was refused.
        BusyPanel.Close();
    }

    /// <summary>What leaving does on the player's side, for either kind.</summary>
    public static void Leave(GuildScreenController? main)
    {
        GuildEntry.ForgetAttendance();
        if (main.Exists())
        {
            main.OnBack();
            main.OnBackAll();
        }
        GuildEntry.ShowNoGuild();
        Dialogs.Message("I left the guild.");
        // The player's guild values change last, so the screen calls above still run with the old
        // name and position.
        GameInformation.GuildMemeberApply = true;
        (GameInformation.GuildNames, GameInformation.GuildPoition) = ("", GuildAuthority.NoGuild);
        GameInformation.GuildBuff = 0;
    }

    /// <summary>The reply goes to the no-guild page as it came, unread, whatever it holds.</summary>
    public override IEnumerator RandomGuildData(Action<string> action) =>
        Request.Unread(RecruitingGuilds).OnReplyText(action);

    protected override IEnumerator SendPosition((string, object?)[] form, Action<bool> action) =>
        Request.To(ChangePosition).With(form).OnSuccess(() => action(true)).OnRefusal(_ => action(false));

    public override IEnumerator ExitPlayer(int PlayerID, int Gender, Action<bool> action) =>
        Request
            .To(ExpelMember)
            .With((Field.GuildName, OwnGuild), (Field.ExpelledAccount, PlayerID), (Field.ExpelledCharacter, Gender))
            .OnSuccess(() => action(true))
            .OnRefusal(_ => action(false));

    static void Named(string name, string message) =>
        Screens.Open<DynamicErrorScreen>(DynamicErrorScreen.Panel).IfExists()?.InitializeTradeMessage(name, message);
}
