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
        var game = InTown();
        var town = game.Get<float>(CameraSize);
        IntoTheFirstStage(game);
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

    /// <summary>
    /// A companion's marks where the player meets them: over the team's cards "Party" on the detail page and each
    /// one's place on the team page; in a stage each fighter's role badge, sweat over a shooter moved to the front for
    /// its first sixteen seconds, and a question mark that comes and goes over one that finds nothing to fight while
    /// its master fights standing still. The marks and the names read in the player's language.
    /// </summary>
    [Theory]
    [InlineData(
        "en",
        "Companions",
        "Party",
        "Max",
        "Front",
        "Back",
        new[] { "Grann", "Alexia", "Mia", "Hillary", "Pierre" }
    )]
    [InlineData("ko", "동료", "파티", "최대", "전방", "후방", new[] { "그란", "알렉시아", "미아", "힐러리", "피에르" })]
    public void A_companions_marks_stand_on_its_cards_and_over_it_in_battle(
        string language,
        string grid,
        string party,
        string max,
        string front,
        string back,
        string[] names
    )
    {
        var game = InTown($"--lang {language}");
        game.Do("tap Menu", "until panel CompanionDetailPanel", "wait 1", $"shot {Shot(game, $"detail-{language}")}");
        Assert.Equal(
            [party, names[0], party, names[1], party, names[2], party, names[3], max, names[4]],
            Cards(game.Look(), grid, 10)
        );
        game.Do("key Escape", "wait 1", "tap Companion", "until panel CompanionPVEEquipPanel", "wait 3");
        Assert.Equal(["1", names[0], "2", names[1], "3", names[2], "4", names[3]], Cards(game.Look(), grid, 8));

        // The archer at the third place steps on past the back's last free room to the front.
        game.Do("tap Position2", "wait 0.5", "tap Position2", "wait 0.5", $"shot {Shot(game, $"team-{language}")}");
        Assert.Equal(
            [$"{front} 1", $"{front} 2", $"{front} 1", $"{back} 2"],
            game.Look().Texts.SkipWhile(text => !text.StartsWith($"{front} ", StringComparison.Ordinal)).Take(4)
        );
        game.Do("tap BackButton", "wait 2");
        IntoTheFirstStage(game);
        game.Do("wait 1", $"shot {Shot(game, $"battle-{language}")}");
        foreach (
            var (name, badge) in ((string, string)[])
                [("Grann", "Tanker"), ("Alexia", "Fighter"), ("Mia", "Archer"), ("Hillary", "Support")]
        )
            Assert.Equal(1, game.Count($"Gd{name}(Clone)", $"{badge}Type"));
        Assert.Equal((1, 1), (game.Count("GdMia(Clone)", "ExhaustMark"), game.Count("", "ExhaustMark")));

        var asking = new List<int>();
        for (var look = 0; look < 16; look++)
        {
            game.Do("key J 0.5");
            asking.Add(game.Count("", "QuestionMark"));
        }
        Assert.Contains(0, asking);
        Assert.Contains(1, asking);
        game.Do("wait 8");
        Assert.Equal(0, game.Count("", "ExhaustMark"));
    }

    /// <summary>A veteran in town, the day's notices read.</summary>
    Client InTown(string options = "")
    {
        var game = Start("veteran", $"--seed 1 {options}");
        EnterPastNotices(game);
        return game;
    }

    /// <summary>From town by the map into the first stage of the furthest area, its opening story skipped.</summary>
    static void IntoTheFirstStage(Client game)
    {
        game.Do("tap World Map", "until control Stage0", "wait 1", "tap Stage0", "until control Start", "tap Start");
        game.Do("until scene Story", "tap Skip", "tap Yes", "until scene Forest", "until control AttackButton");
    }

    /// <summary>
    /// The first cards of the grid as it reads, after its heading: each one's mark, then its name. The heading is the
    /// last text of its word, since the Korean town's button and page title use the same word.
    /// </summary>
    static string[] Cards(View view, string heading, int count) =>
        [.. view.Texts.Skip(Array.LastIndexOf(view.Texts, heading) + 1).Take(count)];

    static string Shot(Client game, string name) => Path.Combine(game.Folder, $"{name}.png");
}
