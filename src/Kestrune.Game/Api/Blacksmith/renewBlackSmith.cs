using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Api.Blacksmith;

public sealed class renewBlackSmith : BlackSmith_Instance
{
    public override IEnumerator ProcessStrengthen(
        int inventoryType,
        int main_upgrade_id,
        int[] Material_IDs,
        Action<string> action
    )
    {
        var upgrade = Request
            .To(UpgradeEquipment)
            .With((Field.Kind, inventoryType), (Field.Main, main_upgrade_id))
            .OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
            .OnReplyText(action)
            .Blocking();
        for (var place = 0; place < Field.Materials; place++)
            upgrade.With(Field.Material + (place + 1), place < Material_IDs.Length ? Material_IDs[place] : 0);
        yield return upgrade;
    }

    public override IEnumerator AdvanceEquipemnt(int mainID, int recipeID) => NotYet("limit break");

    public override IEnumerator LimitBreakEquipmeint(int mainID, int recipeID, bool isShield, int inventoryType) =>
        NotYet("limit break");

    public override IEnumerator GenerateEndProductV2(
        int Item_ID,
        int intRankToken,
        int intLevelToken,
        int Inventory_Type
    ) => NotYet("fusion");

    public override IEnumerator PreviewAdvanceEquipmentId(
        int equipmentType,
        int equipmentId,
        int itemGrade,
        InventorySlot outItem
    ) => NotYet("limit break");

    public override IEnumerator StartFusionAction() => NotYet("fusion");

    public override IEnumerator ManuFacturingPotion() => NotYet("potions");

    public override IEnumerator GetMaterialCount() => NotYet("potions");

    public override IEnumerator PreviewRoforge(int inventoryType, int inventoryId, Action<int[]> action) =>
        NotYet("reforging");

    public override IEnumerator PreviewTranscendence(int inventoryType, int inventoryId, Action<int[,]> action) =>
        NotYet("transcendence");

    public override IEnumerator Reforge(
        int inventoryType,
        int inventoryId,
        string materialInfo,
        Action<Dictionary<string, int>> action
    ) => NotYet("reforging");

    public override IEnumerator Transcendence(
        int inventoryType,
        int inventoryId,
        Action<Dictionary<string, int>> action
    ) => NotYet("transcendence");

    public override IEnumerator Ascension() => NotYet("ascension");

    static IEnumerator NotYet(string feature)
    {
        NotBuilt.Yet(feature);
        yield break;
    }
}
