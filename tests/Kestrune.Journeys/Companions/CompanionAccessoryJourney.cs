namespace Kestrune.Journeys.Companions;

public sealed class CompanionAccessoryJourney : Journey
{
    const string Shown = "CompanionDetailScreen.selectedPetItem";
    const string First = "PetInventoryDataHandler.Instance.PetInventorySlotList.0.PetItemData";

    static void Wear(Client game, string cell) => game.Do($"tap {cell}", "wait 0.6", "tap Equip", "wait 1.5");

    [Fact]
    public void Rings_fill_both_places_then_replace_the_first_and_both_sides_agree_after_a_restart()
    {
        var game = Start("veteran");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("tap Companion", "until panel CompanionDetailPanel", "wait 0.6");
        var hp = game.Get<int>($"{Shown}.MaxHP");
        game.Do("tap EquipOrganizeButton", "until panel InventorySystemPanel", "wait 1");

        // A worn ring leaves the bag, so the next companion ring takes its cell.
        Wear(game, "Slot5");
        var first = game.Get<int>($"{Shown}.Ring1Data.InventoryID");
        Wear(game, "Slot5");
        var second = game.Get<int>($"{Shown}.Ring2Data.InventoryID");
        Wear(game, "Slot5");
        var third = game.Get<int>($"{Shown}.Ring1Data.InventoryID");
        Assert.Equal(second, game.Get<int>($"{Shown}.Ring2Data.InventoryID"));
        Assert.NotEqual(first, third);
        Assert.True(game.Get<int>($"{Shown}.MaxHP") >= hp);

        game.Do("tap Slot1", "until text Colleagues can only wear accessories for colleagues.", "tap OkayButton");
        game.Do("audit", "tap Back Button", "wait 0.6", "tap Back Button", "wait 1", "audit");
        Assert.DoesNotContain("CompanionDetailPanel", game.Look().Panels);

        game = Restart(game);
        game.Do("enter", "audit");
        Assert.Equal(
            (third, second),
            (game.Get<int>($"{First}.Ring1Data.InventoryID"), game.Get<int>($"{First}.Ring2Data.InventoryID"))
        );
    }
}
