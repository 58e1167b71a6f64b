namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>What every selection of a duel's opponents does alike beside its list: its top bar's buttons.</summary>
public abstract class DuelSelectionScreen : ActiveScreen
{
    public string codec = "";

    public abstract IEnumerator InitializeEnemies();

    public void OnRefreshButtonClick()
    {
        PlayButtonSFX();
        StartTask(InitializeEnemies());
    }

    /// <summary>Rewards lead nowhere yet: the tap only sounds.</summary>
    public void OnRewardsButtonClick() => PlayButtonSFX();

    public void OnSettingsButtonClick()
    {
        PlayButtonSFX();
        Screens.Show(SettingsScreen.Panel);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public void OnGoldPlusButtonClick() { }

    public void OnGemPlusButtonClick() { }

    public void OnArenaPointsPlusButtonClick() { }

    public void OnMailButtonClick() { }
}
