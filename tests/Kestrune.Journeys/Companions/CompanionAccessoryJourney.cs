/*
 * Puts accessories on a companion, upgrades one and steps back out, through the same panels a
 * player uses. Values are read from two places: the companion open on the detail screen while the
 * test is in town, and the first companion of the inventory after the client has been entered
 * again. Agreement between the two is what shows that a change was kept and not just displayed.
 * The last test looks at navigation alone, where several panels in a row close by their own back
 * buttons.
 */
namespace Kestrune.Journeys.Companions;

public sealed class CompanionAccessoryJourney : Journey
{
    /// <summary>
    /// Paths built on this read the companion selected on the detail screen, so that screen must
    /// have been opened first.
    /// </summary>
    const string Shown = "CompanionDetailScreen.selectedPetItem";
    /// <summary>
    /// This reads the companion from the inventory instead, which works after a restart without
    /// opening the detail screen.
    /// </summary>
    const string First = "PetInventoryDataHandler.Instance.PetInventorySlotList.0.PetItemData";

    static void Wear(Client game, string cell) => game.Do($"tap {cell}", "wait 0.6", "tap Equip", "wait 1.5");

    [Fact]
    public void Rings_fill_both_places_then_replace_the_first_and_both_sides_agree_after_a_restart()
    {
        var game = Start("veteran");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Menu", "until panel CompanionDetailPanel", "wait 0.6");
        var hp = game.Get<int>($"{Shown}.MaxHP");
        game.Do("tap EquipOrganizeButton", "until panel InventorySystemPanel", "wait 1");

        // A worn ring leaves the bag, so the next companion ring takes its cell.
        Wear(game, "Slot9");
        var first = game.Get<int>($"{Shown}.Ring1Data.InventoryID");
        Wear(game, "Slot9");
        var second = game.Get<int>($"{Shown}.Ring2Data.InventoryID");
        // With both places taken, the third ring goes to the first place: the order runs Ring1,
        // Ring2, Ring1, while the second ring keeps its place.
        Wear(game, "Slot9");
        var third = game.Get<int>($"{Shown}.Ring1Data.InventoryID");
        Assert.Equal(second, game.Get<int>($"{Shown}.Ring2Data.InventoryID"));
        Assert.NotEqual(first, third);
        // Equal health passes too, since a ring need not add any.
        Assert.True(game.Get<int>($"{Shown}.MaxHP") >= hp);

        game.Do("tap Slot1", "until text Colleagues can only wear accessories for colleagues.", "tap OkayButton");
        // Two backs are needed: one leaves the accessories for the companion's page, the next
        // leaves that page for the town.
        game.Do("audit", "tap Back Button", "wait 0.6", "tap Back Button", "wait 1", "audit");
        Assert.DoesNotContain("CompanionDetailPanel", game.Look().Panels);

        game = Reentered(game);
        // The third ring is expected in the first place and the second in the other; the first
        // ring was replaced and must not return.
        Assert.Equal(
            (third, second),
            (game.Get<int>($"{First}.Ring1Data.InventoryID"), game.Get<int>($"{First}.Ring2Data.InventoryID"))
        );
    }

    [Fact]
    public void An_amulet_upgraded_from_its_companions_page_raises_the_companions_health_at_once()
    {
        var game = Start("veteran", "--seed 1");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Menu", "until panel CompanionDetailPanel", "wait 0.6");
        // The health is taken before the upgrade panel opens, as the base the raised value must
        // exceed.
        var hp = game.Get<int>($"{Shown}.MaxHP");
        game.Do("tap EquipOrganizeButton", "until panel InventorySystemPanel", "wait 1", "tap AmuletSlot");
        game.Do("until panel CompanionAccessoryItemDetailPanel", "tap Strengthens", "until 2 control EnrollmentButton");
        Assert.Contains("Orihalcon Companion Amulet", game.Look().Texts);

        // A unique's 2,000 and the plain pieces' 1,400 take the rare amulet one level up.
        game.Do(
            "wait 1",
            "tap Slot2",
            "until 1 text This item is above the Unique. Do you want to include in the material?",
            "tap Yes",
            "tap EnrollmentButton",
            "until 1 text +1"
        );
        game.Do("tap UpgradeButton", "until 3 text 8/32", "wait 1", "audit");
        Assert.Equal(1, game.Get<int>($"{Shown}.AmuletData.ItemUpgradeLevel"));
        // The new health is read while the upgrade panel is still open, so the gain must reach the
        // companion without its page being reopened.
        var raised = game.Get<int>($"{Shown}.MaxHP");
        Assert.True(raised > hp);
        game.Do("tap BackButton", "until gone BlacksmithAccessoryUpgrade", "wait 0.5");
        // The number is searched for as plain digits, so this page is expected to show health
        // without group separators.
        Assert.Contains($"{raised}", game.Look().Texts);

        game = Reentered(game);
        Assert.Equal(1, game.Get<int>($"{First}.AmuletData.ItemUpgradeLevel"));
    }

    [Fact]
    public void The_detail_s_back_button_after_the_upgrade_s_own_back_and_the_mall_steps_back_at_each_tap()
    {
        var game = Start("veteran", "--seed 1");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Menu", "until panel CompanionDetailPanel", "wait 0.6");
        game.Do("tap EquipOrganizeButton", "until panel InventorySystemPanel", "wait 1", "tap Slot9", "wait 0.8");
        game.Do("until panel ItemDetailWindowPanel", "tap Strengthens", "until panel BlacksmithAccessoryUpgrade");
        game.Do("wait 1", "tap BackButton", "until gone BlacksmithAccessoryUpgrade", "wait 0.5");
        game.Do("tap gem plus", "until panel ItemMallPanel", "wait 1", "tap BackButton", "until gone ItemMallPanel");

        // The upgrade has closed itself, so the first tap takes the detail back from its accessories.
        game.Do("wait 0.5", "tap Back Button", "wait 0.6");
        var shown = game.Look();
        // The accessories must be gone while the companion list and its equip button are back,
        // which tells one step back from a jump straight to town.
        Assert.DoesNotContain("InventorySystemPanel", shown.Panels);
        Assert.Contains("CompanionInventoryPanel", shown.Panels);
        Assert.Contains("EquipOrganizeButton", shown.Controls);
        game.Do("tap Back Button", "wait 1", "audit");
        // The whole panel list is compared, so a panel left open under the town's own would fail
        // here.
        Assert.Equal(["LobbyHUDPanel"], game.Look().Panels);
    }
}
