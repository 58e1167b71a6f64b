namespace Kestrune.Game.Progress.Achievements;

/// <summary>
/// The achievements, ten to a page, with their rewards. The server counts them and pays each claim once; the screen
/// asks for the list, claims a row, and leads with a row's go button to where its goal is earned.
/// </summary>
public sealed partial class AchievementsScreen : ActiveScreen, ICornerPage, ICurrencyDisplay
{
    public const string Panel = ScreenNames.ACHIEVEMENTS_SCREEN_STRING;
    public const int PageSize = 10;
    public const int Category = 1;
    const int DungeonTab = 0;

    /// <summary>How far the dungeon tab is moved along its own x once the screen is made.</summary>
    public const float DungeonTabNudge = 0.5333f;

    const string Chosen = "button blue 2",
        NotChosen = "button grey 2";

    List<Achievement> achievements = [];
    List<List<Achievement>> achievementMasterList = [];
    public int currentChunk,
        prevChunk,
        maxChunk,
        previousCategorySet = Category;
    public bool isDungeonTabOpen,
        isAllButtonTabActive,
        isUnachievedTabActive;

    /// <summary>The list that a load delivers, paged and drawn on the page shown.</summary>
    public List<Achievement> Achievements
    {
        get => achievements;
        set
        {
            achievements = value;
            achievementMasterList = splitList(value, PageSize);
            maxChunk = achievementMasterList.Count;
            // A reload with fewer pages shows its last.
            currentChunk = Math.Clamp(currentChunk, 0, Math.Max(0, maxChunk - 1));
            navigationLabel.Text = $"{currentChunk + 1}";
            DrawPage();
        }
    }

    /// <summary>The rows of the page shown.</summary>
    public IReadOnlyList<Achievement> Shown => maxChunk > 0 ? achievementMasterList[currentChunk] : [];

    protected override void OnCreated()
    {
        base.OnCreated();
        (isDungeonTabOpen, isAllButtonTabActive, isUnachievedTabActive) = (true, true, false);
        SoundManager.Instance.StopNPCSFX();
        tabs.tabs[DungeonTab].Owner.Box.Nudge = new(DungeonTabNudge, 0);
    }

    public override void Show()
    {
        base.Show();
        initializeCurrencies();
        captainAnim.FlipX = true;
        StartTask(ServerFunction.Achievement.GetAchievements(Category, false));
    }

    public override void OnBack()
    {
        if (LobbyHUDScreen.Current is { } hud)
        {
            LobbyPrompts.ShowHud(true);
            if (!hud.ChatToggleButton.IsOn)
                HudSteps.HideChat(false);
        }
        Screens.Close(Panel);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public void ClearAchievements()
    {
        foreach (var row in rows)
            row.SetActive(false);
        (achievements, achievementMasterList) = ([], []);
    }

    /// <summary>Shows a list in the rows as it is, without pages.</summary>
    public void OldSetAchievementInfo(List<Achievement> list) => SetAchievementInfo(list);

    /// <summary>Asks again for what is shown, after a claim: all of the category, on the page that was open.</summary>
    public void ReloadCategory() => StartTask(ServerFunction.Achievement.GetAchievements(previousCategorySet, false));

    public void SetAchievementInfo(IReadOnlyList<Achievement> list)
    {
        foreach (var (index, row) in rows.Index())
        {
            if (index < list.Count)
                row.Show(list[index]);
            else
                row.SetActive(false);
        }
    }

    void DrawPage() => SetAchievementInfo(Shown);

    public static List<List<Achievement>> splitList(List<Achievement> list, int size)
    {
        List<List<Achievement>> pages = [];
        for (var start = 0; start < list.Count; start += size)
            pages.Add(list.GetRange(start, Math.Min(size, list.Count - start)));
        return pages;
    }

    /// <summary>Gold and gems as plain whole numbers, stamina as current/maximum.</summary>
    public void initializeCurrencies() =>
        (goldValueLabel.Text, gemValueLabel.Text, staminaValueLabel.Text) = (
            $"{GameInformation.PlayerGold}",
            $"{GameInformation.PlayerGem}",
            $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}"
        );

    void ICurrencyDisplay.RefreshCurrencies() => initializeCurrencies();

    public void ShowCaptain() => captainAnim.Owner.SetActive(true);

    public void HideCaptain() => captainAnim.Owner.SetActive(false);

    public void onNextButtonClick() => TurnPage(+1);

    public void onPrevButtonClick() => TurnPage(-1);

    void TurnPage(int step)
    {
        prevChunk = currentChunk;
        if (currentChunk + step < 0 || currentChunk + step > maxChunk - 1)
            return;
        currentChunk += step;
        DrawPage();
        StartTask(RefreshWindow());
        navigationLabel.Text = $"{currentChunk + 1}";
    }

    public void resetAchievementNavigation()
    {
        (prevChunk, currentChunk) = (0, 0);
        navigationLabel.Text = "1";
    }

    IEnumerator RefreshWindow()
    {
        adventureScrollView.Inertia = false;
        adventureScrollView.ScrollToTop();
        yield return Wait.Seconds(0.05f);
        adventureScrollView.Inertia = true;
    }

    // Every goal is of the first category, which the dungeon tab holds; it stays the open tab whichever is pressed.
    public void OnDungeonTabButtonClick() => StayOnDungeonTab();

    public void OnArenaTabButtonClick() => StayOnDungeonTab();

    public void OnEventsTabButtonClick() => StayOnDungeonTab();

    public void OnEquipmentTabButtonClick() => BackToFirstPage();

    public void OnChallengesTabButtonClick() => BackToFirstPage();

    public void OnSocialTabButtonClick() => BackToFirstPage();

    void StayOnDungeonTab()
    {
        PlayButtonSFX();
        tabs.Select(DungeonTab);
    }

    // The page label and the scroll go back to the top; the rows keep the page they show.
    void BackToFirstPage()
    {
        StayOnDungeonTab();
        resetAchievementNavigation();
        StartTask(RefreshWindow());
        adventureScrollView.Owner.SetActive(true);
    }

    public void OnAllButtonClick()
    {
        if (isAllButtonTabActive)
            return;
        (isAllButtonTabActive, isUnachievedTabActive) = (true, false);
        PlayButtonSFX();
        ChooseFilter();
    }

    public void OnUnachievedButtonClick()
    {
        PlayButtonSFX();
        if (isUnachievedTabActive)
            return;
        (isAllButtonTabActive, isUnachievedTabActive) = (false, true);
        ChooseFilter();
    }

    void ChooseFilter()
    {
        allButton.Image.Sprite = Art.Sprite(Bundle.Button, isAllButtonTabActive ? Chosen : NotChosen);
        unachievedButton.Image.Sprite = Art.Sprite(Bundle.Button, isUnachievedTabActive ? Chosen : NotChosen);
        resetAchievementNavigation();
        StartTask(RefreshWindow());
        StartTask(ServerFunction.Achievement.GetAchievements(previousCategorySet, isUnachievedTabActive));
    }

    public void OnClaimButtonClick(AchievementSlot row)
    {
        PlayButtonSFX();
        StartTask(ServerFunction.Achievement.ClaimAchievement(row.achievementID, row.totolProgressCount, row.Reward));
    }

    public void OnSettingsButtonClick() => PageCorners.OpenSettings();

    public void OnGoldPlusButtonClick() => TopUp(hud => hud.OnGoldPlusButtonClick());

    public void OnStaminaPlusButtonClick() => TopUp(hud => hud.OnStaminaPlusButtonClick());

    void TopUp(Action<LobbyHUDScreen> action)
    {
        if (LobbyHUDScreen.Current is not { } hud)
            return;
        HideCaptain();
        action(hud);
    }
}
