/*
 * Switches between the recruiting guilds, the ranking and the founding form by turning groups of
 * objects on and off. Show clears the two load flags and opens the recruiting list; each list's
 * task then sets its flag before its request, so moving between the tabs does not ask again.
 * OnBack retraces the steps, from the emblem window to the form, from the form to the lists, and
 * from the lists out of the screen.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// What a player without a guild is offered: the guilds that recruit, the ten best, and the founding of his own.
/// Each list is asked for once a showing.
/// </summary>
public sealed partial class NoGuildScreen : GuildScreenParent
{
    public const string Panel = ScreenNames.NO_GUILD_SCREEN_STRING;

    /// <summary>
    /// A cache for Get, which searches again once the kept screen no longer exists.
    /// </summary>
    static NoGuildScreen? current;

    /// <summary>
    /// True once the list has been asked for in this showing. They are static, so they outlive the
    /// screen object and need the clearing in Show and Reset.
    /// </summary>
    public static bool FirstLoadRanking,
        FirstLoadRandom;

    /// <summary>The background of both lists.</summary>
    const string ListsBackground = "GuildRankingBackground";

    [Bound]
    TabBar tabs;

    [Bound]
    public SceneObject BaseGuildGroup,
        RandomGuildGroup,
        RankingGuildGroup,
        CreateGuildGroup,
        NoInGameGuildPanel;

    [Bound]
    public ScrollView ParentTransform,
        BaseParentTransform;

    [Bound]
    public CreateGuild creation;

    public bool m_bNoInGameGuildPanel;

    public readonly List<GuildRankingSlot> m_GuildRankingSlots = [];
    public readonly List<GuildRankingSlot> m_RandomSlots = [];

    public SceneObject EmblemGroup => creation.EmblemWindow;
    public SceneObject CreateDataGroup => creation.CreateDataWindow;

    /// <summary>The open screen, if there is one.</summary>
    public static NoGuildScreen? Get => current.Exists() ? current : current = Screens.Find<NoGuildScreen>(Panel);

    [OnReset]
    static void Reset() => (FirstLoadRanking, FirstLoadRandom) = (false, false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        current = null;
    }

    public override void Show()
    {
        SoundManager.Instance.PlayBGM(AudioNames.BGM_GUILD_LOBBY);
        // The flags must be cleared before SetStart below, whose task would otherwise see the old
        // value and leave the recruiting list unasked.
        NoInGameGuildPanel.SetActive(false);
        (FirstLoadRanking, FirstLoadRandom) = (false, false);
        InitText();
        SetStart();
        base.Show();
    }

    public void InitText() => OnInitialized();

    /// <summary>
    /// Serves as the opening state, the first tab's handler and the way back from the founding
    /// form, so it sets each group itself and relies on no earlier state.
    /// </summary>
    public void SetStart()
    {
        NoInGameGuildPanel.SetActive(false);
        RandomGuildGroup.SetActive(true);
        BaseGuildGroup.SetActive(true);
        RankingGuildGroup.SetActive(false);
        CreateGuildGroup.SetActive(false);
        EmblemGroup.SetActive(false);
        tabs.Select(0);
        ShowBackground(BackgroundImage, ListsBackground);
        StartTask(RaondomGuildData());
    }

    /// <summary>
    /// Leaves BaseGuildGroup alone: the tab that calls this lies inside that group, which is
    /// therefore already showing.
    /// </summary>
    public void OnRingkingButtonClick()
    {
        NoInGameGuildPanel.SetActive(false);
        RankingGuildGroup.SetActive(true);
        RandomGuildGroup.SetActive(false);
        CreateGuildGroup.SetActive(false);
        tabs.Select(1);
        ShowBackground(BackgroundImage, ListsBackground);
        StartTask(LoadData());
    }

    public void OnCreateGuildButtonClick()
    {
        NoInGameGuildPanel.SetActive(false);
        RankingGuildGroup.SetActive(false);
        // Hides the tabs along with the lists. OnBack reads this group's state to tell the
        // founding form from the lists.
        BaseGuildGroup.SetActive(false);
        CreateGuildGroup.SetActive(true);
        ShowBackground(BackgroundImage, CreateGuild.FormBackground);
    }

    public override void OnBack()
    {
        // On the founding form, back stays within the screen, so the guild music plays on; only
        // from the lists does the lobby's music return.
        if (!CreateGuildGroup.ActiveInWorld)
            SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY);
        // Tested before the lists' group, which is hidden here too: in the other order, back from
        // the emblem window would skip the form and land on the lists.
        if (EmblemGroup.ActiveInWorld)
        {
            creation.ShowForm();
            ShowBackground(BackgroundImage, CreateGuild.FormBackground);
            return;
        }
        if (!BaseGuildGroup.ActiveInWorld)
        {
            SetStart();
            return;
        }
        HudSteps.HideChat(false);
        base.OnBack();
    }

    /// <summary>
    /// Leaves at once, without the steps, the music and the chat handling of OnBack.
    /// </summary>
    public void BaseOnBack() => base.OnBack();

    IEnumerator LoadData()
    {
        if (FirstLoadRanking)
            yield break;
        // Set before the request, not after it, so a second press of the tab while the first is
        // still loading sends nothing more.
        FirstLoadRanking = true;
        m_bNoInGameGuildPanel = false;
        NoInGameGuildPanel.SetActive(false);
        yield return ServerFunction.Guild.LoadRankingData(m_GuildRankingSlots, ParentTransform);
    }

    IEnumerator RaondomGuildData()
    {
        if (FirstLoadRandom)
            yield break;
        FirstLoadRandom = true;
        m_bNoInGameGuildPanel = false;
        NoInGameGuildPanel.SetActive(false);
        BusyPanel.Open();
        // The reply's text goes to FillRecruiting, which picks the reader that suits the kind of
        // request in use.
        yield return ServerFunction.Guild.RandomGuildData(FillRecruiting);
        BusyPanel.Close();
    }

    /// <summary>The recruiting guilds, read as JSON from the current kind of the requests, as columns from the older.</summary>
    void FillRecruiting(string text) =>
        GuildRankingSlot.Fill(
            m_RandomSlots,
            BaseParentTransform,
            ServerFunction.Kind.Of<Func<string, JsonView>>(Recruiting, LegacyGuildText.Recruiting)(text),
            readsJoinWay: true
        );

    /// <summary>
    /// Reads the current kind's reply. A code below 1 is logged as a refusal, and the list is still
    /// taken from the same reply and handed on.
    /// </summary>
    static JsonView Recruiting(string text)
    {
        var reply = JsonView.Parse(text)[Script.Guilds.RecruitingGuilds.ReplyKey!];
        if (reply[Request.CodeKey].Int < 1)
            Log.Error("The recruiting guilds were refused.");
        return reply[Script.Guilds.Reply.Recruiting];
    }
}
