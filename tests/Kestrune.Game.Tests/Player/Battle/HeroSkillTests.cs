using System.Globalization;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Battle;

public sealed class HeroSkillTests : HeroTest
{
    public static IEnumerable<object[]> SkillsEachWay =>
        SkillPlan.All.SelectMany(plan => new object[][] { [plan.Name, true], [plan.Name, false] });

    [Theory, MemberData(nameof(SkillsEachWay))]
    public void A_skill_lands_every_hit_of_its_row_and_gives_all_back(string skill, bool facesRight)
    {
        var row = GameTables.Skills.First(row => row.Name == skill);
        PracticeSkills.Equip(skill);
        Hero.ChangeFlipX(facesRight);
        var monster = Dummy(facesRight ? 3 : -3);

        Press(Key.D1);
        Assert.Equal(($"[Skill] {skill}", 0), (Animation, monster.Rig.TimeScale));
        Assert.InRange(CurMp, 1000 - row.Mp, 1000 - row.Mp + 1);
        Assert.True(Within(6, () => !Controls.IsUseSkill));

        Assert.Equal(row.Hits, Driver.MaxCombo);
        Assert.Equal((1, 1, false), (monster.Rig.TimeScale, Clock.TimeScale, monster.isSkillUsed));
        Assert.Equal(PlayerController_Camera.RestingPlace, Camera.Main.IfExists()?.Owner.LocalPosition);
        Assert.False(Controls.Skills.IsReady(0));
    }

    /// <summary>
    /// A great skill's banner sweeps from the left whichever way the hero faces: the main camera takes the turn of the
    /// hero's camera parent, and the figure in the band faces right unless the camera is turned.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_great_skills_banner_sweeps_one_way_with_its_figure_facing_the_heros(bool facesRight)
    {
        PracticeSkills.Equip("Fatal Slash");
        Hero.ChangeFlipX(facesRight);
        Press(Key.D1);

        var banner = Controls.SkillSlideAnim;
        var (band, figure) = (banner.Owner.Find("Slide/Band")!, banner.Owner.GetInChildren<Rig>()!);
        Assert.True(banner.Owner.ActiveInWorld);
        Assert.Equal(Vector3.One, banner.Owner[0].LocalScale);
        Assert.Equal(facesRight, Camera.Main.IfExists()?.Owner.LocalScale.X >= 0);
        Assert.Equal(Math.Sign(Hero.cameraParent!.LocalScale.X), Math.Sign(Camera.Main!.Owner.LocalScale.X));
        Assert.Equal(facesRight, figure.FlipX);
        var from = band.Position.X;
        Seconds(0.5f);
        Assert.True(band.Position.X > from, "the band swept to the left");
    }

    /// <summary>
    /// In the first battle a guided strike or skill that reaches nothing still moves the lesson on: the hand waits for
    /// no other press, and the hero can neither walk nor strike to reach a monster meanwhile.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_guided_strike_or_skill_that_reaches_nothing_moves_the_first_battles_lesson_on(bool isSkill, int line)
    {
        IsForestTutorialDones = false;
        Driver.IsFirstAttackForest = false;
        PracticeSkills.Equip(SkillPlan.All[0].Name);
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        (hand.canAttack, hand.canSkill) = (!isSkill, isSkill);
        if (isSkill)
            hand.ForestThirdPosition();
        else
            hand.ForestSecondPosition();
        Frames();

        Press(isSkill ? Key.D1 : Key.J);
        Assert.True(
            Within(
                6,
                () => !Controls.IsUseSkill && PlayerControlEvent.playerBehaviourEvent != PlayerBehaviourEvent.Attack
            )
        );
        Frames(5);

        Assert.Equal(
            (false, false, line),
            (
                hand.canAttack,
                hand.canSkill,
                Screens.Find<TutorialScreen>(TutorialScreen.Panel)?.forestCounterDialogue ?? -1
            )
        );
    }

    public static IEnumerable<object[]> EverySkill => SkillPlan.All.Select(plan => new object[] { plan.Name });

    /// <summary>Only the blades slow the game: to 0.36 from 1.9 seconds of game time for 0.1, then back to 1.</summary>
    [Theory, MemberData(nameof(EverySkill))]
    public void Only_the_blades_slow_the_whole_game_and_only_for_a_tenth_of_a_second_of_its_time(string skill)
    {
        PracticeSkills.Equip(skill);
        var cast = Clock.Time;
        Keyboard.Down(Key.D1);
        Frames();
        Keyboard.Up(Key.D1);
        List<(float At, float Scale)> changes = [];
        var scale = Clock.TimeScale;
        while (Controls.IsUseSkill || Clock.Time - cast < 3)
        {
            Frames();
            if (Clock.TimeScale != scale)
                changes.Add((Clock.Time - cast, scale = Clock.TimeScale));
        }

        if (skill != SkillPlan.UnlimitedBlades)
        {
            Assert.Empty(changes);
            return;
        }
        Assert.Equal([0.36f, 1f], changes.Select(change => change.Scale));
        Assert.InRange(changes[0].At, 1.9f, 1.9f + 2 / 60f);
        Assert.InRange(changes[1].At - changes[0].At, 0.1f - 0.01f, 0.1f + 0.01f);
    }

    [Fact]
    public void A_skill_beyond_the_mana_keeps_its_icon_as_it_is_and_a_press_only_says_so()
    {
        PracticeSkills.Equip("Bash");
        var icon = Controls.SkillButtons[0].Require<Image>();
        Frames();
        var color = icon.Color;

        CurMp = 0;
        Frames();
        Assert.Equal(color, icon.Color);
        Press(Key.D1);
        Press(Key.D1);
        var banner = TopNotificationManager.Instance.TopNotificationPanel!;
        Assert.Equal(("Not enough Mana.", true), (banner.message.Text, banner.Owner.ActiveInWorld));
        Assert.Equal((false, true), (Controls.IsUseSkill, Controls.Skills.IsReady(0)));
    }

    [Fact]
    public void A_press_short_of_mana_during_its_shake_leaves_the_shake_running_on()
    {
        PracticeSkills.Equip("Bash");
        CurMp = 0;
        var shake = CameraShake.Instance!.cameraShakeAnim;
        Press(Key.D1);
        Frames(3);
        var (playing, time) = (shake.Current, shake.Time);
        Press(Key.D1);
        Frames();
        Assert.Equal(ShakeClips.NoMana, playing);
        Assert.True(time > 0);
        Assert.Equal(ShakeClips.NoMana, shake.Current);
        Assert.True(shake.Time > time, $"the shake began again: {shake.Time} after {time}");
    }

    [Fact]
    public void Every_sound_of_the_hero_exists_for_both_genders()
    {
        string[] cries =
        [
            "Jump",
            "Damage",
            "Die",
            "Attack3",
            .. Enumerable.Range(1, 12).Select(number => $"Attack_{number}"),
            .. SkillPlan.All.Select(plan => plan.Name),
        ];
        var sounds = cries
            .SelectMany(cry => new[] { $"0_{cry}", $"1_{cry}" })
            .Except(["1_Sword Impact"])
            .Concat(SkillPlan.All.Select(plan => plan.Name));
        Assert.All(sounds, name => Assert.NotNull(Art.Load<SoundClip>(Bundle.Sounds, name)));
    }

    [Theory]
    [InlineData(22, true)]
    [InlineData(21, false)]
    public void The_cost_is_cut_by_the_weapon_and_rounded_down(int mana, bool casts)
    {
        PracticeSkills.Equip("Bash");
        (SkillBar.At(0).currentSkillMPCost, CurMp) = (25, mana);
        TierOptionDataHandler.Instance.AddActiveOption(1, 6, -0.1f);
        Controls.OnSkillSlot1Click();
        Assert.Equal((casts, casts ? 0 : mana), (Controls.IsUseSkill, CurMp));
    }

    [Theory]
    [InlineData(2.35f, "2.4")]
    [InlineData(1.25f, "1.3")]
    [InlineData(0.24999999f, "0.3")]
    [InlineData(0.04f, "0.0")]
    [InlineData(12.96f, "13.0")]
    [InlineData(-0.0166f, "-0.0")]
    [InlineData(-0.05f, "-0.1")]
    public void A_buttons_wait_reads_to_one_place_with_a_half_rounded_up_and_a_wait_just_past_its_end_below_nought(
        float left,
        string shown
    ) => Assert.Equal(shown, SkillButton.CoolDownText(left));

    /// <summary>A wait counted down frame by frame reads at every frame as the one-place figure writes it.</summary>
    [Fact]
    public void A_buttons_wait_counted_down_by_frames_reads_as_the_one_place_figure_at_every_frame()
    {
        for (var left = 12f; left > -0.05f; left -= 1f / 60)
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:0.0}", left), SkillButton.CoolDownText(left));
    }

    [Fact]
    public void A_button_turns_to_its_partner_and_back_to_whichever_is_ready_first()
    {
        PracticeSkills.Equip("Bash", "Charge", "Madness", "Blade Rain", "Raging Force");
        Press(Key.D1);
        Seconds(1);
        Assert.Equal(("Raging Force", true), (Controls.Skills.NameOn(0), Controls.Skills.IsReady(0)));

        // The first skill's end must not release the second.
        Press(Key.D1);
        Seconds(1);
        Assert.True(Controls.IsCommitted);
        Assert.Equal(("Bash", false), (Controls.Skills.NameOn(0), Controls.Skills.IsReady(0)));
        Seconds(3);
        Assert.Equal(("Bash", true), (Controls.Skills.NameOn(0), Controls.Skills.IsReady(0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_buttons_wait_that_runs_out_or_turns_to_a_ready_partner_stays_on_show_for_that_frame(bool turns)
    {
        string[] equipped = turns ? ["Bash", "Charge", "Madness", "Blade Rain", "Raging Force"] : ["Bash"];
        PracticeSkills.Equip(equipped);
        Frames();
        var (bar, button) = (Controls.Skills, Controls.SkillButtons[0]);
        SkillBar.At(0).skillCountdownTimer = 2;
        (bar.SkillSlotTimer[0], bar.SkillOrigSlotTimer[0]) = (turns ? 2 : 0.01f, 2);
        Frames();
        var offered = turns ? "Raging Force" : "Bash";
        Assert.Equal((offered, true, true), (bar.NameOn(0), bar.SkillSlotTimer[0] < 0, button.ShowsCoolDown));
        Assert.Equal(turns ? "2.0" : "-0.0", button.CoolDownShown);
        Frames();
        Assert.Equal((offered, 0f, false), (bar.NameOn(0), bar.SkillSlotTimer[0], button.ShowsCoolDown));
    }

    /// <summary>
    /// The kills counted to a skill end with it, even while a skill chained after its release still plays: Bash's end
    /// also clears what Sword Cannon began counting, and leaves the cannon holding the hero.
    /// </summary>
    [Fact]
    public void A_skills_end_clears_the_kills_counted_to_skills_even_while_a_later_one_plays()
    {
        PracticeSkills.Equip("Bash", "Sword Cannon");
        Dummy(30);
        Press(Key.D1);
        Seconds(1);
        Press(Key.D2);
        Driver.monsDiedUsedSkill = 3;
        Assert.Equal((true, "Sword Cannon"), (Driver.isDoSkillorNot, Driver.currentSkill));

        Seconds(0.5f);
        Assert.Equal((false, 0, ""), (Driver.isDoSkillorNot, Driver.monsDiedUsedSkill, Driver.currentSkill));
        Assert.True(Controls.IsUseSkill);
    }

    /// <summary>A skill that ends after the stage is cleared leaves the hero idle, as any finished skill does.</summary>
    [Fact]
    public void A_skill_that_ends_after_the_clear_leaves_the_hero_idle()
    {
        PracticeSkills.Equip("Bash");
        Press(Key.D1);
        Seconds(0.5f);
        PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Clear;
        Seconds(1.2f);
        Assert.Equal(
            (PlayerBehaviourEvent.Idle, false),
            (PlayerControlEvent.playerBehaviourEvent, Controls.IsUseSkill)
        );
    }

    /// <summary>
    /// A skill's hold stops a monster's knock-back from a sword or a skill where it stands, and lets a push back or a
    /// second bounce go on at its own pace.
    /// </summary>
    [Theory]
    [InlineData("Normal Attack One Ground", false)]
    [InlineData("Normal Attack Four Air", false)]
    [InlineData("Push Back", true)]
    [InlineData("Second Easy Bounce", true)]
    public void A_skills_hold_stops_only_the_knock_backs_of_blows(string clip, bool goesOn)
    {
        Clip[] clips =
        [
            KnockBackClips.NormalAttackOneGround,
            KnockBackClips.NormalAttackFourAir,
            KnockBackClips.PushBack,
            KnockBackClips.SecondBounces[0],
        ];
        PracticeSkills.Equip("Bash");
        var (monster, played) = (Dummy(6), clips.Single(each => each.Name == clip));
        monster.enemyBounceGround.Add(played).Play(clip);
        Controls.DoSkill("Bash", 0);
        var at = monster.enemyBounceGround.Time;
        Frames(3);
        Assert.Equal((clip, goesOn), (monster.enemyBounceGround.Current, monster.enemyBounceGround.Time > at));
    }

    /// <summary>
    /// Kept: a boss that walks at the hero, Tren to his place beside him, Titan to its range, is held by the hero's
    /// skill as every monster in view is. It stands where the hold found it, and begins no blow, until the hold ends.
    /// </summary>
    [Theory]
    [InlineData("Tren", 14)]
    [InlineData("Tren", 9)]
    [InlineData("Titan", 14)]
    public void Kept_the_heros_skill_holds_a_boss_in_view_as_it_holds_the_rest(string boss, int distance)
    {
        PracticeSkills.Equip("Fatal Slash");
        Hero.ChangeFlipX(true);
        var monster = PracticeField.Spawn(boss, distance, speed: 0.05f);
        Frames(30);
        Press(Key.D1);
        var (at, frames) = (monster.parentTransform.Position.X, 0);
        for (; monster.isSkillUsed; frames++)
        {
            Assert.Equal(at, monster.parentTransform.Position.X);
            Assert.Equal(EnemyControlEvent.EnemyBehaviourEvent.WalkToPlayer, monster.enemyBehaviourEvent);
            Frames();
        }
        Assert.True(frames > Clock.FrameRate, $"held {frames} frames");
        Assert.True(Within(2, () => monster.parentTransform.Position.X != at), "it walks on once let go");
    }

    /// <summary>An aerial hit's end lets the hero fall, over a skill begun in the air after it too.</summary>
    [Fact]
    public void An_aerial_hits_end_lets_the_hero_fall_over_a_skill_begun_after_it()
    {
        PracticeSkills.Equip("Sword Cannon");
        Press(Key.Up);
        Seconds(0.2f);
        Press(Key.J);
        Controls.DoSkill("Sword Cannon", 0);
        Assert.Equal("[Skill] Sword Cannon Air", Animation);
        Seconds(0.5f);
        Assert.Equal(("[Battle] Falling Down", true), (Animation, Controls.IsUseSkill));
    }

    /// <summary>
    /// A press that a swing has taken in its last quarter chains the next hit when the swing ends, even over a skill
    /// begun meanwhile: the skill's effect goes on, and the hero swings.
    /// </summary>
    [Fact]
    public void A_press_taken_in_a_swing_chains_the_next_hit_over_a_skill_begun_meanwhile()
    {
        PracticeSkills.Equip("Bash");
        Press(Key.J);
        Seconds(0.42f);
        Press(Key.J);
        Controls.DoSkill("Bash", 0);
        Assert.Equal(("[Skill] Bash", true), (Animation, Controls.IsUseCombo));
        Seconds(0.1f);
        Assert.Equal(("[Attack] Basic Combo 2", true), (Animation, Controls.IsUseSkill));
    }

    /// <summary>A skill begun while a sword's blow holds the hero's pose starts moving once the hold lets go.</summary>
    [Fact]
    public void A_skill_begun_in_a_blows_hold_waits_for_the_hold_to_let_go()
    {
        PracticeSkills.Equip("Bash");
        Hero.Rig.Enabled = false;
        Controls.DoSkill("Bash", 0);
        Assert.Equal(("[Skill] Bash", false), (Animation, Hero.Rig.Enabled));
        Frames(2);
        Assert.True(Hero.Rig.Enabled);
    }

    /// <summary>
    /// The log names every skill pressed for, the avatar that casts it, where a cannon is fired from and the sound of
    /// the hero's cry, and every press in the air that may strike.
    /// </summary>
    [Fact]
    public void The_log_names_each_skill_pressed_for_its_caster_and_each_press_in_the_air()
    {
        PracticeSkills.Equip("Sword Cannon");
        string[] told =
        [
            "SkillName : Sword Cannon",
            Hero.parent.Name,
            $"{Hero.parent.Position}",
            $"{CharacterPlayer}_Sword Cannon",
            "일반 공격 체크",
        ];
        List<string> lines = [];
        void Note(LogKind _, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            Press(Key.D1);
            Assert.True(Within(4, () => !Controls.IsUseSkill));
            Press(Key.Up);
            Seconds(0.2f);
            Press(Key.J);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(told, lines.Where(told.Contains));
    }

    /// <summary>A skill begun before the hero falls goes on with its dash, its lunge or its whirl.</summary>
    [Theory]
    [InlineData("Charge", 30, 1)]
    [InlineData("Sword Impact", 30, 1)]
    [InlineData("Tornado Slash", 12, 1.5f)]
    public void A_skill_begun_before_a_death_still_carries_the_hero(string skill, int monsterAt, float seconds)
    {
        PracticeSkills.Equip(skill);
        Hero.ChangeFlipX(true);
        Dummy(monsterAt);
        Press(Key.D1);
        Controls.IsDying = true;
        var from = Hero.parent.Position.X;
        Seconds(seconds);
        Assert.InRange(Hero.parent.Position.X - from, 2, 12);
    }

    /// <summary>A hero killed in the middle of Charge's dash lies where he fell: the dash goes no further.</summary>
    [Fact]
    public void A_hero_killed_in_charges_dash_lies_where_he_fell()
    {
        PracticeSkills.Equip("Charge");
        Hero.ChangeFlipX(true);
        Dummy(30);
        Press(Key.D1);
        Seconds(0.45f);
        Wounds.PlayerTakeDamage(PracticeField.HeroHp, true, "", "");
        var fell = Hero.parent.Position.X;
        Seconds(3);
        Assert.Equal(fell, Hero.parent.Position.X, 0.01f);
    }

    [Theory]
    [InlineData("Bash", 0.5f, false)]
    [InlineData("Bash", 1, true)]
    [InlineData("Madness", 4.45f, false)]
    public void An_attack_cuts_a_skill_short_only_after_its_release(string skill, float after, bool cuts)
    {
        PracticeSkills.Equip(skill);
        Press(Key.D1);
        Seconds(after);
        Press(Key.J);
        Assert.Equal((cuts, !cuts), (Animation == "[Attack] Basic Combo 1", Controls.IsUseSkill));
    }

    /// <summary>A skill's effect stands one before the hero, drawn just over the figures; a cannon's shot stays where it was fired.</summary>
    [Theory]
    [InlineData("Bash", false)]
    [InlineData("Sword Cannon", true)]
    [InlineData("Sword Cannon", false)]
    public void A_skills_effect_stands_one_before_the_hero_and_its_shot_where_he_fired_it(string skill, bool facesRight)
    {
        PracticeSkills.Equip(skill);
        Hero.ChangeFlipX(facesRight);
        Press(Key.D1);

        var (effect, facing) = (Controls.SkillEffectsSpawned!, facesRight ? 180 : 0);
        Assert.Equal((Hero.parent, new Vector3(0, 0, -1)), (effect.Parent, effect.LocalPosition));
        Assert.Equal((1, facing), (effect.Require<Rig>().SortingOrder, (int)effect.LocalAngles.Y));
        var shot = BattleScene.Pools!.SkillEffectAnimPool.Find(item => item.Name == "SwordCannon" && item.Active);
        Assert.Equal(skill == "Sword Cannon", shot is not null);
        if (shot is not null)
            Assert.Equal(
                (false, Hero.parent.Position, facing),
                (shot.Parent.Exists(), shot.Position, (int)shot.LocalAngles.Y)
            );
    }

    /// <summary>Another member's cast of the skill while the hero's effect plays shows an effect of its own.</summary>
    [Fact]
    public void A_members_cast_of_the_skill_the_hero_plays_leaves_the_heros_effect_on_him()
    {
        PracticeSkills.Equip("Bash");
        Press(Key.D1);
        var own = Controls.SkillEffectsSpawned!;
        var member = new SceneObject("Member") { Position = Hero.parent.Position + Vector3.UnitX * 4 };
        member.With(new SceneObject("Body").Add(new Rig()).Owner);

        ControllerScreen.instantiateSkillEffect("Bash", isgrounded: true, member);

        Assert.Equal((Hero.parent, true), (own.Parent, own.Active));
        Assert.Equal(Hero.Owner, own[0].Require<MultiPlayerInfo>().player);
        var theirs = Assert.Single(member.Children, child => child.Name == "Bash Skill");
        Assert.NotSame(own, theirs);
    }

    [Theory]
    [InlineData("Bash", false)]
    [InlineData("Charge", true)]
    [InlineData("Sword Cannon", true)]
    public void Only_two_skills_begin_in_the_air(string skill, bool begins)
    {
        PracticeSkills.Equip(skill);
        Press(Key.Up);
        Seconds(0.2f);
        Press(Key.D1);
        Assert.Equal(begins, Animation == $"[Skill] {skill} Air");
        Assert.True(Within(4, () => Hero.IsGrounded && !Controls.IsUseSkill));
    }
}
