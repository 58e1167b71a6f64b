namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>Gives a boss the hook of its name. A summon shares its master's, and a stranger gets the neutral one.</summary>
public sealed class EnemyControlEvent_StageBossHandler : Component
{
    EnemyControlEvent_StageBoss_Base? m_pCore;

    public void Init(EnemyControlEvent_StageBoss boss)
    {
        m_pCore = GetStageBoss(boss.Name);
        m_pCore.m_pStageBoss = boss;
    }

    public EnemyControlEvent_StageBoss_Base? GetCore() => m_pCore;

    EnemyControlEvent_StageBoss_Base GetStageBoss(string name) =>
        name switch
        {
            MonsterNames.Titan => Owner.Add<EnemyControlEvent_StageBoss_Titan>(),
            MonsterNames.HellHound or MonsterNames.Hound => Owner.Add<EnemyControlEvent_StageBoss_HellHound>(),
            MonsterNames.Malika or MonsterNames.AntSummon => Owner.Add<EnemyControlEvent_StageBoss_Malika>(),
            MonsterNames.Popoco => Owner.Add<EnemyControlEvent_StageBoss_Popoco>(),
            MonsterNames.KingFlamberg => Owner.Add<EnemyControlEvent_StageBoss_KingFlamberg>(),
            MonsterNames.SnowLady => Owner.Add<EnemyControlEvent_StageBoss_SnowLady>(),
            MonsterNames.Kutum => Owner.Add<EnemyControlEvent_StageBoss_Kutum>(),
            "Desto" => Owner.Add<EnemyControlEvent_StageBoss_Destro>(),
            "Reaper" => Owner.Add<EnemyControlEvent_StageBoss_Reaper>(),
            "Vidizadiz" => Owner.Add<EnemyControlEvent_StageBoss_Vidizadiz>(),
            "Tren" => Owner.Add<EnemyControlEvent_StageBoss_Tren>(),
            _ => Owner.Add<EnemyControlEvent_StageBoss_Base>(),
        };
}
