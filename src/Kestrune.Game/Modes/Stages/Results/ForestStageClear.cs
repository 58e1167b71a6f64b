namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The ways out of a finished stage.</summary>
public sealed class ForestStageClear : Component
{
    const string Feature = "stage exits";

    public void OnReplayAction() => NotBuilt.Yet(Feature);

    public void OnClickReturnVillageAction() => NotBuilt.Yet(Feature);

    public void OnClickReturnWorldMapAction() => NotBuilt.Yet(Feature);

    public void OnClickNextStageAction() => NotBuilt.Yet(Feature);
}
