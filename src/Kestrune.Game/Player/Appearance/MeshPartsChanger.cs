/*
 * Swaps the artwork of a rig's body parts by repointing attachments at regions of another atlas.
 * ChangeEquipment takes parallel arrays of slots, attachments and regions, repoints the meshes,
 * then picks a glow from the first slot and hands it to ChangeEquipmentEffect. Meshes and glow
 * frames alike end in Change, which finds the attachment through LinkedMeshUtilities and skips an
 * entry that does not resolve. HeroLook drives this part by part, while SkinMerge uses the glow
 * step alone to blank the upper body.
 */
namespace Kestrune.Game.Player.Appearance;

/// <summary>
/// Numbering starts at 1, so a default value of 0 is no kind, and ChangeEquipmentEffect finds no
/// slots for it.
/// </summary>
public enum EffectKind
{
    Weapon = 1,
    UpperBody,
    LowerBody,
    Gloves,
    Boots,
}

/// <summary>Points the attachments of one body part at an item's atlas. <see cref="HeroLook"/> dresses a whole hero.</summary>
public sealed class MeshPartsChanger
{
    public const string BlankArmorEffect = "Armor blank fx";
    public const string BlankSwordEffect = "Sword blank fx";

    /// <summary>
    /// Compared whole and case-sensitively with the first word of an atlas name: "Bastion Shoes"
    /// gives "Normal Armor Boots", so ChangeEquipment asks for the atlas "Normal Armor Boots fx".
    /// </summary>
    static readonly string[] GlowingFamilies = ["Bastion", "Bulwark", "Paragon", "Platinum"];

    public string skinOfParent = SkinMerge.NoCostume;

    /// <summary>Dresses one part; a sword, shirt or pair of boots also gets its glow, or loses the last one's.</summary>
    public void ChangeEquipment(Rig? rig, string[] slots, string[] attachments, Atlas? atlas, string[] regions)
    {
        // A null atlas leaves both the part and its glow as they were.
        if (!rig.Exists() || atlas is null)
            return;
        for (var i = 0; i < slots.Length; i++)
            MeshChanger(rig, slots[i], attachments[i], atlas, regions[i]);
        // Only the first slot decides the glow, so the order of the slots matters and the array
        // must not be empty.
        if (slots[0] == "sword")
            ChangeEquipmentEffect(
                EffectAtlas($"{atlas.Name} fx") ?? EffectAtlas(BlankSwordEffect),
                rig,
                EffectKind.Weapon
            );
        else if (slots[0] is "top" or "left lower leg")
            ChangeEquipmentEffect(
                EffectAtlas($"{ArmorEffectName(atlas.Name)} fx") ?? EffectAtlas(BlankArmorEffect),
                rig,
                slots[0] == "top" ? EffectKind.UpperBody : EffectKind.Boots
            );
    }

    /// <summary>Changes one entry a frame, and no glow.</summary>
    public IEnumerator ChangeEquipmentCoroutine(
        Rig rig,
        string[] slots,
        string[] attachments,
        Atlas atlas,
        string[] regions
    )
    {
        for (var i = 0; i < slots.Length; i++)
        {
            MeshChanger(rig, slots[i], attachments[i], atlas, regions[i]);
            yield return null;
        }
    }

    public void ChangeEquipmentEffect(Atlas? effect, Rig rig, EffectKind kind)
    {
        var names = new SlotNames();
        var slots = kind switch
        {
            EffectKind.Weapon => names.WEAPON_EFFECT,
            EffectKind.UpperBody => names.SHIRT_EFFECT,
            EffectKind.LowerBody => names.PANTS_EFFECT,
            EffectKind.Gloves => names.GLOVES_EFFECT,
            EffectKind.Boots => names.BOOTS_EFFECT,
            _ => [],
        };
        // Each frame name serves as both attachment and region. A null effect repoints nothing, so
        // taking a glow off needs a blank atlas.
        foreach (var slot in slots)
        foreach (var frame in kind == EffectKind.Weapon ? BodyParts.WeaponEffect : BodyParts.ArmourEffect)
            RigionChanger(rig, slot, frame, effect, frame);
    }

    /// <summary>The glow that all items of a glowing family share for one body part; empty for any other item.</summary>
    public static string ArmorEffectName(string atlasName) =>
        atlasName.Split(' ') is [var family, var piece, ..] && GlowingFamilies.Contains(family)
            ? $"Normal Armor {(piece == "Shoes" ? "Boots" : piece)}"
            : "";

    public void MeshChanger(Rig rig, string slot, string attachment, Atlas? atlas, string region) =>
        Change(AttachmentKind.Mesh, rig, new PartRow(slot, attachment, region), atlas);

    public void RigionChanger(Rig rig, string slot, string attachment, Atlas? atlas, string region) =>
        Change(AttachmentKind.Region, rig, new PartRow(slot, attachment, region), atlas);

    internal static Atlas? EffectAtlas(string name) => HeroLook.AtlasOf(Bundle.EffectAtlas, name);

    void Change(AttachmentKind kind, Rig rig, PartRow row, Atlas? atlas)
    {
        // The search comes before the atlas tests, so an attachment that is not found is logged
        // even when the atlas is null.
        if (
            rig.Data is { } data
            && LinkedMeshUtilities.FindAttachment(data, row.Slot, skinOfParent, row.Attachment) is { } attachment
            && attachment.Kind == kind
            && atlas is { Name.Length: > 0 }
            && atlas.Find(row.Region) is { } region
        )
            rig.Repoint(attachment, region);
    }
}

public static class LinkedMeshUtilities
{
    /// <summary>From the named skin, or else from the default one; a search that finds none says so in the log.</summary>
    public static Attachment? FindAttachment(RigData data, string slotName, string skinName, string attachmentName)
    {
        var (slot, skin) = (data.FindSlot(slotName), skinName == "" ? data.DefaultSkin : data.FindSkin(skinName));
        // The default skin is tried when the named skin exists but lacks the attachment; an
        // unknown skin name or slot gives null at once.
        var found =
            slot >= 0 && skin is not null
                ? skin.Find(slot, attachmentName) ?? data.DefaultSkin.Find(slot, attachmentName)
                : null;
        if (found is null)
            Log.Info("FindAttachment Error");
        return found;
    }
}
