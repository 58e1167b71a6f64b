/*
 * Fills three places in one source text, a statement, an override's result and an attribute's
 * argument, and checks how often SceneNameAnalyzer reports KES004. Both theories go through Find,
 * which fills the places and runs the analyzer, and Split, which turns the expected ids into a
 * list. A quoted name is expected to be reported where the target is marked with SceneName or
 * belongs to the engine's own scene calls, and a constant from Names is not.
 */
namespace Kestrune.Analyzers.Tests;

public sealed class SceneNameAnalyzerTests
{
    // A table of names, a loader and a current scene marked as names, a loader's stage whose override gives its scene,
    // and an unmarked text beside them.
    const string Game = """
        using Kestrune.Engine.Scenes;
        using Kestrune.Engine.Templates;

        static class Names
        {
            public const string Town = "Town";
            public const string Field = "Field";
        }

        static class Place
        {
            [SceneName]
            public static string Current = "";

            public static string Weather = "Rain";

            public static void Go([SceneName] string scene, string reason = "") { }
        }

        abstract class Leg
        {
            [SceneName]
            protected abstract string Target { get; }
        }

        sealed class Road : Leg
        {
            protected override string Target => TARGET;
        }

        static class Scenery
        {
            [Scene(MADE)]
            static Kestrune.Engine.Scenes.SceneObject[] Build() => [];
        }

        static class Walker
        {
            static object Walk(bool either, string? chosen, int count)
            {
                SENT;
                return 0;
            }
        }
        """;

    /// <summary>
    /// The count matters as well as the id: two comparisons with quoted names in one statement
    /// expect two findings. Tuple assignments are judged position by position, so a quoted text set
    /// into Weather passes while one set into Current beside it is reported.
    /// </summary>
    [Theory]
    // Names from the table, the empty text and unmarked texts pass.
    [InlineData("Place.Go(Names.Town)", "")]
    [InlineData("SceneLoader.Load(Names.Field)", "")]
    [InlineData("Place.Current = \"\"", "")]
    [InlineData("Place.Go(Names.Town, \"weather\")", "")]
    [InlineData("Place.Weather = \"Snow\"; var same = Place.Weather == \"Snow\"", "")]
    [InlineData("var here = Place.Current is Names.Town or Names.Field", "")]
    // Quoted names wherever a marked name is taken.
    [InlineData("Place.Go(\"Town\")", "KES004")]
    [InlineData("SceneLoader.Load(\"Town\")", "KES004")]
    [InlineData("SceneLoader.IsLoaded($\"Town{count}\")", "KES004")]
    [InlineData("Place.Go(either ? Names.Town : \"Field\")", "KES004")]
    [InlineData("Place.Go(chosen ?? \"Town\")", "KES004")]
    [InlineData("Place.Go(count switch { 0 => Names.Town, _ => \"Field\" })", "KES004")]
    [InlineData("Place.Current = \"Field\"", "KES004")]
    [InlineData("(Place.Current, Place.Weather) = (Names.Town, \"Snow\")", "")]
    [InlineData("(Place.Weather, Place.Current) = (\"Snow\", \"Town\")", "KES004")]
    [InlineData("var here = Place.Current == \"Town\"", "KES004")]
    [InlineData("var here = \"Town\" != SceneLoader.ActiveName", "KES004")]
    [InlineData("var here = Place.Current is not (Names.Town or \"Field\")", "KES004")]
    [InlineData("switch (Place.Current) { case \"Town\": break; case Names.Field: break; }", "KES004")]
    [InlineData("switch (SceneLoader.ActiveName) { case \"Town\" when either: break; }", "KES004")]
    [InlineData("var mood = Place.Current switch { \"Town\" => 1, _ => 0 }", "KES004")]
    [InlineData("var here = Place.Current == \"Town\" || Place.Current == \"Field\"", "KES004 KES004")]
    public void A_scene_is_named_from_the_table(string sent, string findings) =>
        Assert.Equal(Split(findings), Find(sent, "Names.Field", "Names.Town"));

    /// <summary>
    /// Here the statement is harmless and the name stands in a declaration: Road's override carries
    /// no mark itself and is held to the one on Leg.Target, and the other name is the argument of
    /// the Scene attribute.
    /// </summary>
    [Theory]
    [InlineData("Names.Field", "Names.Town", "")]
    [InlineData("\"Field\"", "Names.Town", "KES004")]
    [InlineData("Names.Field", "\"Town\"", "KES004")]
    public void A_scene_built_or_loaded_by_an_override_is_named_from_the_table(
        string target,
        string made,
        string findings
    ) => Assert.Equal(Split(findings), Find("", target, made));

    /// <summary>
    /// An empty statement is replaced by a discard of count, which names no scene, so a finding can
    /// come only from the other two places. Replace is case-sensitive, so filling TARGET leaves the
    /// property named Target alone.
    /// </summary>
    static string[] Find(string sent, string target, string made) =>
        Fixture.Findings(
            new SceneNameAnalyzer(),
            Game.Replace("SENT", sent == "" ? "_ = count" : sent).Replace("TARGET", target).Replace("MADE", made)
        );

    /// <summary>
    /// Dropping empty entries makes an empty text an empty array rather than one empty id, while
    /// repeated ids stay separate.
    /// </summary>
    static string[] Split(string findings) => findings.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
