namespace Kestrune.Game.Tests.Modes.Stages.Results;

public sealed class DropSystemScreenTests : ScreenTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_partys_countdown_reads_the_same_in_either_language(bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.PartyCountDownNumber(7);
        Assert.Equal("7초 뒤, 로비로 이동합니다", screen.PartyText.Text);
    }

    [Fact]
    public void A_drop_has_only_the_bags_it_goes_into_read_again_and_armour_the_costumes_too()
    {
        var bags = InventoryDataHandler.Instance;
        var kinds = Enum.GetValues<InventoryDataHandler.InventoryType>();
        string Stale() => string.Join(" ", kinds.Where(kind => !kind.IsLoaded));

        (bags.FirstLoadWeapon, bags.FirstLoadArmor, bags.FirstLoadArmorCostume) = (true, true, true);
        (bags.FirstLoadItem, bags.FirstLoadMaterial, bags.FirstLoadAccessory) = (true, true, true);
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;

        new DropItem("Gold", ItemGrade.EMPTY, 100, DropKind.Currency).MarkBagStale();
        Assert.Equal("", Stale());
        new DropItem("Iron Shirt", ItemGrade.ONESTAR, 1, DropKind.Armor).MarkBagStale();
        Assert.Equal("ARMOR COSTUME", Stale());
        new DropItem("Small HP Potion", ItemGrade.EMPTY, 2, DropKind.Consumable).MarkBagStale();
        Assert.Equal("ARMOR CONSUMABLE COSTUME", Stale());
    }

    [Fact]
    public void A_bag_warning_under_another_message_still_ends_the_repeat()
    {
        GameInformation.isAutoRepeat = true;
        Dialogs.Message("Something else");
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        screen.Space = new BagSpace(9, 9, 9, 2);
        screen.InitializeDrop();
        Seconds(1.5f);

        Assert.False(GameInformation.isAutoRepeat);
        Assert.Equal("Something else", Screens.Find<DynamicErrorScreen>()!.MessageLabel.Text);
    }
}
