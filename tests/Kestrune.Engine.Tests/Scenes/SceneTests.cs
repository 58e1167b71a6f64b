/*
 * Tests scene objects and their components: the order of hooks, activation, destruction, copying,
 * scene loads, transforms and searches. Probe's hooks write lines into the shared trace, and tests
 * compare that list with the order they expect after running frames. Where the engine may keep a
 * result between calls, a test makes random changes from a fixed seed and compares the result with
 * one worked out the plain way after each step, so a failure can be repeated.
 */
namespace Kestrune.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Static because the probes, which write to it, have no reference to the test. xUnit runs the
    /// tests of one class one after another, so they do not mix their lines.
    /// </summary>
    static readonly List<string> trace = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with an empty trace.
    /// </summary>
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
                // The id is set only after Add has returned. The hooks' lines carry it all the
                // same, so they must have waited for the template's function to finish; run within
                // Add, they would have written an empty id.
                root.Add<Probe>().id = "a";
                root.Add<Probe>().id = "b";
                return root;
            }
        );

        Assert.Equal("Pair(Clone)", template.Instantiate().Name);
        Assert.Equal(["a created", "a enabled", "b created", "b enabled"], trace);
        trace.Clear();
        Frames();
        // Each phase passes over both components before the next phase starts.
        Assert.Equal(["a first", "b first", "a update", "b update", "a late", "b late"], trace);
    }

    [Fact]
    public void An_inactive_object_is_created_at_its_first_activation_and_updates_once_however_often_it_is_switched()
    {
        var parent = new SceneObject("Parent", new SceneObject("Child"));
        // Switched off before the probe is added, so the child, though active itself, is inactive
        // in the world: no hook runs and the search by name misses it.
        parent.SetActive(false);
        parent[0].Add(new Probe { id = "a" });
        Frames();
        Assert.Empty(trace);
        Assert.Null(World.Find("Child"));

        parent.SetActive(true);
        Frames();
        parent.SetActive(false);
        // Off and on again between two frames must neither create the component anew nor enter it
        // twice for updates. Two frames run while it is active, hence two update lines.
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
        // The delay outlasts the next frame, so this object is still there when the first one is
        // gone.
        later.Destroy(0.5f);
        Assert.True(probe.Exists());

        Frames();
        // The late update comes before the disabling: the object lives through the whole frame in
        // which it was told to go.
        Assert.Equal(["a late", "a disabled", "a destroyed"], trace[^3..]);
        Assert.False(probe.Exists());
        Assert.Equal("a", probe.id);
        Assert.Null(World.Find<Probe>());
        Assert.True(later.Exists());
        Seconds(0.5f);
        Assert.False(later.Exists());
        // A component that was never added to an object does not count as existing.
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
        // The lambda captures both the probe and a plain number. In the copy, the captured probe
        // must be the copy while the number stays 7, so copying has to reach into what a delegate
        // captured, not just its target.
        original.handlers += () => trace.Add($"{original.id} {argument}");

        var copy = original.Copy();
        copy.id = "copy";
        trace.Clear();
        copy.handlers!();

        Assert.Equal("Row(Clone)", copy.Name);
        // The link to the original's child now leads to the copy's child, while the one to the
        // object outside is unchanged.
        Assert.Equal([copy.Owner[0], outside], copy.links);
        Assert.Equal(["copy", "copy 7"], trace);
    }

    [Fact]
    public void A_load_waits_for_its_release_and_spares_survivors()
    {
        var (survivor, other) = (new SceneObject("Survivor"), new SceneObject("Other"));
        survivor.SurviveSceneLoads();
        var load = SceneLoader.Load("TestMeadow", heldBack: true);
        // However many frames pass, a load held back must not replace the scene; once released, it
        // takes one frame.
        Frames(3);
        Assert.True(other.Exists());

        load.IsHeldBack = false;
        Frames();
        Assert.Equal((true, false, "TestMeadow"), (survivor.Exists(), other.Exists(), SceneLoader.ActiveName));
        Assert.Equal("found Tree", World.Find<Seeker>()!.result);
    }

    [Fact]
    public void Unloading_a_scene_still_held_back_drops_its_load_and_the_running_scene_stays()
    {
        var other = new SceneObject("Other");
        var load = SceneLoader.Load("TestMeadow", heldBack: true);
        Frames();
        Assert.True(SceneLoader.IsPending("TestMeadow"));

        SceneLoader.Unload("TestMeadow");
        // Releasing the load after the unload must not bring it back, so it never reports being
        // done.
        load.IsHeldBack = false;
        Frames(2);
        Assert.Equal(
            (false, false, true, false),
            (SceneLoader.IsPending("TestMeadow"), load.IsDone, other.Exists(), SceneLoader.IsLoaded("TestMeadow"))
        );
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

        // Worked through: from the mirror's 5 to the world's 1 is -4 in x, the half turn makes it
        // 4, and the scale of 2 halves it to 2; the height of 4 becomes 2. The item's world scale
        // stays 1.
        Assert.True(Vector3.Distance(new(1, 4, 0), item.Position) < 1e-4);
        Assert.True(Vector3.Distance(new(2, 2, 0), item.LocalPosition) < 1e-4);
        Assert.Equal(Vector3.One, item.Scale);
    }

    [Fact]
    public void A_world_transform_and_scale_follow_every_change_to_the_object_and_those_above_it()
    {
        var dice = new Random(11);
        List<SceneObject> items = [.. Enumerable.Range(0, 8).Select(index => new SceneObject($"Item {index}"))];
        for (var step = 0; step < 2000; step++)
        {
            var item = items[dice.Next(items.Count)];
            switch (dice.Next(6))
            {
                case 0:
                    // Powers of two, some negated, multiply and divide without rounding, which the
                    // exact comparison below relies on.
                    item.LocalScale = new(dice.Next(2) == 0 ? 2 : 0.5f, -1, dice.Next(2) == 0 ? 1 : 4);
                    break;
                case 1:
                    item.LocalPosition = new(dice.Next(-4, 5), dice.Next(-4, 5), 0);
                    break;
                case 2:
                    item.LocalAngles = new(0, dice.Next(2) * 180, 0);
                    break;
                case 3:
                    var parent = items[dice.Next(items.Count)];
                    // An object put under itself or under one of its own descendants would close a
                    // loop, so such a draw changes nothing.
                    if (parent != item && !parent.IsUnder(item))
                        item.SetParent(dice.Next(3) == 0 ? null : parent, keepWorldPlace: dice.Next(2) == 0);
                    break;
                default:
                    // Read, so that what is kept is kept from here on.
                    _ = dice.Next(2) == 0 ? item.Scale.X : item.ToWorld.M11;
                    break;
            }
            // Made from scratch by the same arithmetic, so the two agree to the bit.
            foreach (var each in items)
            {
                // All eight are checked, not just the one changed, because a change must reach the
                // objects under it.
                Assert.Equal(ScaleFromScratch(each), each.Scale);
                Assert.Equal(TransformFromScratch(each), each.ToWorld);
            }
        }
    }

    /// <summary>
    /// Multiplies the local scales up the chain of parents, component by component; turns play no
    /// part.
    /// </summary>
    static Vector3 ScaleFromScratch(SceneObject item) =>
        item.LocalScale * (item.Parent is { } parent ? ScaleFromScratch(parent) : Vector3.One);

    /// <summary>
    /// Vectors are rows here, so the scale comes first, then the turn, then the place, and the
    /// parent's transform is multiplied on the right. The place can simply be assigned because
    /// neither scaling nor turning has moved anything yet.
    /// </summary>
    static Matrix4x4 TransformFromScratch(SceneObject item)
    {
        var radians = item.LocalAngles * (MathF.PI / 180);
        var own = Matrix4x4.CreateScale(item.LocalScale);
        // The test's turns are all half turns, which come out whole.
        if (item.LocalAngles != Vector3.Zero)
            own *= Round(Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z));
        own.Translation = item.LocalPosition;
        return item.Parent is { } parent ? own * TransformFromScratch(parent) : own;
    }

    /// <summary>
    /// Sines and cosines of a half turn in single precision leave a tiny remainder where 0 belongs.
    /// Rounding gives exact 0, 1 and -1, but is right only for turns whose matrix is made of whole
    /// numbers.
    /// </summary>
    static Matrix4x4 Round(Matrix4x4 m) =>
        new(
            MathF.Round(m.M11),
            MathF.Round(m.M12),
            MathF.Round(m.M13),
            0,
            MathF.Round(m.M21),
            MathF.Round(m.M22),
            MathF.Round(m.M23),
            0,
            MathF.Round(m.M31),
            MathF.Round(m.M32),
            MathF.Round(m.M33),
            0,
            0,
            0,
            0,
            1
        );

    [Fact]
    public void A_place_set_in_the_world_under_quarter_turns_reads_back_exactly_however_often_it_is_set()
    {
        var turned = new SceneObject { LocalPosition = new(3, 100, -62), LocalAngles = new(90, 0, 0) };
        var inner = new SceneObject { LocalPosition = new(0, -38, -1800), LocalAngles = new(0, -90, 180) };
        inner.SetParent(turned, keepWorldPlace: false);
        var item = new SceneObject { LocalPosition = new(0, 100, 2100) };
        item.SetParent(inner, keepWorldPlace: false);
        var local = item.LocalPosition;
        // Reading converts to the world and setting converts back, so an error in either would
        // pile up over a thousand rounds; the result must still be exact.
        for (var step = 0; step < 1000; step++)
            item.Position = item.Position;
        Assert.Equal(local, item.LocalPosition);
        // A quarter turn up takes the turned object's up to the world's depth, and no whit of it elsewhere.
        Assert.Equal(new Vector3(3, 100, -61), turned.PointToWorld(Vector3.UnitY));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(0, -90, 0)]
    [InlineData(90, 0, 0)]
    [InlineData(30, 40, 50)]
    [InlineData(-60, 170, -20)]
    public void A_turn_taken_as_a_quaternion_turns_as_the_objects_angles_and_gives_them_back(float x, float y, float z)
    {
        var item = new SceneObject { LocalAngles = new(x, y, z) };
        // The object stands at the origin with a scale of 1, so its transform is the turn alone
        // and can be compared with the quaternion's.
        var turn = Maths.Turn(item.LocalAngles);
        foreach (var point in (Vector3[])[Vector3.UnitX, Vector3.UnitY, new(1, 2, 3)])
            Assert.True(Vector3.Distance(item.PointToWorld(point), Vector3.Transform(point, turn)) < 1e-4);

        // Different angles can describe the same turn, so the angles given back are judged by what
        // they do to a point first.
        var back = new SceneObject { LocalAngles = Maths.AnglesOf(turn) };
        Assert.True(Vector3.Distance(item.PointToWorld(new(1, 2, 3)), back.PointToWorld(new(1, 2, 3))) < 1e-4);
        // With x at 90, the other two angles turn about the same axis and many pairs give one
        // turn, so the angles themselves are compared only short of that.
        if (x is > -90 and < 90)
            Assert.True(Vector3.Distance(new(x, y, z), back.LocalAngles) < 1e-3);
    }

    [Fact]
    public void An_exception_ends_only_its_hook()
    {
        // Added before the probe, whose update must still run in the same frame as the exception.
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
        // Six of the 600 steps, from 99 to 599, make 400 changes and the others one: 2,994 in all.
        for (var step = 0; step < 600; step++)
        {
            // Now and then many changes at once, as a stage's loading makes, which the search takes in by starting over.
            var changes = step % 100 == 99 ? 400 : 1;
            for (var change = 0; change < changes; change++)
                Change(dice, groups, made);
            if (dice.Next(4) == 0)
                Frames();
            // The list is in order of creation, which is the order the search must keep through
            // switching and changes of parent. An object told to go stays expected until a frame
            // has ended.
            var expected = made.Where(kind => kind.Exists() && kind.Owner.ActiveInWorld).ToList();
            Assert.Equal(expected, World.FindAll<Kind>());
            Assert.Equal(expected.OfType<Special>(), World.FindAll<Special>());
        }
    }

    static void Change(Random dice, List<SceneObject> groups, List<Kind> made)
    {
        var group = groups[dice.Next(groups.Count)];
        var some = made.Count > 0 ? made[dice.Next(made.Count)] : null;
        // Where nothing has been made yet, or the one drawn is gone, cases 1 to 3 do not match and
        // the default makes a new component instead.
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
                // One way takes effect at once, the other at the end of a frame, so both have to
                // be followed.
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

    [Fact]
    public void A_component_found_by_class_is_the_first_present_one_through_every_change()
    {
        var dice = new Random(5);
        var item = new SceneObject("Item");
        for (var step = 0; step < 3000; step++)
        {
            var components = item.Components;
            // A draw of 4, or of 2 with no components, changes nothing, so the questions are also
            // put to an unchanged object.
            switch (dice.Next(5))
            {
                case 0 or 1:
                    _ = dice.Next(4) switch
                    {
                        0 => item.Add<Kind>(),
                        1 => item.Add<Special>(),
                        2 => item.Add<Marked>(),
                        _ => (Component)item.Add<Probe>(),
                    };
                    break;
                case 2 when components.Count > 0:
                    var doomed = components[dice.Next(components.Count)];
                    if (dice.Next(2) == 0)
                        doomed.DestroyNow();
                    else
                        doomed.Destroy();
                    break;
                case 3:
                    Frames();
                    break;
            }
            // More classes than an object keeps the places of, asked in a different order each time.
            for (var ask = 0; ask < 3; ask++)
                Askings[dice.Next(Askings.Length)](item);
        }

        // A destroyed object's components stay on it, absent.
        item.Add<Marked>();
        Assert.NotNull(item.Get<IMarked>());
        item.DestroyNow();
        Assert.Null(item.Get<IMarked>());
    }

    /// <summary>
    /// The classes overlap on purpose: a Special also answers to Kind, a Marked to its interface,
    /// and anything to Component. Seeker is not added in that test, so asking for it must give
    /// null.
    /// </summary>
    static readonly Action<SceneObject>[] Askings =
    [
        AskFor<Kind>,
        AskFor<Special>,
        AskFor<IMarked>,
        AskFor<Probe>,
        AskFor<Component>,
        AskFor<Seeker>,
    ];

    /// <summary>
    /// The yardstick goes through the components in their order and takes the first that exists and
    /// fits. With none, both sides are null, which Assert.Same accepts.
    /// </summary>
    static void AskFor<T>(SceneObject item)
        where T : class =>
        Assert.Same(
            item.Components.FirstOrDefault(component => component.Exists() && component is T) as T,
            item.Get<T>()
        );

    /// <summary>
    /// The seeker comes before the tree it looks for, and its OnCreated must still find it, so the
    /// scene's objects have to be in place before the first hook runs.
    /// </summary>
    [Scene("TestMeadow")]
    static SceneObject[] Meadow() => [new SceneObject().Add<Seeker>(), new SceneObject("Tree")];

    sealed class Seeker : Component
    {
        public string result = "";

        protected override void OnCreated() => result = $"found {World.Find("Tree")}";
    }

    class Kind : Component;

    sealed class Special : Kind;

    interface IMarked;

    sealed class Marked : Component, IMarked;

    sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    /// <summary>
    /// The hooks read the id when they run, so a line shows which probe wrote it and whether its id
    /// had been set by then.
    /// </summary>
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
