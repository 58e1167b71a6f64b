/*
 * Turns the rows of the BodyParts tables into plain string arrays, one class for each column:
 * slot, attachment or region. A subclass passes its column selector to PartNames, and the shared
 * properties run their table through it. Arrays of the same part from the three classes therefore
 * line up index by index, as MeshPartsChanger.ChangeEquipment needs.
 */
namespace Kestrune.Game.Player.Appearance;

/// <summary>One column of the body-part tables.</summary>
public abstract class PartNames(Func<PartRow, string> column)
{
    public string[] SHIRTMALE => Of(BodyParts.MaleShirt);
    public string[] SHIRTFEMALE => Of(BodyParts.FemaleShirt);
    public string[] SHORTMALE => Of(BodyParts.MalePants);
    public string[] SHORTFEMALE => Of(BodyParts.FemalePants);
    public string[] GLOVES => Of(BodyParts.Gloves);
    public string[] BOOTSMALE => Of(BodyParts.MaleBoots);
    public string[] BOOTSFEMALE => Of(BodyParts.FemaleBoots);
    public string[] SWORD => Of(BodyParts.Sword);

    /// <summary>
    /// Builds a new array on each call and keeps the row order, so changing a result does not alter
    /// the table.
    /// </summary>
    protected string[] Of(PartRow[] rows) => [.. rows.Select(column)];
}

public sealed class SlotNames() : PartNames(row => row.Slot)
{
    public string[] male_hair_slot => Of(BodyParts.MaleHair);
    public string[] male_Face_slot => Of(BodyParts.MaleFace);
    public string[] female_hair_slot => Of(BodyParts.FemaleHair);
    public string[] female_Face_slot => Of(BodyParts.FemaleFace);
    /// <summary>
    /// Effect slots are listed here, not read from rows, because every frame goes into each slot:
    /// ChangeEquipmentEffect pairs both glove slots with the whole frame list.
    /// </summary>
    public string[] WEAPON_EFFECT => ["swordfx001"];
    public string[] SHIRT_EFFECT => ["shirtfx"];
    public string[] PANTS_EFFECT => ["Pants effects"];
    public string[] GLOVES_EFFECT => ["Rarmfx001", "Larmfx001"];
    public string[] BOOTS_EFFECT => ["Rlegfx", "Llegfx"];
}

public sealed class AttachmentNames() : PartNames(row => row.Attachment)
{
    public string[] male_hair_attacgment => Of(BodyParts.MaleHair);
    public string[] male_Face_attachment => Of(BodyParts.MaleFace);
    public string[] female_hair_attacgment => Of(BodyParts.FemaleHair);
    public string[] female_Face_attachment => Of(BodyParts.FemaleFace);
    public string[] WEAPON_EFFECT => BodyParts.WeaponEffect;
    public string[] ARMOR_EFFECT => BodyParts.ArmourEffect;
}

public sealed class RegionNames() : PartNames(row => row.Region)
{
    public string[] male_hair_region => Of(BodyParts.MaleHair);
    public string[] male_Face_region => Of(BodyParts.MaleFace);
    public string[] female_hair_region => Of(BodyParts.FemaleHair);
    public string[] female_Face_region => Of(BodyParts.FemaleFace);
    /// <summary>
    /// The same list as in AttachmentNames, since a glow frame's attachment and region share one
    /// name.
    /// </summary>
    public string[] WEAPON_EFFECT => BodyParts.WeaponEffect;
    public string[] ARMOR_EFFECT => BodyParts.ArmourEffect;
}
