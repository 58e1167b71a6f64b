namespace Kestrune.Game.Api.Equipment;

/// <summary>The saves of what is worn, of the legacy kind, answered in plain text.</summary>
public sealed class OLDEquipmentSave : EquipmentSave_Instance
{
    public override IEnumerator SaveOutfit(OutfitSave outfit, string data, string? costumeData)
    {
        outfit.Back.loading.IfExists()?.OnBack();
        yield return Legacy(Script.Equipment.LegacySaveOutfit, data)
            .OnWhole("0", () => outfit.EquipmentSaved(costumeData))
            .OnOtherStatus(_ => outfit.Back.CloseTutorial());
    }

    public override IEnumerator SaveCostume(OutfitSave outfit, string data) =>
        Legacy(Script.Equipment.LegacySaveCostume, data).OnWhole("0", outfit.CostumeSaved);

    /// <summary>The reply is the result code, of which only a full bag's is looked at; no bag is read.</summary>
    internal override IEnumerator InventorySave(int inventoryType, string data, BagSection bag)
    {
        var save = LegacyRequest
            .To(Script.Equipment.LegacySaveEquipment)
            .With((Script.Equipment.Field.Bag, inventoryType), (Script.Equipment.Field.Worn, data));
        yield return save;
        NoteFullBag(int.TryParse(save.Text, out var code) && $"{code}" == save.Text ? code : 0);
    }

    public override IEnumerator InventoryCostumSave(string data) =>
        LegacyRequest.To(Script.Equipment.LegacySaveCostume).With(Script.Equipment.Field.Worn, data);

    static LegacyRequest Legacy(Script script, string data) =>
        LegacyRequest
            .To(script)
            .With(Script.Equipment.Field.Worn, data)
            .Blocking()
            .OnWhole("3", "Database Error")
            .OnWhole("2", "Invalid");
}
