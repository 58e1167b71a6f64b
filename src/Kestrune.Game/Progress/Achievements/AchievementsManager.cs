using Kestrune.Game.Api.Achievements;
using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Progress.Achievements;

/// <summary>
/// The older achievement window: four categories to choose from behind two bars that open over two seconds, and a view
/// for each. It loads the list in the older plain-text form and keeps it without showing it. Nothing opens it.
/// </summary>
public sealed partial class AchievementsManager : ActiveScreen
{
    public const string Panel = "AchievementsManagerPanel";
    public const int Views = 4;
    const float TopBarShare = 1,
        BottomBarShare = 0.5f;
    const int CompletionGoal = 14;

    public float animTime = 2;
    public List<Achievement> achievements = [];

    /// <summary>The goals of the window, counted by its layout.</summary>
    public int CompletionCount = Views;
    public bool ComleteAnimation;

    public BarImage TopBar => new(topBarLeft, topBarRight);
    public BarImage BottomBar => new(bottomBarLeft, bottomBarRight);

    public IReadOnlyList<SceneObject> AchievementView => views;

    public IReadOnlyList<Button> AchievementButtons => buttons;

    public SceneObject AchievementSelectWindow => selectWindow;

    public SceneObject CaptainAnim => captain;

    /// <summary>Half a centimetre, in inches: how far a finger goes before it drags rather than taps.</summary>
    const float DragInches = 0.5f / 2.54f;

    protected override void OnCreated()
    {
        base.OnCreated();
        Pointers.DragThreshold = Display.Dpi * DragInches;
        selectWindow.SetActive(true);
        foreach (var view in views)
            view.SetActive(false);
        ButtonEventRemoveALL();
        captain.SetActive(false);
        TopBar.SetFillAmount(0);
        BottomBar.SetFillAmount(0);
        StartTask(BarAnim());
        StartTask(LoadData(Category, false));
    }

    const int Category = 1;

    public override void OnBack()
    {
        base.OnBack();
        if (!Screens.IsOpen(LobbyHUDScreen.Panel))
            Screens.Show(LobbyHUDScreen.Panel);
        LobbyPrompts.FollowHudToggle();
    }

    /// <summary>The bars open, and only then do the category buttons answer.</summary>
    public IEnumerator BarAnim()
    {
        ButtonEventRemoveALL();
        // Filled from the frame the window opens in, each frame by that frame's time.
        var clock = 0f;
        while (true)
        {
            clock += Clock.Delta;
            TopBar.SetFillAmount(clock / animTime * TopBarShare);
            BottomBar.SetFillAmount(clock / animTime * BottomBarShare);
            if (clock >= animTime)
                break;
            yield return null;
        }
        BottomBar.SetFillAmount(BottomBarShare);
        Log.Info("BarAnim End");
        for (var i = 0; i < buttons.Length; i++)
            LambdaExpression(i);
    }

    public void LambdaExpression(int iCnt) => buttons[iCnt].Clicked.Listen(() => OpenAchievementWindow(iCnt));

    public void ButtonEventRemoveALL()
    {
        foreach (var button in buttons)
            button.Clicked.ClearListeners();
    }

    public void OpenAchievementWindow(int inum)
    {
        if (inum == 0)
            captain.SetActive(true);
        foreach (var view in views)
            view.SetActive(false);
        views[inum].SetActive(true);
        selectWindow.SetActive(false);
    }

    public void OnQuitView_OnBack()
    {
        captain.SetActive(false);
        foreach (var view in views)
            view.SetActive(false);
        selectWindow.SetActive(true);
    }

    public void OnCompletionCount()
    {
        if (CompletionCount > CompletionGoal)
            Log.Info("Good");
    }

    /// <summary>
    /// The category's list in the older form, one entry a frame. A lost reply asks again for all of it; "0" is no list.
    /// Unlike the request group, it keeps a second reward whatever its name.
    /// </summary>
    public IEnumerator LoadData(int category, bool isUnachievedTab)
    {
        var load = LegacyRequest.To(LegacyAchievementList).With(Field.Category, category).Once();
        yield return load;
        if (load.Text is not { } text)
        {
            Screens.Show(LoadingWindowScreen.Panel2);
            yield return LoadData(category, false);
            yield break;
        }
        if (text == "0")
            yield break;
        achievements.Clear();
        foreach (var entry in OLDAchievement.ReadEach(text, isUnachievedTab, dropsPlaceholder: false))
        {
            if (entry is not null)
                achievements.Add(entry);
            yield return null;
        }
        Screens.Close(LoadingWindowScreen.Panel2);
        if (Screens.Find<ObtainScreen>(ObtainScreen.Panel) is { } popup)
            popup.OnBack();
        GameInformation.isAlreadyAchievement = true;
        Log.Info("LoadData End");
    }
}
