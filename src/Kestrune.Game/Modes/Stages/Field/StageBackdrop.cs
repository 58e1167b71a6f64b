namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>
/// The six layers of a stage's scenery, each a row of tiles, in the pictures of the ruins' dusk; a mode may give them
/// its own.
/// </summary>
static class StageBackdrop
{
    /// <summary>The map whose pictures the scene's own are: the chaos gate's.</summary>
    public const int OwnScenery = 4;

    const float CentreY = 2.85f;

    /// <summary>A little more than the view, so that a shaking camera shows no edge.</summary>
    const float PictureScale = 1.08f;

    const int Tiles = 5;

    // A layer's picture, and the ground that goes on below its foot, in the pictures' pixels, 48 to a unit.
    const float PictureHeight = 720,
        BelowHeight = 120,
        PixelsPerUnit = 48;

    /// <summary>
    /// Where the ground's foot goes on under each ground picture, in the picture's own units: a companion's cut scene
    /// lowers the camera past the foot of the pictures.
    /// </summary>
    const float BelowGroundY = -(PictureHeight + BelowHeight) / 2 / PixelsPerUnit;

    /// <summary>
    /// The near grass stands before the fighters, behind their bars and numbers and behind every screen, even those
    /// that the first battle's guide draws at 1.
    /// </summary>
    const int FrontOrder = 1;

    // The tiles overlap by a hair, so that no seam opens between them.
    const float TileWidth = 1280f / 48 * PictureScale - 0.03f;

    public static SceneObject Build()
    {
        var (scroll, scenery) = (new ScrollingScript { value = TileWidth }, new Forest_BackgroundScroll());
        var root = new SceneObject(
            "Background",
            Row(MapManager.ELayer.BACK, scroll.layer.BackLayer, order: -9),
            Row(MapManager.ELayer.THIRD, scroll.layer.ThirdLayer, order: -8),
            StandingRow(),
            Row(MapManager.ELayer.SECOND, scroll.layer.SecondLayer, order: -7),
            scenery.firstLayer = Row(MapManager.ELayer.FIRST, scroll.layer.FirstLayer, order: -6),
            Row(MapManager.ELayer.FRONT, scroll.layer.FrontLayer, order: FrontOrder)
        );
        foreach (var segment in scroll.layer.FirstLayer)
            MakeGround(segment);
        foreach (var ground in scenery.layer[MapManager.ELayer.FIRST])
            scenery.belowGround.Add(BelowGround(ground));
        scenery.Paint(kind => MapManager.LayerPicture(kind, OwnScenery));
        scenery.PaintBelow(MapManager.BelowGroundPicture(OwnScenery));
        scenery.PaintStanding(MapManager.StandingPicture(OwnScenery));
        root.Add(scenery);
        // The camera glides over the scenery all fight long: drawn from tiles at the window's scale, it costs a blit.
        root.Add<TiledPictures>();
        return root.Add(scroll);

        SceneObject Row(MapManager.ELayer layer, List<SceneObject> tiles, int order)
        {
            var pictures = Kit.Many(Tiles, _ => Picture(order));
            // Listed from the middle tile rightwards, and then leftwards: a field whose camera keeps right of the
            // start, as the daily dungeon's does, shows only the first three of every layer.
            scenery.layer[layer] = [.. pictures[(Tiles / 2)..], .. Enumerable.Reverse(pictures[..(Tiles / 2)])];
            return Tiled($"{layer}", tiles, pictures);
        }

        // Drawn over the third row and under the second, at the third's order.
        SceneObject StandingRow()
        {
            var pictures = Kit.Many(Tiles, _ => Picture(order: -8));
            scenery.standing.AddRange([.. pictures[(Tiles / 2)..], .. Enumerable.Reverse(pictures[..(Tiles / 2)])]);
            var row = Tiled("SECOND B", scroll.layer.SecondLayerB, pictures);
            for (var i = 0; i < Tiles; i++)
                row[0][i].LocalPosition = row[i + 1].LocalPosition;
            return row;
        }

        static SceneObject Tiled(string layer, List<SceneObject> tiles, SpriteRenderer[] pictures)
        {
            tiles.AddRange(
                pictures.Select(
                    (picture, i) =>
                        new SceneObject($"{layer}{i + 1}", picture)
                        {
                            LocalPosition = Vector3.UnitX * (i - Tiles / 2) * TileWidth,
                        }
                )
            );
            return new SceneObject(
                $"{layer} Layer",
                [new SceneObject("Decorations", Kit.Many(Tiles, _ => new SceneObject("Decoration"))), .. tiles]
            );
        }
    }

    static SpriteRenderer Picture(int order) =>
        new SceneObject("Picture")
        {
            LocalPosition = Vector3.UnitY * CentreY,
            LocalScale = new Vector3(PictureScale),
        }.Add(new SpriteRenderer { SortingOrder = order });

    static SpriteRenderer BelowGround(SpriteRenderer ground)
    {
        var below = new SceneObject("Below") { LocalPosition = Vector3.UnitY * BelowGroundY }.Add(
            new SpriteRenderer { SortingOrder = ground.SortingOrder }
        );
        ground.Owner.With(below.Owner);
        return below;
    }

    /// <summary>Gives a tile the places that fighters hang under, as its first children, and the band that tells them to.</summary>
    static void MakeGround(SceneObject segment)
    {
        foreach (var place in Enum.GetValues<FollowLayerManager.EFollowLayer>())
        {
            var holder = new SceneObject($"{place}")
            {
                LocalPosition = new Vector3(-segment.LocalPosition.X, BattleScene.GroundY, 0),
            };
            segment.With(holder);
            holder.SiblingIndex = (int)place;
        }
        var band = new SceneObject("Band")
        {
            Tag = TagNames.DETECT_LAYER_STRING,
            LocalPosition = Vector3.UnitY * CentreY,
        };
        band.Add(new BoxCollider { Size = new Vector3(TileWidth, 10, 40) });
        segment.With(band);
    }
}
