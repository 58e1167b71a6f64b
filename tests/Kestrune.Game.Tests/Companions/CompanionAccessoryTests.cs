/*
 * Drives the companion detail screen and the accessory bag by taps against a canned server, then
 * checks the companion's record, the accessories' statuses, the shown health and the text sent in
 * the save. The constructor owns companions 11 and 12, fills the bag and opens the detail with 11
 * in it. A wearing test then calls OpenAccessories once and Wear for an accessory, which queues
 * the replies, taps the cell and the equip button, and waits for the server. The stores, lesson
 * flags and screens are static state, so they must be set before the screens that read them are
 * opened.
 */
using Kestrune.Game.Companions.Accessories;
using Kestrune.Game.Companions.Teams;
using static Kestrune.Game.Companions.PetMaterialSlot;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Companions;

public sealed class CompanionAccessoryTests : ServedScreenTest
{
    /// <summary>
    /// The tests take a retCode of 1 as an accepted save and -1 as a refused one, after which the
    /// companion gets back what it wore.
    /// </summary>
    const string Saved = "{'SaveCompanionAccessoryEquipment':{'retCode':1}}";
    const string Refused = "{'SaveCompanionAccessoryEquipment':{'retCode':-1}}";
    /// <summary>
    /// The reload of the bag is answered with an empty accessory list, so the cells that a test
    /// taps come from Stock and not from the server.
    /// </summary>
    const string NoAccessories =
        "{'Inventory':{'retCode':1},'Accessory_Inventory':{'retCode':1,'AccessoryInventoryData':[]}}";

    public CompanionAccessoryTests()
    {
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID, GameInformation.SceneName) = (true, "id1", "Lobby");
        // The lessons count as learned before a screen opens, because an unlearned one can bring
        // up the tutorial hand over the buttons that the tests tap.
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = GameInformation.IsInventoryTutorialDone = true;
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        (GameInformation.Companion_UnlockInventory_Count, GameInformation.Accessory_UnlockInventory_Count) = (9, 16);
        // Companion 11 comes first and so stands in the detail without a tap, which Shown and the
        // expected save texts rely on; 12 serves as another wearer.
        Own(Pet(11), Pet(12));
        var bags = InventoryDataHandler.Instance;
        // Three bags are flagged as loaded here; Stock raises the flag of the accessory bag
        // itself.
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadMaterial = true;
        Stock();
        Screens.Show(LobbyHUDScreen.Panel);
        Frames(2);
        Screens.Show(CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
    }

    static CompanionDetailScreen Detail => Screens.Find<CompanionDetailScreen>()!;

    /// <summary>
    /// Looked up in the store on each use, so an assertion reads the record that the store holds at
    /// that moment and not one kept from before a save.
    /// </summary>
    static PetItem Shown => PetInventoryDataHandler.Instance.GetCompanion(11)!.PetItemData;

    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    /// <summary>
    /// The placing field of the accessory saves sent so far, refused ones included, since it reads
    /// the calls and not their replies.
    /// </summary>
    string[] SavedTexts =>
        [
            .. Server
                .CallsTo(Script.Saving.SaveCompanionAccessories)
                .Select(call => call.Form![Script.Saving.Field.Placing]!),
        ];

    /// <summary>
    /// The health of 1000 makes a bonus easy to read: a ring with an HP option of 10 gives 1000 +
    /// 10% = 1100.
    /// </summary>
    static PetItem Pet(int id) =>
        new()
        {
            itemID = id,
            petName = "Varmint",
            petGrade = ItemGrade.THREESTAR,
            petMaxHP = 1000,
        };

    /// <summary>
    /// The name depends only on whether the kind is a companion's necklace, so the player's ring
    /// 700 bears the same name as the companion rings. Its refusal must therefore rest on the type.
    /// With hp left at 0 an accessory does not move the shown health.
    /// </summary>
    static AccessoryItem Accessory(int id, AccessoryKind kind, float hp = 0) =>
        new()
        {
            InventoryID = id,
            ItemName = kind is AccessoryKind.CompanionNecklace ? "Iron Companion Amulet" : "Iron Companion Ring",
            Grade = AccessoryItem.AccessoryGrade.Normal,
            AccessoryType = (int)kind,
            itemMaxUpgradeLevel = 5,
            MainOption = new() { OptionKinds = AccessoryItem.ItemOptions.HP, Value = hp },
            Status = AccessoryItem.ItemStatus.UNEQUIPPED,
        };

    /// <summary>Fills the accessory bag afresh, as a reload after each change would.</summary>
    static void Stock()
    {
        var bags = InventoryDataHandler.Instance;
        bags.InitializeAccessoryTab();
        // Stock runs several times within one test, so the entries are emptied before the same six
        // accessories go in again.
        foreach (var entry in bags.AccessoryItems_Array)
            (entry.slotState, entry.ItemName) = (InventoryCell.SlotState.EMPTY, "");
        // New objects are built on each call, so a worn accessory and the bag's one of the same
        // InventoryID are separate instances; the tests compare ids and not references.
        bags.AddItem([
            Accessory(501, AccessoryKind.CompanionRing, hp: 10),
            Accessory(502, AccessoryKind.CompanionRing),
            Accessory(503, AccessoryKind.CompanionRing),
            Accessory(601, AccessoryKind.CompanionNecklace),
            Accessory(700, AccessoryKind.Ring),
            Accessory(602, AccessoryKind.CompanionNecklace),
        ]);
        bags.FirstLoadAccessory = true;
    }

    void OpenAccessories()
    {
        Tap("EquipOrganizeButton");
        Seconds(0.6f);
    }

    /// <summary>A tap on the bag's cell of this accessory, then on the window's equip button.</summary>
    void Wear(int inventoryId, string reply = Saved)
    {
        // The bag is filled before its tab is drawn again, since the cell to tap is found by the
        // accessory that the drawing gave it. First throws if no cell holds the id.
        Stock();
        var bag = InventorySystemScreen.Current!;
        bag.StartTask(bag.InitializeAccessoryTab());
        Seconds(0.6f);
        Tap(bag.InventorySlotList.First(cell => cell.AccessoryItemData?.InventoryID == inventoryId).Owner);
        Seconds(0.3f);
        // Both replies are queued before the tap that sends the save, as the server answers on a
        // thread of its own.
        Server.Reply(Script.Saving.SaveCompanionAccessories, reply).Reply(Script.Inventory.Bags, NoAccessories);
        Tap("Equip");
        AwaitReplies();
    }

    // The canned server answers on its own thread: the save, then the reload of the bag.
    void AwaitReplies()
    {
        // Runs frames until two more calls than at the start are counted, or 1200 frames have
        // passed. Reaching the limit raises no failure here; the assertions after it have to show
        // that something is missing. The last half second lets the answers take effect on the
        // screen.
        var before = Server.Calls.Count;
        for (var frame = 0; frame < 1200 && Server.Calls.Count < before + 2; frame++)
            Frames();
        Seconds(0.5f);
    }

    [Fact]
    public void Rings_fill_both_places_then_replace_them_in_turn_and_count_in_the_stats()
    {
        OpenAccessories();
        Assert.True(Detail.AcessorySlotObject.Active);
        Assert.False(Screens.Find<CompanionInventoryScreen>()!.Owner.Active);

        // The places go by turns: 501 takes Ring1, 502 takes Ring2, 503 replaces 501 in Ring1, and
        // 501 then replaces 502 in Ring2, which leaves 503 and 501.
        Wear(501);
        Assert.Equal(501, Shown.Ring1Data!.InventoryID);
        Assert.Equal("1100", Detail.GetHpValueLabel.ShownText);
        Wear(502);
        Wear(503);
        Assert.Equal((503, 502), (Shown.Ring1Data!.InventoryID, Shown.Ring2Data!.InventoryID));
        Wear(501);

        // A save names only the place that changed. A replaced ring is not listed as taken off:
        // the third text gives 503 for Ring1 and says nothing of 501.
        Assert.Equal(
            [
                "Companion:11+Amulet:+AmuletStatus:+Ring1:501+Ring1Status:CEQUIPPED+Ring2:+Ring2Status:",
                "Companion:11+Amulet:+AmuletStatus:+Ring1:+Ring1Status:+Ring2:502+Ring2Status:CEQUIPPED",
                "Companion:11+Amulet:+AmuletStatus:+Ring1:503+Ring1Status:CEQUIPPED+Ring2:+Ring2Status:",
                "Companion:11+Amulet:+AmuletStatus:+Ring1:+Ring1Status:+Ring2:501+Ring2Status:CEQUIPPED",
            ],
            SavedTexts
        );
        Assert.Equal((503, 501), (Shown.Ring1Data!.InventoryID, Shown.Ring2Data!.InventoryID));
        // A change mark left standing would put its place into the next save text as well.
        Assert.DoesNotContain(Detail.AccessorySlots, slot => slot.ChangeAmulet || slot.ChangeRing1 || slot.ChangeRing2);
        Assert.False(Screens.IsOpen(ItemDetailWindowScreen.Panel));
    }

    /// <summary>
    /// Drawing the window gives each place the shown companion's record and marks that record's accessories a
    /// companion's; a record a place held before keeps its accessories as they were.
    /// </summary>
    [Fact]
    public void Drawing_the_window_marks_the_shown_companions_accessories_as_a_companions()
    {
        var amulet = Accessory(601, AccessoryKind.CompanionNecklace);
        // The amulet comes from the helper as UNEQUIPPED, so its CEQUIPPED at the end is the work
        // of the drawing.
        Shown.AmuletData = amulet;
        var carried = Accessory(502, AccessoryKind.CompanionRing);
        carried.Status = AccessoryItem.ItemStatus.CEQUIPPED;
        var before = new PetItem { Ring1Data = carried };
        Detail.PetRing1MaterialSlots.PetItemData = before;

        Detail.InitializeWindow();

        Assert.Same(Shown, Detail.PetDetailSlot.PetItemData);
        // The places must share one instance with the store, so that a change made through one of
        // them is seen by the others.
        Assert.All(Detail.AccessorySlots, slot => Assert.Same(Shown, slot.PetItemData));
        Assert.Equal(
            (AccessoryItem.ItemStatus.CEQUIPPED, AccessoryItem.ItemStatus.CEQUIPPED),
            (amulet.Status, carried.Status)
        );
    }

    /// <summary>
    /// A first amulet is marked worn as the player's own are, one that replaces it as a companion's; a ring taken off
    /// from the bag is named in the save as taken off.
    /// </summary>
    [Fact]
    public void A_first_amulet_is_marked_worn_its_replacement_a_companions_and_a_ring_taken_off_is_saved_so()
    {
        OpenAccessories();
        Wear(601);
        Assert.Equal(AccessoryItem.ItemStatus.EQUIPPED, Shown.AmuletData!.Status);
        Wear(602);
        Assert.Equal(
            (602, AccessoryItem.ItemStatus.CEQUIPPED),
            (Shown.AmuletData!.InventoryID, Shown.AmuletData.Status)
        );
        Wear(501);
        // Choosing a ring that is already worn takes it off, so the same call both puts 501 on and
        // removes it.
        Wear(501);

        // The first text names CEQUIPPED although the record reads EQUIPPED after that save, so
        // text and record are checked apart. The removal keeps the id 501 beside UNCEQUIPPED.
        Assert.Equal(
            [
                "Companion:11+Amulet:601+AmuletStatus:CEQUIPPED+Ring1:+Ring1Status:+Ring2:+Ring2Status:",
                "Companion:11+Amulet:602+AmuletStatus:CEQUIPPED+Ring1:+Ring1Status:+Ring2:+Ring2Status:",
                "Companion:11+Amulet:+AmuletStatus:+Ring1:501+Ring1Status:CEQUIPPED+Ring2:+Ring2Status:",
                "Companion:11+Amulet:+AmuletStatus:+Ring1:501+Ring1Status:UNCEQUIPPED+Ring2:+Ring2Status:",
            ],
            SavedTexts
        );
    }

    [Fact]
    public void A_player_accessory_is_refused_and_nothing_is_sent()
    {
        OpenAccessories();
        Stock();
        var bag = InventorySystemScreen.Current!;
        bag.StartTask(bag.InitializeAccessoryTab());
        Seconds(0.6f);
        // Wear is not used here, because the refusal comes from the tap on the cell, before the
        // equip button is reached.
        Tap(bag.InventorySlotList.First(cell => cell.AccessoryItemData?.InventoryID == 700).Owner);

        Assert.Equal("Colleagues can only wear accessories for colleagues.", Message);
        Assert.Empty(SavedTexts);
    }

    [Fact]
    public void A_refused_save_puts_the_companion_back_as_it_was()
    {
        OpenAccessories();
        // An accepted amulet comes first, so that the refusal must restore the earlier state and
        // not merely empty the places.
        Wear(601);
        Wear(501, Refused);

        Assert.Null(Shown.Ring1Data);
        Assert.Equal(601, Shown.AmuletData!.InventoryID);
        Assert.False(IsPresent(Detail.PetRing1MaterialSlots.Ring1Data));
        Assert.Equal("1000", Detail.GetHpValueLabel.ShownText);
        Assert.False(Detail.ringSlot);
    }

    [Fact]
    public void An_accessory_worn_by_another_companion_leaves_it()
    {
        var other = PetInventoryDataHandler.Instance.GetCompanion(12)!.PetItemData;
        // This ring is another object than the bag's 501, so it can be taken from companion 12
        // only by matching the id.
        other.Ring1Data = Accessory(501, AccessoryKind.CompanionRing, hp: 10);
        OpenAccessories();
        Wear(501);

        Assert.Null(other.Ring1Data);
        Assert.Equal(501, Shown.Ring1Data!.InventoryID);
    }

    [Fact]
    public void A_team_member_wears_it_in_the_team_too()
    {
        CompanionTeams.Add(TeamRules.Pve, PetInventoryDataHandler.Instance.GetCompanion(11)!, positions: null);
        OpenAccessories();
        // The companion joined the team before the amulet was put on, so its team record has to
        // receive the change afterwards.
        Wear(601);

        Assert.Equal(601, CompanionAccessoryMode.TeamRecord(11)!.AmuletData!.InventoryID);
    }

    /// <summary>
    /// Unlike a refused equip, a refused removal is not undone: both replies must end with the ring
    /// off, its status UNEQUIPPED and the health back at 1000.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_popup_takes_an_accessory_off_whatever_the_save_replies(bool isSaved)
    {
        var ring = Accessory(55, AccessoryKind.CompanionRing, hp: 10);
        (ring.ItemUpgradeLevel, ring.Status) = (3, AccessoryItem.ItemStatus.CEQUIPPED);
        Shown.Ring2Data = ring;
        // The ring was set straight on the record, so the window is drawn again before its place
        // is tapped.
        Detail.InitializeWindow();
        OpenAccessories();
        Tap("Ring2Slot");
        Assert.Equal("Iron Companion Ring  [Normal]", World.Find("AccessoryName")!.Get<Label>()!.ShownText);
        Assert.Equal("+3", World.Find("AccessoryLevel")!.Get<Label>()!.ShownText);

        Server.Reply(Script.Saving.SaveCompanionAccessories, isSaved ? Saved : Refused);
        Server.Reply(Script.Inventory.Bags, NoAccessories);
        Tap("UnequipButton");
        AwaitReplies();

        Assert.False(Screens.IsOpen(CompanionAccessoryItemDetailScreen.Panel));
        Assert.Equal(
            ["Companion:11+Amulet:+AmuletStatus:+Ring1:+Ring1Status:+Ring2:55+Ring2Status:UNCEQUIPPED"],
            SavedTexts
        );
        Assert.False(IsPresent(Shown.Ring2Data));
        Assert.Equal("1000", Detail.GetHpValueLabel.ShownText);
        Assert.Equal(AccessoryItem.ItemStatus.UNEQUIPPED, ring.Status);
    }

    /// <summary>
    /// A level equal to the most reads as max, and that is judged before a level of 0 is left
    /// blank: 0 of 0 gives "Max", 0 of 10 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "Max")]
    [InlineData(0, 0, true, "최대")]
    [InlineData(0, 10, false, "")]
    [InlineData(3, 10, true, "+3")]
    public void The_popup_shows_the_level_against_the_most(int level, int most, bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        var amulet = Accessory(60, AccessoryKind.CompanionNecklace);
        (amulet.ItemUpgradeLevel, amulet.itemMaxUpgradeLevel) = (level, most);
        Screens
            .Open<CompanionAccessoryItemDetailScreen>(CompanionAccessoryItemDetailScreen.Panel)!
            .SetData(amulet, AccessoryTypeKinds.Amulet);
        Frames(2);
        Assert.Equal(shown, World.Find("AccessoryLevel")!.Get<Label>()!.ShownText);
    }

    [Fact]
    public void The_save_text_lists_every_place_and_names_a_removal_by_the_id_it_held()
    {
        // An itemID of 0 leaves the companion's number out of the text. The place holds a record
        // without an amulet, so the id of the removal has to come from OldSlotIndex, here 77.
        Detail.PetDetailSlot.PetItemData.itemID = 0;
        var slot = Detail.PetAmuletMaterialSlots;
        (slot.ChangeAmulet, slot.OldSlotIndex, slot.PetItemData) = (true, 77, new PetItem());

        Assert.Equal(
            "Companion:+Amulet:77+AmuletStatus:UNCEQUIPPED+Ring1:+Ring1Status:+Ring2:+Ring2Status:",
            CompanionAccessoryText.OfChanges(Detail)
        );
        // Building the text also clears the mark, so OfChanges is no mere read: it uses up the
        // changes that it lists.
        Assert.False(slot.ChangeAmulet);
    }
}
