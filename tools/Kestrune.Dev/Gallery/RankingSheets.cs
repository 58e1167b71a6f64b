namespace Kestrune.Dev.Gallery;

/// <summary>The event ranking's details with a place's figures, which the screen is given only as it is opened.</summary>
static class RankingSheets
{
    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() => [new("LeaderboardDetailsPanel filled", Show)];

    static void Show()
    {
        var roots = Workshop.Build(() => [TemplateRegistry.Get(LeaderboardDetailsScreen.Panel).Build()]);
        // The screen itself is taken off for the picture, so it writes its figures first.
        roots[0].Get<LeaderboardDetailsScreen>()!.InitializeData("1500 PHP", "2,400");
        Studio.Exhibit(roots);
    }
}
