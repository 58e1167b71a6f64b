using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Battle;

public sealed class HeroMoveTests : HeroTest
{
    /// <summary>
    /// Out of a room the hero's health is the game's alone: the controller's copy of it, which the room's players are
    /// told, is not taken as he starts.
    /// </summary>
    [Fact]
    public void Out_of_a_room_the_heros_start_takes_no_copy_of_his_health()
    {
        Assert.False(Multiplayer.IsConnected);
        Assert.Equal((0f, Hero), (Hero.playerHp, PlayerController.playerController));
    }

    [Fact]
    public void Holding_up_jumps_once_and_only_a_second_press_jumps_again()
    {
        Keyboard.Down(Key.Up);
        Seconds(0.5f);
        Assert.Equal(1, Hero.totalJump);
        Assert.InRange(Height, 4, 6);

        Keyboard.Up(Key.Up);
        Frames(3);
        Press(Key.Up);
        Seconds(0.4f);
        Assert.Equal((2, "[Battle] Jumpx2"), (Hero.totalJump, Animation));
        Assert.True(Height > 6.5f);

        var rise = Hero.velocity.Y;
        Press(Key.Up);
        Assert.True(Hero.velocity.Y < rise);
        Assert.True(Within(2, () => Hero.IsGrounded));
        Assert.Equal(0, Hero.totalJump);
        Assert.Equal(0, Height, 0.01f);
    }

    /// <summary>The hero's run, stand and jump cut in with no blending; only the air's hits blend in.</summary>
    [Fact]
    public void The_heros_moves_cut_in_unblended_and_only_the_airs_hits_blend_in()
    {
        Keyboard.Down(Key.Right);
        Frames(2);
        Assert.Equal(("[Battle] Running", false), (Animation, Hero.Rig.IsBlending));
        Keyboard.Up(Key.Right);
        Frames(2);
        Assert.Equal(("[Battle] Idle1", false), (Animation, Hero.Rig.IsBlending));
        Keyboard.Down(Key.Up);
        Frames(2);
        Assert.Equal(("[Battle] Jump", false), (Animation, Hero.Rig.IsBlending));
        Keyboard.Up(Key.Up);
        Seconds(0.2f);
        Press(Key.J);
        Assert.Equal(("[Attack] Aerial Attack 1", true), (Animation, Hero.Rig.IsBlending));
    }

    /// <summary>A band that a charge carries the hero into is passed by: he stays under his segment after it too.</summary>
    [Fact]
    public void A_band_entered_in_a_charge_leaves_the_hero_under_his_segment()
    {
        var root = Hero.parent;
        var (own, other) = (root.Parent, FollowLayerManager.Segments.First(segment => !root.IsUnder(segment)));
        var band = other.GetInChildren<BoxCollider>()!;

        Controls.IsChargeUse = true;
        Hero.Require<PlayerDetectLayer>().OnContactEnter(band);
        Frames(2);
        Controls.IsChargeUse = false;
        Frames(2);
        Assert.Equal(own, root.Parent);

        Hero.Require<PlayerDetectLayer>().OnContactEnter(band);
        Frames(2);
        Assert.Equal(other[(int)FollowLayerManager.EFollowLayer.GD], root.Parent);
    }

    [Fact]
    public void A_jump_steered_sideways_is_flatter()
    {
        var upright = Peak();
        Keyboard.Down(Key.Right);
        Assert.InRange(Peak() / upright, 0.8f, 0.97f);

        float Peak()
        {
            var peak = 0f;
            Press(Key.Up);
            Within(2, () => (peak = Math.Max(peak, Height)) > 1 && Hero.IsGrounded);
            Seconds(0.5f);
            return peak;
        }
    }

    [Theory]
    [InlineData(0.2f, "[Attack] Basic Combo 1")]
    [InlineData(0.42f, "[Attack] Basic Combo 2")]
    public void Only_a_press_in_the_last_quarter_of_a_hit_chains_the_next(float after, string follows)
    {
        Press(Key.J);
        Seconds(after);
        Press(Key.J);
        Assert.Equal("[Attack] Basic Combo 1", Animation);
        Seconds(0.5f - after);
        Assert.Equal(follows, Animation);
    }

    [Fact]
    public void Mashing_plays_all_four_hits_and_each_hurts_once()
    {
        var monster = Dummy(3);
        List<string?> played = [];
        for (var press = 0; press < 36; press++)
        {
            Press(Key.J);
            played.Add(Animation);
        }
        Assert.Equal([.. "1234".Select(hit => $"[Attack] Basic Combo {hit}")], played.Distinct());
        Assert.Equal(4, Driver.AttackCombo);
        Assert.Equal("Hit3", monster.Rig.AnimationName);
    }

    /// <summary>After the air's three hits, a landing alone does not bring them back: a strike on the ground does.</summary>
    [Fact]
    public void Three_aerial_hits_hold_the_hero_up_and_come_back_after_a_strike_on_the_ground()
    {
        for (var jump = 0; jump < 2; jump++)
        {
            if (jump > 0)
            {
                Press(Key.Up);
                Seconds(0.3f);
                Press(Key.J);
                Assert.DoesNotContain("Attack", Animation);
                Assert.True(Within(2, () => Hero.IsGrounded));
                Seconds(0.5f);
                Press(Key.J);
                Assert.Equal("[Attack] Basic Combo 1", Animation);
                Seconds(1.5f);
            }
            Press(Key.Up);
            Seconds(0.3f);
            foreach (var hit in "123")
            {
                Press(Key.J);
                var height = Height;
                Seconds(0.3f);
                Assert.Equal(($"[Attack] Aerial Attack {hit}", height), (Animation, Height));
                Seconds(0.2f);
            }
            // Falling from the last hit with nothing held, the hero is drawn jumping.
            Frames(2);
            Assert.Equal((false, "[Battle] Jump"), (Hero.IsGrounded, Animation));
            Press(Key.J);
            Assert.DoesNotContain("Attack", Animation);
            Assert.True(Within(2, () => Hero.IsGrounded));
        }
    }

    [Fact]
    public void Swings_on_the_ground_and_in_the_air_make_no_garbage_once_the_hero_has_swung_them()
    {
        // As a stage stocks them behind its loading screen; the first swings still meet cries and waits kept for the rest.
        StageLoading.StockEffects(30);
        for (var cry = 1; cry <= 12; cry++)
            BattleScene.PlaySound(HeroAnimator.AttackVoice(cry));
        for (var round = 0; round < 3; round++)
            SwingAll();
        var made = SwingAll() + SwingAll();
        // Each swing's steps and task made some 150 bytes; a walk into the next segment may still make a few.
        Assert.InRange(made, 0, 64);

        // What the swings made, the jump that lifts the hero for the air's hits and his landing apart.
        static long SwingAll()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var press = 0; press < 64; press++)
            {
                Controls.OnAttackClick();
                Frames(4);
            }
            Seconds(1.5f);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            Press(Key.Up);
            Seconds(0.3f);
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var hit = 0; hit < 3; hit++)
            {
                Controls.OnAttackClick();
                Seconds(0.4f);
            }
            made += GC.GetAllocatedBytesForCurrentThread() - before;
            Within(2, () => Hero.IsGrounded);
            Seconds(0.5f);
            return made;
        }
    }

    [Fact]
    public void In_automatic_play_with_no_monster_in_sight_the_hero_runs_right_at_the_plain_pace()
    {
        Dummy(60);
        // Standing idle, the hero would stay so; walking, he is running a frame after the play is switched on.
        Keyboard.Down(Key.Left);
        Frames(3);
        Keyboard.Up(Key.Left);
        (PlayerMovementSpeedTimescale, GameInformation.isAutoPlay) = (1.4f, true);
        var from = Hero.parent.Position.X;
        Frames(2);
        Assert.Equal(("[Battle] Running", 1f), (Animation, Hero.Rig.StateTimeScale));

        Seconds(0.5f);
        Assert.Equal((1f, true), (Hero.Rig.StateTimeScale, Hero.Rig.FlipX));
        Assert.True(Hero.parent.Position.X - from > 1);
    }

    /// <summary>
    /// The slam lunges only as far as the gate's wall bounds allow, in every battle: facing right while the charge's
    /// start and its object's place lie far enough left, which in a stage they seldom do.
    /// </summary>
    [Theory]
    [InlineData(0, -5, 2, 3)]
    [InlineData(0, -4, 0, 0.5f)]
    public void A_press_out_of_a_running_jump_slams_into_the_ground_lunging_within_the_gates_bounds(
        float chargeStart,
        float chargeObjectX,
        float least,
        float most
    )
    {
        Hero.origPosX = chargeStart;
        Hero.chargeObject!.LocalPosition = Hero.chargeObject.LocalPosition with { X = chargeObjectX };
        Keyboard.Down(Key.Right);
        Press(Key.Up);
        Seconds(0.2f);
        Press(Key.J);
        var from = Hero.Position.X;
        Assert.Equal("[Attack] Basic Combo 5", Animation);
        Assert.True(Within(0.6f, () => Hero.IsGrounded));
        Assert.InRange(Hero.Position.X - from, least, most);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Leader_Party", 1)]
    public void An_animation_stopped_while_loading_stays_stopped_outside_a_party_and_goes_on_in_one(
        string party,
        float speed
    )
    {
        (PartyID, Driver.isLoadingOn) = (party, true);
        Frames(2);
        Assert.Equal(0, Hero.Rig.StateTimeScale);

        Driver.isLoadingOn = false;
        Keyboard.Down(Key.Right);
        Seconds(0.5f);
        Assert.Equal(speed, Hero.Rig.StateTimeScale);
        Assert.Equal(speed == 0, Animation != "[Battle] Running");
    }

    [Fact]
    public void The_sword_impact_lunge_takes_a_fifth_of_a_unit_each_frame_even_when_time_runs_slow()
    {
        PracticeSkills.Equip("Sword Impact");
        Hero.ChangeFlipX(true);
        Dummy(40);
        Press(Key.D1);
        Clock.TimeScale = 0.25f;
        var steps = new List<float>();
        for (var frame = 0; frame < 300; frame++)
        {
            var from = Hero.parent.Position.X;
            Frames();
            steps.Add(Hero.parent.Position.X - from);
        }
        Clock.TimeScale = 1;

        var lunged = steps.Where(step => step > 0.01f).ToList();
        Assert.All(lunged, step => Assert.Equal(0.2f, step, 0.001f));
        // The window's 0.7 s of game time is 168 frames at a quarter of the pace.
        Assert.InRange(lunged.Count, 166, 170);
    }

    /// <summary>Through the dash the effect turns each frame with the hero, and the dash goes the way he now faces.</summary>
    [Fact]
    public void A_hero_turned_in_the_sword_impact_dash_turns_its_effect_and_lunges_the_new_way()
    {
        PracticeSkills.Equip("Sword Impact");
        Hero.ChangeFlipX(true);
        Dummy(40);
        Press(Key.D1);
        Seconds(0.4f);
        var effect = Controls.SkillEffectsSpawned!;
        Assert.Equal(180, effect.LocalAngles.Y);

        Hero.Rig.FlipX = false;
        var from = Hero.parent.Position.X;
        Frames();
        Assert.Equal(0, effect.LocalAngles.Y);
        Assert.Equal(-0.2f, Hero.parent.Position.X - from, 0.001f);
    }

    /// <summary>A swing on the ground or in the air that ends after the stage is cleared leaves the hero idle.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swing_that_ends_after_the_clear_leaves_the_hero_idle(bool inTheAir)
    {
        if (inTheAir)
        {
            Press(Key.Up);
            Seconds(0.2f);
        }
        Press(Key.J);
        PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Clear;
        Seconds(1.5f);
        Assert.Equal(PlayerBehaviourEvent.Idle, PlayerControlEvent.playerBehaviourEvent);
    }

    [Fact]
    public void A_stick_hidden_under_a_finger_lets_the_hero_stand()
    {
        UGUIjoystick.Get.InputVector = Vector2.UnitX;
        Seconds(0.3f);
        var from = Hero.parent.Position.X;
        Assert.True(from > PlayerController_Camera.PLAYER_FIRST_POSX);
        UGUIjoystick.Disable();
        Seconds(0.5f);
        Assert.Equal(from, Hero.parent.Position.X, 0.5f);
    }

    [Fact]
    public void Lent_bonuses_run_out_in_their_own_time_the_shield_four_times_as_fast_and_all_end_with_death()
    {
        PetAdditionalDefToPlayer = 5;
        float[] amounts = [2, 0, 3, 0];
        amounts.CopyTo(Hero.lent.Amounts(LentBonus.Def));
        amounts.CopyTo(Hero.lent.Durations(LentBonus.Def));
        (Hero.tempPetAdditionalAbsorbDamageToPlayer, Hero.tempPetAdditionalAbsorbDamageToPlayerDuration) = (0.5f, 8);

        Seconds(1.9f);
        Assert.Equal((5, 0.5f), (PetAdditionalDefToPlayer, Hero.tempPetAdditionalAbsorbDamageToPlayer));
        Seconds(0.3f);
        Assert.Equal((3, 0f), (PetAdditionalDefToPlayer, Hero.tempPetAdditionalAbsorbDamageToPlayer));
        CurHp = 0;
        Frames();
        CurHp = 1;
        Seconds(1);
        Assert.Equal(0, PetAdditionalDefToPlayer);
    }

    [Theory]
    [InlineData(ForestType.FOREST, 3, 8)]
    [InlineData(ForestType.CHAOSGATE, 3, 4.95f)]
    [InlineData(ForestType.CHAOSGATE, 40, 45)]
    [InlineData(ForestType.CHAOSGATE, 84, 86.2f)]
    [InlineData(ForestType.DAILYDUNGEON, 10, 18)]
    [InlineData(ForestType.DAILYDUNGEON, 22.9f, 18)]
    [InlineData(ForestType.DAILYDUNGEON, 23.1f, 26.4f)]
    [InlineData(ForestType.DAILYDUNGEON, 40, 26.4f)]
    public void The_camera_leads_the_hero_up_to_the_stops_of_the_mode(ForestType mode, float heroX, float cameraX)
    {
        var mount = new SceneObject();
        (forestType, Hero.parent.Position) = (mode, Vector3.UnitX * heroX);
        var rule = PlayerController_Camera.GetPosType(mount, Hero.Rig);
        for (var step = 0; step < 400; step++)
            rule?.Run();
        Assert.Equal(cameraX, mount.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(ForestType.CHAOSGATE, PlayerController.ChaosGateLeft)]
    [InlineData(ForestType.DAILYDUNGEON, -25.73f)]
    public void Walking_left_stops_where_the_mode_s_field_ends_and_the_camera_would_lose_the_hero(
        ForestType mode,
        float end
    )
    {
        (forestType, Hero.parent.LocalPosition) = (mode, Vector3.UnitX * (end + 3));
        Keyboard.Down(Key.Left);
        Seconds(2);
        Keyboard.Up(Key.Left);
        Assert.Equal(end, Hero.parent.LocalPosition.X, 0.01f);
    }
}
