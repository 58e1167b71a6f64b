using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>The real field, offline, with the local player on Blue and an opponent of the test's own making on Red.</summary>
public class ArenaFieldTests : ScreenTest
{
    const int MostFrames = 600;

    readonly SceneObject opponent;

    public ArenaFieldTests() => opponent = Open(withOpponent: true) ?? new SceneObject("Nobody");

    /// <returns>The opponent, if there is one.</returns>
    /// <param name="before">Where to stop short of the count-down's end, if anywhere.</param>
    /// <param name="fromLoading">Whether the loading scene's overlay is still up as the field opens, as in the game.</param>
    /// <param name="room">The field's room on a real server, if the field is not to be played offline.</param>
    internal static SceneObject? Open(
        bool withOpponent,
        Func<bool>? before = null,
        bool fromLoading = true,
        string? room = null
    )
    {
        Dice.Seed(1);
        Multiplayer.IsOffline = room is null;
        (SceneName, ArenaStaticData.m_eTeam, ArenaHandler.isMaster, currentRoom) = (
            Scenes.ArenaField,
            eTeam.Blue,
            true,
            room ?? "ArenaFieldTests"
        );
        IsForestTutorialDones = IsUpgradeEquipmentTutorialDone = IsCompanionEquipTutorialDone = true;
        (MaxHp, CurHp, MaxMp, CurMp, AttackMin, AttackMax) = (1000, 1000, 100, 100, 100, 100);
        (PlayerMovementSpeed, PlayerMovementSpeedTimescale) = (0.75f, 1);
        if (fromLoading)
            new SceneObject(timerLoadingScreen.ObjectName).SurviveSceneLoads();
        SceneLoader.Load(Scenes.ArenaField);
        Frames();
        var opponent = withOpponent ? Opponent() : null;
        for (var frame = 0; frame < MostFrames && !Driver.entranceComplete && before?.Invoke() != true; frame++)
            Frames();
        // The field made the player's figures afresh as it opened.
        (MaxMp, CurMp) = (100, 100);
        return opponent;
    }

    internal static ArenaGenerator Driver => ArenaGenerator.arenaGenerator;

    static SceneObject Opponent()
    {
        var fighter = new SceneObject("Opponent") { Position = new Vector3(5, -6, 0) };
        fighter.Add<PhotonView_Arena>().Initializing(eTeam.Red, ePlayerMod.Player, eState.Alive);
        return fighter;
    }

    static PlayerController_Arena Fighter => PlayerController_Arena.playerControllerArena!;
    static SceneObject Root => Fighter.parent;

    /// <summary>
    /// Each number starts at the spot that it is shown at, as on a stage, however many still show there: a number is
    /// not moved a line away from the others.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Numbers_shown_over_a_fighter_blow_after_blow_start_at_the_spot_they_are_shown_at(bool rises)
    {
        var spot = Fighter.Owner.Position + Vector3.UnitY * 4;
        foreach (var damage in (string[])["1", "1472", "1", "1", "388", "1"])
        {
            var number = MemoryPool_DamageText.Instance.Show(spot, damage, Color.Red, rises: rises)!;
            Assert.Equal(spot, number.Position);
            Frames(4);
        }
    }

    [Fact]
    public void The_count_down_lets_the_fighter_in_tagged_with_its_side_and_marked_as_an_ally()
    {
        Assert.True(Driver.entranceComplete);
        Assert.True(Driver.panelController[0].Active);
        Assert.Equal(ArenaAvatars.Male, AvatarPlaces.TemplateFor(Scenes.ArenaField));
        Assert.StartsWith(ArenaAvatars.Male, Root.Name);
        var tags = Root.Require<PhotonView_Arena>();
        Assert.Equal((eTeam.Blue, ePlayerMod.Player, eState.Alive), (tags.Team, tags.PlayMode, tags.State));
        Assert.NotNull(Root.GetInChildren<AllyMarker>());
        Assert.True(Fighter.Rig.FlipX, "Blue starts on the left, facing right.");
    }

    [Fact]
    public void The_stick_walks_the_fighter_up_and_along_the_floor_in_one_step_and_the_floor_keeps_it()
    {
        var before = Root.Position;
        UGUIjoystick.Get.InputVector = Vector2.Normalize(new Vector2(-1, 1));
        Frames(6);
        var after = Root.Position;
        Assert.True(after.X < before.X && after.Y > before.Y, $"{before} to {after}");
        Assert.False(Fighter.Rig.FlipX);
        Assert.Equal(ArenaBounds.DepthOf(after.Y), after.Z);
        Frames(600);
        UGUIjoystick.Get.InputVector = Vector2.Zero;
        Frames(2);
        Assert.Equal((ArenaBounds.MinX, ArenaBounds.MaxY), (Root.Position.X, Root.Position.Y));
        Assert.Equal(AnimationNames.BATTLE_IDLE_STRING, Fighter.Rig.AnimationName);
    }

    [Fact]
    public void A_press_in_the_last_quarter_of_a_hit_chains_the_next_and_a_press_before_it_is_let_go()
    {
        // The first hit lasts 0.57 s, and its last quarter begins at 0.43 s.
        var controls = Driver.Controls;
        controls.OnAttackClick();
        Assert.Equal(AnimationNames.ATTACK_BASIC_COMBO1_STRING, Fighter.Rig.AnimationName);
        Seconds(0.3f);
        controls.OnAttackClick();
        Seconds(0.35f);
        Assert.Equal(AnimationNames.ATTACK_BASIC_COMBO1_STRING, Fighter.Rig.AnimationName);

        Seconds(0.5f);
        controls.OnAttackClick();
        Seconds(0.5f);
        controls.OnAttackClick();
        Assert.True(Within(0.2f, () => Fighter.Rig.AnimationName == AnimationNames.ATTACK_BASIC_COMBO2_STRING));
    }

    /// <summary>
    /// The arena plays nothing by itself: a player who left automatic play on in the stages still stands free once his
    /// hit is over, and walks.
    /// </summary>
    [Fact]
    public void With_automatic_play_left_on_a_hit_ends_in_the_idle_and_the_fighter_walks_again()
    {
        GameInformation.isAutoPlay = true;
        Driver.Controls.OnAttackClick();
        Seconds(1.5f);
        Assert.Equal(PlayerBehaviourEvent.Idle, PlayerControlEvent.playerBehaviourEvent);

        var before = Root.Position.X;
        UGUIjoystick.Get.InputVector = Vector2.UnitX;
        Frames(6);
        UGUIjoystick.Get.InputVector = Vector2.Zero;
        Assert.True(Root.Position.X > before, "The fighter stayed where his hit had left him.");
    }

    /// <summary>The arena times the combo alike for both genders, and forgets it after fixed lengths of its hits.</summary>
    [Fact]
    public void A_female_fighter_swings_the_arenas_own_combo()
    {
        CharacterPlayer = 1;
        var controls = Driver.Controls;
        controls.OnAttackClick();
        Assert.Equal(0.904f, Fighter.groundAttactResetTimer, 0.001f);

        // Her first hit lasts 0.57 s here, as a male fighter's does.
        Seconds(0.5f);
        controls.OnAttackClick();
        Assert.Equal(AnimationNames.ATTACK_BASIC_COMBO1_STRING, Fighter.Rig.AnimationName);
        Assert.True(Within(0.085f, () => Fighter.Rig.AnimationName == AnimationNames.ATTACK_BASIC_COMBO2_STRING));
        Assert.Equal(0.657f, Fighter.groundAttactResetTimer, 0.02f);
    }

    static void EquipBash(int cost)
    {
        EquipFirstSkill(SkillPlan.Bash, cooldown: 5, cost, attackMethod: 2);
        Driver.Controls.Skills.Start();
    }

    [Fact]
    public void A_skill_costs_its_mana_holds_the_fighter_until_its_release_and_cools_its_button_down()
    {
        EquipBash(cost: 30);
        Driver.Controls.OnSkillSlot1Click();
        Assert.Equal((70f, true), (CurMp, Driver.Controls.IsUseSkill));
        Assert.Equal("[Skill] Bash", Fighter.Rig.AnimationName);
        Assert.False(Driver.Controls.Skills.IsReady(0));
        Seconds(0.8f);
        Assert.False(Driver.Controls.IsSkillCanAttack);
        Seconds(0.2f);
        Assert.True(Driver.Controls.IsSkillCanAttack);
        Seconds(0.6f);
        Assert.False(Driver.Controls.IsUseSkill);
    }

    /// <summary>
    /// Charge's push ends with its release: a skill chained straight after it holds the fighter where the push left
    /// it, rather than pushing it on under the second skill.
    /// </summary>
    [Fact]
    public void Charges_push_ends_with_its_release_and_a_skill_chained_after_it_is_not_pushed()
    {
        PracticeSkills.Equip(SkillPlan.Charge, SkillPlan.Bash);
        Driver.Controls.Skills.Start();
        Driver.Controls.OnSkillSlot1Click();
        Assert.Equal("[Skill] Charge", Fighter.Rig.AnimationName);
        Seconds(0.6f);
        Assert.True(Driver.Controls.IsChargeUse);
        Seconds(0.4f);
        Assert.Equal((false, true), (Driver.Controls.IsChargeUse, Driver.Controls.IsUseSkill));

        Driver.Controls.OnSkillSlot2Click();
        var from = Root.Position.X;
        Seconds(0.3f);
        Assert.Equal(("[Skill] Bash", from), (Fighter.Rig.AnimationName, Root.Position.X));
    }

    /// <summary>
    /// The fighter's own push carries the charge, 0.3 a physics step over its 0.533 s, and the charge clip adds none of
    /// the stage's dash to it.
    /// </summary>
    [Fact]
    public void Charge_carries_the_fighter_by_its_own_push_alone()
    {
        PracticeSkills.Equip(SkillPlan.Charge);
        Driver.Controls.Skills.Start();
        Fighter.Rig.FlipX = true;
        var from = Root.Position.X;
        Driver.Controls.OnSkillSlot1Click();
        Seconds(1);
        Assert.InRange(Root.Position.X - from, 7.5f, 8.5f);
    }

    /// <summary>
    /// The fighter's skill stands on the fighter itself, drawn just over the fighters, and turned the way the fighter
    /// faces; a cannon's shot stays at the spot it was fired from. Both are named after the skill and the fighter.
    /// </summary>
    [Theory]
    [InlineData(SkillPlan.Bash)]
    [InlineData(SkillPlan.SwordCannon)]
    public void A_skills_effect_stands_on_the_fighter_drawn_over_the_fighters_and_its_shot_where_it_was_fired(
        string skill
    )
    {
        EquipFirstSkill(skill, cooldown: 5, cost: 10);
        Driver.Controls.Skills.Start();
        var facing = Fighter.Rig.FlipX ? 180 : 0;
        Root.Require<PhotonNetworkMovement_Arena>().playerName = "Rowan";
        Driver.Controls.DoSkill(skill, 0);

        var effect = Driver.Controls.SkillEffectsSpawned!;
        Assert.Equal(($"{skill}_Rowan", true), (effect.Name, effect.ActiveInWorld));
        Assert.Equal((Root, Vector3.Zero, Vector3.One), (effect.Parent, effect.LocalPosition, effect.LocalScale));
        Assert.Equal((1, facing), (effect.Require<Rig>().SortingOrder, (int)effect.LocalAngles.Y));
        var shot = World.Roots.FirstOrDefault(item => item.Name == "SwordCannon_Rowan" && item.Active);
        if (skill != SkillPlan.SwordCannon)
        {
            Assert.Null(shot);
            return;
        }
        Assert.Equal((Root.Position, facing), (shot!.Position, (int)shot.LocalAngles.Y));
        Root.Position += Vector3.UnitX * 3;
        Frames();
        Assert.NotEqual(Root.Position, shot.Position);
    }

    /// <summary>A blow of an effect or shot named after its caster is reckoned as its skill's, whatever the caster is called.</summary>
    [Theory]
    [InlineData(SkillPlan.Bash, "Rowan")]
    [InlineData(SkillPlan.SwordCannon, "Rowan")]
    [InlineData(SkillPlan.SwordCannon, "Sword_Cannon_Skill")]
    public void A_blow_of_an_effect_named_after_its_caster_is_its_skills(string skill, string caster)
    {
        EquipFirstSkill(skill, cooldown: 5, cost: 10);
        Driver.Controls.Skills.Start();
        Root.Require<PhotonNetworkMovement_Arena>().playerName = caster;
        var learnt = SkillsDataHandler.Instance.AllSkillsSlotList[0].SkillItemData;
        (learnt.skillName, learnt.skillID) = (skill, 7);
        Driver.Controls.DoSkill(skill, 0);

        var striking =
            skill == SkillPlan.SwordCannon
                ? World.Roots.First(item => item.Name == $"SwordCannon_{caster}" && item.Active)
                : Driver.Controls.SkillEffectsSpawned!;
        Assert.Equal(7, ArenaStrikers.SkillIdOf(striking[0].Require<Collider>()));
    }

    /// <summary>Cool-downs a half longer by the weapon: the arena shows a wait as it runs, never taken by it twice.</summary>
    [Theory]
    [InlineData(true, 4f, 15f)]
    [InlineData(false, 15f, 15f)]
    public void A_button_after_a_cast_shows_the_wait_it_turns_to_as_it_runs(bool partnered, float shown, float whole)
    {
        string[] skills = ["Bash", "Charge", "Madness", "Blade Rain", "Raging Force", "Sword Cannon"];
        foreach (var (position, slot) in SkillsDataHandler.Instance.EquippedSkillsSlotList.Index())
            slot.InitializeSkillItemData(
                position >= skills.Length || (!partnered && position == 0)
                    ? SkillsDataHandler.NoSkill(position)
                    : new SkillsItem
                    {
                        skillName = skills[position],
                        skillStatus = SkillStatus.EQUIPPED,
                        currentSkillCooldown = 10,
                        currentSkillDamageMultiplier = 1,
                    }
            );
        Driver.Controls.Skills.Start();
        TierOptionDataHandler.Instance.AddActiveOption(1, 8, 0.5f);
        SkillBar.At(4).skillCountdownTimer = partnered ? 4 : 0;
        Driver.Controls.DoSkill(partnered ? "Bash" : "Raging Force", 0);
        var bar = Driver.Controls.Skills;
        Assert.Equal((shown, whole), (bar.SkillSlotTimer[0], bar.SkillOrigSlotTimer[0]));
    }

    /// <summary>Each frame a button still on its placeholder takes its own place's skill; one that shows a partner keeps it.</summary>
    [Theory]
    [InlineData(false, "Bash")]
    [InlineData(true, "Charge")]
    public void A_skill_button_left_empty_shows_its_places_skill_once_that_is_equipped(bool partnered, string shown)
    {
        var slots = SkillsDataHandler.Instance.EquippedSkillsSlotList;
        if (partnered)
            slots[4]
                .InitializeSkillItemData(
                    new SkillsItem
                    {
                        skillName = SkillPlan.Charge,
                        skillStatus = SkillStatus.EQUIPPED,
                        currentSkillCooldown = 5,
                    }
                );
        Driver.Controls.Skills.Start();
        Assert.Equal(partnered ? "Charge" : "", Driver.Controls.Skills.NameOn(0));
        EquipFirstSkill(SkillPlan.Bash, cooldown: 5, cost: 10);
        Frames();
        Assert.Equal(shown, Driver.Controls.Skills.NameOn(0));
        Assert.Equal("", Driver.Controls.Skills.NameOn(1));
    }

    [Fact]
    public void A_skill_without_the_mana_is_refused_with_a_notice_and_costs_nothing()
    {
        EquipBash(cost: 500);
        Driver.Controls.DoSkill(SkillPlan.Bash, 0);
        Frames();
        Assert.Equal(100, CurMp);
        Assert.False(Driver.Controls.IsUseSkill);
        Assert.Contains(World.FindAll<Label>(), label => label.Owner.ActiveInWorld && label.Text == "Not enough Mana.");
    }

    [Fact]
    public void A_blow_of_the_fighters_own_companion_leaves_it_unhurt()
    {
        var body = Driver.PetSummon(CompanionTest.RecordOf("Pierre", 0), 0, isUser: 0);
        Frames(2);
        var striker = BattleScene.PartOf<Pet_Info>(body)!;
        (striker.petAtkMin, striker.petAtkMax, striker.HitRate, Dodge) = (1400, 1400, 100, 0);
        var blow = body.GetAllInChildren<Collider>(includeInactive: true)
            .First(area => area.Tag == HitIntake.CompanionTag);
        body.Position = Root.Position;
        var hp = CurHp;

        PlayerControlEvent_Arena.playerControlEventArena!.OnContactEnter(blow);
        Assert.Equal(hp, CurHp);
    }

    /// <summary>
    /// What a companion lends the fighter runs out slot by slot in its own time, and the shield with them, worn once a
    /// frame and not in each of the team's places as on a stage; a fall takes every sum and the shield's time at once.
    /// </summary>
    [Fact]
    public void Lent_bonuses_and_the_shield_run_out_in_their_own_time_and_a_fall_ends_them_all()
    {
        PetAdditionalDefToPlayer = 5;
        float[] amounts = [0, 2, 0, 3];
        amounts.CopyTo(Fighter.lent.Amounts(LentBonus.Def));
        new float[] { 0, 2, 0, 3 }.CopyTo(Fighter.lent.Durations(LentBonus.Def));
        (Fighter.tempPetAdditionalAbsorbDamageToPlayer, Fighter.tempPetAdditionalAbsorbDamageToPlayerDuration) = (
            0.5f,
            2.5f
        );

        Seconds(1.9f);
        Assert.Equal((5, 0.5f), (PetAdditionalDefToPlayer, Fighter.tempPetAdditionalAbsorbDamageToPlayer));
        Seconds(0.2f);
        Assert.Equal((3, 0.5f), (PetAdditionalDefToPlayer, Fighter.tempPetAdditionalAbsorbDamageToPlayer));
        Assert.Equal(0, Fighter.lent.Amounts(LentBonus.Def)[1]);
        Seconds(0.5f);
        Assert.Equal((3, 0f), (PetAdditionalDefToPlayer, Fighter.tempPetAdditionalAbsorbDamageToPlayer));

        (Fighter.tempPetAdditionalAbsorbDamageToPlayer, Fighter.tempPetAdditionalAbsorbDamageToPlayerDuration) = (
            0.5f,
            8
        );
        CurHp = 0;
        Frames();
        Assert.Equal(
            (0, 0f, 0f, 3f),
            (
                PetAdditionalDefToPlayer,
                Fighter.tempPetAdditionalAbsorbDamageToPlayer,
                Fighter.tempPetAdditionalAbsorbDamageToPlayerDuration,
                Fighter.lent.Amounts(LentBonus.Def)[3]
            )
        );
        Assert.All(Fighter.lent.Durations(LentBonus.Def).ToArray(), left => Assert.Equal(0, left));
    }

    [Fact]
    public void A_fallen_fighter_takes_no_further_blow()
    {
        var wounds = PlayerControlEvent_Arena.playerControlEventArena!;
        CurHp = 10;
        wounds.PlayerTakeDamage(100, isHitFront: false);
        var fallen = CurHp;
        Assert.True(Driver.Controls.IsDying);

        wounds.PlayerTakeDamage(100, isHitFront: false);
        Assert.Equal(fallen, CurHp);
    }

    [Fact]
    public void An_opponent_who_leaves_the_room_ends_the_match_within_a_second_and_a_third()
    {
        opponent.DestroyNow();
        Assert.True(Within(1.3f, () => Driver.IsOver));
    }

    [Fact]
    public void A_bots_companion_fights_for_the_other_side_from_the_right_and_the_players_beside_him_larger_than_in_a_stage()
    {
        var record = new PetItem
        {
            petName = CompanionMuster.Summoned,
            petType = "Archer",
            petPositionIndex = 2,
        };
        // The bot hands over its own object, which stands elsewhere: its companions start at the right all the same.
        var bots = Driver.PetSummon(record, 1, isUser: 1, position: opponent)!;
        var own = Driver.PetSummon(record, 1, isUser: 0)!;
        var (botTags, ownTags) = (bots.Require<PhotonView_Arena>(), own.Require<PhotonView_Arena>());
        Assert.Equal(("AIPet", eTeam.Red, ePlayerMod.Pet), (bots.Tag, botTags.Team, botTags.PlayMode));
        Assert.Equal((eTeam.Blue, ePlayerMod.Pet), (ownTags.Team, ownTags.PlayMode));
        Assert.Equal(new Vector3(ArenaBounds.RightStartX, ArenaBounds.MaxY, 0), bots.Position);
        Assert.Equal(Root.Position.X, own.Position.X);
        Assert.Equal(
            ArenaStaticData.SizeMultiple,
            own.LocalScale.X / TemplateRegistry.Get(CompanionMuster.Summoned + "Arena").Instantiate().LocalScale.X,
            3
        );
        Assert.Equal([bots, own], Driver.petArenaEquipped);
    }

    [Fact]
    public void The_other_clients_echo_of_a_companions_hit_flashes_on_the_companion()
    {
        var companion = Driver.PetSummon(new PetItem { petName = CompanionMuster.Summoned, petType = "Archer" }, 1, 0)!;
        var link = companion.GetInChildren<ArenaCompanionLink>() ?? companion.GetInParents<ArenaCompanionLink>();
        link!.InstantiateHitEffects2(Vector3.Zero, flipX: false, isForEnemy: false, link.View.Id);
        Assert.Single(World.FindAll<Rig>(), rig => rig.Owner.Parent?.Name == "MemoryPool_HitEffects_Group");
    }

    /// <summary>The flash that ends a companion's hit shows on its own client as well, a little before the hit's spark has played.</summary>
    [Fact]
    public void A_companions_hit_ends_in_a_flash_on_it_on_its_own_client_too()
    {
        var companion = Driver.PetSummon(new PetItem { petName = CompanionMuster.Summoned, petType = "Archer" }, 1, 0)!;
        Frames(2);
        static int Flashes() =>
            World.FindAll<Rig>().Count(rig => rig.Owner.Parent?.Name == "MemoryPool_HitEffects_Group");
        var behaviour = companion.Require<CompanionBehaviour>();
        var spark = behaviour.hitEffect.Require<Rig>();
        var lead = Math.Max(spark.Duration(MonsterEffects.SparkName(1)), spark.Duration(MonsterEffects.SparkName(2)));

        behaviour.PetTakeDamage(opponent, 10);
        Assert.Equal(0, Flashes());
        Seconds(lead - 0.42f + 0.1f);
        Assert.Equal(1, Flashes());
    }

    [Fact]
    public void A_fighter_who_comes_after_the_count_down_is_counted_and_keeps_his_side_in_the_match()
    {
        var late = Opponent();
        Seconds(1.1f);
        opponent.DestroyNow();
        Assert.False(Within(2, () => Driver.IsOver));
        late.Require<PhotonView_Arena>().State = eState.Die;
        Assert.True(Within(1.3f, () => Driver.IsOver));
    }

    [Fact]
    public void A_bar_over_another_fighter_goes_behind_one_standing_further_back_whose_face_it_crosses()
    {
        // A step and a half in front of the player's fighter, whose face is then at the height of the other's bar.
        var at = Root.Position with
        {
            Y = Root.Position.Y - 1.6f,
        };
        var other = new SceneObject("Other", FighterBar.Build(4.6f))
        {
            Position = at with { Z = ArenaBounds.DepthOf(at.Y) },
        };
        other[0].SetActive(true);
        Frames();

        List<Drawable> drawn = [.. Display.Sorted()];
        var (bar, face) = (drawn.IndexOf(other[0].Require<Canvas>()), drawn.IndexOf(Fighter.Rig));
        Assert.True(bar >= 0 && face >= 0);
        Assert.True(bar < face, "The bar is drawn over the face of the fighter behind.");
    }

    internal static bool Within(float seconds, Func<bool> condition)
    {
        for (var frame = 0; frame < seconds * Clock.FrameRate && !condition(); frame++)
            Frames();
        return condition();
    }
}

/// <summary>The count-down that lets the fighters in.</summary>
public class ArenaCountInTests : ScreenTest
{
    [Fact]
    public void The_controls_and_the_music_come_three_seconds_and_a_fifth_into_the_count_down()
    {
        ArenaFieldTests.Open(withOpponent: true, before: () => Panels.Contains(StartAnimationScreen.Panel));
        var driver = ArenaFieldTests.Driver;
        var frames = 0;
        for (; frames < 600 && !driver.entranceComplete; frames++)
            Frames();
        Assert.InRange(frames, 191, 193);
        Assert.True(driver.panelController[0].Active);
        Assert.Equal(ArenaStaticData.Arena_BGM_1, SoundManager.Instance.PlayingBGM);
    }
}

/// <summary>The field opened without the loading scene's overlay, as no road of the game opens it.</summary>
public class ArenaFieldWithoutLoadingTests : ScreenTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_field_opened_over_the_loading_overlay_loads_and_gives_the_fighter_the_arenas_health(
        bool fromLoading
    )
    {
        (Player_PlayTime, SavePlayerStat.isOnline) = (-1, false);
        ArenaFieldTests.Open(withOpponent: true, fromLoading: fromLoading);
        // The time played is recorded as the field is made, and the player counts as online, either way.
        Assert.Equal((true, true), (Player_PlayTime != -1, SavePlayerStat.isOnline));
        var (shown, entered) = (MaxHp, ArenaFieldTests.Driver.entranceComplete);
        new GameStatsInfo().UpdateStatsInfo();
        Assert.Equal(fromLoading ? (MaxHp + Defense) * 10 : MaxHp, shown);
        Assert.Equal(fromLoading, entered);
        Assert.Equal(fromLoading, World.Find<StartAnimationScreen>().Exists());
    }
}

/// <summary>The field with nobody to fight.</summary>
public class ArenaFieldAloneTests : ScreenTest
{
    [Fact]
    public void A_player_whose_opponent_never_comes_is_told_so_in_the_arenas_lobby()
    {
        ArenaFieldTests.Open(withOpponent: false);
        Assert.False(ArenaFieldTests.Driver.entranceComplete);
        Assert.True(ArenaFieldTests.Within(40, () => SceneLoader.ActiveName == ArenaStaticData.Arena_Lobby_Scense));
        Assert.True(
            ArenaFieldTests.Within(
                2,
                () =>
                    World
                        .FindAll<Label>()
                        .Exists(label =>
                            label.Owner.ActiveInWorld && label.Text == Localization.Get(ArenaGenerator.NoMatch)
                        )
            )
        );
    }
}

/// <summary>The field opened over the loading scene's own overlay.</summary>
public class ArenaFieldLoadingTests : ScreenTest
{
    [Fact]
    public void In_the_Korean_game_the_fields_loading_ends_full_in_Korean()
    {
        SpeakKorean();
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        // The overlay stays over the field, as the arena's loader leaves it.
        var (bar, text) = (timerLoadingScreen.Instance!.loadingSlider, timerLoadingScreen.Instance.loadingText);
        bar.Owner.Root.SurviveSceneLoads();

        ArenaFieldTests.Open(withOpponent: true, before: () => bar.Value >= 1, fromLoading: false);

        Assert.Equal(
            ($"{Localization.Get(timerLoadingScreen.TitleKey)} 100%", false),
            (text.Text, text.Text.Contains("Loading"))
        );
    }
}
