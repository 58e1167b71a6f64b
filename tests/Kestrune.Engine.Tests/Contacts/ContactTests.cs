/*
 * Places colliders in a scene, runs physics steps and compares what contact handlers heard with
 * short texts such as "slime+sword". Ball makes a collider, Listen puts an Ear on an object, and
 * Step clears the shared heard list, runs to the next physics step and joins what the handlers
 * added, so order is tested too. Further tests ask shapes, ray casts, CharacterMover and Body for
 * their results directly, with positions worked out from the sizes given.
 */
namespace Kestrune.Engine.Tests.Contacts;

public class ContactTests : EngineTest
{
    readonly List<string> heard = [];

    [Fact]
    public void Switching_a_sword_off_and_on_rearms_it()
    {
        var sword = Ball("sword");
        Listen(Ball("slime"));
        Assert.Equal("slime+sword", Step());
        Assert.Equal("slime=sword", Step());

        // Both switches fall between two steps, yet the contact must end and begin again rather
        // than go on as a stay.
        sword.Enabled = false;
        sword.Enabled = true;
        Assert.Equal("slime-sword slime+sword", Step());

        sword.Enabled = false;
        Assert.Equal("slime-sword", Step());
        Assert.Equal("", Step());
    }

    [Fact]
    public void Exits_come_first_and_the_order_is_by_age_not_by_place()
    {
        // Balls meet at a distance under 1, so a and b both touch the hub at 0 and not each other,
        // and c at 9 is out of reach. Although b lies left of a, a is reported first because it
        // was made first.
        var (a, b, c) = (Ball("a", 0.6f), Ball("b", -0.6f), Ball("c", 9));
        Listen(Ball("hub"));
        Assert.Equal("hub+a hub+b", Step());

        b.Owner.DestroyNow();
        // At radius 20 the ball at 9 reaches the hub without moving. It covers a as well, which
        // has no ear to report it.
        c.Radius = 20;
        Assert.Equal("hub-b hub=a hub+c", Step());

        a.SetActive(false);
        Assert.Equal("hub-a hub=c", Step());
    }

    [Fact]
    public void A_bullet_spent_on_its_first_target_misses_the_second()
    {
        var bullet = Ball("bullet");
        // The bullet overlaps both targets in the same step. Switching it off inside the first
        // handler must take effect before the second target is told.
        Listen(Ball("first", -0.9f)).Entered = () => bullet.Enabled = false;
        Listen(Ball("second", 0.9f));
        Assert.Equal("first+bullet", Step());
        // The second target reports no exit, since it never had an enter.
        Assert.Equal("first-bullet", Step());
    }

    [Fact]
    public void A_crowd_meets_outsiders_but_not_itself()
    {
        var (slime, toad) = (Ball("slime"), Ball("toad"));
        // Slime and toad lie in the same place, and both are marked, so neither counts as a
        // contact of the other. Toad touches the outsiders too but has no ear.
        slime.InCrowd = toad.InCrowd = true;
        Listen(slime);
        Ball("left", -0.9f);
        Ball("right", 0.9f);
        Ball("far", -5);
        Assert.Equal("slime+left slime+right", Step());
    }

    [Fact]
    public void A_body_hears_its_parts_which_do_not_meet_each_other()
    {
        // Arm and leg are 0.8 apart and overlap, but they belong to one body. Thorn is 0.8 from
        // the arm and 1.6 from the leg, so only the arm touches it; the arm's own ear hears it
        // before the body's.
        var root = new SceneObject("root", Listen(Ball("arm", 0.4f)), Ball("leg", -0.4f)).Add<Body>();
        Listen(root);
        Ball("thorn", 1.2f);
        Assert.Equal("arm+thorn root+thorn", Step());
    }

    [Fact]
    public void A_part_that_joins_a_body_is_heard_by_it_until_it_leaves()
    {
        var root = new SceneObject("root");
        root.Add<Body>();
        Listen(root);
        var arm = Ball("arm", 0.4f);
        Ball("thorn", 1.2f);
        Assert.Equal("", Step());

        // Arm and thorn have overlapped since the first step, yet for the body the contact is new
        // and begins with an enter.
        arm.Owner.SetParent(root);
        Assert.Equal("root+thorn", Step());
        Assert.Equal("root=thorn", Step());

        arm.Owner.SetParent(null);
        // Once the arm has left, the body hears nothing more of it, not even an exit.
        Assert.Equal("", Step());
    }

    [Fact]
    public void A_handler_hears_what_it_acts_on_however_its_class_takes_it_up()
    {
        var sword = Ball("sword");
        var slime = Ball("slime").Owner;
        // The three handlers take up the interface by a public method, by an explicit one and
        // through a base class; each must be called just for the event it implements.
        slime.Add(new Leaving(heard));
        slime.Add(new Staying(heard));
        slime.Add(new Greeting(heard));
        Assert.Equal("greets", Step());
        Assert.Equal("stays", Step());

        // An ear added during a contact hears the next stay and no enter, because the contact
        // began two steps earlier.
        slime.Add(new Ear(heard));
        Assert.Equal("stays slime=sword", Step());
        sword.Enabled = false;
        Assert.Equal("leaves slime-sword", Step());
    }

    [Fact]
    public void One_standing_on_the_ground_by_a_hair_stays_on_it_until_it_rises()
    {
        // The ground's top is at -1 + 1 = 0, and the fighter's capsule, 2 high and centred at 1,
        // ends at exactly 0. Bare touching must count as contact, and must not flicker from step
        // to step.
        new SceneObject("ground") { LocalPosition = -Vector3.UnitY }.Add(new BoxCollider { Size = new(10, 2, 1) });
        var fighter = new SceneObject("fighter") { LocalPosition = Vector3.UnitY };
        fighter.Add(new CapsuleCollider { Height = 2 });
        Listen(fighter);
        Assert.Equal("fighter+ground", Step());
        Assert.Equal("fighter=ground", Step());

        // A gap of 0.01 is enough to end it.
        fighter.LocalPosition = new Vector3(0, 1.01f, 0);
        Assert.Equal("fighter-ground", Step());
        fighter.LocalPosition = Vector3.UnitY;
        Assert.Equal("fighter+ground", Step());
    }

    /// <summary>
    /// With both radii 0.5, the sides meet within 1 and the top within 2 + 0.5. The point (0.8,
    /// 2.3) is within both, but lies about 1.13 from the centre of the upper cap at 1.5, so a
    /// square end would wrongly meet it.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 1.5f, 0, true)]
    [InlineData(1.01f, 1.5f, 0, false)]
    [InlineData(0, 2.49f, 0, true)]
    [InlineData(0.8f, 2.3f, 0, false)]
    [InlineData(0, 0, 1.1f, false)]
    public void Capsules_are_round_and_have_depth(float x, float y, float z, bool meets)
    {
        var capsule = new SceneObject().Add(new CapsuleCollider { Height = 4 });
        var ball = Ball("ball");
        ball.Position = new Vector3(x, y, z);
        // Asked both ways round, as the answer must not depend on which shape is asked.
        Assert.Equal((meets, meets), (capsule.Overlaps(ball), ball.Overlaps(capsule)));
    }

    [Fact]
    public void Shapes_follow_scale_and_mirroring()
    {
        // Scale 2 turns the blade's centre of 1 and length of 2 into 2 and 4, so it spans 0 to 4.
        // The half turn about the vertical axis puts it at -4 to 0, which reaches the crate;
        // unscaled it would end at -2.
        var hero = new SceneObject { LocalScale = new Vector3(2) };
        var blade = hero.Add(
            new CapsuleCollider
            {
                Axis = Axis.Horizontal,
                Center = Vector3.UnitX,
                Height = 2,
                Radius = 0.1f,
            }
        );
        var crate = new SceneObject { LocalPosition = new Vector3(-4.4f, 0, 0) }.Add<BoxCollider>();
        Assert.False(blade.Overlaps(crate));
        hero.LocalAngles = new Vector3(0, 180, 0);
        Assert.True(blade.Overlaps(crate));
    }

    [Fact]
    public void Queries_find_the_nearest_live_collider_of_the_layers()
    {
        // The first ball surrounds the point the rays start from and must not be hit. The one at 2
        // is disabled and the one at 8 is on layer 3.
        var (_, off, far, near) = (Ball("around"), Ball("off", 2), Ball("far", 8), Ball("near", 4));
        (off.Enabled, far.Owner.Layer) = (false, 3);
        Assert.Equal(new RayHit(near, new Vector3(3.5f, 0, 0), 3.5f), Physics.Cast(default, Vector3.UnitX));
        // Layers is a bit mask, so layer 3 is asked for as 1 << 3; the nearer ball is then passed
        // over.
        Assert.Equal(far, Physics.Cast(default, Vector3.UnitX, layers: 1 << 3)?.Collider);
        // The nearest surface is at 4 - 0.5 = 3.5, beyond this reach.
        Assert.Null(Physics.Cast(default, Vector3.UnitX, reach: 3));
        Assert.Equal([near], Physics.Overlapping(new Vector3(3, 0, 0), 1));
    }

    [Fact]
    public void A_mover_lands_slides_and_stops_at_a_thin_wall()
    {
        // The floor's top is at 0, and the wall's near face at 5 - 0.25 = 4.75. The mover's centre
        // is 1 above its position and its height is 2, so its position is at its feet.
        Solid(new Vector3(0, -0.5f, 0), new Vector3(100, 1, 10));
        Solid(new Vector3(5, 0, 0), new Vector3(0.5f, 50, 10));
        var mover = new SceneObject { LocalPosition = Vector3.UnitY * 3 }.Add(
            new CharacterMover { Center = Vector3.UnitY, Height = 2 }
        );

        mover.Move(new Vector3(1, -1, 0));
        Assert.False(mover.IsGrounded);
        // The fall of 30 is far more than the floor's thickness of 1, so the way must be swept and
        // not just its end tested. The sideways 1 is kept on landing.
        mover.Move(new Vector3(1, -30, 0));
        Assert.Equal((new Vector3(2, 0, 0), true, false), (mover.Position, mover.IsGrounded, mover.IsBlocked));
        // Stops at 4.75 less a radius of 0.5, though the move would end far past the wall, and the
        // slight downward part keeps it grounded.
        mover.Move(new Vector3(30, -0.02f, 0));
        Assert.Equal((new Vector3(4.25f, 0, 0), true, true), (mover.Position, mover.IsGrounded, mover.IsBlocked));
        mover.Move(new Vector3(-1, 1, 0));
        Assert.Equal((new Vector3(3.25f, 1, 0), false), (mover.Position, mover.IsGrounded));
    }

    [Fact]
    public void A_knocked_body_falls_to_the_floor_and_comes_to_exact_rest()
    {
        // The floor's top is at -2.5, so a ball of radius 0.5 rests at -2.
        Solid(new Vector3(0, -3, 0), new Vector3(100, 1, 10));
        var body = Ball("pet").Owner.Add(new Body { Drag = 5, UsesGravity = true });
        body.AddImpulse(Vector3.UnitX * 20);
        Seconds(4);
        // The velocity must be exactly zero, with no tolerance, so a body that goes on creeping
        // fails.
        Assert.Equal(default, body.Velocity);
        Assert.Equal(-2, body.Position.Y, 2);
        // The upper bound is the impulse over the drag, 20 / 5 = 4.
        Assert.InRange(body.Position.X, 3, 4);
    }

    static SphereCollider Ball(string name, float x = 0) =>
        new SceneObject(name) { LocalPosition = Vector3.UnitX * x }.Add<SphereCollider>();

    static void Solid(Vector3 center, Vector3 size) =>
        new SceneObject().Add(
            new BoxCollider
            {
                Center = center,
                Size = size,
                Solid = true,
            }
        );

    /// <summary>
    /// A component may be passed as well; the ear then sits on its object and reports under that
    /// object's name.
    /// </summary>
    Ear Listen(SceneObject item) => item.Add(new Ear(heard));

    /// <summary>What one physics step reports: + is an enter, = a stay, - an exit.</summary>
    string Step()
    {
        heard.Clear();
        // A frame need not contain a physics step, so frames are run until the step count changes.
        for (var step = Clock.PhysicsStep; step == Clock.PhysicsStep; )
            Frames();
        return string.Join(' ', heard);
    }

    sealed class Leaving(List<string> heard) : Component, IContactHandler
    {
        public void OnContactExit(Collider other) => heard.Add("leaves");
    }

    sealed class Staying(List<string> heard) : Component, IContactHandler
    {
        void IContactHandler.OnContactStay(Collider other) => heard.Add("stays");
    }

    /// <summary>
    /// Not sealed, so that Greeting can take up the handler by inheritance alone.
    /// </summary>
    class Greeter(List<string> heard) : Component, IContactHandler
    {
        public void OnContactEnter(Collider other) => heard.Add("greets");
    }

    sealed class Greeting(List<string> heard) : Greeter(heard);

    sealed class Ear(List<string> heard) : Component, IContactHandler
    {
        public Action? Entered { get; set; }

        public void OnContactEnter(Collider other)
        {
            heard.Add($"{Name}+{other.Name}");
            // Runs after the contact has been noted, so a test can change the scene in the middle
            // of a step.
            Entered?.Invoke();
        }

        public void OnContactStay(Collider other) => heard.Add($"{Name}={other.Name}");

        public void OnContactExit(Collider other) => heard.Add($"{Name}-{other.Name}");
    }
}
