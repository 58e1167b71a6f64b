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
        CharacterPlayer = 1;

        foreach (var isMine in new[] { true, false })
        {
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
}
