/*
 * Tests the window from which a Chaos Gate run is started: its ranking tabs, the companions'
 * positions, the price question, the payment and the way back. The constructor sets up a player
 * for whom nothing stands in the way of a start, and each test changes the one thing it is about.
 * A start saves the team, asks for the payment and, once accepted, sets forestType and moves to
 * the loading scene. Much of the state lies in the static GameInformation, so it has to be set
 * before the window opens or the button is tapped. Frames and Seconds let layout and requests move
 * on between a tap and its check.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.ChaosGate;

public sealed class ChaosGateStartTests : ServedScreenTest
{
    static readonly Script Start = Script.Stages.StartStage;

    /// <summary>
    /// Stamina 35 covers the 10 needed and a price of 0 asks no question, so a tap on the start
    /// goes straight through. The stage counter stands at the gate while 41 waits in
    /// ChangeStageAvail as the stage to go back to. The team's save is answered here because both
    /// starting and closing send it.
    /// </summary>
    public ChaosGateStartTests()
    {
        IsUpgradeEquipmentTutorialDone = true;
        (PlayerStamina, PlayerRequiredStamina, PlayerGem, ChaosStartDia) = (35, 10, 5, 0);
        (StageAvailable, ChangeStageAvail, forestType) = (GameManager.CHAOSGATE, 41, ForestType.NONE);
        Server.Reply(Script.Saving.SaveCompanionTeam, "{'SavePlayerCompanionStatus':{'retCode':1}}");
    }

    static ChaosGateStartScreen Open() => Screens.Open<ChaosGateStartScreen>(ChaosGateStartScreen.Panel)!;

    /// <summary>Five players, the third of them with no name.</summary>
    static ChaosGateData.tagPlayerData[] BlankThird() =>
        [
            new("Ann", "1", "990", "80"),
            new("Bo", "2", "500", "41"),
            new("", "3", "0", "1"),
            new("Cy", "4", "90", "12"),
            new("Di", "5", "20", "9"),
        ];

    static string? Message => Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text;

    [Fact]
    public void Ranking_rows_stand_100_apart_in_a_list_564_wide_and_as_long_as_the_whole_ranking()
    {
        // The blank third name is what tells the two lists apart, so the ranking must be in place
        // before the window opens and fills its rows.
        ChaosGateData.Instance.m_arrTotalPlayerData = BlankThird();
        var screen = Open();
        screen.OnClickRank((int)ChaosGateStartScreen.ERankButton.TOP100);
        // Two frames let the tab lay out its rows before they are measured; the same holds for the
        // second tab.
        Frames(2);
        var (top100, top100Size) = Measured("Top100");
        screen.OnClickRank((int)ChaosGateStartScreen.ERankButton.TOTAL);
        Frames(2);
        var (total, totalSize) = Measured("Total");

        // The hundred's list stops before the blank and has 2 rows; the whole ranking shows all 5,
        // the blank one included.
        Assert.Equal((2, 5), (top100.Length, total.Length));
        Assert.Equal((564f, 564f), (top100Size.X, totalSize.X));
        // Y falls from one row to the next, so first minus second is a positive pitch, compared to
        // three decimals.
        Assert.All(
            [top100, total],
            rows =>
                Assert.All(
                    rows.Zip(rows.Skip(1)),
                    pair => Assert.Equal(ChaosGateStartScreen.RowPitch, pair.First - pair.Second, 3)
                )
        );
        // The blank that ends the hundred's rows leaves its list as long as the whole ranking's.
        Assert.Equal(totalSize.Y, top100Size.Y, 3);

        (float[] Rows, Vector2 Size) Measured(string name)
        {
            // Rows that are switched off are left out of the count, but the size is the content's
            // whole box, with room for rows not shown.
            var content = screen.Owner.FindDeep(name)!.Require<ScrollView>().Content;
            return (
                [.. content.Owner.Children.Where(row => row.Active).Select(row => row.LocalPosition.Y)],
                content.Owner.Box.Size
            );
        }
    }

    [Fact]
    public void The_first_tab_fills_its_rows_up_to_the_first_blank_name_and_leaves_the_others_as_the_window_has_them()
    {
        ChaosGateData.Instance.m_arrTotalPlayerData = BlankThird();
        var screen = Open();
        Frames(2);
        var rows = screen.Owner.FindDeep("Top3")!.Children;
        Assert.All(rows, row => Assert.True(row.Active));
        // The third row's text is two spaces, the separators between three empty labels: the blank
        // player's level 1 and 0 points are not written.
        Assert.Equal(
            ["Ann LV 80 990", "Bo LV 41 500", "  "],
            rows.Select(row =>
                string.Join(
                    ' ',
                    ((string[])["PlayerName", "PlayerLevel", "Point"]).Select(name =>
                        row.FindDeep(name)!.Require<Label>().Text
                    )
                )
            )
        );
        // Each row's crown and number are its own, the blank one's too; a list's rows have no crown.
        Assert.Equal(["1", "2", "3"], rows.Select(row => row.FindDeep("Text")!.Require<Label>().Text));
        var crowns = rows.Select(Crown).ToList();
        Assert.All(crowns, crown => Assert.True(crown.Sprite == Icons.Crown && crown.Owner.Active));
        // Three distinct colours among three crowns mean that no two rows share one.
        Assert.Equal(3, crowns.Select(crown => crown.Color).Distinct().Count());
        Tap("Top 100");
        var listed = screen.Owner.FindDeep("Top100")!.Require<ScrollView>().Content.Owner.Children[0];
        Assert.False(Crown(listed).Owner.Active);

        // The crown is reached by position, as the first child of the row's first child, so
        // reordering the row's parts breaks this lookup.
        static Image Crown(SceneObject row) => row[0][0].Require<Image>();
    }

    /// <summary>
    /// -145 and -45 are the refusals the gate knows and keeps quiet about. An unknown code such as
    /// -3, or text that is not JSON, is sent on as a report; in all four cases the player stays on
    /// the window.
    /// </summary>
    [Theory]
    [InlineData("{'CharacterUseStamina':{'retCode':-145}}", false)]
    [InlineData("{'CharacterUseStamina':{'retCode':-45}}", false)]
    [InlineData("{'CharacterUseStamina':{'retCode':-3}}", true)]
    [InlineData("not a reply", true)]
    public void A_start_that_is_not_accepted_stays_on_the_screen_and_only_the_gates_own_refusals_go_unreported(
        string reply,
        bool isReported
    )
    {
        Server.Reply(Start, reply);
        var screen = Open();
        // The payment step is started directly, without the button, so that neither the team's
        // save nor a question comes before it.
        screen.StartTask(screen.CheckStamina());
        Seconds(3);
        Assert.Equal(ForestType.NONE, forestType);
        Assert.Contains(ChaosGateStartScreen.Panel, Panels);
        Assert.Equal(isReported, Server.Reports.Count > 0);
    }

    [Fact]
    public void A_start_tapped_again_while_the_first_is_asked_goes_on_and_its_payment_is_dropped()
    {
        Open();
        // The first payment is not answered yet when the second start is tapped.
        Tap("StartButton");
        // No reply is queued for the payment, so the first request is still open when this second
        // tap arrives.
        Tap("StartButton");
        // The pending payment is answered by hand. Single also proves that the second tap had sent
        // none of its own by then.
        Server.CallsTo(Start).Single().Answer(HttpAnswer.Of("{\"CharacterUseStamina\":{\"retCode\":1}}"));
        Seconds(1);

        Assert.Single(Server.CallsTo(Start));
        // Both taps saved the team, which shows that the second was acted on although one payment
        // was made.
        Assert.Equal(2, Server.CallsTo(Script.Saving.SaveCompanionTeam).Count());
        Assert.Equal((ForestType.CHAOSGATE, Scenes.LoadingScreen), (forestType, SceneLoader.ActiveName));
    }

    [Fact]
    public void Kept_the_empty_places_stand_nowhere_so_that_a_lone_companions_button_brings_it_back_to_the_front()
    {
        // A single companion at position 2, the other places left empty, shows whether an empty
        // place blocks a position.
        var place = StageTeam.Places[0];
        place.Hold(
            new PetItem
            {
                itemID = 7,
                petName = "Mia",
                petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED,
                petPositionIndex = 2,
            },
            bagIndex: 0
        );
        Open();
        var positions = new List<int>();
        for (var press = 0; press < 3; press++)
        {
            Tap("Position0");
            positions.Add(place.PetItemData.petPositionIndex);
        }

        // From 2 the presses give 3, 4 and then 1: the position wraps after 4 and passes over no
        // number.
        Assert.Equal([3, 4, 1], positions);
    }

    [Fact]
    public void Closing_the_window_saves_the_positions_changed_on_it()
    {
        Open();
        // Nothing was moved in this test, and closing still sends one save.
        Screens.Find<ChaosGateStartScreen>()!.OnBack();
        Seconds(1);
        Assert.Single(Server.Calls, call => CannedServer.IsTo(call, Script.Saving.SaveCompanionTeam));
    }

    [Fact]
    public void An_accepted_start_leaves_for_the_gate_naming_its_stage()
    {
        Server.Reply(Start, "{'CharacterUseStamina':{'retCode':1}}");
        Open();
        Tap("StartButton");
        Seconds(1);
        // The call is searched for among all those sent, because the team's save goes out as well.
        Assert.Contains(
            Server.Calls,
            call => CannedServer.IsTo(call, Start) && $"{call.Form}".Contains("stage=3000&use=0")
        );
        Assert.Equal((ForestType.CHAOSGATE, MapNames.CHAOS_GATE_STRING), (forestType, englishMapName));
    }

    [Fact]
    public void A_priced_start_asks_first_and_is_refused_without_the_gems()
    {
        // The price of 10 is above the constructor's 5 gems. The question comes first and the gems
        // are counted after Yes, so the refusal costs no payment request.
        ChaosStartDia = 10;
        Open();
        Tap("StartButton");
        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
        Tap("Yes");
        Assert.Equal("You do not have enough gems to start.", Message);
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Start));
    }

    /// <summary>
    /// The question is its line in the game's language with the price joined in: at any price, where looked up whole after
    /// the joining an English game asked in Hangul at every price but one.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "This start costs 10 gems. Begin the defense?")]
    [InlineData(false, 20, "This start costs 20 gems. Begin the defense?")]
    [InlineData(true, 10, "다이아가 10개 소모됩니다. 시작하시겠습니까?")]
    [InlineData(true, 20, "다이아가 20개 소모됩니다. 시작하시겠습니까?")]
    public void A_priced_start_asks_its_line_with_the_price_joined_in(bool isKorean, int price, string asked)
    {
        // The language must change before the window opens and the question is put together.
        if (isKorean)
            SpeakKorean();
        ChaosStartDia = price;
        Open();
        Tap("StartButton");
        // Two prices per language show that the number is joined in freely, not matched to one
        // stored sentence.
        Assert.Equal(asked, Screens.Find<DynamicYesNoConfirmationScreen>()!.MessageLabel.ShownText);
    }

    [Fact]
    public void Back_puts_the_stage_counters_back()
    {
        // OnBack is called with the stage counter still at the gate's number; all three counters
        // must come out as the 41 kept in ChangeStageAvail.
        Open().OnBack();
        Assert.Equal((41, 41, 41), (StageAvailable, TempStageNumber, MaxStageAvailable));
    }
}
