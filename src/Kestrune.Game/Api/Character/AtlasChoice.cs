/*
 * Picks the atlases for a character's weapon, garments, hair and face, and stores them in
 * GameInformation's static fields, one set for the player and one for the inspected character. The
 * shorter GameInfor_AtlasSet names the basic outfit and hands it to the longer one, which fetches
 * each named piece from the asset bundles. As the longer one skips pieces without a name, a caller
 * dressing a character runs the bare look first and the worn pieces second, or old garments would
 * remain.
 */
using static Kestrune.Game.State.Equipment.EquipmentSlot;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Character;

/// <summary>Chooses the atlases that draw the player's own character or an inspected one.</summary>
static class AtlasChoice
{
    const int Male = 0;
    const int Female = 1;

    /// <summary>
    /// Each kind may stand here once, since the basic look keys a dictionary by it. The weapon is
    /// absent because its bundle does not depend on sex.
    /// </summary>
    static readonly Garment[] Garments =
    [
        new(EquipType.SHIRT, "BasicShirt", own => ShirtAtlas = own, other => OtherShirtAtlas = other),
        new(EquipType.PANTS, "BasicShort", own => ShortAtlas = own, other => OtherShortAtlas = other),
        new(EquipType.GAUNTLET, "BasicGloves", own => GlovestAtlas = own, other => OtherGlovestAtlas = other),
        new(EquipType.SHOES, "BasicBoots", own => BootsAtlas = own, other => OtherBootsAtlas = other),
    ];

    /// <summary>The look of a character who wears nothing.</summary>
    public static void GameInfor_AtlasSet(bool isMyCharacter, int gender)
    {
        // Gives names such as "maleBasicShirt"; the lower case differs from the "Male" that begins
        // hair and face names.
        var prefix = SexOf(isMyCharacter, gender) == Male ? "male" : "female";
        var basics = Garments.ToDictionary(garment => garment.Kind, garment => prefix + garment.BasicName);
        basics[EquipType.WEAPON] = "Training Sword";
        GameInfor_AtlasSet(isMyCharacter, gender, basics, hair: 0, face: 0);
    }

    /// <summary>Puts on the named pieces, leaving the others as they are, and sets hair and face.</summary>
    public static void GameInfor_AtlasSet(
        bool isMyCharacter,
        int gender,
        Dictionary<EquipType, string> pieces,
        int hair,
        int face
    )
    {
        var loader = AssetBundleLoader.Instance;
        // A missing or empty name leaves the current sword. This comes before the check of sex, so
        // the weapon changes even where the garments cannot.
        if (pieces.GetValueOrDefault(EquipType.WEAPON) is { Length: > 0 } weapon)
        {
            var sword = loader.GetAssetBundleAtlasAsset(
                AssetBundleLoader.swordAtlasAssetBundleURL,
                GameInformation.swordAtlasAssetBundleVersion,
                weapon
            );
            if (isMyCharacter)
                SwordAtlas = sword;
            else
                OtherSwordAtlas = sword;
        }

        var sex = SexOf(isMyCharacter, gender);
        // Without a known sex there is no bundle to choose, so garments, hair and face all stay as
        // they are.
        if (sex is not (Male or Female))
            return;
        var (url, version, prefix) =
            sex == Male
                ? (AssetBundleLoader.maleAtlasAssetBundleURL, GameInformation.maleAtlasAssetBundleVersion, "Male")
                : (
                    AssetBundleLoader.femaleAtlasAssetBundleURL,
                    GameInformation.femaleAtlasAssetBundleVersion,
                    "Female"
                );
        foreach (var garment in Garments)
        {
            if (pieces.GetValueOrDefault(garment.Kind) is { Length: > 0 } name)
                (isMyCharacter ? garment.SetOwn : garment.SetOther)(Fetch(name));
        }
        // Hair and face have no "leave as is" value: 0 fetches style 0, such as "MaleNormalHair
        // 0".
        var head = (Fetch($"{prefix}NormalHair {hair}"), Fetch($"{prefix}NormalFace {face}"));
        if (isMyCharacter)
            (HairAtlas, FaceAtlas) = head;
        else
            (OtherHairAtlas, OtherFaceAtlas) = head;

        Atlas? Fetch(string name) => loader.GetAssetBundleAtlasAsset(url, version, name);
    }

    /// <summary>Draws the player's own character with this atlas for a garment of the kind; another kind is none.</summary>
    public static void SetOwnGarment(EquipType kind, Atlas? atlas)
    {
        // A kind outside the table, the weapon included, matches nothing and changes nothing.
        foreach (var garment in Garments)
            if (garment.Kind == kind)
                garment.SetOwn(atlas);
    }

    /// <summary>
    /// For the player's own character the gender passed in is ignored in favour of CharacterPlayer.
    /// </summary>
    static int SexOf(bool isMyCharacter, int gender) => isMyCharacter ? CharacterPlayer : gender;

    sealed record Garment(EquipType Kind, string BasicName, Action<Atlas?> SetOwn, Action<Atlas?> SetOther);
}
