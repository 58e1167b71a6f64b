namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>
/// What every duel's confirmation shares: the player's card beside the challenged opponent's, filled from the
/// selection beneath as it shows, and the start of their duel.
/// </summary>
public abstract class DuelConfirmScreen : ActiveScreen
{
    [Bound]
    public DuelCard player,
        enemy;

    /// <param name="numbers">The cards show attack and defence.</param>
    /// <param name="team">The cards show the four companions of each side.</param>
    protected static T Build<T>(bool numbers, bool team)
        where T : DuelConfirmScreen, new() =>
        Kit.Dialog<T>(
            "Challenge",
            s =>
            {
                var (player, enemy, content) = DuelCard.Confirmation(
                    numbers,
                    team,
                    s.OnBackButtonClick,
                    s.OnStartButtonClick
                );
                (s.player, s.enemy) = (player, enemy);
                return content;
            }
        );

    /// <summary>Both cards, from the player and from the selection that the challenge came from.</summary>
    protected abstract void Fill();

    public override void Show()
    {
        base.Show();
        Fill();
    }

    /// <summary>The player's name, level, rank and portrait.</summary>
    protected void FillPlayer() =>
        player.Fill(
            GameInformation.FinalUsername,
            $"{GameInformation.PlayerLevel}",
            GameInformation.PlayerRank,
            GameInformation.CharacterPlayer
        );

    public void OnStartButtonClick()
    {
        PlayButtonSFX();
        DuelStart.Begin(isQuickMatch: false);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
