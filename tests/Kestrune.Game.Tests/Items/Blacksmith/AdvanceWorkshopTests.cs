/*
 * Runs the blacksmith's advance and limit-break work through its screen against canned server
 * replies. The constructor fills the static data and the purse and opens the screen that the tests
 * work on. A typical test queues its replies, calls Ready to place a main piece and its twin,
 * which asks for the preview, then starts the work and lets time run until the card and the
 * confirmation stand. A reply is queued before the step that asks for it; where none is queued for
 * the work, the call stays open and the test answers it by hand after acting meanwhile. Further
 * tests cover how pieces come in from the bag, the item window and the equipment view, and how the
 * places draw them.
 */
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Tests.Items.Blacksmith;

/// <summary>
/// xUnit builds a new instance for each case, so each starts with a freshly opened screen. The
/// purse, the worn gear and the bags are reached through static members instead, which is why the
/// constructor and the tests write the values that they compare against.
/// </summary>
public sealed class AdvanceWorkshopTests : ServedScreenTest
{
    /// <summary>
    /// The purse before any work. It differs from the amounts in the replies, 480,000 and 300,000,
    /// so a test can tell a purse taken from a reply from one left alone.
    /// </summary>
    const int Gold = 500_000;
    /// <summary>
    /// The finished piece as a bare member with no braces around it, so that it can be spliced into
    /// a reply after the code and the gold. Its maximum attack of 150 stands 50 above that of the
    /// swords built by Sword, which is the gain that the hero's attack test counts on.
    /// </summary>
    const string Product =
        "'EquipData':{'Attack_Min':120,'Attack_Max':150,'Defense':0,'Sell_Price':900,'Star_Grade':'FOURSTAR',"
        + "'Equipment_Name':'Iron Sword','Upgrade_Level':0,'Max_Upgrade_Level':5,'Required_Level':40}";

    /// <summary>
    /// A weapon's preview gives its attack as one text, "120-150", which the screen splits into a
    /// minimum and a maximum. The single quotes suit Server.Reply; a test that answers a call by
    /// hand swaps them for double quotes first.
    /// </summary>
    const string Previewed =
        "{'selectAdvencing':{'retCode':1,'Equipment_Stat':'120-150','Max_Upgrade_Level':5,'Sell_Price':900}}";

    /// <summary>
    /// Opened by the constructor. Tests of the hand-over close this one and look up the screen that
    /// the hand-over opens, so there this field no longer points at the screen under test.
    /// </summary>
    readonly BlacksmithAdvanceScreen screen;

    /// <summary>
    /// The data, the player and the smelting materials are in place before the screen opens, and
    /// one run of Frames follows so that the screen has started by the time a test touches it.
    /// </summary>
    public AdvanceWorkshopTests()
    {
        StaticGameData.GameStaticData();
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        GameInformation.IsInventoryTutorialDone = true;
        GameDictionary.Instance.equipmentSmeltingMaterialDic[(1, 0)] = [new(300, "Weapon Fragment", 30, 1, 0, 3)];
        screen = Screens.Open<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel)!;
        Frames();
    }

    /// <summary>
    /// Two stars mean an advance and three a limit break. The two advance rows lie one level apart,
    /// yet the price goes from 4,151 at level 9 to 6,918 at level 10, so a slip of one level in the
    /// rule shows.
    /// </summary>
    [Theory]
    [InlineData(2, 10, "6,918", false)]
    [InlineData(2, 9, "4,151", false)]
    [InlineData(3, 40, "124,524", true)]
    public void The_grade_settles_the_work_and_the_price_is_the_servers_rule(
        int grade,
        int level,
        string price,
        bool breaksLimit
    )
    {
        screen.UpgradeSlotItem.Hold(Sword(1, grade, level), 4);
        // The process is given the piece read back from its place, not the sword passed to Hold,
        // so it works on whatever the place really holds. Ready does the same.
        screen.InitializeBlacksmithProcess(screen.UpgradeSlotItem.Piece!);

        Assert.Equal(
            (price, breaksLimit, !breaksLimit),
            (screen.GoldValue.Text, screen.isLimitBreak, screen.isAdvance)
        );
        // The shield's place appears for a limit break alone, and the fragments asked rise from 10
        // to 30 with it.
        Assert.Equal(breaksLimit, screen.ShieldRequirement.Owner.Active);
        Assert.Equal(breaksLimit ? 30 : 10, screen.FragmentRequirementNum);
    }

    [Fact]
    public void The_preview_asks_with_the_grade_and_shows_the_servers_attack_one_star_up()
    {
        // Queued before Ready, since Ready places the twin and the twin's arrival sends the
        // preview request.
        Server.Reply(AdvancePreview, Previewed);
        Ready(grade: 2);

        // Neither number 2 at the end of the form is the main piece's id, which is 1: Ready gives
        // the twin the id 2, and the grade is 2 as well.
        Assert.EndsWith("inventoryType=1&inventoryID=2&main_inventoryID=2", Server.LastForm);
        // The sword went in with two stars and 80 to 100 attack. The preview record carries the
        // split "120-150", the reply's price and a grade one above the piece's own.
        var preview = screen.InventorySlotItem.WeaponItemData!;
        Assert.Equal(
            (120, 150, ItemGrade.THREESTAR, 900),
            (preview.attackMinValue, preview.attackMaxValue, preview.itemGrade, preview.itemPrice)
        );
        // The server parts the two figures with a hyphen, the label with a tilde, so the text is
        // built anew and not passed through.
        Assert.Equal("120~150", screen.previewStatLabel.Text);
    }

    /// <summary>
    /// A piece of armour's preview and the card after its advance show the armour's own picture one star up, with the
    /// server's defence, drawn from the name, grade and levels that the preview takes from the twin.
    /// </summary>
    [Fact]
    public void An_armours_preview_and_its_card_show_the_armour_one_star_up()
    {
        // The content has to be mounted for the shirt to have a picture at all. The check for null
        // below matters too: without it, two missing pictures would compare as equal.
        PackedContent.MountAll();
        // Armour has a single figure, "64", where a weapon's preview has a range.
        Server.Reply(
            AdvancePreview,
            "{'selectAdvencing':{'retCode':1,'Equipment_Stat':'64','Max_Upgrade_Level':5,'Sell_Price':900}}"
        );
        // The product in this reply is an Iron Sword that asks level 40. The card is still
        // expected to show the shirt's picture and "Lv.30", which proves that it draws from the
        // preview and not from the reply's product.
        Server.Reply(Advance, $"{{'advancingEquipment':{{'retCode':1,'PlayerGold':480000,{Product}}}}}");
        ArmorItem Shirt(int id) =>
            new()
            {
                itemID = id,
                itemName = "Knight Shirt",
                itemType = ArmorItem.ItemType.SHIRT,
                itemGrade = ItemGrade.TWOSTAR,
                itemLevel = 30,
                itemUpgradeLevel = 5,
                itemMaxUpgradeLevel = 5,
                defValue = 40,
            };
        var picture = ItemArt.Picture(Shirt(1));
        Assert.NotNull(picture);
        // Ready builds swords, so the same three steps are done here by hand for two shirts: hold
        // the main piece, start the process, place the twin.
        screen.UpgradeSlotItem.Hold(Shirt(1), 4);
        screen.InitializeBlacksmithProcess(screen.UpgradeSlotItem.Piece!);
        screen.SetMaterialItem(Shirt(2), 5);
        Frames(3);

        var preview = screen.InventorySlotItem;
        // Three lit stars for a shirt of two: the grade is raised on the preview, while the
        // picture stays the one that the shirt had before.
        Assert.Equal(
            (picture, "64", 3),
            (
                preview.ItemSprite.Sprite,
                screen.previewStatLabel.Text,
                preview.itemGradeSpriteList.Count(star => star.Owner.Active)
            )
        );

        screen.OnStartButtonClick();
        Seconds(4);
        var card = Screens.Find<UpgradeSucessScreen>()!.endProductSlot;
        Assert.Equal((picture, "Lv.30"), (card.ItemSprite.Sprite, card.requiredLevelLabel.Text));
    }

    /// <summary>
    /// The attack is written in two steps. With "120" there is no second figure to read, so the
    /// minimum is already in the record when the reading fails, and the fields that would follow
    /// are not reached.
    /// </summary>
    [Fact]
    public void A_previewed_attack_without_its_maximum_fails_the_reply_with_the_minimum_written()
    {
        Server.Reply(
            AdvancePreview,
            "{'selectAdvencing':{'retCode':1,'Equipment_Stat':'120','Max_Upgrade_Level':7,'Sell_Price':900}}"
        );
        Ready(grade: 2);

        var preview = screen.InventorySlotItem.WeaponItemData!;
        Assert.Equal(120, preview.attackMinValue);
        // The reply offers an upgrade cap of 7 where the swords have 5, so this pair could match
        // only if reading had gone on past the attack.
        Assert.NotEqual((7, 900), (preview.itemMaxUpgradeLevel, preview.itemPrice));
        // The failure is not thrown into the test; it arrives as a report on the canned server.
        Assert.NotEmpty(Server.Reports);
    }

    /// <summary>
    /// The second row leaves the gold out of a successful reply, and the purse then becomes 0
    /// instead of keeping its 500,000.
    /// </summary>
    [Theory]
    [InlineData("'PlayerGold':480000,", 480_000)]
    [InlineData("", 0)]
    public void Gold_is_the_replys_and_a_second_start_meanwhile_sends_nothing(string purse, int gold)
    {
        Server.Reply(AdvancePreview, Previewed);
        Server.Reply(Advance, $"{{'advancingEquipment':{{'retCode':1,{purse}{Product}}}}}");
        Ready(grade: 2);

        screen.OnStartButtonClick();
        // Checked between the two starts, so the second one is known to fall while the first is
        // still at work. The count of calls below then shows that it sent no request of its own.
        Assert.True(screen.IsRunning);
        screen.OnStartButtonClick();
        Seconds(4);

        Assert.Single(Server.Calls, call => CannedServer.IsTo(call, Advance));
        Assert.Equal(gold, GameInformation.PlayerGold);
        Assert.Contains(BlacksmithAdvanceConfirmScreen.Panel, Panels);
        Assert.False(screen.IsRunning);
    }

    /// <summary>The reply's gold is the purse's as it comes, though the workshop was closed while the work ran.</summary>
    [Theory]
    [InlineData(2, "advancingEquipment", 1)]
    [InlineData(3, "limitBreakingEquipment", -108)]
    public void The_gold_of_a_work_done_is_the_purses_though_the_workshop_closed_meanwhile(
        int grade,
        string key,
        int code
    )
    {
        // Just the preview gets a queued reply. The work's own call therefore stays open, which
        // leaves room to close the screen before the answer comes.
        Server.Reply(AdvancePreview, Previewed);
        Ready(grade);
        // Three stars make it a limit break, which is refused on the spot with fewer than 30
        // fragments.
        Fragments(held: 30);

        screen.OnStartButtonClick();
        Screens.Close(BlacksmithAdvanceScreen.Panel);
        Frames(2);
        // Answered after the screen has closed. The two rows cover a success (1) and a failed
        // limit break (-108), and in both the 480,000 must still reach the purse.
        Server
            .CallsTo(grade == 2 ? Advance : LimitBreak)
            .Single()
            .Answer(HttpAnswer.Of($"{{\"{key}\":{{\"retCode\":{code},\"PlayerGold\":480000}}}}"));
        Seconds(2);

        Assert.Equal(480_000, GameInformation.PlayerGold);
    }

    /// <summary>
    /// A back while the work runs waits for it: its card shows, and the materials are read again after the server
    /// took its fragments, where leaving at once would read them before and go on showing those spent.
    /// </summary>
    [Fact]
    public void A_back_while_the_work_runs_waits_for_its_card_and_the_spent_fragments()
    {
        const string bags =
            "{'Inventory':{'retCode':1},'WeaponInventory':{'retCode':1},'Material_Inventory':{'retCode':1}}";
        // No reply is queued for the advance, so the work is still open when the back button is
        // pressed and ends when the test answers it.
        Server.Reply(AdvancePreview, Previewed);
        Server.Reply(Script.Inventory.Bags, bags, bags);
        Ready(grade: 2);

        screen.OnStartButtonClick();
        screen.OnBackButtonClick();
        Frames(3);
        // HttpAnswer takes the text as it is, so the product's single quotes become double ones
        // here. The reply names no gold, and this test makes no claim about the purse.
        Server
            .CallsTo(Advance)
            .Single()
            .Answer(HttpAnswer.Of($"{{\"advancingEquipment\":{{\"retCode\":1,{Product.Replace('\'', '"')}}}}}"));
        Seconds(4);

        // The back did not cut the work short: its confirmation still opens once the answer is in.
        Assert.Contains(BlacksmithAdvanceConfirmScreen.Panel, Panels);
        Assert.False(InventoryDataHandler.Instance.FirstLoadMaterial);
    }

    /// <summary>Kept: a tap in the bag while the work runs changes nothing of the pieces that it works on.</summary>
    /// <remarks>Also after a second start meanwhile, whose post the transport drops.</remarks>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tap_in_the_bag_while_the_work_runs_leaves_the_pieces_in_their_places(int starts)
    {
        Server.Reply(AdvancePreview, Previewed);
        Server.Reply(Advance, $"{{'advancingEquipment':{{'retCode':1,{Product}}}}}");
        Ready(grade: 2);
        // With two starts, the second comes while the first runs. The tap below has to be turned
        // away in that case just as after a single start.
        for (var start = 0; start < starts; start++)
            screen.OnStartButtonClick();
        Assert.True(screen.IsRunning);

        // The cell is made to look like the main piece's own: id 1 at place 4, the id and place
        // that Ready used. A tap on it would otherwise be able to disturb the piece being worked
        // on.
        var cell = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!.InventorySlotList[4];
        (cell.WeaponItemData, cell.SlotIndex, cell.InventorySlotState) = (
            Sword(1, 2, 40),
            4,
            InventorySlot.SlotState.FULL
        );
        cell.StartTask(screen.TakeFromGrid(cell));
        Seconds(4);

        Assert.Contains(BlacksmithAdvanceConfirmScreen.Panel, Panels);
        // The piece still fills its place after the tap and after the work has ended; it is the
        // confirmation, not yet acknowledged here, that empties it.
        Assert.True(screen.UpgradeSlotItem.IsFull);
    }

    /// <summary>
    /// Any refusal must leave the player able to try again, so both places stay filled. The reply
    /// names no gold, and unlike a success without it, which sets the purse to 0, a refusal leaves
    /// the 500,000 standing.
    /// </summary>
    [Fact]
    public void A_refused_advance_keeps_the_piece_and_its_twin_and_opens_no_card()
    {
        Server.Reply(AdvancePreview, Previewed);
        Server.Reply(Advance, "{'advancingEquipment':{'retCode':-10}}");
        Ready(grade: 2);
        screen.OnStartButtonClick();
        Seconds(2);

        Assert.Contains(DynamicErrorScreen.Panel, Panels);
        Assert.DoesNotContain(UpgradeSucessScreen.Panel, Panels);
        Assert.DoesNotContain(BlacksmithAdvanceConfirmScreen.Panel, Panels);
        Assert.Equal(
            (Gold, true, true),
            (GameInformation.PlayerGold, screen.UpgradeSlotItem.IsFull, screen.MaterialSlotItem.IsFilled)
        );
    }

    // The worn sword takes the advanced piece's values as the card opens; the hero's attack follows them when the
    // confirmation counts the stats again.
    [Fact]
    public void An_advanced_worn_weapon_raises_the_heros_attack_at_the_confirmation()
    {
        Server.Reply(AdvancePreview, Previewed);
        Server.Reply(Advance, $"{{'advancingEquipment':{{'retCode':1,'PlayerGold':480000,{Product}}}}}");
        // The same object sits in the worn weapon slot and in the screen's main place, so the test
        // can watch the slot change as the work ends.
        var worn = WornSword(grade: 2);
        // Counts the worn sword's 100 into the totals before the starting figure is read; the gain
        // of 50 is measured from there.
        new GameStatsInfo().UpdateStatsInfo(false);
        var before = GameInformation.AttackMax;
        Ready(grade: 2, main: worn);

        screen.OnStartButtonClick();
        Seconds(4);

        // The card is open and the worn record already reads 150, yet the hero's total has not
        // moved. The two are brought together in the next step, not in this one.
        Assert.Equal(
            (150, before),
            (EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData.attackMaxValue, GameInformation.AttackMax)
        );

        Screens.Find<BlacksmithAdvanceConfirmScreen>()!.OnConfirmButtonClick();
        Seconds(1);

        // 150 from the reply less the 100 counted before gives 50.
        Assert.Equal(before + 50, GameInformation.AttackMax);
    }

    /// <summary>
    /// A limit break may fail at a cost: code -108 still sets the purse to the reply's 300,000, and
    /// the card and the confirmation open as after a success.
    /// </summary>
    [Fact]
    public void A_failed_limit_break_plays_the_piece_unchanged_and_puts_it_back_where_it_is_worn()
    {
        Server.Reply(AdvancePreview, Previewed);
        Server.Reply(LimitBreak, $"{{'limitBreakingEquipment':{{'retCode':-108,'PlayerGold':300000,{Product}}}}}");
        var worn = WornSword(grade: 3);
        Ready(grade: 3, main: worn);
        Fragments(held: 30);

        screen.OnStartButtonClick();
        Seconds(4);

        // Here the main piece goes by its own id, 1, and the twin with id 2 is named as the
        // recipe. The shield flag is 0 because none was placed.
        Assert.EndsWith(
            "main_inventoryID=1&recipe_inventoryID=2&isShield=0&inventType=1",
            Server.Calls.Last(call => CannedServer.IsTo(call, Script.Blacksmith.LimitBreak)).Form!.ToString()
        );
        Assert.Equal(300_000, GameInformation.PlayerGold);
        // The reply does carry a four-star product with 150 attack. Since the break failed, the
        // worn slot must still hold three stars and 100.
        var back = EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData;
        Assert.Equal((ItemGrade.THREESTAR, 100), (back.itemGrade, back.attackMaxValue));
        Assert.Contains(UpgradeSucessScreen.Panel, Panels);
        Assert.Contains(BlacksmithAdvanceConfirmScreen.Panel, Panels);
        // Both sides of the card name the piece's level and the level it asks, each word followed at once by its figure.
        var card = Screens.Find<UpgradeSucessScreen>()!;
        foreach (var side in (UpgradeSucessSlot[])[card.upgradeSlot, card.endProductSlot])
            Assert.Equal(
                ("Lv.40", $"ELv.{worn.requiredLevel}"),
                (side.requiredLevelLabel.Text, side.EquipmentLevelLabel!.Text)
            );
    }

    /// <summary>
    /// 29 fragments is one short of the 30 that a limit break asks, the nearest count that must be
    /// turned away.
    /// </summary>
    [Fact]
    public void A_limit_break_short_of_fragments_is_refused_before_any_request()
    {
        Server.Reply(AdvancePreview, Previewed);
        Ready(grade: 3);
        Fragments(held: 29);
        // Counted after Ready, whose preview is a request of its own, so any further call must
        // come from the start button.
        var calls = Server.Calls.Count;

        screen.OnStartButtonClick();
        Frames(3);

        Assert.Equal(calls, Server.Calls.Count);
        Assert.Equal("You don't have enough fragments to limit break", Message);
    }

    /// <summary>
    /// Code -105 is a refusal, unlike -108: no card opens and the gold stays, but the shield chosen
    /// for the work is let go.
    /// </summary>
    [Fact]
    public void A_refused_limit_break_tells_its_want_and_drops_the_shield_that_went_with_it()
    {
        Server.Reply(AdvancePreview, Previewed);
        Server.Reply(LimitBreak, "{'limitBreakingEquipment':{'retCode':-105}}");
        // The materials are loaded again before the shield is let go.
        Server.Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}");
        Ready(grade: 4);
        Fragments(held: 30);
        // Both the place's status and the screen's flag say that a shield is in, so both are set
        // here and both are checked to be cleared afterwards.
        screen.ShieldRequirement.ShldStatus = ShieldSlot.ShieldStatus.FULL;
        screen.IsShieldAMaterial = true;

        screen.OnStartButtonClick();
        Seconds(2);

        Assert.Equal("insufficient requirements", Message);
        Assert.DoesNotContain(UpgradeSucessScreen.Panel, Panels);
        Assert.Equal(
            (false, false, Gold),
            (screen.ShieldRequirement.IsFilled, screen.IsShieldAMaterial, GameInformation.PlayerGold)
        );
    }

    /// <summary>
    /// Each row spoils one condition and keeps the rest good, so the message names the rule that
    /// stopped the piece: worn, upgraded 4 of 5, already at six stars, or level 71 at three stars.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 2, 40, ItemStatus.EQUIPPED, "You cannot use equipped item as a material.")]
    [InlineData(4, 5, 2, 40, ItemStatus.UNEQUIPPED, "Weapon should be fully upgraded to Limit Break")]
    [InlineData(5, 5, 6, 40, ItemStatus.UNEQUIPPED, "Weapon is fully upgraded.")]
    [InlineData(5, 5, 3, 71, ItemStatus.UNEQUIPPED, "This equipment cannot Limit break.")]
    public void The_bag_offers_only_an_unworn_fully_upgraded_piece_below_six_stars(
        int upgrade,
        int max,
        int grade,
        int level,
        ItemStatus status,
        string refusal
    )
    {
        var piece = Sword(1, grade, level);
        (piece.itemUpgradeLevel, piece.itemMaxUpgradeLevel, piece.itemStatus) = (upgrade, max, status);
        // The refusal comes within the routine's own steps, so it is run straight to its end
        // without any frames passing.
        Run(screen.TakeFromGrid(Cell(piece, 0)));

        Assert.Equal(refusal, Message);
        Assert.False(screen.UpgradeSlotItem.IsFull);
    }

    /// <summary>
    /// A twin with gems is asked about as it goes into the empty place, and not when it replaces the twin held; a
    /// material is taken for a shield only once a twin is held.
    /// </summary>
    [Theory]
    [InlineData("into the empty place", 5, "Selected material has fragments. Do you still wish to proceed?")]
    [InlineData("over the twin held", 5, null)]
    [InlineData("a material with no twin held", 5, "You must select a weapon.")]
    public void What_a_tap_beside_a_chosen_piece_asks(string tap, int grade, string? said)
    {
        // Ready uses one preview, and placing another twin may ask for more, so several replies
        // are queued.
        Server.Reply(AdvancePreview, Previewed, Previewed, Previewed);
        Ready(grade);
        // Ready has filled the twin's place. It is emptied again for the two cases that start
        // without a twin; "over the twin held" keeps it.
        if (tap is "into the empty place" or "a material with no twin held")
            screen.DeselectMaterialItem();
        Assert.False(screen.IsRunning);
        var twin = Sword(3, grade, 40);
        // One gemstone id is enough to make the sword count as a twin with gems.
        twin.gems[0].gemstoneID = 7;
        var cell = tap.StartsWith("a material")
            ? new InventorySlot
            {
                MaterialItemData = new MaterialItem { materialName = "Shield" },
                SlotIndex = 9,
            }
            : Cell(twin, 6);

        screen.StartTask(screen.TakeFromGrid(cell));
        Frames(3);

        var question = Screens.Find<CompanionConfirmStrengthenScreen>(CompanionConfirmStrengthenScreen.Panel);
        // The question and the refusal show on different screens. If the question is open its text
        // is read, otherwise the error's, and null means that neither spoke.
        Assert.Equal(said, question.Exists() ? World.Find("ConfirmMessage")?.Get<Label>()?.Text : Message);
        // The new twin comes from cell 6 and takes its place in both twin cases, even while the
        // question still waits for its answer. Without a twin the place reads -1, its empty index.
        Assert.Equal(tap.StartsWith("a material") ? -1 : 6, screen.MaterialSlotItem.SlotIndex);
    }

    /// <summary>A material is taken for a shield only beside a piece of four to six stars.</summary>
    [Theory]
    [InlineData(6, null)]
    [InlineData(7, "You must select a weapon.")]
    public void A_material_is_a_shield_only_beside_four_to_six_stars(int grade, string? said)
    {
        // Message reads whatever error screen is open, so an earlier one is closed first;
        // otherwise the row that expects null could pick up an old text.
        Screens.Close(DynamicErrorScreen.Panel);
        // Grades 6 and 7 lie on either side of the upper bound. Both places are filled through
        // Hold, as no preview is queued in this test.
        screen.UpgradeSlotItem.Hold(Sword(1, grade, 40), 4);
        screen.MaterialSlotItem.Hold(Sword(2, grade, 40), 5);
        var cell = new InventorySlot
        {
            MaterialItemData = new MaterialItem { materialName = "Shield" },
            SlotIndex = 9,
        };

        screen.StartTask(screen.TakeFromGrid(cell));
        Frames(3);

        Assert.Equal(said, Message);
    }

    /// <summary>A shield tapped in the bag shows in its view with the count held against the one it takes.</summary>
    [Fact]
    public void A_shield_in_its_place_is_counted_as_held_against_one()
    {
        // The order counts: the number of unlocked cells is set, the tab is built, and then the
        // shield is added to it.
        GameInformation.Material_UnlockInventory_Count = 16;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeMaterialTab();
        var shield = new MaterialItem { materialName = "Shield", materialType_ID = 18 };
        (shield.itemID, shield.material_EquipmentID, shield.materialCount) = (32, 310, 3);
        bags.AddItem([shield]);
        // The bag has been filled by hand, so it is marked as loaded and the grid opens on these
        // contents.
        bags.FirstLoadMaterial = true;
        var grid = Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel)!;
        Frames(2);
        // SetShield takes no argument; the shield tapped is handed over through the grid's current
        // slot.
        grid.CurrentSlot = new InventorySlot { MaterialItemData = shield, SlotIndex = 0 };

        screen.StartTask(screen.SetShield());
        Frames(3);

        Assert.True(screen.IsShieldAMaterial);
        // Three shields held against the one that a limit break takes.
        Assert.Equal("3/1", screen.ShieldView.RequirementCapLabel.Text);
    }

    /// <summary>
    /// The two swords differ in id and still match. Each of the three changes alone, a new name, a
    /// lower grade or an upgrade of 4 out of 5, is enough to break the match.
    /// </summary>
    [Fact]
    public void Only_the_same_piece_fully_upgraded_at_the_same_grade_is_its_twin()
    {
        var main = Sword(1, 2, 10);
        var other = Sword(2, 2, 10);
        Assert.True(AdvancePicker.Matches(main, other, sameKind: true));
        foreach (
            var change in (Action<WeaponItem>[])
                [w => w.itemName = "Oak Sword", w => w.itemGrade = ItemGrade.ONESTAR, w => w.itemUpgradeLevel = 4]
        )
        {
            // A fresh twin for each change, so that the changes do not pile up and each is judged
            // by itself.
            var twin = Sword(2, 2, 10);
            change(twin);
            Assert.False(AdvancePicker.Matches(main, twin, sameKind: true));
        }
    }

    /// <summary>
    /// Place 4 stands for a piece taken from the bag and -1 for one taken from the equipment view.
    /// Both are worn, so the place alone decides whether the totals are swapped.
    /// </summary>
    [Fact]
    public void The_confirmation_swaps_a_worn_pieces_options_only_when_it_came_from_the_bag()
    {
        Server.Reply(AdvancePreview, Previewed);
        foreach (var (place, swapped) in new[] { (4, true), (-1, false) })
        {
            var worn = Sword(1, 2, 10);
            worn.itemStatus = ItemStatus.EQUIPPED;
            worn.bonuses[0] = new() { name = "HP", stat = 5 };
            Ready(grade: 2, main: worn, mainPlace: place);
            // The preview takes over the worn piece's options, so it is given a different HP after
            // Ready. The swap takes off 5 and adds 8, a gain of 3.
            screen.InventorySlotItem.WeaponItemData!.bonuses[0] = new() { name = "HP", stat = 8 };
            var before = GameStatsInfoTotals();

            var confirm = Screens.Open<BlacksmithAdvanceConfirmScreen>(BlacksmithAdvanceConfirmScreen.Panel)!;
            confirm.OnConfirmButtonClick();
            Seconds(1);

            Assert.Equal(swapped, GameStatsInfoTotals() - before == 3);
            // Acknowledging empties the main place in both cases, swapped or not.
            Assert.False(screen.UpgradeSlotItem.IsFull);
            Assert.DoesNotContain(BlacksmithAdvanceConfirmScreen.Panel, Panels);
        }
    }

    /// <summary>
    /// Kept: the piece to come carries the worn piece's options, which the server keeps, so that the confirmation's
    /// swap leaves the totals as they are, where a preview without them would take the options off.
    /// </summary>
    [Fact]
    public void An_advanced_worn_piece_keeps_its_options_in_the_totals()
    {
        // Nothing is written over the preview here, unlike in the test of the swap above, so the
        // confirmation takes off 5 HP and must find the same 5 to put back.
        Server.Reply(AdvancePreview, Previewed);
        var worn = Sword(1, 2, 10);
        worn.itemStatus = ItemStatus.EQUIPPED;
        worn.bonuses[0] = new() { name = "HP", stat = 5 };
        Ready(grade: 2, main: worn, mainPlace: 4);
        var before = GameStatsInfoTotals();

        Screens.Open<BlacksmithAdvanceConfirmScreen>(BlacksmithAdvanceConfirmScreen.Panel)!.OnConfirmButtonClick();
        Seconds(1);

        Assert.Equal(before, GameStatsInfoTotals());
    }

    /// <summary>
    /// Sword builds its pieces at upgrade 5 of 5, which suits an advance or a limit break but
    /// leaves nothing to upgrade; hence the refusal in the last row.
    /// </summary>
    [Theory]
    [InlineData(SmithHandOver.ADVANCE_STRING, 2, true, null)]
    [InlineData(SmithHandOver.LIMIT_BREAK_STRING, 3, true, null)]
    [InlineData(SmithHandOver.LIMIT_BREAK_STRING, 6, false, "Equipment already at max grade")]
    [InlineData(SmithHandOver.UPGRADE_STRING, 3, false, "Max Upgrade Level reached.")]
    public void A_raised_flag_hands_the_windows_piece_to_its_work(string flag, int grade, bool placed, string? refusal)
    {
        // The screen from the constructor is closed first, so that one found at the end must have
        // been opened by the hand-over.
        Screens.Close(BlacksmithAdvanceScreen.Panel);
        var piece = Sword(7, grade, 40);
        Screens.Show(InventorySystemScreen.Panel);
        InventorySystemScreen.Current!.CurrentSlot = Cell(piece, 3);
        Screens.Show(ItemDetailWindowScreen.Panel);
        var window = ItemDetailWindowScreen.Current!;
        window.EnhancementBools[flag] = true;

        window.ShowEnhancement();
        Seconds(1);

        var advance = Screens.Find<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel);
        // With no advance screen, or none with a piece, the left side is null, which is not 7; the
        // refused rows thus compare false with false.
        Assert.Equal(placed, advance?.UpgradeSlotItem.Piece?.itemID == 7);
        Assert.Equal(refusal, refusal is null ? null : Message);
        // The work gets a copy, so what it changes does not reach the record that the window and
        // the bag show.
        if (placed)
            Assert.NotSame(piece, advance!.UpgradeSlotItem.Piece);
    }

    /// <summary>
    /// Both pieces come from cell 3. The weapon passes that index on as the main one, while armour
    /// leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_upgrade_hand_over_places_a_copy_and_only_a_weapon_names_its_place_as_the_main_one(
        bool isWeapon,
        int mainIndex
    )
    {
        Screens.Close(BlacksmithAdvanceScreen.Panel);
        var sword = Sword(7, 2, 40);
        // Upgrade 2 of 5 leaves room to upgrade; at 5 of 5 the hand-over would be refused.
        sword.itemUpgradeLevel = 2;
        var shirt = new ArmorItem
        {
            itemID = 7,
            itemName = "Iron Shirt",
            itemGrade = ItemGrade.TWOSTAR,
            itemLevel = 40,
            itemUpgradeLevel = 2,
            itemMaxUpgradeLevel = 5,
        };
        // Marks both bags as loaded, as no reply for them is queued here.
        InventoryDataHandler.Instance.FirstLoadWeapon = InventoryDataHandler.Instance.FirstLoadArmor = true;
        Screens.Show(InventorySystemScreen.Panel);
        InventorySystemScreen.Current!.CurrentSlot = isWeapon
            ? Cell(sword, 3)
            : new()
            {
                ArmorItemData = shirt,
                SlotIndex = 3,
                InventorySlotState = InventorySlot.SlotState.FULL,
            };
        Screens.Show(ItemDetailWindowScreen.Panel);
        var window = ItemDetailWindowScreen.Current!;
        window.EnhancementBools[SmithHandOver.UPGRADE_STRING] = true;

        window.ShowEnhancement();
        Seconds(1);

        var upgrade = Screens.Find<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel)!;
        var held = upgrade.UpgradeSlotItem.Piece!;
        Assert.Equal((7, mainIndex), (held.itemID, upgrade.MainMaterialIndex));
        Assert.NotSame(isWeapon ? sword : shirt, held);
        Assert.DoesNotContain(ItemDetailWindowScreen.Panel, Panels);
    }

    /// <summary>
    /// A worn piece has no cell in the bag, so it comes in with place -1, the value by which the
    /// confirmation leaves the totals unswapped.
    /// </summary>
    [Fact]
    public void A_worn_piece_from_the_equipment_view_comes_in_as_a_copy_that_names_its_worn_place()
    {
        var gloves = new ArmorItem
        {
            itemID = 9,
            itemName = "Iron Gauntlet",
            itemGrade = ItemGrade.TWOSTAR,
            itemLevel = 20,
            itemUpgradeLevel = 5,
            itemMaxUpgradeLevel = 5,
        };
        EquipmentDataHandlerVer2.Instance.GauntletSlot.Armor = gloves;
        // The equipment view hands over its own clone, not the worn record, and the screen must
        // hold yet another copy.
        var shown = ObjectCloner.Clone(gloves);

        screen.TakeWorn(shown);

        var held = screen.UpgradeSlotItem.ArmorItemData!;
        // The initializer above names neither a type nor a status, so both are settled on the way
        // in, with the gauntlet slot holding the worn piece.
        Assert.Equal(
            (ArmorItem.ItemType.GAUNTLET, ItemStatus.EQUIPPED, -1),
            (held.itemType, held.itemStatus, screen.UpgradeSlotItem.SlotIndex)
        );
        Assert.NotSame(shown, held);
        Assert.True(screen.isAdvance);
    }

    /// <summary>
    /// With every flag down, the enhancement does nothing: the window stays open and no work screen
    /// appears.
    /// </summary>
    [Fact]
    public void With_no_flag_raised_the_enhancement_hands_nothing_over()
    {
        Screens.Close(BlacksmithAdvanceScreen.Panel);
        Screens.Show(InventorySystemScreen.Panel);
        InventorySystemScreen.Current!.CurrentSlot = Cell(Sword(7, 2, 40), 3);
        Screens.Show(ItemDetailWindowScreen.Panel);

        ItemDetailWindowScreen.Current!.ShowEnhancement();
        Seconds(1);

        Assert.Contains(ItemDetailWindowScreen.Panel, Panels);
        Assert.DoesNotContain(BlacksmithAdvanceScreen.Panel, Panels);
    }

    /// <summary>
    /// Reads the HP bonus alone, so the tests of the totals give their pieces HP options.
    /// </summary>
    static float GameStatsInfoTotals() => GameInformation.HpBonus;

    /// <summary>
    /// The text of the open error screen, or null when there is none. A test that expects null has
    /// to know that no earlier error is still open; Ready closes one for that reason.
    /// </summary>
    static string? Message => Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text;

    /// <summary>
    /// Kept: the way back on the confirmation acknowledges, as its button does, where closing it unacknowledged would
    /// leave the spent twin in its place for the next start to send.
    /// </summary>
    [Fact]
    public void The_way_back_on_the_confirmation_acknowledges_the_work()
    {
        Server.Reply(AdvancePreview, Previewed);
        Ready(grade: 2);
        // Opened directly, without any work run, as the test concerns just the way out of it.
        Screens.Open<BlacksmithAdvanceConfirmScreen>(BlacksmithAdvanceConfirmScreen.Panel);
        Frames();

        // The key is held for two frames so that the press is seen by the screen before it is let
        // go.
        Keyboard.Down(Key.Escape);
        Frames(2);
        Keyboard.Up(Key.Escape);
        Seconds(1);

        Assert.DoesNotContain(BlacksmithAdvanceConfirmScreen.Panel, Panels);
        Assert.Equal((false, false), (screen.MaterialSlotItem.IsFilled, screen.UpgradeSlotItem.IsFull));
    }

    /// <summary>
    /// Kept: the twin stays in its place while the work runs, and the card shows the piece to come, where taking it out
    /// would empty the preview that the card is drawn from.
    /// </summary>
    [Fact]
    public void The_twin_stays_while_the_work_runs_and_the_card_shows_the_piece_to_come()
    {
        // The advance has no queued reply, so the work is sure to be running when the twin is
        // tapped out below.
        Server.Reply(AdvancePreview, Previewed);
        Ready(grade: 2);

        screen.OnStartButtonClick();
        Frames();
        // The attempt to take the twin out; while the work runs it must change nothing.
        screen.MaterialSlotItem.OnAdvancingRemoveAsMaterial();
        Frames(2);
        Assert.True(screen.MaterialSlotItem.IsFilled);
        Server
            .CallsTo(Advance)
            .Single()
            .Answer(HttpAnswer.Of($"{{\"advancingEquipment\":{{\"retCode\":1,{Product.Replace('\'', '"')}}}}}"));
        Seconds(4);

        var card = Screens.Find<UpgradeSucessScreen>(UpgradeSucessScreen.Panel)!;
        Assert.Equal("120~150", card.endProductSlot.valueLabel.Text);
    }

    /// <summary>
    /// A twin taken out while its preview is asked for leaves the preview empty: the reply finds no record to write
    /// into, and draws nothing beside the empty place.
    /// </summary>
    [Fact]
    public void A_twin_taken_out_before_its_preview_comes_leaves_the_preview_empty()
    {
        // Done by hand and without a queued preview, so the request stays open and the twin can be
        // taken out before the answer. Ready would give the test no such gap to reach into by
        // itself.
        screen.UpgradeSlotItem.Hold(Sword(1, 2, 40), 4);
        screen.InitializeBlacksmithProcess(screen.UpgradeSlotItem.Piece!);
        screen.SetMaterialItem(Sword(2, 2, 40), 5);
        Frames();
        // The busy panel stands over the bag while the preview is asked for.
        Assert.Contains(LoadingWindowScreen.Panel2, Panels);
        screen.DeselectMaterialItem();

        // The answer comes late, to a screen whose twin is already gone. It is a valid preview, so
        // whatever stays empty below does so because of the missing twin.
        Server.CallsTo(AdvancePreview).Single().Answer(HttpAnswer.Of(Previewed.Replace('\'', '"')));
        Frames(3);

        Assert.Equal(("", false), (screen.previewStatLabel.Text, screen.advanceStatInfo.Active));
        Assert.Null(screen.InventorySlotItem.Piece);
        Assert.False(screen.InventorySlotItem.itemNameLabel!.Owner.Active);
        Assert.DoesNotContain(screen.InventorySlotItem.AdvanceArrowSprites, arrow => arrow.Owner.Active);
    }

    /// <summary>The way back leaves the counter's menus as they stand.</summary>
    [Fact]
    public void The_way_back_leaves_the_counters_menus_as_they_are()
    {
        var hub = Screens.Open<BlacksmithScreen>(BlacksmithScreen.Panel)!;
        // The advance screen from the constructor is replaced by one opened while the counter
        // already stands beneath it.
        Screens.Close(BlacksmithAdvanceScreen.Panel);
        var advance = Screens.Open<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel)!;
        Frames();
        // The menus are put into a known state just before the way back, so any change seen
        // afterwards is the way back's doing.
        hub.mainMenu.SetActive(true);
        hub.weaponMenu.SetActive(false);
        Server.Reply(Script.Inventory.Bags, "{'Material_Inventory':{'retCode':1}}");

        advance.OnBackButtonClick();
        Seconds(1);

        Assert.DoesNotContain(BlacksmithAdvanceScreen.Panel, Panels);
        Assert.Equal((true, false), (hub.mainMenu.Active, hub.weaponMenu.Active));
    }

    /// <summary>
    /// Places a main piece and a twin of id 2 and lets three frames bring the preview, whose reply
    /// the caller has queued. The twin takes the main piece's level but the grade passed in, so a
    /// caller with its own main piece must pass that piece's grade. A mainPlace of -1 means the
    /// piece was not taken from the bag.
    /// </summary>
    void Ready(int grade, WeaponItem? main = null, int mainPlace = 4)
    {
        Screens.Close(DynamicErrorScreen.Panel);
        screen.UpgradeSlotItem.Hold(main ?? Sword(1, grade, 40), mainPlace);
        screen.InitializeBlacksmithProcess(screen.UpgradeSlotItem.Piece!);
        screen.SetMaterialItem(Sword(2, grade, main?.itemLevel ?? 40), 5);
        Frames(3);
    }

    /// <summary>
    /// Puts the sword into the static weapon slot and returns that same object, so a test can hand
    /// it to Ready and find it again in the slot.
    /// </summary>
    static WeaponItem WornSword(int grade)
    {
        var worn = Sword(1, grade, 40);
        worn.itemStatus = ItemStatus.EQUIPPED;
        EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData = worn;
        return worn;
    }

    /// <summary>
    /// Sets the count held that a limit break compares with the 30 it asks: 29 is refused and 30
    /// goes through. Tests call it after Ready, once the process has been set up.
    /// </summary>
    void Fragments(int held) => screen.equipmentFragmentRequirement.RequirementCount = held;

    /// <summary>
    /// Drains the routine in one go. What it yields is ignored, so no frames pass and no nested
    /// routine runs; it suits routines that reach their result in their own steps.
    /// </summary>
    static void Run(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }

    /// <summary>
    /// A filled bag cell as a tap would hand it over; the index is the place that the screen
    /// remembers for the piece.
    /// </summary>
    static InventorySlot Cell(WeaponItem piece, int index) =>
        new()
        {
            WeaponItemData = piece,
            SlotIndex = index,
            InventorySlotState = InventorySlot.SlotState.FULL,
        };

    /// <summary>
    /// By default a sword is unworn and at 5 of 5, so the bag offers it and it matches a twin of
    /// the same grade; tests spoil one of these at a time. The grade is a plain cast, 2 being two
    /// stars. Attack 80 to 100 stays clear of the 120 to 150 in the replies.
    /// </summary>
    static WeaponItem Sword(int id, int grade, int level) =>
        new()
        {
            itemID = id,
            itemName = "Iron Sword",
            itemGrade = (ItemGrade)grade,
            itemLevel = level,
            itemUpgradeLevel = 5,
            itemMaxUpgradeLevel = 5,
            itemStatus = ItemStatus.UNEQUIPPED,
            attackMinValue = 80,
            attackMaxValue = 100,
        };

    // The gems' names are looked up once, in the player's language; the twin's bonus names stand as the piece has them.
    [Theory]
    [InlineData(false, "FREEZE AND DEF - 25", "ARMOR POINTS")]
    [InlineData(true, "빙결 및 방어 - 25", "방어도")]
    public void The_places_stat_boxes_show_the_piece_s_gems_and_the_twin_s_named_bonuses(
        bool korean,
        string freeze,
        string armorPoints
    )
    {
        // The language is set before the content is mounted and before the places draw, since the
        // expected gem names depend on it.
        Device.Language = korean ? DeviceLanguage.Korean : DeviceLanguage.English;
        PackedContent.MountAll();
        var armor = new ArmorItem
        {
            itemID = 9,
            itemName = "Iron Shirt",
            itemGrade = ItemGrade.TWOSTAR,
            itemLevel = 10,
            maxGemstoneSlot = 3,
            defValue = 40,
        };
        (armor.gems[0].gemstoneAttrbID, armor.gems[0].gemstoneAttrbStat) = (7, 0.125f);
        (armor.gems[2].gemstoneAttrbID, armor.gems[2].gemstoneAttrbStat) = (9, 0.05f);
        // A bonus at index 1 lands in the twin's labels 2 and 3, since each bonus takes two
        // labels, one for its name and one for its figure.
        armor.bonuses[1] = new() { name = "CRIT_RATE", stat = 0.05f };
        screen.UpgradeSlotItem.Hold(armor, 4);
        screen.MaterialSlotItem.Hold(armor, 5);

        var main = screen.UpgradeSlotItem.ArmorBonusLabels;
        // Gems 0 and 2 are set and gem 1 is not, so two pairs of lines show and the empty gem
        // leaves no gap among the active ones. The shares turn into percent with two decimals:
        // 0.125 reads "12.50".
        Assert.Equal(
            [freeze, "12.50", armorPoints, "5.00"],
            main.Where(line => line.Owner.Active).Select(line => line.Text)
        );
        Assert.False(screen.UpgradeSlotItem.WeaponContainer!.Owner.Active);
        // The twin writes its bonuses by name into lines that its drawing leaves hidden.
        var twin = screen.MaterialSlotItem;
        Assert.Equal(("CRIT RATE", "+ 5.00%"), (twin.ArmorBonusLabels[2].Text, twin.ArmorBonusLabels[3].Text));
        Assert.DoesNotContain(twin.ArmorBonusLabels, line => line.Owner.Active);
        Assert.Equal("40", twin.ArmorDefValueLabel!.Text);

        // A weapon in the main place shows a line for each gem, and writes nothing into it.
        var sword = Sword(10, 2, 10);
        (sword.maxGemstoneSlot, sword.gems[1].gemstoneAttrbID, sword.gems[1].gemstoneAttrbStat) = (2, 3, 0.1f);
        // The second gem alone is set, so its pair, labels 2 and 3, is lit and the first pair
        // stays dark. Holding a sword after the armour also shows that the place changes over to
        // the weapon's labels.
        screen.UpgradeSlotItem.Hold(sword, 7);
        var lines = screen.UpgradeSlotItem.WeaponBonusLabels;
        Assert.Equal([false, false, true, true], lines.Take(4).Select(line => line.Owner.Active));
        Assert.All(lines, line => Assert.Equal("", line.Text));

        // A weapon twin writes each half of its range in its own label, figures alone.
        twin.Hold(Sword(10, 2, 10), 6);
        Assert.Equal(("80", "100"), (twin.WeaponAttackMinValueLabel!.Text, twin.WeaponAttackMaxValueLabel!.Text));
    }

    /// <summary>The twin's level, in the words a material's level takes, stands clear of its full upgrade's mark.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_twin_s_level_stands_clear_of_its_full_upgrade_s_mark(bool korean)
    {
        // Both languages are tried because the words before the level differ in width, and with
        // them the room left before the mark.
        Device.Language = korean ? DeviceLanguage.Korean : DeviceLanguage.English;
        PackedContent.MountAll();
        screen.UpgradeSlotItem.Hold(Sword(1, 2, 10), 4);
        screen.MaterialSlotItem.Hold(Sword(2, 2, 10), 5);
        Frames();

        var (level, mark) = (screen.MaterialSlotItem.requiredLevelLabel, screen.MaterialSlotItem.upgradeLevelLabel);
        // The figure is checked by its end, which holds whatever the language puts before it.
        Assert.EndsWith(" 10", level.Text);
        // A hidden or empty mark would make the measure below meaningless, so it must be active
        // and have text first.
        Assert.True(mark.Owner.Active && mark.Text.Length > 0, mark.Text);
        // Set flush against each other the two read as one word: a step of the grid keeps them apart.
        const float Apart = 8;
        Assert.True(mark.Owner.ScreenRect.Left - level.Owner.ScreenRect.Right >= Apart, $"{level.Text} / {mark.Text}");
    }
}
