/*
 * Builds a reward row as a card and keeps its varying parts in fields, which Show fills and may
 * fill again with other values.
 */
namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>One row of a reward table: what earns it, and how much.</summary>
public sealed class ArenaRewardRow : Component
{
    [Bound]
    public Label label,
        amount;

    [Bound]
    public Image icon;

    public static ArenaRewardRow Build(int index) =>
        Kit.Part<ArenaRewardRow>(s =>
                Kit.Card(
                    s.icon = Kit.Icon(null, 40),
                    s.label = Kit.Label(Style.Strong).Aligned(Anchor.Left).FillWidth(),
                    Kit.Icon(Icons.Gem, 32),
                    s.amount = Kit.Amount().Wide(96)
                )
            )
            .Named($"Reward{index + 1}");

    public void Show(string text, int count, Sprite? badge = null)
    {
        (label.Text, amount.Text) = (text, $"{count}");
        // Without a badge the icon is cleared and disabled, so a row shown again keeps no earlier
        // picture.
        icon.Sprite = badge;
        icon.Enabled = badge is not null;
    }
}
