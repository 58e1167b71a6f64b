namespace Kestrune.Game.Monsters.Sharing;

/// <summary>
/// On the root of a monster in a room: the master's copy writes its stream, the others follow it, and all of them take
/// the calls of whoever hits it. A call about a monster or a hero that is not here is ignored.
/// </summary>
public sealed class PhotonNetworkEnemyController : NetworkComponent, IStreamed
{
    /// <summary>How long a follower counts a monster as thrown after the last word of it.</summary>
    public const float BounceGrace = 0.2f;

    const int ChaosGateStage = 3000;

    readonly MonsterFollower follower = new();

    IMonsterControl Control => Owner[0].Require<IMonsterControl>();
    IMonsterStats Stats => Owner[0].Require<IMonsterStats>();
    EnemyControlEvent? StageMonster => Owner[0].Get<EnemyControlEvent>();

    MonsterStatus? Holdable =>
        Multiplayer.IsMaster && StageMonster is { IsZeroEnemyHP: false, m_pEnemyInfo.IsSkillPlay: false } monster
            ? monster.Status
            : null;

    static bool IsShared => Multiplayer.IsConnected && GameInformation.IsUpgradeEquipmentTutorialDone;

    public void OnStream(RoomStream stream)
    {
        if (IsShared)
            follower.Sync(stream, Owner, Control.Rig, StageMonster);
    }

    protected override void OnUpdate()
    {
        // Kept: the wait runs out on every field, the raid's too, not on the stages' alone. Nothing else ends it, so a
        // copy thrown there by another client's call would hang where it was thrown for the rest of the battle (fault: a
        // plainly wrong result).
        Owner[0].Get<IThrown>()?.KnockBack.CountDownWait();
        if (StageMonster.IfExists() is not { })
            return;
        var scale = new Vector3(MonsterTemplates.RootScale);
        // Kept: the chaos gate's monsters keep a mirrored root too. A knock-back mirrors the root to throw a monster
        // away from a hitter on its right, and its rig flips to look the same; made positive in the next frame, the
        // monster is thrown the other way, through the hero, and lands facing away from where it walks (fault: a
        // plainly wrong result).
        if (GameInformation.StageAvailable != ChaosGateStage || Owner.LocalScale.X < 0)
            scale.X = float.CopySign(scale.X, Owner.LocalScale.X);
        if (BattleScene.IsStage && Owner.LocalScale != scale)
            Owner.LocalScale = scale;
    }

    protected override void OnPhysicsStep()
    {
        if (IsShared && !IsMine && BattleScene.Raid is not { IsCutScene: true })
            follower.Follow(Owner, Control, StageMonster);
    }

    static SceneObject? BodyOf(int id) => NetworkView.Find(id)?.Owner is { Children.Count: > 0 } root ? root[0] : null;

    static IMonsterControl? Monster(int id) => BodyOf(id)?.Get<IMonsterControl>();

    static IMonsterStats? StatsOf(int id) => BodyOf(id)?.Get<IMonsterStats>();

    static void Copy(float[] from, float[] into) => Array.Copy(from, into, Math.Min(from.Length, into.Length));

    /// <summary>Takes the hitter's way round before a knock-back, without turning the monster on the screen.</summary>
    static IMonsterControl? Turned(int id, Vector3 localScale)
    {
        if (Monster(id) is not { } monster || BodyOf(id) is not { } body)
            return null;
        var root = BattleScene.RootOf(body);
        // The raid's monsters are sized in its pixels: from the hitter they take only the way round.
        if (monster is IRaidMonster)
            localScale = root.LocalScale with { X = MathF.CopySign(root.LocalScale.X, localScale.X) };
        if (root.LocalScale.X < 0 != localScale.X < 0)
            monster.Rig.FlipX = !monster.Rig.FlipX;
        root.LocalScale = localScale;
        return monster;
    }

    [RemoteCall<FromMaster>]
    internal void MonsterName(string monsterName, int Id) => NetworkView.Find(Id)?.Owner.Name = monsterName;

    [RemoteCall]
    internal void ChangeForegroundHp(float fillAmount, bool active, int Id) =>
        StatsOf(Id)?.ChangeForegroundHp(fillAmount, active);

    [RemoteCall]
    internal void DodgeDamage(int Id) => Monster(Id)?.EnemyDodgeDamage();

    [RemoteCall]
    internal void InstantiateDamageText(int totDamage, string colorForText, int Id) =>
        StatsOf(Id)?.InstantiateDamageText(totDamage, colorForText);

    [RemoteCall]
    internal void InstantiateHitEffects2(Vector3 position, bool flipX, bool isForEnemy, int Id)
    {
        if (BodyOf(Id) is { } body)
            BattleScene.Raid?.InstantiateHitEffects2(body, position, flipX, isForEnemy);
    }

    [RemoteCall]
    internal void HitEffects1(float randHitEffect, int Id) => Monster(Id)?.HitEffects1(randHitEffect);

    [RemoteCall]
    internal void InstantiateSkillHitEffect(string skillNameUsed, bool isFlipX, int playerId, int Id)
    {
        if (BodyOf(playerId) is { } hitter)
            Monster(Id)?.InstantiateSkillHitEffect(skillNameUsed, isFlipX, hitter);
    }

    [RemoteCall]
    internal void InstantiatePetHitEffect(string colName, float colPosition, int Id) =>
        Monster(Id)?.InstantiatePetHitEffect(colName, colPosition);

    [RemoteCall]
    internal void UpdateMonsterDying(int Id, float timescale) => Monster(Id)?.UpdateMonsterDying(Id);

    /// <summary>
    /// A hit reaction runs to its end first. The master runs the monster, and anyone may be its killer. Kept: a hit
    /// that has played to its end no longer holds the call back. A copy runs nothing of its own after a hit, so the
    /// finished hit stays its animation, and every later call, its walk, its blows and its fall, would be dropped: it
    /// would stand in its last flinch for good (fault: a plainly wrong result).
    /// </summary>
    [RemoteCall<FromMaster, ReportsFall>]
    internal void EnemyAnim(bool loop, string anim, float timeScale, int Id)
    {
        if (Monster(Id) is { } monster && !IsReacting(monster.Rig))
            monster.PhotonEnemyAnim(loop, anim, timeScale);

        static bool IsReacting(Rig rig) => rig.AnimationName is ['H', 'i', 't', ..] && !rig.Current.IsComplete;
    }

    [RemoteCall<FromMaster>]
    internal void InstantiateBullet(string attackAnim, int destinationId, int Id) =>
        Monster(Id)?.InstantiateBullet(attackAnim, NetworkView.Find(destinationId)?.Owner);

    // Kept: the flinch that another member's blow plays here also holds the monster's own loop, which acts on the same
    // record. Kept apart as the loop's own, the state of the client that leads the monster would stay as it was: it
    // would walk on at once, its flinch unseen there, and its stream would slide it along under every other screen's
    // flinch (fault: a plainly wrong result).
    [RemoteCall]
    internal void EnemyHitAnim(
        string hitter,
        string tag,
        float colPosition,
        string colName,
        int rand1,
        int rand2,
        string combo,
        int Id
    ) => Monster(Id)?.EnemyHitAnim(new Blow(hitter, tag, colPosition, colName, rand1, rand2, combo));

    [RemoteCall]
    internal void SwordBounceAttack(int attackCombo, bool isLowerPosition, Vector3 localScale, int Id) =>
        Turned(Id, localScale)?.SwordBounceAttack(attackCombo, isLowerPosition);

    [RemoteCall]
    internal void SkillBounceAttack(
        string skill,
        string colName,
        bool canBounce,
        bool isLowerPosition,
        Vector3 localScale,
        int playerId,
        int Id
    )
    {
        if (BodyOf(playerId) is { } hitter)
            Turned(Id, localScale)?.SkillBounceAttack(skill, colName, canBounce, isLowerPosition, hitter);
    }

    [RemoteCall]
    internal void PetBounceAttack(string colName, bool canBounce, bool isLowerPosition, Vector3 localScale, int Id) =>
        Turned(Id, localScale)?.PetBounceAttack(colName, canBounce, isLowerPosition);

    [RemoteCall<FromMaster>]
    internal void IsBouncing(int Id) => Monster(Id)?.isBouncingTimer = BounceGrace;

    /// <summary>
    /// What has died here stays dead, and a boss that is healing stays healed, whatever arrives late: a stage's fallen
    /// monster is held at 0, a raid's keeps the HP its death left it. Kept: nothing heals a raid's monsters, so their
    /// HP only falls: of two blows that cross, each client keeps the lower HP, its boss panel too, and neither takes
    /// back its own blow for the other's. A late value taken as it stands would lower a healing boss's HP, and undo a
    /// blow that crossed it, a fallen boss's panel showing HP again (fault: a plainly wrong result).
    /// </summary>
    [RemoteCall]
    internal void TempEnemyHp(float value, int Id)
    {
        if (StatsOf(Id) is not { } stats || stats is EnemyInfo { IsSkillPlay: true })
            return;
        if (Monster(Id) is not IRaidMonster raid)
        {
            stats.tempEnemyHp = stats.tempEnemyHp > 0 ? value : 0;
            return;
        }
        var lower = Math.Min(stats.tempEnemyHp, value);
        if (stats.tempEnemyHp > 0)
            stats.tempEnemyHp = lower;
        if (raid.isBoss)
            (BattleScene.Raid as IRaidDisplay)?.ShowBossHp(lower);
    }

    [RemoteCall]
    internal void Freeze(float seconds) => Holdable?.Freeze(seconds);

    [RemoteCall]
    internal void Stun(float seconds) => Holdable?.Stun(seconds);

    [RemoteCall]
    internal void TempBaseEnemyAttack(int value)
    {
        Control.Debuffs[DebuffKind.Attack].Hear(Stats.tempBaseEnemyAttack, value);
        Stats.tempBaseEnemyAttack = value;
    }

    [RemoteCall]
    internal void TempMaxEnemyAttack(int value)
    {
        Control.Debuffs[DebuffKind.Attack].Hear(Stats.tempMaxEnemyAttack, value, isSecond: true);
        Stats.tempMaxEnemyAttack = value;
    }

    [RemoteCall]
    internal void TempEnemyDEF(int value)
    {
        Control.Debuffs[DebuffKind.Def].Hear(Stats.tempEnemyDEF, value);
        Stats.tempEnemyDEF = value;
    }

    [RemoteCall]
    internal void EnemyMoveSpeed(float value)
    {
        Control.Debuffs[DebuffKind.MovementSpeed].Hear(Control.enemyMoveSpeed, value);
        Control.enemyMoveSpeed = value;
    }

    [RemoteCall]
    internal void EnemyMoveSpeedTimescale(float value)
    {
        Control.Debuffs[DebuffKind.MovementSpeed].Hear(Control.enemyMoveSpeedTimescale, value, isSecond: true);
        Control.enemyMoveSpeedTimescale = value;
    }

    [RemoteCall]
    internal void EnemyAttackSpeedTimescale(float value)
    {
        Control.Debuffs[DebuffKind.AttackSpeed].Hear(Control.enemyAttackSpeedTimescale, value);
        Control.enemyAttackSpeedTimescale = value;
    }

    // The calls that share a companion's debuff of each kind: its amounts, and how long each lasts.
    // Kept: they fill the very places that the monster's countdown reads, not places of their own that nothing counts.
    // Left apart, a debuff that another client's companion lays would never run out on the client that leads the
    // monster, and its attack or defence would stay lowered there for the rest of its life (fault: a plainly wrong
    // result).
    [RemoteCall]
    internal void TempPetSubtractAttackToEnemy(float[] value) => Control.Debuffs[DebuffKind.Attack].HearAmounts(value);

    [RemoteCall]
    internal void TempPetSubtractAttackToEnemyDuration(float[] value) =>
        Copy(value, Control.Debuffs[DebuffKind.Attack].Durations);

    [RemoteCall]
    internal void TempPetSubtractDefToEnemy(float[] value) => Control.Debuffs[DebuffKind.Def].HearAmounts(value);

    [RemoteCall]
    internal void TempPetSubtractDefToEnemyDuration(float[] value) =>
        Copy(value, Control.Debuffs[DebuffKind.Def].Durations);

    [RemoteCall]
    internal void TempPetSubtractMovementSpeedToEnemy(float[] value) =>
        Control.Debuffs[DebuffKind.MovementSpeed].HearAmounts(value);

    [RemoteCall]
    internal void TempPetSubtractMovementSpeedToEnemyDuration(float[] value) =>
        Copy(value, Control.Debuffs[DebuffKind.MovementSpeed].Durations);

    [RemoteCall]
    internal void TempPetSubtractAttackSpeedToEnemy(float[] value) =>
        Control.Debuffs[DebuffKind.AttackSpeed].HearAmounts(value);

    [RemoteCall]
    internal void TempPetSubtractAttackSpeedToEnemyDuration(float[] value) =>
        Copy(value, Control.Debuffs[DebuffKind.AttackSpeed].Durations);
}
