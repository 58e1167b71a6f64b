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

    public bool IsOpen { get; private set; }

    public void ResetTime() => timer = 0;

    public void TriggerOpenAnim() => SetMouth(open: true);

    /// <summary>Opens the mouth within the phase that is running, whose time goes on from where it stood.</summary>
    public void OpenInPhase()
    {
        IsOpen = true;
        DeleteIconSkelAnimation.AnimationName = PLANT_STATE_OPEN;
    }

    public void TriggerCloseAnim() => SetMouth(open: false);

    public void OnDeleteButtonClick()
    {
        if (CharacterSlot.Chosen.IsEmpty)
            return;
        SoundManager.Instance.PlayButtonTapSFX();
        SetMouth(!IsOpen);
    }

    protected override void OnUpdate()
    {
        if (!isHeld && (timer += Clock.Delta) >= (IsOpen ? timeToIdle : timeToOpen))
            SetMouth(!IsOpen);
    }

    void SetMouth(bool open)
    {
        IsOpen = open;
        ResetTime();
        DeleteIconSkelAnimation.AnimationName = open ? PLANT_STATE_OPEN : PLANT_STATE_CLOSE;
    }
}
