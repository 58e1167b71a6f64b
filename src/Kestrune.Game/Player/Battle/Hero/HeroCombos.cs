using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>What a fighter lends the combo that it swings: a hero in a stage, or a fighter in the arena.</summary>
public interface IComboFighter
{
    PhotonControl Control { get; }
    HeroAnimator Animator { get; }
    Rig Rig { get; }
    ControllerScreen controllerScreen { get; }

    /// <summary>The avatar's root, which is what moves.</summary>
    SceneObject parent { get; }

    /// <summary>The small step that each hit but the finisher takes the way the fighter faces.</summary>
    void StepForward();

    void RearmAutoPlay();
}

/// <summary>The four hits of the ground combo and the three in the air.</summary>
public sealed class HeroCombos
{
    const int Finisher = BattleModeRow.ComboHits;
    const float FinisherShakeDelay = 0.4f;
    const float SharedGroundSpeed = 1.5f;
    const float HangSeconds = 0.5f;
    const float AerialMix = 0.2f;
    const int LastShortCry = 9;

    static readonly (string Animation, float Speed)[] AerialHits =
    [
        (ATTACK_AERIAL1_STRING, 1.1306f),
        (ATTACK_AERIAL2_STRING, 1.1334f),
        (ATTACK_AERIAL3_STRING, 1.1334f),
    ];

    readonly IComboFighter fighter;

    // Every swing's steps are kept, so that a fight's thousands of swings make none: a ground hit stops the one before
    // it, each of the air's three hits has its own, and only the finisher shakes the camera.
    readonly GroundSteps ground;
    readonly WaitThen[] aerialEnds;
    readonly WaitThen finisherShake = new(ShakeCamera);

    public HeroCombos(IComboFighter fighter)
    {
        this.fighter = fighter;
        ground = new GroundSteps(this);
        aerialEnds = [.. AerialHits.Select(_ => new WaitThen(EndAerialHit))];
    }

    PhotonControl hero => fighter.Control;
    ControllerScreen Controls => fighter.controllerScreen;

    /// <summary>Lets the sword hurt the monsters in view, on every client where the battle tells the others of a swing.</summary>
    public static void MarkEnemies(PhotonControl fighter)
    {
        fighter.FindAllEnemySeenInCameraWhenAttack();
        if (BattleScene.IsFollower && BattleModes.Row.SwingsToldToOthers)
            fighter.Call(nameof(StageCalls.FindAllEnemySeenInCameraWhenAttack), To.Others);
    }

    /// <summary>What every swing begins with.</summary>
    public void BeginAttack()
    {
        playerBehaviourEvent = PlayerBehaviourEvent.Attack;
        MarkEnemies(hero);
    }

    public void StrikeOnGround()
    {
        hero.StopAllTasks();
        var count = hero.groundAttackCount;
        if (count is < 1 or > Finisher)
            return;

        // Each kind of battle times the combo its own way.
        var mode = BattleModes.Row;
        var (hit, animation) = (count - 1, GroundCombo[count - 1]);
        var seconds = mode.ComboTime(count, CharacterPlayer);
        SetPlayerAttackSFX(count, mode);
        hero.playerAttackCombo = (PlayerAttackCombo)hit;
        hero.groundAttackCount = count % Finisher + 1;
        var hold = (GameInformation.isAutoPlay ? mode.AutoComboHolds : mode.ComboHolds)[hit];
        hero.Launch(ground.Of(seconds, hold, mode));
        fighter.Animator.Play(animation, speed: mode.ComboSpeeds[hit], mix: 0, sharedSpeed: SharedGroundSpeed);
        hero.groundAttactResetTimer = ResetTime(mode, count, seconds, animation);
        if (count == Finisher)
            hero.Launch(finisherShake.After(FinisherShakeDelay));
    }

    float ResetTime(BattleModeRow mode, int count, float seconds, string animation)
    {
        if (mode.ComboResets is { } resets)
            return resets[count - 1];
        if (count == Finisher)
            return seconds;
        var length = mode.ComboLengths is { } lengths ? lengths[count - 1] : fighter.Rig.Duration(animation);
        return seconds * length * BattleModeRow.ResetStretch;
    }

    public void StrikeInAir()
    {
        var count = hero.airAttackCount;
        SetPlayerAttackSFX(count, BattleModes.Row);
        if (count < 1 || count > AerialHits.Length)
            return;
        var (animation, speed) = AerialHits[count - 1];
        hero.airAttackCount = count % AerialHits.Length + 1;
        Controls.IsAerialAttack = true;
        Controls.AirAttackPlaying |= count == AerialHits.Length;
        hero.Launch(aerialEnds[count - 1].After(HangSeconds));
        fighter.Animator.Ensure(animation, speed: speed, mix: AerialMix);
    }

    /// <summary>
    /// A combo that is not followed up starts again from its first hit: where the battle forgets it late, the frame
    /// after its timer has been brought to 0, two frames after the time ran out; else in that frame.
    /// </summary>
    public void ComboResetTimer()
    {
        if (BattleModes.Row.ComboForgottenLate)
        {
            if (hero.groundAttactResetTimer > 0)
                hero.groundAttactResetTimer -= Clock.Delta;
            else if (hero.groundAttactResetTimer < 0)
                hero.groundAttactResetTimer = 0;
            else
                hero.groundAttackCount = 1;
            return;
        }
        hero.groundAttactResetTimer = Math.Max(0, hero.groundAttactResetTimer - Clock.Delta);
        if (hero.groundAttactResetTimer == 0)
            hero.groundAttackCount = 1;
    }

    /// <summary>Drops the swing in progress, and all that it would have gone on to do.</summary>
    public void Abandon()
    {
        hero.StopAllTasks();
        (Controls.IsUseCombo, Controls.IsCanAttack, Controls.IsAerialAttack) = (false, true, false);
        hero.isPressJump = false;
    }

    /// <summary>What a ground hit does after its swing: the step forward, the slash, the window to chain the next.</summary>
    sealed class GroundSteps(HeroCombos combos) : IReusedSteps
    {
        int step;
        float firstTime,
            secondTime;
        BattleModeRow mode = BattleModeRow.Of(BattleMode.Stage);

        public object? Current { get; private set; }

        public GroundSteps Of(float firstTime, float secondTime, BattleModeRow mode)
        {
            (this.firstTime, this.secondTime, this.mode, step, Current) = (firstTime, secondTime, mode, 1, null);
            return this;
        }

        bool StepsNow => hero.playerAttackCombo != PlayerAttackCombo.FourthdAttack;
        PhotonControl hero => combos.hero;

        public bool MoveNext()
        {
            var (fighter, controls) = (combos.fighter, combos.Controls);
            switch (step)
            {
                case 1:
                    if (StepsNow && !mode.LungesAtWindow)
                        fighter.StepForward();
                    (step, Current) = (2, Wait.Seconds(firstTime * (1 - mode.ComboWindow)));
                    return true;
                case 2:
                    if (StepsNow && mode.LungesAtWindow)
                        fighter.StepForward();
                    if (SlashHits(fighter))
                        BattleScene.PlaySound("SlashHitEffect");
                    BattleScene.PlaySound("SlashMiss");
                    if (hero.groundAttackCount != 1)
                        controls.IsCanAttack = controls.IsUseCombo = false;
                    (step, Current) = (3, Wait.Seconds(firstTime * mode.ComboWindow));
                    return true;
                case 3:
                    if (hero.groundAttackCount == 1)
                        controls.IsUseCombo = false;
                    controls.IsCanAttack = true;
                    if (controls.IsUseCombo)
                    {
                        // The next hit takes these steps over from its first, so they must be free before it.
                        (step, Current) = (0, null);
                        combos.BeginAttack();
                        combos.StrikeOnGround();
                        return false;
                    }
                    if (GameInformation.isAutoPlay)
                        fighter.RearmAutoPlay();
                    (step, Current) = (4, Wait.Seconds(secondTime));
                    return true;
                case 4:
                    (step, Current) = (0, null);
                    if (!GameInformation.isAutoPlay || !mode.AutoPlayKeepsAttacking)
                        EndAttack();
                    return false;
                default:
                    return false;
            }
        }

        bool SlashHits(IComboFighter fighter) =>
            mode.SlashHit switch
            {
                SlashSound.Always => true,
                SlashSound.InReach => EnemySearch.FindClosestEnemyHitSlashEffect(
                    fighter.parent.Position.X,
                    fighter.Rig.FlipX
                ),
                _ => false,
            };

        public void Abandon() => (step, Current) = (0, null);

        public void Reset() => Abandon();
    }

    void EndAerialHit()
    {
        Controls.IsAerialAttack = false;
        fighter.Animator.Ensure(BATTLE_FALLING_DOWN_STRING);
        EndAttack();
    }

    static void EndAttack()
    {
        playerBehaviourEvent = PlayerBehaviourEvent.Idle;
        BattleLessons.AfterStrike();
    }

    static void ShakeCamera()
    {
        if (!BattleScene.IsCutSceneShowing)
            CameraShake.Instance.IfExists()?.OrigPos(ShakeClips.LastAttackCombo);
    }

    /// <summary>Later hits have louder cries. Only the finisher's lets an earlier one ring on.</summary>
    void SetPlayerAttackSFX(int count, BattleModeRow mode)
    {
        var (from, to) = (mode.CriesFrom ?? [], mode.CriesTo ?? []);
        if (count < 1 || count > from.Length || count > to.Length)
            return;
        var number = Dice.Range(from[count - 1], to[count - 1] + 1);
        if (!mode.NumbersCriesApart)
        {
            // The last cry alone is cut short, and the cries' numbers follow the word straight on.
            if (count != Finisher && hero.audioName != "")
                SoundManager.Instance.StopSFX(hero.audioName);
            BattleScene.PlaySound(hero.audioName = HeroAnimator.CloseAttackVoice(number));
            return;
        }
        for (var i = 1; count != Finisher && i <= LastShortCry; i++)
            SoundManager.Instance.StopSFX(HeroAnimator.AttackVoice(i));
        BattleScene.PlaySound(hero.audioName = HeroAnimator.AttackVoice(number));
    }
}
