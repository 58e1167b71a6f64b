namespace Kestrune.Game.Modes.Stages.Older;

/// <summary>What the two buttons of the older pause window share. <see cref="PauseScreen"/> has taken its place.</summary>
public abstract class OlderPauseButton : Component
{
    [Bound]
    public SceneObject pauseWindow,
        anchorBattle,
        anchorDpad;

    protected void SetPaused(bool paused, SceneObject pauseButton, Sprite? look)
    {
        var driver = BattleScene.Driver;
        (driver.IsPause, Clock.TimeScale) = (paused, paused ? 0 : 1);
        driver.ChatBtn.IfExists()?.SetActive(!paused && GameInformation.MonsterNeedToKill > 0);
        driver.EnableAutoPlayButtons(!paused);
        pauseButton.Get<Image>()?.Sprite = look;
        pauseButton.Get<BoxCollider>()?.Enabled = !paused;
        pauseWindow.SetActive(paused);
        anchorDpad.SetActive(!paused);

        // The last control works even in a pause.
        var count = anchorBattle.Children.Count;
        for (var i = 0; i < count; i++)
            anchorBattle[i].Get<Collider>()?.Enabled = !paused || i == count - 1;
    }
}

public sealed class Forest_Pause : OlderPauseButton
{
    public Sprite? pauseHover;

    public void OnClick() => SetPaused(true, Owner, pauseHover);
}

public sealed class Forest_Resume : OlderPauseButton
{
    [Bound]
    public SceneObject pauseButton;
    public Sprite? pause;

    public void OnClick() => SetPaused(false, pauseButton, pause);
}

/// <summary>The older pause window's button for giving up.</summary>
public sealed class Forest_BackToLobby : Component
{
    [Bound]
    public SceneObject forestNotice;

    public void OnClick() => forestNotice.SetActive(true);
}

/// <summary>Either answer to the question whether to give up.</summary>
public sealed class Forest_Notice : Component
{
    [Bound]
    public SceneObject yesButton,
        NoButton,
        forestNotice;

    public void OnClick()
    {
        if (Owner == yesButton)
            BattleExit.ToTown();
        else if (Owner == NoButton)
            forestNotice.SetActive(false);
    }
}
