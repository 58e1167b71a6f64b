/*
 * Adds the strategy that fits the monster's type to its own object, and keeps it where
 * EnemyControlEvent.Strategy looks it up.
 */
namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>Chooses a monster's behaviour strategy, once.</summary>
public sealed class EnemyControlEventHandler : Component
{
    public EnemyControlEvent_Base? m_pCore;

    public void InitAwake(EnemyControlEvent monster)
    {
        // Stored before its InitAwake, so code run there can already reach it through the monster.
        m_pCore = GetMonsterType(monster);
        m_pCore.InitAwake(monster);
    }

    EnemyControlEvent_Base GetMonsterType(EnemyControlEvent monster) =>
        monster.m_eMonsterType == EnemyControlEvent.EMonsterType.STAGE_BOSS
            ? Owner.Add<EnemyControlEvent_StageBoss>()
            : Owner.Add<EnemyControlEvent_Stage>();
}
