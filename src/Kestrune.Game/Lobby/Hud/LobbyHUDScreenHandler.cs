namespace Kestrune.Game.Lobby.Hud;

/// <summary>Chooses how the HUD's menu behaves, once for the life of the screen.</summary>
public sealed class LobbyHUDScreenHandler : Component
{
    public LobbyHUDScreen_Base? lobbyHUDScreen { get; private set; }

    public void Link(LobbyHUDScreen screen) => lobbyHUDScreen!.Link(screen);

    public void Init() => lobbyHUDScreen!.Init();

    protected override void OnCreated() =>
        lobbyHUDScreen = GameManager.Instance.IsTutorial()
            ? Owner.Add<LobbyHUDScreen_Tutorial>()
            : Owner.Add<LobbyHUDScreen_Normal>();
}
