namespace Kestrune.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    static readonly List<string> trace = [];

    public SceneTests() => trace.Clear();

    [Fact]
    public void Hooks_run_in_order_after_the_template_has_set_its_fields()
    {
        var template = new Template(
            "Pair",
            null,
            () =>
            {
                var root = new SceneObject();
                root.Add<Probe>().id = "a";
                root.Add<Probe>().id = "b";
                return root;
            }
        );

        Assert.Equal("Pair(Clone)", template.Instantiate().Name);
        Assert.Equal(["a created", "a enabled", "b created", "b enabled"], trace);
        trace.Clear();
        Frames();
        Assert.Equal(["a first", "b first", "a update", "b update", "a late", "b late"], trace);
    }

    [Fact]
    public void An_inactive_object_is_created_at_its_first_activation_and_updates_once_however_often_it_is_switched()
    {
        var parent = new SceneObject("Parent", new SceneObject("Child"));
        parent.SetActive(false);
        parent[0].Add(new Probe { id = "a" });
        Frames();
        Assert.Empty(trace);
        Assert.Null(World.Find("Child"));

        parent.SetActive(true);
        Frames();
        parent.SetActive(false);
        parent.SetActive(true);
        Frames();
        Assert.Single(trace, "a created");
        Assert.Single(trace, "a first");
        Assert.Equal(2, trace.Count(line => line == "a update"));
        Assert.Same(parent[0], World.Find("Parent/Child"));
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_and_leaves_fields_readable()
    {
        var probe = new SceneObject("Doomed").Add(new Probe { id = "a" });
        var later = new SceneObject("Later");
        probe.Owner.Destroy();
        later.Destroy(0.5f);
        Assert.True(probe.Exists());

        Frames();
        Assert.Equal(["a late", "a disabled", "a destroyed"], trace[^3..]);
        Assert.False(probe.Exists());
        Assert.Equal("a", probe.id);
        Assert.Null(World.Find<Probe>());
        Assert.True(later.Exists());
        Seconds(0.5f);
        Assert.False(later.Exists());
        Assert.False(new Probe().Exists());
    }

    [Fact]
    public void A_copy_points_into_itself_and_still_at_what_is_outside()
    {
        var outside = new SceneObject("Outside");
        var original = new SceneObject("Row", new SceneObject("Icon")).Add(new Probe { id = "original" });
        var argument = 7;
        original.links = [original.Owner[0], outside];
        original.handlers = original.Say;
        original.handlers += () => trace.Add($"{original.id} {argument}");

        var copy = original.Copy();
        copy.id = "copy";
        trace.Clear();
        copy.handlers!();

        Assert.Equal("Row(Clone)", copy.Name);
        Assert.Equal([copy.Owner[0], outside], copy.links);
        Assert.Equal(["copy", "copy 7"], trace);
    }

    [Fact]
    public void A_load_waits_for_its_release_and_spares_survivors()
    {
        var (survivor, other) = (new SceneObject("Survivor"), new SceneObject("Other"));
        survivor.SurviveSceneLoads();
        var load = SceneLoader.Load("TestMeadow", heldBack: true);
        Frames(3);
        Assert.True(other.Exists());

        load.IsHeldBack = false;
        Frames();
        Assert.Equal((true, false, "TestMeadow"), (survivor.Exists(), other.Exists(), SceneLoader.ActiveName));
        Assert.Equal("found Tree", World.Find<Seeker>()!.result);
    }

    [Fact]
    public void Changing_parent_keeps_the_world_place_under_a_mirror()
    {
        var mirror = new SceneObject
        {
            LocalPosition = new(5, 0, 0),
            LocalAngles = new(0, 180, 0),
            LocalScale = new(2),
        };
        var item = new SceneObject { LocalPosition = new(1, 4, 0) };
        item.SetParent(mirror);

        Assert.True(Vector3.Distance(new(1, 4, 0), item.Position) < 1e-4);
        Assert.True(Vector3.Distance(new(2, 2, 0), item.LocalPosition) < 1e-4);
        Assert.Equal(Vector3.One, item.Scale);
    }

    [Fact]
    public void An_exception_ends_only_its_hook()
    {
        new SceneObject().Add<Thrower>();
        new SceneObject().Add(new Probe { id = "a" });
        Frames();

        Assert.Contains("a update", trace);
        Assert.Single(Escaped);
        Escaped.Clear();
    }

    [Fact]
    public void A_search_for_all_of_a_class_finds_those_on_active_objects_oldest_first_through_every_change()
    {
        // Searched for from the start, so that every change is followed rather than the list being made anew.
        World.FindAll<Kind>();
        var dice = new Random(7);
        List<SceneObject> groups = [new("Group 0"), new("Group 1"), new("Group 2")];
        List<Kind> made = [];
        for (var step = 0; step < 600; step++)
        {
            // Now and then many changes at once, as a stage's loading makes, which the search takes in by starting over.
            var changes = step % 100 == 99 ? 400 : 1;
            for (var change = 0; change < changes; change++)
                Change(dice, groups, made);
            if (dice.Next(4) == 0)
                Frames();
            var expected = made.Where(kind => kind.Exists() && kind.Owner.ActiveInWorld).ToList();
            Assert.Equal(expected, World.FindAll<Kind>());
            Assert.Equal(expected.OfType<Special>(), World.FindAll<Special>());
        }
    }

    static void Change(Random dice, List<SceneObject> groups, List<Kind> made)
    {
        var group = groups[dice.Next(groups.Count)];
        var some = made.Count > 0 ? made[dice.Next(made.Count)] : null;
        switch (dice.Next(6))
        {
            case 0:
                group.SetActive(!group.Active);
                break;
            case 1 when some.Exists():
                some.Owner.SetActive(!some.Owner.Active);
                break;
            case 2 when some.Exists():
                some.Owner.SetParent(group);
                break;
            case 3 when some.Exists():
                if (dice.Next(2) == 0)
                    some.Owner.DestroyNow();
                else
                    some.Owner.Destroy();
                break;
            default:
                var item = new SceneObject("Item");
                item.SetParent(group);
                made.Add(dice.Next(3) == 0 ? item.Add<Special>() : item.Add<Kind>());
                break;
        }
    }

    [Scene("TestMeadow")]
    static SceneObject[] Meadow() => [new SceneObject().Add<Seeker>(), new SceneObject("Tree")];

    sealed class Seeker : Component
    {
        public string result = "";

        protected override void OnCreated() => result = $"found {World.Find("Tree")}";
    }

    class Kind : Component;

    sealed class Special : Kind;

    sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    sealed class Probe : Component
    {
        public string id = "";
        public List<SceneObject> links = [];
        public Action? handlers;

        public void Say() => trace.Add(id);

        protected override void OnCreated() => trace.Add($"{id} created");

        protected override void OnEnabled() => trace.Add($"{id} enabled");

        protected override void OnFirstFrame() => trace.Add($"{id} first");

        protected override void OnUpdate() => trace.Add($"{id} update");

        protected override void OnLateUpdate() => trace.Add($"{id} late");

        protected override void OnDisabled() => trace.Add($"{id} disabled");

        protected override void OnDestroy() => trace.Add($"{id} destroyed");
    }
}
