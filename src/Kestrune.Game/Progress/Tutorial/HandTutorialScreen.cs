namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// The hand that points at the next thing to tap. It shades every screen and lets only the controls that the step
/// lifts above the shade take taps.
/// </summary>
public sealed partial class HandTutorialScreen : ActiveScreen
{
    public const string Panel = ScreenNames.HAND_TUTORIAL_SCREEN_STRING;

    /// <summary>The screens' own order while the hand shows; lifted controls stand at 2 to 6.</summary>
    const int ShadedOrder = 1;

    /// <summary>Above the lifted controls and the hand that presses on them: where a question asked meanwhile stands.</summary>
    public const int OverLifted = GuideLayers.SmithLifted + 4;

    /// <summary>Where the shade stands while such a question is up: over what it lifted, under the question.</summary>
    const int ShadeUnderQuestion = OverLifted - 1;

    /// <summary>Black at half strength over all but what the hand lifts.</summary>
    const float ShadeAlpha = 0.5f;

    /// <summary>The screens' order before the first hand opened; none while it is in force.</summary>
    static int? screensOrder;

    /// <summary>The hand is waiting for a sword hit, or for a skill's.</summary>
    public bool canAttack,
        canSkill;

    /// <summary>The hand is waiting for a skill to be learned.</summary>
    public bool canLearn;

    /// <summary>What the hand lets the player do in the bag and at the smith's.</summary>
    public bool canStart,
        canBack,
        canEquip,
        canPressArmor,
        canSelectWeapons;

    /// <summary>How far the smith's lesson has come.</summary>
    public bool isUpgradeTutorialStarting,
        selected1stweapon,
        selected2ndweapon,
        isReadyforEnhance;

    /// <summary>The steps that this hand has shown, first to last.</summary>
    readonly List<HandStep> shown = [];

    SceneObject? player;

    public static HandTutorialScreen? Current => Screens.Find<HandTutorialScreen>(Panel);

    public IReadOnlyList<HandStep> Shown => shown;

    public string Message => handMessageText.Text;

    public override void Show()
    {
        var screens = UIScreenManager.Instance.UiRoot;
        screensOrder ??= screens.SortingOrder;
        screens.SortingOrder = ShadedOrder;
        handObject[0].Require<TapLoop>().Enabled = true;
        base.Show();
        shade.Color = Color.Black with { A = ShadeAlpha };
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        player = OwnAvatar();
        if (LobbyHUDScreen.Current is { } hud)
        {
            if (OverBareTown)
                GuideLayers.SinkStamina(levelToo: false);
            LiftAtOnce(hud.SettingsButton.Owner, GuideLayers.Lifted);
        }
        if (Screens.IsOpen(WorldMapHUDScreen.Panel) && !Screens.IsOpen(WorldMapStartScreen.Panel))
        {
            WorldMapStage.OnlyFirstStageAnswers();
            WorldMapFirstPosition();
        }
        else if (Screens.IsOpen(ForestHUDScreen.Panel))
        {
            UGUIjoystick.Disable();
            ForestFirstPosition();
        }
        Owner.MoveToFront();
    }

    public override void OnBack()
    {
        UGUIjoystick.Get.IfExists()?.m_bDisble = false;
        RestoreScreens();
        Screens.Close(Panel);
        if (OverBareTown)
            GuideLayers.RaiseStamina();
    }

    /// <summary>The avatar that the player steers here, which its spawner named after the scene's avatar template.</summary>
    static SceneObject? OwnAvatar()
    {
        if (AvatarPlaces.TemplateFor(GameInformation.SceneName) is not { } template)
            return null;
        var name = template + Template.CopySuffix;
        return GameInformation.MyPhotonView.IfExists()?.Owner is { } own && own.Name == name ? own : World.Find(name);
    }

    /// <summary>The town's HUD and one other name in the back history.</summary>
    static bool OverBareTown => LobbyHUDScreen.Current.Exists() && UIScreenManager.Instance.ScreenStacks.Count == 2;

    /// <summary>
    /// Escape that no lifted control took: a screen under the shade whose way out the hand has not lifted, such as
    /// the stage's start window, stays as it is, and the scene does not ask whether to leave the game instead.
    /// </summary>
    public override bool OnEscape()
    {
        foreach (var screen in Manager.activeScreens)
            if (screen != this && screen.Exists() && screen.Owner.GetAllInChildren<BackKey>().Exists(key => key.IsLive))
                return true;
        return false;
    }

    /// <summary>
    /// While a question is asked over the hand, the shade covers what it lifted too, so that the question's dim lies
    /// over all of the screen alike; after it, the lifted controls stand out again.
    /// </summary>
    public void ShadeLifted(bool covered)
    {
        if (covered)
            Owner.GetOrAdd<Canvas>().SortingOrder = ShadeUnderQuestion;
        else
            Owner.Get<Canvas>().IfExists()?.DestroyNow();
    }

    /// <summary>Lifts a control, or a whole object, above the shade at the given order.</summary>
    public void AddCanvasComponent(SceneObject control, int sortingOrder)
    {
        if (!control.Exists())
            return;
        if (control.Get<Canvas>() is { } canvas)
        {
            // One of the control's own canvases keeps its place in its screen's order.
            canvas.PresetOrder(sortingOrder);
            return;
        }
        StartTask(Raise(control.Add<Canvas>(), sortingOrder));
    }

    /// <summary>A control that has a canvas of its own is raised at once; one without is lifted as any other.</summary>
    void LiftAtOnce(SceneObject control, int sortingOrder)
    {
        if (control.Get<Canvas>() is { } canvas)
            canvas.SortingOrder = sortingOrder;
        else
            AddCanvasComponent(control, sortingOrder);
    }

    /// <summary>Raises the hand itself once the lift of its opening has landed, a frame on.</summary>
    public void RaiseAfterOpening(int sortingOrder) => StartTask(Raise(Owner.Require<Canvas>(), sortingOrder));

    /// <summary>A canvas just added draws in its screen's order for a frame; a hand closed before then raises nothing.</summary>
    static IEnumerator Raise(Canvas canvas, int sortingOrder)
    {
        yield return null;
        if (canvas.Exists())
            canvas.SortingOrder = sortingOrder;
    }

    /// <summary>Taps follow the canvas here, so letting the control sink back is the canvas's release alone.</summary>
    public void RemoveGraphicRaycasterComponent(SceneObject control) { }

    /// <summary>Lets a control that was lifted above the shade sink back.</summary>
    public void RemoveCanvasComponent(SceneObject control)
    {
        if (!control.Exists())
            return;
        control.Get<Canvas>().IfExists()?.DestroyNow();
    }

    /// <summary>Both halves of a release, in their order.</summary>
    public void RemoveCanvasTutorial(SceneObject control)
    {
        RemoveGraphicRaycasterComponent(control);
        RemoveCanvasComponent(control);
    }

    /// <summary>Keeps the control's own canvas but draws it in its screen's order again, under the shade.</summary>
    public void AdjustCanvasComponent(SceneObject control)
    {
        if (control.Exists())
            control.Get<Canvas>().IfExists()?.HasOwnOrder = false;
    }

    /// <summary>A lifted control takes taps by its own canvas already: there is nothing to switch.</summary>
    public void SetCanvasAsInteractable() { }

    public void ChangePlayerLobbyOrderLayer() => GuideLayers.Lift(GuideLayers.Hero, GuideLayers.Lifted);

    public void ChangePortalLobbyOrderLayer() => GuideLayers.Lift(World.Find(GuideLayers.Portal), GuideLayers.Lifted);

    /// <summary>Taps go through the shade and the HUD to the smith in the world.</summary>
    public void ChangeBlackSmithOrderLayer() => SetSmithReachable(true);

    public void ResetBlackSmithOrderLayer() => SetSmithReachable(false);

    protected override void OnUpdate()
    {
        if (!player.Exists() || canAttack)
            return;
        if (SceneLoader.ActiveName == Scenes.Forest)
        {
            // In battle the hand gives way to the hero's pad held any way, a jump or a crouch as well as a run.
            if (player.Children.Count > 0 && HeroPad(player[0]) is { } pad)
                pointer.SetActive(pad.Look(EDirection.None));
        }
        else if (!GameInformation.IsLobbyFirstTutorialDone)
            pointer.SetActive(UGUIjoystick.Get.IfExists() is not { InputVector.X: not 0 });
    }

    /// <summary>The pad that the hero has found to steer by, if he has found it yet.</summary>
    static UGUIjoystick? HeroPad(SceneObject body) =>
        body.Get<PlayerController>().IfExists()?.dpadController.IfExists();

    /// <summary>A hand closed by the screens' forced close alone still gives the screens their order back.</summary>
    protected override void OnDestroy()
    {
        if (Current is not { } other || other == this)
            RestoreScreens();
        base.OnDestroy();
    }

    [OnReset]
    static void Reset()
    {
        screensOrder = null;
    }

    static void RestoreScreens()
    {
        if (screensOrder is not { } order)
            return;
        if (UIScreenManager.isInstance)
            UIScreenManager.Instance.UiRoot.SortingOrder = order;
        screensOrder = null;
    }

    void SetSmithReachable(bool reachable)
    {
        GuideLayers.Lift(World.Find(GuideLayers.Blacksmith), reachable ? GuideLayers.SmithLifted : 0);
        var group = Require<CanvasGroup>();
        (group.BlocksTaps, group.Interactable) = (!reachable, reachable);
        if (LobbyHUDScreen.Current.IfExists()?.Get<CanvasGroup>() is { } hud)
            (hud.BlocksTaps, hud.Interactable) = (!reachable, !reachable);
    }
}
