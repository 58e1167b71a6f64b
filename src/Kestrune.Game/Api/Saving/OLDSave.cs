namespace Kestrune.Game.Api.Saving;

public sealed class OLDSave : Save_Instance
{
    const float SettleSeconds = 0.1f;

    public override IEnumerator SavePotion()
    {
        yield return WithPotions(LegacyRequest.To(PotionFolder + "GetUsePotion.php"));
    }

    public override IEnumerator SaveCompanionAccessory(string CompanionData)
    {
        yield return LegacyRequest
            .To(EquipmentFolder + "Saving_Companion_Equipment_Inventory_Status.php")
            .With("data", CompanionData);
        yield return Wait.Seconds(SettleSeconds);
    }

    public override IEnumerator SavingCompanionStatus(Action? SucessAction, string CompanionData, bool isStart)
    {
        var save = LegacyRequest
            .To(EquipmentFolder + "Saving_Player_Companion_Inventory_Status.php")
            .With("data", CompanionData)
            .OnStatus("3", "Database Error")
            .OnStatus("2", "Invalid")
            .OnStatus(
                "0",
                () =>
                {
                    if (Screens.IsOpen(WorldMapInventoryScreen.Panel))
                        Screens.Back(WorldMapInventoryScreen.Panel);
                    else if (!isStart)
                        SucessAction?.Invoke();
                }
            );
        return isStart ? save : save.Blocking();
    }
}
