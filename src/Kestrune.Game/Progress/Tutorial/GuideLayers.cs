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

    /// <summary>The town's stamina line: over the screens in normal play, level with them while the guide leads.</summary>
    const int StaminaOverScreens = 3,
        StaminaAmongScreens = 0;

    const float StaminaNear = -200,
        StaminaLevel = 0;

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

    /// <summary>
    /// Lays a trail of arrows on the town's road, under the scene's root as the town's own objects are; each call lays
    /// one of its own.
    /// </summary>
    public static void LayArrows(bool keepDepth = false)
    {
        if (LobbyGenerator.Instance.IfExists()?.Owner.Parent is not { } town)
            return;
        if (TemplateRegistry.Find(ArrowsTemplate)?.Instantiate(town) is not { } arrows || keepDepth)
            return;
        var place = arrows.LocalPosition;
        arrows.LocalPosition = place with { Z = ArrowsDepth };
    }

    /// <summary>
    /// The guide's opening sinks the town's stamina line among the screens, under the guide's shade; the hand's
    /// opening over the bare town sinks it too, but leaves its line's depth.
    /// </summary>
    public static void SinkStamina(bool levelToo = true)
    {
        if (StaminaCanvas() is not { } stamina)
            return;
        stamina.Require<Canvas>().SortingOrder = StaminaAmongScreens;
        if (levelToo)
            PlaceStaminaLine(stamina, StaminaLevel);
    }

    /// <summary>Back over the screens, as in normal play.</summary>
    public static void RaiseStamina()
    {
        if (StaminaCanvas() is not { } stamina)
            return;
        stamina.Require<Canvas>().SortingOrder = StaminaOverScreens;
        PlaceStaminaLine(stamina, StaminaNear);
    }

    /// <summary>Only while the town's HUD is open.</summary>
    static SceneObject? StaminaCanvas() =>
        LobbyHUDScreen.Current.Exists() && LobbyGenerator.Instance.IfExists() is { } town
            ? town.staminaCanvas.IfExists()
            : null;

    static void PlaceStaminaLine(SceneObject stamina, float depth)
    {
        if (stamina.Children.Count == 0)
            return;
        var line = stamina[0];
        line.LocalPosition = line.LocalPosition with { Z = depth };
    }

    /// <summary>
    /// The tutorial ended: the portal and the hero back among the town, the arrows gone. The smith is the hand's own
    /// to set back, as its lesson's first step is undone.
    /// </summary>
    public static void Reset()
    {
        Lift(World.Find(Portal), 0);
        Lift(Hero, 0);
        World.Find(Arrows).IfExists()?.DestroyNow();
    }
}
