namespace Kestrune.Game.Progress.Achievements;

/// <summary>
/// Names finished achievements one after another in a pop-up over the town, five seconds each. The names that a
/// character load brings come in when the town's HUD first shows.
/// </summary>
public sealed class AchievementListener : Component
{
    /// <summary>Over the town and its HUD, and under the chat's window, which the player opens over everything.</summary>
    const int SortingOrder = 5;
    const float NameSeconds = 5;
    const float TestSeconds = 4;
    const float FadeStep = 0.05f;

    /// <summary>Its third child holds the name.</summary>
    [Bound]
    public SceneObject achievementPopUp;

    public List<string> CodeFromDB = [];
    public string testString = "";

    CanvasGroup Fade => achievementPopUp.Get<CanvasGroup>()!;

    [Template("AchievementListener")]
    public static SceneObject Build()
    {
        var listener = new AchievementListener();
        var popUp = KitSurfaces
            .Surface(
                "AchievementPopUp",
                Frames.Panel,
                Axis.Horizontal,
                new Insets(28, 12),
                [
                    Kit.Icon(Icons.Achievement, 40),
                    Kit.Label("Achievement complete!", Style.Number),
                    Kit.Label(Style.Hud),
                ]
            )
            .Spaced(12)
            .Untouchable()
            // Under the HUD's second row of buttons, above the townsfolk's signs.
            .Pinned(Anchor.Top, 0, -222)
            .Hidden();
        popUp.Owner.GetOrAdd<CanvasGroup>().Alpha = 0;
        listener.achievementPopUp = popUp.Owner;
        return Ui.Canvas("AchievementListener", SortingOrder, popUp).Owner.Add(listener);
    }

    protected override void OnFirstFrame()
    {
        Log.Info("AchievementListener Start");
        if (testString != "")
            StartTask(TestSetAchievement(testString));
        testString = "";
    }

    protected override void OnUpdate()
    {
        if (GameInformation.AchievementsToNotify.Count > 0 && LobbyHUDScreen.Current.Exists())
            TakeLoadedNames();
        if (CodeFromDB.Count == 0)
            return;
        StartTask(SetAchievement([.. CodeFromDB]));
        CodeFromDB.Clear();
    }

    /// <summary>The names that the character load brought, once the town's HUD shows; each is named once.</summary>
    void TakeLoadedNames()
    {
        CodeFromDB.AddRange(GameInformation.AchievementsToNotify);
        GameInformation.AchievementsToNotify.Clear();
    }

    IEnumerator SetAchievement(List<string> names)
    {
        Fade.Alpha = 1;
        foreach (var name in names)
        {
            StartTask(ShowName(name));
            yield return Wait.Seconds(NameSeconds);
            Fade.Alpha = 1;
        }
        names.Clear();
        CodeFromDB.Clear();
        Fade.Alpha = 0;
        achievementPopUp.SetActive(false);
    }

    // Each name fades on its own, so that two fades together lower the pop-up faster once the next name shows.
    IEnumerator ShowName(string name)
    {
        // It is drawn with the HUD, so that a screen opened over the town covers it. Kept: a name shows whenever the
        // HUD is there to take the pop-up. Waiting for the pop-up to be this object's child, as it is only until the
        // first name takes it to the HUD, every later name of the visit would show nothing, and the pop-up would
        // bring the first name back in its place (fault: a plainly wrong result).
        if (LobbyHUDScreen.Current is not { } hud)
            yield break;
        achievementPopUp.SetParent(hud.Owner, keepWorldPlace: false);
        achievementPopUp.LocalScale = Vector3.One;
        achievementPopUp.SetActive(true);
        achievementPopUp[2].Get<Label>()!.Text = Localization.Get(name);
        Fade.Interactable = true;
        // Lowered at once and then every step, by half of the last frame's time.
        while (Fade.Alpha > 0)
        {
            Fade.Alpha -= Clock.Delta / 2;
            yield return Wait.Seconds(FadeStep);
        }
        Fade.Interactable = false;
        yield return Wait.Seconds(FadeStep);
    }

    IEnumerator TestSetAchievement(string text)
    {
        Log.Info("AchievementListener TestSetAchievement In");
        if (text != "")
        {
            Fade.Alpha = 1;
            foreach (var name in text.Split(','))
            {
                StartTask(ShowName(name));
                yield return Wait.Seconds(TestSeconds);
                Fade.Alpha = 1;
            }
            Fade.Alpha = 0;
        }
        Log.Info("AchievementListener TestSetAchievement Out");
    }
}
