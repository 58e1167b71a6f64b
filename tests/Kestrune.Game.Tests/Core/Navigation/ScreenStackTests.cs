namespace Kestrune.Game.Tests.Core.Navigation;

public sealed class ScreenStackTests : ScreenTest
{
    static readonly List<string> hooks = [];

    static UIScreenManager Manager => UIScreenManager.Instance;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the static list starts empty for each
    /// theory row too.
    /// </summary>
    public ScreenStackTests() => hooks.Clear();

    [Fact]
    public void A_made_button_shows_its_picture_of_the_buttons_under_its_parent()
    {
        var parent = new SceneObject("Row");
        var made = Manager.CreateObject("Back Button", "Smooth", parent);
        // The comparison below would also pass if both sprites were null, so the picture is first
        // shown to exist.
        Assert.NotNull(made.Require<Image>().Sprite);
        Assert.Equal(
            ("Back Button", parent, Art.Sprite(Bundle.Button, "Smooth")),
            (made.Name, made.Parent, made.Require<Image>().Sprite)
        );
        Assert.NotNull(made.Get<Button>());
    }

    [Theory]
    [InlineData(0, "Hud")]
    [InlineData(2, "Menu1 Hud")]
    [InlineData(9, "Hud")]
    public void The_back_button_closes_as_many_as_asked_and_sounds_once(int count, string left)
    {
        FinishTutorial();
        Manager.firstScreenName = "Hud";
        Screens.Show("Hud", "Menu1", "Menu2");
        var back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        back.Count = count;
        MemoryPool_Sound.Instance.Create(8);

        Tap("BackButton");

        Assert.Equal(left.Split(' '), Panels);
        // For 0 and 9 Hud's hook runs although Hud, as firstScreenName, stays open. For 2 only
        // Menu2's hook runs, although the BackScreen, which is no Probe and records nothing, was
        // opened above it.
        Assert.Equal(count == 2 ? ["Menu2"] : ["Menu2", "Menu1", "Hud"], hooks);
        Assert.Single(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);
        Assert.Equal(0, back.Count);
    }

    [Fact]
    public void A_hook_that_closes_its_own_screen_does_not_skip_the_next_ones()
    {
        Screens.Show("Hud", "Menu1");
        // Menu2 is on top, so its hook changes the stack while OnBackButtonRun is still working
        // through it. Menu1 and Hud must still get their turn.
        Screens.Open<Probe>("Menu2")!.closesItself = true;
        Manager.OnBackButtonRun(0);
        Assert.Equal(["Menu2", "Menu1", "Hud"], hooks);
    }

    [Fact]
    public void A_screen_destroyed_with_another_leaves_the_stack_and_opens_and_closes_anew()
    {
        Screens.Show("Hud", "Menu1", "Menu2");
        // As a child of Menu1, Menu2 is destroyed along with it without being closed by name, so
        // the stack has to drop an entry nobody asked it to close.
        Screens.Find("Menu2")!.Owner.SetParent(Screens.Find("Menu1")!);
        Screens.Close("Menu1");
        Frames();
        Assert.Equal(["Hud"], Panels);
        Assert.Equal(["Hud"], Manager.ScreenStacks);

        // Shown again, it is made anew, and a back press closes it.
        Screens.Show("Menu2");
        Manager.Back();
        Frames();
        Assert.Equal(["Hud"], Panels);
    }

    [Fact]
    public void Showing_an_open_screen_only_brings_it_forward()
    {
        var first = Manager.Show("Menu1")!;
        Screens.Show("Menu2");
        // Show gives a screen only when it opens one: the result is null for a screen already open
        // and for a name without a template.
        Assert.Null(Manager.Show("Menu1"));
        Assert.Null(Manager.Show("NoSuchPanel"));
        // The stack keeps the order of opening, with Menu2 still first; only the sibling index
        // moves, which puts Menu1 last among its siblings and so in front.
        Assert.Equal(["Menu2", "Menu1"], Panels);
        Assert.Equal(1, first.Owner.SiblingIndex);
    }

    [Fact]
    public void A_root_screen_destroys_the_others_and_outlives_its_hiding()
    {
        var menu = Manager.Show("Menu1");
        var root = Manager.Show("Root");
        Screens.Close("Root");
        Frames();
        Assert.False(menu.Exists());
        Assert.True(root.Exists());
        // The closed root still exists, so Show has nothing to make and returns null.
        Assert.Null(Manager.Show("Root"));
        Assert.Empty(Panels);
    }

    [Fact]
    public void A_screen_that_is_not_modal_closes_those_beneath_but_the_first()
    {
        Manager.firstScreenName = "Hud";
        Screens.Show("Hud", "Menu1", "Solo");
        // Solo, whose isModal is false, takes Menu1 away on opening; Hud is spared because it is
        // firstScreenName.
        Assert.Equal(["Solo", "Hud"], Panels);
    }

    [Fact]
    public void An_exclusive_screen_locks_the_others_until_it_closes()
    {
        var menu = Manager.Show("Menu1")!.Require<CanvasGroup>();
        Screens.Show("Exclusive");
        Assert.False(menu.Interactable);
        Manager.Run<Probe>("Exclusive", "OnBack");
        Assert.True(menu.Interactable);
    }

    [Fact]
    public void A_busy_panel_stops_taps_on_later_screens_and_only_opens_by_name()
    {
        Manager.ShowLoadingScreen(2);
        Assert.Empty(Panels);

        Screens.Show(LoadingWindowScreen.Panel2);
        Dialogs.Ask("Sure?");
        // This tap must do nothing while the panel is up. The same tap closes the question once
        // BackLoadingScreen has run.
        Tap("No");
        Assert.True(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));

        Manager.BackLoadingScreen(2);
        Tap("No");
        Assert.Empty(Panels);
    }

    [Fact]
    public void Captions_are_translated_without_their_colon()
    {
        SpeakKorean();
        // The second caption is hidden in the template, so inactive labels are included to show
        // that it is translated too.
        var labels = Manager.Show("Menu1")!.Owner.GetAllInChildren<Label>(includeInactive: true);
        Assert.Equal(["닫기", "보상:"], labels.Select(label => label.ShownText));
    }

    /// <summary>
    /// With the game's rules "Rewards :" loses its colon and the space before it, is found as
    /// "Rewards" and gets a colon back. With the built-in rules the space stays, the lookup finds
    /// nothing and the caption is left as it was.
    /// </summary>
    [Theory]
    [InlineData("Rewards:", false, "보상:")]
    [InlineData("Rewards :", false, "보상:")]
    [InlineData("Rewards:", true, "보상:")]
    [InlineData("Rewards :", true, "Rewards :")]
    public void A_stack_of_built_in_screens_looks_a_caption_up_without_its_colon_but_untrimmed(
        string caption,
        bool builtIn,
        string shown
    )
    {
        SpeakKorean();
        var screen = Workshop.Create(() => Kit.Label(caption));
        ScreenTexts.Prepare(screen, builtIn ? ScreenStackRules.BuiltIn : ScreenStackRules.Game);
        Assert.Equal(shown, screen.Require<Label>().Text);
    }

    // The game's stack letters every text in the black Korean face; the stack of built-in screens gives English the
    // Latin display font, also a black face. Korean drops the bold style, English keeps it: all read heavy.
    [Theory]
    [InlineData("en", false, true)]
    [InlineData("ko", false, false)]
    [InlineData("en", true, true)]
    [InlineData("ko", true, false)]
    public void A_prepared_screen_letters_its_texts_in_the_black_face(string language, bool builtIn, bool staysBold)
    {
        if (language == "ko")
            SpeakKorean();
        var screen = Workshop.Create(() =>
            Kit.Column(Kit.Label("Close", Style.Body), Kit.Label("Rewards:", Style.Strong), Kit.Label("", Style.Title))
        );
        // This label comes fourth among the screen's labels. Being under an EnemyShowText, it must
        // keep its null font, whichever rules apply.
        var number = new SceneObject(EnemyShowText.TemplateName);
        number.Add<EnemyShowText>();
        Kit.Label("12").Owner.SetParent(number);
        number.SetParent(screen);
        var mesh = new SceneObject("Name");
        mesh.Add<WorldText>();
        mesh.SetParent(screen);

        ScreenTexts.Prepare(screen, builtIn ? ScreenStackRules.BuiltIn : ScreenStackRules.Game);

        var labels = screen.GetAllInChildren<Label>(includeInactive: true);
        Assert.All(labels[..3], label => Assert.Same(Typeface.Black, label.Font));
        // The Body label is not bold in any row; only the Strong and Title ones depend on the
        // language.
        Assert.Equal([false, staysBold, staysBold], labels[..3].Select(label => label.Bold));
        Assert.All(labels[..3], label => Assert.True(Typeface.For(label.Font, label.Bold).Weight >= 700));
        Assert.Null(labels[3].Font);
        // WorldText is not a Label, so it is checked apart: the game's rules give it the black
        // face, the built-in ones leave its font null.
        Assert.Equal(builtIn ? null : Typeface.Black, mesh.Require<WorldText>().Font);
    }

    [Fact]
    public void The_currency_bar_follows_the_player()
    {
        var back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (12345, 1200);
        (GameInformation.PlayerStamina, GameInformation.PlayerMaxStamina) = (35, 60);
        CurrencyDisplays.Refresh();
        // Only gold is grouped by thousands; 1200 gems show without a comma.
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
    public void Guidance_resumes_at_the_first_unfinished_lesson(int lessons, string? guide)
    {
        FinishTutorial(lessons);
        Assert.Equal(guide, TutorialPrompts.NextGuide);
    }

    /// <summary>
    /// Marks the first so many lessons done and the rest undone, in the order guidance takes them.
    /// With 2, equipment and inventory are done, evolving and skills are not, and the next guide is
    /// TutorialRewardPanel.
    /// </summary>
    static void FinishTutorial(int lessons = 4)
    {
        GameInformation.IsUpgradeEquipmentTutorialDone = lessons > 0;
        GameInformation.IsInventoryTutorialDone = lessons > 1;
        GameInformation.isCompanionEvolveTutorialDone = lessons > 2;
        GameInformation.IsSkillTutorialDone = lessons > 3;
    }

    /// <summary>
    /// One template for each name, under the path where screens are looked up. Root, Solo and
    /// Exclusive each differ from a plain modal screen in one flag, so a test picks a behaviour by
    /// picking a name.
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
            // The name is recorded before the screen closes itself, so the hook is counted even
            // when closing disturbs the stack.
            hooks.Add(ScreenName);
            if (closesItself)
                Screens.Close(ScreenName);
        }
    }
}
