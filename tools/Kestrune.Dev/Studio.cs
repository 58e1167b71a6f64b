using Kestrune.Packer.Pipeline;

namespace Kestrune.Dev;

/// <summary>An empty world with all content at hand and no server, in which layouts are linted and pictured.</summary>
static class Studio
{
    /// <summary>Every template and scene, as something that builds its roots.</summary>
    public static IEnumerable<(string Name, Func<SceneObject[]> Build)> Layouts =>
        TemplateRegistry
            .All.Select(template => (template.Name, (Func<SceneObject[]>)(() => [template.Build()])))
            .Concat(TemplateRegistry.SceneNames.Select(name => ($"scene {name}", TemplateRegistry.FindScene(name)!)));

    public static void Clear(string language)
    {
        App.Reset();
        Device.Language = language == "ko" ? DeviceLanguage.Korean : DeviceLanguage.English;
        ContentPacker.Pack();
        PackedContent.MountAll();
    }

    /// <summary>Brings trees to life as they are laid out, without the game's behaviour, which needs a player.</summary>
    public static void Exhibit(SceneObject[] roots)
    {
        var letteredScene = roots.Any(LettersItsScene);
        foreach (var root in roots)
        {
            var isScreen = root.Get<ActiveScreen>() is not null;
            foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
                if (!IsLooks(component))
                    component.DestroyNow();
            root.SetActive(true);
            var needsCanvas = root.Get<Box>() is not null && root.Get<Canvas>() is null;
            Workshop.Create(() => needsCanvas ? Ui.Canvas("Studio", 0, root) : root);
            // Lettered as the game letters them: a screen by the stack, a scene by its driver.
            if (isScreen)
                ScreenTexts.Letter(root);
        }
        if (letteredScene)
            SceneTexts.Letter(withMeshes: true);
        GameLoop.Step();
    }

    /// <summary>Whether a scene's driver gives every text in it the display font as it starts.</summary>
    static bool LettersItsScene(SceneObject root) =>
        root.GetAllInChildren<Component>(includeInactive: true)
            .Any(component =>
                component
                    is LobbyGenerator
                        or MapGenerator
                        or Character_Generator
                        or timerLoadingScreen
                        or ControllerScreen
            );

    static bool IsLooks(Component component) =>
        component.GetType().Namespace is { } home
        && (home.StartsWith("Kestrune.Engine") || home.StartsWith("Kestrune.Game.Theme"))
        && !home.StartsWith("Kestrune.Engine.Rooms");
}
