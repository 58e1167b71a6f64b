using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>A bot on the real field, offline, against the local player.</summary>
public abstract class ArenaBotTest : ScreenTest
{
    protected readonly AIControlEvent_Arena bot;

    /// <param name="arm">Gives the bot's record what a test needs before the bot is made of it.</param>
    /// <param name="teamFight">One against one with four companions a side, rather than alone.</param>
    protected ArenaBotTest(Action<AIPlayerData> arm, bool teamFight = false)
    {
        var record = new AIPlayerData();
        record.Init();
        arm(record);
        var stats = record.AIStatInfo;
        (stats.PlayerLevel, stats.MaxHp, stats.CurHp, stats.Defense) = (80, 1000, 1000, 200);
        (stats.AttackMin, stats.AttackMax) = (300, 300);
        record.SetAIProperties();
        (ArenaHandler.isUser, ArenaHandler.aiPlayerData) = (1, record);
        (ArenaStaticData.is1VS1, ArenaStaticData.is1cVS1c) = (!teamFight, teamFight);
        ArenaStaticData.m_eMatchKind = teamFight ? eMatchKind.is1vs1c_Ai : eMatchKind.is1vs1_Ai;
        ArenaFieldTests.Open(withOpponent: false);
        bot = Assert.Single(ArenaFieldTests.Driver.enemyAiList);
        // The field works the player's figures out afresh, from a character with nothing.
        (MaxHp, CurHp, Dodge, Defense) = (100000, 100000, 0, 0);
        (ArenaPlayerData.LocalData.AttackMin, ArenaPlayerData.LocalData.AttackMax) = (500, 500);
    }

    /// <summary>The bot's five seconds began as it was dressed, before the count-down.</summary>
    protected void UntilReady()
    {
        for (var frame = 0; frame < 600 && !bot.loadDone; frame++)
            Frames();
        Assert.True(bot.loadDone);
    }

    protected static PlayerControlEvent_Arena Player => PlayerControlEvent_Arena.playerControlEventArena!;
}

public sealed class ArenaBotTests() : ArenaBotTest(_ => { })
{
    static Collider SwordOf(SceneObject body) => body.FindDeep("Sword")!.Require<CapsuleCollider>();

    void BesideThePlayer() => bot.AiRoot.Position = BattleScene.RootOf(Player.Owner).Position + Vector3.UnitX * 2;

    /// <summary>
    /// A struck bot's number and the player's are drawn at the arena's order; the pool's next number, a monster's,
    /// is drawn at the field's own again, though it is one of those two come back.
    /// </summary>
    [Fact]
    public void A_struck_bot_s_number_and_the_player_s_are_drawn_at_2_and_the_pool_s_next_at_the_field_s_order()
    {
        bot.InstantiateDamageText(120);
        Player.InstantiateDamageText(45);
        var shown = World.FindAll<EnemyShowText>().Where(number => number.Owner.ActiveInWorld).ToList();
        Assert.Equal(
            [("120", 2), ("45", 2)],
            shown.Select(number => (number.DamageCounter.Text, number.DamageCounter.SortingOrder)).Order()
        );

        foreach (var number in shown)
            number.SetActive(false);
        MemoryPool_DamageText.Instance.ShowDamage(Vector3.Zero, 7, DamageStyles.Normal);
        var next = World.FindAll<EnemyShowText>().Single(number => number.Owner.ActiveInWorld);
        Assert.Contains(next, shown);
        Assert.Equal(BattleScene.NumberOrder, next.DamageCounter.SortingOrder);
    }

    [Theory]
    [InlineData(false, "AI first pattern : pattern 1", "AI action")]
    [InlineData(true, "AI 첫 패턴 : 1 번째 패턴", "AI 행동")]
    public void The_developers_overlay_follows_the_seated_bot_with_a_copy_of_its_figures_and_tells_its_lines(
        bool korean,
        string pattern,
        string action
    )
    {
        if (korean)
            SpeakKorean();
        Assert.Same(bot, ArenaHandler.aIControl);
        var overlay = ArenaFieldTest.Instance;
        Frames(1);
        Assert.Equal((bot, true), (overlay.aiControl, overlay.loadDone));
        Assert.Equal(
            (bot.aiArenaData.MaxHp, false),
            (overlay.aiArenaData!.MaxHp, overlay.aiArenaData == bot.aiArenaData)
        );

        overlay.SetBaseText();
        Assert.Equal(
            $"AI HP : 12000\nAI MP : {bot.AIStatInfo.CurMp}\n{pattern}\n{action} : {bot.m_status}\n",
            overlay.Text
        );
    }

    [Fact]
    public void A_bot_stands_at_the_right_end_with_its_hp_and_armour_ten_times_and_fights_after_five_seconds()
    {
        Assert.Equal((13.8f, -6.5f), (bot.AiRoot.Position.X, bot.AiRoot.Position.Y));
        Assert.Equal((12000f, 12000f), (bot.AIStatInfo.MaxHp, bot.AIStatInfo.CurHp));
        Assert.Equal(
            (new Vector3(0, 4.6f, 0), new Vector3(0, 5.82f, 0)),
            (bot.HpBar.LocalPosition, bot.playerTextPosition.LocalPosition)
        );
        Assert.True(bot.HpBar.Active);
        Assert.False(bot.AiSkel.Hidden);
        Assert.Equal(eTeam.Red, bot.arenaView!.Team);
        Assert.False(bot.loadDone);
        var start = bot.AiRoot.Position.X;
        Seconds(0.5f);
        Assert.Equal(start, bot.AiRoot.Position.X);

        UntilReady();
        Seconds(1);
        Assert.True(bot.AiRoot.Position.X < start - 5, "The bot did not set out towards the player.");
    }

    [Theory]
    [InlineData(2400, Status.RunAway)] // a fifth of its HP
    [InlineData(1200, Status.Idle)] // a tenth, and it has no skill
    public void A_heavy_blow_sends_the_bot_away_and_a_lighter_one_back_to_its_choices(int damage, Status after)
    {
        UntilReady();
        bot.AiTakeDamage(damage, isHitFront: false);
        Assert.Equal(Status.Hit, bot.m_status);
        Assert.Equal(12000f - damage, bot.AIStatInfo.CurHp);
        for (var frame = 0; frame < 120 && bot.m_status == Status.Hit; frame++)
            Frames();
        Assert.Equal(after, bot.m_status);
    }

    /// <summary>A blow during a flinch starts a flinch of its own, and the first still ends at its time.</summary>
    [Fact]
    public void A_second_blow_during_a_flinch_leaves_the_first_to_end_at_its_own_time()
    {
        UntilReady();
        var half = bot.AiSkel.Duration(AnimationNames.BATTLE_HIT2_BACKUP_STRING) / 2;
        Assert.True(half > 0.2f, $"A flinch of {half} s is too short to overlap.");
        bot.AiTakeDamage(100, isHitFront: false);
        Seconds(half / 2);
        bot.AiTakeDamage(100, isHitFront: false);
        Assert.Equal(Status.Hit, bot.m_status);
        Seconds(half / 2 + 0.05f);
        Assert.NotEqual(Status.Hit, bot.m_status);
    }

    [Fact]
    public void A_bot_ignores_blows_until_it_is_ready_and_falls_when_its_hp_runs_out()
    {
        BesideThePlayer();
        bot.OnContactEnter(SwordOf(Player.Owner));
        Assert.Equal(12000f, bot.AIStatInfo.CurHp);

        UntilReady();
        bot.AiTakeDamage(20000, isHitFront: false);
        Assert.Equal((Status.Die, eState.Die, 0f), (bot.m_status, bot.arenaView!.State, bot.AIStatInfo.CurHp));
        // A fallen bot whose target is lost stays down: a return that comes after plays no second fall.
        bot.m_target = null;
        _ = bot.Target;
        Assert.Equal(Status.Die, bot.m_status);
        Seconds(0.3f);
        var (fall, where) = (bot.AiSkel.Current.Time, bot.AiRoot.Position);
        bot.AiTakeDamage(500, isHitFront: false);
        Assert.Equal((fall, where), (bot.AiSkel.Current.Time, bot.AiRoot.Position));
        Seconds(2);
        Assert.True(ArenaFieldTests.Driver.IsOver);
    }

    /// <summary>
    /// Struck the way it faces, the falling bot is turned about, its root mirrored and its rig's flip undone, and pushed
    /// a fifth back; struck the other way it falls where it stands. Nothing after the fall plays it again.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, -0.2f)]
    [InlineData(false, false, true, true, 0.2f)]
    [InlineData(true, false, false, false, 0)]
    [InlineData(false, true, false, true, 0)]
    public void A_falling_bot_struck_the_way_it_faces_is_turned_about_and_pushed_back(
        bool front,
        bool facesRight,
        bool mirrored,
        bool flippedAfter,
        float pushed
    )
    {
        UntilReady();
        bot.StopAllTasks();
        bot.AiSkel.FlipX = facesRight;
        var at = bot.AiRoot.Position;

        bot.AiTakeDamage(20000, front);

        Assert.Equal((mirrored, flippedAfter), (bot.AiRoot.LocalScale.X < 0, bot.AiSkel.FlipX));
        Assert.Equal(at.X + pushed, bot.AiRoot.Position.X, 0.0001f);
        Seconds(0.3f);
        var (fall, where) = (bot.AiSkel.Current.Time, bot.AiRoot.Position);
        bot.AiTakeDamage(500, !front);
        Assert.Equal((fall, where, 0f), (bot.AiSkel.Current.Time, bot.AiRoot.Position, bot.AIStatInfo.CurHp));
    }

    /// <summary>Off the floor the bot is put back on the edge it crossed, at a depth of 0.</summary>
    [Theory]
    [InlineData(16, -2, -5, 14.79f, -3.065f)]
    [InlineData(-20, -13, -19, -16.59f, -12.205f)]
    [InlineData(0, -8, -10, 0, -8)]
    public void A_bot_off_the_floor_is_put_back_on_its_edge_at_no_depth(float x, float y, float z, float toX, float toY)
    {
        UntilReady();
        bot.StopAllTasks();
        bot.AiRoot.Position = new Vector3(x, y, z);
        Frames(4);
        Assert.Equal(new Vector3(toX, toY, toX == x ? z : 0), bot.AiRoot.Position);
    }

    /// <summary>Where it starts the bot stands at the fighters' depth, so a sword swung beside it there lands.</summary>
    [Theory]
    [InlineData(-17, -6, -16.49f, -6)]
    [InlineData(-16.55f, -6, -16.55f, -6)]
    [InlineData(15, -6, 14.69f, -6)]
    [InlineData(14.75f, -6, 14.75f, -6)]
    [InlineData(0, -13, 0, -12.105f)]
    [InlineData(0, -12.2f, 0, -12.2f)]
    [InlineData(0, -3, 0, -3.165f)]
    [InlineData(0, -3.1f, 0, -3.1f)]
    public void A_bots_destination_past_an_edge_is_brought_a_tenth_inside_and_one_near_an_edge_stays(
        float x,
        float y,
        float toX,
        float toY
    )
    {
        var held = AIControlEvent_Arena.HeldInside(new Vector3(x, y, 7));
        Assert.Equal(toX, held.X, 4);
        Assert.Equal(toY, held.Y, 4);
        Assert.Equal(7, held.Z);
    }

    [Fact]
    public void A_players_sword_swung_beside_the_bot_where_it_starts_lands()
    {
        UntilReady();
        bot.StopAllTasks();
        var start = bot.AiRoot.Position;
        Assert.Equal(ArenaBounds.DepthOf(start.Y), start.Z, 0.001f);
        var fighter = PlayerController_Arena.playerControllerArena!;
        BattleScene.RootOf(Player.Owner).Position = start - Vector3.UnitX * 2;
        fighter.Rig.FlipX = true;
        Frames(2);

        ArenaFieldTests.Driver.Controls.OnAttackClick();
        for (var frame = 0; frame < 60 && bot.AIStatInfo.CurHp == 12000; frame++)
            Frames();
        Assert.True(bot.AIStatInfo.CurHp < 12000, "The sword swung beside the bot missed it.");
    }

    [Fact]
    public void The_players_sword_hurts_the_bot_by_the_players_own_figures_and_its_return_lands_at_once()
    {
        UntilReady();
        BesideThePlayer();
        bot.AIStatInfo.ReturnDamage = 0.5f;
        bot.AIStatInfo.Dodge = 0;
        var hp = CurHp;

        bot.OnContactEnter(SwordOf(Player.Owner));

        var dealt = 12000 - bot.AIStatInfo.CurHp;
        Assert.True(dealt > 1, $"The player's sword dealt {dealt}, as if from nobody's figures.");
        Assert.Equal(hp - Math.Max(1, (int)(0.5f * dealt)), CurHp);
    }

    [Fact]
    public void The_bots_sword_hurts_the_player_by_the_bots_figures_and_the_players_return_hurts_the_bot()
    {
        UntilReady();
        BesideThePlayer();
        (ReturnDamage, Dodge, Defense) = (0.5f, 0, 0);
        var hp = CurHp;

        Player.OnContactEnter(SwordOf(bot.Owner));

        var dealt = (int)(hp - CurHp);
        Assert.True(dealt > 1, $"The bot's sword dealt {dealt}, as if from nobody's figures.");
        Assert.Equal(12000f - Math.Max(1, (int)(0.5f * dealt)), bot.AIStatInfo.CurHp);
    }

    [Fact]
    public void A_companions_blow_lands_by_its_own_figures_and_an_absorbing_companion_takes_a_share_while_its_time_lasts()
    {
        UntilReady();
        var (striker, shield) = (Summoned("Pierre", 0), Summoned("Grann", 1));
        (striker.petAtkMin, striker.petAtkMax, striker.HitRate, striker.CriticalRate) = (1400, 1400, 100, 0);
        bot.AIStatInfo.Dodge = 0;
        var blow = striker
            .Owner.GetAllInChildren<Collider>(includeInactive: true)
            .First(area => area.Tag == HitIntake.CompanionTag);
        void Strike()
        {
            foreach (var companion in (Pet_Info[])[striker, shield])
                BattleScene.RootOf(companion.Owner).Position = bot.AiRoot.Position;
            bot.OnContactEnter(blow);
        }

        Strike();
        // The bot's defence of 200 comes off the companion's 1400.
        Assert.Equal(12000f - 1200, bot.AIStatInfo.CurHp);

        var shieldHp = shield.tempPetHp;
        (bot.absorbDamageCompanion, bot.tempPetAdditionalAbsorbDamageToPlayer) = (
            BattleScene.RootOf(shield.Owner),
            0.5f
        );
        bot.tempPetAdditionalAbsorbDamageToPlayerDuration = 1;
        Strike();
        Assert.Equal((12000f - 1200, shieldHp - 600), (bot.AIStatInfo.CurHp, shield.tempPetHp));

        Seconds(1.2f);
        Strike();
        Assert.Equal(12000f - 2400, bot.AIStatInfo.CurHp);
        Assert.False(bot.absorbDamageCompanion.Exists());
    }

    /// <summary>One of the player's own companions on the field.</summary>
    static Pet_Info Summoned(string kind, int slot)
    {
        var body = ArenaFieldTests.Driver.PetSummon(CompanionTest.RecordOf(kind, slot), slot, isUser: 0)!;
        Frames(2);
        return BattleScene.PartOf<Pet_Info>(body)!;
    }

    [Theory]
    [InlineData(100, 40)] // both places cast, each paying
    [InlineData(50, 20)] // the second place finds too little mana left
    public void A_bots_controls_cast_at_every_place_that_holds_the_skill_and_stay_casting(float mana, float left)
    {
        UntilReady();
        foreach (var slot in bot.AIStatInfo.EquippedSkillsSlotList.Take(2))
            (slot.SkillItemData.skillName, slot.SkillItemData.currentSkillMPCost) = (SkillPlan.Bash, 30);
        bot.AIStatInfo.CurMp = mana;
        var controls = bot.Owner.Add<AIController>();

        controls.DoSkill(SkillPlan.Bash);
        var effect = controls.SkillEffectsSpawned!;
        Assert.Equal(
            (bot.AiRoot[3], Vector3.Zero, 1),
            (effect.Parent, effect.LocalPosition, effect.Require<Rig>().SortingOrder)
        );
        Seconds(3);

        Assert.Equal(left, bot.AIStatInfo.CurMp);
        Assert.Equal((true, false), (controls.IsUseSkill, controls.IsSkillCanAttack));
    }

    /// <summary>Cast by way of a button, the bot pays the skill's own figure: the weapon's options are the player's.</summary>
    [Fact]
    public void A_bots_controls_pay_the_skills_own_cost_whatever_the_button_and_the_weapons_options()
    {
        UntilReady();
        var slot = bot.AIStatInfo.EquippedSkillsSlotList[0].SkillItemData;
        (slot.skillName, slot.currentSkillMPCost) = (SkillPlan.Bash, 30);
        (bot.AIStatInfo.CurMp, CurMp) = (100, 100);
        TierOptionDataHandler.Instance.AddActiveOption(1, 6, -0.5f);
        var controls = bot.Owner.Add<AIController>();

        controls.DoSkill(SkillPlan.Bash, 3);

        Assert.Equal((70f, 100f), (bot.AIStatInfo.CurMp, CurMp));
        Assert.Equal(SkillPlan.Bash, controls.SkillNameUsed);
    }
}

/// <summary>A bot that has "Sword Cannon" among its skills.</summary>
public sealed class ArenaBotCannonTests() : ArenaBotTest(Arm)
{
    static void Arm(AIPlayerData record)
    {
        var cannon = record.AIStatInfo.EquippedSkillsSlotList[0].SkillItemData;
        (cannon.skillName, cannon.currentSkillCooldown, cannon.currentSkillMPCost) = (SkillPlan.SwordCannon, 100, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chasing_bot_turns_to_its_cannon_and_one_still_cooling_down_falls_back_to_the_combo(bool cooled)
    {
        if (!cooled)
            bot.skillCoolTime[SkillPlan.SwordCannon] = 0;
        UntilReady();
        // The target stands at the far end, so that the chase lasts long enough for the coin to turn it.
        var target = BattleScene.RootOf(bot.Target!);
        target.Position = target.Position with { X = ArenaBounds.MinX + 1 };

        for (var frame = 0; frame < 120 && bot.m_status != Status.Attack && bot.curSkill is null; frame++)
            Frames();
        if (cooled)
            Assert.Equal(SkillPlan.SwordCannon, bot.curSkill?.SkillItemData.skillName);
        else
        {
            Assert.Equal((Status.Attack, null), (bot.m_status, bot.curSkill));
            Assert.True(Math.Abs(bot.AiRoot.Position.X - target.Position.X) > AIControlEvent_Arena.AttackDistance);
        }
    }

    [Fact]
    public void A_bots_effects_are_its_own_named_for_the_skill_and_its_character_half_again_as_large_and_used_again()
    {
        ArenaStaticData.arenaEnemyName = "Briar";
        UntilReady();
        var scenePool = BattleScene.Pools!.SkillEffectAnimPool.Count;

        for (var cast = 0; cast < 2; cast++)
            bot.InstantiateSkillEffect(SkillPlan.SwordCannon, bot.AiRoot);

        Assert.Equal(
            ["Sword Cannon_Briar", "SwordCannon_Briar"],
            bot.SkillEffectAnimPool.Select(effect => effect.Name)
        );
        Assert.Equal("AiSkill", bot.swordCannon!.Tag);
        Assert.Equal((bot.AiRoot[2], bot.AiRoot[2]), (bot.skillEffectsSpawned!.Parent, bot.swordCannon.Parent));
        Assert.Equal(
            (bot.AiRoot.Position, bot.AiRoot.Position),
            (bot.skillEffectsSpawned.Position, bot.swordCannon.Position)
        );
        Assert.Equal(1, bot.skillEffectsSpawned.Require<Rig>().SortingOrder);
        Assert.Equal(
            (new Vector3(1.5f, 1.5f, 1), Vector3.One),
            (bot.skillEffectsSpawned.LocalScale, bot.swordCannon.LocalScale)
        );
        Assert.Equal(scenePool, BattleScene.Pools.SkillEffectAnimPool.Count);
    }

    /// <summary>
    /// A bot's blow is reckoned as the skill of the effect or shot it came from, named after the skill and the bot,
    /// whatever the bot is called.
    /// </summary>
    [Theory]
    [InlineData(SkillPlan.Bash, "Briar")]
    [InlineData(SkillPlan.SwordCannon, "Briar")]
    [InlineData(SkillPlan.SwordCannon, "Bri_ar")]
    public void A_bots_blow_is_reckoned_as_the_skill_its_effect_is_named_after(string skill, string owner)
    {
        ArenaStaticData.arenaEnemyName = owner;
        UntilReady();
        var learnt = SkillsDataHandler.Instance.AllSkillsSlotList[0].SkillItemData;
        (learnt.skillName, learnt.skillID) = (skill, 7);

        bot.InstantiateSkillEffect(skill, bot.AiRoot);

        var striking = skill == SkillPlan.SwordCannon ? bot.swordCannon! : bot.skillEffectsSpawned!;
        Assert.Equal(skill == SkillPlan.SwordCannon ? $"SwordCannon_{owner}" : $"{skill}_{owner}", striking.Name);
        var area = striking[0].Require<Collider>();
        Assert.Equal(7, ArenaStrikers.SkillIdOf(area, ArenaStrikers.BodyOf(area)!));
    }

    /// <summary>
    /// The bot's controls name its effect as a player's controls do, after the skill and the bot, and hang it on the
    /// bot's fourth child: one made is left out of the pool, one found there is used again whether or not it plays.
    /// The cannon's shot is taken out of the pool, or made and marked as a bot's; one found keeps its own tag.
    /// </summary>
    [Fact]
    public void A_bots_controls_use_the_pools_effect_of_its_name_and_take_the_shot_out_or_make_one_marked_as_a_bots()
    {
        ArenaStaticData.arenaEnemyName = "Briar";
        UntilReady();
        var controls = bot.Owner.Add<AIController>();
        var pool = BattleScene.Pools!.SkillEffectAnimPool;
        pool.Clear();

        controls.instantiateSkillEffect(SkillPlan.SwordCannon, bot.AiRoot);
        var effect = controls.SkillEffectsSpawned!;
        var shot = World.Roots.Single(item => item.Name == "SwordCannon_Briar");
        Assert.Equal(("Sword Cannon_Briar", bot.AiRoot[3]), (effect.Name, effect.Parent));
        Assert.Equal(("AiSkill", bot.AiRoot.Position), (shot.Tag, shot.Position));
        Assert.Empty(pool);

        pool.AddRange([effect, shot]);
        shot.Tag = "Untagged";
        controls.instantiateSkillEffect(SkillPlan.SwordCannon, bot.AiRoot);
        Assert.Same(effect, controls.SkillEffectsSpawned);
        Assert.Equal([effect], pool);
        Assert.Equal("Untagged", shot.Tag);
        Assert.Single(World.Roots, item => item.Name == "SwordCannon_Briar");

        controls.instantiateSkillEffect(SkillPlan.SwordCannon, bot.AiRoot);
        Assert.Equal(2, World.Roots.Count(item => item.Name == "SwordCannon_Briar"));
    }
}

/// <summary>A bot whose controls cast "Sword Impact".</summary>
public sealed class ArenaBotImpactTests() : ArenaBotTest(Arm)
{
    static void Arm(AIPlayerData record)
    {
        var (impact, whirl) = (
            record.AIStatInfo.EquippedSkillsSlotList[0].SkillItemData,
            record.AIStatInfo.EquippedSkillsSlotList[1].SkillItemData
        );
        (impact.skillName, impact.currentSkillMPCost) = (SkillPlan.SwordImpact, 0);
        (whirl.skillName, whirl.currentSkillMPCost) = (SkillPlan.TornadoSlash, 0);
    }

    static string[] Playing =>
        [.. World.FindAll<SoundPlayer>().Where(player => player.IsPlaying).Select(player => player.Clip!.Name)];

    /// <summary>
    /// A woman's impact cries another skill's name, and the log names the cry; a man's whirl plays the cannon's as it
    /// stands, unlogged.
    /// </summary>
    [Fact]
    public void The_controls_cry_by_the_bots_own_gender()
    {
        UntilReady();
        var controls = bot.Owner.Add<AIController>();
        List<string> lines = [];
        void Note(LogKind _, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            bot.AIStatInfo.CharacterPlayer = 1;
            controls.DoSkill(SkillPlan.SwordImpact);
            Assert.Contains(Playing, sound => sound is "1_Bash" or "1_Raging Force");
            Assert.Single(lines, line => line is "1_Bash" or "1_Raging Force");

            bot.AIStatInfo.CharacterPlayer = 0;
            controls.DoSkill(SkillPlan.TornadoSlash);
            Assert.Contains("0_Sword Cannon", Playing);
            Assert.DoesNotContain("0_Sword Cannon", lines);
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    [Fact]
    public void The_impacts_lunge_window_opens_and_closes_as_the_players_and_the_cast_is_never_released()
    {
        UntilReady();
        var controls = bot.Owner.Add<AIController>();

        controls.DoSkill(SkillPlan.SwordImpact);
        var open = new List<bool>();
        foreach (var seconds in (float[])[0.2f, 0.2f, 0.8f])
        {
            Seconds(seconds);
            open.Add(controls.isReadySwordImpact);
        }

        Assert.Equal([false, true, false], open);
        Assert.Equal((true, false), (controls.IsUseSkill, controls.IsSkillCanAttack));
    }
}

/// <summary>A bot in "1vs1 Team fight", with a whole team of its own.</summary>
public sealed class ArenaBotTeamTests() : ArenaBotTest(Arm, teamFight: true)
{
    static readonly string[] Kinds = ["Grann", "Mia", "Varmint", "Hillary"];

    static void Arm(AIPlayerData record)
    {
        foreach (var (i, slot) in record.AIStatInfo.PetEquipSlotList.Index())
            (slot.PetEquipmentSlotStatus, slot.PetItemData) = (
                PetEquipmentSlot.SlotStatus.EQUIPPED,
                CompanionTest.RecordOf(Kinds[i], i)
            );
    }

    [Fact]
    public void The_bot_brings_its_four_companions_to_its_own_side_each_with_only_the_arenas_behaviour()
    {
        UntilReady();
        var team = World.FindAll<Pet_ControlEvent_Arena>().Where(pet => pet.IsAi).ToList();

        Assert.Equal(Kinds.Order(), team.Select(pet => pet.OriginalName).Order());
        Assert.All(team, pet => Assert.Equal(eTeam.Red, PhotonView_Arena.Get(pet.Owner)!.Team));
        Assert.All(team, pet => Assert.Single(pet.Owner.Components.OfType<CompanionBehaviour>()));
        Assert.Contains(bot.AiRoot, ArenaFieldTests.Driver.AllEnemyPool);
    }

    [Fact]
    public void The_bots_companions_walk_at_the_pace_of_the_players_walk_too()
    {
        UntilReady();
        ArenaFieldTests.Driver.ShowUI();
        Frames(2);
        var team = World.FindAll<Pet_ControlEvent_Arena>().Where(pet => pet.IsAi).ToList();
        Assert.All(team, pet => Assert.Equal(0.75f * 0.3f, pet.petMovementSpeed, 0.0001f));
    }

    [Fact]
    public void The_players_fighter_goes_for_the_bot_itself_while_the_bots_own_figures_hold_hp()
    {
        UntilReady();
        ArenaFieldTests.Driver.ShowUI();
        var body = ArenaFieldTests.Driver.PetSummon(CompanionTest.RecordOf("Pierre", 0), 0, isUser: 0)!;
        Frames(2);
        var fighter = body.Require<Pet_ControlEvent_Arena>();
        var player = BattleScene.RootOf(Player.Owner).Position;
        bot.AiRoot.Position = player + Vector3.UnitX * 3;
        fighter.Position = player + Vector3.UnitX * 2;
        fighter.targetEnemy = null;
        fighter.Search.EnemyChecking();
        Assert.Same(bot.AiRoot, fighter.targetEnemy);

        bot.AIStatInfo.CurHp = 0;
        fighter.Search.EnemyChecking();
        Assert.NotSame(bot.AiRoot, fighter.targetEnemy);
    }

    /// <summary>The bot's attack of 300 less the companion's defence, never below 1 before a critical strike raises it.</summary>
    [Theory]
    [InlineData(100, 0, 200)]
    [InlineData(350, 0, 1)]
    [InlineData(350, 1, 2)]
    [InlineData(100, 1, 300)]
    public void The_bots_sword_hurts_a_companion_by_its_attack_less_the_companions_defence(
        float defence,
        float criticalRate,
        int dealt
    )
    {
        UntilReady();
        var body = ArenaFieldTests.Driver.PetSummon(CompanionTest.RecordOf("Pierre", 0), 0, isUser: 0)!;
        Frames(2);
        var companion = body.Require<Pet_ControlEvent_Arena>();
        var stats = companion.thisPetInfo;
        (stats.Defence, stats.Dodge, stats.DamageReflection, stats.tempPetHp) = (defence, 0, 0, 1000);
        (bot.aiArenaData.CriticalRate, bot.aiArenaData.CriticalDamage) = (criticalRate, 0.5f);
        companion.Position = bot.AiRoot.Position;

        companion.OnContactEnter(bot.Owner.FindDeep("Sword")!.Require<CapsuleCollider>());
        Assert.Equal(1000f - dealt, stats.tempPetHp);
    }

    /// <summary>
    /// A heal or a regeneration of any amount but 0, of HP or mana, that is wanted at half the figure or less: a bot's
    /// healer goes by the bot's figures, not the player's.
    /// </summary>
    [Theory]
    [InlineData("Hp", 100, 0.4f, 1, true)]
    [InlineData("Hp", 100, 0.6f, 0.4f, false)]
    [InlineData("Hp", -100, 0.4f, 1, true)]
    [InlineData("HpRegen", 5, 0.4f, 1, true)]
    [InlineData("HpRegen", 5, 1, 0.4f, false)]
    [InlineData("Mp", 100, 0.5f, 1, true)]
    [InlineData("MpRegen", -5, 0.4f, 1, true)]
    [InlineData("MpRegen", 5, 0.6f, 0.4f, false)]
    public void A_bots_healer_looks_for_a_foe_once_the_bot_itself_is_low_enough(
        string gift,
        float amount,
        float botsShare,
        float playersShare,
        bool looks
    )
    {
        UntilReady();
        var healer = World.FindAll<Pet_ControlEvent_Arena>().Single(pet => pet.IsAi && pet.OriginalName == "Hillary");
        healer.Record = CompanionTest.Giving(gift, amount);
        var stats = bot.AIStatInfo;
        stats.MaxMp = 1000;
        (stats.CurHp, stats.CurMp) = (botsShare * stats.MaxHp, botsShare * stats.MaxMp);
        (CurHp, CurMp) = (playersShare * MaxHp, playersShare * MaxMp);
        var player = BattleScene.RootOf(Player.Owner).Position;
        bot.AiRoot.Position = player + Vector3.UnitX * 3;
        // It looks only while it stands in sight itself.
        healer.Position = bot.AiRoot.Position;
        Assert.Equal(looks, healer.Search.FindEnemyForSupport().Exists());
    }

    /// <summary>
    /// A bot's healer, wanted by its low bot, looks for a foe only while it stands in sight itself, however plainly the
    /// player's side stands in sight.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(40, false)]
    public void A_bots_healer_looks_for_a_foe_only_while_it_stands_in_sight_itself(float fromPlayer, bool looks)
    {
        UntilReady();
        var healer = World.FindAll<Pet_ControlEvent_Arena>().Single(pet => pet.IsAi && pet.OriginalName == "Hillary");
        healer.Record = CompanionTest.Giving("Hp", 100);
        bot.AIStatInfo.CurHp = 0.4f * bot.AIStatInfo.MaxHp;
        var player = BattleScene.RootOf(Player.Owner).Position;
        bot.AiRoot.Position = player + Vector3.UnitX * 3;
        healer.Position = player + Vector3.UnitX * fromPlayer;
        Assert.True(Player.Owner.Require<Rig>().IsVisibleFrom(Camera.Main), "The player is out of sight.");
        Assert.Equal(looks, healer.Search.FindEnemyForSupport().Exists());
    }

    /// <summary>
    /// The player's 500 on a companion of defence 100 deals 400; it returns its own reflection's share, less the
    /// player's defence, and what its team lent it returns nothing of a sword.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 150, 50)]
    [InlineData(0, 0.5f, 0, 0)]
    [InlineData(50, 0, 300, 1)]
    public void A_bots_companion_returns_the_players_sword_by_its_own_reflection_less_the_players_defence(
        float reflection,
        float lent,
        float playersDefence,
        float returned
    )
    {
        UntilReady();
        var companion = World.FindAll<Pet_ControlEvent_Arena>().First(pet => pet.IsAi && pet.IsAlive);
        var stats = companion.thisPetInfo;
        (stats.Defence, stats.Dodge, stats.DamageReflection, stats.tempPetHp) = (100, 0, reflection, 1000);
        companion.tempPetAdditionalReturnDamageToCompanion[companion.petEquippedIndex] = lent;
        (ArenaPlayerData.LocalData.Def, ArenaPlayerData.LocalData.CriticalRate) = (playersDefence, 0);
        companion.Position = BattleScene.RootOf(Player.Owner).Position;
        var hp = CurHp;

        companion.OnContactEnter(Player.Owner.FindDeep("Sword")!.Require<CapsuleCollider>());
        Assert.Equal((600f, hp - returned), (stats.tempPetHp, CurHp));
    }
}
