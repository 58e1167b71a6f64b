/*
 * Builds the no-guild screen's objects and wires its buttons to the handlers in the other half of
 * the class. The lists share one page area below the tabs, and the founding form lies in the same
 * layer as that whole column; the handlers choose what shows by switching these groups on and off.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>The tabs and the founding button over the recruiting list or the ten best; the founding covers them both.</summary>
partial class NoGuildScreen
{
    [Template(Panel, Bundle.Lobby)]
    static SceneObject Build()
    {
        var screen = Kit.Page<NoGuildScreen>(
            "Guilds",
            s =>
            {
                // The order counts: SetStart selects tab 0 and OnRingkingButtonClick tab 1.
                s.tabs = Kit.Tabs(("Recruiting", s.SetStart), ("Ranking", s.OnRingkingButtonClick));
                s.tabs.tabs[0].Named("RecruitingTab");
                s.tabs.tabs[1].Named("GuildRankingTab");
                // BaseParentTransform is the recruiting list and ParentTransform the ranking. Both
                // take their height from their number of rows.
                s.BaseParentTransform = GuildScrollViewContent.On(Kit.List());
                s.ParentTransform = GuildScrollViewContent.On(Kit.List());
                s.RandomGuildGroup = Kit.Inset(
                        s.BaseParentTransform.Owner.Named("RecruitingList").FillWidth().FillHeight()
                    )
                    .FillWidth()
                    .FillHeight()
                    .Owner;
                s.RankingGuildGroup = Kit.Inset(s.ParentTransform.Owner.Named("TopTenList").FillWidth().FillHeight())
                    .FillWidth()
                    .FillHeight()
                    .Owner;
                s.BaseGuildGroup = Kit.Column(
                        Kit.Row(
                                s.tabs,
                                Kit.Spacer(),
                                Kit.MainButton("Found a guild", s.OnCreateGuildButtonClick, Icons.Guild)
                                    .Named("FoundGuildButton")
                            )
                            .FillWidth(),
                        Kit.Pages(s.RandomGuildGroup, s.RankingGuildGroup).FillWidth().FillHeight()
                    )
                    .Spaced(10)
                    .FillWidth()
                    .FillHeight()
                    .Owner;
                // The form's way back is the screen's own OnBack, so it steps to the lists or from
                // the emblem window to the form.
                s.creation = CreateGuild.Build(s.OnBack);
                s.CreateGuildGroup = s.creation.Owner;
                return [Kit.Layer(s.BaseGuildGroup.Stretched(), s.CreateGuildGroup.Stretched())];
            }
        );
        screen.NoInGameGuildPanel = Kit.Layer().Named("NoInGameGuildPanel");
        var bar = TopBar(screen, Kit.BackButton(screen.OnBack));
        // The form shares the very image that the screen's handlers pass to ShowBackground.
        screen.creation.m_Background = screen.BackgroundImage;
        return screen.Holding([.. bar, screen.NoInGameGuildPanel]);
    }
}
