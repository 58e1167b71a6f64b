namespace Kestrune.Game.Core.Navigation;

/// <summary>Where a screen stack takes its templates from and how it walks back. The game's stack takes the defaults.</summary>
public sealed record ScreenStackRules
{
    /// <summary>The bundles through the template-source selector, and the back rules of the game's panels.</summary>
    public static readonly ScreenStackRules Game = new();

    /// <summary>Only the templates built into the game, and a back history that hides the top and shows the next.</summary>
    public static readonly ScreenStackRules BuiltIn = new() { BuiltInOnly = true, PlainBack = true };

    /// <summary>
    /// Templates come from under "Prefab/UI/" alone; a hidden screen is shown again in full; a text with a colon is
    /// looked up without trimming what the colon leaves, and Latin texts take the heavy face.
    /// </summary>
    public bool BuiltInOnly { get; init; }

    /// <summary>
    /// Back steps through the history by hiding the top; force-hiding spares nothing and may call back; clearing hides
    /// from the top.
    /// </summary>
    public bool PlainBack { get; init; }

    public const string BuiltInFolder = "Prefab/UI/";
}
