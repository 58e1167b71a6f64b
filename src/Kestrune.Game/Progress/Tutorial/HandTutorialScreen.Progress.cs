/*
 * Lets the tutorial be left at a flagged step without controls staying lifted above the shade.
 * Step methods raise a public flag just before they call Run, and Quit later walks QuitOrder to
 * find the first raised one. That row's undo usually goes through a RemoveCanvas method, which
 * hands a list of control lookups to Release. Those methods can also be called on their own; they
 * touch no flags.
 */
namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// Which steps this hand has shown, one flag a step, and what quitting the tutorial lets sink back by them: the
/// last lifts of the first flag set, in the table's order.
/// </summary>
public sealed partial class HandTutorialScreen
{
    public bool isHandPostionInventoryLobbyA,
        isHandPostionLobbyA,
        isHandPostionLobbyB,
        isHandPostionLobbyC,
        isHandPostionLobbyD,
        isHandPostionLobbyE;

    /// <summary>
    /// C is raised by two steps, LobbyUpgradeBlacksmithThirdPosition and
    /// LobbyUpgradeBlacksmithForePosition, so Quit undoes both alike; D belongs to the step that
    /// runs SmithFifth.
    /// </summary>
    public bool isHandPostionUpgradeBlacksmithLobbyA,
        isHandPostionUpgradeBlacksmithLobbyB,
        isHandPostionUpgradeBlacksmithLobbyC,
        isHandPostionUpgradeBlacksmithLobbyD;

    public bool isHandPostionSkillsLobbyA;

    /// <summary>
    /// B is raised whether the companion is picked for the team, to strengthen or to evolve, so one
    /// undo serves all three.
    /// </summary>
    public bool isHandPositionCompanionA,
        isHandPositionCompanionB,
        isHandPositionCompanionC,
        isHandPositionCompanionD;

    /// <summary>
    /// No row of QuitOrder reads these, so they do not affect what Quit releases.
    /// </summary>
    public bool isHandPositionCompanionStrengthenA,
        isHandPositionCompanionStrengthenC,
        isHandPositionCompanionStrengthenD,
        isHandPositionCompanionStrengthenE;

    public bool isHandPositionEnhanceA,
        isHandPositionEnhanceB,
        isHandPositionEnhanceC;

    public bool isHandPositionAdvanceA,
        isHandPositionAdvanceB,
        isHandPositionAdvanceC;

    /// <summary>The flag that a step sets, and what quitting undoes when it is the first one set.</summary>
    readonly record struct QuitRow(Func<HandTutorialScreen, bool> Shown, Action<HandTutorialScreen> Undo);

    /// <summary>
    /// Row order is priority, since flags from several steps can be up together. The blacksmith
    /// rows run from D back to A: with C and D both raised, D's row wins and C stays up. A row with
    /// an empty undo still counts as a match and keeps later rows from running.
    /// </summary>
    static readonly QuitRow[] QuitOrder =
    [
        new(hand => hand.isHandPostionInventoryLobbyA, hand => hand.RemoveCanvasLobbyFirstPosition()),
        new(hand => hand.isHandPostionLobbyA, hand => hand.RemoveCanvasLobbySecondPosition()),
        new(hand => hand.isHandPostionLobbyB, hand => hand.RemoveCanvasLobbyThirdPosition()),
        new(hand => hand.isHandPostionLobbyC, hand => hand.RemoveCanvasLobbyFourthPosition()),
        new(hand => hand.isHandPostionLobbyD, hand => hand.RemoveCanvasLobbySecondPosition()),
        new(hand => hand.isHandPostionLobbyE, hand => hand.RemoveCanvasBackButton()),
        new(
            hand => hand.isHandPostionUpgradeBlacksmithLobbyD,
            hand =>
            {
                // Lowered so that another Quit passes this row by and can reach the C, B or A row
                // below.
                hand.isHandPostionUpgradeBlacksmithLobbyD = false;
                hand.RemoveCanvasLobbyUpgradeBlacksmithFifthPosition();
            }
        ),
        new(
            hand => hand.isHandPostionUpgradeBlacksmithLobbyC,
            hand =>
            {
                hand.isHandPostionUpgradeBlacksmithLobbyC = false;
                hand.RemoveCanvasLobbyUpgradeBlacksmithFourthPosition();
            }
        ),
        new(
            hand => hand.isHandPostionUpgradeBlacksmithLobbyB,
            hand =>
            {
                hand.isHandPostionUpgradeBlacksmithLobbyB = false;
                hand.RemoveCanvasLobbyUpgradeBlacksmithThirdPosition();
            }
        ),
        new(
            hand => hand.isHandPostionUpgradeBlacksmithLobbyA,
            hand =>
            {
                hand.isHandPostionUpgradeBlacksmithLobbyA = false;
                hand.ResetBlackSmithOrderLayer();
            }
        ),
        new(hand => hand.isHandPostionSkillsLobbyA, _ => { }),
        new(hand => hand.isHandPositionCompanionA, _ => { }),
        new(hand => hand.isHandPositionCompanionB, hand => hand.RemoveCanvasCompanionThirdPosition()),
        new(hand => hand.isHandPositionCompanionC, hand => hand.RemoveCanvasCompanionFourthPosition()),
        new(hand => hand.isHandPositionCompanionD, hand => hand.RemoveCanvasBackButton()),
        new(hand => hand.isHandPositionEnhanceA, hand => hand.RemoveCanvasEnhanceSecondPosition()),
        new(hand => hand.isHandPositionEnhanceB, hand => hand.RemoveCanvasEnhanceThirdPosition()),
    ];

    /// <summary>The player ended the tutorial: the last lifts of the first step shown sink back, and the hand goes.</summary>
    public void Quit()
    {
        // Stops at the first match, so at most one row is undone per call.
        foreach (var row in QuitOrder)
            if (row.Shown(this))
            {
                row.Undo(this);
                break;
            }
        // Runs even when no flag was raised, so quitting closes the hand from unflagged steps too.
        OnBack();
    }

    public void RemoveCanvasLobbyFirstPosition() => Release(HandSteps.InventoryButton);

    /// <summary>
    /// Borrows the list that LobbySecond releases as it starts, so quitting during the first lobby
    /// step lowers what moving on would have lowered. The row for isHandPostionLobbyD uses it as
    /// well.
    /// </summary>
    public void RemoveCanvasLobbySecondPosition() => Release(HandSteps.LobbySecond.Releases);

    public void RemoveCanvasLobbyThirdPosition() => Release(HandSteps.EquipButtonOnly);

    public void RemoveCanvasLobbyFourthPosition() => Release(HandSteps.ArmorTab);

    public void RemoveCanvasLobbyFifthPosition() => Release(HandSteps.EquipButtonOnly);

    public void RemoveCanvasBackButton() => Release(HandSteps.BackBar);

    public void RemoveCanvasLobbyUpgradeBlacksmithSecondPosition() => Release(HandSteps.SmithMenu);

    /// <summary>
    /// Shares SmithFourth's own release list, so a change to that step also changes what quitting
    /// at flag B lowers.
    /// </summary>
    public void RemoveCanvasLobbyUpgradeBlacksmithThirdPosition() => Release(HandSteps.SmithFourth.Releases);

    public void RemoveCanvasLobbyUpgradeBlacksmithFourthPosition() => Release(HandSteps.FirstCell);

    public void RemoveCanvasCompanionThirdPosition() => Release(HandSteps.FirstCompanion);

    public void RemoveCanvasCompanionFourthPosition() => Release(HandSteps.CompanionTeamPlace);

    public void RemoveCanvasEnhanceThirdPosition() => Release(HandSteps.UpgradeBack);
}
