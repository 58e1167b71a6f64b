/*
 * Checks the guild pages' scroll lists, the tap of a ranking row and the backgrounds of tabs and
 * views, on pages opened through GuildEntry. GameInformation.GuildNames is shared state that goes
 * with the page: a test sets a name before it opens the guild page and empties it before the
 * no-guild page. Frames then lets the pages and their layout settle before anything is measured.
 */
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>The guild pages' lists: how high their content is, and where their rows stand in it.</summary>
public sealed class GuildListTests : ScreenTest
{
    /// <summary>
    /// Makes a reply's array of guilds numbered from 1, with the number in name, rank and member
    /// count alike, so a row can be told by its name: Guilds(3) gives Guild1, Guild2 and Guild3.
    /// </summary>
    static JsonView Guilds(int count) =>
        JsonView.Parse(
            "["
                + string.Join(
                    ",",
                    Enumerable
                        .Range(1, count)
                        .Select(i =>
                            $"{{\"{Row.Name}\":\"Guild{i}\",\"{Row.Rank}\":{i},\"{Row.Master}\":\"Ann\",\"{Row.Members}\":{i}}}"
                        )
                )
                + "]"
        );

    [Fact]
    public void Every_list_of_both_guild_pages_is_85_high_and_80_more_a_row()
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        GameInformation.GuildNames = "";
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Frames(2);

        var (main, noGuild) = (Screens.Find<GuildScreenController>()!, NoGuildScreen.Get!);
        ScrollView[] lists =
        [
            main.m_DataScreen.ContentParent,
            .. main.m_NewsScreen.ContentParents,
            main.m_RankingScreen.ParentTransform,
            noGuild.BaseParentTransform,
            noGuild.ParentTransform,
        ];
        // One data list, one ranking list and two on the no-guild page leave three for the news
        // tab; the count keeps the loop from passing over a list that went missing.
        Assert.Equal(7, lists.Length);
        foreach (var list in lists)
        {
            var sizing = list.Content.Owner.Get<GuildScrollViewContent>();
            Assert.True(sizing.Exists(), list.Owner.Name);
            Assert.Equal((85, 80), (sizing!.BaseHeight, sizing.PlusHeight));
        }
    }

    [Fact]
    public void A_list_follows_its_count_of_rows_hidden_ones_too_with_each_row_a_pitch_below_the_last()
    {
        GameInformation.GuildNames = "";
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Frames(2);
        var page = NoGuildScreen.Get!;
        page.OnRingkingButtonClick();
        var content = page.ParentTransform.Content.Owner;
        Frames(2);
        // With no rows yet, the height is the base 85 alone.
        Assert.Equal(new Vector2(0, 85), content.Box.ExtraSize);

        GuildRankingSlot.Fill(page.m_GuildRankingSlots, page.ParentTransform, Guilds(3));
        Frames(2);
        // Three rows make 85 + 3 * 80 = 325.
        Assert.Equal(325, content.Box.Height);
        Assert.Equal(content.Parent!.Box.Width, content.Box.Width);
        // A row's top edge is its position plus its rectangle's upper bound, which holds wherever
        // the pivot lies.
        var tops = page
            .m_GuildRankingSlots.Select(row => row.Owner.LocalPosition.Y + row.Owner.Box.Rect.Max.Y)
            .ToArray();
        // The first row starts 8 below the top and each next one 80 lower; as rows are 72 high, 8
        // stays free between them.
        Assert.Equal([-8f, -88f, -168f], tops);
        Assert.All(page.m_GuildRankingSlots, row => Assert.Equal(72, row.Owner.Box.Height));

        // A shorter reply leaves the rows past its end, and a hidden row is still a child. A row taken out of the
        // list is placed under it again, after the rows that stayed.
        page.m_GuildRankingSlots[0].Owner.SetParent(null);
        GuildRankingSlot.Fill(page.m_GuildRankingSlots, page.ParentTransform, Guilds(1));
        page.m_GuildRankingSlots[2].Owner.SetActive(false);
        Frames(2);
        // Still three children, though the reply held one guild and one row is hidden, so the
        // height stays 325.
        Assert.Equal(325, content.Box.Height);
        Assert.Equal(["Guild2", "Guild3", "Guild1"], content.Children.Select(row => row.Name));

        GuildRankingSlot.Fill(page.m_GuildRankingSlots, page.ParentTransform, Guilds(12));
        Frames(2);
        // The three rows already there count among the twelve, giving 1045; twelve rows added to
        // them would give 1285.
        Assert.Equal(85 + 12 * 80, content.Box.Height);
    }

    /// <summary>A row's tap sounds only once a guild screen is there to open the guild on.</summary>
    [Fact]
    public void A_ranking_rows_tap_is_silent_with_neither_guild_screen_open()
    {
        MemoryPool_Sound.Instance.Create(8);
        var row = GuildRankingSlot.Build();
        row.m_GuildName = "Vessa";
        static bool Tapped() =>
            World.FindAll<SoundPlayer>().Any(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

        // The silent tap has to come before the page opens, since the open page is the only thing
        // that changes between the two taps.
        row.OnLoadInformation();
        Frames();
        Assert.False(Tapped());

        GameInformation.GuildNames = "";
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Frames(2);
        row.OnLoadInformation();
        Frames();
        Assert.True(Tapped());
    }

    /// <summary>Each tab of the guild page, and each view of the no-guild page, shows its own background.</summary>
    [Fact]
    public void Each_tab_and_view_shows_its_own_background()
    {
        GameInformation.GuildNames = "Qerra";
        GuildEntry.ShowPage(GuildScreenController.Panel);
        Frames(2);
        var main = Screens.Find<GuildScreenController>()!;
        string? Shown(GuildScreenParent page) => page.BackgroundImage.Backdrop?.Name;
        string[] tabs = ["InfomationBackground", "Guild UI 2", "Guild UI 06", "GuildRankingBackground"];
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            // Switches tabs directly by index, so the backgrounds are checked in the order of the
            // array.
            main.ViewReset(tab);
            Assert.Equal(tabs[tab], Shown(main));
        }
        // A tab past the four hides them all and leaves the background.
        main.ViewReset(4);
        Assert.Equal(tabs[3], Shown(main));
        main.OnBack();
        Frames(2);

        GameInformation.GuildNames = "";
        GuildEntry.ShowPage(NoGuildScreen.Panel);
        Frames(2);
        var browsing = NoGuildScreen.Get!;
        Assert.Equal("GuildRankingBackground", Shown(browsing));
        browsing.OnCreateGuildButtonClick();
        Assert.Equal("CreateGuildBackground", Shown(browsing));
        browsing.creation.OnPickEmblemButtonClick();
        // The emblem picker has the same background as the guild page's third tab.
        Assert.Equal("Guild UI 06", Shown(browsing));
        browsing.OnBack();
        // Going back from the picker is one step, to the founding form and not to the list of
        // guilds.
        Assert.Equal("CreateGuildBackground", Shown(browsing));
    }
}
