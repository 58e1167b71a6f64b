/*
 * Gives a gallery page to every rig in the forest bundle whose name ends in the suffix, and draws
 * the hero and the effect on it at the same feet and the same moments, so that the two can be
 * compared.
 */
using static Kestrune.Dev.Gallery.RigSheets;

namespace Kestrune.Dev.Gallery;

/// <summary>Each of the hero's skills with its effect, moment by moment.</summary>
static class SkillSheets
{
    const string Suffix = " Skill";
    const int Columns = 4;
    const int Rows = 3;
    const float Scale = 17;

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        from effect in AssetLibrary.Find(Bundle.ForestRigs)!.LoadAll<RigData>()
        where effect.Name.EndsWith(Suffix, StringComparison.Ordinal)
        let skill = effect.Name[..^Suffix.Length]
        select new GalleryPage($"skill-{skill}", () => Sheet($"[Skill] {skill}", effect));

    static void Sheet(string animation, RigData effect)
    {
        Begin();
        for (var moment = 0; moment < Columns * Rows; moment++)
        {
            var cell = Cell(moment % Columns, Columns, moment / Columns, Rows);
            // The twelve stills run from 1.5/14 to 12.5/14 of the animation and miss both its
            // ends: 1.4 s gives 0.15 s, 0.25 s and so on to 1.25 s.
            var time = effect.Animations[animation].Duration * (moment + 1.5f) / (Columns * Rows + 2);
            var feet = new Vector2(cell.Left + cell.Width / 3, cell.Bottom + Scale * 2);
            Still(CreatureSheets.Ranger(0), animation, time, feet, Scale);
            Still(RigOf(effect), animation, time, feet, Scale).SortingOrder = 1;
            Caption($"{time:0.00} s", cell);
        }
    }
}
