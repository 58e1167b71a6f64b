/*
 * Drives the reforge screen against a canned server, to pin which pieces it takes, how essences
 * fill a piece's bar, and what is sent and taken back. The constructor fills the shared game
 * tables and the bag before it opens the screen. Tests then hand it a piece, mostly through
 * Choose, which queues the preview reply first, pick an essence, set its count and press the
 * button, letting frames pass so that replies land. Counter serves the tests of the plus and minus
 * buttons, which need no piece.
 */
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class ReforgeWorkshopTests : ServedScreenTest
{
    const int Gold = 50_000;
    const string Preview = "{'star7upgradEquipmentPreview':{'retCode':1,'Defence':200}}";
    /// <summary>
    /// The order matters: an essence's position becomes its row's day below and its index in
    /// materialExpTexts and materialCounts. OnClickMaterial counts from one instead, so
    /// OnClickMaterial(2) picks 671.
    /// </summary>
    static readonly int[] Essences = [670, 671, 672, 673, 674];

    readonly BlacksmithReforgeScreen screen;

    public ReforgeWorkshopTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        var tables = GameDictionary.Instance;
        tables.equipmentSmeltingMaterialDic[(0, (int)SmeltingProcess.Reforge)] =
        [
            .. Essences.Select((id, day) => new EquipmentSmeltingMaterial(id, GameTables.Item(id).Name, 10, 2, day, 0)),
        ];
        // The 1.5 lifts the second essence's gain for the shirt from 10 to 15. The "+15exp" texts
        // rest on it, and so does the canned Current_Exp of 45 for three of them.
        tables.equipmentReforgeList.Add(new(2, 2, 1.5f));
        // The bag's ids are kept apart from the essences' own ids, so a request that named the
        // wrong one would show: the second essence is 671 in the form, not 1571.
        Carrying.HoldMaterials(
            Essences.Select(id => new MaterialItem
            {
                itemID = 900 + id,
                materialName = GameTables.Item(id).Name,
                material_EquipmentID = id,
                materialCount = 20,
            })
        );
        screen = Screens.Open<BlacksmithReforgeScreen>(BlacksmithReforgeScreen.Panel)!;
        Frames();
    }

    // Away from the smith's counter the back is the common one: it closes whatever is on top, the workshop itself
    // unless a message lies over it.
    [Theory]
    [InlineData(false, BlacksmithReforgeScreen.Panel)]
    [InlineData(true, DynamicErrorScreen.Panel)]
    public void Away_from_the_counter_the_back_closes_the_screen_on_top(bool messageOver, string closed) =>
        Assert.Equal([closed], ClosedByBack(screen, messageOver));

    /// <summary>
    /// Level 74 is one short of the tier, and 700 fills the bar that Shirt makes 700 long by
    /// default. A refused piece must not stay on the screen, hence the check for null.
    /// </summary>
    [Theory]
    [InlineData(74, 0, "This equipment cannot be Reforge.")]
    [InlineData(75, 700, "This is equipment that can not more Reforge.")]
    public void Only_a_tier_piece_with_room_in_its_bar_is_taken(int level, int experience, string refusal)
    {
        screen.SetUpgradeItem(Shirt(level, experience));

        Assert.Equal(refusal, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
        Assert.Null(screen.armorItem);
    }

    /// <summary>Each essence tells what it gives the bar in the game's own words, the day's one with its bonus.</summary>
    [Theory]
    [InlineData(false, "+10exp", "+15exp")]
    [InlineData(true, "+10 경험치", "+15 경험치")]
    public void An_essences_gain_reads_in_the_players_language(bool isKorean, string plain, string bonus)
    {
        if (isKorean)
            SpeakKorean();
        // The bar has room for only 10, yet the second essence still reads 15: the text tells the
        // essence's full gain, not what would fit.
        Choose(Shirt(75, 90, required: 100));

        Assert.Equal([plain, bonus, plain, plain, plain], screen.materialExpTexts.Select(text => text.Text));
    }

    [Fact]
    public void The_shirt_s_own_essence_shows_its_bonus_and_a_full_bar_gives_back_what_it_cannot_take()
    {
        Choose(Shirt(75, 90, required: 100));
        Assert.Equal(
            ["+10exp", "+15exp", "+10exp", "+10exp", "+10exp"],
            screen.materialExpTexts.Select(text => text.Text)
        );

        // Five Ember essences would give 50 of the 10 missing: four go back, and the price is for ten.
        screen.OnClickMaterial(1);
        screen.OnChangeMaterialCount(5);

        // One essence brings 90 to 100 of the required 100. The progress is a percentage of the
        // bar, not the experience added, which would be 10.
        Assert.Equal(
            (1, "1/20", 100),
            (screen.materialCounts.GetCount(0), screen.materialCountTexts[0].Text, screen.progress)
        );
        Assert.Equal("88", screen.upgradeButtonText.Text);
        Assert.Equal(UpgradeFormulas.Reforged(200, 100).ToString(), screen.afterStatText.Text);

        // With the bar already full, a second essence is refused with a message, and both the
        // stored count and the number in the count panel stay at one.
        screen.OnChangeMaterialCount(2);
        Assert.Equal("Can't put more materials.", Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
        Assert.Equal((1, "1"), (screen.materialCounts.GetCount(0), screen.countText.Text));
    }

    [Fact]
    public void A_weapon_s_preview_grows_both_ends_of_the_unreforged_attack_by_the_bar_s_share()
    {
        // Choose is not used here because its preview carries a defence, while a weapon needs both
        // ends of its attack.
        Server.Reply(
            ReforgePreview,
            "{'star7upgradEquipmentPreview':{'retCode':1,'Attack_Min':1000,'Attack_Max':2000}}"
        );
        screen.SetUpgradeItem(
            new WeaponItem
            {
                itemID = 45,
                itemName = "Bulwark Sword",
                itemGrade = ItemGrade.SEVENSTAR,
                itemLevel = 75,
                itemMaxUpgradeLevel = 5,
                currentExp = 270,
                requiredExp = 1000,
                attackMinValue = 1000,
                attackMaxValue = 2000,
            }
        );
        Frames(2);

        screen.OnClickMaterial(1);
        screen.OnChangeMaterialCount(3);

        // Three essences of 10 bring 270 to 300 of 1000, so the progress is 30 percent. Both ends
        // grow by the same 0.8 percent: 1000 gains 8 and 2000 gains 16.
        Assert.Equal((30, "1008~2016"), (screen.progress, screen.afterStatText.Text));
    }

    [Fact]
    public void A_reforge_sends_every_essence_and_shows_the_server_s_figures()
    {
        var shirt = Choose(Shirt(75, 0));
        screen.OnClickMaterial(2);
        screen.OnChangeMaterialCount(3);
        screen.OnClickChangeOkButton();
        Server.Reply(
            Script.Blacksmith.Reforge,
            "{'star7upgradEquipment':{'retCode':1,'PlayerGold':49600,'Current_Exp':45,'Defence':202}}"
        );

        screen.OnClickUpgradeButton();
        Frames(2);

        // The form names the shirt by its bag id, 44, and lists every essence in table order, with
        // a zero for those not used.
        Assert.Contains(
            "invenType=2&main_inventoryID=44&matUpgradeInfo=670:0,671:3,672:0,673:0,674:0",
            $"{Server.Calls.First(call => CannedServer.IsTo(call, Script.Blacksmith.Reforge)).Form}"
        );
        // The piece and the purse take the reply's figures as they are. The shirt is the same
        // object that the screen was given, so the test reads the change straight from it.
        Assert.Equal((45, 202, 49_600), (shirt.currentExp, shirt.defValue, GameInformation.PlayerGold));
        Assert.True(screen.resultPanel.Active);
        // The defence from before must be caught before the reply is written into the shirt, or
        // both texts would read 202.
        Assert.Equal(("200", "202"), (screen.resultView.resultBeforeText.Text, screen.resultView.resultAfterText.Text));
    }

    /// <summary>
    /// A back while the reforge runs waits for it: the piece takes the server's figures and the essences spent are read
    /// again, where leaving at once would go on showing the twenty of each that the bag held before.
    /// </summary>
    [Fact]
    public void A_back_while_the_reforge_runs_waits_for_the_essences_to_be_read_again()
    {
        var shirt = Choose(Shirt(75, 0));
        screen.OnClickMaterial(2);
        screen.OnChangeMaterialCount(3);
        screen.OnClickChangeOkButton();
        // No reply is queued for this script, so the request stays open and the back arrives while
        // the reforge is still running.
        screen.OnClickUpgradeButton();
        screen.OnBack();
        Frames(2);
        Assert.Contains(BlacksmithReforgeScreen.Panel, Panels);

        // Answers the waiting request by hand. Single also proves that the back sent no second
        // reforge. The body is in JSON's own double quotes, unlike the single-quoted strings given
        // to Server.Reply.
        Server
            .CallsTo(Script.Blacksmith.Reforge)
            .Single()
            .Answer(
                HttpAnswer.Of(
                    "{\"star7upgradEquipment\":{\"retCode\":1,\"PlayerGold\":49600,\"Current_Exp\":45,\"Defence\":202}}"
                )
            );
        Seconds(2);

        Assert.Equal((45, 202, 49_600), (shirt.currentExp, shirt.defValue, GameInformation.PlayerGold));
        // One read of the bags shows that the essences were loaded again after the answer, and not
        // twice.
        Assert.Single(Server.CallsTo(Script.Inventory.Bags));
    }

    /// <summary>With no piece, or no essence counted, the reforge button sends nothing and says nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reforge_with_nothing_to_work_on_does_nothing(bool withPiece)
    {
        if (withPiece)
            Choose(Shirt(75, 0));
        // Turned off first, so that the check below would catch the button turning it on.
        screen.hintMessage.SetActive(false);

        screen.OnClickUpgradeButton();
        Frames(2);

        Assert.False(screen.hintMessage.Active);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Script.Blacksmith.Reforge));
    }

    [Fact]
    public void A_short_purse_asks_to_buy_gold_and_changes_nothing()
    {
        var shirt = Choose(Shirt(75, 0));
        screen.OnClickMaterial(2);
        screen.OnChangeMaterialCount(3);
        // The code -16 is the server's answer for too little gold. The screen turns it into a
        // question, and the piece, the purse and the result panel must stay as they were.
        Server.Reply(Script.Blacksmith.Reforge, "{'star7upgradEquipment':{'retCode':-16}}");

        screen.OnClickUpgradeButton();
        Frames(2);

        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
        Assert.Equal((0, 200, Gold), (shirt.currentExp, shirt.defValue, GameInformation.PlayerGold));
        Assert.False(screen.resultPanel.Active);
    }

    /// <summary>
    /// The range is 0 to 20. Minus at 0 wraps round to 20, while plus at 20 stays there and reports
    /// an overrun. A press calls either the change action or the overrun action, never both, in
    /// these cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "20", false)]
    [InlineData(false, 5, "4", false)]
    [InlineData(true, 19, "20", false)]
    [InlineData(true, 20, "20", true)]
    public void A_count_button_wraps_below_its_least_and_stops_at_its_most(
        bool isPlus,
        int count,
        string shown,
        bool overran
    )
    {
        var (button, changes, overruns) = Counter(isPlus, most: 20, count);

        // No frame passes between down and up, so this is a single tap and the count moves by one
        // step at most.
        button.OnPointerDown(null!);
        button.OnPointerUp(null!);

        Assert.Equal((shown, overran ? 1 : 0, overran ? 0 : 1), (screen.countText.Text, overruns(), changes.Count));
    }

    /// <summary>
    /// After two seconds the count must have moved but still be far from 48. After six more it
    /// rests at 48, and the overrun is reported once although the button is still held.
    /// </summary>
    [Fact]
    public void Holding_a_count_button_speeds_up_and_lands_on_its_most()
    {
        var (button, changes, overruns) = Counter(isPlus: true, most: 48, count: 0);

        button.OnPointerDown(null!);
        Seconds(2);
        var early = int.Parse(screen.countText.Text);
        Seconds(6);
        button.OnPointerUp(null!);

        Assert.InRange(early, 6, 20);
        Assert.Equal(("48", 1), (screen.countText.Text, overruns()));
        // Late in the hold it steps five at a time, and the last step stops short at the most.
        Assert.Contains(changes.Zip(changes.Skip(1)), pair => pair.Second - pair.First == 5);
    }

    (ItemCountChangeButton Button, List<int> Changes, Func<int> Overruns) Counter(bool isPlus, int most, int count)
    {
        var button = isPlus ? screen.plus : screen.minus;
        screen.changeCountPanel.SetActive(true);
        // The overruns are handed back as a function because the number is captured: a plain int
        // in the tuple would be a copy, fixed at zero.
        var (changes, overruns) = (new List<int>(), 0);
        (button.CountChangeAction, button.MaxCountOverAction) = (changes.Add, () => overruns++);
        button.SetMaxMinCount(most, 0);
        // The button starts from the number in this text, so writing it sets the count from which
        // a press begins.
        screen.countText.Text = $"{count}";
        return (button, changes, () => overruns);
    }

    /// <summary>
    /// Queues the preview reply before handing over the shirt, because choosing a piece is what
    /// asks for it. Returns the same object, so that a test can watch the screen write into it.
    /// </summary>
    ArmorItem Choose(ArmorItem shirt)
    {
        Server.Reply(ReforgePreview, Preview);
        screen.SetUpgradeItem(shirt);
        Frames(2);
        return shirt;
    }

    /// <summary>
    /// Its defence of 200 matches the one in Preview. Tests vary the level, the experience and the
    /// bar's length to reach the refusals and the nearly full bar.
    /// </summary>
    static ArmorItem Shirt(int level, int experience, int required = 700) =>
        new()
        {
            itemID = 44,
            itemName = "Bulwark Shirt",
            itemType = ArmorItem.ItemType.SHIRT,
            itemGrade = ItemGrade.SEVENSTAR,
            itemLevel = level,
            itemMaxUpgradeLevel = 5,
            currentExp = experience,
            requiredExp = required,
            defValue = 200,
        };
}
