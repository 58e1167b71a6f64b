using Kestrune.Journeys.Battle;

namespace Kestrune.Journeys.Companions;

public sealed class CompanionBattleJourney : Journey
{
    [Fact]
    public void The_team_enters_with_its_badges_fights_by_itself_and_has_cut_scenes_only_in_automatic_play()
    {
        var game = Start("veteran", "--seed 1");
        game.Do("enter", "stage 140");
        foreach (
            var (name, badge) in ((string, string)[])
                [("Grann", "Tanker"), ("Alexia", "Fighter"), ("Mia", "Archer"), ("Hillary", "Support")]
        )
            Assert.Equal(1, game.Count($"Gd{name}(Clone)", $"{badge}Type"));

        // The hero stands by, wounded.
        var (foes, hp) = (game.State<int>("MonsterNeedToKill"), game.State<float>("MaxHp"));
        game.Do($"set CurHp {hp * 0.6f}");
        game.RepeatUntil(() => game.Count("", "HillaryBulletForest") > 0, "wait 0.3");
        game.RepeatUntil(() => game.State<int>("MonsterNeedToKill") < foes, "wait 0.3");
        Assert.Equal(0, game.Count("PetCutSceneCanvas", "CompanionBanner"));

        game.Do("tap AutoPlayOnButton");
        game.RepeatUntil(() => game.Count("PetCutSceneCanvas", "Portrait") > 0, "wait 0.3");
        var place = game.Get<float>("PlayerController.Position.X");
        game.Do("wait 1.5");
        Assert.Equal(place, game.Get<float>("PlayerController.Position.X"));

        game.RepeatUntil(() => game.Look().Panels.Contains("StageClearPanel"), "wait 1");
    }
}
