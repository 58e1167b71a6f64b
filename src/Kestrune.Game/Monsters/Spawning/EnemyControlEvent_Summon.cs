namespace Kestrune.Game.Monsters.Spawning;

/// <summary>A summoned ant: it bursts on the first hero or companion that it touches.</summary>
public sealed class EnemyControlEvent_Summon : Component, IContactHandler
{
    public void OnContactEnter(Collider other)
    {
        if (other.Tag is not (TagNames.PLAYER_STRING or "Pet"))
            return;
        var monster = Require<EnemyControlEvent>();
        monster.EnemyAnim(false, MonsterAnimations.Skill, 1);
        BattleScene.PlaySound("StageBossAntSummonSkill");
        Require<EnemyControlEvent_StageBoss>().Summoning = true;
        if (Multiplayer.IsMaster)
            monster.Tell(nameof(monster.EnemyAnim), true, MonsterAnimations.Skill, 1f);
        StartTask(CompleteSkillAnim(monster));
    }

    static IEnumerator CompleteSkillAnim(EnemyControlEvent monster)
    {
        yield return Wait.Seconds(monster.enemy.Duration(MonsterAnimations.Skill));
        BattleScene.Driver.Summon.Remove(monster.parentTransform);
        monster.parentTransform.SetActive(false);
    }
}
