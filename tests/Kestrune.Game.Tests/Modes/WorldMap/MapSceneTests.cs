using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.WorldMap;

public sealed class MapSceneTests : ServedScreenTest
{
    public MapSceneTests()
    {
        IsUpgradeEquipmentTutorialDone = IsForestTutorialDones = true;
        (StageAvailable, MaxStageAvailable, StageStarAcount) = (20, 30, 90);
        SceneLoader.Load("WorldMap");
        Frames(8);
    }

    static WorldMapStage View => WorldMapStage.Instance!;

    [Fact]
    public void The_arrows_reach_only_the_areas_that_are_open()
    {
        (int, bool, bool, int) Shown() =>
            (
                View.mapNumber,
                View.leftArrow.Active,
                View.rightArrow.Active,
                View.buttons.Count(button => button.IsOpen)
            );

        Assert.Equal((2, true, true, 15), Shown());
        Tap("RightArrow");
        Assert.Equal((3, true, false, 1), Shown());
        for (var move = 0; move < 3; move++)
            View.WorldMapLeftMove();
        Assert.Equal((1, false, true, 15), Shown());
        Assert.Equal(112, World.Find<StarBanner>()!.NextStageStarNumber);
    }

    /// <summary>
    /// A clear that the server did not count leaves the furthest stage it opened as it was, so the way to the map aims
    /// at the same stage again and the map opens none past it: opened, it would offer a start that the server refuses.
    /// The chaos gate's number is no place on the map: the way back aims at the furthest stage, where counting on from
    /// the gate would open every stage.
    /// </summary>
    [Theory]
    [InlineData(25, 26, 26, true)]
    [InlineData(25, 25, 25, false)]
    [InlineData(ForestGenerator.CHAOSGATE, 25, 25, false)]
    public void The_way_to_the_map_opens_the_next_stage_only_once_the_server_counted_the_clear(
        int played,
        int earned,
        int aimedAt,
        bool nextOpen
    )
    {
        (StageAvailable, MaxStageAvailable, ChangeStageAvail, TempStageNumber) = (played, played, earned, 25);
        ForestStageClear.Advance(opensIt: true);
        SceneLoader.Load("WorldMap");
        Frames(8);
        Assert.Equal((aimedAt, aimedAt), (StageAvailable, MaxStageAvailable));
        Assert.Equal((true, nextOpen), (View.buttons[25 % 15].IsOpen, View.buttons[26 % 15].IsOpen));
    }

    /// <summary>Past the last stage there is none to aim at: the map shows the last area, every stage of it open.</summary>
    [Fact]
    public void After_the_last_stage_the_way_to_the_map_shows_the_last_area()
    {
        (StageAvailable, MaxStageAvailable, ChangeStageAvail, TempStageNumber) = (164, 164, 164, 164);
        ForestStageClear.Advance(opensIt: true);
        SceneLoader.Load("WorldMap");
        Frames(8);
        Assert.Equal((11, 15), (View.mapNumber, View.buttons.Count(button => button.IsOpen)));
    }

    [Fact]
    public void A_member_cannot_move_the_map_and_sees_where_the_others_are()
    {
        (ePartyMaster, partyMembersName, partyMembersGender) = (
            E_PARTYMASTER.E_NORMAL,
            ["A", "B", "C", "D"],
            ["0", "0", "1", "1"]
        );
        partyWorldMapMembersCurrentStage = ["3", "-1", "150", "31"];
        var driver = MapGenerator.Instance!;
        driver.CheckForPartyMembersOnStage();
        Assert.Equal(("1", "2"), (driver.leftPartyNumberText.Text, driver.rightPartyNumberText.Text));
        driver.RemovePartyMembersOnStage(3, "A");
        Assert.False(driver.leftPartyNumberText.Owner.ActiveInWorld);

        Tap("RightArrow");
        Tap("Stage0");
        Assert.Equal((2, 1), (View.mapNumber, Panels.Length));
    }

    /// <summary>
    /// A member who says he has left the map is taken off the stage he stood on and off the stage he names, the same
    /// stage twice over, so that his side's count goes with the other member on it; one who leaves the party stays on
    /// his stage until the map is drawn again.
    /// </summary>
    [Theory]
    [InlineData("PARTYMEMBER_LOC", """{"name":"A","loc":"0","gender":"0","stage":3}""", "A B", "")]
    [InlineData("LEFT_MEMBER", """{"name":"A"}""", "B", "2")]
    public void A_member_who_leaves_the_map_is_taken_off_his_stage_and_one_who_leaves_the_party_is_not(
        string report,
        string payload,
        string members,
        string sideCount
    )
    {
        (partyMembersName, partyMembersGender) = (["A", "B"], ["0", "1"]);
        partyWorldMapMembersCurrentStage = ["3", "5", "-1", "-1"];
        var driver = MapGenerator.Instance!;
        driver.CheckForPartyMembersOnStage();
        Assert.Equal("2", driver.leftPartyNumberText.Text);

        PartyChatEvents.Handler(report)!(JsonView.Parse(payload));

        Assert.Equal(members, string.Join(' ', partyMembersName));
        var side = driver.leftPartyNumberText;
        Assert.Equal(sideCount, side.Owner.ActiveInWorld ? side.Text : "");
    }

    [Fact]
    public void From_the_ninth_area_a_member_stands_on_his_button_and_a_side_never_counts_below_none()
    {
        View.StageChange(10, fromRPC: true);
        (partyMembersName, partyMembersGender) = (["A", "B"], ["0", "1"]);
        partyWorldMapMembersCurrentStage = ["137", "150"];
        var driver = MapGenerator.Instance!;
        driver.CheckForPartyMembersOnStage();
        var icons = driver.partyMembersWorldMap[137 % StageRules.StagesPerArea];
        Assert.Equal(
            (true, "1", false),
            (
                icons.Owner.ActiveInWorld,
                driver.rightPartyNumberText.Text,
                driver.leftPartyNumberText.Owner.ActiveInWorld
            )
        );

        driver.RemovePartyMembersOnStage(20, "B");
        driver.ShowPartyMembersOnStage(20, "1", "B");
        Assert.Equal(("1", true), (driver.leftPartyNumberText.Text, driver.leftPartyNumberText.Owner.ActiveInWorld));
    }

    [Fact]
    public void A_locked_stage_opens_the_notice_lettered_at_most_at_twenty_and_asks_for_nothing()
    {
        Tap("RightArrow");
        var asked = Server.Calls.Count;
        Tap("Stage5");
        Frames(2);

        var notice = Screens.Find<WorldMapNoticeScreen>(WorldMapNoticeScreen.Panel)!;
        Assert.Equal(20, notice.message.FontSize);
        Assert.Equal(asked, Server.Calls.Count);
        Tap("OK");
        Assert.False(Screens.IsOpen(WorldMapNoticeScreen.Panel));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(29)]
    public void A_partys_marker_shows_on_any_stage_of_its_area(int stage)
    {
        (partyMembersName, partyMembersGender, TempStageNumber) = (["A", "B"], ["0", "1"], stage);
        View.nClearStage = stage;
        View.SpeedCheckStage(2);
        Assert.True(View.marker.Owner.Active);
        View.SpeedCheckStage(3);
        Assert.False(View.marker.Owner.Active);
    }

    /// <summary>
    /// Alone on the map, the player's marker wears a skin composed from the player's stored costume choice, as the
    /// composing tidies it: a woman's "Party" dress covers both halves, and a half never set is no costume.
    /// </summary>
    [Theory]
    [InlineData(1, "Party", "0", "Party", "Party")]
    [InlineData(0, "Party", "", "Party", SkinMerge.NoCostume)]
    [InlineData(0, "0", "0", SkinMerge.NoCostume, SkinMerge.NoCostume)]
    public void Alone_the_marker_is_dressed_in_the_stored_costume_choice_as_it_is_tidied(
        int gender,
        string upper,
        string lower,
        string upperAfter,
        string lowerAfter
    )
    {
        (CharacterPlayer, SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (gender, upper, lower);
        SceneLoader.Load("WorldMap");
        Frames(8);
        var hero = View.marker.hero;
        Assert.Equal((upperAfter, lowerAfter), (SkinMerge.CostumPart1, SkinMerge.CostumPart2));
        Assert.Equal(gender == 0 ? SkeletonNames.Male_All : SkeletonNames.Female_All, hero.Data?.Name);
        Assert.DoesNotContain(hero.Skin, hero.Data!.Skins);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(8, "Dark Forest")]
    [InlineData(9, null)]
    public void The_drivers_table_names_the_first_eight_areas(int area, string? name)
    {
        Assert.Equal(name, MapGenerator.GetMapName(area));
        Assert.Equal(name is null ? 0 : area, MapGenerator.GetMapNumber($"Area {name ?? "Flamberg's Tomb"}"));
    }

    [Fact]
    public void The_hero_on_any_stage_leaves_the_others_stars_and_numbers_in_sight()
    {
        const int AreasUntilTheShapesRepeatMirrored = 6;
        MaxStageAvailable = StageRules.StagesPerArea * AreasUntilTheShapesRepeatMirrored;
        StageStarCtr = [.. Enumerable.Repeat("3stars", MaxStageAvailable)];
        List<string> covered = [];
        for (var area = 1; area <= AreasUntilTheShapesRepeatMirrored; area++)
        {
            View.SpeedCheckStage(area);
            foreach (var stand in View.buttons)
            {
                View.marker.StandOn(stand);
                var hero = DrawnOnScreen(View.marker.hero);
                foreach (var other in View.buttons)
                    if (other != stand && (Covers(other.stars, hero) || Covers(other.number, hero)))
                        covered.Add($"{stand.number.Text} covers {other.number.Text}");
            }
        }
        Assert.Empty(covered);
    }

    static bool Covers(Component part, Rect hero) => part.Owner.ActiveInWorld && part.Owner.ScreenRect.Overlaps(hero);

    static Rect DrawnOnScreen(Drawable drawn)
    {
        var (a, b) = (drawn.Owner.WorldToScreen(drawn.Bounds.Min.XYZ), drawn.Owner.WorldToScreen(drawn.Bounds.Max.XYZ));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
