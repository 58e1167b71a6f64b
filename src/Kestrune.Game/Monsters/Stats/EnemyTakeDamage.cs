namespace Kestrune.Game.Monsters.Stats;

/// <summary>One application of damage to a monster, on the client that dealt it.</summary>
public abstract class EnemyTakeDamage(EnemyInfo info, DamageKind DamageType, int PetSlot)
{
    const float BarSeconds = 2;

    protected EnemyInfo m_pEnemyInfo => info;
    protected EnemyControlEvent Monster => info.control;

    public static EnemyTakeDamage GetEnemyTakeDamage(EnemyInfo info, DamageKind kind, int petSlot) =>
        info.control.m_eMonsterType switch
        {
            EnemyControlEvent.EMonsterType.NORMAL => new EnemyTakeDamage_Stage(info, kind, petSlot),
            EnemyControlEvent.EMonsterType.STAGE_BOSS => new EnemyTakeDamage_StageBoss(info, kind, petSlot),
            _ => throw new InvalidOperationException("EnemyControlEvent : m_eMonsterType is ???"),
        };

    /// <summary>Whether it applies a hit of this kind, from this companion, to this monster as it now is.</summary>
    public bool Fits(EnemyInfo monster, DamageKind kind, int petSlot) =>
        monster == info
        && kind == DamageType
        && petSlot == PetSlot
        && this is EnemyTakeDamage_StageBoss
            == (monster.control.m_eMonsterType == EnemyControlEvent.EMonsterType.STAGE_BOSS);

    public void Run(int PlayerDamage)
    {
        if (info.IsSkillPlay)
            return;
        info.damage += PlayerDamage;
        info.tempEnemyHp -= PlayerDamage;
        Monster.TellAndKeep(nameof(PhotonNetworkEnemyController.TempEnemyHp), info.tempEnemyHp);
        if (info.tempEnemyHp > 0)
            Alive();
        else if (!info.wasDead && !Monster.Death.IsFinal)
            Die();
    }

    protected abstract string SoundOf(string action);

    /// <summary>What else its death does, before it falls.</summary>
    protected virtual void BeforeFalling() => EmptyBar();

    protected virtual void Die()
    {
        info.wasDead = true;
        BattleScene.PlaySound(SoundOf(MonsterAnimations.Dying));
        KillRecords.Count(BattleScene.Driver, DamageType, PetSlot);
        BeforeFalling();
        Monster.Strategy.EnemyDyingAnim();
        info.tempEnemyHp = -1;
        PlayerController.playerController.IfExists()?.isBattling = false;
    }

    protected void EmptyBar() => info.ShareBar(0, BarSeconds / 4);

    void Alive()
    {
        BattleScene.PlaySound(SoundOf("Hit"));
        if (info.foregroundHp.Exists() && !(BattleScene.Controls is { IsUseSkill: true, SkillNameUsed: "Charge" }))
            info.ShareBar(info.tempEnemyHp / info.origEnemyHp, BarSeconds);
        if (PlayerControlEvent.playerControlEvent.IfExists() is { } hero)
            hero.OnBattlingPlayer(fromUpdate: false);
    }
}

public sealed class EnemyTakeDamage_Stage(EnemyInfo info, DamageKind kind, int petSlot)
    : EnemyTakeDamage(info, kind, petSlot)
{
    protected override string SoundOf(string action) => MonsterNames.SoundOf(m_pEnemyInfo.OriginalName, action);
}

public sealed class EnemyTakeDamage_StageBoss(EnemyInfo info, DamageKind kind, int petSlot)
    : EnemyTakeDamage(info, kind, petSlot)
{
    bool IsRanked => Monster.ForestMonsterType == eMonsterType.Boss;

    protected override string SoundOf(string action) =>
        (IsRanked && action == MonsterAnimations.Dying ? "StageBoss" : "") + m_pEnemyInfo.OriginalName + action;

    /// <summary>One that rises once cannot die before it has used its one-time skill.</summary>
    protected override void Die()
    {
        if (m_pEnemyInfo.OneSkill || MonsterKind.Find(Monster.Name)?.Has(MonsterTrait.RisesOnce) != true)
            base.Die();
    }

    protected override void BeforeFalling()
    {
        if (MonsterKind.Find(Monster.Name)?.Has(MonsterTrait.Bursts) == true)
        {
            Monster.Damage.Require<CapsuleCollider>().Enabled = false;
            Monster.EnemyAnim(false, MonsterAnimations.Skill, 1);
            Monster.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), false, MonsterAnimations.Skill, 1f);
        }
        if (!IsRanked)
            EmptyBar();
    }
}
