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

    /// <summary>A step far from the goal; those close to it, and all those out of sight, are half the speed.</summary>
    const float Stride = 1;
    const float GuildWarScale = 15;
    const int GuildWarOrder = 2;

    public string OwnerName = "";

    /// <summary>The stun effect over its head, which its question and exhaustion marks are placed and sized from.</summary>
    [Bound]
    public SceneObject stunEffect;

    /// <summary>Its owner's side in a guild war, once its stream has told it.</summary>
    public TestStaticData.eTeam LocalTeam;

    Vector3? realPosition;
    CompanionDivision? m_CompanionDivision;

    /// <summary>The owner's display layer as last heard, which the copy's behaviour takes at its next step.</summary>
    string tempLayerName = "";

    /// <summary>The layer has changed: out of sight, the copy starts again from its layer's origin.</summary>
    bool isChangePosition;

    static bool IsShared => Multiplayer.IsConnected && GameInformation.IsUpgradeEquipmentTutorialDone;

    /// <summary>A lone player's companion is showing its skill. The guild war has no such scenes.</summary>
    static bool IsInCutScene =>
        GameInformation.PartyID == ""
        && !BattleScene.IsGuildWar
        && GeneratorParent.Current is { isPetDoingSkill: true };

    bool IsCopy => Multiplayer.IsConnected && !IsMine;

    /// <summary>None in the raid, whose companions have a behaviour of their own.</summary>
    CompanionBehaviour? Fighter => Get<CompanionBehaviour>();

    ISharedCompanion Companion => Get<ISharedCompanion>() ?? Owner[0].Require<IRaidCompanion>();

    /// <summary>Whether it fights for the other side of a guild war.</summary>
    public bool CheckTeam() => LocalTeam != TestStaticData.eTeam.none && LocalTeam != TestStaticData.m_eTeam;

    public void HitDamage(Collider blow)
    {
        if (
            (BattleScene.IsStage || BattleScene.IsArena)
            && Fighter is { } victim
            && blow.Owner.GetInParents<PhotonNetworkPetController>() is { Fighter: { } attacker } side
            && side.LocalTeam != LocalTeam
        )
            CompanionDuel.Strike(attacker, victim);
    }

    public void OnStream(RoomStream stream)
    {
        if (!IsShared)
            return;
        var companion = Companion;
        realPosition = stream.Sync(Owner.LocalPosition);
        companion.Rig.StateTimeScale = stream.Sync(companion.Rig.StateTimeScale);
        companion.Rig.FlipX = stream.Sync(companion.Rig.FlipX);
        companion.petMovementSpeed = stream.Sync(companion.petMovementSpeed);
        companion.petMovementSpeedTimeScale = stream.Sync(companion.petMovementSpeedTimeScale);
        companion.petAttackSpeedTimeScale = stream.Sync(companion.petAttackSpeedTimeScale);
        if (Fighter is not { } fighter)
            return;
        tempLayerName = stream.Sync(fighter.LayerName);
        if (BattleScene.IsGuildWar)
            SyncWarStanding(stream, fighter.thisPetInfo);
        else
            SyncOwner(stream);
    }

    protected override void OnCreated()
    {
        if (BattleScene.IsGuildWar)
            (Owner.LocalScale, Companion.Rig.SortingOrder) = (new Vector3(GuildWarScale), GuildWarOrder);
        else if (BattleScene.IsArena)
            Owner.Add<ArenaCompanionLink>();
        // Before the upgrade lesson a copy is left as it was made, its behaviour and its body on.
        if (IsShared && !IsMine)
            BecomeCopy();
    }

    protected override void OnFirstFrame()
    {
        if (IsCopy)
            StandAsTold();
        else if (Multiplayer.IsConnected)
            OwnerName = GameInformation.FinalUsername;
        m_CompanionDivision = CompanionDivision.Of(Owner);
    }

    protected override void OnPhysicsStep()
    {
        if (IsCopy && realPosition is { } goal && !Follow(goal))
            return;
        // Kept: a companion that falls or leaves keeps its ring out. Lit again at the next step while the stage still
        // has monsters, the ring would shine under a companion lying dead (fault: a plainly wrong result).
        var isPresent = Companion.Rig.AnimationName is not (MonsterAnimations.Dying or CompanionWounds.Exit);
        m_CompanionDivision.IfExists()?.SetActive(GameInformation.MonsterNeedToKill > 0 && isPresent && !IsInCutScene);
    }

    protected override void OnDisabled() => m_CompanionDivision.IfExists()?.SetActive(false);

    /// <summary>
    /// A copy starts on the layer and at the place that its stream has told so far. Kept: one told nothing yet stays
    /// where its owner made it. Put at the place that it has not been told, its layer's origin, it would stand far from
    /// its player until the stream came (fault: a plainly wrong result).
    /// </summary>
    void StandAsTold()
    {
        if ((BattleScene.IsStage || BattleScene.IsArena) && Fighter is { } fighter)
            fighter.LayerName = tempLayerName;
        if (realPosition is { } told)
            Owner.LocalPosition = told;
        OwnerName = "";
    }

    /// <summary>
    /// A copy decides nothing and takes no hits here. In the arena it keeps its body, at which this side's bullets stop
    /// as they do on its owner's screen. In the war it is a foe only once it is heard to be one.
    /// </summary>
    void BecomeCopy()
    {
        foreach (var part in Companion.Rig.Owner.Components)
            if (part is IRaidCompanion || (part is CapsuleCollider && !BattleScene.IsArena))
                part.Enabled = false;
        Get<ArenaCompanionLink>()?.BecomeOpponent();
    }

    void SyncWarStanding(RoomStream stream, Pet_Info stats)
    {
        LocalTeam = (TestStaticData.eTeam)stream.Sync((int)TestStaticData.m_eTeam);
        // Written and read as characters: a new text for every change of its numbers, on every reader, was the war's
        // greatest garbage.
        Span<char> text = stackalloc char[Pet_Info.MostStatLength];
        if (stream.IsWriting)
            stream.WriteText(text[..stats.WriteStats(text)]);
        else
            stats.SetStatString(text[..stream.ReadText(text)]);
    }

    void SyncOwner(RoomStream stream)
    {
        stream.Sync(ref OwnerName);
        if (!stream.IsWriting && Party.HasMembers)
            m_CompanionDivision.IfExists()?.ShowOwner(OwnerName);
        Get<ArenaCompanionLink>()?.SyncSide(stream);
    }

    /// <summary>
    /// A fighter's copy steps after its goal along x, a tenth at a time once close, and out of sight it only creeps,
    /// ending the step there; then it glides, and jumps when still far. A raid's companion only glides.
    /// </summary>
    /// <returns>Whether the step goes on.</returns>
    bool Follow(Vector3 goal)
    {
        var unit = 1f;
        if (Fighter is { } fighter)
        {
            if (Camera.Main is not { } camera)
                return false;
            unit = fighter.Mode.Scales.Place;
            if (tempLayerName != fighter.LayerName)
                (fighter.LayerName, isChangePosition) = (tempLayerName, true);
            if (!StepAfter(Owner, goal, fighter, camera, ref isChangePosition))
                return false;
        }
        var next = Maths.Lerp(Owner.LocalPosition, goal, Eagerness * Clock.PhysicsDelta);
        Owner.LocalPosition = Math.Abs(next.X - goal.X) > JumpBeyond * unit ? goal : next;
        return true;
    }

    /// <summary>
    /// One step of a fighter's copy after its goal: out of sight it creeps along x, in sight it steps a tenth or a
    /// stride to the goal's height.
    /// </summary>
    /// <remarks>
    /// Kept: its lengths are a stage's in the field's own units, as its companion's are. In the guild war's field of
    /// pixels a stage's 25 lies well inside the view, and there a copy in plain sight would only creep, at half its
    /// speed, while the other side's companions struck from where nobody saw them (fault: a plainly wrong result).
    /// </remarks>
    /// <param name="isChangePosition">Its layer has changed, which the next creep takes up.</param>
    /// <returns>Whether it is in sight.</returns>
    public static bool StepAfter(
        SceneObject copy,
        Vector3 goal,
        CompanionBehaviour fighter,
        Camera camera,
        ref bool isChangePosition
    )
    {
        var (speed, unit) = (fighter.petMovementSpeed, fighter.Mode.Scales.Place);
        if (Math.Abs(copy.Position.X - camera.Position.X) > OffScreen * unit)
        {
            if (isChangePosition)
                (isChangePosition, copy.LocalPosition) = (false, copy.LocalPosition with { X = 0 });
            Creep(copy, goal, speed, unit);
            return false;
        }
        Step(copy, goal, speed, unit);
        return true;
    }

    /// <summary>Along x alone, to a tenth past the goal, so that it rocks about it until it stands within a twentieth.</summary>
    static void Creep(SceneObject copy, Vector3 goal, float speed, float unit)
    {
        var at = copy.LocalPosition;
        var (close, past) = (CloseEnough * unit, SettledGap * unit);
        if (at.X > goal.X - close && at.X < goal.X + close)
            return;
        var x = at.X > goal.X ? goal.X - past : goal.X + past;
        copy.LocalPosition = Maths.MoveTowards(at, at with { X = x }, speed / 2);
    }

    /// <summary>A tenth, or a whole stride when further than the near gap, towards the goal's side and to its height.</summary>
    static void Step(SceneObject copy, Vector3 goal, float speed, float unit)
    {
        var at = copy.LocalPosition;
        var gap = Math.Abs(at.X - goal.X);
        if (gap < SettledGap * unit)
            return;
        var (length, most) = gap < NearGap * unit ? (SettledGap * unit, speed / 2) : (Stride * unit, speed);
        var x = at.X > goal.X ? at.X - length : at.X + length;
        copy.LocalPosition = Maths.MoveTowards(at, goal with { X = x }, most);
    }

    [RemoteCall<FromOwner>]
    public void PetName(string petName, int Id) => Owner.Name = petName;

    [RemoteCall<FromOwner>]
    public void InstantiatePetData(
        float petDistanceToPlayer,
        float tempPetDistanceToPlayer,
        float petMovementDistance,
        float petMinusMovementDistance,
        float petAttack1Distance,
        float petAttack2Distance,
        float petSkillDistance,
        float absorbSeconds,
        int Id
    ) =>
        Companion.InstantiatePetData(
            new(
                petDistanceToPlayer,
                petMovementDistance,
                petMinusMovementDistance,
                petAttack1Distance,
                petAttack2Distance,
                petSkillDistance,
                absorbSeconds
            )
        );

    [RemoteCall<FromOwner>]
    public void ShowType(string petItemType, int Id) =>
        TestGeneratorParent.GetClass().IfExists()?.ShowType(petItemType, Owner);

    [RemoteCall<FromOwner>]
    public void PetAnim(bool loop, string anim, int Id)
    {
        if (Companion is IRaidCompanion raider)
        {
            raider.EnemyAnim(loop, anim, raider.petAttackSpeedTimeScale);
            return;
        }
        if (anim == MonsterAnimations.Dying)
            m_CompanionDivision.IfExists()?.SetActive(false);
        Companion.Rig.Play(anim, loop);
    }

    [RemoteCall<FromOwner>]
    public void PetCompleteAnim(string anim, int nID)
    {
        if (Companion is IRaidCompanion raider)
            StartTask(raider.CompleteAnim(anim, divisor: 1));
    }

    [RemoteCall<FromOwner>]
    public void InstantiateBullet(
        string attackAnim,
        int destinationId,
        int counter,
        bool isParent,
        float baseOnDistance,
        int Id
    )
    {
        if (NetworkView.Find(destinationId)?.Owner is { } target && (isParent || target.Children.Count > 0))
            Companion.InstantiateBullet(attackAnim, isParent ? target : target[0], counter, baseOnDistance);
    }

    [RemoteCall<FromOwner>]
    public void ChangeForegroundHp(float fillAmount, bool active, int Id) =>
        Companion.ChangeForegroundHp(fillAmount, active);

    [RemoteCall<FromOwner>]
    public void HitEffectsDelay(int randHitEffect, int Id) => Companion.HitEffectsDelay(randHitEffect);

    [RemoteCall<FromOwner>]
    public void InstantiateHitEffects2(Vector3 position, bool flipX, bool isForEnemy, int Id) =>
        BattleScene.Raid?.InstantiateHitEffects2(Owner, position, flipX, isForEnemy);

    [RemoteCall<FromOwner>]
    public void InstantiateFreeze(int Id) => ForestEffectSkeletonPool.Instance.FreezeAt(Owner);

    [RemoteCall<FromOwner>]
    public void InstantiateDamageText(int totalEnemyDamage, int Id) =>
        Companion.InstantiateDamageText(totalEnemyDamage);

    /// <summary>A sound told by its name alone, as most kinds of companion tell theirs: it is heard at once.</summary>
    [RemoteCall<FromOwner>]
    public void PetPlaySFX(string audioName) => PetPlaySFX(audioName, 0);

    [RemoteCall<FromOwner>]
    public void PetPlaySFX(string audioName, float delay)
    {
        if (BattleScene.IsRaid || Companion.Rig.IsVisibleFrom(Camera.Main))
            CompanionSounds.Play(audioName, delay);
    }

    // The arena's calls about returned and dodged blows reach a companion in any scene. In the arena its side, the
    // link beside it, takes them; elsewhere the companion has none, and they are ignored.
    [RemoteCall<FromOwner>]
    public void Pet_RDamage(int returnDamage, int Id) { }

    [RemoteCall<FromOwner>]
    public void Player_RDamage(int returnDamage, int Id) { }

    [RemoteCall<FromOwner>]
    public void AI_RDamage(int returnDamage, int Id) { }

    [RemoteCall<FromOwner>]
    public void PetMissDamage(int Id) { }

    [RemoteCall<FromOwner>]
    public void PlayerDodgeDamage(int Id) { }

    [RemoteCall<FromOwner>]
    public void AIDodgeDamage(int Id) { }
}
