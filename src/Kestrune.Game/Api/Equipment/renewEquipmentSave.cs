namespace Kestrune.Game.Api.Equipment;

/// <summary>The saves of what is worn, of the current kind.</summary>
public sealed class renewEquipmentSave : EquipmentSave_Instance
{
    public override IEnumerator SaveOutfit(OutfitSave outfit, string data, string? costumeData) =>
        Request
            .To(Script.Equipment.SaveOutfit)
            .With(Script.Equipment.Field.Worn, data)
            .OnSuccess(() => outfit.EquipmentSaved(costumeData));

    public override IEnumerator SaveCostume(OutfitSave outfit, string data) =>
        Request.To(Script.Equipment.SaveCostume).With(Script.Equipment.Field.Worn, data).OnSuccess(outfit.CostumeSaved);

    internal override IEnumerator InventorySave(int inventoryType, string data, BagSection bag)
    {
        var save = Request
            .To(Script.Equipment.SaveEquipment)
            .With((Script.Equipment.Field.Bag, inventoryType), (Script.Equipment.Field.Worn, data))
            .InBackground()
            .OnWholeReply(reply => bag.Read(reply, checkRetCode: true));
        yield return save;
        // Kept: a refusal for a full bag is noted here too, not by the older kind alone. The server keeps the piece
        // worn, and a take-off played out regardless would put it in the bag and out of the totals while the server
        // still counts it worn (fault: a failure reported as success).
        NoteFullBag(save.Code);
    }

    public override IEnumerator InventoryCostumSave(string data) =>
        Request.To(Script.Equipment.SaveCostume).With(Script.Equipment.Field.Worn, data);
}
