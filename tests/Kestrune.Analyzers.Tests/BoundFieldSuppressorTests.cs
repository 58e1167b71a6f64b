/*
 * Checks that BoundFieldSuppressor silences CS8618, the warning for a non-nullable field left
 * unset, on a field marked Bound and on no other. Each case fills the two placeholders in Game,
 * and Fixture.Standing returns the warnings that remain.
 */
namespace Kestrune.Analyzers.Tests;

public sealed class BoundFieldSuppressorTests
{
    // A panel with one field that its template sets and one that nothing sets, with or without a constructor.
    const string Game = """
        using Kestrune.Engine.Scenes;
        using Kestrune.Engine.Templates;

        sealed class Panel : Component
        {
            [Bound]
            SceneObject title;

            FIELD

            CONSTRUCTOR

            public override string ToString() => $"{title.Name}";
        }
        """;

    /// <summary>
    /// No case sets title, so its warning would show up as an extra id. The plain field's warning
    /// stands with or without a constructor, until the constructor assigns it.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("", "public Panel() { }", "")]
    [InlineData("SceneObject plain;", "", "CS8618")]
    [InlineData("SceneObject plain;", "public Panel() { }", "CS8618")]
    [InlineData("SceneObject plain;", "public Panel() => plain = new(\"x\");", "")]
    public void Only_a_bound_field_may_be_left_unset(string field, string constructor, string standing) =>
        Assert.Equal(
            standing == "" ? [] : [standing],
            Fixture.Standing(
                new BoundFieldSuppressor(),
                Game.Replace("FIELD", field).Replace("CONSTRUCTOR", constructor)
            )
        );
}
