namespace Kestrune.Game.Api.Equipment;

/// <summary>The back panel's saves of what the character wears, in either kind of request.</summary>
sealed class OutfitSave(BackScreen back)
{
    /// <param name="costumeData">Saved next, if there is any.</param>
    public IEnumerator Equipment(string data, string? costumeData) =>
        ServerFunction.Local
            ? renew_SavingInventoryStatus(data, costumeData)
            : OLD_SavingInventoryStatus(data, costumeData);

    public IEnumerator Costume(string data) =>
        ServerFunction.Local ? renew_SavingInventoryStatusCostume(data) : OLD_SavingInventoryStatusCostume(data);

    public IEnumerator renew_SavingInventoryStatus(string data, string? costumeData) =>
        Request
            .To(Script.Equipment.SaveOutfit)
            .With(Script.Equipment.Field.Worn, data)
            .OnSuccess(() => EquipmentSaved(costumeData));

    public IEnumerator renew_SavingInventoryStatusCostume(string data) =>
        Request.To(Script.Equipment.SaveCostume).With(Script.Equipment.Field.Worn, data).OnSuccess(CostumeSaved);

    public IEnumerator OLD_SavingInventoryStatus(string data, string? costumeData)
    {
        back.loading.IfExists()?.OnBack();
        yield return Legacy(Script.Equipment.LegacySaveOutfit, data)
            .OnStatus("0", () => EquipmentSaved(costumeData))
            .OnOtherStatus(_ => back.CloseTutorial());
    }

    public IEnumerator OLD_SavingInventoryStatusCostume(string data) =>
        Legacy(Script.Equipment.LegacySaveCostume, data).OnStatus("0", CostumeSaved);

    static LegacyRequest Legacy(Script script, string data) =>
        LegacyRequest
            .To(script)
            .With(Script.Equipment.Field.Worn, data)
            .Blocking()
            .OnStatus("3", "Database Error")
            .OnStatus("2", "Invalid");

    static void ForgetChanges()
    {
        if (Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel) is { } inventory)
            inventory.OpenArmorTab = inventory.OpenItemTab = false;
    }

    void EquipmentSaved(string? costumeData)
    {
        ForgetChanges();
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadAccessory = false;
        // The back press that asked for the save has usually closed the panel, and a task of its own would end with it.
        if (costumeData is not null)
            CoroutineHandler.RunCoroutine(Costume(costumeData));
        else
            back.CloseTutorial();
    }

    void CostumeSaved()
    {
        ForgetChanges();
        back.CloseTutorial();
    }
}
