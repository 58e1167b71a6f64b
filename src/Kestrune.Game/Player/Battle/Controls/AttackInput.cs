using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>What a press of the attack button becomes: a ground hit, an aerial one, or the slam out of a running jump.</summary>
public sealed class AttackInput(ControllerScreen controls)
{
    const float SlamDelay = 0.1333f;
    const float SlamSeconds = 0.2666f;
    const float SlamStep = 0.15f;
    const float SlamGravity = 1000;

    bool isReadySpecialCombo;

    static PlayerController Hero => BattleScene.Hero;

    bool IsBusy => controls.IsDying || (controls.IsUseSkill && !controls.IsCanNormalAttackDuringSkill);

    public void Press()
    {
        if (BattleScene.IsCutSceneShowing || !TutorialAllows())
            return;
        HideGuidePointer();
        if (!BattleScene.Driver.entranceComplete || IsBusy || playerBehaviourEvent == PlayerBehaviourEvent.Hit)
            return;
        if (Hero.IsGrounded)
            PressOnGround();
        else if (controls.IsUseSpecialCombo || (!controls.IsCanAttackSpecialCombo && controls.IsAerialAttack))
            return;
        else
        {
            Log.Info(AirPressLog);
            if (controls.IsCanAttackSpecialCombo)
                Slam();
            else if (!controls.AirAttackPlaying)
            {
                TakeGuidedPress();
                Hero.Combos.BeginAttack();
                Hero.AttackPressAir();
            }
        }
    }

    /// <summary>What the log says of every press in the air that may strike.</summary>
    const string AirPressLog = "일반 공격 체크";

    /// <summary>The raid has no auto-play, and its switch stays hidden there: the choice saved in a stage does not
    /// hold the sword back.</summary>
    public void PressInRaid(PhotonControl fighter, IRaidFighter raider)
    {
        if (World.Find<GeneratorParent>() is not { entranceComplete: true } || IsBusy || controls.IsUseCombo)
            return;
        if (raider.playerBehaviourEvent == PlayerBehaviourEvent.Hit || raider.isLockFromSkill)
            return;
        (controls.IsUseCombo, controls.IsUseSkill) = (true, false);
        if (!controls.IsCanAttack)
            return;
        raider.playerBehaviourEvent = PlayerBehaviourEvent.Attack;
        HeroCombos.MarkEnemies(fighter);
        fighter.AttackPressGround();
    }

    public void Update()
    {
        if (!isReadySpecialCombo)
            return;
        if (Hero.Rig.FlipX ? ChaosGateWall.isRightSkillMove : ChaosGateWall.isLeftSkillMove)
            Hero.Motion.Lunge(SlamStep);
        isReadySpecialCombo = !Hero.IsGrounded;
    }

    static bool TutorialAllows() => ControllerScreen.TutorialHand is not { canAttack: false };

    /// <summary>
    /// The first battle's hand puts its pointer away at a press that the lesson allows, whether or not the hero can
    /// take it (in a hit, or in a swing it cannot chain yet, the hand and its shade stay for the next press).
    /// </summary>
    static void HideGuidePointer()
    {
        if (ControllerScreen.TutorialHand is { canAttack: true } hand && hand.Owner.Children.Count > 0)
            hand.Owner[0].SetActive(false);
    }

    /// <summary>The guided strike is under way: once it ends, the lesson goes on even if it reached nothing.</summary>
    static void TakeGuidedPress()
    {
        if (ControllerScreen.TutorialHand is { canAttack: true })
            BattleLessons.StrikeTaken();
    }

    /// <summary>While the combo cannot take it yet, the press is remembered.</summary>
    void PressOnGround()
    {
        if (controls.IsUseCombo || GameInformation.isAutoPlay)
            return;
        TakeGuidedPress();
        (controls.AirAttackPlaying, controls.IsUseCombo) = (false, true);
        CancelSkill();
        if (!controls.IsCanAttack)
            return;
        Hero.Combos.BeginAttack();
        Hero.isPressJump = false;
        Hero.AttackPressGround();
    }

    void Slam()
    {
        if (GameInformation.isAutoPlay)
            return;
        const string Animation = AnimationNames.ATTACK_BASIC_COMBO5_STRING;
        TakeGuidedPress();
        CancelSkill();
        (controls.IsUseSpecialCombo, controls.IsReadyToLand) = (true, false);
        HeroAnimator.Cry("Attack3");
        Hero.Combos.BeginAttack();
        Hero.Animator.Play(Animation, mix: 0);
        controls.StartTask(SpecialComboDelay());
        controls.StartTask(Hero.Require<PlayerControlEvent>().CompleteHitAnim(Animation));
    }

    /// <summary>A press cuts a running skill short; with none running it leaves the hero's state alone.</summary>
    void CancelSkill()
    {
        if (controls.IsUseSkill)
            controls.EndSkill();
    }

    IEnumerator SpecialComboDelay()
    {
        yield return Wait.Seconds(SlamDelay);
        isReadySpecialCombo = true;
        yield return Wait.Seconds(SlamSeconds);
        (Hero.gravity, isReadySpecialCombo, controls.IsReadyToLand) = (SlamGravity, false, true);
    }
}
