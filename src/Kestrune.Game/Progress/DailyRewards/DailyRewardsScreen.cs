namespace Kestrune.Game.Progress.DailyRewards;

/// <summary>The attendance calendar.</summary>
public sealed class DailyRewardsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DAILY_REWARDS_SCREEN_STRING;

    public const int NotFetched = -1;

    /// <summary>This login brought the day's gift.</summary>
    public static bool isReceivedToday;

    /// <summary>The position in the calendar.</summary>
    public static int attendCheckNum = NotFetched;

    [OnReset]
    static void Reset() => (isReceivedToday, attendCheckNum) = (false, NotFetched);
}
