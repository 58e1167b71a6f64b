namespace Kestrune.Game.Api.Saving;

/// <summary>The requests that save what the player has arranged.</summary>
public static class SavingGroup
{
    public static IEnumerator SavingCompanionStatus(Action? onSuccess, string companionData, bool isStart)
    {
        NotBuilt.Yet("saving companions");
        yield break;
    }
}
