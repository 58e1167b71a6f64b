namespace Kestrune.Game.Api.Saving;

public sealed class renewSave : Save_Instance
{
    public override IEnumerator SavePotion()
    {
        yield return WithPotions(Request.To(Script.Saving.SavePotions)).InBackground().SucceedsWhen(_ => true);
    }

    public override IEnumerator SaveCompanionAccessory(string CompanionData) =>
        Request.To(Script.Saving.SaveCompanionAccessories).With(Script.Saving.Field.Placing, CompanionData);

    public override IEnumerator SavingCompanionStatus(Action? SucessAction, string CompanionData, bool isStart) =>
        Request
            .To(Script.Saving.SaveCompanionTeam)
            .With(Script.Saving.Field.Placing, CompanionData)
            .OnSuccess(() => Screens.Back(WorldMapInventoryScreen.Panel))
            // A refusal is told and leaves the team as the player arranged it, until the next load.
            .OnSuccess(SucessAction);
}
