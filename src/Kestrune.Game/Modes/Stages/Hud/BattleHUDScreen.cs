namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>
/// What the HUDs of the stages and of the guild war share: the hero's card in the upper left, with the battle's own
/// row of lights under its bars, and the offer to skip the tutorial that pause makes before the tutorial is done.
/// </summary>
public abstract class BattleHUDScreen : ActiveScreen
{
    /// <summary>Above the tutorial's hand and its shade.</summary>
    const int LiftedOrder = 5;

    [Bound]
    public Image playerIcon;

    [Bound]
    public Label playerName,
        playerLevel,
        hpNumerator,
        hpDenominator,
        mpNumerator,
        mpDenominator;

    [Bound]
    public Image hpSlider,
        mpSlider;

    protected SceneObject PlayerCard(params ReadOnlySpan<SceneObject> row)
    {
        var card = BattleCard.Build(row);
        (
            _,
            playerIcon,
            playerName,
            playerLevel,
            hpSlider,
            hpNumerator,
            hpDenominator,
            mpSlider,
            mpNumerator,
            mpDenominator
        ) = card;
        return card.Root;
    }

    protected static void OfferToSkipTutorial()
    {
        if (Dialogs.Ask("Do you wish to skip the tutorial?") is { } question)
            (question.Owner.GetOrAdd<Canvas>().SortingOrder, question.IsTutorial) = (LiftedOrder, true);
    }
}
