namespace Kestrune.Dev.Bench;

/// <summary>What the engine itself costs, with no game in it.</summary>
static class EngineBench
{
    const int Sprites = 2000;
    const int Rigs = 50;
    const int DrawnFrames = 60;
    const int SheetFrames = 8;
    const float SpriteScale = 0.5f;

    static readonly int[] Populations = [1250, 2500, 5000];

    /// <summary>A great many sprites and rigs, drawn on the processor.</summary>
    [Benchmark("drawing")]
    static object Drawing()
    {
        Populate();
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        var canvas = surface.Canvas;
        Action draw = () => Display.Draw(canvas, Display.Width, Display.Height);
        var steady = FrameFigures.Of(() => GameLoop.Step(draw), DrawnFrames, DrawnFrames);

        var times = DrawingRatio.Of(
            DrawnFrames,
            () => GameLoop.Step(draw),
            commands => DrawingRatio.PlayBack(commands, canvas)
        );
        return new { times, steady.BytesPerFrame };
    }

    /// <summary>Undrawn frames in which every object updates, waits in a task and carries a trigger.</summary>
    [Benchmark("objects")]
    static object Objects()
    {
        // The first crowd only gets the code compiled.
        Crowd(Populations[^1]);
        return Populations.ToDictionary(count => $"{count} objects", Crowd);
    }

    static FrameFigures Crowd(int count)
    {
        App.Reset();
        for (var i = 0; i < count; i++)
        {
            var item = new SceneObject("Wanderer") { LocalPosition = new Vector3(i * 3, i % 7, 0) };
            item.Add(new SphereCollider { Radius = 1 });
            item.Add<Wanderer>();
        }
        return FrameFigures.Of(() => GameLoop.Step(), count: 600, warmUp: 300);
    }

    static void Populate()
    {
        Studio.Clear("en");
        Dice.Seed(1);
        new SceneObject("Camera") { Tag = "MainCamera" }.Add(new Camera { Size = 7.5f });
        var frames = MonsterKind
            .All.Take(SheetFrames)
            .Select(kind => Art.Sprite(Bundle.MonsterIcon, kind.Name)!)
            .ToArray();
        for (var i = 0; i < Sprites; i++)
        {
            var item = Scattered();
            item.LocalScale = new Vector3(SpriteScale);
            item.Add<SpriteRenderer>();
            item.Add(new Flipbook { Frames = frames, Loop = true });
        }
        foreach (var kind in MonsterKind.All.Take(Rigs))
            Scattered().Add(new Rig { Data = Art.Load<RigData>(kind.Name) }).Play("Walking", loop: true);

        static SceneObject Scattered() =>
            new() { LocalPosition = new Vector3(Dice.Range(-12f, 12f), Dice.Range(-7f, 5f), 0) };
    }

    sealed class Wanderer : Component
    {
        float direction = 1;

        protected override void OnFirstFrame() => StartTask(Turn());

        protected override void OnUpdate() => Owner.LocalPosition += Vector3.UnitX * (direction * Clock.Delta);

        IEnumerator Turn()
        {
            for (; ; direction = -direction)
                yield return Wait.Seconds(Dice.Range(0.2f, 1));
        }
    }
}
