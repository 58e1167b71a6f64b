namespace Kestrune.Game.Lobby.Scenery;

/// <summary>What the town looks like: its backdrop, buildings and props.</summary>
static class Street
{
    public const int BuildingOrder = -3;
    public const int PropOrder = -2;

    /// <summary>What stands back from the street is drawn smaller, so that roofs and sky show.</summary>
    public const float SetBack = 0.72f;

    /// <summary>The buildings' drawings have this many pixels to a unit.</summary>
    public const float PixelsPerUnit = 48;
    public const float BuildingFoot = HubAvatars.Ground + 1.1f;
    public const float PropFoot = BuildingFoot - 0.2f;

    const int TreeOrder = -4;

    /// <summary>Back to front, each with the share of the camera's moves that it follows.</summary>
    static readonly (string Name, float Follows, float Scale, int Order)[] Layers =
    [
        ("back", 0.95f, 0.82f, -10),
        ("3rd", 0.75f, 0.82f, -8),
        ("2nd", 0.45f, 0.82f, -7),
        ("1st", 0, 1, -6),
        ("front", -0.2f, 1, -1),
    ];

    static readonly (string Name, float X)[] Props =
    [
        ("Bush", -10.2f),
        ("Planter", -0.3f),
        ("Bush", 5.2f),
        ("Notice Board", 11.2f),
        ("Planter", 16.2f),
        ("Lamp", 18.6f),
        ("Crate", 25),
    ];

    public static SceneObject Build()
    {
        var street = new SceneObject(
            "Street",
            [
                .. Layers.Select(layer => Backdrop(layer.Name, layer.Follows, layer.Scale, layer.Order)),
                Tree("Tree", -10),
                Tree("Blossom", 9.9f).With(StreetLife.Stream("Petals", 0, 250)),
                Tree("Blossom", 26.6f).With(StreetLife.Stream("Petals", 0, 250)),
                Tree("Tree", 35.8f),
                Building("Barracks", 1.4f).With(StreetLife.Loop("Flag", -160, 504), StreetLife.Loop("Flag", 160, 504)),
                Building("Inn", 14).With(StreetLife.Stream("Smoke", 104, 470)),
                Building("Shop", 22.4f),
                Building("Smithy", 31).With(StreetLife.Stream("Smoke", 108, 418), StreetLife.Loop("Forge", -54, 50)),
                Prop("Fountain", 7.6f).With(StreetLife.Loop("Water", 0, 0)),
                Prop("Barrel", 25.9f).With(StreetLife.Loop("Cat", 0, 60)),
                .. Props.Select(prop => Prop(prop.Name, prop.X)),
                StreetLife.Build(),
            ]
        );
        // The town has memory to spare for its scenery drawn at the window's scale, which is much cheaper to draw.
        street.Add<ScaledPictures>();
        return street;
    }

    public static SceneObject Picture(string name, float x, float y, int order)
    {
        var picture = Show($"Town {name}", new Vector3(x, y, 10), order).Named(name);
        picture.LocalScale = new Vector3(SetBack, SetBack, 1);
        return picture;
    }

    public static SceneObject Show(string sprite, Vector3 position, int order) =>
        new SceneObject("Picture") { LocalPosition = position }.Add(
            new SpriteRenderer { Sprite = Art.Sprite(Bundle.Lobby, sprite), SortingOrder = order }
        );

    static SceneObject Building(string name, float x) =>
        Picture(name, x, BuildingFoot, BuildingOrder).With(Show("Town Shade", default, TreeOrder - 1));

    static SceneObject Tree(string name, float x) => Picture(name, x, BuildingFoot + 0.3f, TreeOrder);

    static SceneObject Prop(string name, float x) => Picture(name, x, PropFoot, PropOrder);

    static SceneObject Backdrop(string name, float follows, float scale, int order)
    {
        const float Width = 1280 / PixelsPerUnit,
            AboveFeet = 5.5f;

        var layer = new SceneObject($"Town_{name} layer")
        {
            LocalPosition = Vector3.UnitY * (HubAvatars.Ground + AboveFeet * scale),
            LocalScale = new Vector3(scale, scale, 1),
        };
        // The copies overlap by a hair, so that no seam opens between them.
        for (var copy = 0; copy < 3; copy++)
            layer.With(Show(layer.Name, new Vector3(copy * (Width - 0.02f), 0, 0), order));
        return layer.Add(new Parallax { follows = follows });
    }
}
