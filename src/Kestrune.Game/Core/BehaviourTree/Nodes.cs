/*
 * A tick starts with Action on the root and recurses downward: composites run children until one
 * result settles theirs, decorators work on a single child, and unit leaves call their
 * UnitController. The bool is the whole protocol, so a tree is evaluated afresh on each call and
 * no node remembers where the last one stopped. Children, and the controller of each leaf that
 * will run, must be set before the first Action.
 */
namespace Kestrune.Game.Core.BehaviourTree;

/// <summary>A node of a behaviour tree: it acts and says whether it succeeded.</summary>
public abstract class Node
{
    public virtual bool Action() => throw new NotImplementedException();
}

/// <summary>Children on a stack: the one added last is visited first.</summary>
public class CompositeNode : Node
{
    readonly Stack<Node> childrens = new();

    /// <summary>
    /// Pushing reverses the order, so add the child that must run first last: BT_Normal adds
    /// moveForTarget, then searchTarget, and the search runs before the move.
    /// </summary>
    public void AddChild(Node node) => childrens.Push(node);

    public Stack<Node> GetChildrens() => childrens;
}

/// <summary>Succeeds at the first child that does.</summary>
public sealed class Selector : CompositeNode
{
    public override bool Action()
    {
        foreach (var child in GetChildrens())
            if (child.Action())
                return true;
        // An empty selector ends here and fails, whereas an empty sequence succeeds.
        return false;
    }
}

/// <summary>Fails at the first child that does.</summary>
public sealed class Sequence : CompositeNode
{
    public override bool Action()
    {
        foreach (var child in GetChildrens())
            if (!child.Action())
                return false;
        return true;
    }
}

public class DecoratorNode : Node
{
    Node? children;

    public void SetChild(Node node) => children = node;

    /// <summary>
    /// A child's false is still a value, so only a missing child reaches the throw.
    /// </summary>
    public bool GetChildAction() =>
        children?.Action() ?? throw new InvalidOperationException("A decorator has no child.");
}

public sealed class Inverter : DecoratorNode
{
    public override bool Action() => !GetChildAction();
}

/// <summary>Fails without running its child.</summary>
public sealed class Repeater : DecoratorNode
{
    public override bool Action() => false;
}

/// <summary>A leaf that asks its unit's controller.</summary>
public abstract class UnitNode : Node
{
    UnitController? unitController;

    public UnitController UnitController
    {
        // The check runs on every read, so a leaf with no existing controller throws when it acts,
        // not when the tree is built.
        get =>
            unitController.Exists()
                ? unitController
                : throw new InvalidOperationException(GetType().Name + " has no controller.");
        set => unitController = value;
    }
}

public sealed class SearchTarget : UnitNode
{
    public override bool Action() => UnitController.SearchTarget();
}

public sealed class MoveForTarget : UnitNode
{
    /// <summary>
    /// Succeeds whether or not the unit moved, so a sequence goes on past it.
    /// </summary>
    public override bool Action()
    {
        UnitController.MoveForTarget();
        return true;
    }
}

public sealed class RotAroundTarget : UnitNode
{
    public override bool Action()
    {
        UnitController.RotAroundTarget();
        return true;
    }
}

public sealed class StartAttack : UnitNode
{
    public override bool Action()
    {
        UnitController.StartAttack();
        return true;
    }
}

public sealed class StopAttack : UnitNode
{
    public override bool Action()
    {
        UnitController.StopAttack();
        return true;
    }
}

public sealed class IsTooCloseTarget : UnitNode
{
    public override bool Action() => UnitController.IsTooCloseTarget();
}

public sealed class IsDead : UnitNode
{
    public override bool Action() => UnitController.IsDead();
}

public sealed class DeadProcess : UnitNode
{
    public override bool Action()
    {
        UnitController.DeadPrcoess();
        return true;
    }
}
