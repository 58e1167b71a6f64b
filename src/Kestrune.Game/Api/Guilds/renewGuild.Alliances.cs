/*
 * Sends the guild's alliance, applicant and ranking requests and turns their replies into callback
 * codes, dialogs or filled rows. Each method builds a request with its fields and reply handlers
 * and hands it over as a coroutine, so nothing is sent until the returned enumerator is run.
 * Answering and releasing an alliance report through the shared alliance codes, while asking for
 * one speaks to the player directly. The list loads put up a loading window or the busy panel
 * first, then pass the reply's rows on to a callback, a screen or the ranking slots.
 */
using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Game.Api.Guilds;

/// <summary>Alliances, and the lists that fill rows of the guild pages themselves.</summary>
partial class renewGuild
{
    /// <summary>What the alliance callbacks pass: made or ended, a failed release, settled, no right.</summary>
    public const int AllianceDone = 0;
    public const int ReleaseFailed = 1;
    /// <summary>
    /// Covers both an answer other than Accept that succeeded and a request that was already gone,
    /// so a caller cannot tell the two apart by this code.
    /// </summary>
    public const int AllianceSettled = 3;
    public const int AllianceNoRight = 4;

    /// <summary>The refusals of an alliance request that tell the player that his position may not ask.</summary>
    static readonly int[] AskRefusedForRight = [-92, -91, -90, (int)eError.GuildNoRight];

    /// <summary>
    /// The server's success says only that the answer was taken, so the code comes from what was
    /// sent: Accept passes 0, any other eventType passes 3.
    /// </summary>
    public override IEnumerator Guild_Alliance(int eventType, string GuildName, Action<int> action) =>
        Request
            .To(AnswerAlliance)
            .With((Field.GuildName, OwnGuild), (Field.OtherGuild, GuildName), (Field.AllianceAnswer, eventType))
            .OnSuccess(() => action(eventType == Accept ? AllianceDone : AllianceSettled))
            .OnCode(eError.GuildNoRight, () => action(AllianceNoRight))
            .OnCode(eError.GuildAllianceGone, () => action(AllianceSettled));

    /// <summary>Asks the guild that the open guild screen shows as the task starts, not as it is made.</summary>
    public override IEnumerator OtherGuildAlliance()
    {
        var ask = Request
            .To(AskAlliance)
            .With((Field.GuildName, OwnGuild), (Field.OtherGuild, ShownGuild()))
            .OnSuccess(() => Dialogs.Message("You have completed your guild alliance."));
        // The handlers are added before the request is yielded, so that they are in place when a
        // refusal arrives; all four codes show the same message.
        foreach (var code in AskRefusedForRight)
            ask.OnCode(code, () => Dialogs.Message("You do not have access to the feature."));
        yield return ask;
    }

    /// <summary>
    /// A missing right passes 4 rather than the general 1, so the caller can tell the player why
    /// the release failed.
    /// </summary>
    public override IEnumerator ReleaseAlliance(string m_GuildName, Action<int> action) =>
        Request
            .To(EndAlliance)
            .With((Field.GuildName, OwnGuild), (Field.OtherGuild, m_GuildName))
            .OnSuccess(() => action(AllianceDone))
            .OnCode(eError.GuildNoRight, () => action(AllianceNoRight))
            .OnRefusal(_ => action(ReleaseFailed));

    public override IEnumerator AllianceData(
        SceneObject SmallLoadingWindow,
        Action<List<string>, List<int>> SucessAction
    )
    {
        SmallLoadingWindow.SetActive(true);
        yield return Request
            .To(AllianceRequests)
            .With(Field.GuildName, OwnGuild)
            .InBackground()
            .OnSuccess(reply =>
            {
                // The two lists run in parallel: names[i] and ranks[i] come from the same row, so
                // both must be added to together.
                var (names, ranks) = (new List<string>(), new List<int>());
                foreach (var asker in reply[Reply.AllianceRequests])
                {
                    names.Add(asker[Reply.AllianceName].Text);
                    ranks.Add(asker[Reply.AllianceRank].Int);
                }
                SucessAction(names, ranks);
                // Taken down after the callback, so the window still stands while the rows are
                // being filled.
                SmallLoadingWindow.SetActive(false);
            });
    }

    public override IEnumerator SingUpData(GuildNewsScreen guildNews)
    {
        guildNews.SmallLoadingWindow.SetActive(true);
        yield return Request
            .To(Applicants)
            .With(Field.GuildName, OwnGuild)
            .InBackground()
            .OnSuccess(reply => guildNews.FillApplicants(reply[Reply.Applicants]));
        // Stands outside the success handler, so taking the window down does not depend on the
        // applicants having been filled.
        guildNews.SmallLoadingWindow.SetActive(false);
    }

    public override IEnumerator LoadRankingData(List<GuildRankingSlot> m_GuildRankingSlots, ScrollView ParentTransform)
    {
        BusyPanel.Open();
        yield return Request
            .To(GuildRanking)
            .With((Field.RankFrom, 1), (Field.RankTo, 10))
            .OnSuccess(reply => GuildRankingSlot.Fill(m_GuildRankingSlots, ParentTransform, reply[Reply.Ranking]));
        BusyPanel.Close();
    }
}
