namespace Kestrune.Game.Tests.Progress.Stories;

public sealed class StoryTests : RequestTest
{
    static readonly Script Lines = Script.Stories.StoryLines;

    [Fact]
    public void Lines_take_the_players_name_and_an_unreadable_story_is_none_after_three_tries()
    {
        (StoryGenerator.Area, StoryGenerator.Number, StoryGenerator.UserName) = (2, 3, "Ann");
        Server.Reply(Lines, "{'items':[{'m_StoryString':'[플레이어 이름], [플레이어 이름]!'}]}", "?", "?", "?", "?");

        Run(StoryGenerator.StoryStart());
        Assert.Equal("Area=2&Number=3&timing=0&class=1", Server.LastForm);
        Assert.Equal((true, "Ann, Ann!"), (StoryGenerator.IsStory, StoryGenerator.storyLines[0].m_StoryString));

        Run(StoryGenerator.StoryStart());
        Assert.Equal((false, 4), (StoryGenerator.IsStory, Server.Calls.Count));
    }

    [Fact]
    public void The_catalogue_holds_each_point_once_for_the_chosen_character()
    {
        const string Point = "{'m_StageArea':1,'m_StageNumber':2,'m_StageTiming':0}";
        Server.Reply(Script.Stories.StoryPoints, $"{{'Check_Story':{{'retCode':1,'Check_Story':[{Point},{Point}]}}}}");

        Run(StoryGenerator.StoryChechk());

        Assert.Equal([new StoryPlaying(1, 2, 0, classJob: 1)], StoryData.StoryPlayings);
    }
}
