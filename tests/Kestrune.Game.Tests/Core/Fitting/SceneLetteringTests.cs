namespace Kestrune.Game.Tests.Core.Fitting;

public sealed class SceneLetteringTests : ServedScreenTest
{
    // A scene's driver letters every text shown in its scene as it starts, in the black face and the plain style,
    // in either language.
    [Theory]
    [InlineData(Scenes.LoadingScreen, "en")]
    [InlineData(Scenes.LoadingScreen, "ko")]
    [InlineData(Scenes.WorldMap, "en")]
    [InlineData(Scenes.WorldMap, "ko")]
    [InlineData(Scenes.Lobby, "en")]
    [InlineData(Scenes.Lobby, "ko")]
    public void A_scene_letters_its_texts_in_the_black_face_as_it_starts(string scene, string language)
    {
        if (language == "ko")
            SpeakKorean();
        SceneLoader.Load(scene);
        Frames(1);

        var shown = World.FindAll<Label>().Where(label => label.Owner.ActiveInWorld && label.Text != "").ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, label => Assert.Equal((Typeface.Black, false), (label.Font, label.Bold)));
    }

    // The selection's texts, hidden ones too, take the display font of the language: the Latin one in English,
    // also a black face. The hero's name keeps its own.
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void The_selection_letters_its_hidden_texts_too_but_the_heros_name(string language)
    {
        if (language == "ko")
            SpeakKorean();
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);

        var texts = Character_Generator.CharGen!.card.Owner.Parent!.GetAllInChildren<Label>(includeInactive: true);
        var (name, others) = (
            texts.Single(text => text.Name == "PlayerName"),
            texts.Where(text => text.Name != "PlayerName")
        );
        Assert.Null(name.Font);
        Assert.All(others, label => Assert.Equal((Typeface.Black, false), (label.Font, label.Bold)));
    }
}
