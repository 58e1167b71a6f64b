using System.Runtime.CompilerServices;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Casting;

/// <summary>Whoever casts the skills of a set of controls: the hero in a stage, or the local fighter in the arena.</summary>
public interface ISkillCaster : IComboFighter
{
    bool IsGrounded { get; }

    /// <summary>Moves the caster the way it faces, whatever is in the way.</summary>
    void Lunge(float distance);

    /// <summary>Sends a call to the other clients' copies of the caster, with its id as the last argument.</summary>
    void Tell([CallName(typeof(AvatarCalls))] string call, params ReadOnlySpan<object?> arguments);

    /// <inheritdoc cref="Tell(string, ReadOnlySpan{object?})"/>
    [OverloadResolutionPriority(1)]
    void Tell([CallName(typeof(AvatarCalls))] string call, params ReadOnlySpan<RoomValue> arguments);
}

/// <summary>Takes a skill from the press of its button to its end.</summary>
public sealed class SkillCasting(ControllerScreen controls)
{
    public const float ImpactDelay = 0.2667f;
    public const float ImpactSeconds = 0.7f;

    // A step each frame, whatever the time scale: a slowed frame carries the hero as far as any other.
    const float ImpactStep = 0.2f;
    const float ChargeDelay = 0.366f;
    const float WhirlDelay = 0.966f;
    const float WhirlSeconds = 1.7006f;
    const float SlowDelay = 1.9f;
    const float SlowSeconds = 0.1f;
    const float SlowTimeScale = 0.36f;
    const float CameraReturnSpeed = 150;

    bool isReadySwordImpact,
        cameraMove;

    ISkillCaster Hero => controls.Caster;
    GeneratorParent Driver => controls.Driver;

    /// <summary>A skill that is not equipped, or is none of the ten that are fought with, does nothing.</summary>
    public void Begin(string skillName, int button)
    {
        // While a companion's cut-in plays, in whichever battle.
        if (Driver.petCutSceneCanvas.Children.Count > 0)
            return;
        // A stage's log names every skill pressed for; the arena's and the war's do not.
        if (BattleScene.IsStage)
            Log.Info("SkillName : " + skillName);
        if (SkillPlan.Find(skillName) is not { } plan || SkillBar.PositionOf(skillName) is not { } position)
            return;
        var skill = SkillBar.At(position);
        if (!Pay(SkillBar.CostOf(skill)))
            return;

        Commit(skill);
        Perform(plan, Hero.IsGrounded);
        controls.Skills.CoolDown(position, button);
    }

    public void Update()
    {
        if (isReadySwordImpact && (MonsterNeedToKill >= 1 || controls.Rules.LungesWithoutFoes))
        {
            // Through the dash the effect turns as the hero does, and strikes the way he now faces.
            controls.SkillEffectsSpawned.IfExists()?.LocalAngles = Facing(Hero.Rig);
            ImpactLunge(Hero);
        }
        if (!cameraMove || !controls.Rules.SkillsMoveCamera || Camera.Main.IfExists()?.Owner is not { } camera)
            return;
        var rest = PlayerController_Camera.RestingPlace;
        if (camera.LocalPosition != rest)
            camera.LocalPosition = Maths.MoveTowards(camera.LocalPosition, rest, CameraReturnSpeed * Clock.Delta);
        else
            (Hero.Rig.SortingOrder, cameraMove) = (0, false);
    }

    /// <summary>Sword Impact's step of a frame, the way the caster faces; where the battle says, in its field's own units.</summary>
    void ImpactLunge(ISkillCaster hero)
    {
        if (controls.Rules.ImpactStepsOnField)
            hero.parent.Position += Vector3.UnitX * (hero.Rig.FlipX ? ImpactStep : -ImpactStep);
        else
            hero.Lunge(ImpactStep);
    }

    /// <summary>Effects face left, as all rigs do, and a half turn about the upright faces them right.</summary>
    public static Vector3 Facing(Rig rig) => Vector3.UnitY * (rig.FlipX ? 180 : 0);

    bool Pay(int cost)
    {
        if (CurMp < cost)
        {
            TopNotificationManager.Announce(Localization.Get("Not enough Mana."));
            // The clip player starts no clip that is already playing: a press during the shake leaves it running on.
            controls.StartTask(CameraSkillShakeTimer(ShakeClips.NoMana));
            return false;
        }
        CurMp -= cost;
        Driver.MpSliderChange();
        return true;
    }

    void Commit(SkillsItem skill)
    {
        (controls.IsUseSkill, controls.IsSkillCanAttack, controls.IsCanNormalAttackDuringSkill) = (true, false, false);
        if (controls.Rules.SkillsKeepHeroState)
        {
            (controls.SkillMultiplierUsed, controls.SkillAttackMethod) = (
                skill.currentSkillDamageMultiplier,
                skill.skillAttackMethod
            );
            controls.SkillNameUsed = Driver.currentSkill = skill.skillName;
            (Driver.isDoSkillorNot, Hero.Control.isPressJump) = (true, false);
            Hero.Control.FindAllEnemySeenInCameraForSkill();
        }
        if (controls.Rules.SkillsHoldCompanions)
            SetCompanionSpeed(0);
        else
            Driver.petForestEquipped.RemoveAll(companion => !companion.Exists() || companion.Name == "null");
        controls.OnCast(skill);
    }

    void Perform(SkillPlan plan, bool isGrounded)
    {
        var hero = Hero;
        MirrorShakes(hero);
        hero.Animator.Play(plan.Animation(isGrounded), sharedLoop: controls.Rules.SkillsLoopOnCopies);
        controls.SkillEffectsSpawned = SkillEffects.Show(plan, isGrounded, hero.parent);
        // In the guild war the others see only the animation, whose copies strike by themselves.
        if (controls.Rules.SkillEffectsShownToOthers)
            hero.Tell(nameof(AvatarCalls.PlayerInstantiateSkillEffect), plan.Name, isGrounded);

        var isCutShort = plan.WorksInAir && !isGrounded;
        if (plan.CutIn > 0)
            controls.SkillSlideAnim.Show(plan, BannerFacesRight(hero));
        // Launched, since no one holds them: their tasks are used again.
        if (!isCutShort)
            controls.Launch(CameraSkillShakeTimer(plan.Shake));
        controls.Launch(skillTimer(plan, isCutShort ? 0 : plan.EndWait));
        controls.Launch(Flourish(plan.Name));
        controls.Launch(SetTimeScaleBounceAnimation(plan));
        Cry(plan.Name);
        BattleScene.PlaySound(plan.Name);
    }

    /// <summary>The caster's cry for the skill, named for the caster's gender.</summary>
    void Cry(string skillName)
    {
        var voice = HeroAnimator.Voice(SkillPlan.CryFor(skillName, CharacterPlayer, controls.Rules));
        if (SkillPlan.LogsCry(skillName, CharacterPlayer, controls.Rules))
            Log.Info(voice);
        BattleScene.PlaySound(voice);
    }

    /// <summary>
    /// The banner's figure faces right unless the main camera is turned. Where the battle does not say that the banner
    /// turns with the camera as it hangs, the camera first takes the turn of the caster's camera parent.
    /// </summary>
    bool BannerFacesRight(ISkillCaster hero)
    {
        if (Camera.Main is not { } camera)
            return true;
        if (!controls.Rules.CutInTurnsWithCamera && hero.Control.cameraParent.IfExists() is { } cameraParent)
        {
            var scale = camera.Owner.LocalScale;
            var x = Math.Abs(scale.X);
            camera.Owner.LocalScale = scale with { X = cameraParent.LocalScale.X < 0 ? -x : x };
        }
        return camera.Owner.LocalScale.X >= 0;
    }

    /// <summary>The camera's parent turns with the hero, and the camera turns back: only its shakes are mirrored.</summary>
    static void MirrorShakes(ISkillCaster hero)
    {
        var (side, cameraParent) = (new Vector3(hero.Rig.FlipX ? 1 : -1, 1, 1), hero.Control.cameraParent);
        if (cameraParent.Exists() && Camera.Main is { } camera && camera.Owner.Parent == cameraParent)
            cameraParent.LocalScale = camera.Owner.LocalScale = side;
    }

    IEnumerator skillTimer(SkillPlan plan, float secondTime)
    {
        var effect = controls.SkillEffectsSpawned;
        yield return Wait.Seconds(plan.Release);
        controls.IsSkillCanAttack = true;
        if (plan.Name == SkillPlan.Madness)
            controls.IsCanAttack = true;
        else
            controls.IsCanNormalAttackDuringSkill = true;
        if (plan.Name == SkillPlan.Charge && controls.Rules.ChargeEndsAtRelease)
            controls.IsChargeUse = false;
        effect.IfExists()?.SetParent(null);

        yield return Wait.Seconds(plan.Linger);
        cameraMove = true;
        yield return Wait.Seconds(secondTime);
        Finish();
    }

    /// <summary>What a skill does besides striking.</summary>
    IEnumerator Flourish(string skillName)
    {
        switch (skillName)
        {
            case SkillPlan.Charge:
                var marks = controls.Rules.SkillsKeepHeroState;
                if (marks)
                    Hero.Control.origPosX = Hero.parent.LocalPosition.X;
                yield return Wait.Seconds(ChargeDelay);
                if (marks)
                    controls.IsChargeUse = true;
                Hero.Control.chargeObject.IfExists()?.Require<ChargeDash>().Begin();
                break;
            case SkillPlan.SwordImpact:
                yield return During(ImpactDelay, ImpactSeconds, on => isReadySwordImpact = on);
                break;
            case SkillPlan.TornadoSlash when controls.Rules.SkillsKeepHeroState:
                yield return During(WhirlDelay, WhirlSeconds, on => controls.IsShockwaveUse = on);
                break;
            case SkillPlan.UnlimitedBlades:
                yield return During(SlowDelay, SlowSeconds, on => Clock.TimeScale = on ? SlowTimeScale : 1);
                break;
        }
    }

    static IEnumerator During(float delay, float seconds, Action<bool> set)
    {
        yield return Wait.Seconds(delay);
        set(true);
        yield return Wait.Seconds(seconds);
        set(false);
    }

    /// <summary>
    /// A later skill, or an attack that has cut this one short, keeps the hero. The kills counted to a skill end with
    /// it, a later one's too; the raid keeps no such count, and the war counts none.
    /// </summary>
    void Finish()
    {
        BattleLessons.AfterSkill();
        if (controls.IsSkillCanAttack && !controls.IsUseCombo)
        {
            controls.EndSkill(atItsEnd: true);
            if (Hero is IRaidFighter raider)
                raider.playerBehaviourEvent = PlayerBehaviourEvent.Idle;
            else
                playerBehaviourEvent = PlayerBehaviourEvent.Idle;
        }
        if (GameInformation.isAutoPlay)
            Hero.RearmAutoPlay();
        if (!BattleScene.IsRaid && controls.Rules.SkillsKeepHeroState)
            (Driver.isDoSkillorNot, Driver.monsDiedUsedSkill, Driver.currentSkill) = (false, 0, "");
    }

    IEnumerator SetTimeScaleBounceAnimation(SkillPlan plan)
    {
        yield return Wait.Seconds(plan.Thaw);
        EnemySearch.Release(Hero.Control.enemySetTimeScaleForSkill);
        if (controls.Rules.SkillsHoldCompanions)
            SetCompanionSpeed(1);
    }

    void SetCompanionSpeed(float speed)
    {
        foreach (var companion in Driver.petForestEquipped)
            companion.IfExists()?.GetInChildren<Rig>()?.TimeScale = speed;
    }

    IEnumerator CameraSkillShakeTimer(string clip)
    {
        yield return null;
        if (controls.Rules.SkillsMoveCamera)
            CameraShake.Instance.IfExists()?.OrigPos(clip);
    }
}
