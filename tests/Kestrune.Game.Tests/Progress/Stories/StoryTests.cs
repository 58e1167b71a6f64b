/*
 * Runs the story requests against scripted server replies, then checks the form sent and the
 * static state left in StoryGenerator and StoryData. Replies are used up in order, one per call,
 * so each test queues them before it runs a request.
 */
namespace Kestrune.Game.Tests.Progress.Stories;

public sealed class StoryTests : RequestTest
{
    static readonly Script Lines = Script.Stories.StoryLines;

    [Fact]
    public void Lines_take_the_players_name_and_an_unreadable_story_keeps_the_last_answer_while_it_is_fetched_again()
    {
        (StoryGenerator.Area, StoryGenerator.Number, StoryGenerator.UserName) = (2, 3, "Ann");
        Server.Reply(
            Lines,
            "{'items':[{'m_StoryString':'[플레이어 이름], [플레이어 이름]!'}]}",
            "?",
            "?",
            "?",
            "{'items':[]}"
        );

        Run(StoryGenerator.StoryStart());
        Assert.Equal("Area=2&Number=3&timing=0&class=1", Server.LastForm);
        Assert.Equal((true, "Ann, Ann!"), (StoryGenerator.IsStory, StoryGenerator.storyLines[0].m_StoryString));

        // The caller waits for the first fetch alone, and until one is read the last answer stands.
        Run(StoryGenerator.StoryStart());
        Assert.True(StoryGenerator.IsStory);
        Assert.Empty(StoryGenerator.storyLines);
        Frames(30);
        // Five calls are the first story, three unreadable answers and the empty list, which reads
        // as no story and so turns IsStory off without an error.
        Assert.Equal((false, 5, false), (StoryGenerator.IsStory, Server.Calls.Count, StoryGenerator.IsError));
    }

    [Fact]
    public void The_catalogue_holds_each_point_once_for_the_chosen_character()
    {
        const string Point = "{'m_StageArea':1,'m_StageNumber':2,'m_StageTiming':0}";
        Server.Reply(Script.Stories.StoryPoints, $"{{'Check_Story':{{'retCode':1,'Check_Story':[{Point},{Point}]}}}}");

        Run(StoryGenerator.StoryChechk());

        // The reply carries no class, so classJob 1 is added on the client, and the point sent
        // twice leaves one entry.
        Assert.Equal([new StoryPlaying(1, 2, 0, classJob: 1)], StoryData.StoryPlayings);
    }
}
