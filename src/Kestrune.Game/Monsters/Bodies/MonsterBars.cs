namespace Kestrune.Game.Monsters.Bodies;

/// <summary>The HP bar over a monster: a small one that shows after a hit, or a boss's five segments.</summary>
static class MonsterBars
{
    const float Clearance = 0.45f;
    const float NameRise = 28;

    /// <summary>A small bar is drawn at the fighters' own order, among them.</summary>
    const int AmongFighters = 0;

    static readonly Color Brass = Color.Hex(0xe0b25a);

    /// <summary>The first to drain first; the last is also the colour of a single bar.</summary>
    static readonly int[] Colors = [0xa56bf0, 0x4aa8f0, 0x5ccb6a, 0xf5b53c, 0xf0524a];

    public static SceneObject Build(EnemyInfo info, MonsterKind kind)
    {
        var bar = kind.Boss ? OverheadBar.Trough(260, 22, Brass) : OverheadBar.Trough(84, 12);
        if (kind.Boss)
            for (var i = BossBar.Segments - 1; i >= 0; i--)
                info.BossHPList.Insert(0, OverheadBar.AddFill(bar, Color.Hex(Colors[i])));
        else
            info.foregroundHp = OverheadBar.AddFill(bar, Color.Hex(Colors[^1]));
        bar.SetActive(kind.Boss);
        var canvas = OverheadBar.Hang(
            bar,
            kind.Height + Clearance,
            kind.Boss ? BattleScene.UnderBannerOrder : AmongFighters
        );
        return kind.Boss ? canvas.With(Kit.Label(kind.TableName, Style.Hud).Named("BossName").At(0, NameRise)) : canvas;
    }
}
