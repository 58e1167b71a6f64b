/*
 * Builds one day's cell of the attendance calendar and hands its parts to DailyRewardsScreen,
 * which fills in the picture and name and decides which of the two marks shows.
 */
namespace Kestrune.Game.Progress.DailyRewards;

/// <summary>One day of the calendar: its reward's picture and name, and the mark of a day attended.</summary>
public sealed class DailyRewardsSlot : Component
{
    [Bound]
    Image itemImage;

    [Bound]
    Label itemName;

    /// <summary>Holds the mark; the static mark and today's stamp are its children.</summary>
    [Bound]
    public SceneObject checkObject;

    /// <summary>
    /// Shown on attended days, except while the stamp takes its place on the day just received.
    /// </summary>
    [Bound]
    public Image checkImage;

    /// <summary>
    /// Scaled down frame by frame by the screen's TodayRewardsAnimation, which also places the
    /// smoke at its position.
    /// </summary>
    [Bound]
    public SceneObject spineObject;

    public Image ItemImage => itemImage;

    public Label ItemName => itemName;

    public SceneObject CheckObject => checkObject;

    public Image CheckImage => checkImage;

    public SceneObject SpineObject => spineObject;

    /// <summary>
    /// Takes a day counted from 0, so day 0 is captioned "Day 1" and named Day1. The holder and the
    /// stamp start hidden: the screen must turn on checkObject before either mark can be seen, then
    /// picks between them. Both marks use the same sprite.
    /// </summary>
    public static DailyRewardsSlot Build(int day) =>
        Kit.Part<DailyRewardsSlot>(s =>
                Kit.Tile(
                        Kit.Label(Localization.Format("Day {0}", day + 1), Style.HudSmall),
                        s.itemImage = Kit.Icon(null, 56),
                        s.itemName = Kit.Paragraph("", Style.Small)
                            .Aligned(Anchor.Center)
                            .Sized(154, 46)
                            .Named("RewardName")
                    )
                    .Spaced(2)
                    .Sized(160, 140)
                    .Holding(
                        s.checkObject = Kit.Area(
                                96,
                                96,
                                s.checkImage = Kit.Icon(Art.Sprite(Bundle.Icon, "Marking"), 96)
                                    .Named("Mark")
                                    .Pinned(Anchor.Center),
                                s.spineObject = Kit.Icon(Art.Sprite(Bundle.Icon, "Marking"), 96)
                                    .Named("Stamp")
                                    .Pinned(Anchor.Center)
                                    .Hidden()
                            )
                            .Floating(Anchor.Center)
                            .Untouchable()
                            .Hidden()
                    )
            )
            .Named($"Day{day + 1}");
}
