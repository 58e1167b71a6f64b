namespace Kestrune.Game.Items.Rewards;

/// <summary>Shows what a box or an achievement has given.</summary>
public sealed class ObtainScreen : StaminaHidingScreen
{
    public const string Panel = ScreenNames.OBTAIN_SCREEN_STRING;

    [Bound]
    RewardView[] places;

    public static void OpenObtainScreen(AchievementReward reward)
    {
        SoundManager.Instance.PlaySFX(AudioNames.GOLD_PICK_UP_SFX);
        Screens.Open<ObtainScreen>(Panel).IfExists()?.InitializeReward(reward);
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<ObtainScreen>(
            "Rewards",
            s =>
                [
                    Kit.Row([.. s.places = Kit.Many(AchievementReward.MostPlaces, _ => RewardView.Build())]),
                    Kit.MainButton("OK", s.OnConfirmButtonClick),
                ]
        );

    /// <summary>
    /// Three places when none of the three is empty, two when the first two hold something, else the first alone,
    /// whatever it holds. Only the first place writes "X " before a counted amount; the others write the amount alone.
    /// </summary>
    public void InitializeReward(AchievementReward reward)
    {
        var given = reward.Given;
        var shown =
            given.All(place => place.Type != RewardType.EMPTY) ? 3
            : given[0].Type != RewardType.EMPTY && given[1].Type != RewardType.EMPTY ? 2
            : 1;
        foreach (var (index, place) in places.Index())
        {
            place.SetActive(index < shown);
            if (index < shown)
                place.Show(given[index], timesSign: index == 0 ? "X " : "");
        }
    }

    protected override string PanelName => Panel;

    /// <summary>What the screen's own background is tinted as it shows.</summary>
    static readonly Color Shade = new(0, 0, 0, 100 / 255f);

    public override void Show()
    {
        base.Show();
        Owner.Require<Image>().Color = Shade;
    }

    public void OnConfirmButtonClick()
    {
        PlayButtonSFX();
        Screens.Find<AchievementsScreen>().IfExists()?.ReloadCategory();
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        OnBack();
    }
}
