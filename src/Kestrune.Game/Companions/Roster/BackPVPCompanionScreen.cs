using Kestrune.Game.Companions.Teams;

namespace Kestrune.Game.Companions.Roster;

/// <summary>The bar over the duel team's set-up: the back button, the currencies and the settings. Leaving with fewer
/// than four members forgets the team on the device, so that the next visit loads the saved one again; it sends
/// nothing.</summary>
public sealed class BackPVPCompanionScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BACK_PVP_COMPANION_SCREEN_STRING;
    public const string NoArenaPoints = "N/A";

    [Bound]
    public Label goldValueLabel,
        gemValueLabel,
        arenaPointsValueLabel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<BackPVPCompanionScreen>(s =>
            Kit.Corners(
                Kit.BackButton(s.OnBackButtonClick),
                // Buying leads nowhere from here, so the amounts carry no plus buttons.
                Kit.CurrencyBar(
                    Kit.Gold(s.goldValueLabel = Kit.Amount()),
                    Kit.Gems(s.gemValueLabel = Kit.Amount()),
                    Kit.Currency(Icons.Arena, s.arenaPointsValueLabel = Kit.Amount())
                ),
                PageCorners.SettingsButton(s.OnSettingsButtonClick)
            )
        );

    public override void Show()
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        base.Show();
        InitializePlayerCurrencies();
    }

    // The set-up's pages open after the bar, and their backdrop would cover it.
    protected override void OnFirstFrame() => Owner.MoveToFront();

    public void InitializePlayerCurrencies()
    {
        goldValueLabel.Text = $"{GameInformation.PlayerGold}";
        gemValueLabel.Text = $"{GameInformation.PlayerGem}";
        arenaPointsValueLabel.Text = NoArenaPoints;
    }

    public void OnBackButtonClick() => StartTask(SavePetEquip());

    public void OnSettingsButtonClick() => PageCorners.OpenSettings();

    // Buying leads nowhere while the duel team is being set.
    public void OnGoldPlusButtonClick() { }

    public void OnGemPlusButtonClick() { }

    public void OnArenaPointsPlusButtonClick() { }

    public void OnMailButtonClick() { }

    /// <summary>Leaves the set-up; a team of fewer than four is forgotten, to be loaded again.</summary>
    public IEnumerator SavePetEquip()
    {
        yield return null;
        var team = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList;
        if (team.Count(place => place.IsTaken()) < PetTeam.Size)
        {
            foreach (var (index, place) in team.Index())
            {
                place.Empty();
                if (index < GameInformation.isToUnequipCompanion.Length)
                    GameInformation.isToUnequipCompanion[index] = false;
            }
            if (LobbyHUDScreen.Current is { } hud)
                hud.toLoadCompanion = true;
        }
        Screens.Close(LoadingWindowScreen.Panel2);
        Screens.Close(CompanionDetailScreen.Panel, CompanionPVPEquipScreen.Panel, CompanionInventoryScreen.Panel);
        OnBack();
    }
}
