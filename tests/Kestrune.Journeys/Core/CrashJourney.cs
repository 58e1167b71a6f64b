namespace Kestrune.Journeys.Core;

[Downloads]
public sealed class CrashJourney : Journey
{
    const string AutoPlay = "tap AutoPlayOnButton";
    const int Crashes = 4;
    const int LatestMilliseconds = 400;

    static readonly string[] Road =
    [
        "title",
        "signin",
        "enter",
        "stage 1",
        AutoPlay,
        "until 120 panel StageClearPanel",
        "until panel DropSystemPanel",
        "until control Lobby",
        "tap Lobby",
        "until scene Lobby",
    ];

    /// <summary>The server shares the process, so it dies too.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_game_killed_at_any_moment_starts_again_with_all_that_it_had_shown(int seed)
    {
        var chance = new Random(seed);
        var game = Start("novice");
        var shown = (Gold: 0, Stages: 0);
        for (var crash = 1; crash <= Crashes; crash++)
        {
            // Ever further along the road, from the first downloads to the way home.
            var fatal = chance.Next((crash - 1) * Road.Length / Crashes, crash * Road.Length / Crashes);
            Walk(Road[..fatal]);
            game.KillDuring(Road[fatal], TimeSpan.FromMilliseconds(chance.Next(LatestMilliseconds)));
            game = Restart(game);
        }
        Walk(Road[..3]);
        game.Do("audit");

        void Walk(string[] steps)
        {
            foreach (var step in steps)
            {
                // An earlier run may have left it on.
                if (step != AutoPlay || game.Look().Controls.Contains("AutoPlayOnButton"))
                    game.Do(step);
                // A crash before the device was known starts a new account, whose new hero is guided.
                if (step == "enter" && game.Look().Panels.Contains("TutorialPanel"))
                    EndTutorial(game);
                if (step is not ("enter" or "until control Lobby"))
                    continue;
                var now = (Gold: game.State<int>("PlayerGold"), Stages: game.State<int>("ChangeStageAvail"));
                Assert.True(now.Gold >= shown.Gold && now.Stages >= shown.Stages, $"{now} after {shown}");
                shown = now;
            }
        }
    }
}
