using System.Text.Json.Nodes;

namespace Kestrune.Server.Tests.Features;

public sealed class StoryTests : ServerTest
{
    const int Move = 1;

    /// <summary>
    /// Before a stage a speaker who comes on slides in; after one the portraits stand still, so that a slide would
    /// leave its portrait where it starts, and no speaker slides.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public async Task Speakers_slide_in_only_in_the_stories_before_a_stage(int timing, bool slides)
    {
        var visitor = Visitor();
        foreach (
            var area in GameTables.Stories.Where(line => line.Timing == timing).Select(line => line.Area).Distinct()
        )
        {
            var reply = JsonNode.Parse(
                await visitor.PostForText(
                    Script.Stories.StoryLines,
                    Form(
                        (Script.Stories.Field.Area, area),
                        (Script.Stories.Field.Number, timing == 0 ? 1 : StageRules.StagesPerArea),
                        (Script.Stories.Field.Timing, timing),
                        (Script.Stories.Field.Class, 0)
                    )
                )
            )!;
            var lines = reply[Script.Stories.Reply.Lines]!.AsArray();
            Assert.NotEmpty(lines);
            var kinds = lines.SelectMany(line => new[] { (int)line!["L_AnimKinds"]!, (int)line["R_AnimKinds"]! });
            Assert.Equal(slides, kinds.Contains(Move));
        }
    }
}
