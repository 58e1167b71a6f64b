namespace Kestrune.Game.Core.BehaviourTree;

/// <summary>A tree that a unit runs once a frame until its root fails.</summary>
public abstract class BT_base : Component
{
    StepTask? running;

    /// <summary>Builds the tree. A second call adds the children once more.</summary>
    public virtual void Init() { }

    public virtual void StartBT() => running = StartTask(BehaviorProcess());

    public virtual void StopBT() => running?.Stop();

    public virtual IEnumerator BehaviorProcess()
    {
        yield break;
    }

    /// <summary>Runs the root each frame while it succeeds.</summary>
    protected IEnumerator Process(Node root, string? eachRun)
    {
        while (root.Action())
        {
            if (eachRun is not null)
                Log.Info(eachRun);
            yield return Wait.EndOfFrame;
        }
        Log.Info("behavior process exit");
    }

    protected UnitController Controller()
    {
        var controller = Require<UnitController>();
        controller.Init();
        return controller;
    }

    protected override void OnCreated() => Unreached.Enter(GetType().Name);
}

/// <summary>Finds the player once, then steps towards it each frame until close enough.</summary>
public sealed class BT_Normal : BT_base
{
    public readonly Sequence root = new();

    /// <summary>Made with the tree but never linked into it.</summary>
    public readonly Selector selector = new();

    public readonly Sequence sequence = new();
    public readonly MoveForTarget moveForTarget = new();
    public readonly SearchTarget searchTarget = new();
    public IEnumerator? behaviorProcess;
    public UnitController? unitController;

    public override void Init()
    {
        unitController = Controller();
        root.AddChild(sequence);
        sequence.AddChild(moveForTarget);
        sequence.AddChild(searchTarget);
        moveForTarget.UnitController = searchTarget.UnitController = unitController;
        behaviorProcess = BehaviorProcess();
    }

    public override IEnumerator BehaviorProcess() => Process(root, "BT is Run");
}

/// <summary>An attack and a death branch over leaves whose controller operations are not worked out.</summary>
public sealed class TestAI : BT_base
{
    public readonly Sequence root = new();
    public readonly Selector selector = new();
    public readonly Sequence seqMovingAttack = new();
    public readonly Sequence seqDead = new();
    public readonly MoveForTarget moveForTarget = new();
    public readonly StartAttack startAttack = new();
    public readonly StopAttack stopAttack = new();
    public readonly IsTooCloseTarget isTooClose = new();
    public readonly RotAroundTarget rotTarget = new();
    public readonly IsDead isDead = new();
    public readonly DeadProcess deadProcess = new();
    public IEnumerator? behaviorProcess;
    public UnitController? unitController;

    public override void Init()
    {
        unitController = Controller();
        root.AddChild(selector);
        selector.AddChild(seqMovingAttack);
        selector.AddChild(seqDead);
        foreach (
            var leaf in (UnitNode[])[moveForTarget, startAttack, stopAttack, isTooClose, rotTarget, isDead, deadProcess]
        )
            leaf.UnitController = unitController;
        seqMovingAttack.AddChild(isTooClose);
        seqMovingAttack.AddChild(moveForTarget);
        seqMovingAttack.AddChild(rotTarget);
        seqMovingAttack.AddChild(startAttack);
        seqDead.AddChild(deadProcess);
        seqDead.AddChild(stopAttack);
        seqDead.AddChild(isDead);
        behaviorProcess = BehaviorProcess();
    }

    public override IEnumerator BehaviorProcess() => Process(root, eachRun: null);
}

/// <summary>Starts the first tree of its list.</summary>
public sealed class BlackBoard : Component
{
    public List<BT_base> btList = [];

    protected override void OnCreated() => Unreached.Enter(nameof(BlackBoard));

    protected override void OnFirstFrame()
    {
        if (btList is not [var first, ..])
            return;
        first.Init();
        first.StartBT();
    }
}

/// <summary>A name the developers kept beside the kit; it does nothing.</summary>
public sealed class BehaviorTreeTest : Component;
