namespace Kestrune.Game.Monsters.Reactions;

/// <summary>
/// Throws a monster about. A clip moves the body away from the root; when it is over the root is moved to the body and
/// comes down to its layer's ground.
/// </summary>
public sealed class KnockBack(EnemyControlEvent monster)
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

    /// <summary>On a follower: the master has not yet reported the landing.</summary>
    public bool isBouncing { get; set; }

    public bool isSkillBouncePlaying => phase == Phase.Thrown;

    SceneObject Root => monster.parentTransform;
    SceneObject Body => monster.Owner;
    ClipPlayer Clips => monster.enemyBounceGround;
    bool IsAtRest => !Clips.IsPlaying && !(Multiplayer.IsConnected && isBouncing);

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
        var clip = KnockBackClips.NormalAttackOneGround;
        if (attackCombo == 0)
            Push();
        else if (attackCombo == 1 && !IsPlayingAny(Bounces.OrdinaryCompanion.Guards))
        {
            (skillBounceSpeed, strengthBounce) = (SwordFallSpeed, 0);
            if (onGround && !monster.Reaction.IsInFreshFall)
                Start(clip, Phase.Thrown);
        }
        if (!EnemyControlEvent.ForestBoss.Contains(monster.Name))
            AwaitMaster();
    }

    public void BySkill(string skill, string colName, bool onGround, SceneObject? player, bool watched = false)
    {
        var isLast = colName == Blow.LastSkillHit;
        if (skill == "Unlimited Blades" && isLast)
            onGround = Root.LocalPosition.Y + Body.LocalPosition.Y <= Touching;
        if (Bounces.OfSkill(skill, isLast, watched) is { } bounce && Apply(bounce, onGround))
        {
            if (skill == ChargeSkill)
                FinishCharge(player);
            else if (skill == "Madness" && !isLast && !onGround && monster.enemy.Has(MonsterAnimations.Hit3))
                monster.enemy.Play(MonsterAnimations.Hit3).Time = HitReaction.GettingUp;
        }
        AwaitMaster();
    }

    public void ByRemoteSkill(string skill, string colName, bool canBounce, bool onGround, SceneObject player)
    {
        if (canBounce)
        {
            if (!EnemyControlEvent.ForestBoss.Contains(monster.Name))
                BySkill(skill, colName, onGround, player, watched: true);
        }
        else if (skill == ChargeSkill && Root.Name.StartsWith("Ar", StringComparison.Ordinal))
        {
            BySkill(skill, colName, onGround: false, player);
            strengthBounce = 0;
        }
        else
        {
            if (skill == ChargeSkill)
                StopChargeEffect(player);
            Push();
        }
        AwaitMaster();
    }

    public void ByCompanion(string colName, bool canBounce, bool onGround)
    {
        if (!canBounce)
            Push();
        else if (Bounces.OfCompanion(colName) is { } bounce)
            if (!ReferenceEquals(bounce, Bounces.OrdinaryCompanion) || !onGround || !monster.Reaction.IsInFreshFall)
                Apply(bounce, onGround);
    }

    /// <summary>In each physics step.</summary>
    public void Step()
    {
        if (!IsAtRest)
            return;
        if (phase != Phase.None)
        {
            if (phase == Phase.Thrown && Multiplayer.IsMaster)
                monster.Tell(nameof(PhotonNetworkEnemyController.IsBouncing));
            Gather();
            var height = Maths.MoveTowards(Root.LocalPosition.Y, 0, skillBounceSpeed);
            Root.LocalPosition = Root.LocalPosition with { Y = height };
            if (height <= 0)
                Land();
        }
        if (IsAtRest && Root.LocalScale.X < 0)
            Mirror();
    }

    static void StopChargeEffect(SceneObject? player) =>
        player.IfExists()?.Get<PlayerController>()?.chargeObject.IfExists()?.Get<ClipPlayer>()?.Stop();

    /// <summary>A charge carries along only what stands before the hero.</summary>
    void FinishCharge(SceneObject? player)
    {
        if (!BattleScene.IsFollower && !BattleScene.IsCutSceneShowing && CameraShake.Instance.IfExists() is { } shake)
            if (!shake.cameraShakeAnim.Plays(ChargeSkill))
                shake.OrigPos(ChargeSkill);
        if (player.Exists() && player.Get<Rig>() is { } rig && rig.FlipX != Body.Position.X > player.Position.X)
            Clips.Stop();
        StopChargeEffect(player);
    }

    bool Apply(Bounce bounce, bool onGround)
    {
        var (clip, speed, strength) = onGround ? bounce.Ground : bounce.Air;
        skillBounceSpeed = speed ?? skillBounceSpeed;
        monster.isStun |= bounce.Holds;
        if (IsPlayingAny(bounce.Guards))
            return false;
        strengthBounce = strength ?? strengthBounce;
        Start(clip, Phase.Thrown);
        return true;
    }

    void Push()
    {
        if (!Clips.Plays(KnockBackClips.PushBack.Name))
            Start(KnockBackClips.PushBack, phase == Phase.None ? Phase.Pushed : phase);
    }

    void Land()
    {
        var seconds = KnockBackClips.SecondBounces;
        if (phase == Phase.Thrown && strengthBounce >= 1 && strengthBounce <= seconds.Length)
            Start(seconds[strengthBounce - 1], Phase.Rebounding);
        else
            phase = Phase.None;
    }

    void Start(Clip? clip, Phase next)
    {
        Clips.Stop();
        Gather();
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
        monster.enemy.FlipX = !monster.enemy.FlipX;
    }

    bool IsPlayingAny(string[] names) => Array.IndexOf(names, Clips.Current) >= 0;

    /// <summary>The timer makes sure that it is released even if the master never saw it thrown.</summary>
    void AwaitMaster()
    {
        if (BattleScene.IsFollower)
            (isBouncing, monster.isBouncingTimer) = (true, PhotonNetworkEnemyController.BounceGrace);
    }
}
