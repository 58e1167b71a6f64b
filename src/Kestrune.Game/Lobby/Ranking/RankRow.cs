/*
 * Builds one row of a ranking list and fills it from a ranking entry. Build lays out the parts
 * once; Show can then run repeatedly on the same row, as it sets again whatever an earlier call
 * changed. A place with a trophy shows that instead of its number.
 */
namespace Kestrune.Game.Lobby.Ranking;

/// <summary>One place of the ranking: the place or its trophy, the name and the level.</summary>
public sealed class RankRow : Component
{
    [Bound]
    public Label rankLabel,
        nameLabel,
        valueLabel;

    [Bound]
    public Image trophy,
        rankCell,
        card;

    Color? plain;

    public static RankRow Build(int index) =>
        Kit.Part<RankRow>(s =>
                s.card = Kit.Card(
                    s.rankCell = Kit.Inset(
                            s.rankLabel = Kit.Label(Style.Heading),
                            s.trophy = Kit.Icon(null, 52).Hidden()
                        )
                        .Sized(96, 60),
                    s.nameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).FillWidth(),
                    s.valueLabel = Kit.Label(Style.Number).Wide(120)
                )
            )
            .Named($"Rank{index + 1}");

    static readonly Color Sought = Palette.Gold with { A = 0.9f };

    /// <summary>
    /// Matches the text exactly: "2" gives the silver trophy, while "4" or "02" gives null, which
    /// makes Show fall back to the number.
    /// </summary>
    public static Sprite? TrophyOf(string place) =>
        place switch
        {
            "1" => Art.Sprite(Bundle.Lobby, "Gold Trophy"),
            "2" => Art.Sprite(Bundle.Lobby, "Silver Trophy"),
            "3" => Art.Sprite(Bundle.Lobby, "Bronze Trophy"),
            _ => null,
        };

    /// <param name="isSought">The player looked for, whose row is marked.</param>
    public void Show(LeaderboardScreen.RankingInfo place, bool isSought)
    {
        // Read on the first call only, before any tint; read later, it could be the sought
        // player's gold, and the mark would never come off.
        plain ??= card.Color;
        card.Color = isSought ? Sought : plain.Value;
        var medal = TrophyOf(place.rankPlace);
        trophy.Sprite = medal;
        trophy.SetActive(medal is not null);
        rankLabel.Text = place.rankPlace;
        rankLabel.SetActive(medal is null);
        (nameLabel.Text, valueLabel.Text) = (place.rankName, place.rankPoints);
        SetActive(true);
    }
}
