namespace Kestrune.Engine.Widgets.Layouts;

static class LayoutPass
{
    // Sizes flow up from children and down from parents, so nested layouts need a few rounds to agree.
    const int MostRounds = 6;

    // As many as a crowded field's bars and numbers bring, so that the lists do not grow in a fight.
    const int MostExpected = 1024;

    static readonly List<Canvas> canvases = new(MostExpected);
    static readonly List<Layout> layouts = new(MostExpected);

    // The layouts arranged last, and whether anything that they read has changed since they came to rest.
    static readonly List<Layout> arranged = [];
    static bool touched = true;
    static bool arranging;
    static int language;

    static LayoutPass() => GameLoop.LayoutPhase += Run;

    [OnReset]
    static void Reset()
    {
        (touched, Layout.SkipsUnchanged) = (true, true);
        arranged.Clear();
    }

    /// <summary>Makes sure that it has joined the frame.</summary>
    public static void Start() { }

    /// <summary>
    /// Something that a layout reads has changed: a box, a label's text or look, a layout's settings, or which children
    /// a list or grid holds and where they stand. What the layouts change themselves as they arrange is not counted.
    /// </summary>
    public static void Touch()
    {
        if (!arranging)
            touched = true;
    }

    /// <summary>Sets something that a layout reads, and tells the pass if it changed.</summary>
    public static void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Touch();
    }

    public static void Rebuild(SceneObject root)
    {
        layouts.Clear();
        Settle(root.GetAllInChildren(into: layouts));
        // What it changed may move what lies around the tree.
        touched = true;
    }

    static void Run()
    {
        foreach (var canvas in World.FindAll(canvases))
            canvas.FitScreen();
        var all = World.FindAll(layouts);
        if (Layout.SkipsUnchanged && !touched && language == Localization.Version && IsArranged(all))
            return;
        var settled = Settle(all);
        (touched, language) = (!settled, Localization.Version);
        arranged.Clear();
        arranged.AddRange(all);
    }

    static bool IsArranged(List<Layout> all)
    {
        if (all.Count != arranged.Count)
            return false;
        for (var i = 0; i < all.Count; i++)
            if (all[i] != arranged[i])
                return false;
        return true;
    }

    /// <summary>Whether they came to rest within the rounds allowed.</summary>
    static bool Settle(List<Layout> all)
    {
        arranging = true;
        try
        {
            for (var round = 0; round < MostRounds; round++)
            {
                var resizes = Box.Resizes;
                for (var i = all.Count - 1; i >= 0; i--)
                    if (all[i].Enabled)
                        all[i].Arrange();
                if (resizes == Box.Resizes)
                    return true;
            }
            return false;
        }
        finally
        {
            arranging = false;
        }
    }
}
