using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>Four opponents for the companion brawl: their four PvP companions against the player's.</summary>
public sealed class CompanionBrawlScreen : TeamDuelScreen
{
    public const string Panel = COMPANION_BRAWL_SCREEN_STRING;

    protected override Script Request => Script.Duels.CompanionBrawl;
    protected override OpponentLayout Layout => OpponentLayout.Brawl;
    protected override string ConfirmPanel => CompanionBrawlConfirmScreen.Panel;

    /// <summary>
    /// A grade only lights marks, so the refresh also hides every mark: the next opponents' grades light from dark, and
    /// none of the opponents before stays on them. Their reply comes frames after the tap, so the order of the two
    /// handlers does not matter.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Build<CompanionBrawlScreen>("Companion Brawl", numbers: false, petLevels: true);
        screen.Owner.FindDeep("RefreshButton")!.Require<Button>().Clicked.Bind(screen.ResetAllGradeIcons);
        return screen.Owner;
    }

    protected override string AttackOf(DuelOpponent opponent) => "";

    protected override bool ShowsFighting => false;

    protected override bool TeamWithItsRow => true;

    protected override bool MarksStay => true;

    public void OnChallengeOneButtonClick() => OnChallenge(0);

    public void OnChallengeTwoButtonClick() => OnChallenge(1);

    public void OnChallengeThreeButtonClick() => OnChallenge(2);

    public void OnChallengeFourButtonClick() => OnChallenge(3);

    public IEnumerator FindCompanionOpponents() => FindOpponents();

    protected override void Write(int index, IReadOnlyList<int> ids) => InitializePVP_PetData(ids);

    /// <summary>The opponent's companions into the duel's store, in the reply's order.</summary>
    public void InitializePVP_PetData(IReadOnlyList<int> ids) => WriteTeam(ids);

    public void OnRewardButtonClick() => OnRewardsButtonClick();

    /// <summary>Hides every grade mark of the opponents' companions.</summary>
    public void ResetAllGradeIcons() => ResetAllPetGrade();
}
