/*
 * Plays clips on one ClipPlayer under engine time, and samples Curve directly without a player.
 * The clip tests cover speed, the exact final value and the events raised in each round; the curve
 * tests cover overshoot, a single key and the join between the end and start of a closed curve.
 * Each test gets a fresh player on its own object.
 */
namespace Kestrune.Engine.Tests.Clips;

public sealed class ClipTests : EngineTest
{
    readonly ClipPlayer player;

    public ClipTests() => player = new SceneObject("Frog").Add<ClipPlayer>();

    [Fact]
    public void A_clip_pauses_at_speed_zero_and_ends_exactly_on_its_last_key()
    {
        player.Add(new Clip("Hop").X([(0, 0), (1, 4)], ease: Ease.Linear), "Bounce").Play("Bounce");
        Seconds(0.5f);
        // Half of the way from 0 to 4 has been played, so the position must stay near 2 through
        // the paused second, with the clip still counted as playing.
        player.SetSpeed("Bounce", 0);
        Seconds(1);
        Assert.True(player.Plays("Bounce"));
        Assert.Equal(2, player.Position.X, 0.05f);
        player.SetSpeed("Bounce", 1);
        Seconds(1);
        Assert.Equal((false, 4), (player.IsPlaying, player.Position.X));
    }

    [Theory]
    [InlineData(false, "start end")]
    [InlineData(true, "start end start end start")]
    public void A_flag_starts_a_clip_whose_events_are_raised_once_a_round(bool loop, string expected)
    {
        List<string> raised = [];
        // The last event sets the round at half a second. In 1.2 seconds a looping clip starts at
        // 0, 0.5 and 1 and ends twice; a single one raises each event once.
        var clip = new Clip("Blink", loop)
            .Event<ClipPlayer>(0, _ => raised.Add("start"))
            .Event<ClipPlayer>(0.5f, _ => raised.Add("end"));
        player.AddOnFlag("go", clip).SetFlag("go", true);
        Seconds(1.2f);
        Assert.Equal(expected, string.Join(' ', raised));
    }

    [Fact]
    public void A_flowing_curve_never_overshoots_its_keys()
    {
        // The steep first stretch, from 0 to 9 in a tenth of a second, followed by a nearly flat
        // one would carry a plain smooth curve above 10.
        var curve = new Curve([new(0, 0), new(0.1f, 9), new(1, 10), new(2, 10)]);
        Assert.All(Enumerable.Range(0, 200), step => Assert.InRange(curve.At(step / 100f), 0, 10.0001f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_curve_of_one_key_holds_it(bool closed)
    {
        // The keys span no time, so closing the curve leaves a round of zero length that must not
        // spoil the value. The times asked for lie before, on and after the key.
        var curve = new Curve([new(0.5f, 3)], closed);
        Assert.Equal((3f, 3f, 3f), (curve.At(0), curve.At(0.5f), curve.At(9)));
    }

    [Fact]
    public void A_closed_curve_flows_across_its_seam()
    {
        var (open, closed) = (Keys(closed: false), Keys(closed: true));
        // Open, it slows to a stop at its first and last keys; closed, it leaves the first as it arrived at the last.
        Assert.InRange(open.At(0.01f), 0, 0.05f);
        // Across the seam the neighbours are -10 half a second before and 10 half a second after,
        // a slope of 20 a second, which is 0.2 after a hundredth.
        Assert.InRange(closed.At(0.01f), 0.15f, 0.25f);

        static Curve Keys(bool closed) => new([new(0, 0), new(0.5f, 10), new(1, -10), new(1.5f, 0)], closed);
    }
}
