using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Items.Requirements;

public sealed class RequirementRowTests : ServedScreenTest
{
    /// <summary>
    /// A stage's Go opens the map on that stage, with the stages open that the player has reached, in a party or
    /// with no weapon as much as alone and armed. Kept: the stage to go to becomes the current one too, and a stage 0
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, true)]
    [InlineData(16, 15, true, true)]
    [InlineData(40, 39, false, false)]
    [InlineData(0, 0, false, true)]
    public void A_stages_go_opens_the_map_on_that_stage(int stage, int opened, bool inParty, bool armed)
    {
        (ChangeStageAvail, StageAvailable, MaxStageAvailable, fromCollection) = (40, 30, 12, false);
        partyMembersName = inParty ? ["Bo"] : [];
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = armed
            ? EquipmentSlot.SlotStatus.EQUIPPED
            : EquipmentSlot.SlotStatus.EMPTY;
        var row = Workshop.Create(() => ItemRequirementSlot.Build().Owner).Require<ItemRequirementSlot>();
        row.Show(new Acquisition(AcquisitionKind.Stage, "Forbidden Forest 1-3", stage), null);

        row.OnGoButtonClick();
        Frames(2);

        Assert.False(Screens.IsOpen(DynamicErrorScreen.Panel));
        Assert.Equal((opened, opened, 40, true), (TempStageNumber, StageAvailable, MaxStageAvailable, fromCollection));
    }

    /// <summary>The merchant's Go opens the merchant once its goods have been asked for, whatever the answer.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-10)]
    public void The_merchants_go_opens_the_merchant_once_its_goods_have_been_asked_for(int code)
    {
        UserUniqueID = "id1";
        Server.Reply(Script.Shop.MerchantConsumables, $"{{'potions':{{'retCode':{code},'potions':[]}}}}");
        var row = Workshop.Create(() => ItemRequirementSlot.Build().Owner).Require<ItemRequirementSlot>();
        row.Show(new Acquisition(AcquisitionKind.Merchant, "Merchant"), null);

        row.OnGoButtonClick();
        for (var frame = 0; frame < 600 && !Screens.IsOpen(MerchantScreen.Panel); frame++)
            Frames();

        Assert.Single(Server.CallsTo(Script.Shop.MerchantConsumables));
        Assert.True(Screens.IsOpen(MerchantScreen.Panel));
    }
}
