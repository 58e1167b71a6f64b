/*
 * Holds the panel name of a cleared stage's result screen and the bound object that contains its
 * buttons.
 */
namespace Kestrune.Game.Modes.Stages;

/// <summary>The result of a cleared stage.</summary>
public class DropSystemScreen : ActiveScreen
{
    public const string Panel = "DropSystemPanel";

    [Bound]
    public SceneObject buttonContainer;

    public void OnSparkle() => NotBuilt.Yet("stage result", quiet: true);

    public void ShowButton() => NotBuilt.Yet("stage result", quiet: true);
}
