namespace Kestrune.Game.Monsters.Spawning;

/// <summary>A summoned ant's feelers: it bursts on the hero or a companion that they touch.</summary>
public sealed class EnemyControlEvent_Summon : Component, IContactHandler
{
    [Bound]
    public EnemyControlEvent monster;

    /// <summary>Each touch bursts it again, and each burst ends it once its burst has played.</summary>
    public void OnContactEnter(Collider other)
    {
        if (!MonsterStrike.IsHero(other) && !MonsterStrike.IsCompanion(other))
            return;
        var ant = monster.Require<EnemyControlEvent_StageBoss>();
        monster.EnemyAnim(false, MonsterAnimations.Skill, 1);
        BattleScene.PlaySound("StageBossAntSummonSkill");
        ant.Summoning = true;
        // The others are told to play it round, and see it until the ant is gone.
        if (Multiplayer.IsMaster)
            monster.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), true, MonsterAnimations.Skill, 1f);
        StartTask(CompleteSkillAnim());
    }

    /// <summary>Once its burst has played, it leaves the list of summons and goes.</summary>
    IEnumerator CompleteSkillAnim()
    {
        yield return Wait.Seconds(monster.enemy.Duration(MonsterAnimations.Skill));
        BattleScene.Driver.Summon.Remove(monster.parentTransform);
        monster.parentTransform.SetActive(false);
    }
}
