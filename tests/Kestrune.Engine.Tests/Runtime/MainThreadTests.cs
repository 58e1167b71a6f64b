namespace Kestrune.Engine.Tests.Runtime;

public sealed class MainThreadTests : EngineTest
{
    /// <summary>
    /// A call made in a frame's input is answered in the next frame however soon its answer comes: a tap's request to
    /// a server on the same machine would otherwise land in the tap's own frame or the next by the threads' race.
    /// </summary>
    [Fact]
    public void An_answer_posted_during_a_frame_is_delivered_in_the_next_and_one_posted_before_it_in_that_frame()
    {
        List<string> delivered = [];
        MainThread.Post(() => delivered.Add("before"));
        Action tap = () => MainThread.Post(() => delivered.Add("during"));
        GameLoop.InputPhase += tap;
        try
        {
            Frames();
            Assert.Equal(["before"], delivered);
        }
        finally
        {
            GameLoop.InputPhase -= tap;
        }
        Frames();
        Assert.Equal(["before", "during"], delivered);
    }
}
