/*
 * Checks how AtlasChoice fills the static atlases of the player's own figure and of another
 * player's. GameInfor_AtlasSet lays down a basic look and then puts worn pieces over it;
 * SetOwnGarment replaces a single atlas of one's own. The tests compare atlas names afterwards.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Api.Character;

public class AtlasChoiceTests : ScreenTest
{
    [Fact]
    public void Worn_pieces_go_over_the_basic_look_and_only_ones_own_survives_an_unknown_name()
    {
        Dictionary<EquipmentSlot.EquipType, string> worn = new()
        {
            [EquipmentSlot.EquipType.WEAPON] = "No Such Sword",
            [EquipmentSlot.EquipType.SHIRT] = "Iron Shirt",
        };
        // One's own look follows CharacterPlayer, so it comes out female although the call passes
        // gender 0; the other's follows the argument and comes out male.
        CharacterPlayer = 1;

        foreach (var isMine in new[] { true, false })
        {
            // The basic look goes first, so that a piece with an unknown name has something to
            // fall back on: one's own sword stays the Training Sword, while the other's becomes
            // null.
            AtlasChoice.GameInfor_AtlasSet(isMine, gender: 0);
            AtlasChoice.GameInfor_AtlasSet(isMine, gender: 0, worn, hair: 1, face: 0);
        }

        Assert.Equal(
            ["Training Sword", "Iron Shirt", "femaleBasicShort", "FemaleNormalHair 1"],
            new[] { SwordAtlas, ShirtAtlas, ShortAtlas, HairAtlas }.Select(atlas => atlas?.Name)
        );
        Assert.Equal(
            [null, "Iron Shirt", "maleBasicBoots", "MaleNormalFace 0"],
            new[] { OtherSwordAtlas, OtherShirtAtlas, OtherBootsAtlas, OtherFaceAtlas }.Select(atlas => atlas?.Name)
        );
    }

    [Fact]
    public void A_garment_of_ones_own_takes_the_atlas_of_its_kind_and_other_kinds_take_none()
    {
        CharacterPlayer = 1;
        AtlasChoice.GameInfor_AtlasSet(true, gender: 0);
        var (sword, shirt, shorts, gloves, boots) = (SwordAtlas, ShirtAtlas, ShortAtlas, GlovestAtlas, BootsAtlas);

        // The atlases are handed over crosswise, so that every garment that is set ends up with a
        // visibly different one.
        AtlasChoice.SetOwnGarment(EquipmentSlot.EquipType.GAUNTLET, boots);
        AtlasChoice.SetOwnGarment(EquipmentSlot.EquipType.SHOES, gloves);
        AtlasChoice.SetOwnGarment(EquipmentSlot.EquipType.PANTS, shirt);
        AtlasChoice.SetOwnGarment(EquipmentSlot.EquipType.SHIRT, shorts);
        // Weapon and helm are no garments here: the shirt's atlas passed for them must change
        // nothing.
        AtlasChoice.SetOwnGarment(EquipmentSlot.EquipType.WEAPON, shirt);
        AtlasChoice.SetOwnGarment(EquipmentSlot.EquipType.HELM, shirt);

        Assert.Equal(
            ["femaleBasicShort", "femaleBasicShirt", "femaleBasicBoots", "femaleBasicGloves", "Training Sword"],
            new[] { ShirtAtlas, ShortAtlas, GlovestAtlas, BootsAtlas, SwordAtlas }.Select(atlas => atlas?.Name)
        );
        Assert.Same(sword, SwordAtlas);
    }
}
