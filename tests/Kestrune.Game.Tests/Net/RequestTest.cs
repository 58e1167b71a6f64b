namespace Kestrune.Game.Tests.Net;

/// <summary>A signed-in client before a canned server.</summary>
public abstract class RequestTest : GameTest
{
    const int MostFrames = 1200;

    protected RequestTest()
    {
        Server = new CannedServer();
        GameInformation.UserUniqueID = "id1";
        GameInformation.UserIDRandNumber = 7;
        GameInformation.CharacterPlayer = 1;
    }

    protected CannedServer Server { get; }

    /// <summary>Runs a step task to its end.</summary>
    protected static T Run<T>(T steps)
        where T : IEnumerator
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        for (var frame = 0; frame < MostFrames && task.IsRunning; frame++)
            Frames();
        Assert.True(task.IsFinished);
        return steps;
    }
}
