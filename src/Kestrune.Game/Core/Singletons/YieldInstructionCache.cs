namespace Kestrune.Game.Core.Singletons;

/// <summary>The shared wait objects.</summary>
public static class YieldInstructionCache
{
    public static Wait WaitForEndOfFrame => Wait.EndOfFrame;
    public static Wait WaitForFixedUpdate => Wait.PhysicsStep;

    public static Wait WaitForSeconds(float seconds) => Wait.Seconds(seconds);
}
