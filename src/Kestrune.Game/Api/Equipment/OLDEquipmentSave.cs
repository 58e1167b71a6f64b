namespace Kestrune.Game.Api.Equipment;

/// <summary>The saves of what is worn, of the legacy kind, answered in plain text.</summary>
public sealed class OLDEquipmentSave : EquipmentSave_Instance
{
    public override IEnumerator SaveOutfit(OutfitSave outfit, string data, string? costumeData)
    {
        outfit.Back.loading.IfExists()?.OnBack();
        yield return Legacy(Script.Equipment.LegacySaveOutfit, data)
            .OnStatus("0", () => outfit.EquipmentSaved(costumeData))
            .OnOtherStatus(_ => outfit.Back.CloseTutorial());
    }

    public override IEnumerator SaveCostume(OutfitSave outfit, string data) =>
        Legacy(Script.Equipment.LegacySaveCostume, data).OnStatus("0", outfit.CostumeSaved);

    /// <summary>The reply is the result code; an item is saved unless it is below 0.</summary>
    internal override IEnumerator InventorySave(int inventoryType, string data, BagSection bag, Action onSaved)
    {
        var save = LegacyRequest
            .To(Script.Equipment.LegacySaveEquipment)
            .With((Script.Equipment.Field.Bag, inventoryType), (Script.Equipment.Field.Worn, data));
        yield return save;
        if (!int.TryParse(save.Text, out var code) || code >= 0)
            onSaved();
        NoteFullBag(code);
    }

    public override IEnumerator InventoryCostumSave(string data, Action onSaved) =>
        LegacyRequest
            .To(Script.Equipment.LegacySaveCostume)
            .With(Script.Equipment.Field.Worn, data)
            .OnReply(_ => onSaved());

    static LegacyRequest Legacy(Script script, string data) =>
        LegacyRequest
            .To(script)
            .With(Script.Equipment.Field.Worn, data)
            .Blocking()
            .OnStatus("3", "Database Error")
            .OnStatus("2", "Invalid");
}
