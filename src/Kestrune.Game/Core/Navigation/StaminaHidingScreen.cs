namespace Kestrune.Game.Core.Navigation;

/// <summary>A notice that hides the town's stamina line while it is open, and closes by its own panel name.</summary>
public abstract class StaminaHidingScreen : ActiveScreen
{
    /// <summary>The screen's panel name, which closing it takes.</summary>
    protected abstract string PanelName { get; }

    public override void Show()
    {
        base.Show();
        LobbyPrompts.ShowStaminaText(false);
    }

    public override void OnBack()
    {
        Screens.Close(PanelName);
        LobbyPrompts.ShowStaminaText(true);
    }
}
