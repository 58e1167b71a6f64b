namespace Kestrune.Game.Tests.Core.Singletons;

public class SingletonTests : GameTest
{
    sealed class Only : Singleton<Only>;

    [Fact]
    public void A_singleton_is_found_or_made_but_not_during_shutdown()
    {
        var placed = new SceneObject("Placed").Add<Only>();
        Assert.Same(placed, Only.Instance);

        placed.Owner.DestroyNow();
        Assert.False(Only.isInstance);
        Assert.Equal("(instance) Only", Only.Instance.Name);

        App.Shutdown();
        Assert.False(Only.Instance.Exists());
    }

    [Fact]
    public void Queued_tasks_run_in_turn_even_after_one_fails()
    {
        List<string> steps = [];
        foreach (var name in new[] { "a", "b", "c" })
            CoroutineProccessor.Instance.AddCoroutine(Job(name));
        Frames(5);
        CoroutineProccessor.Instance.AddCoroutine(Job("d"));

        Assert.Equal(["a", "/a", "b", "c", "/c", "d"], steps);
        Assert.Equal(1, Escaped.RemoveAll(failure => failure is InvalidOperationException));

        IEnumerator Job(string name)
        {
            steps.Add(name);
            yield return null;
            steps.Add(name != "b" ? "/" + name : throw new InvalidOperationException());
        }
    }

    /// <summary>A duration asked for again gets the same wait, and any other duration, however near, one of its own.</summary>
    [Theory]
    [InlineData(0.1f, 0.1f, true)]
    [InlineData(0.1f, 0.2f, false)]
    [InlineData(0.0101f, 0.0109f, false)]
    public void Each_duration_has_one_shared_wait_of_its_own(float first, float second, bool isShared)
    {
        var wait = YieldInstructionCache.WaitForSeconds(first);

        Assert.Same(wait, YieldInstructionCache.WaitForSeconds(first));
        Assert.Equal(isShared, ReferenceEquals(wait, YieldInstructionCache.WaitForSeconds(second)));
    }

    /// <summary>Just over two frames' wait goes on in the third frame, not the second.</summary>
    [Fact]
    public void A_shared_wait_lasts_the_whole_of_its_duration()
    {
        var resumed = false;
        new SceneObject("Host").Add<Only>().StartTask(Waiting());

        Frames(2);
        Assert.False(resumed);
        Frames();
        Assert.True(resumed);

        IEnumerator Waiting()
        {
            yield return YieldInstructionCache.WaitForSeconds(0.0339f);
            resumed = true;
        }
    }

    [Theory]
    [InlineData(-1f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    public void The_click_cool_down_starts_from_what_it_is_asked_for_and_keeps_a_running_one(float asked, float set)
    {
        GameManager.Instance.ClickCoolTime(asked);
        Assert.Equal(set, GameManager.g_fClickCoolTime);

        Frames();
        var left = GameManager.g_fClickCoolTime;
        GameManager.Instance.ClickCoolTime(5);
        Assert.Equal(left, GameManager.g_fClickCoolTime);
    }

    // A lone countdown lasts some 0.3 s at sixty frames. Asked again, a second countdown runs beside the first, and
    // the one that ticks after the other has ended it starts 0.1 afresh, which lasts some 0.3 s more.
    [Theory]
    [InlineData(1, 0.25f, 0.4f)]
    [InlineData(2, 0.4f, 0.7f)]
    public void The_click_cool_down_lasts_longer_for_each_time_it_is_asked_for(int asks, float running, float ended)
    {
        for (var ask = 0; ask < asks; ask++)
        {
            GameManager.Instance.ClickCoolTime();
            Frames();
        }

        Seconds(running);
        Assert.True(GameManager.g_fClickCoolTime > 0);
        Seconds(ended - running);
        Assert.Equal(0, GameManager.g_fClickCoolTime);
    }
}
