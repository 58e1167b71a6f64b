using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>Four opponents for the companion brawl: their four PvP companions against the player's.</summary>
public sealed class CompanionBrawlScreen : TeamDuelScreen
{
    public const string Panel = COMPANION_BRAWL_SCREEN_STRING;

    protected override Script Request => Script.Duels.CompanionBrawl;
    protected override OpponentLayout Layout => OpponentLayout.Brawl;
    protected override string ConfirmPanel => CompanionBrawlConfirmScreen.Panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<CompanionBrawlScreen>("Companion Brawl", numbers: false, petLevels: true).Owner;

    protected override string AttackOf(DuelOpponent opponent) => "";

    protected override bool ShowsFighting => false;

    protected override bool TeamWithItsRow => true;

    public void OnChallengeOneButtonClick() => OnChallenge(0);

    public void OnChallengeTwoButtonClick() => OnChallenge(1);

    public void OnChallengeThreeButtonClick() => OnChallenge(2);

    public void OnChallengeFourButtonClick() => OnChallenge(3);

    /// <summary>The opponent's companions into the duel's store, in the reply's order.</summary>
    public void InitializePVP_PetData(IReadOnlyList<int> ids)
    {
        if (reply is not null)
            DuelStart.WriteTeam(reply.TeamOf(ids));
    }

    /// <summary>Hides every grade mark of the opponents' companions.</summary>
    public void ResetAllGradeIcons() => ResetAllPetGrade();
}
