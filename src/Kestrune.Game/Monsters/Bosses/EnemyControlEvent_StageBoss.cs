namespace Kestrune.Game.Monsters.Bosses;

/// <summary>The behaviour of a stage boss and of its summons.</summary>
public sealed class EnemyControlEvent_StageBoss : EnemyControlEvent_Stage
{
    /// <summary>While set, neither of its loops runs.</summary>
    public bool Summoning;

    public override void InitAwake(EnemyControlEvent monster)
    {
        NotBuilt.Yet("stage bosses' own moves", quiet: true);
        base.InitAwake(monster);
        if (EnemyControlEvent.ForestBoss.Contains(Name))
            monster.ForestMonsterType = eMonsterType.Boss;
    }
}
