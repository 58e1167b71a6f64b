namespace Kestrune.Game.Progress.Achievements;

/// <summary>
/// One row of the achievements screen: title, description and progress, up to three rewards, and a claim area that
/// offers the go button while under way, the claim button when claimable, and the cleared mark once claimed.
/// </summary>
public sealed class AchievementSlot : Component
{
    const float RewardSide = 64;

    /// <summary>The claim area's children: a frame, the share done and a gap, then the claim and go buttons.</summary>
    public const int ClaimChild = 3,
        GoChild = 4;

    [Bound]
    public Label achievementTitleLabel,
        achievementDescLabel,
        progressText;

    [Bound]
    public Slider progressSlider;

    [Bound]
    public SceneObject claimBG;

    [Bound]
    public Label percentLabel;

    [Bound]
    public Image clearedPanel;

    [Bound]
    public Button claimbutton,
        gobutton;

    [Bound]
    public ItemCell[] rewardCells;

    [Bound]
    public Label[] rewardAmounts;

    /// <summary>The row's achievement, and the rewards that a claim hands to the popup.</summary>
    public int achievementType,
        achievementCategory,
        achievementID,
        totolProgressCount;

    public AchievementReward Reward { get; private set; } = new();

    public static AchievementSlot Build(int index) =>
        Kit.Part<AchievementSlot>(s =>
            {
                s.rewardCells = Kit.Many(AchievementReward.MostPlaces, _ => Kit.Cell(size: RewardSide));
                s.rewardAmounts = Kit.Many(AchievementReward.MostPlaces, _ => Kit.Label(Style.HudSmall));
                return Kit.Card(
                    Kit.Column(
                            s.achievementTitleLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("Title"),
                            s.achievementDescLabel = Kit.Label(Style.Muted with { Size = 18 }).Aligned(Anchor.Left),
                            s.progressSlider = Kit.Bar(Palette.Progress, s.progressText = Kit.Label(), 22).FillWidth()
                        )
                        .Spaced(4)
                        .FillWidth(),
                    Kit.Row([
                            .. Kit.Many(
                                AchievementReward.MostPlaces,
                                place => Kit.Column(s.rewardCells[place], s.rewardAmounts[place]).Spaced(0).Wide(80)
                            ),
                        ])
                        .Spaced(6),
                    Kit.Area(
                        132,
                        96,
                        s.claimBG = Kit.Layer(
                            Kit.Picture(Frames.Slot).Stretched(),
                            s.percentLabel = Kit.Label(Style.Number).Pinned(Anchor.Top, 0, -4),
                            Kit.Gap(0),
                            s.claimbutton = Kit.SmallButton("Claim", s.OnClaim, Tone.Gold)
                                .Named($"Claim{index + 1}")
                                .Pinned(Anchor.Bottom, 0, 6),
                            s.gobutton = Kit.SmallButton("Go", s.OnGo, Tone.Blue)
                                .Named($"Go{index + 1}")
                                .Pinned(Anchor.Bottom, 0, 6)
                        ),
                        s.clearedPanel = Kit.Chip("Claimed", Palette.Good).Pinned(Anchor.Center).Hidden()
                    )
                );
            })
            .Named($"Achievement{index + 1}");

    /// <summary>Empties the row: no rewards, no buttons, no mark.</summary>
    public void ResetAchievement()
    {
        clearedPanel.SetActive(false);
        foreach (var (place, cell) in rewardCells.Index())
        {
            cell.SetActive(false);
            rewardAmounts[place].Text = "";
        }
        claimbutton.SetActive(false);
        gobutton.SetActive(false);
        Reward = new();
    }

    /// <summary>Draws a record: the rewards that exist, the progress, and the claim area by its state.</summary>
    public void Show(Achievement record)
    {
        SetActive(true);
        ResetAchievement();
        achievementTitleLabel.Text = record.achievementName;
        achievementDescLabel.Text = record.achievementDescription;
        Reward = record.Reward;
        foreach (var (place, reward) in Reward.Places.Index())
            ShowReward(place, reward);
        (progressSlider.Min, progressSlider.Max) = (0, Math.Max(1, record.achievementMaxProgress));
        progressSlider.Value = record.achievementCurProgress;
        progressText.Text = $"{record.achievementCurProgress} / {record.achievementMaxProgress}";
        var isClaimed = record.achievementState is not (0 or 1);
        foreach (var child in claimBG.Children.Take(ClaimChild))
            child.SetActive(!isClaimed);
        percentLabel.Text =
            $"{Math.Min(100, record.achievementCurProgress * 100 / Math.Max(1, record.achievementMaxProgress))}%";
        claimbutton.SetActive(record.achievementState == 1);
        gobutton.SetActive(record.achievementState == 0);
        clearedPanel.SetActive(isClaimed);
        (achievementType, achievementCategory, achievementID, totolProgressCount) = (
            record.achievementType,
            record.achievementCategory,
            record.achievementID,
            record.achievementTotalProgress
        );
    }

    // Gold, gems and experience by their amount; goods counted "x5"; gear and companions by their stars and level.
    void ShowReward(int place, RewardPlace reward)
    {
        var cell = rewardCells[place];
        cell.SetActive(true);
        var isGraded = reward.Type is RewardType.COMPANION or RewardType.WEAPON or RewardType.ARMOR;
        cell.Show(
            RewardView.GetSpriteByRewardTypeAndName(reward.Type, reward.RewardName),
            isGraded && int.TryParse(reward.RewardStar, out var stars) ? stars : 0
        );
        cell.frame.Sprite = Art.Sprite(Bundle.InnerBackground, reward.RewardCategory);
        rewardAmounts[place].Text = reward.Type switch
        {
            // Sums stand as the list gave them.
            RewardType.GOLD or RewardType.GEM or RewardType.EXP => reward.Amount,
            RewardType.WEAPON or RewardType.ARMOR => Localization.Get("LVL.") + reward.RewardReqLevel,
            RewardType.COMPANION => "",
            _ => "x" + reward.Amount,
        };
    }

    void OnClaim() => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel).IfExists()?.OnClaimButtonClick(this);

    void OnGo() => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel).IfExists()?.OnGoButtonClick(this);
}
