using Kestrune.Game.Modes.Mining;

namespace Kestrune.Game.Lobby.Portals;

/// <summary>The town's second portal, to the cave and the jungle. The HUD's gather button opens the same window.</summary>
public sealed class OpenPortalWindow : Component, IContactHandler
{
    public void OnContactEnter(Collider other) => OpenProductionPortal(other.Owner);

    /// <param name="toucher">What touched the portal; the HUD gives the local hero.</param>
    public static void OpenProductionPortal(SceneObject? toucher)
    {
        var isHero = toucher is { Tag: TagNames.PLAYER_STRING };
        if (
            (Multiplayer.IsConnected && isHero && toucher!.GetInParents<NetworkView>() is { IsMine: false })
            || !GameInformation.IsAccountTutorialDone
        )
            return;
        if (EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus == EquipmentSlot.SlotStatus.EMPTY)
        {
            Dialogs.Message("You can't go to the world map with no weapon equipped!");
            return;
        }
        if (!isHero)
            return;
        LobbyPrompts.ShowHud(false);
        if (GameInformation.PartyID == "")
        {
            GameInformation.ChangeToScene(GameInformation.EToScene.PRODUCTION);
            PartyPrompts.OpenPortal();
        }
        else
            Dialogs.Ask(PartyPrompts.LeaveLobbyQuestion).IfExists()?.IsPartyMine = true;
    }
}
