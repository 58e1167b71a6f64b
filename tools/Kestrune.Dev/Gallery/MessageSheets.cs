namespace Kestrune.Dev.Gallery;

/// <summary>The message dialog with a report far longer than it has room for, as a team battle's unreadable list gives.</summary>
static class MessageSheets
{
    const int ReportLines = 30;

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() => [new("DynamicErrorPanel long report", LongReport)];

    static void LongReport()
    {
        var roots = Workshop.Build(() => [TemplateRegistry.Get("Prefab/UI/" + DynamicErrorScreen.Panel).Build()]);
        var steps = Enumerable
            .Range(1, ReportLines)
            .Select(line => $"  at Kestrune.Game.Modes.Arena.TeamList.Read() in TeamList.cs:line {line}");
        roots[0]
            .Require<DynamicErrorScreen>()
            .InitializeMessage(string.Join('\n', [DynamicErrorNames.INSUFFICIENT_GOLD, .. steps]));
        Studio.Exhibit(roots);
        // Read from its start, as the dialog shows it once it stands on the screen.
        World.Find<ScrollView>().IfExists()?.ScrollToTop();
        GameLoop.Step();
    }
}
