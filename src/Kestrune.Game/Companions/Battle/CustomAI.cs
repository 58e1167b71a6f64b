namespace Kestrune.Game.Companions.Battle;

public enum BehaviorState
{
    empty,
    Idle,
    Running,
    Attack,
    Die,
    Hit,
    Pause,
    Walking,
    Skill,
}

/// <summary>
/// A node of a chain of behaviours, each with a condition and an action: a node that holds goes on to the next one
/// and acts, one that fails falls back to the one before. The stage's kind starts an empty chain; nothing that it
/// does depends on one.
/// </summary>
public sealed class CustomAI
{
    /// <summary>The state of the node that was started last.</summary>
    public static BehaviorState staticState;

    public readonly Func<bool>? m_func;
    public readonly Action? m_action;
    public CustomAI? m_PrevNode,
        m_NextNodes;

    /// <summary>What a step waits on before it ends; none waits a frame.</summary>
    public object? m_WaitForEndOfFrame;

    BehaviorState m_behaviorState;

    public CustomAI() { }

    /// <param name="next">Becomes the node after this one, and this one the node before it.</param>
    public CustomAI(Func<bool> condition, BehaviorState state, CustomAI? next, Action? action)
    {
        (m_func, m_behaviorState, m_action) = (condition, state, action);
        if (next is null)
            return;
        m_NextNodes = next;
        next.m_PrevNode = this;
    }

    public BehaviorState m_BehaviorState => m_behaviorState;

    public StepTask Start()
    {
        staticState = m_behaviorState;
        return CoroutineHandler.RunCoroutine(Step());
    }

    IEnumerator Step()
    {
        // A chain that falls back onto a node that holds would otherwise start itself for ever within one frame.
        yield return null;
        // A node with no condition has nothing to decide.
        if (m_func is not null)
        {
            if (m_func())
            {
                m_NextNodes?.Start();
                m_action?.Invoke();
            }
            else
            {
                m_PrevNode?.Start();
                m_PrevNode?.m_action?.Invoke();
            }
        }
        yield return m_WaitForEndOfFrame;
    }
}

/// <summary>Flags that a guild companion could be asked about; nothing in the game sets them or asks.</summary>
public sealed class PetGuildController : Component
{
    public bool m_Hit,
        m_Die;

    public bool GamePause() => true;

    public bool Hit() => m_Hit;

    public bool Die() => m_Die;
}
