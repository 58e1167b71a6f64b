namespace Kestrune.Game.Modes.BossRaid.Battle.Field;

/// <summary>
/// Drifts the raid map's layers as the hero walks, the farther by less, so that the field has depth. The ground itself
/// never moves.
/// </summary>
public sealed class BossBackgroundScroll : Component
{
    [Bound]
    public SceneObject backLayer,
        thirdLayer,
        secondLayer,
        firstLayer,
        frontLayer;

    public void BackgroundUpMove(float multiplier) => Vertical(multiplier);

    public void BackgroundDownMove(float multiplier) => Vertical(-multiplier);

    public void BackgroundRightMove(float multiplier) => Across(multiplier);

    public void BackgroundLeftMove(float multiplier) => Across(-multiplier);

    void Vertical(float by)
    {
        Shift(backLayer, 0, 0.7f * by);
        Shift(thirdLayer, 0, 0.55f * by);
        Shift(secondLayer, 0, 0.4f * by);
    }

    void Across(float by)
    {
        Shift(backLayer, 0.4f * by, 0);
        Shift(thirdLayer, 0.16f * by, 0);
        Shift(secondLayer, 0.1f * by, 0);
        Shift(frontLayer, -0.2f * by, 0);
    }

    static void Shift(SceneObject layer, float x, float y) => layer.LocalPosition += new Vector3(x, y, 0);
}
