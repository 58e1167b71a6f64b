/*
 * Checks how a rig plays, poses, mixes and dresses itself, and how its source is parsed, without
 * drawing anything. xUnit makes a new instance for each case, so each starts from the
 * constructor's fresh rig. A test plays or names an animation, lets time pass with Seconds or
 * Frames, then reads bones through BoneAt and the body's art through Shown. The expected numbers
 * follow from the positions and keys in Source, so a change there shifts them.
 */
namespace Kestrune.Engine.Tests.Rigs;

public sealed class RigTests : EngineTest
{
    /// <summary>
    /// Bones are placed from the drawing's origin, not from their parents, with y downwards and 80
    /// to a unit: the hip at 0,-80 stands 1 unit up, and thigh and shin are 0.5 long each.
    /// </summary>
    const string Source = """
        facing right
        bone hip root 0,-80
        bone foot root 0,0
        bone thigh hip 0,-80
        bone shin thigh 0,-40
        limb thigh shin foot right
        bone hand hip 80,-80
        slot body hip open shut
        anim Idle 1 loop
        anim Reach 1
          0
          1 hand@80,0 body:shut linear
          switch blow 0.4 0.6
        anim Crouch 1 hip@0,32
        anim Flip 1 hip=360
        """;

    static readonly Texture texture = new(80, 80, () => throw new InvalidOperationException("Nothing is drawn."));
    readonly Rig rig;

    public RigTests()
    {
        // "Red|open" is the Red skin's art for the key "open". Red has none for "shut", which the
        // fallback to the default skin relies on.
        var atlas = new Atlas("Art", [Region("open"), Region("shut"), Region("Red|open")]);
        rig = new SceneObject("Actor").Add(new Rig { Data = RigData.Parse("Actor", Source, atlas), FlipX = true });
    }

    [Theory]
    [InlineData(1, 1, 0.5f)]
    [InlineData(2, 0.5f, 0.5f)]
    [InlineData(1.5f, 2, 1.5f)]
    [InlineData(0, 1, 0)]
    public void Both_time_scales_multiply(float component, float state, float expected)
    {
        (rig.TimeScale, rig.StateTimeScale) = (component, state);
        // Time is the seconds passed times both scales, and is not held to Reach's length of 1:
        // 0.5 * 1.5 * 2 gives 1.5.
        rig.Play("Reach");
        Seconds(0.5f);
        Assert.Equal(expected, rig.Current.Time, 0.01f);
    }

    [Fact]
    public void Naming_the_current_animation_does_not_restart_it_but_clearing_first_does()
    {
        rig.AnimationName = "Reach";
        Seconds(0.5f);
        rig.AnimationName = "Reach";
        // An unknown name is ignored and Reach plays on; only the empty name below clears it, so
        // that naming it again starts from 0.
        rig.AnimationName = "No such thing";
        Assert.Equal(("Reach", true), (rig.AnimationName, rig.Current.Time > 0.4f));
        rig.AnimationName = "";
        rig.AnimationName = "Reach";
        Assert.Equal(0, rig.Current.Time);
    }

    [Fact]
    public void An_animation_completes_once_and_a_queued_loop_on_every_round()
    {
        List<string> completed = [];
        rig.Completed += completed.Add;
        rig.Play("Reach");
        rig.Queue("Idle", loop: true);
        // Reach ends at 1 second and the queued Idle rounds at 2 and 3, so 3.2 seconds see three
        // completions. Crouch does not loop and adds one, however long it is left.
        Seconds(3.2f);
        rig.Play("Crouch");
        Seconds(2.5f);
        Assert.Equal(["Reach", "Idle", "Idle", "Crouch"], completed);
    }

    [Theory]
    [InlineData(true, 11.5f)]
    [InlineData(false, 8.5f)]
    public void A_follower_tracks_its_bone_and_flipped_faces_right(bool flipped, float x)
    {
        var follower = new SceneObject("Hand");
        rig.Owner.With(follower);
        follower.Add(new BoneFollower { Bone = "hand" });
        (rig.Position, rig.FlipX) = (new Vector3(10, 0, 0), flipped);
        rig.Play("Reach");
        Seconds(0.5f);
        // Half way through Reach the hand is at 80 + 40 = 120, or 1.5 units, to one side or the
        // other of the rig at 10.
        Assert.Equal(x, follower.Position.X, 0.02f);
        Assert.Equal(1, follower.Position.Y, 0.02f);
    }

    [Fact]
    public void A_switch_is_on_only_in_its_window_and_not_after_an_interruption()
    {
        var collider = rig.Owner.Add(new SpriteRenderer());
        rig.Owner.Add(new RigSwitch { Target = collider });
        rig.Play("Reach");
        // The switch's window runs from 0.4 to 0.6 of Reach, so 0.3 falls before it and 0.5
        // inside. Idle then cuts in while it is still on.
        Seconds(0.3f);
        Assert.False(collider.Enabled);
        Seconds(0.2f);
        Assert.True(collider.Enabled);
        rig.Play("Idle");
        Frames();
        Assert.False(collider.Enabled);
    }

    [Fact]
    public void Mixing_blends_from_the_present_pose_without_unwinding_a_whole_turn()
    {
        rig.Play("Crouch");
        rig.Play("Idle", mix: 1);
        Seconds(0.5f);
        // Crouch lowers the hip by 32, from 1 unit to 0.6, and half of the mix back to Idle gives
        // 0.8.
        Assert.Equal(0.8f, BoneAt("hip").Y, 0.02f);
        rig.Play("Flip");
        rig.Play("Idle", mix: 1);
        Seconds(0.5f);
        // Unwinding the turn of 360 degrees would have the hip at 180 here, and the hand at -1.
        Assert.Equal(1, BoneAt("hand").X, 0.02f);
    }

    [Fact]
    public void A_limb_bends_at_its_joint_to_keep_its_end_planted()
    {
        rig.Play("Crouch");
        Assert.Equal(0, BoneAt("foot").Length(), 0.01f);
        // With the hip at 0.6 above the foot and two bones of 0.5, the joint lies 0.3 up and
        // sqrt(0.25 - 0.09) = 0.4 to the side.
        Assert.Equal(0.4f, BoneAt("shin").X, 0.01f);
    }

    [Fact]
    public void Repointing_is_per_rig_survives_a_rebuild_and_is_copied()
    {
        // Copied before the repointing, so it must keep its own art, while a copy made afterwards
        // carries the change.
        var other = rig.Copy();
        rig.Repoint(rig.Skin!.Find(0, "open")!, Region("armour"));
        rig.Rebuild();
        Assert.Equal(["armour", "armour", "Red|open"], new[] { rig, rig.Copy(), other }.Select(Shown));

        // The skin has no art for this key, so the default skin's shows.
        rig.Play("Reach").Time = 1;
        Frames();
        Assert.Equal("shut", Shown(rig));
        rig.AnimationName = "empty";
        Assert.Null(Shown(rig));
    }

    [Fact]
    public void Copies_share_what_their_skin_shows_until_it_changes()
    {
        var copy = rig.Copy();
        Assert.Equal("Red|open", Shown(rig));
        // Called before the count starts, so that what it allocates is not charged to the lookup
        // measured below.
        copy.BoneMatrix(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal("Red|open", Shown(copy));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        rig.Skin!.Add(rig.Skin.Find(0, "open")! with { Region = "shut" });
        // Assigning the same skin again still matters: the copy then shows what was changed in it
        // through the other rig.
        copy.Skin = copy.Skin;
        Assert.Equal("shut", Shown(copy));
    }

    [Fact]
    public void Bounds_follow_the_pose_with_nothing_drawn()
    {
        rig.Play("Crouch");
        // The body's art is centred on the drawing's origin, not on the hip, and reaches 0.5 below
        // it; Crouch's 0.4 brings that to -0.9.
        Assert.Equal(-0.9f, rig.Bounds.Bottom, 0.01f);
    }

    /// <summary>
    /// Lines count from 1 and blank ones are included, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData("bone a nowhere 0,0", "Bad:1: there is no bone \"nowhere\"")]
    [InlineData("anim A 1\n0.5\n0.2", "Bad:3: keys must be in order")]
    [InlineData("\nanim A 1\n0 root=x", "Bad:3: \"x\" is not a number")]
    public void A_fault_in_a_source_names_its_line(string source, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => RigData.Parse("Bad", source)).Message);

    [Fact]
    public void A_bone_is_turned_to_the_bit_as_the_runtime_turns_it()
    {
        // The runtime snaps angles within 0.001 degrees of a quarter turn to exact values, so both
        // sides of that limit are tried to the neighbouring float.
        const float Near = 0.001f * MathF.PI / 180;
        var quarters = new[] { 0, MathF.PI / 2, -MathF.PI / 2, MathF.PI, -MathF.PI };
        var angles = Enumerable
            .Range(-40_000, 80_001)
            .Select(hundredths => float.DegreesToRadians(hundredths / 100f))
            .Concat(
                quarters.SelectMany(quarter =>
                    new[] { quarter, quarter - Near, quarter + Near }.SelectMany(at =>
                        new[] { MathF.BitDecrement(at), at, MathF.BitIncrement(at) }
                    )
                )
            )
            .Concat([-0f, float.NaN, float.PositiveInfinity, 1e-30f, 7 * MathF.PI]);
        foreach (var angle in angles)
            Assert.True(
                Bits(Skeleton.Turned(angle)).SequenceEqual(Bits(Matrix3x2.CreateRotation(angle))),
                $"Turned by {angle:R} radians, the two differ."
            );
    }

    /// <summary>
    /// Compared as bits, -0 differs from 0 and a NaN can match a NaN, neither of which holds for ==
    /// on floats.
    /// </summary>
    static int[] Bits(Matrix3x2 m) =>
        [.. new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(BitConverter.SingleToInt32Bits)];

    static Sprite Region(string name) => new(name, texture);

    /// <summary>
    /// Slot 0 is the body, the only slot in Source; null means that it shows nothing.
    /// </summary>
    static string? Shown(Rig rig) => rig.ShownSprite(0)?.Name;

    Vector2 BoneAt(string name) => rig.BoneMatrix(rig.Data!.FindBone(name)).Translation;
}
