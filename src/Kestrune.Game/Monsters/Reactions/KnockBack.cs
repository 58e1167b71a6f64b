namespace Kestrune.Game.Monsters.Reactions;

/// <summary>
/// Throws a monster about. A clip moves the body away from the root; when it is over the root is moved to the body and
/// comes down to its layer's ground, or in the raid to the height it left.
/// </summary>
public sealed class KnockBack(IThrown monster, KnockBackRules rules)
{
    /// <summary>A height that rounding alone can leave.</summary>
    public const float Touching = 1e-3f;

    const float SwordFallSpeed = 0.6f;

    const string ChargeSkill = "Charge";

    enum Phase
    {
        None,
        Pushed,
        Thrown,
        Rebounding,
    }

    Phase phase;
    float skillBounceSpeed = SwordFallSpeed;
    int strengthBounce;
    float ground;

    /// <summary>On a follower: the master has not yet reported the landing.</summary>
    public bool isBouncing { get; set; }

    public bool isSkillBouncePlaying => phase == Phase.Thrown;

    /// <summary>1 once this throw has shown its big puff of dust; its landing makes it 0 again.</summary>
    public int smokeAnimCount { get; set; }

    /// <summary>A push, while the push alone moves it.</summary>
    public bool isPushBackPlaying => phase == Phase.Pushed;

    /// <summary>Neither a clip nor a fall moves it, nor does a follower wait for the master's word of its landing.</summary>
    public bool IsAtRest => phase == Phase.None && !Clips.IsPlaying && !(Multiplayer.IsConnected && isBouncing);

    SceneObject Root => monster.parentTransform;
    SceneObject Body => monster.Owner;
    ClipPlayer Clips => monster.Clips;
    bool IsUnmoved => !Clips.IsPlaying && !(Multiplayer.IsConnected && isBouncing);

    public void Reset()
    {
        Clips.Stop();
        (phase, isBouncing, Body.LocalPosition) = (Phase.None, false, default);
        Root.LocalScale = Vector3.Abs(Root.LocalScale);
    }

    /// <summary>Clips carry it to its local right, so a hitter on its right mirrors the root. It looks the same.</summary>
    public void TurnAwayFrom(float hitterX)
    {
        if (Root.Position.X >= hitterX || Root.LocalScale.X <= 0)
            return;
        Clips.Stop();
        Gather();
        Mirror();
    }

    /// <param name="attackCombo">The step of the combo from 1, or 0 for a monster that cannot be thrown.</param>
    public void BySword(int attackCombo, bool onGround)
    {
        if (attackCombo == 0)
            Push();
        else if (rules.OfCombo(attackCombo) is { } step)
            Throw(step, onGround);
        if (!(rules.ListedBossesStand && EnemyControlEvent.ForestBoss.Contains(monster.Name)))
            AwaitMaster();
    }

    public void BySkill(string skill, string colName, bool onGround, SceneObject? player, bool liftsEachHit = false)
    {
        var isLast = colName == Blow.LastSkillHit;
        if (skill == "Unlimited Blades" && isLast)
            onGround = Root.LocalPosition.Y + Body.LocalPosition.Y <= Touching;
        if (
            Bounces.OfSkill(skill, isLast, liftsEachHit, rules.HasOwnSkillTable) is { } bounce
            && Apply(bounce, onGround)
        )
        {
            if (skill == ChargeSkill)
                FinishCharge(player);
            else if (
                rules.MadnessRelifts
                && skill == "Madness"
                && !isLast
                && !onGround
                && monster.Rig.Has(MonsterAnimations.Hit3)
            )
                monster.Rig.Play(MonsterAnimations.Hit3).Time = HitReaction.GettingUp;
        }
        AwaitMaster();
    }

    public void ByRemoteSkill(string skill, string colName, bool canBounce, bool onGround, SceneObject player)
    {
        if (canBounce)
        {
            if (!(rules.ListedBossesStand && EnemyControlEvent.ForestBoss.Contains(monster.Name)))
                BySkill(skill, colName, onGround, player, liftsEachHit: true);
        }
        else
        {
            // A charge that cannot throw the monster ends the hero's dash, even where one of the air is thrown anyway.
            if (skill == ChargeSkill)
                StopChargeEffect(player);
            // A monster of the air is thrown all the same, but only while no charge throws it already.
            if (skill == ChargeSkill && Root.Name.StartsWith("Ar", StringComparison.Ordinal))
            {
                if (Apply(Bounces.ChargeAsThrown, onGround: false))
                {
                    strengthBounce = 0;
                    FinishCharge(player);
                }
            }
            else
                Push();
        }
        AwaitMaster();
    }

    public void ByCompanion(string colName, bool canBounce, bool onGround)
    {
        if (!canBounce)
            Push();
        else if (Bounces.OfCompanion(colName) is { } bounce)
            if (!ReferenceEquals(bounce, Bounces.OrdinaryCompanion) || !onGround || !monster.IsHeldInFall)
                Apply(bounce, onGround);
    }

    /// <summary>In each physics step.</summary>
    public void Step()
    {
        if (!IsUnmoved)
            return;
        if (phase != Phase.None)
        {
            if (phase == Phase.Thrown && Multiplayer.IsMaster)
                monster.ReportThrown();
            Gather();
            // So much a physics step in the field's own units: the raid's pixels take it as they take its other figures.
            var height = Maths.MoveTowards(Root.LocalPosition.Y, ground, skillBounceSpeed);
            Root.LocalPosition = Root.LocalPosition with { Y = height };
            if (height <= ground)
                Land();
        }
        if (IsUnmoved && Root.LocalScale.X < 0)
            Mirror();
    }

    /// <summary>A follower has waited long enough for the master's word.</summary>
    public void CountDownWait()
    {
        if (monster.isBouncingTimer > 0 && (monster.isBouncingTimer -= Clock.Delta) <= 0)
            (monster.isBouncingTimer, isBouncing) = (0, false);
    }

    static void StopChargeEffect(SceneObject? player) =>
        player.IfExists()?.Get<PhotonControl>()?.chargeObject.IfExists()?.Get<ClipPlayer>()?.Stop();

    /// <summary>A charge carries along only what stands before the hero.</summary>
    void FinishCharge(SceneObject? player)
    {
        // The field's own driver, the raid's too, holds the companions' cut scenes.
        var isCutScene = GeneratorParent.Current is { } driver && driver.petCutSceneCanvas.Children.Count > 0;
        if (!BattleScene.IsFollower && !isCutScene && CameraShake.Instance.IfExists() is { } shake)
            if (!shake.cameraShakeAnim.Plays(ChargeSkill))
                shake.OrigPos(ChargeSkill);
        if (player.Exists() && player.Get<Rig>() is { } rig && rig.FlipX != Body.Position.X > player.Position.X)
            Clips.Stop();
        StopChargeEffect(player);
    }

    bool Apply(Bounce bounce, bool onGround)
    {
        var (clip, speed, strength) = onGround ? bounce.Ground : bounce.Air;
        var isGuarded = IsPlayingAny(bounce.Guards);
        if (isGuarded && bounce.GuardsAll)
            return false;
        skillBounceSpeed = speed ?? skillBounceSpeed;
        if (bounce.Holds)
            monster.Hold();
        if (isGuarded)
            return false;
        strengthBounce = strength ?? strengthBounce;
        Start(clip, Phase.Thrown);
        return true;
    }

    void Throw(SwordThrow step, bool onGround)
    {
        var playing = IsPlayingAny(step.Guards);
        if (step.Resets || !playing)
            (skillBounceSpeed, strengthBounce) = (SwordFallSpeed, 0);
        if (playing)
            return;
        if (onGround)
        {
            if (step.EvenHeld || !monster.IsHeldInFall)
                Start(step.Ground, Phase.Thrown);
        }
        else if (step.Air is { } air)
        {
            strengthBounce = step.AirStrength;
            Start(air, Phase.Thrown);
        }
    }

    void Push()
    {
        if (!Clips.Plays(KnockBackClips.PushBack.Name))
            Start(KnockBackClips.PushBack, phase == Phase.None ? Phase.Pushed : phase);
    }

    void Land()
    {
        var seconds = KnockBackClips.SecondBounces;
        if (phase == Phase.Thrown)
            smokeAnimCount = 0;
        if (phase == Phase.Thrown && strengthBounce >= 1 && strengthBounce <= seconds.Length)
            Start(seconds[strengthBounce - 1], Phase.Rebounding);
        else
            phase = Phase.None;
    }

    void Start(Clip? clip, Phase next)
    {
        Clips.Stop();
        Gather();
        if (phase == Phase.None)
            ground = rules.LandsWhereThrown ? Root.LocalPosition.Y : 0;
        phase = next;
        if (clip is not null)
            Clips.Add(clip).Play(clip.Name);
    }

    void Gather()
    {
        if (Body.LocalPosition == default)
            return;
        Root.Position = Body.Position;
        Body.LocalPosition = default;
        // The two moves cancel out, and easing them would show as a twitch.
        Root.SkipEasing();
        Body.SkipEasing();
    }

    void Mirror()
    {
        Root.LocalScale *= new Vector3(-1, 1, 1);
        monster.Rig.FlipX = !monster.Rig.FlipX;
    }

    bool IsPlayingAny(string[] names) => Array.IndexOf(names, Clips.Current) >= 0;

    /// <summary>The timer makes sure that it is released even if the master never saw it thrown.</summary>
    void AwaitMaster()
    {
        if (BattleScene.IsFollower)
            (isBouncing, monster.isBouncingTimer) = (true, PhotonNetworkEnemyController.BounceGrace);
    }
}
