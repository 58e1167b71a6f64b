using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Battle;

/// <summary>The banner of a great skill.</summary>
public sealed class SkillCutInTests : ServedScreenTest
{
    /// <summary>
    /// The banner takes its gender's skeleton of the skill's set and plays that set's own animation. Its figure is the
    /// hero's skeleton, so it wears what the player wears: the player's own hair and sword, never the skeleton's
    /// basic ones. The banner is the figure alone, with no lettering.
    /// </summary>
    [Theory]
    [InlineData(0, "Fatal Slash", "Male1CutScene", "male1")]
    [InlineData(0, SkillPlan.UnlimitedBlades, "Male1CutScene", "male1")]
    [InlineData(0, SkillPlan.Madness, "Male2CutScene", "male2")]
    [InlineData(1, "Fatal Slash", "Female1CutScene", "female1")]
    [InlineData(1, SkillPlan.Madness, "Female2CutScene", "female2")]
    public void The_banner_plays_its_sets_skeleton_in_what_the_player_wears(
        int gender,
        string skill,
        string skeleton,
        string animation
    )
    {
        CharacterPlayer = gender;
        var atlases = gender == 0 ? Bundle.MaleAtlas : Bundle.FemaleAtlas;
        HairAtlas = HeroLook.AtlasOf(atlases, HeroLook.HairName(gender, 2));
        SwordAtlas = HeroLook.AtlasOf(Bundle.SwordAtlas, "Paragon Sword");
        var cutIn = Workshop.Create(() => SkillCutIn.Build()).Require<SkillCutIn>();
        var figure = cutIn.Owner.GetInChildren<Rig>()!;

        cutIn.Show(SkillPlan.Find(skill)!, facesRight: true);

        Assert.Equal((skeleton, animation), (figure.Data?.Name, figure.AnimationName));
        var hair = (gender == 0 ? BodyParts.MaleHair : BodyParts.FemaleHair).Select(row => Shown(figure, row.Slot));
        Assert.All(hair.OfType<Sprite>(), sprite => Assert.Contains(sprite, HairAtlas!.Sprites));
        Assert.NotEmpty(hair.OfType<Sprite>());
        Assert.Contains(Shown(figure, BodyParts.Sword[0].Slot)!, SwordAtlas!.Sprites);
        Assert.Empty(cutIn.Owner.GetAllInChildren<Label>());
    }

    /// <summary>A character of neither gender keeps the figure the banner had, its animation cleared; it still slides.</summary>
    [Fact]
    public void A_character_of_neither_gender_keeps_the_banners_figure()
    {
        CharacterPlayer = 0;
        var cutIn = Workshop.Create(() => SkillCutIn.Build()).Require<SkillCutIn>();
        var figure = cutIn.Owner.GetInChildren<Rig>()!;
        cutIn.Show(SkillPlan.Find(SkillPlan.Madness)!, facesRight: true);
        var data = figure.Data;
        Seconds(1.1f);

        CharacterPlayer = 2;
        cutIn.Show(SkillPlan.Find(SkillPlan.UnlimitedBlades)!, facesRight: true);

        Assert.Same(data, figure.Data);
        Assert.True(string.IsNullOrEmpty(figure.AnimationName));
        Assert.True(cutIn.Owner.Active);
        Seconds(1.1f);
        Assert.False(cutIn.Owner.Active);
    }

    static Sprite? Shown(Rig rig, string slot) => rig.ShownSprite(rig.Data!.FindSlot(slot));
}
