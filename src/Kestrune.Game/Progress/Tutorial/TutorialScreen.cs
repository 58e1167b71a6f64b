namespace Kestrune.Game.Progress.Tutorial;

/// <summary>The guide's dialogue.</summary>
public sealed class TutorialScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TUTORIAL_SCREEN_STRING;

    /// <summary>Which of the first battle's lessons is spoken.</summary>
    public int forestCounterDialogue { get; set; }
}
