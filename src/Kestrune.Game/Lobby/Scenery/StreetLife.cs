namespace Kestrune.Game.Lobby.Scenery;

/// <summary>What moves in the town for show alone: clouds, birds, smoke, water and flags.</summary>
static class StreetLife
{
    const string Idle = "Idle";
    const int CloudOrder = -9;
    const int DoveOrder = -5;

    /// <summary>Brings a rig, at 80 pixels to a unit, to the scale of the buildings' drawings.</summary>
    const float RigScale = 80 / Street.PixelsPerUnit;

    static readonly (float X, float Y, float Scale)[] Clouds =
    [
        (-11, 5.9f, 0.55f),
        (-5, 4.5f, 0.8f),
        (1, 5.6f, 0.65f),
        (6, 3.9f, 0.5f),
        (11, 5, 0.85f),
    ];

    static readonly (float X, float Y)[] Doves = [(-4, 3.6f), (-5.1f, 4), (-5.6f, 3.3f)];

    public static SceneObject Build() =>
        new(
            "Life",
            Sky(follows: 0.9f, Clouds.Select(cloud => Cloud(cloud.X, cloud.Y, cloud.Scale))),
            Sky(follows: 0.4f, Doves.Select(dove => Dove(dove.X, dove.Y))),
            Free("Bunting", 7.5f, Street.BuildingFoot + 4.4f, Street.BuildingOrder, depth: 11),
            Free("Bunting", 18.2f, Street.BuildingFoot + 4.9f, Street.BuildingOrder, depth: 11),
            Free("Butterfly", -9, Street.BuildingFoot + 1.4f),
            Free("Blue Butterfly", 5.6f, Street.BuildingFoot + 1.2f),
            Free("Butterfly", 16.6f, Street.BuildingFoot + 1.3f),
            Free("Blue Butterfly", 34.4f, Street.BuildingFoot + 1.3f),
            Hen("Hen", 6.4f, 9),
            Hen("Brown Hen", 7.4f, 10.6f),
            Hen("Hen", 15, 18.4f)
        );

    /// <summary>A part that moves on a picture, at a place given in that picture's pixels with y up.</summary>
    public static Rig Loop(string name, float x, float y, int order = Street.PropOrder) =>
        Animate(name, new Vector3(new Vector2(x, y) / Street.PixelsPerUnit, -0.1f), RigScale, order);

    /// <summary>An unbroken flow of particles. Each loop emits for half its length, so two take turns.</summary>
    public static SceneObject Stream(string name, float x, float y)
    {
        var (first, second) = (Loop(name, x, y), Loop(name, x, y));
        second.Owner.Add(new HeadStart { share = 0.5f });
        return new SceneObject(name, first, second);
    }

    static Rig Free(string name, float x, float y, int order = Street.PropOrder, float depth = 9)
    {
        var rig = Animate(name, new Vector3(x, y, depth), RigScale * Street.SetBack, order);
        rig.Owner.Add(new HeadStart { share = Math.Abs(x) % 1 });
        return rig;
    }

    static Rig Animate(string name, Vector3 position, float scale, int order) =>
        new SceneObject(name) { LocalPosition = position, LocalScale = new Vector3(scale, scale, 1) }.Add(
            new Rig
            {
                Data = Art.Load<RigData>($"Town {name}"),
                Loop = true,
                AnimationName = Idle,
                FlipX = true,
                SortingOrder = order,
            }
        );

    static SceneObject Sky(float follows, IEnumerable<SceneObject> travellers) =>
        new SceneObject("Sky", [.. travellers]).Add(new Parallax { follows = follows });

    static SceneObject Cloud(float x, float y, float scale)
    {
        var cloud = Street.Show("Town Cloud", new Vector3(x, y, -scale), CloudOrder);
        cloud.LocalScale = new Vector3(scale, scale, 1);
        return cloud.Add(
            new Drift
            {
                speed = 0.25f * scale,
                from = -14,
                to = 16.5f,
            }
        );
    }

    static SceneObject Dove(float x, float y) =>
        Free("Dove", x, y, DoveOrder)
            .Owner.Add(
                new Drift
                {
                    speed = 2.2f,
                    from = -14,
                    to = 40,
                }
            );

    static SceneObject Hen(string name, float from, float to) =>
        Free(name, from, Street.PropFoot - 0.15f).Owner.Add(new Forager { from = from, to = to });

    /// <summary>Starts a loop part of the way in, so that copies are not in step.</summary>
    sealed class HeadStart : Component
    {
        public float share;

        protected override void OnFirstFrame() => Require<Rig>().Advance(share * Require<Rig>().Duration(Idle));
    }

    /// <summary>Crosses the sky to the right, and comes round again out of sight.</summary>
    sealed class Drift : Component
    {
        public float speed,
            from,
            to;

        protected override void OnUpdate()
        {
            var x = Owner.LocalPosition.X + speed * Clock.Delta;
            Owner.LocalPosition = Owner.LocalPosition with { X = x > to ? from : x };
        }
    }

    /// <summary>Pecks for a while, then walks to another spot of its patch.</summary>
    sealed class Forager : Component
    {
        const float Speed = 0.7f;

        public float from,
            to;

        protected override void OnFirstFrame() => StartTask(Forage(Require<Rig>()));

        IEnumerator Forage(Rig rig)
        {
            while (true)
            {
                yield return Wait.Seconds(Dice.Range(1, 3) * rig.Duration(Idle));
                var spot = Position with { X = Dice.Range(from, to) };
                rig.FlipX = spot.X > Position.X;
                rig.Play("Walking", loop: true);
                while (Position.X != spot.X)
                {
                    Position = Maths.MoveTowards(Position, spot, Speed * Clock.Delta);
                    yield return null;
                }
                rig.Play(Idle, loop: true);
            }
        }
    }
}
