namespace Kestrune.Game.Companions.Figures;

/// <summary>The badges that tell a companion's role. Their sprites have their names, and serve screens too.</summary>
public static class RoleBadges
{
    static readonly string[] Names =
    [
        "ArcherType",
        "AssassinType",
        "FighterType",
        "TankerType",
        "MageType",
        "SupportType",
    ];

    /// <summary>Placed so that a badge, pinned as the drivers pin it, lies just over the HP bar.</summary>
    public static SceneObject Holder() => new("PetType") { LocalPosition = new Vector3(-2.1f, 1.7f, -0.1f) };

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        Names.Select(name => new Template(
            name,
            Bundle.AnimationTemplates,
            () =>
                new SceneObject().Add(
                    new SpriteRenderer { Sprite = Art.Sprite(name), SortingOrder = BattleScene.UnderBannerOrder }
                )
        ));
}
