namespace Kestrune.Game.Progress.Achievements;

/// <summary>The achievements and their rewards.</summary>
public sealed class AchievementsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.ACHIEVEMENTS_SCREEN_STRING;

    /// <summary>The entries shown, of the category asked for last.</summary>
    public List<Achievement> Shown { get; private set; } = [];

    /// <summary>The list that a load delivers.</summary>
    public List<Achievement> Achievements
    {
        set => Shown = value;
    }

    public void ClearAchievements() => Shown = [];

    /// <summary>Shows the list in the achievement tab.</summary>
    public void OldSetAchievementInfo(List<Achievement> list) => Shown = list;

    /// <summary>Asks the server for the list that was shown last.</summary>
    public void ReloadCategory() => NotBuilt.Yet("achievements", quiet: true);
}
