/*
 * Carries out what Act decides for a combatant: walking to its target, striking or shooting, going
 * home and dying. When an attack begins, the state is set to Clear, for which Act does nothing, so
 * the animation plays undisturbed until the Completion task picks the next state. A target leaves
 * the opposing pool when it is chosen, and ReturnToPool has to put it back while it still stands,
 * or nobody could choose it again. Deaths count down the totals on the shared driver, and a total
 * that reaches 0 ends the duel.
 */
using Kestrune.Game.Modes.Arena.Duels.Hud;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>Closing in, the blows, the shots, the way home and the death.</summary>
partial class PVP_PetController
{
    const float BulletDepth = -0.1f;
    const float SkillDepth = -0.05f;

    bool InReach(SceneObject target)
    {
        var (own, aim) = (Position, target.Position);
        // Both sides of the target count, up to the distance plus the margin, and standing nearer
        // is within reach too. With a distance of 3.2 and the target at X 5, reach runs from 1.7
        // to 8.3. The margin lets a walk that ends a hair short of its stand count as arrived.
        var across = own.X > aim.X ? own.X <= aim.X + distance + ReachMargin : own.X >= aim.X - distance - ReachMargin;
        return across && MathF.Abs(own.Y - aim.Y) <= ReachMargin;
    }

    void CloseIn(SceneObject target)
    {
        WalkAnimationOn();
        var (own, aim) = (Position, target.Position);
        // Near enough across but off in height: only Y is closed, at double step, so the combatant
        // doesn't back away to its stand first.
        if (MathF.Abs(own.X - aim.X) <= distance)
        {
            Position = Maths.MoveTowards(own, own with { Y = aim.Y }, 2 * movementSpeed);
            return;
        }
        // It stops on the side it comes from: with the target at X 5 and a distance of 3.2, one
        // coming from 10 heads for 8.2 and one from 0 for 1.8. The step is a fixed length per call
        // and isn't scaled by the frame time.
        var side = own.X > aim.X ? 1 : -1;
        var stand = new Vector3(aim.X + side * distance, aim.Y, aim.Z - DepthAhead);
        Position = Maths.MoveTowards(own, stand, movementSpeed);
    }

    void TakeDepth(SceneObject target) => Position = Position with { Z = target.Position.Z - DepthAhead };

    void WalkingAction()
    {
        if (!characterEnemy.Exists())
            return;
        var target = characterEnemy;
        Face(target.Position.X);
        // ChooseTarget rolls 0 to 4 for a team player, so two rolls in five try a skill here; the
        // others fall through to the plain attack at the end.
        if (isTeamBattlePlayer && randomChanceOfAttack < 2)
        {
            if (!BeginsBlow(target))
                return;
            var usable = info.Skills.Usable(info.CharacterTempMp);
            if (usable.Count == 0)
            {
                // ChooseTarget advances the combo only on rolls of 2 and up, so a plain blow that
                // stands in for a skill has to make sure the combo value is at least 1.
                normalAttackValue = Math.Max(normalAttackValue, 1);
                Attack();
            }
            else
                Skill(usable[Dice.Range(0, usable.Count)]);
            return;
        }
        if (IsRanged)
        {
            if (isAttacking)
                return;
            // A shooter fires from where it stands. Clearing the state and raising isAttacking
            // keep the next frame from starting a second volley.
            SetClear();
            isAttacking = true;
            RangedAttack();
            return;
        }
        if (BeginsBlow(target))
            Attack();
    }

    /// <summary>Closes in on the target while it is out of reach; within reach, takes its depth and stands to strike.</summary>
    bool BeginsBlow(SceneObject target)
    {
        if (isAttacking)
            return false;
        if (!InReach(target))
        {
            CloseIn(target);
            return false;
        }
        TakeDepth(target);
        SetClear();
        (isAttacking, isWalkingToTarget) = (true, false);
        return true;
    }

    /// <summary>
    /// A blow. Kept: one whose animation already plays starts it again, with its completion. Left alone, no completion
    /// would come, and the combatant would stand busy and attacking for the rest of the duel (fault: a plainly wrong
    /// result); the shot below likewise.
    /// </summary>
    void Attack()
    {
        if (!isTeamBattlePlayer)
        {
            var move = CompanionAttacks[Dice.Range(0, CompanionAttacks.Length)];
            Rig.TimeScale = 1;
            Rig.Play(move);
            StartTask(Completion(move, 1));
            PlaySound(move);
            return;
        }
        PlayComboBlow();
        if (normalAttackValue < 4)
            NormalAttackSfx(IsMale);
    }

    protected override IEnumerator ComboTimer(string animation)
    {
        // The wait is the blow's length as played, which ComboSpeed divides, plus the window for
        // the next blow. After that the combo starts over.
        yield return Wait.Seconds(Duration(animation) / ComboSpeed + ComboWindow);
        normalAttackValue = 1;
    }

    void RangedAttack()
    {
        var move = CompanionAttacks[Dice.Range(0, CompanionAttacks.Length)];
        Rig.TimeScale = 1;
        Rig.Play(move);
        var (count, delays) =
            move == "Attack1" ? (totalNumberAttack1, frameForAttack1) : (totalNumberAttack2, frameForAttack2);
        // Shots and completion are separate tasks, so the attack ends with the animation's length
        // and not with the last bullet.
        StartTask(Shots(move, count, delays));
        StartTask(Completion(move, 1));
    }

    /// <summary>An attack of N shots fires N - 1 bullets, at the waits before each added up.</summary>
    IEnumerator Shots(string move, float count, List<float> delays)
    {
        // With a count of 3 and waits of 0.4 and 0.2, bullets leave at 0.4 and 0.6 seconds. A wait
        // missing from the list counts as 0, and a count of 1 or less fires nothing.
        for (var shot = 1; count > shot; shot++)
        {
            yield return Wait.Seconds(shot - 1 < delays.Count ? delays[shot - 1] : 0);
            Fire(move, shot);
        }
    }

    void Fire(string move, int shot)
    {
        if (TemplateRegistry.Find(DuelCompanions.BulletOf(info.CharacterName)) is not { } template)
            return;
        var bullet = template.Instantiate();
        bullet.SetParent(Owner, keepWorldPlace: false);
        (bullet.LocalPosition, bullet.LocalScale) = (new Vector3(0, 0, BulletDepth), Vector3.One);
        // The first shot uses the move's own animation. From the second on, a move marked as
        // different adds the shot's number, so shot 2 of Attack1 asks for "Attack12", which plays
        // only if the bullet's rig has it.
        var numbered =
            shot != 1
            && (
                move.Contains("Attack1", StringComparison.Ordinal) ? attack1Different
                : move.Contains("Attack2", StringComparison.Ordinal) ? attack2Different
                : move.Contains("Skill", StringComparison.Ordinal) && skillDifferent
            );
        // The later shots of an attack may look their own, but each is the attack it belongs to.
        var shell = bullet.Require<PVP_EnemyBullet>();
        if (bullet.Get<Rig>() is { } look)
        {
            var animation = numbered ? $"{move}{shot}" : move;
            if (look.Has(animation))
                look.Play(animation, mix: 0);
            look.FlipX = Rig.FlipX;
        }
        (shell.characterEnemy, shell.attackName, shell.canMove) = (characterEnemy, move, true);
    }

    void Skill(int index)
    {
        // The index has to come from Usable, as nothing here checks the cost again. Spend returns
        // the MP that is left, so its result must be stored.
        info.CharacterTempMp = info.Skills.Spend(index, info.CharacterTempMp);
        skillName = info.CharacterSkillName[index];
        CastEffect(skillName, SkillDepth);
        PlaySkill(skillName);
    }

    /// <summary>
    /// After an attack it frees the target and sends the combatant home or into its pause. After a
    /// flinch it takes up what was broken off, first match first: one struck on its way home goes
    /// on with Back, one in its pause returns to Idle, and one that still holds a target walks to
    /// it again.
    /// </summary>
    protected override IEnumerator Completion(string animation, float divisor)
    {
        yield return Wait.Seconds(Duration(animation) / divisor);
        if (
            animation.Contains("Attack", StringComparison.Ordinal)
            || animation.Contains("Skill", StringComparison.Ordinal)
        )
        {
            // Has to run before characterEnemy is cleared, since Target is found through it. A
            // shooter stays the target's Hitter because its bullets may still be flying when the
            // animation ends, and only the Hitter's colliders hurt.
            if (Target is { } target)
            {
                ReturnToPool(characterEnemy!);
                if (!IsRanged)
                    target.Hitter = null;
            }
            (isAttacking, characterEnemy) = (false, null);
            if (IsRanged)
                (characterBehaviourEvent, tempTimeToAttack) = (CharacterBehaviourEvent.Idle, timeToAttack);
            else
                (isWalkingToBase, characterBehaviourEvent) = (true, CharacterBehaviourEvent.Back);
        }
        else if (animation.Contains("Hit", StringComparison.Ordinal))
            characterBehaviourEvent =
                isWalkingToTarget ? CharacterBehaviourEvent.Walk
                : isWalkingToBase ? CharacterBehaviourEvent.Back
                : tempTimeToAttack > 0 ? CharacterBehaviourEvent.Idle
                : !characterEnemy.Exists() ? CharacterBehaviourEvent.Attack
                : CharacterBehaviourEvent.Walk;
    }

    /// <summary>A target still standing may be taken again.</summary>
    void ReturnToPool(SceneObject target)
    {
        if (DuelParts.Of<PVP_PetInfo>(target) is { CharacterTempHp: > 0 })
            OpposingPool?.Add(target);
    }

    void WalkHome()
    {
        Face(OrigPosition.X);
        if (Vector3.Distance(Position, OrigPosition) > 0.001f)
        {
            WalkAnimationOn();
            Position = Maths.MoveTowards(Position, OrigPosition, movementSpeed);
            return;
        }
        // The pause set on arrival is counted down in OnUpdate, which then switches to Attack so
        // that a new target is chosen.
        IdleAction();
        Rig.FlipX = isCharacterPlayer1;
        (isWalkingToBase, characterBehaviourEvent, tempTimeToAttack) = (
            false,
            CharacterBehaviourEvent.Idle,
            timeToAttack
        );
    }

    /// <summary>Its model's own sound, kept with the companions' sounds.</summary>
    public void PlaySound(string move) => CompanionSounds.Play(SoundBase + move, delay: 0);

    public override void DyingAction(bool player1Win)
    {
        // A further call while the dying animation is on stops here; otherwise one death would be
        // taken off the total twice.
        if (Rig.AnimationName is CompanionDying or Dying)
            return;
        Rig.TimeScale = 1;
        Rig.Play(DyingAnimation);
        if (!isTeamBattlePlayer)
            PlaySound(CompanionDying);
        if (pvpGenerator.IfExists() is not { } driver)
            return;
        var left = player1Win ? --driver.totalPetPlayer2 : --driver.totalPetPlayer1;
        if (left == 0 && !driver.isEndPanelShowed)
        {
            // This flag must be up when the timer reports the end: side one's survivors then run
            // HandTimeOut, which would start a second result if the panel weren't marked as shown.
            driver.isEndPanelShowed = true;
            if (!Screens.IsOpen(PVPEndScreen.Panel))
                StartTask(EndTask(player1Win));
            PVP_BattleTimer.Instance.IsGamerOver = true;
            return;
        }
        if (left > 0)
            StartTask(Removal());
        // The target it held becomes free for its comrades again, and the fallen one leaves its
        // own side's pool so that no enemy picks it.
        if (characterEnemy.Exists())
            ReturnToPool(characterEnemy);
        OwnPool?.Remove(Owner);
    }

    IEnumerator Removal()
    {
        yield return Wait.Seconds(Duration(DyingAnimation));
        Owner.Destroy();
    }

    IEnumerator EndTask(bool player1Win)
    {
        // The result starts half a second before the animation ends: a length of 1.5 waits 1
        // second, and one under 0.5 doesn't wait at all.
        yield return Wait.Seconds(Math.Max(0, Duration(DyingAnimation) - 0.5f));
        StartResult(player1Win);
        Owner.Destroy();
    }
}
