/*
 * Drives UIScreenManager through opening, closing and going back, and checks which panels stay
 * open and whose CloseRun hooks ran. Most tests use Probe screens, which the template family near
 * the end makes under six names with flags chosen by name. Panels lists the open screens with the
 * newest first, and the static hooks list records each probe's CloseRun in the order it was
 * called.
 */
namespace Kestrune.Game.Tests.Core;

public sealed class ScreenStackTests : ScreenTest
{
    static readonly List<string> hooks = [];

    static UIScreenManager Manager => UIScreenManager.Instance;

    /// <summary>
    /// The hooks list is static and xUnit makes a new instance for each test case, so clearing it
    /// here keeps one case's hooks out of the next.
    /// </summary>
    public ScreenStackTests() => hooks.Clear();

    /// <summary>
    /// Four screens are open at the tap. A count of 2 closes the back screen itself and Menu2,
    /// which leaves Menu1 and Hud. Zero, or a count beyond what is open such as 9, goes all the way
    /// down: Hud's hook runs too, yet Hud stays open as the firstScreenName.
    /// </summary>
    [Theory]
    [InlineData(0, "Hud")]
    [InlineData(2, "Menu1 Hud")]
    [InlineData(9, "Hud")]
    public void TheBackButtonClosesAsManyAsAskedAndSoundsOnce(int count, string left)
    {
        FinishTutorial();
        Manager.firstScreenName = "Hud";
        Screens.Show("Hud", "Menu1", "Menu2");
        var back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        back.Count = count;
        MemoryPool_Sound.Instance.Create(8);

        Tap("BackButton");

        Assert.Equal(left.Split(' '), Panels);
        Assert.Equal(count == 2 ? ["Menu2"] : ["Menu2", "Menu1", "Hud"], hooks);
        Assert.Single(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);
        Assert.Equal(0, back.Count);
    }

    /// <summary>
    /// Menu2 closes itself in its own hook, so the stack shrinks while the manager is still going
    /// through it. Menu1 and Hud must each still get their hook once.
    /// </summary>
    [Fact]
    public void AHookThatClosesItsOwnScreenDoesNotSkipTheNextOnes()
    {
        Screens.Show("Hud", "Menu1");
        Screens.Open<Probe>("Menu2")!.closesItself = true;
        Manager.OnBackButtonRun(0);
        Assert.Equal(["Menu2", "Menu1", "Hud"], hooks);
    }

    [Fact]
    public void AScreenDestroyedWithAnotherLeavesTheStack()
    {
        Screens.Show("Hud", "Menu1", "Menu2");
        // Menu2 becomes a child of Menu1, so destroying Menu1 takes it along without any Close of
        // its own; the stack must drop both names.
        Screens.Find("Menu2")!.Owner.SetParent(Screens.Find("Menu1")!);
        Screens.Close("Menu1");
        Frames();
        Assert.Equal(["Hud"], Panels);
        Assert.Equal(["Hud"], Manager.ScreenStacks);
    }

    [Fact]
    public void ShowingAnOpenScreenOnlyBringsItForward()
    {
        var first = Manager.Show("Menu1")!;
        Screens.Show("Menu2");
        Assert.Null(Manager.Show("Menu1"));
        Assert.Null(Manager.Show("NoSuchPanel"));
        // Showing Menu1 again leaves the opening order alone, so it still comes second here; the
        // sibling index of 1 is what shows that it moved to the front.
        Assert.Equal(["Menu2", "Menu1"], Panels);
        Assert.Equal(1, first.Owner.SiblingIndex);
    }

    [Fact]
    public void ARootScreenDestroysTheOthersAndOutlivesItsHiding()
    {
        var menu = Manager.Show("Menu1");
        var root = Manager.Show("Root");
        // Closing Root takes it out of Panels but leaves its object alive, whereas Menu1's object
        // is gone. Showing Root again then returns null and Panels stays empty.
        Screens.Close("Root");
        Frames();
        Assert.False(menu.Exists());
        Assert.True(root.Exists());
        Assert.Null(Manager.Show("Root"));
        Assert.Empty(Panels);
    }

    [Fact]
    public void AScreenThatIsNotModalClosesThoseBeneathButTheFirst()
    {
        Manager.firstScreenName = "Hud";
        Screens.Show("Hud", "Menu1", "Solo");
        // Solo is the probe with isModal false: opening it closes Menu1, while Hud is spared as
        // the firstScreenName.
        Assert.Equal(["Solo", "Hud"], Panels);
    }

    [Fact]
    public void AnExclusiveScreenLocksTheOthersUntilItCloses()
    {
        var menu = Manager.Show("Menu1")!.Require<CanvasGroup>();
        Screens.Show("Exclusive");
        Assert.False(menu.Interactable);
        Manager.Run<Probe>("Exclusive", "OnBack");
        Assert.True(menu.Interactable);
    }

    [Fact]
    public void ABusyPanelStopsTapsOnLaterScreensAndOnlyOpensByName()
    {
        // ShowLoadingScreen by itself opens no panel; showing Panel2 by its name does. While that
        // panel is up, the tap on No does not reach the dialog, though the dialog was opened
        // later. After BackLoadingScreen the same tap closes the dialog and nothing is left open.
        Manager.ShowLoadingScreen(2);
        Assert.Empty(Panels);

        Screens.Show(LoadingWindowScreen.Panel2);
        Dialogs.Ask("Sure?");
        Tap("No");
        Assert.True(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));

        Manager.BackLoadingScreen(2);
        Tap("No");
        Assert.Empty(Panels);
    }

    [Fact]
    public void CaptionsAreTranslatedWithoutTheirColon()
    {
        SpeakKorean();
        var labels = Manager.Show("Menu1")!.Owner.GetAllInChildren<Label>(includeInactive: true);
        // "Rewards :" comes out as "보상:", so the word is translated apart from its colon, which
        // returns without the space. That label is hidden, hence includeInactive above.
        Assert.Equal(["닫기", "보상:"], labels.Select(label => label.ShownText));
    }

    [Fact]
    public void TheCurrencyBarFollowsThePlayer()
    {
        var back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (12345, 1200);
        (GameInformation.PlayerStamina, GameInformation.PlayerMaxStamina) = (35, 60);
        CurrencyDisplays.Refresh();
        // Gold is grouped in thousands (12345 gives 12,345) but gems are not (1200 stays 1200);
        // stamina reads as current over maximum.
        Assert.Equal(
            ("12,345", "1200", "35/60"),
            (back.goldValueLabel.Text, back.gemValueLabel.Text, back.staminaValueLabel.Text)
        );
    }

    [Theory]
    [InlineData(0, "HandTutorialPanel")]
    [InlineData(1, "TutorialPanel")]
    [InlineData(2, "TutorialRewardPanel")]
    [InlineData(3, "TutorialPanel")]
    [InlineData(4, null)]
    public void GuidanceResumesAtTheFirstUnfinishedLesson(int lessons, string? guide)
    {
        FinishTutorial(lessons);
        Assert.Equal(guide, TutorialPrompts.NextGuide);
    }

    /// <summary>
    /// Marks the first so many of the four lessons done and the rest not done: 2 sets the first two
    /// flags true and the last two false. The default of 4 leaves no guide to come, as the last row
    /// of the theory above shows.
    /// </summary>
    static void FinishTutorial(int lessons = 4)
    {
        GameInformation.IsUpgradeEquipmentTutorialDone = lessons > 0;
        GameInformation.IsInventoryTutorialDone = lessons > 1;
        GameInformation.isCompanionEvolveTutorialDone = lessons > 2;
        GameInformation.IsSkillTutorialDone = lessons > 3;
    }

    /// <summary>
    /// Root alone is a root screen, Solo alone is not modal and Exclusive alone locks its siblings;
    /// Hud, Menu1 and Menu2 are ordinary. A test that needs another kind of screen adds a name here
    /// and its flag below.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<Template> Probes() =>
        from name in "Hud Menu1 Menu2 Root Solo Exclusive".Split(' ')
        select new Template(
            "Prefab/UI/" + name,
            null,
            () =>
                Kit.Overlay<Probe>(s =>
                {
                    (s.isRootScreen, s.isModal, s.isSiblingsInteractable) = (
                        name == "Root",
                        name != "Solo",
                        name != "Exclusive"
                    );
                    return [Kit.Label("Close"), Kit.Label("Rewards :").Hidden()];
                })
        );

    sealed class Probe : ActiveScreen
    {
        public bool closesItself;

        public override void CloseRun()
        {
            // The name is noted before the screen may close itself, so the record holds whatever
            // that close does.
            hooks.Add(ScreenName);
            if (closesItself)
                Screens.Close(ScreenName);
        }
    }
}
