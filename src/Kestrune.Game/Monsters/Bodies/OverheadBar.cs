namespace Kestrune.Game.Monsters.Bodies;

/// <summary>The parts of an HP bar that stands in the world. Sizes are pixels at the battle camera's usual zoom.</summary>
static class OverheadBar
{
    const float PixelsPerUnit = 48;
    const float Rim = 2;

    static readonly Color Dark = Color.Hex(0x2a1c22);

    /// <summary>It is the parent of its fills, and what is shown or hidden.</summary>
    public static Image Trough(float width, float height, Color? edge = null)
    {
        var bar = Ui.Fill("Bar", Dark, height / 2).Sized(width, height);
        bar.Outline = new Outline(edge ?? Dark, Rim / 2);
        return bar;
    }

    public static Image AddFill(Image bar, Color color)
    {
        var fill = Ui.Fill("Fill", color, bar.CornerRadius - Rim).Stretched(new Insets(Rim, Rim, Rim, Rim));
        bar.Owner.With(fill);
        return fill;
    }

    /// <summary>Puts it on a canvas of its own, this many units up, drawn at the given order.</summary>
    public static SceneObject Hang(Image bar, float y, int order = BattleScene.BarOrder)
    {
        var canvas = Ui.Box("HpBar", bar);
        canvas.Add(
            new Canvas
            {
                Space = CanvasSpace.World,
                SortingOrder = order,
                TakesTaps = false,
            }
        );
        (canvas.LocalScale, canvas.LocalPosition) = (new Vector3(1 / PixelsPerUnit), Vector3.UnitY * y);
        return canvas;
    }
}
