namespace Kestrune.Game.Progress.DailyRewards;

/// <summary>The 28 days in rows of a week, the back button in the corner, and the smoke that today's stamp raises.</summary>
partial class DailyRewardsScreen
{
    // The smoke is drawn in pixels of the canvas.
    const float SmokePixelsPerUnit = 72;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<DailyRewardsScreen>(
            "Daily Rewards",
            s =>
                [
                    Kit.Panel(
                            Kit.Label("Sign in every day to collect a gift.", Style.Muted),
                            Kit.Tiles(7, [.. s.dailyRewardsSlot = Kit.Many(CycleDays, DailyRewardsSlot.Build)])
                        )
                        .Spaced(10),
                ]
        );
        return screen.Holding(Kit.BackButton(screen.OnBack).Named("BackButton").AtBackCorner(), screen.smoke = Smoke());
    }

    static Rig Smoke()
    {
        var place = Ui.Box("Smoke").Sized(0, 0).Untouchable().Hidden();
        place.LocalScale = new Vector3(SmokePixelsPerUnit, SmokePixelsPerUnit, 1);
        return place.Add(new Rig());
    }
}
