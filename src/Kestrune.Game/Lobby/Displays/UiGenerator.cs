namespace Kestrune.Game.Lobby.Displays;

/// <summary>Closes the craft notice once the craft button is out of sight.</summary>
public sealed class UiGenerator : Component
{
    [Bound]
    public SceneObject craftNoticeWindow,
        craftButtonOn;

    protected override void OnUpdate()
    {
        if (!craftButtonOn.ActiveInWorld)
            craftNoticeWindow.SetActive(false);
    }
}
