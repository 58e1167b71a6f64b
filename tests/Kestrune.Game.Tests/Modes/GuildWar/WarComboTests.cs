using Kestrune.Game.Tests.Modes.Arena;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.GuildWar;

/// <summary>The war's own player, offline, on a channel of its own.</summary>
public sealed class WarComboTests : GameTest
{
    const int MostFrames = 600;

    public WarComboTests()
    {
        PackedContent.MountAll();
        Multiplayer.IsOffline = true;
        // A player reaches the war only once the town's guide and its reward are behind him; either panel would lie over
        // the controls.
        IsLobbyFirstTutorialDone =
            IsLobbySecondTutorialDone =
            IsForestTutorialDones =
            IsUpgradeEquipmentTutorialDone =
            IsCompanionEquipTutorialDone =
                true;
        (MaxHp, CurHp, MaxMp, CurMp, CharacterPlayer) = (1000, 1000, 100, 100, 0);
        SceneName = Scenes.GuildWar;
        SceneLoader.Load(Scenes.GuildWar);
        Enter();
    }

    static void Enter()
    {
        for (
            var frame = 0;
            frame < MostFrames && GuildGenerator.guildGenerator is not { entranceComplete: true };
            frame++
        )
            Frames();
    }

    static PlayerControlWars Player => PlayerControlWars.playerController!;
    static GuildControlScreen Controls => GuildGenerator.guildGenerator!.WarControls;

    /// <summary>What the player's HP and MP come back to shows on the war's panel as it comes.</summary>
    [Fact]
    public void What_comes_back_of_hp_and_mp_shows_on_the_wars_panel()
    {
        var hud = GuildHUDScreen.Current!;
        (CurHp, CurMp, HpRegenBonus, MpRegenBonus) = (400, 40, 0.1f, 0.1f);
        hud.PlayerUpdate();
        Seconds(3.5f);

        Assert.True(CurHp >= 500 && CurMp >= 50, $"{CurHp} HP, {CurMp} MP");
        Assert.Equal(
            ($"{Maths.RoundToInt(CurHp)}", $"{Maths.RoundToInt(CurMp)}"),
            (hud.hpNumerator.Text, hud.mpNumerator.Text)
        );
    }

    /// <summary>
    /// The loading scene's bar, kept into the war, goes as the field opens, while its finishing steps still run: half a
    /// second on, the listing left from town is emptied all the same.
    /// </summary>
    [Fact]
    public void The_loading_bar_goes_as_the_war_opens_and_its_finishing_steps_still_run()
    {
        var bar = new SceneObject(timerLoadingScreen.ObjectName);
        bar.SurviveSceneLoads();
        tradeListing = "Sword for sale";
        SceneLoader.Load(Scenes.GuildWar);
        Frames(2);
        Assert.False(World.Find(timerLoadingScreen.ObjectName).Exists(), "the loading bar stands over the war");
        Assert.Equal("Sword for sale", tradeListing);
        Seconds(0.6f);
        Assert.Equal("", tradeListing);
    }

    [Theory]
    // The war's button gives a small MP potion a medium one's points.
    [InlineData("Small MP Potion", 65, 1)]
    [InlineData("Medium MP Potion", 65, 1)]
    [InlineData("Large MP Potion", 100, 1)]
    [InlineData("Artisans Potion(MP)", 30, 1)] // a fifth of the most
    // The war's table names no superlative potion: a press drinks nothing and spends nothing.
    [InlineData("Superlative Potion(MP)", 10, 2)]
    public void The_wars_mp_button_drinks_by_its_own_table(string potion, float mp, int left)
    {
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotTwo;
        carried.PotionSlotStatus = PotionSlot.SlotStatus.EQUIPPED;
        carried.ItemData = new()
        {
            itemName = potion,
            effectType = Item.EffectType.MPREGEN,
            itemCount = 2,
            itemMaxCooldown = 5,
        };
        CurMp = 10;

        Controls.OnPotionSlot2Click();

        Assert.Equal((mp, left), (CurMp, carried.ItemData.itemCount));
    }

    /// <summary>
    /// Kept: each potion drunk in the war tells the server its count, as the stage's do. The war has no end that
    /// reports one, so left untold a potion drunk there would be back in the bag at the next load.
    /// </summary>
    [Fact]
    public void Kept_a_potion_drunk_in_the_war_tells_the_server_the_count_left()
    {
        var server = new CannedServer().Reply(Script.Saving.SavePotions, "{'GetUsePotion':{'retCode':1}}");
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        carried.PotionSlotStatus = PotionSlot.SlotStatus.EQUIPPED;
        carried.ItemData = new()
        {
            itemName = ItemNames.LARGE_HP_POTION,
            effectType = Item.EffectType.HPREGEN,
            itemCount = 3,
            itemMaxCooldown = 5,
        };
        CurHp = 100;

        Controls.OnPotionSlot1Click();
        Frames(2);

        var told = Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix;
        Assert.Equal(["2"], server.CallsTo(Script.Saving.SavePotions).Select(call => $"{call.Form![told]}"));
    }

    /// <summary>
    /// A press on the war's empty HP button takes the bag's first HP potion that is left into the slot and shows it,
    /// drinking nothing, and leaves the bag as it was loaded. Kept: the server is told which potion fills the slot.
    /// </summary>
    [Fact]
    public void The_wars_empty_potion_button_takes_a_potion_from_the_bag_drinks_nothing_and_leaves_the_bag_loaded()
    {
        var server = new CannedServer().Reply(Script.Saving.SavePotions, "{'GetUsePotion':{'retCode':1}}");
        var bag = InventoryDataHandler.Instance;
        Consumables_UnlockInventory_Count = 2;
        bag.InitializeItemsTab();
        var (spent, left) = (
            new Item
            {
                itemName = ItemNames.SMALL_HP_POTION,
                itemCount = 0,
                effectType = Item.EffectType.HPREGEN,
            },
            new Item
            {
                itemName = ItemNames.LARGE_HP_POTION,
                itemCount = 3,
                effectType = Item.EffectType.HPREGEN,
            }
        );
        (bag.ItemInventorySlot[0].ItemData, bag.ItemInventorySlot[1].ItemData) = (spent, left);
        bag.FirstLoadItem = true;
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        (carried.ItemData, carried.PotionSlotStatus) = (new Item(), PotionSlot.SlotStatus.EMPTY);
        CurHp = 100;

        Controls.OnPotionSlot1Click();
        Frames(2);

        Assert.Same(left, carried.ItemData);
        Assert.Equal(
            (PotionSlot.SlotStatus.EQUIPPED, Item.ItemStatus.EQUIPPED, 100f, "3", true),
            (carried.PotionSlotStatus, left.itemStatus, CurHp, Controls.Potion1Value.Text, bag.FirstLoadItem)
        );
        Assert.Contains(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == "SkillEquip");
        Assert.Single(server.CallsTo(Script.Saving.SavePotions));
    }

    /// <summary>The pad asks nothing of a fall, which takes the player out of the war at once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pad_moves_the_player_whether_or_not_the_controls_mark_a_fall(bool fallen)
    {
        Controls.IsDying = fallen;
        if (fallen)
            Player.Rig.Play(AnimationNames.BATTLE_DYING_STRING, loop: false);
        var x = Player.parent.Position.X;
        Keyboard.Down(Key.Right);
        Frames(10);
        Keyboard.Up(Key.Right);
        Assert.Equal(
            (true, AnimationNames.BATTLE_RUNNING_STRING),
            (Player.parent.Position.X > x, Player.Rig.AnimationName)
        );
    }

    [Fact]
    public void The_war_times_each_hit_of_its_combo_by_its_own_table()
    {
        Controls.OnAttackClick();
        Assert.Equal(
            (AnimationNames.ATTACK_BASIC_COMBO1_STRING, 0.6f, 1.5f),
            (Player.Rig.AnimationName, Player.groundAttactResetTimer, Player.Rig.StateTimeScale)
        );

        // The first hit lasts 0.425 s: a press in its last quarter waits for its end.
        Seconds(0.35f);
        Controls.OnAttackClick();
        Assert.Equal(AnimationNames.ATTACK_BASIC_COMBO1_STRING, Player.Rig.AnimationName);
        Assert.True(
            ArenaFieldTests.Within(0.1f, () => Player.Rig.AnimationName == AnimationNames.ATTACK_BASIC_COMBO2_STRING)
        );
        Assert.Equal(0.7f, Player.groundAttactResetTimer, 0.05f);

        Seconds(0.35f);
        Controls.OnAttackClick();
        Assert.True(
            ArenaFieldTests.Within(0.1f, () => Player.Rig.AnimationName == AnimationNames.ATTACK_BASIC_COMBO3_STRING)
        );
        Assert.Equal(0.8f, Player.groundAttactResetTimer, 0.05f);
        Assert.Equal(2, Player.Rig.StateTimeScale);
    }

    /// <summary>
    /// A chain whose reset time runs out is forgotten two frames later: the timer first falls below 0, is then brought
    /// to 0, and only the frame after that does the next press start at the first hit again.
    /// </summary>
    [Fact]
    public void The_wars_combo_is_forgotten_two_frames_after_its_reset_time_runs_out()
    {
        (Player.groundAttackCount, Player.groundAttactResetTimer) = (3, 0.01f);
        List<(int, bool)> frames = [];
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            frames.Add((Player.groundAttackCount, Player.groundAttactResetTimer < 0));
        }
        Assert.Equal([(3, true), (3, false), (1, false)], frames);
    }

    [Fact]
    public void The_wars_combo_cries_its_own_sounds_and_tells_its_copies_the_move_for_a_rig()
    {
        List<string> heard = [];
        for (var count = 1; count <= 4; count++)
        {
            Player.groundAttackCount = count;
            Player.AttackPressGround();
            heard.Add(Player.audioName);
        }
        Assert.Equal(["0_Attack1", "0_Attack1", "0_Attack3", "0_Attack4"], heard);
        Assert.All(heard, cry => Assert.NotNull(Art.Load<SoundClip>(Bundle.Sounds, cry)));
        Assert.All(["1_Attack1", "1_Attack4"], cry => Assert.NotNull(Art.Load<SoundClip>(Bundle.Sounds, cry)));

        string[] moves =
        [
            AnimationNames.ATTACK_BASIC_COMBO2_STRING,
            AnimationNames.ATTACK_BASIC_COMBO3_STRING,
            AnimationNames.BATTLE_IDLE_STRING,
            AnimationNames.BATTLE_DYING_STRING,
            "[Skill] Bash",
        ];
        Assert.Equal(
            [
                "MaleCharacterBasicCombo12",
                "MaleCharacterBasicCombo34",
                "MaleCharacterBattleIdle",
                "MaleCharacterBattleDying",
                "MaleCharacterBash",
            ],
            moves.Select(Player.RigNameFor)
        );
    }

    [Fact]
    public void A_war_skill_costs_and_cools_by_its_own_figures_whatever_the_weapons_options()
    {
        EquipFirstSkill(SkillPlan.Bash, cooldown: 10, cost: 30);
        Controls.Skills.Start();
        TierOptionDataHandler.Instance.AddActiveOption(1, 6, -0.5f);
        TierOptionDataHandler.Instance.AddActiveOption(1, 8, 0.5f);
        Controls.DoSkill(SkillPlan.Bash, 0);
        Assert.Equal((70f, 10f), (CurMp, Controls.Skills.SkillSlotTimer[0]));
    }

    /// <summary>
    /// Charge dashes the player as far as a stage's hero goes, nine of a stage's units on the war's field, the way he
    /// faces, from the dash's start at 0.366 s over its 0.533 s; the avatar's place, which the others' copies follow,
    /// goes with him.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Charge_dashes_the_player_by_the_stages_distance_the_way_he_faces(bool facesRight)
    {
        const float StageDash = 9;
        EquipFirstSkill(SkillPlan.Charge, cooldown: 10, cost: 0);
        Controls.Skills.Start();
        var avatar = Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!.Owner;
        Player.parent.Position = Player.parent.Position with { X = -600 };
        Player.Rig.FlipX = facesRight;
        var from = avatar.Position.X;

        Controls.DoSkill(SkillPlan.Charge, 0);
        Seconds(0.3f);
        Assert.Equal(from, avatar.Position.X);
        Seconds(0.7f);

        var way = facesRight ? 1 : -1;
        Assert.Equal(from + way * StageDash * WarField.EffectScale, avatar.Position.X, 0.01f);
    }

    /// <summary>
    /// The banner of a great skill faces as the war's camera does, which nothing turns: the same way whichever way
    /// the player faces.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wars_skill_banner_faces_the_cameras_way_whichever_way_the_player_does(bool facesRight)
    {
        EquipFirstSkill("Fatal Slash", cooldown: 10, cost: 0);
        Controls.Skills.Start();
        Player.Rig.FlipX = facesRight;

        Controls.DoSkill("Fatal Slash", 0);

        var banner = Controls.SkillSlideAnim.Owner;
        Assert.True(banner.ActiveInWorld);
        Assert.Equal((1, true), (banner.FindDeep("Slide")!.LocalScale.X, banner.GetInChildren<Rig>()!.FlipX));
    }

    /// <summary>A skill is not begun while a companion's cut-in plays: no mana is spent and the button stays ready.</summary>
    [Fact]
    public void A_war_skill_is_not_begun_while_a_companions_cut_in_plays()
    {
        EquipFirstSkill(SkillPlan.Bash, cooldown: 10, cost: 30);
        Controls.Skills.Start();
        new SceneObject("CutIn").SetParent(GuildGenerator.guildGenerator!.petCutSceneCanvas);

        Controls.OnSkillSlot1Click();

        Assert.Equal((false, 100f, true), (Controls.IsUseSkill, CurMp, Controls.Skills.IsReady(0)));
    }

    /// <summary>
    /// A skill equipped four places on from an empty one opens the war on that empty place's button, as in every other
    /// battle, and is cast from there; the button of a place that holds its own skill shows that one.
    /// </summary>
    [Fact]
    public void A_skill_behind_an_empty_place_opens_the_war_on_that_places_button_and_is_cast_from_it()
    {
        var slots = SkillsDataHandler.Instance.EquippedSkillsSlotList;
        (string name, int position)[] equipped = [(SkillPlan.Bash, 1), (SkillPlan.Charge, 4), ("Blade Rain", 5)];
        foreach (var (name, position) in equipped)
            slots[position]
                .InitializeSkillItemData(
                    new SkillsItem
                    {
                        skillName = name,
                        skillStatus = SkillStatus.EQUIPPED,
                        currentSkillCooldown = 10,
                        currentSkillMPCost = 30,
                    }
                );
        // The war's opening: its controls' start, then its field's icons.
        Controls.Skills.Start();
        RaidLoading.ShowSkillIcons(Controls);
        Assert.Equal(
            [SkillPlan.Charge, SkillPlan.Bash, "", ""],
            Enumerable.Range(0, SkillBar.ButtonCount).Select(Controls.Skills.NameOn)
        );

        Controls.OnSkillSlot1Click();

        Assert.Equal((70f, 10f), (CurMp, SkillBar.At(4).skillCountdownTimer));
    }

    /// <summary>The war's controls keep their place in the battle's screen when the player is in a party.</summary>
    [Fact]
    public void The_wars_controls_keep_their_order_in_a_party()
    {
        var alone = Controls.Owner.GetInParents<Canvas>()!.SortingOrder;
        PartyID = "Party";
        SceneLoader.Load(Scenes.GuildWar);
        Frames(2);
        Enter();
        Assert.Equal(alone, Controls.Owner.GetInParents<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// Sword Impact steps the player on 0.2 of the field's units a frame the way he faces, from 0.2667 s for 0.7 s:
    /// some 8.4 in all, a tenth of a second's walk.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sword_impact_steps_the_player_on_a_fifth_of_a_unit_a_frame(bool facesRight)
    {
        EquipFirstSkill(SkillPlan.SwordImpact, cooldown: 10, cost: 0);
        Controls.Skills.Start();
        Player.parent.Position = Player.parent.Position with { X = -600 };
        Player.Rig.FlipX = facesRight;
        var from = Player.parent.Position.X;

        Controls.DoSkill(SkillPlan.SwordImpact, 0);
        Seconds(0.25f);
        Assert.Equal(from, Player.parent.Position.X);
        Seconds(1);

        Assert.Equal((facesRight ? 1 : -1) * 0.7f * 60 * 0.2f, Player.parent.Position.X - from, 0.45f);
    }

    /// <summary>
    /// A player who falls in the middle of Charge's dash leaves for the town's first channel at once, in the frame of
    /// his fall, and the dash, begun at 0.366 s, had gone no further than it had when his last HP went at 0.5 s.
    /// </summary>
    [Fact]
    public void A_player_who_falls_mid_charge_leaves_for_town_at_once_where_he_fell()
    {
        EquipFirstSkill(SkillPlan.Charge, cooldown: 10, cost: 0);
        Controls.Skills.Start();
        var avatar = Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!;
        Player.parent.Position = Player.parent.Position with { X = -600 };
        Player.Rig.FlipX = true;
        var from = avatar.Owner.Position.X;

        Controls.DoSkill(SkillPlan.Charge, 0);
        Seconds(0.5f);
        var controls = Controls;
        avatar.PlayerTakeDamage((int)CurHp, isHitFront: true);

        Assert.Equal((true, 0f), (controls.IsDying, CurHp));
        Assert.InRange(avatar.Owner.Position.X - from, 1, 9 * WarField.EffectScale - 1);
        Assert.Equal((WarTravel.TownChannel, true), (channelToConnect, ToLobby));
        Frames();
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
    }

    /// <summary>A freeze or a stun that takes the player mid-Charge holds him where it found him.</summary>
    [Theory]
    [InlineData(WarAilments.FreezeEffect)]
    [InlineData(WarAilments.StunEffect)]
    public void A_player_frozen_or_stunned_mid_charge_does_not_dash_on(string ailment)
    {
        EquipFirstSkill(SkillPlan.Charge, cooldown: 10, cost: 0);
        Controls.Skills.Start();
        var avatar = Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!;
        var ailments = avatar.player.Get<GuildWarsPlayerEvent>()!.Ailments;
        (FreezeDuration, StunDuration) = (2, 2);
        Player.parent.Position = Player.parent.Position with { X = -600 };
        Player.Rig.FlipX = true;
        var from = avatar.Owner.Position.X;

        Controls.DoSkill(SkillPlan.Charge, 0);
        Seconds(0.5f);
        (ailment == WarAilments.FreezeEffect ? ailments.Freeze : ailments.Stun).Start();
        Frames();
        var held = avatar.Owner.Position.X;
        Seconds(0.6f);

        Assert.True(InabilityToAct);
        Assert.InRange(held - from, 1, 9 * WarField.EffectScale - 1);
        Assert.Equal(held, avatar.Owner.Position.X);
    }

    /// <summary>
    /// The war's skills hold the player and let him cut them short or chain another, and keep nothing else of his
    /// state: Charge marks no dash and notes no start, Tornado Slash no whirl, no skill counts kills or names itself,
    /// and neither a skill's end nor an attack that cuts it short touches a knock-down.
    /// </summary>
    [Theory]
    [InlineData(SkillPlan.Charge, false)]
    [InlineData(SkillPlan.TornadoSlash, false)]
    [InlineData(SkillPlan.Charge, true)]
    [InlineData(SkillPlan.Bash, true)]
    public void A_war_skill_keeps_only_its_hold_of_the_player(string skill, bool cutShort)
    {
        EquipFirstSkill(skill, cooldown: 10, cost: 0);
        Controls.Skills.Start();
        var driver = GuildGenerator.guildGenerator!;
        (Player.isHit3, Player.origPosX, driver.monsDiedUsedSkill) = (true, -1, 3);
        var marked = false;

        Controls.DoSkill(skill, 0);
        Assert.True(Controls.IsUseSkill);
        for (var frame = 0; frame < 300 && Controls.IsUseSkill; frame++)
        {
            Frames();
            marked |= Controls.IsChargeUse || Controls.IsShockwaveUse || driver.isDoSkillorNot;
            if (cutShort && Controls.IsCanNormalAttackDuringSkill)
                Controls.OnAttackClick();
        }

        Assert.False(Controls.IsUseSkill);
        Assert.False(marked);
        Assert.Equal(
            (true, -1f, 3, "", ""),
            (Player.isHit3, Player.origPosX, driver.monsDiedUsedSkill, driver.currentSkill, Controls.SkillNameUsed)
        );
    }

    /// <summary>The war's cries play with no line in the log, as they are drawn or named for the player's gender.</summary>
    [Theory]
    [InlineData(0, SkillPlan.Bash, "0_Bash", "0_Sword Impact")]
    [InlineData(0, SkillPlan.TornadoSlash, "0_Sword Cannon")]
    [InlineData(1, SkillPlan.SwordImpact, "1_Bash", "1_Raging Force")]
    public void The_wars_skill_cries_are_played_unlogged(int gender, string skill, params string[] cries)
    {
        CharacterPlayer = gender;
        EquipFirstSkill(skill, cooldown: 0, cost: 0);
        Controls.Skills.Start();
        List<string> lines = [];
        void Note(LogKind _, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            Controls.DoSkill(skill, 0);
        }
        finally
        {
            Log.Written -= Note;
        }
        var playing = World
            .FindAll<SoundPlayer>()
            .Where(player => player.IsPlaying)
            .Select(player => player.Clip!.Name);
        Assert.Contains(playing, cries.Contains);
        Assert.DoesNotContain(lines, line => line.StartsWith($"{gender}_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(15, 100, 60, 2.1f, 5)]
    [InlineData(16, 150, 100, 2.5f, 5.2f)]
    [InlineData(40, 180, 100, 2.9f, 5.4f)]
    [InlineData(41, 200, 100, 2.9f, 5.4f)]
    public void The_wars_bubble_takes_its_size_and_place_from_the_messages_length_at_the_avatars_depth(
        int length,
        float width,
        float height,
        float x,
        float y
    )
    {
        isTradingActive = false;
        var avatar = Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!;
        avatar.SendChatBubbleMessage(new string('a', length));
        Frames();
        var bubble = avatar.chatWindow;
        Assert.True(bubble.Owner.ActiveInWorld);
        Assert.Equal(new Vector2(width, height), bubble.FaceSize);
        Assert.Equal(new Vector3(x, y, 0), bubble.Owner.LocalPosition);
        Assert.Equal(avatar.Owner.Position.Z, bubble.Owner.Position.Z, 1e-4f);
    }

    [Theory]
    // A front shooter and a rear fighter: the stages would space them 13 and 12, 10 and -8, and slow the shooter.
    [InlineData("Gremlin", 0)]
    [InlineData("Pierre", 3)]
    public void The_wars_companions_come_in_at_the_drivers_parent_and_keep_their_records_bands_spots_and_pace(
        string kind,
        int slot
    )
    {
        var record = Kestrune.Game.Tests.Companions.Battle.CompanionTest.RecordOf(kind, slot);
        var driver = GuildGenerator.guildGenerator!;
        var avatar = Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!.Owner;
        avatar.Position += new Vector3(40, 0, 3);
        driver.PetSummon(record, slot);

        var companion = driver.petForestEquipped[^1].Require<CompanionBehaviour>();
        var post = driver.Owner.Parent!.Position;
        Assert.Equal(new Vector3(post.X, -2.3f, post.Z + 0.005f), companion.Position);
        Assert.NotEqual(avatar.Position.X, companion.Position.X);
        Frames(2);
        Assert.Equal(
            (10 * record.petMovementDistance, 10 * record.petDistanceToPlayer, record.petAttackSpeedTimeScale),
            (companion.petMovementDistance, companion.petDistanceToPlayer, companion.petAttackSpeedTimeScale)
        );
    }

    /// <summary>
    /// Kept: a war companion's accessories count once. Its summoning takes their options one after another on the
    /// figure's own numbers; its set-up then takes HP and attack from its record again with the options summed, and
    /// adds the critical damage's base, but not the rates and dodge that the summoning has added.
    /// </summary>
    [Fact]
    public void A_war_companions_options_count_once_and_its_set_up_takes_hp_and_attack_again_with_them_summed()
    {
        var record = Kestrune.Game.Tests.Companions.Battle.CompanionTest.RecordOf("Gremlin", 0);
        (record.petAttackMin, record.petAttackMax, record.petMaxHP) = (100, 150, 1000);
        record.AmuletData = new()
        {
            ItemName = "Amulet",
            MainOption = Option(AccessoryItem.ItemOptions.ATK, 10),
            SubOptions = [Option(AccessoryItem.ItemOptions.ATK, 10), Option(AccessoryItem.ItemOptions.Dodge, 5)],
        };
        record.Ring1Data = new() { ItemName = "Ring", MainOption = Option(AccessoryItem.ItemOptions.HP, 20) };
        var place = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[0];
        (place.PetEquipmentSlotStatus, place.PetItemData) = (PetEquipmentSlot.SlotStatus.EQUIPPED, record);
        var driver = GuildGenerator.guildGenerator!;
        var bare = TemplateRegistry.Get("GremlinForest").Instantiate();
        var (dodge, critical) = (bare.Require<Pet_Info>().Dodge, bare.Require<Pet_Info>().CriticalDamage);
        bare.DestroyNow();

        driver.PetSummon(record, 0);
        var stats = driver.petForestEquipped[^1].Require<CompanionBehaviour>().thisPetInfo;
        Assert.Equal(dodge + 5, stats.Dodge);

        Frames(2);
        Assert.Equal(
            (120, 180, 1200f, 1200f, dodge + 5, critical + 125),
            (stats.petAtkMin, stats.petAtkMax, stats.origPetHp, stats.tempPetHp, stats.Dodge, stats.CriticalDamage)
        );
    }

    static AccessoryOption Option(AccessoryItem.ItemOptions kind, float value) =>
        new() { OptionKinds = kind, Value = value };

    [Fact]
    public void In_solo_automatic_play_a_premium_companion_plays_its_cut_scene_in_the_war_too()
    {
        var driver = GuildGenerator.guildGenerator!;
        driver.PetSummon(Kestrune.Game.Tests.Companions.Battle.CompanionTest.RecordOf("Mia", 2), 2);
        var star = driver.petForestEquipped[^1].Require<CompanionBehaviour>();
        Frames(2);
        (GameInformation.isAutoPlay, PartyID, star.tempSkillCooldown) = (true, "", 0);

        star.Moves.PetAttack(CompanionMove.Skill, Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!.Owner);
        Frames(2);
        Assert.True((star.CutScene.IsShowing, driver.petCutSceneCanvas.Children.Count) == (true, 1), "no cut scene");
        // The camera that it lowers still sees the ground down to the view's foot.
        var (view, ground) = (Camera.Main!.ViewBounds, World.Find("First Layer")!.GetAllInChildren<SpriteRenderer>());
        Assert.True(ground.Where(part => part.Sprite is not null).Min(part => part.Bounds.Bottom) <= view.Bottom);
        for (var frame = 0; frame < 600 && star.CutScene.IsShowing; frame++)
            Frames();
        Assert.False(star.CutScene.IsShowing, "the cut scene never ended");
        Assert.Equal(MonsterAnimations.Skill, star.pet.AnimationName);
        Assert.True(star.tempSkillCooldown > 0);
        // The show's end leaves it at order 0, in the war too, until its skill's end puts the war's order back.
        Assert.Equal(0, star.pet.SortingOrder);
    }

    /// <summary>
    /// In the war only the player's own skill holds a premium companion's skill back: with another's cut scene on show
    /// it casts all the same, the live behaviour and the tactics alike; while the player casts, it strikes plainly.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Skill")]
    [InlineData(false, true, "Attack")]
    [InlineData(true, false, "Skill")]
    [InlineData(true, true, "Attack")]
    public void In_the_war_only_the_players_own_skill_holds_a_premium_skill_back_and_no_cut_scene_does(
        bool byTactics,
        bool playerCasts,
        string begins
    )
    {
        var driver = GuildGenerator.guildGenerator!;
        var target = Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!.Owner;
        var second = GameTables.Companions.First(row => row.IsPremium && !row.SkillSticks && row.Name != "Mia").Name;
        driver.PetSummon(Kestrune.Game.Tests.Companions.Battle.CompanionTest.RecordOf("Mia", 2), 2);
        var star = driver.petForestEquipped[^1].Require<CompanionBehaviour>();
        driver.PetSummon(Kestrune.Game.Tests.Companions.Battle.CompanionTest.RecordOf(second, 0), 0);
        var other = driver.petForestEquipped[^1].Require<CompanionBehaviour>();
        Frames(2);
        (GameInformation.isAutoPlay, PartyID, star.tempSkillCooldown) = (true, "", 0);
        star.Moves.PetAttack(CompanionMove.Skill, target);
        Frames(2);
        Assert.Single(driver.petCutSceneCanvas.Children);

        (GameInformation.isAutoPlay, other.tempSkillCooldown, Controls.IsUseSkill) = (false, 0, playerCasts);
        if (byTactics)
        {
            Unreached.Open();
            var handler = Kestrune.Game.Tests.Companions.Tactics.TacticsHandlerTests.StandIn(other);
            var state = (Pet_ControlEvent_State)
                ((Pet_ControlEvent_State)handler.m_arrCore[(int)Pet_ControlEventHandler.EControlEvent.STATE]!)
                    .m_pStateHandler!
                    .m_pState!;
            state.PetAttack(3, target, isParent: false, isPlayerTarget: false);
        }
        else
            other.Moves.PetAttack(CompanionMove.Skill, target);

        Assert.StartsWith(begins, other.pet.AnimationName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_scene_in_the_war_frames_the_companion_and_gives_the_war_its_own_view_back(bool mirrored)
    {
        var driver = GuildGenerator.guildGenerator!;
        driver.PetSummon(Kestrune.Game.Tests.Companions.Battle.CompanionTest.RecordOf("Mia", 2), 2);
        var star = driver.petForestEquipped[^1].Require<CompanionBehaviour>();
        Frames(2);
        (GameInformation.isAutoPlay, PartyID, star.tempSkillCooldown) = (true, "", 0);
        var camera = Camera.Main!;
        var rest = camera.Owner.Position;
        star.pet.FlipX = mirrored;

        star.Moves.PetAttack(CompanionMove.Skill, Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!.Owner);
        Frames(2);
        Assert.True(star.CutScene.IsShowing, "no cut scene");
        // Four stage units beside the companion and lowered as a stage's holder is, in the war's pixels.
        var lead = (mirrored ? 4 : -4) * WarField.EffectScale;
        Assert.Equal(star.Position.X + lead, camera.Owner.Position.X, 0.01f);
        Assert.Equal(rest.Y - 2.2f * WarField.EffectScale, camera.Owner.Position.Y, 0.01f);
        Assert.Equal(WarField.CameraSize, camera.Size);
        var (view, body) = (camera.ViewBounds, star.pet.Bounds);
        Assert.True(view.Contains(body.Center), $"the companion at {body.Center} stands outside the view {view}");
        Assert.True(body.Height > view.Height / 8, $"the companion is a speck: {body.Height} of {view.Height}");

        for (var frame = 0; frame < 600 && star.CutScene.IsShowing; frame++)
            Frames();
        Assert.False(star.CutScene.IsShowing, "the cut scene never ended");
        Assert.Equal((rest, WarField.CameraSize), (camera.Owner.Position, camera.Size));
    }

    [Theory]
    [InlineData(TestStaticData.Team1Channel, TestStaticData.FromLobby, true)]
    [InlineData(TestStaticData.Team1Channel, TestStaticData.CenterChannel, false)]
    [InlineData(TestStaticData.Team2Channel, TestStaticData.FromLobby, false)]
    [InlineData(TestStaticData.Team2Channel, TestStaticData.CenterChannel, true)]
    [InlineData(TestStaticData.CenterChannel, TestStaticData.Team1Channel, true)]
    [InlineData(TestStaticData.CenterChannel, TestStaticData.Team2Channel, false)]
    [InlineData(TestStaticData.CenterChannel, TestStaticData.FromLobby, null)] // no start: it stays where it is
    public void A_war_companion_goes_to_its_channels_start_depth_and_all(string joining, string from, bool? atLeft)
    {
        var driver = GuildGenerator.guildGenerator!;
        driver.PetSummon(Kestrune.Game.Tests.Companions.Battle.CompanionTest.RecordOf("Pierre", 0), 0);
        var companion = driver.petForestEquipped[^1];
        var stood = companion.Position = new Vector3(12, -2.3f, 4);
        (channelToConnect, prevToChannel) = (joining, from);

        companion.Require<PhotonNetworkPetController_Guild>().InitializePosition();

        var start = atLeft switch
        {
            true => TestStaticData.g_LeftStart,
            false => TestStaticData.g_RightStart,
            null => stood,
        };
        Assert.Equal(start, companion.Position);
    }

    [Fact]
    public void The_return_button_leaves_for_the_towns_first_channel_and_makes_no_sound_of_its_own()
    {
        TestBackbutton.Build().Owner.Require<TestBackbutton>().OnReturnUpdate();

        Assert.Equal(
            (WarTravel.TownChannel, TestStaticData.FromLobby, true, 0),
            (channelToConnect, Character_Location, ToLobby, ChannelNumber)
        );
        Assert.DoesNotContain(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);
    }

    [Theory]
    [InlineData(120, "120")]
    [InlineData(0, "Miss")]
    [InlineData(-1, "Miss")] // a dodge
    [InlineData(-2, "Miss")] // an absorb
    public void A_war_fighter_s_number_starts_a_little_above_and_beside_his_text_point(int amount, string shown)
    {
        var fighter = World.Find<GuildWarsPlayerEvent>()!;
        if (amount == -1)
            fighter.PlayerDodgeDamage();
        else if (amount == -2)
            fighter.PlayerAbsorbDamage();
        else
            fighter.InstantiateDamageText(amount);

        var number = World.FindAll<EnemyShowText>().Single(text => text.Owner.ActiveInWorld);
        Assert.Equal(shown, number.DamageCounter.Text);
        Assert.Equal(fighter.playerTextPosition.Position + new Vector3(1, 20, 1), number.Position);
    }

    /// <summary>
    /// A fighter's numbers come from a pool of his own, which grows by one whenever all of his are in the air, however
    /// many blows land at once, and takes each back once it has faded, to be shown again.
    /// </summary>
    [Fact]
    public void A_war_fighters_numbers_come_from_a_pool_of_his_own_that_grows_as_they_crowd_and_takes_them_back()
    {
        var fighter = World.Find<GuildWarsPlayerEvent>()!;
        const int Blows = 30;
        for (var blow = 1; blow <= Blows; blow++)
            fighter.InstantiateDamageText(blow);

        var inTheAir = World.FindAll<EnemyShowText>().Where(text => text.Owner.ActiveInWorld).ToList();
        Assert.Equal(Blows, inTheAir.Count);
        Assert.Equal("30", inTheAir[^1].DamageCounter.Text);
        Assert.Empty(fighter.m_TextPool);

        Frames(90);
        Assert.Equal(Blows, fighter.m_TextPool.Count);
        fighter.PlayerDodgeDamage();
        Assert.Equal(Blows - 1, fighter.m_TextPool.Count);
        Assert.All(fighter.m_TextPool, text => Assert.Same(GuildDamgaFontPool.Get.Holder, text.Parent));
    }

    /// <summary>A struck body jerks forward white and back red, in turn, and ends where it was, white.</summary>
    [Fact]
    public void A_struck_war_fighter_shakes_white_forward_and_red_back_and_settles_where_he_stood()
    {
        var fighter = World.Find<GuildWarsPlayerEvent>()!;
        var (body, home) = (fighter.Require<Rig>(), fighter.Owner.LocalPosition);
        fighter.instantiateHitEffect(GuildWarsPlayerEvent.Splash);
        List<(bool Forward, Color Tint)> seen = [(fighter.Owner.LocalPosition.X > home.X, body.Tint)];
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            if (seen[^1].Forward != fighter.Owner.LocalPosition.X > home.X)
                seen.Add((fighter.Owner.LocalPosition.X > home.X, body.Tint));
        }

        Assert.Equal([(true, Color.White), (false, Color.Red), (true, Color.White)], seen[..3]);
        Assert.Equal((home, Color.White), (fighter.Owner.LocalPosition, body.Tint));
    }

    [Fact]
    public void A_war_avatars_name_stands_eighty_of_the_fields_pixels_over_its_body()
    {
        var avatar = Player.Owner.GetInParents<PhotonNetworkMovement_Guild>()!;
        var name = avatar.playerNameTextMeshWhite.Owner.Position;
        Assert.Equal((avatar.player.Position.X, avatar.player.Position.Y + 80), (name.X, name.Y));
    }
}
