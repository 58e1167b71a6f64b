namespace Kestrune.Engine.Scenes;

/// <summary>A node of the scene tree. A new one is in the active scene at once, unless a template is being built.</summary>
public sealed class SceneObject : Placed
{
    public const string Untagged = "Untagged";

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    string name;
    bool destroying,
        destroyed;

    public SceneObject(string name = "Object", params ReadOnlySpan<SceneObject> children)
    {
        this.name = name;
        Scene = SceneLoader.ActiveName;
        if (!Workshop.Hold(this))
            EnterWorld();
        With(children);
    }

    public string Name
    {
        get => name;
        set
        {
            if (IsInWorld)
                World.Names.Move(this, name, value);
            name = value;
        }
    }

    public string Tag
    {
        get;
        set
        {
            if (IsInWorld)
                World.Tags.Move(this, field, value);
            field = value;
        }
    } = Untagged;

    /// <summary>0 to 31. Cameras and queries choose layers by mask.</summary>
    public int Layer { get; set; }

    /// <summary>Its own flag, whatever its parents' are.</summary>
    public bool Active { get; private set; } = true;

    public bool ActiveInWorld { get; private set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public ReadOnlyList<SceneObject> Children => new(children);
    public ReadOnlyList<Component> Components => new(components);

    /// <summary>Makes room for so many children at once, so that those that come and go later make no garbage.</summary>
    public void MakeRoomForChildren(int count) => children.EnsureCapacity(count);

    /// <summary>Raised when a child is added, removed, moved among its siblings, activated or deactivated.</summary>
    public event Action? ChildrenChanged;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.NoteChildrenChanged();
        }
    }

    public string Path => Parent is null ? name : $"{Parent.Path}/{name}";

    /// <summary>The scene a root goes away with; none for one that survives loads.</summary>
    internal string? Scene { get; set; }

    /// <summary>False while its template is still being built.</summary>
    internal bool IsInWorld { get; private set; }

    internal override bool IsPresent => !destroyed;

    /// <summary>Changes whenever a component is added or removed, so that what is found among them can be kept.</summary>
    internal int ComponentsVersion { get; private set; } = 1;

    /// <summary>What drawing it as a widget asks of its components, kept while they stay the same.</summary>
    internal WidgetParts WidgetParts;

    /// <summary>Where the first of each class last asked for stands among its components, kept while they stay the same.</summary>
    internal ComponentPlaces ComponentPlaces;

    /// <summary>It has a list or grid, which places its children.</summary>
    internal bool IsGrouping { get; set; }

    /// <summary>It has a fitter, which sizes its box to its label or its list.</summary>
    internal bool IsFitted { get; set; }

    private protected override Placed? Above => Parent;

    public SceneObject this[int index] => children[index];

    /// <summary>The descendant at a path such as "Panel/Title", which must be there.</summary>
    public SceneObject this[string path] =>
        this.Find(path) ?? throw new InvalidOperationException($"\"{Path}\" has no child \"{path}\".");

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already set: <c>Add(new Spinner { speed = 2 })</c>.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        component.OnPlaced(keepWorldPlace: true);
        NoteWidgetChanged();
        World.Reshaped();
        if (IsInWorld)
        {
            World.Index(component);
            component.Refresh();
        }
        return component;
    }

    /// <summary>Adopts children, which keep their local transforms.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> adopted)
    {
        foreach (var child in adopted)
            child.SetParent(this, keepWorldPlace: false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (Active == active)
            return;
        Active = active;
        Parent?.NoteChildrenChanged();
        RefreshActivity();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        if (parent == Parent || destroyed)
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"\"{Path}\" cannot be its own descendant.");
        var (position, angles, scale) = keepWorldPlace ? (Position, Angles, Scale) : default;
        Scene = Root.Scene;
        Detach();
        Parent = parent;
        World.Reshaped();
        parent?.children.Add(this);
        parent?.NoteChildrenChanged();
        if (parent is null && IsInWorld)
            World.AddRoot(this);
        Invalidate();
        if (keepWorldPlace)
            Restore(position, angles, scale);
        for (var i = 0; i < components.Count; i++)
            components[i].OnPlaced(keepWorldPlace);
        RefreshActivity();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Keeps its whole tree through scene loads.</summary>
    public void SurviveSceneLoads() => Root.Scene = null;

    public override void DestroyNow()
    {
        if (destroying)
            return;
        BeginDestruction();
        Detach();
        EndDestruction();
    }

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
        NoteWidgetChanged();
        World.Reshaped();
    }

    /// <summary>Brings a finished tree to life: all of it can be found before the first created hook runs.</summary>
    internal void EnterWorld()
    {
        Register();
        RefreshActivity();
    }

    internal void Register()
    {
        if (!IsInWorld)
        {
            IsInWorld = true;
            World.Index(this);
            foreach (var component in components)
                World.Index(component);
        }
        foreach (var child in children)
            child.Register();
        MarkActivity();
    }

    private protected override void NoteBoxMoved()
    {
        if (Parent is { IsGrouping: true })
            Widgets.Layouts.LayoutPass.Touch();
    }

    // What a layout finds on a widget, such as its label or its box, may have come or gone.
    void NoteWidgetChanged()
    {
        if (IsBoxed || IsGrouping)
            Widgets.Layouts.LayoutPass.Touch();
    }

    private protected override void InvalidateChildren()
    {
        foreach (var child in children)
            child.Invalidate();
    }

    void NoteChildrenChanged()
    {
        if (IsGrouping)
            Widgets.Layouts.LayoutPass.Touch();
        World.Restructured();
        ChildrenChanged?.Invoke();
    }

    void Detach()
    {
        if (Parent is null && IsInWorld)
            World.RemoveRoot(this);
        Parent?.children.Remove(this);
        Parent?.NoteChildrenChanged();
    }

    void RefreshActivity()
    {
        if (!IsInWorld)
            return;
        MarkActivity();
        RefreshComponents();
    }

    bool ShouldBeActive => Active && IsInWorld && !destroyed && (Parent?.ShouldBeActive ?? true);

    void MarkActivity() => MarkActivity(ShouldBeActive);

    void MarkActivity(bool active)
    {
        if (active == ActiveInWorld)
            return;
        ActiveInWorld = active;
        World.NoteActivity(components);
        foreach (var child in children)
            child.MarkActivity(active && child.Active && child.IsInWorld);
    }

    void RefreshComponents()
    {
        using (var snapshot = new Snapshot<Component>(components))
            foreach (var component in snapshot.Items)
                component.Refresh();
        using (var snapshot = new Snapshot<SceneObject>(children))
            foreach (var child in snapshot.Items)
                if (child.Active)
                    child.RefreshComponents();
    }

    void BeginDestruction()
    {
        destroying = true;
        using (var snapshot = new Snapshot<Component>(components))
            foreach (var component in snapshot.Items)
                component.BeginDestruction();
        using (var snapshot = new Snapshot<SceneObject>(children))
            foreach (var child in snapshot.Items)
                child.BeginDestruction();
    }

    void EndDestruction()
    {
        // A destroy hook may have added to the tree.
        for (var i = 0; i < components.Count; i++)
        {
            components[i].BeginDestruction();
            components[i].EndDestruction();
        }
        for (var i = 0; i < children.Count; i++)
            children[i].EndDestruction();
        if (IsInWorld)
            World.Unindex(this);
        (destroying, destroyed, ActiveInWorld, IsInWorld) = (true, true, false, false);
    }
}
