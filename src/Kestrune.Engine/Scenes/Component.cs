namespace Kestrune.Engine.Scenes;

/// <summary>Behaviour attached to a scene object. One made with <c>new</c> is a bare data holder and tests as absent.</summary>
public abstract class Component : SceneItem
{
    // As many as the components of a crowded field that run tasks at once.
    const int MostSpareTaskLists = 1024;

    // Room for what a hit starts on one component before its tasks have ended.
    const int TasksOnOne = 4;

    // A fight starts tasks on many components for the first time, such as stocked effects, so a component hands its
    // list of tasks on once it is empty rather than each making one of its own. They are all made at once, as the
    // spare tasks are.
    static readonly Stack<List<StepTask>> spareTaskLists = SpareTaskLists();

    static Stack<List<StepTask>> SpareTaskLists()
    {
        var spares = new Stack<List<StepTask>>(MostSpareTaskLists);
        while (spares.Count < MostSpareTaskLists)
            spares.Push(new List<StepTask>(TasksOnOne));
        return spares;
    }

    SceneObject? owner;
    List<StepTask>? tasks;
    bool created,
        hadFirstFrame,
        destroying,
        destroyed;

    /// <summary>Which notices of contacts its class acts on, once they have been worked out.</summary>
    [field: NotCopied]
    internal Contacts.Notices Notices { get; set; }

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the world.</summary>
    public bool IsLive { get; private set; }

    public string Name => Owner.Name;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    internal override bool IsPresent => owner is not null && !destroyed;

    /// <summary>Tells the components of a class apart by when they were indexed: a later one is greater.</summary>
    internal long IndexOrder { get; set; }

    /// <summary>Counts the times it has stopped being live.</summary>
    internal int Spell { get; private set; }

    /// <summary>Lets a component stand wherever its object is asked for, as in a layout's children.</summary>
    public static implicit operator SceneObject(Component component) => component.Owner;

    /// <summary>Activates or deactivates the whole object.</summary>
    public void SetActive(bool active) => Owner.SetActive(active);

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T Require<T>()
        where T : class => Owner.Require<T>();

    /// <summary>Runs the first step at once. The task ends with this component, or when its object is deactivated.</summary>
    public StepTask StartTask(IEnumerator steps) => Start(steps, isHeld: true);

    /// <summary>
    /// Starts a task whose handle nobody keeps, so that it can be used again once it has ended: what a hit or a blow
    /// starts every time. The ticket tells whether this run of it still goes on.
    /// </summary>
    public TaskTicket Launch(IEnumerator steps)
    {
        var task = Start(steps, isHeld: false);
        return new TaskTicket(task, task.Run);
    }

    StepTask Start(IEnumerator steps, bool isHeld)
    {
        var task = StepTask.Make(this, steps, isHeld);
        if (IsPresent && Owner.ActiveInWorld)
        {
            (tasks ??= spareTaskLists.TryPop(out var spare) ? spare : new(TasksOnOne)).Add(task);
            TaskRunner.Start(task);
        }
        else
        {
            Log.Warn($"A task of {GetType().Name} was not started: its object is inactive or gone.");
            task.Stop();
        }
        return task;
    }

    /// <summary>Stops the tasks that run the iterator method of this name.</summary>
    public void StopTask(string method)
    {
        // A task that stops leaves the list, which goes once it is empty.
        for (var i = (tasks?.Count ?? 0) - 1; i >= 0; i--)
            if (tasks is { } list && i < list.Count && list[i].IsNamed(method))
                list[i].Stop();
    }

    public void StopAllTasks()
    {
        while (tasks is [.., var last])
            last.Stop();
    }

    public void CallAfter(float seconds, Action action) => DelayedCalls.Add(this, action, seconds, null);

    public void CallEvery(float first, float interval, Action action) =>
        DelayedCalls.Add(this, action, first, interval);

    /// <summary>Whether this method, or with none given any, is waiting to be called.</summary>
    public bool IsCallPending(Action? action = null) => DelayedCalls.IsPending(this, action);

    public void CancelCall(Action action) => DelayedCalls.Cancel(this, action);

    public void CancelAllCalls() => DelayedCalls.Cancel(this, null);

    public override void DestroyNow()
    {
        if (!IsPresent)
            return;
        BeginDestruction();
        EndDestruction();
        Owner.Remove(this);
    }

    /// <summary>Once, when its object is first active in the world; a template's fields are set by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first update or physics step.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After updates and step tasks: where rigs and clips pose themselves.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>On a copy, once its fields have been taken from <paramref name="original"/> and before it is created.</summary>
    protected virtual void OnCopied(Component original) { }

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>When it is attached and whenever its object gets a new parent, also while a template is being built.</summary>
    internal virtual void OnPlaced(bool keepWorldPlace) { }

    internal void Forget(StepTask task)
    {
        if (tasks is null || !tasks.Remove(task) || tasks.Count > 0)
            return;
        if (spareTaskLists.Count < MostSpareTaskLists)
            spareTaskLists.Push(tasks);
        tasks = null;
    }

    /// <summary>Runs the hooks that bring it in line with its own flag and its object's state.</summary>
    internal void Refresh()
    {
        if (owner is null)
            return;
        if (!owner.ActiveInWorld)
            StopAllTasks();
        else if (!created && !destroying)
        {
            created = true;
            Log.Guard(static self => self.OnCreated(), this);
        }

        var live = Enabled && owner.ActiveInWorld && !destroying;
        if (live == IsLive)
            return;
        IsLive = live;
        if (!live)
        {
            Spell++;
            Log.Guard(static self => self.OnDisabled(), this);
            return;
        }
        if (hadFirstFrame)
            Hooks.Join(this);
        else
            Hooks.AwaitFirstFrame(this);
        Log.Guard(static self => self.OnEnabled(), this);
    }

    internal void RunFirstFrame()
    {
        if (hadFirstFrame || !IsLive)
            return;
        hadFirstFrame = true;
        Hooks.Join(this);
        Log.Guard(static self => self.OnFirstFrame(), this);
    }

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunUpdate() => OnUpdate();

    internal void RunAnimate() => OnAnimate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void NotifyCopied(Component original) => OnCopied(original);

    internal void NotifyQuit() => Log.Guard(static self => self.OnApplicationQuit(), this);

    internal void BeginDestruction()
    {
        if (destroying)
            return;
        destroying = true;
        Refresh();
        if (created)
            Log.Guard(static self => self.OnDestroy(), this);
    }

    internal void EndDestruction()
    {
        destroyed = true;
        StopAllTasks();
        World.Unindex(this);
    }
}
