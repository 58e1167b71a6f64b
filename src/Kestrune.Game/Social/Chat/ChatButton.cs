/*
 * Switches the hub's chat between large and small on a touch, unless a tutorial is unfinished, the
 * hand tutorial is open or there is no chat.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>Toggles the hub's own chat box.</summary>
public sealed class ChatButton : Component
{
    public void OnTouch_()
    {
        if ((!IsForestTutorialDones && CurMap == "Battle") || !IsUpgradeEquipmentTutorialDone)
        {
            TopNotificationManager.Announce(Localization.Get("Cannot chat during tutorial"));
            return;
        }
        if (Screens.IsOpen(HandTutorialScreen.Panel) || ChatUI.chatUi.IfExists() is not { } hub)
            return;
        if (!ChatUI.isShow && !hub.hideChatUI)
            return;

        ActiveScreen.PlayButtonSFX();
        // Takes the old size before the flip: from small, hideChatUI becomes false and isToLarge
        // true; the next touch reverses both.
        hub.hideChatUI = ChatUI.isToLarge;
        ChatUI.isToLarge = !ChatUI.isToLarge;
        if (ChatUI.isToLarge || !InBattleArea)
            LobbyManager.Instance.IfExists()?.IsOtherWindowOpen = hub.hideChatUI;
    }
}
