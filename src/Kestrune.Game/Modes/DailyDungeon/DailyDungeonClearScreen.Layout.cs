/*
 * Builds the clear screen's window and hands its labels and icons to the bound fields that the
 * screen's other half fills. The three reward arrays are made first, because Reward writes each
 * place into them by index. The window itself is kept in tr, which Slide moves in from the side.
 */
namespace Kestrune.Game.Modes.DailyDungeon;

public sealed partial class DailyDungeonClearScreen
{
    const int RewardPlaces = 3;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<DailyDungeonClearScreen>(s =>
        {
            s.clearTimeText = Kit.Label("00 : 00", Style.Huge).Named("ClearTime");
            (s.itemImages, s.itemCountTexts, s.itemNameTexts) = (
                new Image[RewardPlaces],
                new Label[RewardPlaces],
                new Label[RewardPlaces]
            );
            s.tr = Kit.Window(
                    "Dungeon Clear!",
                    Kit.Stat("Clear Time", s.clearTimeText, Icons.Clock),
                    Kit.Heading("Rewards"),
                    Kit.Row(Kit.Many(RewardPlaces, i => Reward(s, i))).Spaced(24),
                    Kit.MainButton("Lobby", s.OnClickLobbyButton).Named("Lobby")
                )
                .Wide(720)
                // Escape reaches the screen's back, which keeps it up: only its button goes to town.
                .OnBackKey(s.OnBack);
            return s.tr;
        });

    static SceneObject Reward(DailyDungeonClearScreen s, int i)
    {
        s.itemImages[i] = Kit.Icon(size: 72).Named($"Item{i + 1}");
        s.itemCountTexts[i] = Kit.Amount().Named($"ItemCount{i + 1}");
        s.itemNameTexts[i] = Kit.Label("", Style.Small).Named($"ItemName{i + 1}");
        // SetRewards shows or hides the object two parents above the icon, which is this column
        // when slot and icon nest as here. Wrapping the icon more deeply would hide only part of
        // an unwon place.
        return Kit.Column(
                Kit.Slot(s.itemImages[i], 96).Holding(s.itemCountTexts[i].Pinned(Anchor.BottomRight, -6, 4)),
                s.itemNameTexts[i]
            )
            .Spaced(4);
    }
}
