/*
 * Drives the companion album through canned server replies and taps, then reads back the cards,
 * labels and static game state that result. The usual path is Own, which fills the pet inventory,
 * then Open, which stages a reply and shows the screen, then Glide or JumpTo, which move the row
 * and wait until it rests. Own has to come before Open, because the row takes its opening card
 * from what is held at that time. The later tests call the album's static helpers directly, or
 * hang single components on small scenes built by hand.
 */
using Kestrune.Game.Companions.Collection;

namespace Kestrune.Game.Tests.Companions.Collection;

public sealed class CollectionScreenTests : ServedScreenTest
{
    // Listed as the server lists them: a stage kind a grade, a store kind, and a recipe for each kind from three stars.
    const string Album =
        "{'companion':{'retCode':1,"
        + "'Pet_Name':'Varmint,Nekobo,Sabretooth,Malus,Gozen,Grann',"
        + "'Pet_Grade':'1,2,3,4,5,5','Value':'2,24,68,68,0,0','Navigation':'1,1,1,5,5,4','Pet_type':'1,1,1,1,1,2',"
        + "'Main':'Sabretooth,Malus,Gozen','Required':'Nekobo,Sabretooth,Malus',"
        + "'Gemstone':'Assassin Evolution Stone,Assassin Evolution Stone,Assassin Evolution Stone',"
        + "'Required_EvoStone_Count':'0,0,10','Stage':'0,0,0'}}";

    /// <summary>
    /// xUnit builds the class anew for each test and each theory row, so these static values are
    /// set again even after a test that changed them. With LocalServer true the screen asks for the
    /// JSON album; the two tests of the older album turn it off before they show the screen.
    /// </summary>
    public CollectionScreenTests()
    {
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        (GameInformation.ChangeStageAvail, GameInformation.Companion_UnlockInventory_Count) = (30, 9);
    }

    static CollectionScreen Screen => Screens.Find<CollectionScreen>(CollectionScreen.Panel)!;

    static string Text(string name) => World.Find(name)!.Get<Label>()!.ShownText;

    /// <summary>
    /// The names come in the order of the children, not by place on the screen. Once the row rests,
    /// index 1 is the selected card and index 0 the kind before it, which is why tests read
    /// CardNames[1].
    /// </summary>
    static string[] CardNames =>
        [.. World.Find("Cards")!.Children.Select(card => card.Require<CompanionInfo>().CompanionName)];

    /// <summary>
    /// A name given twice fills two slots, which is how a test holds several of one kind. Zip stops
    /// at the shorter list, so names beyond the number of slots are dropped without a failure.
    /// </summary>
    static void Own(params string[] names)
    {
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        foreach (var (slot, name) in store.PetInventorySlotList.Zip(names))
        {
            // Each pet is stored at one star whatever its kind, yet a held Malus opens the row at
            // 4. The best grade held therefore comes from the album's Pet_Grade and not from the
            // slot's petGrade.
            slot.InitializePetItemData(new PetItem { petName = name, petGrade = ItemGrade.ONESTAR });
            slot.PetSlotState = PetInventorySlot.SlotState.FULL;
        }
    }

    void Open(string reply = Album)
    {
        // The reply must be staged before Show, because the screen asks for its album as it opens.
        // The second that follows covers both the answer and the filling of the row.
        Server.Reply(Script.Companions.Collection, reply);
        Screens.Show(CollectionScreen.Panel);
        Seconds(1);
    }

    // Each filling and each arrow glides the row; the selected card stands second, in the view's middle.
    static void Glide(string tapped)
    {
        Tap(tapped);
        Seconds(0.6f);
    }

    /// <summary>
    /// SelectComp is given a place in the descending order of names. IndexOf yields -1 for a kind
    /// the album lacks, so name only kinds found in the reply that was staged.
    /// </summary>
    static void JumpTo(string kind)
    {
        Screen.SelectComp(Screen.companionNameDescendingOrder.IndexOf(kind));
        Seconds(0.6f);
    }

    /// <summary>
    /// The album in descending order is Gozen, Grann, Malus, Sabretooth, Nekobo, Varmint. Malus is
    /// the best held, so it takes index 1, with Grann before it and Gozen left out, as five cards
    /// show six kinds. Four slots are filled but "Obtained" says 2, for it counts kinds, while "X
    /// 3" counts the Malus. The arrow then goes from 4 to 5, and from 5 round to 1.
    /// </summary>
    [Fact]
    public void The_row_starts_at_the_best_grade_held_with_the_kinds_held_first_and_then_runs_on_round()
    {
        Own("Nekobo", "Malus", "Malus", "Malus");
        Open();

        Assert.Equal(["Grann", "Malus", "Sabretooth", "Nekobo", "Varmint"], CardNames);
        var first = World.Find("Cards")!.Children[1].Require<CompanionInfo>();
        Assert.Equal(first, Screen.selected_comp_info);
        Assert.Equal(
            ("4", "Obtained : 2", "X 3"),
            (Text("StarFilter"), Text("Obtained"), first.companionAmountLabel.ShownText)
        );
        Assert.True(first.Figure.Exists());

        Glide("StarRight");
        Assert.Equal(("5", "Gozen"), (Text("StarFilter"), CardNames[1]));
        Glide("StarRight");
        Assert.Equal(("1", "Varmint"), (Text("StarFilter"), CardNames[1]));
    }

    /// <summary>The opening presses the filter's arrow until the filter stands at the best grade held: a press onto
    /// a grade with no kinds fills the row from the kind after the first, whose grade the filter takes, and that may
    /// be the grade sought already.</summary>
    [Fact]
    public void The_opening_presses_the_filter_until_it_stands_at_the_best_grade_held()
    {
        // This reply has kinds of grades 5, 3 and 2 only, so a press onto 4 or 1 meets an empty
        // grade. After the first kind, Gozen, comes Sabretooth, whose grade 3 is the very one
        // sought; a further press would carry the filter past it.
        Own("Sabretooth");
        Open(
            "{'companion':{'retCode':1,'Pet_Name':'Gozen,Sabretooth,Nekobo','Pet_Grade':'5,3,2',"
                + "'Value':'0,68,24','Navigation':'5,1,1','Pet_type':'1,1,1','Main':'Sabretooth',"
                + "'Required':'Nekobo','Gemstone':'Assassin Evolution Stone','Required_EvoStone_Count':'0',"
                + "'Stage':'0'}}"
        );

        Assert.Equal(("Sabretooth", "3"), (Screen.selected_comp_info!.CompanionName, Text("StarFilter")));
    }

    /// <summary>
    /// With no held grade to seek, the row stays at grade 5. A kind not held has its
    /// companionParent enabled and no figure, the reverse of a held kind, whose figure exists.
    /// </summary>
    [Fact]
    public void With_nothing_held_the_row_opens_on_the_first_five_star_kind_in_its_shadow()
    {
        Open();

        var first = World.Find("Cards")!.Children[1].Require<CompanionInfo>();
        Assert.Equal(("Gozen", "5", "Obtained : 0"), (first.CompanionName, Text("StarFilter"), Text("Obtained")));
        Assert.True(first.companionParent.Enabled);
        Assert.False(first.Figure.Exists());
    }

    /// <summary>The row opens with its first card selected in the view's middle, and on its left the kind before it,
    /// round from the album's end.</summary>
    [Fact]
    public void The_row_opens_with_its_first_card_in_the_middle_and_the_kind_before_it_on_its_left()
    {
        Open();

        var selected = Screen.selected_comp_info!;
        var middle = World.Find("CardView")!.ScreenRect.Center.X;
        // The neighbour is found by place on the screen and not by child order: of the cards left
        // of the middle, the rightmost one. MaxBy gives null when there is none, so a bare left
        // side fails in the comparison of names below.
        var left = Screen
            .scrollContent.Children.Where(card => card.ScreenRect.Center.X < middle)
            .MaxBy(card => card.ScreenRect.Center.X)
            ?.Require<CompanionInfo>();
        Assert.Equal(("Gozen", "Varmint"), (selected.CompanionName, left?.CompanionName));
        Assert.Equal(middle, selected.Owner.ScreenRect.Center.X, 1);
        // Pitch is in the canvas's own units and ScreenRect in the screen's, so the pitch is
        // multiplied by the screen's scale before the two are compared.
        Assert.Equal(CardRow.Pitch * Screen.Owner.Scale.X, middle - left!.Owner.ScreenRect.Center.X, 1);
    }

    /// <summary>
    /// Six kinds pass over five cards, so each step drops one kind at one end and brings one in at
    /// the other. Two steps on select Malus; three steps back pass Grann and Gozen and end at
    /// Varmint, with Nekobo, the kind before it, on the left. The filter follows the selected card
    /// down to 1.
    /// </summary>
    [Fact]
    public void The_arrows_bring_the_kinds_beyond_the_row_in_and_wrap_round_the_album()
    {
        Open();
        Assert.Equal(["Varmint", "Gozen", "Grann", "Malus", "Sabretooth"], CardNames);

        Glide("NextCards");
        Assert.Equal(["Gozen", "Grann", "Malus", "Sabretooth", "Nekobo"], CardNames);
        Glide("NextCards");
        Assert.Equal(("Malus", "Varmint"), (Screen.selected_comp_info!.CompanionName, CardNames[^1]));
        Glide("PreviousCards");
        Glide("PreviousCards");
        Glide("PreviousCards");
        Assert.Equal(["Nekobo", "Varmint", "Gozen", "Grann", "Malus"], CardNames);
        Assert.Equal(("Varmint", "1"), (Screen.selected_comp_info!.CompanionName, Text("StarFilter")));
        // Cards that crossed over stand a card's pitch from their neighbours, as the others do, and the selected one
        // stands in the middle of the view, however far the row has glided.
        var places = Screen.scrollContent.Children.Select(card => card.Box.Offset.X).Order().ToArray();
        // The places were sorted first, so this checks the spacing alone, whatever order the
        // children have after crossing over.
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.Equal(CardRow.Pitch, pair.Second - pair.First, 1));
        var middle = World.Find("CardView")!.ScreenRect.Center.X;
        Assert.Equal(middle, Screen.selected_comp_info!.Owner.ScreenRect.Center.X, 1);
    }

    /// <summary>
    /// Three replies are staged in turn: "err" answers the first showing, the null is lost on the
    /// second, and the album answers the repeated question. That makes two more calls within 0.2
    /// seconds. The sections are parted by plus signs, and inside the third a dot parts the kinds
    /// while a comma parts one kind's stages, so Varmint has "2,9".
    /// </summary>
    [Fact]
    public void The_older_album_reads_its_ten_sections_tells_an_error_over_the_busy_panel_and_asks_again_at_once_for_a_lost_reply()
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(
            Script.Companions.LegacyCollection,
            "err",
            null,
            "Varmint,Nekobo,Gozen+1,2,5+2,9.24.0+1.1.5+Gozen+Nekobo+Assassin Evolution Stone+10+0+1.1.1"
        );
        Screens.Show(CollectionScreen.Panel);
        Seconds(1);
        Assert.Equal("Error Loading Collection", Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
        Assert.Contains(LoadingWindowScreen.Panel2, Panels);

        // The error and the busy panel are closed along with the album, so that the last assertion
        // speaks of the second showing and not of a panel left from the first.
        Screens.Close(CollectionScreen.Panel, DynamicErrorScreen.Panel, LoadingWindowScreen.Panel2);
        var asked = Server.Calls.Count;
        Screens.Show(CollectionScreen.Panel);
        Seconds(0.2f);
        Assert.Equal(asked + 2, Server.Calls.Count);
        Assert.Equal(["Gozen", "Nekobo", "Varmint"], Screen.companionNameDescendingOrder);
        // Entries run in descending order like the names: the last is Varmint, first in the reply,
        // and entry 0 is Gozen, whose recipe asks for Nekobo and 10 stones.
        Assert.Equal("2,9", Screen.Entries[^1].Stages);
        Assert.Equal(("Nekobo", 10), (Screen.Entries[0].Required, Screen.Entries[0].MaterialCount));
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }

    [Fact]
    public void An_older_album_cut_short_of_its_ten_sections_throws_out_of_its_reading_and_fills_nothing()
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Companions.LegacyCollection, "Varmint,Nekobo,Gozen+1,2,5+2,9.24.0");
        Screens.Show(CollectionScreen.Panel);
        Seconds(1);

        // RemoveAll counts the failure and takes it out of Escaped in one step. The text has three
        // sections, so reading a fourth leaves the array's bounds before any name is stored, and
        // the player sees no error screen.
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
        Assert.Empty(Screen.companionNameDescendingOrder);
        Assert.False(Screens.Find<DynamicErrorScreen>().Exists());
    }

    /// <summary>
    /// The second tap falls within the first one's glide, so the row moves by one kind and not by
    /// two. Number 999 is in no album and counts as place 0; one step back from there wraps round
    /// to the last place, companionOrderIndex[^1].
    /// </summary>
    [Fact]
    public void A_glide_asked_for_while_one_runs_is_ignored_and_an_unknown_number_counts_as_the_first_place()
    {
        Open();
        Tap("NextCards");
        Tap("NextCards");
        Seconds(0.6f);

        Assert.Equal(["Gozen", "Grann", "Malus", "Sabretooth", "Nekobo"], CardNames);
        Assert.Equal(0, Screen.GetOrderIndexFromCompIndex(999));
        Assert.Equal(Screen.companionOrderIndex[^1], Screen.GetCompIndexPlusOrMinus(999, isPlus: false, 1));
    }

    /// <summary>
    /// The rows cover one star (no material), two stars (a pair, though the reply has no recipe for
    /// Nekobo), a recipe with 0 stones (Malus), one with 10 (Gozen), and a store kind (Grann),
    /// whose first slot shows without an amount.
    /// </summary>
    [Theory]
    [InlineData("Varmint", false, false, false, "Can be obtained on an adventure stage")]
    [InlineData(
        "Nekobo",
        true,
        false,
        true,
        "if You can evolve (combine) the same colleague, you can acquire a second-star colleague randomly"
    )]
    [InlineData("Malus", true, false, true, "by same companion Can be obtained through evolution (synthesis)")]
    [InlineData("Gozen", true, true, true, "by same companion Can be obtained through evolution (synthesis)")]
    [InlineData("Grann", true, false, false, "Can be obtained through a companion purchase at the store.")]
    public void The_sum_shows_what_the_kind_is_had_from(string kind, bool first, bool stones, bool pair, string hint)
    {
        Open();
        JumpTo(kind);

        var sum = Screen.CompanionRequirement;
        // The amount of a hidden slot is taken as empty without reading its label, so text left
        // there by another kind does not matter.
        Assert.Equal(
            (first, stones, pair ? "2" : "", stones ? "10" : "", Localization.Get(hint)),
            (
                sum.companionTypeRequirement[0].Owner.Active,
                sum.companionTypeRequirement[1].Owner.Active,
                first ? sum.companionAmtRequirement[0].ShownText : "",
                stones ? sum.companionAmtRequirement[1].ShownText : "",
                sum.bottomEvolveDesc.ShownText
            )
        );
    }

    // The kind and the equals sign stand 160 further left without the stones, and 210 with the kind alone.
    [Fact]
    public void The_sum_closes_up_to_the_left_by_160_without_stones_and_by_210_for_one_star()
    {
        Open();
        static float[] Places() =>
            [
                Screen.CompanionRequirement.companionTypeRequirement[2].Owner.Box.Offset.X,
                Screen.CompanionRequirement.equalImage.Owner.Box.Offset.X,
            ];
        JumpTo("Gozen");
        var normal = Places();
        JumpTo("Malus");
        Assert.Equal([normal[0] - 160, normal[1] - 160], Places());
        // The jump comes straight from Malus, already moved by 160, and still ends 210 from the
        // Gozen layout. Each layout is thus reckoned from fixed places and does not add to the one
        // before.
        JumpTo("Varmint");
        Assert.Equal([normal[0] - 210, normal[1] - 210], Places());

        // Opened again, the album lays the sum out from the same places.
        Tap("BackButton");
        Open();
        JumpTo("Gozen");
        Assert.Equal(normal, Places());
    }

    /// <summary>
    /// The third recipe makes Gozen out of Malus, so the slot holds Malus, and a tap on it must
    /// bring that kind to the middle and select it.
    /// </summary>
    [Fact]
    public void The_required_kind_is_run_to_from_the_sum()
    {
        Open();
        JumpTo("Gozen");
        Glide("RequirementSlot0");

        // The row's background has gone quiet with its figures before the row ran on, and stays so.
        Assert.Equal(
            ("Malus", "Malus", false),
            (CardNames[1], Screen.selected_comp_info!.CompanionName, Screen.bgAnimation.Active)
        );
    }

    [Fact]
    public void The_page_of_a_kind_opens_right_of_the_middle_whole_on_the_screen_over_the_row_s_figures()
    {
        GameDictionary.Instance.companionInfoList.Add(
            new DictionaryCompanionInfo
            {
                Companion_ID = 1,
                Companion_Name = "Gozen",
                Companion_Grade_ID = 5,
            }
        );
        Open();
        JumpTo("Gozen");
        Tap("InfoButton");
        Seconds(0.5f);

        var page = Screen.CompanionInfoScreen;
        Assert.Equal(
            (true, new Vector2(300, 25), new Vector3(1, 1, 0), "Gozen"),
            (page.ActiveInWorld, page.Box.Offset, page.LocalScale, Text("PetName"))
        );
        var shown = page.ScreenRect;
        // The bounds are those of a 1280 by 720 screen. All four edges are checked, since the page
        // stands 300 right of the middle and could run over the side.
        Assert.True(shown.X >= 0 && shown.Right <= 1280 && shown.Y >= 0 && shown.Top <= 720, $"the page at {shown}");
        // The figures of the row stay, behind the page.
        var figures = World
            .Find("Cards")!
            .Children.Select(card => card.Require<CompanionInfo>().Figure)
            .OfType<SceneObject>();
        Assert.All(figures, figure => Assert.True(figure.Active));

        Tap("CloseButton");
        Assert.False(page.ActiveInWorld);
    }

    /// <summary>
    /// Malus drops at stage 68 in the album, so it is locked while 20 stages are open and free at
    /// 70. The row opens on Malus because it is held, and the first press needs no jump.
    /// TempStageNumber then holds 67, one below the album's number.
    /// </summary>
    [Fact]
    public void Go_travels_to_an_open_stage_and_refuses_one_still_locked()
    {
        Own("Malus");
        GameInformation.ChangeStageAvail = 20;
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        Open();

        Tap("GoButton");
        Assert.Equal(
            "Your haven't unlocked the dungeon required yet",
            Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText
        );
        Tap("OkayButton");

        GameInformation.ChangeStageAvail = 70;
        JumpTo("Malus");
        // From the town, whose own target stays set while the player is there: the map's target replaces it.
        GameInformation.ChangeToScene(GameInformation.EToScene.LOBBY);
        Tap("GoButton");
        Assert.Equal(
            (67, true, false),
            (GameInformation.TempStageNumber, GameInformation.fromCollection, GameInformation.ToLobby)
        );
        Assert.True(World.Find<LoadingFirst_WorldMap>().Exists());
    }

    /// <summary>
    /// Gozen and Grann both have 0 as their stage, so Go has nowhere to lead. The row is filled
    /// afresh from Malus, the best kind held, and the filter must leave 5 for 4 with it.
    /// </summary>
    [Fact]
    public void Go_for_a_kind_with_no_stage_fills_the_row_again_and_the_filter_follows_its_first_card()
    {
        Own("Malus");
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        Open();
        JumpTo("Gozen");
        // Grann, the card to its right, has no stage either.
        Tap(World.Find("Cards")!.Children[2]);
        Assert.Equal("Grann", Screen.selected_comp_info!.CompanionName);

        // Pressed without the frames of a tap, before the row's glide brings a card to the middle.
        Screen.OnGoButtonClick();

        Assert.Equal(("Malus", "4"), (Screen.selected_comp_info!.CompanionName, Text("StarFilter")));
        Assert.False(GameInformation.ToWorldMap);
    }

    /// <summary>
    /// A retCode of 0 leaves the cards in place with empty names. The busy panel has to go all the
    /// same, or it would stay over the screen.
    /// </summary>
    [Fact]
    public void A_refused_album_fills_no_card_and_closes_the_busy_panel()
    {
        Open("{'companion':{'retCode':0}}");

        Assert.All(CardNames, name => Assert.Equal("", name));
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }

    /// <summary>
    /// The limit is inclusive: with 30 open, stage 30 counts. "Last" means last in the list and not
    /// highest, so "30,12" with 40 open gives 12. Where none is open, as with "12" at 9, a locked
    /// stage is still returned, so the caller has to check it before travelling.
    /// </summary>
    [Theory]
    [InlineData("5,10", 9, 5)]
    [InlineData("12", 9, 12)]
    [InlineData("12,30", 25, 12)]
    [InlineData("12,30", 30, 30)]
    [InlineData("30,12", 40, 12)]
    [InlineData("0", 40, 0)]
    public void The_stage_is_the_last_one_open_or_else_the_nearest(string stages, int open, int stage) =>
        Assert.Equal(stage, CollectionAlbum.StageFor(stages, open));

    /// <summary>
    /// The reply reversed is Agni, Mia, Gozen. Moving the held Mia to the front leaves the others
    /// in that reversed order.
    /// </summary>
    [Fact]
    public void The_premium_list_puts_the_kinds_held_first_each_in_the_reverse_of_the_reply()
    {
        Own("Mia");
        var listed = new[] { "Gozen", "Mia", "Agni" }.Select(name => new AlbumEntry(name, 5, "1")).ToList();

        Assert.Equal(["Mia", "Agni", "Gozen"], CollectionAlbum.Premium(listed).Select(entry => entry.Name));
    }

    [Fact]
    public void The_page_of_a_kind_says_where_it_drops_and_what_its_evolution_takes()
    {
        var tables = GameDictionary.Instance;
        tables.companionInfoList.AddRange([
            new DictionaryCompanionInfo
            {
                Companion_ID = 1,
                Companion_Name = "Malus",
                Companion_Grade_ID = 4,
            },
            new DictionaryCompanionInfo
            {
                Companion_ID = 2,
                Companion_Name = "Gozen",
                Companion_Grade_ID = 5,
                Companion_Type_ID = 1,
            },
        ]);
        // The stages sit at the edges of worlds of 15: stage 15 is still 1-15, 16 begins 2-1, and
        // 31 begins 3-1.
        tables.stageDropCompInfoList.AddRange([
            .. new[] { 1, 15, 16, 31 }.Select(stage => new DictionaryStageDropComp(1, stage, 4)),
        ]);
        tables.companionEvolveInfoList.Add(new DictionaryCompanionEvolveInfo(2, 5, 1, 4));

        Assert.Equal(
            " - Obtain stage : 1-1, 1-15, 2-1, 3-1\n<color=yellow> - Can be obtained through a companion purchase at the store</color>",
            DictionaryCompanionScreen.DropText(tables.companionInfoList[0])
        );
        Assert.Equal(
            " - Material for evolution : Max strengthen Malus(2), Assassin Evolution Stone(10)\n"
                + "<color=yellow> - Can be obtained through a companion purchase at the store</color>",
            DictionaryCompanionScreen.DropText(tables.companionInfoList[1])
        );
        // A kind with neither drops nor an evolution gets the store line alone. Its wording ends
        // in a full stop, which the line in the two texts above lacks.
        Assert.Equal(
            "<color=yellow> - Can be obtained through a companion purchase at the store.</color>",
            DictionaryCompanionScreen.DropText(new DictionaryCompanionInfo { Companion_ID = 9 })
        );
    }

    /// <summary>
    /// Next carries the content to the target's offset of -452, and back leads to -85, one page
    /// pitch of 367 to the right of it (-85 - 367 = -452).
    /// </summary>
    [Fact]
    public void The_paging_view_glides_to_the_next_page_and_back_to_the_first_by_its_buttons()
    {
        var pages = Enumerable.Range(0, 5).Select(k => Ui.Box($"Page{k}").Sized(360, 200).At(k * 367, 0)).ToArray();
        var view = Ui.Scroll("Pages", Ui.Box("Content", pages).Sized(1835, 200), Axis.Horizontal);
        var (next, previous) = (Kit.Button("Next").Named("NextPage"), Kit.Button("Back").Named("FirstPage"));
        var target = Ui.Box("Target").At(-452, 0);
        view.Owner.Add(
            new CompanionCollectionScrollv2
            {
                leftLerpObject = target,
                nextButton = next.Owner,
                prevButton = previous.Owner,
            }
        );
        Ui.Canvas("Album", 0, view.Owner.Sized(400, 200), next.Owner.At(0, -200), previous.Owner.At(0, 200), target);
        Frames(2);

        // The view is set moving first, to show that the glide stops a flick: a velocity left over
        // would carry the content past its target.
        view.Velocity = new Vector2(300, 0);
        Tap("NextPage");
        Seconds(3);
        Assert.Equal((new Vector2(-452, 0), Vector2.Zero), (view.Content.Offset, view.Velocity));

        Tap("FirstPage");
        Seconds(3);
        Assert.Equal(new Vector2(-85, 0), view.Content.Offset);
    }

    /// <summary>
    /// What happens depends on the collider. One that is not solid sends its object 418 past the
    /// last element (100 + 418 = 518), makes it the last sibling and the new lastElement; a solid
    /// one has its object removed. The album is opened first because the counter adds to the open
    /// screen's own count.
    /// </summary>
    [Fact]
    public void A_row_s_trigger_sends_what_it_meets_after_the_last_and_removes_what_collides_and_the_album_counts()
    {
        Open();
        var (first, second) = (
            new SceneObject("First") { LocalPosition = new Vector3(100, 0, 0) },
            new SceneObject("Second")
        );
        var row = new SceneObject("Row", second, first);
        var scroll = new SceneObject("Edge").Add(new ColliderScroll { lastElement = first });
        var counter = new SceneObject("Counter").Add<ColliderCounter>();
        var touching = second.Add(new BoxCollider());

        scroll.OnContactEnter(touching);
        counter.OnContactEnter(touching);
        Assert.Equal(
            (518f, 1, true),
            (second.LocalPosition.X, second.SiblingIndex, ReferenceEquals(scroll.lastElement, second))
        );
        Assert.Equal(1, Screen.counter);

        scroll.OnContactEnter(first.Add(new BoxCollider { Solid = true }));
        // The removal shows in the row's children after a frame has run, so one is given before
        // they are read.
        Frames(1);
        Assert.Equal(["Second"], row.Children.Select(child => child.Name));
    }
}
