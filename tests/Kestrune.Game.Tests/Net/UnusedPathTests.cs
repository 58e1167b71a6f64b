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

    /// <summary>It runs while the countdown is switched on, beside the countdown of seconds, and shares its clock.</summary>
    [Fact]
    public void The_frame_timer_of_buffs_hands_on_every_frames_time()
    {
        List<float> ticks = [];
        var timers = new BuffCoroutineController(ticks.Add);
        CoroutineHandler.RunCoroutine(timers.BuffDurationFrameTimer());
        Seconds(1);
        Assert.Empty(ticks);

        timers.SetRunning(true);
        CoroutineHandler.RunCoroutine(timers.BuffDurationFrameTimer());
        Seconds(1);
        Assert.Equal(Clock.FrameRate + 1, ticks.Count);
        Assert.Equal(1, ticks.Sum(), 0.02f);
    }
}
