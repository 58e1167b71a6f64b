namespace Kestrune.Engine.Widgets.Layouts;

static class LayoutPass
{
    // Sizes flow up from children and down from parents, so nested layouts need a few rounds to agree.
    const int MostRounds = 6;

    static readonly List<Canvas> canvases = [];
    static readonly List<Layout> layouts = [];

    static LayoutPass() => GameLoop.LayoutPhase += Run;

    /// <summary>Makes sure that it has joined the frame.</summary>
    public static void Start() { }

    public static void Rebuild(SceneObject root)
    {
        layouts.Clear();
        Settle(root.GetAllInChildren(into: layouts));
    }

    static void Run()
    {
        foreach (var canvas in World.FindAll(canvases))
            canvas.FitScreen();
        Settle(World.FindAll(layouts));
    }

    static void Settle(List<Layout> all)
    {
        for (var round = 0; round < MostRounds; round++)
        {
            var resizes = Box.Resizes;
            for (var i = all.Count - 1; i >= 0; i--)
                if (all[i].Enabled)
                    all[i].Arrange();
            if (resizes == Box.Resizes)
                return;
        }
    }
}
