namespace Kestrune.Game.Modes.GuildWar;

/// <summary>One of the war's three ailments on a fighter: whether it holds, how long it has left, and its overlay.</summary>
public sealed class WarAilment(string animation, Func<int> duration, bool halts)
{
    public bool IsOn;
    public float Left;

    /// <summary>The overlay that plays while it holds; none on a fighter that shows it nowhere.</summary>
    public Rig? Overlay;

    /// <summary>Freeze and stun stop the body and block its player; poison only shows.</summary>
    public bool Halts => halts;

    public void Start()
    {
        (IsOn, Left) = (true, duration());
        Overlay.IfExists()?.SetActive(true);
        Overlay.IfExists()?.Play(animation, loop: true);
    }

    /// <summary>Cut short: it ends at its next step.</summary>
    public void Break() => Left = 0;

    /// <returns>Whether it still holds after this step.</returns>
    public bool Step(float delta, Rig body, bool canLast = true)
    {
        if (!IsOn)
            return false;
        if (Left > 0 && canLast)
        {
            if (Overlay.IfExists() is { } overlay && !overlay.Owner.Active)
            {
                overlay.SetActive(true);
                overlay.Play(animation, loop: true);
            }
            if (halts)
                body.StateTimeScale = 0;
            Left -= delta;
            return true;
        }
        (IsOn, Left) = (false, duration());
        Overlay.IfExists()?.Clear();
        Overlay.IfExists()?.SetActive(false);
        if (halts)
            body.StateTimeScale = 1;
        return false;
    }
}

/// <summary>
/// Freeze, stun and poison in the war. A sword may start one at a time, in that
/// order, and a frozen fighter can be neither poisoned nor stunned; a stunned one can still be frozen, and then both
/// run out side by side.
/// </summary>
public sealed class WarAilments
{
    public const string FreezeEffect = "Freeze";
    public const string StunEffect = "Stun";
    public const string PoisonEffect = "Poison";

    const float LeastRoll = 0.01f;

    public readonly WarAilment Freeze = new("freeze", () => GameInformation.FreezeDuration, halts: true),
        Stun = new("stun", () => GameInformation.StunDuration, halts: true),
        Poison = new("poison", () => GameInformation.PoisonDuration, halts: false);

    /// <summary>A frozen or stunned fighter's player can do nothing.</summary>
    public bool Blocks => Freeze.IsOn || Stun.IsOn;

    /// <summary>
    /// One step of all three, freeze, stun and poison in that order, each counting its own time down; a fighter that
    /// has fallen holds none.
    /// Kept: a stun that runs out under a freeze leaves the body still and its player held. Ended as the stun alone
    /// would end, it sets the body moving and frees the player until the freeze's next step holds them again, so a
    /// frozen player could strike for a frame (fault: a plainly wrong result).
    /// </summary>
    /// <returns>Whether the fighter is blocked.</returns>
    public bool Step(float delta, Rig body, bool isDying = false)
    {
        var frozen = Freeze.Step(delta, body, !isDying);
        var stunned = Stun.Step(delta, body, !isDying);
        Poison.Step(delta, body, !isDying);
        if (frozen)
            body.StateTimeScale = 0;
        return frozen || stunned;
    }

    /// <summary>The rolls of a sword's blow, with the struck player's own chances.</summary>
    public void Roll(float freeze, float poison, float stun)
    {
        if (!Freeze.IsOn && freeze > 0 && Chance() <= freeze)
            Freeze.Start();
        if (!Poison.IsOn && !Freeze.IsOn && poison > 0 && Chance() <= poison)
            Poison.Start();
        if (!Stun.IsOn && !Poison.IsOn && !Freeze.IsOn && stun > 0 && Chance() <= stun)
            Stun.Start();
    }

    /// <summary>A skill's blow breaks a freeze or a stun.</summary>
    public void Break()
    {
        Freeze.Break();
        Stun.Break();
    }

    static float Chance() => Dice.Range(LeastRoll, 1f);
}
