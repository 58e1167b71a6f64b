namespace Kestrune.Game.Progress.Achievements;

/// <summary>
/// One row of the achievements screen: title, description and progress, up to three rewards, and a claim area that
/// offers the go button while under way, the claim button when claimable, and the cleared mark once claimed.
/// </summary>
public sealed class AchievementSlot : Component
{
    const float RewardSide = 64,
        AmountHeight = 24;

    /// <summary>The claim area's children: a frame, the share done and a gap, then the claim and go buttons.</summary>
    public const int ClaimChild = 3,
        GoChild = 4;

    /// <summary>A reward's kind text that means there is none in its place.</summary>
    const string NoReward = "0";

    [Bound]
    public Label achievementTitleLabel,
        achievementDescLabel,
        progressText;

    [Bound]
    public Slider progressSlider;

    [Bound]
    public SceneObject claimBG;

    [Bound]
    public Image clearedPanel;

    [Bound]
    public Button claimbutton,
        gobutton;

    [Bound]
    public ItemCell[] rewardCells;

    /// <summary>Under each reward: its sum of gold, gems or experience, or the level that gear requires. Counted
    /// goods show their count in the cell's corner.</summary>
    [Bound]
    public Label[] rewardAmounts,
        rewardRequiredLevels;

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
                s.rewardRequiredLevels = Kit.Many(AchievementReward.MostPlaces, _ => Kit.Label(Style.HudSmall));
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
                                place =>
                                    Kit.Column(
                                            s.rewardCells[place],
                                            Kit.Area(
                                                80,
                                                AmountHeight,
                                                s.rewardAmounts[place].Stretched(),
                                                s.rewardRequiredLevels[place].Stretched()
                                            )
                                        )
                                        .Spaced(0)
                                        .Wide(80)
                            ),
                        ])
                        .Spaced(6),
                    Kit.Area(
                        132,
                        96,
                        s.claimBG = Kit.Layer(
                            Kit.Picture(Frames.Slot).Stretched(),
                            Kit.Gap(0),
                            Kit.Gap(0),
                            s.claimbutton = Kit.SmallButton("Claim", s.OnClaim, Tone.Gold)
                                .Named($"Claim{index + 1}")
                                .Pinned(Anchor.Center),
                            s.gobutton = Kit.SmallButton("Go", s.OnGo, Tone.Blue)
                                .Named($"Go{index + 1}")
                                .Pinned(Anchor.Center)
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
            cell.count.SetActive(false);
            cell.stars.Show(0);
            rewardAmounts[place].SetActive(false);
            rewardRequiredLevels[place].SetActive(false);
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
        for (var place = 0; place < AchievementReward.MostPlaces; place++)
            if (record.RewardTexts(place) is { Type: not ("" or NoReward) } reward)
                ShowReward(place, reward);
        (progressSlider.Min, progressSlider.Max) = (0, record.achievementMaxProgress);
        progressSlider.Value = record.achievementCurProgress;
        progressText.Text = $"{record.achievementCurProgress} / {record.achievementMaxProgress}";
        var isClaimed = record.achievementState is not (0 or 1);
        foreach (var child in claimBG.Children.Take(ClaimChild))
            child.SetActive(!isClaimed);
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

    // A reward stands in the cell of its own place, framed by its star grade. Gold, gems and experience show their sum
    // under it and counted goods their count in its corner; anything else shows its stars, and gear its level too.
    void ShowReward(int place, (string Type, string Name, string Amount, string Star, string Level) reward)
    {
        var cell = rewardCells[place];
        var code = int.TryParse(reward.Type, out var number) ? number : -1;
        cell.frame.Sprite = Art.Sprite(Bundle.InnerBackground, Achievement.GetCategory(reward.Star));
        // A kind outside the known ones leaves the icon as it was.
        if (code is >= (int)RewardType.GOLD and <= (int)RewardType.STAMINA)
            cell.icon.Sprite = RewardView.GetSpriteByRewardTypeAndName((RewardType)code, reward.Name);
        cell.SetActive(true);
        switch ((RewardType)code)
        {
            case RewardType.GOLD or RewardType.GEM or RewardType.EXP:
                rewardAmounts[place].Text = reward.Amount;
                rewardAmounts[place].SetActive(true);
                break;
            case RewardType.CONSUMABLES or RewardType.MATERIAL or RewardType.FRAGMENT or RewardType.STAMINA:
                cell.count.Text = reward.Amount;
                cell.count.SetActive(true);
                break;
            default:
                cell.stars.Show(int.TryParse(reward.Star, out var stars) ? stars : 0);
                break;
        }
        if ((RewardType)code is RewardType.WEAPON or RewardType.ARMOR)
        {
            rewardRequiredLevels[place].Text = Localization.Get("LVL.") + reward.Level;
            rewardRequiredLevels[place].SetActive(true);
        }
    }

    void OnClaim() => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel).IfExists()?.OnClaimButtonClick(this);

    void OnGo() => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel).IfExists()?.OnGoButtonClick(this);
}
