using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Battle;

public sealed class HeroWoundTests : HeroTest
{
    [Theory]
    [InlineData(true, 1000, 0, 999)]
    [InlineData(true, 1000, 40, 960)]
    [InlineData(false, 1000, 40, 999)]
    [InlineData(false, 200, 40, 200)]
    public void A_hit_takes_at_least_one_point_and_cannot_kill_in_the_tutorial(
        bool isTaught,
        int hp,
        int damage,
        int left
    )
    {
        (IsCompanionEquipTutorialDone, MaxHp, CurHp) = (isTaught, 1000, hp);
        Hit(damage);
        Assert.Equal((left, 0), (CurHp, Driver.isNoTakenDamage));
    }

    [Theory]
    [InlineData(true, true, "[Battle] Hit 3")]
    [InlineData(true, false, "[Battle] Hit 1 BACKUP")]
    [InlineData(false, true, "[Battle] Hit 3 Recover")]
    [InlineData(false, false, "[Battle] Hit 2 BACKUP")]
    public void A_hit_on_the_ground_staggers_the_hero_for_a_moment(bool front, bool knocksDown, string reaction)
    {
        Wounds.FallDownCount = knocksDown;
        Hit(1, front);
        Press(Key.J);
        Assert.Equal((reaction, false), (Animation, Wounds.FallDownCount));
        Seconds(0.8f);
        Press(Key.J);
        Assert.Equal("[Attack] Basic Combo 1", Animation);
    }

    /// <summary>
    /// In the first battle a press that the hand allows puts its pointer away even when the hero cannot strike, as in
    /// a hit; the hand itself stays and still waits for the strike. One that the hand does not allow changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_during_a_hit_in_the_first_battle_puts_the_hands_pointer_away_if_the_hand_allows_it(bool allows)
    {
        IsForestTutorialDones = false;
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.canAttack = allows;
        hand.ForestSecondPosition();
        Frames();
        Hit(1);
        var reaction = Animation;

        Press(Key.J);

        Assert.Equal(
            (!allows, allows, reaction, PlayerBehaviourEvent.Hit),
            (hand.Owner[0].Active, hand.canAttack, Animation, PlayerControlEvent.playerBehaviourEvent)
        );
        Assert.True(Screens.IsOpen(HandTutorialScreen.Panel));
    }

    [Fact]
    public void A_second_hit_staggers_the_hero_anew_and_a_guard_ending_meanwhile_ends_on_its_own()
    {
        Hero.isGuardCompleteAnim = false;
        // A hit's stagger is a third of its animation, 0.2 s; the guard's end waits its whole animation, 0.25 s.
        Hit(1);
        Assert.Equal(PlayerBehaviourEvent.Hit, PlayerControlEvent.playerBehaviourEvent);
        Seconds(0.1f);
        Hit(1);
        BattleScene.Controls.StartTask(Wounds.CompleteHitAnim(AnimationNames.BATTLE_GUARD_STRING));

        // The first hit's end is gone with it: the hero stands again only at the second's, and the guard ends at its own.
        Seconds(0.15f);
        Assert.Equal(
            (PlayerBehaviourEvent.Hit, false),
            (PlayerControlEvent.playerBehaviourEvent, Hero.isGuardCompleteAnim)
        );
        Seconds(0.07f);
        Assert.Equal(
            (PlayerBehaviourEvent.Idle, false),
            (PlayerControlEvent.playerBehaviourEvent, Hero.isGuardCompleteAnim)
        );
        Seconds(0.06f);
        Assert.True(Hero.isGuardCompleteAnim);
    }

    [Fact]
    public void The_snow_boss_freezes_and_drains_for_four_seconds()
    {
        MaxHp = CurHp = 1000;
        Wounds.PlayerTakeDamage(77, true, "SnowLady", "Skill");
        var x = Hero.Position.X;
        Press(Key.J, Key.Right);
        Assert.Equal((x, "[Battle] Idle1", 77), (Hero.Position.X, Animation, Wounds.GetDrainDamage()));
        Assert.Equal(Hero.parent, World.Find<ForestEffectMove>()?.Player);
        Seconds(4);
        Assert.False(Wounds.isFreeze);
        Assert.Equal(["20"], Numbers.Append("20").Distinct());
        Assert.InRange(CurHp, 920, 925);
    }

    /// <summary>Each tick of the snow boss's drain shows on the HUD's figures at once.</summary>
    [Fact]
    public void A_freezes_drain_shows_on_the_huds_figures_at_once()
    {
        MaxHp = CurHp = 1000;
        var hud = ForestHUDScreen.Current!;
        Wounds.PlayerTakeDamage(77, true, "SnowLady", "Skill");
        Frames(1);
        Assert.Equal(("980", 980f), (hud.hpNumerator.Text, CurHp));
    }

    [Fact]
    public void A_freeze_that_kills_drains_no_further()
    {
        (MaxHp, CurHp) = (1000, 15);
        Wounds.PlayerTakeDamage(77, true, "SnowLady", "Skill");
        Assert.True(Within(20, () => Screens.IsOpen(GameOverScreen.Panel)));
        Assert.Equal((-5, false), (CurHp, Wounds.isFreeze));
    }

    [Fact]
    public void A_blow_that_kills_a_frozen_hero_ends_the_freeze_and_its_drain()
    {
        (MaxHp, CurHp) = (1000, 100);
        Wounds.PlayerTakeDamage(77, true, "SnowLady", "Skill");
        Seconds(0.5f);
        Hit(100);
        Assert.True(Within(20, () => Screens.IsOpen(GameOverScreen.Panel)));
        Seconds(3);
        Assert.Equal((-20, false), (CurHp, Wounds.isFreeze));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Death_runs_once_drops_a_queued_attack_and_is_undone_by_a_revival(bool front)
    {
        Press(Key.J);
        Seconds(0.42f);
        Press(Key.J);
        var x = Hero.Position.X;
        Hit(PracticeField.HeroHp, front);
        Seconds(1);
        var time = Hero.Rig.Current.Time;
        Hit(5);
        Assert.Equal(("[Battle] Dying", time), (Animation, Hero.Rig.Current.Time));
        Assert.True(Within(20, () => Screens.IsOpen("GameOverPanel")));
        Assert.Equal(front, Hero.Position.X < x);

        (Clock.TimeScale, Driver.IsPause, CurHp) = (1, false, MaxHp);
        Wounds.StandUp();
        Seconds(1.6f);
        Assert.Equal((false, true, 1), (Controls.IsDying, Hero.Rig.FlipX, Hero.parent.LocalScale.X));
        Assert.True(Hero.Require<CapsuleCollider>().Enabled);
    }

    /// <summary>A hero killed in the air during an aerial hit goes on dying: the hit's end does not show him falling.</summary>
    [Fact]
    public void A_hero_killed_in_an_aerial_hit_goes_on_dying()
    {
        Press(Key.Up);
        Seconds(0.3f);
        Press(Key.J);
        Assert.Equal("[Attack] Aerial Attack 1", Animation);
        Hit(PracticeField.HeroHp);
        // Past the slow motion of the fall, in which the hit's half second would not yet have run out.
        Seconds(3);
        Assert.Equal("[Battle] Dying", Animation);
    }

    static void Hit(int damage, bool front = true) => Wounds.PlayerTakeDamage(damage, front, "", "");
}
