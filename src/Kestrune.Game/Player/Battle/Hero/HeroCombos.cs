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
    const int Finisher = 4;
    const float FinisherSeconds = 1.05f;
    const float FinisherShakeDelay = 0.4f;

    /// <summary>The last share of a hit's time, in which a press chains the next.</summary>
    const float ChainWindow = 0.25f;
    const float LapseFactor = 1.5f;
    const float SharedGroundSpeed = 1.5f;
    const float HangSeconds = 0.5f;
    const float AerialMix = 0.2f;
    const int LastShortCry = 9;

    static readonly GroundHit[] GroundHits =
    [
        new(ATTACK_BASIC_COMBO1_STRING, MaleFrame: 0.019f, FemaleFrame: 0.02f, Recovery: 0.175f),
        new(ATTACK_BASIC_COMBO2_STRING, MaleFrame: 0.016f, FemaleFrame: 0.016f, Recovery: 0.475f),
        new(ATTACK_BASIC_COMBO3_STRING, MaleFrame: 0.018f, FemaleFrame: 0.015f),
        new(ATTACK_BASIC_COMBO4_STRING),
    ];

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

    /// <summary>Lets the sword hurt the monsters in view, on every client.</summary>
    public static void MarkEnemies(PhotonControl fighter)
    {
        fighter.FindAllEnemySeenInCameraWhenAttack();
        if (BattleScene.IsFollower)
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

        var hit = GroundHits[count - 1];
        var seconds = count == Finisher ? FinisherSeconds : Clock.FrameRate * 0.5f * hit.Frame;
        SetPlayerAttackSFX(count);
        hero.playerAttackCombo = (PlayerAttackCombo)(count - 1);
        hero.groundAttackCount = count % Finisher + 1;
        hero.Launch(ground.Of(seconds, GameInformation.isAutoPlay ? 0 : hit.Recovery));
        fighter.Animator.Play(hit.Animation, mix: 0, sharedSpeed: SharedGroundSpeed);
        hero.groundAttactResetTimer =
            count == Finisher ? seconds : seconds * fighter.Rig.Duration(hit.Animation) * LapseFactor;
        if (count == Finisher)
            hero.Launch(finisherShake.After(FinisherShakeDelay));
    }

    public void StrikeInAir()
    {
        var count = hero.airAttackCount;
        SetPlayerAttackSFX(count);
        if (count < 1 || count > AerialHits.Length)
            return;
        var (animation, speed) = AerialHits[count - 1];
        hero.airAttackCount = count % AerialHits.Length + 1;
        Controls.IsAerialAttack = true;
        Controls.AirAttackPlaying |= count == AerialHits.Length;
        hero.Launch(aerialEnds[count - 1].After(HangSeconds));
        fighter.Animator.Ensure(animation, speed: speed, mix: AerialMix);
    }

    /// <summary>A combo that is not followed up starts again from its first hit.</summary>
    public void ComboResetTimer()
    {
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

        public object? Current { get; private set; }

        public GroundSteps Of(float firstTime, float secondTime)
        {
            (this.firstTime, this.secondTime, step, Current) = (firstTime, secondTime, 1, null);
            return this;
        }

        public bool MoveNext()
        {
            var (fighter, hero, controls) = (combos.fighter, combos.hero, combos.Controls);
            switch (step)
            {
                case 1:
                    if (hero.playerAttackCombo != PlayerAttackCombo.FourthdAttack)
                        fighter.StepForward();
                    (step, Current) = (2, Wait.Seconds(firstTime * (1 - ChainWindow)));
                    return true;
                case 2:
                    if (EnemySearch.FindClosestEnemyHitSlashEffect(fighter.parent.Position.X, fighter.Rig.FlipX))
                        BattleScene.PlaySound("SlashHitEffect");
                    BattleScene.PlaySound("SlashMiss");
                    if (hero.groundAttackCount != 1)
                        controls.IsCanAttack = controls.IsUseCombo = false;
                    (step, Current) = (3, Wait.Seconds(firstTime * ChainWindow));
                    return true;
                case 3:
                    // A skill that began meanwhile must not be cut off by a press from before it.
                    if (hero.groundAttackCount == 1 || controls.IsCommitted)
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
                    if (!GameInformation.isAutoPlay)
                        EndAttack();
                    return false;
                default:
                    return false;
            }
        }

        public void Abandon() => (step, Current) = (0, null);

        public void Reset() => Abandon();
    }

    void EndAerialHit()
    {
        Controls.IsAerialAttack = false;
        if (!Controls.IsCommitted && !Controls.IsUseSpecialCombo)
            fighter.Animator.Ensure(BATTLE_FALLING_DOWN_STRING);
        EndAttack();
    }

    static void EndAttack()
    {
        if (playerBehaviourEvent != PlayerBehaviourEvent.Clear)
            playerBehaviourEvent = PlayerBehaviourEvent.Idle;
    }

    static void ShakeCamera()
    {
        if (!BattleScene.IsCutSceneShowing)
            CameraShake.Instance.IfExists()?.OrigPos(ShakeClips.LastAttackCombo);
    }

    /// <summary>Later hits have louder cries. Only the finisher's lets an earlier one ring on.</summary>
    void SetPlayerAttackSFX(int count)
    {
        var number = count switch
        {
            Finisher => Dice.Range(10, 13),
            3 => Dice.Range(7, 10),
            _ => Dice.Range(1, 7),
        };
        for (var i = 1; count != Finisher && i <= LastShortCry; i++)
            SoundManager.Instance.StopSFX(HeroAnimator.AttackVoice(i));
        BattleScene.PlaySound(hero.audioName = HeroAnimator.AttackVoice(number));
    }

    /// <param name="Recovery">How long the hero stays in the pose when no hit follows.</param>
    readonly record struct GroundHit(string Animation, float MaleFrame = 0, float FemaleFrame = 0, float Recovery = 0)
    {
        public float Frame => CharacterPlayer == 0 ? MaleFrame : FemaleFrame;
    }
}
