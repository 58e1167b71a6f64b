namespace Kestrune.Game.Companions.Battle;

/// <summary>Keeps the other players' copies of a companion in step: they glide after it and show what it is told.</summary>
public sealed class PhotonNetworkPetController : NetworkComponent, IStreamed
{
    const float Eagerness = 7;
    const float JumpBeyond = 20;
    const float NearGap = 0.4f;
    const float SettledGap = 0.1f;

    [Bound]
    public Pet_ControlEvent control;

    public string OwnerName = "";

    Vector3? realPosition;

    static bool IsShared => Multiplayer.IsConnected && GameInformation.IsUpgradeEquipmentTutorialDone;

    public void OnStream(RoomStream stream)
    {
        if (!IsShared)
            return;
        realPosition = stream.Sync(Owner.LocalPosition);
        control.pet.StateTimeScale = stream.Sync(control.pet.StateTimeScale);
        control.pet.FlipX = stream.Sync(control.pet.FlipX);
        stream.Sync(ref control.petMovementSpeed);
        stream.Sync(ref control.petMovementSpeedTimeScale);
        stream.Sync(ref control.petAttackSpeedTimeScale);
        control.LayerName = stream.Sync(control.LayerName);
        stream.Sync(ref OwnerName);
    }

    protected override void OnFirstFrame()
    {
        if (control.isMyCompanion)
            OwnerName = GameInformation.FinalUsername;
        else
            Require<CapsuleCollider>().Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        if (control.isMyCompanion || realPosition is not { } goal)
            return;
        var gap = Math.Abs(goal.X - Owner.LocalPosition.X);
        var stride = gap < SettledGap ? 0 : control.petMovementSpeed / (gap < NearGap ? 2 : 1);
        var next = Maths.Lerp(
            Maths.MoveTowards(Owner.LocalPosition, goal, stride),
            goal,
            Eagerness * Clock.PhysicsDelta
        );
        Owner.LocalPosition = Math.Abs(goal.X - next.X) > JumpBeyond ? goal : next;
    }

    [RemoteCall<FromOwner>]
    void PetName(string petName, int Id) => Owner.Name = petName;

    [RemoteCall<FromOwner>]
    void InstantiatePetData(
        float petDistanceToPlayer,
        float tempPetDistanceToPlayer,
        float petMovementDistance,
        float petMinusMovementDistance,
        float petAttack1Distance,
        float petAttack2Distance,
        float petSkillDistance,
        float absorbSeconds,
        int Id
    )
    {
        (control.petDistanceToPlayer, control.petSkillDistance) = (petDistanceToPlayer, petSkillDistance);
        (control.petMovementDistance, control.petMinusMovementDistance) = (
            petMovementDistance,
            petMinusMovementDistance
        );
        (control.petAttack1Distance, control.petAttack2Distance) = (petAttack1Distance, petAttack2Distance);
        control.Record.PetAdditionalAbsorbDamageToPlayerDuration = absorbSeconds;
    }

    [RemoteCall<FromOwner>]
    void ShowType(string petItemType, int Id) =>
        TestGeneratorParent.GetClass().IfExists()?.ShowType(petItemType, Owner);

    [RemoteCall<FromOwner>]
    void PetAnim(bool loop, string anim, int Id) => control.pet.Play(anim, loop);

    [RemoteCall<FromOwner>]
    void InstantiateBullet(
        string attackAnim,
        int destinationId,
        int counter,
        bool isParent,
        float baseOnDistance,
        int Id
    )
    {
        if (NetworkView.Find(destinationId)?.Owner is { } target && (isParent || target.Children.Count > 0))
            control.Shots.InstantiateBullet(attackAnim, isParent ? target : target[0], counter, baseOnDistance);
    }

    [RemoteCall<FromOwner>]
    void ChangeForegroundHp(float fillAmount, bool active, int Id) =>
        control.Wounds.ChangeForegroundHp(fillAmount, active);

    [RemoteCall<FromOwner>]
    void HitEffectsDelay(int randHitEffect, int Id) => control.Wounds.HitEffectsDelay(randHitEffect);

    [RemoteCall<FromOwner>]
    void InstantiateHitEffects2(Vector3 position, bool flipX, bool isForEnemy, int Id) =>
        BattleScene.Raid?.InstantiateHitEffects2(Owner, position, flipX, isForEnemy);

    [RemoteCall<FromOwner>]
    void InstantiateFreeze(int Id) => ForestEffectSkeletonPool.Instance.Freeze(Owner);

    [RemoteCall<FromOwner>]
    void InstantiateDamageText(int totalEnemyDamage, int Id) => control.InstantiateDamageText(totalEnemyDamage);

    [RemoteCall<FromOwner>]
    void PetPlaySFX(string audioName, float delay)
    {
        if (BattleScene.IsRaid || control.pet.IsVisibleFrom(Camera.Main))
            CompanionSounds.Play(audioName, delay);
    }
}
