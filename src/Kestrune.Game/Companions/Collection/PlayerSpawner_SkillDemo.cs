/*
 * Registers one hero template per gender and, on request, puts a dressed copy of it on the demo's
 * backdrop. The template carries only the skeleton and its idle animation; the outfit goes onto
 * each copy's rig after it is placed. An earlier hero is not removed here, so the caller destroys
 * it, as PlayerSkillPreview does on leaving.
 */
namespace Kestrune.Game.Companions.Collection;

/// <summary>Builds the skill demo's hero on the town's backdrop, in the demo outfit whatever the player wears.</summary>
public sealed class PlayerSpawner_SkillDemo
{
    public const string MaleFigure = "PlayerMaleCollection";
    public const string FemaleFigure = "PlayerFemaleCollection";
    /// <summary>
    /// Both are local to the backdrop. At its demo scale of 6.25 by 6 the hero comes out at 0.875
    /// by 0.78, and since that scale is 0 in depth, the -160 adds none; the sorting order puts the
    /// hero in front.
    /// </summary>
    static readonly Vector3 FigureScale = new(0.14f, 0.13f, 0),
        FigurePlace = new(0, -0.41f, -160);

    /// <summary>The demo outfit of each gender: shirt, trousers or skirt, gloves, boots and the sword.</summary>
    public static readonly string[] MaleOutfit =
    [
        "Crusader Shirt",
        "Crusader Pants",
        "Crusader Gauntlet",
        "Crusader Shoes",
        "Master Sword",
    ];

    public static readonly string[] FemaleOutfit =
    [
        "Templar Shirt",
        "Templar Skirt",
        "Templar Gauntlet",
        "Templar Shoes",
        "Master Sword",
    ];

    [TemplateFamily]
    static IEnumerable<Template> Figures() =>
        [
            new(MaleFigure, Bundle.AnimationTemplates, () => Figure(0)),
            new(FemaleFigure, Bundle.AnimationTemplates, () => Figure(1)),
        ];

    static SceneObject Figure(int gender) =>
        new SceneObject(gender == 0 ? MaleFigure : FemaleFigure)
            .Add(
                new Rig
                {
                    Data = HeroLook.SkeletonOf(gender),
                    Loop = true,
                    AnimationName = "[Battle] Idle1",
                    SortingOrder = SkillDemoStage.FigureOrder,
                }
            )
            .Owner;

    /// <param name="gender">0 is male, any other value female.</param>
    public static SceneObject? SpawnPlayerSkillDemo(SceneObject worldPanel, int gender)
    {
        // With no template registered nothing is added to the backdrop, and the caller gets null.
        if (TemplateRegistry.Find(gender == 0 ? MaleFigure : FemaleFigure) is not { } template)
            return null;
        var figure = template.Instantiate(Vector3.Zero);
        figure.SetParent(worldPanel, keepWorldPlace: false);
        (figure.LocalScale, figure.LocalPosition) = (FigureScale, FigurePlace);
        figure.SkipEasing();
        var outfit = gender == 0 ? MaleOutfit : FemaleOutfit;
        // The pieces are passed by position, so both outfits must keep five entries in the same
        // order.
        var look = HeroLook.Named(gender, outfit[0], outfit[1], outfit[2], outfit[3], outfit[4]);
        look.Dress(figure.Get<Rig>());
        return figure;
    }
}
