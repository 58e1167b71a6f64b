namespace Kestrune.Game.Items.Rewards;

/// <summary>A ring of cells that light up in turn, ever faster. It decides nothing.</summary>
public sealed class RulletGame : Component
{
    const int Cells = 12;
    const int Steps = 72;
    const float ShortestDelay = 0.05f;
    const float Quickening = 0.9f;
    const float Radius = 224;
    const float BoardSide = 2 * Radius + ItemCell.Side + 48;

    /// <summary>A highlight is a point that its scale spreads over the cell and beyond.</summary>
    static readonly Vector3 HighlightScale = new(180, 180, 0);

    /// <summary>Each child's first child is its highlight, its second what it shows, the icon first.</summary>
    [Bound]
    public SceneObject RulletSlotList;

    [Bound]
    public Button[] buttonGroup;

    /// <summary>The board is the first child; in its middle, the second, the start button comes third.</summary>
    public static RulletGame Build() =>
        Kit.Part<RulletGame>(s =>
        {
            s.RulletSlotList = Kit.Layer([.. Kit.Many(Cells, Cell)]).Named("RulletSlotList");
            s.buttonGroup = [Kit.MainButton("Start", null).Named("RulletStart")];
            var middle = Kit.Column(Kit.Icon(Icons.Gem, 96), Kit.Area(1, 8), s.buttonGroup[0]);
            var board = Ui.Image("Board", Frames.Window).Sized(BoardSide, BoardSide).Holding(s.RulletSlotList, middle);
            return Kit.Area(BoardSide, BoardSide, board);
        });

    protected override void OnFirstFrame()
    {
        var gem = Art.Sprite(Bundle.Currency, "Gem");
        foreach (var cell in RulletSlotList.Children)
        {
            var content = cell[1];
            var icon = content[0].Require<Image>();
            (icon.Sprite, icon.Color) = (gem, Color.White);
            // The content keeps the order it inherits, but as its own, so it is drawn over the highlights.
            var canvas = content.GetOrAdd<Canvas>();
            var inherited = canvas.SortingOrder;
            canvas.SortingOrder = inherited;
            cell[0].LocalScale = HighlightScale;
        }
        Owner[0][1][2].Require<Button>().Clicked.Listen(RulletStart);
    }

    public void RulletStart() => StartTask(Turn());

    public void buttonSetup(bool bButton)
    {
        foreach (var button in buttonGroup)
            button.Interactable = bButton;
    }

    static SceneObject Cell(int index)
    {
        var (x, y) = MathF.SinCos(MathF.Tau * index / Cells);
        var highlight = Kit.Icon(Frames.Glow, 1).Named("Highlight").Untouchable().Hidden();
        return Kit.Area(ItemCell.Side, ItemCell.Side, highlight, Kit.Slot(Kit.Icon()).Named("Content"))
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
