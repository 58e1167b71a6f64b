/*
 * Checks that taking the look of a character with nothing worn fills the chosen slot's summary
 * with basic piece names.
 */
namespace Kestrune.Game.Tests.Progress.Settings;

public sealed class SelectionSnapshotTests : RequestTest
{
    // A slot with nothing worn names the character's basic piece, so the selection dresses it so.
    [Theory]
    [InlineData(0, "maleBasicShirt", "maleBasicShort", "maleBasicGloves", "maleBasicBoots")]
    [InlineData(1, "femaleBasicShirt", "femaleBasicShort", "femaleBasicGloves", "femaleBasicBoots")]
    public void An_empty_slot_leaves_the_basic_piece_in_the_look(
        int character,
        string shirt,
        string pants,
        string gloves,
        string boots
    )
    {
        GameInformation.CharacterPlayer = character;
        // The character must be set before this call, which writes into the chosen slot's summary:
        // 0 gives the male names and 1 the female, while the sword is the same for both.
        SelectionSnapshot.TakeLook();
        var look = CharacterSlot.Chosen.Summary;
        Assert.Equal(
            (shirt, pants, gloves, boots, "Training Sword"),
            (look.Shirt, look.Pants, look.Gloves, look.Boots, look.Sword)
        );
    }
}
