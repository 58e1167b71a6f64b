namespace Kestrune.Game.Progress.Achievements;

/// <summary>The achievements and their rewards.</summary>
public sealed class AchievementsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.ACHIEVEMENTS_SCREEN_STRING;

    /// <summary>Asks the server for the list that was shown last.</summary>
    public void ReloadCategory() => NotBuilt.Yet("achievements", quiet: true);
}
