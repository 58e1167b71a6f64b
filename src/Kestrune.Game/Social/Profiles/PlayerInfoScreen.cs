namespace Kestrune.Game.Social.Profiles;

/// <summary>A screen that gives the town its HUD and its chat back when it closes.</summary>
public sealed class PlayerInfoScreen : ActiveScreen
{
    public const string Panel = ScreenNames.PLAYER_INFO_SCREEN_STRING;

    public override void OnBack()
    {
        PlayButtonSFX();
        LobbyPrompts.ShowHud(true);
        ChatUI.chatUi.IfExists()?.hideChatUI = false;
        base.OnBack();
    }
}
