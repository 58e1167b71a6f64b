namespace Kestrune.Game.Account.Deletion;

/// <summary>The hungry chest that stands for deletion. It opens and closes its mouth in turn.</summary>
public sealed class DeleteIconClick : Component
{
    const string PLANT_STATE_OPEN = "open Mouth";
    const string PLANT_STATE_CLOSE = "Close mouth";

    [Bound]
    public Rig DeleteIconSkelAnimation;

    /// <summary>How long the mouth stays open, and how long closed.</summary>
    public float timeToIdle = 5,
        timeToOpen = 5;

    /// <summary>While set, the mouth stays as it is.</summary>
    public bool isHeld;

    float timer;

    // How long the phase that runs lasts: its own time, except after a restart or a tap, which give the open time.
    float phaseLength;

    public bool IsOpen { get; private set; }

    protected override void OnCreated() => ResetTime();

    /// <summary>Starts the phase that runs again, to last the open time.</summary>
    public void ResetTime() => (timer, phaseLength) = (0, timeToIdle);

    public void TriggerOpenAnim() => SetMouth(open: true);

    /// <summary>Opens the mouth within the phase that is running, whose time goes on from where it stood.</summary>
    public void OpenInPhase()
    {
        (IsOpen, phaseLength) = (true, timeToIdle);
        DeleteIconSkelAnimation.AnimationName = PLANT_STATE_OPEN;
    }

    public void TriggerCloseAnim() => SetMouth(open: false);

    public void OnDeleteButtonClick()
    {
        if (CharacterSlot.Chosen.IsEmpty)
            return;
        SoundManager.Instance.PlayButtonTapSFX();
        SetMouth(!IsOpen);
        ResetTime();
    }

    protected override void OnUpdate()
    {
        if (!isHeld && (timer += Clock.Delta) >= phaseLength)
            SetMouth(!IsOpen);
    }

    void SetMouth(bool open)
    {
        (IsOpen, timer, phaseLength) = (open, 0, open ? timeToIdle : timeToOpen);
        DeleteIconSkelAnimation.AnimationName = open ? PLANT_STATE_OPEN : PLANT_STATE_CLOSE;
    }
}
