namespace Kestrune.Game.Lobby.Hud;

/// <summary>The steps that the menu buttons of every HUD are made of.</summary>
public static class HudSteps
{
    static readonly (HudGate Gate, Func<bool> Holds)[] Gates =
    [
        (HudGate.NoFullChat, () => !ChatHUDPanel.FullChat()),
        (HudGate.ChatAside, () => ChatUI.IsAside),
        (HudGate.FirstLesson, () => GameInformation.IsLobbyFirstTutorialDone),
        (HudGate.UpgradeLesson, () => GameInformation.IsUpgradeEquipmentTutorialDone),
        (HudGate.InventoryLesson, () => GameInformation.IsInventoryTutorialDone),
        (HudGate.TeamLesson, () => GameInformation.IsCompanionEquipTutorialDone),
        (HudGate.StrengthenLesson, () => GameInformation.IsCompanionStrengthenTutorialDone),
    ];

    public static bool Passes(HudGate gates) => Gates.All(row => !gates.HasFlag(row.Gate) || row.Holds());

    /// <summary>Sounds the tap if the gates let the player through.</summary>
    public static bool Accepts(HudGate gates)
    {
        if (!Passes(gates))
            return false;
        ActiveScreen.PlayButtonSFX();
        return true;
    }

    public static void HideChat(bool hidden = true) => ChatUI.chatUi.IfExists()?.hideChatUI = hidden;

    /// <summary>Hides the menu and the chat, for a screen that takes their place.</summary>
    public static void MakeWay(this LobbyHUDScreen hud)
    {
        hud.hudContainer.SetActive(false);
        HideChat();
    }

    /// <summary>The whole of a plain button.</summary>
    public static void Open(this LobbyHUDScreen hud, HudGate gates, params string[] panels)
    {
        if (!Accepts(gates))
            return;
        hud.MakeWay();
        Screens.Show(panels);
    }
}
