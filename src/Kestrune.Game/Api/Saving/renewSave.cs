namespace Kestrune.Game.Api.Saving;

public sealed class renewSave : Save_Instance
{
    public override IEnumerator SavePotion()
    {
        yield return WithPotions(Request.To(Script.Saving.SavePotions))
            .InBackground()
            .Unattended()
            .SucceedsWhen(_ => true);
    }

    public override IEnumerator SaveCompanionAccessory(string CompanionData) =>
        Request.To(Script.Saving.SaveCompanionAccessories).With(Script.Saving.Field.Placing, CompanionData);

    public override IEnumerator SavingCompanionStatus(Action? SucessAction, string CompanionData, bool isStart) =>
        Request
            .To(Script.Saving.SaveCompanionTeam)
            .With(Script.Saving.Field.Placing, CompanionData)
            .OnSuccess(() => Screens.Back(WorldMapInventoryScreen.Panel))
            .OnSuccess(SucessAction)
            .OnRefusal(reply =>
            {
                // The team stays as the player left it, and is loaded again at the next visit.
                PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory = false;
                throw new ReplyException(WWWUtility.ErrorString(reply[Request.CodeKey].Int));
            });
}
