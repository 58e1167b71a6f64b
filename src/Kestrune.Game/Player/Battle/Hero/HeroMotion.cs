using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>Carries the hero through the air and along the ground, one physics step at a time.</summary>
public sealed class HeroMotion(PlayerController hero)
{
    /// <summary>A jump from the ground covers this much a second in its first step, on top of its speed.</summary>
    public const float TakeOffSpeed = 125;
    public const float RestingGravity = 10;

    const float RunFactor = 10;
    const float JumpSpeed = 19;
    const float SunkenDepth = 0.2f;
    const float FallingMove = -0.1f;
    const float RisingGravity = 2;
    const float LeapGravity = 5;
    const float GravityGrowth = 2;
    const float AirDrag = 0.3f;
    const float WhirlStep = 0.25f;

    public static float RunSpeed => PlayerMovementSpeed * RunFactor;

    static bool IsMovePress => !BattleScene.IsChaosGate || !ChaosGateWall.g_bMoveWall;

    /// <summary>A first jump that is steered sideways is flatter.</summary>
    bool IsLeaping =>
        hero.totalJump != 2 && (UGUIjoystick.Get.Look(EDirection.Left) || UGUIjoystick.Get.Look(EDirection.Right));

    public void RightPress(float movementSpeed) => Press(movementSpeed);

    public void LeftPress(float movementSpeed) => Press(-movementSpeed);

    public void PressForward(float movementSpeed) => Press(hero.Rig.FlipX ? movementSpeed : -movementSpeed);

    /// <summary>Moves the hero the way he faces, whatever is in the way.</summary>
    public void Lunge(float distance) =>
        hero.parent.Position += Vector3.UnitX * (hero.Rig.FlipX ? distance : -distance);

    /// <summary>Launches a jump after its wind-up.</summary>
    public IEnumerator UpPress(float delay, float upSpeed, int characterType)
    {
        yield return Wait.Seconds(delay);
        HeroAnimator.Cry("Jump");
        if (playerBehaviourEvent == PlayerBehaviourEvent.Hit && (characterType != 0 || !BattleScene.IsFollower))
            yield break;
        hero.velocity = hero.Mover.Velocity with { Y = JumpSpeed };
        hero.movement = Vector3.UnitY * upSpeed;
        (hero.isPressJump, hero.isCameraFollowPlayer) = (false, true);
    }

    /// <summary>The scaled move stays in <c>movement</c>, so a press dies away unless it is renewed in every step.</summary>
    public void CheckIfPlayerIsGrounded()
    {
        if (hero.movement.Y >= TakeOffSpeed)
            hero.Require<ClipPlayer>().Play(HeroClips.TakeOff.Name);
        hero.movement = (hero.movement + Vector3.UnitY * hero.velocity.Y + Physics.Gravity) * Clock.PhysicsDelta;
        hero.Mover.Move(hero.movement);
        if (hero.parent.Position.Y < BattleScene.GroundY - SunkenDepth)
        {
            (hero.gravity, hero.velocity, hero.movement.Y) = (RestingGravity, Vector3.Zero, -Clock.PhysicsDelta);
            hero.parent.Position = hero.parent.Position with { Y = BattleScene.GroundY };
        }

        if (hero.IsGrounded)
            Stand();
        else
            Fall();
    }

    /// <summary>The whirling hero is drawn to a place beside the nearest monster.</summary>
    public void WhirlTowardsEnemy()
    {
        var root = hero.parent;
        hero.closestEnemyToPlayer = EnemySearch.FindClosestEnemy(root.Position);
        if (hero.closestEnemyToPlayer.IfExists()?.Position.X is not { } enemyX)
            return;
        var goal = enemyX + Dice.Range(3, 6) * (root.Position.X > enemyX ? 1 : -1);
        root.Position = root.Position with { X = Maths.MoveTowards(root.Position.X, goal, WhirlStep) };
    }

    void Press(float speed)
    {
        if (IsMovePress)
            hero.movement = Vector3.UnitX * speed;
    }

    void Stand()
    {
        var controls = hero.controllerScreen;
        if (!hero.isPressJump)
            (hero.totalJump, controls.IsUseSpecialCombo) = (0, false);
        // The air's last hit stays played until a strike on the ground, so a landing alone brings no new air combo.
        (hero.airAttackCount, hero.gravity, hero.velocity) = (1, RestingGravity, Vector3.Zero);
    }

    void Fall()
    {
        if (!hero.controllerScreen.IsUseSpecialCombo)
            hero.gravity =
                hero.movement.Y < FallingMove ? hero.gravity + GravityGrowth
                : IsLeaping ? LeapGravity
                : RisingGravity;
        hero.velocity.Y -= hero.gravity * Clock.PhysicsDelta + AirDrag;
    }
}
