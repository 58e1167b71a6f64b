/*
 * Substitutes one statement at a time for TESTED in a small source text, runs PresenceAnalyzer
 * over the result through Fixture.Findings and compares the reported ids with those expected.
 * KES001 is expected where a Component or SceneObject field is tested for null by an operator or a
 * pattern, and nothing where Exists or IfExists is used, the value comes straight from Find, or it
 * is a string.
 */
namespace Kestrune.Analyzers.Tests;

public sealed class PresenceAnalyzerTests
{
    // A component that holds another, an object and a plain text, and a search that may find none.
    const string Game = """
        using Kestrune.Engine.Scenes;

        sealed class Lamp : Component
        {
            Lamp? other;
            SceneObject? holder;
            string? label;

            static Lamp? Find() => null;

            void Check()
            {
                TESTED;
            }
        }
        """;

    /// <summary>
    /// An empty finding becomes an empty list, so such a case fails on whatever is reported.
    /// </summary>
    [Theory]
    [InlineData("_ = other?.Owner", "KES001")]
    [InlineData("_ = other ?? this", "KES001")]
    [InlineData("other ??= this", "KES001")]
    [InlineData("_ = other == null", "KES001")]
    [InlineData("_ = null != holder", "KES001")]
    [InlineData("_ = (object?)other == null", "KES001")]
    [InlineData("_ = other is null", "KES001")]
    [InlineData("_ = holder is not null", "KES001")]
    [InlineData("_ = other.Exists() && holder.Exists()", "")]
    [InlineData("_ = other.IfExists()?.Owner", "")]
    [InlineData("_ = Find() ?? this", "")]
    [InlineData("_ = Find() is null", "")]
    [InlineData("_ = label ?? \"\"", "")]
    [InlineData("_ = label is null", "")]
    public void A_null_test_on_a_scene_item_is_found_unless_it_tests_a_fresh_result(string tested, string finding) =>
        Assert.Equal(
            finding == "" ? [] : [finding],
            Fixture.Findings(new PresenceAnalyzer(), Game.Replace("TESTED", tested))
        );
}
