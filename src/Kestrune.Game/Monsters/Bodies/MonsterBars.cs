namespace Kestrune.Game.Monsters.Bodies;

/// <summary>The HP bar over a monster: a small one that shows after a hit, or a boss's five segments.</summary>
static class MonsterBars
{
    const float PixelsPerUnit = 48;
    const float Clearance = 0.45f;
    const float Rim = 2;
    const float NameRise = 32;

    static readonly Color Trough = Color.Hex(0x2a1c22);
    static readonly Color Brass = Color.Hex(0xe0b25a);

    /// <summary>The first to drain first; the last is also the colour of a single bar.</summary>
    static readonly int[] Colors = [0xa56bf0, 0x4aa8f0, 0x5ccb6a, 0xf5b53c, 0xf0524a];

    public static SceneObject Build(EnemyInfo info, MonsterKind kind)
    {
        var (width, height) = kind.Boss ? (260, 22) : (84, 12);
        var bar = Ui.Fill("Bar", Trough, height / 2f).Stretched();
        bar.Outline = new Outline(kind.Boss ? Brass : Trough, Rim / 2);
        if (kind.Boss)
            for (var i = BossBar.Segments - 1; i >= 0; i--)
                info.BossHPList.Insert(0, Segment(i));
        else
            info.foregroundHp = Segment(Colors.Length - 1);
        bar.SetActive(kind.Boss);

        var canvas = Ui.Box("HpBar", bar).Sized(width, height);
        if (kind.Boss)
            canvas.With(Kit.Label(kind.TableName, Style.Hud).Named("BossName").Pinned(Anchor.Top, 0, NameRise));
        canvas.Add(
            new Canvas
            {
                Space = CanvasSpace.World,
                SortingOrder = BattleScene.BarOrder,
                TakesTaps = false,
            }
        );
        canvas.LocalScale = new Vector3(1 / PixelsPerUnit);
        canvas.LocalPosition = Vector3.UnitY * (kind.Height + Clearance);
        return canvas;

        Image Segment(int index)
        {
            var fill = Ui.Fill("Fill", Color.Hex(Colors[index]), height / 2f - Rim)
                .Stretched(new Insets(Rim, Rim, Rim, Rim));
            bar.Owner.With(fill);
            return fill;
        }
    }
}
