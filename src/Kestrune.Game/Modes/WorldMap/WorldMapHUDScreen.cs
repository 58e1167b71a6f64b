using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap;

/// <summary>The strip over the map: the way back to town, the area select, the player's purse and the settings.</summary>
public sealed class WorldMapHUDScreen : ActiveScreen
{
    public const string Panel = ScreenNames.WORLD_MAP_HUD_SCREEN_STRING;

    [Bound]
    Label gold,
        gems,
        stamina;

    (long Gold, int Gems, int Stamina)? shown;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<WorldMapHUDScreen>(s =>
                [
                    Kit.Row(
                            Kit.Button("Town", s.OnBackButtonClick, icon: Icons.Back).Tall(56),
                            Kit.Button("Areas", s.OnAreasButtonClick, Tone.Slate, Icons.Map).Tall(56)
                        )
                        .Pinned(Anchor.TopLeft, 16, -8),
                    .. Kit.Corners(
                        Kit.CurrencyBar(
                            Kit.Gold(s.gold = Kit.Amount()),
                            Kit.Gems(s.gems = Kit.Amount()),
                            Kit.Stamina(s.stamina = Kit.Amount())
                        ),
                        PageCorners.SettingsButton(s.OnSettingsButtonClick)
                    ),
                ]
            )
            .AsRoot();

    public override void Show()
    {
        base.Show();
        if (!IsUpgradeEquipmentTutorialDone)
            Screens.Show(HandTutorialScreen.Panel);
    }

    public void OnBackButtonClick()
    {
        partyTransData = true;
        if (MapParty.IsMember)
        {
            Dialogs.Ask("Do you want to go to Lobby?").IfExists()?.OnClickYesButton = BackToPartyInLobby;
            return;
        }
        if (MapParty.IsLeader)
        {
            PartyLoading = true;
            MapParty.Send(nameof(WorldMapPhoton.PartyBackToLobbyRPC), To.OthersBuffered);
        }
        BackToLobby();
    }

    public void BackToLobby()
    {
        if (Multiplayer.InRoom)
            Multiplayer.LeaveRoom();
        if (!IsUpgradeEquipmentTutorialDone || DatabaseChecker.Instance.HasGivenUp)
            return;
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        (ToForest, ToLobby) = (false, true);
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>
    /// A member's yes, which leaves the party. The player may have become its leader in the meantime, who tells the
    /// others once for each member. Kept: a member tells them too. Left untold, they would keep one who has gone in
    /// their party, wait for him and count his reach (fault: a plainly wrong result).
    /// </summary>
    public void BackToPartyInLobby()
    {
        if (MapParty.IsLeader)
        {
            for (var member = 0; member < partyMembersName.Count; member++)
                MapParty.Send(nameof(PartyCalls.ReleaseParty), To.OthersBuffered, FinalUsername);
            GameInfoProperties.SetProperties();
        }
        else if (MapParty.HasMembers)
        {
            MapParty.Send(nameof(PartyCalls.ReleaseParty), To.OthersBuffered, FinalUsername);
            Party.Leave();
        }
        BackToLobby();
    }

    protected override void OnUpdate()
    {
        if (shown == (PlayerGold, PlayerGem, PlayerStamina))
            return;
        shown = (PlayerGold, PlayerGem, PlayerStamina);
        (gold.Text, gems.Text, stamina.Text) = (
            $"{PlayerGold:n0}",
            $"{PlayerGem}",
            $"{PlayerStamina}/{PlayerMaxStamina}"
        );
    }

    void OnAreasButtonClick() => WorldMapStage.Instance.IfExists()?.m_pStageSelect.SetActive(true);

    void OnSettingsButtonClick() => Screens.Show(SettingsScreen.Panel);
}
