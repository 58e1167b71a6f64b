/*
 * Checks that a requirement view, after showing a held material, is put back to its empty look by
 * the reset of its kind. The view is built by place name and parented to an open back screen,
 * filled with a Shield requirement, then reset and read.
 */
namespace Kestrune.Game.Tests.Items.Requirements;

public sealed class RequirementViewTests : ScreenTest
{
    /// <summary>
    /// An emptied token or shield place shows its name over "0/1" in pure red and no frame, whatever it held before.
    /// </summary>
    [Theory]
    [InlineData("LevelUp", "Level Up Token")]
    [InlineData("RankUp", "Rank Up Token")]
    [InlineData("Shield", "Shield")]
    public void An_emptied_token_or_shield_place_reads_none_of_one_in_red(string place, string name)
    {
        // Four held against one needed gives "4/1" in white, so the reset has a count, a colour
        // and a frame to undo.
        HoldMaterial(310, "Shield", 4);
        var view = RequirementItemLoader.Build(place);
        view.Owner.SetParent(Screens.Open<BackScreen>(BackScreen.Panel)!.Owner);
        view.InitializeRequirementValues("Shield", "NORMAL", 1, false, false);
        Assert.Equal(("4/1", "white"), (view.requirementCapLabel.Text, Hue(view.requirementCapLabel.Color)));

        // The place name picks the reset, with Shield as the default case.
        Action reset = place switch
        {
            "LevelUp" => view.ResetLevelUpTokenLoader,
            "RankUp" => view.ResetRankUpTokenLoader,
            _ => view.ResetShieldLoader,
        };
        reset();

        Assert.Equal(
            (Localization.Get(name), "0/1", "red", false),
            (
                view.requirementLabel.Text,
                view.requirementCapLabel.Text,
                Hue(view.requirementCapLabel.Color),
                view.requirementCategorySprite.Owner.Active
            )
        );
    }
}
