namespace Kestrune.Game.Tests.Progress.Tutorial;

/// <summary>The hand's finger over a stick that a player leans and lets go.</summary>
static class HandFinger
{
    /// <summary>Whether the finger shows before the stick leans this way, while it leans and once it is let go.</summary>
    /// <param name="settle">Plays the frames in which the hand looks at the stick.</param>
    public static (bool Before, bool Leaning, bool After) AroundALean(
        HandTutorialScreen hand,
        Vector2 lean,
        Action settle
    )
    {
        var finger = hand.Owner.FindDeep("HandPointer")!;
        settle();
        var before = finger.ActiveInWorld;
        UGUIjoystick.Get.InputVector = lean;
        settle();
        var leaning = finger.ActiveInWorld;
        UGUIjoystick.Get.InputVector = Vector2.Zero;
        settle();
        return (before, leaning, finger.ActiveInWorld);
    }
}
