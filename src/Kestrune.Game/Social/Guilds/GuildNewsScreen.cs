/*
 * Shows three lists behind sub-tabs, one of them visible at a time. OnButtonClick is the way in:
 * it checks access, switches the page, stops the load in progress and starts the one for the
 * chosen tab. News and applicant loads hand this screen to the server call, and FillNews and
 * FillApplicants turn a list into rows; the alliance load runs its steps here, one guild after
 * another. Rows are kept in lists and reused by position, and all loads share one loading
 * indicator.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// The news tab: the guild's news newest first, and, for those who may answer them, the players who applied and the
/// guilds that ask for an alliance. Each switch to another sub-tab loads it again.
/// </summary>
public sealed class GuildNewsScreen : Component
{
    [Bound]
    TabBar subTabs;

    [Bound]
    public SceneObject GuildNews,
        GuildSingUp,
        GuildAllianceApplication;

    /// <summary>
    /// Indexed as the sub-tabs are: 0 for news, 1 for applicants, 2 for alliance requests.
    /// </summary>
    [Bound]
    public ScrollView[] ContentParents;

    [Bound]
    public SceneObject SmallLoadingWindow;

    /// <summary>
    /// Rows made so far. These lists only grow; a later fill reuses the row at the same index and
    /// builds a new one only past the end.
    /// </summary>
    public readonly List<NewsSlot> m_newsSlots = [];
    public readonly List<SingupSlot> m_singupSlots = [];
    public readonly List<AllianceGuildSlot> m_AllianceSlots = [];

    /// <summary>
    /// The sub-tab now shown, or -1 before the first, so that the opening call with 0 is not taken
    /// for a repeat. It changes only after the access checks pass, which lets a refusal select the
    /// former tab again.
    /// </summary>
    public int LastWindow = -1;

    /// <summary>
    /// The latest load started, kept so that it can be stopped; null once ALLStopCoroutine has run.
    /// </summary>
    StepTask? loading;

    public static GuildNewsScreen Build() =>
        Kit.Part<GuildNewsScreen>(s =>
        {
            s.subTabs = Kit.Tabs(
                ("Guild news", () => s.OnButtonClick(0)),
                ("Join requests", () => s.OnButtonClick(1)),
                ("Alliance requests", () => s.OnButtonClick(2))
            );
            s.subTabs.tabs[0].Named("GuildNewsTab");
            s.subTabs.tabs[1].Named("JoinRequestsTab");
            s.subTabs.tabs[2].Named("AllianceRequestsTab");
            s.ContentParents =
            [
                GuildScrollViewContent.On(Kit.List()),
                GuildScrollViewContent.On(Kit.List()),
                GuildScrollViewContent.On(Kit.List()),
            ];
            s.GuildNews = Page(s.ContentParents[0], "NewsList");
            s.GuildSingUp = Page(s.ContentParents[1], "ApplicantList");
            s.GuildAllianceApplication = Page(s.ContentParents[2], "AllianceRequestList");
            s.SmallLoadingWindow = Kit.Spinner().Named("NewsLoading").Pinned(Anchor.Center).Owner;
            return Kit.Column(
                    s.subTabs,
                    Kit.Layer(Kit.Pages(s.GuildNews, s.GuildSingUp, s.GuildAllianceApplication).Stretched())
                        .FillWidth()
                        .FillHeight()
                        .Holding(s.SmallLoadingWindow)
                )
                .Spaced(8)
                .FillWidth()
                .FillHeight();

            static SceneObject Page(ScrollView list, string name) =>
                Kit.Inset(list.Owner.Named(name).FillWidth().FillHeight()).FillWidth().FillHeight();
        });

    protected override void OnFirstFrame()
    {
        SmallLoadingWindow.SetActive(false);
        OnButtonClick(0);
    }

    public void OnButtonClick(int inum)
    {
        // News is open without a check. The other two need the player's own row in the open guild
        // page's member list, since the rank tested below is read from that row; with no guild
        // page or no such row, access is refused.
        if (inum is 1 or 2)
        {
            var main = Screens.Find<GuildScreenController>();
            var own = main.IfExists()
                ?.FindMemberSlot(GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer);
            if (!own.Exists())
            {
                Dialogs.Message("You do not have access to the feature.");
                subTabs.Select(LastWindow);
                return;
            }
            if (!GuildAuthority.IsItPossible(GuildEvent.PublicSign_up, own.m_Position))
            {
                // Only the tab bar is put back; page, rows and any running load stay as they were.
                subTabs.Select(LastWindow);
                return;
            }
        }
        // Tapping the sub-tab already shown neither reloads it nor interrupts its load.
        if (inum == LastWindow)
            return;
        LastWindow = inum;
        subTabs.Select(inum);
        GuildNews.SetActive(inum == 0);
        GuildSingUp.SetActive(inum == 1);
        GuildAllianceApplication.SetActive(inum == 2);
        // Stopped before the next load starts, so that an earlier one cannot go on filling rows or
        // hide the indicator the new one is using.
        ALLStopCoroutine();
        loading = StartTask(
            inum switch
            {
                0 => NewData(),
                1 => SingUpData(),
                _ => AllianceData(),
            }
        );
    }

    public void ALLStopCoroutine()
    {
        loading?.Stop();
        loading = null;
        // A stopped load never reaches its own line that hides the indicator, so it is hidden
        // here.
        SmallLoadingWindow.SetActive(false);
    }

    IEnumerator NewData()
    {
        yield return ServerFunction.Guild.NewsData(this);
    }

    IEnumerator SingUpData()
    {
        yield return ServerFunction.Guild.SingUpData(this);
    }

    IEnumerator AllianceData()
    {
        // Null marks that no list was delivered. An empty list is different: the loop runs zero
        // times and the indicator is hidden as usual.
        List<string>? names = null;
        var ranks = new List<int>();
        yield return ServerFunction.Guild.AllianceData(SmallLoadingWindow, (n, r) => (names, ranks) = (n, r));
        // A refused list ends the load here, its indicator up until the next switch of sub-tab.
        if (names is null)
            yield break;
        for (var i = 0; i < names.Count; i++)
        {
            // Names and ranks are paired by index, and a missing rank becomes 0: with three names
            // and two ranks, the third guild gets 0.
            var row =
                i < m_AllianceSlots.Count ? m_AllianceSlots[i] : Added(ContentParents[2].Add(AllianceGuildSlot.Build));
            (row.GuildName, row.m_Ranking) = (names[i], i < ranks.Count ? ranks[i] : 0);
            row.Owner.Name = row.GuildName;
            // Waits for this guild's record before the row is written, so the emblem is set by
            // then; the next guild is asked for only afterwards.
            yield return LoadData(row);
            row.OnInitializedText();
        }
        SmallLoadingWindow.SetActive(false);

        AllianceGuildSlot Added(AllianceGuildSlot row)
        {
            m_AllianceSlots.Add(row);
            return row;
        }
    }

    /// <summary>A requesting guild's emblem, from its own record.</summary>
    public IEnumerator LoadData(AllianceGuildSlot row)
    {
        yield return ServerFunction.Guild.GuildData(
            row.GuildName,
            text =>
            {
                // Without a reply the row's emblem is left untouched, and the load goes on to the
                // next guild.
                if (text is null)
                    return;
                var (record, _) = GuildInformationReply.Of(text);
                row.emblem = new(
                    record[Script.Records.Guild.Emblem].Text,
                    record[Script.Records.Guild.EmblemWidth].Int,
                    record[Script.Records.Guild.EmblemHeight].Int,
                    record[Script.Records.Guild.EmblemFormat].Int
                );
            }
        );
    }

    /// <summary>Fills rows by position, newest first; rows beyond the reply keep what they showed.</summary>
    public void FillNews(JsonView notices)
    {
        var index = 0;
        foreach (var notice in notices)
        {
            var row = index < m_newsSlots.Count ? m_newsSlots[index] : Added(ContentParents[0].Add(NewsSlot.Build));
            row.Fill(notice);
            index++;
        }
        // Comparing b with a puts the latest date first. The list itself is sorted, so rows left
        // from an earlier fill are ordered in with the new ones.
        m_newsSlots.Sort((a, b) => b.m_SystemDate.CompareTo(a.m_SystemDate));
        for (var i = 0; i < m_newsSlots.Count; i++)
        {
            // Makes the order on screen follow the list, so index i is also the i-th child.
            m_newsSlots[i].Owner.SiblingIndex = i;
            m_newsSlots[i].InitText();
        }

        NewsSlot Added(NewsSlot row)
        {
            // Appending puts the new row at the index being filled, which keeps list and reply in
            // step until the sort.
            m_newsSlots.Add(row);
            return row;
        }
    }

    /// <summary>Fills rows by position; a refilled row shows again, though it was hidden once answered.</summary>
    public void FillApplicants(JsonView applicants)
    {
        // Applicants stay in the order of the reply; unlike the news, they are not sorted
        // afterwards.
        var index = 0;
        foreach (var applicant in applicants)
        {
            var row =
                index < m_singupSlots.Count ? m_singupSlots[index] : Added(ContentParents[1].Add(SingupSlot.Build));
            row.Fill(applicant);
            // Kept: a refilled row is shown again. Answering an applicant hides his row, and a later list fills the
            // rows by place, so the next applicant would get that hidden row and never be seen or answered (fault:
            // a plainly wrong result).
            row.Owner.SetActive(true);
            index++;
        }

        SingupSlot Added(SingupSlot row)
        {
            m_singupSlots.Add(row);
            return row;
        }
    }
}
