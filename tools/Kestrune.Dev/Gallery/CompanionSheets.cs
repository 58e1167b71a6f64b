/*
 * Pages deals the companions out twenty to a sheet, and GalleryCommand composes each sheet later
 * in an emptied world. In each cell Sheet freezes two rigs at the same moment, the companion in
 * its attack and its skill's effect in front of it.
 */
using static Kestrune.Dev.Gallery.RigSheets;

namespace Kestrune.Dev.Gallery;

/// <summary>Every companion beside its skill, at the height of the effect.</summary>
static class CompanionSheets
{
    const int Columns = 5;
    const int Rows = 4;
    const float Scale = 27;
    const float Moment = 0.38f;

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        GameTables
            .Companions.Chunk(Columns * Rows)
            .Select((kinds, page) => new GalleryPage($"companion-skills-{page + 1}", () => Sheet(kinds)));

    static void Sheet(CompanionRow[] kinds)
    {
        Begin();
        foreach (var (index, kind) in kinds.Index())
        {
            var cell = Cell(index % Columns, Columns, index / Columns, Rows);
            var feet = new Vector2(cell.Left + Scale * 1.6f, cell.Bottom + Scale);
            // A skill that sticks is drawn at the companion's own feet, and any other lands 4.5 ×
            // 27 = 121.5 pixels to their right.
            var landing = feet + Vector2.UnitX * (kind.SkillSticks ? 0 : Scale * 4.5f);
            Still(RigOf(Art.Load<RigData>(Bundle.CompanionRigs, kind.Name)!), "Attack1", Moment, feet, Scale);
            Still(RigOf(Art.Load<RigData>(kind.BaseName + "Bullet")!), "Skill", Moment, landing, Scale).SortingOrder =
                1;
            Caption(kind.Skill, cell);
        }
    }
}
