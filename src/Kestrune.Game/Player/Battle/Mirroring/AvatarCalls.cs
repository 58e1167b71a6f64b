/*
 * Carries out the remote calls that arrive for one avatar. Most of them bring a view id, which
 * Body compares with this component's own view: a match gives the hero, the first child of the
 * avatar's root, and anything else gives null, so the rest of the call falls away. Scale, freezing
 * and skill effects act on the root instead, after the same comparison. PlayerStartPosition and
 * PlayerPlaySFX bring no id and act whenever they are received.
 */
namespace Kestrune.Game.Player.Battle.Mirroring;

/// <summary>Shows on an avatar's copy what its owner does. A call that names any other avatar is ignored.</summary>
public sealed class AvatarCalls : NetworkComponent
{
    // What befell the hero, as PlayerInstantiateDamageText names it.
    public const string TakeDamage = "TakeDamage";
    public const string AbsorbDamage = "AbsorbDamage";
    public const string DodgeDamage = "DodgeDamage";

    public int totalJump { get; private set; }
    public int characterType { get; private set; }

    [RemoteCall<FromOwner>]
    internal void PlayerSetEquipment(
        string pants,
        string shirt,
        string gloves,
        string shoes,
        string sword,
        string hair,
        string face,
        int gender,
        int Id
    )
    {
        if (Body(Id)?.Get<PhotonControl>() is not { } control)
            return;
        // The costumes that the arena's stream has brought stay the fighter's own.
        var costumes = control.look ?? new HeroLook();
        // Named takes the shirt before the pants, while the call brings the pants first. All are
        // strings, so a swapped pair would still compile.
        control.look = HeroLook.Named(gender, shirt, pants, gloves, shoes, sword, hair, face) with
        {
            UpperCostume = costumes.UpperCostume,
            LowerCostume = costumes.LowerCostume,
        };
        control.look.DressCopy(control.Get<Rig>(), BattleModes.Row.CopyComposesSkin);
    }

    /// <summary>
    /// A stage hero's rig has all the animations. In the arena a fighter's animations are parted among rigs, so the
    /// named one is taken first, loaded once and kept, and dressed again.
    /// </summary>
    [RemoteCall<FromOwner>]
    internal void PlayerAnim(
        bool loop,
        string anim,
        float timeScale,
        string skeletonDataAssetName,
        int character,
        int Id
    )
    {
        if (Body(Id)?.Get<Rig>() is not { } rig)
            return;
        // The switch comes before Play, because the rig now worn may lack the named animation.
        if (BattleScene.IsArena && Body(Id)?.Get<PhotonControl>() is { } fighter)
            SwitchRig(rig, fighter, skeletonDataAssetName, character);
        rig.Play(anim, loop);
        rig.StateTimeScale = timeScale;
        Body(Id)?.Get<WarSkillReach>()?.Begin(anim);
    }

    /// <summary>The fighter puts its armour on again for its gender, as on every change of its skeleton.</summary>
    static void SwitchRig(Rig rig, PhotonControl fighter, string name, int character)
    {
        // With no name, or the rig already worn, armour and facing stay untouched.
        if (name == "" || rig.Data?.Name == name)
            return;
        // The facing is noted before the data changes and put back after ChangeArmor, so a fighter
        // facing left still does so in his new rig.
        fighter.originalFlipX = rig.FlipX;
        var data = fighter.skelData.Find(kept => kept.Name == name);
        // Runs only when no kept rig bears the name. What it loads joins skelData, so the next
        // call with that name finds it there.
        if (data is null && Art.Load<RigData>(Bundle.Character, name) is { } loaded)
            fighter.skelData.Add(data = loaded);
        // If loading fails too, the old rig stays on and PlayerAnim still plays the animation on
        // it.
        if (data is null)
            return;
        rig.Data = data;
        fighter.ChangeArmor(character);
        rig.FlipX = fighter.originalFlipX;
    }

    [RemoteCall<FromOwner>]
    internal void PlayerLocalScale(Vector3 localScale, int Id)
    {
        if (Id == View.Id)
            Owner.LocalScale = localScale;
    }

    [RemoteCall<FromOwner>]
    void PlayerStartPosition(Vector3 position) => Position = position;

    [RemoteCall<FromOwner>]
    internal void PlayerResetPosition(Vector3 position, int Id)
    {
        // The root takes the place and the hero's own offset is cleared, or the two would add up.
        // Sent (12, 3, 5), the root goes to (12, 3, 0) with the hero exactly on it.
        if ((BattleScene.IsStage || BattleScene.IsArena) && Body(Id) is { } body)
            (Position, body.LocalPosition) = (position with { Z = 0 }, Vector3.Zero);
    }

    /// <summary>
    /// The two flags go to the hero's control, while the count and type stay on this component. The
    /// parameters hide the properties of the same name, hence "this".
    /// </summary>
    [RemoteCall<FromOwner>]
    internal void IsJumping(bool isPressJump, int totalJump, bool isJump, int characterType, int Id)
    {
        if (Body(Id)?.Get<PhotonControl>() is not { } control)
            return;
        (control.isPressJump, control.isJump) = (isPressJump, isJump);
        (this.totalJump, this.characterType) = (totalJump, characterType);
    }

    [RemoteCall<FromOwner>]
    internal void PlayerInstantiateFreeze(int Id)
    {
        if (Id == View.Id)
            ForestEffectSkeletonPool.Instance.FreezeAt(Owner);
    }

    /// <summary>In the raid a member's skill is shown as cast on the ground, wherever he stood.</summary>
    [RemoteCall<FromOwner>]
    internal void PlayerInstantiateSkillEffect(string skillName, bool isgrounded, int Id)
    {
        if (Id != View.Id)
            return;
        if (Get<PhotonNetworkMovement_BossRaid>().Exists())
        {
            Log.Info("SkillName : " + skillName);
            isgrounded = true;
        }
        ControllerScreen.instantiateSkillEffect(skillName, isgrounded, Owner);
    }

    [RemoteCall<FromOwner>]
    internal void PlayerRevive(string reviveName, int Id) => Display(Id)?.Revive.AnimationName = reviveName;

    [RemoteCall<FromOwner>]
    internal void PlayerInstantiateHitEffect(string skillName, int Id) => Display(Id)?.instantiateHitEffect(skillName);

    [RemoteCall<FromOwner>]
    internal void PlayerInstantiateDamageText(int Id, string DamageTypeName, int takeDamage)
    {
        // The names must match the constants exactly; any other shows nothing. Only TakeDamage
        // uses the amount.
        switch (DamageTypeName)
        {
            case TakeDamage:
                Display(Id)?.InstantiateDamageText(takeDamage);
                break;
            case AbsorbDamage:
                Display(Id)?.PlayerAbsorbDamage();
                break;
            case DodgeDamage:
                Display(Id)?.PlayerDodgeDamage();
                break;
        }
    }

    [RemoteCall<FromOwner>]
    public void PlayerDyingAnimation(bool isGrounded, int Id)
    {
        // Both kinds of control are tried, and one that the hero lacks is skipped.
        Body(Id)?.Get<PlayerControlEvent>()?.PlayerDyingAnimation(isGrounded);
        Body(Id)?.Get<PlayerControlEvent_Arena>()?.PlayerDyingAnimation(isGrounded);
    }

    [RemoteCall<FromOwner>]
    internal void PlayerPlaySFX(string audioName) => SoundManager.Instance.PlaySFX(audioName);

    /// <summary>
    /// Unlike the other calls here, this one is admitted by FromTallyOwner.
    /// </summary>
    [RemoteCall<FromTallyOwner>]
    internal void DamageDealt(int index, int damage, int Id) =>
        Body(Id)?.Get<IRaidFighter>()?.DamageDealt(index, damage);

    /// <summary>
    /// Relies on the hero staying the root's first child. With a view id of 7, Body(7) gives that
    /// child and Body(8) gives null.
    /// </summary>
    SceneObject? Body(int id) => id == View.Id ? Owner[0] : null;

    IHurtDisplay? Display(int id) => Body(id)?.Get<IHurtDisplay>();
}
