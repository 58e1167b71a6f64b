using System.Text.RegularExpressions;

namespace Kestrune.Dev.Lint;

/// <summary>Code that no road of the game takes stays so: only its own folders and the tools name it.</summary>
static class UnreachedRules
{
    /// <summary>The namespaces of that code.</summary>
    public static readonly string[] Homes =
    [
        "Kestrune.Game.Core.Developer",
        "Kestrune.Game.Core.StartUp",
        "Kestrune.Game.Core.BehaviourTree",
        "Kestrune.Game.Boot.Intro",
        "Kestrune.Game.Companions.Tactics",
    ];

    /// <summary>The classes outside those namespaces that hold such code, whose own files may name it.</summary>
    static readonly string[] OwnFiles = [nameof(UIScreenManager_StartScreen), nameof(timerLoadingScreen_Tutorial)];

    /// <summary>Loaders of such a scene that nothing in the game chooses: the intro's, which no target flag picks.</summary>
    static readonly string[] UntakenRoads = ["Boot/Loading/HubLoaders.cs"];

    /// <summary>The one table of scene names, which names these scenes too.</summary>
    const string SceneTable = "Core/Constants/Scenes.cs";

    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../../src/Kestrune.Game");

    public static bool IsHome(string? space) =>
        space is not null && Array.Exists(Homes, home => space == home || space.StartsWith(home + "."));

    /// <summary>The scenes built in those namespaces.</summary>
    public static IEnumerable<string> Scenes =>
        TemplateRegistry.SceneNames.Where(name =>
            IsHome(TemplateRegistry.FindScene(name)!.Method.DeclaringType?.Namespace)
        );

    /// <summary>No scene list, button or loader of the game names such a scene or makes such a component.</summary>
    [LintRule]
    static IEnumerable<string> NothingOfTheGameLeadsThere()
    {
        var components = typeof(GameClient)
            .Assembly.GetTypes()
            .Where(type =>
                IsHome(type.Namespace) && (type.IsSubclassOf(typeof(Component)) || type.Name == "ScriptManager")
            )
            .Select(type => Regex.Escape(type.Name))
            .Append(nameof(UIScreenManager_StartScreen))
            .Append(nameof(timerLoadingScreen_Tutorial));
        var any = string.Join('|', components);
        var made = new Regex(
            $@"\bnew\s+(?:{any})\b|<(?:{any})>|typeof\((?:{any})\)|\b(?:{any})\.(?:Instance|Create)\b|UsesTutorialCore\s*=\s*true"
        );
        var own = Scenes.ToHashSet();
        var constants = typeof(Kestrune.Game.Core.Constants.Scenes)
            .GetFields()
            .Where(field => field.IsLiteral && own.Contains((string)field.GetRawConstantValue()!))
            .Select(field => field.Name);
        var named = new Regex(
            $@"(?:Load\(|=>|=)\s*(?:""(?:{string.Join('|', own.Select(Regex.Escape))})""|\bScenes\.(?:{string.Join('|', constants)})\b)"
        );
        foreach (var file in Directory.EnumerateFiles(Folder, "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var space = Regex.Match(text, @"^namespace\s+([\w.]+)", RegexOptions.Multiline).Groups[1].Value;
            if (
                IsHome(space)
                || Array.Exists(OwnFiles, own => Path.GetFileName(file).StartsWith(own + "."))
                || file.EndsWith(SceneTable)
            )
                continue;
            if (named.Match(text) is { Success: true } load && !Array.Exists(UntakenRoads, road => file.EndsWith(road)))
                yield return $"{Path.GetFileName(file)} leads to a scene of the developers' own: {load.Value}";
            if (made.Match(text) is { Success: true } use)
                yield return $"{Path.GetFileName(file)} reaches {use.Value}, which the game must never take";
        }
    }
}
