namespace Kestrune.Server.Scripts.Stories;

/// <summary>The story scenes around stages. Both characters see the same ones.</summary>
static class StoryScripts
{
    [Script(nameof(Script.Stories.StoryPoints), Proof = Proof.None)]
    static object Catalogue() =>
        new
        {
            Check_Story = GameTables
                .Stories.Select(line => new
                {
                    m_StageArea = line.Area,
                    m_StageNumber = line.Number,
                    m_StageTiming = line.Timing,
                })
                .Distinct(),
        };

    [Script(nameof(Script.Stories.StoryLines), Proof = Proof.None)]
    static object Lines(ScriptCall call, int Area, int Number, int timing)
    {
        var staging = new StoryStaging(call.IsKorean);
        var scene = GameTables.Stories.Where(line => (line.Area, line.Number, line.Timing) == (Area, Number, timing));
        return new Dictionary<string, object> { [Script.Stories.Reply.Lines] = scene.Select(staging.Next).ToList() };
    }
}
