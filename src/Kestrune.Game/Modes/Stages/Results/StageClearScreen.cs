namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The result of a cleared stage.</summary>
public sealed class StageClearScreen : ActiveScreen
{
    public const string Panel = "StageClearPanel";

    public IEnumerator CheckLeveUP(int pastLevel)
    {
        NotBuilt.Yet("stage result", quiet: true);
        yield break;
    }
}
