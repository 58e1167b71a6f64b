namespace Kestrune.Game.Companions.Battle;

/// <summary>Keeps the other players' copies of a companion in step: they glide after it and show what it is told.</summary>
public sealed class PhotonNetworkPetController : NetworkComponent, IStreamed
{
    const float Eagerness = 7;
    const float JumpBeyond = 20;
    const float NearGap = 0.4f;
    const float SettledGap = 0.1f;
    const float OffScreen = 25;
    const float CloseEnough = 0.05f;
    const float GuildWarScale = 15;
    const int GuildWarOrder = 2;

    [Bound]
    public Pet_ControlEvent control;

    public string OwnerName = "";

    /// <summary>Its owner's side in a guild war; 0 for none.</summary>
    public int LocalTeam;

    Vector3? realPosition;
    CompanionDivision? m_CompanionDivision;

    static bool IsGuildWar => GameInformation.SceneName == BattleScene.GuildWar;

    static bool IsShared => Multiplayer.IsConnected && GameInformation.IsUpgradeEquipmentTutorialDone;

    /// <summary>Whether it fights for the other side of a guild war.</summary>
    public bool CheckTeam() => LocalTeam != 0 && LocalTeam != TestStaticData.m_eTeam;

    public void HitDamage(Collider blow)
    {
        if (
            BattleScene.IsStage
            && blow.Owner.GetInParents<PhotonNetworkPetController>() is { } attacker
            && attacker.LocalTeam != LocalTeam
        )
            CompanionDuel.Strike(attacker.control, control);
    }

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
        if (IsGuildWar)
        {
            LocalTeam = stream.Sync(TestStaticData.m_eTeam);
            if (stream.IsWriting)
                stream.Write(control.thisPetInfo.GetStatString());
            else
                control.thisPetInfo.SetStatString(stream.Read<string>());
            return;
        }
        stream.Sync(ref OwnerName);
        if (!stream.IsWriting && Party.HasMembers)
            m_CompanionDivision.IfExists()?.ShowOwner(OwnerName);
    }

    protected override void OnCreated()
    {
        if (!IsGuildWar)
            return;
        (Owner.LocalScale, control.pet.SortingOrder) = (new Vector3(GuildWarScale), GuildWarOrder);
        if (!control.isMyCompanion)
            Owner.Tag = "EnemyPlayer";
    }

    protected override void OnFirstFrame()
    {
        m_CompanionDivision = CompanionDivision.PutUnder(Owner);
        if (control.isMyCompanion)
            OwnerName = GameInformation.FinalUsername;
        else
            Require<CapsuleCollider>().Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!control.isMyCompanion && realPosition is { } goal)
            Follow(goal);
        var isInCutScene =
            GameInformation.PartyID == "" && control.Mode is { HasDriver: true, Driver.isPetDoingSkill: true };
        var isPresent = control.pet.AnimationName is not (MonsterAnimations.Dying or CompanionWounds.Exit);
        m_CompanionDivision.IfExists()?.SetActive(GameInformation.MonsterNeedToKill > 0 && isPresent && !isInCutScene);
    }

    protected override void OnDisabled() => m_CompanionDivision.IfExists()?.SetActive(false);

    /// <summary>Out of sight it only creeps, unless it would then be seen at the wrong place.</summary>
    void Follow(Vector3 goal)
    {
        var at = Owner.LocalPosition;
        var gap = Math.Abs(goal.X - at.X);
        if (
            Camera.Main is { } camera
            && Math.Min(Math.Abs(at.X - camera.Position.X), Math.Abs(goal.X - camera.Position.X)) > OffScreen
        )
        {
            if (gap >= CloseEnough)
                Owner.LocalPosition = at with { X = Maths.MoveTowards(at.X, goal.X, control.petMovementSpeed / 2) };
            return;
        }
        var stride = gap < SettledGap ? 0 : control.petMovementSpeed / (gap < NearGap ? 2 : 1);
        var next = Maths.Lerp(Maths.MoveTowards(at, goal, stride), goal, Eagerness * Clock.PhysicsDelta);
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
