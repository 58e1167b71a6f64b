namespace Kestrune.Game.Lobby.Hud;

/// <summary>The menu of a player who is still being guided.</summary>
public sealed class LobbyHUDScreen_Tutorial : LobbyHUDScreen_Normal
{
    public override void Run() => regeneration.Run(m_pLobbyHUDScreen);

    public override void CheckForHandTutorial() => NotBuilt.Yet("guided town menu", quiet: true);
}
