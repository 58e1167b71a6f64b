namespace Kestrune.Game.Api.Saving;

public sealed class OLDSave : Save_Instance
{
    const float SettleSeconds = 0.1f;

    public override IEnumerator SavePotion()
    {
        yield return WithPotions(LegacyRequest.To(Script.Saving.LegacySavePotions));
    }

    public override IEnumerator SaveCompanionAccessory(string CompanionData)
    {
        yield return LegacyRequest
            .To(Script.Saving.LegacySaveCompanionAccessories)
            .With(Script.Saving.Field.Placing, CompanionData);
        yield return Wait.Seconds(SettleSeconds);
    }

    public override IEnumerator SavingCompanionStatus(Action? SucessAction, string CompanionData, bool isStart)
    {
        var save = LegacyRequest
            .To(Script.Saving.LegacySaveCompanionTeam)
            .With(Script.Saving.Field.Placing, CompanionData)
            .OnWhole("3", "Database Error")
            .OnWhole("2", "Invalid")
            .OnWhole(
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
