/*
 * Row and Icons lay out the hero pages, with a column for each set, costume or style. Row takes a
 * function that turns gender, name and column into a HeroLook, so sets, costumes and bare styles
 * share one layout and differ only in InSet or InCostume. Sets come five to a page, while the
 * costumes all share one.
 */
using static Kestrune.Dev.Gallery.RigSheets;

namespace Kestrune.Dev.Gallery;

/// <summary>Both heroes in everything they can wear.</summary>
static class HeroSheets
{
    const int Genders = 2;
    const int Styles = 3;
    const int SetsToAPage = 5;

    static readonly string[] Pieces = ["Shirt", "Pants", "Gloves", "Boots", "Sword"];

    /// <summary>
    /// Gear rows that share a skin come down to one entry, so each set is drawn once.
    /// </summary>
    static IEnumerable<string> Sets => GameTables.Gear.Select(gear => SkinMerge.SkinOf(gear.Name)).Distinct();

    static IEnumerable<string> Costumes =>
        GameTables.Costumes.Select(costume => SkinMerge.SkinOf(costume.Name)).Distinct();

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        [
            .. Sets.Chunk(SetsToAPage)
                .Select(
                    (sets, page) => new GalleryPage($"heroes-sets-{page + 1}", () => Row(sets, "[Battle] Idle1", InSet))
                ),
            new("heroes-costumes", () => Row([.. Costumes], "[Normal] Idle1", InCostume)),
            new(
                "heroes-styles",
                () =>
                    Row(
                        [.. Enumerable.Range(1, Styles).Select(style => $"Style {style}")],
                        "[Normal] Idle1",
                        (gender, _, column) => InSet(gender, "", column)
                    )
            ),
            new("heroes-icons", Icons),
        ];

    /// <summary>
    /// Hair and face follow the column and start again after three: columns 0 to 4 wear styles 0,
    /// 1, 2, 0, 1.
    /// </summary>
    static HeroLook InSet(int gender, string set, int column) =>
        HeroLook.Named(
            gender,
            $"{set} Shirt",
            $"{set} Pants",
            $"{set} Gloves",
            $"{set} Boots",
            $"{set} Sword",
            HeroLook.HairName(gender, column % Styles),
            HeroLook.FaceName(gender, column % Styles)
        );

    /// <summary>
    /// Starts from InSet's look to keep the column's hair and face, then lays the same costume over
    /// both halves.
    /// </summary>
    static HeroLook InCostume(int gender, string costume, int column) =>
        InSet(gender, "", column) with
        {
            UpperCostume = costume,
            LowerCostume = costume,
        };

    static void Row(string[] names, string animation, Func<int, string, int, HeroLook> lookOf)
    {
        Begin();
        foreach (var (column, name) in names.Index())
            for (var gender = 0; gender < Genders; gender++)
            {
                // Gender picks the row, 0 above 1. Cells narrow as names are added, but the rig's
                // scale stays 62, so a long list crowds its neighbours.
                var (rig, cell) = (RigOf(HeroLook.SkeletonOf(gender)), Cell(column, names.Length, gender, Genders));
                lookOf(gender, name, column).Dress(rig);
                Still(rig, animation, 0, new Vector2(cell.Center.X - 32, cell.Bottom + 24), 62);
                Caption(name, cell);
            }
    }

    static void Icons()
    {
        Begin();
        string[] names = [.. Sets, .. Costumes];
        string[] bundles = [Bundle.MaleArmor, Bundle.FemaleArmor, Bundle.Weapon];
        foreach (var (column, name) in names.Index())
        {
            // OfType drops the sprites that were not found, so the icons close up: a name with
            // only a shirt and a sword fills rows 0 and 1.
            var icons = bundles
                .SelectMany(bundle => Pieces.Select(piece => AssetLibrary.Get(bundle).Sprite($"{name} {piece}")))
                .OfType<Sprite>();
            foreach (var (row, icon) in icons.Index())
                new SceneObject(icon.Name)
                {
                    // The grid has 2 × 5 - 1 = 9 rows, so a tenth icon would fall below the
                    // screen.
                    LocalPosition = Cell(column, names.Length, row, Genders * Pieces.Length - 1).Center.XYZ,
                    LocalScale = new Vector3(76),
                }.Add(new SpriteRenderer { Sprite = icon });
        }
    }
}
