namespace Kestrune.Game.Api.Blacksmith;

public static class BlackSmithGroup
{
    extension(ServerFunction)
    {
        public static BlackSmith_Instance BlackSmith => Shared.Of<renewBlackSmith>();
    }
}

/// <summary>The smith's requests. The server decides every attempt; the screens play the replies back.</summary>
public abstract class BlackSmith_Instance
{
    /// <summary>1 for a weapon, 2 for armour, 3 for a companion.</summary>
    public const int WeaponKind = 1,
        ArmorKind = 2,
        CompanionKind = 3;

    /// <summary>The name of a star grade's frame; empty outside 1 to 7.</summary>
    public static string GetCategory(int starvalue) =>
        starvalue >= 1 && starvalue < ItemString.itemBackground.Length ? ItemString.itemBackground[starvalue] : "";

    /// <summary>Upgrades a piece or a companion with up to five materials; the caller reads the attempts.</summary>
    /// <param name="Material_IDs">The item ids in the material places, 0 for an empty one; the first five are sent.</param>
    /// <param name="action">Given the whole reply after a success.</param>
    public abstract IEnumerator ProcessStrengthen(
        int inventoryType,
        int main_upgrade_id,
        int[] Material_IDs,
        Action<string> action
    );

    public abstract IEnumerator AdvanceEquipemnt(int mainID, int recipeID);

    public abstract IEnumerator LimitBreakEquipmeint(int mainID, int recipeID, bool isShield, int inventoryType);

    public abstract IEnumerator GenerateEndProductV2(
        int Item_ID,
        int intRankToken,
        int intLevelToken,
        int Inventory_Type
    );

    public abstract IEnumerator PreviewAdvanceEquipmentId(
        int equipmentType,
        int equipmentId,
        int itemGrade,
        InventorySlot outItem
    );

    public abstract IEnumerator StartFusionAction();

    public abstract IEnumerator ManuFacturingPotion();

    public abstract IEnumerator GetMaterialCount();

    public abstract IEnumerator PreviewRoforge(int inventoryType, int inventoryId, Action<int[]> action);

    public abstract IEnumerator PreviewTranscendence(int inventoryType, int inventoryId, Action<float[,]> action);

    public abstract IEnumerator Reforge(
        int inventoryType,
        int inventoryId,
        string materialInfo,
        Action<Dictionary<string, int>> action
    );

    public abstract IEnumerator Transcendence(
        int inventoryType,
        int inventoryId,
        Action<Dictionary<string, int>> action
    );

    public abstract IEnumerator Ascension();
}
