/*
 * Exercises stage components that the scene itself does not place, so each test builds its own
 * small set of scene objects, adds the component under test and drives it by hand. A test either
 * calls the component's handler directly (a click, a contact) or sends a key, lets frames or
 * seconds pass where the effect needs time, and then reads the result. Much of that result is in
 * static game state such as gold, gems, the clock's scale and the pause flag, so tests set the
 * values they depend on before acting.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

/// <summary>Components and steps of a stage that the scene does not use.</summary>
public sealed class UnplacedStageTests : HeroTest
{
    /// <summary>
    /// xUnit constructs the class anew for every test case, so each one starts with its own server
    /// and no reply left over from another.
    /// </summary>
    readonly CannedServer server;

    public UnplacedStageTests() => server = new();

    [Fact]
    public void The_older_pause_spares_only_the_last_control_and_its_resume_undoes_it()
    {
        var (window, pad, button) = (new SceneObject("Window"), new SceneObject("Pad"), new SceneObject("Pause"));
        BoxCollider[] controls = [new SceneObject().Add<BoxCollider>(), new SceneObject().Add<BoxCollider>()];
        // The order matters: the second collider is the last control, the one expected to stay
        // enabled while the game is paused.
        var anchor = new SceneObject("Controls", controls[0], controls[1]);

        Wired(button.Add<Forest_Pause>()).OnClick();
        Assert.Equal((0, true, true, false), (Clock.TimeScale, Driver.IsPause, window.Active, pad.Active));
        Assert.Equal([false, true], controls.Select(control => control.Enabled));

        // The resume runs on the state the pause just left, so every value below has to flip back:
        // time scale 0 to 1, window hidden, pad shown, first control enabled again.
        Wired(new SceneObject().Add(new Forest_Resume { pauseButton = button })).OnClick();
        Assert.Equal((1, false, false, true), (Clock.TimeScale, Driver.IsPause, window.Active, pad.Active));
        Assert.Equal([true, true], controls.Select(control => control.Enabled));

        // Sets the fields that both buttons inherit from the same base and hands the part back
        // with its own type, so the click can be chained. Both buttons must share these objects,
        // or the resume would have nothing of the pause's to undo.
        T Wired<T>(T part)
            where T : OlderPauseButton
        {
            (part.pauseWindow, part.anchorDpad, part.anchorBattle) = (window, pad, anchor);
            return part;
        }
    }

    [Theory]
    [InlineData(true, 380)]
    [InlineData(false, 500)]
    public void The_older_question_gives_the_run_up_only_on_yes(bool agrees, int gold)
    {
        var (notice, yes, no) = (new SceneObject("Notice").Hidden(), new SceneObject("Yes"), new SceneObject("No"));
        (PlayerGold, Driver.tempGold) = (500, 120);
        // This click has to come first: it shows the notice, which starts hidden. A yes then
        // leaves it showing and takes the run's 120 from 500, giving 380; a no hides it and keeps
        // the 500.
        new SceneObject().Add(new Forest_BackToLobby { forestNotice = notice }).OnClick();
        (agrees ? yes : no)
            .Add(
                new Forest_Notice
                {
                    yesButton = yes,
                    NoButton = no,
                    forestNotice = notice,
                }
            )
            .OnClick();
        Assert.Equal((gold, agrees, agrees), (PlayerGold, ToLobby, notice.Active));
    }

    /// <summary>Too few gems are told on the banner in the words the component writes, in either language.</summary>
    [Theory]
    [InlineData(25, 0, false, "")]
    [InlineData(24, 24, false, "Not enough gems for revive.")]
    [InlineData(24, 24, true, "Not enough gems for revive.")]
    public void The_older_revival_takes_the_price_it_shows_and_no_life(int gems, int left, bool isKorean, string told)
    {
        if (isKorean)
            SpeakKorean();
        var (button, price) = (new SceneObject("Revive"), new SceneObject().Add(new WorldText { Text = "25" }));
        (PlayerGem, CurHp) = (gems, 0);
        // The reply is ready in both cases, but with 24 gems the count must stay 24 and not become
        // the reply's 0, which shows that the answer was not applied.
        server.Reply(Script.Stages.Revive, "{'Revive':{'retCode':1,'Dia':0}}");
        button.Add(new GameOver { Revive = button, numberGem = price }).OnClick();
        Frames(5);
        // Zero gems left stands for a paid revival, since only the row with 25 gems ends there;
        // only then is health full. The count of revival lives stays at its maximum either way.
        Assert.Equal((left, left == 0, MAX_REVIVE_LIFE), (PlayerGem, CurHp == MaxHp, g_nCurReviveLife));
        var banner = TopNotificationManager.Instance.TopNotificationPanel!;
        Assert.Equal(told, banner.Owner.ActiveInWorld ? banner.message.Text : "");
    }

    [Fact]
    public void The_skill_switch_shows_the_back_row_first()
    {
        // Five slots are filled in order: the first four are the front row, and the fifth,
        // Madness, opens the back row. Empty slots are drawn as "blank big".
        PracticeSkills.Equip("Bash", "Charge", "", "", "Madness");
        var images = Kit.Many(4, _ => Ui.Image("Skill"));
        var turn = new SceneObject().Add(
            new Forest_SwitchSkill
            {
                normalImage = images,
                pressImage = images,
                cooldownSkills = Kit.Many(4, _ => new SceneObject()),
            }
        );
        // The two calls run from left to right and each one clicks before reading, so the first
        // text is the row after one click and the second the row after two.
        Assert.Equal(["Madness,blank big,blank big,blank big", "Bash,Charge,blank big,blank big"], [Turn(), Turn()]);

        string Turn()
        {
            turn.OnClickSwitchSkill();
            return string.Join(',', images.Select(image => image.Sprite?.Name));
        }
    }

    [Theory]
    [InlineData("LeftSideLock", 41.9f)]
    [InlineData("RightSideLock", 58.1f)]
    public void A_lock_holds_the_hero_off_and_frees_only_the_way_it_barred(string side, float heldAt)
    {
        var feeler = new SceneObject { Tag = side }.Add<SphereCollider>();
        // The feeler is put on the hero, so a contact reported for it can move him and set his
        // movement flags.
        Hero.Owner.With(feeler);
        var border = new SceneObject { Position = Vector3.UnitX * 50 }.Add<Forest_LockMap>();
        border.OnContactStay(feeler);
        Assert.Equal(heldAt, Hero.Position.X, 0.01f);
        // Held at 41.9, the hero has only the left flag cleared; held at 58.1, only the right one.
        // Leaving the contact must set the cleared flag again.
        Assert.Equal((heldAt > 50, heldAt < 50), (Hero.isPlayerCanMoveLeft, Hero.isPlayerCanMoveRight));
        border.OnContactExit(feeler);
        Assert.True(Hero.isPlayerCanMoveLeft && Hero.isPlayerCanMoveRight);
    }

    [Fact]
    public void The_shade_comes_forward_with_the_first_skill_and_stays()
    {
        var shade = new SceneObject().Add<Forest_DimBackgroundSkills>();
        PracticeSkills.Equip("Bash");
        Frames(2);
        Assert.Equal(0, shade.Position.Z);
        Press(Key.D1);
        Seconds(2);
        // The skill is already over by now, so the depth of 14 shows that the shade does not
        // return to 0 when the skill ends.
        Assert.Equal((false, 14), (Controls.IsUseSkill, shade.Position.Z));
    }

    [Fact]
    public void A_coin_leaps_aside_and_lies_for_two_seconds()
    {
        var coin = TemplateRegistry.Get(Forest_DropItem.Template).Instantiate()[0].Require<Forest_DropItem>();
        Seconds(1.9f);
        // The distance is taken without its sign because the coin may leap to either side.
        Assert.InRange(Math.Abs(coin.Position.X), 0.59f, 3.01f);
        Assert.False(coin.isStartGoldUp);
        // Together with the 1.9 seconds before, this makes 2.1, just past the two seconds the coin
        // lies still.
        Seconds(0.2f);
        Assert.True(coin.isStartGoldUp);
    }

    [Fact]
    public void Banners_show_and_put_themselves_away()
    {
        // The flash component is never handed this label, so the label must carry the name and
        // exist before the component is added.
        var text = Ui.Canvas("Canvas", 0, Kit.Label(Style.Hud).Named("sComboFlashHUD")).Owner[0].Require<Label>();
        var flash = new SceneObject().Add<ComboScoreFlash>();
        Frames();
        flash.ComboFlash("12", Color.Red, duration: 1);
        Screens.Show(ForestStartScreen.Panel);
        Seconds(0.5f);
        Assert.Equal(("12", true, -530), (text.Text, text.Enabled, text.Owner.LocalPosition.X));
        Assert.Contains(ForestStartScreen.Panel, Panels);
        // 1.8 seconds have now passed since the flash of one second began, enough for both the
        // text and the start panel to be gone.
        Seconds(1.3f);
        Assert.Equal((false, 0), (text.Enabled, flash.comboCoolDown));
        Assert.DoesNotContain(ForestStartScreen.Panel, Panels);
    }

    [Fact]
    public void The_space_bar_tries_the_warning_out()
    {
        var banner = new SceneObject().Hidden().Add<Rig>();
        new SceneObject().Add(new Forest_Warning { warningAnimation = banner });
        Keyboard.Down(Key.Space);
        Assert.True(Within(0.1f, () => banner.Owner.Active));
        Assert.True(Within(3, () => !banner.Owner.Active));
    }

    [Theory]
    [InlineData(ForestType.FOREST, "Slugoom(Clone)")]
    [InlineData(ForestType.CHAOSGATE, "Slugoom(Clone)")]
    [InlineData(ForestType.DAILYDUNGEON, "Slugoom(Clone)")]
    [InlineData(ForestType.NONE, null)]
    public void A_loading_screen_can_have_a_monster_of_the_run(ForestType mode, string? made)
    {
        forestType = mode;
        // With no run there is no type to make, and the null passes through the whole chain to
        // match the expected null.
        Assert.Equal(made, LoadingScreen_MonsterAni.GetMonsterAniType()?.Init(MonsterName.IndexOf("Slugoom"))?.Name);
    }

    [Fact]
    public void The_mini_map_counts_up_by_real_seconds()
    {
        (MiniMap.Get.MonsterCount, Clock.TimeScale) = (3, 0);
        // The time scale is 0, so a count kept in game time would stand still. It reaches 2 after
        // 1.5 seconds and stops at the monster count of 3.
        MiniMap.Get.StartTask(MiniMap.Get.PartiMinimap());
        Seconds(1.5f);
        Assert.Equal(2, MiniMap.Get.MIniMapMonster);
        Seconds(3);
        Assert.Equal(3, MiniMap.Get.MIniMapMonster);
    }

    [Fact]
    public void The_plain_camera_starts_the_hero_at_the_left_and_leads_him()
    {
        Hero.InitCamera();
        Hero.ChangeFlipX(false);
        // The camera is stepped by direct calls, without frames, often enough to settle 5 units
        // below the hero's X.
        for (var step = 0; step < 400; step++)
            Hero.TestCamera();
        Assert.Equal(-2, Hero.parent.LocalPosition.X);
        Assert.Equal(Hero.Position.X - 5, Camera.Main!.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_tutorials_way_home_lowers_the_lifted_button(bool isTutorial)
    {
        // Every other tutorial is marked done, so the account tutorial alone decides between the
        // two cases.
        IsLobbyFirstTutorialDone = IsLobbySecondTutorialDone = IsInventoryTutorialDone = IsSkillTutorialDone = true;
        IsCompanionStrengthenTutorialDone = isCompanionEvolveTutorialDone = true;
        IsAccountTutorialDone = !isTutorial;
        var lifted = new SceneObject("Lobby").Add<Canvas>();
        new ReturnToLobbyHandler().Init(new DropSystemScreen()).Run();
        Frames();
        Assert.Equal((true, !isTutorial), (ToLobby, lifted.Exists()));
    }
}
