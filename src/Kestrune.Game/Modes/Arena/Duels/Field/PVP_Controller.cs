/*
 * Runs one duel fighter as a small state machine, advanced once per update. A decision roll in
 * Attack leads to Walk, which closes the distance, then enters Clear and starts a blow or skill;
 * Completion waits out the animation and returns the state to Attack, or to Idle once the opponent
 * is down. PVP_Info supplies health, mana and skills, and PVP_BattleTimer's shared flag switches
 * the fighter from acting to the time-out result. A death reaches the result by its own path,
 * DyingAction and then EndTask.
 */
using Kestrune.Game.Modes.Arena.Duels.Hud;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// A fighter of the one-against-one duel, steered by nobody: it waits out its entrance, walks up to the opponent,
/// strikes in combos or casts a skill, and on its death or at time-out hands the result to the driver.
/// </summary>
public sealed class PVP_Controller : DuelActor
{
    /// <summary>
    /// Entrance, Clear and Jump have no case in Act, so a fighter in one of them starts nothing
    /// until other code changes the state.
    /// </summary>
    public enum PlayerBehaviourEvent
    {
        Attack = 0,
        Walk = 1,
        Jump = 2,
        Hit = 3,
        Idle = 4,
        Entrance = 5,
        Clear = 6,
    }

    public const float Reach = 4;
    const float SlashReach = 5.9f;
    const float Step = 0.1f;
    const float EndLead = 0.5f;
    const string SlashHit = "SlashHitEffect";
    const string SlashMiss = "SlashMiss";

    /// <summary>The opposing character, set by the driver.</summary>
    public SceneObject? playerEnemy;

    /// <summary>The last decision roll, 0 to 4: 2 or more strikes, less tries a skill.</summary>
    public int randomChanceOfAttack;

    /// <summary>
    /// Set before the time-out result is started, so later updates don't start it again.
    /// </summary>
    public bool isEndPanelPassed;

    /// <summary>Read by the blows' handling, which a fighter in a skill would ride out; no fighter's step sets it.</summary>
    public bool isUseSkill;
    public PVPHUDScreen? pvpHudScreen;
    public PlayerBehaviourEvent playerBehaviourEvent;

    [Bound]
    public PVP_Info info;

    /// <summary>
    /// Looked up at each use; null when the opponent's model is gone or carries no PVP_Info.
    /// </summary>
    PVP_Info? Enemy => playerEnemy.IfExists() is { } enemy ? DuelParts.Of<PVP_Info>(enemy) : null;

    protected override void OnCreated() => playerBehaviourEvent = PlayerBehaviourEvent.Entrance;

    protected override void Entered() => playerBehaviourEvent = PlayerBehaviourEvent.Attack;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        pvpHudScreen = Screens.Find<PVPHUDScreen>(PVPHUDScreen.Panel);
    }

    public override void SetClear() => playerBehaviourEvent = PlayerBehaviourEvent.Clear;

    protected override void OnUpdate()
    {
        if (info.PlayerTempHp < 1)
            return;
        if (!PVP_BattleTimer.Instance.IsGamerOver)
        {
            Act();
            return;
        }
        // A move still running at time-out finishes first: the result waits until Completion takes
        // the state out of Clear.
        if (playerBehaviourEvent == PlayerBehaviourEvent.Clear)
            return;
        // Side one alone reports, and only while both live. Equal health counts as its loss: 50
        // against 50 gives isWin false.
        if (isCharacterPlayer1 && !isEndPanelPassed && Enemy is { PlayerTempHp: >= 1 } enemy)
        {
            isEndPanelPassed = true;
            StartResult(isWin: info.PlayerTempHp > enemy.PlayerTempHp);
        }
        IdleAction();
    }

    void Act()
    {
        switch (playerBehaviourEvent)
        {
            case PlayerBehaviourEvent.Attack:
                randomChanceOfAttack = Dice.Range(0, 5);
                if (randomChanceOfAttack >= 2)
                    AdvanceCombo();
                playerBehaviourEvent = PlayerBehaviourEvent.Walk;
                break;
            case PlayerBehaviourEvent.Walk:
                WalkingAction();
                break;
            case PlayerBehaviourEvent.Hit:
                Rig.TimeScale = 1;
                Rig.Play(HitBackup);
                StartTask(Completion(HitBackup, 1));
                // Clear keeps the next update from restarting the reaction while Completion waits.
                playerBehaviourEvent = PlayerBehaviourEvent.Clear;
                break;
            case PlayerBehaviourEvent.Idle:
                IdleAction();
                break;
        }
    }

    void WalkingAction()
    {
        // Without an opponent the state stays Walk, so this is tried again each update.
        if (!playerEnemy.Exists())
            return;
        var target = playerEnemy.Position.X;
        Face(target);
        // With the target at X 10, a fighter on the left stops from 6 on, one on the right from 14
        // down.
        var inReach = Position.X > target ? Position.X <= target + Reach : Position.X >= target - Reach;
        if (!inReach)
        {
            PlayOnce(Running);
            Position = Maths.MoveTowards(Position, Position with { X = target }, Step);
            return;
        }
        // Must come before the new move: a Completion or ComboTimer left waiting would change the
        // state or the combo step in the middle of it.
        StopAllTasks();
        SetClear();
        // Rolls 0 and 1 try a skill; with none usable the list is empty and a normal blow follows.
        var usable =
            randomChanceOfAttack < 2 && PVPDataHandler.Instance.OpponentHasSkills
                ? info.Skills.Usable(info.PlayerTempMp)
                : [];
        if (usable.Count == 0)
            Attack();
        else
            Skill(usable[Dice.Range(0, usable.Count)]);
    }

    /// <summary>A blow of the combo. One that would start no animation starts its blow again, at step 1 at least.</summary>
    void Attack()
    {
        PlayComboBlow();
        NormalAttackSfx(IsMale);
    }

    /// <summary>
    /// Sounds the blow a third into the animation, then resets the combo after another third plus
    /// ComboWindow. For 0.9 seconds that is 0.3, then 0.3 plus the window.
    /// </summary>
    protected override IEnumerator ComboTimer(string animation)
    {
        var third = Duration(animation) / 3;
        yield return Wait.Seconds(third);
        if (FindClosestEnemyHitSlashEffect())
            SoundManager.Instance.PlaySFX(SlashHit);
        SoundManager.Instance.PlaySFX(SlashMiss);
        yield return Wait.Seconds(third + ComboWindow);
        normalAttackValue = 1;
    }

    public bool FindClosestEnemyHitSlashEffect() =>
        playerEnemy.Exists() && MathF.Abs(playerEnemy.Position.X - Position.X) <= SlashReach;

    /// <summary>
    /// The index counts in Skills and PlayerSkillName alike, so both must keep the same order.
    /// </summary>
    void Skill(int index)
    {
        info.PlayerTempMp = info.Skills.Spend(index, info.PlayerTempMp);
        pvpHudScreen.IfExists()?.ShowMp(isCharacterPlayer1, info.PlayerTempMp, info.PlayerMp);
        skillName = info.PlayerSkillName[index];
        CastEffect(skillName, depth: -1);
        PlaySkill(skillName);
    }

    /// <summary>
    /// A larger divisor shortens the wait: 1.2 seconds by 2 gives 0.6. Names matching none of the
    /// tests leave the state as it is.
    /// </summary>
    protected override IEnumerator Completion(string animation, float divisor)
    {
        yield return Wait.Seconds(Duration(animation) / divisor);
        if (Enemy is { PlayerTempHp: < 1 })
            playerBehaviourEvent = PlayerBehaviourEvent.Idle;
        else if (
            animation.StartsWith("[Attack]", StringComparison.Ordinal)
            || animation.StartsWith("[Skill]", StringComparison.Ordinal)
            || animation.Contains("Hit", StringComparison.Ordinal)
        )
            playerBehaviourEvent = PlayerBehaviourEvent.Attack;
    }

    void IdleAction() => PlayOnce(Idle);

    /// <summary>
    /// Die calls this after StopAllTasks, so EndTask isn't stopped with the rest. The flag tells
    /// whether side one won, whichever fighter died.
    /// </summary>
    public override void DyingAction(bool player1Win)
    {
        if (!PlayOnce(Dying))
            return;
        if (!Screens.IsOpen(PVPEndScreen.Panel))
            StartTask(EndTask(player1Win));
    }

    IEnumerator EndTask(bool player1Win)
    {
        // A 2-second death waits 1.5; one shorter than EndLead waits 0, not a negative time.
        yield return Wait.Seconds(Math.Max(0, Duration(Dying) - EndLead));
        StartResult(player1Win);
    }
}
