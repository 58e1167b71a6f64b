namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The town's figures that the guide lifts out of the shade, and the arrows that show the way to the portal.</summary>
public static class GuideLayers
{
    public const string Portal = "Portal SkeletonData";
    public const string Blacksmith = "Blacksmith SkeletonData";
    public const string ArrowsTemplate = "Prefab/UI/ArrowTutorialPanel";
    public const string Arrows = "ArrowTutorialPanel(Clone)";

    /// <summary>Above the shade, which the screens are drawn at while the hand shows.</summary>
    public const int Lifted = 2;

    /// <summary>The smith stands above the lifted controls too, since taps go through the shade to him.</summary>
    public const int SmithLifted = 5;

    const float ArrowsDepth = -30;

    /// <summary>A figure with all that it wears or holds, such as the smith's hat, beard and goggles, stays whole.</summary>
    public static void Lift(SceneObject? figure, int order)
    {
        if (!figure.Exists())
            return;
        foreach (var rig in figure.GetAllInChildren<Rig>())
            rig.SortingOrder = order;
        foreach (var worn in figure.GetAllInChildren<SpriteRenderer>())
            worn.SortingOrder = order;
    }

    public static SceneObject? Hero => World.FindTagged(TagNames.PLAYER_STRING);

    /// <summary>Lays the arrows on the town's road, under the scene's root as the town's own objects are.</summary>
    public static void LayArrows(bool keepDepth = false)
    {
        if (World.Find(Arrows).Exists() || LobbyGenerator.Instance.IfExists()?.Owner.Parent is not { } town)
            return;
        if (TemplateRegistry.Find(ArrowsTemplate)?.Instantiate(town) is not { } arrows || keepDepth)
            return;
        var place = arrows.LocalPosition;
        arrows.LocalPosition = place with { Z = ArrowsDepth };
    }

    /// <summary>As the town is when nobody is guided: nothing lifted, no arrows.</summary>
    public static void Reset()
    {
        Lift(World.Find(Portal), 0);
        Lift(Hero, 0);
        Lift(World.Find(Blacksmith), 0);
        World.Find(Arrows).IfExists()?.DestroyNow();
    }
}
