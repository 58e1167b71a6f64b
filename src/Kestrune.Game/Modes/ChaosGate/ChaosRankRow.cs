namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>
/// One player in the chaos gate's ranking: place, name, level and points. A row of the first tab has its crown and
/// number of its own, blank or not; a list's row is numbered as it is filled.
/// </summary>
public sealed class ChaosRankRow : Component
{
    public const string Template = "ChaosRankRow";

    static readonly Color[] MedalColours = [new(1f, 0.82f, 0.29f), new(0.8f, 0.84f, 0.9f), new(0.85f, 0.55f, 0.32f)];

    [Bound]
    Image medal;

    [Bound]
    Label place,
        playerName,
        level,
        points;

    public static ChaosRankRow Build() =>
        Kit.Part<ChaosRankRow>(s =>
            Kit.Card(
                    Kit.Area(
                        56,
                        56,
                        (s.medal = Kit.Icon(Icons.Crown, 52)).Pinned(Anchor.Center, 0, 0),
                        (s.place = Kit.Label(Style.Strong).Named("Text")).Pinned(Anchor.Center, 0, -6)
                    ),
                    (s.playerName = Kit.Label(Style.Strong).Named("PlayerName")).Aligned(Anchor.Left).FillWidth(),
                    (s.level = Kit.Label(Style.Muted).Named("PlayerLevel")).Wide(96),
                    (s.points = Kit.Label(Style.Number).Named("Point")).Aligned(Anchor.Right).Wide(120)
                )
                .Named(Template)
        );

    /// <summary>A list's row, with no crown.</summary>
    public static ChaosRankRow Listed()
    {
        var row = Build();
        row.medal.SetActive(false);
        row.place.Color = Palette.Text;
        return row;
    }

    /// <summary>Row <paramref name="index"/> of the first tab, from 0: its crown's colour and its number.</summary>
    public static ChaosRankRow Placed(int index)
    {
        var row = Build();
        row.medal.Color = MedalColours[index];
        (row.place.Text, row.place.Color) = ($"{index + 1}", Palette.Ink);
        return row;
    }

    /// <param name="index">The row's place in the list, from 0: the number shown is one more.</param>
    public void Show(int index, ChaosGateData.tagPlayerData player)
    {
        place.Text = $"{index + 1}";
        Show(player);
    }

    /// <summary>Fills a row of the first tab, whose number is its own.</summary>
    public void Show(ChaosGateData.tagPlayerData player)
    {
        playerName.Text = player.strID;
        level.Text = $"LV {player.strLevel}";
        points.Text = player.strPoint;
    }
}
