/*
 * Draws one level's figures in a fixed set of rows, built once and refilled by Show, which hides
 * the rows left over.
 */
namespace Kestrune.Game.Player.Skills.Training;

/// <summary>A skill's figures at one level.</summary>
public sealed class SkillLevelColumn : Component
{
    /// <summary>
    /// As many as a combat skill can yield: attack, last hit, cooldown, mana and one effect. Show
    /// would drop a sixth without notice.
    /// </summary>
    const int MostRows = 5;

    [Bound]
    Label heading;

    [Bound]
    Label[] captions,
        values;

    public static SkillLevelColumn Build() =>
        Kit.Part<SkillLevelColumn>(s =>
        {
            // Both arrays must be filled before the inset below pairs them by index.
            s.captions = Kit.Many(MostRows, _ => Kit.Paragraph("", Style.Muted).Wide(80).FillWidth());
            s.values = Kit.Many(MostRows, _ => Kit.Label(Style.Strong with { Color = Color.Green }));
            return Kit.Inset([
                    s.heading = Kit.Label(Style.Number),
                    Kit.Divider(),
                    .. Kit.Many(MostRows, row => Kit.Row(s.captions[row], s.values[row]).Spaced(4)),
                ])
                .Aligned(Anchor.Top)
                .Wide(0)
                .Growing()
                .FillHeight();
        });

    /// <summary>With no rows it hides.</summary>
    public void Show(string title, (string Caption, string Value)[] rows)
    {
        Owner.SetActive(rows.Length > 0);
        heading.Text = title;
        for (var row = 0; row < MostRows; row++)
        {
            // The parent is the row that holds caption and value, so both go together: with two
            // figures, rows 0 and 1 show and 2 to 4 hide.
            captions[row].Owner.Parent!.SetActive(row < rows.Length);
            if (row < rows.Length)
                (captions[row].Text, values[row].Text) = (Localization.Get(rows[row].Caption), rows[row].Value);
        }
    }
}
