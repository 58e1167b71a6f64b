namespace Kestrune.Game.Core.Navigation;

/// <summary>Where each scene wants its screens in depth and in the sorting order.</summary>
static class ScreenPlacement
{
    // A stage's screens stand at 5, its scene's own order. The battle's controls share it, beneath the screens, and
    // not at 1 alone or 6 in a party: that departure is kept, with its fault, at BattleScene.ControlsOrder.
    // Kept: the raid's screens stand at 5, as a stage's do, rather than 0: the raid's controls, its field's effects and
    // bars and its panels stand above 0, so at 0 its dialogs would lie under them all, the buttons live over their dim,
    // the attack's over the fallen hero's among them (fault: a plainly wrong result).
    // Kept: the guild war's screens stand at 6 rather than 0, over its fighters, their signs and its controls, which
    // stand at 4 and 5: at 0 a trade's windows opened there would be drawn beneath the field (fault: a plainly wrong
    // result).
    public static int RootOrder =>
        SceneLoader.ActiveName switch
        {
            Scenes.GuildWar => 6,
            Scenes.Forest or Scenes.ForestBoss => 5,
            Scenes.WorldMap => 2,
            Scenes.CharacterSelect or Scenes.ExtraScene or Scenes.Mine => 1,
            _ => 0,
        };

    public static void Place(ActiveScreen screen, SceneObject canvas, bool isNew, ScreenStackRules? rules = null)
    {
        var root = screen.Owner;
        root.SetParent(canvas, keepWorldPlace: false);
        (root.LocalScale, root.LocalAngles) = (Vector3.One, Vector3.Zero);
        if (Spot(screen.ScreenName, isNew, rules ?? ScreenStackRules.Game) is not var (depth, fills))
            return;
        root.LocalPosition = new Vector3(0, 0, depth);
        if (fills && root.Get<Box>() is { } box)
            box.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    // A stack of built-in screens leaves them where they stand on the world map.
    static (float Depth, bool Fills)? Spot(string panel, bool isNew, ScreenStackRules rules) =>
        SceneLoader.ActiveName switch
        {
            Scenes.Lobby => (-200, true),
            Scenes.ForestBoss => (-230, false),
            Scenes.Forest => (panel == LoadingWindowScreen.Panel2 ? 60 : -10, true),
            Scenes.WorldMap when !isNew && !rules.BuiltInOnly => (-10, true),
            _ => null,
        };
}
