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

    [Fact]
    public void The_click_cool_down_ends_however_often_it_is_asked_for()
    {
        GameManager.Instance.ClickCoolTime();
        Frames();
        GameManager.Instance.ClickCoolTime(5);

        Seconds(0.25f);
        Assert.True(GameManager.g_fClickCoolTime > 0);
        Seconds(0.15f);
        Assert.Equal(0, GameManager.g_fClickCoolTime);
    }
}
