/*
 * Three kinds of page are listed here: creatures in a grid, companion icons, and one scene for
 * each area that has monsters. The pages hold only closures, so nothing enters the world until
 * GalleryCommand has cleared it and calls one. Each composer first calls Begin, which makes a
 * world unit one pixel, and the positions below count on that.
 */
using static Kestrune.Dev.Gallery.RigSheets;

namespace Kestrune.Dev.Gallery;

/// <summary>Every monster and companion, and every area with a hero and some of its monsters.</summary>
static class CreatureSheets
{
    const int Columns = 7;
    const int Rows = 4;
    const int IconColumns = 10;
    const int MonstersToAnArea = 3;
    const float AreaScale = 48;
    const float FeetLine = 96;

    static readonly string[] Layers = ["back", "3rd", "2nd", "1st", "front"];

    /// <summary>
    /// Union drops repeats, so a name that is both a monster's and a companion's is drawn once.
    /// </summary>
    static IEnumerable<string> Names =>
        MonsterKind.All.Select(kind => kind.Name).Union(GameTables.Companions.Select(companion => companion.Name));

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        [
            .. Names
                .Chunk(Columns * Rows)
                .Select((names, page) => new GalleryPage($"creatures-{page + 1}", () => Sheet(names))),
            new("creatures-icons", Icons),
            .. MonsterKind
                .All.GroupBy(kind => kind.Area)
                .Select(area => new GalleryPage($"area-{area.Key}", () => Area(area.Key, [.. area]))),
        ];

    static void Sheet(string[] names)
    {
        Begin();
        foreach (var (index, name) in names.Index())
        {
            var cell = Cell(index % Columns, Columns, index / Columns, Rows);
            var rig = Still(RigOf(Art.Load<RigData>(name)), "Idle", 0, new Vector2(cell.Center.X, cell.Bottom + 10), 1);
            var bounds = rig.LocalBounds;
            // The rig was posed at scale 1 so that its bounds could be measured, and now fills 88%
            // of the cell along its tighter side. Bounds of 200 by 100 in a cell of 150 by 150
            // give 0.88 × min(0.75, 1.5) = 0.66.
            rig.Owner.LocalScale = new Vector3(
                0.88f * Math.Min(cell.Width / bounds.Width, cell.Height / bounds.Height)
            );
            Caption(name, cell);
        }
    }

    /// <summary>
    /// Ten columns by four rows hold 40 icons; a 41st would be placed below the screen.
    /// </summary>
    static void Icons()
    {
        Begin();
        foreach (var (index, companion) in GameTables.Companions.Index())
            Picture(
                Art.Sprite(Bundle.PetIcon, companion.Name),
                Cell(index % IconColumns, IconColumns, index / IconColumns, Rows).Center,
                110,
                0
            );
    }

    static void Area(int area, MonsterKind[] kinds)
    {
        Begin();
        foreach (var (depth, layer) in Layers.Index())
        {
            var sprite = Art.Sprite($"{area}_{layer} layer");
            // The layers from back to 1st get the orders -5 to -2 and front gets 1, so a rig at
            // order 0 stands between them.
            var picture = Picture(sprite, Display.Screen.Center, 1, layer == "front" ? 1 : depth - Layers.Length);
            // Fitted by height alone, so a picture's width may overrun the screen or fall short of
            // it.
            picture.Owner.LocalScale = new Vector3(Display.Height / picture.LocalBounds.Height);
        }
        Still(Ranger(area % 2), "[Battle] Idle1", 0, new Vector2(170, FeetLine), AreaScale);
        // The first three kinds stand at 420, 610 and 800 pixels, while a boss stands at 1070
        // whatever its place. Still turns a rig to the right, so the flip is cleared afterwards.
        foreach (var (place, kind) in kinds.Take(MonstersToAnArea).Concat(kinds.Where(kind => kind.Boss)).Index())
            Still(
                RigOf(Art.Load<RigData>(kind.Name)),
                "Idle",
                0,
                new Vector2(kind.Boss ? 1070 : 420 + 190 * place, FeetLine),
                AreaScale
            ).FlipX = false;
    }

    public static Rig Ranger(int gender)
    {
        var hero = RigOf(HeroLook.SkeletonOf(gender));
        HeroLook
            .Named(
                gender,
                "Ranger Shirt",
                "Ranger Pants",
                "Ranger Gloves",
                "Ranger Boots",
                "Ranger Sword",
                HeroLook.HairName(gender, 0),
                HeroLook.FaceName(gender, 0)
            )
            .Dress(hero);
        return hero;
    }

    static SpriteRenderer Picture(Sprite? sprite, Vector2 centre, float scale, int order) =>
        new SceneObject("Picture") { LocalPosition = centre.XYZ, LocalScale = new Vector3(scale) }.Add(
            new SpriteRenderer { Sprite = sprite, SortingOrder = order }
        );
}
