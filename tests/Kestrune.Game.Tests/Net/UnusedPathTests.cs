namespace Kestrune.Game.Tests.Net;

/// <summary>Operations that the running game does not reach.</summary>
public class UnusedPathTests : RequestTest
{
    [Fact]
    public void ADownloadIsReadAsABundleOnlyIfItIsOne()
    {
        Web.StandIn = call => call.Answer(HttpAnswer.Of(BundleFile.Write([])));
        using var download = new WWW("http://content/uibundle");
        Frames(2);
        Assert.Equal(("uibundle", null), (download.assetBundle?.Name, download.texture));
    }

    [Fact]
    public void TheFrameTimerOfBuffsHandsOnEveryFramesTime()
    {
        List<float> ticks = [];
        CoroutineHandler.RunCoroutine(new BuffCoroutineController(ticks.Add).BuffDurationFrameTimer());
        Seconds(1);
        Assert.Equal(Clock.FrameRate, ticks.Count);
        Assert.Equal(1, ticks.Sum(), 0.02f);
    }
}
