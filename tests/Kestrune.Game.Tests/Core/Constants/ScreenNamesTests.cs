using System.Reflection;
using System.Text.RegularExpressions;

namespace Kestrune.Game.Tests.Core.Constants;

/// <summary>
/// Screens are opened by name, so every panel name that the game uses must name a screen: each screen's own
/// <c>Panel</c>, and each name of the table that the code takes. A name that names none opens nothing.
/// </summary>
public sealed partial class ScreenNamesTests : ScreenTest
{
    static readonly string Sources = Path.Combine(AppContext.BaseDirectory, "../../../../src/Kestrune.Game");

    /// <summary>Names that code takes but never opens a screen by.</summary>
    static readonly string[] NoScreens =
    [
        // The battle's controls: a part of the stage's scene, found by its object's name.
        ScreenNames.CONTROLLER_SCREEN_STRING,
        // Only ever closed, where the bag's lists are filled; this game has no such screen to open.
        ScreenNames.BLACKSMITH_UPGRADE_INVENTORY_ITEM_DETAIL_SCREEN_STRING,
        // A screen class that nothing opens, and so has no layout.
        PlayerInfoScreen.Panel,
    ];

    [Fact]
    public void Every_panel_name_that_the_game_uses_opens_a_screen()
    {
        // The developers' test screens are screens too.
        Unreached.Open();
        var names = PanelNames().ToArray();

        var unopened = names.Except(NoScreens).Where(panel => !OpensAScreen(panel)).ToArray();

        Assert.True(names.Length > 150, $"only {names.Length} panel names were found");
        Assert.True(unopened.Length == 0, "No screen opens under these names:\n" + string.Join("\n", unopened));
        // Once one of these is a screen, it is held to open like the rest.
        Assert.Equal(NoScreens, NoScreens.Where(names.Contains).Where(panel => !OpensAScreen(panel)));
    }

    [Fact]
    public void A_name_that_no_screen_has_opens_nothing_and_leaves_the_stack_as_it_was()
    {
        Screens.Show(ScreenNames.LOBBY_HUD_SCREEN_STRING);
        Frames(2);
        var before = Panels;

        Screens.Show("NoSuchPanel");
        Frames(2);

        Assert.Equal(before, Panels);
        Assert.False(Screens.IsOpen("NoSuchPanel"));
    }

    /// <summary>A template of that name, from a bundle or built in, whose copy is a screen.</summary>
    static bool OpensAScreen(string panel)
    {
        if ((TemplateRegistry.Find(panel) ?? TemplateRegistry.Find("Prefab/UI/" + panel)) is not { } template)
            return false;
        var copy = template.Instantiate();
        var isScreen = copy.Get<ActiveScreen>().Exists();
        copy.DestroyNow();
        return isScreen;
    }

    /// <summary>The panel constants of every screen class, and the names of the table that the game's code takes.</summary>
    static IEnumerable<string> PanelNames()
    {
        var own = typeof(GameClient)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ActiveScreen)))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(field => field.IsLiteral && field.Name.StartsWith("Panel", StringComparison.Ordinal));
        var table = typeof(ScreenNames)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .ToDictionary(field => field.Name);
        var taken = Directory
            .EnumerateFiles(Sources, "*.cs", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != nameof(ScreenNames) + ".cs")
            .Select(File.ReadAllText)
            .SelectMany(code => (code.Contains(StaticImport) ? BareName() : TableName()).Matches(code))
            .Select(found => found.Groups[1].Value)
            .Where(table.ContainsKey)
            .Select(name => table[name]);
        return own.Concat(taken)
            .Select(field => field.GetRawConstantValue())
            .OfType<string>()
            .Where(name => name.Length > 0)
            .Distinct()
            .Order(StringComparer.Ordinal);
    }

    const string StaticImport = "using static Kestrune.Game.Core.Constants.ScreenNames;";

    [GeneratedRegex(@"\bScreenNames\.(\w+)")]
    private static partial Regex TableName();

    /// <summary>In a file that imports the table, its names stand bare too.</summary>
    [GeneratedRegex(@"\b([A-Z][A-Z0-9_]*)\b")]
    private static partial Regex BareName();
}
