/*
 * Moves the raid's hero by the joystick and runs its sword combo, keeping nearly all state on the
 * hero and its ControllerScreen. Step checks that the hero may walk, picks the running or idle
 * animation, moves the root and the background, and places the camera last. AttackPressGround
 * plays one hit and starts ComboTimer, which calls it again if the combo was asked to go on, so a
 * combo is a chain of timers. The two halves meet in playerBehaviourEvent: Step does nothing while
 * it is Attack, and ComboTimer sets it back to Idle.
 */
using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle.Hero;

/// <summary>How the raid's hero walks the field, which way it faces, how the camera follows, and its combo.</summary>
public sealed class RaidHeroMoves(PlayerControllerBoss hero)
{
    public const string Revive = "[Battle] Revive";
    public const string HitFromBehind = BATTLE_HIT2_BACKUP_STRING;

    /// <summary>
    /// Multiplied by the movement speed, this caps the length of one move; the three offsets below
    /// are how far a move aims.
    /// </summary>
    const float SpeedFactor = 10;
    const float Sideways = 4.5f;
    const float Upright = 3.375f;
    const float Slanting = 1.125f;
    const float BackgroundFrom = 67.5f;

    /// <summary>The hits from which the animation starts over, should it be the one that is showing.</summary>
    const int RestartsFrom = 3;

    /// <summary>Where the hero fell, and rises again.</summary>
    public Vector2 FallenAt { get; set; }

    Rig Rig => hero.Rig;
    SceneObject Root => hero.Root;
    ControllerScreen Controls => hero.controllerScreen;

    public void Step()
    {
        // With no boss, before its entrance is complete or during a cut scene, the pattern fails
        // and the stick is ignored.
        if (BossGenerator.bossGenerator.IfExists() is not { entranceComplete: true, IsCutScene: false })
            return;
        if (hero.isLockFromSkill)
        {
            // The name is checked first because Idle restarts the clip and sends a call to the
            // other clients, which must not happen on each step.
            if (hero.playerBehaviourEvent != PlayerBehaviourEvent.Hit && Rig.AnimationName != BATTLE_IDLE_STRING)
                Idle();
            return;
        }
        if (
            Controls.IsDying
            || hero.playerBehaviourEvent
                is PlayerBehaviourEvent.Attack
                    or PlayerBehaviourEvent.Hit
                    or PlayerBehaviourEvent.Dying
                    or PlayerBehaviourEvent.Clear
            || (Controls.IsUseSkill && !Controls.IsCanNormalAttackDuringSkill)
        )
            return;
        var stick = UGUIjoystick.Get;
        var (right, left) = (stick.Look(EDirection.Right), stick.Look(EDirection.Left));
        var (up, down) = (stick.Look(EDirection.Up), stick.Look(EDirection.Down));
        if (!right && !left && !up && !down)
        {
            if (Rig.AnimationName != BATTLE_IDLE_STRING)
                Idle();
            return;
        }
        Run();
        var scroll = hero.bossBackgroundScroll;
        var side = right || left;
        // A climb is cut to a third while the stick also points sideways, 1.125 instead of 3.375,
        // even if the field's edge stops the sideways move.
        var climb = side ? Slanting : Upright;
        if (right)
        {
            Face(stick.InputVector.X);
            // The edge is tested before the move, so the hero can end up to one move, at most 4.5,
            // beyond it.
            if (Root.LocalPosition.X < RaidField.Right)
                MoveBy(Sideways, 0);
            // Read after the move, so the new position decides whether the background drifts; the
            // climb below tests the height before its move.
            if (IsFollowedAcross && scroll.Exists())
                scroll.BackgroundRightMove(Sideways);
        }
        else if (left)
        {
            Face(stick.InputVector.X);
            if (Root.LocalPosition.X > RaidField.Left)
                MoveBy(-Sideways, 0);
            if (IsFollowedAcross && scroll.Exists())
                scroll.BackgroundLeftMove(Sideways);
        }
        if (up && Root.LocalPosition.Y < RaidField.Top)
        {
            if (Root.LocalPosition.Y > BackgroundFrom && scroll.Exists())
                scroll.BackgroundUpMove(climb);
            MoveBy(0, climb);
        }
        else if (down && Root.LocalPosition.Y > RaidField.Bottom)
        {
            if (Root.LocalPosition.Y > BackgroundFrom && scroll.Exists())
                scroll.BackgroundDownMove(climb);
            MoveBy(0, -climb);
        }
        // Comes after both moves, so that the camera is placed by where the hero now stands.
        PlaceCamera();
    }

    /// <summary>Across the middle of the field the camera follows the hero; above the trees' feet it follows it up.</summary>
    public void PlaceCamera()
    {
        if (Camera.Main is not { } camera)
            return;
        // The local position is compared with the field's limits, while the world position is what
        // the camera copies. An axis outside its limits keeps the camera's present value, so the
        // view stops there instead of jumping.
        var (local, world) = (Root.LocalPosition, Root.Position);
        var position = camera.Owner.Position;
        if (local.X is > RaidField.FollowLeft and < RaidField.FollowRight)
            position.X = world.X;
        if (local.Y > RaidField.FollowAbove)
            position.Y = world.Y + RaidField.CameraLift;
        camera.Owner.Position = position;
    }

    /// <summary>The next hit of the four-hit combo, and a cry.</summary>
    public void AttackPressGround()
    {
        // Ends the timer of the hit before, whose last wait would otherwise set the hero to Idle
        // in the middle of this swing.
        hero.StopAllTasks();
        var count = hero.groundAttackCount;
        if (count is >= 1 and <= BattleModeRow.ComboHits)
        {
            // The count runs from 1 and the tables from 0. The next count wraps: with four hits, 2
            // leads to 3 and 4 leads back to 1.
            var (mode, hit, animation) = (BattleModes.Row, count - 1, GroundCombo[count - 1]);
            // A mode without a table of resets uses the hit's own duration.
            var reset = mode.ComboResets?[hit] ?? mode.ComboTime(count, CharacterPlayer);
            (hero.groundAttackCount, hero.groundAttactResetTimer) = (count % BattleModeRow.ComboHits + 1, reset);
            var hold = (GameInformation.isAutoPlay ? mode.AutoComboHolds : mode.ComboHolds)[hit];
            hero.StartTask(ComboTimer(mode.ComboTime(count, CharacterPlayer), hold, mode.ComboWindow));
            Rig.StateTimeScale = mode.ComboSpeeds[hit];
            Rig.Play(animation);
            if (count >= RestartsFrom)
                Rig.Current.Time = 0;
            hero.Tell(
                nameof(AvatarCalls.PlayerAnim),
                false,
                animation,
                mode.ComboSpeeds[hit],
                PlayerControllerBoss.AttackSet,
                CharacterPlayer
            );
        }
        var voice = HeroCries.Swing(CharacterPlayer, Dice.Range(1, 5));
        SoundManager.Instance.PlaySFX(voice);
    }

    /// <summary>
    /// Splits the hit's time into a closed part and a closing window: 0.8 s with a window of 0.25
    /// waits 0.6 s, then 0.2 s. The count has already moved on, so 1 here means that the combo
    /// would start over.
    /// </summary>
    IEnumerator ComboTimer(float firstTime, float secondTime, float window)
    {
        yield return Wait.Seconds(firstTime * (1 - window));
        // Clearing IsUseCombo as the window opens means that only a request made inside it can
        // chain the next hit.
        if (hero.groundAttackCount != 1)
            (Controls.IsCanAttack, Controls.IsUseCombo) = (false, false);
        yield return Wait.Seconds(firstTime * window);
        // After the last hit a request is dropped, so the combo does not roll over into its first
        // hit by itself.
        if (hero.groundAttackCount == 1)
            Controls.IsUseCombo = false;
        Controls.IsCanAttack = true;
        if (Controls.IsUseCombo)
        {
            hero.playerBehaviourEvent = PlayerBehaviourEvent.Attack;
            HeroCombos.MarkEnemies(hero);
            AttackPressGround();
        }
        // The hero stays in its attack state for this hold, and so cannot walk until it is over.
        yield return Wait.Seconds(secondTime);
        // Kept: the swing ends in the raid even under the automatic play left on from a stage, which nothing here
        // drives; left in it, the hero could never walk or swing again (fault: a plainly wrong result).
        hero.playerBehaviourEvent = PlayerBehaviourEvent.Idle;
    }

    /// <summary>The camera follows the hero across here, so the far layers drift to seem far.</summary>
    bool IsFollowedAcross => Root.LocalPosition.X is > RaidField.FollowLeft and < RaidField.FollowRight;

    /// <summary>
    /// Only the change into running is sent to the others; while it already runs, just the local
    /// playback speed is refreshed.
    /// </summary>
    void Run()
    {
        if (Rig.AnimationName == BATTLE_RUNNING_STRING)
        {
            Rig.StateTimeScale = PlayerMovementSpeedTimescale;
            return;
        }
        Rig.Play(BATTLE_RUNNING_STRING, loop: true);
        Rig.StateTimeScale = PlayerMovementSpeedTimescale;
        hero.Tell(
            nameof(AvatarCalls.PlayerAnim),
            true,
            BATTLE_RUNNING_STRING,
            PlayerMovementSpeedTimescale,
            PlayerControllerBoss.BattleSet,
            CharacterPlayer
        );
    }

    /// <summary>
    /// Sets the playback speed back to 1, since a run or a hit leaves its own on the rig.
    /// </summary>
    void Idle()
    {
        Rig.Play(BATTLE_IDLE_STRING, loop: true);
        Rig.StateTimeScale = 1;
        hero.Tell(
            nameof(AvatarCalls.PlayerAnim),
            true,
            BATTLE_IDLE_STRING,
            1f,
            PlayerControllerBoss.BattleSet,
            CharacterPlayer
        );
    }

    /// <summary>The way that the stick's knob points; flipped faces right.</summary>
    void Face(float knob)
    {
        // A knob at exactly 0 keeps the present facing.
        if (knob > 0)
            Rig.FlipX = true;
        else if (knob < 0)
            Rig.FlipX = false;
    }

    /// <summary>
    /// Moves towards the offset by no more than ten times the movement speed: at 0.3 a sideways
    /// move covers 3 of its 4.5, and from 0.45 up it covers all of it. A slanting step calls this
    /// twice, so each axis has its own cap.
    /// </summary>
    void MoveBy(float x, float y)
    {
        var local = Root.LocalPosition;
        var goal = new Vector2(local.X + x, local.Y + y);
        var step = SpeedFactor * PlayerMovementSpeed;
        Root.LocalPosition = new Vector3(Maths.MoveTowards(local.XY, goal, step), local.Z);
        // Must follow the change of position, as it works from where the root now is.
        RaidField.Deepen(Root, hero.shadowObject);
    }
}
