/*
 * Drives the premium companion collection screen against scripted server replies and checks what
 * the player sees: card order, paging, star tabs, language, the Go button, errors, sliding and the
 * map shortcut. The constructor puts the player's state into static game data and singletons, so
 * each screen test starts from two held companions of one kind and an equipped weapon. A screen
 * test then queues a reply and shows the panel through Open, lets time run with Seconds, and reads
 * the cards back from the scene through Shown and Screen. The last two theories skip the screen
 * and call its Parse directly.
 */
using Kestrune.Game.Companions.Collection;

namespace Kestrune.Game.Tests.Companions.Collection;

public sealed class CollectionPremiumScreenTests : ServedScreenTest
{
    // Listed as the server lists them; Agni has no stage of its own.
    const string List = "Gozen,Mia,Agni,Ariella+5,5,5,6+12,30.45.0.70";

    /// <summary>
    /// A stage limit of 40 puts Ariella's stage 70 out of reach, which the refusal test relies on.
    /// </summary>
    public CollectionPremiumScreenTests()
    {
        (GameInformation.ChangeStageAvail, GameInformation.Companion_UnlockInventory_Count) = (40, 9);
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EQUIPPED;
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        // Zip stops at the shorter sequence, so at most the first two slots are filled. Both hold
        // Mia: one kind held twice, hence "Obtained: 1" beside "X 2".
        foreach (var (slot, name) in store.PetInventorySlotList.Zip(["Mia", "Mia"]))
        {
            slot.InitializePetItemData(new PetItem { petName = name, petGrade = ItemGrade.FIVESTAR });
            slot.PetSlotState = PetInventorySlot.SlotState.FULL;
        }
    }

    /// <summary>
    /// Looked up afresh on each use; the null check is suppressed, so read it only once Open has
    /// shown the panel.
    /// </summary>
    static CollectionPremiumScreen Screen => Screens.Find<CollectionPremiumScreen>(CollectionPremiumScreen.Panel)!;

    /// <summary>
    /// Names come in the order of the child cells and are read anew each time, so a value taken
    /// before a tap does not follow the cards.
    /// </summary>
    static string[] Shown =>
        [.. World.Find("Cards")!.Children.Select(cell => cell.Require<CompanionPremiumInfo>().CompanionName)];

    /// <summary>
    /// With no argument the reply is List. An explicit empty string still counts as one reply, so
    /// Open("") really sends an empty list.
    /// </summary>
    void Open(params string[] replies)
    {
        // The reply must be queued before the panel is shown, since showing it starts the request.
        Server.Reply(Script.Companions.PremiumCollection, replies.Length > 0 ? replies : [List]);
        Screens.Show(CollectionPremiumScreen.Panel);
        Seconds(0.5f);
    }

    [Fact]
    public void The_kinds_held_come_first_and_the_arrows_page_one_kind_at_a_time()
    {
        Open();

        Assert.Equal(["Mia", "Ariella", "Agni"], Shown);
        Assert.Contains("Obtained: 1", World.Find("Obtained")!.Get<Label>()!.ShownText);
        Assert.Equal(
            "X 2",
            World.Find("Cards")!.Children[0].Require<CompanionPremiumInfo>().companionAmountLabel.ShownText
        );
        Tap("NextCards");
        Assert.Equal(["Ariella", "Agni", "Gozen"], Shown);
        // Four entries on three cards leave only two positions, so a second tap stays at Ariella.
        Tap("NextCards");
        Assert.Equal("Ariella", Shown[0]);
        Tap("Star6");
        Assert.Equal("Ariella", Shown[0]);
        Tap("Star5");
        Assert.Equal("Mia", Shown[0]);
    }

    /// <summary>The count reads "Obtained: " and the count, and each card names its kind, in the player's
    /// language.</summary>
    [Theory]
    [InlineData(false, "Obtained: 1", "Mia")]
    [InlineData(true, "보유: 1", "미아")]
    public void The_obtained_count_and_the_names_are_written_in_the_player_s_language(
        bool isKorean,
        string obtained,
        string first
    )
    {
        // The language is set before the panel opens, so the labels are first written in it.
        // CompanionName stays "Mia" in both cases; only the label's text is translated.
        if (isKorean)
            SpeakKorean();
        Open();

        var card = World.Find("Cards")!.Children[0].Require<CompanionPremiumInfo>();
        Assert.Equal(
            (obtained, first, "Mia"),
            (World.Find("Obtained")!.Get<Label>()!.ShownText, card.companionName.ShownText, card.CompanionName)
        );
    }

    [Fact]
    public void Go_jumps_to_the_four_stars_for_a_kind_with_no_stage_and_refuses_a_stage_beyond_the_player()
    {
        Open();
        // The third card is Agni, whose stage in the list is 0; the selection then reports -1.
        Screen.Select(World.Find("Cards")!.Children[2].Require<CompanionPremiumInfo>());
        Assert.Equal(-1, Screen.StageAvail);
        Tap("GoButton");
        // No entry in the list has grade 4, and the cards are expected to stay as they were.
        Assert.Equal(["Mia", "Ariella", "Agni"], Shown);

        Screen.Select(World.Find("Cards")!.Children[1].Require<CompanionPremiumInfo>());
        Tap("GoButton");
        Assert.Equal(Localization.Get(AlbumWays.TooLow), Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
    }

    [Fact]
    public void An_error_is_told_and_closes_the_busy_panel_and_a_lost_reply_is_asked_again()
    {
        Open("err");
        Assert.Equal(Localization.Get("Error"), Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        Assert.All(Shown, name => Assert.Equal("", name));

        Screens.Back(DynamicErrorScreen.Panel);
        // The null plays the lost reply and List answers the second request, so one tap on the tab
        // must add two calls.
        Server.Reply(Script.Companions.PremiumCollection, null, List);
        var asked = Server.Calls.Count;
        Tap("Premium");
        Seconds(0.5f);
        Assert.Equal((asked + 2, "Mia"), (Server.Calls.Count, Shown[0]));
    }

    /// <summary>The busy panel closes before the list is read, and a list out of its form ends the load: nothing
    /// is told, no entry is drawn, and the tab asks again.</summary>
    [Theory]
    [InlineData("Gozen,Mia+5,x+12.30")]
    [InlineData("Gozen,Mia+5,5+12")]
    [InlineData("Gozen,Mia+5+12.30")]
    [InlineData("Gozen,Mia+5,5")]
    [InlineData("")]
    public void A_list_that_cannot_be_read_ends_the_load_with_no_word_and_the_tab_asks_again(string list)
    {
        Open(list);
        // The unreadable list surfaces as one escaped exception, cleared here before the tab is
        // tapped again with a good reply.
        Assert.Single(Escaped);
        Escaped.Clear();
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        Assert.All(Shown, name => Assert.Equal("", name));

        Server.Reply(Script.Companions.PremiumCollection, List);
        Tap("Premium");
        Seconds(0.5f);
        Assert.Equal("Mia", Shown[0]);
    }

    [Fact]
    public void A_slid_cell_shows_the_next_or_the_one_before_and_stops_at_the_first()
    {
        Open();
        var cell = World.Find("Cards")!.Children[0].Require<CompanionPremiumInfo>();

        // The expected values fit an entry found by adding the cell's index to the screen's count,
        // counted from 0 in the server's order. One slide raises both to 1, giving entry 2, Agni;
        // the next raises both to 2, giving 4, past the last entry at 3.
        Screen.LoadNextElement(cell);
        // Mia's figure gives way to the shadow of Agni, which the player does not hold.
        Assert.Equal(
            (1, 1, "Agni", true, true),
            (
                cell.CompanionIndex,
                Screen.CompanionCountToDisplay,
                cell.companionName.Text,
                cell.Figure is null,
                cell.companionParent.Enabled
            )
        );
        Assert.Equal(5, cell.companionGrade.stars.Count(star => star.Owner.Active));

        // Past the last entry the picture and stars are cleared; the name is not among what a slide clears.
        Screen.LoadNextElement(cell);
        Assert.Equal(
            (2, 2, "Agni", false),
            (cell.CompanionIndex, Screen.CompanionCountToDisplay, cell.companionName.Text, cell.companionParent.Enabled)
        );
        Assert.DoesNotContain(cell.companionGrade.stars, star => star.Owner.Active);

        (cell.CompanionIndex, Screen.CompanionCountToDisplay) = (0, 0);
        // From the first position the count holds at 0 and the stop flag goes up, yet the cell's
        // own index still drops to -1.
        Screen.LoadPreviousElement(cell);
        Assert.Equal((true, -1, 0), (Screen.StopScrollLeft, cell.CompanionIndex, Screen.CompanionCountToDisplay));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_map_shortcut_needs_a_weapon_and_from_a_battle_area_sets_nothing_for_the_map(
        bool armed,
        bool inBattleArea,
        bool toMap
    )
    {
        // Open comes first; the weapon and area flags are then set for each case, replacing the
        // constructor's equipped slot. ToLobby starts true so that a change to it can be seen.
        Open();
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = armed
            ? EquipmentSlot.SlotStatus.EQUIPPED
            : EquipmentSlot.SlotStatus.EMPTY;
        (GameInformation.InBattleArea, GameInformation.ToWorldMap, GameInformation.ToLobby) = (
            inBattleArea,
            false,
            true
        );
        var before = SceneLoader.ActiveName;
        Screen.OnWorldMapButtonClick();
        // The flags are checked straight after the click, but the scene only after a short wait.
        // An armed player reaches the loading screen even from a battle area, where both flags
        // keep their values.
        Assert.Equal(toMap, GameInformation.ToWorldMap);
        // The town's own target, set while the player is there, gives way to the map's.
        Assert.Equal(!toMap, GameInformation.ToLobby);
        Seconds(0.1f);
        Assert.Equal(armed ? Scenes.LoadingScreen : before, SceneLoader.ActiveName);
    }

    /// <summary>
    /// A dot parts one companion's stages from the next, while a comma stays inside an entry:
    /// "12,30.45" gives A "12,30" and B "45". A fourth section after another plus sign is ignored.
    /// </summary>
    [Theory]
    [InlineData("A,B+5,6+12,30.45", "A 5 12,30|B 6 45")]
    [InlineData("A,B+5,6+12.45+more", "A 5 12|B 6 45")]
    public void A_list_gives_one_entry_for_each_name_in_its_order(string reply, string entries) =>
        Assert.Equal(
            entries,
            string.Join('|', CollectionPremiumScreen.Parse(reply).Select(e => $"{e.Name} {e.Grade} {e.Stages}"))
        );

    /// <summary>
    /// IsType wants the exact exception type, and fails if nothing is thrown. Names, grades and
    /// stage groups must agree in number: two names with three grades fail just as three names with
    /// two stage groups do. "A+5" differs because it has no third section to index.
    /// </summary>
    [Theory]
    [InlineData("A,B+5+12.45", typeof(FormatException))]
    [InlineData("A,B+5,6,4+12.45.9", typeof(FormatException))]
    [InlineData("A,B,C+5,6,4+12.45", typeof(FormatException))]
    [InlineData("A+five+12", typeof(FormatException))]
    [InlineData("A,B+5,6,x+12.45", typeof(FormatException))]
    [InlineData("A+5", typeof(IndexOutOfRangeException))]
    public void A_list_short_of_a_section_or_a_grade_or_with_sections_of_other_lengths_cannot_be_read(
        string reply,
        Type failure
    ) => Assert.IsType(failure, Record.Exception(() => CollectionPremiumScreen.Parse(reply)));
}
