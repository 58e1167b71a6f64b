/*
 * Plans a sprite for each companion's skill from one shared sheet, or nothing if the sheet is
 * absent. The drawing is looked up by the companion's style while planning, so a style without one
 * stops the plan before its job exists.
 */
namespace Kestrune.Packer.Creatures;

/// <summary>Draws each companion's skill picture, named by the skill: its style's drawing, on a disc of its glow.</summary>
sealed class CompanionSkillIconStep : IPackStep
{
    const string Sheet = "effects/companions/skill-icons.svg";

    public IEnumerable<PackJob> Plan(ContentFolder content)
    {
        if (!content.Files("effects/companions", "skill-icons.svg").Any())
            yield break;
        var sheet = SvgSheet.Load(content.File(Sheet));
        foreach (var kind in GameTables.Companions)
        {
            var drawing =
                sheet.Find($"{kind.Style}")
                ?? throw new ContentException($"{Sheet}: there is no drawing \"{kind.Style}\" for {kind.Skill}.");
            var palette = $"main={kind.Glow}";
            // The layout is listed beside the SVG because ToSvg drops the data- attributes that
            // the layout is read from.
            yield return new PackJob(
                $"companion skills ({kind.Skill})",
                [drawing.ToSvg(palette), drawing.Layout.ToString()],
                output =>
                {
                    using var image = drawing.Render(palette);
                    output.AddSprite(Bundle.PetSkill, kind.Skill, image, drawing.Layout);
                }
            );
        }
    }
}
