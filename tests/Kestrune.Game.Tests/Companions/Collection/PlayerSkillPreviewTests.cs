using Kestrune.Game.Companions.Collection;

namespace Kestrune.Game.Tests.Companions.Collection;

public sealed class PlayerSkillPreviewTests : ScreenTest
{
    static Rig Figure => World.Find("PlayerSkillDemoZoomedBG")!.Children[0].Require<Rig>();

    static bool ButtonsWork => World.Find("Bash")!.Require<Button>().Interactable;

    [Theory]
    [InlineData(0, "PlayerMaleCollection(Clone)")]
    [InlineData(1, "PlayerFemaleCollection(Clone)")]
    public void The_hero_of_the_players_gender_plays_a_skill_and_the_buttons_rest_half_a_second(
        int gender,
        string figure
    )
    {
        GameInformation.CharacterPlayer = gender;
        Screens.Show(PlayerSkillPreview.Panel);
        Frames(2);
        Assert.Equal(figure, World.Find("PlayerSkillDemoZoomedBG")!.Children[0].Name);

        Tap("Bash");
        Assert.Equal("[Skill] Bash", Figure.Current.Animation?.Name);
        Assert.False(ButtonsWork);
        Seconds(0.6f);
        Assert.True(ButtonsWork);
        Tap("Charge");
        Assert.Equal("[Skill] Charge", Figure.Current.Animation?.Name);
    }

    [Theory]
    [InlineData(0, 0, "MaleS_Battle01")]
    [InlineData(1, 5, "FemaleS_Battle06")]
    public void A_cry_is_one_of_six_of_the_players_gender(int gender, int roll, string voice) =>
        Assert.Equal(voice, PlayerSkillPreview.VoiceFor(gender, roll));

    [Fact]
    public void Back_leaves_no_figure_and_shows_the_album_beneath_again()
    {
        new CannedServer().Reply(
            Script.Companions.Collection,
            "{'companion':{'retCode':1,'Pet_Name':'Varmint','Pet_Grade':'1','Value':'2','Navigation':'1','Pet_type':'1'}}"
        );
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        Screens.Show(CollectionScreen.Panel);
        Seconds(0.5f);
        Tap("Skill Demo");
        Assert.False(Screens.Find<CollectionScreen>(CollectionScreen.Panel)!.Owner.Active);

        Tap("BackButton");
        Assert.True(Screens.Find<CollectionScreen>(CollectionScreen.Panel)!.Owner.Active);
        Assert.DoesNotContain(PlayerSkillPreview.Panel, Panels);
    }
}
