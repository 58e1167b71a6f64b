namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The result of a cleared stage.</summary>
public class DropSystemScreen : ActiveScreen
{
    public const string Panel = "DropSystemPanel";

    [Bound]
    public SceneObject buttonContainer;

    public BagSpace Space { get; set; }

    public static void FinishStageTutorial() => NotBuilt.Yet("stage result", quiet: true);

    public void InitializeDrop() => NotBuilt.Yet("stage result", quiet: true);

    public void OnSparkle() => NotBuilt.Yet("stage result", quiet: true);

    public void ShowButton() => NotBuilt.Yet("stage result", quiet: true);
}
