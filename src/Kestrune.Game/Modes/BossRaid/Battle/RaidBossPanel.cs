namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>The boss's panel: under its first child, the bar at 0, the HP left at 2 and the whole HP at 4.</summary>
public static class RaidBossPanel
{
    const int Bar = 0,
        Left = 2,
        Whole = 4;

    public static void Fill(SceneObject panel, int full)
    {
        var inner = panel[0];
        inner[Left].Require<Label>().Text = full.ToString();
        inner[Whole].Require<Label>().Text = full.ToString();
        inner[Bar].Require<Image>().Fill = 1;
    }

    /// <summary>A negative HP shows with its sign, as the last blow left it.</summary>
    public static void Show(SceneObject panel, float hp, int full)
    {
        var inner = panel[0];
        inner[Left].Require<Label>().Text = FloatText.General(hp);
        inner[Bar].Require<Image>().Fill = full > 0 ? Math.Max(0, hp / full) : 0;
    }
}

/// <summary>The rows of the other members: the name in the first child, the HP bar in the second.</summary>
public static class RaidTeamRows
{
    public static void Name(SceneObject row, string name)
    {
        row[0].Require<Label>().Text = name;
        row.SetActive(true);
    }

    public static void ShowHp(SceneObject rows, string name, float share)
    {
        foreach (var row in rows.Children)
            if (row.Active && row[0].Require<Label>().Text == name)
                row[1].Require<Image>().Fill = Maths.Clamp01(share);
    }
}
