namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>Starts the two ranking requests on the global host, so that they outlive the screen that asked.</summary>
public static class ArenaRankHandler
{
    public static IEnumerator GetArenaRankInfo()
    {
        var task = CoroutineHandler.RunCoroutine(ServerFunction.Arena.ArenaMyRanking());
        while (task.IsRunning)
            yield return null;
    }

    /// <param name="isfriend">0 the top, 1 the friends.</param>
    public static IEnumerator GetArenaTopRankInfo(int min, int max, int isfriend)
    {
        var task = CoroutineHandler.RunCoroutine(ServerFunction.Arena.ArenaRanking(min, max, isfriend));
        while (task.IsRunning)
            yield return null;
    }
}
