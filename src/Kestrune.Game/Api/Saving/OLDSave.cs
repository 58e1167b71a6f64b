/*
 * Saves potions, companion accessories and the companion team through the legacy scripts, whose
 * plain-text replies are matched whole. Only the potion save checks for a lost post and repeats
 * itself.
 */
namespace Kestrune.Game.Api.Saving;

public sealed class OLDSave : Save_Instance
{
    const float SettleSeconds = 0.1f;

    /// <summary>
    /// A lost post starts the save again on the global task host, with the potions as they are carried by then, and
    /// waits for it.
    /// </summary>
    public override IEnumerator SavePotion()
    {
        var save = WithPotions(LegacyRequest.To(Script.Saving.LegacySavePotions)).Once();
        yield return save;
        // The retry goes through ServerFunction.Save, so the group is looked up again and the
        // potions are read anew.
        if (save.Text is null)
            yield return ServerFunction.StartCoroutine(ServerFunction.Save.SavePotion());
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
                    // With the inventory panel open, a stored team only steps back from it and
                    // SucessAction is not called. With it closed, SucessAction runs unless isStart
                    // is set.
                    if (Screens.IsOpen(WorldMapInventoryScreen.Panel))
                        Screens.Back(WorldMapInventoryScreen.Panel);
                    else if (!isStart)
                        SucessAction?.Invoke();
                }
            );
        return isStart ? save : save.Blocking();
    }
}
