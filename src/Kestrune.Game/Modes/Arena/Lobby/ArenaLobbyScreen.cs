using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>
/// The lobby of one kind of match: the player's standing and tier, three rankings that grow a page at a time, the
/// season's rewards, and the way into matching.
/// </summary>
public sealed partial class ArenaLobbyScreen : ActiveScreen, IArenaMenu
{
    public const string Panel = Arena_Lobby_Screen;

    public enum RankingState
    {
        My,
        TOP,
        FRIEND,
    }

    const int PageSize = 5;
    const int TopLast = 50;
    const int FriendsLast = 30;
    const int ClosedRewardTab = 1;
    const int InfoBackCount = 3;

    public RankingState current;
    public int TMin,
        TMax,
        FMin,
        FMax;
    public bool Continue,
        FContinue;
    public bool isRankingLoad,
        isTopRankingLoad,
        isFriendRankingLoad;

    bool wasDragging;
    bool isFirstShow = true;
    Color? plainFrame;

    // The season's rewards a tier step: the diamond steps first.
    static readonly (string Tier, int Step, int Amount)[] SeasonRewards =
    [
        ("Diamond", 1, 600),
        ("Diamond", 2, 500),
        ("Diamond", 3, 400),
        ("Platinum", 1, 300),
        ("Platinum", 2, 250),
        ("Platinum", 3, 200),
        ("Gold", 1, 150),
        ("Gold", 2, 120),
        ("Gold", 3, 100),
        ("Silver", 1, 80),
        ("Silver", 2, 70),
        ("Silver", 3, 60),
        ("Bronze", 1, 50),
        ("Bronze", 2, 40),
        ("Bronze", 3, 30),
    ];

    public void TakeBack() => ArenaUIManager.BindBack(OnClickBackButton);

    public override void Show()
    {
        TakeBack();
        base.Show();
        if (isFirstShow)
            FirstShow();
    }

    void FirstShow()
    {
        isFirstShow = false;
        headerTxt.Text = ArenaHandler.GetMatchString();
        rankingScroll.SetActive(false);
        NeighbourList.SetActive(false);
        leftPanelText.Text = Localization.Get("Now loading for arena ranking");
        leftPanelText.SetActive(true);
        ShowStatus();
        ShowTier();
        seasonTimerLeft.Text = Localization.Get("Pre-Season");
        seasonTimerBar.Value = 1;
        // A slot is shown once a reply fills it.
        foreach (var slot in rankingSlot.Concat(topRankingSlot).Concat(friendRankingSlot))
            slot.SetActive(false);
        (TMin, TMax, FMin, FMax, Continue, FContinue) = (1, PageSize, 1, PageSize, true, true);
        (isRankingLoad, isTopRankingLoad, isFriendRankingLoad, current) = (false, false, false, RankingState.My);
        rankingTabs.Select(0);
        OnClickRankingTab(0);
        ShowRewards(false);
        OnClickTabOnRewardView(0);
        foreach (var (row, (tier, step, amount)) in rewardPanel.Zip(SeasonRewards))
            row.Show(
                Localization.Format("{0}{1}", Localization.Get(ArenaTiers.Key(tier)), step),
                amount,
                Art.Sprite(Bundle.Arena, tier.ToUpperInvariant())
            );
        foreach (var slot in rankingSlot.Concat(topRankingSlot).Concat(friendRankingSlot))
            slot.onInfo = RankingInfo;
    }

    void ShowStatus()
    {
        var (wins, defeats) = (ArenaHandler.GetWin(), ArenaHandler.GetDefeate());
        rating.Text = Localization.Format("{0}pt", ArenaHandler.GetRating());
        ranking.Text = "0";
        record.Text = Localization.Format("W{0} L{1}", wins, defeats);
        winPer.Text = WinRate(wins, defeats);
        winStreak.Text = Localization.Get("-Preparing-");
        m_winStreakObj.SetActive(false);
    }

    /// <summary>Rounded to the nearest, halves to the even.</summary>
    public static string WinRate(int wins, int defeats) =>
        wins + defeats < 1 ? "0%" : $"{Math.Round(wins * 100.0 / (wins + defeats), MidpointRounding.ToEven)}%";

    void ShowTier()
    {
        var score = ArenaHandler.GetRating();
        tierIcon.Sprite = Art.Sprite(Bundle.Arena, ArenaHandler.GetTierText(score, isForBundle: true));
        tierName.Text = ArenaTiers.Label(score);
    }

    public override void OnBack() => base.OnBack();

    public void OnClickBackButton()
    {
        PlayButtonSFX();
        Screens.Close(Panel);
        ArenaUIManager.Show(ArenaSelectScreen.Panel);
    }

    public void OnClickViewReward()
    {
        PlayButtonSFX();
        ShowRewards(!rewardView.Owner.Active);
    }

    /// <summary>The rewards stand in the rankings' place.</summary>
    void ShowRewards(bool shown)
    {
        rewardView.SetActive(shown);
        rankingPanel.SetActive(!shown);
    }

    public void OnClickMatchingStart()
    {
        SoundManager.Instance.PlaySFX(AudioNames.BUTTON_TAP_SFX);
        ArenaUIManager.Show(ArenaMatchingScreen.Panel);
    }

    public void OnClickTabOnRewardView(int index)
    {
        if (index == ClosedRewardTab)
        {
            rewardTabs.Select(rewardPage);
            Dialogs.Message("Will be open when season start.");
            return;
        }
        PlayButtonSFX();
        rewardPage = index;
        rewardTabs.Select(index);
        foreach (var (page, part) in rewardPages.Index())
            part.SetActive(page == index);
    }

    int rewardPage;
}
