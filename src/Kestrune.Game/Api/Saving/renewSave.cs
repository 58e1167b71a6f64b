namespace Kestrune.Game.Api.Saving;

public sealed class renewSave : Save_Instance
{
    public override IEnumerator SavePotion()
    {
        yield return WithPotions(Request.To(PotionFolder + "renew_GetUsePotion.php", "GetUsePotion"))
            .InBackground()
            .Unattended()
            .SucceedsWhen(_ => true);
    }

    public override IEnumerator SaveCompanionAccessory(string CompanionData) =>
        Request
            .To(
                EquipmentFolder + "renew_Saving_Companion_Equipment_Inventory_Status.php",
                "SaveCompanionAccessoryEquipment"
            )
            .With("data", CompanionData);

    public override IEnumerator SavingCompanionStatus(Action? SucessAction, string CompanionData, bool isStart) =>
        Request
            .To(EquipmentFolder + "renew_Saving_Player_Companion_Inventory_Status.php", "SavePlayerCompanionStatus")
            .With("data", CompanionData)
            .OnSuccess(() => Screens.Back(WorldMapInventoryScreen.Panel))
            .OnSuccess(SucessAction);
}
