/*
 * Serves the story table in two steps: one script lists the distinct points that have lines, the
 * other returns the lines of one point, staged in table order. Neither asks for proof.
 */
namespace Kestrune.Server.Scripts.Stories;

/// <summary>The story scenes around stages. Both characters see the same ones.</summary>
static class StoryScripts
{
    [Script(nameof(Script.Stories.StoryPoints), Proof = Proof.None)]
    static object Catalogue() =>
        new Dictionary<string, object>
        {
            [Script.Stories.Reply.Points] = GameTables
                .Stories.Select(line => (line.Area, line.Number, line.Timing))
                .Distinct()
                .Select(point => new Dictionary<string, object>
                {
                    [Script.Stories.Reply.Area] = point.Area,
                    [Script.Stories.Reply.Number] = point.Number,
                    [Script.Stories.Reply.Timing] = point.Timing,
                }),
        };

    /// <summary>
    /// The staging remembers the portraits from line to line, so a call makes its own, and ToList
    /// runs it exactly once; a second pass would start from the portraits that the first left. A
    /// point without lines gives an empty list.
    /// </summary>
    [Script(nameof(Script.Stories.StoryLines), Proof = Proof.None)]
    static object Lines(ScriptCall call, int Area, int Number, int timing)
    {
        var staging = new StoryStaging(call.IsKorean);
        var scene = GameTables.Stories.Where(line => (line.Area, line.Number, line.Timing) == (Area, Number, timing));
        return new Dictionary<string, object> { [Script.Stories.Reply.Lines] = scene.Select(staging.Next).ToList() };
    }
}
