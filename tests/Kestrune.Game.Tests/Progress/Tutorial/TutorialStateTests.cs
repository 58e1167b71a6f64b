/*
 * Checks the tutorial state that GameInformation holds: the flags of the lessons done, the guide
 * lines by number, and what a reload from a server reply changes. A lesson count goes through
 * SetTutorialVar, which spreads it over the flags, and ValueChange turns a tester's row into the
 * state that is then applied. That state is static, so each test first sets the values it depends
 * on.
 */
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Game.Tests.Progress.Tutorial;

public sealed class TutorialStateTests : GameTest
{
    /// <summary>
    /// Evaluated anew at each use, and in lesson order, since the theory below compares position by
    /// position.
    /// </summary>
    static bool[] Flags =>
        [
            GameInformation.IsLobbyFirstTutorialDone,
            GameInformation.IsForestTutorialDones,
            GameInformation.IsForestTutorialRewardsDone,
            GameInformation.IsLobbySecondTutorialDone,
            GameInformation.IsUpgradeEquipmentTutorialDone,
            GameInformation.IsInventoryTutorialDone,
            GameInformation.IsCompanionEquipTutorialDone,
            GameInformation.IsCompanionStrengthenTutorialDone,
            GameInformation.isCompanionEvolveTutorialDone,
            GameInformation.IsSkillTutorialDone,
            GameInformation.IsAccountTutorialDone,
        ];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(11, 0)]
    public void The_testers_choice_marks_the_lessons_before_it_done(int row, int done)
    {
        // Starting from ten done, row 3 must also clear the flags at 3 to 9, and not only keep the
        // first three.
        TestForTutorial.SetTutorialVar(10);
        new TestForTutorial().ValueChange(row);
        TestForTutorial.SetTutorialVar((int)TestForTutorial.TutorialState);
        Assert.Equal([.. Enumerable.Range(0, 11).Select(index => index < done)], Flags);
    }

    [Fact]
    public void Choosing_none_leaves_every_lesson_as_it_was()
    {
        TestForTutorial.SetTutorialVar(4);
        new TestForTutorial().ValueChange(0);
        // Applied this way, the choice of none leaves the four flags set, where passing row 0's
        // state straight to SetTutorialVar, as above, ends with none.
        new TestForTutorial().SetTutorialState();
        Assert.Equal(4, Flags.Count(done => done));
    }

    /// <summary>
    /// The flag picks one of two tables, so 0 gives Forest0 or Welcome; a number with no line, even
    /// -1, gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, true, GuideLines.Forest0)]
    [InlineData(5, true, null)]
    [InlineData(-1, true, null)]
    [InlineData(0, false, GuideLines.Welcome)]
    [InlineData(13, false, null)]
    public void The_line_table_gives_a_line_by_its_number(int index, bool tip, string? line) =>
        Assert.Equal(line, new TutorialString()[index, tip]);

    [Fact]
    public void A_reload_keeps_the_clients_gold_and_party_when_the_server_leaves_them_empty()
    {
        (GameInformation.PlayerGold, GameInformation.PartyID) = (1234, "party");
        TutorialReload.Apply(
            JsonView.Parse(
                $$"""{"{{Info.Level}}":"2","{{Info.Gold}}":"","{{Info.Party}}":"","{{Info.ReputationTotal}}":"","{{Info.SkillPoints}}":"3"}"""
            )
        );
        Assert.Equal(
            (1234, "party", 2, 3),
            (
                GameInformation.PlayerGold,
                GameInformation.PartyID,
                GameInformation.PlayerLevel,
                SkillsDataHandler.Instance.PlayerAvailableSP
            )
        );
        // Unlike gold and party, an empty reputation total is not skipped: both fields read "0"
        // afterwards.
        Assert.Equal(
            ("0", "0"),
            (GameInformation.CurrentReputationPoints, GameInformation.CurrentReputationPointsCurrency)
        );
    }
}
