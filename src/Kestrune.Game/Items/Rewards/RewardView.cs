namespace Kestrune.Game.Items.Rewards;

/// <summary>One thing obtained: its picture, its name and how many.</summary>
public sealed class RewardView : Component
{
    const float Width = 176;

    [Bound]
    ItemCell cell;

    [Bound]
    Label nameLabel,
        rewardAmtLabel,
        rewardReqLevel;

    public static RewardView Build() =>
        Kit.Part<RewardView>(s =>
            Kit.Column(
                    Kit.Area(Width, 144, Kit.Rays(184), s.cell = Kit.Cell(size: 112)),
                    s.nameLabel = Kit.Paragraph().Aligned(Anchor.Center).Sized(Width, 56),
                    s.rewardAmtLabel = Kit.Label(Style.Heading),
                    s.rewardReqLevel = Kit.Label(Style.Muted).Hidden()
                )
                .Spaced(0)
        );

    public static Sprite? GetSpriteByRewardTypeAndName(RewardType rewardType, string rewardName) =>
        RewardKindRow.ForAchievement((int)rewardType)?.Picture(rewardName);

    /// <param name="timesSign">Stands before the amount of anything but gold, gems and experience.</param>
    /// <param name="caption">The text whose translation names the reward, when it is not the reward's own name.</param>
    public void Show(RewardPlace reward, string timesSign = "X ", string? caption = null)
    {
        var isGear = reward.Type is RewardType.WEAPON or RewardType.ARMOR;
        var hasStars = isGear || reward.Type == RewardType.COMPANION;
        cell.Show(
            GetSpriteByRewardTypeAndName(reward.Type, reward.RewardName),
            hasStars && int.TryParse(reward.RewardStar, out var stars) ? stars : 0
        );
        cell.frame.Sprite = Art.Sprite(Bundle.InnerBackground, reward.RewardCategory);
        nameLabel.Text = Localization.Get(caption ?? reward.RewardName);
        rewardAmtLabel.Text = reward.Type is RewardType.GOLD or RewardType.GEM or RewardType.EXP
            ? reward.Amount
            : timesSign + reward.Amount;
        rewardReqLevel.Text = Localization.Get("LVL.") + reward.RewardReqLevel;
        rewardReqLevel.SetActive(isGear);
    }
}
