namespace Kestrune.Game.Items.Records;

/// <summary>A stack of one material. A new record is the empty one.</summary>
public sealed class MaterialItem
{
    public string materialName = "";
    public int equipmentSlot;
    public string materialDescription = "";
    public int bonus_ID;
    public float bonus_rate;
    public int materialSellPrice;
    public int materialCount;
    public int itemID;
    public int materialType_ID;

    /// <summary>The material's id in the static tables; <see cref="itemID"/> names this stack.</summary>
    public int material_EquipmentID;
}
