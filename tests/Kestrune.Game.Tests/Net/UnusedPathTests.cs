namespace Kestrune.Game.Tests.Net;

/// <summary>Operations that the running game does not reach.</summary>
public class UnusedPathTests : RequestTest
{
    [Fact]
    public void A_download_is_read_as_a_bundle_only_if_it_is_one()
    {
        Web.StandIn = call => call.Answer(HttpAnswer.Of(BundleFile.Write([])));
        using var download = new WWW("http://content/uibundle");
        Frames(2);
        Assert.Equal(("uibundle", null), (download.assetBundle?.Name, download.texture));
    }

    [Fact]
    public void The_frame_timer_of_buffs_hands_on_every_frames_time()
    {
        List<float> ticks = [];
        CoroutineHandler.RunCoroutine(new BuffCoroutineController(ticks.Add).BuffDurationFrameTimer());
        Seconds(1);
        Assert.Equal(Clock.FrameRate, ticks.Count);
        Assert.Equal(1, ticks.Sum(), 0.02f);
    }
}
