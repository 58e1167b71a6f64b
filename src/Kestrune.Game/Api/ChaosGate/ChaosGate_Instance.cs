namespace Kestrune.Game.Api.ChaosGate;

public static class ChaosGateGroup
{
    extension(ServerFunction)
    {
        public static ChaosGate_Instance ChaosGate => Shared.Of<renewChaosGate>();
    }
}

/// <summary>The chaos gate's requests: a defence's result, the player's rank, the week's ranking and the monsters.</summary>
public abstract class ChaosGate_Instance
{
    /// <summary>Reports the run's points, bonus monsters and waves, and keeps the rewards that the server gives.</summary>
    public abstract Request ChaosGateClear();

    public abstract Request ChaosMyRanking();

    public abstract Request ChaosRanking();

    /// <param name="stage">The chaos gate's own stage number, which goes out one higher.</param>
    public abstract Request ChaosMonster(int stage, Action<string[]> action);
}
