namespace Kestrune.Game.Monsters.Stats;

/// <summary>How damage is applied to a monster, on the client that dealt it: one for each monster, whoever hits it.</summary>
public abstract class EnemyTakeDamage(EnemyInfo info)
{
    const float BarSeconds = 2;

    protected EnemyInfo m_pEnemyInfo => info;
    protected EnemyControlEvent Monster => info.control;

    public static EnemyTakeDamage GetEnemyTakeDamage(EnemyInfo info) =>
        info.control.m_eMonsterType switch
        {
            EnemyControlEvent.EMonsterType.NORMAL => new EnemyTakeDamage_Stage(info),
            EnemyControlEvent.EMonsterType.STAGE_BOSS => new EnemyTakeDamage_StageBoss(info),
            _ => throw new InvalidOperationException("EnemyControlEvent : m_eMonsterType is ???"),
        };

    /// <summary>Whether it applies hits to this monster as it now is.</summary>
    public bool Fits(EnemyInfo monster) =>
        monster == info
        && this is EnemyTakeDamage_StageBoss
            == (monster.control.m_eMonsterType == EnemyControlEvent.EMonsterType.STAGE_BOSS);

    /// <param name="PetSlot">Of the companion that dealt it, whose kills are counted apart.</param>
    public void Run(int PlayerDamage, DamageKind DamageType, int PetSlot)
    {
        if (info.IsSkillPlay)
            return;
        info.damage += PlayerDamage;
        info.tempEnemyHp -= PlayerDamage;
        Monster.TellAndKeep(nameof(PhotonNetworkEnemyController.TempEnemyHp), info.tempEnemyHp);
        if (info.tempEnemyHp > 0)
            Alive();
        else if (!info.wasDead && !Monster.Death.IsFinal)
            Die(DamageType, PetSlot);
    }

    protected abstract string SoundOf(string action);

    /// <summary>What else its death does, before it falls.</summary>
    protected virtual void BeforeFalling() => EmptyBar();

    protected virtual void Die(DamageKind DamageType, int PetSlot)
    {
        info.wasDead = true;
        BattleScene.PlaySound(SoundOf(MonsterAnimations.Dying));
        KillRecords.Count(BattleScene.Driver, DamageType, PetSlot);
        BeforeFalling();
        Monster.Strategy.EnemyDyingAnim();
        info.tempEnemyHp = -1;
        PlayerController.playerController.IfExists()?.isBattling = false;
    }

    /// <summary>The bar shows empty as it falls; only a hiding that an earlier hit asked for takes it away.</summary>
    protected void EmptyBar() => info.ShowBar(0);

    void Alive()
    {
        BattleScene.PlaySound(SoundOf("Hit"));
        // Kept: the bar stands still only while Charge is in use, not for as long as it is the last skill started.
        // After a charge the bars of every monster would not move again on any hit until another skill was used
        // (fault: a plainly wrong result).
        if (info.foregroundHp.Exists() && !(BattleScene.Controls is { IsUseSkill: true, SkillNameUsed: "Charge" }))
            info.ShareBar(info.tempEnemyHp / info.origEnemyHp, BarSeconds);
        if (PlayerControlEvent.playerControlEvent.IfExists() is { } hero)
            hero.OnBattlingPlayer(fromUpdate: false);
    }
}

public sealed class EnemyTakeDamage_Stage(EnemyInfo info) : EnemyTakeDamage(info)
{
    protected override string SoundOf(string action) => MonsterNames.SoundOf(m_pEnemyInfo.OriginalName, action);
}

public sealed class EnemyTakeDamage_StageBoss(EnemyInfo info) : EnemyTakeDamage(info)
{
    bool IsRanked => Monster.ForestMonsterType == eMonsterType.Boss;

    protected override string SoundOf(string action) =>
        (IsRanked && action == MonsterAnimations.Dying ? "StageBoss" : "") + m_pEnemyInfo.OriginalName + action;

    /// <summary>One that rises once cannot die before it has used its one-time skill.</summary>
    protected override void Die(DamageKind DamageType, int PetSlot)
    {
        if (m_pEnemyInfo.OneSkill || MonsterKind.Find(Monster.Name)?.Has(MonsterTrait.RisesOnce) != true)
            base.Die(DamageType, PetSlot);
    }

    protected override void BeforeFalling()
    {
        if (MonsterKind.Find(Monster.Name)?.Has(MonsterTrait.Bursts) == true)
        {
            Monster.Damage.Require<CapsuleCollider>().Enabled = false;
            Monster.EnemyAnim(false, MonsterAnimations.Skill, 1);
            Monster.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), false, MonsterAnimations.Skill, 1f);
            m_pEnemyInfo.StartTask(Monster.Strategy.CompleteAnim(MonsterAnimations.Skill, 1));
        }
        if (!IsRanked)
            EmptyBar();
    }
}
