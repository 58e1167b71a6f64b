namespace Kestrune.Game.Items.Records;

/// <summary>A weapon. The "next" values are those after its next upgrade.</summary>
public sealed class WeaponItem : EquipmentItem
{
    public int attackMinValue;
    public int attackMaxValue;
    public int nextAttackMinValue;
    public int nextAttackMaxValue;
    public float critRate;
}
