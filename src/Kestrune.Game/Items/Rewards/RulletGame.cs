namespace Kestrune.Game.Items.Rewards;

/// <summary>A ring of cells that light up in turn, ever faster. It decides nothing.</summary>
public sealed class RulletGame : Component
{
    const int Cells = 12;
    const int Steps = 72;
    const float ShortestDelay = 0.05f;
    const float Quickening = 0.9f;
    const float Radius = 224;

    /// <summary>Each child's first child is its highlight.</summary>
    [Bound]
    public SceneObject RulletSlotList;

    [Bound]
    public Button[] buttonGroup;

    public static RulletGame Build() =>
        Kit.Part<RulletGame>(s =>
        {
            s.RulletSlotList = Kit.Layer([.. Kit.Many(Cells, Cell)]);
            s.buttonGroup = [Kit.MainButton("Start", s.RulletStart)];
            return Kit.Area(2 * Radius + ItemCell.Side, 2 * Radius + ItemCell.Side, s.RulletSlotList, s.buttonGroup[0]);
        });

    public void RulletStart() => StartTask(Turn());

    public void buttonSetup(bool bButton)
    {
        foreach (var button in buttonGroup)
            button.Interactable = bButton;
    }

    static SceneObject Cell(int index)
    {
        var (x, y) = MathF.SinCos(MathF.Tau * index / Cells);
        return Kit.Area(
                ItemCell.Side,
                ItemCell.Side,
                Kit.Icon(Frames.Glow, 180).Hidden(),
                Kit.Slot(Kit.Icon(Icons.Gem))
            )
            .At(x * Radius, y * Radius);
    }

    IEnumerator Turn()
    {
        buttonSetup(false);
        var delay = 1f;
        for (var step = 0; step < Steps; step++)
        {
            if (delay > ShortestDelay)
                delay *= Quickening;
            var highlight = RulletSlotList[step % Cells][0];
            highlight.SetActive(true);
            yield return Wait.Seconds(delay);
            highlight.SetActive(false);
        }
        buttonSetup(true);
    }
}
