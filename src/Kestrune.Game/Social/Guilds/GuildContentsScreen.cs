/*
 * Switches between a fixed text about guilds and the rows of the allies, and loads those rows. The
 * first frame opens the text view and starts LoadGuildAlliance, which takes the allies' names from
 * the data screen's list and asks the server for each guild in turn. The replies only fill the
 * rows' fields, and a last pass draws them. ReSetAlliance repeats the load after a release.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>The contents tab: what a guild offers, and its allies, one fixed row each.</summary>
public sealed class GuildContentsScreen : Component
{
    [Bound]
    TabBar views;

    [Bound]
    public SceneObject m_ContentsGroup,
        m_AllianceGuildGroup;

    /// <summary>
    /// Row i belongs to name i of the data screen's list; the length is fixed in Build by
    /// GuildLevel.MostAlliances.
    /// </summary>
    [Bound]
    public GuildAllianceSlot[] m_AllianceSlotList;

    /// <summary>Whether the alliance view shows.</summary>
    public bool Contents;

    public static GuildContentsScreen Build() =>
        Kit.Part<GuildContentsScreen>(s =>
        {
            s.views = Kit.Tabs(
                ("Guild contents", s.OnContentsButtonClick),
                ("Alliance guilds", s.OnAllianceGuildButtonClick)
            );
            s.views.tabs[0].Named("GuildContentsTab");
            s.views.tabs[1].Named("AllianceGuildsTab");
            s.m_AllianceSlotList =
            [
                .. Enumerable.Range(0, GuildLevel.MostAlliances).Select(_ => GuildAllianceSlot.Build()),
            ];
            s.m_ContentsGroup = Kit.Parchment(
                    Kit.ParchmentHeading("Guild contents"),
                    Kit.Paragraph("Attend every day. The more members attended yesterday, the more each claim pays."),
                    Kit.Paragraph("Donate gold to the fund, which the master shares among all members."),
                    Kit.Paragraph("As the guild gains experience it rises in level, and each level unlocks a buff."),
                    Kit.Paragraph("Ally with up to four guilds, and face the others in the guild war."),
                    Kit.Spacer()
                )
                .Spaced(10)
                .FillWidth()
                .FillHeight()
                .Named("ContentsView")
                .Owner;
            // The allies stand from the top of their view, as the contents do.
            s.m_AllianceGuildGroup = Kit.Column([.. s.m_AllianceSlotList.Select(slot => slot.Owner), Kit.Spacer()])
                .Spaced(8)
                .FillWidth()
                .FillHeight()
                .Named("AllianceView")
                .Owner;
            return Kit.Column(s.views, Kit.Pages(s.m_ContentsGroup, s.m_AllianceGuildGroup).FillWidth().FillHeight())
                .Spaced(8)
                .FillWidth()
                .FillHeight();
        });

    protected override void OnFirstFrame()
    {
        // Set to true first because OnContentsButtonClick returns at once when the flag is false,
        // which would leave the tab and the two groups unset.
        Contents = true;
        OnContentsButtonClick();
        StartTask(LoadGuildAlliance());
    }

    public void OnContentsButtonClick()
    {
        // The contents view shows already, and the tap changes nothing.
        if (!Contents)
            return;
        Contents = false;
        views.Select(0);
        m_ContentsGroup.SetActive(true);
        m_AllianceGuildGroup.SetActive(false);
    }

    public void OnAllianceGuildButtonClick()
    {
        if (Contents)
            return;
        Contents = true;
        views.Select(1);
        m_ContentsGroup.SetActive(false);
        m_AllianceGuildGroup.SetActive(true);
    }

    /// <summary>
    /// The load is started on the guild screen and not on this tab; with no guild screen found,
    /// nothing happens.
    /// </summary>
    public void ReSetAlliance()
    {
        if (Screens.Find<GuildScreenController>() is { } main)
            main.StartTask(LoadGuildAlliance());
    }

    /// <summary>Fills one row by each ally's own record; the rows beyond the allies are emptied.</summary>
    public IEnumerator LoadGuildAlliance()
    {
        if (Screens.Find<GuildScreenController>() is not { } main)
            yield break;
        BusyPanel.Open();
        // This is the data screen's own list and not a copy, so a name removed there is gone from
        // the next load.
        var names = main.m_DataScreen.m_GuildAllianceNames;
        for (var i = 0; i < m_AllianceSlotList.Length; i++)
        {
            var row = m_AllianceSlotList[i];
            // Only rows past the last name are emptied. If the first of three allies is released,
            // two names remain: rows 0 and 1 are overwritten by their replies, and row 2 is
            // cleared here.
            if (i >= names.Count)
                row.Clear();
            row.InitText();
        }
        for (var i = 0; i < names.Count && i < m_AllianceSlotList.Length; i++)
        {
            if (names[i] == "")
                continue;
            var row = m_AllianceSlotList[i];
            // Waits for each reply before asking for the next guild, so the time to load grows
            // with the number of allies.
            yield return ServerFunction.Guild.GuildData(names[i], row.ApplyRecord);
        }
        // ApplyRecord draws nothing, so the rows are drawn here, after the last reply.
        foreach (var row in m_AllianceSlotList)
            row.InitText();
        BusyPanel.Close();
    }
}
