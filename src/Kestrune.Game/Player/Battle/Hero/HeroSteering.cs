/*
 * Turns the stick's directions into one physics step of running, dropping or jumping.
 * PlayerController calls Step when neither automatic play nor an attack, hit or cleared stage has
 * the hero. Presses only fill hero.movement, which HeroMotion carries out at the next step's
 * ground check. Jump sets isPressJump, which blocks running until UpPress launches the hero and
 * clears it.
 */
using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>Runs and jumps as the stick says.</summary>
public sealed class HeroSteering(PlayerController hero)
{
    const float SpecialComboWindow = 0.4f;
    const float DropGravity = 150;

    HeroAnimator Animator => hero.Animator;

    public void Step()
    {
        var stick = UGUIjoystick.Get;
        var (right, up) = (stick.Look(EDirection.Right), stick.Look(EDirection.Up));
        var sideways = right || stick.Look(EDirection.Left);
        if (sideways)
            hero.ChangeFlipX(right);

        if (!hero.isPressJump)
        {
            if (sideways)
                Run(right, up);
            else if (stick.Look(EDirection.Down))
                DownPress();
            else
                Rest();
        }

        // A second jump needs the stick to leave up while the first is in the air; holding up from
        // take-off never arms it. JumpAgain sets totalJump to 2, so it cannot be armed again
        // before landing.
        if (!up)
            hero.isJump |= !hero.IsGrounded && hero.totalJump == 1;
        else if (hero.IsGrounded)
            Jump();
        else if (hero.isJump)
            JumpAgain();
    }

    void Run(bool right, bool up)
    {
        var controls = hero.controllerScreen;
        if (hero.IsGrounded && !up)
            Animator.Run();
        else if (!controls.IsCanAttackSpecialCombo)
            controls.SpecialCombo(SpecialComboWindow);

        if (right && hero.isPlayerCanMoveRight)
            hero.Motion.RightPress(HeroMotion.RunSpeed);
        else if (!right && hero.isPlayerCanMoveLeft)
            hero.Motion.LeftPress(HeroMotion.RunSpeed);
    }

    void DownPress()
    {
        if (hero.IsGrounded)
            Animator.Idle();
        else
            hero.gravity = DropGravity;
    }

    void Rest()
    {
        if (hero.IsGrounded)
            Animator.Idle();
        // Either jump, the double one too, goes on; anything else, the fall after an aerial hit among them, turns into
        // the jump.
        else if (
            !Animator.Plays(BATTLE_IDLE_STRING)
            && !(hero.Rig.AnimationName ?? "").Contains(BATTLE_JUMP_STRING, StringComparison.Ordinal)
        )
            Animator.Play(BATTLE_JUMP_STRING);
    }

    void Jump()
    {
        if (hero.isPressJump)
        {
            Animator.Ensure(BATTLE_JUMP_STRING);
            return;
        }
        Animator.Play(BATTLE_JUMP_STRING);
        (hero.isPressJump, hero.isJump, hero.totalJump) = (true, false, 1);
        hero.Tell(nameof(AvatarCalls.IsJumping), false, 1, false, CharacterPlayer);
        hero.controllerScreen.IsUseSpecialCombo = false;
        hero.StartTask(hero.Motion.UpPress(hero.delayJump, HeroMotion.TakeOffSpeed, CharacterPlayer));
    }

    void JumpAgain()
    {
        (hero.gravity, hero.totalJump, hero.isJump) = (HeroMotion.RestingGravity, 2, false);
        hero.Tell(nameof(AvatarCalls.IsJumping), false, 2, true, CharacterPlayer);
        Animator.Ensure(BATTLE_JUMP2_STRING, loop: true);
        // With no extra take-off speed the movement stays below TakeOffSpeed, so this jump gets
        // its upward velocity but not the TakeOff clip.
        hero.StartTask(hero.Motion.UpPress(0, 0, CharacterPlayer));
    }
}
