namespace Kestrune.Game.Api.Reports;

/// <summary>What the game reports of the character as it goes: leaving, the time played, a changed balance.</summary>
public abstract class Reports_Instance
{
    /// <summary>Sent as the game quits; nothing waits for the answer.</summary>
    public abstract IEnumerator ReportOffline();

    /// <summary>Reports the character offline and tells whether the server has heard.</summary>
    public abstract IEnumerator ReportOfflineHeard(Action<bool> onHeard);

    /// <param name="slot">The character whose time it is.</param>
    public abstract IEnumerator ReportPlayTime(int slot, int seconds);

    /// <param name="code">"1" for the gold, "2" for the diamonds, "3" for the level; "" for anything else.</param>
    public abstract IEnumerator ReportBalance(int value, string code);
}
