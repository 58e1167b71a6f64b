namespace Kestrune.Game.Tests.Progress.Stories;

public sealed class StorySceneTests : ServedScreenTest
{
    const string Red = "<color=#f00>",
        Green = "<color=#0f0>",
        Close = "</color>";

    public StorySceneTests()
    {
        (StoryGenerator.Area, StoryGenerator.Number) = (1, 1);
    }

    [Theory]
    [InlineData("ab", "a", "ab", "ab")]
    [InlineData(
        $"{Red}a{Close}{Green}b{Close}!",
        $"{Red}a{Close}",
        $"{Red}a{Close}",
        $"{Green}{Red}a{Close}b{Close}",
        $"{Red}a{Close}{Green}b{Close}!"
    )]
    [InlineData($"a{Red}b{Close}", "a", "a", $"{Red}ab{Close}", $"a{Red}b{Close}")]
    public void A_line_is_typed_tick_by_tick_in_its_colours(string line, params string[] ticks)
    {
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = line });
        var (frame, text) = (new StoryFrame(), Kit.Label());
        Assert.Null(frame.Init(Kit.Label(), text));

        foreach (var expected in ticks)
        {
            Assert.False(frame.LineEnd);
            frame.Tick();
            Assert.Equal(expected, text.Text);
        }
        Assert.Equal((true, true), (frame.Next(), frame.StoryEnd));
    }

    [Fact]
    public void A_story_that_cannot_be_typed_goes_on_to_the_stage()
    {
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = Red + "never closed" });
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Frames(4);

        Assert.Equal("LoadingScreen", SceneLoader.ActiveName);
    }

    [Fact]
    public void The_music_is_turned_down_for_the_story_alone()
    {
        SoundManager.Instance.BGMVolume = 0.5f;
        StoryGenerator.storyLines.Add(
            new StoryLine
            {
                m_BGMSound = "BGMStoryOpening",
                m_BGMSoundvolume = 0.5f,
                m_BGMSoundpitch = 1,
            }
        );
        SceneLoader.Load("Story");
        Frames(4);

        Assert.Equal(0.25f, SoundManager.Instance.GetBgmObject()!.Require<SoundPlayer>().Volume);
        Assert.Equal(0.5f, SettingsStore.GetFloat("GameInformation.BackgroundMusic", 1));
    }
}
