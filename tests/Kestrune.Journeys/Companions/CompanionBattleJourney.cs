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

    const string Showing = "BattleScene.IsCutSceneShowing";
    const string CameraSize = "Camera.Main.Size";
    const string CameraHeight = "PlayerController.cameraParent.Position.Y";
    const string HeroSpeed = "PlayerController.player.TimeScale";

    /// <summary>
    /// A stage entered from the map and played automatically: the premium companion's cut scene lowers the camera to
    /// it and holds the field still, and once it has played the field has its own view and pace again. The next one, cut
    /// short by the pause menu's way home, leaves the town as it always is.
    /// </summary>
    [Fact]
    public void A_cut_scene_met_in_automatic_play_gives_the_field_back_and_one_left_half_way_leaves_town_as_it_was()
    {
        var game = Start("veteran", "--seed 1");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        var town = game.Get<float>(CameraSize);
        game.Do("tap World Map", "until control Stage0", "wait 1", "tap Stage0", "until control Start");
        game.Do(
            "tap Start",
            "until scene Story",
            "tap Skip",
            "tap Yes",
            "until scene Forest",
            "until control AttackButton"
        );
        var (size, height) = (game.Get<float>(CameraSize), game.Get<float>(CameraHeight));
        Assert.Equal((7.5f, 1f), (size, game.Get<float>(HeroSpeed)));

        game.Do("tap AutoPlayOnButton");
        game.RepeatUntil(() => game.Get<bool>(Showing), "wait 0.1");
        game.Do("wait 0.5", $"shot {Shot(game, "cut-scene")}");
        Assert.Equal((-3.2f, 0f), (game.Get<float>(CameraHeight), game.Get<float>(HeroSpeed)));
        game.RepeatUntil(() => !game.Get<bool>(Showing), "wait 0.1");
        game.Do($"shot {Shot(game, "after")}");
        Assert.Equal(
            (size, height, 1f),
            (game.Get<float>(CameraSize), game.Get<float>(CameraHeight), game.Get<float>(HeroSpeed))
        );
        Assert.All(["AttackButton", "PauseButton"], control => Assert.Contains(control, game.Look().Controls));

        game.RepeatUntil(() => game.Get<bool>(Showing), "wait 0.1");
        game.Do("tap PauseButton", "until panel PausePanel", "tap Return to Town", "tap Yes", "until scene Lobby");
        game.Do("until panel LobbyHUDPanel", "wait 1", $"shot {Shot(game, "town")}");
        Assert.Equal((town, 1f), (game.Get<float>(CameraSize), game.Get<float>("Clock.TimeScale")));
        game.Do("tap Inventory", "until panel InventorySystemPanel", "audit");
    }

    static string Shot(Client game, string name) => Path.Combine(game.Folder, $"{name}.png");
}
