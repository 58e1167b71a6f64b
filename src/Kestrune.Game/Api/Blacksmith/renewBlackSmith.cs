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

    public override IEnumerator AdvanceEquipemnt(int mainID, int recipeID) =>
        AdvanceRequests.AdvanceEquipemnt(mainID, recipeID);

    public override IEnumerator LimitBreakEquipmeint(int mainID, int recipeID, bool isShield, int inventoryType) =>
        AdvanceRequests.LimitBreakEquipmeint(mainID, recipeID, isShield, inventoryType);

    public override IEnumerator GenerateEndProductV2(
        int Item_ID,
        int intRankToken,
        int intLevelToken,
        int Inventory_Type
    ) => FusionRequests.Preview(Item_ID, intRankToken, intLevelToken, Inventory_Type);

    public override IEnumerator PreviewAdvanceEquipmentId(
        int equipmentType,
        int equipmentId,
        int itemGrade,
        InventorySlot outItem
    ) => AdvanceRequests.PreviewAdvanceEquipmentId(equipmentType, equipmentId, itemGrade, outItem);

    public override IEnumerator StartFusionAction() => FusionRequests.Fuse(BlacksmithFusionScreen.FusionPanel);

    public override IEnumerator GetMaterialCount()
    {
        var screen = PotionManufactureScreen.Current;
        var found = screen.Exists();
        yield return Request
            .To(PotionCounts)
            .OnSuccess(reply =>
            {
                var page = Open(screen, found);
                page.Current_mat_countList = [.. Reply.Counts.Select(key => reply[key].Int)];
                page.PaintCounts(withImages: true);
            });
    }

    public override IEnumerator ManuFacturingPotion()
    {
        var screen = PotionManufactureScreen.Current;
        var found = screen.Exists();
        var (success, fail, potionNum) = (false, false, -1);
        yield return Request
            .To(MakePotion)
            .OnCode(
                eError.PotionCreateFail,
                () =>
                {
                    TakeHerbs(Open(screen, found));
                    fail = true;
                }
            )
            .OnSuccess(reply =>
            {
                TakeHerbs(Open(screen, found));
                (success, potionNum) = (true, reply[Reply.Potion].Int);
                // Kept: a brewed potion of a carried kind joins its stack at once, as a bought one does: the bag loads
                // again only when next shown, and the save of a potion drunk before that would report the older count,
                // and the server would take the brewed one away (fault: lost data).
                if (Script.Brewing.Potions.TryGetValue(potionNum, out var name))
                {
                    var id = GameTables.Item(name).Id;
                    EquipmentDataHandlerVer2.Instance.CountIn(potion => potion.itemID == id, 1);
                }
            });
        // Kept: with no page open there is nothing to play the brewing on or to free for the next, and the work ends
        // here (fault: a crash).
        if (!found)
            yield break;
        yield return PotionBrewing.Play(screen!, success, fail, potionNum);
    }

    public override IEnumerator PreviewRoforge(int inventoryType, int inventoryId, Action<int[]> action) =>
        TierRequests.PreviewRoforge(inventoryType, inventoryId, action);

    public override IEnumerator PreviewTranscendence(int inventoryType, int inventoryId, Action<float[,]> action) =>
        TierRequests.PreviewTranscendence(inventoryType, inventoryId, action);

    public override IEnumerator Reforge(
        int inventoryType,
        int inventoryId,
        string materialInfo,
        Action<Dictionary<string, int>> action
    ) => TierRequests.Reforge(inventoryType, inventoryId, materialInfo, action);

    public override IEnumerator Transcendence(
        int inventoryType,
        int inventoryId,
        Action<Dictionary<string, int>> action
    ) => TierRequests.Transcendence(inventoryType, inventoryId, action);

    public override IEnumerator Ascension() => FusionRequests.Fuse(BlacksmithFusionScreen.AscensionPanel);

    // The page that was open as the request was sent; a reply for none cannot be read into it.
    static PotionManufactureScreen Open(PotionManufactureScreen? screen, bool found) =>
        found ? screen! : throw new ReplyException("The potion page is not open.");

    // The herbs leave at once; the next count from the server replaces the figures. Kept: each herb loses what one
    // brewing takes of it, once. Taken off again for every count shown, the first herb would lose four times its
    // share and the second be shown short by twice its own; after a failed brewing, whose figures stand until the
    // next count, a player with herbs enough for another would be told there are not (fault: a plainly wrong result).
    static void TakeHerbs(PotionManufactureScreen screen)
    {
        for (var i = 0; i < Script.Brewing.Needed.Length; i++)
            screen.Current_mat_countList[i] -= Script.Brewing.Needed[i];
        screen.PaintCounts(withImages: false);
    }
}
